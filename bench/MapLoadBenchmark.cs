using BenchmarkDotNet.Attributes;
using Skirmish.Content.Maps;

namespace Skirmish.Bench;

/// <summary>
/// Building each map as a windowed run loads it: its plan, walk map and light. The first load bakes the light; later
/// ones read it from the cache.
/// </summary>
[InProcess]
[MemoryDiagnoser]
public class MapLoadBenchmark
{
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-");
    private RuntimeOptions _options = new();

    [ParamsSource(nameof(Maps))]
    public string Map { get; set; } = "";

    public static IEnumerable<string> Maps => MapAssets.Plans.Keys;

    [GlobalSetup]
    public void SetUp()
    {
        _options = new RuntimeOptions { HasWindow = true, CacheFolder = _cache.FullName };
        Load();
    }

    [GlobalCleanup]
    public void CleanUp() => _cache.Delete(recursive: true);

    [IterationSetup(Target = nameof(FirstLoad))]
    public void ForgetTheLight()
    {
        foreach (var file in _cache.GetFiles())
        {
            file.Delete();
        }
    }

    [Benchmark]
    public SceneObject FirstLoad() => Load();

    [Benchmark]
    public SceneObject LoadFromCache() => Load();

    private SceneObject Load() => MapAssets.Plans[Map]().Build(_options, _ => true);
}
