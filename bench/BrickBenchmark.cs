using BenchmarkDotNet.Attributes;
using Skirmish.Content.Maps;

namespace Skirmish.Bench;

/// <summary>
/// Building the first map as a windowed run loads it: its plan, walk map and light. The first load bakes the light;
/// later ones read it from the cache.
/// </summary>
[InProcess]
public class BrickBenchmark
{
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-");
    private RuntimeOptions _options = new();

    [GlobalSetup]
    public void SetUp()
    {
        _options = new RuntimeOptions { HasWindow = true, CacheFolder = _cache.FullName };
        Brick.Plan().Build(_options, _ => true);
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
    public SceneObject FirstLoad() => Brick.Plan().Build(_options, _ => true);

    [Benchmark]
    public SceneObject LoadFromCache() => Brick.Plan().Build(_options, _ => true);
}
