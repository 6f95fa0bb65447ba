using Skirmish.Engine.Physics;

/// <summary>
/// Everyone against everyone: the player and the nine bots of the roster share one spawn list and one list of the
/// living, which is every bot's enemy list. Kills count per head; the clock alone ends the match.
/// </summary>
public sealed class SoloNpcManager : TeamNpcManager
{
    /// <summary>Consecutive spawns lie this many points apart, drawn anew each time.</summary>
    private const int LeastStep = 3;

    private const int MostStep = 7;

    /// <summary>Of the winning score, the share that a full score gap stands for.</summary>
    private const float GapShare = 0.4f;

    public SoloNpcManager() => m_WinScore = 15;

    /// <summary>Every living combatant, the player first.</summary>
    public List<SceneObject> m_NpcList { get; } = [];

    public List<SceneObject> m_CreatePointList { get; } = [];

    public int m_CreatNum { get; private set; }

    /// <summary>The best kill count of anybody, shown in the red slot; it only grows.</summary>
    public int HighestScore
    {
        get;
        set
        {
            field = value;
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshRedScore, value);
        }
    }

    protected override bool OffersReviveWeapons => true;

    /// <summary>Everyone in one roster: the blue bots, then the red.</summary>
    protected override Dictionary<PVPAIInfo, SceneObject?>[] Rosters => [m_BlueNpcInfoDic, m_RedNpcInfoDic];

    public override void AddCreatePoint()
    {
        if (Run.Scenes.Find("PathPoint") is { } points)
        {
            m_CreatePointList.AddRange(points.Children);
        }
    }

    /// <summary>
    /// How far the player's kills lie from the most deaths of any bot, as a share of the winning score; the next
    /// quick match aims by it.
    /// </summary>
    public float GetDifferentialRatio()
    {
        var mostDeaths = Rosters.SelectMany(roster => roster.Keys).Select(info => info.DieNumber).DefaultIfEmpty(0).Max();
        return MathF.Abs(m_PlayerInfo.KillNumber - mostDeaths) / (WinScore * GapShare);
    }

    /// <summary>
    /// A killer's kill and a victim's death, whoever they are. Dying by one's own hand, a grenade say, is a death and
    /// no kill. Nothing counts once the match is over.
    /// </summary>
    public override void KillRecord(string killName, string victimName, bool isHeadShoot)
    {
        if (IsGameOver)
        {
            return;
        }

        var player = m_PlayerModel.CurName;
        var (killerFound, victimFound) = (false, false);
        foreach (var info in Rosters.SelectMany(roster => roster.Keys))
        {
            if (!killerFound && info.Name == killName && killName != victimName)
            {
                killerFound = true;
                info.KillNumber++;
                RaiseHighest(info.KillNumber);
            }
            else if (!victimFound && info.Name == victimName)
            {
                victimFound = true;
                info.DieNumber++;
            }

            if (killerFound && victimFound)
            {
                break;
            }
        }

        if (victimName == player)
        {
            m_PlayerInfo.DieNumber++;
        }
        else if (killName == player)
        {
            m_PlayerInfo.KillNumber++;
            m_PlayerInfo.Kills++;
            if (isHeadShoot)
            {
                m_PlayerInfo.HeadKillNumber++;
            }

            RaiseHighest(m_PlayerInfo.KillNumber);
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshBlueScore, m_PlayerInfo.KillNumber);
        }
    }

    protected override SceneObject? NextSpawnPoint(PVPCamp camp)
    {
        if (m_CreatePointList.Count == 0)
        {
            return null;
        }

        var index = FreePointIndex(m_CreatePointList, m_CreatNum % m_CreatePointList.Count);
        m_CreatNum = (index + Run.Random.Int(LeastStep, MostStep + 1)) % m_CreatePointList.Count;
        return m_CreatePointList[index];
    }

    protected override void Enlist(SceneObject player)
    {
        m_NpcList.Add(player);
        SmoothMouseLook.Instance?.SetNpcList(m_NpcList, LayerSet.Of(Layers.RedBody, Layers.BlueBody, Layers.World));
    }

    /// <summary>Whatever camp a bot is dressed as, it fights for nobody: everyone else is its enemy.</summary>
    protected override (NpcCamp Camp, List<SceneObject> Own, List<SceneObject> Enemies) SideFor(NpcCamp look) =>
        (NpcCamp.None, m_NpcList, m_NpcList);

    protected override bool ShowsAsEnemy(PVPAIInfo aiInfo) => true;

    protected override SceneObject? FirstMoveTarget(SceneObject createPoint) => AnyCoverPoint();

    private void RaiseHighest(int kills)
    {
        if (HighestScore < kills)
        {
            HighestScore = kills;
        }
    }
}
