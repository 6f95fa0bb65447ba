using System.Runtime.InteropServices;
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// All the chunks of a scenery in the graphics card as one buffer, so that those of a view go out a batch at a time: on
/// a software renderer each separate draw costs as much as some fifty triangles do.
/// </summary>
internal sealed unsafe class GpuScenery : IDisposable
{
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly Dictionary<SceneryChunk, (int Count, nint Start)> _runs = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _counts = [];
    private readonly List<nint> _starts = [];

    public GpuScenery(Scenery scenery)
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (var chunk in scenery.Chunks)
        {
            (vertexCount, indexCount) = (vertexCount + chunk.Mesh.Vertices.Length, indexCount + chunk.Mesh.Indices.Length);
        }

        var packed = new GpuMesh.Packed[vertexCount];
        var indices = new uint[indexCount];
        var (firstVertex, firstIndex) = (0, 0);
        foreach (var chunk in scenery.Chunks)
        {
            var mesh = chunk.Mesh;
            for (var vertex = 0; vertex < mesh.Vertices.Length; vertex++)
            {
                packed[firstVertex + vertex] = GpuMesh.Packed.From(mesh.Vertices[vertex]);
            }

            for (var index = 0; index < mesh.Indices.Length; index++)
            {
                indices[firstIndex + index] = (uint)(firstVertex + mesh.Indices[index]);
            }

            _runs[chunk] = (mesh.Indices.Length, firstIndex * sizeof(uint));
            (firstVertex, firstIndex) = (firstVertex + mesh.Vertices.Length, firstIndex + mesh.Indices.Length);
        }

        Rlgl.EnableVertexArray(_array);
        fixed (GpuMesh.Packed* data = packed)
        {
            _vertices = Rlgl.LoadVertexBuffer(data, packed.Length * sizeof(GpuMesh.Packed), false);
        }

        GpuMesh.Packed.Describe();
        fixed (uint* data = indices)
        {
            _indices = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(uint), false);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>Adds a chunk to the batch that <see cref="Draw"/> sends.</summary>
    public void Add(SceneryChunk chunk)
    {
        var (count, start) = _runs[chunk];
        _counts.Add(count);
        _starts.Add(start);
    }

    /// <summary>Draws the chunks added since the last call, with the program and textures in use.</summary>
    /// <returns>The number of draw calls made: none if nothing was added.</returns>
    public int Draw()
    {
        if (_counts.Count == 0)
        {
            return 0;
        }

        Rlgl.EnableVertexArray(_array);
        Gl.MultiDraw(CollectionsMarshal.AsSpan(_counts), CollectionsMarshal.AsSpan(_starts));
        _counts.Clear();
        _starts.Clear();
        return 1;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
    }
}
