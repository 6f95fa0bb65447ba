/*
 * Owns the ad managers and drives them from service start to timed reloads. Init creates the
 * managers, starts the service through InitMobileAds and then begins the launch sequence. The
 * service's answer and a time-out race each other; both mark the managers as started and call
 * LoadMobileAds, and flags let the staged first load run only once. Reload timers start together
 * with the service and run beside those stages. Messages from the native-ad plug-in enter through
 * Receive and are passed to the first unit of the matching manager.
 */
using Skirmish.Services;
using ZelSDK.Config;
using ZelSDK.Tools;

namespace ZelSDK.Ad;

/// <summary>
/// The ad front of the run: it makes the managers of the seven kinds, starts the ad service with a time-out, loads the
/// first ads in stages, runs the reload timers and the first launch's sequence, and hears the native-ad plug-in.
/// </summary>
public sealed partial class AdMgr : Behaviour, IMessageReceiver
{
    private const string ObjectName = "AdMgr";

    /// <summary>How long the service may take to start before the ads are loaded anyway, in real seconds.</summary>
    private const float InitializeTimeOut = 120;
    /// <summary>
    /// The gap between banners and interstitial, and again between interstitial and rewarded ad.
    /// </summary>
    private const float StageSeconds = 3;

    /// <summary>
    /// Run times, in seconds, that must have passed before a timed rewarded request;
    /// m_LoadTimeIndex picks the one in force.
    /// </summary>
    private readonly float[] m_LoadTimes = [30, 60];
    private SDKConfig? m_SdkConfig;
    private Action? m_OnSdkInitialized;
    private bool m_IsExeOnAppOpenedAction;
    private bool m_IsInitMobileAds;
    private Routine? ie_InitializeTimeOut;
    /// <summary>
    /// Set by the first of service answer and time-out to reach LoadMobileAds, which makes the
    /// other one's load a no-op.
    /// </summary>
    private bool m_IsExecuteLoadMobileAds;
    /// <summary>
    /// Shared by LoadAdsEx and LoadMobileAds, so the first load is started by whichever comes first
    /// and not repeated by the other.
    /// </summary>
    private bool m_IsLoadAds;
    private int m_LoadTimeIndex;

    /// <summary>
    /// Looks for a live registered instance, then for one in the scene, and spawns one only when
    /// both fail; what the last two give is registered for the next call.
    /// </summary>
    public static AdMgr Instance => Run.Instances.Find<AdMgr>().IfAlive() ?? Run.Instances.Set(Run.Scenes.Find<AdMgr>() ?? Spawn());

    public BannerManager? BannerManager { get; private set; }

    public BannerManager2? BannerManager_2 { get; private set; }

    public NativeBannerManager? NativeBannerManager { get; private set; }

    public NativeBannerSmallManager? NativeBannerSmallManager { get; private set; }

    public InterstitialManager? InterstitialManager { get; private set; }

    public RewardManager? RewardManager { get; private set; }

    public AppOpenManager? AppOpenManager { get; private set; }

    private AdMgrMgr m_AdMgrMgr { get; } = new();

    /// <summary>
    /// Falls back to the shared configuration until Init has supplied one.
    /// </summary>
    private SDKConfig Config => m_SdkConfig ?? SDKConfig.Instance;

    /// <summary>
    /// Managers that have not been created yet are null and drop out in OfType, so a loop over this
    /// is valid before Init too.
    /// </summary>
    private IEnumerable<AdManagerBase> Managers =>
        new AdManagerBase?[] { BannerManager, BannerManager_2, NativeBannerManager, NativeBannerSmallManager, InterstitialManager, RewardManager, AppOpenManager }
            .OfType<AdManagerBase>();

