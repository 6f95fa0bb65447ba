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
    ];

    /// <summary>
    /// Where the HUD marks what the bots happen to do: who is in sight, who is on the radar and where a shot came from.
    /// </summary>
    private static readonly string[] Happenings = ["/WorldMarks", "/ImgRadar/", "/ImgKillTipsColumn/"];

    /// <summary>Windows that open on a draw of their own: a weapon not yet owned, or the player's place in the roster.</summary>
    private static readonly HashSet<string> OpenOnADraw =
    [
        nameof(WeaponPanel), nameof(PVPMatchPanel), nameof(TestWeaponPanel), nameof(BackHomeADPanel),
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
            Leave();
            var save = new Dictionary<string, object>(Kept.Committed);
            var again = Play(next);
            Leave();

            Kept.Restore(save);
            Crash();
            ToHome();
            var fresh = Play(next);
            Leave();
            faults.AddRange(Differences($"{next} after {first}", fresh, again));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_window_opened_again_over_the_home_screen_shows_what_its_first_opening_showed()
    {
        ToHome();
        List<string> faults = [];
        var windows = Reopening.AllWindows()
            .Where(name => name is not (nameof(HomePanel) or nameof(TopPanel) or nameof(Dumari.GamePanel)))
            .Where(name => !OpenOnADraw.Contains(name));
        foreach (var name in windows)
        {
            var first = Opened(name, disturb: true);
            var again = Opened(name, disturb: false);
            if (first is not null && again is not null)
            {
                faults.AddRange(Differences(name, first, again));
            }

            // Some throw where they are out of their place, as the loading panel with no scene to load does.
            TakeFaults();
            if (!IsShown<HomePanel>() || !IsShown<TopPanel>())
            {
                Run.Panels.CloseAll();
                UIController.OpenHome();
                Frames(2);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Opens the window, reads it and closes it with whatever it opened; <paramref name="disturb"/> first scrolls each
    /// of its lists to its end and hides and shows it, as a player's visit leaves it. Null for one that will not stay open.
    /// </summary>
    private List<string>? Opened(string name, bool disturb)
    {
        var standing = Run.Panels.All.ToHashSet();
        var panel = Run.Panels.Open(name, CanvasLayer.PopUp);
        Seconds(1);
        List<string>? look = panel.IsClosed ? null : Look(panel);
        if (disturb && !panel.IsClosed)
        {
            foreach (var list in panel.Owner.AllInTree<ScrollView>(activeOnly: true))
            {
                list.Position = list.Range;
            }

            panel.Hide();
            panel.Show();
            Seconds(1);
        }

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

    /// <summary>Goes home through the pause menu, past the ad on the way.</summary>
    private void Leave()
    {
        var level = GameManager.Instance.CurGameMode is GameMode.Mission or GameMode.MountainSniper;
        GameManager.Instance.GamePause();
        Seconds(1);
        Click(level ? "PVEHomeBtn" : "PVPHomeBtn");
        Until(() =>
        {
            SkipAd();
            return IsShown<HomePanel>();
        });
        Seconds(2);
    }

    /// <summary>Every part of the window in sight, with what its texts say but for what a draw or the bots decide.</summary>
    private static List<string> Look(Panel panel)
    {
        List<string> parts = [];
        foreach (var node in panel.Owner.Tree(activeOnly: true))
        {
            if (Happenings.Any(node.Path.Contains))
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
