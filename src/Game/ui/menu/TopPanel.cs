namespace Korvel;

public sealed class TopPanelData : PanelData;

/// <summary>
/// The bar over every menu screen: who the player is, the live coin balance, and the way to settings, weapons, coins
/// for an ad, back and out. It also keeps the back stack: the screens left behind, by name, oldest first.
/// </summary>
public sealed class TopPanel : UIPanel<TopPanelData>
{
    private const string GameModePanelName = nameof(GameModePanel);
    private const float CampsiteOfferDelay = 0.8f;

    public required Button PlayerIconBtn, FlagBtn, BtnName, BtnData, AdObtainCoinBtn, SettingBtn, BtnWeapon, BtnAd, BtnReturn, BtnExit;
    public required Picture PlayerHeadImg, FlagImg, CoinImg;
    public required Label PlayerNameText, CoinCntText;
    public required Widget TopRoot;

    public static TopPanel? instance => Run.Instances.Find<TopPanel>();

    /// <summary>The menu screen shown now. Setting it records the one it replaces on the back stack.</summary>
    public static Panel? CurPanel
    {
        get => Current.m_CurPanel;
        set
        {
            if (instance is { IsClosed: false } bar && value is not null)
            {
                bar.Enter(value);
            }

            Current.m_CurPanel = value;
        }
    }

    public List<string> LastPanelList { get; } = [];

    public TopPanelMediator? mediator { get; private set; }

    public void ChangePlayerCoin(int coins) => CoinCntText.Text = $"{coins}";

    /// <summary>Closes the current screen and opens the one before it, if there is one.</summary>
    public void BackToLastPanel()
    {
        Current.m_CurPanel?.Close();
        if (LastPanelList.Count == 0)
        {
            return;
        }

        Current.m_CurPanel = null;
        var last = LastPanelList[^1];
        Run.Panels.Open(last, last == GameModePanelName ? CanvasLayer.PopUp : CanvasLayer.Common);
        LastPanelList.Remove(last);
    }

    /// <summary>
    /// Leaves a screen that a button of this bar opened in the place of another, as the back arrow does, so that its
    /// own cross does not leave the player on a scene with no screen. Says whether the screen was the bar's to leave.
    /// </summary>
    public static bool GoBackFrom(Panel screen)
    {
        if (CurPanel != screen || instance is not { IsClosed: false, LastPanelList.Count: > 0 } bar)
        {
            return false;
        }

        bar.BackToLastPanel();
        return true;
    }

    /// <summary>Refreshes who the player is from the saved progress.</summary>
    public void Refresh()
    {
        var player = PlayerModelProxy.Player;
        PlayerHeadImg.Show(ResourceConstPath.GetPlayerHeadImgPath(player.CurHeadId));
        FlagImg.Show(ResourceConstPath.CountryFlagBasePath + PVPCountryProxy.Instance.GetFlagByCountryId(player.CurCountryId));
        PlayerNameText.Text = player.CurName;
        ChangePlayerCoin(player.CurCoin);
    }

    /// <summary>
    /// Grants coins won on a screen and flies them into this bar's counter, from the balance before the grant, so
    /// that the counter ends on the balance the player now has.
    /// </summary>
    public void ObtainCoin(int coins)
    {
        if (coins <= 0)
        {
            return;
        }

        var before = PlayerModelProxy.Player.CurCoin;
        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, coins);
        FlyCoinManager.Instance.FlyCoin(CoinCntText, CoinImg, before, coins);
    }

    protected override void Initialise()
    {
        mediator = new TopPanelMediator(this);
        mediator.Register();
        Run.Instances.Set(this);
        Refresh();
        foreach (var button in (Button[])[PlayerIconBtn, FlagBtn, BtnName, BtnData])
        {
            Bind(button, () => ReplaceWith<PlayerInfoPanel>(() => ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenPlayerInfoPanel)));
        }

        Bind(SettingBtn, () => ReplaceWith<SettingPanel>(() => Run.Panels.Open<SettingPanel>()));
        Bind(BtnWeapon, () => ReplaceWith<WeaponPanel>(() => Run.Panels.Open<WeaponPanel>(CanvasLayer.Common, TkCommonUIData<bool>.Create(false))));
        Bind(AdObtainCoinBtn, () => GetCoinByADPanel.Offer(PlayerModelProxy.Player.CurCoin, OnCoinsWon));
        Bind(BtnAd, () => ZelSDK.SDKMgr.Instance.ShowAppOpen("top"), sound: false);
        Bind(BtnReturn, BackToLastPanel);
        Bind(BtnExit, () => Run.Panels.Open<ExitPanel>(CanvasLayer.PopUp));
    }

    protected override void OnClose() => mediator?.Remove();

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>Closes the screen shown and opens the button's own; pressed on its own screen, it leaves that as it stands.</summary>
    private static void ReplaceWith<TScreen>(Action open)
        where TScreen : Panel
    {
        if (Current.m_CurPanel is TScreen { IsClosed: false })
        {
            return;
        }

        Current.m_CurPanel?.Close();
        open();
    }

    private void Enter(Panel panel)
    {
        var home = panel is HomePanel;
        BtnReturn.Active = !home;
        BtnExit.Active = home;
        // A screen closed in this frame, as buttons close theirs before they open the next, still holds its open data
        // until the frame ends, and counts as left behind.
        if (Current.m_CurPanel is { } previous && previous != panel && (!previous.IsClosed || previous.OpenData is not null))
        {
            LastPanelList.Remove(previous.Name);
            LastPanelList.Add(previous.Name);
        }

        LastPanelList.Remove(panel.Name);
    }

    private void OnCoinsWon(int coins)
    {
        ObtainCoin(coins);
        if (coins > 0)
        {
            After(CampsiteOfferDelay, HomePanel.InitCamp);
        }
    }

    /// <summary>The menu screen that this run shows now.</summary>
    private sealed class RunState
    {
        public Panel? m_CurPanel;
    }

}

/// <summary>Keeps the bar's coin counter on the live balance.</summary>
public sealed class TopPanelMediator(TopPanel panel) : PanelMediator<TopPanel, object>(panel)
{
    public override void OnRegister() => AddEventListener<int>(ViewEnum.PlayerCoinChanged, coins => Panel?.ChangePlayerCoin(coins));
}
