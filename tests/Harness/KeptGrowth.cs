namespace Skirmish.Harness;

/// <summary>
/// Follows what the game keeps, counted after each match in turn by <see cref="KeptObjects.Count"/>, and names the
/// types, each with the field that holds them, that rose at every match from the second on: what warms once, or comes
/// and goes with what a match happened to hold, never rises every time. Each holder is followed apart, so that one
/// that grows is not hidden by another of the same type that shrinks. What <paramref name="bounded"/> holders keep is
/// left out: they hold at most one of each thing that ships, or what the player is to keep. It holds no more for a
/// hundred matches than for three.
/// </summary>
public sealed class KeptGrowth(IReadOnlySet<string> bounded)
{
    private readonly Dictionary<(string Type, string Holder), (int Second, int Last, bool Rising)> _held = [];

    public int Matches { get; private set; }

    public void Add(Dictionary<string, Dictionary<string, int>> counts)
    {
        Matches++;
        if (Matches == 1)
        {
            return;
        }

        var now = counts
            .SelectMany(byType => byType.Value.Where(held => !bounded.Contains(held.Key)).Select(held => ((byType.Key, held.Key), held.Value)))
            .ToDictionary();
        foreach (var key in now.Keys.Union(_held.Keys).ToList())
        {
            var count = now.GetValueOrDefault(key);
            _held[key] = _held.TryGetValue(key, out var before)
                ? (before.Second, count, before.Rising && count > before.Last)
                : (Matches == 2 ? count : 0, count, Matches <= 3);
        }
    }

    /// <summary>What rose at every match over at least <paramref name="steps"/> matches after the second.</summary>
    public IEnumerable<string> Rising(int steps) =>
        Matches < steps + 2
            ? []
            : _held.Where(pair => pair.Value.Rising).OrderBy(pair => pair.Key).Select(pair =>
                $"{pair.Key.Type}, held by {pair.Key.Holder}: {pair.Value.Second} after match 2 rising to {pair.Value.Last} after match {Matches}");
}
