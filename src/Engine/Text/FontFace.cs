using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Skirmish.Engine.Text;

/// <summary>One of the machine's fonts, opened for shaping. Faces last as long as the process.</summary>
internal sealed class FontFace
{
    private readonly Font? _shaper;
    private readonly float _emsPerUnit;

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        _shaper = Open(typeface);
        var unitsPerEm = 1;
        _shaper?.GetScale(out unitsPerEm, out _);
        _emsPerUnit = 1f / unitsPerEm;
    }

    /// <summary>Stands in on a machine without fonts: its characters take room and draw nothing.</summary>
    public static FontFace Blank { get; } = new(SKTypeface.Empty);

    public SKTypeface Typeface { get; }

    public bool Has(int codePoint) => _shaper?.TryGetNominalGlyph(codePoint, out _) == true;

    /// <summary>The glyph that the font draws for a character on its own, or null if it has none.</summary>
    public ushort? GlyphOf(int codePoint) =>
        _shaper?.TryGetNominalGlyph(codePoint, out var glyph) == true ? (ushort)glyph : null;

    /// <summary>Adds the glyphs of a stretch of <paramref name="text"/> in one direction, from left to right.</summary>
    public void Shape(string text, int start, int length, bool rightToLeft, List<Glyph> glyphs)
    {
        if (_shaper is null)
        {
            glyphs.AddRange(Enumerable.Range(start, length).Select(index => new Glyph(this, 0, index, 0.5f, default)));
            return;
        }

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var index = 0; index < infos.Length; index++)
        {
            var position = positions[index];
            glyphs.Add(new Glyph(
                this,
                (ushort)infos[index].Codepoint,
                (int)infos[index].Cluster,
                position.XAdvance * _emsPerUnit,
                new Vector2(position.XOffset, -position.YOffset) * _emsPerUnit));
        }
    }

    private static Font? Open(SKTypeface typeface)
    {
        if (typeface.OpenStream(out var indexInFile) is not { } stream)
        {
            return null;
        }

        using var blob = stream.ToHarfBuzzBlob();
        using var face = new Face(blob, indexInFile);
        var font = new Font(face);
        font.SetFunctionsOpenType();
        return font;
    }
}

/// <summary>A shape of a font, measured in ems.</summary>
/// <param name="Index">Where in the text the characters that it stands for begin.</param>
internal readonly record struct Glyph(FontFace Face, ushort Id, int Index, float Advance, Vector2 Offset);
