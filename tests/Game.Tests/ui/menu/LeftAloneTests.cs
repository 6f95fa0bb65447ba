namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// A player who walks away and leaves a screen alone for a long while, over midnight too, and comes back: the screen
/// must stand as he left it, answer his first press, show nothing twice and have paid nothing meanwhile. A match left
/// alone still ends and shows its results.
/// </summary>
public sealed class LeftAloneTests : MenuTest
{
    /// <summary>How long each screen is left alone, played at a slow machine's rate to keep the test short.</summary>
    private const int MinutesAway = 10;

    private const int SlowFrameRate = 10;

    private const System.Reflection.BindingFlags Hidden =
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic;

    /// <summary>
    /// What the game keeps current while it runs, the time the offline reward counts from, and the install clock that
    /// the first resume's ad sets.
    /// </summary>
    private static readonly HashSet<string> KeptCurrent =
        ["PlayerModel_QuitApplicationTime", "StartDateTime", "Within24HoursDateTime"];

    /// <summary>
    /// Windows that lead on by themselves, as they are meant to: the matchmaking into its match, the launch's bar to the
    /// home screen, the waits and the notice that close after their time, and the first-launch choosers and the guide,
    /// which the home screen takes down where their choice was made before.
    /// </summary>
    private static readonly HashSet<string> LeadOn =
    [
        nameof(PVPMatchPanel), nameof(StartLoadPanel), nameof(ZelSDK.OpenAppLoading), nameof(ZelSDK.SdkLoading),
        nameof(PromptPopPanel), nameof(ZelSDK.Ad.ChooseCYCanvas), nameof(ZelSDK.Ad.ChooseLanguageCanvas),
        nameof(GuidePanel),
    ];

    private readonly Dictionary<CmdEnum, int> _paid = [];

    public LeftAloneTests()
    {
        foreach (var id in Reopening.Paying)
        {
            CommandDispatcher.Instance.AddEventListener((int)id, _ => _paid[id] = _paid.GetValueOrDefault(id) + 1);
        }
    }

