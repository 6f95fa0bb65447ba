/*
 * Routes the team map commands, whose int is a map id counted from 1; PVPMapProxy subtracts one to
 * index its list.
 */
namespace Korvel;

public sealed class PVPMapCmd : CmdBase
{
    public override void AddCmd()
    {
        AddCmd<int>(CmdEnum.PVPSwitchMap, id => PlayerModelProxy.Instance.ModifyPVPMapId(id));
        AddCmd<int>(CmdEnum.PVPMapUnLock, id => PVPMapProxy.Instance.UnLockPVPMap(id));
        AddCmd<int>(CmdEnum.PVPMapObtainMVP, id => PVPMapProxy.Instance.PVPMapObtainMVP(id));
        // Has no effect on a map without a gift box.
        AddCmd<int>(CmdEnum.PVPPanelOpenMapGiftBox, id => PVPMapProxy.Instance.OpenGiftBox(id));
    }
}
