/*
 * Drives matches to their start, end and pause, and checks what GameManager and its neighbours
 * make of them. Some tests run a match through StartMatch and step time with Seconds or Frames;
 * the tests of streaks and records call Init and GameOver directly, with the game mode set before
 * Init. Results are read from the singletons, the AIConfig statics and the notices gathered in
 * Notified. Since that state outlives a single call, several tests read a value first and compare
 * the change.
 */
namespace Skirmish.Game.Tests.Battle;

public sealed class MatchTests : BattleFixture
{
    /// <summary>
    /// Looked up anew at each use, so it needs a player with a camera in the scene at that moment.
    /// </summary>
    private static Skirmish.Engine.Graphics.Camera Eye => Player.MouseLookComponent!.CameraObj!.Find<Skirmish.Engine.Graphics.Camera>()!;

    [Fact]
    public void The_clock_loses_one_second_per_second_also_on_whole_seconds()
    {
        // Sixteen frames a second land exactly on every whole second.
        FramesPerSecond = 16;
        // A sixteenth of a second is exact in binary, so sixteen frames add up to 1 with no
        // rounding drift.
        StartMatch(settle: 0);
        var ticks = Hud.Clock.Count;
        Seconds(5);
        // The count catches a tick skipped or doubled; the next check catches a last step of other
        // than one second.
        Assert.Equal(5, Hud.Clock.Count - ticks);
        Assert.Equal(Hud.Clock[^2] - 1, Hud.Clock[^1]);
    }

