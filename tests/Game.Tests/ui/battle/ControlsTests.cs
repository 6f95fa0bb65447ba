/*
 * Plays a battle through simulated keys, mouse, wheel and touches, and checks which commands the
 * controls send and what state they leave behind. A typical test opens a match, feeds input
 * through `Feed`, runs frames so that the game can act on it, then reads the recorded commands in
 * `Sent`, the axes in `Input` or the HUD. The record builds up over a test, so `Sent.Clear()`
 * marks where counting starts; where it is left out, commands from earlier steps count too. Two
 * tests compare tables instead: the key caps on the tiles, and the README, against
 * `DesktopControls.Keys`.
 */
using System.Text.RegularExpressions;
using Dumari;
using Skirmish.Engine.Input;
using Skirmish.Services.StandIns;

namespace Skirmish.Game.Tests.Ui.Battle;

public sealed class ControlsTests : HudFixture
{
    /// <summary>
    /// Looked up from `Run` at each use and not stored, so input goes to the run that is current at
    /// that moment.
    /// </summary>
    private static InputFeed Feed => Run.Input.Feed;

    [Fact]
    public void Opening_the_revive_choice_lets_go_of_the_sticks_so_that_nothing_walks_on_after_it()
    {
        OpenMatch();
        Feed.Touch(1, new Vector2(200, 200));
        Feed.Touch(2, new Vector2(900, 300));
        Frames();
        Feed.Touch(1, new Vector2(300, 200));
        Feed.Touch(2, new Vector2(940, 300));
        Frames();
        // Shows that the move stick really was pushed; without this, the zeros checked at the end
        // would prove nothing.
        Assert.True(Input.moveX > 0);

        Notify(Dumari.ViewEnum.OpenSwitchWeaponPanle);
        // The fingers lift only after the choice has opened, so the lifts arrive while it is up
        // and the sticks must still end at rest.
        Feed.Lift(1, new Vector2(300, 200));
        Feed.Lift(2, new Vector2(940, 300));
        Frames(2);
        Hud.HideSwitchWeaponPanle();
        Frames();

        Assert.Equal((0f, 0f, 0f, 0f), (Input.moveX, Input.moveY, Input.lookX, Input.lookY));
        // An id of -1 means that no finger holds the stick; a stale id would leave the stick tied
        // to a finger that has gone.
        Assert.Equal((-1, -1), (Hud.Sticks.m_MoveRockerId, Hud.Sticks.m_LookRockerId));
    }

    [Fact]
    public void A_move_finger_pushed_past_the_rim_moves_at_full_speed_and_keeps_sending_while_it_rests()
    {
        OpenMatch();
        var landing = new Vector2(300, 200);
        Feed.Touch(1, landing);
        Frames();
        // Dividing by `m_XProportion` makes the push 150 in the canvas units measured below, half
        // as far again as the rim at 100.
        Feed.Touch(1, landing + new Vector2(150 / Hud.m_XProportion, 0));
        Frames();
        Sent.Clear();
        // The finger gives no new touch in these two frames, so the two moves counted below are
        // one for each frame of rest.
        Frames(2);

        var moves = SentOf(Dumari.CmdEnum.PlayerMove).Cast<Vector3>().ToList();
        Assert.Equal(2, moves.Count);
        // The push past the rim is cut to 1 and not sent as 1.5; the knob likewise stops at 100
        // from the centre of its background.
        Assert.All(moves, move => Assert.Equal(new Vector3(1, 0, 0), move));
        Assert.Equal(100, Vector2.Distance(Hud.Sticks.ImgRocker.CanvasPosition, Hud.Sticks.ImgRockerBg.CanvasPosition), 2);
    }

    /// <summary>What a fire button pressed is what its release takes back, though the slot changed while it was held.</summary>
    [Theory]
    [InlineData(HudSlot.Assault, HudSlot.Sniper, Dumari.CmdEnum.Fire)]
    [InlineData(HudSlot.Sniper, HudSlot.Assault, Dumari.CmdEnum.Aim)]
    public void Changing_to_or_from_the_sniper_slot_with_fire_held_releases_what_was_pressed(int before, int after, Dumari.CmdEnum pressed)
    {
        // The first case presses in the assault slot and lets go in the sniper slot: the release
        // must send Fire false, since Fire was pressed, and not the Aim false that the new slot
        // would suggest. The second case is the reverse.
        OpenMatch();
        Hud.RefreshWeaponType(before);
        Hud.Sticks.Fire(default);
        Hud.RefreshWeaponType(after);
        // Drops what the press and the slot change sent, so the comparison with the whole of
        // `Sent` proves that the release sends one command and nothing else.
        Sent.Clear();

        Hud.Sticks.FireOver(default);

        Assert.Equal([(pressed, (object?)false)], Sent);
    }

