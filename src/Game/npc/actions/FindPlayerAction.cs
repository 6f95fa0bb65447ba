/// <summary>Hunts the player down, following it wherever it goes.</summary>
public sealed class FindPlayerAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    public SceneObject? m_TargetTran;
    public float m_MoveTime;

    public override ActionEnum Label => ActionEnum.FindPlayer;

    public override int Priority => 1;

    public override void Enter()
    {
        base.Enter();
        ReadSelf();
        // Without a player the target is null, and the first Execute then finishes the action.
        m_TargetTran = FPSPlayer.Instance?.Owner;
        m_MoveTime = 0;
        if (m_TargetTran is { } player)
        {
            Go(player.Position);
        }
    }

    public override void Execute()
    {
        base.Execute();
        if (m_SelfTran is not { } self || m_TargetTran is not { IsAlive: true } player)
        {
            IsFinished = true;
            return;
        }

        var position = self.Position;
        // The player moves, so the destination is set anew on each run.
        Go(player.Position);
        m_MoveTime += Run.Clock.Delta;
        // The time runs from Enter or from the last link, whether the bot moves or not. Once it
        // reaches StuckAfterSeconds, a single frame slower than StuckSpeed ends the hunt.
        if (IsOnLink)
        {
            m_MoveTime = 0;
        }
        else if (m_MoveTime >= StuckAfterSeconds && AgentSpeedSquared < StuckSpeed)
        {
            IsFinished = true;
        }

        if (Flat(position, player.Position) < ArrivalDistance)
        {
            IsFinished = true;
        }
    }
}
