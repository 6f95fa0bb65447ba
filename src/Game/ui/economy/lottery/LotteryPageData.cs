/*
 * Holds what the lottery page draws from: reel symbols, coin balance, draw count and gift boxes.
 * LotteryPanel puts in a fresh LotteryPageData as it initialises, before it registers its
 * mediator, and then builds its boxes and reels from it.
 */
namespace Korvel;

/// <summary>The lottery as its page shows it.</summary>
public sealed class LotteryPageData
{
    /// <summary>
    /// LotteryPanel checks the balance against this and charges it.
    /// </summary>
    public const int DrawPrice = 1000;

    public List<LotteryItemData> LotteryItemList { get; } = [];

    public int PlayerCoinCnt { get; set; }

    public int LotteryCostCoin { get; set; } = DrawPrice;

    public int CurrLotteryCnt { get; set; }

    public LotteryGiftBoxData? CopperGiftBoxData { get; set; }

    public LotteryGiftBoxData? SilverBoxGiftBoxData { get; set; }

    public LotteryGiftBoxData? GoldBoxGiftBoxData { get; set; }

    /// <summary>
    /// Built anew at each read, in copper, silver, gold order; a box still null is left out.
    /// </summary>
    public IEnumerable<LotteryGiftBoxData> Boxes =>
        new[] { CopperGiftBoxData, SilverBoxGiftBoxData, GoldBoxGiftBoxData }.OfType<LotteryGiftBoxData>();

    /// <summary>
    /// Null when no box that is set has this kind.
    /// </summary>
    public LotteryGiftBoxData? Box(GiftBoxEnum box) => Boxes.FirstOrDefault(data => data.GiftBoxEnum == box);
}

/// <summary>One symbol of the reels.</summary>
public sealed class LotteryItemData
{
    public int Id { get; set; }

    public int Probability { get; set; }

    public string DisplayName { get; set; } = "";

    public int Quality { get; set; }

    public string SpritePath { get; set; } = "";

    public PropEnum PropType { get; set; }

    public int RewardCnt { get; set; }
}

/// <summary>One of the three boxes that the day's draws open.</summary>
public sealed class LotteryGiftBoxData
{
    public GiftBoxEnum GiftBoxEnum { get; set; }

    public int Id { get; set; }

    public bool IsOpen { get; set; }

    public string Name { get; set; } = "";

    /// <summary>
    /// The box's button works only while this is true and IsOpen is false.
    /// </summary>
    public bool EnableOpen { get; set; }

    public int EnableOpenLotteryCnt { get; set; }

    public List<GiftBoxRewardItemModel> RewardPropList { get; set; } = [];
}

public sealed class LotteryPanelData : PanelData;
