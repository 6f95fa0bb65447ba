namespace Korvel;

/// <summary>A sign-in day. Rows 0 to 6 are the first round, and rows 7 to 13 every later one.</summary>
public sealed record DailyRewardModel(int Id, int RoundNumber, int Quality, List<DailyRewardItemModel> RewardItemList)
{
    /// <summary>The day within its round, counted from 0.</summary>
    public int Day => Id % PlayerModel.DaysPerSignRound;
}
