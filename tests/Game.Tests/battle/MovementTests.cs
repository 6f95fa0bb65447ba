namespace Skirmish.Game.Tests.Battle;

public sealed class MovementTests : BattleFixture
{
    [Fact]
    public void There_is_no_second_jump_in_mid_air()
    {
        StartMatch();
        var ground = Player.Owner.Position.Y;
        Dispatch(Dumari.CmdEnum.Jump);
        Seconds(0.15f);
        Assert.False(Player.FPSWalkerComponent!.grounded);
        var peak = ground;
        for (var frame = 0; frame < 90; frame++)
        {
            // Pressed again and again on the way up and down.
            Dispatch(Dumari.CmdEnum.Jump);
            Frames();
            peak = MathF.Max(peak, Player.Owner.Position.Y);
        }

        Assert.InRange(peak - ground, 0.3f, 0.8f);
        Assert.Equal(ground, Player.Owner.Position.Y, 0.05f);
    }

    [Fact]
    public void A_fallen_player_jumps_no_more()
    {
        StartMatch();
        Seconds(1);
        var ground = Player.Owner.Position.Y;
        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 100000, false);
        var peak = ground;
        for (var frame = 0; frame < 60; frame++)
        {
            Dispatch(Dumari.CmdEnum.Jump);
            Frames();
            peak = MathF.Max(peak, Player.Owner.Position.Y);
        }

