namespace Korvel;

public sealed class PVPPanelData : PanelData;

/// <summary>
/// The map page of the five bot-match modes: a card per map with its lock, the player's MVP titles against the map's
/// target and the map's gift box, which opens once the target is reached. The match starts on the current map.
/// </summary>
public sealed class PVPPanel : CardMapPage<PVPPanelData, SwitchMapButton>
{
    public const string StartInterstitialKey = "StartInterstitial";

    public required SwitchMapButton SwitchMapButton;

    public PVPPanelMediator? mediator { get; private set; }

    /// <summary>The map shown as current: the stored one, or the first when no open map has its id, as the start plays.</summary>
    public static int ShownMapId(PVPPageData page) =>
        page.MapList.Any(map => map.MapId == page.CurPVPMapId && map.UnLocked) ? page.CurPVPMapId : 1;

    /// <summary>Rebuilds every card from the page data, reusing the cards made before.</summary>
    public void InitOrRelashMapUI()
    {
        var page = mediator!.PageData;
        var current = ShownMapId(page);
        ShowCards(page.CurCoin, SwitchMapButton, page.MapList, (card, map) => card.Init(this, map, current));
    }

    public void RefreshCard(int mapId) =>
        CardWhere(card => card.mapData?.MapId == mapId)?.RelashUI(ShownMapId(mediator!.PageData));

    public void RefreshGiftBox(int mapId) => CardWhere(card => card.mapData?.MapId == mapId)?.ReflashGiftBoxUI();

    /// <summary>The mode that this page plays: the chosen one when it is one of the page's five, else a team match.</summary>
    public static GameMode ModeFor(GameMode chosen) =>
        chosen is GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Personal or GameMode.Annihilate ? chosen : GameMode.Team;

    /// <summary>Starts a match on the current map behind the matchmaking panel.</summary>
    public void OnPlayBtnClick()
    {
        GameInfoProxy.Instance.GameMode = ModeFor(GameInfoProxy.Instance.GameMode);
        if (!Run.Preferences.Has(StartInterstitialKey))
        {
            Run.Preferences.SetInt(StartInterstitialKey, 0);
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        UIController.LoadPVPScene(mediator!.GetCurMapName());
    }

    /// <summary>A card was tapped: an open map becomes current; a locked one says what unlocks it.</summary>
    public void SwitchTo(PVPPageMapData map)
    {
        AudioControl.PlayRSSound(ClickSound);
        if (map.MapId == ShownMapId(mediator!.PageData))
        {
            return;
        }

        if (map.UnLocked)
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.PVPSwitchMap, map.MapId);
        }
        else if (Text(LanguageKey.UnlockTheScene) is var text && text.Contains("{0}"))
        {
            PromptPopPanel.Show(text.Replace("{0}", $"{map.MapUnlockLevel}"));
        }
    }

    /// <summary>Opens a map's gift box: the obtain pop-up shows and grants its rolled rewards.</summary>
    public void OpenGiftBox(PVPPageMapData map)
    {
        AudioControl.PlayRSSound(ClickSound);
        if (PVPPanelMediator.GetChapterRewardCarriers(map) is { } carrier)
        {
            ViewInteractionDispacher.Instance.Dispatch(
                ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, TkCommonUIData<GiftBoxRewardCarrier>.Create(carrier));
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.PVPPanelOpenMapGiftBox, map.MapId);
    }

    protected override void Initialise()
    {
        PVPMapProxy.Instance.InitAB();
        mediator = new PVPPanelMediator(this);
        mediator.Register();
        BindPage();
        Bind(AdObtainCoinBtn, () => CoinGrant.OfferAd());
        Bind(PlayBtn, OnPlayBtnClick, sound: false);
    }

    protected override void Reload()
    {
        mediator!.InitPageData();
        InitOrRelashMapUI();
    }

    protected override void OnClose() => mediator?.Remove();
}
