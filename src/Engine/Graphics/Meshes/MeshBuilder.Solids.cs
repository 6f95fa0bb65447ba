namespace Skirmish.Engine.Graphics;

public sealed partial class MeshBuilder
{
    /// <summary>A box; <paramref name="bevel"/> cuts that many metres off its edges (12 triangles, 60 bevelled).</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, Colour colour, float bevel = 0) =>
        Taper(centre, size, new Vector2(size.X, size.Z), colour, bevel);

    /// <summary>A box whose top has another width and depth than its base, and may be shifted in X and Z.</summary>
    public MeshBuilder Taper(
        Vector3 centre, Vector3 size, Vector2 top, Colour colour, float bevel = 0, Vector2 shift = default)
    {
        var bottom = new Vector2(size.X, size.Z);
        var low = centre with { Y = centre.Y - (size.Y / 2) };
        var high = centre + new Vector3(shift.X, size.Y / 2, shift.Y);
        bevel = MathF.Min(bevel, 0.49f * MathF.Min(size.Y, MathF.Min(size.X, size.Z)));
        if (bevel <= 0 || _state.Plain)
        {
            return Loft([Rectangle(low, bottom), Rectangle(high, top)], colour);
        }

        var rise = Vector3.UnitY * bevel;
        var trim = new Vector2(2 * bevel);
        return Loft(
            [
                Octagon(low, bottom - trim, 0), Octagon(low + rise, bottom, bevel),
                Octagon(high - rise, top, bevel), Octagon(high, top - trim, 0),
            ],
            colour);
    }

    /// <summary>A box that runs between two points, with its height as near to upright as it can be.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float height, Colour colour, float bevel = 0)
    {
        using (At((from + to) / 2, Quaternion.Facing(to - from)))
        {
            return Box(Vector3.Zero, new Vector3(width, height, Vector3.Distance(from, to)), colour, bevel);
        }
    }

    /// <summary>
    /// A side profile of (forward, up) points, in either order and concave if need be, given a
    /// <paramref name="thickness"/> across X around <paramref name="x"/>.
    /// </summary>
    public MeshBuilder Extrude(
        ReadOnlySpan<(float Z, float Y)> profile, float thickness, Colour colour, float bevel = 0, float x = 0)
    {
        // Lays a prism on its side: its plan becomes forward and up, and its height lies across.
        using (At(new Matrix4x4(0, 0, 1, 0, 1, 0, 0, 0, 0, 1, 0, 0, x, 0, 0, 1)))
        {
            return Prism(profile, -thickness / 2, thickness / 2, colour, bevel);
        }
    }

    /// <summary>A ground plan, in either order and concave if need be, raised between two heights.</summary>
    public MeshBuilder Prism(ReadOnlySpan<(float X, float Z)> plan, float bottom, float top, Colour colour, float bevel = 0)
    {
        var outline = new Vector2[plan.Length];
        for (var index = 0; index < plan.Length; index++)
        {
            outline[index] = new Vector2(plan[index].X, plan[index].Z);
        }

        if (Outline.Area(outline) < 0)
        {
            Array.Reverse(outline);
        }

        bevel = MathF.Min(bevel, (top - bottom) / 2);
        if (bevel <= 0 || _state.Plain)
        {
            return Loft([Level(outline, bottom), Level(outline, top)], colour);
        }

        var inset = Outline.Inset(outline, bevel);
        return Loft(
            [Level(inset, bottom), Level(outline, bottom + bevel), Level(outline, top - bevel), Level(inset, top)], colour);

        static Vector3[] Level(Vector2[] points, float y) =>
            Array.ConvertAll(points, point => new Vector3(point.X, y, point.Y));
    }

    /// <summary>
    /// A skin over rings that all have the same number of points. Each ring runs from X towards Z when the next one
    /// lies above it: anticlockwise as seen from the next.
    /// </summary>
    public MeshBuilder Loft(ReadOnlySpan<Vector3[]> rings, Colour colour, bool capped = true)
    {
        for (var ring = 1; ring < rings.Length; ring++)
        {
            var (low, high) = (rings[ring - 1], rings[ring]);
            for (var point = 0; point < low.Length; point++)
            {
                var next = (point + 1) % low.Length;
                Polygon([low[point], high[point], high[next], low[next]], colour);
            }
        }

        if (capped)
        {
            Polygon(rings[0], colour);
            Polygon([.. Enumerable.Reverse(rings[^1])], colour);
        }

        return this;
    }

    private static Vector3[] Rectangle(Vector3 centre, Vector2 size)
    {
        var (x, z) = (Vector3.UnitX * size.X / 2, Vector3.UnitZ * size.Y / 2);
        return [centre + x - z, centre + x + z, centre - x + z, centre - x - z];
    }

    private static Vector3[] Octagon(Vector3 centre, Vector2 size, float cut)
    {
        var corners = Rectangle(centre, Vector2.Max(size, new Vector2(2 * cut)));
        var (x, z) = (Vector3.UnitX * cut, Vector3.UnitZ * cut);
        return
        [
            corners[0] - x, corners[0] + z, corners[1] - z, corners[1] - x,
            corners[2] + x, corners[2] - z, corners[3] + z, corners[3] + x,
        ];
    }
}
