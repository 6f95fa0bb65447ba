namespace Skirmish.Engine.Graphics;

public sealed partial class MeshBuilder
{
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 8) =>
        Cone(from, to, radius, radius, colour, sides);

    /// <summary>A cylinder with a radius of its own at each end; 0 makes a point.</summary>
    public MeshBuilder Cone(Vector3 from, Vector3 to, float fromRadius, float toRadius, Colour colour, int sides = 8) =>
        Lathe(from, to - from, [(fromRadius, 0), (toRadius, Vector3.Distance(from, to))], colour, sides);

    /// <summary>A profile turned about the upright through <paramref name="foot"/>, listed from the bottom up.</summary>
    public MeshBuilder Lathe(
        Vector3 foot, ReadOnlySpan<(float Radius, float Height)> profile, Colour colour, int sides = 8, bool capped = true)
    {
        var (round, widening) = Rounding(sides);
        var rings = new Vector3[profile.Length][];
        for (var index = 0; index < rings.Length; index++)
        {
            var centre = foot + (Vector3.UnitY * profile[index].Height);
            rings[index] = Ring(centre, Quaternion.Identity, profile[index].Radius * widening, round);
        }

        return Loft(rings, colour, capped);
    }

    /// <summary>A profile turned about any axis, listed along it.</summary>
    public MeshBuilder Lathe(
        Vector3 foot, Vector3 axis, ReadOnlySpan<(float Radius, float Height)> profile, Colour colour, int sides = 8,
        bool capped = true)
    {
        using (At(foot, UprightAlong(axis)))
        {
            return Lathe(Vector3.Zero, profile, colour, sides, capped);
        }
    }

    public MeshBuilder Sphere(Vector3 centre, float radius, Colour colour, int sides = 8) =>
        Sphere(centre, new Vector3(radius), colour, sides);

    /// <summary>A sphere with a radius of its own along each axis.</summary>
    public MeshBuilder Sphere(Vector3 centre, Vector3 radii, Colour colour, int sides = 8) =>
        Globe(centre, radii, -90, Math.Max((sides / 2) + 1, 3), colour, sides);

    /// <summary>The upper half of a sphere, closed underneath.</summary>
    public MeshBuilder Dome(Vector3 centre, Vector3 radii, Colour colour, int sides = 8) =>
        Globe(centre, radii, 0, Math.Max((sides / 4) + 1, 2), colour, sides);

    /// <summary>A cylinder with rounded ends that reach <paramref name="radius"/> beyond the two points.</summary>
    public MeshBuilder Capsule(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 8)
    {
        var length = Vector3.Distance(from, to);
        var (shoulder, tip) = (0.55f * radius, 0.9f * radius);
        return Lathe(from, to - from, [(shoulder, -tip), (radius, 0), (radius, length), (shoulder, length + tip)], colour, sides);
    }

    /// <summary>A ring of tube around <paramref name="axis"/>.</summary>
    public MeshBuilder Torus(Vector3 centre, Vector3 axis, float radius, float thickness, Colour colour, int sides = 10)
    {
        var (inner, outer, half) = (radius - (thickness / 2), radius + (thickness / 2), thickness / 2);
        return Lathe(
            centre, axis, [(inner, 0), (radius, -half), (outer, 0), (radius, half), (inner, 0)], colour, sides, capped: false);
    }

    /// <summary>A pipe along a path, narrowing evenly to <paramref name="endRadius"/> if that is given.</summary>
    public MeshBuilder Tube(ReadOnlySpan<Vector3> path, float radius, Colour colour, int sides = 6, float? endRadius = null)
    {
        var (round, widening) = Rounding(sides);
        var rings = new Vector3[path.Length][];
        var rotation = UprightAlong(path[1] - path[0]);
        for (var index = 0; index < path.Length; index++)
        {
            var heading = path[Math.Min(index + 1, path.Length - 1)] - path[Math.Max(index - 1, 0)];
            // Each ring turns as little as it can from the last, or the pipe would twist.
            rotation = Quaternion.Between(rotation * Vector3.UnitY, heading) * rotation;
            var width = float.Lerp(radius, endRadius ?? radius, index / (path.Length - 1f));
            rings[index] = Ring(path[index], rotation, width * widening, round);
        }

        return Loft(rings, colour);
    }

    private static Quaternion UprightAlong(Vector3 axis) => Quaternion.Facing(axis) * Quaternion.FromAngles(90, 0, 0);

    /// <summary>
    /// How many sides a round shape has here, and how much wider its rings are drawn: a plainer shape with fewer sides
    /// keeps the area of its cross-section, and so looks as thick from afar.
    /// </summary>
    private (int Sides, float Widening) Rounding(int sides)
    {
        var plain = Math.Max((sides + 1) / 2, 4);
        if (!_state.Plain || plain >= sides)
        {
            return (sides, 1);
        }

        return (plain, MathF.Sqrt(AreaOf(sides) / AreaOf(plain)));

        static float AreaOf(int sides) => sides * MathF.Sin(MathF.Tau / sides);
    }

    private static Vector3[] Ring(Vector3 centre, Quaternion rotation, float radius, int sides)
    {
        var points = new Vector3[sides];
        for (var side = 0; side < sides; side++)
        {
            // Half a side round, so that flats and not edges face along the axes.
            var (sine, cosine) = MathF.SinCos((side + 0.5f) * MathF.Tau / sides);
            points[side] = centre + (rotation * new Vector3(cosine * radius, 0, sine * radius));
        }

        return points;
    }

    private MeshBuilder Globe(Vector3 centre, Vector3 radii, float fromLatitude, int bands, Colour colour, int sides)
    {
        Span<(float, float)> profile = stackalloc (float, float)[bands + 1];
        for (var band = 0; band <= bands; band++)
        {
            var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(float.Lerp(fromLatitude, 90, (float)band / bands)));
            profile[band] = (cosine < 1e-4f ? 0 : cosine, sine);
        }

        using (At(Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre)))
        {
            return Lathe(Vector3.Zero, profile, colour, sides);
        }
    }
}
