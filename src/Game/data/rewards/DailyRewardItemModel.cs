/// <summary>One reward of a sign-in day: a prop or a weapon, the other being <c>None</c>.</summary>
public sealed record DailyRewardItemModel(
    RewardItemTypeEnum RewardItemType, PropEnum PropType, WeaponEnum WeaponNameEnum, int RewardCnt);
