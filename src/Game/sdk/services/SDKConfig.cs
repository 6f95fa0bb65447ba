/*
 * Holds the settings that the ad, revenue and store code reads, and picks the release or the test
 * identifier of each ad slot. Callers go through Instance, which registers an SDKConfigImp with
 * the run on first use; Reset registers a new one, so values assigned to the old object at run
 * time are lost. The data sits in virtual auto-properties, with r_ for the release set and t_ for
 * the test set. The non-virtual properties near the end choose between the two sets by IsTest on
 * every read. An override has storage of its own, so a default changed here does not reach a
 * property that SDKConfigImp overrides.
 */
using ZelSDK.Ad;
using ZelSDK.Tools;

namespace ZelSDK.Config;

/// <summary>
/// Every compiled setting of the ad, analytics and store services. Each is virtual, so that the game's
/// <see cref="SDKConfigImp"/> can put its own values in place; the unit identifiers come in a release and a test set.
/// </summary>
public class SDKConfig
{
    // Placeholders: a build for a store fills in its own identifiers and keys. Nothing logs them. Every test slot has
    // an identifier of its own, so that one unit's callbacks are never taken for another's.
    private const string AppId = "app-id-placeholder";
    /// <summary>
    /// Serves the release set alone: the test package is written out in full at t_PackageName, so a
    /// renamed package has to be changed in both places.
    /// </summary>
    private const string GamePackage = "com.example.skirmish";
    /// <summary>
    /// The four sample texts are prefixes. A test slot adds a suffix that follows its own name, so
    /// t_BannerID2_1 becomes "sample-banner" + "-2-1", which differs from "-2" and from "-1". A new
    /// slot needs a suffix not yet used with its prefix.
    /// </summary>
    private const string SampleBanner = "sample-banner";
    private const string SampleInterstitial = "sample-interstitial";
    private const string SampleRewarded = "sample-rewarded";
    private const string SampleAppOpen = "sample-app-open";
    /// <summary>
    /// Default of MediationKey, which has no r_ and t_ pair: the same key is read whether IsTest is
    /// on or off.
    /// </summary>
    private const string PlaceholderKey = "mediation-key-placeholder";
    private const string PrivacyPage = "https://example.com/privacy";
    private const string AdNetworkTerms = "https://example.com/ad-network/terms";

    /// <summary>The configuration of the run, made on first use.</summary>
    public static SDKConfig Instance => Run.Instances.Find<SDKConfig>() ?? Run.Instances.Set<SDKConfig>(new SDKConfigImp());

