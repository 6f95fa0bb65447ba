/*
 * Checks how won coins are counted, drawn and paid out. One test calls the counting arithmetic
 * directly; the others start from the home screen and let game time run, since flights and ad
 * payouts finish some frames after the call or click that starts them. Where a payout is tested,
 * the stored balance is compared, and mostly the top bar's text with it, so that the two cannot
 * drift apart.
 */
namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class CoinTests : MenuTest
{
    [Fact]
    public void A_burst_counts_up_in_fifteenths_and_the_last_coin_shows_the_whole()
    {
        // Each coin adds the whole-number share 100 / 15 = 6, so the 14th shows 500 + 14 * 6 =
        // 584, and the last makes up the remainder to 600.
        int[] counts = [.. Enumerable.Range(1, FlyCoinManager.CoinNum).Select(coin => FlyCoinManager.CountAfter(coin, 500, 100))];
        Assert.Equal(506, counts[0]);
        Assert.Equal(584, counts[13]);
        Assert.Equal(600, counts[14]);
        // A win below fifteen has a share of 0, so the count stays at 10 until the last coin
        // brings all 14.
        Assert.Equal(10, FlyCoinManager.CountAfter(14, 10, 14));
        Assert.Equal(24, FlyCoinManager.CountAfter(15, 10, 14));
    }

    [Fact]
    public void Flying_coins_stay_under_what_opens_over_their_counter()
    {
        ToHome();
        var lottery = Run.Panels.Open<LotteryPanel>();
        FlyCoinManager.Instance.FlyCoin(lottery.CoinCntText, lottery.CoinImg, 100, 300);
        Seconds(0.1f);
        lottery.LotteryRuleBtn.Click();
        var exit = Run.Panels.Open<ExitPanel>(CanvasLayer.PopUp);
        Seconds(0.25f);

        var shown = Run.Canvas.Shown().Select(item => item.Widget).ToList();
        var coins = shown.FindAll(widget => widget.Name == FlyCoinManager.CoinTemplate);
        // Assert.All passes on an empty list, so coins must still be in flight here for the order
        // checks to mean anything.
        Assert.NotEmpty(coins);
        Assert.All(coins, coin => Assert.True(shown.IndexOf(coin) < shown.IndexOf(lottery.LotteryRuleIntruducePop.TxtExplain)));
        Assert.All(coins, coin => Assert.True(shown.IndexOf(coin) < shown.IndexOf(exit.BtnYes)));
    }

    [Fact]
    public void Coins_won_on_the_home_screen_end_on_the_live_balance_even_when_it_moved_since_the_screen_opened()
    {
        ToHome();
        Player.CurCoin = 5000;
        // Spent elsewhere since the home screen opened: the home page still remembers the old balance.
        Player.CurCoin = 4200;
        // Counting from the remembered 5000 would end on 6200 instead of 5400.
        PanelOf<HomePanel>().OnCoinsWon(1200);
        Seconds(2);
        Assert.Equal(5400, Player.CurCoin);
        Assert.Equal("5400", PanelOf<TopPanel>().CoinCntText.Text);
    }

    [Fact]
    public void The_coin_pop_up_hands_over_1200_only_after_the_ad_and_only_once_it_has_gone()
    {
        ToHome();
        var before = Player.CurCoin;
        Click("AdObtainCoinBtn");
        Settle();
        Click("BtnCancel");
        Settle();
        Assert.Equal(before, Player.CurCoin);

        Click("AdObtainCoinBtn");
        Settle();
        Click("BtnWatchAD");
        Until(() => Player.CurCoin != before, withinSeconds: 20);
        Settle();
        Assert.Equal(before + GetCoinByADPanel.Coins, Player.CurCoin);
        Assert.False(IsShown<GetCoinByADPanel>());
        Assert.Equal($"{before + GetCoinByADPanel.Coins}", PanelOf<TopPanel>().CoinCntText.Text);
    }

    [Fact]
    public void Coins_for_an_ad_that_pays_after_the_arsenal_closed_are_granted_without_a_counter_to_fly_to()
    {
        ToHome();
        Run.Panels.Open<WeaponPanel>(CanvasLayer.Common, TkCommonUIData<bool>.Create(true));
        Seconds(1.5f);
        var before = Player.CurCoin;
        Click("WeaponPanel/AdObtainCoinBtn");
        Settle();
        Click("BtnWatchAD");
        // Closed before the ad pays, so the counter's panel is gone when the coins arrive.
        PanelOf<WeaponPanel>().Close();
        Until(() => Player.CurCoin != before, withinSeconds: 20);
        Seconds(2);
        Assert.Equal(before + GetCoinByADPanel.Coins, Player.CurCoin);
    }
}
