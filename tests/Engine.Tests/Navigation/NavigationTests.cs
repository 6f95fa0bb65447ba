/*
 * Tests path finding and steering on a yard whose two halves meet only at a door. The constructor
 * lays out the solids, builds the walk map from them and spawns both, so a test can question the
 * map directly, ask Run.Navigation for a path, or set navigators walking and step time. The
 * crate's top is the place that cannot be reached, and the ramp is the way up to the deck. Crowd
 * tests judge by distance from the goal, because navigators that share a goal cannot stand on the
 * same spot.
 */
using CsCheck;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;
using Skirmish.Engine.Tests.Physics;

namespace Skirmish.Engine.Tests.Navigation;

/// <summary>A yard cut in two by a thin wall with one door; beyond it a slanted hut, a tall crate and a ramp to a deck.</summary>
public class NavigationTests : PhysicsTest
{
    private static readonly Vector3 OnTheDeck = new(-6, 2.5f, 8);
    private static readonly Vector3 OnTheCrate = new(0, 2, 8);

    private readonly WalkMap _map;

    public NavigationTests()
    {
        var yard = new SceneObject("Yard");
        Add(Convex.Box(new Vector3(20, 1, 20)), new Vector3(0, -0.5f, 0));
        // The two wall pieces end at x = 4 and begin again at x = 5.4, which leaves a door 1.4 m
        // wide. Moving or resizing either one changes the path lengths and the crowd test below.
        Add(Convex.Box(new Vector3(14, 3, 0.05f)), new Vector3(-3, 1.5f, -2));
        Add(Convex.Box(new Vector3(4.6f, 3, 0.05f)), new Vector3(7.7f, 1.5f, -2));
        Add(Convex.Box(new Vector3(5, 3, 3)), new Vector3(4, 1.5f, 3), yaw: 33);
        Add(Convex.Box(new Vector3(2)), OnTheCrate - Vector3.UnitY);
        Add(Convex.Box(new Vector3(6, 0.2f, 4)), OnTheDeck - (Vector3.UnitY * 0.1f));
        // The ramp runs from z = 1 to z = 6 and climbs 2.5 m, to meet the deck's edge at its top.
        Add(Convex.Ramp(new Vector3(2, 2.5f, 5)), new Vector3(-6, 1.25f, 3.5f));
        _map = WalkMap.Build(yard, LayerSet.All);
        Run.Scenes.Spawn(yard.With(new WalkArea(_map)));

        void Add(Convex shape, Vector3 at, float yaw = 0) =>
            yard.AddChild("Solid", at).With(new Collider(shape)).LocalAngles = Vector3.UnitY * yaw;
    }

    [Fact]
    public void The_nearest_walkable_point_keeps_clear_of_walls_and_to_its_floor()
    {
        // The wall's face is at z = -2.025, so the point must stand about 0.3 m off it. A null
        // becomes 0, which is out of range and fails too.
        Assert.InRange(_map.Nearest(new Vector3(0, 0, -2.1f), 1)?.Z ?? 0, -2.6f, -2.3f);
        // This is the hut's centre; its nearest side is 1.5 m away, beyond the 1 m searched.
        Assert.Null(_map.Nearest(new Vector3(4, 0, 3), 1));
        AssertNear(OnTheDeck, _map.Nearest(OnTheDeck + (Vector3.UnitY * 0.5f), 1) ?? default);
        // Seen from the ground below, the deck 2.5 m overhead must not be chosen.
        AssertNear(OnTheDeck.Flat, _map.Nearest(OnTheDeck.Flat, 1) ?? default);
        Assert.True(_map.Connects(new Vector3(-8, 0, -8), OnTheDeck));
        Assert.False(_map.Connects(default, OnTheCrate));
        // With a starting point on the ground the answer must be at ground height, although the
        // wish lies on top of the crate at 2 m. The fallback of 2 makes a null fail.
        Assert.InRange(_map.Nearest(OnTheCrate, 3, from: default)?.Y ?? 2, -0.1f, 0.1f);
    }

