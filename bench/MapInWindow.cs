using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// A benchmark of the map (<see cref="WorldMap"/>) drawn in a window of its own, whose light is baked into a folder that
/// goes when the benchmark ends.
/// </summary>
public abstract class MapInWindow
{
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-");
    private GameWindow? _window;
    private Runtime? _runtime;

    protected GameWindow Window => _window ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>Opens the window, then a run with the map loaded into it.</summary>
    protected void Open(string title)
    {
        _window = GameWindow.Open(new WindowOptions(title) { Interactive = false });
        _runtime = WorldMap.Open(_cache.FullName, hasWindow: true);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _window?.Dispose();
        _runtime?.Dispose();
        _cache.Delete(recursive: true);
    }
}