    /// <summary>Starts the ad layer. <paramref name="onAppOpenedAction"/> runs once, when the first launch's sequence ends.</summary>
    public void Init(SDKConfig sdkConfig, Action? onSdkInitialized, Action? onAppOpenedAction)
    {
        m_OnSdkInitialized = onSdkInitialized;
        Run.Log.Info("AD: Init");
        Analytics.Analytics.Event(["InitSDK", "InitADMgr"]);
        m_SdkConfig = sdkConfig;
        // Must come before InitMobileAds: the interstitial timer is started only if its manager
        // exists by then, and load requests to a null manager are silently skipped.
        CreateAdManager(!IsEUAccpetPersonalizedAds);
        // With both picks stored no chooser needs the medium rectangle, so unless the game itself
        // uses it, its manager is emptied before the first ads are requested.
        if (!sdkConfig.IsInGameHasBanner2 && IsChooseLanguage && IsChooseCY)
        {
            BannerManager_2?.Empty();
        }

        m_IsExecuteLoadMobileAds = false;
        // This branch does not start the service, but the launch sequence below is still begun.
        if (sdkConfig.MediationEnum == MediationEnum.Secondary)
        {
            Run.Log.Error("AD: the second mediation has no starter in this build");
        }
        else
        {
            InitMobileAds();
        }

        // The sequence can reach its end by several routes, so the flag keeps a second arrival
        // from running the caller's action again.
        ShowAppOpen(sdkConfig, () =>
        {
            if (!m_IsExeOnAppOpenedAction)
            {
                m_IsExeOnAppOpenedAction = true;
                onAppOpenedAction?.Invoke();
            }
        });
    }

    public void SetNpa(bool isNpa) => m_AdMgrMgr.SetNpa(isNpa);

    public void ShowPrivate() => m_AdMgrMgr.ShowPrivacy();

    /// <summary>
    /// Reached from Init, the consent answers, the terms dialog and a delayed start; the first call
    /// does the work and later ones return, so callers need not check.
    /// </summary>
    public void InitMobileAds()
    {
        if (m_IsInitMobileAds)
        {
            return;
        }

        m_IsInitMobileAds = true;
        m_AdMgrMgr.Init(OnSdkInitializedEvent);
        ie_InitializeTimeOut = StartRoutine(InitializeTimeOutSteps());
        StartLoadAdTimer();
    }

    /// <summary>
    /// Gives other callers two seconds to start the service first; if one has, the call at the end
    /// changes nothing.
    /// </summary>
    public IEnumerator<Wait> InitMobileAdsTimeOut()
    {
        yield return Wait.RealSeconds(2);
        Run.Log.Info("AD: Init MobileAds Time Out");
        InitMobileAds();
    }

    public void RequestGDRPOrCreateAndLoads() => InitMobileAds();

    /// <summary>
    /// Starts the staged load without waiting for the service's answer, and does not mark the
    /// managers as started.
    /// </summary>
    public void LoadAdsEx()
    {
        if (!m_IsLoadAds)
        {
            m_IsLoadAds = true;
            LoadAds();
        }
    }

    /// <summary>The native-ad plug-in's messages.</summary>
    public void Receive(string message, string argument)
    {
        // The cases compare with the method names, so renaming one of these methods also changes
        // the message text the plug-in has to send.
        switch (message)
        {
            case nameof(NativeBannerLoaded): NativeBannerLoaded(argument); break;
            case nameof(NativeBannerLoadFailed): NativeBannerLoadFailed(argument); break;
            case nameof(NativeBannerClicked): NativeBannerClicked(argument); break;
            case nameof(NativeBannerSmallLoaded): NativeBannerSmallLoaded(argument); break;
            case nameof(NativeBannerSmallLoadFailed): NativeBannerSmallLoadFailed(argument); break;
            case nameof(NativeBannerSmallClicked): NativeBannerSmallClicked(argument); break;
            case nameof(NativeBannerRevenue): NativeBannerRevenue(argument); break;
            default: Run.Log.Warning($"AD: no such message: {message}"); break;
        }
    }

    public void NativeBannerLoaded(string str) => Heard(NativeBannerManager, str, loaded: true, "NativeBannerLoaded");

    public void NativeBannerLoadFailed(string str) => Heard(NativeBannerManager, str, loaded: false, "NativeBannerLoadFailed:" + str);

    public void NativeBannerClicked(string str) => Clicked("NativeBannerClicked:" + str);

    public void NativeBannerSmallLoaded(string str) => Heard(NativeBannerSmallManager, str, loaded: true, "NativeBannerSmallLoaded");

    public void NativeBannerSmallLoadFailed(string str) =>
        Heard(NativeBannerSmallManager, str, loaded: false, "NativeBannerSmallLoadFailed:" + str);

