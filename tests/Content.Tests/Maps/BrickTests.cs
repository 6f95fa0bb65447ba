/*
 * Checks the Brick map for what a battle needs: named points, spawns hidden from each other,
 * ground that bots can walk and walls that stop them. The test framework makes a new instance for
 * each test, so each gets its own runtime and its own map, and Dispose ends that runtime. Points
 * reads the positions in a named group, and Somewhere draws random reachable places for the tests
 * that probe the whole map.
 */
using CsCheck;
using Skirmish.Content.Maps;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Tests.Maps;

/// <summary>The first map, built as a headless match builds it: without its light, but with all that the battle uses.</summary>
public sealed class BrickTests : IDisposable
{
    private const float EyeHeight = 1.6f;

    private static readonly string[] BotPointGroups = ["PathPoint", "PVPPoint01", "PVPPoint02", "WeaponPoint", "StartPoint", "StandPoint"];

    /// <summary>
    /// Field initialisers run before the constructor body, which already needs the runtime to spawn
    /// the map.
    /// </summary>
    private readonly Runtime _runtime = new(new RuntimeOptions());
    private readonly SceneObject _map;
    private readonly WalkMap _walkMap;

    public BrickTests()
    {
        _map = Run.Scenes.Spawn(Brick.Plan().Build(Run.Options, _ => true));
        _walkMap = _map.Get<WalkArea>().Map;
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void It_holds_the_named_points_of_every_mode_as_direct_children()
    {
        Assert.InRange(_map.Child("CameraPoint").Position.Y, 10, 60);
        var cover = Points("PathPoint");
        Assert.True(cover.Count >= 16, $"{cover.Count} cover points");
        // At least four in five cover points need another within 10 metres: of 16 points, 13,
        // since 12 falls short of 12.8. Points are compared by position, so two at the same spot
        // do not count as neighbours.
        Assert.True(cover.Count(point => cover.Any(other => other != point && Vector3.Distance(point, other) < 10)) >= cover.Count * 0.8f);
        Assert.Equal(5, Points("PVPPoint01").Count);
        Assert.Equal(5, Points("PVPPoint02").Count);
        Assert.Equal(10, Points("StartPoint").Count);
        Assert.NotEmpty(Points("StandPoint"));
        Assert.All(_map.Child("WeaponPoint").Children, pickUp => Assert.True(Enum.TryParse<WeaponEnum>(pickUp.Name, out _), pickUp.Name));
        // Needed beside the check above, which passes on an empty group.
        Assert.NotEmpty(_map.Child("WeaponPoint").Children);
        // Each child of LevelPoint is a group of at least three enemies, who stand more than 2
        // metres from the group's own position and at least 1 metre from each other.
        Assert.All(_map.Child("LevelPoint").Children, group =>
        {
            var enemies = group.Children.Select(enemy => enemy.Position).ToList();
            Assert.True(enemies.Count >= 3, group.Name);
            Assert.All(enemies, enemy => Assert.True(Vector3.Distance(enemy, group.Position) > 2, group.Name));
            Assert.All(enemies, enemy => Assert.All(enemies.Where(other => other != enemy), other => Assert.True(Vector3.Distance(enemy, other) >= 1)));
        });
    }

    [Fact]
    public void No_spawn_sees_the_other_camps_and_each_has_cover_more_than_three_metres_ahead()
    {
        var (red, blue) = (_map.Child("PVPPoint01").Children, _map.Child("PVPPoint02").Children);
        // Each pair is tested from eye to eye; with five spawns a side that makes 25 lines, and
        // each must be blocked.
        Assert.All(red, own => Assert.All(blue, other =>
            Assert.True(Run.Physics.IsBlocked(Eye(own.Position), Eye(other.Position), Layers.SightBlockers), $"{own.Name} sees {other.Name}")));
        var cover = Points("PathPoint");
        // The dot product measures only how far ahead a point lies along the spawn's facing. Cover
        // 4 metres ahead and 10 to the side counts as 4 and passes; cover behind comes out
        // negative.
        Assert.All(red.Concat(blue), spawn => Assert.Contains(cover, point => Vector3.Dot(point - spawn.Position, spawn.Forward) > 3));
    }

    [Fact]
    public void Every_bot_point_stands_on_the_walk_map_and_reaches_every_other()
    {
        // LevelPoint holds groups that hold enemies, so its whole tree is flattened; Points would
        // read only the groups.
        List<Vector3> points = [.. BotPointGroups.SelectMany(Points), .. _map.Child("LevelPoint").Tree().Skip(1).Select(point => point.Position)];
        // Points that all connect to the first reach each other through it, which spares a test of
        // each pair.
        var first = points[0];
        Assert.All(points, point =>
        {
            Assert.True(_walkMap.Nearest(point, 0.5f) is not null, $"{point} is off the walk map");
            Assert.True(_walkMap.Connects(first, point, 0.5f), $"{point} cannot be reached from {first}");
        });
    }

    [Fact]
    public void The_town_is_closed_solid_underfoot_and_every_wall_blocks_sight()
    {
        Assert.All(_map.Child("Walls").AllInTree<Collider>(), wall =>
        {
            Assert.Equal(Layers.World, wall.Owner.Layer);
            Assert.Contains(wall.Owner.Tag, (string[])[Tags.Stone, Tags.Wood, Tags.Metal, Tags.Sand, Tags.Dirt]);
        });
        // These lie at least a metre outside the square of 30 metres either way that Somewhere
        // draws from, so a search of 0.9 metres must not find walkable ground.
        foreach (var outside in (Vector3[])[new(0, 0, 31), new(0, 0, -31), new(31, 0, 0), new(-31, 0, 0), new(31, 0, 31)])
        {
            Assert.Null(_walkMap.Nearest(outside, 0.9f));
        }

        // The fixed seed repeats the same 200 probes in each run.
        var random = new RandomSource(5);
        for (var probe = 0; probe < 200; probe++)
        {
            var point = Somewhere(random);
            // The ray starts a metre above the point, so ground exactly at walking height is met
            // at distance 1. The range below allows a tenth of a metre either way.
            Assert.True(Run.Physics.Ray(point + Vector3.UnitY, -Vector3.UnitY, 3, Layers.SightBlockers, out var ground), $"Nothing under {point}");
            Assert.InRange(ground.Distance, 0.9f, 1.1f);
        }
    }

    [Fact]
    public void Ten_agents_at_once_all_arrive_between_generated_pairs_of_walkable_points_without_entering_a_wall()
    {
        // The same ten agents serve all the samples; each sample only moves them and gives them
        // new destinations.
        var agents = Enumerable.Range(0, 10).Select(_ => new Navigator()).ToArray();
        foreach (var agent in agents)
        {
            Run.Scenes.Spawn(new SceneObject("Agent").With(agent));
        }

        // One thread, because the samples share these agents and the one running world. A failing
        // seed is enough to rebuild its pairs of points.
        Gen.Int.Sample(threads: 1, iter: 4, assert: seed =>
        {
            var random = new RandomSource(seed);
            foreach (var agent in agents)
            {
                (agent.Owner.Position, agent.Destination) = (Somewhere(random), Somewhere(random));
            }

            // At most 2,400 frames of a sixtieth of a second, or 40 seconds of game time, and
            // fewer once all have arrived.
            for (var frame = 0; frame < 40 * 60 && !agents.All(agent => agent.HasArrived); frame++)
            {
                Run.Frame(1 / 60.0);
                // Tested after each frame, so an agent that cuts through a wall on its way is
                // caught, not only one that ends inside. The ball is centred a metre above the
                // feet, clear of the ground.
                Assert.DoesNotContain(agents, agent =>
                    Run.Physics.Overlaps(Convex.Ball(0.25f), agent.Owner.Position + Vector3.UnitY, Layers.SightBlockers));
            }

            // The loop may also end by running out of frames, so arrival is judged here by
            // distance: within 1.6 metres of the destination.
            Assert.All(agents, agent =>
                Assert.True(Vector3.Distance(agent.Owner.Position, agent.Destination ?? default) < 1.6f, $"An agent stopped at {agent.Owner.Position} on its way to {agent.Destination}"));
        });
    }

    private static Vector3 Eye(Vector3 foot) => foot + (Vector3.UnitY * EyeHeight);

    private List<Vector3> Points(string group) => [.. _map.Child(group).Children.Select(point => point.Position)];

    /// <summary>A walkable point that the red yard can reach, anywhere on the map.</summary>
    private Vector3 Somewhere(RandomSource random)
    {
        var yard = Points("PVPPoint01")[0];
        // Draws until a wish lands within 2 metres of walkable ground that connects to the yard,
        // so it ends only if the map has such ground. The height varies from 0 to 3 so that raised
        // floors can be drawn as well.
        while (true)
        {
            var wish = new Vector3(random.Float(-30, 30), random.Float(0, 3), random.Float(-30, 30));
            if (_walkMap.Nearest(wish, 2) is { } point && _walkMap.Connects(yard, point, 0.01f))
            {
                return point;
            }
        }
    }
}
