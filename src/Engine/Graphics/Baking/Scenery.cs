namespace Skirmish.Engine.Graphics;

/// <summary>
/// The part of a scene that never moves, with its light baked. It is in world space, whatever its object's pose. Its
/// <see cref="Visual.Texture"/> is a grain that tiles over every surface, mid-grey where it changes nothing.
/// </summary>
public sealed class Scenery : Visual
{
    /// <summary>The light that a white texel of the lightmap stands for.</summary>
    public const float BrightestLight = 2;

    /// <summary>The tangent of half the field of view for which a chunk's reach holds.</summary>
    private static readonly float Narrowest = MathF.Tan(float.DegreesToRadians(30));

    private readonly Bounds[] _occluders;

    /// <summary>
    /// What culling reads of each chunk, side by side: read through the chunks themselves, each a cache miss once the
    /// frame's other work has passed through, the thousands of a map cost more than the test does.
    /// </summary>
    private readonly SceneryChunk.Culled[] _outlines;
    private readonly LightProbes _probes;
    private readonly byte[] _probeLight;

    /// <summary>The occluders that the last view sees, as seen from its eye, nearest first; and their distances.</summary>
    private readonly Bounds[] _seen;
    private readonly float[] _seenDistances;
    private int _seenCount;
    private Vector3 _seenFrom;

    /// <param name="shows">Whether a face of the plan, by its place, is lit at all rather than buried.</param>
    private Scenery(SceneryPlan plan, LightAtlas atlas, LightProbes probes, Texture lightmap, byte[] probeLight, Func<int, bool> shows)
    {
        (_occluders, _probes, _probeLight, Lightmap) = (plan.Occluders, probes, probeLight, lightmap);
        (_seen, _seenDistances) = (new Bounds[_occluders.Length], new float[_occluders.Length]);
        Chunks = SceneryChunk.Divide(plan, atlas, Enumerable.Range(0, atlas.Charts.Length).Where(shows));
        _outlines = [.. Chunks.Select(chunk => chunk.Outline)];
        Ground = Chunks.Where(chunk => chunk.Underfoot && chunk.Fills).Select(chunk => chunk.Bounds)
            .OrderByDescending(bounds => bounds.Size.X * bounds.Size.Z).Cast<Bounds?>().FirstOrDefault();
    }

    public Texture Lightmap { get; }

    public SceneryChunk[] Chunks { get; }

    /// <summary>The widest level ground under the whole map that it draws filled from side to side; null if none.</summary>
    public Bounds? Ground { get; }

    /// <summary>
    /// Where on a view the sky may show, drawn after the scenery: not where its <see cref="Ground"/> surely lies nearer.
    /// Depths that far out are coarse, so the ground must lie a tenth nearer than the nearest of the dome.
    /// </summary>
    public ViewArea SkyMayShowWithin(in Viewpoint view) =>
        Ground is { } ground ? ViewArea.OfSkyOver(view, ground, Atmosphere.DomeNearest * Atmosphere.DomeRadius * view.Far * 0.9f) : ViewArea.Whole;

    /// <summary>Whether its chunks still have their meshes: false once the graphics card holds them all.</summary>
    public bool HasMeshes { get; private set; } = true;

