using Skirmish.Engine.Graphics;

namespace Skirmish.Harness;

/// <summary>The drawn triangles of a map, in columns a metre square, for the questions whether any lies near a point or across a line.</summary>
public sealed class DrawnFaces
{
    private readonly List<(Vector3 A, Vector3 B, Vector3 C)> _triangles = [];
    private readonly Dictionary<(int, int), List<int>> _columns = [];

    public DrawnFaces(Mesh mesh)
    {
        for (var index = 0; index < mesh.Indices.Length; index += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[index]].Position, mesh.Vertices[mesh.Indices[index + 1]].Position, mesh.Vertices[mesh.Indices[index + 2]].Position);
            var (least, most) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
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

            _triangles.Add((a, b, c));
        }
    }

    /// <summary>Whether a drawn face crosses the line through the point that <paramref name="outward"/> gives, within <paramref name="hold"/> metres of it.</summary>
    public bool Near(Vector3 point, Vector3 outward, float hold)
    {
        var (from, along) = (point + (outward * hold), -outward);
        for (var x = Column(point.X) - 1; x <= Column(point.X) + 1; x++)
        {
            for (var z = Column(point.Z) - 1; z <= Column(point.Z) + 1; z++)
            {
                if (_columns.TryGetValue((x, z), out var column) && column.Exists(index => Meets(_triangles[index], from, along, 2 * hold)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether a drawn face crosses the line from one point to the other.</summary>
    public bool Crosses(Vector3 from, Vector3 to)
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
        return columns.Any(column => _columns.TryGetValue(column, out var triangles)
            && triangles.Exists(index => tried.Add(index) && Meets(_triangles[index], from, along, length)));
    }

    private static int Column(float metres) => (int)MathF.Floor(metres);

    private static bool Meets((Vector3 A, Vector3 B, Vector3 C) triangle, Vector3 origin, Vector3 direction, float reach)
    {
        var (ab, ac) = (triangle.B - triangle.A, triangle.C - triangle.A);
        var across = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < 1e-9f)
        {
            return false;
        }

        var toOrigin = (origin - triangle.A) / determinant;
        var (u, up) = (Vector3.Dot(toOrigin, across), Vector3.Cross(toOrigin, ab));
        var v = Vector3.Dot(direction, up);
        var distance = Vector3.Dot(ac, up);
        return u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 && distance <= reach;
    }
}
