/*
 * Forwards the pause command to GameManager, ignoring the argument and needing no player.
 */
namespace Dumari;

public sealed class GamePauseCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.GamePause, GamePause);

    public void GamePause(object? obj)
    {
        Trace(nameof(GamePause));
        GameManager.Instance.GamePause();
    }
}
