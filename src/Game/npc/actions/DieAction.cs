/// <summary>Lies still for 2 s before the mode takes the body away. A bot dies once, so the wait is not set again.</summary>
public class DieAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    public float m_WaitTime = 2;

    public override ActionEnum Label => ActionEnum.Die;

    public override void Enter()
    {
        base.Enter();
        ReadSelf();
        Stop();
    }

    public override void Execute()
    {
        base.Execute();
        m_WaitTime -= Run.Clock.Delta;
        if (m_WaitTime <= 0)
        {
            IsFinished = true;
        }
    }
}
