using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>Esc over a match: each press pauses or plays on, however fast the presses come.</summary>
public sealed class PauseKeyTests : HudFixture
{
    [Theory]
    [InlineData(GameMode.Team, 3, 4)]
    [InlineData(GameMode.Mission, 3, 3)]
    [InlineData(GameMode.Team, 3, 12)]
    [InlineData(GameMode.Mission, 3, 6)]
    [InlineData(GameMode.Team, 2, 6)]
    public void Presses_of_Esc_in_quick_succession_each_toggle_the_pause(GameMode mode, int presses, int framesApart)
    {
        OpenMatchAsEveryRound(mode);
        Seconds(1);
        if (Hud.ImgPveTestWeapon.Active)
        {
            Hud.ImgPveTestWeapon.BtnCancelTest.Click();
            Frames(2);
        }

        for (var press = 0; press < presses; press++)
        {
            Run.Input.Feed.Press(Key.Escape);
            Frames(framesApart / 2);
            Run.Input.Feed.Release(Key.Escape);
            Frames(framesApart - (framesApart / 2));
        }

        Seconds(2);
        var paused = presses % 2 == 1;
        var shown = Run.Panels.All.Count(panel => panel is SettingPanel { IsShown: true });
        Assert.True(shown == (paused ? 1 : 0), $"{presses} presses of Esc {framesApart} frames apart leave {shown} pause windows up.");
        Assert.Equal(paused && mode == GameMode.Mission ? 0 : 1, Run.Clock.Scale);
    }
}
