using ZelSDK;

namespace Korvel;

public sealed class HomePanelData : PanelData;

/// <summary>
/// The home screen over the campsite: the ways into a match and the campaign, the weapons, and the rewards, with
/// badges where something can be taken. On the first run it holds the screen until the first play mode is known.
/// </summary>
public sealed partial class HomePanel : UIPanel<HomePanelData>
{
    public const string FirstPlayMode = "FirstPlayMode";
    public const string GuideStep = "GuideStep";
    public const string FirstDaily = "FirstDaily";
    public const int FirstRunGuideStep = 10;

    /// <summary>How long the free ad-reward box takes to come back, in seconds.</summary>
    public const int AdRewardCooldown = 600;

    public const int AdCoinReward = 1500;

    private const float PopUpDelay = 0.5f, CampsiteOfferDelay = 0.8f;
    private const float FirstRunStep = 0.2f, FirstRunWait = 7;

    public required Widget UI, ImgLoading, ImgCantHit, LeftDown, RightDown, RightUp, MiddleDown, ImgGuide;
    public required Picture PanelImg, LotteryIconImg, LotteryDotImg, DailySignImg, DailySignDotImg, AdRewardIconImg, AdRewardDotImg, ImgGameModeIcon;
    public required Button LotteryBtn, RateBtn, ShareBtn, DailySignBtn, AdRewardBtn, PVPBtn, MainBtn, WeaponBtn, BtnSwitchGameMode, BtnQuickStart, BtnAdGetCoin;
    public required Label TxtDraw, TxtRate, TxtShare, Txt7Day, TxtRewardBox, TxtFree, PVPText, MainText, TxtWeapon, TxtGameMode, TxtQuickStart;

    private bool isOpenPopPanelOnShow;
    private Vector2 m_FittedScreen;
    private int mode = -1;

    /// <summary>True when the mode panel was entered for a match, false for the campaign.</summary>
    public static bool isPVP { get => Current.isPVP; set => Current.isPVP = value; }

    /// <summary>Set once this run has opened the daily sign-in by itself; cleared when it went with the screen that opened it.</summary>
    public static bool isSign { get => Current.isSign; private set => Current.isSign = value; }

    public HomePanelMediator? mediator { get; private set; }

    public Routine? ObtainRewardTimeCutDownCor { get; private set; }

    private HomePageData Page => mediator!.PageData;

    /// <summary>Lets the campsite offer the buildings that the player can now afford.</summary>
    public static void InitCamp() => CampsiteOffer?.Invoke();

    /// <summary>What the campsite does when the home screen asks it to line up the next buildings.</summary>
    public static Action? CampsiteOffer { get => Current.CampsiteOffer; set => Current.CampsiteOffer = value; }

    /// <summary>Grants coins won on this screen and flies them to the top bar, then lets the campsite look again.</summary>
    public void OnCoinsWon(int coins)
    {
        if (coins <= 0)
        {
            return;
        }

        TopPanel.instance?.ObtainCoin(coins);
        After(CampsiteOfferDelay, InitCamp);
    }

    public void OnAdObtainCoinBtnClick() => GetCoinByADPanel.Offer(PlayerModelProxy.Player.CurCoin, OnCoinsWon);

    /// <summary>Leaves the home screen hidden under the weapons, opened to start a match from.</summary>
    public void OnPVEBtnClick()
    {
        AudioControl.PlayRSSound(ClickSound);
        ImgGuide.Active = false;
        Hide();
        Run.Panels.Open<WeaponPanel>(CanvasLayer.Common, TkCommonUIData<bool>.Create(true));
    }

    /// <summary>Opens the panel on which a developer sets the player's progress.</summary>
    public static void OnOpenModifyGameDataBtnClick() => Run.Panels.Open<TestSetPanel>(CanvasLayer.PopUp);

    /// <summary>Opens the mode panel and the map panel below it, and starts whatever the open page would start.</summary>
    public static void QuickStart() => Run.Panels.Open<GameModePanel>().QuickStart();

