using Skirmish.Engine.Timing;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Two things that decide a match, landing in one frame: in every mode, each pair that can end it is played in both
/// orders, one before the frame's update and one after it, and the match must come out the same way, a tie going to
/// the player, and be told alike by the banner, the results, the records and the radio.
/// </summary>
public sealed class DeadHeatTests : BattleFixture
{
    /// <summary>Every mode with each of its deciding pairs, the player on either side where the mode has sides.</summary>
    public static TheoryData<GameMode, Pair, PVPCamp> Pairs()
    {
        var pairs = new TheoryData<GameMode, Pair, PVPCamp>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            foreach (var camp in GameManager.IsTeamStyle(mode) && mode != GameMode.Personal ? [PVPCamp.BLUE, PVPCamp.RED] : new[] { PVPCamp.BLUE })
            {
                if (GameManager.IsTeamStyle(mode) && mode != GameMode.Personal)
                {
                    pairs.Add(mode, Pair.BothCampsReachTheWinningScore, camp);
                }

                if (GameManager.IsTeamStyle(mode) || mode == GameMode.Zombie)
                {
                    pairs.Add(mode, Pair.AKillAsTheClockRunsOut, camp);
                }

                if (mode is GameMode.Mission or GameMode.MountainSniper)
                {
                    pairs.Add(mode, Pair.TheLastKillAndTheLastDeath, camp);
                }
            }
        }

