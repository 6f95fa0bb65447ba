/*
 * Ties the ad service to the player's privacy choice. Init sends the stored choice before it
 * starts the service, and SetNpa later passes a new one to the managers that exist and then to the
 * service. Both go through SetPrivate, which turns the single flag into the service's two.
 */
using Skirmish.Services;
using ZelSDK.Config;

namespace ZelSDK.Ad;

/// <summary>Starts the ad service and passes the player's privacy choice to it.</summary>
public interface IAdMgr
{
    void Init(Action? initedAction);

    void SetNpa(bool isNpa);

    void SetPrivate(bool isNpa);

    void ShowPrivacy();

    void Pause(bool isPaused);
}

public sealed class AdMgrMgr : IAdMgr
{
    public void Init(Action? initedAction)
    {
        // The service starts with the player's stored answer, so that a refusal holds from the first request on.
        SetPrivate(!AdMgr.Instance.IsEUAccpetPersonalizedAds);
        // Subscribed before Start, so that a service which comes up within that call is heard too.
        Service.Ads.Started += () => initedAction?.Invoke();
        Service.Ads.Start(SDKConfig.Instance.MediationKey ?? "");
    }

    public void SetNpa(bool isNpa)
    {
        Run.Log.Info("AD: Set Npa: " + isNpa);
        var ads = AdMgr.Instance;
        ads.BannerManager?.SetNpa(isNpa);
        ads.BannerManager_2?.SetNpa(isNpa);
        ads.InterstitialManager?.SetNpa(isNpa);
        ads.RewardManager?.SetNpa(isNpa);
        ads.AppOpenManager?.SetNpa(isNpa);
        SetPrivate(isNpa);
    }

    public void SetPrivate(bool isNpa)
    {
        Run.Log.Info("Npa HasUserConsent: " + !isNpa);
        Run.Log.Info("Npa doNotSell: " + isNpa);
        // The two are opposites: isNpa true gives hasConsent false and doNotSell true.
        Service.Ads.SetConsent(hasConsent: !isNpa, doNotSell: isNpa);
    }

    public void ShowPrivacy()
    {
        var shown = false;
        if (Service.Ads.IsInConsentRegion)
        {
            Service.Ads.ShowConsentForm(error => shown = error is null);
        }

        // Also true outside the consent region, where no form was tried.
        if (!shown)
        {
            SDKMgr.ShowGDPRConsentDialogAndWait1();
        }
    }

    public void Pause(bool isPaused)
    {
    }
}
