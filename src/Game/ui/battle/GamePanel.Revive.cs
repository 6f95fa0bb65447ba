namespace Dumari;

// The weapon choice after a revive, and the shields of the invincible and reviving times.
public sealed partial class GamePanel
{
    public required HudRevive ImgSwitchWeapon;
    public required Widget ImgInvincible;
    public required Picture ImgInvincibleValue;
    public required Label TxtInvincible;
    public required Widget ImgReviveTime;
    public required Picture ImgReviveValue;
    public required Label TxtRevive;

    /// <summary>
    /// The weapon choice after a revive. It lets go of the sticks first: a finger lifted while it is up is never
    /// seen, and would walk or turn the player on for ever once it closes.
    /// </summary>
    public void OpenSwitchWeaponPanle(WeaponType weaponType)
    {
        Sticks.DropFingers();
        m_Controls.Release();
        ImgSwitchWeapon.Open(weaponType);
    }

    public void SwitchWeaponCountDown(int time) => ImgSwitchWeapon.CountDown(time);

    public void HideSwitchWeaponPanle()
    {
        OfferModeTip();
        ImgSwitchWeapon.Hide();
    }

    public void ShowInvincibleTime(float time)
    {
        ImgInvincible.Active = time > 0;
        ImgInvincibleValue.Fill = time;
    }

    public void ShowReviveTime(float time)
    {
        ImgReviveTime.Active = time > 0;
        ImgReviveValue.Fill = time;
    }
}
