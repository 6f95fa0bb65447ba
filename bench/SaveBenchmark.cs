/*
 * Times storing one integer preference through a data folder that lives in a temporary directory
 * from set-up to clean-up.
 */
using BenchmarkDotNet.Attributes;
using Skirmish.Desktop;

namespace Skirmish.Bench;

[MedianColumn]
public class SaveBenchmark
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("skirmish-bench-");
    private DataFolder? _data;
    private int _coins;

    [GlobalSetup]
    public void SetUp() => _data = new DataFolder(_folder.FullName);

    [GlobalCleanup]
    public void CleanUp()
    {
        // The data folder is disposed before its directory is deleted.
        _data?.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// The number rises with each call, so no write repeats the one before.
    /// </summary>
    [Benchmark]
    public void WritePreference() => _data?.Preferences.SetInt("PlayerModel_CurCoin", ++_coins);
}
