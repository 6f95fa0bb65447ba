using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// A look at the window as the playtest takes one every three seconds of a drawn match: the map at eye height, at
/// 1280x720, drawn and read into one buffer kept for the run, or saved as a picture and decoded again as the playtest
/// once did. It needs a display. How far one look lifts the process's peak working set above what was resident before
/// it, where the system can say (on Linux), is written out once, before it is timed: a look that lifts it swells the
/// memory that the match it watches reports.
/// </summary>
[WarmupCount(2)]
[IterationCount(10)]
public class LookBenchmark
{

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("skirmish-bench-look-");
    private readonly WindowPixels _pixels = new();
    private Runtime? _runtime;
    private GameWindow? _window;

    [GlobalSetup]
    public void SetUp()
    {
        _window = GameWindow.Open(new WindowOptions("Look benchmark") { Interactive = false });
        _runtime = WorldMap.Open(_folder.FullName, hasWindow: true);
        var (from, to) = WorldMap.Across();
        WorldMap.Eye(from, to);
        Run.Frame(1 / 60.0);
        _window.Draw();
        Read();
        SavedAndDecoded();
        Console.WriteLine($"// Read: a look lifts the peak working set {Lift(Read) / 1e6:F1} MB above what was resident.");
        Console.WriteLine($"// SavedAndDecoded: a look lifts the peak working set {Lift(SavedAndDecoded) / 1e6:F1} MB above what was resident.");
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _runtime?.Dispose();
        _window?.Dispose();
        _pixels.Dispose();
        _folder.Delete(recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void Read() => _window!.Draw(pixels: _pixels);

    [Benchmark]
    public void SavedAndDecoded()
    {
        var path = Path.Combine(_folder.FullName, "look.png");
        _window!.Draw(path);
        using var picture = SKBitmap.Decode(path);
    }

    /// <summary>The most that <paramref name="look"/> adds to the working set while it runs, from the system's own count.</summary>
    private static long Lift(Action look)
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        // The system's peak starts again from what is resident now.
        File.WriteAllText("/proc/self/clear_refs", "5");
        var before = MapPeakBenchmark.PeakWorkingSet();
        look();
        return MapPeakBenchmark.PeakWorkingSet() - before;
    }
}
