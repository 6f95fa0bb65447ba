/*
 * Gives callers one way to request, show and hide ads and to pass on the privacy choice, whatever
 * the format.
 */
namespace ZelSDK.Ad;

/// <summary>One ad format's waterfall of units.</summary>
public interface IAdManager
{
    List<IAd> AdList { get; }

    /// <summary>
    /// Read after ShowAd: null tells the caller that no unit is on show, and ShowBanner then
    /// requests one.
    /// </summary>
    IAd? CurShowedAd { get; }

    bool IsNotAtAdLoadingAndLoaded { get; }

    TriggerAdState TriggerAdState { get; }

    bool IsLoadedShow { get; }

    ADType ADType { get; }

    string ADPos { get; }

    bool IsLoaded { get; }

    double LastCloseAdTime { get; }

    bool IsLoadAdAtClose { get; }

    bool IsInited { get; set; }

    bool IsLoadedNoSelfAd { get; }

    double LastRequestAdTime { get; set; }

    float RequestAdCDTime { get; }

    float[] LoadTimes { get; }

    IAd? TopLoadedAdAndNotSelfAd { get; }

    void AddAd(IAd ad);

    void RequestAd();

    /// <summary>
    /// The handler may be null, as it is from ShowBanner.
    /// </summary>
    void ShowAd(AdStateHandler? adStateHandler, string adPos);

    void HideAd();

    void SetNpa(bool isNpa);

    IEnumerator<Wait> StartTimeLoadAd(float time);
}
