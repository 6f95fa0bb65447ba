namespace Dumari;

// The trial offer, and the tile that takes it.
public sealed partial class GamePanel
{
    public required HudTrial ImgPveTestWeapon;
    public required Button BtnOpenTestWeapon;
    public required Picture ImgOpenTestWeaponIcon;
    public required Label TxtTrial;

    public IEnumerator<Wait> OpenPveTestWeapon(bool isOpen) => ImgPveTestWeapon.Open(isOpen);
}
