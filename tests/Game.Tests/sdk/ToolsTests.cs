/*
 * Checks the helpers around the services: revenue reports, return days, the install clock, rating,
 * sharing and screen measures. Most tests set a configuration value, the wall clock or a scripted
 * reply, call one helper and then read the request journal or the stored preferences. The journal
 * spans restarts of the run, which lets a test count what several launches sent together.
 * Preferences survive a restart too, but the queue instance and the configuration are set up again
 * after it.
 */
using Skirmish.Services.StandIns;
using ZelSDK;
using ZelSDK.Config;
using ZelSDK.Tools;

namespace Skirmish.Game.Tests.Sdk;

public sealed class ToolsTests : SdkTest
{
    public ToolsTests() => _ = MainThreadQueue.Instance;

    /// <summary>
    /// Only the value varies between calls; the other arguments are fixed filler.
    /// </summary>
    private static void Revenue(double value) => SdkTools.AdRevenue(value, "unit", "network", null, "Rewarded", "US", null, 0);

    /// <summary>
    /// The values sent to the attribution service, in order of sending, read afresh from the
    /// journal at each use.
    /// </summary>
    private List<double> Attributed => [.. Asked("attribution", "revenue").Select(entry => (double)entry.Details["value"]!)];

    [Fact]
    public void Small_revenues_add_up_to_a_cent_before_they_are_reported_and_the_total_survives_a_restart()
    {
        SDKConfig.Instance.IsAddUpAdRevenue = true;
        Revenue(0.003);
        Revenue(0.003);
        // Two times 0.003 is 0.006, less than the cent (0.01) that triggers a report, so the sum
        // is only stored.
        Assert.Empty(Attributed);
        Assert.Equal(0.006f, Run.Preferences.GetFloat("TotalRevenue"), 4);

        Restart();
        _ = MainThreadQueue.Instance;
        SDKConfig.Instance.IsAddUpAdRevenue = true;
        Revenue(0.003);
        Revenue(0.003);
        // The stored 0.006 grows to 0.009 with the third revenue and to 0.012 with the fourth,
        // which passes the cent and sends the whole sum once.
        Assert.Equal(0.012, Assert.Single(Attributed), 4);
        // The total starts again from zero after a report, or the same revenue would be sent
        // twice.
        Assert.Equal(0, Run.Preferences.GetFloat("TotalRevenue"));

        // The second network hears of the impression that made up the cent alone, with its own revenue.
        Assert.Equal(0.003, (double)Assert.Single(Asked("revenue", "revenue")).Details["revenue"]!, 6);
    }

    [Fact]
    public void Revenue_is_scaled_for_the_reports_but_not_for_the_second_network_and_a_negative_or_zero_one_is_nothing()
    {
        SDKConfig.Instance.AdRevenueC = 2;
        Revenue(-1);
        Revenue(0);
        // The journal is empty as a whole, so no service heard of the two worthless revenues.
        Assert.Empty(Requests);
        Revenue(0.5);
        // The factor 2 turns 0.5 into 1.0 here, while the second network below gets the plain 0.5.
        Assert.Equal([1.0], Attributed);
        Assert.Equal(0.5, (double)Assert.Single(Asked("revenue", "revenue")).Details["revenue"]!);
        Assert.Contains(Asked("design", "event"), entry => entry.Subject == "ad_revenue-1");
        Assert.DoesNotContain(Asked("cloud", "event"), entry => entry.Subject == "ad_impression");
    }

    [Fact]
    public void The_return_days_are_sent_once_each_inside_their_windows()
    {
        LaunchToHome();
        Seconds(6);
        var installed = Run.Preferences.GetString("StartDateTime");
        var install = WallClock.Now;
        Assert.NotEmpty(installed);
        // 30 and 40 hours lie in the second day after the install, 48.5 and 60 in the third. Each
        // day is visited twice, so an event sent again would show as a second entry.
        foreach (var hours in new[] { 30, 40, 48.5, 60 })
        {
            Restart();
            WallClock.Now = install + TimeSpan.FromHours(hours);
            LaunchToHome();
            Seconds(6);
        }

        // Later launches must not move the install time, from which the return days are measured.
        Assert.Equal(installed, Run.Preferences.GetString("StartDateTime"));
        var sent = Asked("design", "event").Select(entry => entry.Subject).ToList();
        Assert.Single(sent, name => name == "day1_return");
        Assert.Single(sent, name => name == "day2_return");
        Assert.Single(Asked("attribution", "event"), entry => entry.Subject == "day1_return");
    }

