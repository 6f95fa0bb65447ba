namespace Korvel;

/// <summary>The plain list of mission levels, and the star boxes, whose contents are also the chapters' gifts.</summary>
public sealed class PVELevelProxy : LevelListProxy<PVELevelProxy, PVELevelModel>
{
    private readonly Dictionary<GiftBoxEnum, PVEGiftBoxModel> m_Boxes = [];

    public PVELevelProxy()
    {
        var table = new LevelDataData();
        LeveList.AddRange(table.ReadRows((id, _) => new PVELevelModel(table, id)));
        foreach (var box in WatchADRewardBoxModelProxy.Instance.GiftBoxDataList)
        {
            m_Boxes[box.BoxEnum] = new PVEGiftBoxModel(box);
        }
    }

    public PVEGiftBoxModel? IronBox => GetGiftBox(GiftBoxEnum.IronBox);

    public PVEGiftBoxModel? SilverBox => GetGiftBox(GiftBoxEnum.SilverBox);

    public PVEGiftBoxModel? GoldBox => GetGiftBox(GiftBoxEnum.GoldBox);

    /// <summary>Null when the reward table has no box of that kind.</summary>
    public PVEGiftBoxModel? GetGiftBox(GiftBoxEnum giftBoxEnum) => m_Boxes.GetValueOrDefault(giftBoxEnum);

    public void OpenGiftBox(GiftBoxEnum giftBoxEnum) => GetGiftBox(giftBoxEnum)?.IsOpened = true;

    /// <summary>Once all three boxes are open, closes them again and raises the stars they ask for.</summary>
    public void ReflashGiftBox()
    {
        if (IronBox is not { IsOpened: true } || SilverBox is not { IsOpened: true } || GoldBox is not { IsOpened: true })
        {
            return;
        }

        var round = ++PlayerModelProxy.Player.PVEGiftBoxObtainRound;
        SilverBox.IsOpened = false;
        GoldBox.IsOpened = false;
        IronBox.IsOpened = false;
        foreach (var box in (ReadOnlySpan<PVEGiftBoxModel>)[IronBox, SilverBox, GoldBox])
        {
            box.OpenStarCnt = box.StarsInRound(round);
        }
    }
}
