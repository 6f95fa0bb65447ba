using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;

namespace Skirmish.Bench;

/// <summary>A window that draws nothing: what is measured is the canvas's own work.</summary>
internal sealed class Nowhere : ICanvasSurface
{
    public void Use(Texture texture, Area clip)
    {
    }

    public void Use(TextPicture text, Area clip)
    {
    }

    public void View(Camera camera, Area area, Area clip)
    {
    }

    public void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint)
    {
    }
}
