/*
 * Follows the ad managers through start, first loads, retries and time-outs against an ad service
 * whose replies are scripted. A test sets Script and SDKConfig before launching, as the launch
 * acts on them, then lets simulated seconds pass and reads the journal of calls, the log or the
 * managers' state. Where a reply is Silence, the test plays the network itself through Notify.
 * Times are seconds of the run's clock, so waits of minutes are exact and cost no real waiting.
 */
using Skirmish.Services;
using Skirmish.Services.StandIns;
using ZelSDK.Ad;
using ZelSDK.Config;
using AdState = ZelSDK.Ad.AdState;

namespace Skirmish.Game.Tests.Sdk;

public sealed class AdManagerTests : SdkTest
{
    /// <summary>
    /// With the choosers answered beforehand, no launch here stops to ask the player something.
    /// </summary>
    public AdManagerTests() => AnswerChoosers();

    private static AdMgr Ads => AdMgr.Instance;

    [Fact]
    public void The_first_loads_come_in_stages_once_the_service_has_started()
    {
        Script.AdStart = new Reply(Seconds: 10);
        var asked = new Dictionary<string, float>();
        StandIns.Journal.Recorded += entry =>
        {
            if (entry is { Service: "ads", Call: "load", Subject: { } unit })
            {
                // TryAdd keeps the first request of a unit; later retries must not overwrite its
                // time.
                asked.TryAdd(unit, Run.Clock.RealTime);
            }
        };
        Launch();
        Seconds(20);
        Assert.Equal(10, asked["skirmish-banner"], 0.1f);
        Assert.Equal(10, asked["skirmish-medium-rectangle"], 0.1f);
        // The service answers at 10 s. Banner and rectangle follow at once, the interstitial 3 s
        // later and the rewarded ad 6 s later.
        Assert.Equal(13, asked["skirmish-interstitial"], 0.1f);
        Assert.Equal(16, asked["skirmish-rewarded"], 0.1f);
        // Runs past the two-minute limit to show that a service which did start is not reported as
        // timed out.
        Seconds(120);
        Assert.DoesNotContain(Logged, line => line == "AD: Initialize Time Out");
    }

    [Fact]
    public void A_service_that_never_starts_is_given_up_on_after_two_minutes()
    {
        Script.AdStart = Reply.Silence;
        Launch();
        Seconds(119);
        Assert.Empty(Asked("ads", "load"));
        Seconds(2);
        Assert.Single(Logged, line => line == "AD: Initialize Time Out");
        // Giving up counts as started: the managers are initialised without an answer, and a
        // second later the loads go out anyway.
        Assert.True(Ads.BannerManager!.IsInited);
        Seconds(1);
        Assert.NotEmpty(Asked("ads", "load"));
    }

    [Fact]
    public void Without_the_in_game_rectangle_and_with_both_choosers_answered_the_rectangle_is_never_loaded()
    {
        SDKConfig.Instance.IsInGameHasBanner2 = false;
        Launch();
        Seconds(19);
        // Home opens between the 19th and the 21st second of the launch, and once.
        Assert.Equal(0, Opened);
        Seconds(2);
        Assert.Equal(1, Opened);
        Assert.Empty(Ads.BannerManager_2!.AdList);
        Assert.DoesNotContain(Asked("ads", "load"), entry => entry.Subject == "skirmish-medium-rectangle");
    }

    [Fact]
    public void A_failed_unit_hands_the_request_to_the_next_and_a_show_takes_the_one_that_loaded()
    {
        SDKConfig.Instance.r_InterstitialAdID2 = "skirmish-interstitial-2";
        // Silence keeps the first unit loading until the test reports its failure; a scripted
        // reply would settle it first.
        Script.Interstitial = Reply.Silence;
        LaunchToHome();
        var manager = Ads.InterstitialManager!;
        var (first, second) = (manager.AdList[0], manager.AdList[1]);
        Until(() => first.AdLoadState == AdState.OnAdLoading);
        var stamped = manager.LastRequestAdTime;
        StandIns.Ads.Notify(new AdNotice(AdFormat.Interstitial, first.AdUnitId, AdEvent.LoadFailed));
        Frames(2);
        Assert.Equal(AdState.OnAdLoading, second.AdLoadState);
        // Passing the request on to the next unit is part of the same request, so the time that
        // request intervals are measured from does not move.
        Assert.Equal(stamped, manager.LastRequestAdTime);

        StandIns.Ads.Notify(new AdNotice(AdFormat.Interstitial, second.AdUnitId, AdEvent.Loaded));
        Frames(2);
        manager.ShowAd(null, "test");
        Assert.Same(second, manager.CurShowedAd);
        // Read backwards the ids are 2 and 0, so the list holds unit 0 and then unit 2: an id is
        // not an index into the list.
        Assert.Equal([2, 0], manager.AdList.Select(unit => unit.Id).Reverse());
    }

