using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;

namespace Skirmish.Engine.UI;

/// <summary>What the canvas is drawn on. Positions are pixels from the bottom left.</summary>
public interface ICanvasSurface
{
    /// <summary>Sets what the next quads show and the pixels that they may cover.</summary>
    void Use(Texture texture, Area clip);

    /// <summary>Sets a text as what the next quads show.</summary>
    void Use(TextPicture text, Area clip);

    /// <summary>Draws what a camera sees over what is there.</summary>
    void View(Camera camera, Area area, Area clip);

    /// <summary>Draws four corners, anticlockwise. The tint is premultiplied: with no alpha it only adds light.</summary>
    void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint);
}

/// <summary>A pixel, and the point of the sprite that shows there, as shares from the sprite's bottom left.</summary>
public readonly record struct QuadCorner(Vector2 Position, Vector2 Source);
