/*
 * Reaches the weapons through the input's FPSPlayerComponent, not through Player; if any link is
 * missing, no switch happens.
 */
namespace Dumari;

public sealed class PlayerSwitchWeaponCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.SwitchWeapon, SwitchWeapon);

    public void SwitchWeapon(object? obj)
    {
        Trace(nameof(SwitchWeapon));
        Input?.FPSPlayerComponent?.PlayerWeaponsComponent?.SwitchWeapon(Payload.As<int>(obj));
    }
}
