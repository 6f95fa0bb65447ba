using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Raylib;

/// <summary>Draws the run's canvas over whatever the window shows.</summary>
internal sealed class CanvasRenderer(TextureStore textures, WorldRenderer world) : ICanvasSurface, IDisposable
{
    private readonly GpuStore<TextPicture, Texture2D> _texts = new(
        static text => TextureStore.Upload(new Texture(text.Width, text.Height, text.Pixels)), UnloadTexture);

    private Area _clip;
    private uint _texture;
    private float _height;

    public void Draw()
    {
        _texts.BeginFrame();
        (_clip, _height) = (new Area(Vector2.Zero, Run.Input.ScreenSize), Run.Input.ScreenSize.Y);
        BeginFlat();
        Run.Log.Guard(this, static surface => Run.Canvas.Draw(surface));
        EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Use(Texture texture, Area clip)
    {
        ClipTo(clip);
        _texture = textures.Get(texture).Id;
    }

    public void Use(TextPicture text, Area clip)
    {
        ClipTo(clip);
        _texture = _texts.Get(text).Id;
    }

    public void View(Camera camera, Area area, Area clip)
    {
        ClipTo(clip);
        world.Draw(camera, FromTopLeft(area));
        BeginFlat();
    }

    public void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint)
    {
        var (red, green, blue, alpha) = tint.ToBytes();
        Rlgl.SetTexture(_texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(red, green, blue, alpha);
        foreach (var (position, source) in corners)
        {
            Rlgl.TexCoord2f(source.X, 1 - source.Y);
            Rlgl.Vertex2f(position.X, _height - position.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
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
