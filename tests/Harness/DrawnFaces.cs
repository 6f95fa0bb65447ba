using Skirmish.Engine.Graphics;

namespace Skirmish.Harness;

/// <summary>
/// The drawn triangles of a map, in columns a metre square, for the questions whether any lies near a point or on a
/// line, and which one the eye meets first along a line.
/// </summary>
public sealed class DrawnFaces
{
    private readonly List<(Vector3 A, Vector3 B, Vector3 C, Colour Colour)> _triangles = [];
    private readonly Dictionary<(int, int), List<int>> _columns = [];

    public DrawnFaces(Mesh mesh)
    {
        for (var index = 0; index < mesh.Indices.Length; index += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[index]], mesh.Vertices[mesh.Indices[index + 1]], mesh.Vertices[mesh.Indices[index + 2]]);
            var (least, most) = (Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position)), Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position)));
            for (var x = Column(least.X); x <= Column(most.X); x++)
            {
                for (var z = Column(least.Z); z <= Column(most.Z); z++)
                {
                    if (!_columns.TryGetValue((x, z), out var column))
                    {
                        _columns[(x, z)] = column = [];
                    }

                    column.Add(_triangles.Count);
                }
            }

            _triangles.Add((a.Position, b.Position, c.Position, a.Colour));
        }
    }

    /// <summary>Whether a drawn face crosses the line through the point that <paramref name="outward"/> gives, within <paramref name="hold"/> of it.</summary>
    public bool Near(Vector3 point, Vector3 outward, float hold)
    {
        var (from, along) = (point + (outward * hold), -outward);
        for (var x = Column(point.X) - 1; x <= Column(point.X) + 1; x++)
        {
            for (var z = Column(point.Z) - 1; z <= Column(point.Z) + 1; z++)
            {
                if (_columns.TryGetValue((x, z), out var column) && column.Exists(index => Meets(_triangles[index], from, along, 2 * hold) is not null))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether a drawn face crosses the line from one point to the other.</summary>
    public bool Crosses(Vector3 from, Vector3 to) => First(from, to) is not null;

    /// <summary>The first drawn face that the line from one point to the other meets: how far along it, and its colour.</summary>
    public (float Distance, Colour Colour)? First(Vector3 from, Vector3 to)
    {
        var (along, length) = ((to - from).Unit, Vector3.Distance(from, to));
        HashSet<(int, int)> columns = [];
        for (var step = 0f; step <= length + 0.5f; step += 0.5f)
        {
            var point = from + (along * MathF.Min(step, length));
            for (var x = Column(point.X) - 1; x <= Column(point.X) + 1; x++)
            {
                for (var z = Column(point.Z) - 1; z <= Column(point.Z) + 1; z++)
                {
                    columns.Add((x, z));
                }
            }
        }

        HashSet<int> tried = [];
        (float Distance, Colour Colour)? first = null;
        foreach (var column in columns)
        {
            foreach (var index in _columns.GetValueOrDefault(column) ?? [])
            {
                if (tried.Add(index) && Meets(_triangles[index], from, along, length) is { } distance && distance < (first?.Distance ?? float.MaxValue))
                {
                    first = (distance, _triangles[index].Colour);
                }
            }
        }

        return first;
    }

    private static int Column(float metres) => (int)MathF.Floor(metres);

    private static float? Meets((Vector3 A, Vector3 B, Vector3 C, Colour) triangle, Vector3 origin, Vector3 direction, float reach) =>
        Meets((triangle.A, triangle.B, triangle.C), origin, direction) is { } distance && distance <= reach ? distance : null;

    /// <summary>How far along the ray from <paramref name="origin"/> the triangle lies, in lengths of <paramref name="direction"/>, if the ray meets it.</summary>
    public static float? Meets((Vector3 A, Vector3 B, Vector3 C) triangle, Vector3 origin, Vector3 direction)
    {
        var (ab, ac) = (triangle.B - triangle.A, triangle.C - triangle.A);
        var across = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < 1e-9f)
        {
            return null;
        }

        var toOrigin = (origin - triangle.A) / determinant;
        var (u, up) = (Vector3.Dot(toOrigin, across), Vector3.Cross(toOrigin, ab));
        var v = Vector3.Dot(direction, up);
        var distance = Vector3.Dot(ac, up);
        return u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 ? distance : null;
    }
}
