/// <summary>Fires crouched.</summary>
public sealed class SquatShootAction(Dictionary<string, object> gameData) : ShootAction(gameData)
{
    /// <summary>
    /// Only the label differs; timing and firing are inherited from ShootAction.
    /// </summary>
    public override ActionEnum Label => ActionEnum.SquatShoot;
}