    /// <summary>Puts a fresh configuration in place of the run's.</summary>
    public static void Reset() => Run.Instances.Set<SDKConfig>(new SDKConfigImp());
    /// <summary>
    /// False until something assigns it, since SDKConfigImp does not override it, so a fresh
    /// configuration starts on the release set. Set it before the identifiers are read: a later
    /// change alters the next read, but not a string that a caller already holds. Reset brings it
    /// back to false.
    /// </summary>
    public virtual bool IsTest { get; set; }
    /// <summary>
    /// GetBannerAreaHeight returns this one on a phone-shaped screen and the Pad one otherwise.
    /// With the game's values, 1920 x 1080 has a ratio of about 1.78, above 1.6, and gives 201.5;
    /// 1024 x 768 has about 1.33 and gives 216.5. A screen size of zero does not count as a phone
    /// and so takes the Pad height.
    /// </summary>
    public virtual float MoveHeight_Android { get; set; }
    public virtual float MoveHeight_Android_Pad { get; set; }
    /// <summary>
    /// The iOS heights are plain data here: GetBannerAreaHeight does not look at them, so changing
    /// one leaves its result as it is.
    /// </summary>
    public virtual float MoveHeight_IOS { get; set; }
    public virtual float MoveHeight_IOS_PhoneX { get; set; }
    public virtual float MoveHeight_IOS_Pad { get; set; }
    /// <summary>
    /// The one height that SDKConfigImp does not override, so it reads 0 unless it is assigned.
    /// </summary>
    public virtual float MoveHeight_IOS_PhoneX_NoBanner { get; set; }
    /// <summary>
    /// SDKConfigImp overrides both this link and the next with its own page, so these two defaults
    /// show only in a configuration that leaves them alone.
    /// </summary>
    public virtual string? Url_Privacy { get; set; } = PrivacyPage;
    public virtual string? ServiceLink { get; set; } = AdNetworkTerms;
    public virtual int AppOpenScreenOrientation { get; set; } = 3;
    public virtual bool IsShowAppOpenAd { get; set; } = true;
    public virtual float ShowAppOpenAdInterTime { get; set; } = 30;
    /// <summary>
    /// SdkTools.MoreGame escapes this and puts it after "pub:" in its store search. Null is turned
    /// into empty text there, so the call does not fail without a name.
    /// </summary>
    public virtual string? PublishName { get; set; }
    public virtual string? IOSGameId { get; set; }
    public virtual bool IsEnableWebView { get; set; }
    public virtual string? WebViewUrl { get; set; }
    public virtual bool IsEnableOpenAd { get; set; }
    public virtual bool IsEnableChooseLanguage { get; set; } = true;
    public virtual bool IsEnableChooseCY { get; set; } = true;
    public virtual bool IsInGameHasBanner2 { get; set; }
    /// <summary>
    /// When on, SdkTools.AdRevenue holds small amounts back until their sum reaches 0.01. Three
    /// impressions of 0.004 give nothing, nothing, and then one report of about 0.012. When off,
    /// each positive amount is reported at once.
    /// </summary>
    public virtual bool IsAddUpAdRevenue { get; set; }
    /// <summary>
    /// Factor applied to a revenue before it is added up or reported, so 1 leaves it unchanged.
    /// With 0 the product is 0 and SdkTools.AdRevenue returns before any report. AdNetworkRevenue
    /// is handed the amount without this factor.
    /// </summary>
    public virtual float AdRevenueC { get; set; } = 1;
    public virtual bool IsEnableCheckNetworkReachability { get; set; }
    public virtual ADType PauseResumeAd { get; set; } = ADType.Itt;
    public virtual float MaxLoadTimeOfMREC { get; set; } = 20;
    public virtual bool IsUseSelfLoadingPanel { get; set; } = true;
    public virtual bool IsInitSocialSDK { get; set; } = true;
    /// <summary>
    /// Guards only the last step of SdkTools.AdRevenue, the report to the revenue network.
    /// Attribution and analytics have been served by then, so turning it off does not silence them.
    /// </summary>
    public virtual bool IsEnableAdNetworkRevenue { get; set; } = true;

    /// <summary>
    /// Both sets start from the same constant, so AppID does not change with IsTest until one of
    /// the two is given another value.
    /// </summary>
    public virtual string? r_Appid { get; set; } = AppId;
    /// <summary>
    /// Release slots without a default stay null unless SDKConfigImp or an assignment fills them.
    /// The null is passed on as it is, so code that asks for a slot has to expect it.
    /// </summary>
    public virtual string? r_BannerID1 { get; set; }
    public virtual string? r_BannerID2 { get; set; }
    public virtual string? r_BannerID3 { get; set; }
    public virtual string? r_BannerID4 { get; set; }
    public virtual string? r_BannerID5 { get; set; }
    public virtual string? r_BannerID6 { get; set; }
    public virtual string? r_BannerID2_1 { get; set; }
    public virtual string? r_BannerID2_2 { get; set; }
    public virtual string? r_BannerID2_3 { get; set; }
    public virtual string? r_BannerID3_1 { get; set; }
    public virtual string? r_OpenAdID1 { get; set; }
    /// <summary>
    /// The three native slots have no t_ partner and no property that selects between sets, so
    /// IsTest has no effect on them.
    /// </summary>
    public virtual string? r_NativeID1 { get; set; }
    public virtual string? r_NativeSmallID1 { get; set; }
    public virtual string? r_NativeID2_1 { get; set; }
    public virtual string? r_InterstitialAdID1 { get; set; }
    public virtual string? r_InterstitialAdID2 { get; set; }
    public virtual string? r_InterstitialAdID3 { get; set; }
    public virtual string? r_InterstitialAdID4 { get; set; }
    public virtual string? r_InterstitialAdID5 { get; set; }
    public virtual string? r_InterstitialAdID6 { get; set; }
    public virtual string? r_InterstitialAdID7 { get; set; }
    public virtual string? r_InterstitialAdID8 { get; set; }
    public virtual string? r_InterstitialAdID9 { get; set; }
    public virtual string? r_InterstitialAdID10 { get; set; }
    public virtual string? r_RewardedAdID1 { get; set; }
    public virtual string? r_RewardedAdID2 { get; set; }
    public virtual string? r_RewardedAdID3 { get; set; }
    public virtual string? r_RewardedAdID4 { get; set; }
    public virtual string? r_RewardedAdID5 { get; set; }
    public virtual string? r_RewardedAdID6 { get; set; }
    public virtual string? r_RewardedAdID7 { get; set; }
    public virtual string? r_RewardedAdID8 { get; set; }
    public virtual string? r_RewardedAdID9 { get; set; }
    public virtual string? r_RewardedAdID10 { get; set; }
    /// <summary>
    /// Also without a t_ partner: OpenAdID1 selects between r_OpenAdID1 and t_OpenAdID1 and does
    /// not fall back to this.
    /// </summary>
    public virtual string? r_OpenAd0 { get; set; }
    public virtual string? r_VideoAds_GameId { get; set; }
    public virtual string? r_VideoAds_InterstitialAdID1 { get; set; }
    public virtual string? r_VideoAds_RewardedAdID1 { get; set; }
    /// <summary>
    /// The three SelfAds identifiers are the same texts in both sets, so switching IsTest leaves
    /// them unchanged. An edit to one set has to be repeated in the other to keep that so.
    /// </summary>
    public virtual string? r_SelfAds_BannerID { get; set; } = "SelfAd_Banner";
    public virtual string? r_SelfAds_InterstitialAdID { get; set; } = "SelfAd_Inters";
    public virtual string? r_SelfAds_RewardAdID { get; set; } = "SelfAd_Reward";
    public virtual string? r_PackageName { get; set; } = GamePackage;

