using Skirmish.Harness;

namespace Skirmish.Game.Tests.Framework;

/// <summary>What the count of kept objects calls growth: more of what is kept, never the storage that holds it.</summary>
public sealed class KeptObjectsTests
{
    private const int Matches = 10;

    private static readonly HashSet<string> NoneBounded = [];

    // What each match leaves behind.
    private static readonly Dictionary<string, Action<Keeper, int>> Keep = new()
    {
        // A table split into parts by hashed keys, as the solver keeps its contacts: a match's pair comes and goes in a
        // part that no match used before, which makes its storage then, and the storage stays.
        ["a pair that comes and goes in a fresh part"] = (keeper, match) =>
        {
            keeper.Parts[match].Add(match, new Marker());
            keeper.Parts[match].Remove(match);
        },
        ["one more thing in a list"] = (keeper, _) => keeper.Things.Add(new Marker()),
        ["one more array in a table"] = (keeper, match) => keeper.Arrays[match] = new int[1],
    };

    public static TheoryData<string, string?> Cases => new()
    {
        { "a pair that comes and goes in a fresh part", null },
        { "one more thing in a list", "KeptObjectsTests+Marker, held by Keeper.Things: 2 after match 2 rising to 10" },
        { "one more array in a table", "System.Int32[], held by Keeper.Arrays: 2 after match 2 rising to 10" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_more_of_what_is_kept_rises_at_every_match(string kept, string? rising)
    {
        var keeper = new Keeper();
        var growth = new KeptGrowth(NoneBounded);
        for (var match = 0; match < Matches; match++)
        {
            Keep[kept](keeper, match);
            growth.Add(KeptObjects.Count([(keeper, "Keeper")], _ => false, NoneBounded));
        }

        var found = growth.Rising(steps: Matches - 2).ToList();
        if (rising is null)
        {
            Assert.True(found.Count == 0, string.Join("\n", found));
        }
        else
        {
            Assert.Contains(found, line => line.Contains(rising, StringComparison.Ordinal));
            Assert.Single(found);
        }
    }

    private sealed class Marker;

    private sealed class Keeper
    {
        public Dictionary<int, Marker>[] Parts { get; } = [.. Enumerable.Range(0, Matches).Select(_ => new Dictionary<int, Marker>())];

        public List<Marker> Things { get; } = [];

        public Dictionary<int, int[]> Arrays { get; } = [];
    }
}
