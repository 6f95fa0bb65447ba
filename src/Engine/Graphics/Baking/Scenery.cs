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
    private readonly LightProbes _probes;
    private readonly byte[] _probeLight;

    private Scenery(SceneryPlan plan, LightAtlas atlas, LightProbes probes, BakedLight light)
    {
        (_occluders, _probes, _probeLight) = (plan.Occluders, probes, light.Probes);
        Lightmap = new Texture(LightAtlas.Width, atlas.Height, light.Lightmap);
        var showing = Enumerable.Range(0, atlas.Charts.Length).Where(face => light.Lightmap[LightAtlas.OffsetOf(atlas.Charts[face]) + 3] > 0);
        Chunks = SceneryChunk.Divide(plan, atlas, showing);
    }

    public Texture Lightmap { get; }

    public SceneryChunk[] Chunks { get; }

    /// <summary>Bakes on worker threads, or reads the light from the run's cache. It takes a second or two.</summary>
    /// <param name="proceed">Told the share that is done, from any thread; false gives the work up.</param>
    /// <returns>Null if the work was given up.</returns>
    public static Scenery? Bake(SceneryPlan plan, RuntimeOptions options, Func<float, bool> proceed)
    {
        var (atlas, probes) = (new LightAtlas(plan), new LightProbes(plan.Focus));
        var cache = options.CacheFolder is { } folder ? new LightCache(folder, plan, options.Log) : null;
        var light = new BakedLight(atlas, probes);
        if (cache?.Read(light) is not true)
        {
            if (!new LightBaker(plan, atlas, probes, light).Bake(proceed))
            {
                return null;
            }

            cache?.Write(light);
        }

        return new Scenery(plan, atlas, probes, light);
    }

    /// <summary>What lamps add at a point in the air, and the share of the sun that reaches it.</summary>
    public (Vector3 Lamps, float Sun) LightAt(Vector3 point)
    {
        var sample = _probes.Sample(_probeLight, point);
        return (sample.AsVector3() * BrightestLight, sample.W);
    }

    /// <summary>Adds the chunks of which anything may show in a view.</summary>
    public void CollectVisible(in Viewpoint view, List<SceneryChunk> visible)
    {
        var frustum = new Frustum(view);
        Span<Bounds> occluders = stackalloc Bounds[_occluders.Length];
        Span<float> distances = stackalloc float[_occluders.Length];
        var count = 0;
        foreach (var occluder in _occluders)
        {
            // From inside a thing its faces are turned away and hide nothing.
            if (frustum.MayShow(occluder) && occluder.DistanceTo(view.Position) is > 0 and var distance)
            {
                (occluders[count], distances[count]) = (new Bounds(occluder.Min - view.Position, occluder.Max - view.Position), distance);
                count++;
            }
        }

        // Nearest first: a chunk can only lie behind occluders that come nearer to the eye than it does.
        distances[..count].Sort(occluders[..count]);

        // A narrow view magnifies: what is too small to show in a wide one may show in a scope.
        var magnification = Narrowest / MathF.Tan(float.DegreesToRadians(view.FieldOfView / 2));
        foreach (var chunk in Chunks)
        {
            var distance = frustum.MayShow(chunk.Bounds) ? chunk.Bounds.DistanceTo(view.Position) : float.PositiveInfinity;
            if (distance < chunk.Reach * magnification && !chunk.IsTurnedFrom(view.Position))
            {
                var nearer = 0;
                while (nearer < count && distances[nearer] < distance)
                {
                    nearer++;
                }

                if (!chunk.IsBehind(occluders[..nearer], view.Position))
                {
                    visible.Add(chunk);
                }
            }
        }
    }
}
