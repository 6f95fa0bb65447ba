/// <summary>The fuse of a thrown grenade: it goes off a set time after it was last armed.</summary>
public sealed class GrenadeObject : Behaviour
{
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

    protected override void OnEnable() => startTime = Run.Clock.Time;

    protected override void OnUpdate()
    {
        if (Explosive is { } explosive && Run.Clock.Time > startTime + fuseTimeAmt)
        {
            explosive.ApplyDamage(explosive.hitPoints + 1);
        }
    }
}
