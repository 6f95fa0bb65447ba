namespace Korvel;

public sealed class DailyRewardPanelData : PanelData;

/// <summary>The seven days of the sign-in round shown.</summary>
public sealed class DailyRewardPageData
{
    public List<DailyRewardDayData> DailyRewardDayDataList { get; } = [];

    public DailyRewardDayData? EnableSignRewardDayData { get; set; }

    /// <summary>1 for the first round's rows, 2 for those of every later round.</summary>
    public int DataListBelongRound { get; set; }
}

public sealed class DailyRewardDayData
{
    public int Id { get; init; }

    public int Day { get; init; }

    public int Quality { get; init; }

    public List<DailyRewardItemData> RewardItemList { get; } = [];

    public bool IsSigned { get; set; }

    public bool EnableSign { get; set; }
}

public sealed class DailyRewardItemData
{
    public string Name { get; init; } = "";

    public RewardItemTypeEnum RewardItemType { get; init; }

    public PropEnum PropType { get; init; }

    public WeaponEnum WeaponNameEnum { get; init; }

    public int RewardCnt { get; init; }
}
