/*
 * Opens and closes the supplies window from the home screen to check what it leaves behind, then
 * checks the home screen's own promise of a free supply against counts and a last-take time
 * written before that screen opens.
 */
namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class SuppliesTests : MenuTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_supplies_goes_back_to_the_home_screen_whether_or_not_a_box_was_taken(bool took)
    {
        ToHome();
        Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp - 700;
        Click("AdRewardBtn");
        Settle();
        // Taking a box brings up a confirmation, which is answered first so that both cases end on
        // the same close button.
        if (took)
        {
            Click("FreeObtainBtn");
            Settle();
            Click("ConfirmBtn");
            Settle();
        }

        Click("WatchADRewardPanel/CloseBtn");
        Settle();

        Assert.False(IsShown<WatchADRewardPanel>());
        Assert.True(IsShown<HomePanel>() && PanelOf<HomePanel>().UI.Active);
        Assert.True(PanelOf<TopPanel>().BtnExit.Active);
        Assert.Empty(PanelOf<TopPanel>().LastPanelList);
        Assert.DoesNotContain(Logged, line => line.StartsWith("Has Mediator:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(700, 0, false)]
    [InlineData(60, 0, false)]
    [InlineData(700, 1, true)]
    public void The_home_screen_promises_a_free_supply_only_while_one_is_left_today(int secondsSinceTake, int takesLeft, bool promised)
    {
        Boot();
        // With every count at zero, the last supply alone decides the case: 700 seconds with none
        // left promises nothing, with one left it does.
        foreach (var supply in WatchADRewardBoxModelProxy.Instance.RewardList)
        {
            supply.CurDayEnableObtainCnt = 0;
        }

        WatchADRewardBoxModelProxy.Instance.RewardList[^1].CurDayEnableObtainCnt = takesLeft;
        Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp - secondsSinceTake;
        ToHome();

        var home = PanelOf<HomePanel>();
        // Either sign counts as a promise, so an unpromised case needs both hidden.
        var shown = home.AdRewardDotImg.Owner.IsActive || home.TxtFree.Owner.IsActive;
        Assert.True(promised == shown, $"dot {home.AdRewardDotImg.Owner.IsActive}, \"{home.TxtFree.Text}\" {home.TxtFree.Owner.IsActive}");
    }
}
