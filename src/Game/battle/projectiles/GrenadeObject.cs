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
        // In a free-for-all nobody is of the player's camp: every grenade but his own is an enemy's.
        if (FPSPlayer.Instance is { } player
            && (npcCamp != player.Camp || (npcCamp == NpcCamp.None && npcName != PlayerModelProxy.Player.CurName)))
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
