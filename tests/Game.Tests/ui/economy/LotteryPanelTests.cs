/*
 * Plays the lottery page and checks the player's holdings against what each draw should pay.
 * Booting swaps the game's reward pop-ups for a list, a listener keeps the reels that a draw
 * announces, and the expected coins and goods are worked out from those reels. The same reckoning
 * serves a draw watched to its end, one left midway and one cut short by a crash. Other tests
 * cover the gift boxes, the home badge, the draw bar, the rules text, and how pages get on with
 * the settings and the top bar.
 */
using Korvel;
using Skirmish.Engine.Input;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.ui.economy;

public sealed class LotteryPanelTests : GameTest
{
    /// <summary>
    /// Filled by the listener that booting adds. Tests that draw repeatedly clear it in each pass,
    /// so that a count speaks of one draw only.
    /// </summary>
    private readonly List<GiftBoxRewardCarrier> _boxesShown = [];

    public LotteryPanelTests() => BootCatchingPopUps();

    /// <summary>What a page hands to the shared reward pop-ups is caught here, in place of the pop-ups themselves.</summary>
    private void BootCatchingPopUps()
    {
        // Booting comes first, since the game's own listeners must be there to be removed.
        Boot();
        ViewInteractionDispacher.Instance.RemoveEventListener((int)ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel);
        // No catcher takes this one's place, so a weapon pop-up leaves no trace in the list of
        // boxes.
        ViewInteractionDispacher.Instance.RemoveEventListener((int)ViewInteractionEnum.OpenGetWeaponPopPanel);
        ViewInteractionDispacher.Instance.AddEventListener(ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, data =>
            _boxesShown.Add(((TkCommonUIData<GiftBoxRewardCarrier>)data!).Data));
    }

    private static PlayerModel Player => PlayerModelProxy.Player;

    /// <summary>The coins, and the consumables and fragments that every weapon row holds.</summary>
    private static (int Coins, int Goods) Holdings() =>
        (Player.CurCoin, WeaponProxy.Instance.WeaponList.Sum(weapon => weapon.ObtainCount + weapon.CurFragment));

    /// <summary>Three of a consumable pay three times its count; otherwise every coin symbol pays its count.</summary>
    private static (int Coins, int Goods) Won(List<LotteryItemModel> reels)
    {
        // Both sizes of coin count as coins, yet they are different types: Gold, Gold, LargeGold
        // is no triple and pays the sum of the three counts.
        static bool IsCoins(LotteryItemModel reel) => reel.ItemType is PropEnum.Gold or PropEnum.LargeGold;
        var triple = reels.TrueForAll(reel => reel.ItemType == reels[0].ItemType);
        // Fragments need a locked weapon to go to. With none left, three of them are expected to
        // pay nothing.
        var aimless = reels[0].ItemType == PropEnum.Fragments && !WeaponProxy.Instance.IsExistFragmentLockedWeapon();
        return triple && !IsCoins(reels[0]) ? (0, aimless ? 0 : reels[0].Count * 3)
            : triple ? (reels[0].Count * 3, 0)
            : (reels.Where(IsCoins).Sum(reel => reel.Count), 0);
    }

    /// <summary>
    /// The price comes off the coins whatever is won: 1000 coins, a price of 1000 and a coin win of
    /// 300 leave 300.
    /// </summary>
    private static (int Coins, int Goods) After((int Coins, int Goods) before, List<LotteryItemModel> reels, int price) =>
        (before.Coins - price + Won(reels).Coins, before.Goods + Won(reels).Goods);

    /// <summary>
    /// The reels of the latest draw, null until one is announced. Expectations are computed from
    /// them, as the tests do not choose what is drawn.
    /// </summary>
    private List<LotteryItemModel>? _drawn;

    private void FollowDraws() =>
        ViewDispatcher.Instance.AddEventListener(ViewEnum.StartLottery, reels => _drawn = (List<LotteryItemModel>)reels!);

