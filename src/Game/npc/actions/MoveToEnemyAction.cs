/// <summary>Closes in on the enemy held, following it, until within reach.</summary>
public sealed class MoveToEnemyAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    public SceneObject? m_TargetTran;
    public float m_MoveTime;

    public override ActionEnum Label => ActionEnum.MoveToEnemy;

    public override int Priority => 1;

    public override void Enter()
    {
        base.Enter();
        ReadSelf();
        m_TargetTran = AtkTarget();
        m_MoveTime = 0;
        m_NavMeshAgent?.IsStopped = false;
    }

    public override void Execute()
    {
        base.Execute();
        if (m_SelfTran is not { } self || m_TargetTran is not { IsAlive: true } target || m_NavMeshAgent is not { Enabled: true })
        {
            IsFinished = true;
            return;
        }

        var position = self.Position;
        // To the floor that the target stands on: the nearest floor to a player's middle may be a ledge beside it.
        Go(Npc.Feet(target));
        if (IsOnLink)
        {
            m_MoveTime = 0;
        }
        else if (m_MoveTime >= StuckAfterSeconds && AgentSpeedSquared < StuckSpeed)
        {
            IsFinished = true;
        }

        m_MoveTime += Run.Clock.Delta;
        if (Vector3.DistanceSquared(position, target.Position) < ArrivalDistance)
        {
            IsFinished = true;
        }
    }
}
