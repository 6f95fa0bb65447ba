/// <summary>An opened gift box, with its rewards in the order they are shown and granted.</summary>
public sealed class GiftBoxRewardCarrier
{
    public GiftBoxEnum GiftBoxEnum { get; set; }

    public List<RewardItemCarrier> ItemList { get; set; } = [];
}
