using ZelSDK;

using System.Numerics;

namespace Korvel;

public sealed class OffLineRewardPanelData : PanelData;

/// <summary>What the offline reward pays: coins for the time away.</summary>
public sealed class OffLineRewardPageData
{
    public int RewardCoinCnt { get; set; }

    public int PlayerCoinCnt { get; set; }

    public int OffLineTime { get; set; }
}

/// <summary>Works out the offline reward once, when the pop-up is made.</summary>
public sealed class OffLineRewardPanelMediator : Mediator
{
    public new const string NAME = "OffLineRewardPanelMediator";

    /// <summary>Coins for every <see cref="SecondsPerReward"/> away.</summary>
    public const float CoinsPerReward = 17;

    public const float SecondsPerReward = 120;

    public OffLineRewardPanelMediator(OffLineRewardPanel panel)
        : base(NAME, panel)
    {
        var away = PlayerModelProxy.Instance.GetOfflineTime();
        PlayerModelProxy.Player.OfflineRewardIsObtain = true;
        PlayerModelProxy.Player.TimeAwayEnd = null;
        PageData = new OffLineRewardPageData
        {
            OffLineTime = away,
            RewardCoinCnt = RewardFor(away),
            PlayerCoinCnt = PlayerModelProxy.Player.CurCoin,
        };
    }

    public OffLineRewardPageData PageData { get; }

    /// <summary>
    /// Whether this launch's time away has been offered and dealt with, or there was none to offer; until then the
    /// quit time that it is counted from must stay as it was.
    /// </summary>
    public static bool IsSettled => PlayerModelProxy.Player is var player
        && (player.IsNewPlayer || (player.OfflineRewardIsObtain && Run.Panels.Find<OffLineRewardPanel>() is null));

    /// <summary>
    /// The seconds of this launch's time away that are still owed to the player: what the offer shows while it is up,
    /// all of it before it opens, and none once it is dealt with or closing.
    /// </summary>
    public static int Owed => IsSettled ? 0 : Run.Panels.Find<OffLineRewardPanel>() switch
    {
        { IsClosing: true } => 0,
        { } offer => offer.OffLineRewardPageData.OffLineTime,
        null => Math.Max(0, PlayerModelProxy.Instance.GetOfflineTime()),
    };

    // Rounded up in single precision, as players have always been paid.
    public static int RewardFor(int secondsAway) => Math.Max(0, (int)MathF.Ceiling(secondsAway / SecondsPerReward * CoinsPerReward));
}

/// <summary>
/// Coins for the time the game was closed: take them, take three times as many after an ad, or close and get nothing.
/// The opener learns what was granted.
/// </summary>
public sealed class OffLineRewardPanel : Panel
{
    public const int AdMultiplier = 3;

    public required Widget WindowBg, ImgMoreCoinBox, OfflineRewardParticle;
    public required Button CloseBtn, BtnGet, BtnDouble, BtnCancel;
    public required Label TitleText, TxtGetCoinNum, TxtNum, TxtTime, TxtOfflineTime, TxtGetNow2, TxtGetNow, TxtWatchAd, TxtCancel;

    private TkCommonUIData<int, int>? kept;
    private bool closing;

    public OffLineRewardPanelMediator? OffLineRewardPanelMediator { get; private set; }

    /// <summary>Whether a choice has been made and the window is on its way out.</summary>
    public bool IsClosing => closing;

    public OffLineRewardPageData OffLineRewardPageData { get; private set; } = new();

    /// <summary>The coin count as the window shows it: whole up to 1000, then in thousands with two decimals.</summary>
    public static string CoinText(int coins) =>
        coins <= 1000 ? $"{coins}" : Language.Decimal(Math.Round(coins / 1000.0, 2, MidpointRounding.ToEven), "0.##") + "K";

    /// <summary>
    /// The rate, the coins and the time that earns them, as one text in the line's muted colour after the figure: set
    /// apart, the two would run left to right side by side and be read time first in a language read from the right.
    /// </summary>
    public static string RateText(string perTime) => $"{OffLineRewardPanelMediator.CoinsPerReward}<color=#A3B3C9>{perTime}</color>";

