/*
 * Uploads a mesh once, on construction, and then draws it from the card with whatever program and
 * textures are in use. The constructor records buffers and attribute layout in a vertex array, so
 * drawing needs only to bind that array. Whether an index buffer was made decides both how the
 * mesh is drawn and what is unloaded. The packed vertex and its layout also serve the scenery's
 * shared buffer.
 */
using System.Runtime.InteropServices;
using Skirmish.Engine.Graphics;
using Mesh = Skirmish.Engine.Graphics.Mesh;

namespace Skirmish.Engine.Raylib;

/// <summary>A mesh in the graphics card, laid out as <see cref="MeshShader"/> reads it.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int SignedByte = 0x1400;

    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertices;
    private readonly uint? _indices;
    private readonly int _count;

    public GpuMesh(Mesh mesh)
    {
        // This is also the vertex count when triangles are spelled out, as each index then becomes
        // one vertex.
        _count = mesh.Indices.Length;
        // Indices are drawn as 16 bits; a mesh too large for them has its triangles spelled out.
        var indexed = mesh.Vertices.Length <= ushort.MaxValue;
        var packed = indexed
            ? Array.ConvertAll(mesh.Vertices, Packed.From)
            : Array.ConvertAll(mesh.Indices, index => Packed.From(mesh.Vertices[index]));
        // Bound before the buffers load, so that the array records the attributes and the index
        // buffer.
        Rlgl.EnableVertexArray(_array);
        fixed (Packed* data = packed)
        {
            _vertices = Rlgl.LoadVertexBuffer(data, packed.Length * sizeof(Packed), false);
        }

        Packed.Describe();
        if (indexed)
        {
            fixed (ushort* data = Array.ConvertAll(mesh.Indices, index => (ushort)index))
            {
                _indices = Rlgl.LoadVertexBufferElement(data, _count * sizeof(ushort), false);
            }
        }

        Rlgl.DisableVertexArray();
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(_array);
        if (_indices is null)
        {
            Rlgl.DrawVertexArray(0, _count);
        }
        else
        {
            // The null is an offset of zero into the array's own index buffer.
            Rlgl.DrawVertexArrayElements(0, _count, null);
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        if (_indices is { } indices)
        {
            Rlgl.UnloadVertexBuffer(indices);
        }
    }

    /// <summary>
    /// Field order and sizes must match the offsets in Describe: 12 + 8 + 4 + 4 = 28 bytes.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    internal readonly record struct Packed(Vector3 Position, Vector2 Uv, sbyte X, sbyte Y, sbyte Z, sbyte Glow, Color Colour)
    {
        public static Packed From(Vertex vertex)
        {
            // Components are expected within -1 to 1: 1 becomes 127, and 0.5 becomes 63.5, rounded
            // to 64.
            var facing = Vector4.Round(new Vector4(vertex.Normal, vertex.Glow) * sbyte.MaxValue);
            var (red, green, blue, alpha) = vertex.Colour.ToBytes();
            return new Packed(
                vertex.Position, vertex.Uv, (sbyte)facing.X, (sbyte)facing.Y, (sbyte)facing.Z, (sbyte)facing.W,
                new Color(red, green, blue, alpha));
        }

        /// <summary>Tells the bound vertex array where each attribute lies in the bound buffer.</summary>
        public static void Describe()
        {
            Attribute(0, 3, Rlgl.FLOAT, offset: 0);
            Attribute(1, 2, Rlgl.FLOAT, offset: 12);
            Attribute(2, 4, SignedByte, offset: 20);
            Attribute(3, 4, Rlgl.UNSIGNED_BYTE, offset: 24);
        }

        private static void Attribute(uint attribute, int components, int type, int offset)
        {
            // Bytes are normalised, so the program reads 127 signed or 255 unsigned as 1.
            Rlgl.SetVertexAttribute(attribute, components, type, type != Rlgl.FLOAT, sizeof(Packed), offset);
            Rlgl.EnableVertexAttribute(attribute);
        }
    }
}
