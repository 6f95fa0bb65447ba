using Skirmish.Engine.Input;
using Skirmish.Services.StandIns;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>The rating prompt takes the second banner down while it is up, and gives back only what it took.</summary>
public sealed class RatePromptTests : MenuTest
{
    [Theory]
    [InlineData(false, "CloseBtn")]
    [InlineData(false, "LessStarBtn")]
    [InlineData(false, "")]
    [InlineData(true, "CloseBtn")]
    [InlineData(true, "")]
    public void The_prompt_left_gives_the_screen_beneath_its_banner_back_and_no_other(bool bannerBeneath, string button)
    {
        ToHome();
        if (bannerBeneath)
        {
            // As the results show it.
            UIUtil.ShowBanner2("PVPSettlement");
            Seconds(1);
            Assert.True(IsShown<MediumRectangleCard>(), "The banner asked for is not shown.");
        }

        Click("RateBtn");
        Seconds(3);
        Assert.False(IsShown<MediumRectangleCard>(), "The prompt left the banner up.");
        if (button.Length == 0)
        {
            Tap(Key.Escape);
        }
        else
        {
            Click($"RatePanel/{button}");
        }

        Seconds(2);
        Assert.Null(Run.Panels.Find<RatePanel>());
        Assert.Equal(bannerBeneath, IsShown<MediumRectangleCard>());
    }
}
