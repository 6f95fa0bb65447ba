/// <summary>
/// A sniper level: the player stands at one of the map's player points and must pick off enemies placed far away, who
/// carry a pistol or a rifle and take no notice of the player until shot at.
/// </summary>
public sealed class MountainSnipeNpcManager : LevelNpcManager
{
    private const int LeastHp = 30;
    private const int HpPerLevel = 5;
    private const int MostHp = 150;

    public override PVEInfoModel m_PveInfoModel => GameInfoProxy.Instance.MountainSnipeInfo;

    public override void AddCreatePoint()
    {
        if (Run.Scenes.Find("PlayerPoint") is { Children.Count: > 0 } players)
        {
            m_PlayerCreatePoint = Run.Random.Pick(players.Children.ToList());
        }

        if (Run.Scenes.Find("EnemyPoint") is { } enemies)
        {
            m_CreatePointList.AddRange(enemies.Children);
        }
    }

    public override void AddAvoidPoint() => AvoidPointList.AddRange(m_CreatePointList);

    protected override SceneObject CreatePlayer() => SpawnPlayer(m_PlayerCreatePoint);

    /// <summary>An enemy's health once <paramref name="levelsPassed"/> levels of the chapter are behind the player.</summary>
    public static int HitPoints(int levelsPassed) => Math.Min(MostHp, LeastHp + (HpPerLevel * levelsPassed));

    protected override int EnemyHp() => HitPoints(MountainSnipeChapterProxy.Instance.GetLastChapter().LastLevelId);

    protected override NpcWeapon EnemyWeapon() => Run.Random.Int(0, 100) >= 50 ? NpcWeapon.AKMS : NpcWeapon.M9;

    protected override ActionEnum AfterWander(Npc npc, int roll) => ActionEnum.Idle;

    protected override Npc CreateNpc(string name, SceneObject createPoint)
    {
        var npc = base.CreateNpc(name, createPoint);
        npc.IsShootTarget = false;
        return npc;
    }
}