    [Fact]
    public void The_last_unit_is_asked_again_at_once_after_a_time_out_and_not_after_a_failure()
    {
        Script.Rewarded = Reply.Silence;
        LaunchToHome();
        Until(() => Asked("ads", "load").Any(entry => entry.Subject == "skirmish-rewarded"));
        // 59 s after the load there is still one request; 2 s later the 60 s limit has passed and
        // the second is out.
        Seconds(59);
        Assert.Single(Asked("ads", "load"), entry => entry.Subject == "skirmish-rewarded");
        Seconds(2);
        Assert.Equal(2, Asked("ads", "load").Count(entry => entry.Subject == "skirmish-rewarded"));
        Assert.Contains(Logged, line => line == "AD: Request Time Out, ADType: Reward");
    }

    [Fact]
    public void A_banner_asked_for_twice_within_its_cool_down_asks_the_service_once()
    {
        Script.Banner = Reply.Silence;
        LaunchToHome();
        Sdk.ShowBanner("test");
        Sdk.ShowBanner("again");
        // The journal covers the launch too, so there is one load across the launch and both
        // calls.
        Assert.Single(Asked("ads", "load"), entry => entry.Subject == "skirmish-banner");
        // The comma after 30 is the full-width character and has to match exactly.
        Assert.Contains(Logged, line => line == "AD: RequestCDTime: 30，ADType: Banner");
    }

    [Fact]
    public void A_banner_once_loaded_counts_as_loaded_for_the_rest_of_the_run()
    {
        LaunchToHome();
        Until(() => Sdk.IsBannerLoaded());
        Sdk.ShowBanner("test");
        Sdk.HideBanner();
        // The state is forced to closed by hand, which shows that IsBannerLoaded does not go by
        // the unit's present state.
        Ads.BannerManager!.AdList[0].AdLoadState = AdState.OnAdClosed;
        Assert.True(Sdk.IsBannerLoaded());
        Assert.False(Sdk.IsNativeBannerLoaded());
    }

    [Fact]
    public void Timed_interstitial_requests_come_further_apart_while_every_load_fails()
    {
        Script.Interstitial = Reply.Failure;
        LaunchToHome();
        var times = new List<float>();
        StandIns.Journal.Recorded += entry =>
        {
            if (entry is { Service: "ads", Call: "load", Subject: "skirmish-interstitial" })
            {
                times.Add(Run.Clock.RealTime);
            }
        };
        Seconds(400);
        // Added up, the gaps put the loads at 3, 40, 80, 120, 160, 200, 280 and 360 s, all inside
        // the 400 s that are run. Rounding removes the odd frame.
        var gaps = times.Zip(times.Skip(1), (earlier, later) => MathF.Round(later - earlier)).ToArray();
        // Ticks every 20 s; the first load came at 3 s, and "more than 60" misses the tick at exactly 60.
        Assert.Equal([37, 40, 40, 40, 40, 80, 80], gaps[..7]);
    }

    [Fact]
    public void Timed_rewarded_requests_keep_off_the_first_half_minute_of_the_run_and_then_come_at_every_tick()
    {
        Script.Rewarded = Reply.Failure;
        // Launching one second into the run shifts all that follows: the staged load comes at 1 +
        // 6 = 7 and the first tick at 1 + 20 = 21.
        Seconds(1);
        var times = new List<float>();
        StandIns.Journal.Recorded += entry =>
        {
            if (entry is { Service: "ads", Call: "load", Subject: "skirmish-rewarded" })
            {
                times.Add(Run.Clock.RealTime);
            }
        };
        LaunchToHome();
        Seconds(140);
        // The staged first load at 6 s after the start; the timer ticks every 20 s from the start, at 21, 41, 61 and
        // on. It skips the tick at 21, the run being younger than 30 s, and its steps then wrap round, 30 and 60,
        // so that every tick requests once the run is a minute old.
        Assert.Equal([7, 41, 61, 81, 101, 121, 141], times.Select(time => MathF.Round(time)));
    }

    [Fact]
    public void A_banner_click_spares_the_player_the_next_resume_ad_only()
    {
        LaunchToHome();
        Until(() => Sdk.IsBannerLoaded());
        StandIns.Ads.Notify(new AdNotice(AdFormat.Banner, "skirmish-banner", AdEvent.Clicked));
        // No frame passes between the click and this check, so the flag has to drop while the
        // notice is being handled.
        Assert.False(AppOpenManager.EnableShow);
        // The revenue arrives as text. What does not parse is dropped before both the log and the
        // attribution service, so one entry remains, from 0.25.
        Run.Scenes.Send("AdMgr", "NativeBannerRevenue", "not a number");
        Run.Scenes.Send("AdMgr", "NativeBannerRevenue", "0.25");
        Assert.Equal("nativebanner", Assert.Single(Asked("attribution", "revenue")).Subject);
        Assert.Equal(["NativeBannerRevenue:0.25"], Logged.Where(line => line.StartsWith("NativeBannerRevenue")));
    }
}
