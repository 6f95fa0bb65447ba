/*
 * Reads the sign-in table once, when the singleton is built, into a list of days with their parsed
 * rewards.
 */
namespace Korvel;

public sealed class DailyRewardModelProxy : Singleton<DailyRewardModelProxy>
{
    public DailyRewardModelProxy()
    {
        var table = new DailyRewardData();
        DailyRewardList = table.ReadRows((id, row) =>
            new DailyRewardModel(id, table.GetNumberRound(row), table.GetQuality(row), table.GetProp(row, AnalysisProps)));
    }

    public List<DailyRewardModel> DailyRewardList { get; }

    /// <summary>
    /// The constructor hands this to GetProp to turn a row's prop text into items.
    /// </summary>
    public List<DailyRewardItemModel> AnalysisProps(string propSring) =>
        RewardStrings.ParseDaily(propSring, () => RewardStrings.LogUnknownName(this));
}
