using Skirmish.Engine.Graphics;
using Mesh = Skirmish.Engine.Graphics.Mesh;
using Model = Skirmish.Engine.Graphics.Model;

namespace Skirmish.Engine.Raylib;

/// <summary>Draws the scenery, models and sky of one view at a time.</summary>
internal sealed class MeshRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>
    /// A third or so of a busy view. The driver is asked to start on each such share while the next is handed over, so
    /// that on a software renderer the cores that fill pixels are at work while this thread goes on.
    /// </summary>
    private const int TrianglesPerFlush = 8000;

    /// <summary>
    /// The first share of a view is smaller: the driver's work on a full share's triangles would otherwise leave the
    /// cores that fill pixels idle for near half of a frame. The nearest chunks go first, so it is also what hides
    /// most of what follows.
    /// </summary>
    private const int TrianglesFirst = 2000;

    private static readonly Texture NoGrain = Texture.Generate(1, 1, _ => Colour.White.Shade(0.5f));

    private readonly TextureStore _textures;
    private readonly GpuStore<Mesh, GpuMesh> _meshes = new(mesh => new GpuMesh(mesh), copy => copy.Dispose());
    private readonly GpuStore<Scenery, GpuScenery> _sceneries = new(UploadOnce, copy => copy.Dispose(), scenery => !scenery.HasMeshes);
    private readonly GpuStore<Atmosphere, GpuMesh> _skies = new(air => new GpuMesh(air.Dome()), copy => copy.Dispose());
    private readonly MeshShader _plain = new();
    private readonly MeshShader _textured = new("TEXTURED");
    private readonly MeshShader _scenery = new("SCENERY");
    private readonly MeshShader _flashlitScenery = new("SCENERY", "FLASH");
    private readonly List<SceneryChunk> _chunks = [];
    private readonly Comparison<SceneryChunk> _nearestFirst;
    private Atmosphere _air = Atmosphere.Afternoon;
    private Flash _flash;
    private Viewpoint _view;
    private Matrix4x4 _toClip;
    private float _pixelsHigh;
    private MeshShader? _inUse;
    private DrawTally _tally;
    private int _unflushed;
    private int _share = TrianglesFirst;

    public MeshRenderer(TextureStore textures)
    {
        _textures = textures;
        _nearestFirst = (a, b) => DistanceOf(a).CompareTo(DistanceOf(b));
    }

    /// <summary>What the frame has sent so far, in triangles of models and of the scenery and in draw calls.</summary>
    public DrawTally Tally => _tally;

    public void BeginFrame()
    {
        _tally = default;
        _meshes.BeginFrame();
        _sceneries.BeginFrame();
        _skies.BeginFrame();
    }

    public void EndFrame()
    {
        _meshes.EndFrame();
        _sceneries.EndFrame();
        _skies.EndFrame();
    }

    /// <inheritdoc cref="GpuStore{TSource, TCopy}.LeaveScene"/>
    public void LeaveScene()
    {
        _meshes.LeaveScene();
        _sceneries.LeaveScene();
        _skies.LeaveScene();
    }

    /// <summary>Releases a scenery's copies in the graphics card, its lightmap's among them, at once.</summary>
    public void Drop(Scenery scenery)
    {
        _sceneries.Drop(scenery);
        _textures.Drop(scenery.Lightmap);
    }

    /// <param name="pixelsHigh">Of the view's area on the screen.</param>
    public void LookFrom(in Viewpoint view, in Matrix4x4 toClip, float pixelsHigh, Atmosphere air, in Flash flash) =>
        (_view, _toClip, _pixelsHigh, _air, _flash, _inUse) = (view, toClip, pixelsHigh, air, flash, null);

    public void Draw(Scenery scenery)
    {
        _chunks.Clear();
        scenery.CollectVisible(_view, _chunks);
        _chunks.Sort(_nearestFirst);
        var (lightmap, grain) = (_textures.Get(scenery.Lightmap), _textures.Get(scenery.Texture ?? NoGrain));
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(lightmap.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(grain.Id);
        Cull(twoSided: false, mirrored: false);
        var batch = Gl.CanMultiDraw ? _sceneries.Get(scenery) : null;
        (_unflushed, _share) = (0, TrianglesFirst);
        foreach (var chunk in _chunks)
        {
            var triangles = chunk.TriangleCount;
            var flush = IsShareFull(triangles);
            var flashlit = _flash.Colour != Vector3.Zero && chunk.Bounds.DistanceTo(_flash.Position) < _flash.Range;
            var shader = flashlit ? _flashlitScenery : _scenery;
            if (flush || shader != _inUse)
            {
                _tally.Draws += batch?.Draw() ?? 0;
            }

            if (flush)
            {
                Flush();
            }

            _unflushed += triangles;
            _tally.SceneryTriangles += triangles;
            if (Use(shader))
            {
                shader.Dress(scenery.Tint, Vector2.Zero, scenery.TextureScale);
            }

            if (batch is null)
            {
                _meshes.Get(chunk.Mesh).Draw();
                _tally.Draws++;
            }
            else
            {
                batch.Add(chunk);
            }
        }

        _tally.Draws += batch?.Draw() ?? 0;
    }

    public void Draw(Model model, Scenery? surroundings)
    {
        var shader = model.Texture is null ? _plain : _textured;
        if (model.Texture is { } texture)
        {
            Rlgl.EnableTexture(_textures.Get(texture).Id);
        }

        ref readonly var toWorld = ref model.Owner.WorldMatrix;
        var light = surroundings?.LightAt(Vector3.Transform(model.Mesh.Bounds.Centre, toWorld)) ?? (Vector3.Zero, 1);
        var mesh = model.SeenIn(_view, _pixelsHigh);
        if (IsShareFull(mesh.TriangleCount))
        {
            Flush();
        }

        _unflushed += mesh.TriangleCount;
        Use(shader);
        shader.Dress(model.Tint, model.TextureOffset, model.TextureScale);
        shader.Place(toWorld, light, lit: !model.Unlit && !model.Additive, model.Additive);
        Cull(model.TwoSided, mirrored: toWorld.GetDeterminant() < 0);
        _meshes.Get(mesh).Draw();
        (_tally.ModelTriangles, _tally.Draws) = (_tally.ModelTriangles + mesh.TriangleCount, _tally.Draws + 1);
    }

    /// <summary>Has the driver start on what it was handed so far, while the next share is handed over.</summary>
    public void Flush()
    {
        _tally.Shares += _unflushed > 0 ? 1 : 0;
        Gl.Flush();
        (_unflushed, _share) = (0, TrianglesPerFlush);
    }

    /// <summary>Best drawn after what is solid: only what still shows of it then costs anything.</summary>
    public void DrawSky()
    {
        Use(_plain);
        _plain.Dress(Colour.White, Vector2.Zero, Vector2.One);
        var toWorld = Matrix4x4.CreateScale(_view.Far * 0.98f) * Matrix4x4.CreateTranslation(_view.Position);
        _plain.Place(toWorld, default, lit: false, additive: false);
        Cull(twoSided: true, mirrored: false);
        _skies.Get(_air).Draw();
    }

    /// <summary>Hands the graphics card back to the library's own batch.</summary>
    public void Finish()
    {
        _inUse = null;
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
    }

    public void Dispose()
    {
        foreach (var resource in (IDisposable[])[_meshes, _sceneries, _skies, _plain, _textured, _scenery, _flashlitScenery])
        {
            resource.Dispose();
        }
    }

    /// <summary>The chunks' meshes are not needed again once they are in the card as one buffer.</summary>
    private static GpuScenery UploadOnce(Scenery scenery)
    {
        var copy = new GpuScenery(scenery);
        scenery.Uploaded();
        return copy;
    }

    /// <summary>Our faces are wound clockwise, which the library takes for their backs.</summary>
    private static void Cull(bool twoSided, bool mirrored)
    {
        Rlgl.SetCullFace(mirrored ? CullBack : CullFront);
        if (twoSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>
    /// To its middle: a broad chunk that reaches under the eye, such as the ground, comes after the things upon it, which
    /// then hide most of it before it is shaded.
    /// </summary>
    private float DistanceOf(SceneryChunk chunk) => Vector3.DistanceSquared(chunk.Bounds.Centre, _view.Position);

    /// <summary>Whether the driver is to start on what it holds before it is handed so many more triangles.</summary>
    private bool IsShareFull(int triangles) => _unflushed + triangles > _share && _unflushed > 0;

    /// <returns>Whether another program was in use.</returns>
    private bool Use(MeshShader shader)
    {
        if (_inUse == shader)
        {
            return false;
        }

        _inUse = shader;
        shader.Use(_toClip, _air, _flash);
        return true;
    }
}
