/*
 * Drives the player through a running match and checks what damage, death, revival, infection,
 * aiming, medkits and hunger do to him. A test starts a match through the fixture, sets the
 * player's fields directly or sends commands with Dispatch, lets game time pass with Frames,
 * Seconds or Until, then reads the state back. Notified gathers the notices sent to the view and
 * keeps them until cleared, so the order of hits, checks and Clear matters. Settings that shape a
 * match are written before StartMatch.
 */
namespace Skirmish.Game.Tests.Battle;

public sealed class PlayerTests : BattleFixture
{
    /// <summary>
    /// The rows trace the split between health and helmet. A head hit of 25 costs both 25, so it
    /// counts as 50 before it is halved. A body hit of 25 on a helmet with 5 left loses only those
    /// 5, and 20 pass through. Without a helmet the whole 25 reach health. A hit of 7 is halved in
    /// whole numbers: health loses 3 and the helmet goes from 10 to 7.
    /// </summary>
    [Theory]
    [InlineData(25, true, 30, 25, 5)]
    [InlineData(25, false, 5, 20, 0)]
    [InlineData(25, false, 0, 25, 0)]
    [InlineData(7, false, 10, 3, 7)]
    public void A_helmet_takes_half_until_it_breaks(int damage, bool head, int helmet, int lost, int helmetLeft)
    {
        StartMatch(settle: 0.2f);
        Player.PlayerEntity.HelmetDurability = helmet;
        var before = Player.hitPoints;
        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", damage, head);
        Assert.Equal(lost, before - Player.hitPoints);
        Assert.Equal(helmetLeft, Player.PlayerEntity.HelmetDurability);
    }

    [Fact]
    public void Each_hit_flashes_the_pain_colour_a_little_stronger_by_chance_and_the_flash_fades_out()
    {
        StartMatch(settle: 0.2f);
        // Health far above the eight points lost here keeps the player alive and leaves the flash
        // as the only thing that varies.
        Player.hitPoints = 100000;
        var pain = Player.Owner.FindInTree<PainFade>()!;
        var strengths = new List<float>();
        for (var hit = 0; hit < 8; hit++)
        {
            Player.ApplyDamage(1, null, false);
            // The strength is read before any frame passes, so the fade has not yet taken anything
            // off it.
            strengths.Add(pain.Alpha);
            // A full second lets the flash reach exactly zero, so the next hit starts from nothing
            // and the strengths can be compared with one another.
            Seconds(1);
            Assert.Equal(0, pain.Alpha);
        }

        // The flash may start up to 3% under the alpha of the pain colour and at most 0.1 over it.
        Assert.All(strengths, alpha => Assert.InRange(alpha, pain.PainColor.A * 0.97f, pain.PainColor.A + 0.1f));
        // Eight hits must differ by more than 0.02 between weakest and strongest, which a flash of
        // fixed strength would fail.
        Assert.True(strengths.Max() - strengths.Min() > 0.02f);
    }

    [Fact]
    public void A_hit_while_invincible_changes_nothing_and_a_hit_on_the_dead_only_shows_its_direction()
    {
        StartMatch(settle: 0.2f);
        Player.InvincibleTime = 1;
        var health = Player.hitPoints;
        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 50, false);
        Assert.Equal(health, Player.hitPoints);
        // This absence has to be checked before the second hit, because that one adds the very
        // notice looked for and the list keeps it.
        Assert.DoesNotContain(Notified, note => note.Id == (int)Dumari.ViewEnum.AddHitTip);

