/*
 * Checks when the menu's timed pieces change, by stepping a manual clock to just before and just
 * after an expected moment and reading the panel there. A test reaches the home screen, triggers
 * the piece, calls StartClock and then moves on with At, whose times count from that call and not
 * from the previous At. Game time comes from Run.Clock and drives the frames, while the free box's
 * count is taken from WallClock, which two tests shift on its own.
 */
using System.Globalization;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>The menu's timed pieces, played on the manual clock and looked at between their steps.</summary>
public sealed class MenuTimingTests : MenuTest
{
    /// <summary>
    /// Zero point of At, in game seconds. StartClock must set it anew before a fresh series of
    /// times; otherwise At counts from the earlier start.
    /// </summary>
    private double m_Start;

    /// <summary>Plays on until <paramref name="seconds"/> of game time have passed since the clock was set going.</summary>
    private void At(float seconds) => Frames((int)Math.Round((seconds - (Run.Clock.PreciseTime - m_Start)) * FramesPerSecond));

    private void StartClock() => m_Start = Run.Clock.PreciseTime;

    /// <summary>
    /// The box is free 600 seconds after its last use: used 10 seconds ago leaves 590, shown as
    /// 00:09:50, and one tick later 589. Used 598 seconds ago leaves 2, so the badge is back after
    /// the second tick. A negative age puts the last use in the future, and the count then runs
    /// from a full ten minutes.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5f, "00:09:50")]
    [InlineData(10, 1.5f, "00:09:49")]
    [InlineData(10, 3.5f, "00:09:47")]
    [InlineData(598, 1.5f, "00:00:01")]
    [InlineData(598, 2.5f, null)]
    [InlineData(-86340, 1.5f, "00:09:59")]
    public void The_free_box_counts_down_a_second_at_a_time_and_its_badge_comes_back_at_ten_minutes(int usedAgo, float after, string? shown)
    {
        ToHome();
        var home = PanelOf<HomePanel>();
        Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp - usedAgo;
        StartClock();
        At(after);
        Assert.Equal(shown is not null, home.TxtFree.Active);
        Assert.Equal(shown is null, home.AdRewardDotImg.Active);
        if (shown is not null)
        {
            Assert.Equal(shown, home.TxtFree.Text);
        }
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(144, false)]
    [InlineData(60, true)]
    public void The_wall_clock_count_downs_turn_with_the_seconds_and_end_as_they_reach_zero(int framesPerSecond, bool hitching)
    {
        FramesPerSecond = framesPerSecond;
        Hitches = hitching ? (7, 0.09) : null;
        ToHome();
        var home = PanelOf<HomePanel>();
        // Half a second into a second, so that a count that looks once a second from its own start lags the clock.
        WallClock.Now = WallClock.Now.AddTicks(-(WallClock.Now.Ticks % TimeSpan.TicksPerSecond)).AddSeconds(0.5);
        // Seventy seconds carry the count over a minute boundary, from 01:10 down past 00:59, and
        // on to its end.
        const int Left = 70;
        Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp - (600 - Left);
        // A hidden label is read as 0, so the end of the count is the moment the text goes. The
        // start is put half a second back because the wall clock already stands that far into its
        // second.
        FollowCount($"the free box at {framesPerSecond} frames a second{(hitching ? ", hitching" : "")}", Left,
            () => home.TxtFree.Active ? (int)TimeSpan.Parse(home.TxtFree.Text, CultureInfo.InvariantCulture).TotalSeconds : 0,
            () => home.AdRewardDotImg.Active, Run.Clock.PreciseRealTime - 0.5, () => Run.Clock.PreciseRealTime);
    }

    [Fact]
    public void A_clock_set_back_under_the_free_box_count_down_starts_its_ten_minutes_again()
    {
        ToHome();
        var home = PanelOf<HomePanel>();
        Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp - 300;
        StartClock();
        At(0.5f);
        Assert.Equal("00:05:00", home.TxtFree.Text);

        // The last use now lies almost a day ahead. At still counts from StartClock, so 3.5 is
        // three seconds after this change: 600 less 3 is 597, or 00:09:57.
        WallClock.Now -= TimeSpan.FromDays(1);
        At(3.5f);
        Assert.Equal("00:09:57", home.TxtFree.Text);
    }

