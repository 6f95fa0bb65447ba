/// <summary>An opened gift box, with its rewards in the order they are shown and granted.</summary>
public sealed class GiftBoxRewardCarrier
{
    public GiftBoxEnum GiftBoxEnum { get; set; }

    public List<RewardItemCarrier> ItemList { get; set; } = [];

    /// <summary>The opener has granted the items already, and the gift-box pop-up only shows them.</summary>
    public bool IsGranted { get; init; }
}
