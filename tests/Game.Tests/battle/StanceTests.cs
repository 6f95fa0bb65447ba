namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Running, lying prone and leaning, which no control of the game raises: set on the walker here, as the kit's own
/// controls would set them.
/// </summary>
public sealed class StanceTests : BattleFixture
{
    [Theory]
    [InlineData(true, false, false, 85)]
    [InlineData(false, false, false, 75)]
    [InlineData(true, true, false, 75)]
    [InlineData(true, false, true, 75)]
    public void A_run_widens_the_view_unless_crouched_or_prone(bool running, bool crouched, bool prone, float fieldOfView)
    {
        var walker = Walker();
        (walker.canRun, walker.prone) = (running, prone);
        walker.crouched = crouched;

        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.UnitY);
        Seconds(2);

        Assert.InRange(Player.IronsightsComponent!.MainCamera.FieldOfView, fieldOfView - 1, fieldOfView + 1);
    }

    [Fact]
    public void A_lean_moves_the_eye_to_its_side_and_rolls_the_view_against_it()
    {
        var walker = Walker();
        var camera = CameraControl.Main!;
        var eye = camera.Owner.Parent!;
        var upright = Vector3.Dot(eye.Position - Player.Owner.Position, eye.Right);

        (walker.leanAmt, walker.leanPos) = (1, 0.4f);
        Seconds(2);

        Assert.InRange(Vector3.Dot(eye.Position - Player.Owner.Position, eye.Right) - upright, 0.38f, 0.42f);
        Assert.InRange(camera.rollAmt, -3.2f, -2.8f);
    }

    [Fact]
    public void A_crawl_lowers_the_sights_and_a_run_cuts_a_reload_short()
    {
        var walker = Walker();
        Player.zoomed = true;
        walker.prone = true;
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.UnitY);
        Frames(3);
        Assert.False(Player.zoomed);

        walker.prone = false;
        var rifle = Player.WeaponBehaviorComponent!;
        rifle.bulletsLeft = 1;
        Dispatch(Dumari.CmdEnum.Reload);
        Frames(2);
        Assert.True(rifle.IsReloading);
        walker.canRun = true;
        Frames(2);
        Assert.Equal((false, 1), (rifle.IsReloading, rifle.bulletsLeft));
    }

    /// <summary>
    /// A bot's round, level across the yard, at the height of a standing player's chest and of a crouched player's: it
    /// meets the player's body where that body is, and passes over it once he has crouched under it.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, true)]
    [InlineData(false, 0.6f, true)]
    [InlineData(true, 1.5f, false)]
    [InlineData(true, 0.9f, true)]
    [InlineData(true, 0.3f, true)]
    public void A_bots_round_meets_the_player_where_his_body_is_standing_or_crouched(bool crouched, float height, bool met)
    {
        Walker().crouched = crouched;
        Seconds(1);
        var feet = Player.Owner.Position.Y - (Player.FPSWalkerComponent!.standingCapsuleheight / 2);
        var from = new Vector3(Player.Owner.Position.X - 5, feet + height, Player.Owner.Position.Z);

        var struck = Run.Physics.Ray(from, Vector3.UnitX, 10, Bullet.MaskOf(NpcCamp.None), out var hit);

        Assert.Equal(met, struck && hit.Object.Layer == Layers.PlayerHitShape);
    }

    /// <summary>
    /// Over a wall as high as his crouched head a bot sees the player standing and takes him on, and loses him as he
    /// crouches behind it, of whom nothing then shows.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_bot_sees_the_player_over_a_wall_as_high_as_his_crouched_head_only_while_he_stands(bool crouched, bool seen)
    {
        var walker = Walker();
        walker.crouched = crouched;
        var wall = new SceneObject("Wall") { LocalPosition = PlayerSpot + new Vector3(0, walker.crouchingCapsuleHeight / 2, 1.5f), Layer = Layers.World };
        Run.Scenes.Spawn(wall.With(new Skirmish.Engine.Physics.Collider(Skirmish.Engine.Physics.Convex.Box(new Vector3(4, walker.crouchingCapsuleHeight, 0.3f)))));
        var bot = Run.Scenes.Spawn(Run.Assets.Get<Template>("Npc/Terrorist/0"), PlayerSpot + new Vector3(0, 0, 6), Quaternion.Identity).Add(new Npc());
        bot.Init("Watcher", [], [Player.Owner], NpcCamp.Terrorist, 150, 1, false, false, 0);
        bot.SetEquipWeapon(NpcWeapon.AKMS, 0.65f);
        bot.ActionManager.ExcuteNewState(ActionEnum.Idle);
        Player.InvincibleTime = float.MaxValue;

        Seconds(1);

        Assert.Equal(seen, bot.GetAtkTarget() == Player.Owner);
    }

    private FPSRigidBodyWalker Walker()
    {
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        return Player.FPSWalkerComponent!;
    }
}