    [Fact]
    public void Keys_press_the_tiles_they_stand_for_only_while_those_are_shown_and_usable()
    {
        OpenMatch();
        Frames();
        Feed.Tap(Key.R);
        Frames(2);
        Assert.Single(SentOf(Dumari.CmdEnum.Reload));

        // A hidden tile must ignore its key. The record is not cleared here, so the Reload of the
        // first tap stays in it and a second one would break the later `Assert.Single`.
        Hud.WeaponCorner.BtnReload.Active = false;
        Hud.ZombieCorner.BtnZombieSkill.Active = true;
        // The skill tile is shown but still cooling down, which separates "shown" from "usable": Q
        // must send nothing until the cooldown is set to 0 below.
        Hud.ZombieSkillCD(0.5f);
        Feed.Tap(Key.R);
        Feed.Tap(Key.Q);
        Frames(4);
        Assert.Single(SentOf(Dumari.CmdEnum.Reload));
        Assert.Empty(SentOf(Dumari.CmdEnum.OpenZombieBuff));

        Hud.ZombieSkillCD(0);
        Feed.Tap(Key.Q);
        Frames(2);
        Assert.Single(SentOf(Dumari.CmdEnum.OpenZombieBuff));
    }

    /// <summary>
    /// The key drawn on a tile is the key that presses it: Esc the tile that takes the window's back key, the right
    /// button the aim, and every other one the tile it stands for in the keys' table.
    /// </summary>
    [Fact]
    public void Every_key_drawn_on_a_tile_of_the_battle_presses_that_tile()
    {
        OpenMatch(GameMode.MountainSniper);
        // Gathers each label that sits on a picture which is not itself a button, paired with its
        // tile. The `FindInParents` test keeps a label only for the nearest button around it;
        // otherwise a button nested in another would have its key credited to both.
        var caps = (from tile in Hud.Widget.Owner.AllInTree<Button>()
                    from label in tile.Owner.AllInTree<Label>()
                    where label.Parent is Picture and not Button && label.Owner.FindInParents<Button>() == tile
                    select (Tile: tile.Owner.Name, Key: label.Text)).ToList();
        // `Assert.All` passes on an empty list, so a query that stopped finding key caps would go
        // unnoticed without this lower bound.
        Assert.True(caps.Count >= DesktopControls.Keys.Length, $"{caps.Count} key caps found");

        Assert.All(caps, cap =>
        {
            switch (cap.Key)
            {
                case "Esc":
                    // Esc is checked against the button's own shortcuts, not the keys' table, so a
                    // tile that shows "Esc" needs `Key.Escape` there.
                    Assert.Contains(Key.Escape, Hud.Widget.Child<Button>(cap.Tile)!.Shortcuts);
                    break;
                case "RMB":
                    Assert.Equal(nameof(GamePanel.BtnAim), cap.Tile);
                    break;
                default:
                    // Digit keys are named with a leading D in the enum: the cap "2" becomes `D2`,
                    // while "R" is parsed as it stands. A cap that names no key makes the parse
                    // throw, which fails the test too.
                    var key = Enum.Parse<Key>(char.IsAsciiDigit(cap.Key[0]) ? $"D{cap.Key}" : cap.Key);
                    Assert.Contains((key, cap.Tile), DesktopControls.Keys);
                    break;
            }
        });
    }

