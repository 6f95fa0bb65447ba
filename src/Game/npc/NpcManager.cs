using Skirmish.Engine.Navigation;

/// <summary>What the bot managers of all modes share: the player, the bots, the cover points and the end of the match.</summary>
public abstract class NpcManager
{
    /// <summary>A roll of the mode's table: drawn wide and folded to a percentage.</summary>
    private const int RollRange = 10000;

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

    public virtual void FrameFunAction(Npc npc)
    {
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

    /// <summary>A roll from 0 to 99 for the mode's table.</summary>
    protected static int Roll() => Run.Random.Int(0, RollRange) % 100;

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

    /// <summary>A static bot on each point, for checking a map's points by eye.</summary>
    protected void TestMapPoint(List<SceneObject> points)
    {
        foreach (var point in points)
        {
            var bot = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/{NpcCamp.Terrorist}/{Run.Random.Int(0, 3)}"), point.Position, point.Rotation);
            var npc = bot.Add(new Npc());
            npc.Init("", AvoidPointList, Player is { } player ? [player] : [], NpcCamp.Terrorist, 100, 100, true, false, 0);
            bot.Find<Navigator>()?.Halt();
        }
    }
}