        return pairs;
    }

    public enum Pair
    {
        BothCampsReachTheWinningScore,
        AKillAsTheClockRunsOut,
        TheLastKillAndTheLastDeath,
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_deciding_things_in_one_frame_end_the_match_alike_in_either_order(GameMode mode, Pair pair, PVPCamp camp)
    {
        PVPInfoModel.CurPvpCamp = camp;
        // Sixteen frames a second land on every whole second, so the clock's last tick falls in a known frame.
        FramesPerSecond = 16;
        var ends = new List<string>();
        var told = new List<bool>();
        foreach (var reversed in (ReadOnlySpan<bool>)[false, true])
        {
            MatchInfo(mode);
            StartMatch(mode, settle: 5);
            if (!reversed)
            {
                ViewDispatcher.Instance.AddEventListener((int)Dumari.ViewEnum.WinTip, won => told.Add((bool)won!));
            }

            told.Clear();
            var (first, second) = Stage(mode, pair);
            var record = PlayerRecordProxy.Instance.GetRecordModel(mode);
            var wins = record?.WinNum ?? 0;
            var manager = GameManager.Instance.NpcManager!;
            var host = manager.Player!.Find<FPSPlayer>()!;
            (reversed ? second : first)();
            host.After(Wait.NextFrame, reversed ? first : second);
            Frames(1);
            var calls = Heard().Select(heard => heard.Name).Where(name => name is "ctwin" or "terwin").ToList();
            var results = mode is GameMode.Mission ? "" : $", results {Results(mode)}";
            ends.Add($"told [{string.Join(", ", told)}], recorded {(record?.WinNum ?? 0) - wins}, radio [{string.Join(", ", calls)}], "
                + $"counts {Counts(manager)}{results}");
        }

        Assert.Equal(ends[0], ends[1]);
        Assert.StartsWith("told [True]", ends[0]);
        // The radio calls the camp that won: the player's.
        Assert.DoesNotContain(camp == PVPCamp.BLUE ? "terwin" : "[ctwin]", ends[0]);
    }

    /// <summary>Brings the match to the brink of the pair and gives its two halves, the first the player's side's.</summary>
    private (Action First, Action Second) Stage(GameMode mode, Pair pair)
    {
        var manager = GameManager.Instance.NpcManager!;
        var player = PlayerModelProxy.Player.CurName;
        var roster = GameInfoProxy.Instance.PVPInfo;
        var own = roster.PlayerInfo.Camp == PVPCamp.BLUE ? roster.BlueCampAIList : roster.RedCampAIList;
        var other = roster.PlayerInfo.Camp == PVPCamp.BLUE ? roster.RedCampAIList : roster.BlueCampAIList;
        switch (pair)
        {
            case Pair.BothCampsReachTheWinningScore:
                var team = (TeamNpcManager)manager;
                Score(team, team.WinScore - 1, team.WinScore - 1);
                return (() => team.KillRecord(player, other[2].Name, false), () => team.KillRecord(other[0].Name, own[2].Name, false));
            case Pair.AKillAsTheClockRunsOut:
                // To the frame before the last tick: the tick then lands in the frame's update, between the two halves.
                ClockAt(2);
                Until(() => GameManager.Instance.GameTime == 1, withinSeconds: 2);
                Frames(FramesPerSecond - 1);
                // No kill of the bots' own comes between the staged ones.
                foreach (var npc in manager.NpcList)
                {
                    npc.InvincibleTime = float.MaxValue;
                }

                if (manager is TeamNpcManager behind)
                {
                    // One kill ahead, so that the other camp's kill makes a tie.
                    Score(behind, 1, 0);
                }

                var killer = manager is TeamNpcManager ? other[0] : roster.AIList[0];
                return (() => { }, () => manager.KillRecord(killer.Name, player, false));
            default:
                var level = (LevelNpcManager)manager;
                (level.NeedKillNum, level.KillNum, level.isPlayerRevive) = (level.KillNum + 1, level.KillNum, true);
                return (() => level.KillRecord(player, level.m_BotName, false), () => level.KillRecord(level.m_BotName, player, false));
        }
    }

    /// <summary>Sets the camps' scores by real kills, as the results count the camps by them; the bots' own go.</summary>
    private static void Score(TeamNpcManager team, int own, int other)
    {
        var roster = GameInfoProxy.Instance.PVPInfo;
        var (ours, theirs) = roster.PlayerInfo.Camp == PVPCamp.BLUE ? (roster.BlueCampAIList, roster.RedCampAIList) : (roster.RedCampAIList, roster.BlueCampAIList);
        foreach (var info in roster.PVPList)
        {
            (info.KillNumber, info.DieNumber) = (0, 0);
        }

        (team.m_RedScore, team.m_BlueScore) = (0, 0);
        for (var kill = 0; kill < Math.Max(own, other); kill++)
        {
            if (kill < own)
            {
                team.KillRecord(ours[0].Name, theirs[1].Name, false);
            }

            if (kill < other)
            {
                team.KillRecord(theirs[0].Name, ours[1].Name, false);
            }
        }
    }

    /// <summary>Sets the match clock to so many seconds left.</summary>
    private static void ClockAt(int seconds)
    {
        var field = typeof(GameManager).GetField("m_GameEntity", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        ((GameEntity)field.GetValue(GameManager.Instance)!).GameTime = seconds;
    }

    /// <summary>What the pair's kills and deaths came to: the scores where the mode keeps them, and the player's line.</summary>
    private static string Counts(NpcManager manager)
    {
        var me = GameInfoProxy.Instance.PVPInfo.PlayerInfo;
        var scores = manager is TeamNpcManager team ? $"{team.RedScore}:{team.BlueScore} " : "";
        return manager is LevelNpcManager level ? $"{level.KillNum} kills, {level.PlayerDieNum} deaths" : $"{scores}{me.KillNumber}/{me.DieNumber}";
    }

    /// <summary>The result that the results screen tells, as it builds its page.</summary>
    private static string Results(GameMode mode)
    {
        var page = new PVPSettleMentPageData();
        if (mode == GameMode.MountainSniper)
        {
            PVPSettleMentPanelMediator.BuildSniperResult(page);
        }
        else
        {
            PVPSettleMentPanelMediator.BuildResults(page);
        }

        return $"{(page.PlayerPVPData.IsWin ? "won" : "lost")}{(page.PlayerPVPData.IsMvp ? ", MVP" : "")}";
    }
}
