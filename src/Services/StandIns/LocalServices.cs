namespace Skirmish.Services.StandIns;

/// <summary>A stand-in for every outside service. None of them opens a connection or another application.</summary>
public sealed class LocalServices : IDisposable
{
    private LocalServices()
    {
        Script = ServiceScript.ReadFrom(Run.Options.DataFolder);
        Journal = new Journal(Run.Options.DataFolder);
        Ads = new AdMediationStandIn(this);
    }

    public ServiceScript Script { get; }

    public Journal Journal { get; }

    public AdMediationStandIn Ads { get; }

    /// <summary>Carries the stand-ins' delays. It comes on stage with the first of them.</summary>
    internal Behaviour Host => field ??= SpawnHost();

    /// <summary>Gives the current run its services.</summary>
    /// <param name="locale">The machine's, such as "pt_BR.UTF-8".</param>
    public static LocalServices Install(string? locale = null)
    {
        var instances = Run.Instances;
        var services = instances.Set(new LocalServices());
        instances.Set<IDevice>(new DeviceStandIn(services, locale));
        instances.Set<IExternalApps>(new ExternalAppsStandIn(services));
        instances.Set<IReview>(new ReviewStandIn(services));
        instances.Set<IWeb>(new WebStandIn(services));
        instances.Set<ICloud>(new CloudStandIn(services));
        instances.Set<IRemoteValues>(new RemoteValuesStandIn(services));
        instances.Set<IDesignAnalytics>(new DesignAnalyticsStandIn(services));
        instances.Set<ISocial>(new SocialStandIn(services));
        instances.Set<IAttribution>(new AttributionStandIn(services));
        instances.Set<IAdMediation>(services.Ads);
        instances.Set<INativeAdPlugin>(new NativeAdPluginStandIn(services));
        instances.Set<IRevenueNetwork>(new RevenueNetworkStandIn(services));
        return services;
    }

    public void Dispose() => Journal.Dispose();

    private static RoutineHost SpawnHost()
    {
        var host = new RoutineHost();
        Run.Scenes.KeepAcrossLoads(Run.Scenes.Spawn(new SceneObject(nameof(LocalServices)).With(host)));
        return host;
    }

    private sealed class RoutineHost : Behaviour;
}