    [Fact]
    public void Every_window_over_the_home_screen_left_alone_over_midnight_stands_as_it_was_and_paid_nothing()
    {
        ToClearHome();
        List<string> faults = [];
        var windows = Reopening.AllWindows()
            .Where(name => name is not (nameof(HomePanel) or nameof(TopPanel) or nameof(Dumari.GamePanel)))
            .Where(name => !LeadOn.Contains(name));
        foreach (var name in windows.Prepend(""))
        {
            var standing = Run.Panels.All.ToHashSet();
            WallClock.Now = new DateTimeOffset(WallClock.Now.Date.AddDays(1).AddMinutes(-MinutesAway / 2), TimeSpan.Zero);
            if (name.Length > 0)
            {
                Run.Panels.Open(name, WindowLayers.Of(name));
            }

            Seconds(2);
            TakeFaults();
            faults.AddRange(LeaveAlone(name.Length > 0 ? name : "the home screen"));
            foreach (var panel in Run.Panels.All.Where(panel => !standing.Contains(panel)).Reverse().ToArray())
            {
                panel.Close();
            }

            Frames(5);
            TakeFaults();
            if (!IsShown<HomePanel>() || !IsShown<TopPanel>())
            {
                Run.Panels.CloseAll();
                UIController.OpenHome();
                Frames(2);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The first press on the home screen, come back to, opens the match entry.
        Click("PVPBtn");
        Seconds(1);
        Assert.True(IsShown<GameModePanel>());
    }

    /// <summary>
    /// Signed in and every supply taken late in the day: come back after midnight, the home screen's badges say that
    /// the new day's are there, as a home screen opened then does.
    /// </summary>
    [Fact]
    public void The_home_screen_left_over_midnight_badges_the_new_days_sign_in_and_supplies()
    {
        WallClock.Now = new DateTimeOffset(WallClock.Now.Date.AddDays(1).AddMinutes(-20), TimeSpan.Zero);
        Boot();
        foreach (var entry in WatchADRewardBoxModelProxy.Instance.RewardList)
        {
            entry.CurDayEnableObtainCnt = 0;
        }

        Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp;
        WallClock.Advance(TimeSpan.FromMinutes(15));
        ToClearHome();
        var home = PanelOf<HomePanel>();
        Assert.False(home.DailySignDotImg.Active);
        Assert.False(home.AdRewardDotImg.Active);

        FramesPerSecond = SlowFrameRate;
        Seconds(MinutesAway * 60);

        Assert.True(home.DailySignDotImg.Active);
        Assert.True(home.AdRewardDotImg.Active);
    }

    /// <summary>Left at the pause too, where the match runs on under it.</summary>
    [Theory]
    [InlineData(GameMode.Team, false)]
    [InlineData(GameMode.Team, true)]
    [InlineData(GameMode.Zombie, true)]
    [InlineData(GameMode.Knife, false)]
    [InlineData(GameMode.Sniper, false)]
    [InlineData(GameMode.Personal, true)]
    [InlineData(GameMode.Annihilate, false)]
    public void A_match_left_alone_ends_on_its_results_which_left_alone_stand_as_they_were(GameMode mode, bool paused)
    {
        ToClearHome();
        PlayFromMatchEntry(mode);
        if (paused)
        {
            GameManager.Instance.GamePause();
        }

        FramesPerSecond = SlowFrameRate;
        Until(() =>
        {
            SkipAd();
            return Results() is not null && StandIns.Ads.Showing is null;
        }, withinSeconds: MinutesAway * 60);
        FramesPerSecond = 60;
        Seconds(5);
        var faults = LeaveAlone($"{mode}'s results");
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The first press on the way home is answered as it would have been at once.
        HomeFromResults();
    }

    /// <summary>
    /// The window minimised for ten minutes: come back, and past the ad and the offer that a resume may show, the screen
    /// is as it was.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_minimised_for_long_comes_back_as_it_was(bool inMatch)
    {
        ToClearHome();
        if (inMatch)
        {
            PlayFromMatchEntry(GameMode.Team);
        }

        var faults = LeaveAlone(inMatch ? "a match minimised" : "the home screen minimised", minimised: true);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The levels' pause, which stops their clock.</summary>
    [Theory]
    [InlineData(GameMode.Mission)]
    [InlineData(GameMode.MountainSniper)]
    public void A_pause_left_alone_stands_as_it_was(GameMode mode)
    {
        ToClearHome();
        PlayFromMatchEntry(mode);
        GameManager.Instance.GamePause();
        Seconds(2);
        var faults = LeaveAlone($"{mode}'s pause");
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        Click("PVEContinueBtn");
        Seconds(1);
        Assert.False(IsShown<SettingPanel>());
        Assert.Equal(1, Run.Clock.Scale);
    }

    private static Panel? Results() => Run.Panels.All.FirstOrDefault(panel => panel.IsShown
        && panel is PVPSettleMentPanel or ZombieSettleMentPanel or SettlementPanel or ADX5RewardPanel);

    /// <summary>
    /// Leaves the screen alone and names what differs when the player comes back: a window shown more or fewer times,
    /// a value saved, a payment, a sound going that was not, or a button that went out of reach.
    /// </summary>
    private List<string> LeaveAlone(string where, bool minimised = false)
    {
        var before = Look();
        _paid.Clear();
        if (minimised)
        {
            Run.Minimise();
        }

        FramesPerSecond = SlowFrameRate;
        // What runs on is counted again once midnight is past, whose new day may light a badge: what grows after that
        // piles up.
        Seconds(MinutesAway * 60 * 0.6f);
        var (tweens, routines) = (Run.Tweens.Count, Routines());
        Seconds(MinutesAway * 60 * 0.4f);
        FramesPerSecond = 60;
        Frames(1);
        if (minimised)
        {
            Run.Restore();
            Seconds(1);
            Until(() =>
            {
                SkipAd();
                return StandIns.Ads.Showing is null && !IsShown<ZelSDK.OpenAppLoading>();
            });
            Seconds(1);
            // The offer made on coming back, once, declined as a player would.
            Answer("BackHomeADPanel/BtnCloseTest");
        }

        var after = Look();
        List<string> faults = [.. TakeFaults().Select(fault => $"{where}: {fault}")];
        foreach (var panel in before.Shown.Keys.Union(after.Shown.Keys))
        {
            var (was, now) = (before.Shown.GetValueOrDefault(panel), after.Shown.GetValueOrDefault(panel));
            if (was != now)
            {
                faults.Add($"{where}: {panel} shown {was} times, after {MinutesAway} minutes {now}");
            }
        }

        foreach (var (key, value) in after.Saved.Where(pair => !KeptCurrent.Contains(pair.Key)))
        {
            if (!before.Saved.TryGetValue(key, out var was) || !Equals(was, value))
            {
                faults.Add($"{where}: saved {key} = {value}, was {was ?? "nothing"}");
            }
        }

        faults.AddRange(_paid.Select(paid => $"{where}: sent {paid.Key} {paid.Value} times"));
        // A match that goes on after a resume is heard as it should be.
        if (FPSPlayer.Instance is null || GameManager.Instance.IsGameOver || Run.Clock.Scale == 0)
        {
            faults.AddRange(after.Voices.Except(before.Voices).Select(voice => $"{where}: {voice} plays"));
        }

        faults.AddRange(before.Reach.Except(after.Reach).Select(button => $"{where}: {button} is out of reach"));
        // Nothing runs under a minimise, and what the resume starts is no pile.
        if (!minimised && (Run.Tweens.Count, Routines()) is var (tweensLater, routinesLater)
            && (tweensLater > tweens || routinesLater > routines))
        {
            faults.Add($"{where}: {tweens} tweens and {routines} routines past midnight, at the end {tweensLater} and {routinesLater}");
        }
        return faults;
    }

    private Sight Look() => new(
        Run.Panels.All.Where(panel => panel.IsShown).GroupBy(panel => panel.Name)
            .ToDictionary(group => group.Key, group => group.Count()),
        Kept.ReadAll(),
        [.. Reopening.Voices().Select(Reopening.SoundOf)],
        [.. Run.Canvas.ClickTargets().Select(target => target.Widget.Owner.Path)]);

    /// <summary>Every routine under way, of whatever behaviour.</summary>
    private static int Routines()
    {
        var scheduler = typeof(Runtime).GetProperty("Routines", Hidden)!.GetValue(Run)!;
        var roster = scheduler.GetType().GetField("_routines", Hidden)!.GetValue(scheduler)!;
        return (int)roster.GetType().GetProperty("Count")!.GetValue(roster)!;
    }

    private sealed record Sight(
        Dictionary<string, int> Shown,
        Dictionary<string, object> Saved,
        HashSet<string> Voices,
        HashSet<string> Reach);
}
