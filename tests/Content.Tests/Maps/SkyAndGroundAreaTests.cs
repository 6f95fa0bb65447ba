using Skirmish.Content.Maps;
using Skirmish.Content.Maps.Campsite;
using Skirmish.Engine.Graphics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Maps;

/// <summary>
/// The driver fills the ground under the whole map and the sky only within the part of a view where they may show. A
/// ray through any point outside that part must meet something else first: whatever the scenery draws, traced here
/// face by face, from where the eye stands in a match or at home, at its corners and from over the map, looking every
/// way.
/// </summary>
public sealed class SkyAndGroundAreaTests : GameTest
{
    private const int Across = 48;
    private const int Down = 27;

    public static TheoryData<string> Places => [.. MapAssets.Plans.Keys, "Home0", "Home1"];

    [Theory]
    [MemberData(nameof(Places))]
    public void Neither_the_ground_nor_the_sky_shows_outside_where_it_is_filled(string name)
    {
        var plan = name switch
        {
            "Home0" => CampsiteMaps.Plan(0, Atmosphere.Afternoon),
            "Home1" => CampsiteMaps.Plan(1, Atmosphere.Afternoon),
            _ => MapAssets.Plans[name](),
        };
        var scenery = plan.Build(new RuntimeOptions { HasWindow = true }, _ => true).FindInTree<Scenery>()
            ?? throw new InvalidOperationException("Not baked.");
        var faces = new Faces(scenery);
        var (x, z) = (plan.Half.X - 1, plan.Half.Y - 1);
        List<string> faults = [];
        var seen = new int[2];
        foreach (var eye in (ReadOnlySpan<Vector3>)[new(0, 1.6f, 0), new(x, 1.6f, z), new(-x, 1.6f, -z), new(x, 1.6f, 0), new(0, 1.6f, -z), new(0, 4, z), new(0, 25, plan.Half.Y + 20)])
        {
            foreach (var pitch in (ReadOnlySpan<float>)[-50, -15, 0, 25])
            {
                for (var yaw = 0; yaw < 360; yaw += 45)
                {
                    var view = new Viewpoint(eye, Quaternion.FromAngles(-pitch, yaw, 0), 60, 16f / 9, 0.05f, 800);
                    faults.AddRange(Look(view, scenery, faces, seen));
                }
            }
        }

        Assert.True(seen[0] > 0 && seen[1] > 0, $"the looks met the ground {seen[0]} times and the sky {seen[1]}");
        Assert.True(faults.Count == 0, $"{faults.Count} points show what is not filled there, such as {string.Join("; ", faults.Take(3))}");
    }

    /// <param name="seen">Counts the points where the ground under the whole map shows, and where the sky does.</param>
    private static IEnumerable<string> Look(Viewpoint view, Scenery scenery, Faces faces, int[] seen)
    {
        var sky = scenery.SkyMayShowWithin(view);
        var domeNearest = Atmosphere.DomeNearest * Atmosphere.DomeRadius * view.Far;
        for (var row = 0; row < Down; row++)
        {
            for (var column = 0; column < Across; column++)
            {
                var point = new Vector2((column + 0.5f) / Across, (row + 0.5f) / Down);
                var direction = view.DirectionThrough(point);
                var (distance, chunk) = faces.Nearest(view.Position, direction, domeNearest);
                seen[0] += chunk is { Underfoot: true } ? 1 : 0;
                seen[1] += chunk is null ? 1 : 0;
                if (chunk is null && !sky.Holds(point))
                {
                    yield return $"the sky at {point} from {view.Position} towards {direction}";
                }
                else if (chunk is { Underfoot: true } && !chunk.MayShowWithin(view).Holds(point))
                {
                    yield return $"the ground at {view.Position + (direction * distance)} from {view.Position}";
                }
            }
        }
    }

    /// <summary>The scenery's faces that turn to the eye, chunk by chunk, with their chunks' boxes to pass by.</summary>
    private sealed class Faces(Scenery scenery)
    {
        private readonly (SceneryChunk Chunk, Vertex[] Corners)[] _chunks =
        [
            .. scenery.Chunks.Select(chunk => (chunk, chunk.Mesh.Indices.Select(index => chunk.Mesh.Vertices[index]).ToArray())),
        ];

        public (float Distance, SceneryChunk? Chunk) Nearest(Vector3 origin, Vector3 direction, float reach)
        {
            var (nearest, found) = (reach, (SceneryChunk?)null);
            foreach (var (chunk, corners) in _chunks)
            {
                if (!Meets(chunk.Bounds, origin, direction, nearest))
                {
                    continue;
                }

                for (var index = 0; index < corners.Length; index += 3)
                {
                    // The driver leaves out a face turned away from the eye.
                    if (Vector3.Dot(corners[index].Normal, direction) < 0
                        && Meets(corners[index].Position, corners[index + 1].Position, corners[index + 2].Position, origin, direction) is { } distance
                        && distance < nearest)
                    {
                        (nearest, found) = (distance, chunk);
                    }
                }
            }

            return (nearest, found);
        }

        private static bool Meets(in Bounds bounds, Vector3 origin, Vector3 direction, float reach)
        {
            var inverse = Vector3.One / direction;
            var (to, from) = ((bounds.Min - Vector3.One - origin) * inverse, (bounds.Max + Vector3.One - origin) * inverse);
            var (near, far) = (Vector3.Min(to, from), Vector3.Max(to, from));
            var (enter, leave) = (MathF.Max(MathF.Max(near.X, near.Y), near.Z), MathF.Min(MathF.Min(far.X, far.Y), far.Z));
            return leave >= MathF.Max(enter, 0) && enter <= reach;
        }

        /// <summary>How far along the ray it meets the triangle, if it does.</summary>
        private static float? Meets(Vector3 a, Vector3 b, Vector3 c, Vector3 origin, Vector3 direction)
        {
            var (ab, ac) = (b - a, c - a);
            var across = Vector3.Cross(direction, ac);
            var determinant = Vector3.Dot(ab, across);
            if (MathF.Abs(determinant) < 1e-9f)
            {
                return null;
            }

            var offset = origin - a;
            var u = Vector3.Dot(offset, across) / determinant;
            var up = Vector3.Cross(offset, ab);
            var v = Vector3.Dot(direction, up) / determinant;
            var distance = Vector3.Dot(ac, up) / determinant;
            return u >= 0 && v >= 0 && u + v <= 1 && distance > 0 ? distance : null;
        }
    }
}
