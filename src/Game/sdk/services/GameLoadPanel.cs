namespace ZelSDK;

/// <summary>
/// The first screen: the logo, while the menu's scene loads behind it. That scene takes over once the logo has faded,
/// about 3 s in, and at the latest after 4 s, whenever it has loaded.
/// </summary>
public sealed class GameLoadPanel : Panel
{
    /// <summary>The scene whose menu root starts the service layer.</summary>
    public const string NextScene = "UIScene";

    private const float LatestActivation = 4;

    public required Picture LoadImg;
    public required Picture BlackImg;
    public required Picture LogoImg;

    private SceneLoad? m_AsyncOperation;

    public static GameLoadPanel Open() => Run.Panels.Open<GameLoadPanel>(CanvasLayer.Cover);

    public void AllowActivation() => m_AsyncOperation?.Held = false;

    protected override void OnInitialise(PanelData? data)
    {
        ShowAni();
        if (Run.Assets.Find<SceneBuilder>(NextScene) is not null)
        {
            m_AsyncOperation = Run.Scenes.LoadInBackground(NextScene, held: true);
        }

        After(LatestActivation, AllowActivation);
    }

    private void ShowAni()
    {
        var loadColour = LoadImg.Colour;
        BlackImg.ColourTo(Colour.Black.WithAlpha(0), 2);
        LogoImg.ScaleTo(0.6f, 5).InRealTime();
        LogoImg.ColourTo(Colour.White, 1.5f).Eased(Ease.Linear).InRealTime().WhenDone(() =>
            LogoImg.ColourTo(Colour.White.WithAlpha(0), 1.5f).Eased(Ease.Linear).InRealTime().WhenDone(() =>
                LoadImg.ColourTo(loadColour.WithAlpha(1), 0.22f).Eased(Ease.Linear).InRealTime().WhenDone(AllowActivation)));
    }
}