    [Fact]
    public void The_banner_is_looked_for_every_two_seconds_and_a_banner_aware_screen_leaves_it_half_its_height()
    {
        ToHome();
        Until(() => ZelSDK.SDKMgr.Instance.IsBannerLoaded());
        Click("MainBtn");
        Seconds(2.1f);
        Assert.True(UIUtil.CanSetBannerSize);
        Assert.Contains(UIUtil.BANNER_SIZE, (int[])[100, 180]);
        Assert.Equal(new Vector2(1280, 720 + (UIUtil.BANNER_SIZE / 2f)), Run.Canvas.ReferenceSize);

        // Taken for gone, the banner is looked for again at the next check, and then once every two seconds.
        for (var check = 0; check < 2; check++)
        {
            UIUtil.CanSetBannerSize = false;
            Frames();
            Assert.Equal(UIController.InitSize, Run.Canvas.ReferenceSize);
            // The first wait may be anything up to two seconds, as the flag is cleared at an
            // unknown point between two checks. The second begins right after a check and must
            // last the whole interval, give or take two frames.
            StartClock();
            Until(() => UIUtil.CanSetBannerSize, withinSeconds: 3);
            var waited = Run.Clock.PreciseTime - m_Start;
            Assert.InRange(waited, check == 0 ? 0 : 2 - (2.0 / FramesPerSecond), 2 + (2.0 / FramesPerSecond));
        }

        Frames();
        Assert.Equal(new Vector2(1280, 720 + (UIUtil.BANNER_SIZE / 2f)), Run.Canvas.ReferenceSize);
    }

    [Fact]
    public void The_rating_pops_its_stars_in_a_tenth_apart_after_the_window_and_its_answers_last()
    {
        ToHome();
        ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenRatePanel);
        // Times run from the opening. The stars are due at 1.0, 1.1, 1.2, 1.3 and 1.4 seconds, so
        // 1.35 finds four of them; the answers follow between 1.65 and 1.75. Looking 0.05 to
        // either side leaves room for frame rounding.
        StartClock();
        var rate = PanelOf<RatePanel>();
        Assert.Equal(5, rate.StarImgList.Count);
        (float At, int Stars, bool Answers)[] timeline =
            [(0.95f, 0, false), (1.05f, 1, false), (1.35f, 4, false), (1.45f, 5, false), (1.65f, 5, false), (1.75f, 5, true)];
        foreach (var (seconds, stars, answers) in timeline)
        {
            At(seconds);
            Assert.Equal(stars, rate.StarImgList.Count(star => star.Active));
            Assert.Equal(answers, rate.LessStarBtn.Scale > 0 && rate.FiveStarBtn.Scale > 0);
        }
    }

    [Fact]
    public void The_rating_s_stars_stand_in_the_middle_of_its_window_under_its_centred_title()
    {
        ToHome();
        ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenRatePanel);
        Seconds(3);
        var rate = PanelOf<RatePanel>();
        var stars = rate.StarImgList.Select(star => star.CanvasArea.Centre.X).ToList();
        Assert.Equal(rate.ImgBG.CanvasArea.Centre.X, (stars.Min() + stars.Max()) / 2, 1f);
    }

    [Fact]
    public void A_prompt_stays_about_two_seconds_and_its_close_button_takes_it_away_in_three_tenths()
    {
        ToHome();
        // Taken before the prompt opens, so that it holds the screen's own targets alone.
        var reachable = Reachable();
        var prompt = PromptPopPanel.Show("One");
        StartClock();
        At(2.65f);
        Assert.True(prompt.IsShown);
        At(2.75f);
        Assert.False(prompt.IsShown);

        PromptPopPanel.Show("Two");
        StartClock();
        At(1);
        Assert.Equal("Two", prompt.PromptDescText.Text);
        // The line lies over the screen without taking its presses; only its close button takes them.
        Assert.Equal([.. reachable, prompt.CloseBtn], Reachable());
        // The frames this click uses count too, since At works out what is left from the clock.
        ClickAt(prompt.CloseBtn);
        At(1.25f);
        Assert.True(prompt.IsShown);
        At(1.4f);
        Assert.False(prompt.IsShown);
    }

    private static HashSet<Widget> Reachable() => [.. Run.Canvas.ClickTargets().Select(target => target.Widget)];

    [Fact]
    public void The_fade_cover_calls_its_opener_back_once_as_it_goes_three_tenths_after_it_shows()
    {
        ToHome();
        var calls = 0;
        // The last look, at one second, shows that the callback is not repeated.
        Run.Panels.Open<InsertAdPanel>(CanvasLayer.Common, TkCommonUIData.Create(() => calls++));
        StartClock();
        (float At, int Calls)[] timeline = [(0.25f, 0), (0.35f, 1), (1, 1)];
        foreach (var (seconds, expected) in timeline)
        {
            At(seconds);
            Assert.Equal(expected, calls);
        }

        Assert.Null(Run.Panels.Find<InsertAdPanel>());
    }
}
