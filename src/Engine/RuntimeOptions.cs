using Skirmish.Engine.Storage;

namespace Skirmish.Engine;

/// <summary>Everything a run takes from the outside. The defaults give a run without window, disk or content.</summary>
public sealed record RuntimeOptions
{
    public AssetCatalog Assets { get; init; } = new();

    public Preferences Preferences { get; init; } = new();

    public Log Log { get; init; } = new();

    public TimeProvider WallClock { get; init; } = new ManualWallClock();

    public int Seed { get; init; }

    /// <summary>
    /// The game and real time at which the run's clock starts, in seconds: none in the game, days in a test of a game
    /// that has been left running that long.
    /// </summary>
    public double ClockStart { get; init; }

    /// <summary>The files that ship beside the executable.</summary>
    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Where the run may keep files of its own; null when it keeps none.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where results that can be made again are kept; null when they are made every time.</summary>
    public string? CacheFolder { get; init; }

    /// <summary>Whether anything is drawn. Work that only serves the eye is skipped without a window.</summary>
    public bool HasWindow { get; init; }

    /// <summary>Holds game time still while a scene loads, so that a seed repeats on any machine.</summary>
    public bool WaitForLoads { get; init; } = true;

    /// <summary>
    /// Whether a call that belongs to the main thread is checked for coming from another (<see cref="MainThread"/>): on
    /// in tests, playtests and a debug build, off in the game that players run.
    /// </summary>
    public bool ChecksThreads { get; init; } = true;

    /// <summary>Switches on the keys and screens that are not meant for players.</summary>
    public bool Developer { get; init; }
}
