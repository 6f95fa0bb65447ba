using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Whatever a player does once he does again in the same run: a mode after each of the others and after itself, and
/// every window opened once more. The second time must look as the first does in a run launched afresh on the save as
/// it stands then, so that only what the save rightly carries may differ: nothing of the last match or the last opening
/// stays behind in memory, and nothing that the first time added is added again.
/// </summary>
public sealed class SecondTimeTests : MenuTest
{
    /// <summary>
    /// What a draw of the run's random numbers picks anew each time, and the clocks, which tick on whole seconds of the
    /// run: a text of these may differ.
    /// </summary>
    private static readonly HashSet<string> Drawn =
    [
        "TxtTestWeaponName", "TxtWeaponLv", "TxtName", "TxtHp", "TxtTimePve", "TxtTimePvp", "TxtOfflineTime", "RefreshTimeText",
        "TxtGetCoinNum",
    ];

    /// <summary>The mark of an ad that the network has not filled yet: a launch asks for its ads afresh.</summary>
    private const string NoAdYet = "ImgNoLoadAd";

    /// <summary>
    /// Where the HUD marks what the bots happen to do: who is in sight, who is on the radar and where a shot came from.
    /// </summary>
    private static readonly string[] Happenings = ["/WorldMarks", "/ImgRadar/", "/ImgKillTipsColumn/"];

    /// <summary>
    /// Windows that open on a draw of their own (a weapon not yet owned, the player's place in the roster), and the
    /// campsite's tab bar, which marks the page that it opened last and which no screen of the game opens.
    /// </summary>
    private static readonly HashSet<string> OpenOnADraw =
    [
        nameof(WeaponPanel), nameof(PVPMatchPanel), nameof(TestWeaponPanel), nameof(BackHomeADPanel), nameof(MenuPanel),
    ];

