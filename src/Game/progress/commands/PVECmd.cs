/*
 * Routes the mission page's commands: the chosen level goes straight into the player's save, the
 * others to PVELevelProxy.
 */
namespace Korvel;

public sealed class PVECmd : CmdBase
{
    public override void AddCmd()
    {
        AddCmd<int>(CmdEnum.PVESwitchLevel, id => PlayerModelProxy.Player.CurPVELevelId = id);
        AddCmd<GiftBoxEnum>(CmdEnum.PVEPanelOpenMapGiftBox, box => PVELevelProxy.Instance.OpenGiftBox(box));
        AddCmd<int>(CmdEnum.PVELevelIsReceiveCoin, id => PVELevelProxy.Instance.LevelIsReceiveCoin(id));
    }
}
