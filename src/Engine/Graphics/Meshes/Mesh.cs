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

    public ReadOnlySpan<Vertex> CornersOf(Face face) => Vertices.AsSpan(face.FirstVertex, face.VertexCount);
}
