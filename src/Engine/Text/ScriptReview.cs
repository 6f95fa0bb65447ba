using System.Globalization;
using System.Text;

namespace Skirmish.Engine.Text;

/// <summary>
/// What a reader of a text's script would find wrong in how it is set: a box where a letter should be, a mark that
/// stands apart from its letter, Arabic letters that do not join, or a line that begins or ends where the script forbids.
/// It knows its rules apart from the ones that set the text, so that it finds where those fall short.
/// </summary>
internal static class ScriptReview
{
    /// <summary>What the shaper puts in place of a letter that a mark should sit on.</summary>
    private const int DottedCircle = 0x25CC;

    /// <summary>Marks that end a clause or stand after a number, and the kana and Thai vowels that never begin a line.</summary>
    private const string NeverFirst = ".,!?:;%…、。，．！？：；،؛؟ーゃゅょっぁぃぅぇぉャュョッァィゥェォ々ะาำๅๆฯ";

    /// <summary>Marks that open a question or an exclamation, and the Thai vowels written before their consonant.</summary>
    private const string NeverLast = "¿¡เแโใไ";

    /// <summary>Arabic letters that join only to the letter before them: a text may be shaped apart after them.</summary>
    private const string JoinBackOnly = "آأؤإاةدذرزوٱى";

    public static IEnumerable<string> Faults(ShapedText shaped, IReadOnlyList<LineSpan> lines)
    {
        var text = shaped.Text;
        foreach (var line in lines)
        {
            foreach (var glyph in shaped.Glyphs(line))
            {
                var rune = Scripts.RuneAt(text, glyph.Index);
                if (glyph.Face == FontFace.Blank || Rune.IsWhiteSpace(rune))
                {
                    continue;
                }

                if (glyph.Id == 0)
                {
                    yield return $"U+{rune.Value:X4} is drawn as a box in \"{text}\"";
                }
                else if (glyph.Id == glyph.Face.GlyphOf(DottedCircle) && rune.Value != DottedCircle)
                {
                    yield return $"the mark at {glyph.Index} stands on a dotted circle in \"{text}\"";
                }
            }
        }

        for (var index = 1; index < text.Length; index++)
        {
            if (!shaped.ShapedApartAt(index) || char.IsLowSurrogate(text[index]))
            {
                continue;
            }

            if (IsMark(Scripts.RuneAt(text, index)))
            {
                yield return $"the mark at {index} is shaped apart from its letter in \"{text}\"";
            }
            else if (JoinsOn(text, index))
            {
                yield return $"the letters at {index - 1} and {index} do not join in \"{text}\"";
            }
        }

        for (var row = 1; row < lines.Count; row++)
        {
            var (end, start) = (lines[row - 1].End, lines[row].Start);
            if ((start == end + 1 && text[end] == '\n') || start >= text.Length)
            {
                continue;
            }

            if (IsMark(Scripts.RuneAt(text, start)) || NeverFirst.Contains(text[start])
                || CharUnicodeInfo.GetUnicodeCategory(text[start]) is UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation)
            {
                yield return $"line {row + 1} begins with '{text[start]}' in \"{text}\"";
            }

            if (end > lines[row - 1].Start && (NeverLast.Contains(text[end - 1])
                || CharUnicodeInfo.GetUnicodeCategory(text[end - 1]) is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation))
            {
                yield return $"line {row} ends with '{text[end - 1]}' in \"{text}\"";
            }
        }
    }

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>Whether the Arabic letter at <paramref name="index"/> joins the one before it, across any marks.</summary>
    private static bool JoinsOn(string text, int index)
    {
        var before = index - 1;
        while (before > 0 && IsMark(Scripts.RuneAt(text, before)))
        {
            before--;
        }

        return IsJoining(text[before]) && !JoinBackOnly.Contains(text[before]) && IsJoining(text[index]);

        static bool IsJoining(char character) => Scripts.IsArabic(character) && (char.IsLetter(character) || character == 'ـ');
    }
}