    protected override void Initialise()
    {
        mediator = new HomePanelMediator(this);
        FitCornersToScreen();
        BindButtons();
        TxtDraw.Text = Text(LanguageKey.Draw);
        TxtRate.Text = Text(LanguageKey.Rate);
        Txt7Day.Text = Text(LanguageKey.Day7);
        MainText.Text = Text(LanguageKey.Mission);
        PVPText.Text = Text(LanguageKey.Team);
        TxtWeapon.Text = Text(LanguageKey.Weapon);
        TxtShare.Text = Text(LanguageKey.Share);
        TxtQuickStart.Text = Text(LanguageKey.Play);
        TxtRewardBox.Text = Text(LanguageKey.AdRewards);
        ShowGameMode();
        InitCampsite();
        if (UIUtil.GetSwitchMainBtnAB() == 9)
        {
            (MainBtn.Offset, PVPBtn.Offset) = (PVPBtn.CanvasPosition - MainBtn.CanvasPosition, MainBtn.CanvasPosition - PVPBtn.CanvasPosition);
        }
    }

    protected override void OnOpen(PanelData? data) => mediator!.InitPageData();

    protected override void OnShow()
    {
        mediator!.Register();
        Run.Clock.Scale = 1;
        Refresh();
        OpenPopUps();
        TopPanel.CurPanel = this;
        InitCamp();
        SDKMgr.Instance.HideBanner();
    }

    protected override void OnHide()
    {
        StopCountdown();
        StopBadgesAtMidnight();
        foreach (var id in BadgeIds)
        {
            Run.Tweens.Kill(id);
        }

        base.OnHide();
    }

    /// <summary>
    /// On a screen wider than the canvas's own shape the corner groups grow by as much as it is wider, so that they
    /// keep their share of the screen, and the coin offer at the top right gives a little of that back. The left
    /// column runs down from under the top bar and grows no further than the screen's bottom edge. A resized window
    /// fits them again.
    /// </summary>
    private void FitCornersToScreen()
    {
        var screen = Vector2.Max(Run.Input.ScreenSize, Vector2.One);
        if (screen == m_FittedScreen)
        {
            return;
        }

        m_FittedScreen = screen;
        var reference = Run.Canvas.ReferenceSize;
        var wider = MathF.Max(screen.X / screen.Y / (reference.X / reference.Y), 1);
        RightDown.Scale = MiddleDown.Scale = wider;
        var room = (LeftDown.Parent?.Size.Y ?? Run.Canvas.Size.Y) - LeftDown.Margin.Top - LeftDown.Margin.Left;
        LeftDown.Scale = MathF.Min(wider, MathF.Max(room / MathF.Max(LeftDown.Size.Y, 1), 1));
        RightUp.Scale = 1 / (((wider - 1) * 0.3f) + 1);
    }

    /// <summary>While the tab bar shows along the bottom, the bottom buttons stand on it rather than under it.</summary>
    private void KeepClearOfTabBar()
    {
        var lift = MenuPanel.Open is { IsShown: true } ? new Vector2(0, MenuPanel.BarHeight) : Vector2.Zero;
        RightDown.Offset = MiddleDown.Offset = lift;
    }

    protected override void OnClose()
    {
        StopRoutines();
        mediator?.Remove();
        SDKMgr.Instance.ShowBanner("");
    }

