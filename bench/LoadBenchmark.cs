using BenchmarkDotNet.Attributes;

namespace Skirmish.Bench;

/// <summary>From asking for the map to playing on it, with its light baked the first time and read back after.</summary>
[WarmupCount(1)]
[IterationCount(5)]
[InvocationCount(1, unrollFactor: 1)]
public class LoadBenchmark
{
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-light-");

    [GlobalCleanup]
    public void CleanUp() => _cache.Delete(recursive: true);

    [IterationSetup(Target = nameof(FirstLoad))]
    public void ForgetTheLight()
    {
        foreach (var file in _cache.EnumerateFiles())
        {
            file.Delete();
        }
    }

    [Benchmark]
    public void FirstLoad() => WorldMap.Open(_cache.FullName, hasWindow: true).Dispose();

    [Benchmark]
    public void LoadFromTheCache() => WorldMap.Open(_cache.FullName, hasWindow: true).Dispose();
}
