namespace Korvel;

public sealed class WatchADRewardPanelData : PanelData;

/// <summary>The ad-reward boxes as the page shows them.</summary>
public sealed class WatchADRewardPageData
{
    /// <summary>Seconds after any take before the next one is free again.</summary>
    public const int FreeWaitSeconds = 600;

    public int LastObtainRewardTime { get; set; }

    public List<IWatchAdRewardData> RewardList { get; } = [];

    public bool IsFree => DateTimeUtil.NowTimeStamp - LastObtainRewardTime >= FreeWaitSeconds;
}

/// <summary>An entry of the ad-reward page: a box or a single consumable.</summary>
public interface IWatchAdRewardData
{
    int Id { get; }

    string DisplayName { get; }

    int CurDayEnableOpenCnt { get; set; }

    string SpritePath { get; }
}

public sealed class WatchADRewardBoxData : IWatchAdRewardData
{
    public int Id { get; init; }

    public string DisplayName { get; init; } = "";

    public int CurDayEnableOpenCnt { get; set; }

    public GiftBoxEnum GiftBoxEnum { get; init; }

    public string SpritePath { get; init; } = "";

    public List<RewardItemCarrier> PreviewRewardItemList { get; } = [];

    public List<GiftBoxRewardItemModel> RewardItemList { get; } = [];
}

public sealed class WatchADRewardSingleData : IWatchAdRewardData
{
    public int Id { get; init; }

    public string DisplayName { get; init; } = "";

    public int CurDayEnableOpenCnt { get; set; }

    public PropEnum PropType { get; init; }

    public string SpritePath { get; init; } = "";

    public required GiftBoxRewardItemModel RewardItem { get; init; }
}
