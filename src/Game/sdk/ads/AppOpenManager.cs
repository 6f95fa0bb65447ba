using ZelSDK.Ad;
using ZelSDK.Config;
using ZelSDK.Tools;

/// <summary>The ad shown when the game opens or comes back, and the one-shot skip of the next such ad.</summary>
public sealed class AppOpenManager : AdManagerBase
{
    /// <summary>How long the caller waits for an app-open ad that is shown, in real seconds.</summary>
    private const float ShowSeconds = 3;

    /// <summary>How long the rate and share tools keep the resume ad away, in game seconds.</summary>
    private const float DelaySeconds = 3;

    public AppOpenManager(bool isLoadedShow, bool isLoadAdAtClose, bool isNpa) : base(isLoadedShow, isLoadAdAtClose) =>
        AddAds(CreateAds([], [SDKConfig.Instance.OpenAdID1], AdSize.Banner, AdPosition.Bottom, (id, adId, _, _) =>
        {
            Run.Log.Info($"AD: OpenAd, AdId:{id * 2}, AdUnitId: {adId}");
            return new AppOpen(id * 2, adId, isNpa);
        }));

    /// <summary>While false, the next return to the game shows no ad, and sets it back.</summary>
    public static bool EnableShow { get => Current.EnableShow; set => Current.EnableShow = value; }

    public override ADType ADType { get; protected set; } = ADType.OpenAd;

    public override float[] LoadTimes { get; protected set; } = [20, 30, 30, 30, 30, 60];

    public override float RequestAdCDTime { get; protected set; }

    public static void DelayEnableShow()
    {
        EnableShow = false;
        MainThreadQueue.Instance.After(Wait.Seconds(DelaySeconds), () => EnableShow = true);
    }

    /// <summary>Shows a loaded app-open ad; <paramref name="finishAction"/> runs once the caller need wait no more.</summary>
    public void ShowOpenAd(string adPos, Action? finishAction)
    {
        if (!SDKConfig.Instance.IsShowAppOpenAd)
        {
            finishAction?.Invoke();
            return;
        }

        if (!IsLoadedNoSelfAd)
        {
            finishAction?.Invoke();
            RequestAd();
            return;
        }

        ShowAd((_, _) => { }, adPos);
        if (finishAction is not null)
        {
            MainThreadQueue.Instance.After(Wait.RealSeconds(ShowSeconds), finishAction);
        }
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>Whether this run shows the app-open ad.</summary>
    private sealed class RunState
    {
        public bool EnableShow = true;
    }
}

/// <summary>The native banner, which this game configures no unit for.</summary>
public sealed class NativeBannerManager : BannerManagerBase
{
    public NativeBannerManager(bool isLoadedShow, AdSize bannerSize, AdPosition adPosition, bool isLoadAdAtClose, bool isNpa)
        : base(isLoadedShow, isLoadAdAtClose) =>
        AddAds(CreateAds([], [SDKConfig.Instance.r_NativeID1], bannerSize, adPosition,
            Logged((id, adId, size, position) => new BannerNative(id, adId, isNpa, size, position))));
}

public sealed class NativeBannerSmallManager : BannerManagerBase
{
    public NativeBannerSmallManager(bool isLoadedShow, AdSize bannerSize, AdPosition adPosition, bool isLoadAdAtClose, bool isNpa)
        : base(isLoadedShow, isLoadAdAtClose) =>
        AddAds(CreateAds([], [SDKConfig.Instance.r_NativeSmallID1], bannerSize, adPosition,
            Logged((id, adId, size, position) => new BannerNativeSmall(id, adId, isNpa, size, position))));
}
