using Skirmish.Content;
using Skirmish.Content.Scenes;
using ZelSDK.SelfAds;

namespace Skirmish.Desktop;

/// <summary>
/// What a developer can open by name, past the menus: every panel, by the name of its class, and the test scenes.
/// No player's path leads to most of them.
/// </summary>
public static class DeveloperScreens
{
    /// <summary>The scene that a panel opened by name stands over.</summary>
    private const string Backdrop = "HomeScene";

    /// <summary>The promotion's panels are not opened as the others are, but shown by its catalogue.</summary>
    private static readonly Dictionary<string, Action> Promotions = new()
    {
        [nameof(FullSelfAdsPanel)] = () => SelfAdsMgr.Instance.ShowFullSelfAds(null, null, RefreshSeconds),
        [nameof(FullCenterSelfAdsPanel)] = () => SelfAdsMgr.Instance.ShowFullCenterSelfAds(null, null, RefreshSeconds),
        [nameof(MoreSelfAdsPanel)] = () => SelfAdsMgr.Instance.ShowMoreSelfAd(true, null, RefreshSeconds),
    };

    private const float RefreshSeconds = 10;

    public static IReadOnlyList<string> Panels { get; } =
        [.. GameContent.Assets.Paths<PanelLayout>().Select(path => path.Split('.', '+')[^1]).Concat(Promotions.Keys).Order(StringComparer.Ordinal)];

    public static IReadOnlyList<string> Scenes => TestScenes.Names;

    public static bool IsKnown(string name) => Panels.Contains(name) || Scenes.Contains(name);

    /// <summary>The answer to a name that is neither, with every one that is.</summary>
    public static string Unknown(string name) =>
        $"--open knows no panel or test scene \"{name}\". Panels: {string.Join(", ", Panels)}. Test scenes: {string.Join(", ", Scenes)}.";

    /// <summary>Brings up the application objects that every screen relies on, then the scene, or the panel over the home yard.</summary>
    public static void Open(string name)
    {
        InitGame.CreateApplicationObjects();
        if (Scenes.Contains(name))
        {
            Run.Scenes.Load(name);
            return;
        }

        Run.Scenes.Load(Backdrop);
        if (Promotions.TryGetValue(name, out var show))
        {
            show();
        }
        else
        {
            Run.Panels.Open(name, CanvasLayer.PopUp);
        }
    }
}
