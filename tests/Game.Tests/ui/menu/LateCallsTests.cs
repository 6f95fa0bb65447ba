using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// A match left while something in it is still to happen: a shot's pulse, a reload, a grenade on its fuse, the level's
/// opening sound, the results counting up their coins. Whatever was due goes with the match. Once home, nothing of it
/// comes later: no window of the battle over the home screen, no sound of it, and no change to an object that has gone
/// (the engine names such a change as a fault, which fails the test).
/// </summary>
public sealed class LateCallsTests : MenuTest
{
    /// <summary>Longer than anything that the battle or its results put off.</summary>
    private const float LongAfter = 30;

    public enum Leaving
    {
        /// <summary>Esc as soon as play is the player's, and Home.</summary>
        AsItBegins,

        /// <summary>Scoped a moment, firing, reloading and with a grenade on its way, Esc and Home in the same second.</summary>
        InThickOfIt,

        /// <summary>Home on the results as soon as the way home is there, the coins still counting up.</summary>
        FromTheResults,
    }

    private static readonly string[] ResultsHomeWard =
    [
        "ADX5RewardPanel/BtnNoThanks", "PVPSettleMentPanel/BtnNext", "ZombieSettleMentPanel/BtnNext", "SettlementPanel/BtnCancel",
    ];

    public static TheoryData<GameMode, Leaving> Departures()
    {
        var data = new TheoryData<GameMode, Leaving>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            foreach (var leaving in Enum.GetValues<Leaving>())
            {
                data.Add(mode, leaving);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Departures))]
    public void What_a_match_left_undone_does_nothing_once_home(GameMode mode, Leaving leaving)
    {
        ToHome();
        StartFromMatchEntry(mode);
        foreach (var window in (string[])["BtnCloseTest", "BtnCloseAmmo", "ImgSwitchWeapon/BtnStart"])
        {
            Answer(window);
        }

        var level = mode is GameMode.Mission or GameMode.MountainSniper;
        switch (leaving)
        {
            case Leaving.AsItBegins:
                PauseAndGoHome(level);
                break;
            case Leaving.InThickOfIt:
                InTheThickOfIt();
                PauseAndGoHome(level);
                break;
            case Leaving.FromTheResults:
                GameManager.Instance.NpcManager!.GameOver(true);
                Until(() =>
                {
                    SkipAd();
                    Run.Panels.Close<RatePanel>();
                    return ResultsHomeWard.Any(CanClick);
                }, withinSeconds: 60);
                Click(ResultsHomeWard.First(CanClick));
                break;
        }

        Until(() =>
        {
            SkipAd();
            Run.Panels.Close<RatePanel>();
            if (ResultsHomeWard.FirstOrDefault(CanClick) is { } button)
            {
                Click(button);
            }

            return IsShown<HomePanel>() && Run.Scenes.Loading is null;
        }, withinSeconds: 60);
        // The menu's own: its music, and the home screen's offers that a test's run leaves to come up.
        var menu = Heard().Select(sound => sound.Speaker).ToHashSet();
        var late = new HashSet<string>();
        for (var frame = 0; frame < LongAfter * FramesPerSecond; frame++)
        {
            Frames();
            late.UnionWith(Heard().Where(sound => !menu.Contains(sound.Speaker)).Select(sound => sound.Name));
        }

        string[] battleWindows =
        [
            .. Run.Panels.All.Where(panel => panel.IsShown && (panel is Dumari.GamePanel or SettingPanel || panel.Name.Contains("SettleMent")))
                .Select(panel => panel.Name),
        ];
        Assert.Empty(battleWindows);
        Assert.Empty(late);
    }

    /// <summary>
    /// A level started again in the thick of it: what the attempt left undone must not reach the new attempt's player,
    /// HUD or scene, which stand where the old ones stood.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Mission)]
    [InlineData(GameMode.MountainSniper)]
    public void What_an_attempt_left_undone_does_nothing_to_the_next(GameMode mode)
    {
        ToHome();
        StartFromMatchEntry(mode);
        Answer("BtnCloseTest");
        var player = FPSPlayer.Instance;
        InTheThickOfIt();
        Pause("PVEReplayBtn");
        Click("PVEReplayBtn");
        Until(() => Run.Scenes.Loading is null && FPSPlayer.Instance is { } again && again != player);
        Answer("BtnCloseTest");
        Seconds(LongAfter);

        // Nobody aims in the new attempt, whatever the old one was doing with its scope.
        Assert.False(PanelOf<Dumari.GamePanel>().ImgSniperMirror.Active);
    }

    private void InTheThickOfIt()
    {
        Tap(Key.G);
        Frames(20);
        Tap(Key.MouseLeft);
        Frames(5);
        Run.Input.Feed.Press(Key.MouseLeft);
        Seconds(0.3f);
        Run.Input.Feed.Release(Key.MouseLeft);
        Tap(Key.R);
        // A scope, where the gun has one, left as it fades out.
        Run.Input.Feed.Press(Key.MouseRight);
        Seconds(0.5f);
        Run.Input.Feed.Release(Key.MouseRight);
    }

    private void PauseAndGoHome(bool level)
    {
        var home = level ? "PVEHomeBtn" : "PVPHomeBtn";
        Pause(home);
        Click(home);
    }

    private void Pause(string button)
    {
        // Esc waits while a grenade leaves the hand: pressed until the pause is there, as a player would.
        Until(() =>
        {
            if (!IsShown<SettingPanel>())
            {
                Tap(Key.Escape);
            }

            return CanClick(button);
        }, withinSeconds: 3);
    }
}
