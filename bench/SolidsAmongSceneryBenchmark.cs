using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// The map from above, where a match's count-down looks over it, with ten figures on the camps' spawns, at 1280x720: a
/// busy view, whose depths of the scenery are drawn on the processor to find what else of it may show. Among, the solid
/// models are handed over once those depths are drawn, before the rest of the scenery is looked for; after, once all of
/// the scenery is handed over. Before it is timed, a frame drawn each way is read, and what each hands over and how
/// many pixels differ are written out. It needs a display.
/// </summary>
public class SolidsAmongSceneryBenchmark : MapInWindow
{
    private const int Crowd = 10;

    // A view over the whole map settles what it hands over in its first frames.
    private const int Settling = 8;

    private Camera? _camera;

    [Params(true, false)]
    public bool Among { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        Open("Solids among scenery benchmark");
        var (from, to) = WorldMap.Across();
        _camera = WorldMap.Eye(from, to);
        WorldMap.LookOver(_camera);
        WorldMap.OnSpawns(Crowd);
        Run.Frame(1 / 60.0);
        using var among = new WindowPixels();
        using var after = new WindowPixels();
        var drawn = new DrawTally[2];
        foreach (var (pixels, way) in (ReadOnlySpan<(WindowPixels, bool)>)[(among, true), (after, false)])
        {
            Window.SolidsAmongScenery = way;
            for (var frame = 0; frame < Settling; frame++)
            {
                Window.Draw();
            }

            Window.Draw(pixels: pixels);
            drawn[way ? 0 : 1] = Window.LastDrawn;
        }

        var differing = 0;
        for (var y = 0; y < among.Height; y++)
        {
            for (var x = 0; x < among.Width; x++)
            {
                differing += among[x, y] == after[x, y] ? 0 : 1;
            }
        }

        Console.WriteLine($"// {differing} pixels differ between the frame with the solids among the scenery and after it.");
        Console.WriteLine($"// Among, it hands over {drawn[0]}.");
        Console.WriteLine($"// After, it hands over {drawn[1]}.");
        Window.SolidsAmongScenery = Among;
    }

    [Benchmark]
    public void DrawnFrame() => Draw(showing: true);

    [Benchmark(Baseline = true)]
    public void ClearOnlyFrame() => Draw(showing: false);

    private void Draw(bool showing)
    {
        _camera!.Enabled = showing;
        Window.Draw();
    }
}
