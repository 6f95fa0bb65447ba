/*
 * Drives the banners whose views belong to the ad service. RequestAd has CreateAd make the view
 * when there is none and then starts a load; the service answers with notices, which OnNotice
 * turns into calls to the base class's handlers. Banner adds a way to replace the view and two
 * position corrections that need a measured layout, while BannerMRec adds a report when it is
 * shown.
 */
using Skirmish.Services;

namespace ZelSDK.Ad;

/// <summary>
/// A banner of the ad service: its view is made at the first load and lives for the run, and showing or hiding it
/// leaves it loaded. Only a collapse unloads it.
/// </summary>
public abstract class BannerUnit(int id, string adUnitId, bool isNpa, AdPosition adPosition) : AdBase(id, adUnitId, isNpa, null)
{
    public AdPosition m_AdPosition { get; } = adPosition;

    /// <summary>
    /// Keeps CreateAd from making a second view; Banner.DestroyBanner clears it to get a new one.
    /// </summary>
    public bool m_IsCreated { get; protected set; }

    public override ADType ADType { get; protected set; } = ADType.Banner;

    public override bool IsLoadedFromAdInstance => false;

    public string BannerId => "BannerId:" + Id;

    protected IBannerView? View { get; private set; }

    /// <summary>
    /// Positions without a case of their own, Bottom among them, go to the bottom centre.
    /// </summary>
    public static BannerPlace PlaceOf(AdPosition position) => position switch
    {
        AdPosition.Top => BannerPlace.TopCentre,
        AdPosition.CenterRight => BannerPlace.CentreRight,
        AdPosition.CenterLeft => BannerPlace.CentreLeft,
        _ => BannerPlace.BottomCentre,
    };

    public override void CreateAd()
    {
        base.CreateAd();
        if (!m_IsCreated)
        {
            View = Service.Ads.CreateView(Format ?? AdFormat.Banner, AdUnitId, PlaceOf(m_AdPosition));
            m_IsCreated = true;
        }
    }

    public override void Show(string adPos)
    {
        base.Show(adPos);
        Service.Ads.Show(Format ?? AdFormat.Banner, AdUnitId);
    }

    public override void Hide()
    {
        base.Hide();
        // View is null until CreateAd has run, and hiding then ends with the base class's part.
        View?.Hide();
    }

    protected override void RequestAd()
    {
        CreateAd();
        Service.Ads.Load(Format ?? AdFormat.Banner, AdUnitId);
    }

    protected override void OnNotice(AdNotice notice)
    {
        switch (notice.Event)
        {
            case AdEvent.Loaded:
                LoadedLater();
                break;
            case AdEvent.LoadFailed:
                Later(() => FailedToLoad(notice.Error));
                break;
            case AdEvent.Opened:
                Later(() =>
                {
                    Log("AdOpened");
                    Diagnose(OnAdState.OnAdOpened);
                    HandleOnAdOpening();
                });
                break;
            case AdEvent.Closed:
                Later(() =>
                {
                    Log("AdClosed");
                    Diagnose(OnAdState.OnAdClosed);
                    HandleOnAdClosed();
                });
                break;
            case AdEvent.Paid:
                Later(() =>
                {
                    Log("PaidEvent");
                    Diagnose(OnAdState.OnPaidEvent);
                    RevenueOf(notice);
                });
                break;
            case AdEvent.Clicked:
                // The player comes back from the advertiser's page, which is no reason for an ad.
                AppOpenManager.EnableShow = false;
                OnClicked();
                break;
        }
    }

    /// <summary>
    /// A hook for extra work on a click, called at once, after app-open ads have been held back.
    /// </summary>
    protected virtual void OnClicked()
    {
    }
}

/// <summary>The standard banner.</summary>
public sealed class Banner(int id, string adUnitId, bool isNpa, AdSize adSize, AdPosition adPosition)
    : BannerUnit(id, adUnitId, isNpa, adPosition)
{
    private const float SamePlace = 1.9f;
    private const float RaisedShare = 0.3f;

    public AdSize m_AdSize { get; } = adSize;

    /// <summary>Where a corrected banner goes; -1 for nowhere, which the game keeps.</summary>
    public float m_BannerY { get; set; } = -1;

    /// <summary>
    /// Read once, when the unit is built; CheckBannerYPos compares it with the current inset to see
    /// whether the bottom edge has risen since.
    /// </summary>
    public float m_yMin { get; } = Service.Device.SafeAreaInsets.Bottom;

    public string BannerPosStr { get; set; } = "";

    protected override AdFormat? Format => AdFormat.Banner;

    /// <summary>Makes the banner anew and loads it.</summary>
    public void DestroyBanner()
    {
        Report(AdState.OnAdClosed, AdState.OnAdClosed);
        View?.Destroy();
        // Without this, CreateAd would skip its work and the load would run while View still held
        // the destroyed view.
        m_IsCreated = false;
        RequestAd();
    }

    public void UpdateBanenrPos()
    {
        if (View is not { } view)
        {
            return;
        }

        var rect = view.Layout;
        Run.Log.Info("Banner Loaded: Rect:" + rect);
        Run.Log.Info("update banner pos bannerY:" + m_BannerY);
        // A layout without width, or a m_BannerY still at -1, leaves the banner where it is.
        if (rect.Width > 0 && m_BannerY > 0)
        {
            // At the position named by BannerPosStr the banner is offset by 0.3 of its height:
            // with m_BannerY 100 and a height of 50, y is 115. At other positions y is 100.
            var y = m_BannerY + (AdPos == BannerPosStr ? RaisedShare * rect.Height : 0);
            view.MoveTo(0, y);
            view.SetWidth(rect.Width);
        }
    }

    public void CheckBannerYPos()
    {
        if (View is not { } view)
        {
            return;
        }

        var rect = view.Layout;
        var off = rect.Y - m_BannerY;
        // Acts only on a measured layout and a wanted position above zero, and leaves differences
        // of 1.9 or less alone.
        if (rect.Width > 0 && m_BannerY > 0 && rect.Y > 0 && MathF.Abs(off) > SamePlace)
        {
            var raisedEdge = Service.Device.SafeAreaInsets.Bottom > m_yMin && m_yMin >= 0;
            // If the bottom inset has grown since construction, the target moves by the offset in
            // the opposite direction: wanted at 100 and found at 110, off is 10 and the banner is
            // sent to 90. Otherwise it is sent to 100 again.
            view.MoveTo(0, raisedEdge ? m_BannerY - off : m_BannerY);
            view.SetWidth(rect.Width);
        }
    }
}

/// <summary>The medium rectangle, shown beside the choosers and on a few panels.</summary>
public sealed class BannerMRec(int id, string adUnitId, bool isNpa, AdSize adSize, AdPosition adPosition)
    : BannerUnit(id, adUnitId, isNpa, adPosition)
{
    public AdSize m_AdSize { get; } = adSize;

    protected override AdFormat? Format => AdFormat.MediumRectangle;

    public override void Show(string adPos)
    {
        base.Show(adPos);
        // Reported when Show is called, not on a notice from the service, and under
        // AdFormat.Banner.
        Service.Design.SendAdShown(AdFormat.Banner, SDKImp.RemoteConfigs2 ?? "", AdPos);
    }

    protected override void OnClicked() => Run.Log.Info("Rect:" + View?.Layout);
}