    /// <summary>Bakes on worker threads, or reads the light from the run's cache. It takes a second or two.</summary>
    /// <param name="proceed">Told the share that is done, from any thread; false gives the work up.</param>
    /// <returns>Null if the work was given up.</returns>
    public static Scenery? Bake(SceneryPlan plan, RuntimeOptions options, Func<float, bool> proceed)
    {
        // What drawing the plan left behind goes before the lightmap and the baking's scratch are made. Otherwise no
        // full collection comes until the bake is well along, and the heap holds that garbage beside them: on a large
        // map nearly twice what is alive, which the working set keeps to the next match.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var (atlas, probes) = (new LightAtlas(plan), new LightProbes(plan.Focus));
        var cache = options.CacheFolder is { } folder ? new LightCache(folder, plan, options.Log) : null;
        // Light from the cache leaves its lightmap in the file for the upload to read in bands, so that it is never whole
        // in memory: neither beside the plan's mesh and the chunks' copies of it, at the top of the build, nor beside
        // the graphics card's copy.
        if (cache?.Open(atlas, probes) is { } stored)
        {
            var later = new Texture(LightAtlas.Width, atlas.Height, stored.ReadLightmap) { CardOnly = true };
            return new Scenery(plan, atlas, probes, later, stored.Probes, stored.Shows);
        }

        var light = new BakedLight(atlas, probes);
        if (!new LightBaker(plan, atlas, probes, light).Bake(proceed))
        {
            return null;
        }

        cache?.Write(light);
        var lightmap = new Texture(LightAtlas.Width, atlas.Height, light.Lightmap) { CardOnly = true };
        return new Scenery(plan, atlas, probes, lightmap, light.Probes, face => light.Lightmap[LightAtlas.OffsetOf(atlas.Charts[face]) + 3] > 0);
    }

    /// <summary>What lamps add at a point in the air, and the share of the sun that reaches it.</summary>
    public (Vector3 Lamps, float Sun) LightAt(Vector3 point)
    {
        var sample = _probes.Sample(_probeLight, point);
        return (sample.AsVector3() * BrightestLight, sample.W);
    }

    /// <summary>
    /// Called once the graphics card has every chunk in a buffer of its own, which outlasts any idleness: the meshes,
    /// some ten megabytes on a large map, then go. Bounds, facings and triangle counts stay, for culling and tallies.
    /// </summary>
    public void Uploaded()
    {
        foreach (var chunk in Chunks)
        {
            chunk.LetGoOfMesh();
        }

        HasMeshes = false;
    }

    /// <summary>
    /// Adds the chunks of which anything may show in a view, which <see cref="Hides"/> then tells of other things.
    /// </summary>
    public void CollectVisible(in Viewpoint view, List<SceneryChunk> visible)
    {
        var frustum = new Frustum(view);
        (_seenFrom, _seenCount) = (view.Position, 0);
        foreach (var occluder in _occluders)
        {
            // From inside a thing its faces are turned away and hide nothing.
            if (frustum.MayShow(occluder) && occluder.DistanceTo(view.Position) is > 0 and var distance)
            {
                (_seen[_seenCount], _seenDistances[_seenCount]) = (new Bounds(occluder.Min - view.Position, occluder.Max - view.Position), distance);
                _seenCount++;
            }
        }

        // Nearest first: a box can only lie behind occluders that come nearer to the eye than it does.
        _seenDistances.AsSpan(0, _seenCount).Sort(_seen.AsSpan(0, _seenCount));

        // A narrow view magnifies: what is too small to show in a wide one may show in a scope.
        var magnification = Narrowest / MathF.Tan(float.DegreesToRadians(view.FieldOfView / 2));
        for (var index = 0; index < _outlines.Length; index++)
        {
            ref readonly var chunk = ref _outlines[index];
            var distance = frustum.MayShow(chunk.Bounds) ? chunk.Bounds.DistanceTo(view.Position) : float.PositiveInfinity;
            if (distance < chunk.Reach * magnification && !chunk.IsTurnedFrom(view.Position) && !Hides(chunk.Bounds, distance))
            {
                visible.Add(Chunks[index]);
            }
        }
    }

    /// <summary>
    /// Whether a box in the world lies wholly behind the scenery's solid parts from the eye of the view that
    /// <see cref="CollectVisible"/> last looked from, so that nothing in it can show there.
    /// </summary>
    public bool Hides(in Bounds bounds) => Hides(bounds, bounds.DistanceTo(_seenFrom));

    private bool Hides(in Bounds bounds, float distance)
    {
        var nearer = 0;
        while (nearer < _seenCount && _seenDistances[nearer] < distance)
        {
            nearer++;
        }

        return bounds.IsBehind(_seen.AsSpan(0, nearer), _seenFrom);
    }
}
