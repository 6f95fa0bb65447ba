/*
 * Hands the weapon name to the player's PickUpTheWeapon; without a player the payload is not even
 * read.
 */
namespace Dumari;

public sealed class PickUpWeaponCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.PickUpWeapon, PickUpWeapon);

    public void PickUpWeapon(object? obj)
    {
        Trace(nameof(PickUpWeapon));
        Player?.PickUpTheWeapon(Payload.As<string>(obj));
    }
}
