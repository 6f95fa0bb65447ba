namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>What a kill of the game, at the moments that matter for the player's coins, leaves for the next launch.</summary>
public sealed class KillTests : MenuTest
{
    private const string QuitTimeKey = "PlayerModel_QuitApplicationTime";

    [Fact]
    public void After_a_kill_the_time_away_counts_from_the_last_moment_the_game_ran_or_was_paused()
    {
        ToHome();
        Restart();
        ToHomeTurningDownTheOffer();

        // Two hours of play, a kill, and a launch at once: that is no time away.
        WallClock.Advance(TimeSpan.FromHours(2));
        Seconds(6);
        Crash();
        Assert.InRange(PlayerModelProxy.Instance.GetOfflineTime(), 0, 6);

        ToHomeTurningDownTheOffer();
        Seconds(2);
        Run.Pause();
        Frames();
        Assert.Equal(DateTimeUtil.NowTimeStamp, Kept.Committed[QuitTimeKey]);
    }

    /// <summary>The seconds that a launch takes are time away as well, which the home screen may offer.</summary>
    private void ToHomeTurningDownTheOffer()
    {
        ToHome();
        if (Run.Panels.Find<OffLineRewardPanel>() is not null)
        {
            Click("OffLineRewardPanel/BtnCancel");
            Seconds(1);
        }
    }

    [Fact]
    public void The_quit_time_waits_while_this_launchs_time_away_is_on_offer_and_moves_with_its_payment()
    {
        ToHome();
        Restart();
        WallClock.Advance(TimeSpan.FromHours(2));
        var coins = Player.CurCoin;
        ToHome();
        var offer = PanelOf<OffLineRewardPanel>();
        Seconds(10);
        Assert.True(offer.IsShown);

        Kept.DieAfter(commit => commit.Any(change => change.Key == QuitTimeKey));
        Click("OffLineRewardPanel/BtnGet");
        Crash();
        Assert.Equal(coins + offer.OffLineRewardPageData.RewardCoinCnt, Player.CurCoin);
        Assert.InRange(PlayerModelProxy.Instance.GetOfflineTime(), 0, 2);
    }
}
