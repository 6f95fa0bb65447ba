/*
 * Checks what the match HUD shows: markers, warnings, tips, kill rows, counters, the weapon card,
 * the crosshair and the health figure. Apart from the two tests of plain calculations at the top,
 * a test starts a match, raises a display by a view notification, a command, a call on the HUD or
 * an act of the player, and lets game time pass with Frames, Seconds or Until before it reads the
 * widgets. Game state is reached through shared objects such as FPSPlayer.Instance,
 * WeaponProxy.Instance and PlayerModelProxy.Player. What a match is to start with, such as its
 * language, camp, last weapon or frame rate, is therefore set before the match is opened. Many
 * tests first prove that a display was up, so that its later absence means something.
 */
using Dumari;
using Skirmish.Content.Player;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Ui.Battle;

public sealed class DisplaysTests : HudFixture
{
    /// <summary>
    /// With a zoom of 2 and a radius of 90, an offset of (10, 30) lands on (20, 60). A bot 100
    /// ahead would land at 200 and is pulled back to the rim at 90. The negative row shows that
    /// left and behind keep their signs.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 20, 60)]
    [InlineData(0, 100, 0, 90)]
    [InlineData(-10, -5, -20, -10)]
    public void Radar_dots_sit_where_the_bot_is_with_the_players_facing_up_and_the_far_ones_on_the_rim(float right, float ahead, float x, float y)
    {
        // The player keeps the pose he is created with, at the origin and unturned, so the world's
        // X is his right and its Z is ahead of him.
        var player = new SceneObject("Player");

        var dot = HudRadar.RadarPoint(player, new Vector3(right, 0, ahead), zoom: 2, radius: 90);

        Assert.Equal(x, dot.X, 3);
        Assert.Equal(y, dot.Y, 3);
    }

    /// <summary>
    /// The rows at 30 and 50 give the same 0.5 and so pin the floor between them: a scale that went
    /// on shrinking with distance would pass at 30 and fail at 50.
    /// </summary>
    [Theory]
    [InlineData(30, 0.5f)]
    [InlineData(50, 0.5f)]
    [InlineData(3, 0.9f)]
    public void Health_bars_shrink_with_distance_down_to_half(float distance, float scale) =>
        Assert.Equal(scale, HudMarkers.HpBarScale(distance), 3);

    /// <summary>
    /// The first number is a share of the screen's width: 0.5 is the middle and 0.999 lies just
    /// inside the right edge, where a mark centred over its bot would hang out of the window. 2 and
    /// -1 aim a whole screen width beyond either edge.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.999f, true)]
    [InlineData(2f, false)]
    [InlineData(-1f, false)]
    public void An_enemy_marker_and_a_sniper_warning_show_only_over_a_bot_in_view_and_stay_whole_inside_the_window(float across, bool shown)
    {
        OpenMatch();
        var camera = Run.Scenes.Find<CameraControl>()!.Camera!;
        var screen = Run.Input.ScreenSize;
        var bot = Run.Scenes.Spawn(new SceneObject("Bot"));
        // The bot is put 150 along the camera's ray through the chosen screen point, which fixes
        // where it appears. It is then lowered a little, because the marker is placed above the
        // bot's own position and not on it.
        bot.Position = camera.Owner.Position + (camera.DirectionThrough(new Vector2(screen.X * across, screen.Y / 2)) * 150) - (Vector3.UnitY * 0.9f);
        Hud.AddNpcToRader(bot, isEnemy: true);
        // The list is read by position: first the object to warn of, then the seconds the warning
        // lasts. Five seconds outlast the two frames that follow, so a hidden warning cannot be
        // one that has run out.
        Notify(Dumari.ViewEnum.AddPveSniperTip, new List<object> { bot, 5f });
        Frames(2);

        var player = Hud.gamePageData.Player!;
        // Proves that the hidden cases are hidden because the bot is off to the side: a bot behind
        // the player would make the same expectations pass for another reason.
        Assert.True(Vector3.Dot(player.Forward, bot.Position - player.Position) > 0, "The bot stands ahead of the player.");
        var marker = Hud.gamePageData.NpcPosDic[bot];
        var warning = Hud.WorldMarks.m_SniperTip[bot];
        Assert.Equal((shown, shown), (marker.Active, warning.Active));
        // Containment is asked only of marks that show; for a hidden one the condition holds
        // through !shown, whatever place it was left at.
        Assert.All([marker, warning], mark => Assert.True(!shown || new Area(Vector2.Zero, Run.Canvas.Size).Holds(mark.CanvasArea), $"{mark.Owner.Name} {mark.CanvasArea}"));
    }

