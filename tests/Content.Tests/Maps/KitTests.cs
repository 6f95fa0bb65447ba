using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Maps;

/// <summary>The map kit's pieces, each laid out alone on an empty plan.</summary>
public sealed class KitTests : GameTest
{
    public static TheoryData<string, float> Pieces => new()
    {
        // The piece, and how far its drawing may stand out from its solids on any side: trims, a van's roof, a caged ladder, a stove pipe.
        { "Barrier along X", 0.1f },
        { "Barrier along Z", 0.1f },
        { "Container", 0.1f },
        { "Container turned", 0.1f },
        { "Pallet", 0.1f },
        { "PanelWall", 0.25f },
        { "Rack", 0.1f },
        { "Sign", 0.1f },
        { "Wagon", 0.3f },
        { "Flat wagon", 0.15f },
        { "StorageTank", 0.85f },
        { "Trench", 0.15f },
        { "ArchHut", 1.3f },
    };

    /// <summary>What looks solid is solid: the drawing of a piece and the solids that stand for it cover the same box.</summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_is_drawn_where_it_is_solid(string piece, float margin)
    {
        var plan = new MapPlan("Kit", Palette.Sandstone, Atmosphere.Afternoon, new Vector2(20), seed: 1);
        _ = piece switch
        {
            "Barrier along X" => plan.Barrier(from: (-3, 2), to: (4, 2)),
            "Barrier along Z" => plan.Barrier(from: (1, -4), to: (1, 3)),
            "Container" => plan.Container(at: (2, 3), yaw: 0, level: 1),
            "Container turned" => plan.Container(at: (2, 3), yaw: 90),
            "Pallet" => plan.Pallet(at: (-1, 1)),
            "PanelWall" => plan.PanelWall(from: (-5, 0), to: (5, 0)),
            "Rack" => plan.Rack(from: (0, -4), to: (0, 5)),
            "Sign" => plan.Sign(new Vector3(3, 0, -2), Compass.East, number: 8),
            "Wagon" => plan.Wagon(at: (3, 0)),
            "Flat wagon" => plan.Wagon(at: (0, 2), yaw: 0, covered: false, length: 12),
            "StorageTank" => plan.StorageTank(at: (0, 0)),
            "Trench" => plan.Trench(from: (0, -5), to: (0, 5)),
            _ => plan.ArchHut(at: (0, 0), facing: Compass.East),
        };
        var drawn = plan.Mesh.Build().Bounds;
        var root = Run.Scenes.Spawn(plan.Build(Run.Options, _ => true));
        var solid = root.Child("Walls").AllInTree<Collider>()
            .Select(Extent)
            .Aggregate((one, other) => new Bounds(Vector3.Min(one.Min, other.Min), Vector3.Max(one.Max, other.Max)));
        Assert.InRange(Largest(Vector3.Abs(drawn.Min - solid.Min)), 0, margin);
        Assert.InRange(Largest(Vector3.Abs(drawn.Max - solid.Max)), 0, margin);
    }

    /// <summary>The towns and works seen over a map's walls stand outside them on every side, a long map's too.</summary>
    [Theory]
    [InlineData("Skyline")]
    [InlineData("Outskirts")]
    public void What_stands_beyond_the_edge_stays_out_of_the_map(string piece)
    {
        var plan = new MapPlan("Kit", Palette.Freight, Atmosphere.Afternoon, new Vector2(20, 40), seed: 1);
        _ = piece == "Skyline" ? plan.Skyline(count: 24) : plan.Outskirts(count: 24);
        var inside = plan.Mesh.Build().Vertices.Where(vertex => MathF.Abs(vertex.Position.X) < 20 && MathF.Abs(vertex.Position.Z) < 40);
        Assert.Empty(inside);
    }

    /// <summary>
    /// A figure stands behind a piece, as the eye sees it: only pieces without gaps may leave it undrawn, two that meet
    /// behind the join included.
    /// </summary>
    [Theory]
    [InlineData("Wall", true)]
    [InlineData("Rack", false)]
    [InlineData("Walls that meet", true)]
    [InlineData("Walls with a gap", false)]
    [InlineData("House and wall", true)]
    public void Only_a_piece_that_nothing_shows_through_hides_what_stands_behind_it(string piece, bool hides)
    {
        var plan = new MapPlan("Kit", Palette.Freight, Atmosphere.Afternoon, new Vector2(20), seed: 1);
        _ = piece switch
        {
            "Wall" => plan.Wall(from: (0, -4), to: (0, 5)),
            "Rack" => plan.Rack(from: (0, -4), to: (0, 5)),
            "Walls that meet" => plan.Wall(from: (0, -4), to: (0, 0.5f)).Wall(from: (0, 0.5f), to: (0, 5)),
            "Walls with a gap" => plan.Wall(from: (0, -4), to: (0, 0.3f)).Wall(from: (0, 0.7f), to: (0, 5)),
            _ => plan.Wall(from: (0, -4), to: (0, 0.6f)).Block(new Vector3(0, 1.5f, 2.6f), new Vector3(2, 3, 4), Tags.Stone),
        };
        var scenery = plan.Build(new RuntimeOptions { HasWindow = true }, _ => true).FindInTree<Scenery>()
            ?? throw new InvalidOperationException("Not baked.");
        var (eye, figure) = (new Vector3(-6, 1.6f, 0.5f), new Bounds(new Vector3(3.6f, 0, 0.1f), new Vector3(4.4f, 1.8f, 0.9f)));

        scenery.CollectVisible(new Viewpoint(eye, Quaternion.Facing(figure.Centre - eye), 60, 16 / 9f), []);

        Assert.Equal(hides, scenery.Hides(figure));
    }

    private static float Largest(Vector3 gap) => MathF.Max(gap.X, MathF.Max(gap.Y, gap.Z));

    /// <summary>The box that a solid fills in the map, for solids turned by a quarter at a time.</summary>
    private static Bounds Extent(Collider collider)
    {
        var half = Vector3.Abs(Quaternion.FromAngles(0, collider.Owner.LocalAngles.Y, 0) * collider.Shape.Size) / 2;
        return new Bounds(collider.Centre - half, collider.Centre + half);
    }
}
