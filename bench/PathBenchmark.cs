/*
 * Times a single path search between two far points of the map, which is opened once beforehand
 * and disposed after.
 */
using BenchmarkDotNet.Attributes;

namespace Skirmish.Bench;

[MemoryDiagnoser]
public class PathBenchmark
{
    /// <summary>
    /// One list serves every search, so creating it stays out of the measured allocations.
    /// </summary>
    private readonly List<Vector3> _corners = [];
    private Runtime? _runtime;
    private (Vector3 From, Vector3 To) _across;

    [GlobalSetup]
    public void SetUp()
    {
        _runtime = WorldMap.Open();
        _across = WorldMap.Across();
    }

    [GlobalCleanup]
    public void CleanUp() => _runtime?.Dispose();

    [Benchmark]
    public int PathAcrossTheMap()
    {
        Run.Navigation.FindPath(_across.From, _across.To, _corners);
        return _corners.Count;
    }
}