    public virtual string? t_Appid { get; set; } = AppId;
    public virtual string? t_BannerID1 { get; set; } = SampleBanner + "-1";
    public virtual string? t_BannerID2 { get; set; } = SampleBanner + "-2";
    public virtual string? t_BannerID3 { get; set; } = SampleBanner + "-3";
    public virtual string? t_BannerID4 { get; set; } = SampleBanner + "-4";
    public virtual string? t_BannerID5 { get; set; } = SampleBanner + "-5";
    public virtual string? t_BannerID6 { get; set; } = SampleBanner + "-6";
    public virtual string? t_BannerID2_1 { get; set; } = SampleBanner + "-2-1";
    public virtual string? t_BannerID2_2 { get; set; } = SampleBanner + "-2-2";
    public virtual string? t_BannerID2_3 { get; set; } = SampleBanner + "-2-3";
    public virtual string? t_BannerID3_1 { get; set; } = SampleBanner + "-3-1";
    public virtual string? t_OpenAdID1 { get; set; } = SampleAppOpen + "-1";
    public virtual string? t_InterstitialAdID1 { get; set; } = SampleInterstitial + "-1";
    public virtual string? t_InterstitialAdID2 { get; set; } = SampleInterstitial + "-2";
    public virtual string? t_InterstitialAdID3 { get; set; } = SampleInterstitial + "-3";
    public virtual string? t_InterstitialAdID4 { get; set; } = SampleInterstitial + "-4";
    public virtual string? t_InterstitialAdID5 { get; set; } = SampleInterstitial + "-5";
    public virtual string? t_InterstitialAdID6 { get; set; } = SampleInterstitial + "-6";
    public virtual string? t_InterstitialAdID7 { get; set; } = SampleInterstitial + "-7";
    public virtual string? t_InterstitialAdID8 { get; set; } = SampleInterstitial + "-8";
    public virtual string? t_InterstitialAdID9 { get; set; } = SampleInterstitial + "-9";
    public virtual string? t_InterstitialAdID10 { get; set; } = SampleInterstitial + "-10";
    public virtual string? t_RewardedAdID1 { get; set; } = SampleRewarded + "-1";
    public virtual string? t_RewardedAdID2 { get; set; } = SampleRewarded + "-2";
    public virtual string? t_RewardedAdID3 { get; set; } = SampleRewarded + "-3";
    public virtual string? t_RewardedAdID4 { get; set; } = SampleRewarded + "-4";
    public virtual string? t_RewardedAdID5 { get; set; } = SampleRewarded + "-5";
    public virtual string? t_RewardedAdID6 { get; set; } = SampleRewarded + "-6";
    public virtual string? t_RewardedAdID7 { get; set; } = SampleRewarded + "-7";
    public virtual string? t_RewardedAdID8 { get; set; } = SampleRewarded + "-8";
    public virtual string? t_RewardedAdID9 { get; set; } = SampleRewarded + "-9";
    public virtual string? t_RewardedAdID10 { get; set; } = SampleRewarded + "-10";
    /// <summary>
    /// The three VideoAds identifiers have test values but no release defaults, and SDKConfigImp
    /// adds none: they read as text in test mode and null in release mode.
    /// </summary>
    public virtual string? t_VideoAds_GameId { get; set; } = "video-test-game";
    public virtual string? t_VideoAds_InterstitialAdID1 { get; set; } = "video-test-interstitial";
    public virtual string? t_VideoAds_RewardedAdID1 { get; set; } = "video-test-rewarded";
    public virtual string? t_SelfAds_BannerID { get; set; } = "SelfAd_Banner";
    public virtual string? t_SelfAds_InterstitialAdID { get; set; } = "SelfAd_Inters";
    public virtual string? t_SelfAds_RewardAdID { get; set; } = "SelfAd_Reward";
    public virtual string? t_PackageName { get; set; } = "com.example.skirmish.test";

