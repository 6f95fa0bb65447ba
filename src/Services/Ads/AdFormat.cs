namespace Skirmish.Services;

public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    AppOpen,
}

public enum BannerPlace
{
    BottomCentre,
    TopCentre,
    CentreLeft,
    CentreRight,
}
