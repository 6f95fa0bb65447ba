/*
 * Routes the zombie map commands; their int is a map id counted from 1.
 */
namespace Korvel;

public sealed class ZombieMapCmd : CmdBase
{
    public override void AddCmd()
    {
        AddCmd<int>(CmdEnum.ZombieSwitchMap, id => PlayerModelProxy.Instance.ModifyZombieMapId(id));
        AddCmd<int>(CmdEnum.ZombieMapUnLock, id => ZombieMapProxy.Instance.UnLockZombieMap(id));
    }
}
