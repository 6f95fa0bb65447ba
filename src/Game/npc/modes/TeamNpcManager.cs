using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

/// <summary>
/// The five-against-five modes: two camps that spawn at their own points, respawn, score a point a kill and win at the
/// winning score; the player revives after 3 s and then picks a weapon. Modes differ in their bots' arms and openings.
/// </summary>
public abstract class TeamNpcManager : NpcManager
{
    private const int BotHp = 150;
    private const float SpawnInvincibility = 2;
    private const float AheadOfSpawn = 3;
    private const int GrenadeOpeningChance = 15;

    public readonly List<SceneObject> m_RedNpcList = [];
    public readonly List<SceneObject> m_BlueNpcList = [];
    public float m_MovePointProbability = 50;
    public float m_MoveProbability = 80;
    public float m_ThrowGrenadesProbability = 8;
    public readonly List<SceneObject> m_RedCreatePointList = [];
    public readonly List<SceneObject> m_BlueCreatePointList = [];
    public readonly Dictionary<PVPAIInfo, SceneObject?> m_BlueNpcInfoDic = [];
    public readonly Dictionary<PVPAIInfo, SceneObject?> m_RedNpcInfoDic = [];
    public int m_RedCreatNum;
    public int m_BlueCreatNum;
    public int m_RedScore;
    public int m_BlueScore;
    public int m_WinScore = 15;
    public float m_PlayerReviveTime = 3;
    public int m_PlayerSwitchWeaponTime = 10;

    private float m_CurPlayerReviveTime;
    private int m_CurPlayerSwitchWeaponTime;
    private double m_SwitchWeaponForTiming;

