using Skirmish.Engine.Navigation;

/// <summary>What the bot managers of all modes share: the player, the bots, the cover points and the end of the match.</summary>
public abstract class NpcManager
{
    /// <summary>A roll of the mode's table: drawn wide and folded to a percentage.</summary>
    private const int RollRange = 10000;

    /// <summary>Squared metres beyond which a bot in a fight may throw a grenade.</summary>
    private const float NearForGrenade = 25;

    /// <summary>
    /// Squared metres across the ground within which somebody stands on a spawn point: a body that comes in there
    /// settles onto the walk map, a hand's breadth from the point maybe, and would come in against him.
    /// </summary>
    private const float StoodOn = 2.25f;

    /// <summary>
    /// Metres from a point within which a living enemy has whoever comes in there at his mercy: a zombie would have a
    /// human before he could turn, a gun would have a soldier before he had looked round.
    /// </summary>
    private const float EnemyNear = 5;

    private float m_RandomPlaySoundCd;

    private bool m_EndDue;
    private bool m_ClockRanOut;

    protected NpcManager()
    {
        AddCreatePoint();
        AddAvoidPoint();
    }

    public SceneObject? Player { get; protected set; }

    public List<SceneObject> AvoidPointList { get; } = [];

    public List<Npc> NpcList { get; internal set; } = [];

    public bool IsWin
    {
        get;
        set
        {
            GameDispatcher.Instance.Dispatch(SystemEnum.GameOver, value);
            field = value;
        }
    }

    public bool IsGameOver { get; private set; }

    /// <summary>Every bot's action, then the mode's choice for those whose action is done; last bot first, so one may leave.</summary>
    public virtual void FrameFun()
    {
        for (var index = NpcList.Count - 1; index >= 0; index--)
        {
            if (index < NpcList.Count)
            {
                NpcList[index].ActionManager.FrameFun();
            }

            if (index < NpcList.Count)
            {
                FrameFunAction(NpcList[index]);
            }
        }
    }

    /// <summary>A bot whose action is done takes the next that the mode's table gives for one roll.</summary>
    public virtual void FrameFunAction(Npc npc)
    {
        if (!npc.ActionManager.CurAction?.IsFinished ?? true)
        {
            return;
        }

        if (NextAction(npc, Roll()) is { } next)
        {
            npc.ActionManager.ExcuteNewState(next);
        }
    }

    public virtual void AddCreatePoint()
    {
    }

    public virtual void AddAvoidPoint()
    {
        if ((Run.Scenes.Find("PathPoint") ?? Run.Scenes.Find("StartPoint")) is { } points)
        {
            AvoidPointList.AddRange(points.Children);
        }
    }

    public virtual void KillRecord(string killName, string victimName, bool isHeadShoot)
    {
    }

    /// <summary>
    /// The frame is over: ends the match that something in it decided, by everything that happened in it. Kills land
    /// in the order of whatever fired them, so a match decided at once would go to whichever of two deciding kills in
    /// one frame, or of a kill and the clock running out, came first.
    /// </summary>
    public void FrameEnded()
    {
        if (!m_EndDue)
        {
            return;
        }

        var byClock = m_ClockRanOut;
        (m_EndDue, m_ClockRanOut) = (false, false);
        if (!IsGameOver)
        {
            Decide(byClock);
        }
    }

    /// <summary>Ends the match once this frame is over, <paramref name="byClock"/> when its time has run out.</summary>
    public void EndAtFrameEnd(bool byClock = false)
    {
        m_EndDue = true;
        m_ClockRanOut |= byClock;
    }

    /// <summary>How a match that this frame ended comes out; one whose time ran out, the player has held out to the end of.</summary>
    protected virtual void Decide(bool byClock) => GameOver(true);

    public void GameOver(bool isWin)
    {
        FPSPlayer.Instance?.WeaponBehaviorComponent?.muzzleLightObj?.Active = false;
        IsGameOver = true;
        IsWin = isWin;
        foreach (var npc in NpcList.ToArray())
        {
            npc.GameOver();
        }

        FPSPlayer.Instance?.zoomed = false;
    }

    /// <summary>The player's object at the point, or at the origin on a map without one; the player is its "FPS Player".</summary>
    protected static SceneObject SpawnPlayer(SceneObject? point, float raise = 0)
    {
        var position = (point?.Position ?? Vector3.Zero) + (Vector3.UnitY * raise);
        var player = Run.Scenes.Spawn(Run.Assets.Get<Template>("Player/Player"), position, point?.Rotation ?? Quaternion.Identity);
        return player.FindInTree("FPS Player") ?? player;
    }

    /// <summary>The arms of most bots: 15 % a sniper rifle, 15 % a pistol, the rest a rifle.</summary>
    protected static NpcWeapon MixedWeapon() => Run.Random.Int(0, 100) switch
    {
        < 15 => NpcWeapon.AWM,
        < 30 => NpcWeapon.M9,
        _ => NpcWeapon.AKMS,
    };

    /// <summary>A roll from 0 to 99 for the mode's table.</summary>
    protected static int Roll() => Run.Random.Int(0, RollRange) % 100;

    /// <summary>Whether the bot's enemy is nearer than a bot fights standing still.</summary>
    protected static bool IsNear(Npc npc) => npc.GetAtkTarget() is { } target
        && Vector3.DistanceSquared(npc.Owner.Position, target.Position) < AIConfig.ForPlayerDir * AIConfig.ForPlayerDir;

