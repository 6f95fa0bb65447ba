/*
 * Forwards the game's calls to the managers that AdMgr holds, to the store tools and to the
 * analytics services; a banner or reward call does nothing while its manager is null. Level
 * reports carry state: LevelStarted and LevelEnded compare the level with LevelStartIndex, which
 * is kept in the preferences, and add a first-time report to the regular one, and a level's end
 * moves that index on. ShowInterstitial stamps m_PreShowAppOpenAdInterTime, which ResumeAdIsDue
 * reads to space out the ads shown on a return.
 */
using System.Globalization;
using Skirmish.Services;
using ZelSDK.Ad;
using ZelSDK.Tools;

namespace ZelSDK;

// What the game calls: banners, interstitials, rewarded ads, level reports, privacy, choosers and the store tools.
public sealed partial class SDKMgr
{
    private const string LevelStartIndexKey = "LevelStartIndex";
    private const string FirstPlayKey = "FirstPlay";
    private const float WebViewSeconds = 5;

    /// <summary>
    /// Minus one means not read yet in this run; IsFirstPlay then settles it as 0 or 1.
    /// </summary>
    private int m_IsFirstPlay = -1;
    private int m_LevelStartIndex = -1;
    /// <summary>
    /// This flag and the two native ones below go from false to true through Sticky and are not
    /// taken back.
    /// </summary>
    private bool m_IsBannerLoaded;
    private bool m_IsNativeBannerLoaded;
    private bool m_IsNativeBannerSmallLoaded;
    private bool m_IsWebViewLoaded;
    /// <summary>
    /// The last level started in this run. It is not stored, so after a relaunch an unfinished
    /// level can be reported as a first start again.
    /// </summary>
    private int preStartLevel = -1;

    public enum NativeBannerSize
    {
        Normal = 0,
        Small = 1,
        NONE = 2,
    }

    /// <summary>The first level that has not yet been started to its end: from there on, starts count as first ones.</summary>
    public int LevelStartIndex
    {
        get => m_LevelStartIndex < 0 ? m_LevelStartIndex = Run.Preferences.GetInt(LevelStartIndexKey, 0) : m_LevelStartIndex;
        set => Run.Preferences.SetInt(LevelStartIndexKey, m_LevelStartIndex = value);
    }

    /// <summary>True all through the installation's first run.</summary>
    public bool IsFirstPlay
    {
        get
        {
            if (m_IsFirstPlay < 0)
            {
                // The test has to come before the next line writes the key. The answer stays in
                // the field, because a second test in this run would find the key.
                m_IsFirstPlay = Run.Preferences.Has(FirstPlayKey) ? 0 : 1;
                Run.Preferences.SetInt(FirstPlayKey, 1);
                // Saved at once, so that a run that is cut short still counts as the first.
                Run.Preferences.Save();
            }

            return m_IsFirstPlay == 1;
        }
        set => Run.Preferences.SetInt(FirstPlayKey, 1);
    }

    private static AdMgr Ads => AdMgr.Instance;

    public static void ShowPrivacy() => Ads.ShowPrivate();

    public static void ShowGDPRConsentDialogAndWait1() => Instance.ShowGDPRConsentDialogAndWait();

    public static void GDPRAccpet(bool result)
    {
        Run.Log.Info("GDPRAccpet Result: " + result);
        Ads.IsEUAccpetPersonalizedAds = result;
        Ads.SetNpa(!result);
    }

    public static void Rate() => SdkTools.Rate(Service.Device.PackageId);

    public static void ShareOther() => SdkTools.ShareOther(Service.Device.PackageId);

    public static void Download(string package) => SdkTools.Download(package);

    public static void MoreGame() => SdkTools.MoreGame();

    public static void EventDesign(string name) => DesignEvent.Event(name);

    public static string GetLevelFirstName(long level) => "levelf_" + Digits(level);

    public static string GetLevelName(long level) => "level_" + Digits(level);

    public void ShowBanner(string adPos) => Ads.BannerManager?.ShowBanner(adPos);

    public void HideBanner() => Ads.BannerManager?.HideAd();

    public void ShowBanner_2(string adPos) => Ads.BannerManager_2?.ShowBanner(adPos);

    public void HideBanner_2() => Ads.BannerManager_2?.HideAd();

