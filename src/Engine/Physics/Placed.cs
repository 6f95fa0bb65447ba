/*
 * Answers world-space questions about a convex shape that is itself defined around its own origin.
 * Bounds and ray hits are worked out from the shape's own frame and carried over by the pose.
 * Overlaps and sweeps hand both shapes and poses to Jitter's narrow phase.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Skirmish.Engine.Physics;

/// <summary>A shape at a place in the world.</summary>
internal readonly record struct Placed(Convex Shape, Vector3 Position, Quaternion Rotation)
{
    public Vector3 Centre => Position + (Rotation * Shape.Centre);

    public (Vector3 Low, Vector3 High) Bounds
    {
        get
        {
            // Each turned half-axis adds its absolute reach: halves of 1 on X and Y, turned 45
            // degrees about Z, reach 0.71 + 0.71 = 1.41 along X. The radius is the same in all
            // directions, so it is added unturned.
            var half = Vector3.Abs(Rotation * (Vector3.UnitX * Shape.HalfCore))
                + Vector3.Abs(Rotation * (Vector3.UnitY * Shape.HalfCore))
                + Vector3.Abs(Rotation * (Vector3.UnitZ * Shape.HalfCore))
                + new Vector3(Shape.Radius);
            return (Centre - half, Centre + half);
        }
    }

    public bool Ray(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // The conjugate is the inverse only for a unit quaternion. Turning keeps lengths, so
        // distance needs no conversion back.
        var back = Quaternion.Conjugate(Rotation);
        var hit = Shape.Ray(back * (origin - Position), back * direction, out distance, out normal);
        normal = Rotation * normal;
        return hit;
    }

    public bool Overlaps(in Placed other) => NarrowPhase.Overlap(
        new ConvexSupport(Shape), new ConvexSupport(other.Shape), Rotation, other.Rotation, Position, other.Position);

    /// <summary>Where <paramref name="mover"/> first touches this shape, unless it does so from the start.</summary>
    public bool Stops(in Placed mover, Vector3 direction, out float distance, out Vector3 point, out Vector3 normal)
    {
        // Only the mover travels, so distance counts in lengths of direction. Shapes that overlap
        // at the start give 0, which the return turns into false.
        var hit = NarrowPhase.Sweep(new ConvexSupport(Shape), new ConvexSupport(mover.Shape), Rotation, mover.Rotation,
            Position, mover.Position, JVector.Zero, direction, out var touched, out _, out var outwards, out distance);
        (point, normal) = (touched, ((Vector3)outwards).Unit);
        return hit && distance > 0;
    }
}
