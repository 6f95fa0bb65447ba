namespace Korvel;

/// <summary>
/// The counts that the save keeps (kills, matches, MVPs, draws, rounds, consumables, fragments) go up through here: at
/// the largest number the save holds a count stays there, rather than wrap round to a large negative one.
/// </summary>
public static class Tally
{
    public static int Plus(int count, long more) => int.CreateSaturating(count + more);
}
