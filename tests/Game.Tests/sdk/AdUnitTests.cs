/*
 * Looks at single ad units rather than their managers: the places and texts they pass on, their
 * log lines, and how their state answers to the network. Most tests launch to the home screen,
 * wait until a unit has reached a known state, and then send it a notice or let time run. The last
 * ones turn to app-open ads and how they hold back or let through the home screen and the resume
 * ad. Ad ids and switches in SDKConfig are set before the launch that uses them.
 */
using Skirmish.Engine.Input;
using Skirmish.Services;
using Skirmish.Services.StandIns;
using ZelSDK.Ad;
using ZelSDK.Config;
using AdState = ZelSDK.Ad.AdState;

namespace Skirmish.Game.Tests.Sdk;

public sealed class AdUnitTests : SdkTest
{
    public AdUnitTests() => AnswerChoosers();

    /// <summary>
    /// Four positions are accepted by name at most; Center and TopRight have no place of their own
    /// and fall back to the bottom centre.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, BannerPlace.TopCentre)]
    [InlineData(AdPosition.CenterRight, BannerPlace.CentreRight)]
    [InlineData(AdPosition.CenterLeft, BannerPlace.CentreLeft)]
    [InlineData(AdPosition.Bottom, BannerPlace.BottomCentre)]
    [InlineData(AdPosition.Center, BannerPlace.BottomCentre)]
    [InlineData(AdPosition.TopRight, BannerPlace.BottomCentre)]
    public void Only_the_top_and_the_middle_of_the_sides_are_passed_on_as_places(AdPosition position, BannerPlace place) =>
        Assert.Equal(place, BannerUnit.PlaceOf(position));

    /// <summary>
    /// Dots, spaces, colons and angle brackets turn into underscores. A text of 20 characters
    /// passes whole, but one of 21 is cut to 19, not to 20.
    /// </summary>
    [Theory]
    [InlineData("a.b c:d<e>f", "a_b_c_d_e_f")]
    [InlineData("12345678901234567890", "12345678901234567890")]
    [InlineData("123456789012345678901", "1234567890123456789")]
    public void Event_texts_are_short_and_plain(string text, string plain) => Assert.Equal(plain, AdBase.EventString(text));

    /// <summary>
    /// The wording differs between formats, down to the missing space before Id in the banner's
    /// failure line, so each line is compared whole.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, AdEvent.Loaded, "AD: Interstitial AdLoaded, Id:0")]
    [InlineData(AdFormat.Interstitial, AdEvent.LoadFailed, "AD: Interstitial AdFailedToLoad with message: No fill Id:0")]
    [InlineData(AdFormat.Interstitial, AdEvent.Opened, "AD: Interstitial AdOpening, Id:0")]
    [InlineData(AdFormat.Interstitial, AdEvent.Closed, "AD: Interstitial AdClosed, Id:0")]
    [InlineData(AdFormat.Interstitial, AdEvent.Paid, "AD: Interstitial PaidEvent, Id:0")]
    [InlineData(AdFormat.Rewarded, AdEvent.LoadFailed, "AD: Reward AdFailedToLoad with message: No fill Id:0")]
    [InlineData(AdFormat.Rewarded, AdEvent.Opened, "AD: Reward AdOpening with message: Id:0")]
    [InlineData(AdFormat.Rewarded, AdEvent.Rewarded, "AD: Reward UserEarnedReward, Id:0")]
    [InlineData(AdFormat.Banner, AdEvent.LoadFailed, "AD: Banner AdFailedToLoad with message: No fillId:0")]
    [InlineData(AdFormat.Banner, AdEvent.Opened, "AD: Banner AdOpened, Id:0")]
    public void A_unit_logs_each_callback_of_the_network_under_its_own_name(AdFormat format, AdEvent happened, string line)
    {
        LaunchToHome();
        var units = AdMgr.Instance;
        var unit = format switch
        {
            AdFormat.Interstitial => units.InterstitialManager!.AdList[0],
            AdFormat.Rewarded => units.RewardManager!.AdList[0],
            _ => units.BannerManager!.AdList[0],
        };
        // The unit's own load has to be over first, so that the notice below meets a settled unit.
        Until(() => unit.AdLoadState == AdState.OnAdLoaded);
        // Error is set on every notice, but just the failure lines repeat it.
        StandIns.Ads.Notify(new AdNotice(format, unit.AdUnitId, happened) { Error = "No fill" });
        Frames(2);
        Assert.Contains(line, Logged);
    }