    [Fact]
    public void A_draw_is_paid_as_it_is_drawn_and_the_reels_stop_on_it_with_the_page_locked_meanwhile()
    {
        Player.CurCoin = 5000;
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(1);
        FollowDraws();
        var before = Holdings();

        Click("LotteryCoinBtn");
        Assert.True(panel.IsDrawing);
        // The prize is expected in the holdings right after the click, while the reels still roll.
        var paid = After(before, _drawn!, LotteryPageData.DrawPrice);
        Assert.Equal(paid, Holdings());
        // The coin text shows only the price taken off, although the prize is already paid, so the
        // figure does not give the result away.
        Assert.Equal(("1000", $"{before.Coins - LotteryPageData.DrawPrice}"), (panel.LotteryCoinBtnText.Text, panel.CoinCntText.Text));
        // None of these clicks, nor Escape, may act during a draw: a second draw would take
        // another price and replace the reels kept, and a close would take the page down.
        ClickAt(panel.LotteryCoinBtn, times: 2);
        ClickAt(panel.CloseBtn);
        Tap(Key.Escape);
        Assert.False(CanClick("LotteryVideoBtn"));
        Assert.True(IsShown<LotteryPanel>());

        Until(() => !panel.IsDrawing, withinSeconds: 12);
        var reels = new[] { panel.LotteryScrollViewOne, panel.LotteryScrollViewTwo, panel.LotteryScrollViewThree };
        Assert.Equal(_drawn!.Select(symbol => symbol.Id), reels.Select(reel => reel.CentredId));
        // Time for a late second payment to show, after the reels have stopped.
        Seconds(3);
        Assert.Equal(paid, Holdings());
        // Only goods bring up a box; a coin win or a blank shows none.
        Assert.Equal(Won(_drawn!).Goods > 0 ? 1 : 0, _boxesShown.Count);
        Assert.All(_boxesShown, box => Assert.True(box.IsGranted));
        Assert.Equal(1, Player.LotteryCnt);
        Assert.True(CanClick("LotteryCoinBtn"));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(5.2f)]
    [InlineData(6.5f)]
    public void Leaving_in_the_middle_of_a_draw_shows_what_it_won_at_once_and_pays_nothing_more(float after)
    {
        // Added once, before the loop, since no pass restarts the game. The crash test adds it
        // anew in each pass.
        FollowDraws();
        for (var draw = 0; draw < 6; draw++)
        {
            _boxesShown.Clear();
            // Exactly one draw's price, so the coins left at the end are the coins won.
            Player.CurCoin = 1000;
            var panel = Run.Panels.Open<LotteryPanel>();
            Seconds(1);
            var before = Holdings();
            Click("LotteryCoinBtn");
            Seconds(after);
            panel.Hide();
            Assert.False(panel.IsDrawing);
            Assert.False(panel.MaskPanelImg.Active);
            // Read straight after hiding, with no frames run between: leaving must show the box at
            // once, not when the reels would have stopped.
            Assert.Equal(Won(_drawn!).Goods > 0 ? 1 : 0, _boxesShown.Count);
            Seconds(5);
            Assert.Equal(After(before, _drawn!, 1000), Holdings());
        }
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(4)]
    public void A_kill_while_the_reels_roll_keeps_the_price_and_the_prize_and_owes_nothing(float after)
    {
        for (var draw = 0; draw < 6; draw++)
        {
            Player.CurCoin = 1000;
            Run.Panels.Open<LotteryPanel>();
            Seconds(1);
            FollowDraws();
            var before = Holdings();
            Click("LotteryCoinBtn");
            Seconds(after);
            var draws = Player.LotteryCnt;
            Crash(seed: draw + 2);
            // Drops a box shown before the crash, so that one counted later can only come from the
            // restarted game.
            _boxesShown.Clear();
            BootCatchingPopUps();
            var kept = Holdings();
            Assert.Equal(After(before, _drawn!, 1000), kept);
            Assert.Equal(draws, Player.LotteryCnt);

            var panel = Run.Panels.Open<LotteryPanel>();
            // Long enough for a resumed draw to show itself: the reopened page must neither roll,
            // show a box nor change the holdings.
            Seconds(8);
            Assert.Equal((false, 0, kept), (panel.IsDrawing, _boxesShown.Count, Holdings()));
            panel.Hide();
            // Keeps the next pass from being judged by this pass's reels if its own draw is never
            // announced.
            _drawn = null;
        }
    }

    [Fact]
    public void A_box_that_the_days_draws_reached_opens_once_until_the_next_day()
    {
        (Player.LotteryCnt, Player.LastLotteryDateTime) = (5, DateTimeUtil.TodayTimeStamp);
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(1);
        Assert.True(panel.GiftBoxOne.isPlayingPromptAni);
        Assert.False(panel.GiftBoxTwo.isPlayingPromptAni);

        // Three clicks must give one box: the first opens it, the others find it open.
        ClickAt(panel.GiftBoxOne.BoxBtn, times: 3);
        Assert.Single(_boxesShown);
        Assert.Equal(GiftBoxEnum.IronBox, _boxesShown[0].GiftBoxEnum);
        Assert.True(LotteryGiftBoxModelProxy.Instance.CopperLotterBoxModel!.IsOpen);
        Assert.True(panel.GiftBoxOne.BoxOpenImg.Active);
        Assert.False(panel.GiftBoxOne.isPlayingPromptAni);

        panel.Hide();
        // The clock moves while the page is hidden, because the reset is expected on opening: the
        // count and the box are read right after it.
        WallClock.Now = WallClock.Now.AddDays(1);
        Run.Panels.Open<LotteryPanel>();
        Assert.Equal(0, Player.LotteryCnt);
        Assert.False(LotteryGiftBoxModelProxy.Instance.CopperLotterBoxModel!.IsOpen);
        Assert.True(panel.GiftBoxOne.BoxCloseImg.Active);
    }

