/*
 * Plays the promotion panels as a player would: the full one, plain or rewarded, the panel with
 * more games and the centred one. Tests open them through the catalogue, press their buttons, let
 * time pass and compare the ad states, the rewards and the clock. A rewarded show stops the game's
 * clock and has to give it back on each way out, which several tests check at the end. Impression
 * and close are reported at once, while the reward state follows in a later frame, so tests wait
 * two frames before they rely on it.
 */
using System.Globalization;
using ZelSDK.Ad;
using ZelSDK.SelfAds;

namespace Skirmish.Game.Tests.Sdk.SelfAds;

public sealed class PanelTests : SelfAdsTest
{
    /// <summary>
    /// The ad states in the order they were reported; a test with two shows clears it between them.
    /// </summary>
    private readonly List<AdState> _heard = [];

    /// <summary>
    /// Single also checks the number: it throws if no full panel exists or more than one.
    /// </summary>
    private static FullSelfAdsPanel Full => Run.Scenes.FindAll<FullSelfAdsPanel>().Single();

    [Fact]
    public void A_plain_show_rewards_only_when_closed_after_its_count_down()
    {
        Catalogue.ShowFullSelfAds(_heard.Add, null, 10);
        Full.m_BtnClose2!.Click();
        // A reward would come some frames after the close, so the test waits before it says there
        // was none.
        Frames(2);
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed], _heard);

        _heard.Clear();
        Catalogue.ShowFullSelfAds(_heard.Add, null, 10);
        Seconds(5.1f);
        Full.m_BtnClose2!.Click();
        // Right after the click only the close has been heard; the reward state must come after
        // it.
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed], _heard);
        Frames(2);
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed, AdState.OnAdReward], _heard);
    }

    [Fact]
    public void Closing_a_rewarded_show_early_asks_first_pauses_the_count_down_and_leaving_earns_nothing()
    {
        var rewards = 0;
        Catalogue.ShowRewardSelfAds(_heard.Add, () => rewards++, null, 10);
        Assert.Equal(0, Run.Clock.Scale);
        var full = Full;
        Seconds(2);
        Click("FullSelfAdsPanelHorizontal/BtnClose");
        Assert.True(full.m_ImgConfirmWindow!.Active);
        // The value at the moment the question appears, compared again after three seconds to show
        // that the count stands still.
        var left = full.m_countDown;
        Seconds(3);
        Assert.Equal(left, full.m_countDown);

        Click("BtnResume");
        Seconds(1);
        // One second has passed; the slack of 0.1 allows for frames that do not add up to it
        // exactly.
        Assert.True(full.m_countDown < left - 0.9f);
        Click("FullSelfAdsPanelHorizontal/BtnClose");
        Click("ImgConfirmWindow/BtnClose");
        Frames(2);
        Assert.Equal((0, 1f), (rewards, Run.Clock.Scale));
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed], _heard);
        Assert.False(full.IsShowing);
    }

    [Fact]
    public void A_rewarded_show_run_out_rewards_and_gives_back_the_time_and_the_sleep_setting()
    {
        var rewards = 0;
        // A scale other than 1 shows that the earlier value is given back and not merely reset to
        // normal.
        Run.Clock.Scale = 0.5f;
        Catalogue.ShowRewardSelfAds(_heard.Add, () => rewards++, null, 10);
        var full = Full;
        Assert.Equal(Skirmish.Services.DeviceSleep.Never, Skirmish.Services.Service.Device.SleepTimeout);
        Seconds(full.m_MaxCountDown + 0.2f);
        Assert.False(full.m_ImgCountDownBg!.Active);
        full.m_BtnClose2!.Click();
        // The reward action has already run when the click returns, before the reward state is
        // heard two frames later.
        Assert.Equal((1, 0.5f), (rewards, Run.Clock.Scale));
        Assert.Equal(Skirmish.Services.DeviceSleep.System, Skirmish.Services.Service.Device.SleepTimeout);
        Frames(2);
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed, AdState.OnAdReward], _heard);
    }

    /// <summary>
    /// Rolls below 15 give 15 seconds, 15 to 29 give 20, and 30 and above give 30. The rows stand
    /// on both sides of each limit, so a limit moved by one fails.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(14, 15)]
    [InlineData(15, 20)]
    [InlineData(29, 20)]
    [InlineData(30, 30)]
    [InlineData(99, 30)]
    public void The_rewarded_count_down_is_drawn_from_three_lengths(int roll, float seconds) =>
        Assert.Equal(seconds, FullSelfAdsPanel.RewardCountDown(roll));

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_count_down_shows_whole_seconds_left_and_the_close_button_is_held_back_at_first(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        // Taken before the show, so the count is measured from the moment the panel opens and not
        // from a later frame.
        var shownAt = Run.Clock.PreciseRealTime;
        Catalogue.ShowFullSelfAds(null, null, 10);
        var full = Full;
        Frames(1);
        // The button is held back for the first frame and free 0.2 seconds later, at each of the
        // frame rates.
        Assert.True(full.m_CloseDisable!.Active);
        Seconds(0.2f);
        Assert.False(full.m_CloseDisable.Active);
        // The last second reads 1, not 0, and the count goes as it runs out.
        FollowCount($"the ad's count at {framesPerSecond} frames a second", (int)FullSelfAdsPanel.PlainCountDown,
            () => int.Parse(full.m_TxtCountDown!.Text, CultureInfo.InvariantCulture), () => !full.m_ImgCountDownBg!.Active, shownAt,
            () => Run.Clock.PreciseRealTime);
    }

    [Fact]
    public void An_open_rewarded_show_keeps_its_reward_against_a_second_rewarded_and_a_plain_show()
    {
        var (first, second) = (0, 0);
        Catalogue.ShowRewardSelfAds(null, () => first++, null, 10);
        Catalogue.ShowRewardSelfAds(null, () => second++, null, 10);
        Catalogue.ShowFullSelfAds(_heard.Add, null, 10);
        // The plain show reported nothing, so it was turned away and did not take over the open
        // panel.
        Assert.Empty(_heard);
        var full = Full;
        Seconds(full.m_MaxCountDown + 0.1f);
        full.m_BtnClose2!.Click();
        // Only the first action is paid, and the clock is back at 1. Had the second show been let
        // in, it could have stored the stopped clock as the value to return to.
        Assert.Equal((1, 0, 1f), (first, second, Run.Clock.Scale));
    }

    [Fact]
    public void A_rewarded_show_without_a_reward_action_still_gives_the_time_back()
    {
        Catalogue.ShowRewardSelfAds(null, null, null, 10);
        Assert.Equal(0, Run.Clock.Scale);
        // Closes at once, without the question asked when there is a reward to lose, so the time
        // comes back with this one click.
        Full.m_BtnClose2!.Click();
        Assert.Equal(1, Run.Clock.Scale);
    }

    [Fact]
    public void The_icon_of_the_full_panel_picks_again_each_refresh_and_a_click_opens_that_games_page()
    {
        Catalogue.ShowFullSelfAds(null, null, 2);
        var full = Full;
        var seen = new HashSet<string?>();
        // The panel refreshes every 2 seconds. With shares of 30, 25, 25 and 20, twelve equal
        // picks in a row have a chance of less than one in a million.
        for (var refresh = 0; refresh < 12; refresh++)
        {
            seen.Add(full.m_IconSelfAd2?.Name);
            Seconds(2);
        }

        Assert.True(seen.Count > 1);
        full.BtnClick(FullSelfAdsPanel.BtnSelfAd);
        // The icon changes over time, so the page has to match the game shown at the click. The
        // package is escaped because it is part of an address.
        Assert.EndsWith(Uri.EscapeDataString(full.m_IconSelfAd2!.Pacakge!), Asked("apps", "open").Last().Subject, StringComparison.Ordinal);
    }

    [Fact]
    public void A_game_of_the_more_panel_opens_the_centred_panel_with_that_game_which_it_keeps()
    {
        Catalogue.ShowMoreSelfAd(false, null, 10);
        var more = Run.Scenes.FindAll<MoreSelfAdsPanel>().Single();
        Assert.False(more.m_BtnExit!.Active);
        more.BtnClick(MoreSelfAdsPanel.BtnGame2);
        var centre = Run.Scenes.FindAll<FullCenterSelfAdsPanel>().Single();
        // Each round lasts 61 seconds against an interval of 10, so many refreshes pass, and the
        // chosen game must outlast them in both panels.
        for (var minute = 0; minute < 3; minute++)
        {
            Assert.Equal(more.m_ImageSelfAd2!.Name, centre.m_SelfAd1?.Name);
            Assert.Equal(more.m_ImageSelfAd2.Name, centre.m_Name!.Text);
            Seconds(61);
        }

        Assert.True(more.IsShowing);
        Click("FullCenterSelfAdsPanelHorizontal/BtnClose");
        Assert.False(centre.IsShowing);
    }

    [Fact]
    public void The_exit_button_quits_two_real_seconds_later_even_with_time_stopped_unless_the_panel_hides()
    {
        // With the clock stopped, a delay counted in game time would never end.
        Run.Clock.Scale = 0;
        Catalogue.ShowMoreSelfAd(true, null, 10);
        var more = Run.Scenes.FindAll<MoreSelfAdsPanel>().Single();
        more.BtnClick(MoreSelfAdsPanel.BtnExit);
        Seconds(1.9f);
        Assert.False(Run.QuitRequested);
        more.BtnClick(MoreSelfAdsPanel.BtnClose);
        Seconds(1);
        // 2.9 seconds have passed since the press, more than the two it takes, so hiding the panel
        // has cancelled the exit.
        Assert.False(Run.QuitRequested);

        Catalogue.ShowMoreSelfAd(true, null, 10);
        more.BtnClick(MoreSelfAdsPanel.BtnExit);
        Seconds(2.1f);
        // The same panel can still quit when opened again, so the cancelled exit leaves no lasting
        // mark.
        Assert.True(Run.QuitRequested);
    }

    [Fact]
    public void The_centred_panel_hides_the_banner_that_is_up_and_brings_it_back_when_it_closes()
    {
        AnswerChoosers();
        LaunchToHome();
        // The banner must have loaded before it is shown, or there would be none up for the panel
        // to hide.
        Until(() => AdMgr.Instance.BannerManager!.IsLoaded);
        Sdk.ShowBanner("home");
        Frames();
        var banner = AdMgr.Instance.BannerManager!.CurShowedAd!;
        // The banner has already been shown, so the later check compares with this count and not
        // with zero.
        var shows = Asked("ads", "show").Count(entry => entry.Subject == banner.AdUnitId);
        Catalogue.ShowFullCenterSelfAds(_heard.Add, null, 10);
        Assert.Equal(AdState.OnAdHided, banner.AdState);
        Click("FullCenterSelfAdsPanelHorizontal/BtnClose");
        // One show more for the same ad unit proves that the banner came back when the panel
        // closed.
        Assert.Equal(shows + 1, Asked("ads", "show").Count(entry => entry.Subject == banner.AdUnitId));
        Assert.Equal([AdState.OnAdDidRecordImpression, AdState.OnAdClosed], _heard);
    }

    [Fact]
    public void Each_orientation_gets_its_own_canvas_once()
    {
        Catalogue.ShowFullCenterSelfAds(null, null, 10);
        Run.Input.Feed.ScreenSize = new Vector2(720, 1280);
        Catalogue.ShowFullCenterSelfAds(null, null, 10);
        Run.Input.Feed.ScreenSize = new Vector2(1280, 720);
        Catalogue.ShowFullCenterSelfAds(null, null, 10);
        // Three shows leave two panels: the third finds the canvas of the first and uses it again.
        // Sorting makes the check independent of the order in which they are found.
        Assert.Equal(
            [SelfAdsMgr.FullCenterSelfAdsPanelHorizontal, SelfAdsMgr.FullCenterSelfAdsPanelVertical],
            Run.Scenes.FindAll<FullCenterSelfAdsPanel>().Select(panel => panel.Owner.Name).Order());
    }

    [Fact]
    public void An_empty_catalogue_shows_empty_panels()
    {
        // Empties the list before the show, so the panel has no game to pick when it opens.
        Catalogue.SelfAdsList.Clear();
        Catalogue.ShowFullSelfAds(_heard.Add, null, 10);
        Assert.Equal((null, null), (Full.m_ImageSelfAd1, Full.m_IconSelfAd2));
        // The button still has a sprite, a single pixel in size, where a game's picture would be.
        Assert.Equal(new Vector2(1), Full.m_BtnGame1Image!.Sprite!.Size);
    }
}
