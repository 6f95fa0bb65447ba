using BenchmarkDotNet.Attributes;

namespace Skirmish.Bench;

[MemoryDiagnoser]
public class CanvasBenchmark
{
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
    }

    [Benchmark]
    public void FrameOfTwoThousandWidgets() => Run.Frame(1 / 60.0);

    [Benchmark]
    public Widget? LayOutAndHitTwoThousandWidgets() => Run.Canvas.WidgetAt(Vector2.Zero);
}
