/*
 * Leaves the choice of the next weapon to the player's own SwitchNextWeapon; the argument is
 * ignored.
 */
namespace Dumari;

public sealed class SwitchNextWeaponCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.SwitchNextWeapon, SwitchNextWeapon);

    public void SwitchNextWeapon(object? obj)
    {
        Trace(nameof(SwitchNextWeapon));
        Player?.SwitchNextWeapon();
    }
}