    /// <summary>
    /// The README's table of controls names every key that clicks a tile of the battle, and no letter, digit or Space
    /// that neither clicks one nor moves the player.
    /// </summary>
    [Fact]
    public void The_readme_names_each_key_of_the_battle_and_no_other()
    {
        var readme = File.ReadAllLines(Path.Combine(ProjectRoot(), "README.md"));
        // Takes the lines between "## Controls" and the next second-level heading, keeps the table
        // rows and skips the header row. Each row starts with a bar, so splitting leaves an empty
        // piece at index 0 and the keys' column at index 1.
        var table = readme.SkipWhile(line => line != "## Controls").Skip(1).TakeWhile(line => !line.StartsWith("## ", StringComparison.Ordinal))
            .Where(line => line.StartsWith("| ", StringComparison.Ordinal)).Skip(1).Select(line => line.Split('|')[1]).ToList();
        var named = new HashSet<Key>();
        foreach (var keys in table)
        {
            // Expands a span of digits: "1 to 4" gives from 1 and to 4, hence 4 - 1 + 1 = 4 keys,
            // D1 to D4. A digit written outside such a span is not read.
            foreach (Match range in Regex.Matches(keys, @"\b(\d) to (\d)\b"))
            {
                var (from, to) = (int.Parse(range.Groups[1].Value), int.Parse(range.Groups[2].Value));
                named.UnionWith(Enumerable.Range(from, to - from + 1).Select(digit => Enum.Parse<Key>($"D{digit}")));
            }

            // Only a capital standing alone or the word Space counts, so "W" is read while "Esc"
            // and "Alt" are passed over.
            named.UnionWith(Regex.Matches(keys, @"\b([A-Z]|Space)\b").Select(key => Enum.Parse<Key>(key.Value)));
        }

        Key[] moving = [Key.W, Key.A, Key.S, Key.D];
        // The four moving keys click no tile and are added by hand. Both sets are then sorted and
        // compared whole, so a key missing from the README fails as surely as one too many.
        var bound = DesktopControls.Keys.Select(key => key.Key).Concat(moving).ToHashSet();
        Assert.Equal(bound.Order(), named.Order());
    }

