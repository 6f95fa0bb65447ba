namespace Skirmish.Engine.Graphics;

/// <summary>
/// Gathers flat-shaded shapes into one mesh. Shapes are placed in the current frame, which
/// <c>using (mesh.At(...))</c> moves, turns and scales.
/// </summary>
public sealed partial class MeshBuilder
{
    private List<Vertex> _vertices = [];
    private List<int> _indices = [];
    private List<Face> _faces = [];
    private State _state = new(Matrix4x4.Identity, Glow: 0, Plain: false);

    /// <summary>From the current frame to the mesh's own space.</summary>
    public Matrix4x4 Frame => _state.Frame;

    public int TriangleCount => _indices.Count / 3;

    public Mesh Build() => new([.. _vertices], [.. _indices], [.. _faces]);

    /// <summary>
    /// Builds the mesh and leaves the builder empty, for a mesh of a whole map: its lists, with their spare room, would
    /// otherwise hold as much again for as long as the mesh is being lit and divided.
    /// </summary>
    public Mesh Take()
    {
        var mesh = Build();
        (_vertices, _indices, _faces) = ([], [], []);
        return mesh;
    }

    /// <summary>Enters a frame within the current one. Angles are pitch, yaw and roll in degrees.</summary>
    public Scope At(Vector3 position, Vector3 angles = default, float scale = 1) =>
        At(position, Quaternion.FromAngles(angles), scale);

    public Scope At(Vector3 position, Quaternion rotation, float scale = 1) =>
        At(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    public Scope At(Matrix4x4 transform) => Enter(_state with { Frame = transform * Frame });

    /// <summary>Stretches the frame. A negative factor mirrors it; faces still look outwards.</summary>
    public Scope Scaled(Vector3 scale) => At(Matrix4x4.CreateScale(scale));

    /// <summary>Shapes added in this scope keep their full colour whatever the light.</summary>
    public Scope Glowing() => Enter(_state with { Glow = 1 });

    /// <summary>
    /// For a mesh that is only seen from afar: round shapes added in this scope have about half their sides, and edges
    /// are left sharp rather than bevelled.
    /// </summary>
    public Scope Plainly() => Enter(_state with { Plain = true });

    /// <summary>Adds the shapes as they are and once more mirrored from right to left.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> shape)
    {
        shape(this);
        using (Scaled(new Vector3(-1, 1, 1)))
        {
            shape(this);
        }

        return this;
    }

    /// <summary>Adds the shapes several times, evenly turned about an axis through the frame's origin.</summary>
    public MeshBuilder Around(Vector3 axis, int count, Action<MeshBuilder> shape)
    {
        for (var index = 0; index < count; index++)
        {
            using (At(Vector3.Zero, Quaternion.About(axis, 360f * index / count)))
            {
                shape(this);
            }
        }

        return this;
    }

    /// <summary>Copies a finished mesh into the current frame, its colours multiplied by <paramref name="tint"/>.</summary>
    public MeshBuilder Add(Mesh mesh, Colour? tint = null)
    {
        foreach (var face in mesh.Faces)
        {
            var corners = mesh.CornersOf(face).ToArray();
            foreach (ref var corner in corners.AsSpan())
            {
                corner = corner with { Colour = corner.Colour * (tint ?? Colour.White) };
            }

            AddFace(corners);
        }

        return this;
    }

    /// <summary>A flat polygon, convex or not, with its corners clockwise as seen from the side that shows.</summary>
    public MeshBuilder Polygon(ReadOnlySpan<Vector3> corners, Colour colour, bool twoSided = false)
    {
        Span<Vertex> vertices = stackalloc Vertex[corners.Length];
        for (var index = 0; index < corners.Length; index++)
        {
            vertices[index] = new Vertex(corners[index], default, colour, default, 0);
        }

        AddFace(vertices);
        if (twoSided)
        {
            vertices.Reverse();
            AddFace(vertices);
        }

        return this;
    }

    /// <summary>A polygon whose colour blends from corner to corner.</summary>
    public MeshBuilder Gradient(params ReadOnlySpan<(Vector3 Position, Colour Colour)> corners)
    {
        Span<Vertex> vertices = stackalloc Vertex[corners.Length];
        for (var index = 0; index < corners.Length; index++)
        {
            vertices[index] = new Vertex(corners[index].Position, default, corners[index].Colour, default, 0);
        }

        return AddFace(vertices);
    }

    /// <summary>An upright rectangle that faces back along Z and carries a whole texture.</summary>
    public MeshBuilder Panel(Vector3 centre, float width, float height, Colour colour) => AddFace(
    [
        new Vertex(centre + (new Vector3(-width, height, 0) / 2), default, colour, Vector2.Zero, 0),
        new Vertex(centre + (new Vector3(width, height, 0) / 2), default, colour, Vector2.UnitX, 0),
        new Vertex(centre + (new Vector3(width, -height, 0) / 2), default, colour, Vector2.One, 0),
        new Vertex(centre + (new Vector3(-width, -height, 0) / 2), default, colour, Vector2.UnitY, 0),
    ]);

    private Scope Enter(State state)
    {
        var scope = new Scope(this, _state);
        _state = state;
        return scope;
    }

    private MeshBuilder AddFace(ReadOnlySpan<Vertex> corners)
    {
        var first = _vertices.Count;
        var mirrored = Frame.GetDeterminant() < 0;
        Span<Vertex> placed = stackalloc Vertex[corners.Length];
        var count = 0;
        for (var index = 0; index < corners.Length; index++)
        {
            // A cone's tip is a ring of one point: repeated corners are dropped.
            if (corners[index].Position != corners[(index + 1) % corners.Length].Position)
            {
                placed[count++] = corners[index] with { Position = Vector3.Transform(corners[index].Position, Frame) };
            }
        }

        placed = placed[..count];
        if (mirrored)
        {
            placed.Reverse();
        }

        if (NormalOf(placed) is not { } normal)
        {
            return this;
        }

        var across = Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        var along = Vector3.Cross(normal, across);
        Span<Vector2> outline = stackalloc Vector2[count];
        for (var index = 0; index < count; index++)
        {
            var offset = placed[index].Position - placed[0].Position;
            outline[index] = new Vector2(Vector3.Dot(offset, across), Vector3.Dot(offset, along));
            _vertices.Add(placed[index] with { Normal = normal, Glow = MathF.Max(placed[index].Glow, _state.Glow) });
        }

        var firstIndex = _indices.Count;
        Outline.Triangulate(outline, first, _indices);
        _faces.Add(new Face(first, count, firstIndex, _indices.Count - firstIndex));
        return this;
    }

    private static Vector3? NormalOf(ReadOnlySpan<Vertex> corners)
    {
        var sum = Vector3.Zero;
        for (var index = 2; index < corners.Length; index++)
        {
            var origin = corners[0].Position;
            sum += Vector3.Cross(corners[index - 1].Position - origin, corners[index].Position - origin);
        }

        return sum.LengthSquared() > 1e-18f ? Vector3.Normalize(sum) : null;
    }

    /// <param name="Plain">Whether round shapes have fewer sides and edges no bevels.</param>
    internal readonly record struct State(Matrix4x4 Frame, float Glow, bool Plain);

    /// <summary>Returns the builder to where it was when disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly MeshBuilder _builder;
        private readonly State _outer;

        internal Scope(MeshBuilder builder, State outer) => (_builder, _outer) = (builder, outer);

        public void Dispose() => _builder._state = _outer;
    }
}
