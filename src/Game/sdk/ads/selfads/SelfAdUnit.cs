using Skirmish.Services;

namespace ZelSDK.Ad.SelfAds;

using Catalogue = ZelSDK.SelfAds.SelfAdsMgr;
using PanelState = ZelSDK.SelfAds.FullSelfAdsPanel.ActionAdState;

/// <summary>
/// A promotion of our own games in the place of an ad unit, so that a manager can fall back on it when no paid ad
/// fills. It needs no network: a request loads, or fails by its own rule, in the next frame. It hears no service;
/// what its presentation reports becomes unit work on the main-thread queue.
/// </summary>
public abstract class SelfAdUnit(int id, string adUnitId, bool isNpa) : AdBase(id, adUnitId, isNpa, null)
{
    /// <summary>How often the presentation picks a game again, in real seconds.</summary>
    protected const float RefreshTime = 10;

    public override bool IsLoadedFromAdInstance => false;

    protected override AdFormat? Format => null;

    public void HandleOnAdLoadedWork() => Later(() =>
    {
        Run.Log.Info($"AD: {Kind} AdLoaded, Id:{Id}");
        Diagnose(OnAdState.OnAdLoaded);
        HandleOnAdLoaded();
    });

    public void HandleOnAdFailedToLoadWork() => Later(() =>
    {
        Analytics.Analytics.Event(["AD", $"{ADType}"[..1], "FL", "Id_" + Id], [2]);
        HandleOnAdFailedToLoad();
    });

    /// <summary><paramref name="logLine"/> is the log line's text up to the unit's id.</summary>
    public void HandleOnAdOpeningWork(string logLine) => Later(() =>
    {
        Run.Log.Info($"AD: {logLine}Id:{Id}");
        Diagnose(OnAdState.OnAdOpened);
        HandleOnAdOpening();
    });

    public void HandleOnAdDidRecordImpressionWork() => Later(() =>
    {
        Run.Log.Info($"AD: {Kind} AdDidRecordImpression, Id:{Id}");
        Diagnose(OnAdState.OnAdDidRecordImpression);
        HandleOnAdDidRecordImpression();
    });

    public void HandleOnAdClosedWork() => Later(() =>
    {
        Run.Log.Info($"AD: {Kind} AdClosed, Id:{Id}");
        Diagnose(OnAdState.OnAdClosed);
        HandleOnAdClosed();
    });

    public void HandleOnPaidEventWork() => Later(() =>
    {
        Run.Log.Info($"AD: {Kind} PaidEvent, Id:{Id}");
        Diagnose(OnAdState.OnPaidEvent);
        HandleOnPaidEvent();
    });

    public void HandleOnAdFailedToShowWork(IReadOnlyCollection<int> indices) => Later(() =>
    {
        Analytics.Analytics.Event(["AD", $"{ADType}", $"{OnAdState.OnAdFailedToShow}", "Id_" + Id], indices);
        HandleOnAdFailedShow();
    });

    /// <summary>The presentation carries the load rule out on its own; nothing of the service reaches these units.</summary>
    protected override void OnNotice(AdNotice notice) => Run.Log.Warning($"AD: {Kind} {Id} hears no service: {notice.Event}");

    /// <summary>The presentation's states, as the unit's work.</summary>
    protected static Catalogue Promotion => Catalogue.Instance;

    protected PanelState StateWork(Action impression, Action<AdState>? more = null) => state =>
    {
        switch (state)
        {
            case AdState.OnAdDidRecordImpression:
                impression();
                break;
            case AdState.OnAdClosed:
                HandleOnAdClosedWork();
                break;
            default:
                more?.Invoke(state);
                break;
        }
    };
}
