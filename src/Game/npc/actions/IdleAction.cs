/// <summary>Stands for 3 to 11 s. It leaves the walker as it was.</summary>
public class IdleAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    public float IdleTime;

    public override ActionEnum Label => ActionEnum.Idle;

    public override void Enter()
    {
        base.Enter();
        IdleTime = Run.Random.Float(AIConfig.MinIdleTime, AIConfig.MaxIdleTime);
    }

    public override void Execute()
    {
        base.Execute();
        if (IdleTime <= 0)
        {
            IsFinished = true;
            return;
        }

        IdleTime -= Run.Clock.Delta;
    }
}
