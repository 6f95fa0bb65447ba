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

    /// <summary>How a bot is killed, where it stands or in mid-air: the fall that follows differs with each.</summary>
    public enum Death
    {
        Shot,
        Blast,
        Fall,
    }

    public static TheoryData<string, GameMode, Death> MapsAndDeaths
    {
        get
        {
            var data = new TheoryData<string, GameMode, Death>();
            foreach (var map in MapAssets.Plans.Keys)
            {
                foreach (var death in Enum.GetValues<Death>())
                {
                    data.Add(map, GameMode.Mission, death);
                    data.Add(map, GameMode.Team, death);
                }
            }

            return data;
        }
    }

    /// <summary>
    /// Bots killed all over the map, on flat ground and on slopes, fall and lie there: once the fall is over, no part
    /// of a body may twitch, roll or slide for as long as it is watched, in a mission or a team match.
    /// </summary>
    [Theory]
    [MemberData(nameof(MapsAndDeaths))]
    public void A_bot_that_has_fallen_anywhere_on_the_map_lies_still(string name, GameMode mode, Death death)
    {
        var half = mode == GameMode.Mission ? LoadAlone(name) : LoadEmptyTeamMatch(name);
        List<(string What, SceneObject Thing)> lying = [];
        var spot = 0;
        foreach (var (x, z) in Grid(half, 2 * Spacing))
        {
            if (!Run.Physics.Ray(new Vector3(x, 20, z), -Vector3.UnitY, 25, Layers.Scenery, out var top)
                || Vector3.UnitY.DegreesTo(top.Normal) > MaxSlope || !Open(top, 1.5f))
            {
                continue;
            }

            spot++;
            var slope = $"on {Vector3.UnitY.DegreesTo(top.Normal):0}\u00b0 at {top.Point}";
            var bot = Killed(death, top.Point, Quaternion.About(Vector3.UnitY, spot * 53));
            lying.AddRange(bot.Owner.AllInTree<Body>().Where(limb => limb.Owner != bot.Owner)
                .Select(limb => ($"the {limb.Owner.Name} of a bot killed by a {death} {slope}", limb.Owner)));
        }

        // And on a slope steeper than any that a body lies on of the map's own, high over it.
        var ramp = new SceneObject("Ramp") { Position = new Vector3(0, 80, 0), Rotation = Quaternion.About(Vector3.UnitX, Steep), Layer = Layers.World };
        Run.Scenes.Spawn(ramp.With(new Collider(Convex.Box(new Vector3(12, 1, 12)))));
        var (up, across) = (ramp.Rotation * Vector3.UnitY, ramp.Rotation * Vector3.UnitX);
        foreach (var along in (ReadOnlySpan<float>)[-3, 0, 3])
        {
            var bot = Killed(death, ramp.Position + (up * 0.5f) + (across * along), Quaternion.About(Vector3.UnitY, along * 40));
            lying.AddRange(bot.Owner.AllInTree<Body>().Where(limb => limb.Owner != bot.Owner)
                .Select(limb => ($"the {limb.Owner.Name} of a bot killed by a {death} on a {Steep}\u00b0 slope", limb.Owner)));
        }

        Seconds(Fallen);
        var faults = Watch(lying);
        Assert.True(faults.Count == 0, $"{faults.Count} of {lying.Count} parts of fallen bots on {name} moved:\n{string.Join('\n', faults.Take(20))}");
    }

    /// <summary>Ground steeper than this, in degrees, is not ground that a body lies on at all.</summary>
    private const float MaxSlope = 45;

    private const float Steep = 40;

    /// <summary>Long enough for a killed bot to fall and come to rest, in seconds.</summary>
    private const float Fallen = 6;

    /// <summary>
    /// Whether the ground goes on all round the spot, that far out, as the slope there has it: no edge nearby for what
    /// lands there to go over, which would leave it still falling when it is watched.
    /// </summary>
    private static bool Open(Hit top, float reach)
    {
        foreach (var way in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
        {
            var beside = top.Point + (way * reach);
            var expected = top.Point.Y - (Vector3.Dot(top.Normal, way * reach) / top.Normal.Y);
            if (!Run.Physics.Ray(beside with { Y = top.Point.Y + 2 }, -Vector3.UnitY, 4, Layers.Scenery, out var there)
                || MathF.Abs(there.Point.Y - expected) > 0.1f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Loads the map in a team match with nobody in it but the player, where a fallen bot also drops its gun, waits out
    /// the count-down and answers the half size of its ground.
    /// </summary>
    private Vector2 LoadEmptyTeamMatch(string name)
    {
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        MatchInfo(GameMode.Team);
        var roster = GameInfoProxy.Instance.PVPInfo;
        roster.RedCampAIList.Clear();
        roster.BlueCampAIList.Clear();
        Run.Scenes.Load(name);
        Frames();
        // Bots fall once play has begun: before that the bots and the player stand still.
        Until(() => GameManager.Instance.IsGameStart, 10);
        return MapAssets.Plans[name]().Half;
    }

    /// <summary>A bot of the map's enemy killed where it stands, or in mid-air over that spot.</summary>
    private Npc Killed(Death death, Vector3 feet, Quaternion facing)
    {
        var at = death == Death.Fall ? feet + (Vector3.UnitY * 3) : feet;
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/{NpcCamp.Terrorist}/0"), at, facing);
        var npc = body.Add(new Npc());
        npc.Init("Fallen", [], [], NpcCamp.Terrorist, 150, 1, false, false, 0);
        npc.InvincibleTime = 0;
        Frames();
        var chest = body.FindInTree("Bip001 Spine")!;
        npc.Die(facing * Vector3.UnitZ, death == Death.Shot ? chest.Find<Body>() : null);
        if (death == Death.Blast)
        {
            foreach (var limb in body.AllInTree<Body>().Where(limb => limb.Owner != body))
            {
                limb.Blast(6 * limb.Mass, feet - (facing * Vector3.UnitZ), 30, 3);
            }
        }

        return npc;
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
