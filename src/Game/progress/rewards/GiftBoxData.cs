namespace Korvel;

/// <summary>A box of the reward table. The campaign's and the maps' boxes hold the same.</summary>
public sealed record GiftBoxData(GiftBoxEnum BoxEnum, string DisplayName, List<GiftBoxRewardItemModel> ItemList)
{
    public string Name => BoxEnum.ToString();
}
