/// <summary>An estimate of what a player is worth over a week, for the test panel.</summary>
public static class LTV
{
    private const double FirstDay = 0.55;
    private static readonly double[] Retention = [0.27, 0.15, 0.11, 0.09, 0.06, 0.05, 0.04];

    public static void CountLTV()
    {
        foreach (var country in new[] { "BR", "US" })
        {
            Run.Log.Info(country + " ltv:" + (FirstDay * (1 + Retention.Sum())));
        }
    }
}
