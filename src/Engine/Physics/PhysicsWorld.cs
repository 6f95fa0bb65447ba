using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Skirmish.Engine.Physics;

/// <summary>
/// The run's colliders and bodies. Solid scenery lives in the solver's tree. What moves, and triggers, are few, and
/// are tested where their objects are at that moment, so a shot hits what the player sees.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>In metres per second squared.</summary>
    public const float Gravity = 9.81f;

    private readonly LayerSet[] _passesThrough = new LayerSet[32];
    private readonly List<Body> _bodies = [];

    // The bodies that a step or a showing may change, in the order of all of them. A figure's limbs are most of the
    // bodies, and are settled while it lives: each pass over them all read each limb from main memory after drawing,
    // to do nothing with it.
    private readonly List<Body> _stirring = [];
    private bool _restir;
    private readonly List<Collider> _scenery = [];

    // Beside each piece of scenery, in the same order, its object and the pose it was last seen in: a step reads
    // these few bytes in a row rather than the colliders and their shapes, scattered about the heap, and looks closer
    // only at what has moved since, or at all of it once any has been given a new shape.
    private readonly List<(SceneObject Owner, int PoseVersion)> _sceneryPoses = [];
    private bool _sceneryReshaped;

    // Scenery stands still in nearly every step: its objects tell when one of them, or one above, has moved, and until
    // then a step reads none of their poses, which after drawing lie in main memory, one line each.
    private bool _sceneryMoved;
    private readonly List<Collider> _loose = [];

    // Beside each of those, in the same order, what a query or a step asks of it first: most queries ask for scenery
    // alone, and a step looks closer only at triggers and fast bodies, so that they pass by a soldier's limbs, most of
    // the loose colliders, on these few bytes rather than on the colliders and their objects.
    private readonly List<LooseKind> _looseKinds = [];
    private World? _world;

    // By default the solver takes contacts in the order they were stored, and those that begin in the same step are
    // stored in an order of hashes seeded afresh in every process: one seed would then play a different match each time.
    private World World => _world ??= new World
    {
        Gravity = -Vector3.UnitY * Gravity,
        BroadPhaseFilter = new PairFilter(this),
        SolveMode = SolveMode.Deterministic,
    };

    /// <summary>What the world has read so far: see <see cref="PhysicsTouches"/>.</summary>
    public PhysicsTouches Touched { get; } = new();

    /// <summary>Lets colliders of two layers pass through each other unreported. Queries are not affected.</summary>
    public void IgnoreBetween(int layer, int otherLayer)
    {
        _passesThrough[layer] |= LayerSet.Of(otherLayer);
        _passesThrough[otherLayer] |= LayerSet.Of(layer);
    }

    public void Dispose() => _world?.Dispose();

    internal void Add(Body body)
    {
        MainThread.Expect("AddBody");
        _bodies.Add(body);
        _restir = true;
    }

    internal void Remove(Body body)
    {
        _bodies.Remove(body);
        _restir = true;
    }

    /// <summary>A moving collider's object has been put on another layer.</summary>
    internal void Relayer(Collider collider)
    {
        if (_loose.IndexOf(collider) is var index and >= 0)
        {
            _looseKinds[index] = _looseKinds[index] with { Layer = collider.Owner.Layer };
        }
    }

    /// <summary>A body may have been stirred from being settled, or have settled: the passes over them look again.</summary>
    internal void Restir() => _restir = true;

    internal void Add(Collider collider)
    {
        MainThread.Expect("AddCollider");
        if (collider.Body is null && !collider.IsTrigger)
        {
            _scenery.Add(collider);
            AddToSolver(collider);
            collider.Owner.HoldScenery();
            _sceneryPoses.Add((collider.Owner, collider.Owner.PoseVersion));
            return;
        }

        _loose.Add(collider);
        _looseKinds.Add(new LooseKind(collider.Owner.Layer, collider.IsTrigger, collider.Body?.IsFast == true));
        collider.Body?.Colliders.Add(collider);
        collider.Body?.LeaveSolver();
    }

    internal void Remove(Collider collider)
    {
        if (_loose.IndexOf(collider) is var loose and >= 0)
        {
            _loose.RemoveAt(loose);
            _looseKinds.RemoveAt(loose);
            collider.Body?.Colliders.Remove(collider);
            collider.Body?.LeaveSolver();
        }
        else if (_scenery.IndexOf(collider) is var index and >= 0)
        {
            _scenery.RemoveAt(index);
            _sceneryPoses.RemoveAt(index);
            if (collider.InSolver is { } shape)
            {
                World.Remove(shape.RigidBody);
            }
        }

        collider.InSolver = null;
    }

    /// <summary>Puts the objects at their bodies' true poses, for the behaviours' fixed step.</summary>
    internal void BeginStep()
    {
        // A query's answer is read before the next query, and never across a step: kept past it, the last one of a
        // scene would hold its colliders, and through them all of it, after it has gone.
        _candidates.Clear();
        Show(1);
    }

    /// <summary>Puts the objects between the last two steps, for the rest of the frame.</summary>
    internal void Interpolate() => Show(Run.Clock.StepShare);

    internal void Step(float seconds)
    {
        if (_scenery.Count + _loose.Count + _bodies.Count == 0)
        {
            return;
        }

        FollowScenery();
        foreach (var body in Stirring)
        {
            body.FollowObject();
            body.BeforeStep(World, seconds);
            _restir |= body.IsSettled;
        }

        World.Step(seconds, multiThread: false);
        foreach (var body in Stirring)
        {
            body.AfterStep(seconds);
        }

        ReportContacts();
    }

    /// <summary>A piece of scenery has a new shape, which the next step takes to the solver.</summary>
    internal void Reshaped() => _sceneryReshaped = true;

    /// <summary>A piece of scenery, or an object above one, has moved: the next step looks at where each stands now.</summary>
    internal void SceneryMoved() => _sceneryMoved = true;

    private void FollowScenery()
    {
        if (!_sceneryMoved && !_sceneryReshaped)
        {
            return;
        }

        _sceneryMoved = false;
        Touched.Scenery += _sceneryPoses.Count;
        var poses = CollectionsMarshal.AsSpan(_sceneryPoses);
        for (var index = 0; index < poses.Length; index++)
        {
            ref var seen = ref poses[index];
            if (seen.Owner.PoseVersion == seen.PoseVersion && !_sceneryReshaped)
            {
                continue;
            }

            seen.PoseVersion = seen.Owner.PoseVersion;
            var collider = _scenery[index];
            if (collider.InSolver is { } shape && shape.Local != collider.Placed)
            {
                World.Remove(shape.RigidBody);
                AddToSolver(collider);
            }
        }

        _sceneryReshaped = false;
    }

    private void Show(float share)
    {
        // In two passes, because showing a limb carries along the objects of the limbs below it.
        foreach (var body in Stirring)
        {
            body.FollowObject();
        }

        foreach (var body in Stirring)
        {
            body.Show(share);
        }
    }

    private List<Body> Stirring
    {
        get
        {
            if (_restir)
            {
                _restir = false;
                _stirring.Clear();
                foreach (var body in _bodies)
                {
                    if (!body.IsSettled)
                    {
                        _stirring.Add(body);
                    }
                }
            }

            Touched.Bodies += _stirring.Count;
            return _stirring;
        }
    }

    private void AddToSolver(Collider scenery)
    {
        var solver = World.CreateRigidBody();
        solver.MotionType = MotionType.Static;
        // The solver takes the greater friction of a pair, which leaves the choice to the moving body.
        solver.Friction = 0;
        scenery.InSolver = new SolverShape(scenery, scenery.Placed);
        solver.AddShape(scenery.InSolver, MassInertiaUpdateMode.Preserve);
    }

    private bool CanMeet(Collider first, Collider second) =>
        !_passesThrough[first.Owner.Layer].Contains(second.Owner.Layer)
        && (first.Body?.Figure ?? first.Body) != (second.Body?.Figure ?? second.Body)
        && first.Ignored?.Contains(second) != true
        && second.Ignored?.Contains(first) != true;

    private readonly record struct LooseKind(int Layer, bool IsTrigger, bool IsFast);

    /// <summary>Tells the solver which pairs may touch: those with a moving body that <see cref="CanMeet"/>.</summary>
    private sealed class PairFilter(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var (first, second) = (((SolverShape)proxyA).Collider, ((SolverShape)proxyB).Collider);
            return (first.Body is { IsKinematic: false } || second.Body is { IsKinematic: false })
                && world.CanMeet(first, second);
        }
    }
}
