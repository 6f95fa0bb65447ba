namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>What closing the game, by its window or its own quit, at the moments that matter leaves for the next launch.</summary>
public sealed class QuitTests : MenuTest
{
    /// <summary>
    /// Two hours away, ten minutes over the offline offer, a close, and a launch a minute later: a close is no answer
    /// to the offer, which comes again with the minute added, while one taken as the window closes is paid once.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("OffLineRewardPanel/BtnGet")]
    [InlineData("OffLineRewardPanel/BtnCancel")]
    public void A_close_over_the_offline_offer_leaves_it_owed_and_one_as_it_is_answered_settles_it(string? answer)
    {
        ToHome();
        Restart();
        WallClock.Advance(TimeSpan.FromHours(2));
        ToHome();
        Until(() => Run.Panels.Find<OffLineRewardPanel>() is { IsShown: true });
        var offer = PanelOf<OffLineRewardPanel>().OffLineRewardPageData;
        var (offered, coins) = (offer.OffLineTime, Player.CurCoin);
        WallClock.Advance(TimeSpan.FromMinutes(10));
        if (answer is not null)
        {
            Click(answer);
            Frames();
        }

        Restart();
        Assert.Equal(coins + (answer == "OffLineRewardPanel/BtnGet" ? offer.RewardCoinCnt : 0), Player.CurCoin);
        WallClock.Advance(TimeSpan.FromMinutes(1));
        ToHome();
        Until(() => Run.Panels.Find<OffLineRewardPanel>() is { IsShown: true });
        var owed = answer is null ? offered + 60 : 60;
        Assert.InRange(PanelOf<OffLineRewardPanel>().OffLineRewardPageData.OffLineTime, owed, owed + 10);
    }
}
