/*
 * Starts the service layer and steers what follows a return to the game. InitSDK reads the app
 * config, then starts the cloud and ad managers; when AdMgr reports the opening, OnAppOpened runs
 * the game's action and may start the network check. On a return, OnPause starts ShowAppOpenDelay,
 * which goes by PauseResumeAd to an interstitial through DelayShow, an app-open ad through
 * CheckAppOpenLoaded, or the game's own action. Both ad waits are coroutines that count down a
 * budget in half-second steps, and ResumeAdIsDue gates both.
 */
using System.Text.Json;
using Skirmish.Services;
using ZelSDK.Ad;
using ZelSDK.Config;
using ZelSDK.Tools;
using Settings = ZelSDK.Config.SDKConfig;

namespace ZelSDK;

/// <summary>
/// The one way into the service layer: it starts it in a fixed order, hands over to the game when the first launch's
/// sequence is over, and decides what a return to the game shows.
/// </summary>
public sealed partial class SDKMgr : Behaviour
{
    private const string ObjectName = "SDKMgr";
    private const string InitSDKFirstKey = "InitSDKFirst";
    private const float ReturnDayDelay = 5;
    private const float NetworkCheckSeconds = 5;

    /// <summary>No resume ad before the run is this old, in real seconds.</summary>
    private const float EarliestResumeAd = 20;

    private const float ResumeBudget = 2;
    private const float AppOpenBudget = 5;

    private static readonly JsonSerializerOptions ConfigFormat = new() { PropertyNameCaseInsensitive = false };

    private readonly Wait HalfSecondRealtimeWait = Wait.RealSeconds(0.5f);
    private readonly Wait FiveSecondRealtimeWait = Wait.RealSeconds(NetworkCheckSeconds);
    private ISDK? m_SDK;
    private bool m_IsInitSDKFirst;
    /// <summary>
    /// Real time of the last interstitial that counts for the spacing. It starts at 0, so before
    /// any ad the interval runs from the clock's zero.
    /// </summary>
    private double m_PreShowAppOpenAdInterTime;
    private bool isInited;

    /// <summary>
    /// Takes the registered instance if it is still alive, then one already in the scene, and
    /// spawns one as the last resort; an instance found or spawned is registered for the next call.
    /// </summary>
    public static SDKMgr Instance => Run.Instances.Find<SDKMgr>().IfAlive() ?? Run.Instances.Set(Run.Scenes.Find<SDKMgr>() ?? Spawn());

    /// <summary>The game's resume action; the game sets it once its first screen is open.</summary>
    public Action? m_HomeBackAction { get; set; }

    public CloudMgr? CloudMgr { get; set; }

    public object? SelfAdsMgr { get; set; }

    public SDKConfig? SDKConfig { get; set; }

    public bool IsInitedSDK { get; set; }

    public bool IsInitSDKFirst
    {
        // Asks whether the key exists, not what it holds, which is why writing 0 in InitSDK is
        // enough to end the first launch.
        get => !Run.Preferences.Has(InitSDKFirstKey);
        set => Run.Preferences.SetInt(InitSDKFirstKey, (m_IsInitSDKFirst = value) ? 1 : 0);
    }

    private Settings Configured => SDKConfig ?? Settings.Instance;

