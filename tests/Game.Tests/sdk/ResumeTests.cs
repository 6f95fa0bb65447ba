/*
 * Checks what happens when the player returns to the application: an interstitial, a plain return
 * to the game, or nothing. The constructor launches to the home screen and counts calls of the
 * home action, and each test then waits, calls Resume and compares that count with the
 * interstitials in the request journal. Time since the launch matters, so tests that expect an ad
 * first let 30 seconds pass.
 */
using Skirmish.Engine.Input;
using Skirmish.Services.StandIns;
using ZelSDK;
using ZelSDK.Ad;
using ZelSDK.Config;

namespace Skirmish.Game.Tests.Sdk;

public sealed class ResumeTests : SdkTest
{
    private int _backHome;

    public ResumeTests()
    {
        // The choosers must be answered before the launch, which reads these flags on its way to
        // the home screen.
        AnswerChoosers();
        LaunchToHome();
        Sdk.SetHomeBackAction(() => _backHome++);
    }

    private static FullScreenAd? Showing => StandIns.Ads.Showing;

    /// <summary>
    /// Counts by ad unit, so that shows of other ad formats do not disturb the result.
    /// </summary>
    private int InterstitialsShown => Asked("ads", "show").Count(entry => entry.Subject == "skirmish-interstitial");

    /// <summary>The application goes to the background for a frame and comes back.</summary>
    private void Resume()
    {
        Run.Pause();
        Frames();
        Run.Resume();
    }

    [Fact]
    public void A_resume_in_the_first_half_minute_goes_straight_back_to_the_game()
    {
        Resume();
        Seconds(1);
        Assert.Equal(1, _backHome);
        Assert.Equal(0, InterstitialsShown);
    }

    [Fact]
    public void A_later_resume_shows_an_interstitial_behind_the_bar_and_goes_back_to_the_game_after_it_closes()
    {
        Seconds(30);
        Resume();
        Seconds(0.5f);
        Assert.True(IsShown<OpenAppLoading>());
        Until(() => Showing is { IsPlaying: true }, withinSeconds: 3);
        // The ad is playing, and the way home has to wait until it is closed.
        Assert.Equal(0, _backHome);
        Tap(Key.Escape);
        Until(() => _backHome > 0, withinSeconds: 1);

        // The ad's own return to the game is swallowed, and a resume soon after waits for the next ad's turn.
        Seconds(3);
        Assert.Equal(1, _backHome);
        Resume();
        Seconds(3);
        Assert.Equal(1, InterstitialsShown);
        Assert.Equal(2, _backHome);
    }

    [Fact]
    public void A_resume_after_rating_is_swallowed_and_the_next_one_counts_again()
    {
        Seconds(30);
        SDKMgr.Rate();
        Resume();
        Seconds(3);
        // Neither count can be negative, so a sum of zero proves that both are zero.
        Assert.Equal(0, InterstitialsShown + _backHome);
        Seconds(3);
        Resume();
        // The ad appears now, so the rating used up one resume and not the ones after it.
        Until(() => Showing is not null, withinSeconds: 3);
    }

    [Theory]
    [InlineData(ADType.None, 0)]
    [InlineData(ADType.Reward, 0)]
    [InlineData(ADType.Custom, 1)]
    public void What_a_resume_does_follows_the_setting(ADType setting, int backHome)
    {
        SDKConfig.Instance.PauseResumeAd = setting;
        Seconds(30);
        Resume();
        Seconds(3);
        // Custom goes home without an ad, while None and Reward do neither.
        Assert.Equal(backHome, _backHome);
        Assert.Equal(0, InterstitialsShown);
    }
}
