namespace Skirmish.Engine.Raylib;

public sealed record WindowOptions(string Title)
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>A PNG file's bytes.</summary>
    public byte[]? Icon { get; init; }

    /// <summary>Off for tools, which draw as fast as they can and bring their own input.</summary>
    public bool Interactive { get; init; } = true;
}
