/// <summary>Team play with blades: a bot closes in on the enemy it has seen and strikes, and wanders while it sees none.</summary>
public sealed class KnifeNpcManager : TeamNpcManager
{
    /// <summary>Of a draw from 0 to 29, those above this give a katana, the rest a dagger.</summary>
    private const int DaggerDraws = 14;

    protected override NpcWeapon Weapon() => Run.Random.Int(0, 30) > DaggerDraws ? NpcWeapon.Katana : NpcWeapon.Dagger;

    protected override SceneObject? FirstMoveTarget(SceneObject createPoint) => AnyCoverPoint();

    protected override ActionEnum Opening() => ActionEnum.MoveToHidePoint;

    /// <summary>A blade's table: no shot, reload, throw, crouch or flight, only the chase, the strike and the wander.</summary>
    protected override ActionEnum? NextAction(Npc npc, int roll) => npc.CurActionLabel switch
    {
        ActionEnum.Idle or ActionEnum.RandonMove or ActionEnum.SquatIdle => MovePoint(npc, roll),
        ActionEnum.MoveToHidePoint or ActionEnum.Escape => ActionEnum.RandonMove,
        ActionEnum.MoveToEnemy => npc.HasAtkTarget() ? ActionEnum.KnifeAtk : ActionEnum.RandonMove,
        ActionEnum.KnifeAtk => npc.HasAtkTarget() ? ActionEnum.MoveToEnemy : ActionEnum.RandonMove,
        ActionEnum.Die => Bury(npc),
        _ => null,
    };
}
