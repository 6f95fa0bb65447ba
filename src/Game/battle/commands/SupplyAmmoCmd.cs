/*
 * Asks the player's weapons component to supply all ammo; without a player or component, it only
 * logs.
 */
namespace Dumari;

public sealed class SupplyAmmoCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.SupplyAmmo, SupplyAmmo);

    public void SupplyAmmo(object? obj)
    {
        Trace(nameof(SupplyAmmo));
        Player?.PlayerWeaponsComponent?.SupplyAllAmmo();
    }
}