    /// <summary>
    /// The rows sit around the counts: 4 draws open nothing, 9 copper only, 14 copper and silver,
    /// and 15 all three.
    /// </summary>
    [Theory]
    [InlineData(4, false, false, false)]
    [InlineData(9, true, false, false)]
    [InlineData(14, true, true, false)]
    [InlineData(15, true, true, true)]
    public void Each_box_opens_only_once_the_days_draws_reach_its_count(int draws, bool copper, bool silver, bool gold)
    {
        (Player.LotteryCnt, Player.LastLotteryDateTime) = (draws, DateTimeUtil.TodayTimeStamp);
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(1);

        foreach (var box in new[] { panel.GiftBoxOne, panel.GiftBoxTwo, panel.GiftBoxThree })
        {
            ClickAt(box.BoxBtn);
        }

        var boxes = LotteryGiftBoxModelProxy.Instance;
        Assert.Equal((copper, silver, gold), (boxes.CopperLotterBoxModel!.IsOpen, boxes.SilverLotterBoxModel!.IsOpen, boxes.GoldLotterBoxModel!.IsOpen));
        Assert.Equal(new[] { copper, silver, gold }.Count(opened => opened), _boxesShown.Count);
    }

    /// <summary>
    /// The home page asks before the lottery has had the chance to clear the draws of an earlier day, and its badge must
    /// still promise only a box that the lottery, once open, lets the player open.
    /// </summary>
    [Theory]
    [InlineData(7, 0, false)]
    [InlineData(7, 1, false)]
    [InlineData(7, 0, true)]
    [InlineData(12, 0, true)]
    [InlineData(16, 2, true)]
    public void The_lottery_badge_on_the_home_page_is_lit_exactly_while_the_lottery_has_a_box_to_open(int draws, int daysAgo, bool copperOpen)
    {
        (Player.LotteryCnt, Player.LastLotteryDateTime) = (draws, DateTimeUtil.TodayTimeStamp);
        LotteryGiftBoxModelProxy.Instance.CopperLotterBoxModel!.IsOpen = copperOpen;
        // The draws were dated before the clock moved, which makes them that many days old. Seven
        // draws of yesterday must leave the badge dark, though seven of today light it while
        // copper is closed.
        WallClock.Now = WallClock.Now.AddDays(daysAgo);
        var home = Run.Panels.Open<HomePanel>();
        Seconds(1);
        // Read before the lottery opens, since opening it clears an earlier day's draws.
        var badge = home.LotteryDotImg.Active;

        var lottery = Run.Panels.Open<LotteryPanel>();
        Seconds(1);
        var boxToOpen = new[] { lottery.GiftBoxOne, lottery.GiftBoxTwo, lottery.GiftBoxThree }.Any(box => box.isPlayingPromptAni);

        Assert.Equal(boxToOpen, badge);
    }

    /// <summary>
    /// Each stretch between marks has its own slope. From 5 to 10 draws the bar grows by 0.358, or
    /// 0.0716 a draw, so 6 draws give 0.22 + 0.0716 = 0.2916; from 10 to 15 it grows by 0.076 a
    /// draw. Values are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0.22f)]
    [InlineData(6, 0.2916f)]
    [InlineData(10, 0.578f)]
    [InlineData(11, 0.654f)]
    [InlineData(15, 0.958f)]
    [InlineData(16, 1)]
    public void The_draw_bar_reaches_each_box_mark_at_its_count(int draws, float fill) =>
        Assert.Equal(fill, LotteryPanel.GetGiftBoxProcessFillAmount(draws), 3);

