using Skirmish.Engine.Input;
using ZelSDK;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every wait for a scene, held for as long as a slow machine might take: the launch, each mode's way into its match,
/// the way home from one and a mission's replay from its pause, the other campsite and the settings' language. Throughout, something must show that the game is at work, the frames must go on without
/// the build, and a window closed in the middle must leave the save as it was.
/// </summary>
public sealed class WaitsTests : MenuTest
{
    private const float HeldSeconds = 12;

    public WaitsTests() => HeldScenes.LetGo();

    protected override bool WaitsForLoads => false;

    protected override AssetCatalog Assets => HeldScenes.Catalog;

    protected override void BeforeFrame() => HeldScenes.AwaitBuild();

    public static TheoryData<string> Ways =>
        ["launch", "home after a match", "a mission again", "the other campsite", "another language", .. Enum.GetNames<GameMode>()];

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_wait_shows_the_game_at_work_goes_on_without_the_build_and_a_close_in_it_keeps_the_save(string way)
    {
        using var hold = Begin(way);
        Dictionary<string, object> before = new(Kept.Committed);
        var waited = Wait(way);
        Assert.True(waited > 0, $"{way}: no scene was on its way in.");
        // The build was never let go: a frame that had waited for it would have found it done.
        Assert.True(Run.Scenes.Loading is { IsReady: false }, $"{way}: a frame waited for the scene's build.");

        Restart();
        hold.Dispose();
        string[] changed = [.. before.Keys.Union(Kept.Committed.Keys)
            .Where(key => !Equals(before.GetValueOrDefault(key), Kept.Committed.GetValueOrDefault(key)) && !Unsettled(key))
            .Select(key => $"{key} = {before.GetValueOrDefault(key) ?? "nothing"} became {Kept.Committed.GetValueOrDefault(key) ?? "nothing"}")];
        Assert.True(changed.Length == 0, $"{way}: the wait and a close in it changed the save: {string.Join("; ", changed)}");
        ToHome();
    }

    /// <summary>Brings the game to where the wait begins, and begins it with every build held back.</summary>
    private HeldScenes.Hold Begin(string way)
    {
        if (way == "launch")
        {
            var launch = HeldScenes.HoldBack(UIController.UIScene);
            Run.Scenes.Load("StartScene");
            // The first scene, whose building is nothing to wait for, sets up the game and asks for the menu's.
            Until(() => Run.Scenes.Loading is { Name: UIController.UIScene });
            return launch;
        }

        ToHome();
        if (way is "home after a match" or "a mission again")
        {
            var mission = way == "a mission again";
            StartFromMatchEntry(mission ? GameMode.Mission : GameMode.Team);
            Seconds(3);
            Answer("BtnCloseTest");
            GameManager.Instance.GamePause();
            Seconds(1);
            var back = HeldScenes.HoldBack();
            Click(mission ? "PVEReplayBtn" : "PVPHomeBtn");
            return back;
        }

        if (way == "the other campsite")
        {
            foreach (var building in CampsiteProxy.Instance.CampsiteList[0].BuildingList)
            {
                building.Unlock = true;
            }

            var home = PanelOf<HomePanel>();
            Click(home.BtnSwitchMap0);
            Seconds(1);
            var camp = HeldScenes.HoldBack();
            Click(home.BtnSwitchMap1);
            return camp;
        }

        if (way == "another language")
        {
            Click("TopPanel/SettingBtn");
            Settle();
            var language = HeldScenes.HoldBack();
            PanelOf<SettingPanel>().SetLanguage(12);
            return language;
        }

        Answer("OffLineRewardPanel/BtnCancel");
        Click("PVPBtn");
        Seconds(1);
        PanelOf<GameModePanel>().OpenGameMode((int)Enum.Parse<GameMode>(way));
        Seconds(1);
        var hold = HeldScenes.HoldBack();
        Click("GameModePanel/BtnStart");
        Seconds(1);
        Answer("CampSelectPanel/BtnStart");
        return hold;
    }

    /// <summary>
    /// Plays on while the build is held, and fails on a frame in which nothing shows the wait. Tells how many frames
    /// a scene was on its way in.
    /// </summary>
    private int Wait(string way)
    {
        var waited = 0;
        for (var frame = 0; frame < HeldSeconds * FramesPerSecond; frame++)
        {
            SkipAd();
            Frames();
            if (Run.Scenes.Loading is not { IsReady: false } load)
            {
                continue;
            }

            waited++;
            Assert.True(ShowsTheWait(), $"{way}: while {load.Name} was built, nothing showed it " +
                $"{frame / (float)FramesPerSecond:0.0} s in; on screen: {string.Join(", ", Run.Panels.All.Where(panel => panel.IsShown).Select(panel => panel.Name))}.");
        }

        return waited;
    }

    /// <summary>
    /// A panel whose bar or reveal runs while the scene is built, a full-screen ad, or frames held up for the scene,
    /// over which the window draws its own bar.
    /// </summary>
    private static bool ShowsTheWait() =>
        Run.Scenes.IsStalled || StandIns.Ads.Showing is { IsPlaying: true }
        || Run.Panels.All.Any(panel => panel is { IsShown: true } and (LoadingPanel or PVPMatchPanel or GameLoadPanel or OpenAppLoading or SdkLoading));

    /// <summary>What a run keeps current as it goes, whatever the player does: the moment it last ran.</summary>
    private static bool Unsettled(string key) => key == "PlayerModel_QuitApplicationTime";
}
