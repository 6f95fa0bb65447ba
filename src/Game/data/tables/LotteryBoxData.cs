/// <summary>An older form of the lottery's boxes. The game reads its boxes from the reward table instead.</summary>
public sealed class LotteryBoxData() : BaseData("LotteryBox.txt")
{
    public string GetRewardItems(string key) => GetText(key, "RewardItems");

    public int GetCount(string key) => GetInt(key, "Count");
}