    /// <summary>
    /// Climbs from the folder the tests run in to the nearest one that holds `Skirmish.slnx`, and
    /// throws once there is no parent left, so a wrong location is reported as such.
    /// </summary>
    private static string ProjectRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Skirmish.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No project above {AppContext.BaseDirectory}");
    }

    /// <summary>On a ladder the weapon is lowered: the grenade and weapon tiles look unusable and their keys send nothing.</summary>
    [Fact]
    public void On_a_ladder_the_tiles_that_bring_a_weapon_to_hand_take_no_press_until_it_is_left()
    {
        OpenMatch();
        var player = FPSPlayer.Instance!;
        var ground = player.Owner.Position;
        // Sets the player on the ladder directly and turns him to face it; the check of
        // `hideWeapon` below confirms that the climb has begun before any key is tried.
        player.Owner.Position = Run.Scenes.Find("Ladder")!.Position with { Y = 1 };
        player.MouseLookComponent!.Face(Quaternion.FromAngles(0, 90, 0), player.Owner.Position);
        Seconds(0.3f);
        Assert.True(player.FPSWalkerComponent!.hideWeapon);
        Feed.Tap(Key.G);
        Feed.Tap(Key.D2);
        Frames(4);
        Assert.All((Button[])[Hud.BtnGrenade, Hud.WeaponCorner.BtnAutomatic, Hud.WeaponCorner.BtnSniper, Hud.WeaponCorner.BtnBlasting, Hud.WeaponCorner.BtnPistol], tile => Assert.False(tile.Usable, tile.Name));
        Assert.Empty(SentOf(Dumari.CmdEnum.Grenade));
        Assert.Empty(SentOf(Dumari.CmdEnum.SwitchWeapon));

        player.Owner.Position = ground;
        Seconds(0.5f);
        Feed.Tap(Key.G);
        Frames(2);
        Assert.True(Hud.BtnGrenade.Usable);
        // The record still covers the taps made on the ladder, so exactly one Grenade also shows
        // that the earlier G was dropped and not kept for later.
        Assert.Single(SentOf(Dumari.CmdEnum.Grenade));
    }

    [Fact]
    public void The_cursor_is_the_battles_during_play_and_free_while_a_window_is_up_or_Alt_is_held()
    {
        OpenMatch();
        Frames();
        Assert.True(Run.Input.CursorCaptured);

        Feed.Press(Key.Alt);
        Frames();
        Assert.False(Run.Input.CursorCaptured);
        Feed.Release(Key.Alt);
        Frames();
        Assert.True(Run.Input.CursorCaptured);

        Notify(Dumari.ViewEnum.OpenSupplyAmmoPanel, 90);
        Frames();
        Assert.False(Run.Input.CursorCaptured);
    }

    /// <summary>
    /// Whatever was held when another window took the focus is let go of, and the pointer passing over the window on
    /// its way there turns nothing; nothing comes back with the focus until it is pressed again.
    /// </summary>
    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.A)]
    [InlineData(Key.S)]
    [InlineData(Key.D)]
    [InlineData(Key.Up)]
    [InlineData(Key.Left)]
    [InlineData(Key.MouseLeft)]
    [InlineData(Key.MouseRight)]
    [InlineData(Key.Alt)]
    public void Losing_the_focus_with_an_input_held_leaves_the_player_still_until_it_is_pressed_again(Key held)
    {
        OpenMatch();
        // The right button aims only with a sniper rifle, so that case needs one in hand. The wait
        // matters because the weapon comes to hand some time after the slot is chosen.
        Hud.SwitchWeaponType(HudSlot.Sniper);
        Until(() => FPSPlayer.Instance!.WeaponBehaviorComponent?.WeaponType == WeaponType.Sniper);
        Feed.Press(held);
        Feed.MoveMouse(new Vector2(5, 0));
        Frames(3);

        Sent.Clear();
        Feed.LoseFocus();
        // Moves the pointer 400 across and 60 down while the focus is away; had that counted as
        // mouse movement, a look other than zero would be recorded.
        Feed.PointAt(new Vector2(300, 300));
        Frames();
        Feed.PointAt(new Vector2(700, 360));
        Frames();
        Feed.GainFocus();
        Frames(3);

        // Zero looks, zero moves and false buttons are allowed, because letting go of an input may
        // itself send them; only a fresh turn, step or press is a failure.
        Assert.DoesNotContain(SentOf(Dumari.CmdEnum.PlayerRotate).Cast<Vector2>(), look => look != Vector2.Zero);
        Assert.DoesNotContain(SentOf(Dumari.CmdEnum.PlayerMove).Cast<Vector3>(), move => move != Vector3.Zero);
        Assert.DoesNotContain(true, SentOf(Dumari.CmdEnum.Fire).Concat(SentOf(Dumari.CmdEnum.Aim)).Cast<bool>());
        Assert.Equal((0f, 0f, 0f, 0f, false, false), (Input.moveX, Input.moveY, Input.lookX, Input.lookY, Input.fireHold, FPSPlayer.Instance!.zoomed));
        Assert.True(Run.Input.CursorCaptured);
    }

    /// <summary>Clicking the window to come back to it is not a shot; the next click is.</summary>
    [Fact]
    public void The_click_that_brings_the_focus_back_does_not_fire()
    {
        OpenMatch();
        Frames();
        Feed.LoseFocus();
        Frames(2);
        Sent.Clear();

        // Focus and press are fed with no frame between them, so the game meets both together, as
        // when a player clicks the window to return to it.
        Feed.GainFocus();
        Feed.Press(Key.MouseLeft);
        Frames(3);
        Feed.Release(Key.MouseLeft);
        Frames();
        Assert.Empty(SentOf(Dumari.CmdEnum.Fire));

        Feed.Tap(Key.MouseLeft);
        Feed.MoveMouse(new Vector2(12, 0));
        Frames(3);
        Assert.Equal([true, false], SentOf(Dumari.CmdEnum.Fire).Cast<bool>());
        Assert.Contains(new Vector2(12, 0), SentOf(Dumari.CmdEnum.PlayerRotate).Cast<Vector2>());
    }

    [Fact]
    public void A_click_within_one_frame_still_fires_and_a_window_lets_go_of_a_held_trigger()
    {
        OpenMatch();
        Frames();
        // Press and release both come before the next frame, so looking only at whether the button
        // is down at that frame would miss the shot.
        Feed.Tap(Key.MouseLeft);
        Frames(3);
        Assert.Equal([true, false], SentOf(Dumari.CmdEnum.Fire).Cast<bool>());

        Sent.Clear();
        Feed.Press(Key.MouseLeft);
        Frames();
        // No release is ever fed for this press, so the false that follows can only come from the
        // window opening.
        Notify(Dumari.ViewEnum.OpenSupplyAmmoPanel, 90);
        Frames();
        Assert.Equal([true, false], SentOf(Dumari.CmdEnum.Fire).Cast<bool>());
        Assert.False(Input.fireHold);
    }

    [Fact]
    public void The_click_that_closes_a_window_does_not_fire_once_play_resumes()
    {
        OpenMatch();
        Frames();
        Notify(Dumari.ViewEnum.OpenSupplyAmmoPanel, 90);
        Frames();
        Sent.Clear();

        Click(Hud.BtnCloseAmmo);
        Frames(3);

        Assert.True(Run.Input.CursorCaptured);
        Assert.DoesNotContain(true, SentOf(Dumari.CmdEnum.Fire).Cast<bool>());
    }

    /// <summary>The weapon choice is part of the HUD, not a window of its own: its keys must stop at it all the same.</summary>
    [Fact]
    public void The_keys_of_play_do_nothing_while_the_weapon_choice_is_up()
    {
        OpenMatch();
        Notify(Dumari.ViewEnum.OpenSwitchWeaponPanle);
        Frames(2);
        Sent.Clear();
        foreach (var key in new[] { Key.D2, Key.G, Key.R, Key.Space, Key.C, Key.W })
        {
            Feed.Tap(key);
            Frames(3);
        }

        Assert.True(Hud.ImgSwitchWeapon.Active);
        // Nothing at all may be sent here, not even a zero or a false, which is stricter than the
        // tests that only look for a true.
        Assert.Empty(Sent);
    }

    /// <summary>A click, brisk or held, that the window takes must not start a shot once the window is gone.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_click_that_starts_the_match_from_the_weapon_choice_does_not_fire(int heldFrames)
    {
        OpenMatch();
        Notify(Dumari.ViewEnum.OpenSwitchWeaponPanle);
        Frames(2);
        Assert.False(Run.Input.CursorCaptured);
        Sent.Clear();

        Feed.PointAt(Hud.ImgSwitchWeapon.BtnStart.ScreenArea.Centre);
        Frames();
        // With 0 held frames, press and release reach the same frame; with 6, the button stays
        // down for several frames. The pointer was given a frame of its own first, so that it is
        // already over the button.
        Feed.Press(Key.MouseLeft);
        Frames(heldFrames);
        Feed.Release(Key.MouseLeft);
        Frames(4);

        Assert.False(Hud.ImgSwitchWeapon.Active);
        Assert.True(Run.Input.CursorCaptured);
        Assert.DoesNotContain(true, SentOf(Dumari.CmdEnum.Fire).Cast<bool>());
    }

    /// <summary>The ad closes on the press itself, and the button is still down when the match goes on.</summary>
    [Fact]
    public void The_press_that_closes_an_interstitial_does_not_fire_once_play_resumes()
    {
        WithAds();
        // An interstitial has to be loaded before it can be shown, and the press below must wait
        // until it is playing.
        Until(() => ZelSDK.Ad.AdMgr.Instance.InterstitialManager!.IsLoaded);
        OpenMatch();
        Frames();
        ZelSDK.SDKMgr.Instance.ShowInterstitial("test", null, false, 0);
        Until(() => StandIns.Ads.Showing is { IsPlaying: true });
        Sent.Clear();

        Feed.Press(Key.MouseLeft);
        Frames(6);
        Assert.Null(StandIns.Ads.Showing);
        Assert.DoesNotContain(true, SentOf(Dumari.CmdEnum.Fire).Cast<bool>());
        Feed.Release(Key.MouseLeft);
        Frames(2);

        // A fresh click must fire again, which shows that ignoring the earlier press did not leave
        // the trigger dead.
        Feed.Tap(Key.MouseLeft);
        Frames(3);
        Assert.Equal([true, false], SentOf(Dumari.CmdEnum.Fire).Cast<bool>());
    }

    [Fact]
    public void The_mouse_turns_the_view_by_its_raw_movement_and_says_once_when_it_rests()
    {
        OpenMatch();
        Frames(2);
        Sent.Clear();
        Feed.MoveMouse(new Vector2(12, -3));
        Frames(3);

        // Three frames run but only two commands come: the movement unscaled, then a single zero,
        // not one for each idle frame.
        Assert.Equal([new Vector2(12, -3), Vector2.Zero], SentOf(Dumari.CmdEnum.PlayerRotate).Cast<Vector2>());
    }

    /// <summary>The zoom slider slows the mouse as it slows the finger, down to a tenth.</summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(0.6f, 40f)]
    [InlineData(0.95f, 10f)]
    public void The_zoom_slider_slows_the_mouse_as_it_slows_the_finger(float zoom, float turned)
    {
        OpenMatch();
        Frames(2);
        // The mouse and the finger both travel 100, and what gets through is 1 minus the zoom: 0.6
        // leaves 40. At 0.95 that would be 5, but the floor of a tenth holds it at 10.
        Hud.SldAimFov.Value = zoom;
        Sent.Clear();

        Feed.MoveMouse(new Vector2(100, 0));
        Frames();
        Feed.Touch(2, new Vector2(900, 300));
        Frames();
        Feed.Touch(2, new Vector2(1000, 300));
        Frames();

        var looks = SentOf(Dumari.CmdEnum.PlayerRotate).Cast<Vector2>().Where(look => look != Vector2.Zero).ToList();
        Assert.Equal(2, looks.Count);
        Assert.All(looks, look => Assert.Equal(turned, look.X, 0.01f));
    }

    [Fact]
    public void A_look_finger_turns_the_view_while_the_mouse_rests()
    {
        OpenMatch();
        Frames(2);
        Feed.Touch(2, new Vector2(900, 300));
        Frames();
        Feed.Touch(2, new Vector2(940, 300));
        Frames();

        Assert.True(Input.lookX > 0);
    }

    [Fact]
    public void W_A_S_D_move_with_diagonals_at_one_on_each_axis_and_stop_when_let_go()
    {
        OpenMatch();
        Frames();
        Feed.Press(Key.W);
        Feed.Press(Key.A);
        Frames(2);
        // Each axis keeps its full 1; a diagonal scaled to unit length would give about 0.71 on
        // each.
        Assert.Equal(new Vector3(-1, 1, 0), SentOf(Dumari.CmdEnum.PlayerMove).Cast<Vector3>().Last());

        Feed.Release(Key.W);
        Feed.Release(Key.A);
        Frames(2);
        Assert.Equal((0f, 0f), (Input.moveX, Input.moveY));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void Enter_or_Esc_ends_the_revive_choice_once(Key key)
    {
        OpenMatch();
        Notify(Dumari.ViewEnum.OpenSwitchWeaponPanle);
        Frames();
        Sent.Clear();

        Feed.Tap(key);
        Frames(3);

        Assert.False(Hud.ImgSwitchWeapon.Active);
        // The extra frames give a repeated or passed-on key time to show: the choice must end
        // once, and the same Esc must not go on to pause the game.
        Assert.Single(SentOf(Dumari.CmdEnum.ReviveOver));
        Assert.Empty(SentOf(Dumari.CmdEnum.GamePause));
    }

    /// <summary>A reload lowers the sights; the right button still held raises them again once the rifle is loaded.</summary>
    [Fact]
    public void The_right_button_held_through_a_reload_aims_again_once_it_is_over_and_letting_go_lowers_the_sights()
    {
        OpenMatch();
        Feed.Tap(Key.D2);
        Seconds(1.5f);
        var player = FPSPlayer.Instance!;
        var rifle = player.WeaponBehaviorComponent!;
        Assert.Equal(WeaponType.Sniper, rifle.WeaponType);
        Feed.Press(Key.MouseRight);
        Seconds(1);
        Assert.True(player.IsShowSight);

        // With one round left, the next shot empties the clip and the reload starts without R,
        // while the right button stays down throughout.
        rifle.bulletsLeft = 1;
        Feed.Tap(Key.MouseLeft);
        Until(() => rifle.IsReloading, withinSeconds: 3);
        Assert.False(player.zoomed);
        Until(() => !rifle.IsReloading, withinSeconds: 2 * rifle.reloadTime);
        Seconds(1);
        Assert.True(player.IsShowSight, "the sights stay down with the right button held");
        // Skipping the first Aim true must leave exactly one, so there were two in all: one for
        // the press and one for the sights coming back after the reload.
        Assert.Single(SentOf(Dumari.CmdEnum.Aim).Where(aim => aim is true).Skip(1));

        Feed.Release(Key.MouseRight);
        Seconds(1);
        Assert.False(player.IsShowSight || player.zoomed);
    }

    [Fact]
    public void The_wheel_steps_through_the_shown_slots_and_the_right_button_aims_only_with_a_sniper_rifle_in_hand()
    {
        OpenMatch();
        Hud.SwitchWeaponType(HudSlot.Assault);
        Frames();
        Sent.Clear();

        Feed.TurnWheel(-1);
        Frames();
        Feed.TurnWheel(1);
        Frames();
        Feed.Press(Key.MouseRight);
        Frames(2);
        Feed.Release(Key.MouseRight);
        Frames();

        // A turn of -1 steps on to the next slot and +1 steps back, so the assault rifle is chosen
        // again when the right button is pressed and no Aim may follow.
        Assert.Equal([HudSlot.Sniper, HudSlot.Assault], SentOf(Dumari.CmdEnum.SwitchWeapon).Cast<int>());
        Assert.Empty(SentOf(Dumari.CmdEnum.Aim));
    }

    /// <summary>
    /// A spin of the wheel goes as many slots on as it turned notches: all in one frame, as a quick flick brings them,
    /// one a frame, or in the tenths of a touchpad, which step on at each whole notch and not at each tenth.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1, HudSlot.Pistol)]
    [InlineData(-1f, 3, HudSlot.Pistol)]
    [InlineData(-0.1f, 9, HudSlot.Assault)]
    [InlineData(-0.1f, 10, HudSlot.Sniper)]
    [InlineData(5f, 1, HudSlot.Pistol)]
    [InlineData(-8f, 1, HudSlot.Assault)]
    public void The_wheel_steps_one_slot_a_notch_however_the_notches_come(float notches, int frames, int slot)
    {
        // The slots go round in a ring of four. From assault, -3 reaches the pistol; 5 back is one
        // full round and one more, the pistol again; -8 is two full rounds and ends where it
        // began. Nine tenths make no whole notch and stay put, while ten make one.
        OpenMatch();
        Hud.SwitchWeaponType(HudSlot.Assault);
        Seconds(1);
        Sent.Clear();

        for (var frame = 0; frame < frames; frame++)
        {
            Feed.TurnWheel(notches);
            Frames();
        }

        Seconds(2);
        Assert.Equal(slot, Hud.WeaponCorner.m_UIWeaponType);
        var switches = SentOf(Dumari.CmdEnum.SwitchWeapon).Cast<int>().ToList();
        // However many notches arrive in a frame, at most one switch may be sent for it: -3 in one
        // frame goes straight to the pistol without calling for the slots between.
        Assert.InRange(switches.Count, 0, frames);
        // A spin that ends on the starting slot may send no switch, so the default stands for the
        // assault slot chosen at the start.
        Assert.Equal(slot, switches.LastOrDefault(HudSlot.Assault));
    }

    /// <summary>
    /// A grenade put away with the button still down is drawn afresh when it comes back, the button held all along:
    /// its fuse burns from the new pull, not from the one left behind.
    /// </summary>
    [Fact]
    public void A_grenade_taken_out_again_with_the_button_held_through_a_switch_starts_a_new_pull()
    {
        OpenMatch();
        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.GetGrenade, 3);
        Feed.Tap(Key.G);
        Feed.Press(Key.MouseLeft);
        Seconds(1);
        Feed.Release(Key.MouseLeft);
        Frames(2);
        // The yardstick: a grenade drawn with the button held and let go one second later, with
        // the fuse time it had left the hand with.
        var straight = Thrown().Single().fuseTimeAmt;

        Seconds(2);
        Feed.Tap(Key.G);
        Seconds(1);
        Feed.Press(Key.MouseLeft);
        Seconds(0.5f);
        // Puts the grenade away half a second into its pull, with no release of the button. After
        // the second G it is held for one second, as in the first throw, so the fuses should
        // match; had the old pull run on, about 4.5 seconds would have counted.
        Feed.Tap(Key.D2);
        Seconds(3);
        Feed.Tap(Key.G);
        Seconds(1);
        Feed.Release(Key.MouseLeft);
        Frames(2);
        Assert.Equal(straight, Thrown().Last().fuseTimeAmt, 0.05f);

        static List<GrenadeObject> Thrown() => [.. Run.Scenes.FindAll<GrenadeObject>().Where(grenade => grenade.Explosive is not null)];
    }
}