    protected static bool IsFarForGrenade(Npc npc) =>
        npc.GetAtkTarget() is { } target && Vector3.DistanceSquared(npc.Owner.Position, target.Position) > NearForGrenade;

    /// <summary>
    /// The fight's roll, in shares of percentages: run and shoot, reload on the move, stand and shoot, reload, and with
    /// what is left a throw at a distant enemy or else a shot. Near its enemy a bot always runs and shoots.
    /// </summary>
    protected internal static ActionEnum CombatRoll(Npc npc, int roll, float moveProbability, float throwProbability)
    {
        var share = (100 - throwProbability) / 100;
        var move = moveProbability * share;
        var stay = (100 - moveProbability) * share;
        if (roll < move / 2 || IsNear(npc))
        {
            return ActionEnum.MoveRunShoot;
        }

        return roll < move ? ActionEnum.MoveReload
            : roll < move + (stay / 2) ? ActionEnum.Shoot
            : roll < move + stay ? ActionEnum.Reload
            : IsFarForGrenade(npc) ? ActionEnum.ThrowGrenades
            : ActionEnum.Shoot;
    }

    /// <summary>The next action of a bot whose action is done, or none to leave it as it is.</summary>
    protected virtual ActionEnum? NextAction(Npc npc, int roll) => null;

    /// <summary>To a cover point where the roll falls below <paramref name="probability"/>, else a wander.</summary>
    protected ActionEnum CoverMove(Npc npc, int roll, float probability)
    {
        if (roll < probability && AvoidPointList.Count > 0)
        {
            npc.SetTargetPosition(Run.Random.Pick(AvoidPointList));
            return ActionEnum.MoveToHidePoint;
        }

        return ActionEnum.RandonMove;
    }

    /// <summary>The first radio call comes 3 to 10 s in.</summary>
    protected void StartRadio() => m_RandomPlaySoundCd = Run.Random.Int(30, 100) * 0.1f;

    /// <summary>A comrade's call on the radio, every 5 to 20 s.</summary>
    protected void RandomPlaySound()
    {
        if (m_RandomPlaySoundCd >= 0)
        {
            m_RandomPlaySoundCd -= Run.Clock.Delta;
            return;
        }

        string[] lines = ["followme", "hitassist", "TA_Bomb-2", "taking_fire_need_assistance2"];
        GameAudioControl.PlaySound(lines[Run.Random.Int(0, 4)]);
        m_RandomPlaySoundCd = Run.Random.Int(50, 200) * 0.1f;
    }

    /// <summary>
    /// The first of the points from <paramref name="index"/> on, in turn, on which nobody stands, the player or a bot,
    /// so that nobody is spawned into another, and near which none of <paramref name="enemies"/> is alive; failing
    /// that, the first on which nobody stands, and where somebody stands on every point, <paramref name="index"/> itself.
    /// </summary>
    protected int FreePointIndex(List<SceneObject> points, int index, IReadOnlyList<SceneObject>? enemies = null)
    {
        var free = -1;
        for (var tried = 0; tried < points.Count; tried++)
        {
            var candidate = (index + tried) % points.Count;
            if (IsStoodOn(points[candidate]))
            {
                continue;
            }

            if (enemies is null || !IsNearAny(points[candidate], enemies))
            {
                return candidate;
            }

            free = free < 0 ? candidate : free;
        }

        return free < 0 ? index : free;
    }

    private bool IsStoodOn(SceneObject point)
    {
        var at = point.Position with { Y = 0 };
        bool On(SceneObject someone) => Vector3.DistanceSquared(someone.Position with { Y = 0 }, at) < StoodOn;
        return (Player is { IsAlive: true } player && On(player)) || NpcList.Exists(npc => npc.Owner.IsAlive && npc.Hp > 0 && On(npc.Owner));
    }

    private static bool IsNearAny(SceneObject point, IReadOnlyList<SceneObject> enemies)
    {
        foreach (var enemy in enemies)
        {
            var living = enemy.IsAlive && (enemy.Find<Npc>() is { } npc ? npc.Hp > 0 : enemy.Find<FPSPlayer>() is not { IsLiving: false });
            if (living && Vector3.DistanceSquared(enemy.Position, point.Position) < EnemyNear * EnemyNear)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A revived player starts afresh: bots that held it as their target must see it again to fight it.</summary>
    protected void ForgetPlayer()
    {
        if (Player is not { } player)
        {
            return;
        }

        foreach (var npc in NpcList)
        {
            npc.ForgetAtkTarget(player);
        }
    }

    /// <summary>
    /// A bot standing on each point, for checking a map's points by eye: the match never moves, counts or shows them.
    /// </summary>
    protected void TestMapPoint(List<SceneObject> points)
    {
        foreach (var point in points)
        {
            var bot = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/{NpcCamp.Terrorist}/{Run.Random.Int(0, 3)}"), point.Position, point.Rotation);
            var npc = bot.Add(new Npc());
            npc.Init("", AvoidPointList, Player is { } player ? [player] : [], NpcCamp.Terrorist, 100, 100, true, false, 0);
            bot.Find<Navigator>()?.Warp(point.Position);
        }
    }
}
