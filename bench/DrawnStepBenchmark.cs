using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// The step of <see cref="StepBenchmark"/>'s walkers, each right after a frame of the map drawn at 1280x720 from one
/// corner, as a drawn match steps. The window keeps the software renderer's threads off one core, which the game's
/// thread then has to itself (<see cref="LeftCore"/>); without, they run on every core, the one that the step runs on
/// after them among them. It needs a display.
/// </summary>
[IterationCount(200)]
[MedianColumn]
[InvocationCount(1, unrollFactor: 1)]
[GcForce(false)]
public class DrawnStepBenchmark
{
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-step-");
    private Runtime? _runtime;
    private GameWindow? _window;

    [Params(true, false)]
    public bool LeftCore { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _window = GameWindow.Open(new WindowOptions("Drawn step benchmark") { Interactive = false });
        if (!LeftCore)
        {
            var cores = Display.CoresOfThisThread();
            foreach (var thread in Directory.GetDirectories("/proc/self/task"))
            {
                Display.SetCoresOf(int.Parse(Path.GetFileName(thread)), cores);
            }
        }

        _runtime = WorldMap.Open(_cache.FullName, hasWindow: true);
        var (from, to) = WorldMap.Across();
        WorldMap.Eye(from, to);
        StepBenchmark.SpawnWalkers();
        // Long enough for them all to be walking, and for the frame's code to be compiled in full.
        for (var frame = 0; frame < 1000; frame++)
        {
            Run.Frame(1 / 60.0);
            _window.Draw();
        }
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _window?.Dispose();
        _runtime?.Dispose();
        _cache.Delete(recursive: true);
    }

    [IterationSetup]
    public void Draw() => _window?.Draw();

    [Benchmark]
    public void Step() => Run.Frame(1 / 60.0);
}
