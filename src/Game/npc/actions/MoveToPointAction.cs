/// <summary>A walk to the blackboard's move target, ending there or when the walker stops making way.</summary>
public abstract class MoveToPointAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    public SceneObject? m_TargetTran;
    public float m_MoveTime;

    /// <summary>The squared speed below which a walk that has gone on long enough is stuck.</summary>
    protected virtual float StuckThreshold => StuckSpeed;

    /// <summary>Whether only time spent moving counts toward the stuck test.</summary>
    protected virtual bool CountsOnlyMoving => false;

    public override void Enter()
    {
        base.Enter();
        m_TargetTran = GoToMoveTarget(m_TargetTran);
        m_MoveTime = 0;
    }

    public override void Execute()
    {
        base.Execute();
        if (m_SelfTran is not { } self)
        {
            IsFinished = true;
            return;
        }

        var position = self.Position;
        if (!CountsOnlyMoving || AgentSpeedSquared > 0)
        {
            m_MoveTime += Run.Clock.Delta;
        }

        if (IsOnLink)
        {
            m_MoveTime = 0;
        }
        else if (m_MoveTime >= StuckAfterSeconds && AgentSpeedSquared < StuckThreshold)
        {
            IsFinished = true;
        }

        if (m_TargetTran is not { IsAlive: true } target || Vector3.DistanceSquared(position, target.Position) < ArrivalDistance)
        {
            IsFinished = true;
        }
    }
}