    protected TeamNpcManager()
    {
        m_PvpInfoModel = GameInfoProxy.Instance.PVPInfo;
        m_PlayerInfo = m_PvpInfoModel.PlayerInfo;
        m_PlayerModel = PlayerModelProxy.Player;
        Player = CreatePlayer();
        Enlist(Player);
        m_PvpInfoModel.BlueCampAIList.ForEach(info => m_BlueNpcInfoDic.Add(info, null));
        m_PvpInfoModel.RedCampAIList.ForEach(info => m_RedNpcInfoDic.Add(info, null));
        m_WinScore = PVPInfoModel.PvpGameMin * 15;
        RedScore = 0;
        BlueScore = 0;
        AIConfig.ShootDeviation = HomePanel.isPVP ? AIConfig.PvpShootDeviation2 : AIConfig.PvpShootDeviation;
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.OpenTestWeaponPanle, false);
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.SetPlayer, Player);
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.SetGameModeIsPve, false);
        if (GameManager.ReLoadPve)
        {
            OpenSwitchWeaponPanel();
        }

        StartRadio();
    }

    public PVPInfoModel m_PvpInfoModel { get; }

    public PVPPlayerInfoModel m_PlayerInfo { get; }

    public PlayerModel m_PlayerModel { get; }

    public int RedScore
    {
        get => m_RedScore;
        set => SetScore(ref m_RedScore, value, Dumari.ViewEnum.RefreshRedScore);
    }

    public int BlueScore
    {
        get => m_BlueScore;
        set => SetScore(ref m_BlueScore, value, Dumari.ViewEnum.RefreshBlueScore);
    }

    public int WinScore { get => m_WinScore; set => m_WinScore = value; }

    protected bool PlayerIsBlue => m_PlayerInfo.Camp == PVPCamp.BLUE;

    private float CurPlayerReviveTime
    {
        get => m_CurPlayerReviveTime;
        set
        {
            if (value <= 0 && NextSpawnPoint(m_PlayerInfo.Camp) is { } point)
            {
                FPSPlayer.Instance?.Revive(point);
                ForgetPlayer();
                OpenSwitchWeaponPanel();
            }

            if (!GameManager.Instance.IsGameOver)
            {
                GamePanelMediator.GamePanelExpan?.ShowReviveTime(value / m_PlayerReviveTime);
            }

            m_CurPlayerReviveTime = value;
        }
    }

    private int CurPlayerSwitchWeaponTime
    {
        get => m_CurPlayerSwitchWeaponTime;
        set
        {
            if (!GameManager.Instance.IsGameOver)
            {
                GamePanelMediator.GamePanelExpan?.SwitchWeaponCountDown(value);
            }

            m_CurPlayerSwitchWeaponTime = value;
        }
    }

    public override void AddCreatePoint()
    {
        if (Run.Scenes.Find("PVPPoint01") is { } red)
        {
            m_RedCreatePointList.AddRange(red.Children);
        }

        if (Run.Scenes.Find("PVPPoint02") is { } blue)
        {
            m_BlueCreatePointList.AddRange(blue.Children);
        }
    }

    /// <summary>
    /// The weapon window after a revive: the revive weapon choice where <see cref="OffersReviveWeapons"/> holds, the
    /// trial-weapon offer elsewhere; the first opens when the count-down ends.
    /// </summary>
    public void OpenSwitchWeaponPanel()
    {
        CurPlayerSwitchWeaponTime = m_PlayerSwitchWeaponTime;
        m_SwitchWeaponForTiming = Run.Clock.PreciseTime;
        if (OffersReviveWeapons)
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.OpenSwitchWeaponPanle);
        }
        else
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.OpenTestWeaponPanle, true);
        }

        FPSPlayer.Instance?.isReviveOver = false;
    }

    public override void FrameFun()
    {
        base.FrameFun();
        foreach (var roster in Rosters)
        {
            Respawn(roster);
        }

        PlayerReviveCountDown();
        SwitchWeaponCountDown();
        RandomPlaySound();
    }

    /// <summary>
    /// Names are compared exactly. Dying by one's own grenade is a death and no kill. Once the match is over nothing
    /// scores any more; every kill of the frame that decides it counts whole, the victim's death with it.
    /// </summary>
    public override void KillRecord(string killName, string victimName, bool isHeadShoot)
    {
        if (IsGameOver)
        {
            return;
        }

        if (killName == victimName)
        {
            killName = "";
        }

        ScoreRoster(m_BlueNpcInfoDic, killName, victimName, () => BlueScore++);
        ScoreRoster(m_RedNpcInfoDic, killName, victimName, () => RedScore++);
        if (m_PlayerModel.CurName == killName)
        {
            m_PlayerInfo.KillNumber++;
            m_PlayerInfo.Kills++;
            if (isHeadShoot)
            {
                m_PlayerInfo.HeadKillNumber++;
            }

            if (PlayerIsBlue)
            {
                BlueScore++;
            }
            else
            {
                RedScore++;
            }
        }
        else if (m_PlayerModel.CurName == victimName)
        {
            m_PlayerInfo.DieNumber++;
        }
    }

    /// <summary>
    /// By the scores once the frame is over, a tie going to the player: so a kill that lands in the frame in which the
    /// other camp reaches the winning score, or in which the clock runs out, counts as much as one that came before.
    /// </summary>
    protected override void Decide(bool byClock)
    {
        var (own, other) = PlayerIsBlue ? (m_BlueScore, m_RedScore) : (m_RedScore, m_BlueScore);
        GameOver(own >= other);
    }

    /// <summary>Whether a revived player chooses among the revive weapons rather than being offered a weapon to try.</summary>
    protected virtual bool OffersReviveWeapons => false;

    /// <summary>The rosters in the order in which their dead are spawned again.</summary>
    protected virtual Dictionary<PVPAIInfo, SceneObject?>[] Rosters => [m_RedNpcInfoDic, m_BlueNpcInfoDic];

    /// <summary>The point where the next of the camp spawns, the player included; none on a map without them.</summary>
    protected virtual SceneObject? NextSpawnPoint(PVPCamp camp)
    {
        var points = camp == PVPCamp.BLUE ? m_BlueCreatePointList : m_RedCreatePointList;
        ref var counter = ref camp == PVPCamp.BLUE ? ref m_BlueCreatNum : ref m_RedCreatNum;
        if (points.Count == 0)
        {
            return null;
        }

        var index = FreePointIndex(points, counter % points.Count, camp == PVPCamp.BLUE ? m_RedNpcList : m_BlueNpcList);
        counter = (index + 1) % points.Count;
        return points[index];
    }

    /// <summary>Puts the player on its camp's side and hands the aim assist the other camp.</summary>
    protected virtual void Enlist(SceneObject player)
    {
        if (PlayerIsBlue)
        {
            m_BlueNpcList.Add(player);
            SmoothMouseLook.Instance?.SetNpcList(m_RedNpcList, LayerSet.Of(Layers.RedBody, Layers.World));
        }
        else
        {
            m_RedNpcList.Add(player);
            SmoothMouseLook.Instance?.SetNpcList(m_BlueNpcList, LayerSet.Of(Layers.BlueBody, Layers.World));
        }
    }

    /// <summary>The next action of a bot whose action is done, by the table that Team, Sniper, Personal and Annihilate share.</summary>
    protected override ActionEnum? NextAction(Npc npc, int roll) => npc.CurActionLabel switch
    {
        ActionEnum.Idle or ActionEnum.RandonMove or ActionEnum.SquatIdle => MovePoint(npc, roll),
        ActionEnum.MoveToHidePoint or ActionEnum.HoldGrenadeMoveToHidePoint => roll < m_MoveProbability ? ActionEnum.RandonMove
            : Run.Random.Int(0, 100) < AIConfig.SquatRate ? ActionEnum.SquatIdle : ActionEnum.Idle,
        ActionEnum.FindPlayer or ActionEnum.Reload or ActionEnum.MoveReload or ActionEnum.ThrowGrenades =>
            !npc.HasAtkTarget() ? MovePoint(npc, roll) : roll < m_MoveProbability || IsNear(npc) ? ActionEnum.MoveRunShoot : ActionEnum.Shoot,
        ActionEnum.Shoot or ActionEnum.MoveRunShoot or ActionEnum.SquatShoot => !npc.HasAtkTarget() ? MovePoint(npc, roll) : Combat(npc, roll),
        ActionEnum.Die => Bury(npc),
        ActionEnum.Escape => npc.ActionManager.PreAction?.Label == ActionEnum.Reload ? ActionEnum.Idle : ActionEnum.Reload,
        _ => null,
    };

    protected ActionEnum MovePoint(Npc npc, int roll) => CoverMove(npc, roll, m_MovePointProbability);

    /// <summary>Spawns a roster bot at the point, armed and on its way to cover ahead of it.</summary>
    protected virtual Npc CreateNpc(string name, SceneObject createPoint, PVPAIInfo aiInfo)
    {
        var look = aiInfo.Camp == PVPCamp.RED ? NpcCamp.Terrorist : NpcCamp.Police;
        var template = Run.Assets.Get<Template>($"Npc/{look}/{Run.Random.Int(0, 3)}");
        var body = Run.Scenes.Spawn(template, createPoint.Position, createPoint.Rotation);
        var npc = body.Add(new Npc());
        var (camp, own, enemies) = SideFor(look);
        npc.Init(name, AvoidPointList, enemies, camp, BotHp, 1, false, false, SpawnInvincibility);
        own.Add(body);
        (aiInfo.Camp == PVPCamp.RED ? m_RedNpcInfoDic : m_BlueNpcInfoDic)[aiInfo] = body.Root;
        body.Position = createPoint.Position;
        body.Find<Navigator>()?.Halt();
        npc.SetEquipWeapon(Weapon(), 0.65f);
        if (FirstMoveTarget(createPoint) is { } target)
        {
            npc.SetTargetPosition(target);
        }

        npc.ActionManager.ExcuteNewState(Opening());
        NpcList.Add(npc);
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.AddNpcToRader, new List<object> { body, ShowsAsEnemy(aiInfo) });
        return npc;
    }

    /// <summary>For a bot dressed as <paramref name="look"/>: the camp it fights for, the list it stands in and its enemies.</summary>
    protected virtual (NpcCamp Camp, List<SceneObject> Own, List<SceneObject> Enemies) SideFor(NpcCamp look) =>
        look == NpcCamp.Terrorist ? (look, m_RedNpcList, m_BlueNpcList) : (look, m_BlueNpcList, m_RedNpcList);

    protected virtual bool ShowsAsEnemy(PVPAIInfo aiInfo) => m_PlayerInfo.Camp != aiInfo.Camp;

    /// <summary>What a bot of this mode carries: mostly rifles, some pistols and sniper rifles.</summary>
    protected virtual NpcWeapon Weapon() => MixedWeapon();

    /// <summary>A cover point more than 3 m ahead of the spawn, so that the bot first runs forward.</summary>
    protected virtual SceneObject? FirstMoveTarget(SceneObject createPoint)
    {
        var ahead = AvoidPointList.FindAll(point => Vector3.Dot(point.Position - createPoint.Position, createPoint.Forward) > AheadOfSpawn);
        return ahead.Count > 0 ? Run.Random.Pick(ahead) : AvoidPointList.Count > 0 ? Run.Random.Pick(AvoidPointList) : null;
    }

    /// <summary>Any cover point of the map, wherever it lies from the spawn.</summary>
    protected SceneObject? AnyCoverPoint() => AvoidPointList.Count > 0 ? Run.Random.Pick(AvoidPointList) : null;

    protected virtual ActionEnum Opening() =>
        Run.Random.Int(0, 100) < GrenadeOpeningChance ? ActionEnum.HoldGrenadeMoveToHidePoint : ActionEnum.MoveToHidePoint;

    private ActionEnum Combat(Npc npc, int roll)
    {
        var target = npc.GetAtkTarget();
        if (Run.Random.Int(0, 100) < AIConfig.EscapeRate && target is not null)
        {
            var position = npc.Owner.Position;
            var away = AvoidPointList.FindAll(point =>
                Vector3.Dot(target.Forward, position - target.Position) > 1
                && Vector3.DistanceSquared(position, point.Position) < AIConfig.EscapeMaxDistance);
            if (away.Count > 0)
            {
                npc.SetTargetPosition(Run.Random.Pick(away));
                return ActionEnum.Escape;
            }
        }

        return CombatRoll(npc, roll, m_MoveProbability, m_ThrowGrenadesProbability);
    }

    /// <summary>Takes a dead bot's body away; the respawn pass of the same frame brings its roster entry back.</summary>
    protected ActionEnum? Bury(Npc npc)
    {
        NpcList.Remove(npc);
        SideFor(npc.CurCamp).Own.Remove(npc.Owner);
        foreach (var roster in Rosters)
        {
            if (roster.FirstOrDefault(pair => pair.Value == npc.Owner).Key is { } info)
            {
                roster[info] = null;
            }
        }

        npc.Owner.Destroy();
        return null;
    }

    private void Respawn(Dictionary<PVPAIInfo, SceneObject?> roster)
    {
        foreach (var info in roster.Keys.ToArray())
        {
            if (roster[info] is not { IsAlive: true })
            {
                if (NextSpawnPoint(info.Camp) is not { } point)
                {
                    return;
                }

                CreateNpc(info.Name, point, info);
            }
        }
    }

    private SceneObject CreatePlayer() => SpawnPlayer(NextSpawnPoint(m_PlayerInfo.Camp));

    private void PlayerReviveCountDown()
    {
        if (FPSPlayer.Instance is not { hitPoints: < FPSPlayer.AliveHitPoints })
        {
            return;
        }

        CurPlayerReviveTime = CurPlayerReviveTime <= 0 ? m_PlayerReviveTime : CurPlayerReviveTime - Run.Clock.Delta;
    }

    private void SwitchWeaponCountDown()
    {
        if (CurPlayerSwitchWeaponTime > 0 && Run.Clock.PreciseTime + Skirmish.Engine.Timing.Clock.Tolerance - m_SwitchWeaponForTiming >= 1)
        {
            // The next second is due a second after this one was, however late the frame that showed it.
            m_SwitchWeaponForTiming += 1;
            CurPlayerSwitchWeaponTime--;
        }
    }

    private void ScoreRoster(Dictionary<PVPAIInfo, SceneObject?> roster, string killName, string victimName, Action score)
    {
        foreach (var info in roster.Keys)
        {
            if (info.Name == killName)
            {
                score();
                info.KillNumber++;
                return;
            }

            if (info.Name == victimName)
            {
                info.DieNumber++;
                return;
            }
        }
    }

    private void SetScore(ref int score, int value, Dumari.ViewEnum notification)
    {
        score = value;
        ViewDispatcher.Instance.Dispatch(notification, value);
        if (value >= m_WinScore && !IsGameOver)
        {
            EndAtFrameEnd();
        }
    }
}
