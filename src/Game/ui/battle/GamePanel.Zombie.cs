namespace Dumari;

// The controls of a player turned zombie.
public sealed partial class GamePanel
{
    public required HudZombie ZombieCorner;

    /// <summary>
    /// The claws take the place of every gun: no tile, key or window lends one any more, and the card of the gun held
    /// before the bite goes with its rounds, which the claws have none of.
    /// </summary>
    public void ChangeZombieUI()
    {
        foreach (var widget in (ReadOnlySpan<Widget>)[WeaponCorner.BtnAutomatic, WeaponCorner.BtnSniper, WeaponCorner.BtnBlasting, WeaponCorner.BtnPistol, BtnGrenade, BtnChangeWeapon, BtnChangeWeapon2, WeaponCorner.BtnReload, WeaponCorner.CurWeapon, WorldMarks.ImgNpcPos.Parent ?? WorldMarks.ImgNpcPos, Sticks.ImgAimR, Sticks.ImgFireR, Sticks.ImgAimL, Sticks.ImgFireL, BtnOpenTestWeapon])
        {
            widget.Active = false;
        }

        if (ImgPveTestWeapon.Active)
        {
            ImgPveTestWeapon.Active = false;
            BattleOffers.HideBanners();
        }

        ImgZombieHpBg.Active = true;
        ZombieCorner.Turn();
    }

    public void ZombieBuffing(bool b) => ZombieCorner.Buffing(b);

    public void ZombieSkillCD(float value) => ZombieCorner.SkillCD(value);

    public void ZombieCountDown(float value) => ZombieCorner.CountDown(value);

    public void ZombieAttackUp(int value) => ZombieCorner.AttackUp(value);
}
