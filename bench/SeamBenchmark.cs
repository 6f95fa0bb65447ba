using BenchmarkDotNet.Attributes;
using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;

namespace Skirmish.Bench;

/// <summary>
/// The map's scenery built from its light in the cache, with what pieces draw where they meet other pieces left out and
/// with all of it kept. What the views at eye height across the map in eight directions each, and the count-down's view
/// over it, hand the driver either way is written out once.
/// </summary>
[InProcess]
[MemoryDiagnoser]
public class SeamBenchmark
{
    private const float EyeHeight = 1.6f;
    private const int Directions = 8;

    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-seams-");
    private RuntimeOptions _options = new();
    private SceneryPlan? _plan;

    /// <summary>Whether the faces within the seams between two solids are left out.</summary>
    [Params(true, false)]
    public bool LeftOut { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _options = new RuntimeOptions { HasWindow = true, CacheFolder = _cache.FullName };
        var map = MapAssets.Plans[WorldMap.Name]();
        var overview = map.Build(_options, _ => true).FindInTree("CameraPoint");
        _plan = MapAssets.Plans[WorldMap.Name]().Drawing();
        var (kept, leftOut) = (Bake(_plan with { Seams = [] }), Bake(_plan));
        var views = Views(kept);
        if (overview is not null)
        {
            views.Add(new Viewpoint(overview.Position, overview.Rotation, 60, 16 / 9f));
        }

        Console.WriteLine($"// The map's scenery holds {Triangles(leftOut.Chunks)} triangles, of {Triangles(kept.Chunks)} with its seams."
            + $" A view at eye height hands over {HandedOver(leftOut, views[..^1]) / (views.Count - 1)}"
            + $" where it handed over {HandedOver(kept, views[..^1]) / (views.Count - 1)} on average,"
            + $" and the view over the map {HandedOver(leftOut, views[^1..])} of {HandedOver(kept, views[^1..])}.");
    }

    [GlobalCleanup]
    public void CleanUp() => _cache.Delete(recursive: true);

    [Benchmark]
    public int Build() => Bake(LeftOut ? _plan! : _plan! with { Seams = [] }).Chunks.Length;

    private static int Triangles(IEnumerable<SceneryChunk> chunks) => chunks.Sum(chunk => chunk.TriangleCount);

    private static int HandedOver(Scenery scenery, List<Viewpoint> views)
    {
        List<SceneryChunk> visible = [];
        foreach (var view in views)
        {
            scenery.CollectVisible(view, visible);
        }

        return Triangles(visible);
    }

    private static List<Viewpoint> Views(Scenery scenery)
    {
        var ground = scenery.Chunks.Aggregate(Bounds.Empty, (all, chunk) => all.Including(chunk.Bounds));
        List<Viewpoint> views = [];
        for (var step = 1; step < 4; step++)
        {
            var eye = Vector3.Lerp(ground.Min, ground.Max, step / 4f) with { Y = EyeHeight };
            for (var direction = 0; direction < Directions; direction++)
            {
                views.Add(new Viewpoint(eye, Quaternion.FromAngles(0, direction * 360f / Directions, 0), 75, 16 / 9f));
            }
        }

        return views;
    }

    private Scenery Bake(SceneryPlan plan) =>
        Scenery.Bake(plan, _options, _ => true) ?? throw new InvalidOperationException($"The map \"{WorldMap.Name}\" was not baked.");
}
