/*
 * Passes the command on to the current player; without one, only the log line remains.
 */
namespace Dumari;

public sealed class OpenZombieBuffCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.OpenZombieBuff, OpenZombieBuff);

    public void OpenZombieBuff(object? obj)
    {
        Trace(nameof(OpenZombieBuff));
        Player?.OpenZombieBuff();
    }
}