    /// <summary>The window is resized in the middle of a match: what the HUD places over the world follows the new size.</summary>
    [Theory]
    [InlineData(2560, 1440)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    [InlineData(2560, 1080)]
    public void An_enemy_marker_stays_over_its_bot_after_the_window_is_resized(int width, int height)
    {
        OpenMatch();
        // The size changes after the match has opened, so whatever the HUD worked out for the
        // earlier size has to be worked out again. The frames that follow let the camera and
        // canvas take the new size before the bot is placed by it.
        Run.Input.Feed.ScreenSize = new Vector2(width, height);
        Frames(2);
        var camera = Run.Scenes.Find<CameraControl>()!.Camera!;
        var bot = Run.Scenes.Spawn(new SceneObject("Bot"));
        // The bot stands at 30% of the width, for instance pixel 768 of 2560. At the very centre,
        // a marker placed with a wrong scale about the centre could still look right.
        bot.Position = camera.Owner.Position + (camera.DirectionThrough(Run.Input.ScreenSize * new Vector2(0.3f, 0.5f)) * 20) - (Vector3.UnitY * 0.9f);
        Hud.AddNpcToRader(bot, isEnemy: true);
        Frames(2);

        var marker = Hud.gamePageData.NpcPosDic[bot];
        var head = camera.WorldToScreen(bot.Position + (Vector3.UnitY * HudMarkers.MarkerHeight));
        var area = marker.ScreenArea;
        Assert.True(marker.Owner.IsActive);
        // The bot's head must fall within the marker's width, while the marker's middle may lie
        // above or below it by less than the marker's own height.
        Assert.True(area.Min.X <= head.X && head.X <= area.Max.X && MathF.Abs(area.Centre.Y - head.Y) < area.Size.Y, $"{area} over {head}");
    }

    [Fact]
    public void An_enemy_marker_waits_for_its_place_over_the_bot_and_stays_hidden_through_the_start_count_down()
    {
        // The match is opened step by step here so that the test can look at the HUD while the
        // count-down runs, which the first assertion confirms. The mode goes to both the proxy and
        // the manager before the panel opens and the scene loads.
        GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = GameMode.Team;
        UIController.OpenGamePanel();
        Run.Scenes.Load(TestGameScene.Name);
        Frames();
        Frames(2);
        // The player is handed to the HUD only after the scene has loaded and some frames have
        // passed, because FPSPlayer.Instance is read at this moment; with no player there yet,
        // null would be sent.
        Notify(Dumari.ViewEnum.SetPlayer, FPSPlayer.Instance?.Owner);
        var camera = Run.Scenes.Find<CameraControl>()!.Camera!;
        var bot = Run.Scenes.Spawn(new SceneObject("Bot"));
        bot.Position = camera.Owner.Position + (camera.Owner.Forward * 20);
        Hud.AddNpcToRader(bot, isEnemy: true);
        // The marker is in the dictionary as soon as the bot is added, before it may show: the
        // indexer would throw if it were made only on being placed.
        var marker = Hud.gamePageData.NpcPosDic[bot];
        Frames();

        Assert.False(GameManager.Instance.IsGameStart, "The count-down still runs.");
        Assert.False(marker.Owner.IsActive, $"A marker shows at {marker.CanvasArea} before it is placed.");

        Until(() => GameManager.Instance.IsGameStart);
        // The weapon choice may or may not stand open by now; it is closed only if it does, so the
        // marker is judged on the ordinary HUD.
        if (Hud.ImgSwitchWeapon.Active)
        {
            Hud.HideSwitchWeaponPanle();
        }

        Frames(2);
        Assert.True(marker.Owner.IsActive, "The marker over a bot ahead shows once the match starts.");
    }

    [Fact]
    public void The_zombie_count_down_and_the_attack_bonus_stand_side_by_side()
    {
        OpenMatch(GameMode.Zombie);
        Hud.ZombieCountDown(7);
        Frames();

        // The count-down is judged by the parent of its text, the box that holds it, while the
        // bonus is judged by its own box.
        Assert.True(Hud.ZombieCorner.ZombieAtkUp.Active && Hud.ZombieCorner.TxtZombieCountDown.Parent!.Active);
        // Only overlaps whose lower item sits two levels below the container of the bonus count,
        // that is, the contents of the bonus box and of the boxes beside it. Overlaps elsewhere on
        // the HUD do not fail this test.
        Assert.DoesNotContain(Run.Canvas.Review().Overlaps, pair => pair.Lower.Parent?.Parent == Hud.ZombieCorner.ZombieAtkUp.Parent);
    }

    [Fact]
    public void A_player_turned_zombie_sees_his_mark_clear_of_the_tiles_he_keeps()
    {
        OpenMatch(GameMode.Zombie);
        Notify(Dumari.ViewEnum.OpenTestWeaponPanle, false);
        Seconds(0.5f);
        // The pickup tile is switched on by hand before the change, so that it is among the tiles
        // a zombie keeps and the mark has something to stay clear of.
        Hud.BtnPickupWeapon.Active = true;
        Notify(Dumari.ViewEnum.ChangeZombieUI);
        Frames();

        var mark = Hud.ZombieCorner.ZombieUI;
        // Both must be on screen before their areas are compared: Assert.All passes on an empty
        // list, and a hidden mark would prove nothing.
        Assert.True(mark.Owner.IsActive && Hud.BtnPickupWeapon.Owner.IsActive);
        Assert.All(Hud.Widget.Owner.AllInTree<Button>(activeOnly: true), tile => Assert.True(tile.ScreenArea.Overlap(mark.ScreenArea).IsEmpty, tile.Name));
    }

    /// <summary>The claws count no rounds: the card of the gun held before the bite, and its rounds, go with the guns.</summary>
    [Fact]
    public void A_player_turned_zombie_sees_no_weapon_card_nor_rounds_after_the_bite_and_after_a_revive()
    {
        OpenMatch(GameMode.Zombie);
        var player = FPSPlayer.Instance!;
        ((ZombieNpcManager)GameManager.Instance.NpcManager!).BlueList.Add(Run.Scenes.Spawn(new SceneObject("Human")));
        // Without this check the test would also pass on a card that had not shown any rounds in
        // the first place.
        Assert.True(Hud.WeaponCorner.TxtCurClipAmmo.Owner.IsActive, "A human's gun counts its rounds.");

        // The change of weapon takes time, hence the wait; the weapon's name is then checked, so
        // that the card is read with the claws really in hand.
        player.Infected();
        Seconds(1.5f);
        Assert.Equal(WeaponBehavior.ZombieArm, player.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent!.WeaponName);
        AssertNoCard("the bite");

        // One point more than he has left makes the hit fatal whatever the zombie's health is. The
        // card is checked again after the revive because coming back to life could bring the
        // human's card back.
        player.ApplyDamage(player.hitPoints + 1, null, false);
        Until(() => player.IsLiving, withinSeconds: 20);
        Seconds(1.5f);
        AssertNoCard("a revive");

        static void AssertNoCard(string after)
        {
            var card = Hud.WeaponCorner;
            // The icon, the clip and the reserve are tested together: any one of them left active
            // fails, and the message quotes the figures it still shows.
            Assert.False(
                card.CurWeapon.Owner.IsActive || card.TxtCurClipAmmo.Owner.IsActive || card.TxtCurAmmo.Owner.IsActive,
                $"After {after} the claws still have a weapon card counting {card.TxtCurClipAmmo.Text}{card.TxtCurAmmo.Text}.");
        }
    }

    [Fact]
    public void A_player_turned_zombie_is_offered_no_gun_to_try_by_its_window_its_tile_or_its_key()
    {
        OpenMatch(GameMode.Zombie);
        Seconds(0.5f);
        // Both ways to the trial are open to a human first, so their absence after the change is
        // the work of the change.
        Assert.Equal((true, true), (Hud.BtnOpenTestWeapon.Owner.IsActive, Hud.ImgPveTestWeapon.Owner.IsActive));

        Notify(Dumari.ViewEnum.ChangeZombieUI);
        Frames();

        Assert.False(Hud.BtnOpenTestWeapon.Owner.IsActive, "The trial tile, and its key, still lend a gun to the claws.");
        Assert.False(Hud.ImgPveTestWeapon.Owner.IsActive, "The trial offer still stands over the claws.");

        // Every key whose tile a zombie still sees is one the claws can use.
        var live = DesktopControls.Keys.Select(entry => entry.Tile).Distinct()
            .Where(tile => Hud.Widget.Child<Button>(tile) is { } button && button.Owner.IsActive);
        // Several keys may lead to one tile, hence the Distinct above, and both lists are sorted
        // so that the order of the key table does not matter. The comparison is exact: a tile too
        // many fails as well as one missing.
        Assert.Equal(
            new[] { nameof(GamePanel.BtnJump), nameof(GamePanel.BtnSquat), nameof(GamePanel.BtnMedkit), nameof(HudZombie.BtnZombieSkill) }.Order(),
            live.Order());
    }

    [Fact]
    public void An_invincible_foe_says_so_once_at_a_time_in_the_players_language()
    {
        Language.MySystemLanguage = Skirmish.Services.DeviceLanguage.German;
        OpenMatch();
        var word = Language.GetLanguage(LanguageKey.Invincible);
        Hud.CreateDamage(word, new Vector3(640, 360, 0), isHeadShoot: false);
        Frames(3);
        // The second word comes three frames after the first and only 4 across and 2 down from it,
        // so without a rule against repeats two would lie on top of each other.
        Hud.CreateDamage(word, new Vector3(644, 362, 0), isHeadShoot: false);
        Frames(3);

        Assert.Equal("Unverwundbar", word);
        // Single fails on none as well as on two, so dropping both words would not pass either.
        Assert.Single(Run.Canvas.Review().Texts, text => text.Label.Text == word);
    }

    /// <summary>
    /// A bot's bar fades a second after the player last looked at it, while its hits go on reporting its health for two:
    /// a felling hit in between brings no empty bar up over the body.
    /// </summary>
    [Fact]
    public void A_felled_bot_shows_no_health_bar_even_where_its_bar_had_faded()
    {
        OpenMatch();
        var camera = Run.Scenes.Find<CameraControl>()!.Camera!.Owner;
        var head = Run.Scenes.Spawn(new SceneObject("Head") { LocalPosition = camera.Position + (camera.Forward * 5) });
        var bars = Hud.WorldMarks.m_NpcHpDic;
        // First case: the bar is still up half a second later when the felling hit comes, and it
        // must be gone at once, as no frame passes before the check.
        Hud.ShowNpcHp(head, 0.5f, "Bot", true);
        Seconds(0.5f);
        Hud.ShowNpcHp(head, 0, "Bot", true);
        Assert.DoesNotContain(head, bars.Keys);

        // Second case: after 1.5 s the bar has gone by itself, which is asserted, and the hit at
        // zero health must not make a new one. The short wait after that hit gives a late bar the
        // chance to appear.
        Hud.ShowNpcHp(head, 0.5f, "Bot", true);
        Seconds(1.5f);
        Assert.DoesNotContain(head, bars.Keys);
        Hud.ShowNpcHp(head, 0, "Bot", true);
        Seconds(0.1f);
        Assert.DoesNotContain(head, bars.Keys);
    }

    /// <summary>
    /// A side of 1 is the player's right and -1 his left; each is tried with a bullet and with a
    /// blast, since the two reach him by different ways.
    /// </summary>
    [Theory]
    [InlineData("bullet", 1)]
    [InlineData("bullet", -1)]
    [InlineData("blast", 1)]
    [InlineData("blast", -1)]
    public void A_hit_marks_the_side_that_it_came_from(string hit, float side)
    {
        OpenMatch();
        var player = FPSPlayer.Instance!;
        // Any protection still running is ended here, as it could swallow the hit and leave no
        // mark to read.
        player.InvincibleTime = 0;
        // The hit has to come from the other camp. A player in neither of the two camps gets a
        // Terrorist as his foe.
        var foe = player.Camp == NpcCamp.Terrorist ? NpcCamp.Police : NpcCamp.Terrorist;
        var from = player.Owner.Position + (player.Owner.Right * side * 5);
        if (hit == "bullet")
        {
            var shooter = Run.Scenes.Spawn(new SceneObject("Shooter") { LocalPosition = from }).Add(new Npc { CurCamp = foe, NpcName = "Shooter" });
            Bullet.CreateBullet(from, player.Owner.Position, shooter, 1);
        }
        else
        {
            // The radius of 7 reaches the player, who stands 5 away. The charge gets its owner's
            // camp before the damage sets it off, so the blast is known as a foe's.
            var charge = new ExplosiveObject { radius = 7, explosionDamage = 20 };
            Run.Scenes.Spawn(new SceneObject("Charge") { LocalPosition = from }.With(charge));
            charge.SetNpcInformation(foe, "Thrower", "Grenade");
            charge.ApplyDamage(1000);
        }

        // The mark is waited for, as the hit need not land in the frame in which the bullet or the
        // charge was made; one more frame then lets the mark take its turn.
        Until(() => Hud.WorldMarks.m_HitTipDic.Count > 0, withinSeconds: 1);
        Frames();

        // The arc lies on the mark's upper side, which the mark turns towards the hit's origin.
        var turn = Hud.WorldMarks.m_HitTipDic.Keys.Single().Angle * MathF.PI / 180;
        // A hit from the right needs a turn of -90 degrees, as -sin(-90°) is 1; one from the left
        // needs 90 degrees, which gives -1. The Single above also makes sure that one hit leaves
        // one mark.
        Assert.Equal(side, -MathF.Sin(turn), 2);
    }

    [Fact]
    public void A_scope_raised_again_during_its_fade_out_stays_up()
    {
        OpenMatch();
        Hud.ShowSight(true);
        Seconds(0.5f);
        Hud.ShowSight(false);
        Seconds(0.1f);

        // The scope is raised 0.1 s into its fade. The full second that follows gives a fade that
        // was not stopped time to finish, which would then leave the scope hidden or partly clear.
        Hud.ShowSight(true);
        Seconds(1);

        Assert.True(Hud.ImgSniperMirror.Active);
        Assert.Equal(1, Hud.ImgSniperMirror.Opacity, 3);
    }

    [Fact]
    public void A_sniper_warning_counts_down_the_seconds_to_the_shot()
    {
        OpenMatch();
        var sniper = Run.Scenes.Spawn(new SceneObject("Sniper") { LocalPosition = FPSPlayer.Instance!.Owner.Position + (FPSPlayer.Instance.Owner.Forward * 10) });
        Notify(Dumari.ViewEnum.AddPveSniperTip, new List<object> { sniper, 2f });
        Frames();
        // The label is found by its place as the second child of the warning, so a change in the
        // order of the children breaks this line. It is kept in a variable and read again later.
        var label = Hud.WorldMarks.m_SniperTip[sniper].Owner.Children[1].Get<Label>();
        var first = label.Text;

        Seconds(1);

        // The first text is read one frame in, and with one decimal that frame's share of a second
        // rounds away, leaving 2.0.
        Assert.Equal("2.0", first);
        Assert.Equal("1.0", label.Text);
        // Together with the second before, this passes the two seconds of the warning, which must
        // then leave the dictionary and not just hide.
        Seconds(1.1f);
        Assert.Empty(Hud.WorldMarks.m_SniperTip);
    }

    [Fact]
    public void A_third_kill_pushes_out_the_oldest_row_and_a_bot_on_the_other_side_swaps_the_colours()
    {
        OpenMatch();
        foreach (var (killer, victim, isEnemy) in (ReadOnlySpan<(string, string, bool)>)[("A", "B", true), ("C", "D", false), ("E", "F", true)])
        {
            Notify(Dumari.ViewEnum.AddKillTips, new List<object> { killer, victim, isEnemy, "AKMS", false });
        }

        // Two rows fit, so the third kill drops A's row and leaves C and E, the oldest first.
        Assert.Equal(["C", "E"], Hud.Tips.m_KillTipsList.Select(row => row.Child<Label>("TxtKiller").Text));
        var (swapped, kept) = (Hud.Tips.m_KillTipsList[0], Hud.Tips.m_KillTipsList[1]);
        // The flag tells whether the victim is an enemy. D fell as a friend, so his killer C takes
        // the enemy colour; F fell as an enemy, so E takes the ally's.
        Assert.Equal(Hud.Tips.m_EnemyNameColor, swapped.Child<Label>("TxtKiller").Colour);
        Assert.Equal(Hud.Tips.m_AllyNameColor, kept.Child<Label>("TxtKiller").Colour);
        Seconds(1);
        // The row that moved up when the oldest left has come to rest in its place after a second.
        Assert.Equal(0, swapped.Offset.Length(), 3);
    }

    /// <summary>Each for himself, a bot's name is a foe's wherever it stands in the row; the player's alone is a friend's.</summary>
    [Theory]
    [InlineData(GameMode.Personal, "Bot", true, false, false)]
    [InlineData(GameMode.Personal, "", true, true, false)]
    [InlineData(GameMode.Personal, "Bot", false, false, true)]
    [InlineData(GameMode.Team, "Bot", true, true, false)]
    [InlineData(GameMode.Mission, "", true, true, false)]
    public void The_kill_feed_shows_a_friend_only_where_the_match_has_one(GameMode mode, string killer, bool isEnemy, bool killerFriend, bool victimFriend)
    {
        OpenMatch(mode);
        // An empty name in a row stands for the player, whose name is known only at run time and
        // so cannot be written in an attribute.
        var killerName = killer.Length > 0 ? killer : PlayerModelProxy.Player.CurName;

        Notify(Dumari.ViewEnum.AddKillTips, new List<object> { killerName, "Victim", isEnemy, "AKMS", false });

        var row = Hud.Tips.m_KillTipsList.Single();
        Colour Shown(bool friend) => friend ? Hud.Tips.m_AllyNameColor : Hud.Tips.m_EnemyNameColor;
        Assert.Equal((Shown(killerFriend), Shown(victimFriend)), (row.Child<Label>("TxtKiller").Colour, row.Child<Label>("TxtVictim").Colour));
    }

    /// <summary>
    /// In every mode the player's own name is a friend's wherever it stands in a row, as the match tells his kills and
    /// his death, and where his own blast may reach him, one felled by it is one name in one colour. A zombie player
    /// is the zombies' own and left out.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryMode))]
    public void The_kill_feed_shows_the_player_as_a_friend_in_every_mode(GameMode mode)
    {
        OpenMatch(mode);
        var (me, own) = (PlayerModelProxy.Player.CurName, FPSPlayer.Instance!.Camp);
        var foe = own == NpcCamp.Terrorist ? NpcCamp.Police : NpcCamp.Terrorist;
        // The flags come from the game's own rules for who falls as an enemy and not from the
        // test, so this checks those rules and the colours of the feed together.
        List<(string Killer, string Victim, bool IsEnemy)> lines = [(me, "Foe", GameManager.BotFallsAsEnemy(foe)), ("Foe", me, GameManager.FallsAsEnemy(own))];
        // A player without a camp is the case in which his own blast may fell him, so only then is
        // there a row with his name on both sides.
        if (own == NpcCamp.None)
        {
            lines.Add((me, me, GameManager.FallsAsEnemy(own)));
        }

        // Faults are gathered and asserted at the end, so that one run names each wrong label and
        // not just the first.
        List<string> astray = [];
        foreach (var (killer, victim, isEnemy) in lines)
        {
            Notify(Dumari.ViewEnum.AddKillTips, new List<object> { killer, victim, isEnemy, "AKMS", false });
            // New rows are added at the end, so the last is the one just sent, even when older
            // ones have been pushed out.
            var row = Hud.Tips.m_KillTipsList[^1];
            foreach (var name in (ReadOnlySpan<string>)["TxtKiller", "TxtVictim"])
            {
                var label = row.Child<Label>(name);
                // The two tests must agree: the ally's colour on the player's name and on no
                // other. Where he felled himself, both labels carry his name and both must have
                // it.
                if ((label.Colour == Hud.Tips.m_AllyNameColor) != (label.Text == me))
                {
                    astray.Add($"{killer} > {victim}: {label.Text} as {(label.Text == me ? "a foe" : "a friend")}");
                }
            }
        }

        Assert.Empty(astray);
    }

    /// <summary>
    /// The cases are taken from the enum itself, so a mode added to it is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<GameMode> EveryMode() => [.. Enum.GetValues<GameMode>()];

    /// <summary>A free-for-all's score boxes are the player's kills and the most of anybody's, on whichever side he picked.</summary>
    [Theory]
    [InlineData(GameMode.Team, PVPCamp.RED, "Police", "Terrorists", false)]
    [InlineData(GameMode.Personal, PVPCamp.RED, "Kills", "Most Kills", true)]
    [InlineData(GameMode.Personal, PVPCamp.BLUE, "Kills", "Most Kills", true)]
    public void The_score_boxes_name_the_camps_only_where_the_match_has_them(GameMode mode, PVPCamp side, string left, string right, bool mineLeft)
    {
        // The camp is written first, then the match data is made for it, and only then does the
        // match open. In the Team row RED has its own side on the right, hence false for the left
        // mark.
        PVPInfoModel.CurPvpCamp = side;
        GameInfoProxy.Instance.GameModeToPVPAndCreatePVP();
        OpenMatch(mode);

        Assert.Equal((left, right), (Hud.TxtPolice.Text, Hud.TxtBandit.Text));
        // Just one of the two marks may be lit: the other is expected to be its opposite in each
        // row.
        Assert.Equal((mineLeft, !mineLeft), (Hud.ImgL.Active, Hud.ImgR.Active));
    }

    [Fact]
    public void Ammunition_goes_to_its_slot_and_the_weapon_in_hand_shows_its_own_as_soon_as_it_is_chosen()
    {
        OpenMatch();
        Hud.RefreshWeaponType(HudSlot.Assault);
        GamePanelMediator.GamePanelExpan?.RefreshMagazine(WeaponType.Assault, 25, 90);
        Assert.Equal(("25", "/90", "25", "/90"), (Hud.WeaponCorner.TxtAutomaticClipAmmo.Text, Hud.WeaponCorner.TxtAutomaticAmmo.Text, Hud.WeaponCorner.TxtCurClipAmmo.Text, Hud.WeaponCorner.TxtCurAmmo.Text));

        // The pistol's rounds arrive while the assault weapon is in hand. Choosing the pistol must
        // then bring up 12 and /36 from what was kept, with no further refresh.
        GamePanelMediator.GamePanelExpan?.RefreshMagazine(WeaponType.Pistol, 12, 36);
        Hud.RefreshWeaponType(HudSlot.Pistol);
        // With the pistol in hand this may change only the assault slot: the slot reads 7 while
        // the card stays at 12. Going back to the assault weapon shows 7 and /60.
        GamePanelMediator.GamePanelExpan?.RefreshMagazine(WeaponType.Assault, 7, 60);
        Assert.Equal(("7", "12", "/36"), (Hud.WeaponCorner.TxtAutomaticClipAmmo.Text, Hud.WeaponCorner.TxtCurClipAmmo.Text, Hud.WeaponCorner.TxtCurAmmo.Text));

        Hud.RefreshWeaponType(HudSlot.Assault);
        Assert.Equal(("7", "/60"), (Hud.WeaponCorner.TxtCurClipAmmo.Text, Hud.WeaponCorner.TxtCurAmmo.Text));
    }

    [Theory]
    [InlineData(GameMode.Knife, WeaponType.Assault)]
    [InlineData(GameMode.Annihilate, WeaponType.Assault)]
    [InlineData(GameMode.Team, WeaponType.Knife)]
    public void A_blade_or_bare_hands_in_hand_show_on_the_weapon_card_without_rounds(GameMode mode, WeaponType lastEquipped)
    {
        // Set before the match opens, because it bears on the weapon the player starts with. In
        // the Knife and Annihilate rows he starts with a Knife type although a gun was equipped
        // last.
        PlayerModelProxy.Player.LastEquipWeaponType = lastEquipped;
        OpenMatch(mode);
        var hand = FPSPlayer.Instance!.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent!;
        Assert.Equal(WeaponType.Knife, hand.WeaponType);
        Assert.True(hand.Owner.IsActive);
        Assert.False(Hud.WeaponCorner.TxtCurClipAmmo.Active || Hud.WeaponCorner.TxtCurAmmo.Active || Hud.WeaponCorner.BtnReload.Active);
        // Bare hands have no weapon name and therefore no icon; a blade has a name, and its
        // picture is looked up under it.
        Assert.Equal(hand.WeaponName is not null, Hud.WeaponCorner.ImgCurWeaponIcon.Active);
        if (hand.WeaponName is { } blade)
        {
            // Same compares references, so this relies on the assets handing out one object for
            // one path.
            Assert.Same(Run.Assets.Load<Sprite>(GamePanel.weaponPath + blade), Hud.WeaponCorner.ImgCurWeaponIcon.Sprite);
        }

        Assert.All([Hud.WeaponCorner.BtnAutomatic, Hud.WeaponCorner.BtnSniper, Hud.WeaponCorner.BtnBlasting, Hud.WeaponCorner.BtnPistol], tile => Assert.NotNull(tile.Child<Picture>("ImgIcon").Sprite));

        // A gun in hand again counts its rounds.
        Hud.SwitchWeaponType(HudSlot.Assault);
        // The switch is not done within the call, so the test waits until the weapon in hand is a
        // gun before it reads the card.
        Until(() => FPSPlayer.Instance.PlayerWeaponsComponent.CurrentWeaponBehaviorComponent?.WeaponType == WeaponType.Assault);
        Assert.True(Hud.WeaponCorner.ImgCurWeaponIcon.Active && Hud.WeaponCorner.TxtCurClipAmmo.Active && Hud.WeaponCorner.TxtCurAmmo.Active && Hud.WeaponCorner.BtnReload.Active);
        Assert.Same(Run.Assets.Load<Sprite>(GamePanel.weaponPath + FPSPlayer.Instance.PlayerEntity.CurAssault!.Name), Hud.WeaponCorner.ImgCurWeaponIcon.Sprite);
    }

    [Fact]
    public void The_weapon_card_follows_a_weapon_picked_up_or_equipped_from_the_choice()
    {
        OpenMatch();
        var player = FPSPlayer.Instance!;
        // A weapon other than the one carried is picked: with the same one, a card that did not
        // follow the pickup would still show the right picture.
        var picked = WeaponProxy.Instance.WeaponList.First(weapon => weapon.WeaponType == WeaponType.Assault && weapon.Name != player.PlayerEntity.CurAssault!.Name);
        player.PickUpTheWeapon(picked.Name);
        Until(() => player.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent?.WeaponName == picked.Name);
        Assert.Same(Run.Assets.Load<Sprite>(GamePanel.weaponPath + picked.Name), Hud.WeaponCorner.ImgCurWeaponIcon.Sprite);

        // All weapons are unlocked before the choice opens, so that its cards can offer to equip
        // them.
        WeaponProxy.Instance.WeaponList.ForEach(weapon => WeaponProxy.Instance.UnLockWeapon(weapon.Id));
        Notify(Dumari.ViewEnum.OpenSwitchWeaponPanle);
        var card = Hud.ImgSwitchWeapon.SwitchWeapon.Owner.Children.Select(child => child.Get<ReviveCard>()).First(card => card.BtnEquip.Owner.IsActive);
        // A card shows only the display name, so the weapon is found again through it. Single
        // throws if two weapons share that name.
        var chosen = WeaponProxy.Instance.WeaponList.Single(weapon => weapon.DisplayName == card.TxtName.Text).Name;
        card.BtnEquip.Click();
        Until(() => player.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent?.WeaponName == chosen);
        Assert.Same(Run.Assets.Load<Sprite>(GamePanel.weaponPath + chosen), Hud.WeaponCorner.ImgCurWeaponIcon.Sprite);
    }

    [Fact]
    public void Equipping_from_the_revive_choice_equips_then_selects_then_ends_the_choice()
    {
        OpenMatch();
        WeaponProxy.Instance.WeaponList.ForEach(weapon => WeaponProxy.Instance.UnLockWeapon(weapon.Id));
        Notify(Dumari.ViewEnum.OpenSwitchWeaponPanle);
        var card = Hud.ImgSwitchWeapon.SwitchWeapon.Owner.Children.Select(child => child.Get<ReviveCard>()).First();
        // Commands sent while the match and the choice were opened are dropped, so the list below
        // holds only what the click sends.
        Sent.Clear();

        card.BtnEquip.Click();

        // The order is part of the rule: the weapon has to be equipped before it is selected, and
        // the choice ends only after both.
        Assert.Equal([Dumari.CmdEnum.SwitchEquipWeapon, Dumari.CmdEnum.SwitchWeapon, Dumari.CmdEnum.ReviveOver], Sent.Select(sent => sent.Id));
        Assert.False(Hud.ImgSwitchWeapon.Active);
    }

    [Fact]
    public void The_choice_that_runs_out_of_time_closes_once()
    {
        OpenMatch();
        Notify(Dumari.ViewEnum.OpenSwitchWeaponPanle);
        Sent.Clear();

        Hud.SwitchWeaponCountDown(0);
        // The count-down may report zero more than once. A second ReviveOver would end the choice
        // twice, so the repeated call must send nothing.
        Hud.SwitchWeaponCountDown(0);

        Assert.Single(SentOf(Dumari.CmdEnum.ReviveOver));
    }

    /// <summary>
    /// An attack of 3 reads as 150%, which is 50% a step. Seconds round up, 6.2 to 7 and 0.5 to 1,
    /// so the figure does not read 0 while time is left.
    /// </summary>
    [Theory]
    [InlineData(3, 6.2f, "150%", ": 7")]
    [InlineData(0, 0.5f, "0%", ": 1")]
    public void Zombie_counters_show_the_bonus_in_percent_and_the_seconds_rounded_up(int attack, float seconds, string bonus, string countDownEnd)
    {
        OpenMatch();

        Hud.ZombieAttackUp(attack);
        Hud.ZombieCountDown(seconds);

        Assert.Equal(bonus, Hud.ZombieCorner.TxtZombieAtkValue.Text);
        Assert.EndsWith(countDownEnd, Hud.ZombieCorner.TxtZombieCountDown.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The displays that come and go on the match's clock, sampled at a moment after each was raised: a grenade's
    /// warning from 40% of a 4 s fuse to its end, a kill row's 3 s and its 1 s fade, the hit flash's 1 s fade, a bot's
    /// bar kept up by the same health or left to fade by a new one, and the head-shot badge's 0.4 s, 1 s and 1 s.
    /// </summary>
    [Theory]
    [InlineData("grenade", 1.5f, 0f)]
    [InlineData("grenade", 1.7f, 1f)]
    [InlineData("grenade", 4.1f, Gone)]
    [InlineData("kill", 2.9f, 1f)]
    [InlineData("kill", 3.5f, 0.5f)]
    [InlineData("kill", 4.1f, Gone)]
    [InlineData("flash", 0.5f, 0.5f)]
    [InlineData("flash", 1.1f, 0f)]
    [InlineData("same health", 1.05f, 1f)]
    [InlineData("new health", 1.05f, 0.5f)]
    [InlineData("new health", 1.5f, Gone)]
    [InlineData("head shot", 1.35f, 1f)]
    [InlineData("head shot", 2.5f, Gone)]
    public void Short_lived_displays_keep_their_times(string display, float seconds, float expected)
    {
        // The moments lie close to each change. A 4 s fuse starts its warning at 1.6 s, between
        // the rows at 1.5 and 1.7. A kill row is half faded at 3.5 s, after 3 s and half of its 1
        // s fade. The badge is in its full second at 1.35 s, as 0.4 and 1 make 1.4, and is over at
        // 2.4 s, before the row at 2.5.
        OpenMatch();
        var camera = Run.Scenes.Find<CameraControl>()!.Camera!.Owner;
        var inView = Run.Scenes.Spawn(new SceneObject("InView") { LocalPosition = camera.Position + (camera.Forward * 5) });
        Func<float> measure = display switch
        {
            "grenade" => Grenade(),
            "kill" => Kill(),
            "flash" => Flash(),
            "same health" or "new health" => Bar(display == "same health"),
            _ => Badge(),
        };

        // The local functions raise the display when called and return only the reading, so this
        // time counts from the moment it was raised.
        Seconds(seconds);

        // The margin of 0.05 takes up the length of a frame and is too small to confuse hidden (0)
        // with Gone (-1).
        Assert.InRange(measure(), expected - 0.05f, expected + 0.05f);

        Func<float> Grenade()
        {
            Notify(Dumari.ViewEnum.AddGrebadeTip, new List<object> { inView, 4f });
            // The tip is held by reference, so it can still be asked whether it is alive after the
            // HUD has let go of it; a tip that waits for its moment is alive but inactive and
            // counts as 0.
            var tip = Hud.WorldMarks.m_GrenadeTip[inView];
            return () => !tip.IsAlive ? Gone : tip.Active ? 1 : 0;
        }

        Func<float> Kill()
        {
            Notify(Dumari.ViewEnum.AddKillTips, new List<object> { "A", "B", true, "AKMS", false });
            var row = Hud.Tips.m_KillTipsList[^1];
            return () => !row.IsAlive ? Gone : row.Opacity;
        }

        Func<float> Flash()
        {
            Notify(Dumari.ViewEnum.AddHitTip, camera.Forward);
            return () => Hud.ImgHit.Alpha;
        }

        Func<float> Bar(bool sameHealth)
        {
            GamePanelMediator.GamePanelExpan!.ShowNpcHp(inView, 0.5f, "Bot", true);
            // The fall from 0.5 to 0.4 is the new health that lets the bar fade. In the other case
            // the routine reports the same 0.4 every tenth of a second, which keeps the bar up.
            GamePanelMediator.GamePanelExpan!.ShowNpcHp(inView, 0.4f, "Bot", true);
            if (sameHealth)
            {
                Hud.StartRoutine(Repeat());
            }

            return () => Hud.WorldMarks.m_NpcHpDic.TryGetValue(inView, out var bar) ? bar.m_CanvasGroup.Opacity : Gone;

            IEnumerator<Wait> Repeat()
            {
                while (true)
                {
                    yield return Wait.Seconds(0.1f);
                    GamePanelMediator.GamePanelExpan!.ShowNpcHp(inView, 0.4f, "Bot", true);
                }
            }
        }

        Func<float> Badge()
        {
            Notify(Dumari.ViewEnum.HeadShoot);
            return () => Hud.ImgHeadShoot.Active ? Hud.ImgHeadShoot.Alpha : Gone;
        }
    }

    /// <summary>
    /// The walk widens the crosshair by a share that the body sets at each of its steps and the crosshair closes on from
    /// there at 200 a second, so a walk shows the same spread at any frame rate, less what it closes between two steps;
    /// once a spray is over it closes back to its rest and no further.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_crosshair_opens_and_closes_alike_at_any_frame_rate(int framesPerSecond)
    {
        // Set before the match opens, so that the whole of it runs at the rate under test.
        FramesPerSecond = framesPerSecond;
        OpenMatch();
        FPSPlayer.Instance!.PlayerWeaponsComponent!.SwitchWeapon(0);
        Seconds(1.5f);
        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(1);
        var walking = 0f;
        // The width rises at a step of the body and falls until the next, so a single frame would
        // depend on where it lies between two steps. Half a second of frames is averaged instead;
        // the three rates are even, so halving them leaves no remainder.
        for (var frame = 0; frame < FramesPerSecond / 2; frame++)
        {
            Frames();
            walking += Hud.Star.Width!.Value / (FramesPerSecond / 2);
        }

        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Seconds(1);
        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.Fire, true);
        Seconds(0.5f);
        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.Fire, false);
        Seconds(1);

        // The walk's share of 20, the rest of 40 and a rifle's first shot's 20, less 2 for the hundredth of a second
        // that the crosshair closes on average between two steps of the body.
        Assert.InRange(walking, 56.5f, 59.5f);
        // Checked from both sides: a crosshair that had not finished closing reads above 40, and
        // one that overshot its rest reads below it.
        Assert.Equal(40, Hud.Star.Width!.Value, 0.01f);
    }

    /// <summary>
    /// The health card reads the player's own points, not a share of his most, so a medkit's 100 shows as 100 more; the
    /// figure turns yellow at 40 and red at 25, and a fatal hit leaves it at 0, as does a fall that leaves the dead a
    /// fraction of a point: the figure rounds, and one lives on a whole point.
    /// </summary>
    [Fact]
    public void The_health_figure_reads_the_players_points_and_warns_as_they_run_low()
    {
        OpenMatch();
        var player = FPSPlayer.Instance!;
        player.PlayerEntity.MedkitNum = 1;
        Seconds(4);
        // The ordinary colour is taken from the card before any damage, so that the test does not
        // fix which colour that is.
        var own = Hud.TxtHp.Colour;
        Assert.Equal(("200", 200f), (Hud.TxtHp.Text, player.maximumHitPoints));

        var yellow = new Colour(1, 0.92156863f, 0.015686275f, 1);
        var red = new Colour(1, 0, 0, 1);
        // The steps build on each other: 200 - 150 = 50, + 100 = 150, - 110 = 40, - 14.5 = 25.5, -
        // 1 = 24.5, - 22.5 = 2, - 0.9 = 1.1, - 0.4 = 0.7. 25.5 reads 26 and 24.5 reads 24, as
        // halves go to the even number. The colour follows the points, so 25.5 is still yellow.
        // 0.7 would round to 1 but reads 0, because less than a whole point is death.
        foreach (var (step, shown, colour) in (ReadOnlySpan<(Action, string, Colour)>)[
            (() => player.ApplyDamage(150, null, false), "50", own),
            (() => CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.Medkit, null), "150", own),
            (() => player.ApplyDamage(110, null, false), "40", yellow),
            (() => player.ApplyDamage(14.5f, null, false), "26", yellow),
            (() => player.ApplyDamage(1, null, false), "24", red),
            (() => player.ApplyDamage(22.5f, null, false), "2", red),
            (() => player.ApplyDamage(0.9f, null, false), "1", red),
            (() => player.ApplyDamage(0.4f, null, false), "0", red),
            (() => player.ApplyDamage(100, null, false), "0", red)])
        {
            step();
            Frames();
            Assert.Equal((shown, colour), (Hud.TxtHp.Text, Hud.TxtHp.Colour));
        }
    }

