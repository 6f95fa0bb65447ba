namespace Korvel;

/// <summary>
/// The screens that the menu reaches by name: some belong to the economy and the battle, and a button that leads to
/// one the game does not have is left out rather than left dead.
/// </summary>
public static class MenuLinks
{
    public const string WeaponPanel = "WeaponPanel";
    public const string LotteryPanel = "LotteryPanel";
    public const string DailyRewardPanel = "DailyRewardPanel";
    public const string WatchADRewardPanel = "WatchADRewardPanel";
    public const string PlayerInfoPanel = "PlayerInfoPanel";
    public const string OffLineRewardPanel = "OffLineRewardPanel";
    public const string GiftBoxPreviewShowPanel = "GiftBoxPreviewShowPanel";
    public const string ContinueGameByWatchAdPanel = "ContinueGameByWatchAdPanel";
    public const string SettlementPanel = "SettlementPanel";
    public const string ZombieSettleMentPanel = "ZombieSettleMentPanel";
    public const string ZombiePanel = "ZombiePanel";
    public const string TestSetPanel = "TestSetPanel";

    public static bool Exists(string panelName) =>
        Run.Assets.Paths<PanelLayout>().Any(path => path.Split('.', '+')[^1] == panelName);

    public static bool IsOpen(string panelName) => Run.Panels.All.Any(panel => panel.Name == panelName);

    /// <summary>Opens the panel when the game has it; says so in the log when it does not.</summary>
    public static Panel? Open(string panelName, CanvasLayer layer, PanelData? data = null)
    {
        if (Exists(panelName))
        {
            return Run.Panels.Open(panelName, layer, data);
        }

        Run.Log.Warning($"The game has no {panelName} to open.");
        return null;
    }
}
