/// <summary>Something that a gift box may hold: its count's bounds, its chance and a <see cref="RewardQuality"/> number.</summary>
public sealed record GiftBoxRewardItemModel(PropEnum PropType, int ButtomNumber, int TopNumber, float Probability, int Quality)
{
    /// <summary>A box never holds a whole weapon.</summary>
    public RewardItemTypeEnum RewardItemType => RewardItemTypeEnum.Prop;
}