    public virtual bool IsConfigVideoAds { get; set; }
    /// <summary>
    /// SDKConfigImp overrides this without a value, so the game reads false in spite of the true
    /// here.
    /// </summary>
    public virtual bool IsBannerLoadedShow { get; set; } = true;
    public virtual bool IsBannerLoadedShow_2 { get; set; }
    public virtual AdSize BannerSize { get; set; } = AdSize.Banner;
    public virtual AdSize BannerSize_2 { get; set; } = AdSize.MediumRectangle;
    /// <summary>
    /// The property has the same name as its type. C# still resolves MediationEnum.Primary to the
    /// enum member here, because a name that fits both a property and that property's type may be
    /// used as either.
    /// </summary>
    public virtual MediationEnum MediationEnum { get; set; } = MediationEnum.Primary;
    public virtual AdPosition BannerAdPosition { get; set; } = AdPosition.Bottom;
    public virtual AdPosition BannerAdPosition_2 { get; set; } = AdPosition.CenterRight;
    public virtual bool IsLoadReward_AtStartGame { get; set; } = true;
    public virtual bool IsLoadReward_AtClose { get; set; } = true;
    public virtual bool IsLoadBanner_AtStartGame { get; set; } = true;
    public virtual bool IsLoadBanner_AtStartGame_2 { get; set; } = true;
    public virtual bool IsLoadInterstitial_AtStartGame { get; set; } = true;
    public virtual bool IsLoadInterstitial_AtClose { get; set; } = true;
    public virtual float Banner_LoadAd_Time { get; set; } = 20;
    /// <summary>
    /// Negative, unlike the other load times, so it cannot be a length of time and must be tested
    /// for before it is used as one. SDKConfigImp repeats the -1, so a change has to be made there
    /// to reach the game.
    /// </summary>
    public virtual float Banner_2_LoadAd_Time { get; set; } = -1;
    public virtual float Interstitial_LoadAd_Time { get; set; } = 20;
    public virtual float Reward_LoadAd_Time { get; set; } = 20;
    public virtual float AppOpen_LoadAd_Time { get; set; } = 30;
    public virtual int OpenAdScreenOrientation { get; set; } = 3;
    public virtual string? MediationKey { get; set; } = PlaceholderKey;
    public virtual string? AdNetworkAppId { get; set; }
    public virtual string? AttributionDevKey { get; set; }
    public virtual bool IsNativeBannerLoadedShow_3 { get; set; }

    /// <summary>
    /// This and the selectors below are not virtual: a subclass supplies the two values but cannot
    /// change how they are chosen. There is no fallback from one set to the other, so a null in the
    /// chosen set is returned even when the other has a text.
    /// </summary>
    public string? AppID => IsTest ? t_Appid : r_Appid;

    public string? BannerID1 => IsTest ? t_BannerID1 : r_BannerID1;

    public string? BannerID2 => IsTest ? t_BannerID2 : r_BannerID2;

    public string? BannerID3 => IsTest ? t_BannerID3 : r_BannerID3;

    public string? BannerID4 => IsTest ? t_BannerID4 : r_BannerID4;

    public string? BannerID5 => IsTest ? t_BannerID5 : r_BannerID5;

    public string? BannerID6 => IsTest ? t_BannerID6 : r_BannerID6;

    /// <summary>
    /// With the game's values this gives "sample-banner-2-1" in test mode and
    /// "skirmish-medium-rectangle" in release mode.
    /// </summary>
    public string? BannerID2_1 => IsTest ? t_BannerID2_1 : r_BannerID2_1;

