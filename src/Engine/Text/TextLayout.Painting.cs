using SkiaSharp;

namespace Skirmish.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>How far below the middle of a line its baseline lies, in ems. It centres capitals and digits.</summary>
    private const float BaselineDrop = 0.36f;

    /// <summary>Room for stacked accents and descenders beyond the lines, in ems.</summary>
    private const float Overhang = 0.35f;

    private const int LargestPicture = 4096;

    private static readonly SKColor Dark = new(0, 0, 0, 190);

    private (float Scale, Colour Colour, TextPicture Picture)? _painted;

    /// <summary>
    /// The text as pixels; asking again gives the same picture. Draw it multiplied by <see cref="TintFor"/>, so that
    /// fading a text or changing its colour paints nothing anew.
    /// </summary>
    public TextPicture Paint(float pixelsPerUnit, Colour colour)
    {
        var painted = _colours is null ? Colour.White : colour.WithAlpha(1);
        if (_painted is not { } last || last.Scale != pixelsPerUnit || last.Colour != painted)
        {
            _painted = last = (pixelsPerUnit, painted, Rasterise(pixelsPerUnit, painted));
        }

        return last.Picture;
    }

    /// <summary>The part of <paramref name="colour"/> that <see cref="Paint"/> leaves to the drawing.</summary>
    public Colour TintFor(Colour colour) => _colours is null ? colour : Colour.White.WithAlpha(colour.A);

    /// <summary>
    /// The letters alone, without their rim or shadow, as <see cref="Paint"/> lays them out: where a reader looks for
    /// the text's own colour. Painted anew at each call.
    /// </summary>
    public TextPicture PaintLetters(float pixelsPerUnit) => Rasterise(pixelsPerUnit, Colour.White, rimmed: false);

    /// <summary>Draws the text with its box's top left corner at the canvas's origin.</summary>
    public void Draw(SKCanvas canvas, Colour colour) => Draw(canvas, colour, rimmed: true);

    private void Draw(SKCanvas canvas, Colour colour, bool rimmed)
    {
        var pieces = Enumerable.Range(0, _lines.Count).SelectMany(row => Pieces(row, colour)).ToList();
        using var paint = new SKPaint { IsAntialias = true, Color = Dark, StrokeJoin = SKStrokeJoin.Round };
        if (rimmed && _style.Shadow)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, FontSize / 16);
            paint.MaskFilter = blur;
            pieces.ForEach(piece => canvas.DrawText(piece.Glyphs, 0, FontSize / 14, paint));
            paint.MaskFilter = null;
        }

        if (rimmed && _style.Outline > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * _style.Outline);
            pieces.ForEach(piece => canvas.DrawText(piece.Glyphs, 0, 0, paint));
            paint.Style = SKPaintStyle.Fill;
        }

        foreach (var (glyphs, tint) in pieces)
        {
            paint.ColorF = new SKColorF(tint.R, tint.G, tint.B, tint.A);
            canvas.DrawText(glyphs, 0, 0, paint);
            glyphs.Dispose();
        }
    }

    private TextPicture Rasterise(float scale, Colour colour, bool rimmed = true)
    {
        using var span = FrameProfile.InRun(FramePart.Painting);
        var margin = new Vector2((FontSize * Overhang) + _style.Outline);
        var corner = Enumerable.Range(0, _lines.Count).Select(CornerOf).Aggregate(Vector2.Min);
        var offset = Vector2.Round((corner - margin) * scale);
        var size = Vector2.Clamp((Size + (2 * margin)) * scale, Vector2.One, new Vector2(LargestPicture));
        var format = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(format);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-offset.X, -offset.Y);
        canvas.Scale(scale);
        Draw(canvas, colour, rimmed);
        return new TextPicture(format.Width, format.Height, bitmap.Bytes, offset);
    }

    /// <summary>A line's glyphs in their places, grouped by font and colour.</summary>
    private IEnumerable<(SKTextBlob Glyphs, Colour Colour)> Pieces(int row, Colour colour)
    {
        var pen = CornerOf(row) + new Vector2(0, (LineHeight / 2) + (BaselineDrop * FontSize));
        var placed = new List<(Glyph Glyph, Vector2 At)>();
        foreach (var glyph in _shaped.Glyphs(_lines[row]))
        {
            placed.Add((glyph, pen + (glyph.Offset * FontSize)));
            pen.X += glyph.Advance * FontSize;
        }

        foreach (var piece in placed.GroupBy(item => (item.Glyph.Face, Colour: _colours?[item.Glyph.Index] ?? colour)))
        {
            using var font = new SKFont(piece.Key.Face.Typeface, FontSize) { Subpixel = true, Hinting = SKFontHinting.Slight };
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(
                [.. piece.Select(item => item.Glyph.Id)], font, [.. piece.Select(item => new SKPoint(item.At.X, item.At.Y))]);
            if (builder.Build() is { } glyphs)
            {
                yield return (glyphs, piece.Key.Colour);
            }
        }
    }
}
