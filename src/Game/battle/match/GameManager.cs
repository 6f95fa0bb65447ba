using Dumari;
using ZelSDK;

/// <summary>
/// Runs one match, from the battle scene's first frame to the results: the mode's bots, the start count-down, the
/// clock, the outcome and what the next match learns from it. It lives for the whole run; <see cref="Init"/> starts over.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>The match length of the modes whose levels end by themselves.</summary>
    public const int PveGameTime = 60;

    private const float SettlementDelay = 2;
    private const float OverviewDrift = 0.3f;
    private const int CountDownSteps = 4;
    private const int GrenadeOpeningChance = 15;

    private GameEntity? m_GameEntity;
    private double m_ElapsedTime;
    private double m_GameOverTime;
    private bool m_IsSettlement;
    private int _StartCountDown;

    /// <summary>Set by the menu before it loads a campaign match: team-style modes then start without the count-down.</summary>
    public static bool ReLoadPve { get => Current.ReLoadPve; set => Current.ReLoadPve = value; }

    public NpcManager? NpcManager { get; private set; }

    public bool IsGameOver { get; private set; }

    /// <summary>
    /// Whether a hit, a kill or a death still counts: until the mode's manager has decided the match. What a grenade
    /// or a shot in flight does after that harms nobody and counts neither in the match nor in the player's record.
    /// </summary>
    public bool IsCounting => !IsGameOver && NpcManager is not { IsGameOver: true };

    public GameMode CurGameMode { get; set; }

    public int PvpGameTime { get; private set; } = 60;

    public bool IsGameStart { get; set; } = true;

    public SceneObject? PvpCamera { get; private set; }

    public float MinCD { get; private set; }

    /// <summary>Seconds left on the match clock; 0 outside a match.</summary>
    public int GameTime => m_GameEntity?.GameTime ?? 0;

    public bool IsSettlement
    {
        get => m_IsSettlement;
        set
        {
            if (value)
            {
                ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.GameOver);
                if (InputControl.Instance is { } input)
                {
                    input.fireHold = false;
                    input.fireTouch = false;
                }
            }

            ShowHeldWeapon(!value);
            m_IsSettlement = value;
        }
    }

    public int StartCountDown
    {
        get => _StartCountDown;
        set
        {
            _StartCountDown = value;
            switch (value)
            {
                case 2:
                    PvpCamera?.Destroy();
                    PvpCamera = null;
                    break;
                case 0:
                    Begin();
                    break;
            }

            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.PVPStartCountDown, value);
        }
    }

    public static bool IsTeamStyle(GameMode mode) =>
        mode is GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Personal or GameMode.Annihilate;

    /// <summary>The modes of two camps, one of them the player's.</summary>
    public static bool HasCamps(GameMode mode) => mode is GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Annihilate;

    /// <summary>The bot matches of no camps, where every bot is the foe of everyone, the player included.</summary>
    public static bool EachForHimself(GameMode mode) => IsTeamStyle(mode) && !HasCamps(mode);

    /// <summary>
    /// Whether the kill feed shows one of this camp who falls as the player's enemy: in the matches of two camps, one
    /// who is not of the player's camp, whichever side he chose; elsewhere, one of the red camp, the zombies' own.
    /// </summary>
    public static bool FallsAsEnemy(NpcCamp victim)
    {
        if (!HasCamps(Instance.CurGameMode))
        {
            return victim == NpcCamp.Terrorist;
        }

        var own = GameInfoProxy.Instance.PVPInfo.PlayerInfo.Camp == PVPCamp.RED ? NpcCamp.Terrorist : NpcCamp.Police;
        return victim != own;
    }

    /// <summary>Whether the kill feed shows a fallen bot as the player's enemy: always when each is for himself.</summary>
    public static bool BotFallsAsEnemy(NpcCamp camp) => EachForHimself(Instance.CurGameMode) || FallsAsEnemy(camp);

    public void Init()
    {
        IsSettlement = false;
        IsGameOver = false;
        CurGameMode = GameInfoProxy.Instance.GameMode;
        PvpGameTime = PVPInfoModel.PvpGameMin * 60;
        if (!Enum.IsDefined(CurGameMode))
        {
            m_GameEntity = null;
            NpcManager = null;
            return;
        }

        StartFromZero(GameInfoProxy.Instance);
        ReadResultsTables();
        m_GameEntity = new GameEntity(CurGameMode is GameMode.Mission or GameMode.MountainSniper ? PveGameTime : PvpGameTime);
        InitGame(CurGameMode);
        if (ReLoadPve || !IsTeamStyle(CurGameMode))
        {
            return;
        }

        PvpCamera = Run.Scenes.Spawn("PVPCamera");
        if (Run.Scenes.Find("CameraPoint") is { } point)
        {
            (PvpCamera.Rotation, PvpCamera.Position) = (point.Rotation, point.Position);
        }

        StartCountDown = CountDownSteps;
        MinCD = 1;
        SDKMgr.Instance.ShowBanner("StartCountDown");
    }

    /// <summary>
    /// Lets go of the match whose scene has gone. Its manager holds the player and the bots, and through them the whole
    /// scene, which would otherwise stay in memory through the menus and beside the next match as it is built.
    /// </summary>
    public void Leave()
    {
        NpcManager = null;
        m_GameEntity = null;
        PvpCamera = null;
    }

    public void InitGame(GameMode gameMode)
    {
        IsGameStart = !(IsTeamStyle(gameMode) && !ReLoadPve);
        m_ElapsedTime = Run.Clock.PreciseTime + 1;
        NpcManager = gameMode switch
        {
            GameMode.Mission => new PveNpcManager(),
            GameMode.Team => new PvpNpcManager(),
            GameMode.Zombie => new ZombieNpcManager(),
            GameMode.Knife => new KnifeNpcManager(),
            GameMode.Sniper => new SnipeNpcManager(),
            GameMode.Personal => new SoloNpcManager(),
            GameMode.Annihilate => new AnnihilateNpcManager(),
            GameMode.MountainSniper => new MountainSnipeNpcManager(),
            _ => null,
        };
    }

    public void Update()
    {
        if (!IsGameStart)
        {
            if (PvpCamera is { IsAlive: true } camera)
            {
                camera.Position += camera.Right * OverviewDrift * Run.Clock.Delta;
            }

            MinCD -= Run.Clock.Delta;
            if (MinCD <= 0)
            {
                StartCountDown--;
                MinCD += 1;
            }
        }

        if (IsGameOver)
        {
            if (!IsSettlement && Run.Clock.PreciseTime - m_GameOverTime >= SettlementDelay)
            {
                IsSettlement = true;
            }

            return;
        }

        NpcManager?.FrameFun();
        GameCountdown();
    }

    /// <summary>Ends the match that something in this frame decided, now that all of the frame has happened.</summary>
    public void LateUpdate() => NpcManager?.FrameEnded();

    public void GameCountdown()
    {
        if (!IsGameStart || IsGameOver || m_GameEntity is not { } clock || NpcManager is not { } manager)
        {
            return;
        }

        // A second due on the frame's own time is taken in that frame, whatever the rounding of the frames before.
        var now = Run.Clock.PreciseTime;
        if (now + Skirmish.Engine.Timing.Clock.Tolerance < m_ElapsedTime)
        {
            return;
        }

        // Each second is due a second after the one before, counted from the match's start rather than from the
        // frame that showed it, so a slow frame neither lengthens the match nor takes two seconds at once.
        m_ElapsedTime += 1;
        clock.Tick();
        if (CurGameMode == GameMode.Zombie && clock.GameTime <= 0)
        {
            manager.EndAtFrameEnd(byClock: true);
        }

        if (clock.GameTime > 0)
        {
            return;
        }

        if (IsTeamStyle(CurGameMode))
        {
            manager.EndAtFrameEnd(byClock: true);
        }
    }

    public void GameOver(bool isWin)
    {
        if (IsGameOver)
        {
            return;
        }

        m_GameOverTime = Run.Clock.PreciseTime;
        // The battle HUD leads the match on to its results; a scene played without it has none to count.
        if (Run.Panels.Find<Dumari.GamePanel>() is not null)
        {
            ADX5RewardPanel.MatchEnded();
        }

        var info = GameInfoProxy.Instance;
        switch (CurGameMode)
        {
            case GameMode.Mission or GameMode.MountainSniper:
                var pve = CurGameMode == GameMode.Mission ? info.PVEInfo : info.MountainSnipeInfo;
                pve.ClearanceTime = m_GameEntity?.SecondsGone ?? 0;
                pve.IsClearance = isWin;
                ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.WinTip, isWin);
                break;
            case GameMode.Zombie:
                RecordOutcome(info, isWin);
                ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.WinTip, isWin);
                AIConfig.PvpShootDeviation = HomePanel.isPVP
                    ? AIConfig.PvpShootDeviation * (isWin ? 0.5f : 2)
                    : isWin ? AIConfig.PvpShootDeviation / 1.2f : AIConfig.PvpShootDeviation * 1.2f;
                break;
            default:
                RecordOutcome(info, isWin);
                if (CurGameMode is GameMode.Team or GameMode.Knife or GameMode.Sniper && NpcManager is TeamNpcManager)
                {
                    // The radio calls the camp that won; a tie is the player's camp's.
                    GameAudioControl.PlaySound(isWin == PlayerIsBlue ? "ctwin" : "terwin");
                }

                ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.WinTip, isWin);
                AdaptAim(isWin);
                break;
        }

        if (PlayerRecordProxy.Instance.GetRecordModel(CurGameMode) is { } record)
        {
            record.WinNum = Tally.Plus(record.WinNum, isWin ? 1 : 0);
            record.Sessions = Tally.Plus(record.Sessions, 1);
        }

        GameAudioControl.PlaySound(isWin ? "MissionComplete" : "MissionFailed");
        IsGameOver = true;
    }

    public void GamePause()
    {
        if (IsGameOver || Run.Clock.Delta == 0)
        {
            return;
        }

        var isPve = CurGameMode is GameMode.Mission or GameMode.MountainSniper;
        if (isPve)
        {
            Run.Clock.Scale = 0;
        }

        var adPos = isPve ? "PVEPauseInterstitial" : "PVPPauseInterstitial";
        var data = TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>.Create(
            isPve ? OPEN_SETTING_POS.PVE : OPEN_SETTING_POS.PVP, choice => OnPauseChoice(choice, adPos));
        ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenSettingPanel, data);
    }

    /// <summary>Ads would first show an interstitial before the revive choice and the trial offer; battles show none.</summary>
    public bool CanPlayAd() => false;

    /// <summary>
    /// The results are laid over the battle; the arms and weapon held up to the eye would show through their gaps, so
    /// the player's camera stops showing them once the match is settled.
    /// </summary>
    private static void ShowHeldWeapon(bool shown)
    {
        if (FPSPlayer.Instance?.MouseLookComponent?.CameraObj?.Find<Skirmish.Engine.Graphics.Camera>() is { } eye)
        {
            eye.Mask = shown ? eye.Mask | (1 << Layers.HeldWeapon) : eye.Mask & ~(1 << Layers.HeldWeapon);
        }
    }

    private static bool PlayerIsBlue => GameInfoProxy.Instance.PVPInfo.PlayerInfo.Camp == PVPCamp.BLUE;

    /// <summary>A replayed level reloads its scene on the same match info: the abandoned attempt's counts go.</summary>
    private void StartFromZero(GameInfoProxy info)
    {
        foreach (var pve in (ReadOnlySpan<PVEInfoModel>)[info.PVEInfo, info.MountainSnipeInfo])
        {
            (pve.KillNumber, pve.HeadKillNumber) = (0, 0);
        }

        if (IsTeamStyle(CurGameMode))
        {
            foreach (var entry in info.PVPInfo.PVPList)
            {
                (entry.KillNumber, entry.DieNumber, entry.HeadKillNumber) = (0, 0, 0);
            }
        }
    }

    /// <summary>
    /// Reads, while the match loads, the map tables that its results and the campaign level they unlock read, where
    /// the menus' map pages have not: read first in the frame that settles the match, their tables' code running for
    /// the first time stalled it by 10 to 20 ms.
    /// </summary>
    private static void ReadResultsTables()
    {
        _ = PVPMapProxy.Instance;
        _ = ZombieMapProxy.Instance;
    }

    private static void RecordOutcome(GameInfoProxy info, bool isWin)
    {
        info.PVPInfo.PlayerInfo.IsWin = isWin;
        info.PVEInfo.IsClearance = isWin;
    }

    private static void OnPauseChoice(SETTING_BTN choice, string adPos)
    {
        Run.Clock.Scale = 1;
        switch (choice)
        {
            case SETTING_BTN.Home:
                SDKMgr.Instance.ShowInterstitial(adPos, () =>
                {
                    ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.HideGamePanel);
                    UIController.LoadUIScene(() => Run.Panels.Open<InsertAdPanel>(CanvasLayer.Common));
                }, false, 1);
                break;
            case SETTING_BTN.Replay:
                ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.HideGamePanel);
                Run.Scenes.Load(Run.Scenes.ActiveName);
                UIController.OpenGamePanel();
                break;
        }
    }

    private void AdaptAim(bool isWin)
    {
        if (!HomePanel.isPVP)
        {
            AIConfig.PvpShootDeviation *= isWin ? 0.5f : 2;
            return;
        }

        if (UIUtil.GetABDiff() != 0)
        {
            AIConfig.PvpShootDeviation2 = isWin ? AIConfig.PvpShootDeviation2 / 1.8f : AIConfig.PvpShootDeviation2 * 2.5f;
            return;
        }

        var ratio = CurGameMode == GameMode.Personal && NpcManager is SoloNpcManager solo
            ? solo.GetDifferentialRatio()
            : NpcManager is TeamNpcManager team ? MathF.Abs(team.m_RedScore - team.m_BlueScore) / (team.m_WinScore * 0.5f) : 0;
        ratio = Maths.Clamp01(float.IsNaN(ratio) ? 0 : ratio);
        AIConfig.PvpShootDeviation2 = isWin
            ? AIConfig.PvpShootDeviation2 / ((2 * ratio) + 2)
            : AIConfig.PvpShootDeviation2 * ((2 * ratio) + 1);
    }

    private void Begin()
    {
        IsGameStart = true;
        // The match's first second runs from the moment the count-down reached 0, which this frame may have passed.
        m_ElapsedTime = Run.Clock.PreciseTime + MathF.Min(MinCD, 0) + 1;
        if (NpcManager is not { } manager)
        {
            return;
        }

        foreach (var npc in manager.NpcList)
        {
            var opening = CurGameMode == GameMode.Annihilate ? ActionEnum.PickUpWeapons
                : Run.Random.Int(0, 100) < GrenadeOpeningChance ? ActionEnum.HoldGrenadeMoveToHidePoint
                : ActionEnum.MoveToHidePoint;
            npc.ActionManager.ExcuteNewState(opening);
        }

        if (IsTeamStyle(CurGameMode))
        {
            (manager as TeamNpcManager)?.OpenSwitchWeaponPanel();
        }
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>Whether this run's next campaign level loads again.</summary>
    private sealed class RunState
    {
        public bool ReLoadPve;
    }
}
