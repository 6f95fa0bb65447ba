/// <summary>Hands the end of a match from the mode's bots to the match manager.</summary>
public sealed class GameOverSystem : SystemBase<SystemEnum>
{
    public override SystemEnum Label { get; set; } = SystemEnum.GameOver;

    public override void SystemHandler(object? obj) => GameManager.Instance.GameOver(Payload.As<bool>(obj));
}
