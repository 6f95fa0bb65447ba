/*
 * Copies the payload into the player's zoomed flag; the click sounds on aiming only, player or
 * not.
 */
namespace Dumari;

public sealed class PlayerAimCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.Aim, PlayerAim);

    public void PlayerAim(object? obj)
    {
        Trace(nameof(PlayerAim));
        var aim = Payload.As<bool>(obj);
        Player?.zoomed = aim;
        if (aim)
        {
            AudioControl.PlayRSSound("btn");
        }
    }
}
