using System.Text.Json.Nodes;
using Korvel;

namespace Skirmish.Playtest;

/// <summary>How the matches went: who won, who scored, and what went wrong with the bots.</summary>
internal sealed class MatchTally
{
    /// <summary>
    /// Of the way the bots go along their facing, what their set-down feet may slide: legs that go with the body slide
    /// some 7 to 14 % as bodies turn and jostle, legs that step a third too slowly some 30 %.
    /// </summary>
    private const float LegsSlideShare = 0.2f;

    public int Finished { get; private set; }
    private int _wins;
    private readonly List<int> _playerKills = [];
    private int _botKills;
    private int _stuckBots;
    private int _outOfMap;
    private int _spawnsOnPlayer;
    private int _heldFallen;
    private int _gunKills;
    private int _unbalancedScoreboards;
    private int _shotsWhileDead;
    private int _shotsThroughWalls;
    private int _statesOutlasted;
    private int _stillWalks;
    private int _goingNowhere;
    private int _walkedThrough;
    private int _blindShots;
    private int _strikesThroughWalls;
    private int _sidesAstray;
    private int _goalsAstray;
    private float _slid;
    private float _went;
    private float _damage;
    private float _secondsAlive;
    private readonly List<float> _lives = [];
    private readonly List<float> _survived = [];

