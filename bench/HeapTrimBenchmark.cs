using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// A frame of the map drawn at 1280x720 from one corner, with its walkers, after five seconds of such frames: with the
/// C heap's free pages handed back before it, as the window does every <see cref="NativeHeap.TrimSeconds"/> of play,
/// or not (<see cref="Trims"/>), the hand-back timed apart. What a hand-back gives back of the working set, what it
/// takes, and the pages that the frame after it maps afresh are written out. It needs a display.
/// </summary>
[IterationCount(20)]
[MedianColumn]
[InvocationCount(1, unrollFactor: 1)]
[GcForce(false)]
public class HeapTrimBenchmark
{
    private const int FramesBetween = 300;

    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-trim-");
    private readonly List<(double HandedBackMb, double Ms)> _trims = [];
    private readonly List<long> _faults = [];
    private Runtime? _runtime;
    private GameWindow? _window;
    private long _faultsBefore;

    [Params(false, true)]
    public bool Trims { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _window = GameWindow.Open(new WindowOptions("Heap trim benchmark") { Interactive = false });
        _window.TrimsHeapInPlay = false;
        _runtime = WorldMap.Open(_cache.FullName, hasWindow: true);
        var (from, to) = WorldMap.Across();
        WorldMap.Eye(from, to);
        StepBenchmark.SpawnWalkers();
        Frames(1000);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        if (_trims.Count > 0)
        {
            Console.WriteLine($"// A hand-back gave back {_trims.Average(trim => trim.HandedBackMb):F1} MB of the working set on the mean, in {_trims.Average(trim => trim.Ms):F2} ms.");
        }

        Console.WriteLine($"// The frame after {(Trims ? "one" : "none")} mapped {_faults.Average():F0} pages afresh on the mean.");
        _window?.Dispose();
        _runtime?.Dispose();
        _cache.Delete(recursive: true);
    }

    [IterationSetup]
    public void Play()
    {
        Frames(FramesBetween);
        if (Trims)
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            var before = process.WorkingSet64;
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            NativeHeap.Trim();
            var ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            process.Refresh();
            _trims.Add(((before - process.WorkingSet64) / 1e6, ms));
        }

        _faultsBefore = PageFaults();
    }

    [IterationCleanup]
    public void Count() => _faults.Add(PageFaults() - _faultsBefore);

    [Benchmark]
    public void Frame()
    {
        Run.Frame(1 / 60.0);
        _window!.Draw();
    }

    private void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Frame();
        }
    }

    /// <summary>The pages that the process's threads have had mapped afresh so far: the tenth field of its statistics.</summary>
    private static long PageFaults() =>
        long.Parse(File.ReadAllText("/proc/self/stat").Split(')')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries)[7], System.Globalization.CultureInfo.InvariantCulture);
}
