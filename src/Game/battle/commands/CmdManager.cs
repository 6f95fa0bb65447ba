/*
 * Constructs one instance of each battle command and keeps no reference to it; each class's AddCmd
 * ties its own handler to one CmdEnum id. A new command therefore needs a line in Init as well as
 * its enum value and class.
 */
namespace Dumari;

/// <summary>Builds the nineteen battle commands, in the order of their ids.</summary>
public sealed class CmdManager : CmdManagerBase
{
    public override void Init()
    {
        _ = new PlayerMoveCmd();
        _ = new PlayerRotateCmd();
        _ = new PlayerSwitchWeaponCmd();
        _ = new PlayerFireCmd();
        _ = new PlayerReloadCmd();
        _ = new PlayerSquatCmd();
        _ = new PlayerJumpCmd();
        _ = new PlayerGrenadeCmd();
        _ = new PlayerMedkitCmd();
        _ = new PlayerAimCmd();
        _ = new PlayerSwitchEquipWeaponCmd();
        _ = new GamePauseCmd();
        _ = new SupplyAmmoCmd();
        _ = new PickUpWeaponCmd();
        _ = new SwitchNextWeaponCmd();
        _ = new ReviveOverCmd();
        _ = new GetGrenadeCmd();
        _ = new GetMedkitCmd();
        _ = new OpenZombieBuffCmd();
    }
}
