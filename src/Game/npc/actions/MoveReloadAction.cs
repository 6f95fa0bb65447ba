/*
 * Keeps a bot on the move while its reload clip plays. Enter picks a point from the target's
 * position and sets off; Execute picks another near the bot whenever the walker comes to rest.
 * Only the clip ends the action, never arrival, and Exit then halts the walker.
 */
using Skirmish.Engine.Animation;

/// <summary>Reloads while moving to a point in front of the target, and keeps moving about until the reload is done.</summary>
public sealed class MoveReloadAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    private const float Reach = 3;

    public Vector3 m_TargetPos;
    public Animator? m_Animator;
    public SceneObject? m_TargetTran;

    public override ActionEnum Label => ActionEnum.MoveReload;

    public override void Enter()
    {
        base.Enter();
        if (ReadSelf() is not { } self)
        {
            return;
        }

        m_Animator = self.Find<Animator>();
        m_TargetTran = AtkTarget();
        m_TargetPos = FrontOfTarget.Choose(self.Position, m_TargetTran);
        Go(m_TargetPos);
    }

    public override void Execute()
    {
        base.Execute();
        // No speed means arrived or blocked, and either calls for a new point; on a link the
        // walker may seem still while it is under way.
        if (m_SelfTran is { } self && m_NavMeshAgent is { } agent && agent.Velocity == Vector3.Zero && !agent.IsOnLink)
        {
            var near = Within(self.Position, Reach);
            // The same point goes in twice because nothing pushed it away from an enemy, so the
            // only fallback is the spot where the bot stands.
            m_TargetPos = NearFrom(self.Position, near, near);
            Go(m_TargetPos);
        }

        if (UpperBody(m_Animator) is (NPCAniName.ReloadTree, >= 1))
        {
            IsFinished = true;
        }
    }

    public override void Exit()
    {
        base.Exit();
        Stop();
    }
}
