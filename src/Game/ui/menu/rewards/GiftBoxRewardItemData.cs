namespace Korvel;

/// <summary>One thing a gift box may hold, and the roll that decides whether and how much of it the box gives.</summary>
public sealed class GiftBoxRewardItemData
{
    public RewardItemTypeEnum RewardItemType { get; init; }

    public PropEnum PropType { get; init; }

    public int TopNumber { get; init; }

    public int ButtomNumber { get; init; }

    /// <summary>The chance, from 0 to 1, that a roll includes the item.</summary>
    public float Probability { get; init; }

    public int Quality { get; init; }

    public static GiftBoxRewardItemData From(GiftBoxRewardItemModel row) => new()
    {
        RewardItemType = row.RewardItemType,
        PropType = row.PropType,
        TopNumber = row.TopNumber,
        ButtomNumber = row.ButtomNumber,
        Probability = row.Probability,
        Quality = row.Quality,
    };

    /// <summary>
    /// Rolls the item: it is in the box when a draw from [0, 1) falls below its chance, fragments go to a locked
    /// weapon that they can unlock (none left: no item), and the count is drawn from the lower bound up to, not
    /// including, the upper one.
    /// </summary>
    public static RewardItemCarrier? ChangeTypeToRewardItemCarrier(GiftBoxRewardItemData item)
    {
        if (Run.Random.NextFloat() >= item.Probability)
        {
            return null;
        }

        var carrier = PropCarrier(item);
        if (item.PropType == PropEnum.Fragments && !EconomyUI.AimFragments(carrier))
        {
            return null;
        }

        carrier.RewardCnt = Run.Random.Int(item.ButtomNumber, item.TopNumber);
        return carrier;
    }

    /// <summary>What a preview shows of the item: anything that can be in the box, without a count.</summary>
    public static RewardItemCarrier? ChangeTypePreviewRewardItemCarrier(GiftBoxRewardItemData item) =>
        item.Probability <= 0 ? null : PropCarrier(item);

    /// <summary>Rolls every item of a box in order and keeps those that come out.</summary>
    public static GiftBoxRewardCarrier Roll(GiftBoxEnum box, IEnumerable<GiftBoxRewardItemData> items) => new()
    {
        GiftBoxEnum = box,
        ItemList = [.. items.Select(ChangeTypeToRewardItemCarrier).OfType<RewardItemCarrier>()],
    };

    private static RewardItemCarrier PropCarrier(GiftBoxRewardItemData item) => new()
    {
        RewardType = RewardItemTypeEnum.Prop,
        WeaponNameEnum = (WeaponEnum)(-1),
        SpritePath = ResourceConstPath.PropSpritePathDic.GetValueOrDefault(item.PropType, ""),
        Quality = item.Quality,
        PropType = item.PropType,
        DisplayName = $"{item.PropType}",
    };
}
