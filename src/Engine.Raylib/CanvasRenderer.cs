using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// Draws the run's canvas over whatever the window shows. Its quads are gathered and sent in runs of one texture, since
/// the driver's cost is mostly in each run that it is handed.
/// </summary>
internal sealed class CanvasRenderer(TextureStore textures, WorldRenderer world) : ICanvasSurface, IQuadRuns, IDisposable
{
    private readonly GpuStore<TextPicture, Texture2D> _texts = new(
        static text => TextureStore.Upload(new Texture(text.Width, text.Height, text.Pixels)), UnloadTexture);

    private readonly QuadBatch _batch = new();
    private Area _clip;
    private float _height;

    public void Draw()
    {
        _texts.BeginFrame();
        (_clip, _height) = (new Area(Vector2.Zero, Run.Input.ScreenSize), Run.Input.ScreenSize.Y);
        BeginFlat();
        Run.Log.Guard(this, static surface => Run.Canvas.Draw(surface));
        _batch.Drain(this);
        Rlgl.SetTexture(0);
        EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Use(Texture texture, Area clip) => (_batch.Texture, _batch.Clip) = (textures.Get(texture).Id, clip);

    public void Use(TextPicture text, Area clip) => (_batch.Texture, _batch.Clip) = (_texts.Get(text).Id, clip);

    public void View(Camera camera, Area area, Area clip)
    {
        _batch.Drain(this);
        ClipTo(clip);
        world.Draw(camera, FromTopLeft(area));
        BeginFlat();
    }

    public void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint) => _batch.Add(corners, tint);

    void IQuadRuns.Begin(uint texture, Area clip)
    {
        ClipTo(clip);
        Rlgl.SetTexture(texture);
    }

    void IQuadRuns.Quad(ReadOnlySpan<QuadCorner> corners, Colour tint)
    {
        var (red, green, blue, alpha) = tint.ToBytes();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(red, green, blue, alpha);
        foreach (var (position, source) in corners)
        {
            Rlgl.TexCoord2f(source.X, 1 - source.Y);
            Rlgl.Vertex2f(position.X, _height - position.Y);
        }

        Rlgl.End();
    }

    /// <inheritdoc cref="GpuStore{TSource, TCopy}.LeaveScene"/>
    public void LeaveScene() => _texts.LeaveScene();

    /// <inheritdoc cref="GpuStore{TSource, TCopy}.EndFrame"/>
    public void EndFrame() => _texts.EndFrame();

    public void Dispose() => _texts.Dispose();

    /// <summary>Both faces are drawn, since a negative scale mirrors a widget.</summary>
    private static void BeginFlat()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
    }

    private Rectangle FromTopLeft(Area area)
    {
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        return new Rectangle(min.X, _height - max.Y, max - min);
    }

    private void ClipTo(Area clip)
    {
        if (clip != _clip)
        {
            _clip = clip;
            var pixels = FromTopLeft(clip);
            BeginScissorMode((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
        }
    }
}
