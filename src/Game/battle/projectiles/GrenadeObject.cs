using Skirmish.Engine.Physics;

/// <summary>The fuse of a thrown grenade: it goes off a set time after it was last armed.</summary>
public sealed class GrenadeObject : Behaviour, IContactListener
{
    /// <summary>
    /// The share of its speed along what it strikes that a grenade keeps: lumpy and heavy, it thuds and skips rather
    /// than skidding on, so that it stops within a few metres of where it lands.
    /// </summary>
    private const float KeptAlongOnImpact = 0.35f;

    /// <summary>How fast it comes to rest, in metres per second each second, while it rolls on what it lies on.</summary>
    private const float RollingBrake = 4;

    /// <summary>Ground no steeper than this, by the up part of its normal, brakes a roll; a grenade still runs down stairs.</summary>
    private const float LyingOn = 0.5f;

    /// <summary>Slower than this off what it lies on, in metres per second, a braked grenade has come to rest.</summary>
    private const float Settled = 0.1f;

    private bool _struck;

    public float fuseTimeAmt = 2;
    public double startTime;

    public ExplosiveObject? Explosive { get; private set; }

    public void SetNpcInformation(NpcCamp npcCamp, string npcName)
    {
        Explosive = Owner.Find<ExplosiveObject>();
        Explosive?.SetNpcInformation(npcCamp, npcName, "Grenade");
        // In a free-for-all nobody is of the player's camp: every grenade but his own is an enemy's.
        if (FPSPlayer.Instance is { } player
            && (npcCamp != player.Camp || (npcCamp == NpcCamp.None && npcName != PlayerModelProxy.Player.CurName)))
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.AddGrebadeTip, new List<object> { Owner, fuseTimeAmt });
        }
    }

    public void OnContact(in Contact contact)
    {
        if (contact.IsOverlap || Owner.Find<Body>() is not { IsKinematic: false } body)
        {
            return;
        }

        var normal = contact.Normal;
        var into = Vector3.Dot(body.Velocity, normal);
        if (contact.Phase == ContactPhase.Began)
        {
            _struck = true;
        }

        // Still heading into what it met, the physics has yet to answer the blow: it is taken once that is done.
        if (into < 0)
        {
            return;
        }

        var across = into * normal;
        var along = body.Velocity - across;
        if (_struck)
        {
            _struck = false;
            (body.Velocity, body.Spin) = (across + (along * KeptAlongOnImpact), body.Spin * KeptAlongOnImpact);
        }
        else if (contact.Phase == ContactPhase.Stayed && normal.Y >= LyingOn && along.Length() is var speed and > 0)
        {
            var kept = MathF.Max(speed - (RollingBrake * Run.Clock.Step), 0) / speed;
            (body.Velocity, body.Spin) = (across + (along * kept), body.Spin * kept);
            if (kept == 0 && across.Length() < Settled)
            {
                // Braked to a stop, it lies there: left to the physics, each step's pull down even a gentle slope
                // would start it creeping again.
                (body.Velocity, body.Spin) = (Vector3.Zero, Vector3.Zero);
                body.IsKinematic = true;
            }
        }
    }

    protected override void OnEnable()
    {
        (startTime, _struck) = (Run.Clock.PreciseTime, false);
        // A grenade of the pool that lay still last time flies again when it is thrown.
        Owner.Find<Body>()?.IsKinematic = false;
    }

    protected override void OnUpdate()
    {
        if (Explosive is { } explosive && Run.Clock.PreciseTime > startTime + fuseTimeAmt)
        {
            explosive.ApplyDamage(explosive.hitPoints + 1);
        }
    }
}
