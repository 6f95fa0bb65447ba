using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Skirmish.Engine.Physics;

public sealed partial class Body
{
    private const float SmallestReach = 0.05f;

    /// <summary>
    /// A fallen figure whose uppermost limb stays slower than this, in metres per second, for so many seconds has come
    /// to rest, and lies there until something pushes it. Left to the solver's own sense of stillness, the small
    /// shudder of its joints against the ground would keep a lying figure awake, its head and limbs rolling and
    /// twitching in place, and on a slope its hips sliding, for as long as it lay.
    /// </summary>
    private static readonly (float Speed, float Seconds) FigureAtRest = (0.3f, 1);

    // How long a figure's uppermost free limb has been slow enough to lie still.
    private float _stillFor;
    private bool _isUppermostLimb;

    private (Vector3 Position, Quaternion Rotation) _pose;
    private (Vector3 Position, Quaternion Rotation) _previous;
    private (Vector3 Position, Quaternion Rotation) _shown;
    private (Vector3 Velocity, Vector3 Spin) _solved;
    private (float Mass, bool Kinematic, bool KeepsRotation, bool Gravity) _builtAs;
    private Vector3 _massOffset;
    private bool _wasFree;
    private bool _displaced;

    internal List<Collider> Colliders { get; } = [];

    internal RigidBody? InSolver { get; private set; }

    /// <summary>The outermost body around this one. Bodies of one figure never collide.</summary>
    internal Body? Figure { get; private set; }

    internal bool IsLimb => JointDegrees is not null;

    /// <summary>
    /// A kinematic limb out of the solver with nothing to pass on: neither a step nor a showing does anything to it,
    /// until it is set free or pushed.
    /// </summary>
    internal bool IsSettled => IsKinematic && IsLimb && InSolver is null && !_wasFree && _force == default;

    /// <summary>The world that steps it, while it is enabled.</summary>
    private PhysicsWorld? World { get; set; }

    /// <summary>How far the last step carried it.</summary>
    internal Vector3 Travel => IsKinematic ? default : _pose.Position - _previous.Position;

    private Vector3 CentreOfMass => Colliders is [var first, ..] ? first.Centre : Owner.Position;

    // That of a ball: nothing here is long or heavy enough for the difference to show.
    private float Inertia =>
        0.4f * Mass * MathF.Pow(MathF.Max(Colliders is [var first, ..] ? first.Placed.Shape.Reach : 0, SmallestReach), 2);

    /// <summary>Takes over whatever the game has done to the object's pose since it was last shown.</summary>
    internal void FollowObject()
    {
        if (IsKinematic && IsLimb)
        {
            _wasFree = false;
            return;
        }

        var (position, rotation) = (Owner.Position, Owner.Rotation);
        var free = _wasFree && !IsKinematic;
        if (!free || Vector3.DistanceSquared(position, _shown.Position) > 1e-8f)
        {
            _displaced |= position != _pose.Position;
            _pose.Position = _previous.Position = position;
        }

        if (!free || (rotation - _shown.Rotation).LengthSquared() > 1e-10f)
        {
            _displaced |= rotation != _pose.Rotation;
            _pose.Rotation = _previous.Rotation = rotation;
        }

        _shown = (position, rotation);
        _wasFree = !IsKinematic;
    }

    /// <summary>Puts the object a share of the way from the last step's pose to the present one.</summary>
    internal void Show(float share)
    {
        if (!_wasFree || IsKinematic)
        {
            return;
        }

        Owner.Position = Vector3.Lerp(_previous.Position, _pose.Position, share);
        if (!KeepsRotation)
        {
            Owner.Rotation = Quaternion.Lerp(_previous.Rotation, _pose.Rotation, share);
        }

        _shown = (Owner.Position, Owner.Rotation);
    }

    internal void BeforeStep(World world, float step)
    {
        if (_builtAs != (Mass, IsKinematic, KeepsRotation, HasGravity))
        {
            LeaveSolver();
        }

        if (!IsKinematic || !IsLimb)
        {
            var solver = InSolver ?? EnterSolver(world);
            Place(solver);
            if (!IsKinematic)
            {
                Drive(solver, step);
            }
        }

        _force = default;
    }

    internal void AfterStep(float step)
    {
        if (InSolver is not { } solver || IsKinematic)
        {
            return;
        }

        _previous = _pose;
        _pose.Rotation = KeepsRotation ? _pose.Rotation : solver.Orientation;
        _pose.Position = (Vector3)solver.Position - (_pose.Rotation * _massOffset);
        (Velocity, Spin) = _solved = (solver.Velocity, solver.AngularVelocity);
        Show(1);
        Settle(solver, step);
    }

