/*
 * Builds one map at a time and checks it against the game's own tables. Build spawns the map,
 * keeps its root, walk map and half size in the fields, and returns the modes whose tables name
 * it. The tests that take a map name call it first, since the helpers read those fields. The modes
 * then decide which named points are looked up: HasPointsFor checks their layout, while BotPoints
 * gathers them as places that must be walkable and as starts for random walks.
 */
using CsCheck;
using Korvel;
using Skirmish.Content.Effects;
using Skirmish.Content.Maps;
using Skirmish.Content.Sounds;
using Skirmish.Engine.Audio;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Maps;

/// <summary>
/// Every map, built as a headless match builds it (without its light, but with all that the battle uses), against what
/// each mode that the tables send to it looks up in it.
/// </summary>
public sealed class MapTests : GameTest
{
    private const float EyeHeight = 1.6f;

    /// <summary>The farthest that a sniper's target may stand, in metres: beyond it a bot is a few pixels tall.</summary>
    private const float SniperRange = 150;

    /// <summary>
    /// A map with a row in PVPMapData is taken to serve all of these, so it must meet the needs of
    /// each. They share the camera and cover checks; Personal alone is left out of the check on the
    /// two camps' spawns.
    /// </summary>
    private static readonly GameMode[] TeamStyle = [GameMode.Team, GameMode.Sniper, GameMode.Knife, GameMode.Annihilate, GameMode.Personal];

    /// <summary>
    /// Every collider under Walls must carry one of these tags or NoHitMark, and each tag here must
    /// have its sounds and its impact. A new surface therefore has to be added here as well as to
    /// the assets.
    /// </summary>
    private static readonly string[] Surfaces = [Tags.Stone, Tags.Wood, Tags.Metal, Tags.Sand, Tags.Snow, Tags.Dirt, Tags.Gravel, Tags.Glass];

