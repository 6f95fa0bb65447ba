using SkiaSharp;

namespace Skirmish.Content.Layouts.Battle;

/// <summary>The pictures that only the battle HUD draws: radar, scope, hit marks and the bars of the score banner.</summary>
internal static class HudShapes
{
    public static readonly Colour BlueSide = Colour.Hex(0x2F7BE6);
    public static readonly Colour RedSide = Colour.Hex(0xE23B36);
    public static readonly Colour Glass = Theme.Night.WithAlpha(0.72f);

    /// <summary>A dark disc with two range rings and a cross, as the radar's face.</summary>
    public static Sprite Radar { get; } = new(200, 200, canvas =>
    {
        Paint(Glass, paint => canvas.DrawCircle(100, 100, 98, paint));
        Paint(Colour.White.WithAlpha(0.18f), paint =>
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 1.5f;
            canvas.DrawCircle(100, 100, 64, paint);
            canvas.DrawCircle(100, 100, 32, paint);
            canvas.DrawLine(100, 6, 100, 194, paint);
            canvas.DrawLine(6, 100, 194, 100, paint);
        });
        Paint(Colour.White.WithAlpha(0.85f), paint =>
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 3;
            canvas.DrawCircle(100, 100, 97, paint);
        });
        // The player's view, a soft wedge upwards.
        Paint(Colour.White.WithAlpha(0.1f), paint =>
        {
            using var wedge = SKPath.ParseSvgPathData("M100 100 62 10A96 96 0 0 1 138 10Z");
            canvas.DrawPath(wedge, paint);
        });
    });

    /// <summary>The player at the middle of the radar.</summary>
    public static Sprite Arrow { get; } = new(24, 24, canvas => Paint(Theme.Amber, paint =>
    {
        using var arrow = SKPath.ParseSvgPathData("M12 1 22 22 12 17 2 22Z");
        canvas.DrawPath(arrow, paint);
    }));

    /// <summary>A red glow around the screen's edge, for a hit: a soft one, which the screen shows stretched from few pixels.</summary>
    public static Sprite Vignette { get; } = new(128, 72, canvas =>
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(64, 36), 76, [SKColors.Transparent, SKColors.Transparent, new SKColor(220, 30, 20, 200)], [0, 0.55f, 1],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.Scale(1, 0.5625f * 128 / 72);
        canvas.DrawRect(SKRect.Create(128, 128), paint);
    })
    {
        MostPixels = 256,
    };

    /// <summary>An arc at the top of a square: it turns about the screen's middle towards whoever hit.</summary>
    public static Sprite HitArc { get; } = new(300, 300, canvas => Paint(Colour.Hex(0xFF3B2E), paint =>
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 14;
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawArc(SKRect.Create(14, 14, 272, 272), 250, 40, false, paint);
    }));

    /// <summary>Black round a clear circle, with thin cross hairs.</summary>
    public static Sprite Scope { get; } = new(320, 180, canvas =>
    {
        using var ring = SKPath.ParseSvgPathData("M0 0H320V180H0ZM76 90A84 84 0 1 0 244 90A84 84 0 1 0 76 90Z");
        ring.FillType = SKPathFillType.EvenOdd;
        Paint(Colour.Hex(0x06080C), paint => canvas.DrawPath(ring, paint));
        Paint(Colour.Hex(0x06080C).WithAlpha(0.9f), paint =>
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 0.8f;
            canvas.DrawLine(76, 90, 244, 90, paint);
            canvas.DrawLine(160, 6, 160, 174, paint);
            paint.StrokeWidth = 2.5f;
            canvas.DrawLine(76, 90, 140, 90, paint);
            canvas.DrawLine(180, 90, 244, 90, paint);
            canvas.DrawLine(160, 110, 160, 174, paint);
        });
    });

    /// <summary>A marker over an enemy: a small triangle pointing down.</summary>
    public static Sprite Marker { get; } = new(16, 14, canvas => Paint(Colour.White, paint =>
    {
        using var mark = SKPath.ParseSvgPathData("M1 1H15L8 13Z");
        canvas.DrawPath(mark, paint);
    }));

    /// <summary>Three claw marks, for the zombie's arms at the screen's lower corners.</summary>
    public static Sprite Claws { get; } = new(120, 120, canvas => Paint(Colour.Hex(0x7FBF4A), paint =>
    {
        using var claws = SKPath.ParseSvgPathData("M20 110 60 10 48 112ZM50 114 90 18 76 116ZM80 116 116 36 104 118Z");
        canvas.DrawPath(claws, paint);
    }));

    /// <summary>A hand grenade for its key tile: a round body with a groove, the fuse cap, its lever and the pin's ring.</summary>
    public static Sprite Grenade { get; } = Glyphs.Glyph(
        "M4.5 15A6.5 7.5 0 1 0 17.5 15A6.5 7.5 0 1 0 4.5 15ZM4.6 14.5H17.4V15.5H4.6ZM8.5 4H13.5V7.5H8.5Z",
        "M13.5 5.2H15.2Q18.9 5.2 18.9 10.5M8.3 5A2.1 2.1 0 1 1 4.1 5A2.1 2.1 0 1 1 8.3 5",
        width: 1.7f);

    private static void Paint(Colour colour, Action<SKPaint> draw)
    {
        using var paint = new SKPaint { IsAntialias = true, ColorF = new SKColorF(colour.R, colour.G, colour.B, colour.A) };
        draw(paint);
    }
}
