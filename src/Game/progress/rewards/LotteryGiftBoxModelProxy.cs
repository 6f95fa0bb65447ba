namespace Korvel;

/// <summary>The lottery's bonus boxes, from the first rows of the reward table. A kind that is not there is null.</summary>
public sealed class LotteryGiftBoxModelProxy : Singleton<LotteryGiftBoxModelProxy>
{
    private const int BoxRows = 4;

    private readonly Dictionary<GiftBoxEnum, LotteryGiftBoxModel> m_Boxes = [];

    public LotteryGiftBoxModelProxy()
    {
        var table = new ADRewardData();
        foreach (var (id, row) in table.ReadRows((id, row) => (id, row)).Take(BoxRows))
        {
            if (StringUtil.ParseName<GiftBoxEnum>(table.GetName(row)) is { } kind)
            {
                m_Boxes[kind] = new LotteryGiftBoxModel(id, kind, table.GetProps(row, AnalysisProps));
            }
        }

        LogIfMissing(GoldLotterBoxModel, nameof(GoldLotterBoxModel));
        LogIfMissing(SilverLotterBoxModel, nameof(SilverLotterBoxModel));
        LogIfMissing(CopperLotterBoxModel, nameof(CopperLotterBoxModel));
    }

    public LotteryGiftBoxModel? GoldLotterBoxModel => GetGiftBox(GiftBoxEnum.GoldBox);

    public LotteryGiftBoxModel? SilverLotterBoxModel => GetGiftBox(GiftBoxEnum.SilverBox);

    public LotteryGiftBoxModel? CopperLotterBoxModel => GetGiftBox(GiftBoxEnum.IronBox);

    public LotteryGiftBoxModel? GetGiftBox(GiftBoxEnum giftBoxEnum) => m_Boxes.GetValueOrDefault(giftBoxEnum);

    public List<GiftBoxRewardItemModel> AnalysisProps(string propSring) => RewardStrings.ParseGiftBox(propSring);

    public void SetGiftBoxIsOpen(GiftBoxEnum giftBoxEnum) => GetGiftBox(giftBoxEnum)?.IsOpen = true;

    public void ResetAllGiftBox()
    {
        foreach (var box in m_Boxes.Values.OrderBy(box => box.DrawsToOpen))
        {
            box.IsOpen = false;
        }
    }

    /// <summary>
    /// Whether a box is waiting to be opened. Draws of an earlier day open nothing: the lottery clears them as it opens.
    /// </summary>
    public bool CheckGiftBoxEnableOpen()
    {
        var player = PlayerModelProxy.Player;
        var draws = player.LastLotteryDateTime < DateTimeUtil.TodayTimeStamp ? 0 : player.LotteryCnt;
        return m_Boxes.Values.Any(box => !box.IsOpen && draws >= box.DrawsToOpen);
    }

    private void LogIfMissing(LotteryGiftBoxModel? box, string slot)
    {
        if (box is null)
        {
            Run.Log.Info($"{GetType().FullName} {slot} is null");
        }
    }
}
