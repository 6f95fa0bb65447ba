using BenchmarkDotNet.Attributes;

namespace Skirmish.Bench;

/// <summary>
/// A frame of a canvas of 2,000 widgets that nothing changes, without drawing: under a resting pointer, which looks
/// for what it hovers now and then, and under a moving one, which looks in every frame.
/// </summary>
[MemoryDiagnoser]
public class CanvasBenchmark
{
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        var runtime = new Runtime(new RuntimeOptions());
        var grid = runtime.Canvas.Add(new Widget { Flow = new GridFlow(new Vector2(50, 30)) }, CanvasLayer.Common);
        for (var cell = 0; cell < 500; cell++)
        {
            grid.Holding(new Button { Flow = new LineFlow(vertical: false) }.Holding(
                new Picture { Width = 10 }, new Label { Text = $"{cell}" }, new Picture { Growth = 1 }));
        }

        Run.Frame(1 / 60.0);
    }

    [Benchmark]
    public void FrameOfTwoThousandWidgets() => Run.Frame(1 / 60.0);

    [Benchmark]
    public void FrameOfTwoThousandWidgetsUnderAMovingPointer()
    {
        Run.Input.Feed.PointAt(new Vector2(300 + (_frame++ % 2), 300));
        Run.Frame(1 / 60.0);
    }

    [Benchmark]
    public Widget? LayOutAndHitTwoThousandWidgets() => Run.Canvas.WidgetAt(Vector2.Zero);
}
