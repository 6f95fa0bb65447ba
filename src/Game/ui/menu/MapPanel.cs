namespace Korvel;

public sealed class MapPanelData : PanelData;

/// <summary>
/// Holds the page on which a map or a level is picked for the chosen mode, with tabs that switch the page. The page
/// open is <see cref="CurMapUIPanel"/>, whose play action the mode panel's start calls.
/// </summary>
public sealed class MapPanel : UIPanel<MapPanelData>
{
    public required Button BtnPve, BtnPvp, BtnZombie;
    public required Label TxtPve, TxtPvp, TxtZombie;

    public static GameMode m_GameMode { get => Current.m_GameMode; set => Current.m_GameMode = value; }

    /// <summary>The map page open now, if any.</summary>
    public static Panel? CurMapUIPanel { get => Current.CurMapUIPanel; set => Current.CurMapUIPanel = value; }

    public void OpenPvePanel() => OpenTab<PVEPanel>(null, GameMode.Mission);

    public void OpenPvpPanel() => OpenTab<PVPPanel>(CmdEnum.GameInfoGameModeToPVPAndCreatePVP, PVPPanel.ModeFor(m_GameMode));

    public void OpenZombiePanel() => OpenTab<ZombiePanel>(CmdEnum.GameInfoGameModeToZombieAndCreateZombie, GameMode.Zombie);

    /// <summary>Marks the tab of the page that is open.</summary>
    public void RefreshPanel()
    {
        var tabs = (ReadOnlySpan<(Button Button, Label Label, Type Page)>)
            [(BtnPve, TxtPve, typeof(PVEPanel)), (BtnPvp, TxtPvp, typeof(PVPPanel)), (BtnZombie, TxtZombie, typeof(ZombiePanel))];
        foreach (var (button, label, page) in tabs)
        {
            var chosen = CurMapUIPanel?.GetType() == page;
            button.Child("ImgSelected").Active = chosen;
            label.Colour = chosen ? Colour.Black : Colour.White;
        }
    }

    protected override void Initialise()
    {
        BtnPve.Clicked += OpenPvePanel;
        BtnPvp.Clicked += OpenPvpPanel;
        BtnZombie.Clicked += OpenZombiePanel;
        // The tabs switch between the pages of the match entry; the campaign entry has the one page.
        BtnPve.Active = BtnPvp.Active = BtnZombie.Active = HomePanel.isPVP;
        (BtnPve.Parent ?? BtnPve).Active = HomePanel.isPVP;
        TxtPve.Text = Text(LanguageKey.Mission);
        TxtPvp.Text = Text(LanguageKey.Team);
        TxtZombie.Text = Text(LanguageKey.Zombie);
        Owner.SiblingIndex = 0;
    }

    protected override void OnOpen(PanelData? data)
    {
        MenuPanel.CurMenuUIPanel = this;
        CurMapUIPanel = !HomePanel.isPVP ? Run.Panels.Open<MixPVEPanel>() : m_GameMode switch
        {
            GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Personal or GameMode.Annihilate => Run.Panels.Open<PVPPanel>(),
            GameMode.Zombie => Run.Panels.Open<ZombiePanel>(),
            GameMode.Mission => Run.Panels.Open<PVEPanel>(),
            GameMode.MountainSniper => Run.Panels.Open<MountainSnipePanel>(),
            _ => CurMapUIPanel,
        };

        RefreshPanel();
    }

    protected override void OnHide()
    {
        base.OnHide();
        CurMapUIPanel?.Close();
        CurMapUIPanel = null;
    }

    /// <summary>Opens a tab's page, and makes its mode the one that a start plays.</summary>
    private void OpenTab<T>(CmdEnum? command, GameMode mode) where T : Panel
    {
        if (CurMapUIPanel is T)
        {
            return;
        }

        AudioControl.PlayRSSound(ClickSound);
        m_GameMode = mode;
        GameInfoProxy.Instance.GameMode = mode;
        if (command is { } send)
        {
            CommandDispatcher.Instance.Dispatch(send);
        }

        CurMapUIPanel?.Close();
        CurMapUIPanel = Run.Panels.Open<T>();
        RefreshPanel();
        Run.Panels.Find<GameModePanel>()?.MarkMode(mode);
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>The mode and the list of maps that this run chose last.</summary>
    private sealed class RunState
    {
        public GameMode m_GameMode;
        public Panel? CurMapUIPanel;
    }
}
