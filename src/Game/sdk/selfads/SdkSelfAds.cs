namespace ZelSDK.SelfAds;

using AdState = ZelSDK.Ad.AdState;

/// <summary>
/// A small promotion of one of our games, an icon or a banner, that picks a game again every refresh time while it
/// is on, and turns a click into what its creator chose.
/// </summary>
public sealed class SdkSelfAds : Behaviour
{
    public const string BtnIconSelfAdsPath = "SelfAds/BtnIconSelfAds";
    public const string BtnBanner1SelfAdsPath = "SelfAds/BtnBannerSelfAds1";
    public const string BtnBanner2SelfAdsPath = "SelfAds/BtnBannerSelfAds2";

    public FullSelfAdsPanel.ActionAdState? m_ActionAdState;
    public GetSelfAd? m_refreshGetSelfAd;
    public float m_RefreshTime;
    public SelfAd? m_SelfAd;
    public Wait m_RefreshWait;

    /// <summary>Real seconds at the last refresh; so low at first that the first frame refreshes.</summary>
    public double preTime = float.MinValue;

    private Action? m_Click;

    public delegate SelfAd? GetSelfAd();

    public enum BannerPosition
    {
        TOP = 0,
        BOTTOM = 1,
        CENTER = 2,
    }

    public enum BannerSize
    {
        Banner = 0,
        MediumRectangle = 1,
    }

    public BannerSize _BannerSize { get; set; } = BannerSize.Banner;

    public Widget Widget => Owner.Get<Widget>();

    /// <summary>An icon under <paramref name="parent"/>, pinned by the preset at the whole units of <paramref name="pos"/>.</summary>
    public static SdkSelfAds? CreateSelfAdIcon(AnchorPresets anchorPresets, Vector2 pos, Widget parent, Vector3 scale)
    {
        if (Built(BtnIconSelfAdsPath, parent) is not { } icon)
        {
            return null;
        }

        icon.Owner.LocalScale = scale;
        icon.SetAnchor(anchorPresets, (int)pos.X, (int)pos.Y);
        icon.Owner.Add(new Korvel.IconAni());
        return icon.Owner.Add(new SdkSelfAds());
    }

    /// <summary>A banner under <paramref name="parent"/>, along its top, bottom or in its middle.</summary>
    public static SdkSelfAds? CreateSelfAdBanner(BannerPosition position, BannerSize bannerSize, Widget parent, Vector3 scale)
    {
        var path = bannerSize switch
        {
            BannerSize.MediumRectangle => BtnBanner2SelfAdsPath,
            BannerSize.Banner => BtnBanner1SelfAdsPath,
            _ => null,
        };
        if (path is null || Built(path, parent) is not { } banner)
        {
            return null;
        }

        (banner.Offset, banner.Owner.LocalScale) = (Vector2.Zero, Vector3.One);
        var place = position switch
        {
            BannerPosition.TOP => (Anchor.Top, AnchorPresets.TopCenter),
            BannerPosition.BOTTOM => (Anchor.Bottom, AnchorPresets.BottomCenter),
            BannerPosition.CENTER => (Anchor.Centre, AnchorPresets.MiddleCenter),
            _ => ((Vector2, AnchorPresets)?)null,
        };
        if (place is var (pivot, preset))
        {
            (banner.Pivot, banner.Alignment) = (pivot, pivot);
            banner.SetAnchor(preset);
        }

        banner.Owner.LocalScale = scale;
        return banner.Owner.Add(new SdkSelfAds { _BannerSize = bannerSize });
    }

    public void Show(FullSelfAdsPanel.ActionAdState? actionAdState, Action<SelfAd?>? btnClickAction, float refreshTime, GetSelfAd? refreshGetSelfAd)
    {
        (m_RefreshTime, m_ActionAdState, m_refreshGetSelfAd) = (refreshTime, actionAdState, refreshGetSelfAd);
        var button = Owner.Get<Widget>();
        if (m_Click is not null)
        {
            button.Clicked -= m_Click;
        }

        m_Click = () =>
        {
            m_ActionAdState?.Invoke(AdState.OnAdClick);
            btnClickAction?.Invoke(m_SelfAd);
        };
        button.Clicked += m_Click;
        Run.Log.Info("SelfAds: RefreshTime: " + refreshTime);
        m_ActionAdState?.Invoke(AdState.OnAdDidRecordImpression);
    }

    protected override void OnUpdate()
    {
        var now = Run.Clock.PreciseRealTime;
        if (now - preTime <= m_RefreshTime || Owner.FindChild("ImgIcon")?.Find<Picture>() is not { } image)
        {
            return;
        }

        preTime = now;
        m_SelfAd = m_refreshGetSelfAd?.Invoke();
        if (m_SelfAd is null)
        {
            return;
        }

        image.Sprite = _BannerSize == BannerSize.MediumRectangle ? m_SelfAd.GetSpriteImage(SelfAd.DefaultImage1) : m_SelfAd.GetSpriteIcon();
        Owner.FindChild("TxtName")?.Find<Label>()?.Text = m_SelfAd.Name ?? "";
    }

    /// <summary>A copy of the template under the parent; none when the template is missing or has no "ImgIcon".</summary>
    private static Widget? Built(string path, Widget parent)
    {
        if (Run.Assets.Find<Template>(path)?.Build() is not { } built || built.FindChild("ImgIcon") is null)
        {
            return null;
        }

        parent.Owner.AddChild(built);
        return built.Get<Widget>();
    }
}
