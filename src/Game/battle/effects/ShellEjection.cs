using Skirmish.Engine.Physics;

/// <summary>A spent case: thrown from the weapon, it tinkles where it lands and goes back to the pool a little later.</summary>
public sealed class ShellEjection : Behaviour, IContactListener
{
    public float shellDuration = 3;
    public double startTime;
    public bool soundState = true;
    public int RBPoolIndex;

    public IReadOnlyList<Sound> shellSounds { get; init; } = [];

    /// <summary>Throws the case out to the right and up, keeping up with a player who walks.</summary>
    public void InitializeShell(Vector3 right, Vector3 up, Vector3 carried)
    {
        (startTime, soundState) = (Run.Clock.PreciseTime, true);
        if (Owner.Find<Body>() is not { } body)
        {
            return;
        }

        var random = Run.Random;
        body.Velocity = carried + (right * random.Float(1.6f, 2.4f)) + (up * random.Float(1.2f, 2));
        body.Spin = new Vector3(random.Float(-20, 20), random.Float(-30, 30), random.Float(-10, 10));
    }

    public void OnContact(in Contact contact)
    {
        if (soundState && contact.Phase == ContactPhase.Began && shellSounds.Count > 0)
        {
            soundState = false;
            WeaponEffects.PlayClipAt(Run.Random.Pick(shellSounds), Owner.Position, 1, 1, 500);
        }
    }

    protected override void OnUpdate()
    {
        if (Run.Clock.PreciseTime > startTime + shellDuration)
        {
            TamObjectPool.RecyclePooledObj(RBPoolIndex, Owner);
        }
    }
}
