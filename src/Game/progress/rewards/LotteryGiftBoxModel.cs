namespace Korvel;

/// <summary>A bonus box that opens once a day, after enough draws.</summary>
public sealed class LotteryGiftBoxModel(int id, GiftBoxEnum giftBoxEnum, List<GiftBoxRewardItemModel> boxItemList)
{
    private const int DrawsPerBox = 5;

    private readonly Saved<bool> m_IsOpen = Saved.Flag($"LotteryGiftBoxModel{giftBoxEnum}_IsOpen");

    public int Id => id;

    public GiftBoxEnum GiftBoxEnum => giftBoxEnum;

    public string BoxName => giftBoxEnum.ToString();

    public List<GiftBoxRewardItemModel> BoxItemList => boxItemList;

    /// <summary>5 for the copper box, 10 for the silver and 15 for the gold.</summary>
    public int DrawsToOpen => DrawsPerBox * (3 - (int)giftBoxEnum);

    public bool IsOpen
    {
        get => m_IsOpen.Value;
        set => m_IsOpen.Set(value, ViewEnum.LotteryGiftBoxIsOpenChanged, giftBoxEnum);
    }
}
