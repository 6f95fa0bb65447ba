using BenchmarkDotNet.Attributes;
using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;

namespace Skirmish.Bench;

/// <summary>
/// Choosing what a view shows of the map's scenery, and testing a crowd of figures against its walls, from eye height
/// at points across the map in eight directions each: the work that every drawn frame does before handing over. What
/// the count-down's view over the map shows, and how much of it is smaller than a pixel or turned away, is written out
/// once.
/// </summary>
[InProcess]
[MemoryDiagnoser]
public class CullingBenchmark
{
    private const float EyeHeight = 1.6f;
    private const int Directions = 8;

    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-culling-");
    private readonly List<SceneryChunk> _visible = [];
    private readonly List<Viewpoint> _views = [];
    private readonly List<Bounds> _figures = [];
    private Scenery? _scenery;

    [GlobalSetup]
    public void SetUp()
    {
        var map = MapAssets.Plans[WorldMap.Name]().Build(new RuntimeOptions { HasWindow = true, CacheFolder = _cache.FullName }, _ => true);
        _scenery = map.FindInTree<Scenery>() ?? throw new InvalidOperationException($"The map \"{WorldMap.Name}\" has no scenery.");
        var ground = _scenery.Chunks.Aggregate(Bounds.Empty, (all, chunk) => all.Including(chunk.Bounds));
        for (var step = 1; step < 4; step++)
        {
            var eye = Vector3.Lerp(ground.Min, ground.Max, step / 4f) with { Y = EyeHeight };
            for (var direction = 0; direction < Directions; direction++)
            {
                _views.Add(new Viewpoint(eye, Quaternion.FromAngles(0, direction * 360f / Directions, 0), 75, 16 / 9f));
            }

            for (var across = -4; across <= 4; across++)
            {
                var foot = eye + new Vector3(across * 4, -EyeHeight, across * -3);
                _figures.Add(new Bounds(foot - new Vector3(0.4f, 0, 0.4f), foot + new Vector3(0.4f, 1.8f, 0.4f)));
            }
        }

        var (triangles, chunks, hidden) = (0, 0, 0);
        foreach (var view in _views)
        {
            _visible.Clear();
            _scenery.CollectVisible(view, _visible);
            (triangles, chunks) = (triangles + _visible.Sum(chunk => chunk.TriangleCount), chunks + _visible.Count);
            hidden += _figures.Count(figure => _scenery.Hides(figure));
        }

        // Each chunk is a run of the driver's batch, which costs it something of its own besides the triangles.
        Console.WriteLine($"// A view shows {triangles / _views.Count} triangles of the scenery in {chunks / _views.Count} chunks on average,"
            + $" and hides {hidden} of its {_views.Count * _figures.Count} figures in all behind occluders.");
        if (map.FindInTree("CameraPoint") is { } point)
        {
            WriteOverview(new Viewpoint(point.Position, point.Rotation, 60, 16 / 9f));
        }
    }

    /// <summary>
    /// Writes out what the count-down's view over the map shows, and two shares of it that cost the driver much for few
    /// pixels or none: triangles whose every side spans less than a pixel of a window 720 high at their chunk's nearest
    /// point, and triangles turned away from the eye in chunks that face every way and so are never left out whole.
    /// </summary>
    private void WriteOverview(Viewpoint view)
    {
        const float PixelsHigh = 720;
        _visible.Clear();
        _scenery!.CollectVisible(view, _visible);
        var (triangles, small, turned) = (0, 0, 0);
        foreach (var chunk in _visible)
        {
            var pixel = chunk.Bounds.DistanceTo(view.Position) * 2 * view.Spread.Y / PixelsHigh;
            var (vertices, indices) = (chunk.Mesh.Vertices, chunk.Mesh.Indices);
            for (var corner = 0; corner < indices.Length; corner += 3)
            {
                var (a, b) = (vertices[indices[corner]], vertices[indices[corner + 1]]);
                var c = vertices[indices[corner + 2]];
                var (ab, bc, ca) = (a.Position - b.Position, b.Position - c.Position, c.Position - a.Position);
                small += MathF.Max(ab.Length(), MathF.Max(bc.Length(), ca.Length())) < pixel ? 1 : 0;
                var away = Vector3.Dot(a.Normal, view.Position - a.Position) < 0;
                turned += chunk.Facing == Vector3.Zero && away ? 1 : 0;
                triangles++;
            }
        }

        Console.WriteLine($"// Over the map it shows {triangles} triangles in {_visible.Count} chunks,"
            + $" {small} of them smaller than a pixel and {turned} turned away in chunks that face every way.");
    }

    [GlobalCleanup]
    public void CleanUp() => _cache.Delete(recursive: true);

    [Benchmark]
    public int ViewsAndFigures()
    {
        var (shown, hidden) = (0, 0);
        foreach (var view in _views)
        {
            _visible.Clear();
            _scenery!.CollectVisible(view, _visible);
            shown += _visible.Count;
            foreach (var figure in _figures)
            {
                hidden += _scenery.Hides(figure) ? 1 : 0;
            }
        }

        return shown + hidden;
    }
}