    /// <summary>Lays a fallen figure to rest, all of its limbs together, once it has been still for long enough.</summary>
    private void Settle(RigidBody solver, float step)
    {
        if (!_isUppermostLimb || !solver.IsActive)
        {
            return;
        }

        _stillFor = Velocity.Length() < FigureAtRest.Speed ? _stillFor + step : 0;
        if (_stillFor >= FigureAtRest.Seconds)
        {
            _stillFor = 0;
            solver.World.ForceSleepIsland(solver.Island);
            (Velocity, Spin) = _solved = default;
        }
    }

    /// <summary>Takes back the last part of the step's travel.</summary>
    internal void StopShort(Vector3 overshoot)
    {
        _pose.Position -= overshoot;
        _previous = _pose;
        _displaced = true;
        Show(1);
    }

    /// <summary>The solver's body is built anew at the next step.</summary>
    internal void LeaveSolver()
    {
        InSolver?.World.Remove(InSolver);
        InSolver = null;
    }

    private RigidBody EnterSolver(World world)
    {
        var solver = InSolver = world.CreateRigidBody();
        _builtAs = (Mass, IsKinematic, KeepsRotation, HasGravity);
        _massOffset = Owner.DirectionToLocal(CentreOfMass - Owner.Position);
        _solved = default;
        _displaced = false;
        Figure = this;
        while (Figure.IsLimb && Figure.Owner.Parent?.FindInParents<Body>() is { } above)
        {
            Figure = above;
        }

        _isUppermostLimb = IsLimb && Figure != this && Owner.Parent?.FindInParents<Body>() is not { IsLimb: true };
        _stillFor = 0;

        (solver.Position, solver.Orientation) = (CentreOfMass, Owner.Rotation);
        foreach (var collider in Colliders)
        {
            collider.InSolver = collider.IsTrigger ? null : new SolverShape(collider, Relative(collider));
            if (collider.InSolver is { } shape)
            {
                solver.AddShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }

        solver.SetMassInertia(JSymmetricMatrix.Identity * Inertia, Mass);
        solver.MotionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        solver.AllowedMotion = KeepsRotation ? MotionAxes.Linear : MotionAxes.All;
        solver.AffectedByGravity = HasGravity;
        solver.Friction = 0;
        solver.Tag = this;
        Join(solver);
        return solver;
    }

    private void Join(RigidBody solver)
    {
        if (JointDegrees is not { } degrees
            || Owner.Parent?.FindInParents<Body>() is not { IsLimb: true, InSolver: { } above })
        {
            return;
        }

        var along = (CentreOfMass - Owner.Position).Unit is var axis && axis != default ? axis : Owner.Up;
        solver.World.CreateConstraint<BallSocket>(above, solver).Initialize(Owner.Position);
        solver.World.CreateConstraint<ConeLimit>(above, solver).Initialize(along, AngularLimit.FromDegree(0, degrees));
        solver.World.CreateConstraint<TwistAngle>(above, solver)
            .Initialize(along, along, AngularLimit.FromDegree(-degrees / 2, degrees / 2));
    }

    private void Place(RigidBody solver)
    {
        if (_displaced)
        {
            (solver.Position, solver.Orientation) = (_pose.Position + (_pose.Rotation * _massOffset), _pose.Rotation);
            _displaced = false;
        }

        foreach (var collider in Colliders)
        {
            if (collider.InSolver is { } shape)
            {
                var local = Relative(collider);
                if (local.Shape != shape.Local.Shape)
                {
                    solver.SetActivationState(true);
                }

                shape.Local = local;
            }
        }
    }

    private void Drive(RigidBody solver, float step)
    {
        var velocity = Velocity + (_force * (step / Mass));
        var spin = KeepsRotation ? default : Maths.Approach(Vector3.Zero, Spin, MaxSpin);
        if ((velocity, spin) != _solved)
        {
            (solver.Velocity, solver.AngularVelocity) = (velocity, spin);
        }

        solver.Damping = (Maths.Clamp01(Drag * step), Maths.Clamp01(SpinDrag * step));
        solver.Restitution = Bounce;
        if (solver.Friction != Friction)
        {
            // A contact keeps the friction that it began with.
            solver.Friction = Friction;
            foreach (var contact in solver.Contacts)
            {
                contact.Handle.Data.Friction = MathF.Max(contact.Body1.Friction, contact.Body2.Friction);
            }
        }
    }

    private Placed Relative(Collider collider)
    {
        var (shape, position, rotation) = collider.Placed;
        var back = Quaternion.Conjugate(Owner.Rotation);
        return new Placed(shape, (back * (position - Owner.Position)) - _massOffset, back * rotation);
    }
}
