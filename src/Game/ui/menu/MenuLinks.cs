namespace Korvel;

/// <summary>
/// The screens that the menu reaches by name because they are still being built: a button that leads to one the game
/// does not have yet is left out rather than left dead.
/// </summary>
public static class MenuLinks
{
    public const string SettlementPanel = "SettlementPanel";
    public const string ZombieSettleMentPanel = "ZombieSettleMentPanel";
    public const string ZombiePanel = "ZombiePanel";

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