    public static TheoryData<GameMode> Modes() => [.. Enum.GetValues<GameMode>()];

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_mode_played_after_each_mode_in_one_run_starts_as_it_does_in_a_run_launched_afresh_on_that_save(GameMode next)
    {
        ToHome();
        List<string> faults = [];
        foreach (var first in Enum.GetValues<GameMode>())
        {
            Play(first);
            BusyLeaving();
            LeaveForHome();
            var save = new Dictionary<string, object>(Kept.Committed);
            var again = Play(next);
            LeaveForHome();

            Kept.Restore(save);
            Crash();
            ToHome();
            var fresh = Play(next);
            LeaveForHome();
            faults.AddRange(Differences($"{next} after {first}", fresh, again));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_window_opened_again_after_each_of_its_buttons_was_pressed_shows_what_a_fresh_launch_shows()
    {
        ToHome();
        List<string> faults = [];
        var windows = Reopening.AllWindows()
            .Where(name => name is not (nameof(HomePanel) or nameof(TopPanel) or nameof(Dumari.GamePanel)))
            .Where(name => !OpenOnADraw.Contains(name));
        foreach (var name in windows)
        {
            // Some throw where they are out of their place, as the loading panel with no scene to load does.
            var visited = Visited(name);
            TakeFaults();
            if (!visited)
            {
                // A press took the player elsewhere, into a match or out of the menus: there is no second opening here.
                Kept.Restore(new Dictionary<string, object>(Kept.Committed));
                Crash();
                ToHome();
                continue;
            }

            var save = new Dictionary<string, object>(Kept.Committed);
            var again = Opened(name);
            TakeFaults();

            Kept.Restore(save);
            Crash();
            ToHome();
            Answer("OffLineRewardPanel/BtnCancel");
            var fresh = Opened(name);
            if (fresh is not null && again is not null)
            {
                faults.AddRange(Differences(name, fresh, again));
            }

            TakeFaults();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Opens the window as a player finds it and presses each of its buttons in reach once, closing whatever a press
    /// opened; then scrolls its lists to their ends and closes it. False where a press led out of the home screen.
    /// </summary>
    private bool Visited(string name)
    {
        var home = Run.Scenes.ActiveName;
        var standing = Run.Panels.All.ToHashSet();
        var panel = Run.Panels.Open(name, CanvasLayer.PopUp);
        Seconds(1);
        var buttons = Run.Canvas.ClickTargets().Select(target => target.Widget)
            .Where(widget => widget.Owner.IsWithin(panel.Owner)).Distinct().ToList();
        foreach (var button in buttons)
        {
            if (panel.IsClosed || !panel.IsShown)
            {
                break;
            }

            if (!CanClick(button))
            {
                continue;
            }

            ClickAt(button);
            Seconds(1);
            Until(() =>
            {
                SkipAd();
                return StandIns.Ads.Showing is null;
            });
            if (Run.Scenes.Loading is not null || Run.Scenes.ActiveName != home)
            {
                return false;
            }

            foreach (var window in Run.Panels.All.Where(window => window != panel && !standing.Contains(window)).Reverse().ToArray())
            {
                window.Close();
            }

            Seconds(1);
        }

        if (!panel.IsClosed)
        {
            foreach (var list in panel.Owner.AllInTree<ScrollView>(activeOnly: true))
            {
                list.Position = list.Range;
            }
        }

        foreach (var window in Run.Panels.All.Where(window => !standing.Contains(window)).Reverse().ToArray())
        {
            window.Close();
        }

        Seconds(1);
        return IsShown<HomePanel>() && IsShown<TopPanel>() && Run.Scenes.ActiveName == home;
    }

    /// <summary>Opens the window, reads it and closes it with whatever it opened. Null for one that will not stay open.</summary>
    private List<string>? Opened(string name)
    {
        var standing = Run.Panels.All.ToHashSet();
        var panel = Run.Panels.Open(name, CanvasLayer.PopUp);
        Seconds(1);
        List<string>? look = panel.IsClosed ? null : Look(panel);
        foreach (var window in Run.Panels.All.Where(window => !standing.Contains(window)).Reverse().ToArray())
        {
            window.Close();
        }

        Seconds(1);
        return look;
    }

    /// <summary>Starts the mode from the match entry and reads the match three seconds in, its offers answered.</summary>
    private List<string> Play(GameMode mode)
    {
        StartFromMatchEntry(mode);
        Seconds(3);
        var look = Look(PanelOf<Dumari.GamePanel>());
        var player = FPSPlayer.Instance!;
        var weapon = player.WeaponBehaviorComponent;
        look.Add($"time scale {Run.Clock.Scale}, cursor caught {Run.Input.CursorCaptured}, zoom {Ironsights.CameraFov}, " +
            $"started {GameManager.Instance.IsGameStart}, over {GameManager.Instance.IsGameOver}, infected {player.isInfected}, " +
            $"zoomed {player.zoomed}, in hand {player.PlayerWeaponsComponent?.CurWeaponId} with {weapon?.bulletsLeft}/{weapon?.ammo}, " +
            $"shown {string.Join(" ", Run.Panels.All.Where(panel => panel.IsShown).Select(panel => panel.Name).Order())}");
        foreach (var window in (string[])["BtnCloseTest", "BtnCloseAmmo"])
        {
            Answer(window);
        }

        return look;
    }

    /// <summary>
    /// Leaves the match in the middle of things: crouched, scoped and zoomed, a reload and a grenade under way. The run
    /// keeps the slot last in hand for its next match, so the rifle's is taken up again before.
    /// </summary>
    private void BusyLeaving()
    {
        var feed = Run.Input.Feed;
        feed.Tap(Key.D2);
        feed.Press(Key.MouseRight);
        Seconds(0.5f);
        feed.TurnWheel(-1);
        Seconds(0.5f);
        feed.Release(Key.MouseRight);
        foreach (var key in (Key[])[Key.D1, Key.C])
        {
            feed.Tap(key);
            Seconds(0.5f);
        }

        feed.Press(Key.MouseRight);
        feed.Press(Key.MouseLeft);
        Seconds(0.5f);
        feed.Release(Key.MouseLeft);
        feed.Tap(Key.R);
        Seconds(0.2f);
        feed.Tap(Key.G);
        Seconds(0.3f);
        feed.Release(Key.MouseRight);
    }

    /// <summary>Every part of the window in sight, with what its texts say but for what a draw or the bots decide.</summary>
    private static List<string> Look(Panel panel)
    {
        List<string> parts = [];
        foreach (var node in panel.Owner.Tree(activeOnly: true))
        {
            if (Happenings.Any(node.Path.Contains) || node.Name == NoAdYet)
            {
                continue;
            }

            var text = node.Find<Label>() is { } label && !Drawn.Contains(node.Name) ? $" \"{label.Text}\"" : "";
            var list = node.Find<ScrollView>() is { } scroll ? $" scrolled to {scroll.Position:0}" : "";
            parts.Add($"{node.Path}{text}{list}");
        }

        return parts;
    }

    private static IEnumerable<string> Differences(string when, List<string> first, List<string> again) =>
        first.Except(again).Select(part => $"{when}: only the first time {part}")
            .Concat(again.Except(first).Select(part => $"{when}: only the second time {part}"));
}
