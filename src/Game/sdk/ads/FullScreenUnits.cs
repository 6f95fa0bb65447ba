/*
 * Runs the ads that cover the screen. Show hands the ad to the service, whose notices come back
 * through OnNotice: interstitial and rewarded units offer theirs to HearShared first and handle
 * only what it declines, while the app-open unit deals with its own. Work on a notice is done at
 * once or queued with Later, and that choice decides the order in which listeners hear of it.
 * AppOpenManager.EnableShow is also cleared by the banner units, on a click.
 */
using Skirmish.Services;

namespace ZelSDK.Ad;

/// <summary>
/// An interstitial, rewarded or app-open ad. Showing a ready one, and its coming on screen, spare the player the ad
/// that would otherwise greet the return to the game.
/// </summary>
public abstract class FullScreenUnit(int id, string adUnitId, bool isNpa) : AdBase(id, adUnitId, isNpa, null)
{
    /// <summary>
    /// Asks the service on each read, so two reads can differ.
    /// </summary>
    protected bool IsReadyAtService => Service.Ads.IsReady(Format ?? AdFormat.Interstitial, AdUnitId);

    public override void Show(string adPos)
    {
        base.Show(adPos);
        // Tested before the service's Show, so that the interstitial's announcement and the hold
        // on app-open ads come ahead of the ad.
        if (IsReadyAtService)
        {
            OnShowingReady();
            AppOpenManager.EnableShow = false;
        }

        // Both calls are made whether or not an ad was ready; readiness only decides the block
        // above.
        Service.Ads.Show(Format ?? AdFormat.Interstitial, AdUnitId);
        HandleOnAdShow();
    }

    /// <summary>Only the interstitial says so, before it shows.</summary>
    protected virtual void OnShowingReady()
    {
    }

    protected override void RequestAd()
    {
        CreateAd();
        Service.Ads.Load(Format ?? AdFormat.Interstitial, AdUnitId);
    }

    /// <summary>What the log says when the ad comes on screen.</summary>
    protected virtual string OpeningLine => $"AD: {Kind} AdOpening, Id:{Id}";

    /// <summary>
    /// Logs and counts the showing first and calls HandleOnAdOpening last, so whatever that sets
    /// off finds the showing already counted.
    /// </summary>
    protected void Opened(AdFormat shown, Action countShow)
    {
        Run.Log.Info(OpeningLine);
        Diagnose(OnAdState.OnAdOpened);
        Analytics.Analytics.Event2($"AD_{ADType}_{OnAdState.OnAdOpened}");
        countShow();
        Service.Design.SendAdShown(shown, SDKImp.RemoteConfigs2 ?? "", AdPos);
        HandleOnAdOpening();
    }

    /// <summary>
    /// Reached only through HearShared; the app-open unit calls HandleOnAdFailedShow directly and
    /// sends no such event.
    /// </summary>
    protected void FailedToShow()
    {
        Analytics.Analytics.Event2($"AD_{ADType}_{OnAdState.OnAdFailedToShow}");
        HandleOnAdFailedShow();
    }

    protected void Paid()
    {
        Log("PaidEvent");
        Diagnose(OnAdState.OnPaidEvent);
        HandleOnPaidEvent();
    }

    /// <summary>The callbacks that the interstitial and the rewarded ad handle alike. False for the others.</summary>
    protected bool HearShared(AdNotice notice, AdFormat shown, Action countShow)
    {
        // True means the notice has been dealt with. Closed and Rewarded reach the default case,
        // and the false tells the caller to handle them.
        switch (notice.Event)
        {
            case AdEvent.Loaded:
                LoadedLater();
                return true;
            case AdEvent.LoadFailed:
                Later(() => FailedToLoad(notice.Error));
                return true;
            case AdEvent.Opened:
                // Done at once and not inside Later: a return to the game before the queue runs
                // would otherwise find app-open ads still enabled.
                AppOpenManager.EnableShow = false;
                Later(() => Opened(shown, countShow));
                return true;
            case AdEvent.ShowFailed:
                Later(FailedToShow);
                return true;
            case AdEvent.Paid:
                // The revenue is taken from the notice at once; only the log and the paid handler
                // wait in the queue.
                RevenueOf(notice);
                Later(Paid);
                return true;
            default:
                return false;
        }
    }
}

