/*
 * Runs the launch sequence between ad start-up and the home screen, and keeps the stored answers
 * about choosers and privacy. ShowAppOpen is the entry: it goes through the app-open ad, a chooser
 * or a plain wait for the medium rectangle, and each route it starts here hands control back
 * through the caller's action. Waits run as routines over CheckLoaded, which polls until the ad is
 * there or the time is spent. The one-argument ShowChooseLanguageOrCY is a second entry, sharing
 * m_IsShowChooseLanguageOrCY with the first so that one launch opens at most one chooser. The
 * consent methods store the answer before starting the ad service.
 */
using ZelSDK.Config;
using ZelSDK.Tools;

namespace ZelSDK.Ad;

// Between the start of the ad layer and the home screen: an app-open ad where one is enabled, and on the first
// launches one chooser a launch beside the medium rectangle; and the player's stored privacy answers.
public sealed partial class AdMgr
{
    /// <summary>
    /// These five strings are the keys the answers are stored under, so renaming one orphans what
    /// players have already saved.
    /// </summary>
    public const string ChooseLanguage = "ChooseLanguage";
    public const string ChooseCY = "ChooseCY";
    public const string EU_AcceptPersonalizedAds = "EU_AcceptPersonalizedAds";
    public const string EU = "EU";
    public const string SureEU = "SureEU";

    /// <summary>The polls of the waits for a banner, in real seconds.</summary>
    private const float PollSeconds = 0.5f;

    /// <summary>What a chooser gets when the app-open ad has used up the whole budget.</summary>
    private const float LeastChooserBudget = 3;

    private const string NetworkPrivacyPage = "https://example.com/ad-network/privacy";
    private const string EnginePrivacyPage = "https://example.com/engine/privacy";

    /// <summary>
    /// Stays true until a chooser really opens; a wait that ends without the rectangle leaves it
    /// set, so the chooser can still be offered later in the same launch.
    /// </summary>
    private bool m_IsShowChooseLanguageOrCY = true;
    /// <summary>
    /// In the cached answers -1 means not yet read from the preferences; after that they hold 0 or
    /// 1.
    /// </summary>
    private int m_EU_AccpetPersonalizedAds = -1;
    private int m_EU = -1;
    private int m_SureEU = -1;

    public bool IsChooseLanguage
    {
        get => Run.Preferences.Has(ChooseLanguage);
        set => Run.Preferences.SetFlag(ChooseLanguage, value);
    }

    public bool IsChooseCY
    {
        get => Run.Preferences.Has(ChooseCY);
        set => Run.Preferences.SetFlag(ChooseCY, value);
    }

    /// <summary>True unless the player has refused personalised ads.</summary>
    public bool IsEUAccpetPersonalizedAds
    {
        // The first read fills the cache, with 1 (accepted) as the default for a player who was
        // never asked; later reads do not touch the preferences.
        get => (m_EU_AccpetPersonalizedAds < 0 ? m_EU_AccpetPersonalizedAds = Run.Preferences.GetInt(EU_AcceptPersonalizedAds, 1) : m_EU_AccpetPersonalizedAds) == 1;
        set => Run.Preferences.SetInt(EU_AcceptPersonalizedAds, m_EU_AccpetPersonalizedAds = value ? 1 : 0);
    }

    public bool IsEU
    {
        get => (m_EU < 0 ? m_EU = Run.Preferences.GetInt(EU, 0) : m_EU) == 1;
        set => Run.Preferences.SetInt(EU, m_EU = value ? 1 : 0);
    }

    public bool IsSureEU
    {
        get => true;
        set => Run.Preferences.SetInt(SureEU, m_SureEU = value ? 1 : 0);
    }

