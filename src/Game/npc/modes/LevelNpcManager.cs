using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

/// <summary>
/// The levels that end by themselves, a campaign level and a sniper level: kill the number the level asks for. Enemies
/// come in a few at a time at points away from the player, the player may come back once, and the clock ends nothing.
/// </summary>
public abstract class LevelNpcManager : NpcManager
{
    /// <summary>Squared metres: no enemy appears this near the player, nor on a point where a bot stands.</summary>
    private const float NearPlayer = 4;

    private const float Occupied = 1;
    private const float ReviveOfferDelay = 2;

    /// <summary>Levels above this one keep three enemies about instead of two.</summary>
    private const int CrowdedAboveLevel = 30;

    public float m_MovePointProbability = 50;
    public float m_MoveProbability = 50;
    public float m_ThrowGrenadesProbability;
    public readonly List<SceneObject> m_CreatePointList = [];
    public SceneObject? m_PlayerCreatePoint;
    public string m_BotName = "BOT";
    public readonly List<SceneObject> m_EnemyNpcList = [];
    public bool isPlayerRevive;
    public int m_MaxNpcNum = 3;

    private Action? m_DelayAction;
    private float m_DelayTime;
    private bool m_AwaitingRevive;
    private bool m_Lost;

    protected LevelNpcManager()
    {
        m_PlayerModel = PlayerModelProxy.Player;
        Player = CreatePlayer();
        SmoothMouseLook.Instance?.SetNpcList(m_EnemyNpcList, LayerSet.Of(Layers.RedBody, Layers.World));
        NeedKillNum = TotalNpcNum = m_PveInfoModel.EnemyNum;
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.SetPlayer, Player);
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.SetGameModeIsPve, true);
        KillNum = 0;
        m_MovePointProbability = 100;
        m_MoveProbability = Run.Random.Int(30, 61);
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.OpenTestWeaponPanle, true);
        m_MaxNpcNum = m_PveInfoModel.CurrentLevelId > CrowdedAboveLevel ? 3 : 2;
        if (TestSetPanel.IsTestMap)
        {
            TestMapPoint(TestMapPoints());
        }
    }

    /// <summary>The level's record of the match: what it asks for and what the player did.</summary>
    public abstract PVEInfoModel m_PveInfoModel { get; }

    public PlayerModel m_PlayerModel { get; }

    public int NeedKillNum { get; set; } = 3;

    /// <summary>Enemies still to come.</summary>
    public int TotalNpcNum { get; set; } = 3;

    public int KillNum
    {
        get;
        set
        {
            ShowKills(value, NeedKillNum);
            field = value;
        }
    }

    /// <summary>The player's deaths in this match; each runs the death branch once.</summary>
    public int PlayerDieNum
    {
        get;
        set
        {
            ShowDeaths(value);
            field = value;
        }
    }

    /// <summary>Whether the revive offer is open and the match stands still for it.</summary>
    public bool IsOfferingRevive => m_AwaitingRevive;

    public override void FrameFun()
    {
        base.FrameFun();
        if (TestSetPanel.IsTestMap)
        {
            return;
        }

        SpawnEnemy();
        AfterSpawn();
        if (m_DelayTime <= 0 && m_DelayAction is { } action)
        {
            m_DelayAction = null;
            action();
        }
        else if (m_DelayTime > 0)
        {
            m_DelayTime -= Run.Clock.Delta;
        }
    }

    /// <summary>The points a map check stands a bot on: those the enemies come from.</summary>
    protected virtual List<SceneObject> TestMapPoints() => m_CreatePointList;

    /// <summary>
    /// The player's kills win the level; the player's death, by a bot, a fall or its own grenade, is one death: the first
    /// brings the revive offer, the next loses. Kills among bots change nothing, and nothing counts once it is decided.
    /// </summary>
    public override void KillRecord(string killName, string victimName, bool isHeadShoot)
    {
        if (IsGameOver)
        {
            return;
        }

        var player = m_PlayerModel.CurName;
        if (victimName == player)
        {
            PlayerDied();
        }
        else if (killName == player)
        {
            KillNum++;
            m_PveInfoModel.KillNumber++;
            if (isHeadShoot)
            {
                m_PveInfoModel.HeadKillNumber++;
            }

            if (KillNum >= NeedKillNum)
            {
                EndAtFrameEnd();
            }
        }
    }

    /// <summary>
    /// The one second chance: the match stands still until the player takes it or lets it go. An offer that did not
    /// open could never be answered, so it counts as let go rather than leave the match standing still for ever.
    /// </summary>
    public void OpenRevivePanel()
    {
        Run.Clock.Scale = 0;
        var offer = TkCommonUIData<object?, bool>.Create(null, ReviveAnswered);
        ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenResurrectionGamePanel, offer);
        if (Run.Panels.Find<ContinueGameByWatchAdPanel>() is not { TkCommonUIData: var shown } || shown != offer)
        {
            Run.Log.Warning("The revive offer did not open; the level is lost.");
            ReviveAnswered(false);
        }
    }

    protected virtual void ShowKills(int kills, int needed) =>
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshPveKillNum, $"{kills}/{needed}");

    protected virtual void ShowDeaths(int deaths)
    {
    }

    /// <summary>Runs after each frame's spawn; a campaign level sends its hunter here.</summary>
    protected virtual void AfterSpawn()
    {
    }

    protected abstract SceneObject CreatePlayer();

    /// <summary>An enemy's health on this level.</summary>
    protected abstract int EnemyHp();

    /// <summary>What an enemy of this level carries.</summary>
    protected abstract NpcWeapon EnemyWeapon();

    /// <summary>What a bot does after a wander of its own.</summary>
    protected abstract ActionEnum AfterWander(Npc npc, int roll);

    protected virtual Npc CreateNpc(string name, SceneObject createPoint)
    {
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/{NpcCamp.Terrorist}/{Run.Random.Int(0, 3)}"), createPoint.Position, createPoint.Rotation);
        var npc = body.Add(new Npc());
        npc.Init(name, AvoidPointList, Player is { } player ? [player] : [], NpcCamp.Terrorist, EnemyHp(), 1, true, false, 0);
        body.Find<Navigator>()?.Warp(createPoint.Position);
        npc.ActionManager.ExcuteNewState(ActionEnum.Idle);
        npc.SetEquipWeapon(EnemyWeapon(), 0.65f);
        NpcList.Add(npc);
        m_EnemyNpcList.Add(body);
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.AddNpcToRader, new List<object> { body, true });
        return npc;
    }

    /// <summary>The table that both kinds of level share; the wander's row is each one's own.</summary>
    protected override ActionEnum? NextAction(Npc npc, int roll) => npc.CurActionLabel switch
    {
        ActionEnum.Idle => npc.IsFindPlayer ? ActionEnum.FindPlayer : CoverMove(npc, roll),
        ActionEnum.MoveToHidePoint => npc.IsFindPlayer ? ActionEnum.FindPlayer : roll < m_MoveProbability ? ActionEnum.RandonMove : ActionEnum.Idle,
        ActionEnum.RandonMove => npc.IsFindPlayer ? ActionEnum.FindPlayer : AfterWander(npc, roll),
        ActionEnum.FindPlayer => CoverMove(npc, roll),
        ActionEnum.Shoot or ActionEnum.MoveRunShoot or ActionEnum.SquatShoot => npc.HasAtkTarget() ? CombatRoll(npc, roll, m_MoveProbability, m_ThrowGrenadesProbability) : CoverMove(npc, roll),
        ActionEnum.Reload or ActionEnum.MoveReload or ActionEnum.ThrowGrenades => !npc.HasAtkTarget() ? CoverMove(npc, roll)
            : roll < m_MoveProbability || IsNear(npc) ? ActionEnum.MoveRunShoot : ActionEnum.Shoot,
        ActionEnum.PveSniperShoot => npc.HasAtkTarget() ? ActionEnum.PveSniperAni : CoverMove(npc, roll),
        ActionEnum.PveSniperAni => npc.HasAtkTarget() ? ActionEnum.PveSniperShoot : CoverMove(npc, roll),
        ActionEnum.EscapeForPlayer => !npc.HasAtkTarget() ? CoverMove(npc, roll) : npc.IsPveSniper() ? ActionEnum.PveSniperAni : CombatRoll(npc, roll, m_MoveProbability, m_ThrowGrenadesProbability),
        ActionEnum.Die => Bury(npc),
        _ => null,
    };

    /// <summary>To a cover point where the roll allows, else a wander.</summary>
    protected ActionEnum CoverMove(Npc npc, int roll) => CoverMove(npc, roll, m_MovePointProbability);

    protected virtual void Forget(Npc npc)
    {
    }

    private ActionEnum? Bury(Npc npc)
    {
        NpcList.Remove(npc);
        Forget(npc);
        m_EnemyNpcList.Remove(npc.Owner);
        npc.Owner.Destroy();
        return null;
    }

    /// <summary>At most one a frame, while fewer than the most are about: on a point away from the player and from every bot.</summary>
    private void SpawnEnemy()
    {
        if (NpcList.Count >= m_MaxNpcNum || TotalNpcNum <= 0)
        {
            return;
        }

        var player = Player?.Position ?? Vector3.Zero;
        var candidates = new List<SceneObject>();
        foreach (var point in m_CreatePointList)
        {
            if (Vector3.DistanceSquared(point.Position, player) <= NearPlayer)
            {
                continue;
            }

            if (NpcList.Exists(npc => Vector3.DistanceSquared(npc.Owner.Position, point.Position) < Occupied))
            {
                // An occupied point also rules out those gathered before it.
                candidates.Clear();
                continue;
            }

            candidates.Add(point);
        }

        if (candidates.Count > 0)
        {
            CreateNpc(m_BotName, Run.Random.Pick(candidates));
            TotalNpcNum--;
        }
    }

    private void PlayerDied()
    {
        if (m_AwaitingRevive || m_DelayAction is not null || m_Lost)
        {
            return;
        }

        PlayerDieNum++;
        if (isPlayerRevive)
        {
            // The last kill that the level asks for may land in the same frame, before or after this death: it wins.
            m_Lost = true;
            EndAtFrameEnd();
            return;
        }

        isPlayerRevive = true;
        (m_DelayAction, m_DelayTime) = (OpenRevivePanel, ReviveOfferDelay);
        m_AwaitingRevive = true;
    }

    /// <summary>
    /// Won by the last kill that the level asks for, even in the frame of the player's last death; every kill and
    /// death of that frame counts.
    /// </summary>
    protected override void Decide(bool byClock)
    {
        if (KillNum >= NeedKillNum)
        {
            GameOver(true);
            GameAudioControl.PlaySound("ctwin");
        }
        else if (m_Lost)
        {
            GameAudioControl.PlaySound("terwin");
            GameOver(false);
        }
    }

    private void ReviveAnswered(bool revived)
    {
        m_AwaitingRevive = false;
        Run.Clock.Scale = 1;
        if (revived && FPSPlayer.Instance is { } player)
        {
            // A revive stands the player on its point; the player's own origin lies a body's height above its feet,
            // which would lift a sniper who cannot fall off its ledge higher with every revive.
            var feet = player.Owner.Position - (Vector3.UnitY * player.feetBelowOrigin);
            player.Revive(new SceneObject("RevivePoint") { Position = feet, Rotation = player.Owner.Rotation });
            ForgetPlayer();
            return;
        }

        GameAudioControl.PlaySound("terwin");
        GameOver(false);
    }
}
