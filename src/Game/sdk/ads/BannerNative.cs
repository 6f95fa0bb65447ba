/*
 * Shows native ads as banners through a plug-in object; the two sealed variants differ only in
 * plug-in class, size value and name. RequestAd makes the object if needed and asks it to load,
 * and the answer arrives in HandleOnAdLoaded or HandleOnAdFailedToLoad, which mark the request as
 * finished and queue the rest with Later. A routine started by the constructor reads that mark and
 * m_IsShow to decide when to load again.
 */
using Skirmish.Services;
using ZelSDK.Tools;

namespace ZelSDK.Ad;

/// <summary>
/// A native banner, drawn by the native-ad plug-in, which answers through messages to the ad manager. After 30
/// counted seconds on screen it loads a fresh ad.
/// </summary>
public abstract class NativeBannerUnit : AdBase
{
    private const float OneSecond = 1;

    private readonly string m_ClassName;
    private readonly float m_SizeValue;
    private readonly string m_Name;
    private INativeAd? manualNativeAdjavaObject;

    protected NativeBannerUnit(
        int id, string adUnitId, bool isNpa, AdSize adSize, AdPosition adPosition, string className, float sizeValue, string name)
        : base(id, adUnitId, isNpa, null)
    {
        (m_AdSize, m_AdPosition, m_ClassName, m_SizeValue, m_Name) = (adSize, adPosition, className, sizeValue, name);
        // Ticks from construction on, but counts nothing until the banner is shown and a load has
        // been answered.
        MainThreadQueue.Instance.StartRoutine(IETimedRefresh());
    }

    public AdSize m_AdSize { get; }

    public AdPosition m_AdPosition { get; }

    public override ADType ADType { get; protected set; } = ADType.Banner;

    public float m_AccumulatedTime { get; private set; }

    public bool m_IsShow { get; private set; }

    public float m_TimedRefreshTime { get; } = 30;

    public bool m_IsLoadFinishedFromNewRequest { get; private set; }

    public bool m_IsCreated { get; private set; }

    public override bool IsLoadedFromAdInstance => false;

    public string BannerId => "BannerId:" + Id;

    protected override AdFormat? Format => null;

    public override void CreateAd()
    {
        base.CreateAd();
        if (!m_IsCreated)
        {
            manualNativeAdjavaObject = Service.NativeAds.Create(m_ClassName, AdUnitId, m_SizeValue);
            m_IsCreated = true;
        }
    }

    public override void Show(string adPos)
    {
        base.Show(adPos);
        m_IsShow = true;
        manualNativeAdjavaObject?.Show();
    }

    public override void Hide()
    {
        base.Hide();
        m_IsShow = false;
        manualNativeAdjavaObject?.Hide();
    }

    public void ResetSize() => manualNativeAdjavaObject?.ResetSize();

    public void DestroyBanner()
    {
        Report(AdState.OnAdClosed, AdState.OnAdClosed);
        // With the flag cleared, RequestAd's call to CreateAd makes a new plug-in object, and the
        // load goes to that one.
        m_IsCreated = false;
        RequestAd();
    }

    /// <summary>The plug-in has an ad.</summary>
    public void HandleOnAdLoaded(string? adUnitId, string? adInfo)
    {
        Run.Log.Info($"HandleOnAdLoaded {m_Name}");
        // Set here and not inside Later, so the refresh count can resume without waiting for the
        // queued work.
        m_IsLoadFinishedFromNewRequest = true;
        Later(() =>
        {
            Log("AdLoaded");
            Diagnose(OnAdState.OnAdLoaded);
            HandleOnAdLoaded();
        });
    }

    /// <summary>The plug-in has none, or a refresh has begun.</summary>
    public void HandleOnAdFailedToLoad(string? adUnitId, string? errorInfo)
    {
        Run.Log.Info($"HandleOnAdFailedToLoad {m_Name}");
        m_IsLoadFinishedFromNewRequest = true;
        Later(() => FailedToLoad(errorInfo ?? ""));
    }

    protected override void RequestAd()
    {
        CreateAd();
        manualNativeAdjavaObject?.Load();
    }

    /// <summary>
    /// Left empty because this unit's answers come in through HandleOnAdLoaded and
    /// HandleOnAdFailedToLoad.
    /// </summary>
    protected override void OnNotice(AdNotice notice)
    {
    }

    private IEnumerator<Wait> IETimedRefresh()
    {
        while (true)
        {
            yield return Wait.RealSeconds(OneSecond);
            // The order of the tests matters: the count rises only while the ad is shown and the
            // last load is answered, so hiding pauses it without resetting it. Counts 1 to 29 go
            // on waiting; at 30 the last test is false and the refresh runs.
            if (!m_IsShow || !m_IsLoadFinishedFromNewRequest || ++m_AccumulatedTime < m_TimedRefreshTime)
            {
                continue;
            }

            Run.Log.Info(m_Name == "NativeBanner" ? "IETimedRefresh RequestAd" : "IETimedRefresh RequestAd Small");
            (m_IsLoadFinishedFromNewRequest, m_AccumulatedTime) = (false, 0);
            RequestAd();
            // Sets m_IsLoadFinishedFromNewRequest back to true in the same pass, so the next 30
            // seconds count from here and not from the plug-in's answer.
            HandleOnAdFailedToLoad(null, null);
        }
    }
}

public sealed class BannerNative(int id, string adUnitId, bool isNpa, AdSize adSize, AdPosition adPosition)
    : NativeBannerUnit(id, adUnitId, isNpa, adSize, adPosition, "com.zel.sdk.ManualNativeAd", 50.0f, "NativeBanner");

public sealed class BannerNativeSmall(int id, string adUnitId, bool isNpa, AdSize adSize, AdPosition adPosition)
    : NativeBannerUnit(id, adUnitId, isNpa, adSize, adPosition, "com.zel.sdk.ManualNativeAdSmall", 33.3f, "NativeBannerSmall");
