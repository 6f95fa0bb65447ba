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
}