    public void ShowAppOpen(SDKConfig sdkConfig, Action onAppOpenedAction)
    {
        var start = Run.Clock.PreciseRealTime;
        var budget = sdkConfig.MaxLoadTimeOfMREC;
        // Read before the ad is loaded, because it decides which callback the ad gets: with both
        // picks stored the caller's action follows directly, otherwise a chooser step comes
        // between.
        var answered = IsChooseLanguage && IsChooseCY;
        if (sdkConfig.IsEnableOpenAd)
        {
            SDKMgr.Instance.LoadAppOpen(budget, "appopen", true, answered ? onAppOpenedAction : () =>
            {
                // The ad and the chooser share one budget. With a budget of 10, an ad that took 4
                // s leaves 6 for the chooser's wait; one that took 12 s leaves -2, which becomes
                // 3.
                var left = budget - (float)(Run.Clock.PreciseRealTime - start);
                left = left <= 0 ? LeastChooserBudget : left;
                Run.Log.Info("time2:" + left);
                ShowChooseLanguageOrCY(sdkConfig, left, onAppOpenedAction);
            });
        }
        else if (answered)
        {
            StartRoutine(CheckBanner2Loaded(budget, _ => onAppOpenedAction()));
        }
        else
        {
            ShowChooseLanguageOrCY(sdkConfig, budget, onAppOpenedAction);
        }
    }

    /// <summary>Waits up to <paramref name="time"/> seconds, behind the loading bar, for the medium rectangle.</summary>
    public IEnumerator<Wait> CheckBanner2Loaded(float time, Action<bool> finishCheckAction) =>
        CheckLoaded(time, () => BannerManager_2?.IsLoaded == true, finishCheckAction);

    /// <summary>
    /// The ordinary banner is asked only when it has at least one unit; with an empty list or no
    /// manager the native banner decides instead.
    /// </summary>
    public IEnumerator<Wait> CheckBannerLoaded(float time, Action<bool> finishCheckAction) =>
        CheckLoaded(time, () => BannerManager is { AdList.Count: > 0 } banners ? banners.IsLoaded : NativeBannerManager?.IsLoaded == true, finishCheckAction);

    /// <summary>
    /// Language comes first, and the other chooser is considered only once a language is stored, so
    /// the two fall on different launches. Without a chooser to offer, the action runs at once;
    /// with choosers switched off or already used, it runs after the rectangle's wait, whatever
    /// that wait finds.
    /// </summary>
    public void ShowChooseLanguageOrCY(SDKConfig sdkConfig, float time, Action onAppOpenedAction)
    {
        if (sdkConfig.IsEnableChooseLanguage && m_IsShowChooseLanguageOrCY)
        {
            if (!IsChooseLanguage)
            {
                StartRoutine(CheckBanner2Loaded(time, loaded => OfferChooser(loaded, language: true, onAppOpenedAction)));
            }
            else if (sdkConfig.IsEnableChooseCY && !IsChooseCY)
            {
                StartRoutine(CheckBanner2Loaded(time, loaded => OfferChooser(loaded, language: false, onAppOpenedAction)));
            }
            else
            {
                onAppOpenedAction();
            }
        }
        else
        {
            StartRoutine(CheckBanner2Loaded(time, _ => onAppOpenedAction()));
        }
    }

    /// <summary>A chooser that is still due, when the medium rectangle is there to go beside it.</summary>
    public void ShowChooseLanguageOrCY(Action? onAppOpenedAction)
    {
        // The action runs only after a chooser has opened and closed. On each early return it is
        // not called, so callers must not rely on it to continue.
        if (!m_IsShowChooseLanguageOrCY)
        {
            return;
        }

        var language = !IsChooseLanguage;
        if (!language && IsChooseCY)
        {
            return;
        }

        // A missing rectangle is requested and the launch flag is left alone, so a later call can
        // open the chooser once the ad has arrived.
        if (BannerManager_2?.IsLoaded != true)
        {
            BannerManager_2?.RequestAd();
            return;
        }

        m_IsShowChooseLanguageOrCY = false;
        BannerManager?.HideAd();
        OpenChooser(language, onAppOpenedAction, applyPick: false);
    }

    /// <summary>
    /// Only passes the answer on to the caller; storing it and starting the ads is the work of
    /// GDRPAccpet.
    /// </summary>
    public void ShowGDPRConsentDialogAndWait(Action<bool>? gdprAction) =>
        SdkGDPRConsentDialog.Show([NetworkPrivacyPage, EnginePrivacyPage, SDKConfig.Instance.Url_Privacy ?? ""], accept =>
        {
            gdprAction?.Invoke(accept);
            Run.Log.Info($"AD: the consent dialog answers {accept}");
        });