    /// <summary>Whether the screen shown has the second banner up, or asked for and on its way.</summary>
    public bool IsBanner_2Asked => Ads.BannerManager_2?.IsAskedToShow == true;

    public void ShowNativeBanner(string adPos) => Ads.NativeBannerManager?.ShowBanner(adPos);

    public void HideNativeBanner() => Ads.NativeBannerManager?.HideAd();

    public void ShowNativeBannerSmall(string adPos) => Ads.NativeBannerSmallManager?.ShowBanner(adPos);

    public void HideNativeBannerSmall() => Ads.NativeBannerSmallManager?.HideAd();

    /// <summary>
    /// The two native sizes take turns: showing one hides the other. NONE matches neither branch
    /// and leaves both as they are.
    /// </summary>
    public void ShowNativeBanner(NativeBannerSize size)
    {
        if (size == NativeBannerSize.Small)
        {
            HideNativeBanner();
            ShowNativeBannerSmall("");
        }
        else if (size == NativeBannerSize.Normal)
        {
            ShowNativeBanner("");
            HideNativeBannerSmall();
        }
    }

    /// <summary>
    /// Hides by exclusion: Small hides the small one, Normal the normal one, and NONE passes both
    /// tests and hides both.
    /// </summary>
    public void HideNativeBanner(NativeBannerSize size)
    {
        if (size != NativeBannerSize.Small)
        {
            HideNativeBanner();
        }

        if (size != NativeBannerSize.Normal)
        {
            HideNativeBannerSmall();
        }
    }

    /// <summary>Once a banner has loaded, the layout keeps room for it for the rest of the run.</summary>
    public bool IsBannerLoaded() => Sticky(ref m_IsBannerLoaded, Ads.BannerManager);

    public bool IsNativeBannerLoaded() => Sticky(ref m_IsNativeBannerLoaded, Ads.NativeBannerManager);

    public bool IsNativeBannerSmallLoaded() => Sticky(ref m_IsNativeBannerSmallLoaded, Ads.NativeBannerSmallManager);

    public bool IsBannerShowing() => IsBannerLoaded();

    /// <summary>
    /// Shows an interstitial unless one was shown less than <paramref name="showInterstitialCDTime"/> seconds ago;
    /// <paramref name="showNextAction"/> runs once either way, as soon as the ad is on screen or none will be.
    /// </summary>
    public void ShowInterstitial(
        InterstitialManagerBase? interstitialManager, string adPos, Action? showNextAction, bool isNoFillShowSelfAd,
        float showInterstitialCDTime)
    {
        // Without a manager no ad will come, so the follow-up runs at once and the game's flow
        // goes on.
        if (interstitialManager is null)
        {
            showNextAction?.Invoke();
            return;
        }

        interstitialManager.ShowInterstitial(adPos, showNextAction, state =>
        {
            // This stamp makes a resume ad keep its distance from an ordinary interstitial too.
            if (state == Ad.AdState.OnAdShouldShow)
            {
                m_PreShowAppOpenAdInterTime = Run.Clock.PreciseRealTime;
            }
        }, isNoFillShowSelfAd, showInterstitialCDTime);
    }

    public void ShowInterstitial(string adPos, Action? showNextAction, bool isNoFillShowSelfAd, float showInterstitialCDTime) =>
        ShowInterstitial(Ads.InterstitialManager, adPos, showNextAction, isNoFillShowSelfAd, showInterstitialCDTime);

    /// <summary><paramref name="rewardAction"/> runs once, when the ad says that the reward was earned; never otherwise.</summary>
    public void ShowReward(Action? rewardAction, string adPos, bool isNoFillShowSelfAd, string? timeOutTips) =>
        Ads.RewardManager?.ShowReward(rewardAction, adPos, _ => { }, isNoFillShowSelfAd, timeOutTips);

    public bool IsRewardLoaded() => Ads.RewardManager?.IsLoaded == true;

    public void ShowGDPRConsentDialogAndWait() => Ads.ShowGDPRConsentDialogAndWait(GDPRAccpet);

    public void ShowChooseLanguageOrCY(Action? action) => Ads.ShowChooseLanguageOrCY(action);

