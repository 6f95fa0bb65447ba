/*
 * Draws the window's icon in memory with Skia and returns it as encoded PNG bytes, which
 * Application.Window passes on as its Icon.
 */
using SkiaSharp;

namespace Skirmish.Content;

/// <summary>An amber sight on a navy tile.</summary>
public static class WindowIcon
{
    private const int Size = 128;
    private const int Centre = Size / 2;

    public static byte[] Png()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        using var tile = new SKPaint { Color = new SKColor(0xFF1C2838), IsAntialias = true };
        using var sight = new SKPaint
        {
            Color = new SKColor(0xFFFFBE3C),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 10,
            StrokeCap = SKStrokeCap.Round,
        };
        var canvas = surface.Canvas;
        canvas.DrawRoundRect(0, 0, Size, Size, 26, 26, tile);
        canvas.DrawCircle(Centre, Centre, 35, sight);
        // With a round cap, a point becomes a dot as wide as the stroke, 10 pixels.
        canvas.DrawPoint(Centre, Centre, sight);
        // Each pass draws the same upright line, 50 to 22 pixels from the centre, then turns the
        // canvas a quarter, so four passes give four arms across the ring.
        for (var arm = 0; arm < 4; arm++)
        {
            canvas.DrawLine(Centre, 14, Centre, 42, sight);
            canvas.RotateDegrees(90, Centre, Centre);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}