    /// <summary>
    /// The crosshair reads over snow as over the night: each mark that turns red over a foe, and white again, lies on a
    /// darker rim round it on every side, against which it stands out whatever lies behind.
    /// </summary>
    [Fact]
    public void The_crosshairs_marks_turn_red_over_a_foe_and_stand_out_on_a_rim_over_snow()
    {
        OpenMatch();
        var star = Hud.Star;
        var pictures = star.Owner.AllInTree<Picture>().Where(picture => picture.Owner != star.Owner).ToList();
        GamePanelMediator.GamePanelExpan!.ChangeStarColor(true);
        Frames();
        // The marks are told from their rims by what they do: whatever turns pure red over a foe
        // is a mark, and the rest must be something other than white.
        var marks = pictures.Where(picture => picture.Colour == new Colour(1, 0, 0, 1)).ToList();
        Assert.Equal(5, marks.Count);
        GamePanelMediator.GamePanelExpan!.ChangeStarColor(false);
        Frames();
        Assert.All(marks, mark => Assert.Equal(Colour.White, mark.Colour));
        Assert.All(pictures.Except(marks), other => Assert.NotEqual(Colour.White, other.Colour));

        var faults = new List<string>();
        foreach (var mark in marks)
        {
            var area = mark.CanvasArea;
            // A rim has to be an ancestor of its mark and reach at least one canvas unit beyond it
            // on all four sides; a picture that merely lies near does not count.
            var rim = pictures.Except(marks).FirstOrDefault(other => mark.Owner.IsWithin(other.Owner)
                && other.CanvasArea.Min.X <= area.Min.X - 1 && other.CanvasArea.Min.Y <= area.Min.Y - 1
                && other.CanvasArea.Max.X >= area.Max.X + 1 && other.CanvasArea.Max.Y >= area.Max.Y + 1);
            if (rim is null)
            {
                faults.Add($"a mark at {area} has no rim round it");
                continue;
            }

            // The rim may be partly clear, so the colour seen is the rim laid over white snow by
            // its own alpha; the contrast is measured against that and must reach 3 to 1 for both
            // white and red.
            var overSnow = Colour.Mix(Colour.White, rim.Colour.WithAlpha(1), rim.Colour.A);
            foreach (var colour in (ReadOnlySpan<Colour>)[Colour.White, new Colour(1, 0, 0, 1)])
            {
                if (Contrast.Of(colour, overSnow) < 3)
                {
                    faults.Add($"a mark of {colour} on its rim over snow: {Contrast.Of(colour, overSnow):0.00} to 1");
                }
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// A foe's grenade in plain view, set off early by a shot: its warning goes with the blast rather than at the end of
    /// its fuse. One set off at once comes back from the pool and is thrown again: it is warned of from 40% of its new
    /// fuse to its burst, though the warning of its first throw would still be counting down.
    /// </summary>
    [Fact]
    public void A_grenade_warning_goes_with_a_grenade_set_off_early_and_comes_again_when_it_is_thrown_again()
    {
        OpenMatch();
        var camera = Run.Scenes.Find<CameraControl>()!.Camera!.Owner;
        var fuse = AIConfig.GrenadeFuseTime;
        var grenade = Throw();
        // 42% of the fuse is just past the 40% at which the warning starts, and long before the
        // grenade would burst by itself.
        Seconds(0.42f * fuse);
        Assert.True(Hud.WorldMarks.m_GrenadeTip[grenade].Active, "not warned of before the shot");
        grenade.Get<ExplosiveObject>().ApplyDamage(1000);
        Frames(2);
        // The entry may be gone or merely hidden; only one still showing is a fault.
        Assert.False(Hud.WorldMarks.m_GrenadeTip.TryGetValue(grenade, out var left) && left.Active, "warned of after its blast");

        var again = Throw();
        Frames();
        again.Get<ExplosiveObject>().ApplyDamage(1000);
        // The grenade has to go inactive before the pool can hand it out again, which is what the
        // loop below waits to see.
        Until(() => !again.Active, fuse);
        // The pool hands its grenades out in turn: the others go out until this one comes round again.
        for (var throws = 0; Throw() != again; throws++)
        {
            // The loop's condition does the throwing, so it ends on the throw that returns the
            // same object. The limit turns a pool that does not do so into a failure and not an
            // endless loop.
            Assert.True(throws < 100, "The pool never handed the grenade out again.");
        }

        var shown = new List<(float At, bool Active)>();
        // No frame passes between the throw that ended the loop and this reading, so the times
        // below count from the new throw.
        var start = Run.Clock.Time;
        while (Run.Clock.Time - start < fuse)
        {
            Frames();
            shown.Add((Run.Clock.Time - start, Hud.WorldMarks.m_GrenadeTip.TryGetValue(again, out var tip) && tip.Active));
        }

        // The margins of 0.05 s at both ends leave out the frames in which the warning is just
        // starting or the burst is due; in between, a single hidden frame fails. A frame without
        // an entry was recorded as hidden.
        Assert.All(shown.Where(frame => frame.At > (0.4f * fuse) + 0.05f && frame.At < fuse - 0.05f), frame => Assert.True(frame.Active, $"hidden at {frame.At:0.00} s"));

        SceneObject Throw()
        {
            var thrown = TamObjectPool.SpawnPooledObj(TamObjectPool.BotGrenade, camera.Position + (camera.Forward * 5), Quaternion.Identity)!;
            // A kinematic body is not moved by gravity or pushes, so the grenade stays in plain
            // view and a missing warning cannot come from its rolling away.
            thrown.Find<Skirmish.Engine.Physics.Body>()!.IsKinematic = true;
            var timer = thrown.Get<GrenadeObject>();
            timer.fuseTimeAmt = fuse;
            // The thrower is given the camp opposed to the player's, since it is a foe's grenade
            // that is to be warned of.
            timer.SetNpcInformation(FPSPlayer.Instance!.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police, "Thrower");
            return thrown;
        }
    }

    /// <summary>
    /// Lies outside the 0 to 1 of an opacity, so a display that has been taken away cannot be
    /// mistaken for one that is only transparent or hidden.
    /// </summary>
    private const float Gone = -1;
}
