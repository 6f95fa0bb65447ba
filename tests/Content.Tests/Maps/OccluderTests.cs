using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Tests.Maps;

/// <summary>
/// Every occluder of every map lies within drawn matter: what it hides from the renderer, nobody could have seen. Each
/// face of an occluder is looked through straight across, at points all over it, and something opaque that faces the
/// looker must stand on that line within the box or a short reach before it; else the occluder hides what shows
/// through a gap, under eaves or past a rounded edge.
/// </summary>
public sealed class OccluderTests
{
    /// <summary>How far before an occluder's face its matter may stand out, in metres, as a rough face of rock does.</summary>
    private const float Reach = 0.94f;

    /// <summary>The most that points across a face lie apart, in metres; and the fewest along each of its sides.</summary>
    private const float Spacing = 0.1f;

    private const int Fewest = 7;

    /// <summary>How far out of an occluder's face another occluder must reach, to hide that point of it.</summary>
    private const float Inside = 0.1f;

    /// <summary>How far within its matter a piece lays its occluder.</summary>
    private const float Skin = 0.05f;

    /// <summary>
    /// The widest slit that counts as closed: a point that sees through passes where matter covers the points this far
    /// to both sides of it. A slit so fine between logs, boards or baskets goes straight through a wall that is many
    /// times as thick, so it shows only as a line of a pixel or two, and only to an eye square on to it.
    /// </summary>
    private const float Slit = 0.045f;

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_occluder_lies_within_drawn_matter_on_every_side(string name)
    {
        var plan = MapAssets.Plans[name]().Drawing();
        var triangles = Triangles(plan.Mesh);
        var faults = plan.Occluders.AsParallel().AsOrdered().Select(occluder => (occluder, Open: OpenSides(occluder, triangles, plan.Occluders)))
            .Where(found => found.Open.Length > 0)
            .Select(found => $"{Describe(found.occluder)} is open on {string.Join(", ", found.Open)}")
            .ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} of {plan.Occluders.Length} occluders:\n{string.Join('\n', faults)}");
    }

    [Theory]
    [InlineData("Solid", 0, true)]
    [InlineData("Slit of 3 cm", 0.03f, true)]
    [InlineData("Gap of 30 cm", 0.3f, false)]
    public void The_check_finds_a_gap_that_shows_and_lets_a_fine_slit_pass(string wall, float gap, bool sound)
    {
        // A wall of two slabs one above the other, with the occluder just inside it.
        var mesh = Mesh.Of(builder => builder.Box(new Vector3(0, (1 - (gap / 2)) / 2, 0), new Vector3(4, 1 - (gap / 2), 0.3f), Colour.White)
            .Box(new Vector3(0, (3 + (gap / 2)) / 2, 0), new Vector3(4, 1 - (gap / 2), 0.3f), Colour.White)
            .Box(new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 8), Colour.White));
        var occluder = new Bounds(new Vector3(-1.95f, 0.05f, -0.1f), new Vector3(1.95f, 1.95f, 0.1f));

        Assert.True(OpenSides(occluder, Triangles(mesh), [occluder]).Length == 0 == sound, wall);
    }

    private static string Describe(Bounds box) =>
        $"the box at ({box.Centre.X:0.##}, {box.Centre.Y:0.##}, {box.Centre.Z:0.##}) of {box.Size.X:0.##} x {box.Size.Y:0.##} x {box.Size.Z:0.##}";

    /// <summary>
    /// The sides of the box, by their outward axes, through some point of which the matter around lets one see. A point
    /// that lies within another occluder, as where a box across the join of two houses meets the deeper one, is hidden by
    /// that one, whose own sides are looked through in turn.
    /// </summary>
    private static string[] OpenSides(Bounds box, Triangle[] all, Bounds[] occluders)
    {
        var near = new Bounds(box.Min - new Vector3(Reach), box.Max + new Vector3(Reach));
        var triangles = all.Where(triangle => triangle.Bounds.Min.X <= near.Max.X && triangle.Bounds.Max.X >= near.Min.X
            && triangle.Bounds.Min.Y <= near.Max.Y && triangle.Bounds.Max.Y >= near.Min.Y
            && triangle.Bounds.Min.Z <= near.Max.Z && triangle.Bounds.Max.Z >= near.Min.Z).ToArray();
        var open = new List<string>();
        for (var axis = 0; axis < 3; axis++)
        {
            var (first, second) = ((axis + 1) % 3, (axis + 2) % 3);
            var (across, up) = (Count(box.Size[first]), Count(box.Size[second]));
            foreach (var sign in (ReadOnlySpan<int>)[-1, 1])
            {
                var outward = Unit(axis) * sign;
                // The underside of a box is only seen from below, where it may as well rest on a floor as hang under a
                // roof, so there any triangle will do.
                var facing = new Face(triangles.Where(triangle => outward.Y < 0 || Vector3.Dot(triangle.Normal, outward) > 0), box, first, second);
                var (depth, seen) = (box.Size[axis], 0);
                string? example = null;
                for (var u = 0; u < across; u++)
                {
                    for (var v = 0; v < up; v++)
                    {
                        var point = sign < 0 ? box.Min : box.Max;
                        point[first] = box.Min[first] + (box.Size[first] * (u + 0.5f) / across);
                        point[second] = box.Min[second] + (box.Size[second] * (v + 0.5f) / up);
                        if (!IsCovered(point))
                        {
                            seen++;
                            example ??= $", such as ({point.X:0.##}, {point.Y:0.##}, {point.Z:0.##})";
                        }
                    }
                }

                if (seen > 0)
                {
                    open.Add($"{(sign < 0 ? "-" : "+")}{"XYZ"[axis]} ({seen} of {across * up}){example}");
                }

                // Whether matter stops the line straight through the box at the face's point, or the point lies in a
                // slit too fine to show.
                bool IsCovered(Vector3 point) =>
                    Covered(point) || (Covered(point + (Unit(first) * Slit)) && Covered(point - (Unit(first) * Slit)))
                    || (Covered(point + (Unit(second) * Slit)) && Covered(point - (Unit(second) * Slit)));

                bool Covered(Vector3 at) => facing.Meets(at + (outward * Reach), -outward, Reach + depth)
                    || Array.Exists(occluders, other => other != box && Within(other, at + (outward * Inside)));
            }
        }

        return [.. open];
    }

    /// <summary>Whether the point lies within the box or the skin that a piece leaves round its occluder.</summary>
    private static bool Within(Bounds box, Vector3 point) => box.DistanceTo(point) <= Skin;

    private static int Count(float side) => Math.Max(Fewest, (int)MathF.Ceiling(side / Spacing));

    private static Vector3 Unit(int axis)
    {
        var unit = Vector3.Zero;
        unit[axis] = 1;
        return unit;
    }

    /// <summary>The opaque triangles of a mesh, each facing the way its corners' normals do.</summary>
    private static Triangle[] Triangles(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        var triangles = new List<Triangle>(indices.Length / 3);
        for (var index = 0; index < indices.Length; index += 3)
        {
            var (a, b, c) = (vertices[indices[index]], vertices[indices[index + 1]], vertices[indices[index + 2]]);
            if (a.Colour.A >= 1 && b.Colour.A >= 1 && c.Colour.A >= 1)
            {
                triangles.Add(new Triangle(a.Position, b.Position, c.Position, a.Normal + b.Normal + c.Normal));
            }
        }

        return [.. triangles];
    }

    /// <summary>The triangles that a face's lines may meet, in cells across the face's plane.</summary>
    private sealed class Face(IEnumerable<Triangle> triangles, Bounds box, int first, int second)
    {
        private const float Cell = 0.25f;

        private readonly Dictionary<(int, int), List<Triangle>> _cells = Sort(triangles, box, first, second);

        public bool Meets(Vector3 origin, Vector3 direction, float reach) =>
            _cells.TryGetValue(CellOf(origin[first], origin[second]), out var cell) && cell.Exists(triangle => triangle.Meets(origin, direction, reach));

        private static (int, int) CellOf(float u, float v) => ((int)MathF.Floor(u / Cell), (int)MathF.Floor(v / Cell));

        /// <summary>Into the cells that the face covers, with a cell to spare around it.</summary>
        private static Dictionary<(int, int), List<Triangle>> Sort(IEnumerable<Triangle> triangles, Bounds box, int first, int second)
        {
            var cells = new Dictionary<(int, int), List<Triangle>>();
            var (least, most) = (CellOf(box.Min[first] - Cell, box.Min[second] - Cell), CellOf(box.Max[first] + Cell, box.Max[second] + Cell));
            foreach (var triangle in triangles)
            {
                var (low, high) = (CellOf(triangle.Bounds.Min[first], triangle.Bounds.Min[second]), CellOf(triangle.Bounds.Max[first], triangle.Bounds.Max[second]));
                (low, high) = ((Math.Max(low.Item1, least.Item1), Math.Max(low.Item2, least.Item2)), (Math.Min(high.Item1, most.Item1), Math.Min(high.Item2, most.Item2)));
                for (var u = low.Item1; u <= high.Item1; u++)
                {
                    for (var v = low.Item2; v <= high.Item2; v++)
                    {
                        if (!cells.TryGetValue((u, v), out var cell))
                        {
                            cells[(u, v)] = cell = [];
                        }

                        cell.Add(triangle);
                    }
                }
            }

            return cells;
        }
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)
    {
        public Bounds Bounds { get; } = Bounds.Empty.Including(A).Including(B).Including(C);

        /// <summary>Whether the ray meets it within <paramref name="reach"/>, edges included.</summary>
        public bool Meets(Vector3 origin, Vector3 direction, float reach)
        {
            var (ab, ac) = (B - A, C - A);
            var across = Vector3.Cross(direction, ac);
            var determinant = Vector3.Dot(ab, across);
            if (MathF.Abs(determinant) < 1e-9f)
            {
                return false;
            }

            var toOrigin = (origin - A) / determinant;
            var u = Vector3.Dot(toOrigin, across);
            var up = Vector3.Cross(toOrigin, ab);
            var v = Vector3.Dot(direction, up);
            var distance = Vector3.Dot(ac, up);
            const float Edge = 1e-4f;
            return u >= -Edge && v >= -Edge && u + v <= 1 + Edge && distance >= 0 && distance <= reach;
        }
    }
}
