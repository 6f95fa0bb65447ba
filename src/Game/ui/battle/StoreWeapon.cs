namespace Dumari;

/// <summary>A weapon's button on the store's weapon page.</summary>
public sealed class StoreWeapon : Element
{
    public required Button Btn;
    public required Picture ImgWeapon;
    public required Label TxtWeapon;
}
