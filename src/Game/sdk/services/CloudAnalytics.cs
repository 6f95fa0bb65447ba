/*
 * Switches on the cloud service's event collection with a 30-minute session time-out; CloudMgr
 * calls it once the service reports itself available.
 */
using Skirmish.Services;

namespace ZelSDK.Analytics;

public sealed class CloudAnalytics
{
    private static readonly TimeSpan SessionTimeOut = TimeSpan.FromMinutes(30);

    public void InitializeCloud()
    {
        Run.Log.Info("Cloud: analytics starts");
        Service.Cloud.EnableCollection(SessionTimeOut);
    }
}
