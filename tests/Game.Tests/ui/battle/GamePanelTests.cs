using Dumari;

namespace Skirmish.Game.Tests.Ui.Battle;

public sealed class GamePanelTests : HudFixture
{
    [Fact]
    public void The_HUD_opens_over_a_match_and_publishes_itself_to_the_battle()
    {
        OpenMatch();

        Assert.Same(Hud, GamePanelMediator.GamePanelExpan);
        Notify(Dumari.ViewEnum.RefreshBlueScore, 7);
        Assert.Equal("7", Hud.TxtBlueKillNum.Text);
    }
}
