/*
 * Raises isReviveOver on the player and does nothing else with it; the argument is ignored.
 */
namespace Dumari;

public sealed class ReviveOverCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.ReviveOver, ReviveOver);

    public void ReviveOver(object? obj)
    {
        Trace(nameof(ReviveOver));
        Player?.isReviveOver = true;
    }
}
