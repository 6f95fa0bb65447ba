using System.Collections.Concurrent;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Skirmish.Content.Maps;

namespace Skirmish.Bench;

/// <summary>
/// The most that the managed heap holds while a map is built, with its light baked, as the next match is: beside the
/// last match's scene, as a load in the background builds it, or in its place, as a load that the frames wait for does.
/// What the building leaves behind counts until it is collected. The peak, and not what is allocated, sets the working
/// set at the switch between matches. The column "Peak heap" gives the highest of any build, for when the collector
/// comes varies from one to the next; "Committed" what the collector keeps for the heap after a build, which its
/// budget for young objects sets; "Peak set" the most of the process's working set in any build, which pages that the
/// collector has freed but not yet handed back count in, where the system can say (on Linux). A build either bakes its
/// light or, as every build but a map's first does, reads it from the cache.
/// </summary>
[Config(typeof(PeakConfig))]
[WarmupCount(1)]
[IterationCount(3)]
[InvocationCount(1, unrollFactor: 1)]
public class MapPeakBenchmark
{
    private static readonly ConcurrentDictionary<string, long> Peaks = new();
    private static readonly ConcurrentDictionary<string, long> Committed = new();
    private static readonly ConcurrentDictionary<string, long> PeakSets = new();

    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-light-");
    private SceneObject? _last;
    private Thread? _sampler;
    private volatile bool _sampling;
    private string _case = "";

    [Params("Brick", "SmallTown")]
    public string Map { get; set; } = "";

    [Params(false, true)]
    public bool FromCache { get; set; }

    /// <summary>The first build bakes the light into the cache, for the builds that read it.</summary>
    [GlobalSetup]
    public void SetUp() => _last = MapAssets.Plans[Map]().Build(new RuntimeOptions { HasWindow = true, CacheFolder = _cache.FullName }, _ => true);

    [GlobalCleanup]
    public void CleanUp() => _cache.Delete(recursive: true);

    [IterationSetup(Target = nameof(BuildAfterAnother))]
    public void StartSamplingBeside() => StartSampling(nameof(BuildAfterAnother));

    [IterationSetup(Target = nameof(BuildInPlaceOfAnother))]
    public void StartSamplingInPlace() => StartSampling(nameof(BuildInPlaceOfAnother));

    private void StartSampling(string method)
    {
        _case = $"{method} {Map} {FromCache}";
        // The system's peak of the working set starts again from what is resident now.
        if (OperatingSystem.IsLinux())
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
        }

        _sampling = true;
        _sampler = new Thread(() =>
        {
            var peak = 0L;
            while (_sampling)
            {
                peak = Math.Max(peak, GC.GetTotalMemory(forceFullCollection: false));
                Thread.Sleep(1);
            }

            Peaks.AddOrUpdate(_case, peak, (_, known) => Math.Max(known, peak));
        });
        _sampler.Start();
    }

    [IterationCleanup]
    public void StopSampling()
    {
        _sampling = false;
        _sampler?.Join();
        if (OperatingSystem.IsLinux())
        {
            var peak = PeakWorkingSet();
            PeakSets.AddOrUpdate(_case, peak, (_, known) => Math.Max(known, peak));
        }

        // What the collector keeps for the heap once the build's garbage is gone, as between the frames of a match.
        GC.Collect();
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        Committed.AddOrUpdate(_case, committed, (_, known) => Math.Max(known, committed));
    }

    /// <summary>The new scene replaces the last only once it is built.</summary>
    [Benchmark]
    public void BuildAfterAnother() => _last = Build();

    /// <summary>The last scene is let go before the new one is built.</summary>
    [Benchmark]
    public void BuildInPlaceOfAnother()
    {
        _last = null;
        _last = Build();
    }

    /// <summary>The process's peak working set since it was last reset, from the system's own count.</summary>
    internal static long PeakWorkingSet()
    {
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
    }

    private SceneObject Build() =>
        MapAssets.Plans[Map]().Build(new RuntimeOptions { HasWindow = true, CacheFolder = FromCache ? _cache.FullName : null }, _ => true);

    private sealed class PeakConfig : ManualConfig
    {
        public PeakConfig() => AddColumn(
            new SizeColumn("Peak heap", "The most the managed heap held while a map was built", Peaks),
            new SizeColumn("Committed", "What the collector kept committed after a build and a collection", Committed),
            new SizeColumn("Peak set", "The most of the process's working set while a map was built", PeakSets));
    }

    private sealed class SizeColumn(string name, string legend, ConcurrentDictionary<string, long> sizes) : IColumn
    {
        public string Id => name;

        public string ColumnName => name;

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Metric;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Size;

        public string Legend => legend;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
            sizes.TryGetValue(
                $"{benchmarkCase.Descriptor.WorkloadMethod.Name} {benchmarkCase.Parameters["Map"]} {benchmarkCase.Parameters["FromCache"]}",
                out var size)
                ? $"{size / 1e6:F1} MB"
                : "?";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
            GetValue(summary, benchmarkCase);

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;
    }
}
