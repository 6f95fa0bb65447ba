using Skirmish.Content.Maps;
using Skirmish.Content.Maps.Campsite;
using Skirmish.Engine.Graphics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Maps;

/// <summary>
/// Every piece of every map and home yard where it belongs, as a player who looks closely sees it: resting on the ground
/// or on what stands there, and not buried out of sight within another piece. A piece here is a run of drawn faces that
/// meet at their corners, such as a box, a lamp's glass or a basin.
/// </summary>
public sealed class PlacementTests : GameTest
{
    /// <summary>
    /// How far apart two pieces may lie and still count as touching, in metres: a decal or a trim laid a centimetre or two
    /// off its face, so that the two do not fight over the same pixels, is held.
    /// </summary>
    private const float Touching = 0.021f;

    /// <summary>How far towards a level sheet's middle each of its corners is drawn before looking up from it, in metres.</summary>
    private const float Depth = 0.01f;

    /// <summary>Pieces broader than this, in metres, are ground that runs on beyond the map.</summary>
    private const float Broad = 100;

    public static TheoryData<string> Places => [.. MapAssets.Plans.Keys, "Home0", "Home1"];

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_piece_rests_on_what_is_below_it_and_shows(string name)
    {
        var plan = Plan(name);
        var faults = Faults(plan.Drawing().Mesh, plan.Half);
        Assert.True(faults.Count == 0, $"{faults.Count} pieces out of place: {string.Join("; ", faults.Take(12))}");
    }

