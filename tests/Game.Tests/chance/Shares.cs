namespace Skirmish.Game.Tests.chance;

/// <summary>
/// Draws one random choice many times and holds what comes out to its table: nothing off the table, every entry with
/// a weight drawn, and no entry's count further from its share than chance explains.
/// </summary>
public static class Shares
{
    /// <summary>How many standard deviations a count may stray: a sound draw strays this far about once in two million.</summary>
    private const double Deviations = 5;

    /// <summary>The fewest draws that an entry must expect, so that one never drawn is a fault and not bad luck.</summary>
    private const double FewestExpected = 15;

    public static void Hold<T>(string what, Func<T> draw, IReadOnlyDictionary<T, double> weights, int draws = 6000)
        where T : notnull
    {
        var counts = new Dictionary<T, int>();
        for (var index = 0; index < draws; index++)
        {
            var drawn = draw();
            counts[drawn] = counts.GetValueOrDefault(drawn) + 1;
        }

        Hold(what, counts, weights);
    }

    /// <summary>Holds counts gathered by the caller, where one draw gives several of them.</summary>
    public static void Hold<T>(string what, IReadOnlyDictionary<T, int> counts, IReadOnlyDictionary<T, double> weights)
        where T : notnull
    {
        var total = weights.Values.Sum();
        var draws = counts.Values.Sum();
        var faults = new List<string>();
        faults.AddRange(counts.Keys.Where(drawn => !weights.ContainsKey(drawn)).Select(drawn => $"{drawn} is off the table"));
        foreach (var (entry, weight) in weights)
        {
            var share = weight / total;
            var expected = draws * share;
            var spread = Math.Sqrt(draws * share * (1 - share));
            var count = counts.GetValueOrDefault(entry);
            if (weight > 0 && expected < FewestExpected)
            {
                faults.Add($"{entry} expects only {expected:0.#} of {draws} draws: draw more");
            }
            else if (weight > 0 && count == 0)
            {
                faults.Add($"{entry} is never drawn");
            }
            else if (Math.Abs(count - expected) > (Deviations * spread) + 1)
            {
                faults.Add($"{entry} came {count} times in {draws}, where its share gives {expected:0}");
            }
        }

        Assert.True(faults.Count == 0, $"{what}: {string.Join("; ", faults)}");
    }

    /// <summary>Equal weights for each of the entries.</summary>
    public static Dictionary<T, double> Even<T>(IEnumerable<T> entries) where T : notnull =>
        entries.Distinct().ToDictionary(entry => entry, _ => 1.0);
}