    private SceneObject _map = new("None");
    private WalkMap? _walkMap;
    /// <summary>
    /// Half the map's size from the centre to the edge: X runs along the world's X, and Y along the
    /// world's Z.
    /// </summary>
    private Vector2 _half;

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void It_serves_at_least_one_mode_and_holds_the_named_points_of_each_as_direct_children(string name)
    {
        var modes = Build(name);
        Assert.NotEmpty(modes);
        foreach (var mode in modes)
        {
            HasPointsFor(mode);
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_bot_point_stands_on_the_walk_map_and_reaches_every_other(string name)
    {
        var points = BotPoints(Build(name));
        // Each point is compared with this one only: if all connect to it, they connect to each
        // other by way of it.
        var first = points[0];
        Assert.All(points, point =>
        {
            Assert.True(WalkMap.Nearest(point, 0.5f) is not null, $"{point} is off the walk map");
            Assert.True(WalkMap.Connects(first, point, 0.5f), $"{point} cannot be reached from {first}");
        });
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_map_is_closed_solid_underfoot_and_every_wall_blocks_sight_and_has_a_surface(string name)
    {
        var from = BotPoints(Build(name))[0];
        Assert.All(_map.Child("Walls").AllInTree<Collider>(), wall =>
        {
            Assert.Equal(Layers.World, wall.Owner.Layer);
            // The fence round the edge, which is not drawn, has no surface to mark.
            Assert.Contains(wall.Owner.Tag, (string[])[.. Surfaces, Tags.NoHitMark]);
        });
        // One metre past the edge. The search of 0.9 m made from there stops 0.1 m short of the
        // edge, so walkable ground that ends right at the edge is not mistaken for a way out.
        var (x, z) = (_half.X + 1, _half.Y + 1);
        foreach (var outside in (Vector3[])[new(0, 0, z), new(0, 0, -z), new(x, 0, 0), new(-x, 0, 0), new(x, 0, z)])
        {
            Assert.Null(WalkMap.Nearest(outside, 0.9f));
        }

        // The seed is fixed, so a failure comes back at the same point on the next run.
        var random = new RandomSource(5);
        for (var probe = 0; probe < 200; probe++)
        {
            var point = Somewhere(random, from);
            // The ray starts 1 m above the walkable point, so a distance of 0.9 to 1.1 means that
            // the solid ground lies within 10 cm of the walk map's height.
            Assert.True(Run.Physics.Ray(point + Vector3.UnitY, -Vector3.UnitY, 3, Layers.SightBlockers, out var ground), $"Nothing under {point}");
            Assert.InRange(ground.Distance, 0.9f, 1.1f);
        }
    }

    [Fact]
    public void Every_surface_that_a_wall_may_carry_has_steps_a_landing_and_an_impact_of_its_own()
    {
        var impacts = BattleEffects.Effects(Run.Scenes.Spawn(new SceneObject("Effects"))).Surfaces;
        Assert.All(Surfaces, surface =>
        {
            Assert.True(impacts.ContainsKey(surface), $"{surface} hits look like {Tags.Stone}");
            foreach (var sound in (string[])[$"Step/{surface}1", $"Step/{surface}3", $"Land/{surface}", $"Impact/{surface}1"])
            {
                Assert.True(Run.Assets.Find<Sound>(SoundShelf.Folder + sound) is not null, $"No sound {sound}");
            }
        });
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Ten_agents_at_once_all_arrive_between_generated_pairs_of_walkable_points_without_entering_a_wall(string name)
    {
        var from = BotPoints(Build(name))[0];
        var agents = Enumerable.Range(0, 10).Select(_ => new Navigator()).ToArray();
        // The agents are spawned once and used again for each seed, which only gives them new
        // places and destinations.
        foreach (var agent in agents)
        {
            Run.Scenes.Spawn(new SceneObject("Agent").With(agent));
        }

        // All samples move the same agents in the same running scene, so they must go one after
        // another on a single thread.
        Gen.Int.Sample(threads: 1, iter: 4, assert: seed =>
        {
            var random = new RandomSource(seed);
            foreach (var agent in agents)
            {
                (agent.Owner.Position, agent.Destination) = (Somewhere(random, from), Somewhere(random, from));
            }

            // At most 2,400 frames, fewer once all have arrived. Running out is no failure by
            // itself; the distances checked after the loop decide.
            for (var frame = 0; frame < 40 * 60 && !agents.All(agent => agent.HasArrived); frame++)
            {
                Frames();
                // Looked at after each frame, so that a short cut through a wall is caught even if
                // the agent ends up in the right place. The ball is held a metre above the feet,
                // clear of the floor.
                Assert.DoesNotContain(agents, agent =>
                    Run.Physics.Overlaps(Convex.Ball(0.25f), agent.Owner.Position + Vector3.UnitY, Layers.SightBlockers));
            }

            // This counts on a Navigator keeping its Destination after arriving, since a null
            // would be measured against the world's origin.
            Assert.All(agents, agent =>
                Assert.True(Vector3.Distance(agent.Owner.Position, agent.Destination ?? default) < 1.6f, $"An agent stopped at {agent.Owner.Position} on its way to {agent.Destination}"));
        });
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_camps_can_run_into_each_other_within_ten_seconds_of_the_start(string name)
    {
        const float Seconds = 10;
        // A map that no team match is played on has no camps to measure, and passes here.
        if (!Build(name).Contains(GameMode.Team))
        {
            return;
        }

        Frames();
        var (red, blue) = (_map.Child("PVPPoint01").Children[2].Position, _map.Child("PVPPoint02").Children[2].Position);
        List<Vector3> path = [];
        Assert.True(Run.Navigation.FindPath(red, blue, path));
        // The path's last point is checked too, so that a path which stops short of the other camp
        // does not count as a way there.
        Assert.True(Vector3.Distance(path[^1], blue) < 1, "The camps' spawns do not reach each other");
        var length = path.Zip(path.Skip(1), Vector3.Distance).Sum();
        // Both camps run, so they close the gap at twice the speed: at 5 m/s, say, a path of up to
        // 100 m would pass.
        Assert.InRange(length, 0, 2 * Npc.BaseMoveSpeed * Seconds);
    }

    private WalkMap WalkMap => _walkMap ?? throw new InvalidOperationException("No map is built.");

    /// <summary>Builds the map and answers the modes that the tables play on it.</summary>
    private List<GameMode> Build(string name)
    {
        var plan = MapAssets.Plans[name]();
        // The plan alone, without the battle scene's match.
        _map = Run.Scenes.Spawn(plan.Build(Run.Options, _ => true));
        (_walkMap, _half) = (_map.Get<WalkArea>().Map, plan.Half);
        List<GameMode> modes = [];
        var pvp = new PVPMapData();
        if (pvp.RowNames.Any(row => pvp.GetMapName(row) == name))
        {
            modes.AddRange(TeamStyle);
        }

        if (MixPVEProxy.ChapterScene.Contains(name))
        {
            modes.Add(GameMode.Mission);
        }

        var zombie = new ZombieMapData();
        if (zombie.RowNames.Any(row => zombie.GetMapName(row) == name))
        {
            modes.Add(GameMode.Zombie);
        }

        if (MountainSnipeChapterProxy.Instance.ChapterList.Any(chapter => chapter.MapName == name))
        {
            modes.Add(GameMode.MountainSniper);
        }

        return modes;
    }

    private void HasPointsFor(GameMode mode)
    {
        if (TeamStyle.Contains(mode))
        {
            Assert.InRange(_map.Child("CameraPoint").Position.Y, 10, 60);
            var cover = Points("PathPoint");
            Assert.True(cover.Count >= 16, $"{cover.Count} cover points");
            // At least four in five cover points need another within 10 m, so that bots can move
            // from cover to cover. With 16 points the limit is 12.8, so 13 must have a neighbour.
            Assert.True(cover.Count(point => cover.Any(other => other != point && Vector3.Distance(point, other) < 10)) >= cover.Count * 0.8f);
        }

        if (mode is GameMode.Team or GameMode.Sniper or GameMode.Knife or GameMode.Annihilate)
        {
            SpawnsAreApartAndCovered();
        }

        if (mode is GameMode.Annihilate)
        {
            Assert.NotEmpty(_map.Child("WeaponPoint").Children);
            Assert.All(_map.Child("WeaponPoint").Children, pickUp => Assert.True(Enum.TryParse<WeaponEnum>(pickUp.Name, out _), pickUp.Name));
        }

        if (mode is GameMode.Mission)
        {
            Assert.NotEmpty(_map.Child("LevelPoint").Children);
            Assert.All(_map.Child("LevelPoint").Children, group =>
            {
                var enemies = group.Children.Select(enemy => enemy.Position).ToList();
                Assert.True(enemies.Count >= 3, group.Name);
                Assert.All(enemies, enemy => Assert.True(Vector3.Distance(enemy, group.Position) > 2, group.Name));
                Assert.All(enemies, enemy => Assert.All(enemies.Where(other => other != enemy), other => Assert.True(Vector3.Distance(enemy, other) >= 1)));
            });
        }

        if (mode is GameMode.Zombie)
        {
            Assert.Equal(10, Points("StartPoint").Count);
            Assert.NotEmpty(Points("StandPoint"));
        }

        if (mode is GameMode.MountainSniper)
        {
            TargetsAreInSightAndRange();
        }
    }

    private void SpawnsAreApartAndCovered()
    {
        var (red, blue) = (_map.Child("PVPPoint01").Children, _map.Child("PVPPoint02").Children);
        Assert.Equal(5, red.Count);
        Assert.Equal(5, blue.Count);
        // Each of the 25 pairs of opposing spawns is tried, eye to eye.
        Assert.All(red, own => Assert.All(blue, other =>
            Assert.True(Run.Physics.IsBlocked(Eye(own.Position), Eye(other.Position), Layers.SightBlockers), $"{own.Name} sees {other.Name}")));
        var cover = Points("PathPoint");
        // The dot product is the distance ahead along the spawn's facing, whatever the offset
        // sideways. For a spawn at the origin facing +Z, a cover point at (10, 0, 4) gives 4 and
        // passes, while (0, 0, 2) gives 2 and does not.
        Assert.All(red.Concat(blue), spawn => Assert.Contains(cover, point => Vector3.Dot(point - spawn.Position, spawn.Forward) > 3));
    }

    /// <summary>The player stands on solid ground at each of its points and sees every target's chest from there.</summary>
    private void TargetsAreInSightAndRange()
    {
        var (players, enemies) = (Points("PlayerPoint"), Points("EnemyPoint"));
        Assert.NotEmpty(players);
        Assert.True(enemies.Count >= 3, $"{enemies.Count} enemy points");
        Assert.All(players, player =>
        {
            // Starting 1 m up and reaching 1.2 m, the ray lets the ground lie up to 0.2 m below
            // the point.
            Assert.True(Run.Physics.Ray(player + Vector3.UnitY, -Vector3.UnitY, 1.2f, Layers.SightBlockers, out _), $"Nothing under the player at {player}");
            Assert.All(enemies, enemy =>
            {
                Assert.InRange(Vector3.Distance(player, enemy), 2, SniperRange);
                Assert.False(Run.Physics.IsBlocked(Eye(player), enemy + Vector3.UnitY, Layers.SightBlockers), $"{player} does not see {enemy}");
            });
        });
    }

    /// <summary>The points that bots spawn on, walk to or take cover at, in the modes that the map serves.</summary>
    private List<Vector3> BotPoints(List<GameMode> modes)
    {
        // Callers take the first entry as their reference or starting point, so the order of the
        // blocks below decides which it is.
        List<Vector3> points = [];
        if (modes.Any(TeamStyle.Contains))
        {
            points.AddRange(((string[])["PathPoint", "PVPPoint01", "PVPPoint02", "WeaponPoint"]).SelectMany(Points));
        }

        if (modes.Contains(GameMode.Mission))
        {
            // Skipping the first drops LevelPoint itself, and keeps the groups' own positions
            // along with their enemies'.
            points.AddRange(_map.Child("LevelPoint").Tree().Skip(1).Select(point => point.Position));
        }

        if (modes.Contains(GameMode.Zombie))
        {
            points.AddRange(((string[])["StartPoint", "StandPoint"]).SelectMany(Points));
        }

        if (modes.Contains(GameMode.MountainSniper))
        {
            // PlayerPoint is left out, so a player's post need not be on the walk map or within
            // reach of the bots.
            points.AddRange(Points("EnemyPoint"));
        }

        Assert.NotEmpty(points);
        return points;
    }

    private static Vector3 Eye(Vector3 foot) => foot + (Vector3.UnitY * EyeHeight);

    private List<Vector3> Points(string group) => [.. _map.Child(group).Children.Select(point => point.Position)];

    /// <summary>A walkable point that <paramref name="from"/> reaches, anywhere on the map.</summary>
    private Vector3 Somewhere(RandomSource random, Vector3 from)
    {
        // A point is placed on the ground, which may lie a little off the walkable surface.
        from = WalkMap.Nearest(from, 0.5f) ?? from;
        // Wishes that find no walkable point, or one cut off from the start, are thrown away and
        // drawn again. The loop ends only on a match, so the start must itself be on the walk map.
        while (true)
        {
            var wish = new Vector3(random.Float(-_half.X, _half.X), random.Float(0, 3), random.Float(-_half.Y, _half.Y));
            // Both points already lie on the walkable surface here, so a tolerance of 1 cm is
            // enough, where points placed by hand get 0.5 m.
            if (WalkMap.Nearest(wish, 2) is { } point && WalkMap.Connects(from, point, 0.01f))
            {
                return point;
            }
        }
    }
}
