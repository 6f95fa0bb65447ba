/*
 * Copies the stick's x and y to the input unscaled and drops z; it writes no log line.
 */
namespace Dumari;

public sealed class PlayerMoveCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.PlayerMove, PlayerMove);

    public void PlayerMove(object? obj)
    {
        var stick = Payload.As<Vector3>(obj);
        Input?.moveX = stick.X;
        Input?.moveY = stick.Y;
    }
}
