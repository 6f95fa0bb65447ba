/*
 * Takes the player through one unbroken run on the Brick map: spawned at a spawn point, he must
 * settle on the ground, walk and jump away from it, then use up rounds.
 */
using Skirmish.Content.Player;

namespace Skirmish.Game.Tests.Battle;

/// <summary>The player on the real map: placed on its spawn points, walking, jumping and shooting across it.</summary>
public sealed class BrickTests : BattleFixture
{
    [Fact]
    public void The_player_walks_jumps_and_shoots_on_brick()
    {
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        Run.Scenes.Load("Brick");
        Frames();
        var point = Run.Scenes.Find("PVPPoint01")!.Children[0];
        Run.Scenes.Spawn(Run.Assets.Get<Template>(PlayerTemplate.Path), point.Position, point.Rotation);
        Seconds(2.5f);
        Assert.True(Player.FPSWalkerComponent!.grounded);
        // His origin rides a metre above the point he stands on: a point at height 0 expects 1,
        // within 0.1.
        Assert.Equal(point.Position.Y + 1, Player.Owner.Position.Y, 0.1f);

        var start = Player.Owner.Position;
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(1);
        // The move order still holds, so he jumps while walking.
        Dispatch(Dumari.CmdEnum.Jump);
        Seconds(1);
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        // Gives him time to land, as the grounded check fails in mid-air.
        Seconds(0.5f);
        Assert.True(Vector3.Distance(start, Player.Owner.Position) > 3);
        Assert.True(Player.FPSWalkerComponent.grounded);

        var rifle = Player.WeaponBehaviorComponent!;
        var loaded = rifle.bulletsLeft;
        Dispatch(Dumari.CmdEnum.Fire, true);
        Seconds(0.5f);
        Dispatch(Dumari.CmdEnum.Fire, false);
        Frames();
        Assert.True(rifle.bulletsLeft < loaded);
    }
}