    private void BindButtons()
    {
        Bind(PVPBtn, () =>
        {
            isPVP = true;
            GameInfoProxy.Instance.GameMode = GameMode.Team;
            CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
            Run.Panels.Open<GameModePanel>(CanvasLayer.PopUp);
            Close();
        });
        foreach (var button in (Button[])[MainBtn, BtnSwitchGameMode, BtnQuickStart])
        {
            Bind(button, () =>
            {
                isPVP = false;
                Run.Panels.Open<GameModePanel>(CanvasLayer.PopUp);
                Close();
            });
        }

        Bind(WeaponBtn, () =>
        {
            Close();
            Run.Panels.Open<WeaponPanel>(CanvasLayer.Common, TkCommonUIData<bool>.Create(false, () => Run.Panels.Open<HomePanel>()));
        });
        Bind(LotteryBtn, () =>
        {
            MenuPanel.Open?.Hide();
            ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenLotteryPanel);
        });
        Bind(DailySignBtn, () => ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenDailyRewardPanel));
        Bind(AdRewardBtn, () =>
        {
            Close();
            ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenWatchAdRewardPanel);
        });
        Bind(RateBtn, () => ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenRatePanel));
        Bind(ShareBtn, SDKMgr.ShareOther, sound: false);
        Bind(BtnAdGetCoin, () => SDKMgr.Instance.ShowReward(() => OnCoinsWon(AdCoinReward), "", true, Text(LanguageKey.ADFail)), sound: false);
    }

    private void ShowGameMode()
    {
        var name = $"{GameInfoProxy.Instance.GameMode}";
        TxtGameMode.Text = Language.GetLanguage(name);
        ImgGameModeIcon.Show("GameMode/" + name);
    }

    private void OpenPopUps()
    {
        if (isOpenPopPanelOnShow)
        {
            return;
        }

        isOpenPopPanelOnShow = true;
        if (!Run.Preferences.Has(FirstPlayMode))
        {
            Run.Preferences.SetInt(GuideStep, FirstRunGuideStep);
            StartRoutine(FirstRun());
            return;
        }

        if (Run.Preferences.GetInt(FirstPlayMode) == -1)
        {
            var answer = SDKImp.GetPlayMode();
            Run.Preferences.SetInt(FirstPlayMode, answer);
            if (answer is >= 0 and <= 6 && !Run.Preferences.Has(GameModePanel.PlayModeKey(answer)))
            {
                GameInfoProxy.Instance.GameMode = (GameMode)answer;
                ShowGameMode();
            }
        }

        ImgGuide.Active = false;
        ImgCantHit.Active = true;
        NewSequence().Pause(PopUpDelay).Call(() =>
        {
            if (!Run.Preferences.Has(FirstDaily))
            {
                Run.Preferences.SetString(FirstDaily, "");
                // The offer waits for the next home screen: what is played until then is no time away.
                PlayerModelProxy.Player.TimeAwayEnd ??= DateTimeUtil.NowTimeStamp;
            }
            else if (!isSign && Page.DailyRewardLastSignDate < DateTimeUtil.TodayTimeStamp)
            {
                isSign = true;
                PlayerModelProxy.Player.TimeAwayEnd ??= DateTimeUtil.NowTimeStamp;
                Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp, TkCommonUIData<int>.Create(0, AfterSignIn));
            }
            else
            {
                OfferOfflineReward();
            }

            ImgCantHit.Active = false;
        });
    }

    /// <summary>
    /// The offline coins follow the sign-in once it is put away. A sign-in taken down with this screen, as a home
    /// screen built again in a newly picked language takes it, is offered again by the next one.
    /// </summary>
    private void AfterSignIn()
    {
        if (IsClosed)
        {
            isSign = false;
            return;
        }

        OfferOfflineReward();
    }

    private void OfferOfflineReward()
    {
        if (mediator!.CheckEnableOpenOfflinePanel())
        {
            Run.Panels.Open<OffLineRewardPanel>(CanvasLayer.PopUp, TkCommonUIData<int, int>.Create(0, OnCoinsTaken));
        }
    }

    /// <summary>The offline reward has granted the coins itself: only the burst is left, from the live balance.</summary>
    private void OnCoinsTaken(int coins)
    {
        if (coins > 0 && TopPanel.instance is { IsClosed: false } bar)
        {
            var now = PlayerModelProxy.Player.CurCoin;
            FlyCoinManager.Instance.FlyCoin(bar.CoinCntText, bar.CoinImg, now - coins, coins);
            After(CampsiteOfferDelay, InitCamp);
        }
    }

    private IEnumerator<Wait> FirstRun()
    {
        UI.Active = false;
        ImgLoading.Active = true;
        TopPanel.instance?.Hide();
        var left = FirstRunWait;
        yield return Wait.RealSeconds(FirstRunStep);
        while (true)
        {
            left -= FirstRunStep;
            if (mode == -1)
            {
                mode = SDKImp.GetPlayMode();
            }

            if (mode is >= 0 and <= 6)
            {
                GameInfoProxy.Instance.GameMode = (GameMode)mode;
                break;
            }

            if (left <= 0)
            {
                break;
            }

            yield return Wait.RealSeconds(FirstRunStep);
        }

        Run.Preferences.SetInt(FirstPlayMode, mode);
        ShowGameMode();
        ImgLoading.Active = false;
        UI.Active = true;
        TopPanel.instance?.Show();
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>What this run's home screen was asked for, and what it offers next.</summary>
    private sealed class RunState
    {
        public bool isPVP;
        public bool isSign;
        public Action? CampsiteOffer;
    }
}
