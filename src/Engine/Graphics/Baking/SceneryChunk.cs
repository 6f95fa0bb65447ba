namespace Skirmish.Engine.Graphics;

/// <summary>Faces of a scenery that lie together and are drawn or left out together. Their Uv is in the lightmap.</summary>
/// <param name="Facing">The direction in which they all look, within <see cref="Spread"/>; zero if they look every way.</param>
/// <param name="Reach">
/// How far from the eye, in metres under a field of view of 60 degrees, its faces are large enough to show.
/// </param>
public sealed record SceneryChunk(Mesh Mesh, Vector3 Facing, float Reach = float.PositiveInfinity)
{
    /// <summary>Beyond this a fine face, such as the edge of a brick or a baluster, covers less than a pixel.</summary>
    public const float FineReach = 45;

    private const float CellSize = 4;

    /// <summary>A face is fine if it is both narrower than this and shorter than <see cref="LineLength"/>...</summary>
    private const float FineWidth = 0.05f;

    /// <summary>... for a long, thin face still draws a line, such as a string or a rail.</summary>
    private const float LineLength = 0.6f;

    /// <summary>A face shorter than this either way is fine.</summary>
    private const float FineLength = 0.15f;

    /// <summary>Fewer triangles than this cost less to draw needlessly than a chunk of their own does.</summary>
    private const int FewestTriangles = 16;

    /// <summary>Faces along one axis are parted into slabs this many metres deep along it.</summary>
    private const float SlabDepth = 1.5f;

    /// <summary>A face whose normal rises at least this steeply looks up.</summary>
    private const float LooksUp = 0.99f;

    /// <summary>The cells of the ground under the whole map, one to each height, which no other face shares.</summary>
    private const int Underneath = int.MinValue;

    /// <summary>Faces that fill a box level from side to side cover this share of it, rounding aside.</summary>
    private const float Filled = 0.9999f;

    private Mesh? _mesh = Mesh;

    /// <exception cref="InvalidOperationException">Only the graphics card has it now.</exception>
    public Mesh Mesh => _mesh ?? throw new InvalidOperationException(
        $"The mesh of a chunk of {TriangleCount} triangles was given up to the graphics card, whose copy is the only one.");

    /// <summary>
    /// Its bounds, kept beside the rest of what culling reads: those of all the faces that fell to it, the faces left
    /// out between two solids among them, so that what is drawn goes in the same order as though they were there.
    /// </summary>
    public Bounds Bounds { get; private init; } = Mesh.Bounds;

    /// <summary>Kept apart from the mesh, which may be gone.</summary>
    public int TriangleCount { get; } = Mesh.TriangleCount;

    /// <summary>The sine of the widest angle between <see cref="Facing"/> and the direction of one of its faces.</summary>
    public float Spread { get; private init; }

    /// <summary>
    /// Whether its faces are the ground under the whole map, which reaches beyond it on every side. Drawn first, as the
    /// nearest by its middle, it would be shaded wherever it is in view, under every street and floor that stands on it;
    /// so it is drawn after the rest of the scenery, and only where nothing lies at its depth already.
    /// </summary>
    public bool Underfoot { get; private init; }

    /// <summary>
    /// Of the ground under the whole map, the part that lies within a box of matter drawn over it (in X and Z), which no
    /// eye sees; null where there is none.
    /// </summary>
    public Bounds? Buried { get; private init; }

    /// <summary>Whether its faces lie level and fill its bounds from side to side, as a square of ground does.</summary>
    public bool Fills { get; private init; }

    /// <summary>Where on a view its faces may show: of the ground under the whole map, only around what lies buried.</summary>
    public ViewArea MayShowWithin(in Viewpoint view)
    {
        if (Buried is not { } buried)
        {
            return ViewArea.Whole;
        }

        var (height, low, high) = (Bounds.Max.Y, new Vector2(Bounds.Min.X, Bounds.Min.Z), new Vector2(Bounds.Max.X, Bounds.Max.Z));
        var (from, to) = (new Vector2(buried.Min.X, buried.Min.Z), new Vector2(buried.Max.X, buried.Max.Z));
        var area = ViewArea.None;
        foreach (var (min, max) in (ReadOnlySpan<(Vector2, Vector2)>)[
            (low, new(from.X, high.Y)), (new(to.X, low.Y), high), (new(from.X, low.Y), new(to.X, from.Y)), (new(from.X, to.Y), new(to.X, high.Y))])
        {
            if (min.X < max.X && min.Y < max.Y)
            {
                area = area.Including(ViewArea.OfLevel(view, height, min, max));
            }
        }

        return area;
    }