    [Fact]
    public void The_install_clock_counts_days_of_use_windows_of_24_hours_and_the_first_three_days()
    {
        // Days of use change at midnight: the step from 1 to 2 between 13.9 and 14.1 hours means
        // an install at about ten in the morning. The 24-hour windows begin exactly on the hour,
        // so 24 is already window 2. The new player periods include their last moment, so 24 still
        // counts as the first and 24.1 as the second.
        var install = WallClock.Now;
        _ = Daily.Instance;
        (double Hours, int Days, int Window, int NewPlayerHours)[] steps =
        [
            (0, 1, 1, 24),
            (1, 1, 1, 24),
            (13.9, 1, 1, 24),
            (14.1, 2, 1, 24),
            (23.9, 2, 1, 24),
            (24, 2, 2, 24),
            (24.1, 2, 2, 48),
            (47.9, 3, 2, 48),
            (48, 3, 3, 48),
            (72, 4, 4, 72),
            (72.1, 4, 4, 0),
        ];
        foreach (var (hours, days, window, newPlayerHours) in steps)
        {
            WallClock.Now = install + TimeSpan.FromHours(hours);
            var daily = Daily.Instance;
            bool[] windows = [daily.NewPlayer24HoursEvent(), daily.NewPlayer48HoursEvent(), daily.NewPlayer72HoursEvent()];
            // The first true flag gives the period: index 0 is 24 hours, index 1 is 48, and none
            // found is 0. The hours stand on both sides only so that a failure names its step.
            Assert.Equal((hours, days, window, newPlayerHours),
                (hours, daily.EveryDayEvent(), daily.Within24HoursEvent(), Array.IndexOf(windows, true) is var at and >= 0 ? 24 * (at + 1) : 0));
        }
    }

    [Fact]
    public void Rate_asks_for_a_review_and_opens_the_store_page_when_there_is_none_and_the_return_shows_no_ad()
    {
        Script.Review = Reply.Failure;
        SDKMgr.Rate();
        // Rating takes the player out of the game, so ads on return are off at once and are back
        // by the check 3.5 seconds later.
        Assert.False(AppOpenManager.EnableShow);
        Seconds(0.5f);
        Assert.Single(Asked("apps", "open"));
        // The scripted failure means there was no review to launch, and the store page was opened
        // instead.
        Assert.Empty(Asked("review", "launch"));
        Seconds(3);
        Assert.True(AppOpenManager.EnableShow);

        Script.Review = new Reply();
        SDKMgr.Rate();
        Seconds(0.5f);
        Assert.Single(Asked("review", "launch"));
        // Still the one opening from the first call, so a review that works opens no store page.
        Assert.Single(Asked("apps", "open"));
    }

    [Fact]
    public void Sharing_offers_the_store_link_of_the_game()
    {
        SDKMgr.ShareOther();
        var share = Assert.Single(Asked("apps", "share"));
        Assert.Equal("Skirmish Great Game. Download Url https://store.example.com/apps/details?id=com.example.skirmish", share.Subject);
        Assert.Equal("Share Games", share.Details["title"]);
    }

    [Theory]
    [InlineData(2340, 1080, true, 201.5f)]
    [InlineData(1080, 2340, true, 201.5f)]
    [InlineData(2048, 1536, false, 216.5f)]
    [InlineData(1600, 1000, false, 216.5f)]
    public void A_phone_is_a_screen_more_than_sixteen_tenths_as_long_as_it_is_wide(int width, int height, bool phone, float bannerArea)
    {
        Run.Input.Feed.ScreenSize = new(width, height);
        // The limit itself is no phone: 1600 by 1000 is exactly 1.6, while 2340 by 1080 is about
        // 2.17.
        Assert.Equal(phone, SdkTools.IsPhone);
        Assert.Equal(bannerArea, SDKConfig.Instance.GetBannerAreaHeight());
        Assert.Equal(phone ? 100 : 180, UIUtil.BANNER_SIZE);
        // Swapping the sides must not change the answer, since the longer side is compared with
        // the shorter one whichever way the device is held.
        Run.Input.Feed.ScreenSize = new(height, width);
        Assert.Equal(phone ? 100 : 180, UIUtil.BANNER_SIZE);
    }
}
