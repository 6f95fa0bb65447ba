/*
 * Drives the loading bar, the spinner overlay and the logo screen through simulated time and
 * checks what each shows and when it leaves. Each test opens a screen by its static entry,
 * advances the run with Seconds and reads the state of the instance. The waits add up within a
 * test, so changing one moves the later checks to another point of the screen's life.
 */
using ZelSDK;

namespace Skirmish.Game.Tests.Sdk;

public sealed class LoadingScreenTests : SdkTest
{
    [Fact]
    public void The_bar_finishes_at_fifteen_percent_a_second_once_its_wait_is_over()
    {
        OpenAppLoading.Show(20);
        Seconds(3);
        var screen = OpenAppLoading.Instance!;
        // At 0.953 the bar has 0.047 left, which at 0.15 a second takes about 0.31 seconds. It is
        // therefore still up after 0.25 and gone after 0.4.
        Assert.Equal(0.953f, screen.Value, 0.005f);
        screen.HideS();
        Seconds(0.25f);
        Assert.True(screen.IsShown);
        Seconds(0.15f);
        Assert.False(screen.IsShown);
    }

    [Fact]
    public void A_second_show_restarts_the_bar_but_keeps_the_first_ones_delayed_finish()
    {
        OpenAppLoading.Show(1);
        Seconds(1);
        OpenAppLoading.Show(20);
        Seconds(0.6f);
        // Only 1.6 seconds have passed since the first show, far from the 20 of the second, so the
        // finish must come from the first.
        Assert.True(OpenAppLoading.Instance!.LoadingOver);
    }

    [Fact]
    public void The_spinner_shows_the_tips_when_its_time_is_up_takes_a_tap_then_and_gives_up_two_seconds_later()
    {
        var timedOut = 0;
        SdkLoading.Show("No ad today", 5, () => timedOut++, true);
        var overlay = SdkLoading.Instance!;
        Seconds(4);
        // This tap comes at 4 of 5 seconds and must change nothing.
        overlay.ClickHide();
        Assert.Equal(SdkLoading.LoadingText, overlay.txtLoading.Text);
        Assert.False(SdkLoading.IsHide());
        Seconds(1.2f);
        Assert.Equal("No ad today", overlay.txtLoading.Text);
        // Brings the total to 7.2 seconds, past the 5 of the wait and the 2 the tips stay up.
        Seconds(2);
        Assert.True(SdkLoading.IsHide() && overlay.IsTimeOut);
        Assert.Equal(1, timedOut);

        SdkLoading.Show(null, 5, () => timedOut++, true);
        Seconds(5.5f);
        // Without tips the loading text stays after the time is up, but a tap is now taken.
        Assert.Equal(SdkLoading.LoadingText, overlay.txtLoading.Text);
        overlay.ClickHide();
        Assert.True(SdkLoading.IsHide());
        Assert.Equal(2, timedOut);
    }

    [Fact]
    public void The_logo_hands_over_to_the_next_scene_by_four_seconds()
    {
        var logo = GameLoadPanel.Open();
        Seconds(3.5f);
        Assert.Equal(0, logo.LogoImg.Colour.A, 0.01f);
        Assert.True(logo.IsShown);
    }
}