    /// <summary>Whether every face is turned away from the eye wherever in the chunk's bounds it lies.</summary>
    public bool IsTurnedFrom(Vector3 eye) => Outline.IsTurnedFrom(eye);

    /// <summary>What culling reads of the chunk, as a value: the thousands of a map then lie side by side in one array.</summary>
    internal Culled Outline => new(Bounds, Facing, Spread, Reach);

    internal void LetGoOfMesh() => _mesh = null;

    internal static SceneryChunk[] Divide(SceneryPlan plan, LightAtlas atlas, IEnumerable<int> faces)
    {
        var mesh = plan.Mesh;
        return
        [
            .. from face in faces
               group face by IsUnderfoot(face) ? (Underneath, Underneath, atlas.Charts[face].Origin.Y) : CellOf(atlas.Charts[face], plan.Focus) into cell
               from fineness in cell.GroupBy(face => IsFine(atlas.Charts[face]))
               from direction in ByFacing(fineness)
               from part in Slabs(direction.Key, direction)
               let facing = direction.Key.Unit
               let bounds = part.Aggregate(Bounds.Empty, (bounds, face) => bounds.Including(BoundsOf(face)))
               let underfoot = cell.Key.Item1 == Underneath
               select new SceneryChunk(Gather(mesh, atlas, [.. part.Where(face => !IsBetweenSolids(face))]), facing, fineness.Key ? FineReach : float.PositiveInfinity)
               {
                   Bounds = bounds,
                   Spread = facing == Vector3.Zero ? 0 : part.Max(face => SineBetween(facing, atlas.Charts[face].Normal)),
                   Underfoot = underfoot,
                   Buried = underfoot ? BuriedIn(bounds) : null,
                   Fills = bounds.Size.Y == 0 && part.Sum(LevelArea) >= bounds.Size.X * bounds.Size.Z * Filled,
               },
        ];

        // Within a closed box of matter, ground at a height between its bottom and its top is hidden from every eye outside.
        Bounds? BuriedIn(Bounds ground)
        {
            foreach (var box in plan.Paved)
            {
                var (low, high) = (Vector3.Max(box.Min, ground.Min), Vector3.Min(box.Max, ground.Max));
                if (box.Min.Y < ground.Min.Y && ground.Max.Y < box.Max.Y && low.X < high.X && low.Z < high.Z)
                {
                    return new Bounds(low with { Y = ground.Min.Y }, high with { Y = ground.Max.Y });
                }
            }

            return null;
        }

        float LevelArea(int face)
        {
            var (faceOf, area) = (mesh.Faces[face], 0f);
            for (var index = faceOf.FirstIndex; index < faceOf.FirstIndex + faceOf.IndexCount; index += 3)
            {
                var (a, b, c) = (mesh.Vertices[mesh.Indices[index]].Position, mesh.Vertices[mesh.Indices[index + 1]].Position, mesh.Vertices[mesh.Indices[index + 2]].Position);
                area += MathF.Abs(((b.X - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (b.Z - a.Z))) / 2;
            }

            return area;
        }

        bool IsUnderfoot(int face)
        {
            if (atlas.Charts[face].Normal.Y < LooksUp)
            {
                return false;
            }

            var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            foreach (var corner in mesh.CornersOf(mesh.Faces[face]))
            {
                var place = new Vector2(corner.Position.X, corner.Position.Z);
                (low, high) = (Vector2.Min(low, place), Vector2.Max(high, place));
            }

            var focus = plan.Focus;
            return low.X <= focus.Min.X && low.Y <= focus.Min.Z && high.X >= focus.Max.X && high.Y >= focus.Max.Z;
        }

        // What a thing draws on the face that it turns to another built against it, as the windows on the side of a
        // house that the next house of the row stands against, cannot be seen from anywhere an eye may be: the driver is
        // not handed it.
        bool IsBetweenSolids(int face)
        {
            var bounds = BoundsOf(face);
            return Array.Exists(plan.Seams, seam => Holds(seam, bounds));
        }

        Bounds BoundsOf(int face)
        {
            var bounds = Bounds.Empty;
            foreach (var corner in mesh.CornersOf(mesh.Faces[face]))
            {
                bounds = bounds.Including(corner.Position);
            }

            return bounds;
        }

        static bool Holds(in Bounds outer, in Bounds inner) =>
            Vector3.Min(outer.Min, inner.Min) == outer.Min && Vector3.Max(outer.Max, inner.Max) == outer.Max;

        IEnumerable<IGrouping<Vector3, int>> ByFacing(IEnumerable<int> faces)
        {
            var triangles = faces.AggregateBy(DirectionOf, 0, (sum, face) => sum + TrianglesOf(face)).ToDictionary();
            return faces.GroupBy(face => triangles[DirectionOf(face)] < FewestTriangles ? Vector3.Zero : DirectionOf(face));
        }

        // An eye that stands among faces along one axis sees only those ahead of it, as the fronts of a row of houses
        // from the street and not their backs: slabs behind it are left out whole. A slab too small to be worth a
        // chunk of its own joins the next.
        IEnumerable<int[]> Slabs(Vector3 direction, IEnumerable<int> faces)
        {
            if (direction.LengthSquared() != 1)
            {
                yield return [.. faces];
                yield break;
            }

            var ordered = faces.OrderBy(face => PlaneOf(face, direction)).ToArray();
            var (first, done, total) = (0, 0, ordered.Sum(TrianglesOf));
            for (var index = 0; index < ordered.Length; index++)
            {
                done += TrianglesOf(ordered[index]);
                var last = index == ordered.Length - 1;
                if (last || (SlabOf(ordered[index + 1], direction) != SlabOf(ordered[index], direction)
                    && done >= FewestTriangles && total - done >= FewestTriangles))
                {
                    yield return ordered[first..(index + 1)];
                    (first, total, done) = (index + 1, total - done, 0);
                }
            }
        }

        int SlabOf(int face, Vector3 axis) => (int)MathF.Floor(PlaneOf(face, axis) / SlabDepth);

        int TrianglesOf(int face) => mesh.Faces[face].IndexCount / 3;

        float PlaneOf(int face, Vector3 axis) => Vector3.Dot(atlas.Charts[face].Origin, axis);

        // Faces along an axis go together; the rest go by the nearest of 26 directions, at twice the length so that
        // they stay apart from those along an axis.
        Vector3 DirectionOf(int face)
        {
            var normal = atlas.Charts[face].Normal;
            var axis = Vector3.Truncate(normal * 1.0001f) + Vector3.Zero;
            if (axis != Vector3.Zero)
            {
                return axis;
            }

            var largest = Vector3.Abs(normal);
            return Vector3.Round(normal / MathF.Max(largest.X, MathF.Max(largest.Y, largest.Z))) * 2;
        }

        static float SineBetween(Vector3 facing, Vector3 normal) =>
            MathF.Sqrt(MathF.Max(1 - MathF.Pow(MathF.Max(Vector3.Dot(facing, normal), 0), 2), 0));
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

    /// <summary>Copies the faces into a mesh of their own, in arrays of the size they fill: a map has thousands.</summary>
    private static Mesh Gather(Mesh mesh, LightAtlas atlas, int[] faces)
    {
        var size = new Vector2(LightAtlas.Width, atlas.Height);
        var (vertexCount, indexCount) = (0, 0);
        foreach (var index in faces)
        {
            (vertexCount, indexCount) = (vertexCount + mesh.Faces[index].VertexCount, indexCount + mesh.Faces[index].IndexCount);
        }

        var (vertices, indices, gathered) = (new Vertex[vertexCount], new int[indexCount], new Face[faces.Length]);
        var (nextVertex, nextIndex) = (0, 0);
        for (var place = 0; place < faces.Length; place++)
        {
            var face = mesh.Faces[faces[place]];
            gathered[place] = face with { FirstVertex = nextVertex, FirstIndex = nextIndex };
            foreach (var corner in mesh.Indices.AsSpan(face.FirstIndex, face.IndexCount))
            {
                indices[nextIndex++] = corner - face.FirstVertex + nextVertex;
            }

            foreach (var corner in mesh.CornersOf(face))
            {
                vertices[nextVertex++] = corner with { Uv = atlas.Charts[faces[place]].TexelOf(corner.Position) / size };
            }
        }

        return new Mesh(vertices, indices, gathered);
    }

    /// <summary>The bounds, facing and reach of a chunk: all that tells whether anything of it may show.</summary>
    internal readonly record struct Culled(Bounds Bounds, Vector3 Facing, float Spread, float Reach)
    {
        public bool IsTurnedFrom(Vector3 eye)
        {
            var (centre, half) = (Bounds.Centre, Bounds.Size / 2);
            var ahead = Vector3.Dot(eye - centre, Facing) + Vector3.Dot(half, Vector3.Abs(Facing));
            // A face may lean towards the eye by as much as the spread, over the farthest that the eye is from any part.
            return ahead + (Spread * (Vector3.Distance(eye, centre) + half.Length())) < 0;
        }
    }
}
