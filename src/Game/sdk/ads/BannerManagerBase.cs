/*
 * Runs the game's banner slots, with one ad unit added by each sealed manager's constructor. That
 * constructor reads an ad unit identifier from the SDK config and has CreateAds build the unit
 * through a factory wrapped by Logged. ShowBanner goes through ShowAd and falls back to a request
 * when no unit is on show afterwards.
 */
namespace ZelSDK.Ad;

public abstract class BannerManagerBase(bool isLoadedShow, bool isLoadAdAtClose) : AdManagerBase(isLoadedShow, isLoadAdAtClose)
{
    public override ADType ADType { get; protected set; } = ADType.Banner;

    public override float[] LoadTimes { get; protected set; } = [30, 30, 60];

    public override float RequestAdCDTime { get; protected set; } = 30;

    /// <summary>From now on every banner that loads is shown, as long as nobody has hidden them since.</summary>
    public void ShowBanner(string adPos)
    {
        Analytics.Analytics.Event(["AD", "Banner", "TriggerShow", adPos], [2]);
        Run.Log.Info($"AD: ShowBanner at {Now}");
        ShowAd(null, adPos);
        // Read after ShowAd, which has by then had its chance to pick a unit; null means no banner
        // is on show, so a load is asked for.
        if (CurShowedAd is null)
        {
            RequestAd();
        }
    }

    /// <summary>
    /// Wraps make so that the id and ad unit identifier are logged just before the unit is built.
    /// </summary>
    protected static AdManagerBase.NewAd2 Logged(Func<int, string, AdSize, AdPosition, IAd> make) => (id, adId, size, position) =>
    {
        Run.Log.Info($"AD: Banner, AdId:{id}, AdUnitId: {adId}");
        return make(id, adId, size, position);
    };
}

public sealed class BannerManager : BannerManagerBase
{
    public BannerManager(bool isLoadedShow, AdSize bannerSize, AdPosition adPosition, bool isLoadAdAtClose, bool isNpa)
        : base(isLoadedShow, isLoadAdAtClose) =>
        AddAds(CreateAds([], [Config.SDKConfig.Instance.BannerID1], bannerSize, adPosition,
            Logged((id, adId, size, position) => new Banner(id, adId, isNpa, size, position))));
}

public sealed class BannerManager2 : BannerManagerBase
{
    public BannerManager2(bool isLoadedShow, AdSize bannerSize, AdPosition adPosition, bool isLoadAdAtClose, bool isNpa)
        : base(isLoadedShow, isLoadAdAtClose) =>
        AddAds(CreateAds([], [Config.SDKConfig.Instance.BannerID2_1], bannerSize, adPosition,
            Logged((id, adId, size, position) => new BannerMRec(id, adId, isNpa, size, position))));

    /// <summary>Gives up the medium rectangle where nothing needs it.</summary>
    public void Empty() => AdList.Clear();
}
