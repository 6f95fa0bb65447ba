using System.Globalization;
using Skirmish.Services;
using ZelSDK.Tools;

namespace ZelSDK.SelfAds;

using AdState = ZelSDK.Ad.AdState;

/// <summary>
/// Two of our games in large pictures, a breathing icon of a third, and a count-down. In its rewarded mode the game
/// stands still, the count-down is longer, closing early asks first, and closing once it has run out rewards.
/// </summary>
public sealed class FullSelfAdsPanel : TwoGamesPanel
{
    public const string BtnCountDown = "BtnCountDown";

    /// <summary>How long the plain count-down runs, in seconds.</summary>
    public const float PlainCountDown = 5;

    /// <summary>For how long the close button shows as not yet usable, in seconds.</summary>
    private const float CloseDisabledSeconds = 0.1f;

    public Widget? m_ImgCountDownBg;
    public Widget? m_CloseDisable;
    public Picture? m_ImgCountDown;
    public Label? m_TxtCountDown;
    public Button? m_BtnResume;
    public Button? m_BtnClose;
    public Button? m_BtnClose2;
    public float m_MaxCountDown;
    public float m_countDown;
    public Widget? m_ImgConfirmWindow;
    public Action? m_Reward;
    public ActionAdState? m_ActionAdState;
    public int m_TmpSleepTimeout = -1;
    public float preTimeScale;

    /// <summary>Whether this show stopped the game's time, and so owes its restoring.</summary>
    private bool m_StoppedTime;

    private bool m_IsReward;

    public delegate void ActionAdState(AdState adState);

    public delegate SelfAd? GetSelfAd();

    /// <summary>The rewarded count-down: 15 s for a roll up to 14 of 100, 20 s up to 29, else 30 s.</summary>
    public static float RewardCountDown(int roll) => roll <= 14 ? 15 : roll <= 29 ? 20 : 30;

    /// <summary>
    /// The plain show. It takes over a plain show that is open, but not a rewarded one: that one keeps its reward and
    /// its stopped time, and the plain show is ignored.
    /// </summary>
    public void ShowFullSelfAd(ActionAdState? actionAdState, GetSelfAd? getSelfAd, float refreshTime)
    {
        if (IsShowing && m_IsReward)
        {
            Run.Log.Info(Prefix + "a plain show waits for the rewarded one that is open");
            return;
        }

        m_ActionAdState = actionAdState;
        m_RefreshWait = Wait.RealSeconds(refreshTime);
        m_Reward = null;
        Show(false);
        Present(getSelfAd);
    }

    /// <summary>The rewarded show; ignored while the panel is open.</summary>
    public void ShowRewardSelfAd(ActionAdState? actionAdState, Action? reward, GetSelfAd? getSelfAd, float refreshTime)
    {
        if (IsShowing)
        {
            return;
        }

        if (!m_StoppedTime)
        {
            (preTimeScale, m_StoppedTime) = (Run.Clock.Scale, true);
        }

        Run.Clock.Scale = 0;
        (m_Reward, m_ActionAdState) = (reward, actionAdState);
        m_RefreshWait = Wait.RealSeconds(refreshTime);
        Show(true);
        Present(getSelfAd);
    }

    public void ShowFullSelfAd(SelfAd? selfAd1, SelfAd? selfAd2) => ShowGames(selfAd1, selfAd2);

    public void ShowSelfAd(GetSelfAd? getSelfAd) => RefreshIcon(getSelfAd is null ? null : () => getSelfAd());

    public void Show(bool isReward)
    {
        m_IsReward = isReward;
        m_TmpSleepTimeout = Service.Device.SleepTimeout;
        SetNeverSleep();
        Show();
        m_CloseDisable?.Active = true;
        m_ImgCountDownBg?.Active = true;
        m_ImgConfirmWindow?.Active = false;
        m_MaxCountDown = m_countDown = isReward ? RewardCountDown(Run.Random.Int(0, 100)) : PlainCountDown;
        ShowCountDown();
    }

    public override void Hide()
    {
        ResetSleepTimeout();
        if (m_StoppedTime)
        {
            Run.Clock.Scale = preTimeScale;
            m_StoppedTime = false;
        }

        m_IsReward = false;
        var callback = m_ActionAdState;
        if (m_countDown <= 0)
        {
            m_Reward?.Invoke();
            MainThreadQueue.Instance.executeInUpdate(() => Report(callback, AdState.OnAdReward));
        }

        base.Hide();
        Report(callback, AdState.OnAdClosed);
    }

    public void SetNeverSleep() => Service.Device.SleepTimeout = DeviceSleep.Never;

    public void ResetSleepTimeout() => Service.Device.SleepTimeout = m_TmpSleepTimeout;

    public override void BtnClick(string btnName)
    {
        if (IsGame(btnName))
        {
            Report(m_ActionAdState, AdState.OnAdClick);
            OpenStore(GameOf(btnName));
        }
    }

    protected override void FindElements()
    {
        FindGames(nameof(FullSelfAdsPanel));
        m_ImgCountDownBg = Find<Widget>("ImgCountDown");
        m_CloseDisable = Find<Widget>("CloseDisable");
        m_ImgCountDown = Find<Picture>("ImgCountDown/ImgCountDownBg/ImgCountDown");
        m_TxtCountDown = Find<Label>("ImgCountDown/TxtCountDown");
        m_ImgConfirmWindow = Find<Widget>("ImgConfirmWindow");
        m_BtnResume = Find<Button>("ImgConfirmWindow/ImgBg/BtnResume");
        m_BtnClose = Find<Button>("ImgConfirmWindow/ImgBg/BtnClose");
        m_BtnClose2 = Find<Button>(BtnClosePath);
        m_BtnResume?.Clicked += () => m_ImgConfirmWindow?.Active = false;
        m_BtnClose?.Clicked += Hide;
        m_BtnClose2?.Clicked += () =>
        {
            if (m_Reward is not null && m_countDown > 0)
            {
                m_ImgConfirmWindow?.Active = true;
            }
            else
            {
                Hide();
            }
        };
    }

    protected override void OnUpdate()
    {
        if (m_ImgConfirmWindow is { Owner.IsActive: true })
        {
            return;
        }

        m_countDown -= Run.Clock.RealDelta;
        ShowCountDown();
        if (m_countDown <= 0)
        {
            m_ImgCountDownBg?.Active = false;
        }
    }

    private void Present(GetSelfAd? getSelfAd)
    {
        PickGames(getSelfAd is null ? null : () => getSelfAd());
        ShowSelfAd(getSelfAd);
        Report(m_ActionAdState, AdState.OnAdDidRecordImpression);
    }

    private void ShowCountDown()
    {
        m_ImgCountDown?.Fill = m_MaxCountDown > 0 ? Math.Clamp(m_countDown / m_MaxCountDown, 0, 1) : 0;
        // The seconds still to wait, rounded up: the last one reads 1 and the count goes as it runs out, rather than
        // reading 0 through its last second.
        m_TxtCountDown?.Text = ((int)MathF.Ceiling(MathF.Max(m_countDown, 0))).ToString(CultureInfo.InvariantCulture);
        m_CloseDisable?.Active = m_MaxCountDown - m_countDown < CloseDisabledSeconds;
    }
}
