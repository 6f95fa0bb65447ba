using BenchmarkDotNet.Attributes;
using Skirmish.Content;
using Skirmish.Engine.Storage;

namespace Skirmish.Bench;

/// <summary>
/// Reading every table, as the start does before the first screen, and the map tables that a match reads as it loads
/// for its results.
/// </summary>
[MedianColumn]
public class TablesBenchmark
{
    private Runtime? _runtime;

    [GlobalSetup]
    public void SetUp() => _runtime = new Runtime(new RuntimeOptions { Assets = GameContent.Assets, Preferences = new Preferences(), Log = new Log() });

    [GlobalCleanup]
    public void CleanUp() => _runtime?.Dispose();

    [Benchmark]
    public int LoadAllTables() => GameTables.LoadAll().Sum(table => table.GetDataNum());

    [Benchmark]
    public string? CheckAllTables() => GameTables.Check();

    [Benchmark]
    public int ReadResultsMapTables() => new Korvel.PVPMapProxy().MapList.Count + new Korvel.ZombieMapProxy().MapList.Count;
}
