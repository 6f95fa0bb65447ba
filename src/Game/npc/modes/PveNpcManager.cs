/// <summary>A campaign level: kill the number the level asks for.</summary>
public sealed class PveNpcManager : NpcManager
{
    public int NeedKillNum { get; set; }

    public int KillNum { get; set; }
}
