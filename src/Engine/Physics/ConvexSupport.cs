using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Skirmish.Engine.Physics;

/// <summary>A shape as the solver's narrow phase asks about it, which keeps the solver off the public type.</summary>
internal readonly struct ConvexSupport(Convex shape) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result) => result = shape.Farthest(direction);

    public void GetCenter(out JVector point) => point = shape.Inside();
}
