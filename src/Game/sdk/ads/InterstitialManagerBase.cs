/*
 * Shows interstitials for callers who must go on whether or not an ad appears. ShowInterstitial
 * either skips the ad during the cooldown or stores the callbacks, raises the overlay and calls
 * ShowAd. InterstitialHandler receives the ad's states, with the overlay's timeout as one more,
 * and lets the caller go on.
 */
using ZelSDK.Config;

namespace ZelSDK.Ad;

/// <summary>
/// Interstitials behind the loading overlay. The caller's follow-up runs once, as soon as the ad is on screen or it
/// is clear that none will be.
/// </summary>
public abstract class InterstitialManagerBase(bool isLoadedShow, bool isLoadAdAtClose) : AdManagerBase(isLoadedShow, isLoadAdAtClose)
{
    /// <summary>What the overlay waits, in seconds, before it gives up on the ad.</summary>
    public const float OverlaySeconds = 5;

    /// <summary>
    /// So low that the first request passes the cooldown test.
    /// </summary>
    private double m_PreShowInterstitialTime = float.MinValue;
    private Action? m_ShowNextAction;
    private Action<AdState>? m_AdStateAction;

    public override ADType ADType { get; protected set; } = ADType.Itt;

    public override float[] LoadTimes { get; protected set; } = [20, 30, 30, 30, 30, 60];

    public override float RequestAdCDTime { get; protected set; }

    public void ShowInterstitial(
        string adPos, Action? showNextAction, Action<AdState>? adStateAction, bool isNoFillShowSelfAd, float showInterstitialCDTime)
    {
        Analytics.Analytics.Event(["AD", "Itt", "TriggerShow", adPos], [2]);
        Run.Log.Info($"AD: ShowInterstitial at {Now}");
        // With a cooldown of 30 and an ad shown at 100, a request at 120 runs the follow-up at
        // once and reports no state; one at 130 goes ahead.
        if (Now - m_PreShowInterstitialTime < showInterstitialCDTime)
        {
            Run.Log.Info($"AD: ShowInterstitial at CD time {showInterstitialCDTime}");
            Analytics.Analytics.Event(["AD", "Itt", "Show", $"AtCDtime_{showInterstitialCDTime}", adPos], [3]);
            showNextAction?.Invoke();
            return;
        }

        (m_ShowNextAction, m_AdStateAction) = (showNextAction, adStateAction);
        // The callbacks are stored and the overlay raised before ShowAd, since an answer given
        // within ShowAd needs the first and takes down the second.
        SdkLoading.Show(null, OverlaySeconds, () => InterstitialHandler(AdState.OnTimeOutShow, null), true);
        ShowAd(InterstitialHandler, adPos);
        // The self ad steps in only when the caller allows it and ShowAd has left no unit on show.
        if (isNoFillShowSelfAd && CurShowedAd is null)
        {
            ShowSelfAd(SDKConfig.Instance.SelfAds_InterstitialAdID);
        }
    }

    protected void ShowSelfAd(string? id)
    {
        if (id is not null && GetSelfAdsAd(id) is { } selfAd)
        {
            if (selfAd.AdLoadState != AdState.OnAdLoaded)
            {
                selfAd.RequestAd(AdStateHandler);
            }

            ShowAd(selfAd);
        }
    }

    private void InterstitialHandler(AdState state, IAd? ad)
    {
        // Only this state starts the cooldown; a timeout or OnNoAdLoaded leaves the time as it
        // was.
        if (state == AdState.OnAdShow)
        {
            m_PreShowInterstitialTime = Now;
        }

        m_AdStateAction?.Invoke(state);
        // The state callback hears each state, but only these end the wait.
        if (state is AdState.OnNoAdLoaded or AdState.OnAdFailedShow or AdState.OnAdOpening or AdState.OnAdDidRecordImpression
            or AdState.OnAdClosed or AdState.OnTimeOutShow)
        {
            SdkLoading.Hide();
            // Cleared before the call, so OnAdClosed after OnAdOpening finds null and does not run
            // it twice, and a follow-up that calls ShowInterstitial again does not lose the action
            // it has just stored.
            var next = m_ShowNextAction;
            m_ShowNextAction = null;
            next?.Invoke();
        }
    }
}

public sealed class InterstitialManager : InterstitialManagerBase
{
    public InterstitialManager(bool isLoadedShow, bool isLoadAdAtClose, bool isNpa) : base(isLoadedShow, isLoadAdAtClose)
    {
        var config = SDKConfig.Instance;
        // Doubled ids are even here and odd in InterstitialManager2, which keeps the sets apart: 1
        // becomes 2 here and 3 there.
        AddAds(CreateAds([], [config.InterstitialAdID1, config.InterstitialAdID2], AdSize.Banner, AdPosition.Bottom,
            (id, adId, _, _) => Logged(id * 2, adId, isNpa)));
    }

    internal static IAd Logged(int id, string adId, bool isNpa)
    {
        Run.Log.Info($"AD: Interstitial, AdId:{id}, AdUnitId: {adId}");
        return new Interstitial(id, adId, isNpa);
    }
}

/// <summary>A second set of interstitials, which this game does not make.</summary>
public sealed class InterstitialManager2 : InterstitialManagerBase
{
    public InterstitialManager2(bool isLoadedShow, bool isLoadAdAtClose, bool isNpa) : base(isLoadedShow, isLoadAdAtClose) =>
        AddAds(CreateAds([], [SDKConfig.Instance.InterstitialAdID2], AdSize.Banner, AdPosition.Bottom,
            (id, adId, _, _) => InterstitialManager.Logged((id * 2) + 1, adId, isNpa)));
}
