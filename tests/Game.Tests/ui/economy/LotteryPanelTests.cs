using Korvel;
using Skirmish.Engine.Input;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.ui.economy;

public sealed class LotteryPanelTests : GameTest
{
    private readonly List<GiftBoxRewardCarrier> _boxesShown = [];

    public LotteryPanelTests()
    {
        Boot();

        // What a page hands to the shared reward pop-ups is caught here, in place of the pop-ups themselves.
        ViewInteractionDispacher.Instance.RemoveEventListener((int)ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel);
        ViewInteractionDispacher.Instance.RemoveEventListener((int)ViewInteractionEnum.OpenGetWeaponPopPanel);
        ViewInteractionDispacher.Instance.AddEventListener(ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, data =>
            _boxesShown.Add(((TkCommonUIData<GiftBoxRewardCarrier>)data!).Data));
    }

    private static PlayerModel Player => PlayerModelProxy.Player;

    private (int Coins, int Boxes) Paid(int coinsBefore) => (Player.CurCoin - coinsBefore, _boxesShown.Count);

    /// <summary>Three of a consumable go to the gift-box pop-up; otherwise every coin symbol pays its count.</summary>
    private static (int Coins, int Boxes) Owed(List<LotteryItemModel> reels)
    {
        static bool IsCoins(LotteryItemModel reel) => reel.ItemType is PropEnum.Gold or PropEnum.LargeGold;
        var triple = reels.TrueForAll(reel => reel.ItemType == reels[0].ItemType);
        return triple && !IsCoins(reels[0]) ? (0, reels[0].Count > 0 ? 1 : 0)
            : triple ? (reels[0].Count * 3, 0)
            : (reels.Where(IsCoins).Sum(reel => reel.Count), 0);
    }

    private List<LotteryItemModel>? _drawn;

    private void FollowDraws() =>
        ViewDispatcher.Instance.AddEventListener(ViewEnum.StartLottery, reels => _drawn = (List<LotteryItemModel>)reels!);

    [Fact]
    public void A_paid_draw_stops_each_reel_on_its_symbol_and_pays_once_with_the_page_locked_meanwhile()
    {
        Player.CurCoin = 5000;
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(1);
        FollowDraws();

        Click("LotteryCoinBtn");
        Assert.True(panel.IsDrawing);
        Assert.Equal(4000, Player.CurCoin);
        Assert.Equal(("4000", "1000"), (panel.CoinCntText.Text, panel.LotteryCoinBtnText.Text));
        ClickAt(panel.LotteryCoinBtn, times: 2);
        ClickAt(panel.CloseBtn);
        Tap(Key.Escape);
        Assert.False(CanClick("LotteryVideoBtn"));
        Assert.True(IsShown<LotteryPanel>());
        Assert.Equal(4000, Player.CurCoin);

        Until(() => !panel.IsDrawing, withinSeconds: 12);
        var reels = new[] { panel.LotteryScrollViewOne, panel.LotteryScrollViewTwo, panel.LotteryScrollViewThree };
        Assert.Equal(_drawn!.Select(symbol => symbol.Id), reels.Select(reel => reel.CentredId));
        Assert.Equal(Owed(_drawn!), Paid(4000));
        Assert.Equal(1, Player.LotteryCnt);
        Assert.True(CanClick("LotteryCoinBtn"));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(5.2f)]
    [InlineData(6.5f)]
    public void Leaving_in_the_middle_of_a_draw_pays_what_it_won_at_once(float after)
    {
        FollowDraws();
        for (var draw = 0; draw < 6; draw++)
        {
            _boxesShown.Clear();
            Player.CurCoin = 1000;
            var panel = Run.Panels.Open<LotteryPanel>();
            Seconds(1);
            Click("LotteryCoinBtn");
            Seconds(after);
            panel.Hide();
            Assert.False(panel.IsDrawing);
            Assert.False(panel.MaskPanelImg.Active);
            var paid = Paid(0);
            Assert.Equal(Owed(_drawn!), paid);
            Seconds(5);
            Assert.Equal(paid, Paid(0));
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

        ClickAt(panel.GiftBoxOne.BoxBtn, times: 3);
        Assert.Single(_boxesShown);
        Assert.Equal(GiftBoxEnum.IronBox, _boxesShown[0].GiftBoxEnum);
        Assert.True(LotteryGiftBoxModelProxy.Instance.CopperLotterBoxModel!.IsOpen);
        Assert.True(panel.GiftBoxOne.BoxOpenImg.Active);
        Assert.False(panel.GiftBoxOne.isPlayingPromptAni);

        panel.Hide();
        WallClock.Now = WallClock.Now.AddDays(1);
        Run.Panels.Open<LotteryPanel>();
        Assert.Equal(0, Player.LotteryCnt);
        Assert.False(LotteryGiftBoxModelProxy.Instance.CopperLotterBoxModel!.IsOpen);
        Assert.True(panel.GiftBoxOne.BoxCloseImg.Active);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0.22f)]
    [InlineData(10, 0.578f)]
    [InlineData(15, 0.958f)]
    [InlineData(16, 1)]
    public void The_draw_bar_reaches_each_box_mark_at_its_count(int draws, float fill) =>
        Assert.Equal(fill, LotteryPanel.GetGiftBoxProcessFillAmount(draws), 3);

    [Theory]
    [InlineData("WeaponPanel")]
    [InlineData("LotteryPanel")]
    public void Closing_the_settings_over_an_economy_page_leaves_the_page_where_it_was(string page)
    {
        var panel = Run.Panels.Open(page, CanvasLayer.Common);
        Seconds(1.5f);
        Click($"{page}/SettingBtn");
        Seconds(1);
        Assert.True(IsShown<SettingPanel>());

        Click("SettingPanel/CloseBtn");
        Seconds(1);
        Assert.False(IsShown<SettingPanel>());
        Assert.True(panel.IsShown);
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
        Frames();
        Assert.True(bar.IsShown);
    }
}
