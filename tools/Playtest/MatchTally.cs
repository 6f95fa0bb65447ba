using System.Text.Json.Nodes;
using Korvel;

namespace Skirmish.Playtest;

/// <summary>How the matches went: who won, who scored, and what went wrong with the bots.</summary>
internal sealed class MatchTally
{
    public int Finished { get; private set; }
    private int _wins;
    private int _playerKills;
    private int _botKills;
    private int _stuckBots;
    private int _outOfMap;

    /// <summary>Reads the finished match from the game's own records.</summary>
    public void Add(MatchWatch watch)
    {
        var info = GameInfoProxy.Instance.PVPInfo;
        Finished++;
        _wins += GameManager.Instance.NpcManager is { IsWin: true } ? 1 : 0;
        _playerKills += GameManager.Instance.CurGameMode switch
        {
            GameMode.Mission => GameInfoProxy.Instance.PVEInfo.KillNumber,
            GameMode.MountainSniper => GameInfoProxy.Instance.MountainSnipeInfo.KillNumber,
            _ => info.PlayerInfo.KillNumber,
        };
        _botKills += info.AIList.Sum(bot => bot.KillNumber);
        _stuckBots += watch.StuckBots;
        _outOfMap += watch.OutOfMap;
    }

    public void WriteTo(JsonObject report)
    {
        report["finished"] = Finished;
        report["wins"] = _wins;
        report["playerKills"] = _playerKills;
        report["botKills"] = _botKills;
        report["stuckBots"] = _stuckBots;
        report["outOfMap"] = _outOfMap;
    }
}
