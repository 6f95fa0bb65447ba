using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;
using Skirmish.Engine.Tests.Physics;

namespace Skirmish.Engine.Tests.Navigation;

/// <summary>
/// A yard with two decks 1.5 m up and no way onto them, a metre apart; a block 0.8 m high; and a tower 3 m high.
/// </summary>
public class JumpTests : PhysicsTest
{
    private static readonly Vector3 OnTheGround = new(0, 0, -4);
    private static readonly Vector3 OnTheDeck = new(-3.5f, 1.5f, 3);
    private static readonly Vector3 OnTheOtherDeck = new(3.5f, 1.5f, 3);
    private static readonly Vector3 OnTheBlock = new(5, 0.8f, -4);
    private static readonly Vector3 OnTheTower = new(-5, 3, -5);

    private readonly WalkMap _map;

    public JumpTests()
    {
        var yard = new SceneObject("Yard");
        Add(new Vector3(16, 1, 16), new Vector3(0, -0.5f, 0));
        Add(new Vector3(6, 1.5f, 4), OnTheDeck with { Y = 0.75f });
        Add(new Vector3(6, 1.5f, 4), OnTheOtherDeck with { Y = 0.75f });
        Add(new Vector3(2, 0.8f, 2), OnTheBlock with { Y = 0.4f });
        Add(new Vector3(2, 3, 2), OnTheTower with { Y = 1.5f });
        _map = WalkMap.Build(yard, LayerSet.All);
        Run.Scenes.Spawn(yard.With(new WalkArea(_map)));

        void Add(Vector3 size, Vector3 at) => yard.AddChild("Solid", at).With(new Collider(Convex.Box(size)));
    }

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
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void One_can_drop_from_a_ledge_leap_a_gap_and_climb_onto_what_is_low_but_not_back_up_a_ledge(string from, string to, bool joined) =>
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
            flights += navigator.IsOnLink && !airborne ? 1 : 0;
            airborne = navigator.IsOnLink;
            var isOnAFloor = MathF.Abs(body.Position.Y) < 0.01f || MathF.Abs(body.Position.Y - OnTheDeck.Y) < 0.01f;
            Assert.True(airborne || isOnAFloor, $"{body.Position} is in the air without jumping");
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
        AssertNear(OnTheDeck.Flat, body.Position.Flat, 3);
        Assert.Equal(Vector3.Zero, navigator.Velocity);
    }

    private static Vector3 Point(string name) => name switch
    {
        nameof(OnTheGround) => OnTheGround,
        nameof(OnTheDeck) => OnTheDeck,
        nameof(OnTheOtherDeck) => OnTheOtherDeck,
        nameof(OnTheBlock) => OnTheBlock,
        _ => OnTheTower,
    };
}
