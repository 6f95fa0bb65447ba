/// <summary>Stands between the battle and its HUD. While a HUD is open it is reached through <see cref="GamePanelExpan"/>.</summary>
public sealed class GamePanelMediator
{
    /// <summary>The open HUD, or null while none is: the battle then shows nothing and loses nothing.</summary>
    public static Dumari.GamePanelExpan? GamePanelExpan { get; set; }
}
