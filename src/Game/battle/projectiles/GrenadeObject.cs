using Skirmish.Engine.Physics;

/// <summary>The fuse of a thrown grenade: it goes off a set time after it was last armed.</summary>
public sealed class GrenadeObject : Behaviour, IContactListener
{
    public const string BounceSound = "Weapon/Bounce";

    /// <summary>Slower than this off the ground, in metres a second, the grenade rolls or settles rather than bounces.</summary>
    private const float BounceSpeed = 0.5f;

    private const float BounceNear = 3;
    private const float BounceFar = 500;

    public float fuseTimeAmt = 2;
    public float startTime;

    public ExplosiveObject? Explosive { get; private set; }

    public void SetNpcInformation(NpcCamp npcCamp, string npcName)
    {
        Explosive = Owner.Find<ExplosiveObject>();
        Explosive?.SetNpcInformation(npcCamp, npcName, "Grenade");
        if (FPSPlayer.Instance is { } player && npcCamp != player.Camp)
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.AddGrebadeTip, new List<object> { Owner, fuseTimeAmt });
        }
    }

    /// <summary>Each time it strikes something hard enough to bounce off, it is heard where it strikes.</summary>
    public void OnContact(in Contact contact)
    {
        if (contact.Phase == ContactPhase.Began && !contact.IsOverlap && Explosive is not { detonated: true }
            && Owner.Find<Body>() is { } body && body.Velocity.Length() > BounceSpeed)
        {
            WeaponEffects.PlayClipAt(GameAudioControl.GetSound(BounceSound), contact.Point, 1, BounceNear, BounceFar);
        }
    }

    protected override void OnEnable() => startTime = Run.Clock.Time;

    protected override void OnUpdate()
    {
        if (Explosive is { } explosive && Run.Clock.Time > startTime + fuseTimeAmt)
        {
            explosive.ApplyDamage(explosive.hitPoints + 1);
        }
    }
}
