namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>Loads that take their time while the game goes on, as they do in a window.</summary>
public sealed class SlowLoadTests : Harness.GameTest
{
    protected override bool WaitsForLoads => false;

    protected override AssetCatalog Assets => SlowScene.Catalog;

    [Fact]
    public void A_load_that_stands_still_lets_the_game_go_on_and_the_bar_never_runs_ahead_of_it()
    {
        Boot();
        SceneLoad? handed = null;
        using var gate = SlowScene.Hold();
        var carrier = new LoadingCarrier { LoadType = LoadType.LoadScene, SceneName = SlowScene.Name };
        var panel = Run.Panels.Open<LoadingPanel>(CanvasLayer.PopUp, TkCommonUIData<LoadingCarrier, SceneLoad>.Create(carrier, load => handed = load));
        Frames();
        Assert.True(SlowScene.Reported.Wait(TimeSpan.FromSeconds(10)));
        Seconds(3);
        Assert.Equal("27%", panel.ProgressText.Text);
        Assert.Null(handed);

        ReleaseAndWaitForTheBuild(gate);
        Until(() => handed is not null);
        Assert.Same(Run.Scenes.Loading, handed);
        Assert.True(handed!.Held);
        Assert.Equal("100%", panel.ProgressText.Text);
    }

    [Fact]
    public void The_match_comes_in_only_once_its_scene_is_ready_however_long_the_load_takes()
    {
        Boot();
        CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        using var gate = SlowScene.Hold();
        UIController.LoadPVPScene(SlowScene.Name);
        var load = Run.Scenes.Loading!;
        Seconds(8);
        Assert.Equal(10, PanelOf<PVPMatchPanel>().LoadCompleteNum);
        Assert.True(load.Held);
        Assert.NotEqual(SlowScene.Name, Run.Scenes.ActiveName);

        ReleaseAndWaitForTheBuild(gate);
        Until(() => Run.Scenes.ActiveName == SlowScene.Name);
        Assert.Null(Run.Panels.Find<PVPMatchPanel>());
    }

    /// <summary>
    /// Lets the held load go on, and waits for its thread to finish building: that thread keeps its own time, which on
    /// a busy machine can outlast any number of game frames.
    /// </summary>
    private static void ReleaseAndWaitForTheBuild(SlowScene.Held gate)
    {
        gate.Set();
        Assert.True(SlowScene.Built.Wait(TimeSpan.FromSeconds(10)));
    }
}
