namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class MenuFlowTests : MenuTest
{
    [Fact]
    public void The_menu_comes_up_with_the_top_bar_over_the_home_screen()
    {
        ToHome();
        Assert.True(UIController.IsInit);
        Assert.Equal(Player.CurCoin.ToString(), PanelOf<TopPanel>().CoinCntText.Text);
        Assert.Same(PanelOf<HomePanel>(), TopPanel.CurPanel);
    }
}
