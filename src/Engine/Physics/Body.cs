namespace Skirmish.Engine.Physics;

/// <summary>
/// Moves its object by the laws of motion, with the colliders on and below it. Inside a physics step the object is at
/// the body's true pose; between steps it is eased along for drawing. Moving the object by hand moves the body.
/// </summary>
public sealed partial class Body : Component
{
    private Vector3 _force;

    public float Mass { get; set; } = 1;

    /// <summary>In metres per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>In radians per second, about the world's axes.</summary>
    public Vector3 Spin { get; set; }

    public float MaxSpin { get; set; } = 30;

    /// <summary>A kinematic body follows its object instead of moving it, and nothing pushes it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                World?.Restir();
            }
        }
    }

    public bool HasGravity { get; set; } = true;

    /// <summary>Physics never turns it: the object's rotation stays the game's to set.</summary>
    public bool KeepsRotation { get; set; }

    /// <summary>It ends a step at the first solid thing on its way, so that it cannot skip a thin wall.</summary>
    public bool IsFast { get; init; }

    /// <summary>Against whatever it touches; of two moving bodies the greater value counts.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of its speed that it keeps when it rebounds.</summary>
    public float Bounce { get; set; }

    /// <summary>The share of its velocity that it loses per second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of its spin that it loses per second.</summary>
    public float SpinDrag { get; set; } = 0.5f;

    /// <summary>
    /// Makes this a limb of a figure. While kinematic, a limb is a hit shape that only queries see. Set free, it hangs
    /// from the free limb above it by a joint at its object's origin, which bends by up to this many degrees.
    /// </summary>
    public float? JointDegrees { get; init; }

    /// <summary>Applies a force throughout the next physics step.</summary>
    public void Push(Vector3 force)
    {
        if (IsSettled)
        {
            World?.Restir();
        }

        _force += force;
    }

    /// <summary>Applies an impulse at once.</summary>
    public void Kick(Vector3 impulse)
    {
        if (!IsKinematic)
        {
            Velocity += impulse / Mass;
        }
    }

    /// <summary>Applies an impulse at a point of the world, which also sets the body spinning.</summary>
    public void Kick(Vector3 impulse, Vector3 point)
    {
        Kick(impulse);
        if (!IsKinematic && !KeepsRotation)
        {
            Spin += Vector3.Cross(point - CentreOfMass, impulse) / Inertia;
        }
    }

    /// <summary>Kicks it away from a blast, less with distance, and as if that lay <paramref name="lift"/> metres lower.</summary>
    public void Blast(float impulse, Vector3 centre, float radius, float lift = 0)
    {
        var away = CentreOfMass - centre;
        Kick((away + (Vector3.UnitY * lift)).Unit * impulse * Maths.Clamp01(1 - (away.Length() / radius)));
    }

    protected override void OnCreate()
    {
        foreach (var collider in Owner.AllInTree<Collider>())
        {
            collider.Rejoin();
        }
    }

    protected override void OnEnable()
    {
        _wasFree = false;
        (World = Run.Physics).Add(this);
    }

    protected override void OnDisable()
    {
        LeaveSolver();
        Run.Physics.Remove(this);
        World = null;
        _force = default;
    }
}
