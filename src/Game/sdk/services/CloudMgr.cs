using Skirmish.Services;
using ZelSDK.Analytics;
using ZelSDK.RemoteConfig;

namespace ZelSDK;

/// <summary>Starts the cloud service, which serves the analytics stream and the remote configuration.</summary>
public sealed class CloudMgr
{
    public static CloudMgr Instance => Run.Instances.GetOrCreate<CloudMgr>();

    public CloudAnalytics CloudAnalytics { get; } = new();

    public CloudRemoteConfig CloudRemoteConfig { get; } = new();

    /// <summary>Every analytics send asks this first.</summary>
    public bool CloudInitialized { get; private set; }

    public bool CloudInitializedAvailable { get; private set; }

    /// <summary>Checks the service, switches the stream on and fetches the remote values, once.</summary>
    public void Init(Action<int> fetchCallBack)
    {
        if (CloudInitializedAvailable)
        {
            return;
        }

        Run.Log.Info("Cloud: initialising");
        Analytics.Analytics.Event([nameof(EventType.InitSDK), nameof(InitSDKEnum.InitCloud)]);
        Service.Cloud.CheckDependencies(status =>
        {
            if (status == CloudStatus.Available)
            {
                CloudInitialized = true;
                Run.Log.Info("Cloud: available");
                CloudInitializedAvailable = true;
                CloudAnalytics.InitializeCloud();
                CloudRemoteConfig.FetchDataAsync(fetchCallBack);
            }
            else
            {
                Run.Log.Warning($"Cloud: dependencies unresolved: {status}");
                CloudInitializedAvailable = false;
            }

            Analytics.Analytics.Event([nameof(EventType.InitSDK), nameof(InitSDKEnum.InitCloud), $"{status}"]);
        });
    }
}
