namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>What closing the game, by its window or its own quit, at the moments that matter leaves for the next launch.</summary>
public sealed class QuitTests : MenuTest
{
    /// <summary>
    /// Two hours away, ten minutes over the offline offer, a close, and a launch a minute later: a close is no answer
    /// to the offer, which comes again with the minute added, while one taken as the window closes is paid once.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("OffLineRewardPanel/BtnGet")]
    [InlineData("OffLineRewardPanel/BtnCancel")]
    public void A_close_over_the_offline_offer_leaves_it_owed_and_one_as_it_is_answered_settles_it(string? answer)
    {
        ToHome();
        Restart();
        WallClock.Advance(TimeSpan.FromHours(2));
        ToHome();
        Until(() => Run.Panels.Find<OffLineRewardPanel>() is { IsShown: true });
        var offer = PanelOf<OffLineRewardPanel>().OffLineRewardPageData;
        var (offered, coins) = (offer.OffLineTime, Player.CurCoin);
        WallClock.Advance(TimeSpan.FromMinutes(10));
        if (answer is not null)
        {
            Click(answer);
            Frames();
        }

        Restart();
        Assert.Equal(coins + (answer == "OffLineRewardPanel/BtnGet" ? offer.RewardCoinCnt : 0), Player.CurCoin);
        WallClock.Advance(TimeSpan.FromMinutes(1));
        ToHome();
        Until(() => Run.Panels.Find<OffLineRewardPanel>() is { IsShown: true });
        var owed = answer is null ? offered + 60 : 60;
        Assert.InRange(PanelOf<OffLineRewardPanel>().OffLineRewardPageData.OffLineTime, owed, owed + 10);
    }

    public static TheoryData<GameMode> Modes() => [.. Enum.GetValues<GameMode>()];

    /// <summary>The moments of a match before its results, each reached from the home screen.</summary>
    private static readonly string[] MatchMoments = ["load", "count-down", "play", "pause"];

    /// <summary>
    /// A match closed before its results, as it loads, in its count-down, in play or in the pause, counts for nothing:
    /// the next launch finds the coins and the record of play as the home screen left them, and changes nothing of
    /// what the closed game left but the quit time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void A_match_closed_before_its_results_counts_for_nothing_at_the_next_launch(GameMode mode)
    {
        var wrong = new List<string>();
        foreach (var moment in MatchMoments)
        {
            ToClearHome();
            Frames(2);
            var before = Counted();
            ToMoment(mode, moment);
            Restart();
            var left = new Dictionary<string, object>(Kept.Committed);
            ToClearHome();
            if (Counted() != before)
            {
                wrong.Add($"{moment}: home left {before}, the launch after the close finds {Counted()}");
            }

            foreach (var key in left.Keys.Union(Kept.Committed.Keys).Where(key => key != QuitTimeKey).Order())
            {
                var (was, now) = (left.GetValueOrDefault(key), Kept.Committed.GetValueOrDefault(key));
                if (!Equals(was, now))
                {
                    wrong.Add($"{moment}: the launch after the close changes {key} from {was ?? "nothing"} to {now ?? "nothing"}");
                }
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private const string QuitTimeKey = "PlayerModel_QuitApplicationTime";

    /// <summary>What a match counts for once it has its results: coins, the record of every mode, stars, MVPs and the streak.</summary>
    private static string Counted()
    {
        var records = PlayerRecordProxy.Instance.PlayerRecordList.Select(record =>
            $"{record.GameMode} {record.Sessions}/{record.WinNum}/{record.Kill}/{record.Death}/{record.HeadShot}");
        var stars = MixPVEProxy.Instance.LeveList.Sum(level => level.StarCnt) + PVELevelProxy.Instance.LeveList.Sum(level => level.StarCnt);
        var mvps = PVPMapProxy.Instance.MapList.Sum(map => map.MVPCnt);
        return $"coins {Player.CurCoin}, {string.Join(", ", records)}, stars {stars}, MVPs {mvps}, streak {Player.CurWinningStreak}, battles {Player.BattleNum}";
    }

    private void ToMoment(GameMode mode, string moment)
    {
        if (moment == "load")
        {
            Answer("OffLineRewardPanel/BtnCancel");
            Click("PVPBtn");
            Seconds(1);
            PanelOf<GameModePanel>().OpenGameMode((int)mode);
            Seconds(1);
            Click("GameModePanel/BtnStart");
            Seconds(1);
            Answer("CampSelectPanel/BtnStart");
            Until(() => Run.Scenes.Loading is not null || Run.Scenes.Find("GameController") is null, withinSeconds: 5);
            return;
        }

        StartFromMatchEntry(mode);
        if (moment == "count-down")
        {
            return;
        }

        Seconds(5);
        if (moment == "pause")
        {
            GameManager.Instance.GamePause();
            Seconds(1);
        }
    }
}
