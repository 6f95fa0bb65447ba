using System.Globalization;
using Skirmish.Services;
using ZelSDK.Tools;

namespace ZelSDK.SelfAds;

using AdState = ZelSDK.Ad.AdState;

/// <summary>
/// Two of our games in large pictures, a breathing icon of a third, and a count-down. In its rewarded mode the game
/// stands still, the count-down is longer, closing early asks first, and closing once it has run out rewards.
/// </summary>
public sealed class FullSelfAdsPanel : SelfAdsPanel
{
    public const string BtnSelfAd = "BtnSelfAd";
    public const string BtnGame1Path = "ImgBg/BtnGame1";
    public const string BtnGame2Path = "ImgBg/BtnGame2";
    public const string BtnClosePath = "BtnClose";
    public const string BtnGame1 = "BtnGame1";
    public const string BtnGame2 = "BtnGame2";
    public const string BtnCountDown = "BtnCountDown";

    /// <summary>How long the plain count-down runs, in seconds.</summary>
    public const float PlainCountDown = 5;

    /// <summary>For how long the close button shows as not yet usable, in seconds.</summary>
    private const float CloseDisabledSeconds = 0.1f;

    public Widget? m_BtnSelfAd;
    public Picture? m_BtnSelfAdImage;
    public Widget? m_BtnGame1;
    public Picture? m_BtnGame1Image;
    public Widget? m_ImgCountDownBg;
    public Widget? m_CloseDisable;
    public Widget? m_BtnGame2;
    public Picture? m_BtnGame2Image;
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
    public SelfAd? m_ImageSelfAd1;
    public SelfAd? m_ImageSelfAd2;
    public SelfAd? m_IconSelfAd2;
    public float preTimeScale;
    public Wait m_RefreshWait;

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

    public void ShowFullSelfAd(SelfAd? selfAd1, SelfAd? selfAd2)
    {
        Put(m_BtnGame1Image, selfAd1?.GetSpriteImage(SelfAd.DefaultImage1));
        Put(m_BtnGame2Image, selfAd2?.GetSpriteImage(SelfAd.DefaultImage2));
    }

    public void ShowSelfAd(GetSelfAd? getSelfAd) => StartRoutine(Every(m_RefreshWait, () =>
    {
        m_IconSelfAd2 = getSelfAd?.Invoke();
        Put(m_BtnSelfAdImage, m_IconSelfAd2?.GetSpriteIcon());
    }));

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
        var game = btnName switch
        {
            BtnSelfAd => m_IconSelfAd2,
            BtnGame1 => m_ImageSelfAd1,
            BtnGame2 => m_ImageSelfAd2,
            _ => null,
        };
        if (btnName is BtnSelfAd or BtnGame1 or BtnGame2)
        {
            Report(m_ActionAdState, AdState.OnAdClick);
            OpenStore(game);
        }
    }

    protected override void FindElements()
    {
        m_BtnSelfAd = Find<Widget>(BtnSelfAd, "No BtnSelfAd In FullSelfAdsPanel");
        m_BtnSelfAdImage = Find<Picture>(BtnSelfAd + "/ImgIcon");
        m_BtnGame1 = Find<Widget>(BtnGame1Path, "No BtnGame1 In FullSelfAdsPanel");
        m_BtnGame1Image = Find<Picture>(BtnGame1Path + "/Img");
        m_BtnGame2 = Find<Widget>(BtnGame2Path, "No BtnGame2 In FullSelfAdsPanel");
        m_BtnGame2Image = Find<Picture>(BtnGame2Path + "/Img");
        m_ImgCountDownBg = Find<Widget>("ImgCountDown");
        m_CloseDisable = Find<Widget>("CloseDisable");
        m_ImgCountDown = Find<Picture>("ImgCountDown/ImgCountDownBg/ImgCountDown");
        m_TxtCountDown = Find<Label>("ImgCountDown/TxtCountDown");
        m_ImgConfirmWindow = Find<Widget>("ImgConfirmWindow");
        m_BtnResume = Find<Button>("ImgConfirmWindow/ImgBg/BtnResume");
        m_BtnClose = Find<Button>("ImgConfirmWindow/ImgBg/BtnClose");
        m_BtnClose2 = Find<Button>(BtnClosePath);
        m_BtnSelfAd?.Owner.Add(new Korvel.IconAni());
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
        m_ImageSelfAd1 = getSelfAd?.Invoke();
        m_ImageSelfAd2 = getSelfAd?.Invoke();
        ShowFullSelfAd(m_ImageSelfAd1, m_ImageSelfAd2);
        ShowSelfAd(getSelfAd);
        Report(m_ActionAdState, AdState.OnAdDidRecordImpression);
    }

    private void ShowCountDown()
    {
        m_ImgCountDown?.Fill = m_MaxCountDown > 0 ? Math.Clamp(m_countDown / m_MaxCountDown, 0, 1) : 0;
        m_TxtCountDown?.Text = ((int)m_countDown).ToString(CultureInfo.InvariantCulture);
        m_CloseDisable?.Active = m_MaxCountDown - m_countDown < CloseDisabledSeconds;
    }
}