    public void LevelStarted(int level)
    {
        var text = level.ToString(CultureInfo.InvariantCulture);
        // A first start needs a level at or past LevelStartIndex and above the last one started.
        // With the index at 3 and preStartLevel at -1, starting level 3 sends both reports; a
        // retry fails 3 > 3 and sends the regular one.
        if (level >= LevelStartIndex && level > preStartLevel)
        {
            Service.Design.SendProgression(Progression.Start, GetLevelFirstName(level), "Regular", "");
            Analytics.Analytics.LevelStart_f(text);
            Analytics.Analytics.Event2("level_start_f");
            Run.Log.Info("LevelStarted_f" + level);
        }

        Service.Design.SendProgression(Progression.Start, GetLevelName(level), "Regular", "");
        Analytics.Analytics.LevelStart(text);
        Run.Log.Info("LevelStarted" + level);
        preStartLevel = level;
        if (level == 0)
        {
            BeginnerEvent.first_play_0();
        }

        Analytics.Analytics.Event2("level_start");
    }

    public void LevelCompleted(int level, float time, string? wp) => LevelEnded(level, time, wp, Progression.Complete);

    public void LevelFailed(int level, float time, string? wp) => LevelEnded(level, time, wp, Progression.Fail);

    /// <summary>The gap above the safe area: a notch.</summary>
    public bool HasLiuHai()
    {
        var gap = Service.Device.SafeAreaInsets.Top;
        Run.Log.Info("OffsetFromTop:" + gap);
        return gap > 0;
    }

    public bool HasSafeAreaBottom() => false;

    public void LoadWebView()
    {
        m_IsWebViewLoaded = false;
        OpenAppLoading.Show(WebViewSeconds);
        MainThreadQueue.Instance.StartRoutine(CheckWebViewLoaded());

        IEnumerator<Wait> CheckWebViewLoaded()
        {
            for (var left = WebViewSeconds; left > 0 && !m_IsWebViewLoaded; left -= 0.5f)
            {
                yield return Wait.RealSeconds(0.5f);
            }
        }
    }

    /// <summary>
    /// The sign is written apart and the number padded to at least three digits: 7 gives 007, -7
    /// gives -007 and 1234 stays 1234. The invariant culture keeps report names alike on devices of
    /// different languages.
    /// </summary>
    private static string Digits(long level) =>
        (level < 0 ? "-" : "") + Math.Abs(level).ToString("000", CultureInfo.InvariantCulture);

    /// <summary>
    /// The flag comes by reference so that the caller's field keeps the result. Once it is true the
    /// manager is not asked again; with no manager it stays as it was.
    /// </summary>
    private static bool Sticky(ref bool flag, AdManagerBase? manager)
    {
        if (manager is not null && !flag)
        {
            flag = manager.IsLoaded;
        }

        return flag;
    }

    /// <summary>
    /// Completing and failing share these steps. A failed first try also uses up the first-time
    /// report: with LevelStartIndex at 3, failing level 3 sends both reports and moves the index to
    /// 4, so completing it later sends the regular one alone.
    /// </summary>
    private void LevelEnded(int level, float time, string? wp, Progression status)
    {
        var text = level.ToString(CultureInfo.InvariantCulture);
        var (word, first, regular) = status == Progression.Complete
            ? ("complete", (Action<string, float, string?>)Analytics.Analytics.LevelComplete_f, (Action<string, float, string?>)Analytics.Analytics.LevelComplete)
            : ("fail", Analytics.Analytics.LevelFailed_f, Analytics.Analytics.LevelFailed);
        var logWord = status == Progression.Complete ? "LevelCompleted" : "LevelFailed";
        // Taken before the index moves, since the reports and the update below both depend on it.
        var isFirst = level >= LevelStartIndex;
        if (isFirst)
        {
            Service.Design.SendProgression(status, GetLevelFirstName(level), "Regular", "");
            first(text, time, wp);
            Analytics.Analytics.Event2($"level_{word}_f");
            Run.Log.Info(logWord + "_f" + level);
        }

        Service.Design.SendProgression(status, GetLevelName(level), "Regular", "");
        regular(text, time, wp);
        Run.Log.Info(logWord + level);
        if (isFirst)
        {
            // The index goes to just past the level that ended: from 3, ending level 5 makes it 6,
            // and levels 3 and 4 no longer count as first.
            LevelStartIndex = level + 1;
        }

        if (level == 0)
        {
            BeginnerEvent.fisrt_play_0_over();
        }

        Analytics.Analytics.Event2($"level_{word}");
    }
}
