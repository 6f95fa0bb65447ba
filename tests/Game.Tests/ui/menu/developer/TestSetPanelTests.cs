/*
 * Drives the developer panel as a user would, by filling a field and clicking its button, then
 * reads the result from the player, level and map data. Each test opens the panel through Open,
 * which boots the application objects first, and mostly enters values through Enter. The cases
 * cover entries in range, out of range and not numeric.
 */
namespace Skirmish.Game.Tests.Ui.Menu.Developer;

public sealed class TestSetPanelTests : MenuTest
{
    private static List<PVELevelModel> Levels => PVELevelProxy.Instance.LeveList;

    private static TestSetPanel Open()
    {
        Boot();
        return Run.Panels.Open<TestSetPanel>(CanvasLayer.PopUp);
    }

    private static void Enter(TextField field, Button button, string entry)
    {
        field.Text = entry;
        button.Click();
    }

    [Theory]
    [InlineData("0", 1)]
    [InlineData("-5", 1)]
    [InlineData("4", 4)]
    [InlineData("999", -1)]
    public void The_highest_level_entry_unlocks_at_least_one_level_and_at_most_all(string entry, int unlocked)
    {
        var panel = Open();
        Enter(panel.PVEMaxLockLevelInputField, panel.PVEMaxLockLevelBtn, entry);
        // The -1 in the last case stands for the whole level list, whose length is read at run
        // time.
        var expected = unlocked < 0 ? Levels.Count : unlocked;
        Assert.Equal(expected, Levels.Count(level => level.Unlocked));
        Assert.Equal(expected, Player.PVEUnLockMaxLevelId);
    }

    [Fact]
    public void Lowering_the_highest_level_locks_and_clears_the_levels_above()
    {
        var panel = Open();
        Enter(panel.PVEMaxLockLevelInputField, panel.PVEMaxLockLevelBtn, "10");
        // The star entry reaches the ten unlocked levels and is held to 3, so 7 gives three stars
        // and one pass each. Lowering the limit to 4 then clears levels 5 to 10 and leaves the
        // first four their stars.
        Enter(panel.PVELevelStarCntInputField, panel.PVELevelStarCntBtn, "7");
        Assert.All(Levels.Take(10), level => Assert.Equal((3, 1), (level.StarCnt, level.PassLevelCnt)));
        Enter(panel.PVEMaxLockLevelInputField, panel.PVEMaxLockLevelBtn, "4");
        Assert.All(Levels.Skip(4).Take(6), level => Assert.Equal((false, 0, 0), (level.Unlocked, level.StarCnt, level.PassLevelCnt)));
        Assert.All(Levels.Take(4), level => Assert.Equal((true, 3), (level.Unlocked, level.StarCnt)));
    }

    [Fact]
    public void Entries_are_held_to_their_ranges_and_one_that_is_no_number_changes_nothing()
    {
        var panel = Open();
        Enter(panel.LotteryCntInputField, panel.LotteryCntBtn, "35");
        Enter(panel.DailySignDaysInputField, panel.DailySignDaysBtn, "-2");
        Enter(panel.CurCoinInputField, panel.CurCoinBtn, "-40");
        Enter(panel.PlayerBloodVolumeInputField, panel.PlayerBloodVolumeBtn, "900");
        Assert.Equal((20, 0, 0, 900), (Player.LotteryCnt, Player.DailyRewardSignDays, Player.CurCoin, Player.BloodVolume));
        // Setting the counts also moves their dates: the lottery's to today, the sign-in's to
        // yesterday, 86400 seconds earlier.
        Assert.Equal((DateTimeUtil.TodayTimeStamp, DateTimeUtil.TodayTimeStamp - 86400), (Player.LastLotteryDateTime, Player.DailyRewardLastSignDate));

        // The coins stand at 0 from the entry of -40, so a fraction cut down to 12 would show up
        // here.
        Enter(panel.CurCoinInputField, panel.CurCoinBtn, "12.5");
        Enter(panel.CurCoinInputField, panel.CurCoinBtn, "lots");
        Assert.Equal(0, Player.CurCoin);
    }

    [Fact]
    public void Moving_the_last_sign_in_back_a_day_tells_the_sign_in_page()
    {
        var panel = Open();
        var heard = 0;
        ViewDispatcher.Instance.AddEventListener(ViewEnum.DailyRewardSinged, _ => heard++);
        // Set to today first, so that one click must land exactly one day back; the listener is
        // already in place to count the event.
        Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp;
        panel.ModifyLastSignDateBtn.Click();
        Assert.Equal((DateTimeUtil.TodayTimeStamp - 86400, 1), (Player.DailyRewardLastSignDate, heard));
    }

    [Fact]
    public void Each_team_map_has_a_row_that_sets_its_mvp_count_and_unlocks_it()
    {
        var panel = Open();
        var maps = PVPMapProxy.Instance.MapList;
        Assert.Equal(maps.Select(map => map.MapName), panel.pvpItemList.Select(item => item.MapNameText.Text));
        // Rows follow the order of the map list, as the names above prove, so the last row belongs
        // to the last map.
        var row = panel.pvpItemList[^1];
        // Unlike the coins, this count is not held at 0: -3 is stored as entered.
        Enter(row.ModifyMVPCntInputField, row.ModifyMVPCntBtn, "-3");
        row.UnLockMapBtn.Click();
        Assert.Equal((-3, true), (maps[^1].MVPCnt, maps[^1].Unlocked));

        panel.TestMapModel.Click();
        Assert.True(TestSetPanel.IsTestMap);
    }
}
