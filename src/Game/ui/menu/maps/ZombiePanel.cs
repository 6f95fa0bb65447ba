using ZelSDK;

namespace Korvel;

public sealed class ZombiePanelData : PanelData;

/// <summary>
/// The map page of zombie matches: a card per map with its lock, the current one marked. The match starts on the
/// current map, after an interstitial now and then.
/// </summary>
public sealed class ZombiePanel : CardMapPage<ZombiePanelData, SwitchZombieMapButton>
{
    public const string Interstitial = "ZombieStart";

    public required SwitchZombieMapButton SwitchZombieMapButton;

    public ZombiePanelMediator? mediator { get; private set; }

    /// <summary>The map shown as current: the stored one, or the first when no open map has its id, as the start plays.</summary>
    public static int ShownMapId(ZombiePageData page) =>
        page.MapList.Any(map => map.MapId == page.CurZombieMapId && map.UnLocked) ? page.CurZombieMapId : 1;

    /// <summary>Rebuilds every card from the page data, reusing the cards made before.</summary>
    public void InitOrRelashMapUI()
    {
        var page = mediator!.PageData;
        var current = ShownMapId(page);
        ShowCards(page.CurCoin, SwitchZombieMapButton, page.MapList, (card, map) => card.Init(this, map, current));
    }

    public void RefreshCard(int mapId) =>
        CardWhere(card => card.mapData?.MapId == mapId)?.RelashUI(ShownMapId(mediator!.PageData));

    /// <summary>
    /// Starts a zombie match on the current map behind the matchmaking panel; an installation's very first start
    /// shows no interstitial, later ones follow the mode panel's cadence.
    /// </summary>
    public void OnPlayBtnClick()
    {
        // The page plays its own mode, whichever was chosen before it.
        GameInfoProxy.Instance.GameMode = GameMode.Zombie;
        if (!Run.Preferences.Has(PVPPanel.StartInterstitialKey))
        {
            Run.Preferences.SetInt(PVPPanel.StartInterstitialKey, 0);
            Begin();
        }
        else if (GameModePanel.PlayAD)
        {
            SDKMgr.Instance.ShowInterstitial(Interstitial, Begin, false, 0);
        }
        else
        {
            Begin();
        }
    }

    /// <summary>A card was tapped: an open map becomes current; a locked one says what unlocks it.</summary>
    public void SwitchTo(ZombiePageMapData map)
    {
        AudioControl.PlayRSSound(ClickSound);
        if (map.MapId == ShownMapId(mediator!.PageData))
        {
            return;
        }

        if (map.UnLocked)
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.ZombieSwitchMap, map.MapId);
        }
        else if (Text(LanguageKey.UnlockTheScene) is var text && text.Contains("{0}"))
        {
            PromptPopPanel.Show(text.Replace("{0}", $"{map.MapUnlockLevel}"));
        }
    }

    protected override void Initialise()
    {
        mediator = new ZombiePanelMediator(this);
        mediator.Register();
        BindPage();
        BindCoinAd(AdObtainCoinBtn, CoinImg, CoinCntText);
        // The list keeps its scale on a screen wider than 16:9: the canvas widens with it and shows more cards, and a
        // larger list would reach past the window's edges and under its own arrows.
    }

    protected override void Reload()
    {
        mediator!.InitPageData();
        InitOrRelashMapUI();
    }

    protected override void OnClose() => mediator?.Remove();

    private static void Begin()
    {
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToZombieAndCreateZombie);
        UIController.LoadPVPScene(ZombiePanelMediator.GetCurMapName());
    }
}
