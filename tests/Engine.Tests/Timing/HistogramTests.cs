/*
 * Checks Histogram's exact ranks, its quantiles from counted bins against those of the raw values,
 * and its rounding beyond the evenly spaced bins.
 */
namespace Skirmish.Engine.Tests.Timing;

public class HistogramTests
{
    /// <summary>
    /// The rank is zero-based: the share of the count rounded up, less one, and not below 0. For
    /// 2929 values at 0.99, 2899.71 rounds up to 2900, so the rank is 2899.
    /// </summary>
    [Theory]
    [InlineData(100, 0.99, 98)]
    [InlineData(300, 0.99, 296)]
    [InlineData(2929, 0.99, 2899)]
    [InlineData(4, 0.5, 1)]
    [InlineData(5, 0.5, 2)]
    [InlineData(1, 0.99, 0)]
    [InlineData(10, 0, 0)]
    [InlineData(10, 1, 9)]
    public void A_share_stands_at_the_least_value_with_that_share_at_or_below_it(long count, double share, long rank) =>
        Assert.Equal(rank, Histogram.Rank(count, share));

    [Fact]
    public void Counted_values_tell_the_quantiles_of_the_values_themselves()
    {
        var histogram = new Histogram(binWidth: 1, bins: 1000);
        var values = Enumerable.Range(1, 100).Select(value => (double)value).ToArray();
        // Added from largest to smallest, so a quantile that leant on the order of arrival would
        // fail.
        foreach (var value in values.Reverse())
        {
            histogram.Add(value);
        }

        Assert.Equal(100, histogram.Count);
        Assert.Equal(50, histogram.Quantile(0.5));
        Assert.Equal(99, histogram.Quantile(0.99));
        Assert.Equal(99, Histogram.Quantile(values, 0.99));
        // An empty histogram answers 0 rather than throwing.
        Assert.Equal(0, new Histogram(binWidth: 1, bins: 10).Quantile(0.5));
    }

    [Theory]
    [InlineData(0.0001, 10_000, 3.5)]
    [InlineData(0.001, 100_000, 250.0)]
    [InlineData(1, 1 << 17, 400_123.0)]
    public void A_value_beyond_the_even_bins_is_told_within_a_thousandth_of_itself(double binWidth, int bins, double value)
    {
        // The even bins end at binWidth times bins, such as 0.0001 * 10,000 = 1, which 3.5 lies
        // beyond.
        var histogram = new Histogram(binWidth, bins);
        histogram.Add(value);

        var told = histogram.Quantile(0.5);
        Assert.InRange(told, value * 0.999, value);
        // The told value must still be a whole multiple of the bin width.
        Assert.Equal(told, Math.Round(told / binWidth) * binWidth, 9);
    }
}
