/*
 * Checks how a load's progress becomes the bar's target, and how the bar follows it on a scene
 * whose load the test holds back. Frames do not wait for loads here, so the long test meets the
 * background load at two events, Reported and Built, each awaited for up to ten real seconds.
 */
namespace Skirmish.Game.Tests.Ui.Menu.Developer;

/// <summary>The test yard's loader, on loads that take their time as they do in a window.</summary>
public sealed class LoaderTests : Harness.GameTest
{
    protected override bool WaitsForLoads => false;

    protected override AssetCatalog Assets => SlowScene.Catalog;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.3f, 30)]
    [InlineData(0.899f, 89)]
    [InlineData(0.9f, 100)]
    public void The_bar_aims_at_the_loads_share_and_at_the_end_once_the_scene_is_ready(float progress, int target) =>
        Assert.Equal(target, VandelLoadScene.Target(progress));

    [Fact]
    public void The_bar_climbs_a_step_a_frame_waits_while_the_load_stands_still_and_lets_the_scene_in_at_the_end()
    {
        using var gate = SlowScene.Hold();
        var loader = Run.Scenes.Spawn(new SceneObject("Loader")).Add(new VandelLoadScene { SceneName = SlowScene.Name });
        var bar = Run.Canvas.Add(new Slider("Slider", new Picture(), new Widget()), CanvasLayer.Common);
        Run.Canvas.Add(new Label("TxtSchedule"), CanvasLayer.Common);
        Frames();
        Assert.True(SlowScene.Reported.Wait(TimeSpan.FromSeconds(10)));
        // Sixty frames would allow sixty steps, so a bar at 27 shows that it waits for the held
        // load.
        Frames(60);
        Assert.Equal((27, "27/100", 0.27f), (loader.currentProgress, loader.TxtSchedule!.Text, bar.Value));

        gate.Set();
        Assert.True(SlowScene.Built.Wait(TimeSpan.FromSeconds(10)));
        var shown = new List<int>();
        while (Run.Scenes.ActiveName != SlowScene.Name)
        {
            // A loader that is gone counts as 100, which keeps the list readable up to the frame
            // that changes the scene.
            shown.Add(loader.IsAlive ? loader.currentProgress : 100);
            Frames();
            Assert.True(shown.Count < 600, "The loader never let the scene in.");
        }

        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.Equal(100, shown[^1]);
    }
}
