/*
 * Sets crouchHold to true on each command; it never sets it back to false here.
 */
namespace Dumari;

public sealed class PlayerSquatCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.Squat, PlayerSquat);

    public void PlayerSquat(object? obj)
    {
        Trace(nameof(PlayerSquat));
        Input?.crouchHold = true;
    }
}