        // With invincibility off and health at zero, the hit now meets a dead player: health must
        // stay at 0 and not go negative, while the direction notice is still sent.
        Player.InvincibleTime = 0;
        Player.hitPoints = 0;
        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 50, false);
        Assert.Equal(0, Player.hitPoints);
        Assert.Contains(Notified, note => note.Id == (int)Dumari.ViewEnum.AddHitTip);
    }

    /// <summary>A shot, a blast or a fall still on its way as the match ends fells nobody under the results.</summary>
    [Fact]
    public void Once_the_match_is_over_nothing_hurts_the_player_nor_adds_a_death_to_his_record()
    {
        StartMatch(GameMode.Team, settle: 0.2f);
        var record = PlayerRecordProxy.Instance.GetRecordModel(GameMode.Team)!;
        // Health and the death count are taken before the match ends, so the final comparison
        // covers the ending itself as well as the late damage.
        var (health, deaths) = (Player.hitPoints, record.Death);
        GameManager.Instance.GameOver(true);
        Frames(2);

        // Either blow would kill in a live match: one comes in as a shot, the other through the
        // walker's fall damage, so both ways into the player's health are tried.
        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 100000, false);
        Player.FPSWalkerComponent!.CalculateFallingDamage(10000);
        Frames(2);

        // The death camera is compared too, since a death could show there even with health and
        // record unchanged.
        Assert.Equal((health, deaths, false), (Player.hitPoints, record.Death, Player.DeathCamera.Active));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mode_learns_of_every_death_once_whatever_killed(bool byABot)
    {
        StartMatch(settle: 0.2f);
        var kills = new List<object?>();
        // The listener is added before the killing blow, and the list keeps the payload of each
        // event, so a death reported twice would show as two entries.
        GameDispatcher.Instance.AddEventListener((int)SystemEnum.KillRecord, kills.Add);
        if (byABot)
        {
            Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 100000, false);
        }
        else
        {
            // A fall: health goes without a killer.
            Player.FPSWalkerComponent!.CalculateFallingDamage(10000);
        }

        // A further hit on the body must not report the death again; Single below fails on a
        // second entry as it does on none.
        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 100, false);
        var kill = Assert.Single(kills);
        // The event's payload is a list whose second entry, at index 1, is the name of the fallen
        // player.
        Assert.Equal(PlayerModelProxy.Player.CurName, ((System.Collections.IList)kill!)[1]);
    }

    /// <summary>
    /// The body lies under the death camera, yet its eye still looks along the sights: neither a press of fire nor the
    /// aim assist may shoot from it, and after the revive the trigger is the player's again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dead_player_shoots_nobody_by_hand_or_by_the_aim_assist_until_revived(bool autoShot)
    {
        // The test runs with the automatic shot off and on. Automatic locking stays off in both,
        // so it plays no part in the result.
        SettingProxy.Instance.Setting.AutoShot = autoShot;
        SettingProxy.Instance.Setting.AutomaticLocking = false;
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        // The bot stands 12 m ahead of the player's spot along Z, in the line of sight that the
        // dead player's eye keeps.
        var bot = Target(PlayerSpot + new Vector3(0, 0, 12));
        Player.MouseLookComponent!.SetNpcList([bot.Owner], Skirmish.Engine.Physics.LayerSet.Of(Layers.RedBody, Layers.World));
        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 100000, false);
        // Taken after the death, so a shot the aim assist fired while the player still lived does
        // not count against him.
        var (health, clip) = (bot.m_Hp, Player.WeaponBehaviorComponent!.bulletsLeft);
        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), 1);
        Seconds(1);
        // The clip is compared along with the bot's health, so even a shot that missed would be
        // noticed.
        Assert.Equal((health, clip), (bot.m_Hp, Player.WeaponBehaviorComponent!.bulletsLeft));

        // The revive point is the same spot the match began on, which leaves the bot 12 m ahead
        // and within the sights again.
        var point = new SceneObject("Spawn") { LocalPosition = PlayerSpot };
        Run.Scenes.Spawn(point);
        Player.Revive(point);
        Seconds(0.5f);
        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), 0.5f);
        // The bot's health from the time of death is the baseline: a drop below it proves that the
        // trigger works again.
        Assert.True(bot.m_Hp < health);
    }

    /// <summary>
    /// One point is the edge of being alive: the medkit test counts 0.5 as dead, while 1 must still
    /// let the player move and aim. A check for more than one point would freeze him here.
    /// </summary>
    [Fact]
    public void With_exactly_one_health_the_player_still_walks_and_scopes()
    {
        StartMatch();
        Player.hitPoints = 1;
        Weapons.SwitchWeapon(1);
        // The switch needs time to finish before the gun can be raised to the eye.
        Seconds(1.5f);
        var start = Player.Owner.Position;
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Dispatch(Dumari.CmdEnum.Aim, true);
        Seconds(1);
        // The move command is sent once and acts until replaced, so a single dispatch has to carry
        // him more than a metre in the second.
        Assert.True(Vector3.Distance(start, Player.Owner.Position) > 1);
        Assert.True(Player.IsShowSight);
    }

    /// <summary>Whatever gun is up to the eye, the view narrows to the zoom's 30 degrees under the scope's overlay.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Aiming_narrows_the_view_to_the_zoom_under_the_scope_with_every_gun(int weaponId)
    {
        StartMatch();
        Weapons.SwitchWeapon(weaponId);
        Seconds(1.5f);
        Dispatch(Dumari.CmdEnum.Aim, true);
        Seconds(1.5f);
        // The weapon's name is passed as the failure message, so a failing row says which gun did
        // not scope.
        Assert.True(Player.IsShowSight, Player.WeaponBehaviorComponent!.WeaponName);
        Assert.InRange(Player.IronsightsComponent!.MainCamera.FieldOfView, 29, 31);

        // Lowering the gun must undo both effects: the overlay goes and the view widens to about
        // 75 degrees.
        Dispatch(Dumari.CmdEnum.Aim, false);
        Seconds(1.5f);
        Assert.False(Player.IsShowSight);
        Assert.InRange(Player.IronsightsComponent.MainCamera.FieldOfView, 74, 76);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(90)]
    [InlineData(200)]
    public void A_revived_player_faces_the_way_the_point_faces(float yaw)
    {
        StartMatch(settle: 0.2f);
        var point = Run.Scenes.Spawn(new SceneObject("Revive") { LocalPosition = new Vector3(3, 0, 3), LocalAngles = new Vector3(0, yaw, 0) });
        // Health is set to zero directly, so Revive starts from a dead player without the events
        // of a kill.
        Player.hitPoints = 0;
        Player.Revive(point);
        Frames(2);
        // The facing is read from the mouse look's owner, the part that carries the view, and
        // compared with the point's forward as an angle, so it does not matter how the yaw is
        // stored.
        var facing = Player.MouseLookComponent!.Owner.Forward;
        Assert.Equal(0, facing.DegreesTo(point.Forward), 0.5f);
        // The player's own position sits 1 m above the point he is revived at.
        Assert.Equal(point.Position.Y + 1, Player.Owner.Position.Y, 0.1f);
        Assert.Equal(Player.maximumHitPoints, Player.hitPoints);
    }

    /// <summary>A crouch belongs to the life it was taken in: the player comes back on his feet, and the squat tile says so.</summary>
    [Fact]
    public void A_player_who_died_crouched_is_revived_standing_at_full_height_and_speed()
    {
        StartMatch(GameMode.Team);
        var walker = Player.FPSWalkerComponent!;
        // Eye height is measured relative to the player's position, so it can be compared after he
        // has been moved to a revive point.
        var eye = () => Player.MouseLookComponent!.CameraObj!.Position.Y - Player.Owner.Position.Y;
        var standing = eye();
        Dispatch(Dumari.CmdEnum.Squat);
        Seconds(1);
        Assert.True(walker.crouched);

        Player.ApplyDamage(1000, null, false);
        // Cleared after the death so that the squat notice found below can only come from what
        // follows, not from the crouch itself.
        Notified.Clear();
        // No test code revives him here: the Team match does it by itself, and ReviveOver is sent
        // only once he lives again.
        Until(() => Player.IsLiving);
        Dispatch(Dumari.CmdEnum.ReviveOver);
        Seconds(1);

        Assert.False(walker.crouched);
        // The last squat notice must carry false; one still saying true would leave the tile
        // pressed with the player on his feet.
        Assert.Equal(false, Notified.Last(notice => notice.Id == (int)Dumari.ViewEnum.SetSquat).Payload);
        Assert.Equal(standing, eye(), 0.05f);
        var start = Player.Owner.Position;
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(1);
        Assert.True(Vector3.Distance(start, Player.Owner.Position) > 3.5f, $"walked {Vector3.Distance(start, Player.Owner.Position)} m");
    }

    [Fact]
    public void A_bite_turns_a_picked_up_weapon_in_hand_into_the_claw_alone()
    {
        StartMatch(GameMode.Zombie);
        ((ZombieNpcManager)GameManager.Instance.NpcManager!).BlueList.Add(Run.Scenes.Spawn(new SceneObject("Human")));
        // The gun goes into the slot for picked-up weapons and is drawn before the bite, so the
        // bite has to put away a weapon from outside the usual set.
        Weapons.CreateWeapon(PlayerWeapons.PickedUpId, WeaponType.Assault, "M4A1", 40, 30, 90, 50, 10, 1);
        Weapons.SwitchWeapon(PlayerWeapons.PickedUpId);
        Seconds(1.5f);

        Player.Infected();
        Seconds(1.5f);

        // Looks through the whole weapon tree for active parts with a WeaponBehavior, so a gun
        // left showing beside the claw would make the list too long.
        var shown = Weapons.Owner.Tree().Where(part => part.IsActive && part.Find<WeaponBehavior>() is not null);
        Assert.Equal([WeaponBehavior.ZombieArm + Player.zombieArmID], shown.Select(part => part.Name));
    }

    [Fact]
    public void A_weapon_lent_or_equipped_after_the_bite_stays_out_of_the_claws()
    {
        StartMatch(GameMode.Zombie);
        ((ZombieNpcManager)GameManager.Instance.NpcManager!).BlueList.Add(Run.Scenes.Spawn(new SceneObject("Human")));
        Player.Infected();
        Seconds(1.5f);
        var other = WeaponProxy.Instance.WeaponList.First(weapon => weapon.WeaponType == WeaponType.Assault && weapon.Name != "AKMS");

        // The payload is a list read by position, the weapon type first and the weapon's id
        // second.
        Dispatch(Dumari.CmdEnum.SwitchEquipWeapon, new List<object> { WeaponType.Assault, other.Id });
        Seconds(1.5f);

        var shown = Weapons.Owner.Tree().Where(part => part.IsActive && part.Find<WeaponBehavior>() is not null);
        // Exactly one active part may remain, named from the ZombieArm prefix and the player's
        // current arm id.
        Assert.Equal([WeaponBehavior.ZombieArm + Player.zombieArmID], shown.Select(part => part.Name));
    }

    /// <summary>A swipe that lands as the player falls finds a body, not a human: he revives as one, 3 s on.</summary>
    [Fact]
    public void A_bite_on_the_dead_player_turns_nobody_and_the_revive_still_comes()
    {
        StartMatch(GameMode.Zombie);
        var zombies = (ZombieNpcManager)GameManager.Instance.NpcManager!;
        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 100000, false);

        // The bite follows the killing hit with no frame between, so it lands while the player is
        // dead and before any revive.
        Player.Infected();
        // The extra half second gives the 3 s revive room to finish.
        Seconds(3.5f);

        Assert.False(Player.DeathCamera.Active);
        Assert.False(Player.isInfected);
        Assert.True(Player.hitPoints >= FPSPlayer.AliveHitPoints);
        // He must still be listed among the blue side and be absent from the red; changing
        // isInfected alone would not be enough to tell.
        Assert.Contains(Player.Owner, zombies.BlueList);
        Assert.DoesNotContain(Player.Owner, zombies.m_RedNpcList);
    }

    [Fact]
    public void The_zombie_speed_skill_makes_the_infected_walk_a_fifth_faster_while_it_runs()
    {
        StartMatch(GameMode.Zombie);

        // A human left standing, or the match would be lost the moment the player turns.
        ((ZombieNpcManager)GameManager.Instance.NpcManager!).BlueList.Add(Run.Scenes.Spawn(new SceneObject("Human")));
        Player.Infected();
        Player.zombieArmID = 0;
        Seconds(1.5f);
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(1);
        var walker = Player.FPSWalkerComponent!;
        // The plain speed is read after a second of walking, so it is the settled pace and not one
        // still building up.
        var plain = walker.speed;
        Dispatch(Dumari.CmdEnum.OpenZombieBuff);
        Seconds(1);
        Assert.Equal(plain * 1.2f, walker.speed, 0.05f);
        // Nine seconds after the skill was opened the boost must be over and the speed back where
        // it was, with the move command still in force.
        Seconds(8);
        Assert.Equal(plain, walker.speed, 0.05f);
    }

    [Fact]
    public void A_medkit_heals_to_the_cap_and_none_at_full_health_nor_on_the_dead()
    {
        StartMatch(settle: 0.2f);
        Dispatch(Dumari.CmdEnum.GetMedkit, 2);
        var medkits = Player.PlayerEntity.MedkitNum;
        // Only 20 points are missing, so the medkit has to stop at the maximum.
        Player.hitPoints = Player.maximumHitPoints - 20;
        Dispatch(Dumari.CmdEnum.Medkit);
        Assert.Equal(Player.maximumHitPoints, Player.hitPoints);
        // Pressed again at full health, the key must cost nothing: both presses together take one
        // medkit.
        Dispatch(Dumari.CmdEnum.Medkit);
        Assert.Equal(medkits - 1, Player.PlayerEntity.MedkitNum);

        // A fall leaves a fraction of a point, and a bullet can take all but that: the player lies dead, and a press
        // of the medkit key costs him none.
        Player.ApplyDamage(Player.maximumHitPoints - 0.5f, null, false);
        Assert.False(Player.IsLiving);
        Dispatch(Dumari.CmdEnum.Medkit);
        // Neither number may move: the half point is not healed, and the count stays where the
        // first press left it.
        Assert.Equal((0.5f, medkits - 1), (Player.hitPoints, Player.PlayerEntity.MedkitNum));
    }

    [Fact]
    public void Regeneration_and_hunger_change_health_without_using_medkits()
    {
        StartMatch(settle: 0.2f);
        Dispatch(Dumari.CmdEnum.GetMedkit, 2);
        var medkits = Player.PlayerEntity.MedkitNum;
        (Player.regenerateHealth, Player.maxRegenHealth, Player.healthRegenDelay) = (true, Player.maximumHitPoints, 1);
        // Leaves 60 points to regain; five seconds must be enough after the one-second delay set
        // above.
        Player.ApplyDamage(60, null, false);
        Seconds(5);
        Assert.Equal(Player.maximumHitPoints, Player.hitPoints);

        // Regeneration is switched off first, or it would win back what hunger takes and hide the
        // loss.
        Player.regenerateHealth = false;
        (Player.usePlayerHunger, Player.hungerPoints, Player.starveInterval) = (true, Player.maxHungerPoints, 1);
        // In 3.5 s the starve steps fall at about 0, 1, 2 and 3 s, four in all, which makes 4 × 5
        // = 20 points.
        Seconds(3.5f);
        // Five at each one-second starve interval, from the first moment of full hunger.
        Assert.Equal(20, Player.maximumHitPoints - Player.hitPoints, 0.5f);
        Assert.Equal(medkits, Player.PlayerEntity.MedkitNum);
    }
}