    /// <summary>Reads "appConfig.json". Text that is not a JSON object counts as no file.</summary>
    public static AppConfig? ParseAppConfig(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            // Valid JSON of another kind, such as [1], gives null here without a warning;
            // malformed text or a value of the wrong type throws and is logged below.
            return JsonDocument.Parse(text).RootElement.ValueKind == JsonValueKind.Object
                ? JsonSerializer.Deserialize<AppConfig>(text, ConfigFormat)
                : null;
        }
        catch (JsonException failure)
        {
            Run.Log.Warning("ZelSDK: appConfig.json cannot be read: " + failure.Message);
            return null;
        }
    }

    /// <summary>Starts the service layer once; <paramref name="onAppOpenedAction"/> says that the game may open its screens.</summary>
    public void InitSDK(ISDK sDK, SDKConfig sdkConfig, Action? onAppOpenedAction)
    {
        // A repeated call ends here, and its onAppOpenedAction is not run.
        if (IsInitedSDK)
        {
            return;
        }

        // The services' callbacks reach the game through the queue, which has to be on stage before the first of them.
        _ = MainThreadQueue.Instance;
        Service.Device.KeepScreenAwake();
        Run.Log.Info("InitSDK");
        IsInitedSDK = true;
        Analytics.Analytics.Event([nameof(EventType.InitSDK)]);
        if (IsInitSDKFirst)
        {
            Run.Preferences.SetInt(InitSDKFirstKey, 0);
            Analytics.Analytics.Event2("init_sdk_first");
        }

        // Has to come before the ad managers start, because it settles IsTest and whether logging
        // is on.
        InitAppConfig();
        (m_SDK, SDKConfig) = (sDK, sdkConfig);
        CloudMgr = CloudMgr.Instance;
        CloudMgr.Init(FetchRemoteConfig);
        AdMgr.Instance.Init(sdkConfig, () => { }, () => OnAppOpened(onAppOpenedAction));
        Owner.Add(new DesignAnalyticsScript());
        Owner.Add(new AttributionScript());
        Service.Attribution.Start();
        if (sdkConfig.IsInitSocialSDK)
        {
            Owner.Add(new SocialSdkScript());
        }

        After(Wait.Seconds(ReturnDayDelay), () =>
        {
            GameEvent2.Day1Retrun();
            GameEvent2.Day2Retrun();
        });
    }

    public void SetHomeBackAction(Action? homeBackAction) => m_HomeBackAction = homeBackAction;

    /// <summary>The resume interstitial, which waits for the run to be 20 s old and 30 s after the last one.</summary>
    public void ShowAppOpen(string adPos)
    {
        // The home-back action is left to one path: here at once when no ad is due, or in
        // DelayShow when the ad reports its close.
        if (AdMgr.Instance.InterstitialManager is not null && ResumeAdIsDue())
        {
            MainThreadQueue.Instance.StartRoutine(DelayShow(adPos));
        }
        else
        {
            m_HomeBackAction?.Invoke();
        }
    }

    public void ShowAppOpen2(string adPos)
    {
        // When no ad is due nothing runs, not even the home-back action. Otherwise the second
        // banner stays up during the wait, and HideBanner_2 is the finish action that takes it
        // down.
        if (AdMgr.Instance.AppOpenManager is { } appOpen && ResumeAdIsDue())
        {
            // Asks directly, because RequestAppOpenOnce sends no second request in this object's
            // life.
            appOpen.RequestAd();
            ShowBanner_2("");
            LoadAppOpen(AppOpenBudget, adPos, true, HideBanner_2);
        }
    }

    /// <summary>Waits up to <paramref name="time"/> seconds for an app-open ad and shows it; the action runs once.</summary>
    public void LoadAppOpen(float time, string adPos, bool bShowLoading, Action? finishAction) =>
        MainThreadQueue.Instance.StartRoutine(CheckAppOpenLoaded(time, adPos, bShowLoading, finishAction));

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            StartRoutine(ShowAppOpenDelay());
        }
    }

    private static SDKMgr Spawn()
    {
        var host = Run.Scenes.Spawn(new SceneObject(ObjectName));
        Run.Scenes.KeepAcrossLoads(host);
        return host.Add(new SDKMgr());
    }

    private void InitAppConfig()
    {
        Analytics.Analytics.Event([nameof(EventType.InitSDK), nameof(InitSDKEnum.InitAppConfig)]);
        var path = SdkTools.GetDataFilePath("appConfig.json");
        string? text = null;
        // A missing or unreadable file leaves the text null, which ends in the failure report
        // below, and the start goes on.
        try
        {
            text = File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Run.Log.Warning($"ZelSDK: {path} cannot be read: {failure.Message}");
        }

        if (ParseAppConfig(text) is { } config)
        {
            Settings.Instance.IsTest = config.IsTestAd;
            Run.Log.Info(Settings.Instance.IsTest ? "ZelSDK: 正在使用测试广告" : "ZelSDK: 正在使用正式广告");
            Run.Log.Enabled = config.LogEnable;
            Analytics.Analytics.Event([nameof(EventType.InitSDK), nameof(InitSDKEnum.InitAppConfig), nameof(Result.Success)]);
        }
        else
        {
            Run.Log.Warning("ZelSDK: AppConfig is null");
            Analytics.Analytics.Event(
                [nameof(EventType.InitSDK), nameof(InitSDKEnum.InitAppConfig), nameof(Result.Failed), nameof(Result.ConfigFileIsNull)]);
        }
    }

    /// <summary>The fetch's answer may come on another thread.</summary>
    private void FetchRemoteConfig(int status) => MainThreadQueue.Instance.executeInUpdate(() =>
    {
        if (status == RemoteConfig.CloudRemoteConfig.Fetched && m_SDK is { } game)
        {
            game.FetchRemoteConfigSuccess(CloudMgr.Instance.CloudRemoteConfig);
            Run.Log.Info("ZelSDK: remote values taken");
        }
    });

    private void OnAppOpened(Action? onAppOpenedAction)
    {
        onAppOpenedAction?.Invoke();
        // The check needs both the config's flag and the value "1" in RemoteConfigs, and starts
        // after the game's action.
        if (Configured.IsEnableCheckNetworkReachability && SDKImp.RemoteConfigs == "1")
        {
            StartRoutine(IECheckNetworkReachability());
        }
    }

    private IEnumerator<Wait> IECheckNetworkReachability()
    {
        while (true)
        {
            // The first look comes at once, then one about every five real seconds. Show does
            // nothing while a dialog is open, so a long spell offline does not stack them.
            if (!Service.Device.IsOnline)
            {
                NetworkTipDialog.Show();
            }

            yield return FiveSecondRealtimeWait;
        }
    }

    private IEnumerator<Wait> ShowAppOpenDelay()
    {
        yield return HalfSecondRealtimeWait;
        // A false EnableShow skips this one return and is set back, so the next return is handled
        // again.
        if (!AppOpenManager.EnableShow)
        {
            AppOpenManager.EnableShow = true;
            yield break;
        }

        // Values without a case do nothing on a return.
        switch (Configured.PauseResumeAd)
        {
            case ADType.Itt:
                ShowAppOpen("HomeBack");
                break;
            case ADType.OpenAd:
                ShowAppOpen2("HomeBack");
                break;
            case ADType.Custom:
                m_HomeBackAction?.Invoke();
                break;
        }
    }

    /// <summary>
    /// With an interval of 30 and the last interstitial at 100 s, 129 s is too early and 130 s is
    /// due. The run's age must be past 20 s, not equal to it.
    /// </summary>
    private bool ResumeAdIsDue() =>
        Configured.IsShowAppOpenAd && Run.Clock.PreciseRealTime > EarliestResumeAd
        && Run.Clock.PreciseRealTime - m_PreShowAppOpenAdInterTime >= Configured.ShowAppOpenAdInterTime;

    private IEnumerator<Wait> DelayShow(string adPos)
    {
        var interstitials = AdMgr.Instance.InterstitialManager;
        if (interstitials is null)
        {
            yield break;
        }

        OpenAppLoading.Show(ResumeBudget);
        // The two waits below take nothing from the budget. With 2 s, the checks fall at about
        // 1.0, 1.5, 2.0 and 2.5 s and leave 1.5, 1.0, 0.5 and 0, where the wait ends.
        var budget = ResumeBudget;
        interstitials.RequestAd();
        yield return Wait.RealSeconds(0.5f);
        yield return Wait.RealSeconds(0.5f);
        while (true)
        {
            budget -= 0.5f;
            if (interstitials.IsLoaded)
            {
                interstitials.ShowAd(WhenLoaded, adPos);
                yield break;
            }

            if (budget <= 0)
            {
                interstitials.ShowAd(WhenOutOfTime, adPos);
                yield break;
            }

            yield return Wait.RealSeconds(0.5f);
        }

        // Stamps the time at the close as well, so the interval counts from the end of the ad. The
        // bar is ended before the home-back action lets the game go on.
        void WhenLoaded(Ad.AdState state, IAd? ad)
        {
            EndLoadingUnder(state);
            if (state is Ad.AdState.OnAdClosed or Ad.AdState.OnAdShouldShow)
            {
                m_PreShowAppOpenAdInterTime = Run.Clock.PreciseRealTime;
            }

            if (state == Ad.AdState.OnAdClosed)
            {
                m_HomeBackAction?.Invoke();
            }
        }

        // Stamps the time at the showing and not at the close, so here the interval includes the
        // time the ad was on screen.
        void WhenOutOfTime(Ad.AdState state, IAd? ad)
        {
            EndLoadingUnder(state);
            if (state is Ad.AdState.OnAdShow or Ad.AdState.OnAdShouldShow)
            {
                m_PreShowAppOpenAdInterTime = Run.Clock.PreciseRealTime;
            }
            else if (state == Ad.AdState.OnAdClosed)
            {
                m_HomeBackAction?.Invoke();
            }
        }
    }

    /// <summary>
    /// Once the resume ad is on screen the bar that waited for it has nothing left to show. Not before: between the
    /// call to show and the ad's opening the bar still stands between the player and the screen behind it.
    /// </summary>
    private static void EndLoadingUnder(Ad.AdState state)
    {
        // OnAdClosed is accepted too, so the bar ends even when no opening was reported.
        if (state is Ad.AdState.OnAdOpening or Ad.AdState.OnAdClosed)
        {
            OpenAppLoading.EndUnderAd();
        }
    }

    private IEnumerator<Wait> CheckAppOpenLoaded(float time, string adPos, bool bShowLoading, Action? finishAction)
    {
        if (bShowLoading)
        {
            OpenAppLoading.Show(time);
        }

        RequestAppOpenOnce();
        // With 5 s the checks fall at about 0.5 to 5.0 s, ten in all, and the tenth brings the
        // budget to 0. A time of half a second or less still gets one check.
        var budget = time;
        yield return HalfSecondRealtimeWait;
        while (true)
        {
            budget -= 0.5f;
            if (AdMgr.Instance.AppOpenManager is { IsLoaded: true } appOpen)
            {
                appOpen.ShowOpenAd(adPos, Finish);
                yield break;
            }

            if (budget <= 0)
            {
                Finish();
                yield break;
            }

            RequestAppOpenOnce();
            yield return HalfSecondRealtimeWait;
        }

        void Finish()
        {
            if (bShowLoading)
            {
                OpenAppLoading.Instance?.HideS();
            }

            var action = finishAction;
            // Cleared before the call, so a second Finish, even from inside the action, finds
            // nothing to run.
            finishAction = null;
            action?.Invoke();
        }
    }

    private void RequestAppOpenOnce()
    {
        // The flag is set when a request really goes out, so tries made before the manager is
        // ready use nothing up; that is why the waiting loop calls this again on its passes.
        if (AdMgr.Instance.AppOpenManager is { IsInited: true } appOpen && !isInited)
        {
            isInited = true;
            appOpen.RequestAd();
        }
    }
}
