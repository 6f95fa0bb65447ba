/*
 * Sends the player's commands, lets frames run and then reads what the view did: the states and
 * flags of the camera, weapon and body animators, the camera's roll, or positions sampled frame by
 * frame. Each test starts a match first, since the helpers reach the animators through the live
 * player. Waits after a weapon switch keep that movement out of what is measured.
 */
namespace Skirmish.Game.Tests.Battle;

/// <summary>The view's movements: the stride's sway, the nods of jumps, landings and reloads, and the roll into strafes.</summary>
public sealed class ViewTests : BattleFixture
{
    private static CamAndWeapAnims Anims => Player.IronsightsComponent!.CamAndWeapAnims!;

    private static string CameraState => Anims.CameraAnimator.Layers[0].State;

    /// <summary>
    /// Looked up through the weapon object at each read, so it follows whichever weapon is held at
    /// that moment.
    /// </summary>
    private static string PivotState => Player.weaponObj.FindInTree<WeaponPivot>()!.PivotAnimatorComponent.Layers[0].State;

    [Fact]
    public void A_jump_and_its_landing_jolt_the_weapon_and_nod_the_view()
    {
        StartMatch();
        Dispatch(Dumari.CmdEnum.Jump);
        Frames(3);
        Assert.Equal(("CamJump", "WeaponJump"), (CameraState, PivotState));
        // Waits for the landing itself rather than a fixed time. The weapon is then read in the
        // very frame that ends the wait, so its jolt must already have begun when the view's nod
        // is seen.
        Until(() => CameraState == "CamLand", withinSeconds: 2);
        Assert.Equal("WeaponLand", PivotState);
        Seconds(1);
        Assert.Equal(("CamIdle", "Neutral"), (CameraState, PivotState));
    }

    [Fact]
    public void Walking_sways_the_view_with_one_stance_at_a_time_and_standing_still_stops_it()
    {
        StartMatch();
        var eye = Player.MouseLookComponent!.CameraObj!;
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(0.5f);
        // Exactly one flag may be up; a stance left set beside the new one fails here.
        Assert.Equal((false, true, false), (Anims.BobAnimator.Flag("Idle"), Anims.BobAnimator.Flag("Walking"), Anims.BobAnimator.Flag("Sprinting")));
        var heights = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            // Measured from the player's own height, so a rise or fall of the whole body is not
            // taken for sway.
            heights.Add(eye.Position.Y - Player.Owner.Position.Y);
        }

        Assert.True(heights.Max() - heights.Min() > 0.005f, "the eye should rise and fall with the stride");
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Seconds(1);
        Assert.Equal((true, false), (Anims.BobAnimator.Flag("Idle"), Anims.BobAnimator.Flag("Walking")));
    }

    [Fact]
    public void A_weapon_held_still_drifts_gently_and_less_when_aimed()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(2);
        var pivot = Weapons.pivotVBot!;
        var open = Drift();
        Dispatch(Dumari.CmdEnum.Aim, true);
        Seconds(1);
        var aimed = Drift();
        Assert.InRange(open, 0.001f, 0.004f);
        // The lower bound demands that aiming calms the drift without stopping it. With an open
        // drift of 0.002, the aimed one must lie between 0.0002 and 0.001.
        Assert.InRange(aimed, 0.0002f, open / 2);

        float Drift()
        {
            var places = new List<Vector3>();
            for (var frame = 0; frame < 300; frame++)
            {
                Frames();
                places.Add(pivot.LocalPosition);
            }

            // Takes the smallest and largest value on each axis and returns the diagonal of the
            // box they span. Places spread over 0.0012 on x and 0.0016 on y give 0.002.
            return Vector3.Distance(places.Aggregate(Vector3.Min), places.Aggregate(Vector3.Max));
        }
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(-1, 1)]
    public void A_strafe_rolls_the_view_away_from_its_side_and_the_roll_settles_once_it_ends(float side, float rollSign)
    {
        StartMatch();
        var eye = Player.MouseLookComponent!.CameraObj!;
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(side, 0, 0));
        Seconds(1);
        var control = eye.Get<CameraControl>();
        // A strafe of 1 must give a negative roll and one of -1 a positive roll. A view that does
        // not roll has sign 0 and fails both cases.
        Assert.Equal(rollSign, MathF.Sign(control.rollAmt));
        // The roll must be plain to see after a second, yet not exceed the camera's own limit for
        // a walking strafe.
        Assert.InRange(MathF.Abs(control.rollAmt), 0.5f, control.walkStrafeRoll);
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Seconds(2);
        Assert.Equal(0, control.rollAmt, 0.05f);
    }

    [Fact]
    public void A_reload_nods_the_view_by_the_size_of_the_weapon()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var rifle = Player.WeaponBehaviorComponent!;
        // Leaves only a few rounds in the magazine so that the reload has something to fill.
        rifle.bulletsLeft = 3;
        Dispatch(Dumari.CmdEnum.Reload);
        Frames(2);
        // The pistol type is tested first, and only then the number: a weapon numbered 6 that is
        // no pistol expects CamReloadAK47, and one numbered 8 CamReloadMP5.
        Assert.Equal(rifle.WeaponType == WeaponType.Pistol ? "CamReloadPistol" : rifle.weaponNumber is >= 5 and <= 7 ? "CamReloadAK47" : "CamReloadMP5", CameraState);
    }

    [Fact]
    public void The_worn_body_moves_as_the_player_walks_and_reloads_and_lies_still_when_dead()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);

        // The body stands still for a while after each revive.
        Seconds(4);
        var body = Player.PlayerCharacterComponent;
        var animator = body.BodyAnimator!;
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Player.WeaponBehaviorComponent!.bulletsLeft = 3;
        Dispatch(Dumari.CmdEnum.Reload);
        // Long enough for the walk to reach its full forward value, and short enough that the
        // reload is still under way when the flags are read.
        Seconds(0.5f);
        Assert.Equal((true, true, false), (animator.Flag("Move"), animator.Flag("Reload"), animator.Flag("Idle")));
        Assert.Equal(1, animator.Number("MoveZ"), 0.01f);

        // Far more damage than needed, so that one hit kills. The body then lies still because its
        // animator is switched off, not because it plays an idle state.
        Player.ApplyDamage(10000, null, false);
        Frames(2);
        Assert.False(animator.Enabled);
    }
}