    public void NativeBannerSmallClicked(string str) => Clicked("NativeBannerSmallClicked:" + str);

    /// <summary>A text that is not a number reports nothing, and writes nothing.</summary>
    public void NativeBannerRevenue(string revenue)
    {
        // The invariant culture makes "0.5" mean one half whatever the device's language;
        // exponents are accepted too, so "1e-3" reads as 0.001.
        if (double.TryParse(revenue, System.Globalization.NumberStyles.Any, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            SdkTools.AdRevenue(value, "nativebanner", null, null, null, null, null, (int)MediationEnum.Primary);
            Run.Log.Info("NativeBannerRevenue:" + revenue);
        }
    }

    protected override void OnPause(bool paused) => m_AdMgrMgr.Pause(paused);

    /// <summary>Only the first unit of a native manager hears the plug-in.</summary>
    private static void Heard(AdManagerBase? manager, string str, bool loaded, string line)
    {
        // A null manager, or a first ad of another type, leaves only the log line.
        if (manager?.FirstAd is NativeBannerUnit unit)
        {
            if (loaded)
            {
                unit.HandleOnAdLoaded(str, null);
            }
            else
            {
                unit.HandleOnAdFailedToLoad(str, null);
            }
        }

        Run.Log.Info(line);
    }

    /// <summary>The player comes back from the advertiser's page, which is no reason for an ad.</summary>
    private static void Clicked(string line)
    {
        global::AppOpenManager.EnableShow = false;
        Run.Log.Info(line);
    }

    private static AdMgr Spawn()
    {
        var host = Run.Scenes.Spawn(new SceneObject(ObjectName));
        // Kept across scene loads so that the managers and running timers outlive a scene change.
        Run.Scenes.KeepAcrossLoads(host);
        return host.Add(new AdMgr());
    }

    private void CreateAdManager(bool isNpa)
    {
        Run.Log.Info("AD: Create Ad Manager, isNpa: " + isNpa);
        var config = Config;
        BannerManager = new BannerManager(config.IsBannerLoadedShow, config.BannerSize, config.BannerAdPosition, true, isNpa);
        BannerManager_2 = new BannerManager2(config.IsBannerLoadedShow_2, config.BannerSize_2, config.BannerAdPosition_2, true, isNpa);
        // Both native managers take the size and position of the first banner and share one
        // show-on-load setting.
        NativeBannerManager = new NativeBannerManager(config.IsNativeBannerLoadedShow_3, config.BannerSize, config.BannerAdPosition, true, isNpa);
        NativeBannerSmallManager = new NativeBannerSmallManager(config.IsNativeBannerLoadedShow_3, config.BannerSize, config.BannerAdPosition, true, isNpa);
        InterstitialManager = new InterstitialManager(false, config.IsLoadInterstitial_AtClose, isNpa);
        RewardManager = new RewardManager(false, config.IsLoadReward_AtClose, isNpa);
        AppOpenManager = new AppOpenManager(false, false, isNpa);
        // The managers received the flag in their constructors; this passes the same value to the
        // service wrapper, so both sides agree before the service starts.
        SetNpa(isNpa);
    }

    /// <summary>The service says it has started; this may come on another thread.</summary>
    private void OnSdkInitializedEvent()
    {
        // Runs directly on the thread the service calls from, before the managers are marked, so
        // the callback must not expect ads to be ready.
        m_OnSdkInitialized?.Invoke();
        Run.Log.Info("AD: Initialize Complete");
        Analytics.Analytics.Event(["InitSDK", "InitADMgr", "Success"]);
        // Marking the managers and starting routines is handed to the main thread's queue, as the
        // answer may arrive elsewhere.
        MainThreadQueue.Instance.executeInUpdate(() =>
        {
            SetAdInited();
            LoadMobileAds();
        });
        ZelLog.Log("OnSdkInitializedEvent");
    }

    private IEnumerator<Wait> InitializeTimeOutSteps()
    {
        yield return Wait.RealSeconds(InitializeTimeOut);
        Run.Log.Info("AD: Initialize Time Out");
        Analytics.Analytics.Event(["InitSDK", "InitADMgr", "TimeOut"]);
        // Same two steps in the same order as a successful start: the managers must count as
        // started before the first requests go out.
        SetAdInited();
        LoadMobileAds();
    }

    private void SetAdInited()
    {
        foreach (var manager in Managers)
        {
            manager.IsInited = true;
        }
    }

    private void LoadMobileAds()
    {
        // An answer in time cancels the pending time-out here. An answer after the time-out still
        // marks the managers again, but the check below stops a second load.
        ie_InitializeTimeOut?.Stop();
        if (m_IsExecuteLoadMobileAds)
        {
            return;
        }

        m_IsExecuteLoadMobileAds = true;
        // False here when LoadAdsEx has already begun the stages.
        if (!m_IsLoadAds)
        {
            m_IsLoadAds = true;
            LoadAds();
        }
    }

    private void LoadAds()
    {
        Run.Log.Info("AD: Load Ads");
        Analytics.Analytics.Event(["AD", "LoadAds"]);
        StartRoutine(Stages());

        // Banner requests go out first, the interstitial after about 3 s and the rewarded ad after
        // about 6 s. A kind switched off in the configuration skips its request but not the pause,
        // so the later ones keep their times.
        IEnumerator<Wait> Stages()
        {
            var config = Config;
            yield return Wait.RealSeconds(0);
            if (config.IsLoadBanner_AtStartGame)
            {
                BannerManager?.RequestAd();
            }

            // The two native managers are requested without a configuration switch, unlike the
            // other kinds.
            NativeBannerManager?.RequestAd();
            NativeBannerSmallManager?.RequestAd();
            if (config.IsLoadBanner_AtStartGame_2)
            {
                BannerManager_2?.RequestAd();
            }

            yield return Wait.RealSeconds(StageSeconds);
            if (config.IsLoadInterstitial_AtStartGame)
            {
                InterstitialManager?.RequestAd();
            }

            yield return Wait.RealSeconds(StageSeconds);
            if (config.IsLoadReward_AtStartGame)
            {
                RewardManager?.RequestAd();
            }
        }
    }

    private void StartLoadAdTimer()
    {
        var config = Config;
        // An interval below 5 means no timer: 4 starts nothing, 5 does.
        if (config.Interstitial_LoadAd_Time >= 5 && InterstitialManager is { } interstitials)
        {
            StartRoutine(interstitials.StartTimeLoadAd(config.Interstitial_LoadAd_Time));
            Run.Log.Info("AD: Start Interstitial Time Load Ad");
        }

        if (config.Reward_LoadAd_Time >= 5 && SDKConfig.Instance.IsLoadReward_AtStartGame)
        {
            StartRoutine(StartTimeLoadRewardAd(config.Reward_LoadAd_Time));
            Run.Log.Info("AD: Start Reward Time Load Ad");
        }
    }

    /// <summary>No timed rewarded request in the first 30 s of a run; from 60 s on, whenever none is to be had.</summary>
    private IEnumerator<Wait> StartTimeLoadRewardAd(float time)
    {
        while (true)
        {
            yield return Wait.RealSeconds(time);
            Run.Log.Info("AD: TimeLoadAd AdType: Reward");
            // Without a manager this round is skipped, and the loop tries again after the next
            // interval.
            if (RewardManager is not { } rewards)
            {
                continue;
            }

            if (rewards.IsNotAtAdLoadingAndLoaded)
            {
                // With an interval of 25 s counted from the start of the run, the tick at 25 fails
                // against 30, the one at 50 passes and moves the index to 60, and the one at 75
                // passes and moves it back to 30. Once past 60 s both limits are met, so only the
                // interval spaces the requests.
                if (Run.Clock.PreciseRealTime > m_LoadTimes[m_LoadTimeIndex])
                {
                    Run.Log.Info("AD: TimeLoadAd Load Ad, AdType: Reward");
                    m_LoadTimeIndex = (m_LoadTimeIndex + 1) % m_LoadTimes.Length;
                    rewards.RequestAd();
                }
            }
            else
            {
                // Also reached while an ad is still loading, when the index is left as it is; only
                // a loaded ad sets it back to the first limit.
                if (rewards.IsLoaded)
                {
                    m_LoadTimeIndex = 0;
                }

                Run.Log.Info("AD: TimeLoadAd Loaded Ad, AdType: Reward");
            }
        }
    }
}
