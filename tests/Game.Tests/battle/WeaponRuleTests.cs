/*
 * Plays short matches on the battle fixture and holds the player's weapons to their rules: damage,
 * spread, bursts, reloads, grenades, kill close-ups, and what the HUD is told. A test starts a
 * match, brings a weapon out, waits for it to be ready, sends commands as the keys would, and
 * steps the clock before reading the live weapon behaviour. StartMatch has to come before Player
 * or Weapons is used, and time moves only through the stepping helpers. SwitchWeapon counts slots
 * from 0, while the slot constants and weapon ids count from 1, hence the offsets of one between
 * them.
 */
using Skirmish.Engine.Audio;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

public sealed class WeaponRuleTests : BattleFixture
{
    /// <summary>
    /// Five points go for each whole ten metres: 9.9 m costs nothing, 10 m costs 5 and 25 m costs
    /// 10. At 50 m the loss of 25 exceeds a damage of 10, so the result stops at 0; a negative one
    /// would add health.
    /// </summary>
    [Theory]
    [InlineData(40, 9.9f, 40)]
    [InlineData(40, 10, 35)]
    [InlineData(40, 25, 30)]
    [InlineData(10, 50, 0)]
    [InlineData(10, 500, 0)]
    public void Damage_falls_off_by_five_per_ten_metres_and_never_heals(int damage, float metres, int left) =>
        Assert.Equal(left, WeaponBehavior.FallenOff(damage, metres));

    [Fact]
    public void A_shot_strays_from_the_look_by_at_most_half_the_weapons_spread()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var rifle = Player.WeaponBehaviorComponent!;

