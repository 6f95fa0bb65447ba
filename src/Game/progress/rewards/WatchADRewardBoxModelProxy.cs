namespace Korvel;

/// <summary>The entries of the reward page, each to be taken three times a day.</summary>
public sealed class WatchADRewardBoxModelProxy : Singleton<WatchADRewardBoxModelProxy>
{
    public WatchADRewardBoxModelProxy()
    {
        var table = new ADRewardData();
        RewardList = [.. table.ReadRows((id, row) => ReadEntry(table, id, row)).OfType<IWatchAdRewardModel>()];
        ResetIfNewDay();
    }

    public List<IWatchAdRewardModel> RewardList { get; }

    public List<GiftBoxData> GiftBoxDataList { get; } = [];

    public List<GiftBoxRewardItemModel> AnalysisProps(string propSring) =>
        RewardStrings.ParseGiftBox(propSring, () => RewardStrings.LogUnknownName(this));

    public void ReSetAllCurDayEnableObtainCnt() =>
        RewardList.ForEach(static entry => entry.CurDayEnableObtainCnt = WatchADRewardModel.TakesPerDay);

    /// <summary>Gives every entry its takes back when the last one was taken on another day.</summary>
    public void ResetIfNewDay()
    {
        var lastTake = PlayerModelProxy.Player.AdRewardLastObtainTime;
        if (DateTimeUtil.GetTimeStampZeroTimeStamp(lastTake) != DateTimeUtil.TodayTimeStamp)
        {
            ReSetAllCurDayEnableObtainCnt();
        }
    }

    /// <summary>
    /// Whether any entry has a take left today: on a day after the last take every entry has its takes back, whether or
    /// not they have been given back yet.
    /// </summary>
    public bool AnyTakeLeftToday =>
        DateTimeUtil.GetTimeStampZeroTimeStamp(PlayerModelProxy.Player.AdRewardLastObtainTime) != DateTimeUtil.TodayTimeStamp
        || RewardList.Exists(static entry => entry.CurDayEnableObtainCnt > 0);

    /// <summary>Uses up one take of an entry, and tells whether there is one with that id.</summary>
    public bool AdRewardObtainReward(int id)
    {
        var entry = RewardList.Find(entry => entry.Id == id);
        entry?.CurDayEnableObtainCnt -= 1;
        return entry is not null;
    }

    private WatchADRewardModel? ReadEntry(ADRewardData table, int id, string row)
    {
        var name = table.GetName(row);
        if (StringUtil.ParseName<GiftBoxEnum>(name) is { } kind)
        {
            GiftBoxDataList.Add(new GiftBoxData(kind, table.GetDisplayName(row), table.GetProps(row, AnalysisProps)));
            return new WatchADRewardBoxModel(id, GiftBoxDataList[^1]);
        }

        if (StringUtil.ParseName<PropEnum>(name) is { } prop)
        {
            return new WatchADRewardSingleModel(id, prop, table.GetDisplayName(row), table.GetProps(row, AtLeastOneProp)[0]);
        }

        Run.Log.Error($"{GetType().FullName}/ Init Error name not find in GiftBoxEnum or PropEnum name={name}");
        return null;
    }

    private List<GiftBoxRewardItemModel> AtLeastOneProp(string text) =>
        AnalysisProps(text) is [_, ..] items ? items : throw new FormatException($"\"{text}\" names no prop");
}
