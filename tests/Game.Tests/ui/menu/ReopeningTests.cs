namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every window over the home screen but the home screen and its top bar, and the battle's HUD, which needs a match.
/// </summary>
public sealed class ReopeningTests : MenuTest
{
    [Fact]
    public void Every_window_opened_again_over_the_home_screen_keeps_one_of_each_listener_and_leaves_none_at_close()
    {
        ToHome();
        var windows = Reopening.AllWindows()
            .Where(name => name is not (nameof(HomePanel) or nameof(TopPanel) or nameof(Dumari.GamePanel)));
        var faults = Reopening.Faults(windows, Frames, () =>
        {
            // Some throw where they are out of their place, as the loading panel with no scene to load does.
            TakeFaults();
            if (!IsShown<HomePanel>() || !IsShown<TopPanel>())
            {
                Run.Panels.CloseAll();
                UIController.OpenHome();
                Frames(2);
            }
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