    protected override void OnInitialise(PanelData? data)
    {
        Keep<OffLineRewardPanelData>(data);
        CloseBtn.Clicked += OnCloseBtn;
        BtnCancel.Clicked += OnCloseBtn;
        BtnGet.Clicked += OnGet;
        BtnDouble.Clicked += OnTriple;
        OffLineRewardPanelMediator = new OffLineRewardPanelMediator(this);
        OffLineRewardPageData = OffLineRewardPanelMediator.PageData;
        ZelApplicationBasse.Instance.RegisterMediator(OffLineRewardPanelMediator);
        WindowBg.Scale = 1;
        OfflineRewardParticle.Active = false;
        TxtGetCoinNum.Text = CoinText(OffLineRewardPageData.RewardCoinCnt);
        TxtOfflineTime.Text = Language.Labelled(LanguageKey.OfflineTime, DateTimeUtil.FormatSecond(Math.Max(0, OffLineRewardPageData.OffLineTime)));
        TitleText.Text = Language.GetLanguage(LanguageKey.OfflineReward);
        TxtGetNow2.Text = Language.GetLanguage(LanguageKey.GetNow);
        TxtWatchAd.Text = Language.GetLanguage(LanguageKey.WatchAd);
        TxtTime.Text = "/2" + Language.GetLanguage(LanguageKey.min);
        TxtNum.Text = RateText(TxtTime.Text);
        TxtCancel.Text = Language.GetLanguage(LanguageKey.Cancel);
    }

    protected override void OnOpen(PanelData? data) => kept = data as TkCommonUIData<int, int>;

    protected override void OnShow()
    {
        WindowBg.Opacity = 0;
        new Sequence().Named(GetType())
            .Then(WindowBg.SlideFrom(new Vector2(0, 200), 0.8f))
            .At(0.1f, WindowBg.FadeTo(1, 0.8f));
        SDKMgr.Instance.ShowBanner("");
        UIUtil.ShowBanner2("OffLine");
    }

    /// <summary>Leaves room at the bottom for a banner while one can show.</summary>
    protected override void OnUpdate() => UIUtil.SetBannerSize(WindowBg, 0);

    protected override void OnHide()
    {
        UIUtil.HideBanner2();
        kept?.OnPanelHideCallBack?.Invoke(OffLineRewardPageData.RewardCoinCnt);
        kept = null;
        Run.Tweens.Kill(GetType());
    }

    protected override void OnClose()
    {
        if (OffLineRewardPanelMediator is not null)
        {
            ZelApplicationBasse.Instance.RemoveMediator(OffLineRewardPanelMediator.MediatorName);
        }

        SDKMgr.Instance.HideBanner();
    }

    private void OnGet()
    {
        EconomyUI.Click();
        if (closing)
        {
            return;
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, OffLineRewardPageData.RewardCoinCnt);
        CloseStep();
    }

    private void OnTriple()
    {
        EconomyUI.Click();
        if (closing)
        {
            return;
        }

        EconomyUI.ShowReward("OfflineRewardInspire", () =>
        {
            if (closing)
            {
                return;
            }

            OffLineRewardPageData.RewardCoinCnt *= AdMultiplier;
            CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, OffLineRewardPageData.RewardCoinCnt);
            CloseStep();
        });
    }

    private void OnCloseBtn()
    {
        if (closing)
        {
            return;
        }

        OffLineRewardPageData.RewardCoinCnt = 0;
        CloseStep();
    }

    /// <summary>
    /// The window shrinks away; from its first moment no press pays again. The time away is settled: from now on the
    /// quit time is kept current, starting in the commit that pays.
    /// </summary>
    private void CloseStep()
    {
        closing = true;
        CommandDispatcher.Instance.Dispatch(CmdEnum.QuitApplication);
        EconomyUI.Click();
        OfflineRewardParticle.Active = false;
        WindowBg.ScaleTo(0.5f, 0.3f).Eased(Ease.InBack).Named(GetType()).WhenDone(Close);
    }
}
