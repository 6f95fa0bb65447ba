using Skirmish.Engine.Input;
using Skirmish.Services;
using Skirmish.Services.StandIns;
using ZelSDK;
using AdState = ZelSDK.Ad.AdState;
using ZelSDK.Ad;

namespace Skirmish.Game.Tests.Sdk;

public sealed class FullScreenAdTests : SdkTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so the choosers are dealt with before every
    /// launch here.
    /// </summary>
    public FullScreenAdTests() => AnswerChoosers();

    /// <summary>
    /// Read afresh at each use, which lets the Until conditions see an ad come and go; null means
    /// no ad is on screen.
    /// </summary>
    private static FullScreenAd? Showing => StandIns.Ads.Showing;

    /// <summary>The rewarded ad is asked for 6 s after the service starts, and the interstitial 3 s.</summary>
    private void LaunchWithAds()
    {
        LaunchToHome();
        // Both formats are waited for, so a test can show either one without racing its load.
        Until(() => Sdk.IsRewardLoaded() && AdMgr.Instance.InterstitialManager!.IsLoaded);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_pays_once_and_the_game_stands_still_meanwhile()
    {
        LaunchWithAds();
        var rewards = 0;
        // Added after the launch, so the list holds only the pauses that come with the ad.
        var pauses = Run.Scenes.Spawn(new SceneObject("Pauses")).Add(new PauseCounter());
        Sdk.ShowReward(() => rewards++, "test", false, "No ad");
        Until(() => Showing is { IsPlaying: true });
        // Both clocks are read once the ad plays. Over its length the game clock must stay equal
        // to two decimals while the real clock moves on by RewardSeconds, less 0.05 s of slack.
        var (gameTime, realTime) = (Run.Clock.Time, Run.Clock.RealTime);
        Until(() => Showing is null, withinSeconds: FullScreenAd.RewardSeconds + 1);
        Assert.Equal(gameTime, Run.Clock.Time, 2);
        Assert.True(Run.Clock.RealTime - realTime >= FullScreenAd.RewardSeconds - 0.05f);
        // Leaves time for a second, late payment to show itself before the count is checked.
        Seconds(10);
        Assert.Equal(1, rewards);
        Assert.Equal([true, false], pauses.Seen);
        Assert.True(SdkLoading.IsHide());
    }

    /// <summary>The rewarded ad's card counts its seconds down to the reward in the player's language.</summary>
    [Theory]
    [InlineData(DeviceLanguage.English, "Reward in 3 s|Reward in 2 s|Reward in 1 s")]
    [InlineData(DeviceLanguage.German, "Belohnung in 3 s|Belohnung in 2 s|Belohnung in 1 s")]
    [InlineData(DeviceLanguage.ChineseSimplified, "3 秒后获得奖励|2 秒后获得奖励|1 秒后获得奖励")]
    public void A_rewarded_ads_card_counts_down_to_the_reward_in_the_players_language(DeviceLanguage language, string said)
    {
        Language.MySystemLanguage = language;
        LaunchWithAds();
        Sdk.ShowReward(() => { }, "test", false, "No ad");
        List<string> seen = [];
        // The condition doubles as a sampler: each check notes the card's words. It ends only when
        // something was seen and no ad shows, because Showing is also null before the ad opens.
        Until(() =>
        {
            if (Run.Panels.Find<RewardedCard>() is { IsShown: true } card)
            {
                // Single throws unless exactly one of the two labels is active, so the count-down
                // and the earned text may not appear together.
                var words = card.Owner.AllInTree<Label>(activeOnly: true).Where(label => label.Name is "TxtCountdown" or "TxtEarned").Select(label => label.Text).Single();
                // Adds a text only when it differs from the last, so the many checks within one
                // second leave a single entry.
                if (seen is [] || seen[^1] != words)
                {
                    seen.Add(words);
                }
            }

            return seen.Count > 0 && Showing is null;
        }, withinSeconds: FullScreenAd.RewardSeconds + 2);
        Assert.Equal(said, string.Join("|", seen));
    }

    /// <summary>
    /// The window minimised under a rewarded ad: the player is not there to watch it, so it waits, and back in the
    /// window he watches the rest of it before it pays.
    /// </summary>
    [Fact]
    public void A_rewarded_ad_minimised_waits_for_the_player_and_pays_once_the_rest_is_watched()
    {
        LaunchWithAds();
        var rewards = 0;
        Sdk.ShowReward(() => rewards++, "test", false, "No ad");
        Until(() => Showing is { IsPlaying: true });
        Seconds(1);
        Run.Minimise();
        // The count-down starts at 3 s, so an ad that ran on while minimised would have ended and
        // paid long before these ten seconds are over.
        Seconds(10);
        Run.Restore();
        Frames(2);
        Assert.Equal((0, true), (rewards, Showing is { IsPlaying: true }));

        // One second was watched before minimising, so the rest fits within RewardSeconds.
        Until(() => Showing is null, withinSeconds: FullScreenAd.RewardSeconds);
        Seconds(1);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_or_that_fails_to_show_pays_nothing()
    {
        LaunchWithAds();
        var rewards = 0;
        Sdk.ShowReward(() => rewards++, "test", false, "No ad");
        Until(() => Showing is { IsPlaying: true });
        Seconds(1);
        // One second in, the reward is not yet earned, so closing here must pay nothing.
        Tap(Key.Escape);
        Until(() => Showing is null);
        Seconds(10);

        // Waits for the next ad to load, so that the second half tests a failing show and not a
        // missing ad.
        Until(() => Sdk.IsRewardLoaded());
        Script.AdShow = Reply.Failure;
        Sdk.ShowReward(() => rewards++, "test", false, "No ad");
        Seconds(10);
        Assert.Equal(0, rewards);
        Assert.True(SdkLoading.IsHide());
    }

    [Fact]
    public void A_rewarded_ad_that_the_network_will_not_show_says_so_for_the_grace_and_pays_nothing()
    {
        LaunchWithAds();
        // Set after the launch: the ad is loaded and counts as ready, and only the show itself
        // fails.
        Script.AdShow = Reply.Failure;
        var rewards = 0;
        Sdk.ShowReward(() => rewards++, "test", false, "No ad");
        // At 0.5 s the overlay still stands with the tip, and at 2.5 s it must be gone.
        Seconds(0.5f);
        Assert.False(SdkLoading.IsHide());
        Assert.Equal("No ad", SdkLoading.Instance!.txtLoading.Text);
        Seconds(2);
        Assert.True(SdkLoading.IsHide());
        Seconds(10);
        Assert.Equal(0, rewards);
        Assert.Null(Showing);
    }

    [Fact]
    public void A_reward_reported_twice_is_granted_once()
    {
        LaunchWithAds();
        var rewards = 0;
        Sdk.ShowReward(() => rewards++, "test", false, "No ad");
        Until(() => Showing is { IsPlaying: true });
        var unit = AdMgr.Instance.RewardManager!.AdList[0].AdUnitId;
        // Reports the reward by hand while the ad still plays. The ad's own report follows at its
        // end, so the unit hears two and must grant one.
        StandIns.Ads.Notify(new AdNotice(AdFormat.Rewarded, unit, AdEvent.Rewarded));
        Seconds(FullScreenAd.RewardSeconds + 1);
        Seconds(5);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Without_an_ad_the_overlay_gives_up_after_its_grace_with_the_tips_and_no_reward()
    {
        Script.Rewarded = Reply.Failure;
        LaunchToHome();
        // Ten seconds take the run past the first request for a rewarded ad, 6 s after the start,
        // so that load has already failed when the player asks.
        Seconds(10);
        var rewards = 0;
        Sdk.ShowReward(() => rewards++, "test", false, "No ad");
        // Half a second past OverlaySeconds the overlay has given up waiting and shows the tip,
        // which then has two seconds to disappear.
        Seconds(InterstitialManagerBase.OverlaySeconds + 0.5f);
        Assert.Equal("No ad", SdkLoading.Instance!.txtLoading.Text);
        Seconds(2);
        Assert.True(SdkLoading.IsHide());
        Assert.Equal(0, rewards);
    }

    [Theory]
    // The overlay waits 5 s and gives up 2 s later: an ad that loads meanwhile is shown, one that loads later is kept.
    [InlineData(3, true)]
    [InlineData(6.5f, true)]
    [InlineData(8, false)]
    public void A_rewarded_ad_that_loads_while_the_player_waits_is_shown_and_a_later_one_is_kept_for_the_next_show(
        float loadSeconds, bool shown)
    {
        Script.Rewarded = Reply.Failure;
        LaunchToHome();
        Seconds(10);
        // Changed only after the first load has failed, so the delay applies to a load made around
        // the player's wait.
        Script.Rewarded = new Reply(Seconds: loadSeconds);
        var rewards = 0;
        Sdk.ShowReward(() => rewards++, "test", false, "No ad");
        // Stops at either outcome, the ad on screen or an ad loaded and kept; the frames after it
        // let a loaded ad open before the two are told apart.
        Until(() => Showing is not null || Sdk.IsRewardLoaded(), withinSeconds: 10);
        Frames(2);
        Assert.Equal(shown, Showing is not null);
        Assert.Equal(!shown, Sdk.IsRewardLoaded() && SdkLoading.IsHide());
        Seconds(FullScreenAd.RewardSeconds + 1);
        Assert.Equal(shown ? 1 : 0, rewards);
    }

    [Fact]
    public void An_interstitials_follow_up_runs_once_as_it_opens()
    {
        LaunchWithAds();
        var followUps = 0;
        Sdk.ShowInterstitial("test", () => followUps++, false, 0);
        Until(() => followUps > 0);
        // The follow-up has run while the ad is still on screen, so it belongs to the opening and
        // not to the closing.
        Assert.NotNull(Showing);
        Until(() => Showing is { IsPlaying: true });
        Tap(Key.Enter);
        Until(() => Showing is null);
        Seconds(10);
        Assert.Equal(1, followUps);
    }

    [Theory]
    [InlineData(true, "ShouldShow Show | Opening PaidEvent | Loading Closed", "int_show")]
    [InlineData(false, "Show | Opening PaidEvent | Reward Closed", "reward_show")]
    public void A_full_screen_ad_reports_its_states_in_the_order_of_its_callbacks_and_counts_its_show(
        bool interstitial, string order, string counted)
    {
        LaunchWithAds();
        // The units hear that they have loaded a frame after the network says so.
        Frames();
        var ads = AdMgr.Instance;
        var states = new List<string>();
        // "OnAd" has to go before "On": OnAdLoading becomes Loading, whereas the other order would
        // leave AdLoading.
        void Heard(AdState state) => states.Add($"{state}".Replace("OnAd", "").Replace("On", ""));
        if (interstitial)
        {
            ads.InterstitialManager!.ShowInterstitial("test", null, Heard, false, 0);
        }
        else
        {
            ads.RewardManager!.ShowReward(null, "test", Heard, false, "No ad");
        }

        // The bars split the states by time: those reported inside the show call itself, those up
        // to the ad playing, and those from then until it has closed.
        states.Add("|");
        Until(() => Showing is { IsPlaying: true });
        states.Add("|");
        // An interstitial waits for a key, while a rewarded ad runs to its end by itself and has
        // to, or Reward would be missing from the order.
        if (interstitial)
        {
            Tap(Key.Enter);
        }

        Until(() => Showing is null, withinSeconds: FullScreenAd.RewardSeconds + 1);
        Frames(2);
        Assert.Equal(order, string.Join(' ', states));
        // Opening counts the show, once under its own name and once under the name with the A/B group.
        var design = Asked("design", "event").Select(entry => entry.Subject).ToList();
        Assert.Equal(1, design.Count(name => name == counted));
        Assert.Equal(1, design.Count(name => name == counted + "-1"));
    }

    [Fact]
    public void An_interstitial_in_its_cool_down_or_without_an_ad_goes_straight_on()
    {
        LaunchWithAds();
        var followUps = 0;
        Sdk.ShowInterstitial("test", () => followUps++, false, 0);
        Until(() => Showing is { IsPlaying: true });
        Tap(Key.Escape);
        Until(() => Showing is null);

        // The ad shown a moment ago is within the 30 s cool-down, so the follow-up must run inside
        // this call; the count is checked with no time passing.
        Sdk.ShowInterstitial("test", () => followUps++, false, 30);
        Assert.Equal(2, followUps);
        Assert.True(SdkLoading.IsHide());

        // An empty list leaves no ad to show, and the cool-down of 0 rules out the other reason
        // for going straight on.
        AdMgr.Instance.InterstitialManager!.AdList.Clear();
        Sdk.ShowInterstitial("test", () => followUps++, false, 0);
        Assert.Equal(3, followUps);
        Seconds(10);
        Assert.Equal(3, followUps);
    }

    [Fact]
    public void A_callback_for_one_unit_is_not_taken_by_the_others_of_its_format()
    {
        ZelSDK.Config.SDKConfig.Instance.r_InterstitialAdID2 = "skirmish-interstitial-2";
        // The network answers no load by itself, so the notices sent below are the only ones the
        // two units can react to.
        Script.Interstitial = Reply.Silence;
        LaunchToHome();
        var units = AdMgr.Instance.InterstitialManager!.AdList;
        Assert.Equal(2, units.Select(unit => unit.AdUnitId).Distinct().Count());

        // The units load one after the other: the second starts only after the first is told that
        // it failed.
        Until(() => units[0].AdLoadState == AdState.OnAdLoading);
        StandIns.Ads.Notify(new AdNotice(AdFormat.Interstitial, units[0].AdUnitId, AdEvent.LoadFailed));
        Until(() => units[1].AdLoadState == AdState.OnAdLoading);

        StandIns.Ads.Notify(new AdNotice(AdFormat.Interstitial, units[1].AdUnitId, AdEvent.Loaded));
        StandIns.Ads.Notify(new AdNotice(AdFormat.Interstitial, units[1].AdUnitId, AdEvent.Paid) { Revenue = 0.5 });
        Frames(2);
        // The first unit must still be failed after the second one's Loaded notice. Had both taken
        // the Paid notice, the revenue would also have been reported twice.
        Assert.Equal([AdState.OnAdFailedToLoad, AdState.OnAdLoaded], units.Select(unit => unit.AdLoadState));
        Assert.Single(Asked("attribution", "revenue"));
    }

    /// <summary>
    /// Keeps the pause calls in order, so that a repeated or missing resume shows up as well as a
    /// wrong count.
    /// </summary>
    private sealed class PauseCounter : Behaviour
    {
        public List<bool> Seen { get; } = [];

        protected override void OnPause(bool paused) => Seen.Add(paused);
    }
}
