/// <summary>One bot's action machine, over its blackboard: one of each action, all sharing it.</summary>
public sealed class ActionManager(Dictionary<string, object> gameData)
    : ActionManagerBase<ActionEnum, Dictionary<string, object>>(gameData)
{
    protected override void InitActions()
    {
        // Reads the inherited property because using the constructor's gameData here would make
        // this class store a second reference to it.
        var data = GameData;
        // The full set is built whatever the blackboard holds, so a bot's kind plays no part here.
        // A new action class has to be added to this list to be registered by the loop below, and
        // should take the same dictionary, through which the actions see each other's values.
        NpcAction[] actions =
        [
            new IdleAction(data), new MoveToHidePointAction(data), new RandonMoveAction(data), new ReloadAction(data),
            new ShootAction(data), new MoveRunShootAction(data), new MoveReloadAction(data), new DieAction(data),
            new ThrowGrenadesAction(data), new EscapeAction(data), new SquatIdleAction(data), new SquatShootAction(data),
            new PveSniperShootAction(data), new PveSniperAniAction(data), new FindPlayerAction(data),
            new HoldGrenadeMoveToHidePointAction(data), new EscapeForPlayerAction(data), new MoveToEnemyAction(data),
            new ZombieAtkAction(data), new InfectedAction(data), new KnifeAtkAction(data), new PickUpWeaponsAction(data),
        ];
        foreach (var action in actions)
        {
            AddAction(action);
        }
    }
}
