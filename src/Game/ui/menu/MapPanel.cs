namespace Korvel;

public sealed class MapPanelData : PanelData;

/// <summary>
/// Holds the page on which a map or a level is picked for the chosen mode, with tabs that switch the page. The page
/// open is <see cref="CurMapUIPanel"/>, whose play action the mode panel's start calls.
/// </summary>
public sealed class MapPanel : UIPanel<MapPanelData>
{
    public const string PVEPanelName = "PVEPanel";

    public required Button BtnPve, BtnPvp, BtnZombie;
    public required Label TxtPve, TxtPvp, TxtZombie;

    public static GameMode m_GameMode { get; set; }

    /// <summary>The map page open now, if any.</summary>
    public static Panel? CurMapUIPanel { get; set; }

    /// <summary>The page for a mode: the campaign on the campaign entry, a map page on the match entry.</summary>
    public static string? PageFor(bool isPVP, GameMode mode)
    {
        var page = !isPVP ? nameof(MixPVEPanel) : mode switch
        {
            GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Personal or GameMode.Annihilate => nameof(PVPPanel),
            GameMode.Zombie => MenuLinks.ZombiePanel,
            GameMode.Mission => PVEPanelName,
            GameMode.MountainSniper => nameof(MountainSnipePanel),
            _ => null,
        };
        return page is not null && MenuLinks.Exists(page) ? page : null;
    }

    public void OpenPvePanel() => OpenTab(PVEPanelName, null, GameMode.Mission);

    public void OpenPvpPanel() => OpenTab(nameof(PVPPanel), CmdEnum.GameInfoGameModeToPVPAndCreatePVP, PVPPanel.ModeFor(m_GameMode));

    public void OpenZombiePanel() => OpenTab(MenuLinks.ZombiePanel, CmdEnum.GameInfoGameModeToZombieAndCreateZombie, GameMode.Zombie);

    /// <summary>Marks the tab of the page that is open.</summary>
    public void RefreshPanel()
    {
        var tabs = (ReadOnlySpan<(Button Button, Label Label, string Page)>)
            [(BtnPve, TxtPve, PVEPanelName), (BtnPvp, TxtPvp, nameof(PVPPanel)), (BtnZombie, TxtZombie, MenuLinks.ZombiePanel)];
        foreach (var (button, label, page) in tabs)
        {
            var chosen = CurMapUIPanel?.Name == page;
            button.Child("ImgSelected").Active = chosen;
            label.Colour = chosen ? Colour.Black : Colour.White;
        }
    }

    protected override void Initialise()
    {
        BtnPve.Clicked += OpenPvePanel;
        BtnPvp.Clicked += OpenPvpPanel;
        BtnZombie.Clicked += OpenZombiePanel;
        // A tab is offered only on the match entry, and only for a page that the game has.
        BtnPve.Active = HomePanel.isPVP && MenuLinks.Exists(PVEPanelName);
        BtnPvp.Active = HomePanel.isPVP;
        BtnZombie.Active = HomePanel.isPVP && MenuLinks.Exists(MenuLinks.ZombiePanel);
        TxtPve.Text = Text(LanguageKey.Mission);
        TxtPvp.Text = Text(LanguageKey.Team);
        TxtZombie.Text = Text(LanguageKey.Zombie);
        Owner.SiblingIndex = 0;
    }

    protected override void OnOpen(PanelData? data)
    {
        MenuPanel.CurMenuUIPanel = this;
        if (PageFor(HomePanel.isPVP, m_GameMode) is { } page)
        {
            CurMapUIPanel = Run.Panels.Open(page);
        }

        RefreshPanel();
    }

    protected override void OnHide()
    {
        base.OnHide();
        CurMapUIPanel?.Close();
        CurMapUIPanel = null;
    }

    /// <summary>Opens a tab's page, and makes its mode the one that a start plays.</summary>
    private void OpenTab(string page, CmdEnum? command, GameMode mode)
    {
        if (CurMapUIPanel?.Name == page)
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
        CurMapUIPanel = MenuLinks.Open(page, CanvasLayer.Common);
        RefreshPanel();
    }
}
