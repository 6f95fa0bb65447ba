/// <summary>The campaign sniper's one shot, aimed true, after its warning.</summary>
public sealed class PveSniperShootAction(Dictionary<string, object> gameData) : FireAction(gameData)
{
    private const float SoundMetres = 40;

    public float m_Time;

    public override ActionEnum Label => ActionEnum.PveSniperShoot;

    public override void Enter()
    {
        base.Enter();
        ReadShooter();
        Stop();
        // An upper limit on the wait for the shot; the action ends when this runs out even if Fire
        // has not returned true.
        m_Time = Run.Random.Float(AIConfig.MinShootTime, AIConfig.MaxShootTime);
        m_ShootNormalizedTime = 0;
    }

    public override void Execute()
    {
        base.Execute();
        // Read again on each tick, because the enemy may die or be forgotten while the sniper
        // waits.
        m_TargetTran = AtkTarget();
        m_Time -= Run.Clock.Delta;
        if (m_Time <= 0)
        {
            IsFinished = true;
        }

        // Nothing below can aim without both objects, so this case returns at once and drops the
        // entry.
        if (m_TargetTran is not { } target || m_SelfTran is not { } self)
        {
            ForgetAtkTarget();
            IsFinished = true;
            return;
        }

        if (!Npc.CanSee(Npc.Eye(self), Npc.SightPoint(target)))
        {
            ForgetAtkTarget();
            IsFinished = true;
        }

        FindTarget();
        // A true result ends the action, which is what holds the sniper to one shot per entry.
        if (Fire(scatter: false, SoundMetres))
        {
            IsFinished = true;
        }
    }
}
