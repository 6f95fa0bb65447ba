using Dumari;

namespace Korvel;

public sealed class MenuPanelData : PanelData;

/// <summary>
/// The tab bar along the bottom of the menu: home, the map, the weapons, the campsite, the sign-in, and a start that
/// leads from the home screen through the weapons and the map into a match. It marks the tab of the page shown.
/// </summary>
public sealed class MenuPanel : UIPanel<MenuPanelData>
{
    public const string Selected = "ImgSelected", IconName = "ImgIcon", GuideBackground = "ImgBg";
    private const float GuideDelay = 0.5f;

    /// <summary>How much of the bottom of the screen the bar takes.</summary>
    public const float BarHeight = 96;

    /// <summary>The colour of the icon and word of the tab chosen, dark on its bright mark.</summary>
    public static readonly Colour SelectedColour = Colour.Hex(0x4E311A);

    public required Button BtnHome, BtnMap, BtnWeapon, BtnStart, BtnDay7, BtnBuild, BtnStartGuide;
    public required Label TxtHome, TxtMap, TxtWeapon, TxtStart, TxtDay7, TxtBuild;
    public required Widget ImgGuide, ImgFrame;

    /// <summary>The menu page shown above the tab bar; a page that has closed since counts as none.</summary>
    public static Panel? CurMenuUIPanel
    {
        get => Current.m_CurMenuUIPanel is { IsClosed: false } page ? page : null;
        set => Current.m_CurMenuUIPanel = value;
    }

    /// <summary>The tab bar while it is open.</summary>
    public static MenuPanel? Open => Run.Panels.Find<MenuPanel>() is { IsClosed: false } bar ? bar : null;

    private (Button Button, Label Label, Type Page)[] Tabs =>
    [
        (BtnHome, TxtHome, typeof(HomePanel)), (BtnMap, TxtMap, typeof(MapPanel)), (BtnWeapon, TxtWeapon, typeof(WeaponPanel)),
        (BtnBuild, TxtBuild, typeof(BuildingPanel)), (BtnDay7, TxtDay7, typeof(DailyRewardPanel)),
    ];

    public void OpenHomePanel() => Replace(() => Run.Panels.Open<HomePanel>());

    public void OpenMapPanel() => Replace(() => Run.Panels.Open<MapPanel>(CanvasLayer.PopUp));

    public void OnBuildBtnClick() => Replace(() => Run.Panels.Open<BuildingPanel>());

    public void OnDailySignBtnClick()
    {
        AudioControl.PlayRSSound(ClickSound);
        Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
    }

    public void OpenWeaponPanel(bool isStart)
    {
        if (CurMenuUIPanel is WeaponPanel)
        {
            return;
        }

        AudioControl.PlayRSSound(ClickSound);
        CurMenuUIPanel?.Close();
        CurMenuUIPanel = Run.Panels.Open<WeaponPanel>(CanvasLayer.Common, TkCommonUIData<bool>.Create(isStart));
        RefreshPanel();
        CheckGuide();
        ShowStartGame(isStart || Run.Panels.Find<MapPanel>() is not null);
    }

    /// <summary>From the home page to the weapons, from any other page to the map, and on the map into its match.</summary>
    public void StartGame()
    {
        AudioControl.PlayRSSound(ClickSound);
        switch (CurMenuUIPanel)
        {
            case HomePanel:
                OpenWeaponPanel(true);
                break;
            case MapPanel:
                PlayMapPage();
                break;
            case var other:
                other?.Close();
                CurMenuUIPanel = Run.Panels.Open<MapPanel>(CanvasLayer.PopUp);
                RefreshPanel();
                CheckGuide();
                break;
        }

        ImgGuide.Active = false;
    }

    /// <summary>
    /// Plays what the map's page offers: the mission its level, the match and zombie pages theirs once a side is
    /// chosen, the sniper page its chapter. The bar goes with the page, but for a mission, whose loading covers it.
    /// </summary>
    private void PlayMapPage()
    {
        switch (MapPanel.CurMapUIPanel)
        {
            case PVEPanel mission:
                mission.OnPlayBtnClick();
                CurMenuUIPanel?.Close();
                break;
            case PVPPanel page:
                AskSideThen(page.OnPlayBtnClick);
                break;
            case ZombiePanel zombies:
                AskSideThen(zombies.OnPlayBtnClick);
                break;
            case MountainSnipePanel sniper:
                sniper.OnPlayBtnClick();
                CurMenuUIPanel?.Close();
                Hide();
                break;
        }
    }

    private void AskSideThen(Action play) => Run.Panels.Open<CampSelectPanel>(CanvasLayer.PopUp).CloseAction = () =>
    {
        play();
        CurMenuUIPanel?.Close();
        Hide();
    };

    /// <summary>Marks the tab of the page shown; a page of no tab marks none.</summary>
    public void RefreshPanel()
    {
        foreach (var (button, label, page) in Tabs)
        {
            var chosen = CurMenuUIPanel?.GetType() == page;
            button.Child(Selected).Active = chosen;
            button.Child<Picture>(IconName).Colour = label.Colour = chosen ? SelectedColour : Colour.White;
        }
    }

    /// <summary>Until the first run has set the guide going, the start button is shown lit over a dimmed bar.</summary>
    public void CheckGuide()
    {
        if (Run.Preferences.GetInt(HomePanel.GuideStep) > 0)
        {
            ImgGuide.Active = false;
            return;
        }

        ImgGuide.Active = true;
        StartRoutine(Guide());
    }

    /// <summary>The start shows on the way into a match; the campsite and the sign-in show otherwise.</summary>
    public void ShowStartGame(bool b)
    {
        BtnBuild.Active = BtnDay7.Active = !b;
        BtnMap.Active = BtnStart.Active = b;
    }

    protected override void Initialise()
    {
        BtnHome.Clicked += OpenHomePanel;
        BtnMap.Clicked += OpenMapPanel;
        BtnWeapon.Clicked += () => OpenWeaponPanel(false);
        BtnStart.Clicked += StartGame;
        BtnStartGuide.Clicked += StartGame;
        BtnDay7.Clicked += OnDailySignBtnClick;
        BtnBuild.Clicked += OnBuildBtnClick;
        TxtStart.Text = Text(LanguageKey.Battle);
        TxtHome.Text = Text(LanguageKey.Home);
        TxtWeapon.Text = Text(LanguageKey.Weapon);
        TxtDay7.Text = Text(LanguageKey.Day7);
        TxtBuild.Text = Text(LanguageKey.Build);
        TxtMap.Text = Text(LanguageKey.Map);
    }

    protected override void OnOpen(PanelData? data) => RefreshPanel();

    /// <summary>Closes the page shown and opens a tab's own, unless that tab's page is the one shown.</summary>
    private void Replace<T>(Func<T> open) where T : Panel
    {
        if (CurMenuUIPanel is T)
        {
            return;
        }

        AudioControl.PlayRSSound(ClickSound);
        CurMenuUIPanel?.Close();
        CurMenuUIPanel = open();
        RefreshPanel();
    }

    private IEnumerator<Wait> Guide()
    {
        var dim = ImgGuide.Child(GuideBackground);
        dim.Active = ImgFrame.Active = false;
        yield return Wait.Seconds(GuideDelay);
        dim.Active = ImgFrame.Active = true;
        ImgFrame.CanvasPosition = BtnStart.CanvasPosition;
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>The campsite screen that this run shows now.</summary>
    private sealed class RunState
    {
        public Panel? m_CurMenuUIPanel;
    }
}
