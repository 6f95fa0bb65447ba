namespace Korvel;

/// <summary>One combatant's score.</summary>
public abstract class PVPBaseInfo
{
    public int KillNumber { get; set; }

    public int DieNumber { get; set; }

    public int HeadKillNumber { get; set; }

    /// <summary>What combatants are ranked by.</summary>
    public float Experience => (KillNumber * 10) - (DieNumber * 5);

    public PVPCamp Camp { get; set; }

    public bool IsMVP { get; set; }
}
