using Skirmish.Services;
using ZelSDK.Ad;
using ZelSDK.Config;

namespace ZelSDK.Tools;

/// <summary>Revenue reports, the application's file paths, and the store, rating and sharing actions.</summary>
public static class SdkTools
{
    public const string StoreApplication = "com.android.vending";

    /// <summary>Smaller revenues are added up until they reach this, when adding up is on.</summary>
    private const float ReportThreshold = 0.01f;
    private const string TotalRevenueKey = "TotalRevenue";
    private const string Currency = "USD";
    private const string SecondMediationEvent = "ad_impression_secondary";
    private const string PlatformIdentifier = "primary-mediation";
    private const float PhoneAspect = 1.6f;

    /// <summary>Where the share text sends a friend; the package is added to it.</summary>
    public static string StoreListing { get => Current.StoreListing; set => Current.StoreListing = value; }

    /// <summary>A screen whose long side is more than 1.6 times its short side.</summary>
    public static bool IsPhone
    {
        get
        {
            var screen = Run.Input.ScreenSize;
            var (longSide, shortSide) = (MathF.Max(screen.X, screen.Y), MathF.Min(screen.X, screen.Y));
            return shortSide > 0 && longSide / shortSide > PhoneAspect;
        }
    }

    public static bool isIPhoneX => Service.Device.SafeAreaInsets.Bottom > 0;

    /// <summary>Reports one paid impression to attribution, the analytics and the second ad network.</summary>
    public static void AdRevenue(
        double revenue, string? adUnit, string? adNetwork, string? placement, string? adFormat, string? countryCode,
        string? networkPlacement, int mediation)
    {
        ZelLog.Log(adFormat + " newRevenue:" + revenue);
        if (revenue < 0)
        {
            return;
        }

        var config = SDKConfig.Instance;
        var value = revenue * config.AdRevenueC;
        if (config.IsAddUpAdRevenue)
        {
            value = GetTotalRevenue(value);
        }

        // Nothing worth reporting yet, or a sum still short of a cent: no network hears of it.
        if (value <= 0)
        {
            return;
        }

        var platform = $"{(MediationEnum)mediation}";
        Service.Attribution.ReportRevenue(platform, Currency, value, adUnit, adNetwork, placement);
        if (CloudMgr.Instance.CloudInitialized)
        {
            ZelLog.Log($"{adFormat} revenue reported: {value}");
            EventParameter[] parameters =
            [
                new("ad_platform", platform), new("ad_source", adNetwork), new("ad_unit_name", adUnit),
                new("ad_format", adFormat), new("currency", Currency), new("value", value),
            ];
            Service.Cloud.Send("ad_impression_primary", parameters);
            Service.Cloud.Send("ad_impression", parameters);
            Service.Cloud.Send(SecondMediationEvent, parameters);
            if (Daily.Instance.NewPlayer24HoursEvent())
            {
                Service.Cloud.Send("ad_impression_24h", parameters);
            }
        }

        Service.Design.SendDesign("ad_revenue", (float)value);
        Service.Design.SendDesign("ad_revenue" + SDKImp.RemoteConfigs2, (float)value);
        if (config.IsEnableAdNetworkRevenue)
        {
            AdNetworkRevenue(revenue, countryCode, adNetwork, adUnit, placement, networkPlacement, adFormat);
        }
    }

    /// <summary>The total so far, once it reaches a cent; -1 until then.</summary>
    public static double GetTotalRevenue(double revenue)
    {
        if (Current.m_TotalRevenue < 0)
        {
            Current.m_TotalRevenue = Run.Preferences.GetFloat(TotalRevenueKey, 0);
        }

        var total = Current.m_TotalRevenue + revenue;
        if (total >= ReportThreshold)
        {
            Store(0);
            return total;
        }

        Store((float)total);
        return -1;

        static void Store(float kept)
        {
            Current.m_TotalRevenue = kept;
            Run.Preferences.SetFloat(TotalRevenueKey, kept);
        }
    }

    public static void AdNetworkRevenue(
        double revenue, string? countryCode, string? networkName, string? adUnitId, string? placement,
        string? networkPlacement, string? format) =>
        Service.RevenueNetwork.Report(new Dictionary<string, object?>
        {
            ["revenue"] = revenue,
            ["country_code"] = countryCode,
            ["network_name"] = networkName,
            ["ad_unit_id"] = adUnitId,
            ["ad_format"] = format,
            ["placement"] = placement,
            ["network_placement"] = networkPlacement,
            ["device_ad_mediation_platform"] = PlatformIdentifier,
        });

    /// <summary>A file that ships with the game, such as "appConfig.json".</summary>
    public static string GetDataFilePath(string name) => Run.Options.AssetFolder + "/" + name;

    /// <summary>A file of the player's own, which survives an update of the game.</summary>
    public static string PathForFile(string name) => Path.Combine(Run.Options.DataFolder ?? AppContext.BaseDirectory, name);

    public static void Rate(string package)
    {
        Run.Log.Info("Rate: " + package);
        Analytics.Analytics.Event([nameof(EventType.Other), nameof(OtherEnum.Rate), package]);
        GameEvent2.ClickRate();
        // The review sends the game to the background, and the return is no reason for an ad.
        AppOpenManager.DelayEnableShow();
        Review.ShowReview();
    }

    public static void MoreGame() => Service.Apps.TryOpen("market://search?q=pub:" + Uri.EscapeDataString(SDKConfig.Instance.PublishName ?? ""));

    public static void Download(string package)
    {
        Run.Log.Info("Download: " + package);
        Analytics.Analytics.Event([nameof(EventType.Other), nameof(OtherEnum.Download), package]);
        GameEvent2.ClickDownload();
        OpenGooglePlay(package);
    }

    /// <summary>The store's page of a package: in the store's own application when it is there, else in any.</summary>
    public static void OpenGooglePlay(string package)
    {
        var link = "market://details?id=" + Uri.EscapeDataString(package);
        if (!Service.Apps.TryOpen(link, StoreApplication))
        {
            Run.Log.Info($"The store application does not take {link}");
            Service.Apps.TryOpen(link);
        }
    }

    public static void ShareOther(string package)
    {
        Run.Log.Info("ShareOther:" + package);
        Analytics.Analytics.Event([nameof(EventType.Other), nameof(OtherEnum.ShareOther), package]);
        GameEvent2.ClickShare();
        AppOpenManager.DelayEnableShow();
        var product = Service.Device.ProductName;
        var text = product + " Great Game. Download Url " + StoreListing + Uri.EscapeDataString(package);
        if (!Service.Apps.TryShare("Share Games", product, text))
        {
            Run.Log.Error("ShareOther: no application takes the text");
        }
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>This run's revenue, read from the save on first use, and its store link.</summary>
    private sealed class RunState
    {
        public float m_TotalRevenue = -1;
        public string StoreListing = "https://store.example.com/apps/details?id=";
    }
}
