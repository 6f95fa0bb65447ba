/// <summary>Team play in which every bot carries a sniper rifle and may first run anywhere, even behind its spawn.</summary>
public sealed class SnipeNpcManager : TeamNpcManager
{
    protected override NpcWeapon Weapon() => NpcWeapon.AWM;

    protected override SceneObject? FirstMoveTarget(SceneObject createPoint) => AnyCoverPoint();
}
