using Dumari;
namespace Korvel;

public sealed class GameModePanelData : PanelData;

/// <summary>
/// Where the player chooses what to play and starts it: a row of modes for a match, the map panel kept open below for
/// the mode chosen, and the start. A campaign level starts at once; a match asks for a side first.
/// </summary>
public sealed partial class GameModePanel : UIPanel<GameModePanelData>
{
    public const string ShowAdCdKey = "ShowAdCd";
    public const string FristPlayADKey = "FristPlayAD";
    public const string FristStartGameKey = "FristStartGame";

    private const float SlideSeconds = 0.8f, DelayedStartSeconds = 0.8f;
    private const int MatchTime = 90, MatchEnemies = 6, MatchHeadshots = 3;

    public required Widget ImgStartConfirmBg, ImgStartConfirm, Bg, ModeSV, BtnGrid;
    public required Picture ImgBg;
    public required Button BtnPve, BtnPvp, BtnKnife, BtnZombie, BtnSnipe, BtnSolo, BtnAnnihilate, BtnMountainSnipe;
    public required Button BtnStart, BtnCloseStartConfirm, BtnStart2;
    public required Label TxtStart, TxtLevel, TxtExplain, TxtMission0, TxtMission1, TxtMission2, TxtReward, TxtRewardValue, TxtName, TxtStart2;

    /// <summary>The starts left before the next interstitial in this process; -1 until first asked.</summary>
    public static int CurShowAdCd { get => Current.CurShowAdCd; private set => Current.CurShowAdCd = value; }

    public bool StartAni { get; private set; }

    private (Button Button, GameMode Mode)[] Modes =>
    [
        (BtnPve, GameMode.Mission), (BtnPvp, GameMode.Team), (BtnZombie, GameMode.Zombie), (BtnKnife, GameMode.Knife),
        (BtnSnipe, GameMode.Sniper), (BtnSolo, GameMode.Personal), (BtnAnnihilate, GameMode.Annihilate),
        (BtnMountainSnipe, GameMode.MountainSniper),
    ];

    public static string PlayModeKey(int gameMode) => $"PlayMode{gameMode}";

    public void OpenGameMode(int gameMode)
    {
        if (!Run.Preferences.Has(PlayModeKey(gameMode)))
        {
            Run.Preferences.SetString(PlayModeKey(gameMode), "");
        }

        AudioControl.PlayRSSound(ClickSound);
        MapPanel.m_GameMode = (GameMode)gameMode;
        GameInfoProxy.Instance.GameMode = (GameMode)gameMode;
        Run.Panels.Close<MapPanel>();
        Run.Panels.Open<MapPanel>(CanvasLayer.PopUp);
        // The map panel belongs beneath this one.
        Run.Canvas.Layer(CanvasLayer.PopUp).AddChild(Owner).SiblingIndex = int.MaxValue;
        MarkMode((GameMode)gameMode);
    }

    /// <summary>Marks the mode that the start plays, when it was chosen here or on a tab of the map panel.</summary>
    public void MarkMode(GameMode gameMode)
    {
        foreach (var (button, mode) in Modes)
        {
            button.Child("Selected").Active = mode == gameMode;
        }
    }

    public void StartGame()
    {
        AudioControl.PlayRSSound(ClickSound);
        if (!HomePanel.isPVP)
        {
            StartGame2(true);
            return;
        }

        switch (MapPanel.CurMapUIPanel)
        {
            case PVPPanel:
                AskSideThen(() => Run.Panels.Find<PVPPanel>()?.OnPlayBtnClick());
                break;
            case ZombiePanel:
                AskSideThen(() => Run.Panels.Find<ZombiePanel>()?.OnPlayBtnClick());
                break;
            case MountainSnipePanel sniper:
                sniper.OnPlayBtnClick();
                Hide();
                break;
            case PVEPanel mission:
                // The mission map's own play button and this one start the same level.
                mission.OnPlayBtnClick();
                break;
        }
    }

    /// <summary>Shows the targets of the selected campaign level and starts it, or leaves the start to the card.</summary>
    public void StartGame2(bool isQuickStart)
    {
        ImgStartConfirmBg.Active = ImgStartConfirm.Active = true;
        ImgBg.Active = false;
        var level = MixPVEProxy.Instance.GetCurSelectedLevel();
        TxtLevel.Text = $"{level.ChapterID + 1}-{level.ChapterLvID + 1}";
        TxtName.Text = Language.GetLanguage(level.MapName);
        GameInfoProxy.Instance.GameMode = level.GameMode;
        if (Targets(level) is var (enemies, seconds, headshots, reward))
        {
            TxtMission0.Text = Language.Format(LanguageKey.EnemyNum, enemies);
            TxtMission1.Text = Language.Format(LanguageKey.CompleteTime, seconds);
            TxtMission2.Text = Language.Format(LanguageKey.HeadshotNum, headshots);
            TxtRewardValue.Text = $"{reward}";
        }

        if (isQuickStart)
        {
            OnClickStartGame(level);
            return;
        }

        BtnStart2.RemoveClickListeners();
        BtnStart2.Clicked += () =>
        {
            Run.Preferences.SetString(FristStartGameKey, "");
            OnClickStartGame(level);
        };
    }

