/*
 * Runs navigators and path searches through whole towns generated by Township from a seed. A test
 * spawns a town first and then takes the walk map from Run.Navigation, which has one only once a
 * town is there. Pair draws joined start and goal points from that map, and the tests compare the
 * walking with the paths found, in time, distance and clearance from the town's pieces. The towns
 * and the walks come from separate seeds, so either can vary alone.
 */
using CsCheck;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;
using Skirmish.Engine.Tests.Physics;

namespace Skirmish.Engine.Tests.Navigation;

public class TownshipTests : PhysicsTest
{
    /// <summary>
    /// In seconds of play: the loops multiply it by the frame rate to get their limit, so 40 at 60
    /// frames a second is 2400 frames.
    /// </summary>
    private const float LongestWalk = 40;

    [Fact]
    public void Ten_navigators_cross_generated_towns_between_generated_points_and_all_arrive()
    {
        Gen.Select(Gen.Int[0, 1000], Gen.Int, Gen.Int[30, 144]).Sample(threads: 1, iter: 6, assert: (town, seed, perSecond) =>
        {
            var root = Run.Scenes.Spawn(Township.Build("Township", town, Run.Options, _ => true));
            var map = Run.Navigation.Map ?? throw new InvalidOperationException("The town has no walk map.");
            var random = new RandomSource(seed);
            var navigators = Enumerable.Range(0, 10).Select(_ =>
            {
                var (from, to) = Pair(map, random);
                var navigator = new Navigator { Destination = to };
                Place(from, navigator);
                return navigator;
            }).ToArray();

            for (var frame = 0; frame < LongestWalk * perSecond && !navigators.All(navigator => navigator.HasArrived); frame++)
            {
                Frames(1, perSecond);
                // Looks at the town's layer alone, so colliders on other layers do not count as
                // walls.
                Assert.DoesNotContain(navigators, navigator => Run.Physics.Overlaps(
                    Convex.Ball(0.25f), navigator.Owner.Position + Vector3.UnitY, LayerSet.Of(Township.Layer)));
            }

            // The loop stops as soon as the last one arrives; one more frame is run before the
            // velocities are expected to be zero.
            Frames(1, perSecond);
            Assert.All(navigators, navigator =>
            {
                AssertNear(navigator.Destination ?? default, navigator.Owner.Position, 1.6f);
                Assert.Equal(Vector3.Zero, navigator.Velocity);
            });

            // The samples share one Run, so the town and its walkers are cleared away before the
            // next town is spawned on the same ground.
            root.Destroy();
            Array.ForEach(navigators, navigator => navigator.Owner.Destroy());
            Frames(1);
        });
    }

    [Fact]
    public void A_lone_navigator_rounds_every_corner_without_hanging_and_a_warp_sends_it_off_afresh()
    {
        Run.Scenes.Spawn(Township.Build("Township", seed: 11, Run.Options, _ => true));
        var map = Run.Navigation.Map ?? throw new InvalidOperationException("The town has no walk map.");
        var navigator = Spawn(new Navigator());
        var random = new RandomSource(5);
        List<Vector3> path = [];
        for (var errand = 0; errand < 8; errand++)
        {
            var (from, to) = Pair(map, random);
            // Warped in 0.3 m above the floor, the navigator must stand on the floor and be
            // without speed before any frame runs, even though it has just finished the errand
            // before.
            navigator.Warp(from + (Vector3.UnitY * 0.3f));
            AssertNear(from, navigator.Owner.Position, 0.01f);
            Assert.Equal(Vector3.Zero, navigator.Velocity);
            navigator.Destination = to;
            Run.Navigation.FindPath(from, to, path);
            // Over the ground, as it walks and jumps.
            var shortest = path.Zip(path.Skip(1), (a, b) => Vector3.Distance(a.Flat, b.Flat)).Sum() / navigator.Speed;

            var frames = 0;
            for (; frames < 60 * LongestWalk && !navigator.HasArrived; frames++)
            {
                Frames(1);
            }

            AssertNear(to.Flat, navigator.Owner.Position.Flat, 0.1f);
            // Arriving early would mean a cut corner, and half a second is the allowance for the
            // whole walk, not for one corner. A path worth 6 s must take 360 to 390 frames.
            Assert.InRange(frames / 60f, shortest, shortest + 0.5f);
        }
    }

    [Fact]
    public void A_town_has_raised_floors_every_street_joins_up_and_a_path_across_it_is_short()
    {
        Run.Scenes.Spawn(Township.Build("Township", seed: 3, Run.Options, _ => true));
        var map = Run.Navigation.Map ?? throw new InvalidOperationException("The town has no walk map.");

        var corners = new[] { new Vector3(-29, 0, -29), new Vector3(29, 0, -29), new Vector3(-29, 0, 29), new Vector3(29, 0, 29) };
        Assert.All(corners, corner => Assert.True(map.Connects(corners[0], corner)));
        // A grid of 50 by 40 points 1 m apart, asked at a height of 2 m with a reach of 1 m, so
        // that the ground at 0 is out of reach. OfType drops the nulls.
        var floors = Enumerable.Range(0, 2000)
            .Select(index => map.Nearest(new Vector3((index % 50) - 25, 2, (index / 50) - 20), 1))
            .OfType<Vector3>();
        Assert.Contains(floors, point => point.Y > 1);

        List<Vector3> path = [];
        Assert.True(Run.Navigation.FindPath(corners[0], corners[3], path));
        var (length, straight) = (path.Zip(path.Skip(1), Vector3.Distance).Sum(), Vector3.Distance(path[0], path[^1]));
        // The corners are 58 m apart both ways, about 82 m on the diagonal, so the path may be at
        // most some 94 m long.
        Assert.InRange(straight, 75, 85);
        Assert.InRange(length, straight, straight * 1.15f);
    }

    /// <summary>Two walkable points that a path joins, far enough apart to cross the town.</summary>
    private static (Vector3 From, Vector3 To) Pair(WalkMap map, RandomSource random)
    {
        // Tries again until both points exist, lie more than 20 m apart and are joined in the
        // direction walked. The second point is drawn only if the first was found, so the number
        // of draws varies, but the same seed repeats them.
        while (true)
        {
            Vector3? Somewhere() => map.Nearest(new Vector3(random.Float(-30, 30), random.Float(0, 2.5f), random.Float(-30, 30)), 2);
            if (Somewhere() is { } from && Somewhere() is { } to && Vector3.Distance(from, to) > 20 && map.Connects(from, to, 0.01f))
            {
                return (from, to);
            }
        }
    }
}
