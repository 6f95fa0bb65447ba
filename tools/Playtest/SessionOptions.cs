namespace Skirmish.Playtest;

internal sealed record SessionOptions(int Seed, bool DrawsEveryFrame, string? ShotFolder)
{
    public (int Width, int Height) Size { get; init; } = (1280, 720);

    public int FramesPerSecond { get; init; } = 60;

    /// <summary>Reads every frame drawn, and counts those that flicker (<see cref="FlickerWatch"/>).</summary>
    public bool WatchesFlickers { get; init; }

    /// <summary>Where the frames about each flicker are written as pictures; none without.</summary>
    public string? FlickerFolder { get; init; }

    /// <summary>Has the driver count the pixels that each draw of the world shades, which makes each frame longer.</summary>
    public bool CountsShading { get; init; }
}