    /// <summary>Reads the finished match from the game's own records.</summary>
    public void Add(MatchWatch watch, SideWatch sides, GoalWatch goals, GaitWatch gait, WayWatch ways, MatchHealth health)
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
        _spawnsOnPlayer += watch.SpawnsOnPlayer;
        _heldFallen += watch.HeldFallen;
        _gunKills += watch.GunKills;
        _unbalancedScoreboards += ScoreboardBalances(info) ? 0 : 1;
        _shotsWhileDead += watch.ShotsWhileDead;
        _shotsThroughWalls += watch.ShotsThroughWalls;
        _statesOutlasted += watch.StatesOutlasted;
        _stillWalks += watch.StillWalks;
        _goingNowhere += ways.GoingNowhere;
        _walkedThrough += ways.WalkedThrough;
        _blindShots += watch.BlindShots;
        _strikesThroughWalls += watch.StrikesThroughWalls;
        _sidesAstray += sides.Astray;
        _goalsAstray += goals.Astray;
        (_slid, _went) = (_slid + gait.Slid, _went + gait.Went);
        _damage += health.Damage;
        _secondsAlive += health.SecondsAlive;
        _lives.AddRange(health.Lives);
        _survived.AddRange(health.Survived);
    }

    /// <summary>
    /// What fails the run: a bot that got stuck, the player or a bot off the map, anyone spawned or revived inside the
    /// player or a bot, a bot that held on to a fallen enemy, a results' scoreboard whose kills and deaths do not add up,
    /// a round fired by a fallen player, a shot that went through a wall, a state of the player's body or hands that
    /// outlasted its cause, a bot that walked on the spot or paced and circled without getting anywhere or walked through the scenery, fired at an enemy it had long lost sight of or struck somebody
    /// through a wall, anything of one camp taken for the other's or camps unlike where the rules make them alike,
    /// a count toward the player's goals (kills, head shots, a level's time and outcome) otherwise than the match went,
    /// bots whose set-down feet slid over the ground by more than a fifth of the way they went, and
    /// matches in
    /// which a player who fights with guns never killed anyone with one,
    /// as when the player's guns do no harm. Grenades and blades kill too, and do not count.
    /// </summary>
    public IEnumerable<string> Faults(bool firesGuns)
    {
        if (_stuckBots > 0)
        {
            yield return $"{_stuckBots} bots got stuck.";
        }

        if (_outOfMap > 0)
        {
            yield return $"{_outOfMap} times the player or a bot stood off the map, with no ground or way beneath him.";
        }

        if (_spawnsOnPlayer > 0)
        {
            yield return $"{_spawnsOnPlayer} times a bot came into the match, or the player revived, inside the other.";
        }

        if (_heldFallen > 0)
        {
            yield return $"{_heldFallen} times a bot held on to an enemy who had fallen.";
        }

        if (_unbalancedScoreboards > 0)
        {
            yield return $"{_unbalancedScoreboards} matches ended on a scoreboard whose kills outnumber its deaths"
                + " or differ from a camp's score.";
        }

        if (_shotsWhileDead > 0)
        {
            yield return $"{_shotsWhileDead} rounds left the gun of a fallen player.";
        }

        if (_shotsThroughWalls > 0)
        {
            yield return $"{_shotsThroughWalls} shots went through a wall.";
        }

        if (_statesOutlasted > 0)
        {
            yield return $"{_statesOutlasted} times the player's body or hands stayed in a state after its cause was gone.";
        }

        if (_stillWalks > 0)
        {
            yield return $"{_stillWalks} times a bot on its way went less than a metre in 10 s.";
        }

        if (_goingNowhere > 0)
        {
            yield return $"{_goingNowhere} times a bot on its way walked for 8 s and kept within a few steps: pacing, circling or caught on a corner.";
        }

        if (_walkedThrough > 0)
        {
            yield return $"{_walkedThrough} times a bot walked through a wall or a prop.";
        }

        if (_blindShots > 0)
        {
            yield return $"{_blindShots} shots left a bot's gun at an enemy it had not seen for over a second.";
        }

        if (_strikesThroughWalls > 0)
        {
            yield return $"{_strikesThroughWalls} times a blade or a zombie's swipe struck through a wall.";
        }

        if (_sidesAstray > 0)
        {
            yield return $"{_sidesAstray} times a thing of one camp was counted, coloured, hurt or placed as the other's, the camps differed, or a match of no camps showed or kept one.";
        }

        if (_goalsAstray > 0)
        {
            yield return $"{_goalsAstray} times a match counted the player's kills, head shots, time or outcome otherwise than it went, or left a level that could not be finished.";
        }

        if (_went > 0 && _slid > LegsSlideShare * _went)
        {
            yield return $"The bots' set-down feet slid {_slid:0} m over the ground as they went {_went:0} m: their legs do not go with their bodies.";
        }

        if (firesGuns && Finished > 0 && _gunKills == 0)
        {
            yield return $"The player fought {Finished} matches and killed no one with a gun.";
        }
    }

    public void WriteTo(JsonObject report)
    {
        report["finished"] = Finished;
        report["wins"] = _wins;
        report["playerKills"] = _playerKills.Sum();
        report["playerKillsMedian"] = Median(_playerKills);
        report["gunKills"] = _gunKills;
        report["botKills"] = _botKills;
        report["stuckBots"] = _stuckBots;
        report["outOfMap"] = _outOfMap;
        report["spawnsOnPlayer"] = _spawnsOnPlayer;
        report["heldFallen"] = _heldFallen;
        report["unbalancedScoreboards"] = _unbalancedScoreboards;
        report["shotsWhileDead"] = _shotsWhileDead;
        report["shotsThroughWalls"] = _shotsThroughWalls;
        report["statesOutlasted"] = _statesOutlasted;
        report["stillWalks"] = _stillWalks;
        report["goingNowhere"] = _goingNowhere;
        report["walkedThrough"] = _walkedThrough;
        report["blindShots"] = _blindShots;
        report["strikesThroughWalls"] = _strikesThroughWalls;
        report["sidesAstray"] = _sidesAstray;
        report["goalsAstray"] = _goalsAstray;
        report["feetSlidShare"] = _went > 0 ? Math.Round(_slid / _went, 3) : 0;
        // What the bots did to the player: health lost per minute alive, and how long a life lasted until its death.
        report["damageTakenPerMinute"] = _secondsAlive > 0 ? Math.Round(_damage * 60 / _secondsAlive, 1) : 0;
        report["deaths"] = _lives.Count;
        report["secondsPerLife"] = _lives.Count > 0 ? Math.Round(Median(_lives), 1) : 0;
        report["livesSurvived"] = _survived.Count;
        report["secondsSurvived"] = _survived.Count > 0 ? Math.Round(Median(_survived), 1) : 0;
    }

    /// <summary>
    /// Whether the results of a match against bots add up: every kill is somebody's death, though a death by one's own
    /// grenade is nobody's kill, and in the camps' matches each camp's score is its members' kills. Zombie kills weigh
    /// three, and the levels keep no roster, so neither is judged.
    /// </summary>
    private static bool ScoreboardBalances(PVPInfoModel info)
    {
        var mode = GameManager.Instance.CurGameMode;
        if (!GameManager.IsTeamStyle(mode))
        {
            return true;
        }

        if (info.PVPList.Sum(entry => entry.KillNumber) > info.PVPList.Sum(entry => entry.DieNumber))
        {
            return false;
        }

        int Kills(PVPCamp camp) => info.PVPList.Where(entry => entry.Camp == camp).Sum(entry => entry.KillNumber);
        return GameManager.Instance.NpcManager is not TeamNpcManager team || mode == GameMode.Personal
            || (team.RedScore, team.BlueScore) == (Kills(PVPCamp.RED), Kills(PVPCamp.BLUE));
    }

    private static double Median<T>(List<T> values) where T : System.Numerics.INumber<T> =>
        Median(values.Select(double.CreateChecked).ToList());

    private static double Median(List<double> values)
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
