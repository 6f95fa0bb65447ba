namespace Skirmish.Services;

/// <summary>The outside services of the run. Whoever wires the run puts one of each in <c>Run.Instances</c>.</summary>
public static class Service
{
    public static IDevice Device => Run.Instances.Get<IDevice>();

    public static IExternalApps Apps => Run.Instances.Get<IExternalApps>();

    public static IReview Review => Run.Instances.Get<IReview>();

    public static IWeb Web => Run.Instances.Get<IWeb>();

    public static ICloud Cloud => Run.Instances.Get<ICloud>();

    public static IRemoteValues RemoteValues => Run.Instances.Get<IRemoteValues>();

    public static IDesignAnalytics Design => Run.Instances.Get<IDesignAnalytics>();

    public static ISocial Social => Run.Instances.Get<ISocial>();

    public static IAttribution Attribution => Run.Instances.Get<IAttribution>();

    public static IAdMediation Ads => Run.Instances.Get<IAdMediation>();

    public static INativeAdPlugin NativeAds => Run.Instances.Get<INativeAdPlugin>();

    public static IRevenueNetwork RevenueNetwork => Run.Instances.Get<IRevenueNetwork>();
}