public sealed class Interstitial(int id, string adUnitId, bool isNpa) : FullScreenUnit(id, adUnitId, isNpa)
{
    public override ADType ADType { get; protected set; } = ADType.Itt;

    /// <summary>
    /// Either is enough: the service's own answer, or a load state of OnAdLoaded.
    /// </summary>
    public override bool IsLoadedFromAdInstance => IsReadyAtService || AdLoadState == AdState.OnAdLoaded;

    protected override AdFormat? Format => AdFormat.Interstitial;

    protected override string Kind => "Interstitial";

    protected override void OnShowingReady() => HandleOnAdShouldShow();

    protected override void OnNotice(AdNotice notice)
    {
        // HearShared must stay on the left, because it does the work for the shared notices as
        // well as testing for them.
        if (!HearShared(notice, AdFormat.Interstitial, GameEvent2.int_show_count) && notice.Event == AdEvent.Closed)
        {
            // At once: the next request and the caller's follow-up need not wait a frame.
            Log("AdClosed");
            Diagnose(OnAdState.OnAdClosed);
            HandleOnAdClosed();
        }
    }
}

public sealed class Reward(int id, string adUnitId, bool isNpa) : FullScreenUnit(id, adUnitId, isNpa)
{
    public override ADType ADType { get; protected set; } = ADType.Reward;

    public override bool IsLoadedFromAdInstance => IsReadyAtService || AdLoadState == AdState.OnAdLoaded;

    protected override AdFormat? Format => AdFormat.Rewarded;

    protected override string OpeningLine => $"AD: Reward AdOpening with message: Id:{Id}";

    protected override void OnNotice(AdNotice notice)
    {
        if (HearShared(notice, AdFormat.Rewarded, GameEvent2.reward_show_count))
        {
            return;
        }

        switch (notice.Event)
        {
            case AdEvent.Closed:
                // Queued behind a reward that came first, so that the reward is heard before the close.
                Later(() =>
                {
                    Log("AdClosed");
                    Diagnose(OnAdState.OnAdClosed);
                    HandleOnAdClosed();
                });
                break;
            case AdEvent.Rewarded:
                Later(() =>
                {
                    Log("UserEarnedReward");
                    HandleOnAdReward();
                });
                break;
        }
    }
}

public sealed class AppOpen(int id, string adUnitId, bool isNpa) : FullScreenUnit(id, adUnitId, isNpa)
{
    public override ADType ADType { get; protected set; } = ADType.OpenAd;

    /// <summary>
    /// The load state does not count here, unlike in the other two units: only the service's answer
    /// does.
    /// </summary>
    public override bool IsLoadedFromAdInstance => IsReadyAtService;

    protected override AdFormat? Format => AdFormat.AppOpen;

    protected override void OnNotice(AdNotice notice)
    {
        switch (notice.Event)
        {
            case AdEvent.Loaded:
                HandleOnAdLoaded();
                break;
            case AdEvent.Opened:
                // Queues the base handler alone, without the log, events and show count that
                // Opened adds for the other formats.
                Later(HandleOnAdOpening);
                break;
            case AdEvent.Closed:
                HandleOnAdClosed();
                break;
            case AdEvent.ShowFailed:
                Later(HandleOnAdFailedShow);
                break;
            case AdEvent.Paid:
                Run.Log.Info("revenue:" + notice.Revenue);
                RevenueOf(notice);
                Later(HandleOnPaidEvent);
                break;
        }
    }
}
