/*
 * Checks the lottery's luck rules by drawing many times and measuring streaks, and its bonus boxes
 * by setting the day's state or dispatching commands. A draw returns three reels; three equal ones
 * make a triple and anything else is a mixed draw. The draws share counters held in the proxy, so
 * each result depends on those before it.
 */
using Korvel;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.progress;

public sealed class LotteryTests : GameTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Luck_turns_after_four_mixed_draws_two_without_coins_and_eight_without_fragments(int seed)
    {
        Restart(seed);
        var lottery = LotteryItemModelProxy.Instance;
        var (mixed, mixedWithoutCoins, withoutFragments) = (0, 0, 0);
        var longest = (Mixed: 0, WithoutCoins: 0, WithoutFragments: 0);
        for (var draw = 0; draw < 400; draw++)
        {
            // The limit of eight draws without fragments only holds while some weapon can still
            // use them, so the loop checks this before each draw.
            Assert.True(WeaponProxy.Instance.IsExistFragmentLockedWeapon());
            var reels = lottery.StartLottery();
            var triple = reels.TrueForAll(reel => reel == reels[0]);
            var coins = reels.Exists(reel => reel.ItemType is PropEnum.Gold or PropEnum.LargeGold);

            // The three streaks end differently. One gold reel among two others lengthens the
            // first, ends the second and lengthens the third. A triple of coins ends the first
            // two, but only a triple of fragments ends the third. A limit of 4 mixed draws
            // therefore means the fifth is a triple at the latest.
            mixed = triple ? 0 : mixed + 1;
            mixedWithoutCoins = triple || coins ? 0 : mixedWithoutCoins + 1;
            withoutFragments = triple && reels[0].ItemType == PropEnum.Fragments ? 0 : withoutFragments + 1;
            longest = (
                Math.Max(longest.Mixed, mixed),
                Math.Max(longest.WithoutCoins, mixedWithoutCoins),
                Math.Max(longest.WithoutFragments, withoutFragments));
            Assert.Equal(3, reels.Count);
        }

        // Bad luck runs as far as the rules let it, and no further: a rule that stepped in early would shorten a run.
        Assert.Equal((4, 2, 8), longest);
    }

    [Fact]
    public void With_no_weapon_left_to_earn_in_fragments_a_triple_of_fragments_pays_coins_instead()
    {
        foreach (var weapon in WeaponProxy.Instance.FragmentWeaponList)
        {
            weapon.UnLocked = true;
        }

        var lottery = LotteryItemModelProxy.Instance;
        for (var draw = 0; draw < 400; draw++)
        {
            var reels = lottery.StartLottery();
            Assert.False(reels.TrueForAll(reel => reel.ItemType == PropEnum.Fragments), $"draw {draw} gave fragments to no weapon");
            // The count of draws without fragments must stay at zero here, or it would build up
            // towards a fragment prize that no weapon can take.
            Assert.Equal(0, lottery.UnDrawFragmentCnt);
        }
    }

    /// <summary>
    /// A box is waiting if the count has reached it and it is still closed. The first is reached at
    /// 5 draws, the second by 12 and the third by 15. The last row leaves the first box closed at
    /// 20 draws, and it still counts although the later two are open.
    /// </summary>
    [Theory]
    [InlineData(4, false, false, false, false)]
    [InlineData(5, false, false, false, true)]
    [InlineData(7, true, false, false, false)]
    [InlineData(12, true, false, false, true)]
    [InlineData(12, true, true, false, false)]
    [InlineData(15, true, true, false, true)]
    [InlineData(20, true, true, true, false)]
    [InlineData(20, false, true, true, true)]
    public void A_bonus_box_waits_once_the_days_draws_reach_it(int draws, bool copper, bool silver, bool gold, bool waiting)
    {
        var boxes = LotteryGiftBoxModelProxy.Instance;
        PlayerModelProxy.Player.LotteryCnt = draws;
        // The count belongs to a day, so it is dated today to stand as the current day's draws.
        PlayerModelProxy.Player.LastLotteryDateTime = DateTimeUtil.TodayTimeStamp;
        boxes.CopperLotterBoxModel!.IsOpen = copper;
        boxes.SilverLotterBoxModel!.IsOpen = silver;
        boxes.GoldLotterBoxModel!.IsOpen = gold;

        Assert.Equal(waiting, boxes.CheckGiftBoxEnableOpen());
    }

    [Fact]
    public void A_new_lottery_day_closes_the_boxes_and_starts_the_count_again()
    {
        Boot();
        // One draw and one opened box give the clearing command something to undo; without them
        // the checks below could pass on a fresh state.
        CommandDispatcher.Instance.Dispatch(CmdEnum.StartLottery);
        CommandDispatcher.Instance.Dispatch(CmdEnum.LotteryOpenGiftBox, GiftBoxEnum.GoldBox);
        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerClearLotteryCnt);

        Assert.Equal(0, PlayerModelProxy.Player.LotteryCnt);
        Assert.False(LotteryGiftBoxModelProxy.Instance.GoldLotterBoxModel!.IsOpen);
        // The stored flag has to be cleared along with the model, or the box could come back open
        // at the next launch.
        Assert.Equal(0, Run.Preferences.GetInt("LotteryGiftBoxModelGoldBox_IsOpen"));
    }
}
