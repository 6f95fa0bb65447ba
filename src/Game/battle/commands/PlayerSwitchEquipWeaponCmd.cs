/*
 * Puts a weapon into the player's loadout slot for its type, then tells the HUD to refresh that
 * slot.
 */
namespace Dumari;

public sealed class PlayerSwitchEquipWeaponCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.SwitchEquipWeapon, SwitchEquipWeapon);

    public void SwitchEquipWeapon(object? obj)
    {
        Trace(nameof(SwitchEquipWeapon));
        var list = Payload.As<System.Collections.IList>(obj);
        // Both entries are read before the player is checked, so the list must hold type and id,
        // in that order, even when nobody is playing.
        var (type, id) = (Payload.As<WeaponType>(list[0]), Payload.As<int>(list[1]));
        // A player turned zombie fights with the claws alone, whatever a reward lends him.
        if (Player is not { isInfected: false } player)
        {
            return;
        }

        // This comes before the lookup, so an id that finds no weapon still resets CurWeaponId to
        // -1 while the loadout stays as it was.
        player.PlayerWeaponsComponent?.CurWeaponId = -1;
        if (WeaponProxy.Instance.GetWeapon(id) is not { } weapon)
        {
            return;
        }

        var loadout = player.PlayerEntity;
        switch (type)
        {
            case WeaponType.Pistol:
                loadout.CurPistol = weapon;
                break;
            case WeaponType.Assault:
                loadout.CurAssault = weapon;
                break;
            case WeaponType.Sniper:
                loadout.CurSniper = weapon;
                break;
            case WeaponType.RPG:
                loadout.CurRPG = weapon;
                break;
            case WeaponType.Knife:
                loadout.CurKnife = weapon;
                // A knife is stored, but returns before the HUD refresh that the four gun types
                // reach.
                return;
            default:
                return;
        }

        ViewDispatcher.Instance.Dispatch(ViewEnum.RefreshWeaponType, HudSlot.Of(type));
    }
}
