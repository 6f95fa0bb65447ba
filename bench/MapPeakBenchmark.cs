using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Skirmish.Content.Maps;

namespace Skirmish.Bench;

/// <summary>
/// The most that the managed heap holds while a map is built, with its light baked, as the next match is: the last
/// match's scene is still held, and what the building leaves behind counts until it is collected. The peak, and not
/// what is allocated, sets the working set at the switch between matches. The column "Peak heap" gives the highest of
/// any build, for when the collector comes varies from one to the next.
/// </summary>
[Config(typeof(PeakConfig))]
[WarmupCount(1)]
[IterationCount(3)]
[InvocationCount(1, unrollFactor: 1)]
public class MapPeakBenchmark
{
    private static readonly ConcurrentDictionary<string, long> Peaks = new();

    private readonly RuntimeOptions _options = new() { HasWindow = true };
    private SceneObject? _last;
    private Thread? _sampler;
    private volatile bool _sampling;

    [Params("Brick", "SmallTown")]
    public string Map { get; set; } = "";

    [GlobalSetup]
    public void SetUp() => _last = Build();

    [IterationSetup]
    public void StartSampling()
    {
        _sampling = true;
        _sampler = new Thread(() =>
        {
            var peak = 0L;
            while (_sampling)
            {
                peak = Math.Max(peak, GC.GetTotalMemory(forceFullCollection: false));
                Thread.Sleep(1);
            }

            Peaks.AddOrUpdate(Map, peak, (_, known) => Math.Max(known, peak));
        });
        _sampler.Start();
    }

    [IterationCleanup]
    public void StopSampling()
    {
        _sampling = false;
        _sampler?.Join();
    }

    /// <summary>The new scene replaces the last only once it is built, as a match's does.</summary>
    [Benchmark]
    public void BuildAfterAnother() => _last = Build();

    private SceneObject Build() => MapAssets.Plans[Map]().Build(_options, _ => true);

    private sealed class PeakConfig : ManualConfig
    {
        public PeakConfig() => AddColumn(new PeakColumn());
    }

    private sealed class PeakColumn : IColumn
    {
        public string Id => nameof(PeakColumn);

        public string ColumnName => "Peak heap";

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Metric;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Size;

        public string Legend => "The most the managed heap held while a map was built";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
            Peaks.TryGetValue((string)benchmarkCase.Parameters["Map"], out var peak) ? $"{peak / 1e6:F1} MB" : "?";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
            GetValue(summary, benchmarkCase);

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;
    }
}
