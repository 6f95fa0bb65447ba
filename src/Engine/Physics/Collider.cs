namespace Skirmish.Engine.Physics;

/// <summary>
/// Gives its object a shape that queries find and bodies run into. It belongs to the nearest <see cref="Physics.Body"/>
/// on its object or above; with none it is scenery, whose moves are noticed at the next physics step.
/// </summary>
public sealed class Collider(Convex shape) : Component
{
    private Placed _placed;
    private int _placedAt = -1;

    /// <summary>In the object's own space; the object's scale applies.</summary>
    public Convex Shape
    {
        get;
        set
        {
            field = value;
            _placedAt = -1;
            if (Body is null && InSolver is not null)
            {
                Run.Physics.Reshaped();
            }
        }
    } = shape;

    /// <summary>A trigger stops nothing. It reports what enters it, and queries pass it by unless they ask for it.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Rejoin();
            }
        }
    }

    public Body? Body { get; private set; }

    /// <summary>The middle of the shape, in the world.</summary>
    public Vector3 Centre => Placed.Centre;

    internal SolverShape? InSolver { get; set; }

    internal List<Collider>? Ignored { get; private set; }

    internal bool HasMoved => _placedAt != Owner.PoseVersion;

    internal ref readonly Placed Placed
    {
        get
        {
            if (HasMoved)
            {
                _placed = new Placed(Shape.Scaled(Owner.Scale), Owner.Position, Owner.Rotation);
                _placedAt = Owner.PoseVersion;
            }

            return ref _placed;
        }
    }

    /// <summary>Lets two colliders pass through each other unreported, or meet again.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        Ignored?.RemoveAll(known => known == other || !known.IsAlive);
        other.Ignored?.Remove(this);
        if (ignore)
        {
            (Ignored ??= []).Add(other);
        }
    }

    internal void Rejoin()
    {
        if (IsRunning)
        {
            OnDisable();
            OnEnable();
        }
    }

    protected override void OnEnable()
    {
        Body = Owner.FindInParents<Body>();
        Run.Physics.Add(this);
    }

    protected override void OnDisable() => Run.Physics.Remove(this);
}