    /// <summary>What a campaign level asks of the player and pays for meeting it; nothing for a mode without targets.</summary>
    public static (int Enemies, int Seconds, int Headshots, int Reward)? Targets(MixPVEModel level) => level.GameMode switch
    {
        GameMode.Mission => (level.EnemyNum, SettlementPanelMediator.TimeLimitSeconds, SettlementPanelMediator.HeadShotTarget(level.EnemyNum),
            level.PassLevelCnt <= 0 ? SettlementPanelMediator.FirstClearCoins : SettlementPanelMediator.RepeatClearCoins),
        // A bot match pays by its kills alone: the card names what its kills pay.
        >= GameMode.Team and <= GameMode.Annihilate => (MatchEnemies, MatchTime, MatchHeadshots, ADX5RewardPanel.MatchCoin(MatchEnemies)),
        _ => null,
    };

    /// <summary>Starts a campaign level by its mode, straight into the fight.</summary>
    public static void OnClickStartGame(MixPVEModel level) => StartLevel(level, reLoadPve: true);

    /// <summary>
    /// Starts a campaign level: a mission behind the loading panel, any other mode behind the matchmaking panel;
    /// with <paramref name="reLoadPve"/> a team-style match skips its count-down. A mode without a page starts nothing.
    /// </summary>
    public static void StartLevel(MixPVEModel level, bool reLoadPve)
    {
        switch (level.GameMode)
        {
            case GameMode.Mission:
                GameManager.ReLoadPve |= reLoadPve;
                Run.Panels.Open<InsertAdPanel>();
                UIController.LoadPVEScene(level.MapName);
                CommandDispatcher.Instance.Dispatch(CmdEnum.ReduceEquippedWeaponTryUseCnt);
                break;
            case GameMode.Zombie:
                CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToZombieAndCreateZombie);
                UIController.LoadPVPScene(level.MapName);
                break;
            case GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Personal or GameMode.Annihilate:
                GameManager.ReLoadPve |= reLoadPve;
                CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
                UIController.LoadPVPScene(level.MapName);
                break;
        }
    }

    /// <summary>Starts what the open map page would start.</summary>
    public void QuickStart()
    {
        AudioControl.PlayRSSound(ClickSound);
        switch (MapPanel.CurMapUIPanel)
        {
            case PVEPanel mission:
                mission.OnPlayBtnClick();
                break;
            case PVPPanel page:
                page.OnPlayBtnClick();
                Hide();
                break;
            case ZombiePanel zombies:
                zombies.OnPlayBtnClick();
                Hide();
                break;
            case MountainSnipePanel sniper:
                sniper.OnPlayBtnClick();
                Hide();
                break;
        }
    }

    public IEnumerator<Wait> IEStartGame()
    {
        StartAni = true;
        yield return Wait.RealSeconds(DelayedStartSeconds);
        StartAni = false;
        StartGame2(false);
    }

    protected override void Initialise()
    {
        foreach (var (button, mode) in Modes)
        {
            button.Clicked += () => OpenGameMode((int)mode);
            button.Child<Label>("Txt").Text = Language.GetLanguage($"{mode}");
        }

        Bind(BtnStart, StartGame, sound: false);
        Bind(BtnCloseStartConfirm, () =>
        {
            ImgStartConfirmBg.Active = ImgStartConfirm.Active = false;
            ImgBg.Active = true;
        });
        TxtStart.Text = TxtStart2.Text = Text(LanguageKey.Play);
        TxtExplain.Text = Text(LanguageKey.TaskRequirements);
        TxtReward.Text = Text(LanguageKey.Reward);
    }

    protected override void OnShow()
    {
        OpenGameMode((int)GameInfoProxy.Instance.GameMode);
        ImgBg.SlideFrom(new Vector2(0, -Run.Canvas.Size.Y), SlideSeconds).Named(TweenId);
        TopPanel.CurPanel = this;
        ModeSV.Active = HomePanel.isPVP;
        StartRoutine(BringMarkedModeIntoSight());
        // Without the strip of modes, the play button stands alone rather than at the end of an empty bar.
        ImgBg.Alpha = HomePanel.isPVP ? 1 : 0;
    }

    protected override void OnHide()
    {
        base.OnHide();
        Run.Panels.Close<MapPanel>();
    }

    protected override void OnUpdate()
    {
        KeepBannerRoom(Bg);
        if (Run.Options.Developer)
        {
            ReadCadenceKeys();
        }
    }

    /// <summary>
    /// Scrolls the strip of modes to the one marked, once the strip has been laid out: a mode chosen far along it,
    /// as the sniper chapters are, would otherwise be marked out of sight.
    /// </summary>
    private IEnumerator<Wait> BringMarkedModeIntoSight()
    {
        yield return Wait.NextFrame;
        if (ModeSV is ScrollView strip && Modes.FirstOrDefault(mode => mode.Button.Child("Selected").Active).Button is { } marked)
        {
            strip.Stop();
            strip.Position = strip.PositionOf(marked);
        }
    }

    private void AskSideThen(Action start)
    {
        var camps = Run.Panels.Open<CampSelectPanel>(CanvasLayer.PopUp);
        camps.CloseAction = () =>
        {
            start();
            Hide();
        };
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>This run's countdown to the next ad on the list of modes.</summary>
    private sealed class RunState
    {
        public int CurShowAdCd = -1;
    }
}
