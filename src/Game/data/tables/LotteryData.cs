/// <summary>The symbols on the lottery's reels.</summary>
public sealed class LotteryData() : BaseData("Lottery.txt")
{
    public string GetRewardItems(string key) => GetText(key, "RewardItems");

    /// <summary>
    /// A weight below 0 is refused; GameTables.Check also needs the known props' weights to sum
    /// above 0.
    /// </summary>
    public int GetProbability(string key) => GetCount(key, "Probability");

    public int GetQuality(string key) => GetInt(key, "Quality");

    public int GetCount(string key) => GetCount(key, "Count");
}