    [Fact]
    public void A_second_request_before_the_first_has_a_result_starts_the_time_out_again()
    {
        Script.Rewarded = Reply.Silence;
        LaunchToHome();
        var unit = AdMgr.Instance.RewardManager!.AdList[0];
        Until(() => unit.AdLoadState == AdState.OnAdLoading);
        Seconds(30);
        var states = new List<AdState>();
        unit.RequestAd((state, _) => states.Add(state));
        // This is 89 s after the first request, well past the 60 s limit, so no time-out here
        // means that the second request restarted the count. Two seconds more make 61 s since the
        // second.
        Seconds(59);
        Assert.Equal([AdState.OnAdLoading], states);
        Seconds(2);
        Assert.Equal([AdState.OnAdLoading, AdState.OnAdTimeOutLoad], states);

        // A result that comes after the time-out still counts.
        StandIns.Ads.Notify(new AdNotice(AdFormat.Rewarded, unit.AdUnitId, AdEvent.Loaded));
        Frames(2);
        Assert.Equal(AdState.OnAdLoaded, states[^1]);
    }

    [Fact]
    public void A_shown_banner_stays_loaded_and_a_collapse_unloads_it()
    {
        LaunchToHome();
        Until(() => AdMgr.Instance.BannerManager!.IsLoaded);
        var banner = AdMgr.Instance.BannerManager!.AdList[0];
        Sdk.ShowBanner("home");
        Frames();
        // Showing does not move a banner to an opened state; it stays loaded and notes where it
        // was shown.
        Assert.Equal(("home", AdState.OnAdLoaded), (banner.AdPos, banner.AdLoadState));
        StandIns.Ads.Notify(new AdNotice(AdFormat.Banner, banner.AdUnitId, AdEvent.Closed));
        Frames(2);
        Assert.False(banner.IsLoaded);
        // After the collapse there is still one create call: the banner is unloaded, not built
        // anew.
        Assert.Single(Asked("ads", "create"), entry => entry.Subject == banner.AdUnitId);
    }

    [Fact]
    public void A_shown_native_banner_loads_a_fresh_ad_after_thirty_counted_seconds()
    {
        SDKConfig.Instance.r_NativeID1 = "skirmish-native";
        LaunchToHome();
        Until(() => Sdk.IsNativeBannerLoaded());
        var unit = (NativeBannerUnit)AdMgr.Instance.NativeBannerManager!.AdList[0];
        // The query is evaluated again whenever it is counted, so it also sees loads made after
        // this line.
        var loads = Asked("native-ads", "load");
        Sdk.ShowNativeBanner(ZelSDK.SDKMgr.NativeBannerSize.Normal);
        Seconds(20);
        Sdk.HideNativeBanner(ZelSDK.SDKMgr.NativeBannerSize.NONE);
        Seconds(20);
        // 40 s have gone by since the first show, but 20 of them hidden. Hidden time does not
        // count, or a second load would be here already.
        Assert.Single(loads);
        Sdk.ShowNativeBanner(ZelSDK.SDKMgr.NativeBannerSize.Normal);
        // 20 s shown earlier and 10.5 s now make 30.5, just over the thirty.
        Seconds(10.5f);
        Assert.Equal(2, loads.Count());
        // The fresh ad takes the place of the old one by itself, with no further call to show it.
        Until(() => unit.m_IsShow, withinSeconds: 2);
    }

    [Fact]
    public void The_app_open_ad_greets_a_launch_and_the_game_goes_home_once_it_is_closed()
    {
        SDKConfig.Instance.IsEnableOpenAd = true;
        SDKConfig.Instance.r_OpenAdID1 = "skirmish-app-open";
        Launch();
        Until(() => StandIns.Ads.Showing is { Format: AdFormat.AppOpen, IsPlaying: true });
        // While the ad plays, home has to wait, however long it takes.
        Seconds(4);
        Assert.Equal(0, Opened);
        Tap(Key.Escape);
        Until(() => Opened > 0, withinSeconds: 1);
        // Home could also be opened by the launch's own waiting time; five seconds more show that
        // it is not opened a second time.
        Seconds(5);
        Assert.Equal(1, Opened);
    }

    [Fact]
    public void Without_an_app_open_ad_a_first_launch_still_offers_its_chooser_in_the_time_left()
    {
        // The constructor has answered the choosers; removing this key makes the launch a first
        // one for the language chooser.
        Run.Preferences.Delete(AdMgr.ChooseLanguage);
        SDKConfig.Instance.IsEnableOpenAd = true;
        Launch();
        Until(() => IsShown<ChooseLanguageCanvas>(), withinSeconds: 25);
        // Nobody answers the chooser here, and home opens once all the same.
        Seconds(16);
        Assert.Equal(1, Opened);
    }

    [Fact]
    public void The_rate_tools_skip_of_the_resume_ad_waits_for_game_time()
    {
        AppOpenManager.DelayEnableShow();
        // With the scale at zero the run's seconds pass but game time stands still, so the delay
        // must not run down. Once the scale is back, it ends within 3.1 s.
        Run.Clock.Scale = 0;
        Seconds(5);
        Assert.False(AppOpenManager.EnableShow);
        Run.Clock.Scale = 1;
        Seconds(3.1f);
        Assert.True(AppOpenManager.EnableShow);
    }
}
