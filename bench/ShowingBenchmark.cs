using BenchmarkDotNet.Attributes;
using SkiaSharp;

namespace Skirmish.Bench;

/// <summary>
/// The drawn frame that switches on a hidden HUD of 40 texts and 40 sprites, each new: painted all in that frame, or
/// prepared a little in each of the frames before it. With hidden parts, each text and sprite is in a part of the
/// HUD that is switched on only as it opens, as a window shows the buttons that its content calls for.
/// </summary>
[MemoryDiagnoser]
[IterationCount(15)]
[InvocationCount(1, unrollFactor: 1)]
public class ShowingBenchmark
{
    private const int Pieces = 40;
    private const int FramesToPrepare = 200;

    private static readonly SKPaint Ink = new() { Color = SKColors.Orange, IsAntialias = true };

    private readonly Nowhere _surface = new();
    private Widget _hud = new();
    private int _build;

    [Params(false, true)]
    public bool Prepared { get; set; }

    [Params(false, true)]
    public bool HiddenParts { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _ = new Runtime(new RuntimeOptions());
        Run.Frame(1 / 60.0);
    }

    [IterationSetup]
    public void HideANewHud()
    {
        _hud.Owner.Destroy();
        _build++;
        _hud = Run.Canvas.Add(new Widget { Flow = new GridFlow(new Vector2(120, 40)) }, CanvasLayer.Common);
        for (var piece = 0; piece < Pieces; piece++)
        {
            var part = new Widget { Width = 120, Height = 40, Flow = new LineFlow(vertical: false) }.Holding(
                new Picture { Sprite = new Sprite(24, 24, canvas => canvas.DrawCircle(12, 12, 10, Ink)), Width = 20 + (_build % 7), Height = 20 },
                new Label { Text = $"Kills {_build}:{piece}" });
            part.Active = !HiddenParts;
            _hud.Holding(part);
        }

        _hud.Active = false;
        Run.Frame(1 / 60.0);
        if (Prepared)
        {
            Run.Canvas.Prepare(_hud, withHiddenParts: HiddenParts);
            _surface.Frames(FramesToPrepare);
        }
    }

    [Benchmark]
    public void FrameThatShowsIt()
    {
        _hud.Active = true;
        foreach (var part in _hud.Owner.Children)
        {
            part.Active = true;
        }

        _surface.Frames();
    }
}