    [Theory]
    [InlineData(0, 0.075f, 0.195f)]
    [InlineData(33, 0.075f, 0.195f)]
    [InlineData(47.5f, 0.075f, 0.195f)]
    public void No_walkable_point_comes_within_a_body_of_a_crate_square_or_turned(float yaw, float x, float z)
    {
        // A small yard of its own, never spawned: the map is built from the tree, and the crate's
        // placed shape is tested directly.
        var root = new SceneObject("Yard");
        root.AddChild("Ground", new Vector3(0, -0.5f, 0)).With(new Collider(Convex.Box(new Vector3(6, 1, 6))));
        var crate = new Collider(Convex.Box(new Vector3(1.2f)));
        root.AddChild("Crate", new Vector3(x, 0.6f, z)).With(crate).LocalAngles = Vector3.UnitY * yaw;
        var map = WalkMap.Build(root, LayerSet.All);
        // A grid of 100 by 100 points 4 cm apart, from -2 to 1.96 m. The search radius of 1 cm
        // keeps an answer beside the point asked for, so unwalkable grid points drop out as null.
        var points =
            from across in Enumerable.Range(-50, 100)
            from along in Enumerable.Range(-50, 100)
            select map.Nearest(new Vector3(across / 25f, 0, along / 25f), 0.01f) into point
            where point is not null
            select point.Value;

        // The room that the walk map promises, less a hair for rounding.
        var body = Convex.Ball(0.29f);
        // Raised 0.6 m, the ball's widest part is level with the middle of the 1.2 m crate, where
        // it comes closest to the sides.
        Assert.DoesNotContain(points, point => crate.Placed.Overlaps(new Placed(body, point + (Vector3.UnitY * 0.6f), Quaternion.Identity)));
    }

    [Fact]
    public void A_path_bends_only_where_it_must()
    {
        List<Vector3> corners = [];

        Run.Navigation.FindPath(new Vector3(-8, 0, -6), new Vector3(-8, 0, -1), corners);

        // Start, goal and the turns around the door's edge. The goal is 5 m from the start, but
        // the wall forces a detour of roughly 13 m to the door and as much back.
        Assert.InRange(corners.Count, 4, 5);
        Assert.InRange(corners.Zip(corners.Skip(1), Vector3.Distance).Sum(), 26, 27);
    }

    [Theory]
    [InlineData(2, 0, 1.7f)]
    [InlineData(-6.9f, 0.3f, 1.6f)]
    public void A_path_that_runs_along_the_edge_of_the_ground_at_the_foot_of_the_ramp_can_be_walked(float x, float y, float z)
    {
        var (from, to) = (new Vector3(x, y, z), new Vector3(-8.6f, 0, 5.1f));
        List<Vector3> corners = [];

        Run.Navigation.FindPath(from, to, corners);

        // Pairs each corner with the next, so four corners make three legs. A leg passes when its
        // first corner lies on the map and a straight way leads from there to the second.
        Assert.All(corners.Zip(corners.Skip(1)), leg =>
            Assert.True(_map.Locate(leg.First, 0.01f) is { } start && _map.IsStraightWay(start, leg.Second), $"{leg} is cut off"));
        var navigator = new Navigator { Destination = to };
        Place(from, navigator);
        // The time allowed is the path's length over the navigator's speed plus half a second, so
        // a navigator that snags on an edge is late and fails.
        Seconds((corners.Zip(corners.Skip(1), Vector3.Distance).Sum() / navigator.Speed) + 0.5f);
        Assert.True(navigator.HasArrived);
        AssertNear(to, navigator.Owner.Position, 0.05f);
    }

    [Fact]
    public void Ten_navigators_at_once_all_arrive_without_entering_a_wall()
    {
        var navigators = Enumerable.Range(0, 10).Select(_ => Spawn(new Navigator())).ToArray();
        // The samples share one Run and the same ten navigators, so they must go one at a time.
        // The frame rate is drawn as well, since steering must work at 30 frames a second and at
        // 144.
        Gen.Select(Gen.Int, Gen.Int[30, 144]).Sample(threads: 1, iter: 12, assert: (seed, perSecond) =>
        {
            var random = new RandomSource(seed);
            foreach (var navigator in navigators)
            {
                (navigator.Owner.Position, navigator.Destination) = (Somewhere(random), Somewhere(random));
            }

            for (var frame = 0; frame < 16 * perSecond && !navigators.All(navigator => navigator.HasArrived); frame++)
            {
                Frames(1, perSecond);
                Assert.DoesNotContain(navigators, navigator =>
                    Run.Physics.Overlaps(Convex.Ball(0.25f), navigator.Owner.Position + Vector3.UnitY, LayerSet.All));
            }

            // The loop also ends when 16 seconds' worth of frames are used up, so arrival is
            // judged here by distance.
            Assert.All(navigators, navigator => AssertNear(navigator.Destination ?? default, navigator.Owner.Position, 1.6f));
        });
    }

