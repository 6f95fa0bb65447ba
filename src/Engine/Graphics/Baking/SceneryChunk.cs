namespace Skirmish.Engine.Graphics;

/// <summary>Faces of a scenery that lie together and are drawn or left out together. Their Uv is in the lightmap.</summary>
/// <param name="Facing">The axis along which they all look; zero if they look every way.</param>
/// <param name="Reach">
/// How far from the eye, in metres under a field of view of 60 degrees, its faces are large enough to show.
/// </param>
public sealed record SceneryChunk(Mesh Mesh, Vector3 Facing, float Reach = float.PositiveInfinity)
{
    /// <summary>Beyond this a fine face, such as the edge of a brick or a baluster, covers less than a pixel.</summary>
    public const float FineReach = 45;

    private const float CellSize = 8;

    /// <summary>A face is fine if it is both narrower than this and shorter than <see cref="LineLength"/>...</summary>
    private const float FineWidth = 0.05f;

    /// <summary>... for a long, thin face still draws a line, such as a string or a rail.</summary>
    private const float LineLength = 0.6f;

    /// <summary>A face shorter than this either way is fine.</summary>
    private const float FineLength = 0.15f;

    /// <summary>Fewer triangles than this cost less to draw needlessly than a chunk of their own does.</summary>
    private const int FewestTriangles = 48;

    public bool IsTurnedFrom(Vector3 eye) =>
        Vector3.Dot(eye - Mesh.Bounds.Centre, Facing) + Vector3.Dot(Mesh.Bounds.Size / 2, Vector3.Abs(Facing)) < 0;

    /// <summary>The shade of a box is convex, so it holds the chunk if it holds the chunk's corners.</summary>
    public bool IsBehind(in Bounds occluder, Vector3 eye)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            if (!occluder.IsBetween(eye, Mesh.Bounds.Corner(corner)))
            {
                return false;
            }
        }

        return true;
    }

    internal static SceneryChunk[] Divide(SceneryPlan plan, LightAtlas atlas, IEnumerable<int> faces)
    {
        var mesh = plan.Mesh;
        return
        [
            .. from face in faces
               group face by CellOf(atlas.Charts[face], plan.Focus) into cell
               from fineness in cell.GroupBy(face => IsFine(atlas.Charts[face]))
               from part in ByFacing(fineness)
               select new SceneryChunk(Gather(mesh, atlas, part), part.Key, fineness.Key ? FineReach : float.PositiveInfinity),
        ];

        IEnumerable<IGrouping<Vector3, int>> ByFacing(IEnumerable<int> faces)
        {
            var triangles = faces.AggregateBy(AxisOf, 0, (sum, face) => sum + (mesh.Faces[face].IndexCount / 3)).ToDictionary();
            return faces.GroupBy(face => triangles[AxisOf(face)] < FewestTriangles ? Vector3.Zero : AxisOf(face));
        }

        Vector3 AxisOf(int face) => Vector3.Truncate(atlas.Charts[face].Normal * 1.0001f) + Vector3.Zero;
    }

    private static bool IsFine(in Chart chart)
    {
        var (across, down) = (chart.Across.Length(), chart.Down.Length());
        var (narrow, length) = (MathF.Min(across, down), MathF.Max(across, down));
        return (narrow < FineWidth && length < LineLength) || length < FineLength;
    }

    /// <summary>Away from the focus there is little to gain from small chunks, so cells there are larger.</summary>
    private static (int, int, float) CellOf(in Chart chart, Bounds focus)
    {
        var centre = chart.Origin + ((chart.Across + chart.Down) / 2);
        var size = focus.DistanceTo(centre with { Y = focus.Min.Y }) < CellSize ? CellSize : CellSize * 8;
        return ((int)MathF.Floor(centre.X / size), (int)MathF.Floor(centre.Z / size), size);
    }

    private static Mesh Gather(Mesh mesh, LightAtlas atlas, IEnumerable<int> faces)
    {
        var size = new Vector2(LightAtlas.Width, atlas.Height);
        List<Vertex> vertices = [];
        List<int> indices = [];
        List<Face> gathered = [];
        foreach (var index in faces)
        {
            var face = mesh.Faces[index];
            gathered.Add(face with { FirstVertex = vertices.Count, FirstIndex = indices.Count });
            foreach (var corner in mesh.Indices.AsSpan(face.FirstIndex, face.IndexCount))
            {
                indices.Add(corner - face.FirstVertex + vertices.Count);
            }

            foreach (var corner in mesh.CornersOf(face))
            {
                vertices.Add(corner with { Uv = atlas.Charts[index].TexelOf(corner.Position) / size });
            }
        }

        return new Mesh([.. vertices], [.. indices], [.. gathered]);
    }
}
