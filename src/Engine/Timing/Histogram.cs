namespace Skirmish.Engine.Timing;

/// <summary>
/// Counts values for their quantiles without keeping them: its bins are made up front, so that adding allocates
/// nothing. Values below <c>binWidth * bins</c> fall in bins of that width; larger ones in bins that each start a
/// thousandth above the last, so that a value far beyond the expected is still told within a thousandth of itself
/// rather than heaped in one last bin.
/// </summary>
public sealed class Histogram
{
    /// <summary>How much each bin above the even ones starts above the last.</summary>
    private const double Growth = 1.001;

    /// <summary>The bins above the even ones: enough for values a million times the largest even one.</summary>
    private static readonly int WideBins = (int)Math.Ceiling(Math.Log(1e6) / Math.Log(Growth));

    private readonly double _binWidth;
    private readonly int _evenBins;
    private readonly double _evenTop;
    private readonly long[] _counts;

    /// <param name="binWidth">The width of the even bins, which is also the grain of every quantile told.</param>
    /// <param name="bins">How many even bins there are, from 0 up.</param>
    public Histogram(double binWidth, int bins)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(binWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bins);
        (_binWidth, _evenBins, _evenTop) = (binWidth, bins, binWidth * bins);
        _counts = new long[bins + WideBins];
    }

    /// <summary>How many values have been added.</summary>
    public long Count { get; private set; }

    /// <summary>Adds a value; a negative one counts as 0.</summary>
    public void Add(double value)
    {
        _counts[Bin(value)]++;
        Count++;
    }

    /// <summary>
    /// The value with this <paramref name="share"/> of all at or below it, as the lower edge of its bin in whole bin
    /// widths; 0 while there is none.
    /// </summary>
    public double Quantile(double share)
    {
        if (Count == 0)
        {
            return 0;
        }

        var wanted = Rank(Count, share);
        var seen = 0L;
        for (var bin = 0; bin < _counts.Length; bin++)
        {
            seen += _counts[bin];
            if (seen > wanted)
            {
                return LowerEdge(bin);
            }
        }

        return LowerEdge(_counts.Length - 1);
    }

    /// <summary>
    /// Where among <paramref name="count"/> sorted values, counted from 0, the one with this <paramref name="share"/>
    /// of all at or below it stands: the least with at least that share. The 99th of 100 values is the 99th, not the
    /// largest, and the median of an even count is the lower of the middle two.
    /// </summary>
    public static long Rank(long count, double share)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        // Rounded first: 0.99 * 300 comes out a hair above 297, whose ceiling would be a value too far.
        var atOrBelow = (long)Math.Ceiling(Math.Round(Math.Clamp(share, 0, 1) * count, 9));
        return Math.Clamp(atOrBelow - 1, 0, count - 1);
    }

    /// <summary>The value with this <paramref name="share"/> of all at or below it, of values already sorted.</summary>
    public static double Quantile(IReadOnlyList<double> sorted, double share) =>
        sorted.Count == 0 ? 0 : sorted[(int)Rank(sorted.Count, share)];

    private int Bin(double value)
    {
        if (!(value > 0))
        {
            return 0;
        }

        if (value < _evenTop)
        {
            return Math.Min((int)(value / _binWidth), _evenBins - 1);
        }

        var wide = (int)(Math.Log(value / _evenTop) / Math.Log(Growth));
        return _evenBins + Math.Min(wide, WideBins - 1);
    }

    private double LowerEdge(int bin)
    {
        if (bin < _evenBins)
        {
            return bin * _binWidth;
        }

        // In whole bin widths, as the even bins tell them: a count of triangles stays whole.
        var edge = _evenTop * Math.Pow(Growth, bin - _evenBins);
        return Math.Floor((edge / _binWidth) + 1e-9) * _binWidth;
    }
}
