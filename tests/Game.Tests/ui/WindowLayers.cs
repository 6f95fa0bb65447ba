namespace Skirmish.Game.Tests.Ui;

/// <summary>The layer that the game opens a window on, where a test opens windows by name one after another.</summary>
internal static class WindowLayers
{
    /// <summary>The results are full screens: what they open themselves, an ad's lead-in, comes over them there.</summary>
    private static readonly HashSet<string> Screens =
        [nameof(SettlementPanel), nameof(PVPSettleMentPanel), nameof(ZombieSettleMentPanel)];

    public static CanvasLayer Of(string name) => Screens.Contains(name) ? CanvasLayer.Common : CanvasLayer.PopUp;
}
