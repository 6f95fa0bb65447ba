/// <summary>
/// Team play that starts with daggers: weapons lie for good at the map's weapon points, and every bot, also after a
/// respawn, first runs to the one nearest its spawn to arm itself, ignoring enemies on the way unless it is hit.
/// </summary>
public sealed class AnnihilateNpcManager : TeamNpcManager
{
    /// <summary>Squared: pick-ups further than 1,000 m from a spawn are not looked for.</summary>
    private const float FarthestPickUp = 1_000_000;

    public AnnihilateNpcManager() => CreateAllWeapon();

    /// <summary>The weapon pick-ups, in the order of the map's weapon points.</summary>
    public List<SceneObject> DropWeaponList { get; } = [];

    protected override NpcWeapon Weapon() => NpcWeapon.Dagger;

    /// <summary>The nearest pick-up; of equally near ones the first.</summary>
    protected override SceneObject? FirstMoveTarget(SceneObject createPoint)
    {
        SceneObject? nearest = null;
        var best = FarthestPickUp;
        foreach (var pickUp in DropWeaponList)
        {
            var distance = Vector3.DistanceSquared(pickUp.Position, createPoint.Position);
            if (distance < best)
            {
                (nearest, best) = (pickUp, distance);
            }
        }

        return nearest;
    }

    protected override ActionEnum Opening() => ActionEnum.PickUpWeapons;

    protected override Npc CreateNpc(string name, SceneObject createPoint, PVPAIInfo aiInfo)
    {
        var npc = base.CreateNpc(name, createPoint, aiInfo);
        npc.IsShootTarget = false;
        return npc;
    }

    /// <summary>An armed bot looks for enemies again and takes cover or wanders; the rest is the team table.</summary>
    protected override ActionEnum? NextAction(Npc npc, int roll)
    {
        if (npc.CurActionLabel != ActionEnum.PickUpWeapons)
        {
            return base.NextAction(npc, roll);
        }

        npc.IsShootTarget = true;
        return MovePoint(npc, roll);
    }

    private void CreateAllWeapon()
    {
        if (Run.Scenes.Find("WeaponPoint") is not { } points)
        {
            return;
        }

        foreach (var point in points.Children)
        {
            if (DropWeapon.CreateDropWeapon(point.Position + (Vector3.UnitY * 0.5f), point.Name, true) is { } pickUp)
            {
                DropWeaponList.Add(pickUp);
            }
        }
    }
}
