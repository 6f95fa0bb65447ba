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

    /// <summary>Every mode as it ends by default, and a few with the reward multiplier shown, its ad watched.</summary>
    public static TheoryData<GameMode, bool> Endings()
    {
        var endings = new TheoryData<GameMode, bool>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            endings.Add(mode, false);
        }

        foreach (var mode in (GameMode[])[GameMode.Team, GameMode.Zombie, GameMode.Mission])
        {
            endings.Add(mode, true);
        }

        return endings;
    }

    /// <summary>
    /// A match closed at any frame from its end to its results' first frame, through the banner, the close-up, the ad
    /// and the reward multiplier: the next launch finds the save as the results leave it or as it was before the end,
    /// never the match recorded as played, won or lost without its coins, its battle, its stars or its level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void A_match_closed_between_its_end_and_its_results_is_counted_wholly_or_not_at_all(GameMode mode, bool multiplier)
    {
        // Every frame of the stretch is played again from a launch; a lower rate keeps them few.
        FramesPerSecond = 15;
        ToClearHome();
        Frames(2);
        var home = new Dictionary<string, object>(Kept.Committed);

        // What the results leave when the multiplier's ad is turned down, and when it is watched, as it is below.
        var before = PlayToTheEnd(mode, multiplier, home);
        StepsToTheResults(mode, watchAd: false);
        var unwatched = Saved();
        PlayToTheEnd(mode, multiplier, home);
        var (stretch, paid) = StepsToTheResults(mode, watchAd: true);
        var whole = Saved();
        Assert.NotEqual(before, whole);
        var wrong = new List<string>();
        for (var frame = 0; frame <= stretch; frame++)
        {
            PlayToTheEnd(mode, multiplier, home);
            for (var step = 0; step < frame; step++)
            {
                Step(watchAd: true);
            }

            Restart();
            var kept = Saved();
            if (kept != whole && kept != before && (frame >= paid || kept != unwatched))
            {
                wrong.Add($"closed {frame} frames after the end: {Difference(kept, whole)}");
            }
        }

        Assert.True(wrong.Count == 0, $"Of a {mode} match whose results came {stretch} frames after its end:\n{string.Join("\n", wrong)}");
    }

    private const string QuitTimeKey = "PlayerModel_QuitApplicationTime";

    /// <summary>From the same launch, into the mode's match, a second of play and its end as a win; the save before it.</summary>
    private string PlayToTheEnd(GameMode mode, bool multiplier, Dictionary<string, object> home)
    {
        Kept.Restore(home);
        Crash();
        turnedDown = false;
        UIUtil.ABSettlement = multiplier ? 0 : 1;
        ToClearHome();
        StartFromMatchEntry(mode);
        Seconds(1);
        var before = Saved();
        GameManager.Instance.NpcManager!.GameOver(true);
        return before;
    }

    private bool turnedDown;

    /// <summary>The frames from the match's end to its results' first, and the first frame after the ad paid.</summary>
    private (int Frames, int Paid) StepsToTheResults(GameMode mode, bool watchAd)
    {
        var (frames, paid) = (0, int.MaxValue);
        var coins = -1;
        while (!ResultsOpened(mode))
        {
            Step(watchAd);
            frames++;
            if (Run.Panels.Find<ADX5RewardPanel>() is not null)
            {
                coins = coins < 0 ? ADX5RewardPanel.GetCoin : coins;
                paid = ADX5RewardPanel.GetCoin != coins ? Math.Min(paid, frames) : paid;
            }

            Assert.True(frames < 60 * FramesPerSecond, "The results did not come within a minute of the match's end.");
        }

        return (frames, paid);
    }

    /// <summary>
    /// One frame of a player who watches an interstitial for a second and closes it, turns the rating question down,
    /// and, as soon as the multiplier's button is up, stops its pointer to watch the rewarded ad to its end or leaves.
    /// </summary>
    private void Step(bool watchAd)
    {
        Run.Panels.Find<RatePanel>()?.Close();
        if (StandIns.Ads.Showing is { IsPlaying: true, SecondsPlayed: >= 1, Format: not Skirmish.Services.AdFormat.Rewarded })
        {
            Run.Input.Feed.Tap(Skirmish.Engine.Input.Key.Escape);
        }
        else if (StandIns.Ads.Showing is null && Run.Panels.Find<ADX5RewardPanel>() is { RewardDoubling: 1 } offer && offer.BtnRewardX2.Scale >= 1)
        {
            if (watchAd)
            {
                offer.StopGetReward();
            }
            else if (!turnedDown)
            {
                turnedDown = true;
                offer.OpenSettlement();
            }
        }

        Frames();
    }

    private static bool ResultsOpened(GameMode mode) => mode switch
    {
        GameMode.Mission => Run.Panels.Find<SettlementPanel>() is not null,
        GameMode.Zombie => Run.Panels.Find<ZombieSettleMentPanel>() is not null,
        _ => Run.Panels.Find<PVPSettleMentPanel>() is not null,
    };

    /// <summary>
    /// Keys that say when something was seen rather than what a match counted for: the quit time; the install clock's
    /// stamps, set at their first use by a wall clock that each replay finds later; and the first-play guide's marks,
    /// which the results' screens set as they show.
    /// </summary>
    private static readonly HashSet<string> Unmatched =
        [QuitTimeKey, "StartDateTime", "Within24HoursDateTime", HomePanel.GuideStep, UIController.FirstGuide];

    /// <summary>What the save holds, one key a line.</summary>
    private string Saved() => string.Join("\n", Kept.Committed.Where(pair => !Unmatched.Contains(pair.Key))
        .OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key} = {pair.Value}"));

    /// <summary>The keys in which one save differs from the other.</summary>
    private static string Difference(string kept, string whole)
    {
        var (left, right) = (kept.Split('\n').ToHashSet(), whole.Split('\n').ToHashSet());
        return $"the launch finds {string.Join(", ", left.Except(right))} where the results leave {string.Join(", ", right.Except(left))}";
    }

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
            PickFromMatchEntry(mode);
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
