using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>A mission chosen on its map, played to its results and back: what the map shows of it afterwards.</summary>
public sealed class MissionMapTests : MenuTest
{
    private static LevelNpcManager Level =>
        GameManager.Instance.NpcManager as LevelNpcManager ?? throw new InvalidOperationException("No level is played.");

    private static PVEPanel Map => PanelOf<PVEPanel>();

    private static PVELevelData Shown(int levelId) => Map.mediator!.PageData.LevelList[levelId - 1];

    private static int StarsDrawn(int levelId) =>
        Map.LevelButtons[levelId - 1] is var button ? new[] { button.StarImg0, button.StarImg1, button.StarImg2 }.Count(star => star.Active) : 0;

    private void OpenMap()
    {
        Click("PVPBtn");
        Settle();
        Click("BtnPve");
        Settle();
    }

    /// <summary>
    /// Starts the map's selected level, plays it out at once, won (every kill a head shot, or only the first
    /// <paramref name="heads"/>) or lost, and goes home from its results.
    /// </summary>
    private int PlayFromMap(bool win, int? heads = null)
    {
        Click("GameModePanel/BtnStart");
        Until(() => GameManager.Instance is { IsGameStart: true, NpcManager: LevelNpcManager } && FPSPlayer.Instance is not null, withinSeconds: 40);
        Level.TotalNpcNum = 0;
        // The trial weapon's offer greets every level; the player turns it down.
        Until(() => PanelOf<Dumari.GamePanel>().ImgPveTestWeapon.Active);
        Tap(Key.Escape);
        Seconds(1);
        if (win)
        {
            for (var kill = 0; kill < Level.NeedKillNum; kill++)
            {
                Level.KillRecord(Player.CurName, "BOT", kill < (heads ?? Level.NeedKillNum));
            }
        }
        else
        {
            FPSPlayer.Instance!.ApplyDamage(System.Numerics.Vector3.UnitZ, "BOT", nameof(WeaponEnum.AKMS), 10_000, false);
            Until(() => IsShown<ContinueGameByWatchAdPanel>(), withinSeconds: 5);
            Click("ContinueGameByWatchAdPanel/CloseBtn");
        }

        Until(() =>
        {
            if (StandIns.Ads.Showing is { IsPlaying: true })
            {
                Tap(Key.Escape);
            }

            Run.Panels.Close<RatePanel>();
            return IsShown<SettlementPanel>();
        }, withinSeconds: 20);
        var stars = PanelOf<SettlementPanel>().PageData.LevelData.GetStartNum;
        Click("SettlementPanel/HomeBtn");
        Until(() => IsShown<HomePanel>() && PanelOf<HomePanel>().UI.Active, withinSeconds: 40);
        Seconds(1);
        return stars;
    }

    [Fact]
    public void A_won_mission_shows_its_stars_on_the_map_opens_the_next_level_and_counts_toward_the_maps_boxes_alone()
    {
        ToHome();
        // Nine levels passed with three stars each, the tenth the next to play.
        foreach (var level in PVELevelProxy.Instance.LeveList.Take(9))
        {
            (level.Unlocked, level.StarCnt, level.PassLevelCnt, level.IsReceiveCoin) = (true, 3, 1, true);
        }

        PVELevelProxy.Instance.LeveList[9].Unlocked = true;
        OpenMap();
        Assert.Equal((10, 27), (Map.mediator!.PageData.CurLevelId, Map.mediator.PageData.TotalStarCnt));

        var earned = PlayFromMap(win: true);
        OpenMap();

        Assert.Equal(3, earned);
        Assert.Equal((3, 3, 1), (Shown(10).StarCnt, StarsDrawn(10), Shown(10).PassLevelCnt));
        Assert.Equal(11, Map.mediator!.PageData.CurLevelId);
        Assert.False(Map.LevelButtons[10].LockRoot.Active);
        Assert.Equal("30", Map.TotalStarCntText.Text);
        Assert.True(Map.IronGiftBox.BoxBtn.Usable);
        // The stars count once: toward the map's boxes, not the campaign chapter's as well.
        Assert.Equal(0, MixPVEProxy.Instance.ChapterList[0].GetCompletionStar());

        // The tenth level's coins are due now that it is passed, and a tap takes them once.
        var coins = Player.CurCoin;
        Click(Map.LevelButtons[9].SwitchBtn);
        Settle();
        Click(Map.LevelButtons[9].SwitchBtn);
        Settle();
        Assert.Equal((coins + 1000, 10), (Player.CurCoin, Map.mediator.PageData.CurLevelId));

        Click(Map.IronGiftBox.BoxBtn);
        Settle();
        Assert.True(IsShown<GiftBoxObtainItemsPanel>());
        Assert.False(Map.IronGiftBox.BoxBtn.Usable);

        // The profile's mission row counts the map's stars too.
        var profile = Run.Panels.Open<PlayerInfoPanel>().UIPveData;
        Assert.Equal(("10", "30"), (profile.TxtPerfectPassValue.Text, profile.TxtStarValue.Text));
    }

