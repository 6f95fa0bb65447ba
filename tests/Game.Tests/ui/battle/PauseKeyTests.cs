using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>Esc over a match: each press pauses or plays on, however fast the presses come.</summary>
public sealed class PauseKeyTests : HudFixture
{
    /// <summary>
    /// Three presses in every mode, as close as a hand presses them and as far apart as the pause window's way out
    /// lasts; and two, which end in play.
    /// </summary>
    public static TheoryData<GameMode, int, int> Presses()
    {
        var cases = new TheoryData<GameMode, int, int> { { GameMode.Team, 2, 6 } };
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            cases.Add(mode, 3, 3);
            cases.Add(mode, 3, 12);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Presses))]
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
        if (paused)
        {
            Assert.Equal(1, PanelOf<SettingPanel>().WindowBg.Scale, 3);
        }

        // The campaign's and the sniper's matches stand still while paused; the others play on under the window.
        Assert.Equal(paused && mode is GameMode.Mission or GameMode.MountainSniper ? 0 : 1, Run.Clock.Scale);
    }
}
