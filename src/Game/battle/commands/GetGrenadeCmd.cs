/*
 * Adds the payload's count to the player's grenades through Tally.Plus; without a player it only
 * logs.
 */
namespace Dumari;

public sealed class GetGrenadeCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.GetGrenade, GetGrenade);

    public void GetGrenade(object? obj)
    {
        Trace(nameof(GetGrenade));
        if (Player is { } player)
        {
            player.PlayerEntity.GrenadeNum = Tally.Plus(player.PlayerEntity.GrenadeNum, Payload.As<int>(obj));
            // The grenade weapon holds its own count, so it is set to the new total.
            player.PlayerWeaponsComponent?.FirstGrenade?.ammo = player.PlayerEntity.GrenadeNum;
        }
    }
}