    [Fact]
    public void A_replay_starts_from_no_kills()
    {
        // Left over as if from an earlier match, so the zeroes below can only come from the start.
        var pve = GameInfoProxy.Instance.PVEInfo;
        (pve.KillNumber, pve.HeadKillNumber) = (3, 2);
        StartMatch(settle: 0);
        Assert.Equal((0, 0), (pve.KillNumber, pve.HeadKillNumber));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bots_aim_stays_within_bounds_however_long_a_streak(bool wins)
    {
        var manager = GameManager.Instance;
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        for (var match = 0; match < 200; match++)
        {
            // Each round needs its own Init, because a repeated GameOver within one match is not
            // counted again.
            manager.Init();
            manager.GameOver(wins);
        }

        Assert.InRange(AIConfig.PvpShootDeviation, AIConfig.MinShootDeviation, AIConfig.MaxShootDeviation);
        // The range alone would also pass if the aim never moved; this shows that the streak
        // really reaches its bound.
        Assert.Equal(wins ? AIConfig.MinShootDeviation : AIConfig.MaxShootDeviation, AIConfig.PvpShootDeviation);
        Assert.Equal(AIConfig.PvpShootDeviation, Run.Preferences.GetFloat(nameof(AIConfig.PvpShootDeviation)));
    }

    [Theory]
    [InlineData(GameMode.Team, true, 1)]
    [InlineData(GameMode.Team, false, 0)]
    [InlineData(GameMode.Mission, false, 0)]
    [InlineData(GameMode.Zombie, true, 1)]
    public void A_match_counts_once_in_the_records_and_among_the_wins_only_when_won(GameMode mode, bool won, int wins)
    {
        var manager = GameManager.Instance;
        GameInfoProxy.Instance.GameMode = mode;
        manager.Init();
        var record = PlayerRecordProxy.Instance.GetRecordModel(mode)!;
        // The same record object is read again after the match, so its counts are copied out now.
        var (sessions, winsBefore) = (record.Sessions, record.WinNum);

        manager.GameOver(won);
        // Ends the same match again with no Init between: sessions must still rise by 1, not 2.
        manager.GameOver(won);

        Assert.Equal((1, wins), (record.Sessions - sessions, record.WinNum - winsBefore));
    }

    [Fact]
    public void A_team_match_counts_down_then_plays_and_settles_two_seconds_after_its_end()
    {
        StartMatch(GameMode.Team, settle: 0);
        // A lazy query, run only where it is compared, so it includes the notices sent after this
        // line.
        var countDown = Notified.Where(note => note.Id == (int)Dumari.ViewEnum.PVPStartCountDown).Select(note => (int)note.Payload!);
        Assert.False(GameManager.Instance.IsGameStart);
        // What the player holds is drawn in front of the world: over the map it would float above the walls.
        Assert.False(GameManager.Instance.PvpCamera!.Get<Skirmish.Engine.Graphics.Camera>().Shows(Layers.HeldWeapon));
        Seconds(4.2f);
        Assert.Equal([3, 2, 1, 0], countDown);
        Assert.True(GameManager.Instance.IsGameStart);
        Assert.Null(GameManager.Instance.PvpCamera);

        GameManager.Instance.NpcManager!.GameOver(true);
        Assert.True(GameManager.Instance.IsGameOver);
        // 1.9 seconds and then 0.2 more bracket the two-second wait: no settlement at 1.9,
        // settlement by 2.1.
        Seconds(1.9f);
        Assert.False(GameManager.Instance.IsSettlement);
        Assert.True(Eye.Shows(Layers.HeldWeapon));
        Seconds(0.2f);
        Assert.True(GameManager.Instance.IsSettlement);
        Assert.Contains(Notified, note => note.Id == (int)Dumari.ViewEnum.GameOver);
        Assert.False(Eye.Shows(Layers.HeldWeapon));
    }

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Mission)]
    public void A_match_that_no_map_page_led_to_has_read_the_map_tables_of_its_results_by_its_first_frame(GameMode mode)
    {
        StartMatch(mode, settle: 0);
        Assert.NotNull(Run.Instances.Find<PVPMapProxy>());
        Assert.NotNull(Run.Instances.Find<ZombieMapProxy>());
    }

    [Fact]
    public void A_tied_team_match_at_time_out_is_the_players()
    {
        // Five seconds outlast the countdown, which is over within 4.2, so the scores are set in a
        // match under way.
        StartMatch(GameMode.Team, settle: 5);
        var team = (TeamNpcManager)GameManager.Instance.NpcManager!;
        (team.m_RedScore, team.m_BlueScore) = (4, 4);
        Seconds(GameManager.Instance.GameTime + 1);
        Assert.True(GameManager.Instance.IsGameOver);
        Assert.Contains(Notified, note => note.Id == (int)Dumari.ViewEnum.WinTip && (bool)note.Payload!);
    }

    [Theory]
    [InlineData(GameMode.Mission, 0)]
    [InlineData(GameMode.Team, 1)]
    public void A_pause_stops_time_only_in_campaign_levels_and_any_choice_restores_it(GameMode mode, float scale)
    {
        StartMatch(mode, settle: 0.5f);
        TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>? opened = null;
        // Listens before the pause is sent, and keeps the panel's data so that the test can make
        // the player's choice through its callback.
        ViewInteractionDispacher.Instance.AddEventListener(
            (int)ViewInteractionEnum.OpenSettingPanel, data => opened = (TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>?)data);
        Dispatch(Dumari.CmdEnum.GamePause);
        Assert.NotNull(opened);
        Assert.Equal(scale, Run.Clock.Scale);
        opened.OnPanelHideCallBack!(SETTING_BTN.Continue);
        Assert.Equal(1, Run.Clock.Scale);
    }

    [Fact]
    public void Going_home_from_the_pause_lands_on_the_home_screen_under_the_fading_cover()
    {
        StartMatch(GameMode.Team, settle: 0.5f);
        TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>? opened = null;
        ViewInteractionDispacher.Instance.AddEventListener(
            (int)ViewInteractionEnum.OpenSettingPanel, data => opened = (TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>?)data);
        Dispatch(Dumari.CmdEnum.GamePause);
        // As the pause's Home does: the window goes, then the battle hears the choice.
        Run.Panels.Close<SettingPanel>();
        opened!.OnPanelHideCallBack!(SETTING_BTN.Home);
        Frames(3);
        Assert.NotNull(Run.Panels.Find<HomePanel>());
        Assert.NotNull(Run.Panels.Find<InsertAdPanel>());
    }

    [Theory]
    [InlineData(true, 0, 0, 0.5f)]
    [InlineData(false, 0, 15, 3)]
    public void A_quick_match_teaches_the_bots_by_how_close_it_was(bool won, int red, int blue, float factor)
    {
        HomePanel.isPVP = true;
        StartMatch(GameMode.Team, settle: 0);
        // The cast holds only because a team match was started.
        var team = (TeamNpcManager)GameManager.Instance.NpcManager!;
        (team.m_RedScore, team.m_BlueScore, team.m_WinScore) = (red, blue, 15);
        var before = AIConfig.PvpShootDeviation2;
        // The outcome is handed in apart from the scores: a win at 0 to 0 halves the deviation, a
        // loss at 0 to 15 triples it.
        GameManager.Instance.GameOver(won);
        Assert.Equal(before * factor, AIConfig.PvpShootDeviation2, 0.001f);
    }
}
