/// <summary>The sign-in rewards: seven days of the first round, then seven of every later one.</summary>
public sealed class DailyRewardData() : BaseData("DailyReward.txt")
{
    public List<DailyRewardItemModel> GetProp(string key, Func<string, List<DailyRewardItemModel>> parse) =>
        Get(key, "Prop", parse);

    public int GetNumberRound(string key) => GetInt(key, "NumberRound");

    public int GetQuality(string key) => GetInt(key, "Quality");
}
