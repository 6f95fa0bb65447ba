namespace ZelSDK.Ad
{
    /// <summary>What happened last to an ad unit; also the load life of a unit.</summary>
    public enum AdState
    {
        None = 0,
        OnNoAdLoaded = 1,
        OnAdLoading = 2,
        OnAdLoaded = 3,
        OnAdFailedToLoad = 4,
        OnAdTimeOutLoad = 5,
        OnAdShow = 6,
        OnAdFailedShow = 7,
        OnAdOpening = 8,
        OnAdDidRecordImpression = 9,
        OnPaidEvent = 10,
        OnAdClosed = 11,
        OnAdHided = 12,
        OnAdReward = 13,
        OnAdClick = 15,
        OnTimeOutShow = 16,
        OnAdShouldShow = 17,
    }

    /// <summary>The format of a unit and of its manager; the names are parts of every ad event.</summary>
    public enum ADType
    {
        None = 0,
        Banner = 1,
        Itt = 2,
        Reward = 3,
        OpenAd = 4,
        Custom = 5,
    }

    public enum AdPosition
    {
        Top = 0,
        Bottom = 1,
        TopLeft = 2,
        TopRight = 3,
        BottomLeft = 4,
        BottomRight = 5,
        CenterRight = 6,
        CenterLeft = 7,
        Center = 8,
    }

    public enum AdSize
    {
        Banner,
        MediumRectangle,
    }

    public enum MediationEnum
    {
        Primary = 0,
        Secondary = 1,
    }

    /// <summary>The display wish of a manager.</summary>
    public enum TriggerAdState
    {
        None = 0,
        Show = 1,
        Hide = 2,
    }

    /// <summary>The callbacks of the ad service, as they are named in events.</summary>
    public enum OnAdState
    {
        OnAdLoaded = 0,
        OnAdFailedToLoad = 1,
        OnAdOpened = 2,
        OnAdClosed = 3,
        OnPaidEvent = 4,
        OnAdFailedToShow = 5,
        OnAdDidRecordImpression = 6,
        OnUserEarnedReward = 7,
        OnAdClick = 8,
    }

    /// <summary>The steps of the ad funnel.</summary>
    public enum AdEventParameter
    {
        ad_trigger_show = 0,
        ad_should_show = 1,
        ad_trigger_load = 2,
        ad_loaded = 3,
        ad_opened = 4,
        ad_failed_show = 5,
    }
}

namespace ZelSDK
{
    /// <summary>The step names of the ad layer's own diagnostic events.</summary>
    public enum AdState
    {
        Create = 0,
        RequestAd = 1,
        TriggerShow = 2,
        Show = 3,
        Hide = 4,
        RequestAdTimeOut = 5,
        CanRequestAd = 6,
        LoadAds = 7,
        Locate = 8,
        IsEUAccpetPAds = 9,
    }
}
