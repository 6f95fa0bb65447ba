/*
 * Checks which ledges, gaps and ladders a walk map joins, and how a navigator travels over those
 * links. The constructor builds a yard of boxes, makes the walk map from it and then spawns the
 * yard with that map; xUnit makes a new instance for each case, so no case sees another's yard.
 * The theory asks the map directly about named spots, while the facts set a navigator down, run
 * the world and check its height and where it ends up.
 */
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;
using Skirmish.Engine.Tests.Physics;

namespace Skirmish.Engine.Tests.Navigation;

/// <summary>
/// A yard with two decks 1.5 m up and no way onto them, a metre apart; a block 0.8 m high; a tower 3 m high; and a
/// loft as high, with a ladder up its north face.
/// </summary>
public class JumpTests : PhysicsTest
{
    private static readonly Vector3 OnTheGround = new(0, 0, -4);
    private static readonly Vector3 OnTheDeck = new(-3.5f, 1.5f, 3);
    private static readonly Vector3 OnTheOtherDeck = new(3.5f, 1.5f, 3);
    private static readonly Vector3 OnTheBlock = new(5, 0.8f, -4);
    private static readonly Vector3 OnTheTower = new(-5, 3, -5);
    private static readonly Vector3 OnTheLoft = new(1.5f, 3, -7);

    /// <summary>The ladder up the loft's north face, from before its foot to beyond its top edge.</summary>
    private static readonly Climb Ladder = new(new Vector3(1.5f, 0, -4.9f), new Vector3(1.5f, 3, -6.1f));

    private readonly WalkMap _map;

    public JumpTests()
    {
        var yard = new SceneObject("Yard");
        Add(new Vector3(16, 1, 16), new Vector3(0, -0.5f, 0));
        // The height is replaced by half the box's own, because the box is placed by its centre:
        // 0.75 plus half of 1.5 puts the top at the deck's 1.5 m. The decks span x from -6.5 to
        // -0.5 and from 0.5 to 6.5, which leaves the gap of 1 m.
        Add(new Vector3(6, 1.5f, 4), OnTheDeck with { Y = 0.75f });
        Add(new Vector3(6, 1.5f, 4), OnTheOtherDeck with { Y = 0.75f });
        Add(new Vector3(2, 0.8f, 2), OnTheBlock with { Y = 0.4f });
        Add(new Vector3(2, 3, 2), OnTheTower with { Y = 1.5f });
        Add(new Vector3(2, 3, 2), OnTheLoft with { Y = 1.5f, Z = -6.5f });
        // The map is made from the colliders under the yard, so the solids must have been added by
        // now.
        _map = WalkMap.Build(yard, LayerSet.All, climbs: [Ladder]);
        Run.Scenes.Spawn(yard.With(new WalkArea(_map)));

        void Add(Vector3 size, Vector3 at) => yard.AddChild("Solid", at).With(new Collider(Convex.Box(size)));
    }

