/*
 * Keeps a star box's saved threshold and opened flag under keys made from the box's name.
 * PVELevelProxy sets the flag, and once the three boxes are open it clears them and takes new
 * thresholds from StarsInRound.
 */
namespace Korvel;

/// <summary>One of the three boxes that stars open, round after round.</summary>
public sealed class PVEGiftBoxModel
{
    private const int StarsPerBox = 30;
    private const int StarsPerRound = 3 * StarsPerBox;

    private readonly Saved<int> m_OpenStarCnt;
    private readonly Saved<bool> m_IsOpened;

    /// <summary>
    /// Name and GiftBoxEnum are assigned first because the keys and the first threshold are built
    /// from them.
    /// </summary>
    public PVEGiftBoxModel(GiftBoxData box)
    {
        (Name, GiftBoxEnum, ItemList) = (box.Name, box.BoxEnum, box.ItemList);
        m_IsOpened = Saved.Flag($"PVEGiftBoxModel_IsOpened_{Name}");
        m_OpenStarCnt = Saved.Int($"PVEGiftBoxModel_OpenStarCnt_{Name}", StarsInRound(0));
        OpenStarCnt = m_OpenStarCnt.Value;
    }

    public string Name { get; }

    public GiftBoxEnum GiftBoxEnum { get; }

    public List<GiftBoxRewardItemModel> ItemList { get; }

    /// <summary>The stars that open it.</summary>
    public int OpenStarCnt { get => m_OpenStarCnt.Value; set => m_OpenStarCnt.Value = value; }

    public bool IsOpened { get => m_IsOpened.Value; set => m_IsOpened.Set(value, ViewEnum.PVEPanelGiftBoxModifyed, this); }

    /// <summary>
    /// A box whose enum value is 1 asks for 90 - 30 = 60 stars in round 0 and 180 - 30 = 150 in
    /// round 1.
    /// </summary>
    internal int StarsInRound(int round) => (StarsPerRound * (round + 1)) - (StarsPerBox * (int)GiftBoxEnum);
}
