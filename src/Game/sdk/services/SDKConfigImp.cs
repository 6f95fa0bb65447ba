/*
 * Supplies the game's own values over the defaults of SDKConfig, whose Instance and Reset create
 * this class. An override hides the base default even when it is given no value here, so removing
 * one can change a setting.
 */
using ZelSDK.Ad;

namespace ZelSDK.Config;

/// <summary>This game's settings. Where an override is never given a value, the game reads false or null there.</summary>
public sealed class SDKConfigImp : SDKConfig
{
    public override string? Url_Privacy { get; set; } = "https://example.com/skirmish/privacy";

    public override string? ServiceLink { get; set; } = "https://example.com/skirmish/privacy";

    /// <summary>
    /// Only release slots are filled here; in test mode the selectors read the t_ values inherited
    /// from SDKConfig.
    /// </summary>
    public override string? r_BannerID1 { get; set; } = "skirmish-banner";

    public override string? r_BannerID2_1 { get; set; } = "skirmish-medium-rectangle";

    public override string? r_InterstitialAdID1 { get; set; } = "skirmish-interstitial";

    public override string? r_RewardedAdID1 { get; set; } = "skirmish-rewarded";

    public override string? PublishName { get; set; }

    /// <summary>
    /// False here, while the base default is true: deleting this line would switch the setting on.
    /// </summary>
    public override bool IsBannerLoadedShow { get; set; }

    public override bool IsBannerLoadedShow_2 { get; set; }

    public override bool IsLoadReward_AtStartGame { get; set; } = true;

    public override bool IsLoadReward_AtClose { get; set; } = true;

    public override float Banner_2_LoadAd_Time { get; set; } = -1;

    public override bool IsEnableOpenAd { get; set; }

    public override bool IsInGameHasBanner2 { get; set; } = true;

    public override ADType PauseResumeAd { get; set; } = ADType.Itt;

    public override float MoveHeight_Android { get; set; } = 201.5f;

    public override float MoveHeight_Android_Pad { get; set; } = 216.5f;

    public override float MoveHeight_IOS { get; set; } = 201.5f;

    public override float MoveHeight_IOS_PhoneX { get; set; } = 241.5f;

    public override float MoveHeight_IOS_Pad { get; set; } = 261.5f;
}
