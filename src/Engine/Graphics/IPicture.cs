namespace Skirmish.Engine.Graphics;

/// <summary>A picture whose pixels do not change: a texture or a painted text.</summary>
public interface IPicture
{
    int Width { get; }

    int Height { get; }

    /// <summary>Red, green, blue and alpha, premultiplied, with the top row first.</summary>
    byte[] Pixels { get; }
}
