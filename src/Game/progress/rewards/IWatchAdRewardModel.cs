namespace Korvel;

/// <summary>An entry of the reward page.</summary>
public interface IWatchAdRewardModel
{
    int Id { get; }

    string Name { get; }

    string DisplayName { get; }

    /// <summary>How often it can still be taken today.</summary>
    int CurDayEnableObtainCnt { get; set; }
}
