using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>Every window over the home screen but the home screen and its top bar, pressed as an impatient player does.</summary>
public sealed class HurryingTests : MenuTest
{
    [Fact]
    public void Every_window_over_the_home_screen_answers_a_leaving_press_once_however_quickly_it_is_pressed_again()
    {
        ToHome();
        var windows = Reopening.AllWindows()
            .Where(name => name is not (nameof(HomePanel) or nameof(TopPanel) or nameof(Dumari.GamePanel)));
        var faults = Hurrying.Faults(windows, Frames, pixel => ClickAt(pixel), Recover, Requests, OpenAsTheGameDoes);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_window_over_the_home_screen_closes_on_Esc_and_answers_its_keys_as_its_buttons_do()
    {
        ToHome();
        var windows = Reopening.AllWindows()
            .Where(name => name is not (nameof(HomePanel) or nameof(TopPanel) or nameof(Dumari.GamePanel)));
        var faults = Keying.Faults(windows, Frames, pixel => ClickAt(pixel), Recover, Requests, OpenAsTheGameDoes);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The side chooser as the team mode's page opens it, with the match to start behind it.</summary>
    private Panel? OpenAsTheGameDoes(string name)
    {
        if (name != nameof(Dumari.CampSelectPanel))
        {
            return null;
        }

        Click("PVPBtn");
        Seconds(1);
        PanelOf<GameModePanel>().OpenGameMode((int)GameMode.Team);
        Seconds(1);
        PanelOf<GameModePanel>().BtnStart.Click();
        Frames(2);
        return PanelOf<Dumari.CampSelectPanel>();
    }
}
