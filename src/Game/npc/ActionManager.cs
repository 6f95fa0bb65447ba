/// <summary>One bot's action machine, over its blackboard.</summary>
public sealed class ActionManager(Dictionary<string, object> gameData)
    : ActionManagerBase<ActionEnum, Dictionary<string, object>>(gameData)
{
    protected override void InitActions()
    {
    }
}
