/*
 * Draws the basic sprites of the interface: discs, glows, stripes, a coin, and boxes for panels
 * and buttons. Each sprite holds a callback that paints on a canvas through one of the two Draw
 * overloads, which take a flat colour or a gradient shader and dispose of the paint afterwards.
 * Rounded and Outline are special cases of Plate, which keeps its sprites in a shared cache, while
 * Raised makes a new sprite at each call.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Skirmish.Content;

/// <summary>The plain sprites that screens are built from. The white ones are there to be tinted.</summary>
public static class Shapes
{
    /// <summary>
    /// The key holds everything that affects the drawing; a new argument to Plate has to join it,
    /// or different plates would share a sprite.
    /// </summary>
    private static readonly ConcurrentDictionary<(Colour Fill, Colour Edge, float Radius, float EdgeWidth), Sprite> Plates = [];

    public static Sprite Nothing { get; } = new(1, 1, _ => { }) { Border = 0.25f };

    /// <summary>
    /// A radius of 31.5 leaves half a unit at the sides for the smoothed edge.
    /// </summary>
    public static Sprite Disc { get; } = new(64, 64, canvas => Draw(Colour.White, paint => canvas.DrawCircle(32, 32, 31.5f, paint)));

    /// <summary>Light that fades out from the middle.</summary>
    public static Sprite Glow { get; } = new(64, 64, canvas => Draw(Halo(32), paint => canvas.DrawPaint(paint)));

    /// <summary>Beams to turn behind a prize.</summary>
    public static Sprite Rays { get; } = new(256, 256, canvas => Draw(Halo(128), paint =>
    {
        // Twelve wedges of 14 degrees with gaps of 16 between them; the halo's shader fades them
        // out towards the rim.
        for (var angle = 0; angle < 360; angle += 30)
        {
            canvas.DrawArc(SKRect.Create(256, 256), angle, 14, useCenter: true, paint);
        }
    }));

    /// <summary>Solid at the bottom and clear at the top.</summary>
    public static Sprite Fade { get; } =
        new(4, 64, canvas => Draw(Downwards(0, 64, Colour.White.WithAlpha(0), Colour.White), canvas.DrawPaint));

    /// <summary>A slanting pattern that tiles.</summary>
    public static Sprite Stripes { get; } = new(64, 64, canvas => Draw(Colour.White, paint =>
    {
        // The bands cover the points where x + y lies in 0 to 32 and in 64 to 96. A step of one
        // 64-unit tile adds 64 to the sum, so the bands meet across the seams. The corners lie 8
        // units outside the tile to keep the bands' ends out of sight.
        using var path = SKPath.ParseSvgPathData("M-8 8 8-8H40L-8 40ZM-8 72 72-8V24L24 72Z");
        canvas.DrawPath(path, paint);
    }))
    { Tiles = true };

    public static Sprite Coin { get; } = new(32, 32, canvas =>
    {
        // Painted from the back: this darker disc stays visible as a rim, widest at the bottom
        // because the face over it is smaller and sits 0.6 higher.
        Draw(Colour.Hex(0xD98A14), paint => canvas.DrawCircle(16, 16, 15.5f, paint));
        Draw(Downwards(2, 30, Colour.Hex(0xFFE07A), Colour.Hex(0xFFB62E)), paint => canvas.DrawCircle(16, 15.4f, 13.8f, paint));
        Draw(Colour.Hex(0xE09A1E), paint => canvas.DrawCircle(16, 15.6f, 9.5f, paint.Stroked(1.6f)));
        // Centred on 16, 15.6 like the ring around it.
        using var diamond = SKPath.ParseSvgPathData("M16 9.6 20.2 15.6 16 21.6 11.8 15.6Z");
        Draw(Colour.Hex(0xD98A14), paint => canvas.DrawPath(diamond, paint));
    });

    /// <summary>A white box of any size. With a radius of half its height or more it is a pill.</summary>
    public static Sprite Rounded(float radius) => Plate(Colour.White, Colour.Clear, radius);

    /// <summary>Only the edge of a white box.</summary>
    public static Sprite Outline(float radius, float width) => Plate(Colour.Clear, Colour.White, radius, width);

    /// <summary>
    /// Equal arguments return the same sprite, so a change made to one shows wherever it is used.
    /// Threads that race may both run the factory, but GetOrAdd hands all of them the one that was
    /// stored.
    /// </summary>
    public static Sprite Plate(Colour fill, Colour edge, float radius, float edgeWidth = 1) =>
        Plates.GetOrAdd((fill, edge, radius, edgeWidth), _ =>
        {
            // Room for two corners and 4 units of straight side between them: a radius of 12 gives
            // 28. The border equals the radius, so it takes in the whole corner.
            var side = (2 * radius) + 4;
            return new Sprite(side, side, canvas =>
            {
                // A stroke spreads evenly to both sides of its path, so the path moves in by half
                // the width to keep the edge inside the box. With radius 12 and width 1 it is a
                // 27-unit box at 0.5 with radius 11.5, whose outer side matches the fill's.
                var inset = edgeWidth / 2;
                Draw(fill, paint => canvas.DrawRoundRect(SKRect.Create(side, side), radius, radius, paint));
                Draw(edge, paint => canvas.DrawRoundRect(
                    inset, inset, side - edgeWidth, side - edgeWidth, radius - inset, radius - inset, paint.Stroked(edgeWidth)));
            })
            { Border = radius };
        });

    /// <summary>The face of a button that stands on a darker lip.</summary>
    public static Sprite Raised(uint top, uint bottom, uint lip) => new(40, 56, canvas =>
    {
        // The lip goes first and reaches 56, while the face over it stops at 52, which leaves 4
        // units showing below.
        Draw(Colour.Hex(lip), paint => canvas.DrawRoundRect(0, 4, 40, 52, 11, 11, paint));
        // The border of 16 set below takes in the corner radius of 11 and the 4 units of lip.
        Draw(Downwards(0, 52, Colour.Hex(top), Colour.Hex(bottom)), paint => canvas.DrawRoundRect(0, 0, 40, 52, 11, 11, paint));
    })
    { Border = 16 };

    /// <summary>
    /// The paint lives only until the callback returns, so the callback must use it at once and not
    /// keep it.
    /// </summary>
    internal static void Draw(Colour colour, Action<SKPaint> draw)
    {
        using var paint = new SKPaint { IsAntialias = true, ColorF = ToSkia(colour) };
        draw(paint);
    }

    /// <summary>
    /// Changes the paint it is given and returns that same one for chaining; the fresh paint of
    /// each Draw keeps the stroke from reaching later shapes.
    /// </summary>
    internal static SKPaint Stroked(this SKPaint paint, float width)
    {
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>
    /// Takes ownership of the shader and disposes of it, so each call needs a newly made one, as
    /// Halo and Downwards supply.
    /// </summary>
    private static void Draw(SKShader shader, Action<SKPaint> draw)
    {
        using (shader)
        {
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            draw(paint);
        }
    }

    private static SKColorF ToSkia(Colour colour) => new(colour.R, colour.G, colour.B, colour.A);

    /// <summary>
    /// Clamp carries the end colours on past top and bottom, so the coin's face, shaded from 2 to
    /// 30, has no break outside that range.
    /// </summary>
    private static SKShader Downwards(float top, float bottom, Colour from, Colour to) => SKShader.CreateLinearGradient(
        new SKPoint(0, top), new SKPoint(0, bottom), [(SKColor)ToSkia(from), (SKColor)ToSkia(to)], SKShaderTileMode.Clamp);

    /// <summary>
    /// No positions are given, so the five opacities are spaced evenly: with a radius of 32, 110
    /// falls 16 units from the middle. The last is 0, which Clamp extends to leave the square's
    /// corners clear.
    /// </summary>
    private static SKShader Halo(float radius) => SKShader.CreateRadialGradient(
        new SKPoint(radius, radius),
        radius,
        [.. new byte[] { 255, 205, 110, 35, 0 }.Select(SKColors.White.WithAlpha)],
        SKShaderTileMode.Clamp);
}
