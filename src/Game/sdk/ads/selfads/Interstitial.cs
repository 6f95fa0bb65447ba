namespace ZelSDK.Ad.SelfAds;

/// <summary>
/// A full-screen promotion of our games in the place of an interstitial. A request fails while the counter is above
/// 0, which lowers it, and loads when it is 0, which sets it back to its reload value.
/// </summary>
public abstract class CountedInterstitial(int id, string adUnitId, bool isNpa, int showCd) : SelfAdUnit(id, adUnitId, isNpa)
{
    public int m_InitShowCd { get; } = showCd;

    public int m_ShowedCount { get; set; }

    public int m_ShowCd { get; private set; } = showCd;

    public override ADType ADType { get; protected set; } = ADType.Itt;

    protected override string Kind => "Interstitial";

    /// <summary>The interstitials' own reports, which their presentations never make.</summary>
    public void HandleOnAdOpeningWork() => HandleOnAdOpeningWork("Interstitial AdOpening, ");

    public void HandleOnAdFailedToShowWork() => HandleOnAdFailedToShowWork([2]);

    protected override void RequestAd()
    {
        CreateAd();
        if (m_ShowCd > 0)
        {
            HandleOnAdFailedToLoadWork();
            m_ShowCd--;
        }
        else
        {
            HandleOnAdLoadedWork();
            m_ShowCd = m_InitShowCd;
        }
    }
}

/// <summary>The full-screen panel of two games; every second request loads, the second one first.</summary>
public sealed class Interstitial(int id, string adUnitId, bool isNpa) : CountedInterstitial(id, adUnitId, isNpa, showCd: 1)
{
    public override void Show(string adPos)
    {
        base.Show(adPos);
        Promotion.ShowFullSelfAds(StateWork(HandleOnAdDidRecordImpressionWork), null, RefreshTime);
    }
}

/// <summary>The centred panel of one game; every request loads.</summary>
public sealed class InterstitialCenter(int id, string adUnitId, bool isNpa) : CountedInterstitial(id, adUnitId, isNpa, showCd: 0)
{
    public override void Show(string adPos)
    {
        base.Show(adPos);
        Promotion.ShowFullCenterSelfAds(StateWork(HandleOnAdDidRecordImpressionWork), null, RefreshTime);
    }
}
