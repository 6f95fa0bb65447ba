using System.Text.Json.Nodes;
using Korvel;

namespace Skirmish.Playtest;

/// <summary>How the matches went: who won, who scored, and what went wrong with the bots.</summary>
internal sealed class MatchTally
{
    public int Finished { get; private set; }
    private int _wins;
    private readonly List<int> _playerKills = [];
    private int _botKills;
    private int _stuckBots;
    private int _outOfMap;

    /// <summary>Reads the finished match from the game's own records.</summary>
    public void Add(MatchWatch watch)
    {
        var info = GameInfoProxy.Instance.PVPInfo;
        Finished++;
        _wins += GameManager.Instance.NpcManager is { IsWin: true } ? 1 : 0;
        _playerKills.Add(GameManager.Instance.CurGameMode switch
        {
            GameMode.Mission => GameInfoProxy.Instance.PVEInfo.KillNumber,
            GameMode.MountainSniper => GameInfoProxy.Instance.MountainSnipeInfo.KillNumber,
            _ => info.PlayerInfo.KillNumber,
        });
        _botKills += info.AIList.Sum(bot => bot.KillNumber);
        _stuckBots += watch.StuckBots;
        _outOfMap += watch.OutOfMap;
    }

    public void WriteTo(JsonObject report)
    {
        report["finished"] = Finished;
        report["wins"] = _wins;
        report["playerKills"] = _playerKills.Sum();
        report["playerKillsMedian"] = Median(_playerKills);
        report["botKills"] = _botKills;
        report["stuckBots"] = _stuckBots;
        report["outOfMap"] = _outOfMap;
    }

    private static double Median(List<int> values)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToList();
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }
}
