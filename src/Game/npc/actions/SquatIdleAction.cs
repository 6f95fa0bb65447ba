/// <summary>Idles crouched.</summary>
public sealed class SquatIdleAction(Dictionary<string, object> gameData) : IdleAction(gameData)
{
    /// <summary>
    /// Only the label differs from the base; mode tables branch on it.
    /// </summary>
    public override ActionEnum Label => ActionEnum.SquatIdle;
}
