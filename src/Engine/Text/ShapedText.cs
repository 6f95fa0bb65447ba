using System.Globalization;
using System.Text;

namespace Skirmish.Engine.Text;

/// <summary>A stretch of a text that is set as one line, without the spaces at which it was broken.</summary>
internal readonly record struct LineSpan(int Start, int End);

/// <summary>A text with a font and a direction for each character. It is measured in ems, so it serves every size.</summary>
internal sealed class ShapedText
{
    private readonly FontFace[] _faces;
    private readonly byte[] _levels;

    /// <summary>The width of everything before each character.</summary>
    private readonly float[] _widthBefore;

    public ShapedText(string text, Func<Rune, FontFace> faceFor, bool rightToLeft)
    {
        Text = text;
        _levels = Directions.Levels(text, rightToLeft);
        _faces = new FontFace[text.Length];
        for (int index = 0, letter = 0; index < text.Length; index++)
        {
            var rune = Scripts.RuneAt(text, index);
            var attached = index > 0 && Scripts.IsAttached(rune);
            if (index > 0 && (char.IsLowSurrogate(text[index]) || (attached && (_faces[index - 1].Has(rune.Value) || IsInvisible(rune)))))
            {
                _faces[index] = _faces[index - 1];
                continue;
            }

            _faces[index] = faceFor(Rune.IsControl(rune) ? new Rune(' ') : rune);
            if (!attached)
            {
                letter = index;
            }
            else if (_faces[index].Has(Scripts.RuneAt(text, letter).Value))
            {
                // A mark is drawn on its letter only in one face with it, so the letter goes to the mark's face.
                Array.Fill(_faces, _faces[index], letter, index - letter);
            }
        }

        _widthBefore = new float[text.Length + 1];
        foreach (var glyph in Glyphs(new LineSpan(0, text.Length)))
        {
            _widthBefore[glyph.Index + 1] += glyph.Advance;
        }

        for (var index = 0; index < text.Length; index++)
        {
            _widthBefore[index + 1] += _widthBefore[index];
        }
    }

    public string Text { get; }

    public bool IsRightToLeft(int index) => _levels[index] % 2 == 1;

    /// <summary>Whether the characters on either side of <paramref name="index"/> are shaped apart.</summary>
    public bool ShapedApartAt(int index) => _faces[index] != _faces[index - 1] || _levels[index] != _levels[index - 1];

    public float Width(LineSpan line) => _widthBefore[line.End] - _widthBefore[line.Start];

    /// <summary>Breaks the text into lines of at most <paramref name="width"/> ems.</summary>
    /// <param name="cutWord">Whether a word had to be cut for it.</param>
    public List<LineSpan> Lines(float width, out bool cutWord)
    {
        var lines = new List<LineSpan>();
        int start = 0, wordStart = 0, characterStart = 0;
        cutWord = false;
        for (var index = 0; index < Text.Length; index++)
        {
            if (Text[index] == '\n')
            {
                lines.Add(new LineSpan(start, index));
                start = index + 1;
            }
            else if (index > start && Text[index] != ' ')
            {
                wordStart = LineBreaks.IsBetweenWords(Text, index) ? index : wordStart;
                characterStart = LineBreaks.IsBetweenCharacters(Text, index) ? index : characterStart;
                var next = wordStart > start ? wordStart : characterStart;
                if (next > start && Width(new LineSpan(start, index + 1)) > width)
                {
                    cutWord |= wordStart <= start;
                    lines.Add(new LineSpan(start, start + Text.AsSpan(start..next).TrimEnd(' ').Length));
                    start = next;
                }
            }
        }

        lines.Add(new LineSpan(start, Text.Length));
        return lines;
    }

    /// <summary>The line's glyphs from left to right.</summary>
    public List<Glyph> Glyphs(LineSpan line)
    {
        var stretches = new List<LineSpan>();
        for (int start = line.Start, end = start + 1; start < line.End; end++)
        {
            if (end == line.End || _faces[end] != _faces[start] || _levels[end] != _levels[start])
            {
                stretches.Add(new LineSpan(start, end));
                start = end;
            }
        }

        Directions.Arrange(stretches, stretch => _levels[stretch.Start]);
        var glyphs = new List<Glyph>(line.End - line.Start);
        foreach (var (start, end) in stretches)
        {
            _faces[start].Shape(Text, start, end - start, IsRightToLeft(start), glyphs);
        }

        glyphs.RemoveAll(glyph => char.IsControl(Text[glyph.Index]));
        return glyphs;
    }

    /// <summary>A joiner or a variation selector: the shaper draws nothing for it, whatever the face.</summary>
    private static bool IsInvisible(Rune rune) => Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
        || rune.Value is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);
}
