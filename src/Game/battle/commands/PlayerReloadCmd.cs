/*
 * Sets reloadPress on the input, whatever the ammunition; without an input nothing is set.
 */
namespace Dumari;

public sealed class PlayerReloadCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.Reload, PlayerReload);

    public void PlayerReload(object? obj)
    {
        Trace(nameof(PlayerReload));
        Input?.reloadPress = true;
    }
}