    public string? BannerID2_2 => IsTest ? t_BannerID2_2 : r_BannerID2_2;

    public string? BannerID2_3 => IsTest ? t_BannerID2_3 : r_BannerID2_3;

    public string? BannerID3_1 => IsTest ? t_BannerID3_1 : r_BannerID3_1;

    public string? OpenAdID1 => IsTest ? t_OpenAdID1 : r_OpenAdID1;

    public string? InterstitialAdID1 => IsTest ? t_InterstitialAdID1 : r_InterstitialAdID1;

    /// <summary>
    /// A slot that the game leaves open: "sample-interstitial-2" in test mode, null in release
    /// mode. An ad that works in testing therefore says nothing about the release slot.
    /// </summary>
    public string? InterstitialAdID2 => IsTest ? t_InterstitialAdID2 : r_InterstitialAdID2;

    public string? InterstitialAdID3 => IsTest ? t_InterstitialAdID3 : r_InterstitialAdID3;

    public string? InterstitialAdID4 => IsTest ? t_InterstitialAdID4 : r_InterstitialAdID4;

    public string? InterstitialAdID5 => IsTest ? t_InterstitialAdID5 : r_InterstitialAdID5;

    public string? InterstitialAdID6 => IsTest ? t_InterstitialAdID6 : r_InterstitialAdID6;

    public string? InterstitialAdID7 => IsTest ? t_InterstitialAdID7 : r_InterstitialAdID7;

    public string? InterstitialAdID8 => IsTest ? t_InterstitialAdID8 : r_InterstitialAdID8;

    public string? InterstitialAdID9 => IsTest ? t_InterstitialAdID9 : r_InterstitialAdID9;

    public string? InterstitialAdID10 => IsTest ? t_InterstitialAdID10 : r_InterstitialAdID10;

    public string? RewardedAdID1 => IsTest ? t_RewardedAdID1 : r_RewardedAdID1;

    public string? RewardedAdID2 => IsTest ? t_RewardedAdID2 : r_RewardedAdID2;

    public string? RewardedAdID3 => IsTest ? t_RewardedAdID3 : r_RewardedAdID3;

    public string? RewardedAdID4 => IsTest ? t_RewardedAdID4 : r_RewardedAdID4;

    public string? RewardedAdID5 => IsTest ? t_RewardedAdID5 : r_RewardedAdID5;

    public string? RewardedAdID6 => IsTest ? t_RewardedAdID6 : r_RewardedAdID6;

    public string? RewardedAdID7 => IsTest ? t_RewardedAdID7 : r_RewardedAdID7;

    public string? RewardedAdID8 => IsTest ? t_RewardedAdID8 : r_RewardedAdID8;

    public string? RewardedAdID9 => IsTest ? t_RewardedAdID9 : r_RewardedAdID9;

    public string? RewardedAdID10 => IsTest ? t_RewardedAdID10 : r_RewardedAdID10;

    public string? VideoAds_GameId => IsTest ? t_VideoAds_GameId : r_VideoAds_GameId;

    public string? VideoAds_InterstitialAdID1 => IsTest ? t_VideoAds_InterstitialAdID1 : r_VideoAds_InterstitialAdID1;

    public string? VideoAds_RewardedAdID1 => IsTest ? t_VideoAds_RewardedAdID1 : r_VideoAds_RewardedAdID1;

    public string? SelfAds_BannerID => IsTest ? t_SelfAds_BannerID : r_SelfAds_BannerID;

    public string? SelfAds_InterstitialAdID => IsTest ? t_SelfAds_InterstitialAdID : r_SelfAds_InterstitialAdID;

    /// <summary>
    /// Reads the pair spelled RewardAdID, while the selector itself is spelled RewardedAdID; a
    /// search for one spelling misses the other.
    /// </summary>
    public string? SelfAds_RewardedAdID => IsTest ? t_SelfAds_RewardAdID : r_SelfAds_RewardAdID;

    /// <summary>
    /// Follows IsTest, unlike Review.DirectlyOpen, which takes the package from the device service.
    /// </summary>
    public string? PackageName => IsTest ? t_PackageName : r_PackageName;

    /// <summary>The height of the strip that a banner takes, in canvas units.</summary>
    public float GetBannerAreaHeight() => SdkTools.IsPhone ? MoveHeight_Android : MoveHeight_Android_Pad;
}
