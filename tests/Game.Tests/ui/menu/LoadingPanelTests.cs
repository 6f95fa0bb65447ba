/*
 * Opens the loading panel on a scene and reads its progress text frame by frame until it hides,
 * then checks that the percentages climb to 100.
 */
namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class LoadingPanelTests : MenuTest
{
    [Fact]
    public void A_scene_that_loads_at_once_still_shows_the_bar_climbing_a_percent_a_step()
    {
        ToHome();
        var seen = new List<string>();
        var carrier = new LoadingCarrier { LoadType = LoadType.LoadScene, SceneName = UIController.HomeScene };
        var panel = Run.Panels.Open<LoadingPanel>(CanvasLayer.PopUp, TkCommonUIData<LoadingCarrier, SceneLoad>.Create(carrier, _ => { }));
        for (var frame = 0; frame < 400 && panel.IsShown; frame++)
        {
            seen.Add(panel.ProgressText.Text);
            Frames();
        }

        // Distinct keeps the order of first sight, so 6 then 5 stays as it is and differs from the
        // sorted 5, 6.
        int[] shown = [.. seen.Where(text => text.EndsWith('%')).Select(text => int.Parse(text.TrimEnd('%'))).Distinct()];
        Assert.Equal(100, shown[^1]);
        Assert.Equal(shown.Order(), shown);
        Assert.True(shown.Length > 90);
    }
}
