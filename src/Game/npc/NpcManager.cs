/// <summary>What the bot managers of all modes share: the player, the bots, the cover points and the end of the match.</summary>
public abstract class NpcManager
{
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
}
