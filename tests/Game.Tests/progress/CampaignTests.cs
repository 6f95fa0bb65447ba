/*
 * Checks the campaign's progress rules on the live proxies: levels and the coins they pay, the
 * maps that open with them, the star boxes and the records per mode. A test changes the models
 * directly or dispatches a command, then reads the proxies and the stored preferences. Where
 * progress has to outlast the session, Restart comes between the change and the check, and the
 * proxies are fetched again after it so that loaded values are compared.
 */
using Korvel;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.progress;

public sealed class CampaignTests : GameTest
{
    private static MixPVEProxy Campaign => MixPVEProxy.Instance;

    [Fact]
    public void A_fresh_campaign_opens_at_level_1_with_every_fifth_level_paying_coins()
    {
        var levels = Campaign.LeveList;

        Assert.Equal(165, levels.Count);
        Assert.Equal([true, false], levels.Take(2).Select(level => level.Unlocked));
        Assert.Equal(1, Run.Preferences.GetInt("MixPVEModel_Unlocked_1"));
        // Level 4 has no coins to give and so already counts as received, while level 5 still has
        // its 500 waiting. Both amounts checked here are 100 times the level number: 5 gives 500
        // and 165 gives 16500.
        Assert.Equal((true, false, 500), (levels[3].IsReceiveCoin, levels[4].IsReceiveCoin, levels[4].CoinCnt));
        Assert.Equal(16500, levels[^1].CoinCnt);
        Assert.Equal([15, 20, 25, 30, 35, 40], Campaign.ChapterList.Select(chapter => chapter.LeveList.Count));
    }

    /// <summary>
    /// The mode follows (level - 1) % 5: level 16 leaves 0 as level 1 does, and level 165 leaves 4
    /// as level 5 does.
    /// </summary>
    [Theory]
    [InlineData(1, GameMode.Team)]
    [InlineData(2, GameMode.Annihilate)]
    [InlineData(5, GameMode.Personal)]
    [InlineData(16, GameMode.Team)]
    [InlineData(165, GameMode.Personal)]
    public void Levels_cycle_through_five_modes(int level, GameMode mode) => Assert.Equal(mode, Campaign.LeveList[level - 1].GameMode);

    [Fact]
    public void Winning_a_level_unlocks_the_next_moves_on_to_it_and_opens_the_maps_it_reaches()
    {
        // Nineteen wins starting from level 1 end on level 20.
        for (var level = 1; level < 20; level++)
        {
            Campaign.UnLockNextLevelLevel();
        }

        Assert.Equal((20, 20), (PlayerModelProxy.Player.CurPVELevelId, PlayerModelProxy.Player.PVEUnLockMaxLevelId));
        foreach (var maps in (IReadOnlyList<MapModel>[])[PVPMapProxy.Instance.MapList, ZombieMapProxy.Instance.MapList])
        {
            // Each list needs a map above level 20, or the next check would also pass if every map
            // were simply opened.
            Assert.Contains(maps, map => map.MapUnlockLevel > 20);
            Assert.All(maps, map => Assert.Equal(map.MapUnlockLevel <= 20, map.Unlocked));
        }

        Restart();
        Assert.Equal(20, Campaign.GetMaxUnlockLevel().LeveId);
        Assert.Equal(20, PlayerModelProxy.Player.CurPVELevelId);
    }

    [Fact]
    public void The_last_level_leads_nowhere()
    {
        _ = Campaign;
        PlayerModelProxy.Player.CurPVELevelId = 165;
        Campaign.UnLockNextLevelLevel();
        Assert.Equal(165, PlayerModelProxy.Player.CurPVELevelId);
        // The list's last index is 164, so 165 taken as an index is one past the end.
        Assert.False(Campaign.CheckLevelExist(165));
    }

    [Fact]
    public void Opening_all_three_star_boxes_starts_a_round_that_asks_for_90_stars_more()
    {
        Boot();
        var boxes = PVELevelProxy.Instance;
        Assert.Equal((30, 60, 90), (boxes.IronBox!.OpenStarCnt, boxes.SilverBox!.OpenStarCnt, boxes.GoldBox!.OpenStarCnt));

        CommandDispatcher.Instance.Dispatch(CmdEnum.PVEPanelOpenMapGiftBox, GiftBoxEnum.IronBox);
        CommandDispatcher.Instance.Dispatch(CmdEnum.PVEPanelOpenMapGiftBox, GiftBoxEnum.GoldBox);
        // With silver still closed the round is not over, so this refresh must leave the opened
        // boxes as they are.
        boxes.ReflashGiftBox();
        Assert.True(boxes.GoldBox.IsOpened);

        // Silver, gold and iron are closed, all three while they still ask for this round's stars.
        var closed = new List<(GiftBoxEnum, int)>();
        ViewDispatcher.Instance.AddEventListener((int)ViewEnum.PVEPanelGiftBoxModifyed, box =>
        {
            // Only models that are closed when the event arrives are kept, so a report of a box
            // being opened is passed over. The threshold is copied at that moment, because the
            // model may ask for a different number later.
            if (box is PVEGiftBoxModel { IsOpened: false } model)
            {
                closed.Add((model.GiftBoxEnum, model.OpenStarCnt));
            }
        });
        CommandDispatcher.Instance.Dispatch(CmdEnum.PVEPanelOpenMapGiftBox, GiftBoxEnum.SilverBox);
        boxes.ReflashGiftBox();
        Assert.Equal([(GiftBoxEnum.SilverBox, 60), (GiftBoxEnum.GoldBox, 90), (GiftBoxEnum.IronBox, 30)], closed);
        Restart();

        boxes = PVELevelProxy.Instance;
        // Each box asks for 90 more than in the first round: 30, 60 and 90 become 120, 150 and
        // 180.
        Assert.Equal((120, 150, 180), (boxes.IronBox!.OpenStarCnt, boxes.SilverBox!.OpenStarCnt, boxes.GoldBox!.OpenStarCnt));
        Assert.False(boxes.IronBox.IsOpened || boxes.SilverBox.IsOpened || boxes.GoldBox.IsOpened);
        Assert.Equal(1, PlayerModelProxy.Player.PVEGiftBoxObtainRound);
    }

    [Fact]
    public void Records_count_per_mode_and_a_mode_without_one_is_skipped()
    {
        var records = PlayerRecordProxy.Instance;
        var knife = records.GetRecordModel(GameMode.Knife)!;
        // The test calls no save of its own, so setting these values must be enough for them to
        // reach the preferences.
        knife.Kill++;
        knife.HeadShot++;
        knife.MaximumKill = 12;

        Restart();

        Assert.Null(PlayerRecordProxy.Instance.GetRecordModel(GameMode.MountainSniper));
        Assert.Equal(7, PlayerRecordProxy.Instance.PlayerRecordList.Count);
        Assert.Equal((1, 1, 12), (Run.Preferences.GetInt("Knife_Kill"), Run.Preferences.GetInt("Knife_HeadShot"), Run.Preferences.GetInt("Knife_MaximumKill")));
        Assert.All(PlayerRecordProxy.Instance.PlayerRecordList.Where(record => record.GameMode != GameMode.Knife), record => Assert.Equal(0, record.Kill));
    }
}
