namespace Skirmish.Engine.Animation;

/// <summary>Finds a value's place among rising stops.</summary>
public static class Stops
{
    /// <summary>The stops on either side and the share of the way between them; beyond an end, that end twice.</summary>
    public static (int From, int To, float Mix) Around(ReadOnlySpan<float> stops, float value)
    {
        var from = 0;
        while (from + 1 < stops.Length && stops[from + 1] <= value)
        {
            from++;
        }

        return from + 1 < stops.Length && value > stops[from]
            ? (from, from + 1, Maths.ShareOf(value, stops[from], stops[from + 1]))
            : (from, from, 0);
    }
}
