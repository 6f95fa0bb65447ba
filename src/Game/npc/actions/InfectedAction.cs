/// <summary>Done at once: the mode then puts a zombie in the bot's place.</summary>
public sealed class InfectedAction(Dictionary<string, object> gameData) : DieAction(gameData)
{
    public override ActionEnum Label => ActionEnum.Infected;

    public override void Enter()
    {
        m_WaitTime = 0;
        base.Enter();
    }
}
