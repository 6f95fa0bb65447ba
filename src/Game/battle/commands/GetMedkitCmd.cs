/*
 * Adds the payload's count to the player's medkits through Tally.Plus; without a player it does
 * nothing beyond logging.
 */
namespace Dumari;

public sealed class GetMedkitCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.GetMedkit, GetMedkit);

    public void GetMedkit(object? obj)
    {
        Trace(nameof(GetMedkit));
        if (Player is { } player)
        {
            player.PlayerEntity.MedkitNum = Tally.Plus(player.PlayerEntity.MedkitNum, Payload.As<int>(obj));
        }
    }
}
