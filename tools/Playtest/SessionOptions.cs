namespace Skirmish.Playtest;

internal sealed record SessionOptions(int Seed, bool DrawsEveryFrame, string? ShotFolder)
{
    public (int Width, int Height) Size { get; init; } = (1280, 720);

    public int FramesPerSecond { get; init; } = 60;
}
