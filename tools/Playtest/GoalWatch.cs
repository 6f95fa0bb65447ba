using Korvel;
using ZelFramework.MVC;

namespace Skirmish.Playtest;

/// <summary>
/// Watches what a match counts toward the player's goals against what happened in it: the player's kills and head
/// shots as the kill feed shows them while the match runs, which the level's stars, the campaign's stars and the MVP
/// are read from; on a level, the time that its clear is credited with against the time it was played, a win that
/// comes short of the kills that it asks or kills that met them with no win, and a level left with nobody more to come
/// or to kill short of what it asks, which no player could ever finish. Zombie kills weigh by the killer's state, so
/// only their head shots are held to the feed.
/// </summary>
internal sealed class GoalWatch : IDisposable
{
    /// <summary>
    /// The clock loses a second at the first frame of play and at each whole second after it, so it counts up to two
    /// more than the seconds played; the watch may come in a frame or so after the first.
    /// </summary>
    private const float ClockAhead = 2, ClockBehind = 1;

    private float? _began;
    private float? _ended;
    private int _kills;
    private int _headShots;
    private bool _stalled;

    public GoalWatch() => ViewDispatcher.Instance.AddEventListener(Dumari.ViewEnum.AddKillTips, OnKill);

    /// <summary>Each count or outcome found otherwise than the match played it.</summary>
    public int Astray { get; private set; }

    public void Dispose() => ViewDispatcher.Instance.RemoveEventListener((int)Dumari.ViewEnum.AddKillTips, OnKill);

    public void Look()
    {
        var game = GameManager.Instance;
        if (!game.IsGameStart || game.NpcManager is not { } manager)
        {
            return;
        }

        _began ??= Run.Clock.Time;
        if (game.IsGameOver)
        {
            _ended ??= Run.Clock.Time;
            return;
        }

        if (manager is LevelNpcManager { TotalNpcNum: <= 0, NpcList.Count: 0 } level && level.KillNum < level.NeedKillNum && !_stalled)
        {
            _stalled = true;
            Fault($"The level has nobody more to send or to kill at {level.KillNum} of the {level.NeedKillNum} kills it asks.");
        }
    }

    /// <summary>Holds the game's records of the finished match to what was watched.</summary>
    public void Judge()
    {
        var game = GameManager.Instance;
        var info = GameInfoProxy.Instance;
        var mode = game.CurGameMode;
        if (game.NpcManager is LevelNpcManager level)
        {
            var pve = mode == GameMode.Mission ? info.PVEInfo : info.MountainSnipeInfo;
            Expect("kills", _kills, pve.KillNumber);
            Expect("head shots", _headShots, pve.HeadKillNumber);
            if (level.IsWin != pve.KillNumber >= level.NeedKillNum)
            {
                Fault($"The level was {(level.IsWin ? "won" : "lost")} with {pve.KillNumber} of the {level.NeedKillNum} kills it asks.");
            }

            if (_began is { } began && _ended is { } ended)
            {
                var played = ended - began;
                if (pve.ClearanceTime < played - ClockBehind || pve.ClearanceTime > played + ClockAhead)
                {
                    Fault($"The level was played for {played:0.0} s and credited with {pve.ClearanceTime} s.");
                }
            }

            return;
        }

        var me = info.PVPInfo.PlayerInfo;
        if (mode != GameMode.Zombie)
        {
            Expect("kills", _kills, me.KillNumber);
        }

        Expect("head shots", _headShots, me.HeadKillNumber);
    }

    private void OnKill(object? tip)
    {
        if (GameManager.Instance.IsGameOver || tip is not List<object> { Count: >= 5 } line)
        {
            return;
        }

        var player = PlayerModelProxy.Player.CurName;
        if (line[0] is string killer && killer == player && line[1] is string victim && victim != player)
        {
            _kills++;
            _headShots += line[4] is true ? 1 : 0;
        }
    }

    private void Expect(string what, int seen, int counted)
    {
        if (seen != counted)
        {
            Fault($"The match counted {counted} {what} of the player's where the kill feed showed {seen}.");
        }
    }

    private void Fault(string what)
    {
        Astray++;
        Console.Error.WriteLine(what);
    }
}
