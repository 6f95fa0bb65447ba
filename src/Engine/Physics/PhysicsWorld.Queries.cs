/*
 * Answers rays, sweeps and overlaps, for the game and for the step's own search for contacts. Each
 * query looks in two places: the solver's tree for scenery, and the list of loose colliders,
 * tested at their objects' present poses. Ray does both itself, while the others let Near collect
 * candidates by rough bounds and then test the exact shapes. They share scratch lists and the
 * ray's layers, so they belong on the main thread, and a list from Near or Touching must be used
 * before the next query.
 */
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Skirmish.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _proxies = [];
    private readonly List<Collider> _candidates = [];
    /// <summary>
    /// Made once and kept. It reads the layers from the field beside it, so that a ray need not
    /// allocate a closure for them.
    /// </summary>
    private DynamicTree.RayCastFilterPre? _rayFilter;
    private LayerSet _rayLayers;

    /// <summary>The nearest collider along a ray. One that the ray starts in is not hit.</summary>
    public bool Ray(Vector3 origin, Vector3 direction, float distance, LayerSet layers, out Hit hit, bool triggers = false)
    {
        MainThread.Expect();
        hit = default;
        direction = direction.Unit;
        // No direction means no hit, so IsBlocked is false between two equal points.
        if (direction == Vector3.Zero)
        {
            return false;
        }

        _rayLayers = layers;
        _rayFilter ??= proxy => IsScenery(proxy, _rayLayers);
        if (World.DynamicTree.RayCast(origin, direction, distance, _rayFilter, null, out var met, out var facing, out var length)
            && met is SolverShape shape)
        {
            // From here on only what lies as near or nearer counts: with scenery hit at 8, a loose
            // collider at 9 is passed over and one at 5 takes its place.
            distance = length;
            hit = new Hit(shape.Collider, origin + (direction * length), facing, length);
        }

        var kinds = CollectionsMarshal.AsSpan(_looseKinds);
        for (var index = 0; index < kinds.Length; index++)
        {
            // Decided on the small entry alone, before the collider itself is read from memory.
            if (!IsWanted(kinds[index], layers, triggers))
            {
                continue;
            }

            var collider = _loose[index];
            Touched.Loose++;
            if (IsNear(collider, origin, direction, distance, 0)
                && collider.Placed.Ray(origin, direction, out length, out var normal)
                && length <= distance)
            {
                distance = length;
                hit = new Hit(collider, origin + (direction * length), normal, length);
            }
        }

        // A default hit has no collider, which is how nothing found is told apart.
        return hit.Collider is not null;
    }

    /// <summary>Whether anything solid lies between two points.</summary>
    public bool IsBlocked(Vector3 from, Vector3 to, LayerSet layers) =>
        Ray(from, to - from, Vector3.Distance(from, to), layers, out _);

    /// <summary>The first collider that an upright shape would run into. Those it starts in are not hit.</summary>
    public bool Sweep(
        Convex shape, Vector3 origin, Vector3 direction, float distance, LayerSet layers, out Hit hit, bool triggers = false)
    {
        MainThread.Expect();
        var mover = new Placed(shape, origin, Quaternion.Identity);
        direction = direction.Unit;
        // Normalised first, so that lengths along the direction compare directly with the
        // distance.
        return FirstInTheWay(mover, direction, distance, Near(mover, direction, distance, layers, triggers), out hit);
    }

    /// <summary>Whether an upright shape at <paramref name="position"/> would touch any collider.</summary>
    public bool Overlaps(Convex shape, Vector3 position, LayerSet layers, bool triggers = false) =>
        Touching(new Placed(shape, position, Quaternion.Identity), layers, triggers).Count > 0;

    /// <summary>All colliders that an upright shape at <paramref name="position"/> would touch, in a new list.</summary>
    public List<Collider> Overlapping(Convex shape, Vector3 position, LayerSet layers, bool triggers = false) =>
        [.. Touching(new Placed(shape, position, Quaternion.Identity), layers, triggers)];

    /// <summary>
    /// The tree also holds the shapes of bodies. They are left out here because the loose list
    /// covers them, and would otherwise be found twice.
    /// </summary>
    private static bool IsScenery(IDynamicTreeProxy proxy, LayerSet layers) =>
        proxy is SolverShape { Collider: { Body: null } collider } && layers.Contains(collider.Owner.Layer);

    private static bool IsWanted(LooseKind kind, LayerSet layers, bool triggers) =>
        layers.Contains(kind.Layer) && (triggers || !kind.IsTrigger);

    /// <summary>Whether the ball around a collider comes within <paramref name="margin"/> of a stretch of line.</summary>
    private static bool IsNear(Collider collider, Vector3 origin, Vector3 direction, float distance, float margin)
    {
        ref readonly var placed = ref collider.Placed;
        var offset = placed.Centre - origin;
        // Measures from the nearest point of the stretch. For a stretch of 5 along +X and a
        // collider at (7, 1, 0) from its start, 7 is cut to 5, leaving (2, 1, 0), so the reach
        // must be about 2.24. With a zero direction this is the plain distance to the origin.
        var aside = offset - (direction * MathF.Max(MathF.Min(Vector3.Dot(offset, direction), distance), 0));
        var reach = placed.Shape.Reach + margin;
        return aside.LengthSquared() <= reach * reach;
    }

    private static bool FirstInTheWay(in Placed mover, Vector3 direction, float distance, List<Collider> among, out Hit hit)
    {
        hit = default;
        foreach (var collider in among)
        {
            if (collider.Placed.Stops(mover, direction, out var length, out var point, out var normal) && length <= distance)
            {
                // Shrinking the distance leaves the nearest hit at the end, whatever the order of
                // the list.
                distance = length;
                hit = new Hit(collider, point, normal, length);
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>
    /// Narrows Near's candidates in place to those that truly touch, and returns that same shared
    /// list; Overlapping copies it for its caller.
    /// </summary>
    private List<Collider> Touching(in Placed shape, LayerSet layers, bool triggers)
    {
        MainThread.Expect("Overlaps");
        var near = Near(shape, default, 0, layers, triggers);
        for (var index = near.Count - 1; index >= 0; index--)
        {
            if (!near[index].Placed.Overlaps(shape))
            {
                near.RemoveAt(index);
            }
        }

        return near;
    }

    /// <summary>The colliders that a moving shape might touch, in a list that the next query reuses.</summary>
    private List<Collider> Near(in Placed mover, Vector3 direction, float distance, LayerSet layers, bool triggers)
    {
        var (low, high) = mover.Bounds;
        var travel = direction * distance;
        _proxies.Clear();
        _candidates.Clear();
        // The box spans the shape's bounds at the start and at the end of its way. On a slanting
        // path it also takes in scenery well to the side, which the exact tests sort out.
        World.DynamicTree.Query(_proxies, new JBoundingBox(Vector3.Min(low, low + travel), Vector3.Max(high, high + travel)));
        foreach (var proxy in _proxies)
        {
            if (IsScenery(proxy, layers))
            {
                _candidates.Add(((SolverShape)proxy).Collider);
            }
        }

        // Only this query reads it: kept, it would hold a scene's colliders after the scene has gone.
        _proxies.Clear();

        var (centre, reach) = (mover.Centre, mover.Shape.Reach);
        var kinds = CollectionsMarshal.AsSpan(_looseKinds);
        for (var index = 0; index < kinds.Length; index++)
        {
            if (IsWanted(kinds[index], layers, triggers))
            {
                var collider = _loose[index];
                Touched.Loose++;
                // The mover's own reach is the margin, so this compares ball with ball: it may let
                // in a collider that is missed.
                if (IsNear(collider, centre, direction, distance, reach))
                {
                    _candidates.Add(collider);
                }
            }
        }

        // Valid until the next call clears it, or until BeginStep does.
        return _candidates;
    }
}
