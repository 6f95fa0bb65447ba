/*
 * Stores the running totals of one game mode, under saved keys that begin with the mode's name so
 * that modes do not mix. The properties only read and write these values: adding up, and comparing
 * a match with the best one, is left to the caller.
 */
namespace Korvel;

/// <summary>The player's lifetime statistics in one mode.</summary>
public sealed class PlayerRecordModel(GameMode gameMode)
{
    /// <summary>
    /// The key takes the enum member's name, such as Team_Kill for GameMode.Team, so renaming a
    /// member would leave its saved totals behind.
    /// </summary>
    private readonly Saved<int> m_Kill = Saved.Int($"{gameMode}_Kill");
    private readonly Saved<int> m_Death = Saved.Int($"{gameMode}_Death");
    private readonly Saved<int> m_HeadShot = Saved.Int($"{gameMode}_HeadShot");
    private readonly Saved<int> m_Sessions = Saved.Int($"{gameMode}_Sessions");
    private readonly Saved<int> m_WinNum = Saved.Int($"{gameMode}_WinNum");
    private readonly Saved<int> m_MaximumKill = Saved.Int($"{gameMode}_MaximumKill");

    public GameMode GameMode => gameMode;

    public int Kill { get => m_Kill.Value; set => m_Kill.Value = value; }

    public int Death { get => m_Death.Value; set => m_Death.Value = value; }

    public int HeadShot { get => m_HeadShot.Value; set => m_HeadShot.Value = value; }

    /// <summary>The matches finished.</summary>
    public int Sessions { get => m_Sessions.Value; set => m_Sessions.Value = value; }

    public int WinNum { get => m_WinNum.Value; set => m_WinNum.Value = value; }

    /// <summary>The most kills in one match.</summary>
    public int MaximumKill { get => m_MaximumKill.Value; set => m_MaximumKill.Value = value; }
}
