/// <summary>Fires while running to a point in front of the target, until there or stuck.</summary>
public sealed class MoveRunShootAction(Dictionary<string, object> gameData) : FireAction(gameData)
{
    public Vector3 m_TargetPos;
    public float m_MoveTime;

    public override ActionEnum Label => ActionEnum.MoveRunShoot;

    public override void Enter()
    {
        base.Enter();
        ReadShooter();
        m_TargetTran = AtkTarget();
        if (m_SelfTran is { } self)
        {
            // Chosen once per entry: the run does not follow a target that moves, though the aim
            // does.
            m_TargetPos = FrontOfTarget.Choose(self.Position, m_TargetTran);
            Go(m_TargetPos);
        }

        m_ShootNormalizedTime = 0;
        m_MoveTime = 0;
        ApplyDeviation();
    }

    public override void Execute()
    {
        base.Execute();
        // No entry at all ends the run before any step or shot; an entry whose object is gone is
        // dealt with further down, where it is also removed.
        if (!HasAtkTargetEntry)
        {
            IsFinished = true;
            return;
        }

        m_TargetTran = AtkTarget();
        // This may set IsFinished on arrival or when stuck, yet the bot still fires on that last
        // tick if its target lives.
        WalkTo(m_TargetPos, ref m_MoveTime, ArrivalDistance);

        if (m_TargetTran is null)
        {
            ForgetAtkTarget();
            IsFinished = true;
            return;
        }

        FindTarget();
        Fire();
    }
}
