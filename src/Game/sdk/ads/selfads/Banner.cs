namespace ZelSDK.Ad.SelfAds;

using ZelSDK.SelfAds;

/// <summary>A banner of our games on the promotion's own canvas. Its widget is made at the first show and kept.</summary>
public sealed class Banner : SelfAdUnit
{
    public Banner(int id, string adUnitId, bool isNpa, AdSize adSize, AdPosition adPosition)
        : base(id, adUnitId, isNpa) => (m_AdSize, m_AdPosition) = (adSize, adPosition);

    public SdkSelfAds? m_SdkSelfAds { get; private set; }

    public AdSize m_AdSize { get; }

    public AdPosition m_AdPosition { get; }

    public override ADType ADType { get; protected set; } = ADType.Banner;

    public string BannerId => "BannerId:" + Id;

    /// <summary>The top unless the unit was made for the bottom or the centre.</summary>
    public SdkSelfAds.BannerPosition Placement => m_AdPosition switch
    {
        AdPosition.Bottom => SdkSelfAds.BannerPosition.BOTTOM,
        AdPosition.Center => SdkSelfAds.BannerPosition.CENTER,
        _ => SdkSelfAds.BannerPosition.TOP,
    };

    public override void Show(string adPos)
    {
        base.Show(adPos);
        if (m_SdkSelfAds is { IsAlive: true })
        {
            m_SdkSelfAds.Owner.Active = true;
            return;
        }

        var size = m_AdSize == AdSize.MediumRectangle ? SdkSelfAds.BannerSize.MediumRectangle : SdkSelfAds.BannerSize.Banner;
        m_SdkSelfAds = Promotion.ShowBannerSelfAdCanvas(StateWork(() => HandleOnAdOpeningWork("Banner AdOpened, ")), Placement, size, null, RefreshTime);
    }

    public override void Hide()
    {
        base.Hide();
        if (m_SdkSelfAds is { IsAlive: true })
        {
            m_SdkSelfAds.Owner.Active = false;
        }
    }

    protected override void RequestAd()
    {
        CreateAd();
        HandleOnAdLoadedWork();
    }
}
