/*
 * Stands in for a rewarded ad: each request reports a load, and a show hands the promotion one
 * callback for its states. The impression and the close become unit work through StateWork, which
 * passes other states on to the handler given here.
 */
namespace ZelSDK.Ad.SelfAds;

/// <summary>
/// The rewarded promotion. The reward reaches the manager only as the state <see cref="AdState.OnAdReward"/>, a frame
/// after the close.
/// </summary>
public sealed class Reward(int id, string adUnitId, bool isNpa) : SelfAdUnit(id, adUnitId, isNpa)
{
    public override ADType ADType { get; protected set; } = ADType.Reward;

    public override void Show(string adPos)
    {
        base.Show(adPos);
        // The reward is taken from the state alone, so the action passed beside it does nothing; a
        // click also reaches this handler and is ignored.
        Promotion.ShowRewardSelfAds(StateWork(HandleOnAdDidRecordImpressionWork, state =>
        {
            if (state == AdState.OnAdReward)
            {
                HandleOnUserEarnedRewardWork();
            }
        }), () => { }, null, RefreshTime);
    }

    public void HandleOnUserEarnedRewardWork() => Later(() =>
    {
        Diagnose(OnAdState.OnUserEarnedReward);
        Run.Log.Info($"AD: Reward UserEarnedReward, Id:{Id}");
        HandleOnAdReward();
    });

    public void HandleOnAdOpeningWork() => HandleOnAdOpeningWork("Reward AdOpening with message: ");

    public void HandleOnAdFailedToShowWork() => HandleOnAdFailedToShowWork([2, 3]);

    protected override void RequestAd()
    {
        CreateAd();
        HandleOnAdLoadedWork();
    }
}
