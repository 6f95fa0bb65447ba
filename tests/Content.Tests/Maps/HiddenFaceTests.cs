using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Maps;

/// <summary>What the scenery hands the driver leaves out the faces that no eye can reach, and only those.</summary>
public sealed class HiddenFaceTests : GameTest
{
    /// <summary>
    /// A house alone, then with another built against its north side: the windows, shutters and walls where the two
    /// meet are no longer drawn, and everything of it away from there still is, the windows set into its other walls
    /// with it.
    /// </summary>
    [Fact]
    public void Faces_between_two_houses_of_a_row_are_left_out_and_the_rest_kept()
    {
        var alone = Triangles(plan => plan.House(at: (0, -2.5f), size: (6, 5), floors: 2));
        var row = Triangles(plan =>
        {
            plan.House(at: (0, -2.5f), size: (6, 5), floors: 2);
            plan.House(at: (0, 3), size: (8, 6), floors: 2);
        });

        // The house stands on -5 to 0 along Z and is 7 m tall; its neighbour starts at 0 and is wider. A band that runs
        // along the neighbour's whole face shows beyond the house, and so is drawn.
        var join = new Bounds(new Vector3(-2.5f, 0.3f, -0.6f), new Vector3(2.5f, 6.5f, 0.6f));
        var atTheJoin = row.Where(triangle => Holds(join, triangle.Bounds)).ToList();
        var lost = alone.Where(triangle => triangle.Middle.Z < -1.6f && triangle.Middle.Y > 0.05f && !row.Contains(triangle)).ToList();

        Assert.True(alone.Count(triangle => Holds(join, triangle.Bounds)) > 100, "the house alone has a face to the north");
        Assert.True(atTheJoin.Count == 0, $"{atTheJoin.Count} triangles drawn at the join, such as one about {atTheJoin.FirstOrDefault().Middle}");
        Assert.True(lost.Count == 0, $"{lost.Count} triangles away from the join gone, such as one about {lost.FirstOrDefault().Middle}");
    }

    /// <summary>
    /// No window, door or niche is set a metre deep into anything, so a triangle that lies a metre or more within an
    /// occluder on every side is out of sight wherever the eye is, and only costs the driver its work. A map draws no
    /// more of them than the few it is known to, on three maps, which are yet to be traced to their pieces.
    /// </summary>
    [Theory]
    [InlineData("Brick", 9)]
    [InlineData("SmallTown", 0)]
    [InlineData("Transfer", 4)]
    [InlineData("SnowMountain", 5)]
    [InlineData("SnowBase", 0)]
    [InlineData("SnowNight", 0)]
    [InlineData("StoreHouse", 0)]
    [InlineData("DustBase", 0)]
    public void No_map_draws_triangles_deep_within_matter(string name, int known)
    {
        var occluders = MapAssets.Plans[name]().Drawing().Occluders;
        var buried = Triangles(MapAssets.Plans[name]())
            .Where(triangle => Array.Exists(occluders, occluder => Holds(occluder, new Bounds(triangle.Bounds.Min - Vector3.One, triangle.Bounds.Max + Vector3.One))))
            .ToList();
        Assert.True(buried.Count <= known, $"{buried.Count} triangles drawn deep within matter, such as one about {buried.FirstOrDefault().Middle}");
    }

    /// <summary>Every map has a row in <see cref="No_map_draws_triangles_deep_within_matter"/>.</summary>
    [Fact]
    public void Every_map_is_looked_into()
    {
        var rows = typeof(HiddenFaceTests).GetMethod(nameof(No_map_draws_triangles_deep_within_matter))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(row => (string)row.GetData(null!).First()[0]);
        Assert.Equal(MapAssets.Plans.Keys.Order(), rows.Order());
    }

    private static bool Holds(Bounds outer, Bounds inner) =>
        Vector3.Min(outer.Min, inner.Min) == outer.Min && Vector3.Max(outer.Max, inner.Max) == outer.Max;

    /// <summary>The triangles that the scenery of the plan draws, by their middles to the millimetre.</summary>
    private static HashSet<(Vector3 Middle, Bounds Bounds)> Triangles(Action<MapPlan> build)
    {
        var plan = new MapPlan("Row", Palette.Sandstone, Atmosphere.Afternoon, new Vector2(20), seed: 1);
        build(plan);
        return Triangles(plan);
    }

    private static HashSet<(Vector3 Middle, Bounds Bounds)> Triangles(MapPlan plan)
    {
        var scenery = plan.Build(new RuntimeOptions { HasWindow = true }, _ => true).FindInTree<Scenery>()
            ?? throw new InvalidOperationException("Not baked.");
        HashSet<(Vector3, Bounds)> triangles = [];
        foreach (var mesh in scenery.Chunks.Select(chunk => chunk.Mesh))
        {
            for (var index = 0; index < mesh.Indices.Length; index += 3)
            {
                var (a, b, c) = (mesh.Vertices[mesh.Indices[index]].Position, mesh.Vertices[mesh.Indices[index + 1]].Position,
                    mesh.Vertices[mesh.Indices[index + 2]].Position);
                var bounds = Bounds.Empty.Including(a).Including(b).Including(c);
                _ = triangles.Add((Vector3.Round((a + b + c) / 3 * 1000) / 1000, new Bounds(Vector3.Round(bounds.Min * 1000) / 1000, Vector3.Round(bounds.Max * 1000) / 1000)));
            }
        }

        return triangles;
    }
}