    [Fact]
    public void Two_crowds_pass_each_other_in_a_doorway_and_settle_around_their_goals()
    {
        var navigators = Enumerable.Range(0, 10).Select(index =>
        {
            // Even navigators start at z = -3 and head for z = 0, odd ones start at z = -1 and
            // head for z = -4. Five share each starting point and each goal, and the two groups
            // must use the door against each other.
            var side = index % 2 == 0 ? 1 : -1;
            var navigator = new Navigator { Destination = new Vector3(7, 0, -2 + (2 * side)) };
            Place(new Vector3(4.7f, 0, -2 - side), navigator);
            return navigator;
        }).ToArray();

        Seconds(6);

        Assert.All(navigators, navigator =>
        {
            AssertNear(navigator.Destination ?? default, navigator.Owner.Position, 1.6f);
            Assert.Equal(Vector3.Zero, navigator.Velocity);
            // A navigator is at distance 0 from itself, so a single match means that no other
            // stands within 0.6 m.
            Assert.Single(navigators, other => Vector3.Distance(other.Owner.Position, navigator.Owner.Position) < 0.6f);
        });
    }

    [Fact]
    public void A_navigator_waits_while_stopped_and_halts_below_a_place_it_cannot_reach()
    {
        var navigator = Spawn(new Navigator { Destination = OnTheCrate, IsStopped = true });
        Seconds(1);
        AssertNear(default, navigator.Owner.Position);

        navigator.IsStopped = false;
        Seconds(1);
        Assert.Equal(navigator.Speed, navigator.Velocity.Length(), 0.01f);

        Seconds(4);
        // The crate's near face is 1 m from its centre, so 1.6 m on the flat is a halt at its
        // foot.
        AssertNear(OnTheCrate.Flat, navigator.Owner.Position, 1.6f);
        Assert.Equal(Vector3.Zero, navigator.Velocity);
    }

    [Fact]
    public void A_navigator_carried_or_shoved_off_its_spot_goes_back_to_it()
    {
        var spot = new Vector3(-6, 0, -6);
        var navigator = new Navigator { Destination = spot };
        Place(spot, navigator);
        Seconds(0.5f);

        navigator.Owner.Position = spot + (Vector3.UnitX * 3);
        // No frame has run since the move, so HasArrived must follow the position at once.
        Assert.False(navigator.HasArrived);
        Seconds(2);
        AssertNear(spot, navigator.Owner.Position, 0.05f);

        // Someone who is not a navigator, walking straight through it and on.
        var walker = Place(spot - Vector3.UnitX, new Occupant());
        var furthest = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            // Ninety frames of 5 cm carry the walker 4.5 m, from 1 m before the spot to 3.5 m
            // beyond it, moved by hand and blind to what is in its way.
            walker.Position += Vector3.UnitX * 0.05f;
            Frames(1);
            furthest = MathF.Max(furthest, Vector3.Distance(spot, navigator.Owner.Position));
        }

        // The lower bound proves that the navigator really was pushed aside; without it, returning
        // to the spot would show nothing.
        Assert.InRange(furthest, 1.6f, 5);
        Seconds(3);
        Assert.True(navigator.HasArrived);
        AssertNear(spot, navigator.Owner.Position, 0.05f);
    }

    [Fact]
    public void A_navigator_that_settled_beside_someone_on_its_spot_steps_onto_it_once_he_has_gone()
    {
        var spot = new Vector3(-6, 0, -6);
        var standing = Place(spot, new Occupant());
        var navigator = new Navigator { Destination = spot };
        Place(spot + new Vector3(5, 0, 1), navigator);
        Seconds(3);
        // The spot is taken, so the navigator must settle close by: not nearer than 0.6 m to the
        // one standing there, yet not far off.
        Assert.InRange(Vector3.Distance(spot, navigator.Owner.Position), 0.6f, 1.5f);

        standing.Position = spot - (Vector3.UnitX * 4);
        Seconds(2);

        AssertNear(spot, navigator.Owner.Position, 0.05f);
        Assert.True(navigator.HasArrived);
    }

    /// <summary>
    /// Draws wishes until one has a walkable point within 3 m that can be reached from the origin,
    /// which rules out the top of the crate. The seed decides the draws, so a failing sample can be
    /// run again.
    /// </summary>
    private Vector3 Somewhere(RandomSource random)
    {
        while (true)
        {
            var wish = new Vector3(random.Float(-10, 10), random.Float(0, 2.5f), random.Float(-10, 10));
            if (_map.Nearest(wish, 3) is { } point && _map.Connects(default, point, 0.01f))
            {
                return point;
            }
        }
    }
}
