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

    /// <summary>
    /// Triangles of the scenery in a view from which on only those that may show are handed over: some three quarters of
    /// a view over the whole map are hidden or fall between pixel centres, which costs the driver more to find out than
    /// it costs to look for them here. The count-down's views over "StoreHouse" (some 24,500), "DustBase" (28,200) and
    /// "SmallTown" (30,000) take it: the longest frames of the last two's matches are a tenth shorter by it,
    /// "StoreHouse"'s hardly shorter. From 20,000 on, views at eye height over "SnowBase" took it too, and lost more
    /// than they gained.
    /// </summary>
    private const int BusyView = 24000;

    /// <summary>
    /// Looking for what shows takes some 40 ms of processor time a busy frame, shared over the cores while the driver
    /// draws what showed before: with fewer cores than this it would be the longer of the two.
    /// </summary>
    private const int FewestCores = 8;

    /// <summary>Metres an eye may move between busy frames and still start from what showed before...</summary>
    private const float Jump = 1;

    /// <summary>... and the cosine of half the angle it may turn by, five degrees.</summary>
    private static readonly float TurnedAway = MathF.Cos(float.DegreesToRadians(5) / 2);

    /// <summary>How many busy frames go by before what was seen is looked at again, to let go of what no longer shows.</summary>
    private const int LookAgain = 4;

    /// <summary>The faces that <see cref="Cull"/> has the driver leave out wind anticlockwise on the screen.</summary>
    private const int CulledWinding = 1;

    /// <summary>Pixels more than the box of where a thing may show, for the driver's rounding of where a triangle lies.</summary>
    private const int Margin = 1;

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
    private readonly DepthPicture _depths = new();
    private (int Left, int Bottom, int Width, int Height) _area;
    private int _depthBits = -1;
    private int _looks;
    private int _solidDraws;
    private int _firstUnderfoot;
    private (Vector3 Position, Quaternion Rotation) _lookedFrom = (new(float.PositiveInfinity), Quaternion.Identity);
    private ShadedCounter? _counter;

    // Whether the view's scenery was drawn from what showed, so that the depths drawn here hold what the driver holds
    // of it, or farther.
    private bool _depthsDrawn;

    // The thing, texture and faces left out of the models drawn since the program was last changed, which a draw of
    // all their parts together would share.
    private (SceneObject Thing, Texture? Texture, bool TwoSided, bool Mirrored)? _run;

    public MeshRenderer(TextureStore textures)
    {
        _textures = textures;
        DepthsHide = box => _depthsDrawn && HidesByDepths && !_depths.MayShow(box, _toClip);
        // The ground under the whole map goes after the rest, however near its middle lies.
        _nearestFirst = (a, b) => a.Underfoot != b.Underfoot ? a.Underfoot.CompareTo(b.Underfoot) : DistanceOf(a).CompareTo(DistanceOf(b));
    }

    /// <summary>What the frame has sent so far, in triangles of models and of the scenery and in draw calls.</summary>
    public DrawTally Tally => _tally;

    /// <summary>
    /// Whether each draw's shaded pixels are counted, which <see cref="Shaded"/> then tells of the last frame shown.
    /// Where the driver keeps no such counts, nothing is counted.
    /// </summary>
    public bool CountsShading
    {
        get => _counter is not null;
        set
        {
            if (!value || !Gl.CanCountShaded)
            {
                _counter?.Dispose();
                _counter = null;
            }
            else
            {
                _counter ??= new ShadedCounter();
            }
        }
    }

    public ShadedTally Shaded => _counter?.Last ?? default;

    /// <summary>
    /// Whether a box of the world lies wholly behind the scenery of this view, as drawn by <see cref="Draw(Scenery, Action)"/>
    /// in a view busy enough for its depths to be drawn here as well: what is in it would pass the depth test at no
    /// pixel. Elsewhere nothing is.
    /// </summary>
    public Func<Bounds, bool> DepthsHide { get; }

    /// <summary>
    /// Whether the ground under the whole map and the sky are filled only where they may show, which leaves every
    /// pixel as it is: off only to measure what that saves.
    /// </summary>
    internal bool FillsOnlyWhereShowing { get; set; } = true;

    /// <summary>
    /// Whether the scenery between the first and the last chunk that a passing light reaches is drawn in the light's
    /// program, which leaves every pixel as it is: off only to measure what that saves.
    /// </summary>
    internal bool LightsOneSpan { get; set; } = true;

    /// <summary>
    /// Whether a busy view leaves out the models behind the depths drawn of its scenery, and tells a box by the pixels
    /// that it may cover: each leaves every pixel as it is, and is off only to measure what it saves.
    /// </summary>
    internal bool HidesByDepths
    {
        get => _depths.ByPixel;
        set => _depths.ByPixel = value;
    }

    /// <summary>
    /// Whether a busy view hands over its solid models as soon as the depths of what showed are drawn, before what else
    /// of the scenery may show, which leaves every pixel as it is: off only to measure what that saves.
    /// </summary>
    internal bool SolidsAmongScenery { get; set; } = true;

    public void BeginFrame()
    {
        _tally = default;
        _meshes.BeginFrame();
        _sceneries.BeginFrame();
        _skies.BeginFrame();
    }

    public void EndFrame()
    {
        _counter?.EndFrame();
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
        (_view, _toClip, _pixelsHigh, _air, _flash, _inUse, _depthsDrawn) = (view, toClip, pixelsHigh, air, flash, null, false);

    /// <summary>The view's area of the window in its pixels, from the bottom left.</summary>
    public void DrawIn((int Left, int Bottom, int Width, int Height) area) => _area = area;

    /// <param name="solids">Hands over the view's solid models. In a busy view that is done as soon as the depths of what
    /// showed are drawn, which may hide some of them, so that the driver's thread has them to do while the processor
    /// looks for what else of the scenery may show; elsewhere after the scenery.</param>
    public void Draw(Scenery scenery, Action solids)
    {
        // Each chunk's draw is counted apart, so what is left counts as handed nothing.
        _counter?.Begin();
        (var draws, _solidDraws) = (_tally.Draws, 0);
        var solidsDrawn = DrawCounted(scenery, solids);
        _tally.SceneryDraws += _tally.Draws - draws - _solidDraws;
        _counter?.End(ShadedCounter.Thing.Scenery, 0);
        if (!solidsDrawn)
        {
            solids();
        }
    }

    /// <summary>Hands over the solid models among the scenery's chunks, and binds the scenery's own again after them.</summary>
    private void DrawSolids(Scenery scenery, Action solids)
    {
        _counter?.End(ShadedCounter.Thing.Scenery, 0);
        var draws = _tally.Draws;
        solids();
        _solidDraws = _tally.Draws - draws;
        _counter?.Begin();
        Bind(scenery);
    }

    /// <returns>Whether the solid models were handed over among the scenery.</returns>
    private bool DrawCounted(Scenery scenery, Action solids)
    {
        _chunks.Clear();
        scenery.CollectVisible(_view, _chunks);
        _chunks.Sort(_nearestFirst);
        _firstUnderfoot = _chunks.FindIndex(static chunk => chunk.Underfoot);
        Bind(scenery);
        var batch = Gl.CanMultiDraw ? _sceneries.Get(scenery) : null;
        (_unflushed, _share) = (0, TrianglesFirst);
        if (batch is null || !IsBusy())
        {
            _looks = 0;
            DrawChunks(scenery, batch, picked: false);
            return false;
        }

        // From an eye that has jumped, what showed before is all looked for afresh: handed over after it, a face found
        // would take the place of one seen before at the very same depth, where drawn first it would not.
        if (Vector3.DistanceSquared(_view.Position, _lookedFrom.Position) > Jump * Jump
            || Math.Abs(Quaternion.Dot(_view.Rotation, _lookedFrom.Rotation)) < TurnedAway)
        {
            batch.Forget();
        }

        _lookedFrom = (_view.Position, _view.Rotation);

        // What showed in the last frame goes first. Its depths, drawn here meanwhile where the driver draws them no nearer,
        // tell what else may show, which follows. The rest cannot: leaving it out changes no pixel.
        batch.Gather(_chunks);
        batch.Pick(GpuScenery.Part.Seen);
        DrawChunks(scenery, batch, picked: true);
        _depths.Resize(_area.Width, _area.Height, _depthBits);
        batch.ClearFlats();
        Parallel.For(0, _chunks.Count, place => batch.Flatten(place, _depths, _toClip, CulledWinding));
        // Each band of rows is drawn and summed up by one thread: a second round over the threads to sum them up would
        // have each wait for the slowest twice.
        var (rows, bands) = (_depths.RowsOfTiles, Math.Min(Environment.ProcessorCount, _depths.RowsOfTiles));
        Parallel.For(0, bands, band =>
        {
            var (first, next) = (band * rows / bands, (band + 1) * rows / bands);
            _depths.Draw(batch.Flats, first, next - first);
        });
        _depths.SummariseBlocks();
        _depthsDrawn = true;
        if (SolidsAmongScenery)
        {
            DrawSolids(scenery, solids);
        }

        // The first look of a busy view finds all that faces the eye: the second lets go of what of it is hidden.
        var again = ++_looks % LookAgain == 2;
        Parallel.For(0, _chunks.Count, place => batch.Look(place, _chunks[place].Bounds, _depths, _toClip, CulledWinding, again));
        batch.Pick(GpuScenery.Part.Found);
        DrawChunks(scenery, batch, picked: true);
        return SolidsAmongScenery;
    }

    /// <summary>Binds the scenery's lightmap and its grain, and culls the faces turned away.</summary>
    private void Bind(Scenery scenery)
    {
        var (lightmap, grain) = (_textures.Get(scenery.Lightmap), _textures.Get(scenery.Texture ?? NoGrain));
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(lightmap.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(grain.Id);
        Cull(twoSided: false, mirrored: false);
    }

    /// <summary>Whether the view hands over so many triangles that finding those that show costs less than the rest.</summary>
    private bool IsBusy()
    {
        var triangles = 0;
        if (_depthBits < 0)
        {
            _depthBits = Display.HasGraphicsCard ? 0 : Gl.DepthBits();
        }

        if (_depthBits is not (24 or 32) || Environment.ProcessorCount < FewestCores || _area.Width <= 0 || _area.Height <= 0)
        {
            return false;
        }

        foreach (var chunk in _chunks)
        {
            triangles += chunk.TriangleCount;
        }

        return triangles >= BusyView;
    }

    private void DrawChunks(Scenery scenery, GpuScenery? batch, bool picked)
    {
        // The ground under the whole map, which the light reaches wherever the eye is near it, goes in a batch of its
        // own: within the span, it would have every chunk before it drawn in the light's program.
        var lit = _flash.Span(_chunks, _firstUnderfoot >= 0 ? _firstUnderfoot : _chunks.Count);
        // One batch, and one more after each share, each cut, the ground's own depth test and the light on and off.
        _tally.SceneryBatches += 1 + (lit.Last >= lit.First ? 2 : 0) + (_firstUnderfoot >= 0 ? 1 : 0);
        for (var place = 0; place < _chunks.Count; place++)
        {
            var chunk = _chunks[place];
            if (place == _firstUnderfoot)
            {
                // Where a street or a floor lies at the ground's very depth, it keeps its pixels, as drawn after it.
                _tally.Draws += batch?.Draw() ?? 0;
                Gl.StrictDepth(true);
                _counter?.End(ShadedCounter.Thing.Scenery, 0);
                _counter?.Begin();
            }

            var triangles = picked ? batch!.PickedTriangles(place) : chunk.TriangleCount;
            var within = FillsOnlyWhereShowing ? chunk.MayShowWithin(_view) : ViewArea.Whole;
            if (triangles == 0 || within.IsEmpty)
            {
                continue;
            }

            var flush = IsShareFull(triangles);
            var flashlit = LightsOneSpan && !chunk.Underfoot ? place >= lit.First && place <= lit.Last : _flash.Reaches(chunk.Bounds);
            var shader = flashlit ? _flashlitScenery : _scenery;
            if (flush || shader != _inUse)
            {
                _tally.Draws += batch?.Draw() ?? 0;
            }

            if (flush)
            {
                Flush();
                _tally.SceneryBatches++;
            }

            _unflushed += triangles;
            _tally.SceneryTriangles += triangles;
            if (Use(shader))
            {
                shader.Dress(scenery.Tint, Vector2.Zero, scenery.TextureScale);
            }

            // The ground is filled only within the box of what of it lies beyond a floor over it; the rest was hidden.
            var cut = within != ViewArea.Whole;
            if (cut)
            {
                _tally.Draws += batch?.Draw() ?? 0;
                _tally.SceneryBatches += 2;
                Scissor(within);
            }

            if (batch is null)
            {
                _meshes.Get(chunk.Mesh).Draw();
                (_tally.Draws, _tally.SceneryBatches) = (_tally.Draws + 1, _tally.SceneryBatches + 1);
            }
            else if (picked)
            {
                batch.AddPicked(place);
            }
            else
            {
                batch.Add(chunk);
            }

            if (cut)
            {
                _tally.Draws += batch?.Draw() ?? 0;
                Rlgl.DisableScissorTest();
            }

            // Counted, each chunk is a draw of its own, so that one of which no pixel shows is found out.
            if (_counter is not null)
            {
                _tally.Draws += batch?.Draw() ?? 0;
                _tally.SceneryBatches++;
                _counter.End(_firstUnderfoot >= 0 && place >= _firstUnderfoot ? ShadedCounter.Thing.Ground : ShadedCounter.Thing.Scenery, triangles);
                _counter.Begin();
            }
        }

        _tally.Draws += batch?.Draw() ?? 0;
        if (_firstUnderfoot >= 0)
        {
            Gl.StrictDepth(false);
            _counter?.End(ShadedCounter.Thing.Ground, 0);
            _counter?.Begin();
        }
    }

    /// <summary>
    /// Hands the chunks in view over once more as a shot's light would have them drawn, under a scissor that lets no
    /// pixel through. The driver compiles a program's code for each state that it is first drawn in, and a scene's first
    /// frame is the last before the compiler's own code is let go of (<see cref="CompilerCode"/>): otherwise the match's
    /// first shot would bring that code, some 20 MB of it, back for the rest of the scene.
    /// </summary>
    public void RehearseFlash(Scenery scenery)
    {
        _chunks.Clear();
        scenery.CollectVisible(_view, _chunks);
        Bind(scenery);
        var flash = _flash;
        (_flash, _inUse) = (new Flash(_view.Position, 1, Vector3.One), null);
        Use(_flashlitScenery);
        _flashlitScenery.Dress(scenery.Tint, Vector2.Zero, scenery.TextureScale);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_area.Left, _area.Bottom, 0, 0);
        var batch = Gl.CanMultiDraw ? _sceneries.Get(scenery) : null;
        // What lies at the ground's very depth is drawn with a stricter depth test, another state of the program.
        foreach (var underfoot in (ReadOnlySpan<bool>)[false, true])
        {
            Gl.StrictDepth(underfoot);
            foreach (var chunk in _chunks)
            {
                if (chunk.Underfoot != underfoot)
                {
                    continue;
                }

                if (batch is null)
                {
                    _meshes.Get(chunk.Mesh).Draw();
                }
                else
                {
                    batch.Add(chunk);
                }
            }

            batch?.Draw();
        }

        Gl.StrictDepth(false);
        Rlgl.DisableScissorTest();
        (_flash, _inUse) = (flash, null);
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
        var mirrored = toWorld.GetDeterminant() < 0;
        var run = (model.Owner.Root, model.Texture, model.TwoSided, mirrored);
        var another = Use(shader) || run != _run;
        shader.Dress(model.Tint, model.TextureOffset, model.TextureScale);
        shader.Place(toWorld, light, lit: !model.Unlit && !model.Additive, model.Additive);
        Cull(model.TwoSided, mirrored);
        _counter?.Begin();
        _meshes.Get(mesh).Draw();
        _counter?.End(ShadedCounter.Thing.Model, mesh.TriangleCount);
        (_tally.ModelTriangles, _tally.Draws, _tally.ModelDraws) = (_tally.ModelTriangles + mesh.TriangleCount, _tally.Draws + 1, _tally.ModelDraws + 1);
        _tally.ModelBatches += another ? 1 : 0;
        _run = run;
    }

    /// <summary>Has the driver start on what it was handed so far, while the next share is handed over.</summary>
    public void Flush()
    {
        _tally.Shares += _unflushed > 0 ? 1 : 0;
        Gl.Flush();
        (_unflushed, _share) = (0, TrianglesPerFlush);
    }

    /// <summary>
    /// Best drawn after what is solid: only what still shows of it then costs anything. Where the scenery's ground
    /// surely lies nearer, as below the horizon, the driver is not even asked to test it.
    /// </summary>
    public void DrawSky(Scenery? scenery)
    {
        var within = FillsOnlyWhereShowing ? scenery?.SkyMayShowWithin(_view) ?? ViewArea.Whole : ViewArea.Whole;
        if (within.IsEmpty)
        {
            return;
        }

        Use(_plain);
        _run = null;
        _plain.Dress(Colour.White, Vector2.Zero, Vector2.One);
        var toWorld = Matrix4x4.CreateScale(_view.Far * Atmosphere.DomeRadius) * Matrix4x4.CreateTranslation(_view.Position);
        _plain.Place(toWorld, default, lit: false, additive: false);
        Cull(twoSided: true, mirrored: false);
        _counter?.Begin();
        Scissor(within);
        _skies.Get(_air).Draw();
        Rlgl.DisableScissorTest();
        _counter?.End(ShadedCounter.Thing.Sky, 0);
    }

    /// <summary>Has the driver fill only the pixels of the view's area that lie within a box of it.</summary>
    private void Scissor(ViewArea within)
    {
        var (left, bottom) = ((int)MathF.Floor(_area.Width * within.Min.X) - Margin, (int)MathF.Floor(_area.Height * within.Min.Y) - Margin);
        var (right, top) = ((int)MathF.Ceiling(_area.Width * within.Max.X) + Margin, (int)MathF.Ceiling(_area.Height * within.Max.Y) + Margin);
        (left, bottom, right, top) = (Math.Max(left, 0), Math.Max(bottom, 0), Math.Min(right, _area.Width), Math.Min(top, _area.Height));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(_area.Left + left, _area.Bottom + bottom, Math.Max(right - left, 0), Math.Max(top - bottom, 0));
    }

    /// <summary>Hands the graphics card back to the library's own batch.</summary>
    public void Finish()
    {
        (_inUse, _run) = (null, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
    }

    public void Dispose()
    {
        CountsShading = false;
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

        _run = null;
        _inUse = shader;
        shader.Use(_toClip, _air, _flash);
        return true;
    }
}
