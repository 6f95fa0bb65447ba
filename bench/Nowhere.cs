using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;

namespace Skirmish.Bench;

/// <summary>A window that draws nothing: what is measured is the canvas's own work.</summary>
internal sealed class Nowhere : ICanvasSurface
{
    /// <summary>Runs frames of a sixtieth of a second, the canvas of each drawn here.</summary>
    public void Frames(int count = 1)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Run.Frame(1 / 60.0);
            Run.Canvas.Draw(this);
        }
    }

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
