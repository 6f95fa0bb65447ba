using Korvel;
using Skirmish.Content.Maps;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// What comes to rest on every map stays there. Arrows let go by what held them and grenades that have landed lie all
/// over the map, on the ground, on roofs and on slopes, and the player stands still at every spot where he can: once
/// given time to settle, none of them may creep, slide, roll or rock, nor may the player's view, over the seconds that
/// they are watched.
/// </summary>
public sealed class RestTests : BattleFixture
{
    /// <summary>How far apart the spots lie that things are dropped on, in metres.</summary>
    private const float Spacing = 6;

    private const float DropHeight = 0.3f;

    /// <summary>Long enough for what is dropped to land and come to rest, in seconds.</summary>
    private const float Settling = 5;

    private const float Watched = 3;

    /// <summary>Ground steeper than this, in degrees, a grenade rolls down, as a ball does, until it finds ground that holds it.</summary>
    private const float RollsOff = 20;

    /// <summary>How far something at rest may still move, in metres, and turn, in degrees, while it is watched.</summary>
    private const float Moves = 0.01f;

    private const float Turns = 1;

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void What_has_landed_anywhere_on_the_map_lies_still(string name)
    {
        var half = LoadAlone(name);
        List<(string What, SceneObject Thing)> lying = [];
        var spot = 0;
        foreach (var (x, z) in Grid(half, Spacing))
        {
            if (!Run.Physics.Ray(new Vector3(x, 20, z), -Vector3.UnitY, 25, Layers.Scenery, out var top))
            {
                continue;
            }

            spot++;
            var at = top.Point + (Vector3.UnitY * DropHeight);
            var slope = $"on {Vector3.UnitY.DegreesTo(top.Normal):0}\u00b0 at {top.Point}";
            lying.Add(($"an arrow dropped {slope}", DroppedArrow(at, Quaternion.About(Vector3.UnitY, spot * 37))));
            if (Vector3.UnitY.DegreesTo(top.Normal) > RollsOff)
            {
                continue;
            }

            var grenade = Run.Scenes.Spawn(Run.Assets.Get<Template>("FX/Preferb/Grenade"), at + new Vector3(0, 0, 0.5f), Quaternion.Identity);
            // Held off, so that it is still there to be watched.
            grenade.Get<GrenadeObject>().fuseTimeAmt = float.MaxValue;
            lying.Add(($"a grenade dropped {slope}", grenade));
        }

        Seconds(Settling);
        var faults = Watch(lying);
        Assert.True(faults.Count == 0, $"{faults.Count} of {lying.Count} things at rest on {name} moved:\n{string.Join('\n', faults.Take(20))}");
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_player_standing_still_anywhere_on_the_map_stays_put_and_so_does_his_view(string name)
    {
        var half = LoadAlone(name);
        var eye = Player.MouseLookComponent!.CameraObj!;
        var standing = Convex.Capsule(2, Player.FPSWalkerComponent!.capsuleRadius, Vector3.Zero);
        List<string> faults = [];
        foreach (var (x, z) in Grid(half, Spacing / 2))
        {
            if (!Run.Physics.Ray(new Vector3(x, 20, z), -Vector3.UnitY, 25, Layers.Scenery, out var top)
                || Vector3.UnitY.DegreesTo(top.Normal) > Player.FPSWalkerComponent.slopeLimit
                || Run.Physics.Overlaps(standing, top.Point + (Vector3.UnitY * 1.05f), Layers.Scenery))
            {
                continue;
            }

            Player.Owner.Position = top.Point + (Vector3.UnitY * 1.05f);
            Player.Owner.Get<Body>().Velocity = Vector3.Zero;
            Seconds(1.5f);
            var at = $"standing on {Vector3.UnitY.DegreesTo(top.Normal):0}\u00b0 at {top.Point}";
            faults.AddRange(Watch([($"the player {at}", Player.Owner), ($"the player's view {at}", eye)], seconds: 1));
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults on {name}:\n{string.Join('\n', faults.Take(20))}");
    }

    /// <summary>An arrow as it drops once what it was stuck in has gone.</summary>
    private static SceneObject DroppedArrow(Vector3 at, Quaternion rotation)
    {
        var arrow = Run.Scenes.Spawn(Run.Assets.Get<Template>("FX/Preferb/Arrow"), at, rotation);
        var shot = arrow.Get<ArrowObject>();
        shot.InitializeProjectile();
        // Stuck long ago, and kept past the watch.
        (shot.hit, shot.hitTime) = (true, float.MaxValue / 2);
        shot.Release();
        return arrow;
    }

    /// <summary>Watches the things frame by frame and tells each that moves or turns further than a thing at rest may.</summary>
    private List<string> Watch(List<(string What, SceneObject Thing)> things, float seconds = Watched)
    {
        var from = things.Select(thing => (thing.Thing.Position, thing.Thing.Rotation)).ToArray();
        var (moved, turned) = (new float[things.Count], new float[things.Count]);
        for (var frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            Frames();
            for (var index = 0; index < things.Count; index++)
            {
                var thing = things[index].Thing;
                moved[index] = MathF.Max(moved[index], Vector3.Distance(thing.Position, from[index].Position));
                var cos = MathF.Min(1, MathF.Abs(Quaternion.Dot(thing.Rotation, from[index].Rotation)));
                turned[index] = MathF.Max(turned[index], 2 * MathF.Acos(cos) * 180 / MathF.PI);
            }
        }

        return [.. things.Select((thing, index) => (thing.What, Moved: moved[index], Turned: turned[index]))
            .Where(thing => thing.Moved > Moves || thing.Turned > Turns)
            .Select(thing => $"{thing.What} moved {thing.Moved:0.000} m and turned {thing.Turned:0.0}\u00b0 in {seconds} s")];
    }
}