    /// <summary>
    /// The head shots that a mission's card asks for are the fewest that light its head-shot star: one fewer, in a
    /// clear within the minute, leaves two stars.
    /// </summary>
    [Theory]
    [InlineData(5)] // 4 enemies: 1
    [InlineData(31)] // 6: 2
    [InlineData(153)] // 12: 3
    public void A_missions_card_asks_for_the_fewest_head_shots_that_light_its_star(int levelId)
    {
        ToHome();
        foreach (var level in PVELevelProxy.Instance.LeveList.Take(levelId - 1))
        {
            (level.Unlocked, level.PassLevelCnt, level.IsReceiveCoin) = (true, 1, true);
        }

        PVELevelProxy.Instance.LeveList[levelId - 1].Unlocked = true;
        OpenMap();
        Assert.Equal(levelId, Map.mediator!.PageData.CurLevelId);
        var asked = int.Parse(Map.KillHeadCntText.Text.Split(':')[^1], System.Globalization.CultureInfo.InvariantCulture);

        Assert.True(asked >= 1, $"the card asks for {asked} head shots");
        Assert.Equal((levelId, asked - 1, 2), (levelId, asked - 1, PlayFromMap(win: true, heads: asked - 1)));
    }

    [Fact]
    public void A_lost_mission_keeps_its_one_star_on_the_map_and_leaves_the_next_level_locked_and_a_repeat_pays_as_one()
    {
        ToHome();
        OpenMap();
        Assert.Equal(1, PlayFromMap(win: false));
        OpenMap();
        Assert.Equal((1, 1, 0), (Shown(1).StarCnt, StarsDrawn(1), Shown(1).PassLevelCnt));
        Assert.Equal(1, Map.mediator!.PageData.CurLevelId);
        Assert.True(Map.LevelButtons[1].LockRoot.Active);

        PlayFromMap(win: true);
        var first = ADX5RewardPanel.GetCoin;
        OpenMap();
        Click(Map.LevelButtons[0].SwitchBtn);
        Settle();
        PlayFromMap(win: true);
        Assert.Equal(500, first - ADX5RewardPanel.GetCoin);
        Assert.Equal(2, PVELevelProxy.Instance.LeveList[0].PassLevelCnt);
    }

    /// <summary>The marker of the level to play next bounces within its tile, also on the second row, under the first.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void The_next_levels_marker_stays_on_its_own_tile(int frontier)
    {
        ToHome();
        PlayerModelProxy.Player.PVEUnLockMaxLevelId = frontier;
        OpenMap();
        var button = Map.LevelButtons[frontier - 1];
        Assert.True(button.MaxUnLockPromptImg.Active);
        for (var moment = 0; moment < 12; moment++)
        {
            Assert.True(button.SwitchBtn.CanvasArea.Holds(button.MaxUnLockPromptImg.CanvasArea),
                $"the marker at {button.MaxUnLockPromptImg.CanvasArea} beyond its tile {button.SwitchBtn.CanvasArea}");
            Seconds(0.1f);
        }
    }

    [Fact]
    public void A_fifth_levels_coins_wait_until_it_is_passed_even_where_the_campaign_has_opened_it()
    {
        ToHome();
        foreach (var level in MixPVEProxy.Instance.LeveList.Skip(1).Take(6))
        {
            level.Unlocked = true;
        }

        OpenMap();
        var coins = Player.CurCoin;
        Click(Map.LevelButtons[4].RewardCoinRoot);
        Settle();
        Assert.Equal(coins, Player.CurCoin);

        PVELevelProxy.Instance.LeveList[4].PassLevelCnt = 1;
        Click(Map.LevelButtons[4].RewardCoinRoot);
        Settle();
        Assert.False(Map.LevelButtons[4].RewardCoinRoot.Active);
        Click(Map.LevelButtons[4].SwitchBtn);
        Settle();
        Assert.Equal(coins + 500, Player.CurCoin);
    }
}