    /// <summary>
    /// The order matters: the answer is stored, then the ad layer gets its inverse as the
    /// non-personalised flag, and only then does the service start. If the service was started
    /// earlier, the last call does nothing.
    /// </summary>
    public void GDRPAccpet(bool isAccpetPersonalizedAds)
    {
        Run.Log.Info("AD: GDRP Accpet Personalized Ads :" + isAccpetPersonalizedAds);
        Analytics.Analytics.Event(["AD", nameof(ZelSDK.AdState.IsEUAccpetPAds), $"{isAccpetPersonalizedAds}"]);
        IsEUAccpetPersonalizedAds = isAccpetPersonalizedAds;
        SetNpa(!IsEUAccpetPersonalizedAds);
        InitMobileAds();
    }

    /// <summary>
    /// The location check answers through the overload that takes a bool, which goes on to the
    /// dialog or straight to the ad service.
    /// </summary>
    public void RequestGDRP()
    {
        Run.Log.Info("AD: Request GDRP");
        SdkGDPRConsentDialog.IsGDPRApplicable2(RequestGDRP);
    }

    public void RequestGDRP(bool isGDPRApplicable)
    {
        Run.Log.Info("AD: Is user possibly located in the EEA: " + isGDPRApplicable);
        // Where consent applies, the service start waits for the dialog's answer through
        // GDRPAccpet; elsewhere it starts immediately.
        if (isGDPRApplicable)
        {
            IsEU = true;
            SdkGDPRConsentDialog.Show([NetworkPrivacyPage, EnginePrivacyPage, SDKConfig.Instance.Url_Privacy ?? ""], GDRPAccpet);
        }
        else
        {
            InitMobileAds();
        }

        Analytics.Analytics.Event(["AD", nameof(ZelSDK.AdState.Locate) + "GDPR", $"{isGDPRApplicable}"]);
    }

    public void ShowTermsService() => TermsOfServiceDialog.Show(
        SDKConfig.Instance.ServiceLink ?? "", SDKConfig.Instance.Url_Privacy ?? "",
        () => MainThreadQueue.Instance.executeInUpdate(InitMobileAds));

    private IEnumerator<Wait> CheckLoaded(float time, Func<bool> isLoaded, Action<bool> finishCheckAction)
    {
        var showsBar = Config.IsUseSelfLoadingPanel;
        if (showsBar)
        {
            OpenAppLoading.Show(time);
        }

        var countdown = time;
        // Waits before it looks, so even a time of 0 gives one check after half a second. A time
        // of 3 gives at most six checks, and an ad found on the last one still counts as loaded.
        while (true)
        {
            yield return Wait.RealSeconds(PollSeconds);
            countdown -= PollSeconds;
            var loaded = isLoaded();
            if (loaded || countdown <= 0)
            {
                if (showsBar)
                {
                    OpenAppLoading.Instance?.HideS();
                }

                // Called exactly once per wait, after the loading bar is hidden, with false when
                // the time ran out.
                finishCheckAction(loaded);
                yield break;
            }
        }
    }

    private void OfferChooser(bool loaded, bool language, Action onAppOpenedAction)
    {
        if (!loaded)
        {
            onAppOpenedAction();
            return;
        }

        m_IsShowChooseLanguageOrCY = false;
        OpenChooser(language, onAppOpenedAction, applyPick: true);
    }

    /// <summary>
    /// At start-up the pick is applied here, before the game opens its first panels; on a return home the caller's
    /// action applies it.
    /// </summary>
    private void OpenChooser(bool language, Action? then, bool applyPick)
    {
        // A null pick stores nothing, so that chooser is due again on a later launch. A real pick
        // is stored and, at start-up, applied before the follow-up action runs, so that action
        // already sees the choice.
        Action<string?> closed = pick =>
        {
            if (pick is not null)
            {
                if (language)
                {
                    IsChooseLanguage = true;
                }
                else
                {
                    IsChooseCY = true;
                }

                if (applyPick)
                {
                    ChooserPicks.Apply(language ? null : pick, language ? pick : null);
                }
            }

            BannerManager_2?.HideAd();
            then?.Invoke();
        };
        if (language)
        {
            ChooseLanguageCanvas.Show(closed);
        }
        else
        {
            ChooseCYCanvas.Show(closed);
        }

        BannerManager_2?.ShowBanner("");
    }
}
