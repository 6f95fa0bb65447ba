using Skirmish.Content.Maps;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Every ladder and bank of every map, climbed as a player climbs it: by walking at it. Wherever it takes him, the bots'
/// walk map must lead there from where he set off and back, so that no place that he can reach is one where a zombie or
/// a blade cannot come at him.
/// </summary>
public sealed class ClimbTests : BattleFixture
{
    /// <summary>How far before a climbing volume's face he sets off, in metres.</summary>
    private const float Before = 1.5f;

    /// <summary>Long enough to climb the highest ladder looking up, as a player climbs.</summary>
    private const float ClimbSeconds = 12;

    /// <summary>How far up he looks as he climbs, in degrees: the further, the faster he goes.</summary>
    private const float LookingUp = 45;

    /// <summary>A climb that lifts him less than this, in metres, has not taken him up.</summary>
    private const float Lifted = 1;

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Wherever_the_player_climbs_to_the_bots_can_follow_him_and_come_back(string name)
    {
        LoadAlone(name);
        var map = Run.Scenes.Find<WalkArea>()!.Map;
        var climbs = Run.Scenes.FindAll<Ladder>().Select(ladder => ladder.Owner)
            .Concat(Run.Scenes.FindAll<EdgeClimbTrigger>().Select(pull => pull.Owner)).ToList();
        List<string> faults = [];
        foreach (var volume in climbs)
        {
            var outward = volume.Forward.Flat.Unit;
            var before = volume.Position.Flat + (outward * Before);
            if (!Run.Physics.Ray(before + (Vector3.UnitY * 2), -Vector3.UnitY, 5, Layers.Scenery, out var ground))
            {
                faults.Add($"No ground before the {volume.Name} at {volume.Position}");
                continue;
            }

            var spot = new SceneObject("Before") { LocalPosition = ground.Point, LocalRotation = Quaternion.Facing(-outward) * Quaternion.FromAngles(-LookingUp, 0, 0) };
            Run.Scenes.Spawn(spot);
            Player.Revive(spot);
            Seconds(0.5f);
            // Up until he stands on what he climbed, where he stops.
            Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
            var walker = Player.FPSWalkerComponent!;
            for (var frame = 0; frame < ClimbSeconds * FramesPerSecond; frame++)
            {
                Frames();
                if (!walker.climbing && walker.grounded && Player.Owner.Position.Y - Player.feetBelowOrigin - ground.Point.Y > Lifted)
                {
                    break;
                }
            }

            Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
            Seconds(1);
            var feet = Player.Owner.Position - (Vector3.UnitY * Player.feetBelowOrigin);
            if (feet.Y - ground.Point.Y < Lifted)
            {
                faults.Add($"The {volume.Name} at {volume.Position} took him from {ground.Point} only to {feet}");
            }
            else if (!map.Connects(ground.Point, feet) || !map.Connects(feet, ground.Point))
            {
                faults.Add($"Up the {volume.Name} at {volume.Position} he stands at {feet}, where no bot comes from {ground.Point} "
                    + $"({(map.Connects(ground.Point, feet) ? "" : "no way up")}{(map.Connects(feet, ground.Point) ? "" : " no way down")})");
            }

            spot.Destroy();
        }

        Assert.True(faults.Count == 0, $"{faults.Count} of {climbs.Count} climbs on {name}:\n{string.Join('\n', faults)}");
    }

    [Fact]
    public void A_zombie_climbs_the_gantry_to_the_player_on_its_deck()
    {
        MatchInfo(GameMode.Zombie);
        GameInfoProxy.Instance.GameMode = GameMode.Zombie;
        Run.Scenes.Load(StoreHouse.Name);
        Frames();
        var manager = GameManager.Instance.NpcManager!;
        Seconds(4);
        // Halfway along the walkway, out of reach from the yard below.
        Player.Owner.Position = new Vector3(0, 5.5f, -12);
        Player.Owner.Get<Body>().Velocity = Vector3.Zero;
        var highest = 0f;
        for (var frame = 0; frame < 60 * FramesPerSecond && !Player.isInfected && !manager.IsGameOver; frame++)
        {
            Frames();
            highest = MathF.Max(highest, manager.NpcList.Where(npc => npc.Owner.IsAlive).Select(npc => npc.Owner.Position.Y).DefaultIfEmpty().Max());
        }

        Assert.True(Player.isInfected, $"No zombie reached him on the deck at {Player.Owner.Position}; the highest came to {highest:0.0} m");
    }
}
