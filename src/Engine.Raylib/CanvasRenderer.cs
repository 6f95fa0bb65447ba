using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// Draws the run's canvas over whatever the window shows. Its quads are gathered and sent in runs of one texture, since
/// the driver's cost is mostly in each run that it is handed; for that, texts and sprites are drawn from one atlas where
/// they fit, so that a HUD of panels with icons and texts on them is a run or two.
/// </summary>
internal sealed class CanvasRenderer(TextureStore textures, WorldRenderer world) : ICanvasSurface, IQuadRuns, IDisposable
{
    private const int AtlasSize = 1024;

    private readonly GpuStore<TextPicture, Texture2D> _texts = new(
        static text => TextureStore.Upload(new Texture(text.Width, text.Height, text.Pixels)), UnloadTexture);

    private readonly PictureAtlas _atlas = new(AtlasSize, AtlasSize);
    private readonly QuadBatch _batch = new();
    private Texture2D? _atlasCopy;
    private byte[] _bordered = [];
    private AtlasPlace? _inAtlas;
    private Area _clip;
    private float _height;

    public void Draw()
    {
        _texts.BeginFrame();
        (_clip, _height) = (new Area(Vector2.Zero, Run.Input.ScreenSize), Run.Input.ScreenSize.Y);
        _batch.Whole = _clip;
        BeginFlat();
        Run.Log.Guard(this, static surface => Run.Canvas.Draw(surface));
        _batch.Drain(this);
        // The quads are copied into the card next, which the driver does at once: first, on a thread of its own, it
        // does all the calls before them, the world's. That wait is timed as the driver's, not the canvas's.
        using (Run.Profile.Enter(FramePart.Driver))
        {
            Gl.CatchUp();
        }

        Rlgl.SetTexture(0);
        EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Use(Texture texture, Area clip)
    {
        _inAtlas = PictureAtlas.SamplesAlike(texture) ? _atlas.Find(texture) : null;
        _batch.Texture = _inAtlas is null ? textures.Get(texture).Id : Atlas.Id;
        _batch.Clip = clip;
    }

    public void Use(TextPicture text, Area clip)
    {
        _inAtlas = _atlas.Find(text);
        _batch.Texture = _inAtlas is null ? _texts.Get(text).Id : Atlas.Id;
        _batch.Clip = clip;
    }

    public void View(Camera camera, Area area, Area clip)
    {
        _batch.Drain(this);
        ClipTo(clip);
        world.Draw(camera, FromTopLeft(area));
        BeginFlat();
    }

    public void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint)
    {
        if (_inAtlas is not { } place)
        {
            _batch.Add(corners, tint);
            return;
        }

        Span<QuadCorner> moved = stackalloc QuadCorner[corners.Length];
        for (var index = 0; index < corners.Length; index++)
        {
            moved[index] = corners[index] with { Source = _atlas.Source(place, corners[index].Source) };
        }

        _batch.Add(moved, tint);
    }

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
    public void LeaveScene()
    {
        _texts.LeaveScene();
        _atlas.Restart();
    }

    /// <summary>Call it once a frame is shown: the texts and sprites it showed first go into the atlas now.</summary>
    public void EndFrame()
    {
        _texts.EndFrame();
        foreach (var (picture, place) in _atlas.EndFrame())
        {
            CopyToAtlas(picture, place);
        }
    }

    public void Dispose()
    {
        _texts.Dispose();
        if (_atlasCopy is { } atlas)
        {
            UnloadTexture(atlas);
        }
    }

    private Texture2D Atlas => _atlasCopy ??=
        TextureStore.Upload(new Texture(AtlasSize, AtlasSize, new byte[AtlasSize * AtlasSize * Texture.BytesPerPixel]));

    /// <summary>Call it once a frame is shown, when the renderer has let go of the atlas.</summary>
    private unsafe void CopyToAtlas(IPicture picture, AtlasPlace place)
    {
        using var span = Run.Profile.Enter(FramePart.Uploads);
        var (across, down) = (place.Width + (2 * PictureAtlas.Border), place.Height + (2 * PictureAtlas.Border));
        var bytes = across * down * Texture.BytesPerPixel;
        if (_bordered.Length < bytes)
        {
            _bordered = new byte[bytes];
        }

        PictureAtlas.Bordered(picture, _bordered.AsSpan(0, bytes));
        fixed (byte* pixels = _bordered)
        {
            UpdateTextureRec(Atlas, new Rectangle(place.X - PictureAtlas.Border, place.Y - PictureAtlas.Border, across, down), pixels);
        }
    }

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
