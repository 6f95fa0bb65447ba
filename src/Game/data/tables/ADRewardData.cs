/// <summary>The gift boxes and single props of the reward page.</summary>
public sealed class ADRewardData() : BaseData("ADReward.txt")
{
    public string GetName(string key) => GetText(key, "Name");

    public string GetDisplayName(string key) => GetText(key, "DisplayName");

    public int GetFreeTimes(string key) => GetInt(key, "FreeTimes");

    public List<GiftBoxRewardItemModel> GetProps(string key, Func<string, List<GiftBoxRewardItemModel>> parse) =>
        Get(key, "Props", parse);
}
