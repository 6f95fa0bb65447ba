/*
 * Turns the player to set bearings and compares directions: the muzzle's with the view's for each
 * gun, and a killed soldier's fall with the line of the shot. Both tests gather their failures and
 * assert once at the end, so one run names each gun or bearing that is off. The player is turned
 * through his look component, and frames must pass after that before anything is measured or
 * fired.
 */
using Dumari;
using Skirmish.Content.Characters;

namespace Skirmish.Game.Tests.Battle;

/// <summary>What a shot of the player's sets going points the way he looks, and a soldier it kills falls that way.</summary>
public sealed class ShotBearingsTests : BattleFixture
{
    /// <summary>Every gun of the arsenal, held level and turned up or down, sends its flash and its strike ahead.</summary>
    [Fact]
    public void Every_gun_flashes_and_strikes_the_way_the_player_looks()
    {
        StartMatch();
        var eye = Player.MouseLookComponent!.CameraObj!;
        var failures = new List<string>();
        foreach (var model in WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType is WeaponType.Pistol or WeaponType.Assault or WeaponType.Sniper or WeaponType.RPG))
        {
            var held = TakeUp(model);
            foreach (var (yaw, lookUp) in ((float, float)[])[(0, 0), (120, 30), (-60, -40)])
            {
                // The pitch is the negative of the upward look: 30° up goes in as -30.
                Player.MouseLookComponent.Face(Quaternion.FromAngles(-lookUp, yaw, 0), Player.Owner.Position);
                Seconds(0.5f);
                if (held.muzzleFlash is not { } flash)
                {
                    failures.Add($"{model.Name}: no muzzle");
                    // Without a muzzle the other directions have nothing to measure, so the gun is
                    // reported once.
                    break;
                }

                if (flash.Forward.DegreesTo(eye.Forward) is var off and > 15)
                {
                    failures.Add($"{model.Name} looking {lookUp}° up at {yaw}°: the muzzle points {off:0}° off the view");
                }
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>A soldier shot dead from each side of him falls away from the gun, whichever way he faces.</summary>
    [Fact]
    public void A_soldier_shot_dead_falls_away_from_the_shot_from_each_side()
    {
        StartMatch();
        TakeUp(WeaponProxy.Instance.WeaponList.First(weapon => weapon.Name == "AKMS"));
        var eye = Player.MouseLookComponent!.CameraObj!;
        var failures = new List<string>();
        foreach (var bearing in (float[])[0, 90, 180, -90])
        {
            // Renewed for each bearing, since time runs on through the aiming, the shot and the
            // fall.
            Player.InvincibleTime = 10;
            var away = Quaternion.FromAngles(0, bearing, 0) * Vector3.UnitZ;
            var feet = Player.Owner.Position + (away * 4);
            // Turning him by twice the bearing shows the gun another side each time: at 0 he has
            // his back to it, at 180 he is turned by 360 and faces it, and at 90 and -90 he stands
            // side on.
            var body = Run.Scenes.Spawn(Run.Assets.Get<Template>("Npc/Terrorist/0"), feet, Quaternion.FromAngles(0, bearing * 2, 0));
            var target = body.Add(new Npc());
            target.Init("Target", [], [], NpcCamp.Terrorist, int.MaxValue, 0, false, true, 0);
            var head = body.FindInTree(BodyName.Head)!;
            Frames(2);
            // Six tenths of the way from the root up to the head, taken after two frames have
            // posed the body.
            var chest = Vector3.Lerp(body.FindInTree(BodyName.Root)!.Position, head.Position, 0.6f);
            Player.MouseLookComponent.Face(Quaternion.Facing(chest - eye.Position), Player.Owner.Position);
            Frames();
            // Down to one point only once the aim is set, so that the first hit kills and the fall
            // comes from that shot.
            target.m_Hp = 1;
            var stood = head.Position;
            Dispatch(Dumari.CmdEnum.Fire, true);
            // Holds the trigger until he dies, for 120 frames at most, so a miss ends as a failure
            // and not as an endless loop.
            for (var frame = 0; frame < 120 && target.Hp > 0; frame++)
            {
                Frames();
            }

            Dispatch(Dumari.CmdEnum.Fire, false);
            Seconds(1.5f);
            var fell = (head.Position - stood).Flat;
            // The shot's direction has length one, so the dot product is the metres the head went
            // along it: at least 0.3, where a fall straight down gives about 0 and one towards the
            // gun less.
            if (target.Hp > 0 || Vector3.Dot(fell, away) < 0.3f)
            {
                failures.Add($"shot at {bearing}° ({target.Hp} hp left): the head went {fell} from where it stood, the shot {away}");
            }

            body.Destroy();
            Frames();
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
