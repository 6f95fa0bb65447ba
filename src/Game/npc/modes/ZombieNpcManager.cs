/*
 * Runs the infection match as a per-frame loop over two rosters, which map each bot's record to
 * its current body. The constructor enters all bots as humans without bodies; FrameFun then
 * publishes the counts, advances the infection countdown, checks for the end, and gives a body to
 * each record that lacks a living one. NextAction steers the bots, and its end states feed back
 * into the rosters: an infected human's record moves to the zombies, a dead zombie's is emptied
 * for the next frame. The body lists, which also hold the player, must change together with the
 * rosters.
 */
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

/// <summary>
/// Humans against the infected. Everyone starts human; 7 s in, two bots turn, and every human a zombie reaches turns on
/// the spot. Killed zombies come back at a spawn point, the player revives as often as it dies, human or infected. The
/// match is lost when no human is left and won when the clock runs out.
/// </summary>
public sealed class ZombieNpcManager : NpcManager
{
    private const int HumanHp = 150;
    private const int ZombieHp = 400;
    /// <summary>
    /// Serves twice: as the number of bots InfectFirst turns, and as the number of zombies that
    /// RedNum leaves without an attack bonus.
    /// </summary>
    private const int FirstInfected = 2;

    /// <summary>What a kill scores: a human's 1, an infected's 3.</summary>
    private const int HumanKill = 1;

    private const int ZombieKill = 3;

    /// <summary>
    /// Bodies now on the infected side, the player's included once it has turned; KillRecord and
    /// PlayerSpawnPoint test membership here to learn whether the player is infected.
    /// </summary>
    public readonly List<SceneObject> m_RedNpcList = [];
    public readonly List<SceneObject> m_BlueNpcList = [];
    public readonly List<SceneObject> m_RedCreatePointList = [];
    public readonly List<SceneObject> m_BlueCreatePointList = [];
    /// <summary>
    /// A null value means that the record has no body yet, which makes FrameFun spawn one. A record
    /// belongs in one of the two rosters at a time.
    /// </summary>
    public readonly Dictionary<PVPAIInfo, SceneObject?> m_BlueNpcInfoDic = [];
    public readonly Dictionary<PVPAIInfo, SceneObject?> m_RedNpcInfoDic = [];
    /// <summary>
    /// Index at which the next search for a spawn point starts; it moves on by one after each spawn
    /// and wraps at the end of the list.
    /// </summary>
    public int m_RedCreatNum;
    public int m_BlueCreatNum;
    /// <summary>
    /// Seconds from death to revival. It must be above zero, since the revive display divides by
    /// it.
    /// </summary>
    public float m_PlayerReviveTime = 3;

    private float m_CurPlayerReviveTime;
    private float m_ZombieCountDown = 7;
    /// <summary>
    /// Starts at -1, which no list count can equal, so the first frame reports its count even when
    /// that is zero.
    /// </summary>
    private int m_BlueNum = -1;
    private int m_RedNum = -1;
    private int m_AtkUp;

