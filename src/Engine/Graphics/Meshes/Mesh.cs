namespace Skirmish.Engine.Graphics;

/// <param name="Uv">The place on a texture, from its top left.</param>
/// <param name="Glow">1 for a surface that shines by itself, 0 for one that is lit.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Colour Colour, Vector2 Uv, float Glow);

/// <summary>One flat polygon of a mesh: a run of vertices, and the run of indices that fills it with triangles.</summary>
public readonly record struct Face(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);

/// <summary>
/// Coloured triangles, wound clockwise as seen from outside. A mesh never changes: build it once with a
/// <see cref="MeshBuilder"/> and let every model of its kind share it.
/// </summary>
public sealed class Mesh
{
    internal Mesh(Vertex[] vertices, int[] indices, Face[] faces)
    {
        (Vertices, Indices, Faces) = (vertices, indices, faces);
        Bounds = vertices.Length == 0
            ? default
            : vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));
        IsTranslucent = Array.Exists(vertices, vertex => vertex.Colour.A < 1);
    }

    public Vertex[] Vertices { get; }

    public int[] Indices { get; }

    public Face[] Faces { get; }

    public Bounds Bounds { get; }

    public bool IsTranslucent { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Builds a mesh in one expression.</summary>
    public static Mesh Of(Action<MeshBuilder> shape)
    {
        var builder = new MeshBuilder();
        shape(builder);
        return builder.Build();
    }

    /// <summary>
    /// This mesh without the shapes whose whole surface is less than four times <paramref name="pixel"/>, which then
    /// cover less than a pixel from most sides; or this mesh itself if it has none. A shape is a run of faces that meet at
    /// their corners.
    /// </summary>
    /// <param name="pixel">In square metres, the area of a pixel where the plainer mesh starts to show.</param>
    public Mesh Plainer(float pixel)
    {
        var shapes = ShapesOfFaces();
        var areas = new float[Faces.Length];
        for (var face = 0; face < Faces.Length; face++)
        {
            areas[shapes[face]] += AreaOf(Faces[face]);
        }

        List<Vertex> vertices = [];
        List<int> indices = [];
        List<Face> faces = [];
        for (var index = 0; index < Faces.Length; index++)
        {
            if (areas[shapes[index]] < 4 * pixel)
            {
                continue;
            }

            var face = Faces[index];
            faces.Add(face with { FirstVertex = vertices.Count, FirstIndex = indices.Count });
            foreach (var corner in Indices.AsSpan(face.FirstIndex, face.IndexCount))
            {
                indices.Add(corner - face.FirstVertex + vertices.Count);
            }

            vertices.AddRange(CornersOf(face));
        }

        return faces.Count == Faces.Length ? this : new Mesh([.. vertices], [.. indices], [.. faces]);
    }

    public ReadOnlySpan<Vertex> CornersOf(Face face) => Vertices.AsSpan(face.FirstVertex, face.VertexCount);

    /// <summary>For each face, the first face of the shape that it belongs to.</summary>
    private int[] ShapesOfFaces()
    {
        var shapes = new int[Faces.Length];
        var firstAt = new Dictionary<Vector3, int>();
        for (var face = 0; face < Faces.Length; face++)
        {
            shapes[face] = face;
            foreach (var corner in CornersOf(Faces[face]))
            {
                if (firstAt.TryAdd(corner.Position, face))
                {
                    continue;
                }

                var (mine, theirs) = (ShapeOf(face), ShapeOf(firstAt[corner.Position]));
                shapes[Math.Max(mine, theirs)] = Math.Min(mine, theirs);
            }
        }

        for (var face = 0; face < Faces.Length; face++)
        {
            shapes[face] = ShapeOf(face);
        }

        return shapes;

        int ShapeOf(int face)
        {
            while (shapes[face] != face)
            {
                face = shapes[face] = shapes[shapes[face]];
            }

            return face;
        }
    }

    private float AreaOf(Face face)
    {
        var area = 0f;
        for (var index = face.FirstIndex; index < face.FirstIndex + face.IndexCount; index += 3)
        {
            var corner = Vertices[Indices[index]].Position;
            var (second, third) = (Vertices[Indices[index + 1]].Position, Vertices[Indices[index + 2]].Position);
            area += Vector3.Cross(second - corner, third - corner).Length() / 2;
        }

        return area;
    }
}
