/// <summary>
/// A campaign level: the player starts in one of the map's groups, enemies come from that group's points with the health
/// of the level's band, and one of them at a time hunts the player.
/// </summary>
public sealed class PveNpcManager : LevelNpcManager
{
    public int m_MaxFindPlayerNum = 1;
    public int m_FindPlayerNum;

    public PveNpcManager() => m_ThrowGrenadesProbability = 8;

    public override PVEInfoModel m_PveInfoModel => GameInfoProxy.Instance.PVEInfo;

    /// <summary>One of the map's groups, chosen at random, for the player's spawn and the enemies' points.</summary>
    public override void AddCreatePoint()
    {
        if (Run.Scenes.Find("LevelPoint") is { Children.Count: > 0 } groups)
        {
            m_PlayerCreatePoint = Run.Random.Pick(groups.Children.ToList());
            m_CreatePointList.AddRange(m_PlayerCreatePoint.Children);
        }
    }

    /// <summary>A map check shows the points of every group, not only the one the player starts in.</summary>
    protected override List<SceneObject> TestMapPoints() =>
        Run.Scenes.Find("LevelPoint") is { } groups ? [.. groups.Children.SelectMany(group => group.Children)] : [];

    /// <summary>The enemies take cover at their own spawn points.</summary>
    public override void AddAvoidPoint() => AvoidPointList.AddRange(m_CreatePointList);

    protected override void ShowKills(int kills, int needed)
    {
        base.ShowKills(kills, needed);
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshBlueScore, kills);
    }

    protected override void ShowDeaths(int deaths) => ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshRedScore, deaths);

    /// <summary>A little above the group's point, so that the player drops onto the ground.</summary>
    protected override SceneObject CreatePlayer() => SpawnPlayer(m_PlayerCreatePoint, 0.3f);

    protected override int EnemyHp() =>
        LevelDifficultyManager.HitPoints(LevelDifficultyManager.instance?.levelLvList ?? LevelDifficultyManager.CampaignBands(), m_PveInfoModel.CurrentLevelId);

    protected override NpcWeapon EnemyWeapon() => MixedWeapon();

    protected override ActionEnum AfterWander(Npc npc, int roll) => roll < m_MovePointProbability ? CoverMove(npc, roll) : ActionEnum.Idle;

    /// <summary>Sends the first idle or wandering bot that is not hunting yet after the player, while hunters are few.</summary>
    protected override void AfterSpawn()
    {
        if (m_FindPlayerNum >= m_MaxFindPlayerNum || m_FindPlayerNum >= NpcList.Count)
        {
            return;
        }

        foreach (var npc in NpcList)
        {
            if (!npc.IsFindPlayer && npc.Hp > 0 && npc.CurActionLabel is ActionEnum.Idle or ActionEnum.MoveToHidePoint or ActionEnum.RandonMove)
            {
                npc.IsFindPlayer = true;
                npc.ActionManager.ExcuteNewState(ActionEnum.FindPlayer);
                if (++m_FindPlayerNum >= m_MaxFindPlayerNum)
                {
                    return;
                }
            }
        }
    }

    protected override void Forget(Npc npc)
    {
        if (npc.IsFindPlayer)
        {
            m_FindPlayerNum--;
        }
    }
}
