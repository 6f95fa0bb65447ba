namespace Korvel;

/// <summary>
/// A result window that the lottery page carries, for one item, a box or weapon fragments. The page shows its
/// results through the gift-box pop-up and the coin banner instead, so nothing opens this one.
/// </summary>
public sealed class LotteryResultPop : Element
{
    public required Widget BackgroundImg, Item, First;
    public required Picture ImgItem, ImgBox, ImgWeaponPiece;
    public required Label TexCount;
    public required Button BtConfirm;
}

/// <summary>The group of the page's three day boxes, which the page's entrance moves as one.</summary>
public sealed class LotteryPanelGiftBoxRoot : Element
{
    public required LotteryGiftBox GiftBoxOne, GiftBoxTwo, GiftBoxThree;
}