    public ZombieNpcManager()
    {
        m_PvpInfoModel = GameInfoProxy.Instance.PVPInfo;
        m_PlayerInfo = m_PvpInfoModel.PlayerInfo;
        m_PlayerModel = PlayerModelProxy.Player;
        // An empty list leaves the index at 0, and the spawn code checks the count before it uses
        // the index.
        if (m_BlueCreatePointList.Count > 0)
        {
            m_BlueCreatNum = Run.Random.Int(0, m_BlueCreatePointList.Count);
        }

        // Needs m_PlayerInfo, set above, to choose the spawn list. The player must enter the
        // humans' list before any bot, because InfectFirst skips the first entry to spare it.
        Player = CreatePlayer();
        m_BlueNpcList.Add(Player);
        SmoothMouseLook.Instance?.SetNpcList(m_RedNpcList, LayerSet.Of(Layers.RedBody, Layers.World));
        m_PvpInfoModel.BlueCampAIList.ForEach(info => m_BlueNpcInfoDic.Add(info, null));
        // The red camp's bots join the humans' roster too, so the zombies' roster starts empty and
        // fills only through Replace. Add throws on a duplicate, so a record may not be in both
        // camps.
        m_PvpInfoModel.RedCampAIList.ForEach(info => m_BlueNpcInfoDic.Add(info, null));
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.OpenTestWeaponPanle, true);
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.SetPlayer, Player);
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.SetGameModeIsPve, false);
        StartRadio();
        if (TestSetPanel.IsTestMap)
        {
            TestMapPoint(m_RedCreatePointList);
            TestMapPoint(m_BlueCreatePointList);
        }
    }

    public PVPInfoModel m_PvpInfoModel { get; }

    public PVPPlayerInfoModel m_PlayerInfo { get; }

    public PlayerModel m_PlayerModel { get; }

    /// <summary>The humans, whom the infected hunt: the player first, while it is one.</summary>
    public List<SceneObject> BlueList => m_BlueNpcList;

    public int BlueNum
    {
        get => m_BlueNum;
        set
        {
            // FrameFun assigns this every frame; the test keeps the screens from being told when
            // nothing changed.
            if (value != m_BlueNum)
            {
                // Sent before the field is stored, so a handler that reads BlueNum during the
                // dispatch still gets the old count.
                ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshBlueScore, value);
                m_BlueNum = value;
            }
        }
    }

    /// <summary>How many zombies there are; from the third on, each makes them all hit harder.</summary>
    public int RedNum
    {
        get => m_RedNum;
        set
        {
            if (value != m_RedNum)
            {
                // Two zombies or fewer give 0 and five give 5 - 2 = 3. It falls again when zombies
                // die, until their replacements are counted.
                AtkUp = Math.Max(0, value - FirstInfected);
                ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshRedScore, value);
                m_RedNum = value;
            }
        }
    }

    public int AtkUp
    {
        get => m_AtkUp;
        set
        {
            GamePanelMediator.GamePanelExpan?.ZombieAttackUp(value);
            m_AtkUp = value;
        }
    }

    public float ZombieCountDown
    {
        get => m_ZombieCountDown;
        set
        {
            GamePanelMediator.GamePanelExpan?.ZombieCountDown(value);
            // FrameFun stops assigning once the stored value is no longer positive, so the
            // infection starts once: 0.01 s left minus a 0.02 s frame gives -0.01, which triggers
            // it and then ends the countdown.
            if (value <= 0)
            {
                InfectFirst();
            }

            m_ZombieCountDown = value;
        }
    }

    private float CurPlayerReviveTime
    {
        get => m_CurPlayerReviveTime;
        set
        {
            // The order of the tests matters: PlayerSpawnPoint moves a spawn index, so it may run
            // only when the time is up and there is a player to revive. Without a point nobody
            // revives, and the next frame starts a full wait again.
            if (value <= 0 && FPSPlayer.Instance is { } player && PlayerSpawnPoint() is { } point)
            {
                player.Revive(point);
                m_BlueCreatNum = (m_BlueCreatNum + 1) % m_BlueCreatePointList.Count;
                ForgetPlayer();
            }

            if (!GameManager.Instance.IsGameOver)
            {
                // Passes the share of the wait that is left: 1.5 s of 3 s gives 0.5.
                GamePanelMediator.GamePanelExpan?.ShowReviveTime(value / m_PlayerReviveTime);
            }

            // After a revival this stores zero or less, which PlayerReviveCountDown reads at the
            // next death as the sign to start a full wait.
            m_CurPlayerReviveTime = value;
        }
    }

    /// <summary>Both sides spawn at the same points.</summary>
    public override void AddCreatePoint()
    {
        // Without this object both lists stay empty, and the count checks in FrameFun then skip
        // all bot spawning. The lists hold the same points but are walked with separate indexes.
        if (Run.Scenes.Find("StartPoint") is { } points)
        {
            m_RedCreatePointList.AddRange(points.Children);
            m_BlueCreatePointList.AddRange(points.Children);
        }
    }

    public override void AddAvoidPoint()
    {
        if (Run.Scenes.Find("StandPoint") is { } points)
        {
            AvoidPointList.AddRange(points.Children);
        }
    }

    public override void FrameFun()
    {
        base.FrameFun();
        // On a test map only the base's step runs: no bots, no countdown, no scores and no
        // revival.
        if (TestSetPanel.IsTestMap)
        {
            return;
        }

        // Counted before this frame's spawns and infections, so those show in the scores from the
        // next frame on.
        RedNum = m_RedNpcList.Count;
        BlueNum = m_BlueNpcList.Count;
        if (m_ZombieCountDown > 0)
        {
            ZombieCountDown = m_ZombieCountDown - Run.Clock.Delta;
        }

        if (m_BlueNpcList.Count == 0 && !IsGameOver)
        {
            EndAtFrameEnd();
        }

        if (m_RedCreatePointList.Count > 0)
        {
            // Loops over a copy of the keys, because CreateZombie writes to the roster during the
            // loop.
            foreach (var info in m_RedNpcInfoDic.Keys.ToArray())
            {
                // Matches both a null entry, left by a zombie's death, and a body that is no
                // longer alive.
                if (m_RedNpcInfoDic[info] is not { IsAlive: true })
                {
                    m_RedCreatNum = FreePointIndex(m_RedCreatePointList, m_RedCreatNum, m_BlueNpcList);
                    CreateZombie(info.Name, m_RedCreatePointList[m_RedCreatNum], info);
                    // Moves past the point just used so that the next zombie's search starts
                    // elsewhere; with four points, index 3 goes back to 0.
                    m_RedCreatNum = (m_RedCreatNum + 1) % m_RedCreatePointList.Count;
                }
            }
        }

        if (m_BlueCreatePointList.Count > 0)
        {
            foreach (var info in m_BlueNpcInfoDic.Keys.ToArray())
            {
                if (m_BlueNpcInfoDic[info] is not { IsAlive: true })
                {
                    m_BlueCreatNum = FreePointIndex(m_BlueCreatePointList, m_BlueCreatNum, m_RedNpcList);
                    CreateNpc(info.Name, m_BlueCreatePointList[m_BlueCreatNum], info);
                    m_BlueCreatNum = (m_BlueCreatNum + 1) % m_BlueCreatePointList.Count;
                }
            }
        }

        PlayerReviveCountDown();
        RandomPlaySound();
    }

    /// <summary>
    /// A human's kill scores 1 and an infected's 3, for bots and the player alike, whatever camp the player was saved
    /// with; a victim's death counts once. Nothing counts once the match is over.
    /// </summary>
    public override void KillRecord(string killName, string victimName, bool isHeadShoot)
    {
        if (IsGameOver)
        {
            return;
        }

        Score(m_BlueNpcInfoDic, killName, victimName, HumanKill);
        // Both rosters are searched because killer and victim usually stand in different ones; the
        // roster that holds the killer sets what the kill is worth.
        Score(m_RedNpcInfoDic, killName, victimName, ZombieKill);
        // Tested before the killer's name, so a player who kills itself gets a death and no kill.
        if (victimName == m_PlayerModel.CurName)
        {
            m_PlayerInfo.DieNumber++;
        }
        else if (killName == m_PlayerModel.CurName)
        {
            if (isHeadShoot)
            {
                m_PlayerInfo.HeadKillNumber++;
            }

            // KillNumber holds points and Kills holds the plain count: two kills by an infected
            // player add 6 to the one and 2 to the other.
            m_PlayerInfo.KillNumber += Player is { } player && m_RedNpcList.Contains(player) ? ZombieKill : HumanKill;
            m_PlayerInfo.Kills++;
        }
    }

    /// <summary>Won when the time ran out, even in the frame in which the last human fell: the humans held out to its end.</summary>
    protected override void Decide(bool byClock) => GameOver(byClock);

    /// <summary>The player turned, or revived as one of the infected: it is listed once among the zombies.</summary>
    public void PlayerInfected()
    {
        if (Player is not { } player)
        {
            return;
        }

        // Remove does nothing when the player has already left the humans, so a repeated call does
        // no harm.
        m_BlueNpcList.Remove(player);
        if (!m_RedNpcList.Contains(player))
        {
            m_RedNpcList.Add(player);
        }
    }

    public Npc CreateZombie(string name, SceneObject createPoint, PVPAIInfo aiInfo)
    {
        var variant = Run.Random.Int(0, 3);
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/Zombie/{variant}"), createPoint.Position, createPoint.Rotation);
        var zombie = body.Add(new ZombieNpc());
        zombie.Init(name, AvoidPointList, m_BlueNpcList, NpcCamp.Terrorist, ZombieHp, 1, false, false, 0);
        zombie.zombieID = variant;
        m_RedNpcList.Add(body);
        // Filling the entry is what keeps FrameFun from spawning another zombie for the same
        // record.
        m_RedNpcInfoDic[aiInfo] = body;
        body.Find<Navigator>()?.Warp(createPoint.Position);
        zombie.ActionManager.ExcuteNewState(ActionEnum.Idle);
        NpcList.Add(zombie);
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.AddNpcToRader, new List<object> { body, true });
        return zombie;
    }

    /// <summary>A human bot, in either camp's uniform; the red-dressed ones' bodies move to the humans' layer.</summary>
    public Npc CreateNpc(string name, SceneObject createPoint, PVPAIInfo aiInfo)
    {
        // The camp in the record decides only the uniform. Init below gets Police either way, and
        // NextAction goes by that camp to treat the bot as human.
        var look = aiInfo.Camp == PVPCamp.RED ? NpcCamp.Terrorist : NpcCamp.Police;
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/{look}/{Run.Random.Int(0, 3)}"), createPoint.Position, createPoint.Rotation);
        var npc = body.Add(new Npc());
        npc.Init(name, AvoidPointList, m_RedNpcList, NpcCamp.Police, HumanHp, 1, false, false, 0);
        m_BlueNpcList.Add(body);
        m_BlueNpcInfoDic[aiInfo] = body;
        if (look == NpcCamp.Terrorist)
        {
            foreach (var part in body.AllInTree<Collider>())
            {
                // The constructor gives SmoothMouseLook the RedBody layer together with the
                // zombies' list, so a human must not stay on it. Parts on other layers keep
                // theirs.
                if (part.Owner.Layer == Layers.RedBody)
                {
                    part.Owner.Layer = Layers.BlueBody;
                }
            }
        }

        body.Find<Navigator>()?.Warp(createPoint.Position);
        npc.SetEquipWeapon(MixedWeapon(), 0.65f);
        if (AvoidPointList.Count > 0)
        {
            npc.SetTargetPosition(Run.Random.Pick(AvoidPointList));
        }

        npc.ActionManager.ExcuteNewState(Run.Random.Int(0, 100) < 15 ? ActionEnum.HoldGrenadeMoveToHidePoint : ActionEnum.MoveToHidePoint);
        NpcList.Add(npc);
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.AddNpcToRader, new List<object> { body, false });
        return npc;
    }

    private static void Score(Dictionary<PVPAIInfo, SceneObject?> roster, string killName, string victimName, int kill)
    {
        foreach (var info in roster.Keys)
        {
            // The first matching record ends the search, so one call changes at most one entry. A
            // bot that kills itself fails this test and falls through to the death below.
            if (info.Name == killName && killName != victimName)
            {
                info.KillNumber += kill;
                return;
            }

            if (info.Name == victimName)
            {
                info.DieNumber++;
                return;
            }
        }
    }

    /// <summary>Humans take cover and fight from it; zombies chase and swipe.</summary>
    protected override ActionEnum? NextAction(Npc npc, int roll) => npc.CurCamp == NpcCamp.Police ? HumanAction(npc, roll) : ZombieAction(npc);

    private ActionEnum? HumanAction(Npc npc, int roll)
    {
        switch (npc.CurActionLabel)
        {
            case ActionEnum.Idle or ActionEnum.SquatIdle:
                return ToCover(npc);
            case ActionEnum.MoveToHidePoint or ActionEnum.HoldGrenadeMoveToHidePoint:
                return Run.Random.Int(0, 100) < AIConfig.SquatRate ? ActionEnum.SquatIdle : ActionEnum.Idle;
            case ActionEnum.Shoot or ActionEnum.MoveRunShoot or ActionEnum.SquatShoot:
                // Without a target the roll is ignored and the bot seeks cover. With one, 0 to 24
                // shoots, 25 to 74 reloads, and above that it throws a grenade if far enough: a
                // roll of 80 at close range shoots instead.
                return !npc.HasAtkTarget() ? ToCover(npc)
                    : roll <= 24 ? ActionEnum.Shoot
                    : roll <= 74 ? ActionEnum.Reload
                    : IsFarForGrenade(npc) ? ActionEnum.ThrowGrenades
                    : ActionEnum.Shoot;
            case ActionEnum.Reload or ActionEnum.MoveReload or ActionEnum.ThrowGrenades:
                return npc.HasAtkTarget() ? ActionEnum.Shoot : ToCover(npc);
            case ActionEnum.Infected:
                // Replace destroys this bot's body, so there is no next action to give.
                Replace(npc);
                return null;
            default:
                return null;
        }
    }

    private ActionEnum? ZombieAction(Npc npc)
    {
        switch (npc.CurActionLabel)
        {
            case ActionEnum.Idle or ActionEnum.MoveToEnemy:
                // Reach is checked again after every swipe, since ZombieAtk leads back to
                // MoveToEnemy and from there to this test.
                return !npc.HasAtkTarget() ? ActionEnum.Idle : npc.CanAtk() ? ActionEnum.ZombieAtk : ActionEnum.MoveToEnemy;
            case ActionEnum.ZombieAtk:
                return npc.HasAtkTarget() ? ActionEnum.MoveToEnemy : ActionEnum.Idle;
            case ActionEnum.Die:
                NpcList.Remove(npc);
                m_RedNpcList.Remove(npc.Owner);
                // When no entry matches, FirstOrDefault yields a pair with a null key and the
                // block is skipped. Otherwise the record stays with a null body, so FrameFun
                // brings the zombie back under the same name and scores.
                if (m_RedNpcInfoDic.FirstOrDefault(pair => pair.Value == npc.Owner).Key is { } info)
                {
                    m_RedNpcInfoDic[info] = null;
                }

                npc.Owner.Destroy();
                return null;
            default:
                return null;
        }
    }

    private ActionEnum ToCover(Npc npc)
    {
        if (AvoidPointList.Count > 0)
        {
            npc.SetTargetPosition(Run.Random.Pick(AvoidPointList));
        }

        return ActionEnum.MoveToHidePoint;
    }

    /// <summary>An infected human gives way to a zombie where it stood, which keeps its roster entry and its scores.</summary>
    private void Replace(Npc npc)
    {
        NpcList.Remove(npc);
        m_BlueNpcList.Remove(npc.Owner);
        if (m_BlueNpcInfoDic.FirstOrDefault(pair => pair.Value == npc.Owner).Key is { } info)
        {
            m_RedNpcInfoDic.Add(info, null);
            // The old body serves as the spawn point, so it may be destroyed only after this call.
            // CreateZombie then fills the null entry added above.
            var zombie = CreateZombie(info.Name, npc.Owner, info);
            zombie.Owner.FindChild(ZombieNpc.BirthName)?.Active = true;
            // If the record stayed here, FrameFun would find its body gone and spawn a new human
            // for a bot that is already a zombie.
            m_BlueNpcInfoDic.Remove(info);
        }

        npc.Owner.Destroy();
    }

    /// <summary>Two bots turn, never the player, who stands first among the humans.</summary>
    private void InfectFirst()
    {
        var bots = m_BlueNpcList.Skip(1).ToList();
        // Picks come from a copy of the list, and each is removed from it so that no bot is chosen
        // twice. With a single bot, one turns and the loop ends.
        for (var turned = 0; turned < FirstInfected && bots.Count > 0; turned++)
        {
            var chosen = Run.Random.Pick(bots);
            bots.Remove(chosen);
            chosen.Find<Npc>()?.Infected("");
        }
    }

    private SceneObject? PlayerSpawnPoint()
    {
        var blue = m_PlayerInfo.Camp == PVPCamp.BLUE;
        var points = blue ? m_BlueCreatePointList : m_RedCreatePointList;
        if (points.Count == 0)
        {
            return null;
        }

        // A ref local, so the assignment below writes the shared field, and the bots' spawning
        // carries on from the index chosen for the player.
        ref var index = ref blue ? ref m_BlueCreatNum : ref m_RedCreatNum;
        // The saved camp chooses the list and the index, but the side the player is on now decides
        // whose bodies FreePointIndex is given.
        var infected = Player is { } player && m_RedNpcList.Contains(player);
        index = FreePointIndex(points, index % points.Count, infected ? m_BlueNpcList : m_RedNpcList);
        return points[index];
    }

    private SceneObject CreatePlayer()
    {
        var player = SpawnPlayer(PlayerSpawnPoint());
        if (m_BlueCreatePointList.Count > 0)
        {
            // Moves on from the player's point, so that the first human bot's search starts at the
            // next one.
            m_BlueCreatNum = (m_BlueCreatNum + 1) % m_BlueCreatePointList.Count;
        }

        return player;
    }

    private void PlayerReviveCountDown()
    {
        // Returns both when there is no player and when it is alive; the wait runs only while its
        // hit points are below the living minimum.
        if (FPSPlayer.Instance is not { hitPoints: < FPSPlayer.AliveHitPoints })
        {
            return;
        }

        // Zero or less means that no wait is running, so the first frame after a death sets the
        // full time and later frames count it down.
        CurPlayerReviveTime = m_CurPlayerReviveTime <= 0 ? m_PlayerReviveTime : m_CurPlayerReviveTime - Run.Clock.Delta;
    }
}
