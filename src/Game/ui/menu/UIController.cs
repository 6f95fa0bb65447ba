/// <summary>The flow between the menu and the battles.</summary>
public static class UIController
{
    public const string HomeScene = "HomeScene";

    /// <summary>Goes back to the menu.</summary>
    public static void LoadUIScene(Action? callBack = null)
    {
        Run.Scenes.Load(HomeScene);
        callBack?.Invoke();
    }

    /// <summary>Opens the battle HUD, which must be there before the battle scene's objects start.</summary>
    public static void OpenGamePanel() => Run.Panels.Open<Dumari.GamePanel>(CanvasLayer.Common);
}
