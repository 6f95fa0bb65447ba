using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// The marks of a player under fire over a frame that only clears, at 1280x720: a red glow round the screen's edge and
/// eight arcs turned towards whoever hit, all half faded, as the battle's HUD shows them. Most of each picture is
/// clear, and the canvas leaves those parts out; the same pictures with a wash too faint to see over their clear parts
/// have none, and are drawn whole, as every picture was before. It needs a display.
/// </summary>
public class OverlayBenchmark : OverClearBenchmark
{
    private const int Arcs = 8;

    /// <summary>Whether the pictures' clear parts are left out.</summary>
    [Params(true, false)]
    public bool LeftOut { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var marks = Open("Overlay benchmark");
        marks.Holding(new Picture { Sprite = Washed(128, 72, Glow), Fit = SpriteFit.Stretch, Colour = Colour.White.WithAlpha(0.5f) });
        for (var arc = 0; arc < Arcs; arc++)
        {
            marks.Holding(new Picture { Sprite = Washed(300, 300, Arc), Width = 300, Height = 300, Angle = arc * 360f / Arcs, Colour = Colour.White.WithAlpha(0.5f) });
        }

        Run.Frame(1 / 60.0);
        Window.Draw();
        Window.Draw();
    }

    private static void Glow(SKCanvas canvas)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(64, 36), 76, [SKColors.Transparent, SKColors.Transparent, new SKColor(220, 30, 20, 200)], [0, 0.55f, 1],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRect.Create(128, 72), paint);
    }

    private static void Arc(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = new SKColor(255, 59, 46), Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
        canvas.DrawArc(SKRect.Create(14, 14, 272, 272), 250, 40, false, paint);
    }

    /// <summary>The picture, over a wash that leaves no pixel clear where its parts are not to be left out.</summary>
    private Sprite Washed(float width, float height, Action<SKCanvas> paint) => new(width, height, canvas =>
    {
        if (!LeftOut)
        {
            canvas.Clear(new SKColor(0, 0, 0, 1));
        }

        paint(canvas);
    });
}
