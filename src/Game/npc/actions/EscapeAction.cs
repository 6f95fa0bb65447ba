/// <summary>Flees to a cover point that the mode chose behind the bot's back.</summary>
public sealed class EscapeAction(Dictionary<string, object> gameData) : MoveToPointAction(gameData)
{
    public override ActionEnum Label => ActionEnum.Escape;

    public override int Priority => 1;
}