    /// <summary>
    /// The rows have a direction, since a drop may be one-way. The block is 0.7 m below the deck,
    /// less than the climb from ground to block, but 4 m of open ground lie between them.
    /// </summary>
    public static TheoryData<string, string, bool> Ways => new()
    {
        { nameof(OnTheDeck), nameof(OnTheGround), true },
        { nameof(OnTheGround), nameof(OnTheDeck), false },
        { nameof(OnTheDeck), nameof(OnTheOtherDeck), true },
        { nameof(OnTheOtherDeck), nameof(OnTheDeck), true },
        { nameof(OnTheGround), nameof(OnTheBlock), true },
        { nameof(OnTheBlock), nameof(OnTheGround), true },
        { nameof(OnTheBlock), nameof(OnTheDeck), false },
        { nameof(OnTheTower), nameof(OnTheGround), false },
        { nameof(OnTheGround), nameof(OnTheLoft), true },
        { nameof(OnTheLoft), nameof(OnTheGround), true },
        { nameof(OnTheLoft), nameof(OnTheTower), false },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void One_can_drop_from_a_ledge_leap_a_gap_climb_onto_what_is_low_and_a_ladder_both_ways_but_not_back_up_a_ledge(string from, string to, bool joined) =>
        Assert.Equal(joined, _map.Connects(Point(from), Point(to)));

    [Fact]
    public void A_navigator_drops_off_the_deck_through_the_air_and_walks_on()
    {
        var navigator = new Navigator { Destination = OnTheGround };
        var body = Place(OnTheDeck, navigator);
        var (flights, airborne) = (0, false);
        for (var frame = 0; frame < 8 * 60 && !navigator.HasArrived; frame++)
        {
            Frames(1);
            // Counts the frames on which a link begins, not those spent on it: off, on, on, off
            // adds one.
            flights += navigator.IsOnLink && !airborne ? 1 : 0;
            airborne = navigator.IsOnLink;
            var isOnAFloor = MathF.Abs(body.Position.Y) < 0.01f || MathF.Abs(body.Position.Y - OnTheDeck.Y) < 0.01f;
            Assert.True(airborne || isOnAFloor, $"{body.Position} is in the air without jumping");
            // The ball hangs 1 m above the feet and reaches from 0.75 to 1.25 m, so the floor
            // underfoot is not taken for a wall but the side of the 1.5 m deck is.
            Assert.False(Run.Physics.Overlaps(Convex.Ball(0.25f), body.Position + Vector3.UnitY, LayerSet.All), $"{body.Position} is in a wall");
        }

        Assert.True(navigator.HasArrived);
        AssertNear(OnTheGround, body.Position, 0.05f);
        Assert.Equal(1, flights);
    }

    [Fact]
    public void A_navigator_that_cannot_climb_back_halts_below_the_ledge()
    {
        var navigator = new Navigator { Destination = OnTheDeck };
        var body = Place(OnTheGround, navigator);

        Seconds(6);

        Assert.Equal(0, body.Position.Y, 0.01f);
        // The deck's near edge is 2 m from its centre, so 3 m on the flat means the navigator came
        // up to the foot of the ledge instead of staying at its start, 7 m off in z.
        AssertNear(OnTheDeck.Flat, body.Position.Flat, 3);
        Assert.Equal(Vector3.Zero, navigator.Velocity);
    }

    [Fact]
    public void A_navigator_climbs_the_ladder_straight_up_the_face_and_back_down_without_entering_the_loft()
    {
        var navigator = new Navigator { Destination = OnTheLoft };
        var body = Place(OnTheGround, navigator);
        var highest = 0f;
        foreach (var goal in (ReadOnlySpan<Vector3>)[OnTheLoft, OnTheGround])
        {
            navigator.Destination = goal;
            // At least one frame runs for each goal, even if HasArrived is already true when the
            // loop is entered.
            for (var frame = 0; frame < 12 * 60 && (frame == 0 || !navigator.HasArrived); frame++)
            {
                Frames(1);
                highest = MathF.Max(highest, body.Position.Y);
                Assert.False(Run.Physics.Overlaps(Convex.Ball(0.25f), body.Position + (Vector3.UnitY * 0.3f), LayerSet.All), $"{body.Position} is in the loft");
                var isOnAFloor = MathF.Abs(body.Position.Y) < 0.01f || MathF.Abs(body.Position.Y - OnTheLoft.Y) < 0.01f;
                // Away from both floor heights the navigator must be on a link and no deeper than
                // z = -6.2, a hand's breadth past the ladder's top end at -6.1.
                Assert.True(isOnAFloor || (navigator.IsOnLink && body.Position.Z > -6.2f), $"{body.Position} is in the air off the ladder");
            }

            Assert.True(navigator.HasArrived, $"never came to {goal}");
            AssertNear(goal, body.Position, 0.1f);
        }

        // Equal to the loft's height, not merely at least that: a climb that overshot the top edge
        // would fail here.
        Assert.Equal(OnTheLoft.Y, highest, 0.01f);
    }

    /// <summary>
    /// Names that match no arm give the tower, so a new spot needs an arm of its own before it is
    /// used in Ways.
    /// </summary>
    private static Vector3 Point(string name) => name switch
    {
        nameof(OnTheGround) => OnTheGround,
        nameof(OnTheDeck) => OnTheDeck,
        nameof(OnTheOtherDeck) => OnTheOtherDeck,
        nameof(OnTheBlock) => OnTheBlock,
        nameof(OnTheLoft) => OnTheLoft,
        _ => OnTheTower,
    };
}
