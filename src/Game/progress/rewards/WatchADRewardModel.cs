/*
 * Models a reward that the player earns by watching an ad, with a saved count of the takes still
 * left. The two sealed types differ only in where their name and content come from: a gift box or
 * a single prop.
 */
namespace Korvel;

public abstract class WatchADRewardModel(int id, string name, string displayName) : IWatchAdRewardModel
{
    public const int TakesPerDay = 3;

    /// <summary>
    /// The name is part of the storage key, so an entry that gets another name starts again from
    /// TakesPerDay.
    /// </summary>
    private readonly Saved<int> m_TakesLeft = Saved.Int($"WatchAdRewardModel_{name}_CurDayEnableObtainCnt", TakesPerDay);

    public int Id => id;

    public string Name => name;

    public string DisplayName => displayName;

    public int CurDayEnableObtainCnt
    {
        get => m_TakesLeft.Value;
        set => m_TakesLeft.Set(value, ViewEnum.AdRewardCurDayEnableObtainCntChange, this);
    }
}

/// <summary>An entry that is a gift box.</summary>
public sealed class WatchADRewardBoxModel(int id, GiftBoxData box) : WatchADRewardModel(id, box.Name, box.DisplayName)
{
    public GiftBoxEnum GiftBoxEnum => box.BoxEnum;

    public List<GiftBoxRewardItemModel> RewardItemList => box.ItemList;
}

/// <summary>An entry that is one kind of prop.</summary>
public sealed class WatchADRewardSingleModel(int id, PropEnum propType, string displayName, GiftBoxRewardItemModel item)
    : WatchADRewardModel(id, propType.ToString(), displayName)
{
    public PropEnum PropType => propType;

    public GiftBoxRewardItemModel RewardItem => item;
}
