namespace Korvel;

/// <summary>The player in the roster.</summary>
public sealed class PVPPlayerInfoModel : PVPBaseInfo
{
    private int? m_StreakBeforeMatch;

    /// <summary>The player's kills, one each, as the record counts them: a zombie match scores an infected's as three.</summary>
    public int Kills { get; set; }

    /// <summary>Counts towards the winning streak once, however often it is set: the last result set stands.</summary>
    public bool IsWin
    {
        get;
        set
        {
            field = value;
            var player = PlayerModelProxy.Player;
            player.CurWinningStreak = m_StreakBeforeMatch ??= player.CurWinningStreak;
            CommandDispatcher.Instance.Dispatch(CmdEnum.SetPlayerWinsStreak, value);
        }
    }
}
