using Jitter2.Collision;

namespace Skirmish.Engine.Physics;

/// <summary>A collision shape: a box or a cloud of corners, grown by a radius and set off from its origin.</summary>
public readonly record struct Convex
{
    private const int CylinderSides = 12;

    private static readonly Vector3[] RampCorners =
        [new(-1, -1, -1), new(1, -1, -1), new(-1, -1, 1), new(1, -1, 1), new(-1, 1, 1), new(1, 1, 1)];

    private static readonly Vector3[] CylinderCorners =
    [
        .. from side in Enumerable.Range(0, CylinderSides)
           from height in (int[])[-1, 1]
           let angle = side * MathF.Tau / CylinderSides
           select new Vector3(MathF.Cos(angle), height, MathF.Sin(angle)),
    ];

    public Vector3 Centre { get; init; }

    /// <summary>The full extents along the shape's own axes.</summary>
    public Vector3 Size => 2 * (HalfCore + new Vector3(Radius));

    public float Radius { get; private init; }

    internal Vector3 HalfCore { get; init; }

    internal bool IsBox => Corners is null && Radius == 0;

    /// <summary>The radius of a ball about the centre that holds the whole shape.</summary>
    internal float Reach => HalfCore.Length() + Radius;

    /// <summary>In units of <see cref="HalfCore"/>, so that scaling a hull copies nothing.</summary>
    private Vector3[]? Corners { get; init; }

    public static Convex Box(Vector3 size, Vector3 centre = default) => new() { HalfCore = size / 2, Centre = centre };

    public static Convex Ball(float radius, Vector3 centre = default) => new() { Radius = radius, Centre = centre };

    /// <summary>Upright, and <paramref name="height"/> from tip to tip.</summary>
    public static Convex Capsule(float height, float radius, Vector3 centre = default) =>
        Ball(radius, centre) with { HalfCore = Vector3.UnitY * MathF.Max((height / 2) - radius, 0) };

    public static Convex Cylinder(float height, float radius, Vector3 centre = default) =>
        Box(new Vector3(2 * radius, height, 2 * radius), centre) with { Corners = CylinderCorners };

    /// <summary>The lower half of a box cut diagonally: it rises towards +Z.</summary>
    public static Convex Ramp(Vector3 size, Vector3 centre = default) => Box(size, centre) with { Corners = RampCorners };

    /// <summary>The smallest convex shape around the points.</summary>
    public static Convex Hull(params IReadOnlyList<Vector3> points)
    {
        var (low, high) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        var box = Box(Vector3.Max(high - low, new Vector3(0.001f)), (low + high) / 2);
        return box with { Corners = [.. points.Select(point => (point - box.Centre) / box.HalfCore)] };
    }

    internal Convex Scaled(Vector3 scale)
    {
        var size = Vector3.Abs(scale);
        return this with { Centre = Centre * scale, HalfCore = HalfCore * size, Radius = Radius * MathF.Max(size.X, size.Z) };
    }

    /// <summary>The shape's outermost point in a direction.</summary>
    internal Vector3 Farthest(Vector3 direction)
    {
        var corner = Vector3.CopySign(Vector3.One, direction);
        var best = float.NegativeInfinity;
        foreach (var candidate in Corners.AsSpan())
        {
            var along = Vector3.Dot(candidate * HalfCore, direction);
            if (along > best)
            {
                (best, corner) = (along, candidate);
            }
        }

        var length = direction.Length();
        return Centre + (corner * HalfCore) + (length > 0 ? direction * (Radius / length) : default);
    }

    /// <summary>A point well within the shape, which the centre of a ramp's box is not.</summary>
    internal Vector3 Inside()
    {
        var sum = Vector3.Zero;
        foreach (var corner in Corners.AsSpan())
        {
            sum += corner;
        }

        return Centre + (sum * HalfCore / (Corners?.Length ?? 1));
    }

    /// <summary>Where a ray enters the shape. One that starts inside does not.</summary>
    internal bool Ray(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        origin -= Centre;
        var entersBox = EnterBox(Size / 2, origin, direction, out distance, out normal);
        if (!entersBox || IsBox)
        {
            return entersBox && distance > 0;
        }

        // The search for a rounded or slanted surface is only precise from close by.
        var skipped = MathF.Max(distance - 0.1f, 0);
        var hit = NarrowPhase.RayCast(
            new ConvexSupport(this), Centre + origin + (direction * skipped), direction, out distance, out var surface) && distance > 0;
        (distance, normal) = (distance + skipped, ((Vector3)surface).Unit);
        return hit;
    }

    private static bool EnterBox(Vector3 half, Vector3 origin, Vector3 direction, out float entry, out Vector3 normal)
    {
        (entry, normal) = (float.NegativeInfinity, default);
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, rate, extent) = (origin[axis], direction[axis], half[axis]);
            if (MathF.Abs(rate) < 1e-8f)
            {
                exit = MathF.Abs(start) > extent ? -1 : exit;
                continue;
            }

            var face = MathF.CopySign(extent, -rate);
            exit = MathF.Min(exit, (-face - start) / rate);
            if ((face - start) / rate > entry)
            {
                entry = (face - start) / rate;
                normal = Vector3.Zero.WithElement(axis, MathF.CopySign(1, face));
            }
        }

        return entry <= exit && exit >= 0;
    }
}