    /// <summary>Small yards, each with one piece in place or out of it.</summary>
    [Theory]
    [InlineData("crate on the ground", null)]
    [InlineData("sign on a wall", null)]
    [InlineData("lamp off a wall", "floats")]
    [InlineData("crate over the ground", "floats")]
    [InlineData("water in its basin", null)]
    [InlineData("water under its basin's floor", "buried")]
    [InlineData("lid under the ground", "buried")]
    public void The_check_finds_a_piece_that_floats_or_is_buried(string yard, string? fault)
    {
        var mesh = Mesh.Of(builder =>
        {
            builder.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), Colour.White)
                .Box(new Vector3(0, 2, 5), new Vector3(8, 4, 0.4f), Colour.White);
            _ = yard switch
            {
                "crate on the ground" => builder.Box(new Vector3(2, 0.5f, 0), Vector3.One, Colour.White),
                "crate over the ground" => builder.Box(new Vector3(2, 0.6f, 0), Vector3.One, Colour.White),
                "sign on a wall" => builder.Box(new Vector3(0, 2, 4.78f), new Vector3(1, 0.5f, 0.02f), Colour.White),
                "lamp off a wall" => builder.Box(new Vector3(0, 3, 4.65f), new Vector3(0.3f, 0.14f, 0.14f), Colour.White),
                "lid under the ground" => builder.Box(new Vector3(2, -0.3f, 0), new Vector3(1, 0.1f, 1), Colour.White),
                _ => Basin(builder, yard == "water in its basin" ? 0.63f : 0.55f),
            };
        });
        var faults = Faults(mesh, new Vector2(10));
        Assert.True(fault is null ? faults.Count == 0 : faults.Count == 1 && faults[0].StartsWith(fault, StringComparison.Ordinal), string.Join("; ", faults));

        static MeshBuilder Basin(MeshBuilder builder, float water) =>
            builder.Lathe(new Vector3(-4, 0, 0), [(2, 0), (2, 0.75f), (1.7f, 0.75f), (1.7f, 0.6f), (0, 0.6f)], Colour.White, sides: 16)
                .Lathe(new Vector3(-4, water, 0), [(1.68f, 0), (1.68f, 0.02f), (0, 0.02f)], Colour.White, sides: 16);
    }

    private static MapPlan Plan(string name) => name switch
    {
        "Home0" => CampsiteMaps.Plan(0, Atmosphere.Afternoon),
        "Home1" => CampsiteMaps.Plan(1, Atmosphere.Afternoon),
        _ => MapAssets.Plans[name](),
    };

    /// <summary>
    /// The pieces that float, touching nothing that leads down to the ground, and those buried: wholly below the ground,
    /// or a level sheet within the map that lies within another piece's matter all over.
    /// </summary>
    private static List<string> Faults(Mesh mesh, Vector2 half)
    {
        var pieces = Pieces(mesh);
        var bounds = pieces.Select(piece => piece.Corners.Aggregate(Bounds.Empty, (box, corner) => box.Including(corner))).ToArray();
        var resting = new bool[pieces.Count];
        var next = new Queue<int>(Enumerable.Range(0, pieces.Count).Where(piece => bounds[piece].Min.Y <= Touching));
        foreach (var piece in next)
        {
            resting[piece] = true;
        }

        // Pieces in order of their lowest point, so that what rests on a piece is looked for among those just above it.
        var byFoot = Enumerable.Range(0, pieces.Count).OrderBy(piece => bounds[piece].Min.Y).ToArray();
        var feet = byFoot.Select(piece => bounds[piece].Min.Y).ToArray();
        while (next.TryDequeue(out var piece))
        {
            var top = bounds[piece].Max.Y + Touching;
            for (var at = 0; at < byFoot.Length && feet[at] <= top; at++)
            {
                var other = byFoot[at];
                if (!resting[other] && Meet(bounds[piece], bounds[other]))
                {
                    resting[other] = true;
                    next.Enqueue(other);
                }
            }
        }

        var above = new Above(pieces);
        List<string> faults = [];
        for (var piece = 0; piece < pieces.Count; piece++)
        {
            if (bounds[piece].Size.X > Broad)
            {
                // The ground beyond the map's fence, which lies a little lower than the ground within it.
                continue;
            }

            if (bounds[piece].Max.Y < -Touching)
            {
                faults.Add($"buried below the ground at {bounds[piece].Centre}");
            }
            else if (!resting[piece])
            {
                faults.Add($"floats at {bounds[piece].Centre}, {bounds[piece].Size} across");
            }
            else if (Thin(bounds[piece]) && Within(bounds[piece], half) && Covered(pieces, bounds[piece], piece, above) is var floor and >= 0)
            {
                faults.Add($"buried under the floor of the piece at {bounds[floor].Centre} at {bounds[piece].Centre}");
            }
        }

        return faults;
    }

    private static bool Meet(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X + Touching && b.Min.X <= a.Max.X + Touching && a.Min.Y <= b.Max.Y + Touching
        && b.Min.Y <= a.Max.Y + Touching && a.Min.Z <= b.Max.Z + Touching && b.Min.Z <= a.Max.Z + Touching;

    /// <summary>Whether a piece lies over the map, within its fence, where the player comes close enough to see it.</summary>
    private static bool Within(Bounds bounds, Vector2 half) =>
        MathF.Abs(bounds.Centre.X) < half.X && MathF.Abs(bounds.Centre.Z) < half.Y;

    /// <summary>
    /// A level sheet over the ground, such as water in its basin, a rug or a decal on a floor: no more than a few
    /// centimetres high. The paving's own slabs, which run on under what stands on the ground, are not looked at.
    /// </summary>
    private static bool Thin(Bounds bounds) => bounds.Size.Y < 0.03f && bounds.Min.Y > Touching;

    /// <summary>
    /// The piece whose matter a level sheet lies within all over, so that it cannot be seen: looking up from each corner
    /// of the sheet's top, drawn a centimetre towards its middle, and from its middle, the first face of another piece is
    /// one that faces up, the top of the matter round it. -1 for a sheet that shows.
    /// </summary>
    private static int Covered(List<Piece> pieces, Bounds bounds, int piece, Above above)
    {
        var top = bounds.Max.Y + 0.001f;
        var middle = new Vector3(bounds.Centre.X, top, bounds.Centre.Z);
        var keeper = -1;
        foreach (var corner in pieces[piece].Corners.Where(corner => corner.Y > bounds.Max.Y - 0.001f).Append(middle))
        {
            var inward = new Vector3(middle.X - corner.X, 0, middle.Z - corner.Z);
            var point = new Vector3(corner.X, top, corner.Z) + (inward.Length() > 0.02f ? Vector3.Normalize(inward) * Depth : Vector3.Zero);
            if (above.First(point, piece) is not ({ } face, var owner) || face <= 0)
            {
                return -1;
            }

            keeper = owner;
        }

        return keeper;
    }

    /// <summary>The runs of triangles that meet at their corners, each with its corners and its triangles.</summary>
    private static List<Piece> Pieces(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        var parent = Enumerable.Range(0, vertices.Length).ToArray();
        var first = new Dictionary<(int, int, int), int>();
        for (var vertex = 0; vertex < vertices.Length; vertex++)
        {
            var position = vertices[vertex].Position;
            if (!first.TryAdd(((int)MathF.Round(position.X * 1000), (int)MathF.Round(position.Y * 1000), (int)MathF.Round(position.Z * 1000)), vertex))
            {
                Join(vertex, first[((int)MathF.Round(position.X * 1000), (int)MathF.Round(position.Y * 1000), (int)MathF.Round(position.Z * 1000))]);
            }
        }

        for (var index = 0; index < indices.Length; index += 3)
        {
            Join(indices[index], indices[index + 1]);
            Join(indices[index], indices[index + 2]);
        }

        var pieces = new Dictionary<int, Piece>();
        for (var index = 0; index < indices.Length; index += 3)
        {
            var root = Root(indices[index]);
            if (!pieces.TryGetValue(root, out var piece))
            {
                pieces[root] = piece = new Piece([], []);
            }

            piece.Triangles.Add((vertices[indices[index]].Position, vertices[indices[index + 1]].Position, vertices[indices[index + 2]].Position, vertices[indices[index]].Normal.Y));
        }

        for (var vertex = 0; vertex < vertices.Length; vertex++)
        {
            if (pieces.TryGetValue(Root(vertex), out var piece))
            {
                piece.Corners.Add(vertices[vertex].Position);
            }
        }

        return [.. pieces.Values];

        int Root(int vertex)
        {
            while (parent[vertex] != vertex)
            {
                vertex = parent[vertex] = parent[parent[vertex]];
            }

            return vertex;
        }

        void Join(int one, int other) => parent[Root(one)] = Root(other);
    }

    private sealed record Piece(List<Vector3> Corners, List<(Vector3 A, Vector3 B, Vector3 C, float Up)> Triangles);

    /// <summary>The faces of every piece on a grid of metre squares, to find the first one straight above a point.</summary>
    private sealed class Above
    {
        private const float Cell = 1;

        private readonly Dictionary<(int, int), List<(int Piece, Vector3 A, Vector3 B, Vector3 C, float Up)>> _cells = [];

        /// <summary>The ground beyond the map, laid in faces too broad for the grid.</summary>
        private readonly List<(int Piece, Vector3 A, Vector3 B, Vector3 C, float Up)> _broad = [];

        public Above(List<Piece> pieces)
        {
            for (var piece = 0; piece < pieces.Count; piece++)
            {
                foreach (var (a, b, c, up) in pieces[piece].Triangles)
                {
                    var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
                    if (max.X - min.X > Broad || max.Z - min.Z > Broad)
                    {
                        _broad.Add((piece, a, b, c, up));
                        continue;
                    }

                    for (var x = (int)MathF.Floor(min.X / Cell); x <= (int)MathF.Floor(max.X / Cell); x++)
                    {
                        for (var z = (int)MathF.Floor(min.Z / Cell); z <= (int)MathF.Floor(max.Z / Cell); z++)
                        {
                            if (!_cells.TryGetValue((x, z), out var cell))
                            {
                                _cells[(x, z)] = cell = [];
                            }

                            cell.Add((piece, a, b, c, up));
                        }
                    }
                }
            }
        }

        /// <summary>The upward part of the normal of the nearest face of another piece straight above a point, and its piece.</summary>
        public (float? Face, int Piece) First(Vector3 point, int except)
        {
            var (nearest, face, owner) = (float.PositiveInfinity, (float?)null, -1);
            var cell = _cells.GetValueOrDefault(((int)MathF.Floor(point.X / Cell), (int)MathF.Floor(point.Z / Cell))) ?? [];
            foreach (var (piece, a, b, c, normal) in cell.Concat(_broad))
            {
                var (u, v, w) = (Edge(b, c, point), Edge(c, a, point), Edge(a, b, point));
                var area = u + v + w;
                if (piece == except || MathF.Abs(area) < 1e-9f || ((u < 0 || v < 0 || w < 0) && (u > 0 || v > 0 || w > 0)))
                {
                    continue;
                }

                var height = ((u * a.Y) + (v * b.Y) + (w * c.Y)) / area;
                if (height > point.Y && height < nearest)
                {
                    (nearest, face, owner) = (height, normal, piece);
                }
            }

            return (face, owner);

            static float Edge(Vector3 from, Vector3 to, Vector3 point) =>
                ((to.X - from.X) * (point.Z - from.Z)) - ((to.Z - from.Z) * (point.X - from.X));
        }
    }
}
