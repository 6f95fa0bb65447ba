/*
 * Feeds a collider's convex shape to Jitter by answering its support, centre, bounds and ray
 * queries in the body's frame, with Local read afresh on each call.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skirmish.Engine.Physics;

/// <summary>A solid collider as the solver sees it, placed relative to its solver body.</summary>
internal sealed class SolverShape(Collider collider, Placed local) : RigidBodyShape
{
    public Collider Collider => collider;

    public Placed Local { get; set; } = local;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        // The direction is turned into the shape's frame to find the farthest point, which is then
        // brought back into the body's frame.
        var (shape, position, rotation) = Local;
        result = position + (rotation * shape.Farthest(Quaternion.Conjugate(rotation) * (Vector3)direction));
    }

    public override void GetCenter(out JVector point) => point = Local.Position + (Local.Rotation * Local.Shape.Inside());

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion turn = orientation;
        // The body's pose is applied on top of the local one: a body at (10, 0, 0) turned 90
        // degrees about Z puts a local offset of (1, 0, 0) at (10, 1, 0).
        var (low, high) = new Placed(Local.Shape, (Vector3)position + (turn * Local.Position), turn * Local.Rotation).Bounds;
        box = new JBoundingBox(low, high);
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var hit = Local.Ray(origin, direction, out lambda, out var surface);
        normal = surface;
        return hit;
    }
}
