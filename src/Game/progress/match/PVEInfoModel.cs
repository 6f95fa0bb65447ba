namespace Korvel;

/// <summary>The enemies of a mission or sniper match, and how the match went.</summary>
public sealed class PVEInfoModel
{
    public int CurrentLevelId { get; set; }

    public int EnemyNum { get; set; }

    public int EnemyHP { get; set; }

    public float EnemyDamage { get; set; }

    public int KillNumber { get; set; }

    public int HeadKillNumber { get; set; }

    /// <summary>In seconds.</summary>
    public int ClearanceTime { get; set; }

    /// <summary>Whether the match was won.</summary>
    public bool IsClearance { get; set; }
}