        // Spread 0.2 scatters each pellet up to 0.1 either way, across and up, once the look is added to it.
        (rifle.shotSpread, rifle.useRecoilIncrease, rifle.projectileCount) = (0.2f, false, 60);
        var eye = Player.MouseLookComponent!.CameraObj!;
        // The pose is read before the trigger is pulled, because the shot may kick the view and
        // the pellets have to be measured against the look they left from.
        var (from, look) = (eye.Position, eye.Rotation);
        Dispatch(Dumari.CmdEnum.Fire, true);
        Frames();
        Dispatch(Dumari.CmdEnum.Fire, false);
        // Turning each path by the conjugate of the look brings it into the eye's own frame, where
        // Z runs forward. Dividing X and Y by Z then gives the stray per metre ahead, whatever the
        // distance to the end point.
        var strays = Run.Scenes.FindAll<PlayerBullet>()
            .Select(bullet => Vector3.Transform(bullet.m_EndPos - from, Quaternion.Conjugate(look)))
            .SelectMany(along => new[] { MathF.Abs(along.X / along.Z), MathF.Abs(along.Y / along.Z) })
            .ToList();
        // Sixty pellets with two axes each make 120 numbers, which also shows that the press let
        // off exactly one shot.
        Assert.Equal(120, strays.Count);
        Assert.All(strays, stray => Assert.InRange(stray, 0, 0.1f + 1e-3f));
        // The upper bound alone would pass with no scatter at all, so the widest of the 120 strays
        // must also come near the limit of 0.1.
        Assert.True(strays.Max() > 0.08f);
    }

    [Fact]
    public void A_grenade_is_spent_once_when_thrown_not_when_refused_refilled_or_revived()
    {
        StartMatch();
        Dispatch(Dumari.CmdEnum.GetGrenade, 3);
        // The count is read after the gift, so the test holds whatever number the match itself
        // began with.
        var grenades = Player.PlayerEntity.GrenadeNum;
        Dispatch(Dumari.CmdEnum.Grenade);
        // Two frames are far too few for the grenade to come up, which is the state that the next
        // press needs.
        Frames(2);

        // Still coming up, so the throw is refused.
        Dispatch(Dumari.CmdEnum.Fire, true);
        Frames();
        Dispatch(Dumari.CmdEnum.Fire, false);
        Assert.Equal(grenades, Player.PlayerEntity.GrenadeNum);

        Dispatch(Dumari.CmdEnum.SupplyAmmo);
        // The grenade in hand shows the number carried as its ammo, so a supply of ammunition must
        // leave it equal to that count and not add to it.
        Assert.Equal(grenades, Player.WeaponBehaviorComponent!.ammo);
        Player.hitPoints = 0;
        // Reviving sets the player up again at a given spot, another moment at which the count
        // could be refilled or reduced.
        Player.Revive(Run.Scenes.Spawn(new SceneObject("Back") { LocalPosition = PlayerSpot }));
        Assert.Equal(grenades, Player.WeaponBehaviorComponent!.ammo);
    }

    /// <summary>
    /// A tap of 0.05 s and a hold of 2 s must both cost exactly three rounds: letting go does not
    /// cut the burst short, and holding on does not begin another.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 3)]
    [InlineData(2, 3)]
    public void A_burst_fires_its_shots_for_one_press_however_long_it_is_held(float held, int shots)
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var rifle = Player.WeaponBehaviorComponent!;
        rifle.burstFire = true;
        var before = rifle.bulletsLeft;
        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), held);
        // After the short tap the burst is still running, so it gets a second to finish before the
        // rounds are counted.
        Seconds(1);
        Assert.Equal(before - shots, rifle.bulletsLeft);

        // A second press proves that the release armed the trigger again: six rounds are gone in
        // all, not three.
        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), held);
        Seconds(1);
        Assert.Equal(before - (2 * shots), rifle.bulletsLeft);
    }

    /// <summary>A pistol fires once per press, and as fast as it is pressed, up to its rate.</summary>
    [Fact]
    public void A_pistol_fires_once_for_every_press_however_quick_the_presses()
    {
        StartMatch();
        Weapons.SwitchWeapon(3);
        Seconds(1.5f);
        var pistol = Player.WeaponBehaviorComponent!;
        Assert.True(pistol.semiAuto);
        (pistol.fireRate, pistol.bulletsLeft, pistol.ammo) = (0.15f, 10, 0);

        // Pressed every 0.15 s, quicker than a shot stops counting as the latest.
        for (var press = 0; press < 6; press++)
        {
            // Three frames down and six up make nine, or 0.15 s at sixty frames a second. That
            // equals the fire rate set above, so every press falls due just as the pistol may fire
            // again.
            Dispatch(Dumari.CmdEnum.Fire, true);
            Frames(3);
            Dispatch(Dumari.CmdEnum.Fire, false);
            Frames(6);
        }

        // Six presses from ten rounds leave four. With no reserve, a reload cannot top up the
        // magazine and hide a shot.
        Assert.Equal(4, pistol.bulletsLeft);
    }

    /// <summary>A bullet's push lasts one physics step: it nudges a loose thing, it does not fling it.</summary>
    [Fact]
    public void A_bullet_nudges_a_loose_crate_it_hits()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var crate = new SceneObject("Crate") { LocalPosition = PlayerSpot + new Vector3(0, 1.5f, 6), Layer = Layers.World };
        var body = crate.With(new Collider(Convex.Box(new Vector3(1, 3, 1)))).Add(
            new Body { Mass = 20 });
        Run.Scenes.Spawn(crate);
        Frames();

        // Pushed by twice the shot's force for one step of 0.02 s: 4 N s on 20 kg.
        Dispatch(Dumari.CmdEnum.Fire, true);
        Frames();
        Dispatch(Dumari.CmdEnum.Fire, false);
        // 4 N s on 20 kg gives 0.2 m/s, and the range leaves room for what else acts on the crate.
        // A push that lasted three steps would give 0.6 m/s and fail.
        Assert.InRange(body.Velocity.Length(), 0.05f, 0.5f);
    }

    [Fact]
    public void A_burst_stops_short_when_the_magazine_runs_dry()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var rifle = Player.WeaponBehaviorComponent!;
        (rifle.burstFire, rifle.bulletsLeft) = (true, 2);
        // Two rounds are loaded for a burst of three, so the magazine runs out with one shot still
        // owed.
        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), 0.5f);
        // The burst flag must drop although the third shot never came. The check follows the hold
        // directly, because an emptied magazine with a reserve is filled again after a while.
        Assert.Equal((0, false), (rifle.bulletsLeft, rifle.burstState));
    }

    [Fact]
    public void An_empty_weapon_clicks_once_however_long_the_trigger_is_held()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(2);
        var rifle = Player.WeaponBehaviorComponent!;
        (rifle.bulletsLeft, rifle.ammo) = (0, 0);
        // The click comes from the speaker on the weapons' owner. It should be quiet before the
        // press, since any other sound still playing there would satisfy the first check by
        // itself.
        var speaker = Weapons.Owner.Get<Speaker>();
        Dispatch(Dumari.CmdEnum.Fire, true);
        Frames(2);
        Assert.True(speaker.IsPlaying);

        // Held on, the trigger finds the magazine no fuller: one click was enough.
        Seconds(0.5f);
        // The trigger is still down here, so a weapon that clicked again and again would still be
        // heard.
        Assert.False(speaker.IsPlaying);
    }

    [Fact]
    public void A_shot_rolls_the_weapon_and_the_roll_settles()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(2);
        var pivot = Weapons.pivotVBot!;
        Dispatch(Dumari.CmdEnum.Fire, true);
        Frames(1);
        Dispatch(Dumari.CmdEnum.Fire, false);
        Frames(4);
        // The kick may roll the weapon either way, so only its size is looked at; the angle from
        // rest in the next check has no sign either.
        Assert.True(MathF.Abs(Player.WeaponBehaviorComponent!.randZkick) > 0);
        Assert.True(Quaternion.Identity.DegreesTo(pivot.LocalRotation) > 0.5f);
        Seconds(1);
        // One second after the shot the pivot must be back within 0.2 degrees of rest, otherwise
        // the rolls of successive shots would add up to a lasting tilt.
        Assert.True(Quaternion.Identity.DegreesTo(pivot.LocalRotation) < 0.2f);
    }

    [Fact]
    public void A_thrown_grenade_turns_over_as_it_flies()
    {
        StartMatch();
        Dispatch(Dumari.CmdEnum.GetGrenade, 2);
        Dispatch(Dumari.CmdEnum.Grenade);
        // A grenade that is still coming up refuses the throw, so it gets a second to be ready.
        Seconds(1);
        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), 0.3f);
        Frames(3);
        // The search can also return grenades that are not active, so only one whose owner is
        // active counts as thrown.
        var grenade = Assert.Single(Run.Scenes.FindAll<GrenadeObject>(), thrown => thrown.Owner.IsActive);
        // The lower bound rules out a grenade that slides through the air without turning, the
        // upper one a wild whirl.
        Assert.InRange(grenade.Owner.Get<Skirmish.Engine.Physics.Body>().Spin.Length(), 1, 10);
    }

    [Fact]
    public void A_reload_that_empties_the_reserve_shows_the_new_reserve()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var rifle = Player.WeaponBehaviorComponent!;
        rifle.ammo = 5;
        rifle.bulletsLeft = 10;
        Dispatch(Dumari.CmdEnum.Reload);
        Seconds(rifle.reloadTime + 0.5f);
        // Ten rounds in the magazine and five in reserve make fifteen and none: a reserve too
        // small to fill the magazine is used up whole and never goes below zero.
        Assert.Equal((15, 0), (rifle.bulletsLeft, rifle.ammo));
        // The HUD's last word must carry both new numbers. One sent before the reserve was taken
        // off would still show 5.
        Assert.Equal((15, 0), (Hud.Magazines[^1].Clip, Hud.Magazines[^1].Ammo));
    }

    [Fact]
    public void A_weapon_equipped_in_mid_match_is_named_before_it_is_shown_and_keeps_the_way_back()
    {
        StartMatch();
        Weapons.SwitchWeapon(3);
        Seconds(1.5f);
        var other = WeaponProxy.Instance.WeaponList.First(weapon => weapon.WeaponType == WeaponType.Assault && weapon.Name != "AKMS");
        // The switch to the pistol has sent notices of its own, which must not be counted with
        // those of the equip command.
        Notified.Clear();
        Dispatch(Dumari.CmdEnum.SwitchEquipWeapon, new List<object> { WeaponType.Assault, other.Id });
        Seconds(1.5f);
        Assert.Equal(other.Name, Player.WeaponBehaviorComponent!.WeaponName);
        var slots = Notified.Where(note => note.Id == (int)Dumari.ViewEnum.RefreshWeaponType).Select(note => (int)note.Payload!);
        // A notice that named the pistol's slot, still in hand when the command arrives, would
        // light the wrong button on the HUD.
        Assert.All(slots, slot => Assert.Equal(HudSlot.Assault, slot));
        // The pistol was taken out as index 3, which is id 4, so the key for the last weapon still
        // leads back to it.
        Assert.Equal(4, Weapons.LastWeaponId);
    }

    /// <summary>The campaign raises a weak hit to a share of the bot's health, so only a rule without that shows a gun's own damage.</summary>
    [Fact]
    public void Under_the_team_rule_the_players_own_gun_hurts_by_its_damage_for_every_shot_that_lands()
    {
        StartMatch(GameMode.Team);
        var weapon = Player.WeaponBehaviorComponent!;
        var model = WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(weapon.WeaponName!))!;
        var enemies = Player.Camp == NpcCamp.Terrorist ? NpcCamp.Police : NpcCamp.Terrorist;
        var target = Target(PlayerSpot + new Vector3(0, 0, 8), camp: enemies);
        var (health, loaded) = (target.m_Hp, weapon.bulletsLeft);

        Pull();
        Seconds(1.5f);
        // One pull can let off more than one round, so the shots are counted from the magazine and
        // not assumed to be one.
        var fired = loaded - weapon.bulletsLeft;
        // Without this guard a gun that never fired, or one with no damage, would pass the last
        // check as 0 equal to 0.
        Assert.True(fired > 0 && model.Damage > 0);
        Assert.Equal(model.Damage, weapon.damage);
        // Eight metres is short of the first ten, so nothing falls off and the bot loses the full
        // damage for every shot fired.
        Assert.Equal(fired * WeaponBehavior.FallenOff(weapon.damage, 8), health - target.m_Hp);
    }

    /// <summary>
    /// A campaign bot of 480 health under a hit of the gun in hand: a pistol takes a tenth to a half of it, a rifle a
    /// seventeenth to two fifths, a sniper rifle at least a fifth; a grenade's blast, and any hit in a team match, is what
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Mission, "M9", "M9", 1, 48)]
    [InlineData(GameMode.Mission, "M9", "M9", 400, 240)]
    [InlineData(GameMode.Mission, "AKMS", "AKMS", 1, 28)]
    [InlineData(GameMode.Mission, "AKMS", "AKMS", 400, 192)]
    [InlineData(GameMode.Mission, "AWM", "AWM", 1, 96)]
    [InlineData(GameMode.Mission, "AWM", "AWM", 400, 400)]
    [InlineData(GameMode.Mission, "M9", "Grenade", 1, 1)]
    [InlineData(GameMode.Team, "M9", "M9", 400, 400)]
    public void A_campaign_bot_loses_a_share_of_its_health_by_the_kind_of_gun_in_hand(
        GameMode mode, string inHand, string hitBy, int damage, int lost)
    {
        StartMatch(mode, settle: 0.2f);
        TakeUp(WeaponProxy.Instance.WeaponList.First(model => model.Name == inHand));
        var bot = Target(PlayerSpot + new Vector3(0, 0, 8), health: 480);
        // The share is reckoned from the full health, so that is set to 480 along with the present
        // health.
        bot.MaxHp = 480;

        // The hit is given directly, so damage and source are exactly those of the row. In the
        // grenade row the M9 is in hand but did not deal the hit, and the damage of 1 stays 1.
        bot.Hit("Player", hitBy, damage, false, Vector3.UnitZ, null);

        // For the M9 a tenth of 480 is 48 and a half is 240; for the AKMS a seventeenth is 28.2,
        // cut to 28, and two fifths are 192. The AWM has a floor of 96 but no ceiling that 400
        // would reach.
        Assert.Equal(480 - lost, bot.m_Hp);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_reload_key_reloads_a_magazine_short_of_full_and_leaves_a_full_one_ready_to_fire(int spent, bool reloads)
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var rifle = Player.WeaponBehaviorComponent!;
        // The magazine is set from its own size, so 0 spent means exactly full and 1 spent is the
        // smallest gap that has to start a reload.
        rifle.bulletsLeft = rifle.bulletsPerClip - spent;

        Dispatch(Dumari.CmdEnum.Reload);
        // Two frames are enough for the command to take effect and too few for a reload to be
        // over, so the flag still tells whether one began.
        Frames(2);

        Assert.Equal(reloads, rifle.IsReloading);
    }

    /// <summary>
    /// 45.5 times 3.5 is 159.25, cut to 159, and 45.5 alone is cut to 45. The fraction goes only
    /// after the multiplication: cutting first would give 45 times 3.5, or 157.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Zombie, 45.5f, 159)]
    [InlineData(GameMode.Mission, 45.5f, 45)]
    public void A_shotgun_hits_three_and_a_half_times_as_hard_among_zombies(GameMode mode, float table, int damage)
    {
        StartMatch(mode, settle: 0.2f);
        // The numbers after the name begin with the damage, the rounds loaded and the reserve. The
        // gun lands in the spare slot, from which it is read back.
        Weapons.CreateWeapon(PlayerWeapons.PickedUpId, WeaponType.Assault, "M870", table, 6, 24, 30, 1, 1);
        var shotgun = Weapons.WeaponIn(PlayerWeapons.SpareSlot)!;
        Assert.Equal((damage, 3), (shotgun.damage, shotgun.bulletsToReload));
        Assert.True(shotgun.reloadTime > 1.6f);
    }

    [Fact]
    public void A_shotguns_last_kill_of_a_level_is_flown_by_one_close_up_and_all_its_pellets_land_as_it_ends()
    {
        StartMatch();
        var level = (LevelNpcManager)GameManager.Instance.NpcManager!;
        // One more kill completes the level, so the bot below is its last.
        level.NeedKillNum = level.KillNum + 1;
        Weapons.CreateWeapon(PlayerWeapons.PickedUpId, WeaponType.Assault, "M870", 40, 6, 24, 30, 1, 1);
        Seconds(1.5f);
        var enemies = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        // With 1 health the bot dies of a single pellet, which leaves the rest of the blast to
        // arrive at a bot already doomed.
        var bot = Target(PlayerSpot + new Vector3(0, 0, 8), health: 1, camp: enemies);

        Dispatch(Dumari.CmdEnum.Fire, true);
        Frames(2);
        Dispatch(Dumari.CmdEnum.Fire, false);
        Frames(2);

        Assert.Single(Run.Scenes.FindAll<BulletCloseUp>());
        // While the close-up flies the clock stands still and the bot keeps its 1 health: the
        // damage waits until the bullet is seen to arrive.
        Assert.Equal((0f, 1), (Run.Clock.Scale, bot.m_Hp));
        Until(() => Run.Clock.Scale > 0, withinSeconds: 10);
        Frames(2);
        // The remaining pellets land once the clock runs again, and none of them may start a
        // close-up of its own.
        Assert.Empty(Run.Scenes.FindAll<BulletCloseUp>());
        Assert.Equal(ActionEnum.Die, bot.CurActionLabel);
    }

    [Fact]
    public void A_shotgun_blast_into_a_bot_sheds_blood_and_sounds_for_no_more_than_three_of_its_pellets()
    {
        // The team rule leaves each hit at its own damage, where the campaign would raise it to a
        // share of the bot's health and spoil the sum below.
        StartMatch(GameMode.Team);
        Weapons.CreateWeapon(PlayerWeapons.PickedUpId, WeaponType.Assault, "M870", 40, 6, 24, 30, 1, 1);
        Seconds(1.5f);
        var enemies = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        // At three metres the whole blast meets the bot and no damage falls off, so every pellet
        // takes its full 40.
        var bot = Target(PlayerSpot + new Vector3(0, 0, 3), camp: enemies);
        var (health, pellets) = (bot.m_Hp, Player.WeaponBehaviorComponent!.projectileCount);
        var sounding = TamObjectPool.instance!.objRegistry[TamObjectPool.SoundEmitter].pooledObjs;

        Pull();

        Assert.Equal(pellets * 40, health - bot.m_Hp);
        // Emitters are pooled and stay in the list when idle, so only an active one whose speaker
        // is playing counts as a sound.
        Assert.Equal(3, sounding.Count(emitter => emitter.Active && emitter.Find<Speaker>() is { IsPlaying: true }));
    }

    [Fact]
    public void A_trial_launcher_holds_one_rocket_and_goes_back_when_it_is_spent()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        Weapons.CreateWeapon(PlayerWeapons.PickedUpId, WeaponType.RPG, "RPG", 300, 1, 0, 100, 1, 1);
        Seconds(1.5f);
        var launcher = Player.WeaponBehaviorComponent!;
        Assert.True(launcher.isTestWeapon);
        Assert.Equal((1, 0), (launcher.bulletsLeft, launcher.ammo));
        // There is one rocket and no reserve, so at most one of these pulls can launch it. The
        // time after each lets the spent launcher be put away.
        for (var pull = 0; pull < 3; pull++)
        {
            Dispatch(Dumari.CmdEnum.Fire, true);
            Frames(2);
            Dispatch(Dumari.CmdEnum.Fire, false);
            Seconds(1.5f);
        }

        // The id counts from 1, so this is slot 0 again, the rifle that was in hand before the
        // trial.
        Assert.Equal(0, Weapons.CurWeaponId - 1);
    }

    /// <summary>The rocket that sits in the launcher's mouth is there only while one is loaded.</summary>
    [Fact]
    public void A_launcher_shows_a_rocket_only_while_it_holds_one_and_also_when_taken_out_again()
    {
        StartMatch();
        Weapons.SwitchWeapon(2);
        Seconds(1.5f);
        var launcher = Player.WeaponBehaviorComponent!;
        var rocket = launcher.Owner.FindInTree("MagazinePoint")!;
        // The rocket is shown and hidden through its scale, one or zero, and not by being switched
        // on or off.
        Assert.Equal(Vector3.One, rocket.LocalScale);
        // With an empty reserve no reload can follow the shot and bring the rocket back before it
        // is checked.
        launcher.ammo = 0;
        Pull();
        Seconds(1.5f);
        Assert.Equal((0, Vector3.Zero), (launcher.bulletsLeft, rocket.LocalScale));

        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        Weapons.SwitchWeapon(2);
        Seconds(1.5f);
        // It must be the same launcher, or the rocket found at the start would no longer be the
        // one in view.
        Assert.Same(launcher, Player.WeaponBehaviorComponent);
        Assert.Equal(Vector3.Zero, rocket.LocalScale);

        // A reload brings the next one in.
        launcher.ammo = 1;
        Dispatch(Dumari.CmdEnum.Reload);
        Seconds(3);
        Assert.Equal((1, Vector3.One), (launcher.bulletsLeft, rocket.LocalScale));
    }

    /// <summary>
    /// The weapon that a match starts with is taken out as fully as when it is taken out again: it sets the walking
    /// pace and the reach of the aim.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Mission, PlayerWeapons.SniperSlot)]
    [InlineData(GameMode.Knife, PlayerWeapons.SniperSlot)]
    [InlineData(GameMode.Sniper, PlayerWeapons.AssaultSlot)]
    public void The_weapon_in_hand_at_the_start_is_taken_out_as_it_is_when_taken_out_again(GameMode mode, int otherSlot)
    {
        StartMatch(mode);
        var weapon = Player.WeaponBehaviorComponent!;
        var row = WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(weapon.WeaponName!))!;
        // The pair is read afresh at each call, so one reading can be kept from the start and
        // compared with one taken later.
        var taken = () => (Player.FPSWalkerComponent!.walkSpeed, SmoothMouseLook.Instance!.m_PlayerRange);
        var atStart = taken();

        // The other weapon has to come out in between, so that pace and reach are set anew and not
        // just left as they were.
        Weapons.SwitchWeapon(otherSlot - 1);
        Seconds(1.5f);
        Weapons.SwitchWeapon(weapon.weaponNumber - 1);
        Seconds(1.5f);
        Assert.Same(weapon, Player.WeaponBehaviorComponent);
        Assert.Equal(taken(), atStart);
        // Two equal readings could both be wrong, so the pace is also held to five times the bonus
        // in the weapon's table row.
        Assert.Equal(row.MoveSpeedBonus * 5, atStart.walkSpeed);
    }

    /// <summary>The bare hands walk at their own pace, not at that of whatever was in hand before them.</summary>
    [Fact]
    public void The_bare_hands_walk_at_their_own_pace_whatever_was_held_before()
    {
        StartMatch(GameMode.Annihilate);
        var paces = new List<float>();
        foreach (var before in (int[])[PlayerWeapons.SniperSlot, PlayerWeapons.AssaultSlot])
        {
            Weapons.SwitchWeapon(before - 1);
            Seconds(1.5f);
            // Index -1 stands for the bare hands, which have no slot of their own.
            Weapons.SwitchWeapon(-1);
            Seconds(1.5f);
            Assert.True(Player.WeaponBehaviorComponent!.IsBareHands);
            paces.Add(Player.FPSWalkerComponent!.walkSpeed);
        }

        // A pace carried over from the sniper rifle or the assault rifle would differ from the
        // hands' own in at least one of the two rounds, unless those paces happened to be equal.
        Assert.All(paces, pace => Assert.Equal(Player.WeaponBehaviorComponent!.m_MoveSpeed * 5, pace));
    }

    [Theory]
    [InlineData(PVPCamp.RED, true)]
    [InlineData(PVPCamp.BLUE, false)]
    public void The_red_camp_wears_red_sleeves(PVPCamp camp, bool red)
    {
        // The camp is set before the match starts, so that it is known by the time the weapon and
        // its arms are built.
        GameInfoProxy.Instance.PVPInfo.PlayerInfo.Camp = camp;
        StartMatch(GameMode.Team);
        var sleeve = Player.WeaponBehaviorComponent!.weaponMesh!.Child("SleeveL").Get<Skirmish.Engine.Graphics.Model>();
        var redSleeve = Run.Assets.Get<Template>(WeaponBehavior.RedArms).Build().Child("SleeveL").Get<Skirmish.Engine.Graphics.Model>();
        // The sleeve is compared with that of the red arms themselves, and in both directions: the
        // blue camp must not wear the same mesh.
        Assert.Equal(red, sleeve.Mesh == redSleeve.Mesh);
    }

    /// <summary>
    /// About 2.2 s of fuse burn down while the grenade is held: 0.1 s leaves 2.1 and 1 s leaves
    /// 1.2. Three seconds would use up more than there is, so the fuse stops at 0.2 and the grenade
    /// still leaves the hand.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2.1f)]
    [InlineData(1, 1.2f)]
    [InlineData(3, 0.2f)]
    public void A_grenade_held_longer_burns_more_of_its_fuse_in_hand(float held, float fuseLeft)
    {
        StartMatch();
        Dispatch(Dumari.CmdEnum.GetGrenade, 1);
        Dispatch(Dumari.CmdEnum.Grenade);
        Seconds(1);
        Dispatch(Dumari.CmdEnum.Fire, true);
        Seconds(held);
        Dispatch(Dumari.CmdEnum.Fire, false);
        Frames(2);
        var thrown = Run.Scenes.FindAll<GrenadeObject>().Single(grenade => grenade.Explosive is not null);
        Assert.Equal(fuseLeft, thrown.fuseTimeAmt, 0.05f);
    }

    [Fact]
    public void Without_a_last_class_the_player_starts_with_the_rifle()
    {
        // The first weapon is static and outlives a match, so it is cleared here; a choice left by
        // an earlier match would hide the fallback.
        PlayerWeapons.firstWeapon = -1;
        PlayerModelProxy.Player.LastEquipWeaponType = WeaponType.Prop;
        StartMatch();
        Assert.Equal(PlayerWeapons.AssaultSlot, PlayerWeapons.firstWeapon);
        Assert.Equal(WeaponType.Assault, Player.WeaponBehaviorComponent!.WeaponType);
    }

    [Theory]
    [InlineData(GameMode.Knife, WeaponType.Knife)]
    [InlineData(GameMode.Annihilate, WeaponType.Knife)]
    [InlineData(GameMode.Sniper, WeaponType.Sniper)]
    public void The_weapon_that_a_mode_hands_out_is_not_the_next_matchs(GameMode mode, WeaponType handedOut)
    {
        StartMatch(mode);
        // If the mode had not handed out its own weapon, the second match would prove nothing
        // about carrying it over.
        Assert.Equal(handedOut, Player.WeaponBehaviorComponent!.WeaponType);
        StartMatch(GameMode.Team);
        Assert.Equal(WeaponType.Assault, Player.WeaponBehaviorComponent!.WeaponType);
    }

    [Fact]
    public void Letting_go_of_the_trigger_starts_the_next_burst_from_the_first_shots_spread()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var rifle = Player.WeaponBehaviorComponent!;
        Dispatch(Dumari.CmdEnum.Fire, true);
        Seconds(1);
        // A second of fire must pass the number of shots that are free of recoil, or the spread
        // would have had no cause to grow.
        Assert.True(rifle.bulletsJustFired > rifle.shotsBeforeRecoil);
        Assert.True(rifle.SpreadPerShot > 1.2f);
        Dispatch(Dumari.CmdEnum.Fire, false);
        Frames();
        Assert.Equal(0, rifle.bulletsJustFired);
        Seconds(0.3f);
        Dispatch(Dumari.CmdEnum.Fire, true);
        // Two frames let off only the opening shot, whose spread must be exactly the starting 1.2.
        Frames(2);
        Dispatch(Dumari.CmdEnum.Fire, false);
        Assert.Equal(1.2f, rifle.SpreadPerShot);
    }

    [Fact]
    public void A_knife_equipped_or_picked_up_shows_as_the_knife()
    {
        StartMatch();
        var knife = WeaponProxy.Instance.WeaponList.First(weapon => weapon.WeaponType == WeaponType.Knife);
        // The list is built from the notices at each call, so it also shows what arrived since the
        // last one.
        var buttons = () => Notified.Where(note => note.Id == (int)Dumari.ViewEnum.RefreshWeaponType).Select(note => (int)note.Payload!).ToList();
        Notified.Clear();

        // Equipped, it is drawn at once: only the drawing tells the HUD, the command adds no word of its own.
        Dispatch(Dumari.CmdEnum.SwitchEquipWeapon, new List<object> { WeaponType.Knife, knife.Id });
        // No frame has passed since the command, so exactly one notice proves both that the knife
        // is drawn at once and that the slot is not told twice.
        Assert.Equal([HudSlot.Knife], buttons());
        Assert.Equal(knife.Name, Weapons.CurrentWeaponBehaviorComponent!.WeaponName);
        Dispatch(Dumari.CmdEnum.PickUpWeapon, knife.Name);
        Assert.Equal(HudSlot.Knife, buttons()[^1]);
    }
}
