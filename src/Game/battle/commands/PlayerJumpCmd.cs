/*
 * Sets jumpPress on the input and does not clear it here; without an input nothing is set.
 */
namespace Dumari;

public sealed class PlayerJumpCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.Jump, PlayerJump);

    public void PlayerJump(object? obj)
    {
        Trace(nameof(PlayerJump));
        Input?.jumpPress = true;
    }
}
