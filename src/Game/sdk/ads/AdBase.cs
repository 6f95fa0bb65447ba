using Skirmish.Services;
using ZelSDK.Config;

namespace ZelSDK.Ad;

/// <summary>
/// What every ad unit shares: its identity, its states, the request with its time-out, and the steps that report a
/// state to the unit's manager. A unit hears only the service's callbacks for its own unit id.
/// </summary>
public abstract class AdBase(int id, string adUnitId, bool isNpa, IAd? nextAd) : IAd
{
    /// <summary>How long a request waits for its result, in real seconds.</summary>
    public const float RequestTimeOut = 60;

    private const int LongestEventText = 20;

    private AdStateHandler? m_AdStateHandler;
    private bool m_IsRequestAdComplete;
    private Routine? m_RequestTimeOut;
    private bool m_IsListening;

    public int Id { get; } = id;

    public string AdUnitId { get; } = adUnitId;

    public bool IsNpa { get; set; } = isNpa;

    public IAd? NextAd { get; set; } = nextAd;

    public AdState AdState { get; set; }

    public AdState AdLoadState { get; set; }

    public string AdPos { get; private set; } = "None";

    public abstract ADType ADType { get; protected set; }

    public bool IsLoaded => AdLoadState == AdState.OnAdLoaded || IsLoadedFromAdInstance;

    public abstract bool IsLoadedFromAdInstance { get; }

    public bool IsSelfAd => ADType switch
    {
        ADType.Reward => AdUnitId == SDKConfig.Instance.SelfAds_RewardedAdID,
        ADType.Itt => AdUnitId == SDKConfig.Instance.SelfAds_InterstitialAdID,
        ADType.Banner => AdUnitId == SDKConfig.Instance.SelfAds_BannerID,
        _ => false,
    };

    /// <summary>The unit's name in the log lines of its callbacks; its own steps go under its type.</summary>
    protected virtual string Kind => $"{ADType}";

    /// <summary>The service's format of this unit; none for units that the service's callbacks do not reach.</summary>
    protected abstract AdFormat? Format { get; }

    /// <summary>A text that events take: up to 19 characters, with no dots, blanks, colons or angle brackets.</summary>
    public static string? EventString(string? eventString)
    {
        if (eventString is null)
        {
            return null;
        }

        var cut = eventString.Length > LongestEventText ? eventString[..(LongestEventText - 1)] : eventString;
        return string.Concat(cut.Select(letter => letter is '.' or ' ' or ':' or '<' or '>' ? '_' : letter));
    }

    public static void EnableAppOpenShow() => AppOpenManager.EnableShow = true;

    public static void DisableAppOpenShow() => AppOpenManager.EnableShow = false;

    /// <summary>Registers with the service once, on the first load.</summary>
    public virtual void CreateAd()
    {
        LogStep("CreateAd");
        Diagnose(ZelSDK.AdState.Create);
        if (!m_IsListening && Format is not null)
        {
            m_IsListening = true;
            Service.Ads.Noticed += Hear;
        }
    }

    public void RequestAd(AdStateHandler? aStateHandler)
    {
        LogStep("RequestAd");
        Diagnose(ZelSDK.AdState.RequestAd);
        Analytics.Analytics.Event2($"AD_{ADType}_TriggerLoad");
        Analytics.Analytics.EventAD(ADType, AdEventParameter.ad_trigger_load, "");
        m_IsRequestAdComplete = false;
        m_AdStateHandler = aStateHandler;
        Report(AdState.OnAdLoading, AdState.OnAdLoading);
        RequestAd();
        m_RequestTimeOut?.Stop();
        m_RequestTimeOut = AdMgr.Instance.StartRoutine(TimeOut());
    }

    public virtual void Show(string adPos)
    {
        LogStep("Show");
        AdPos = adPos;
        Diagnose(ZelSDK.AdState.Show);
    }

    public virtual void Hide()
    {
        LogStep("Hide");
        Diagnose(ZelSDK.AdState.Hide);
        Report(AdState.OnAdHided);
    }

    /// <summary>The format's own load call.</summary>
    protected abstract void RequestAd();

    /// <summary>A callback of the service for this unit, on the main thread.</summary>
    protected abstract void OnNotice(AdNotice notice);

    protected void HandleOnAdLoaded()
    {
        Analytics.Analytics.Event2($"AD_{ADType}_Loaded");
        Analytics.Analytics.EventAD(ADType, AdEventParameter.ad_loaded, "");
        m_IsRequestAdComplete = true;
        Report(AdState.OnAdLoaded, AdState.OnAdLoaded);
    }

