using BenchmarkDotNet.Attributes;

namespace Skirmish.Bench;

/// <summary>The drawn frame in which a match's clock shows its next second: painted in that frame, or ahead of it.</summary>
[MemoryDiagnoser]
[IterationCount(30)]
[InvocationCount(1, unrollFactor: 1)]
public class TickingBenchmark
{
    private const int FramesToPaintAhead = 5;

    private readonly Nowhere _surface = new();
    private Label _clock = new();
    private int _second;

    [Params(false, true)]
    public bool PaintedAhead { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _ = new Runtime(new RuntimeOptions());
        _clock = Run.Canvas.Add(new Label { Text = "0:00", Style = new(26) { Bold = true, Outline = 2 }, Height = 32 }, CanvasLayer.Common);
        _surface.Frames();
    }

    [IterationSetup]
    public void ComeToTheNextSecond()
    {
        // Never a second shown before, whose picture would be kept.
        _second++;
        if (PaintedAhead)
        {
            Run.Canvas.PaintAhead(_clock, [Next]);
            _surface.Frames(FramesToPaintAhead);
        }
    }

    [Benchmark]
    public void FrameThatTicks()
    {
        _clock.Text = Next;
        _surface.Frames();
    }

    private string Next => $"{_second / 60}:{_second % 60:00}";
}