    /// <summary>With 2 grenades, 100 and 500 coins and one helmet or boots on their symbols.</summary>
    [Theory]
    [InlineData("Grenade Grenade Grenade", 6, 0)]
    [InlineData("Gold Gold Gold", 0, 300)]
    [InlineData("Gold LargeGold Helmet", 0, 600)]
    [InlineData("Helmet Boots Grenade", 0, 0)]
    public void Three_of_a_consumable_pay_three_times_its_count_and_else_every_coin_symbol_pays(string reels, int consumables, int coins)
    {
        Dictionary<PropEnum, int> counts = new() { [PropEnum.Grenade] = 2, [PropEnum.Gold] = 100, [PropEnum.LargeGold] = 500, [PropEnum.Helmet] = 1, [PropEnum.Boots] = 1 };
        List<RewardItemCarrier> drawn = [.. reels.Split(' ').Select((name, id) =>
            LotteryPanelMediator.CreateRewardItemCarrier(new LotteryItemModel(id, Enum.Parse<PropEnum>(name), counts[Enum.Parse<PropEnum>(name)], 0, 1, 0)))];

        // Three grenades give 2 * 3 = 6 and no coins. Gold, LargeGold and Helmet are no triple, so
        // their coin symbols add up to 100 + 500 = 600.
        var won = LotteryPanelMediator.Evaluate(drawn);

        // A missing prop counts as 0 consumables.
        Assert.Equal((consumables, coins), (won.Prop?.RewardCnt ?? 0, won.Coins));
        Assert.True(consumables == 0 || won.Prop!.PropType == drawn[0].PropType);
    }

    [Theory]
    [InlineData("WeaponPanel")]
    [InlineData("LotteryPanel")]
    public void Closing_the_settings_over_an_economy_page_leaves_the_page_where_it_was(string page)
    {
        var panel = Run.Panels.Open(page, CanvasLayer.Common);
        Seconds(1.5f);
        Click($"{page}/SettingBtn");
        Settle();
        Assert.True(IsShown<SettingPanel>());

        Click("SettingPanel/CloseBtn");
        Settle();
        Assert.False(IsShown<SettingPanel>());
        Assert.True(panel.IsShown);
        // Closing the settings must not lead back to the home page.
        Assert.False(IsShown<HomePanel>());
    }

    [Theory]
    [InlineData("WeaponPanel")]
    [InlineData("LotteryPanel")]
    public void A_page_with_its_own_coin_bar_puts_the_top_bar_away_while_it_is_up(string page)
    {
        var bar = Run.Panels.Open<TopPanel>(CanvasLayer.PopUp);
        var panel = Run.Panels.Open(page, CanvasLayer.Common);
        Seconds(1);
        Assert.False(bar.IsShown);
        Assert.True(CanClick($"{page}/SettingBtn"));

        panel.Hide();
        // The bar's return is awaited for a moment after the page hides, not demanded at once.
        Frames();
        Assert.True(bar.IsShown);
    }

    public static TheoryData<Skirmish.Services.DeviceLanguage> Languages => [.. Language.Supported];

    /// <summary>
    /// The rules page reads as a promise: every symbol it names, at the share it states. Every roll of a reel is made,
    /// each tallied under the name that the page gives its symbol, and the page must state every symbol a reel can
    /// stop on, at its share to the percent, in every language.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_rules_state_the_share_of_the_rolls_that_each_symbol_takes(Skirmish.Services.DeviceLanguage language)
    {
        // Set before the page opens, so that its texts are read in this language.
        Language.MySystemLanguage = language;
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(1);
        Click("LotteryRuleBtn");
        Seconds(0.5f);
        // Markup goes first, so that no tag is taken for part of a symbol's name.
        var text = System.Text.RegularExpressions.Regex.Replace(panel.LotteryRuleIntruducePop.TxtExplain.Text, "<[^>]*>", "");
        // A name, an ASCII or full-width colon and a whole percentage make one entry: "Helmet:
        // 12%" gives Helmet and 12. A name stated twice makes ToDictionary throw.
        var stated = System.Text.RegularExpressions.Regex.Matches(text, @"([^:：\s][^:：]*?)\s*[:：]\s*(\d+)%")
            .ToDictionary(match => match.Groups[1].Value.Trim(), match => int.Parse(match.Groups[2].Value));

        var lottery = LotteryItemModelProxy.Instance;
        // Every roll from 0 to MaxProbability - 1 is tried once, so the shares are exact and not
        // sampled. LargeGold is tallied under Gold's name, which adds the two shares together.
        var rolled = Enumerable.Range(0, lottery.MaxProbability)
            .Select(roll => lottery.FindLotteryItemByProbability(roll).ItemType)
            .GroupBy(prop => Language.GetLanguage(prop is PropEnum.LargeGold ? nameof(PropEnum.Gold) : prop.ToString()))
            .ToDictionary(group => group.Key, group => 100.0 * group.Count() / lottery.MaxProbability);

        Assert.Equal(rolled.Keys.Order(), stated.Keys.Order());
        // Half a percent either way allows for rounding to a whole number: a share of 12.4 accepts
        // 12 but not 13. The names were matched just before, so each lookup finds its entry.
        Assert.All(rolled, share => Assert.InRange(stated[share.Key], share.Value - 0.5, share.Value + 0.5));
    }
}
