using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Tests.Maps;

/// <summary>
/// The drawing of every map against faces drawn twice. The renderer shades every copy wherever it looks at them, though
/// only one shows: a broad floor drawn six times over costs a view down at it as much as six floors.
/// </summary>
public sealed class SceneryFaceTests
{
    /// <summary>How near two corners lie, in metres, to be one.</summary>
    private const float SameCorner = 1e-3f;

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void No_face_of_the_scenery_is_drawn_twice(string name)
    {
        var copies = Copies(MapAssets.Plans[name]().Drawing().Mesh);
        Assert.True(copies.Count == 0, $"{copies.Count} triangles drawn again, such as one about {copies.FirstOrDefault()}");
    }

    [Fact]
    public void A_face_drawn_again_is_a_copy_and_one_beside_it_over_it_or_back_to_back_is_not()
    {
        Colour grey = new(0.5f, 0.5f, 0.5f);
        Vector3[] square = [new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), new(0, 0, 0)];
        Vector3[] beside = [.. square.Select(corner => corner + Vector3.UnitX)];
        Vector3[] above = [.. square.Select(corner => corner + (Vector3.UnitY * 0.005f))];

        Assert.Empty(Copies(Mesh.Of(mesh => mesh.Polygon(square, grey).Polygon(beside, grey).Polygon(above, grey))));
        Assert.Empty(Copies(Mesh.Of(mesh => mesh.Polygon(square, grey, twoSided: true))));
        Assert.Equal(2, Copies(Mesh.Of(mesh => mesh.Polygon(square, grey).Polygon(beside, grey).Polygon(square, grey))).Count);
    }

    /// <summary>The middles of the triangles whose corners, in the order they turn, another triangle has already.</summary>
    private static List<Vector3> Copies(Mesh mesh)
    {
        HashSet<(Corner, Corner, Corner)> seen = [];
        List<Vector3> copies = [];
        for (var triangle = 0; triangle < mesh.TriangleCount; triangle++)
        {
            var corners = new Vector3[3];
            for (var corner = 0; corner < 3; corner++)
            {
                corners[corner] = mesh.Vertices[mesh.Indices[(triangle * 3) + corner]].Position;
            }

            // The same triangle may start at any of its corners, but turns the same way: one turned back faces away.
            Corner[] rounded = [.. corners.Select(Corner.Of)];
            var first = Array.IndexOf(rounded, rounded.Min());
            if (!seen.Add((rounded[first], rounded[(first + 1) % 3], rounded[(first + 2) % 3])))
            {
                copies.Add((corners[0] + corners[1] + corners[2]) / 3);
            }
        }

        return copies;
    }

    private readonly record struct Corner(int X, int Y, int Z) : IComparable<Corner>
    {
        public static Corner Of(Vector3 point) =>
            new((int)MathF.Round(point.X / SameCorner), (int)MathF.Round(point.Y / SameCorner), (int)MathF.Round(point.Z / SameCorner));

        public int CompareTo(Corner other) => (X, Y, Z).CompareTo((other.X, other.Y, other.Z));
    }
}
