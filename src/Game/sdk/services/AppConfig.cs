namespace ZelSDK.Config;

/// <summary>What "appConfig.json" says: whether the test ad units are used, and whether the log is on.</summary>
public sealed class AppConfig
{
    public bool IsTestAd { get; set; }

    public bool LogEnable { get; set; }
}
