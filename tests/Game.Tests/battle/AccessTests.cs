/*
 * Walks the player at a ladder, a ledge and a door in the Brick scene and checks where he ends up
 * and what state each is left in. OnBrick sets the mode, loads the map and spawns the player
 * facing the thing under test; Walk then holds the move command for a time and lets him settle.
 * Nearest finds a component by its distance from the player, so it depends on where he stands when
 * it is called.
 */
using Skirmish.Content.Player;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>The ladder, the ledge and the door of the real map, used the way a player uses them: by walking at them.</summary>
public sealed class AccessTests : BattleFixture
{
    /// <summary>
    /// Heights of the ground above the map's zero. The player's origin rides 1 above his feet,
    /// hence the + 1 in the checks.
    /// </summary>
    private const float Terrace = 2.6f;
    private const float Bank = 1.4f;

    [Fact]
    public void The_player_climbs_the_ladder_onto_the_terrace()
    {
        OnBrick(new Vector3(20.3f, 0, -4.25f), yaw: 90);
        // With the view level the climb is slow but sure.
        Walk(seconds: 16);
        Assert.Equal(Terrace + 1, Player.Owner.Position.Y, 0.15f);
        Assert.True(Player.Owner.Position.X > 21.8f);
        Assert.False(Player.FPSWalkerComponent!.climbing);
        Assert.True(Player.FPSWalkerComponent.grounded);
    }

    [Fact]
    public void The_player_pulls_up_onto_the_ledge_once_until_walking_up_to_it_again()
    {
        OnBrick(new Vector3(20.6f, 0, -21.8f), yaw: 90);
        Walk(seconds: 4);
        Assert.Equal(Bank + 1, Player.Owner.Position.Y, 0.15f);
        Assert.True(Player.Owner.Position.X > 23.6f);
        Assert.False(Player.FPSWalkerComponent!.climbing);
        // Kept in a local, as the same collider has to be seen off after the pull and on again
        // after the return.
        var pull = Nearest<EdgeClimbTrigger>().Owner.Get<Collider>();
        Assert.False(pull.Enabled);

        Player.Owner.Position = new Vector3(21.9f, 1, -21.8f);
        Seconds(0.5f);
        Assert.True(pull.Enabled);
    }

    [Fact]
    public void The_door_to_the_yard_swings_open_for_the_player_walking_up_to_it()
    {
        OnBrick(new Vector3(-12.1f, 0, -21.5f), yaw: 0);
        var door = Nearest<InteractionItem>();
        var leaf = door.Owner.Children.Single(child => child.Name == "Leaf");
        Assert.False(door.IsOpen);
        Walk(seconds: 2.5f);
        Assert.True(door.IsOpen);
        // Laid back against the face: the free edge points along it, a little out.
        var edge = leaf.LocalRotation * -Vector3.UnitX;
        Assert.True(edge.X > 0.85f && edge.Z > 0.2f, $"The leaf's edge points along {edge}.");
        // Single also requires that the map has exactly one other door, which must stay shut.
        Assert.False(Run.Scenes.FindAll<InteractionItem>().Single(other => other != door).IsOpen);
    }

    private void OnBrick(Vector3 feet, float yaw)
    {
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        Run.Scenes.Load("Brick");
        Frames();
        Run.Scenes.Spawn(Run.Assets.Get<Template>(PlayerTemplate.Path), feet, Quaternion.FromAngles(0, yaw, 0));
        Seconds(1.5f);
    }

    private void Walk(float seconds)
    {
        // One dispatch keeps him walking until the zero vector stops him; the last second lets a
        // climb or swing finish.
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        Seconds(seconds);
        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Seconds(1);
    }

    /// <summary>
    /// MinBy gives null when the scene has no such component, and the caller's next access then
    /// throws.
    /// </summary>
    private static T Nearest<T>() where T : Component =>
        Run.Scenes.FindAll<T>().MinBy(item => Vector3.Distance(item.Owner.Position, Player.Owner.Position))!;
}
