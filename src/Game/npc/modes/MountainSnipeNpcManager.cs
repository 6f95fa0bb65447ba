/// <summary>A sniper level: kill the number the level asks for from one point.</summary>
public sealed class MountainSnipeNpcManager : NpcManager
{
    public int NeedKillNum { get; set; }

    public int KillNum { get; set; }
}