        Assert.Equal(ground, peak, 0.05f);
    }

    [Fact]
    public void A_squat_toggles_once_per_press_at_any_frame_rate()
    {
        FramesPerSecond = 30;
        StartMatch();
        Dispatch(Dumari.CmdEnum.Squat);
        Frames(2);
        Assert.True(Player.FPSWalkerComponent!.crouched);
        Seconds(1);
        Dispatch(Dumari.CmdEnum.Squat);
        Frames(2);
        Assert.False(Player.FPSWalkerComponent.crouched);
    }

    [Fact]
    public void A_long_fall_hurts_and_a_short_one_does_not()
    {
        StartMatch();
        var health = Player.hitPoints;
        Player.Owner.Position += new Vector3(0, 5, 0);
        Seconds(2);
        Assert.Equal(health, Player.hitPoints);
        Player.Owner.Position += new Vector3(0, 8, 0);
        Seconds(2.5f);
        Assert.InRange(health - Player.hitPoints, 14, 18);
    }

    [Fact]
    public void A_player_placed_on_a_bots_spawn_point_stands_on_the_ground()
    {
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        Run.Scenes.Load(Skirmish.Content.Player.TestGameScene.Name);
        Frames();
        var point = Run.Scenes.Find("PVPPoint0100")!;
        Run.Scenes.Spawn(Run.Assets.Get<Template>(Skirmish.Content.Player.PlayerTemplate.Path), point.Position, point.Rotation);
        Seconds(1);
        Assert.Equal(point.Position.Y + 1, Player.Owner.Position.Y, 0.05f);
        Assert.True(Player.FPSWalkerComponent!.grounded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_set_down_facing_a_way_looks_that_way_with_the_aim_lock_on_or_off(bool locking)
    {
        SettingProxy.Instance.Setting.AutomaticLocking = locking;
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        Run.Scenes.Load(Skirmish.Content.Player.TestGameScene.Name);
        Frames();
        var point = Run.Scenes.Find("PVPPoint0100")!;
        Run.Scenes.Spawn(Run.Assets.Get<Template>(Skirmish.Content.Player.PlayerTemplate.Path), point.Position, Quaternion.FromAngles(0, 90, 0));
        Seconds(1);

        Assert.InRange(Player.MouseLookComponent!.Owner.Forward.DegreesTo(Vector3.UnitX), 0, 1);
    }

    [Fact]
    public void Forward_is_where_the_player_looks()
    {
        StartMatch();
        for (var frame = 0; frame < 30; frame++)
        {
            Dispatch(Dumari.CmdEnum.PlayerRotate, new Vector2(10, 0));
            Frames();
        }

        Dispatch(Dumari.CmdEnum.PlayerRotate, Vector2.Zero);
        var start = Player.Owner.Position;
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(1);
        var walked = (Player.Owner.Position - start).Flat;
        Assert.Equal(0, walked.DegreesTo(Player.MouseLookComponent!.Owner.Forward.Flat), 3f);
    }

    /// <summary>A gun or a grenade asked for on a ladder is not drawn, and the rifle in hand still fires once off it.</summary>
    [Theory]
    [InlineData(Dumari.CmdEnum.Grenade)]
    [InlineData(Dumari.CmdEnum.SwitchWeapon)]
    public void What_is_asked_for_on_a_ladder_leaves_the_weapon_in_hand_ready_to_fire(Dumari.CmdEnum ask)
    {
        StartMatch();
        Dispatch(Dumari.CmdEnum.GetGrenade, 2);
        Seconds(1);
        var rifle = Player.WeaponBehaviorComponent!;
        var ladder = Run.Scenes.Find("Ladder")!;
        Player.Owner.Position = ladder.Position with { Y = 1 };
        Player.MouseLookComponent!.Face(Quaternion.FromAngles(0, 90, 0), Player.Owner.Position);
        Seconds(0.3f);
        Assert.True(Player.FPSWalkerComponent!.hideWeapon);

        if (ask == Dumari.CmdEnum.Grenade)
        {
            Dispatch(ask);
        }
        else
        {
            Dispatch(ask, PlayerWeapons.SniperSlot - 1);
        }

        Seconds(0.5f);
        Player.Owner.Position = PlayerSpot;
        Seconds(1);
        Assert.Same(rifle, Player.WeaponBehaviorComponent);
        var rounds = rifle.bulletsLeft;
        Pull();
        Seconds(0.5f);
        Assert.True(rifle.bulletsLeft < rounds, "the rifle in hand did not fire");
    }

    [Fact]
    public void On_a_ladder_the_stick_climbs_a_released_stick_holds_on_and_the_weapon_is_lowered()
    {
        StartMatch();
        var ladder = Run.Scenes.Find("Ladder")!;
        Player.Owner.Position = ladder.Position with { Y = 1 };
        Player.MouseLookComponent!.Face(Quaternion.FromAngles(0, 90, 0), Player.Owner.Position);
        Seconds(0.3f);
        var walker = Player.FPSWalkerComponent!;
        Assert.True(walker.climbing);
        Assert.True(walker.hideWeapon);
        var start = Player.Owner.Position.Y;
        // With the view level the climb is slow.
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(1.5f);
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Frames(3);
        var climbed = Player.Owner.Position.Y;
        Assert.InRange(climbed - start, 0.2f, 0.5f);
        Seconds(0.5f);
        Assert.Equal(climbed, Player.Owner.Position.Y, 0.05f);

        // Looking up climbs faster.
        Player.MouseLookComponent.Face(Quaternion.FromAngles(-60, 90, 0), Player.Owner.Position);
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(0.5f);
        Assert.True(Player.Owner.Position.Y - climbed > 0.3f);
    }

    /// <summary>
    /// Walking, standing or crouched, each step is heard as the view sways onto a foot, and the view sways by the ground
    /// covered: crouched, at the slower pace the body goes, rather than at a walk's pace on the spot.
    /// </summary>
    [Fact]
    public void Each_step_is_heard_as_the_view_sways_onto_a_foot_and_the_sway_keeps_the_pace_of_the_walk()
    {
        StartMatch();
        var bob = Player.IronsightsComponent!.CamAndWeapAnims!.BobAnimator.Layers[0];
        var speaker = Player.Owner.Get<Skirmish.Engine.Audio.Speaker>();
        var metresPerSway = new List<float>();
        foreach (var crouched in (bool[])[false, true])
        {
            Player.Owner.Position = PlayerSpot with { Y = Player.Owner.Position.Y };
            if (crouched)
            {
                Dispatch(Dumari.CmdEnum.Squat);
            }

            Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
            Seconds(0.6f);
            var (from, swayed, steps) = (Player.Owner.Position, bob.Progress, 0);
            var wasPlaying = speaker.IsPlaying;
            for (var frame = 0; frame < 2.5f * FramesPerSecond; frame++)
            {
                Frames();
                if (speaker.IsPlaying && !wasPlaying)
                {
                    // The footfalls lie a quarter and three quarters of the way through each stride of the sway.
                    var sinceFootfall = (bob.Progress + 0.25f) % 0.5f;
                    var offFootfall = MathF.Min(sinceFootfall, 0.5f - sinceFootfall);
                    Assert.True(offFootfall < 0.06f, $"A step was heard {offFootfall:0.00} of a stride away from a footfall of the view.");
                    steps++;
                }

                wasPlaying = speaker.IsPlaying;
            }

            Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
            Assert.True(steps >= 2, $"{steps} steps were heard, crouched {crouched}.");
            metresPerSway.Add(Vector3.Distance(from.Flat, Player.Owner.Position.Flat) / (bob.Progress - swayed));
            Seconds(1);
        }

        Assert.Equal(metresPerSway[0], metresPerSway[1], metresPerSway[0] * 0.1f);
    }

    /// <summary>Hands and feet on the rungs are heard as the player climbs, unless the ladder is silent.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Climbing_a_ladder_is_heard_unless_the_ladder_is_silent(bool heard)
    {
        StartMatch();
        var ladder = Run.Scenes.Find("Ladder")!;
        ladder.Get<Ladder>().playClimbingAudio = heard;
        Player.Owner.Position = ladder.Position with { Y = 1 };
        Player.MouseLookComponent!.Face(Quaternion.FromAngles(-60, 90, 0), Player.Owner.Position);
        Seconds(0.5f);
        var speaker = Player.Owner.Get<Skirmish.Engine.Audio.Speaker>();
        Assert.False(speaker.IsPlaying);

        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        var sounded = 0;
        for (var frame = 0; frame < 45; frame++)
        {
            Frames();
            sounded += speaker.IsPlaying ? 1 : 0;
        }

        Assert.True(Player.FPSWalkerComponent!.climbing);
        Assert.Equal(heard, sounded > 0);
    }

    [Fact]
    public void Walking_into_a_knee_high_ledge_steps_up_onto_it_and_the_view_rises_after_the_body()
    {
        StartMatch();
        var step = Run.Scenes.Find("Step")!;
        Player.Owner.Position = step.Position + new Vector3(0, 0.75f, -3.5f);
        Seconds(0.5f);
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        var view = Player.MouseLookComponent!.Owner;
        var (height, steepest) = (view.Position.Y, 0f);
        for (var frame = 0; frame < 54; frame++)
        {
            Frames();
            (height, steepest) = (view.Position.Y, MathF.Max(steepest, view.Position.Y - height));
        }

        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Seconds(0.5f);

        // On top: half a metre of step under one metre of the body below its middle.
        Assert.Equal(1.5f, Player.Owner.Position.Y, 0.05f);

        // The body is lifted at once; the eye glides up after it over a few frames.
        Assert.InRange(steepest, 0, 0.1f);
    }

    /// <summary>
    /// A step of any height up to the stride is walked onto in passing, as a kerb, a door's step or a row of sandbags is,
    /// from a walk's length before it or from a standstill right at it: the walk neither halts at its edge nor creeps
    /// up it.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.6f)]
    [InlineData(0.25f, 0.6f)]
    [InlineData(0.3f, 0.6f)]
    [InlineData(0.35f, 0.6f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.35f, 0.05f)]
    [InlineData(0.65f, 0.05f)]
    [InlineData(0.65f, 0.2f)]
    public void A_step_up_to_the_stride_is_walked_onto_without_a_halt(float rise, float gap)
    {
        StartMatch();
        const float Edge = -9;
        Run.Scenes.Spawn(new SceneObject("Step") { LocalPosition = new Vector3(-14, rise / 2, Edge + 5), Layer = Layers.World }
            .With(new Skirmish.Engine.Physics.Collider(Skirmish.Engine.Physics.Convex.Box(new Vector3(3, rise, 10)))));
        var start = new Vector3(-14, 1, Edge - Player.FPSWalkerComponent!.capsuleRadius - gap);
        Player.Owner.Position = start;
        Seconds(0.5f);
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(1.5f);
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Seconds(0.3f);

        // A second and a half at the walking pace goes as far as on the flat, give or take a stride's worth of easing.
        var went = Player.Owner.Position.Z - start.Z;
        Assert.True(went > 7.8f, $"The walk onto a step of {rise} m from {gap} m before it went {went:0.00} m, to {Player.Owner.Position}");
        Assert.Equal(rise + 1, Player.Owner.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(46, false)]
    public void A_slope_steeper_than_the_limit_cannot_be_walked_up(float degrees, bool climbs)
    {
        StartMatch();
        StandBeforeARamp(degrees);
        Seconds(0.5f);
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        var peak = 0f;
        for (var frame = 0; frame < 150; frame++)
        {
            Frames();
            peak = MathF.Max(peak, Player.Owner.Position.Y);
        }

        Assert.Equal(climbs, peak > 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Crouched_the_player_walks_at_the_crouching_speed_and_stops_when_the_keys_are_let_go(bool crouchesWhileRunning)
    {
        StartMatch();
        var forward = () => Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        if (crouchesWhileRunning)
        {
            forward();
            Seconds(1);
        }

        Dispatch(Dumari.CmdEnum.Squat);
        Seconds(1);
        forward();
        var start = Player.Owner.Position;
        Seconds(1);
        Assert.True(Player.FPSWalkerComponent!.crouched);

        // The rifle's five metres a second, a fifth more in the campaign's boots, slowed to 0.55 of it: 3.3, a little
        // less from a standstill.
        Assert.InRange((Player.Owner.Position - start).Flat.Length(), 2.6f, 3.35f);
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Seconds(0.5f);
        var stopped = Player.Owner.Position;
        Seconds(1);
        Assert.Equal(0, (Player.Owner.Position - stopped).Flat.Length(), 0.05f);
    }

    [Fact]
    public void Aiming_slows_the_walk_only_once_the_sights_are_up()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var walker = Player.FPSWalkerComponent!;
        var rifle = Player.WeaponBehaviorComponent!;
        rifle.bulletsLeft = 1;
        Dispatch(Dumari.CmdEnum.Reload);
        Frames(2);
        Dispatch(Dumari.CmdEnum.Aim, true);
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(1);
        Assert.True(rifle.IsReloading);
        Assert.Equal(1, walker.zoomSpeedAmt);

        Seconds(2);
        Assert.False(rifle.IsReloading);
        Assert.True(walker.zoomSpeed);
        Assert.Equal(walker.zoomSpeedPercentage, walker.zoomSpeedAmt, 0.01f);
    }

    [Theory]
    [InlineData(2.3f, false)]
    [InlineData(1.7f, true)]
    public void A_crouched_player_stands_up_under_a_roof_higher_than_the_standing_body_and_stays_down_under_a_lower_one(float roof, bool staysDown)
    {
        StartMatch();
        CrouchUnderARoof(roof);
        Dispatch(Dumari.CmdEnum.Squat);
        Seconds(1);

        Assert.Equal(staysDown, Player.FPSWalkerComponent!.crouched);
    }

    /// <summary>
    /// A level raises the fallen player where he fell: one shot crouched under a roof too low to stand under comes back
    /// crouched and crawls out, and one under a higher roof comes back on his feet; neither sticks in the roof.
    /// </summary>
    [Theory]
    [InlineData(2.3f, false)]
    [InlineData(1.7f, true)]
    [InlineData(1.5f, true)]
    public void A_player_shot_crouched_under_a_roof_is_raised_crouched_where_there_is_no_room_to_stand_and_walks_out(float roof, bool staysDown)
    {
        // No mode's revive comes in between: the yard has no team spawn points.
        StartMatch(GameMode.Team);
        CrouchUnderARoof(roof);
        var middle = Player.Owner.Position;
        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 100000, false);
        Seconds(2);
        var fell = Player.Owner.Position - (Vector3.UnitY * Player.feetBelowOrigin);
        Player.Revive(new SceneObject("RevivePoint") { Position = fell, Rotation = Player.Owner.Rotation });
        Seconds(1);

        Assert.Equal(staysDown, Player.FPSWalkerComponent!.crouched);
        Assert.Equal(middle.Y, Player.Owner.Position.Y, 0.05f);
        var from = Player.Owner.Position;
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, -1, 0));
        Seconds(1);
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Frames(2);
        Assert.True(Vector3.Distance(from, Player.Owner.Position) > 1, "stuck under the roof");
    }

    /// <summary>
    /// Crouched, the eye is under the top of the shrunken body, so that it stays out of a roof the crouched body fits
    /// beneath, and low enough to duck behind a crate of the yard.
    /// </summary>
    [Fact]
    public void A_crouch_brings_the_eye_below_the_crouched_head_and_behind_a_crate()
    {
        StartMatch();
        var walker = Player.FPSWalkerComponent!;
        var eye = () => Player.MouseLookComponent!.CameraObj!.Position.Y - (Player.Owner.Position.Y - FPSRigidBodyWalker.StandingHalfHeight);
        Assert.Equal(1.89f, eye(), 0.02f);
        var crateTop = Run.Scenes.Find("Crate")!.Position.Y + 0.6f;
        Dispatch(Dumari.CmdEnum.Squat);
        Seconds(1);

        Assert.True(walker.crouched);
        Assert.InRange(eye(), 0.9f, walker.crouchingCapsuleHeight - 0.1f);
        Assert.True(eye() < crateTop - 0.05f, $"The crouched eye at {eye()} looks over a crate {crateTop} high");
    }

    [Fact]
    public void A_player_who_stops_halfway_up_a_slope_stands_there_rather_than_sliding_down()
    {
        StartMatch();
        StandBeforeARamp(30);
        Seconds(0.5f);
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(1.2f);
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Seconds(0.5f);
        var stopped = Player.Owner.Position;
        Assert.True(stopped.Y > 2, $"The walk up ended at {stopped}");
        Seconds(3);

        Assert.Equal(0, (Player.Owner.Position - stopped).Length(), 0.1f);
    }

    /// <summary>
    /// The playtest's watch on walks tells a walk caught on the scenery from one that a bot standing in the way holds
    /// up: both hold the player where he is, and only the bot stands against him.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walk_held_up_by_a_bot_in_the_way_is_told_from_one_caught_on_the_scenery(bool bot)
    {
        StartMatch();
        var ahead = PlayerSpot + new Vector3(0, 0, 1.2f);
        if (bot)
        {
            Target(ahead, camp: NpcCamp.Police);
        }
        else
        {
            Run.Scenes.Spawn(new SceneObject("Wall") { LocalPosition = ahead + new Vector3(0, 1, 0), Layer = Layers.World }
                .With(new Skirmish.Engine.Physics.Collider(Skirmish.Engine.Physics.Convex.Box(new Vector3(3, 2, 0.8f)))));
        }

        Frames();
        var start = Player.Owner.Position;
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(2);

        Assert.True(Vector3.Distance(start, Player.Owner.Position) < 0.5f, $"The walk went from {start} to {Player.Owner.Position}");
        Assert.Equal(bot, Skirmish.Harness.Bodies.SomebodyAgainst(Player));
    }

    /// <summary>A ramp three metres high that rises ahead of the player, who stands two metres before its foot.</summary>
    private static void StandBeforeARamp(float degrees)
    {
        var rise = 3f;
        var run = rise / MathF.Tan(float.DegreesToRadians(degrees));
        Run.Scenes.Spawn(new SceneObject("Ramp") { LocalPosition = new Vector3(-14, rise / 2, -8 + (run / 2)), Layer = Layers.World }
            .With(new Skirmish.Engine.Physics.Collider(Skirmish.Engine.Physics.Convex.Ramp(new Vector3(3, rise, run)))));
        Player.Owner.Position = new Vector3(-14, 1, -10);
    }

    /// <summary>Crouches the player and lays a roof over him, its underside <paramref name="roof"/> above his feet.</summary>
    private void CrouchUnderARoof(float roof)
    {
        Dispatch(Dumari.CmdEnum.Squat);
        Seconds(1);
        var feet = Player.Owner.Position - new Vector3(0, FPSRigidBodyWalker.StandingHalfHeight, 0);
        Run.Scenes.Spawn(new SceneObject("Roof") { LocalPosition = feet + new Vector3(0, roof + 0.2f, 0), Layer = Layers.World }
            .With(new Skirmish.Engine.Physics.Collider(Skirmish.Engine.Physics.Convex.Box(new Vector3(4, 0.4f, 4)))));
        Frames();
    }
}
