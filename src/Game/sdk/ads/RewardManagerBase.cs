using ZelSDK.Config;
using ZelSDK.Tools;

namespace ZelSDK.Ad;

/// <summary>
/// Rewarded ads behind the loading overlay. An ad that loads while the player waits is shown at once; the reward is
/// granted once a show, and only when the ad says that it was earned.
/// </summary>
public abstract class RewardManagerBase(bool isLoadedShow, bool isLoadAdAtClose) : AdManagerBase(isLoadedShow, isLoadAdAtClose)
{
    /// <summary>After a close, the next request waits this long in real seconds.</summary>
    private const float ReloadDelay = 2;

    private Action? m_RewardAction;
    private Action<AdState>? m_AdStateAction;
    private bool m_IsLoadingTimeOut = true;
    private bool m_IsNoFillShowSelfAd;

    public override ADType ADType { get; protected set; } = ADType.Reward;

    public override float[] LoadTimes { get; protected set; } = [30, 60];

    public override float RequestAdCDTime { get; protected set; }

    public void ShowReward(Action? rewardAction, string adPos, Action<AdState>? adStateAction, bool isNoFillShowSelfAd, string? timeOutTips)
    {
        (m_RewardAction, m_AdStateAction, m_IsLoadingTimeOut, m_IsNoFillShowSelfAd) = (rewardAction, adStateAction, false, isNoFillShowSelfAd);
        SdkLoading.Show(timeOutTips, InterstitialManagerBase.OverlaySeconds, TimedOut, true);
        ShowAd(RewardHandler, adPos);
    }

    protected override void RequestAfterClose()
    {
        MainThreadQueue.Instance.StartRoutine(Delayed());

        IEnumerator<Wait> Delayed()
        {
            yield return Wait.RealSeconds(ReloadDelay);
            RequestAd();
        }
    }

    private void RewardHandler(AdState state, IAd? ad)
    {
        if (state == AdState.OnAdLoaded && !m_IsLoadingTimeOut && !SdkLoading.IsHide())
        {
            ShowAd(ad);
        }
        else if (state == AdState.OnAdReward)
        {
            var reward = m_RewardAction;
            m_RewardAction = null;
            if (reward is not null)
            {
                Run.Preferences.Together(reward);
            }
        }

        m_AdStateAction?.Invoke(state);
        if (state == AdState.OnAdFailedShow && !m_IsLoadingTimeOut)
        {
            // The network has refused the ad that was to pay: the player is told so with the tips, as when none comes.
            SdkLoading.GiveUp();
            m_IsLoadingTimeOut = true;
        }
        else if (state is AdState.OnAdOpening or AdState.OnAdDidRecordImpression or AdState.OnAdClosed && !m_IsLoadingTimeOut)
        {
            SdkLoading.Hide();
            m_IsLoadingTimeOut = true;
        }
    }

    private void TimedOut()
    {
        m_IsLoadingTimeOut = true;
        if (m_IsNoFillShowSelfAd && CurShowedAd is null && SDKConfig.Instance.SelfAds_RewardedAdID is { } id
            && GetSelfAdsAd(id) is { } selfAd)
        {
            if (selfAd.AdLoadState != AdState.OnAdLoaded)
            {
                selfAd.RequestAd(AdStateHandler);
            }

            ShowAd(selfAd);
        }
    }
}

public sealed class RewardManager : RewardManagerBase
{
    public RewardManager(bool isLoadedShow, bool isLoadAdAtClose, bool isNpa) : base(isLoadedShow, isLoadAdAtClose)
    {
        var config = SDKConfig.Instance;
        AddAds(CreateAds([], [config.RewardedAdID1, config.RewardedAdID2], AdSize.Banner, AdPosition.Bottom,
            (id, adId, _, _) => Logged(id, adId, isNpa)));
    }

    internal static IAd Logged(int id, string adId, bool isNpa)
    {
        Run.Log.Info($"AD: Reward, AdId:{id}, AdUnitId: {adId}");
        return new Reward(id, adId, isNpa);
    }
}

/// <summary>A second set of rewarded ads, which this game does not make.</summary>
public sealed class RewardManager2 : RewardManagerBase
{
    public RewardManager2(bool isLoadedShow, bool isLoadAdAtClose, bool isNpa) : base(isLoadedShow, isLoadAdAtClose) =>
        AddAds(CreateAds([], [SDKConfig.Instance.RewardedAdID2], AdSize.Banner, AdPosition.Bottom,
            (id, adId, _, _) => RewardManager.Logged(id, adId, isNpa)));
}