    /// <summary>The service's loaded callback, handed on to the main thread.</summary>
    protected void LoadedLater() => Later(() =>
    {
        Log("AdLoaded");
        Diagnose(OnAdState.OnAdLoaded);
        HandleOnAdLoaded();
    });

    /// <summary>The network's failed load, with its message.</summary>
    protected void FailedToLoad(string? error)
    {
        // The banners write the id straight after the message.
        Run.Log.Info(ADType == ADType.Banner
            ? $"AD: Banner AdFailedToLoad with message: {error}Id:{Id}"
            : $"AD: {Kind} AdFailedToLoad with message: {error} Id:{Id}");
        HandleOnAdFailedToLoad();
    }

    protected void HandleOnAdFailedToLoad()
    {
        m_IsRequestAdComplete = true;
        Report(AdState.OnAdFailedToLoad, AdState.OnAdFailedToLoad);
    }

    protected void HandleOnAdShow() => Report(AdState.OnAdShow, ADType == ADType.Banner ? null : AdState.OnAdShow);

    protected void HandleOnAdFailedShow()
    {
        Analytics.Analytics.EventAD(ADType, AdEventParameter.ad_failed_show, AdPos);
        Report(AdState.OnAdFailedShow);
    }

    protected void HandleOnAdOpening()
    {
        Analytics.Analytics.EventAD(ADType, AdEventParameter.ad_opened, AdPos);
        Report(AdState.OnAdOpening);
    }

    protected void HandleOnAdDidRecordImpression() => Report(AdState.OnAdDidRecordImpression);

    protected void HandleOnPaidEvent() => Report(AdState.OnPaidEvent);

    protected void HandleOnAdReward() => Report(AdState.OnAdReward);

    protected void HandleOnAdClosed() => Report(AdState.OnAdClosed, AdState.OnAdClosed);

    protected void HandleOnAdLoading() => Report(AdState.OnAdLoading, AdState.OnAdLoading);

    protected void HandleOnAdTimeOutToLoad()
    {
        m_IsRequestAdComplete = true;
        Report(AdState.OnAdTimeOutLoad, AdState.OnAdTimeOutLoad);
    }

    protected void HandleOnAdShouldShow() => m_AdStateHandler?.Invoke(AdState.OnAdShouldShow, this);

    protected void HandleOnAdHided() => Report(AdState.OnAdHided);

    /// <summary>Sets the states, then tells the manager.</summary>
    protected void Report(AdState state, AdState? loadState = null)
    {
        AdState = state;
        if (loadState is { } load)
        {
            AdLoadState = load;
        }

        m_AdStateHandler?.Invoke(state, this);
    }

    /// <summary>A callback of the network, in the log under the unit's name.</summary>
    protected void Log(string step) => Run.Log.Info($"AD: {Kind} {step}, Id:{Id}");

    protected void Diagnose(ZelSDK.AdState step) => Diagnose($"{step}");

    protected void Diagnose(OnAdState step) => Diagnose($"{step}");

    /// <summary>Work that the service's callbacks hand to the main thread, to run in a later frame.</summary>
    protected static void Later(Action work) => Tools.MainThreadQueue.Instance.executeInUpdate(work);

    protected static void RevenueOf(AdNotice notice) => Tools.SdkTools.AdRevenue(
        notice.Revenue, notice.UnitId, notice.Network, notice.Placement, $"{notice.Format}", Service.Ads.CountryCode,
        notice.NetworkPlacement, (int)MediationEnum.Primary);

    private void LogStep(string step) => Run.Log.Info($"AD: {ADType} {step}, Id:{Id}");

    private void Diagnose(string step) =>
        Analytics.Analytics.Event(["AD", $"{ADType}", step, "Id_" + Id, AdPos], [2, 3]);

    private void Hear(AdNotice notice)
    {
        if (notice.Format == Format && notice.UnitId == AdUnitId)
        {
            OnNotice(notice);
        }
    }

    private IEnumerator<Wait> TimeOut()
    {
        yield return Wait.RealSeconds(RequestTimeOut);
        if (!m_IsRequestAdComplete)
        {
            Run.Log.Info($"AD: Request Time Out, ADType: {ADType}");
            Diagnose(ZelSDK.AdState.RequestAdTimeOut);
            HandleOnAdTimeOutToLoad();
        }
    }
}
