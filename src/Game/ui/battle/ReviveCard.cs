namespace Dumari;

/// <summary>One weapon offered after a revive, with its way to be equipped.</summary>
public sealed class ReviveCard : Element
{
    public required Picture ImgIcon;
    public required Label TxtName;
    public required Widget ImgEquipped;
    public required Label TxtEquipped;
    public required Button BtnEquip;
    public required Button BtnEquipAds;
}
