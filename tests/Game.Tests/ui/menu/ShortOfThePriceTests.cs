namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every button that takes a price, pressed by a player who has less than it: the button stays as it always looks,
/// the press takes nothing from his save, and the coin top-up opens in front to say that coins are what he lacks. Its
/// ad then leads back to the button, whose next press pays the price. A new price button goes into the table.
/// </summary>
public sealed class ShortOfThePriceTests : MenuTest
{
    private const int Short = 200;

    private static readonly Dictionary<string, Func<ShortOfThePriceTests, (Button Button, int Price, Func<int, bool> Done)>> Buttons = new()
    {
        ["the lottery's coin draw"] = test => test.LotteryDraw(),
        ["a weapon bought in the arsenal"] = test => test.Buy(),
        ["an upgrade in the arsenal"] = test => test.Upgrade(),
        ["a building of the camp"] = _ => Build(),
    };

    public static TheoryData<string> Prices => [.. Buttons.Keys];

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_price_the_player_cannot_pay_takes_nothing_and_offers_coins(string price)
    {
        ToClearHome();
        var (button, cost, done) = Buttons[price](this);
        Frames(2);
        var before = Holdings.Now();
        var draws = Player.LotteryCnt;
        Assert.True(button.Usable, $"{button.Owner.Path} is greyed, though a press of it offers coins");
        Click(button);
        Settle();
        Assert.Equal(before.ToString(), Holdings.Now().ToString());
        Assert.Equal(draws, Player.LotteryCnt);
        Assert.True(IsShown<GetCoinByADPanel>(), $"a press of {button.Owner.Path} with too few coins says nothing");
        Assert.False(IsShown<GiftBoxObtainItemsPanel>() || Run.Panels.Find<LotteryPanel>() is { IsDrawing: true });

        // The top-up's ad, pressed where it stands, brings the coins and hands the screen back to the button.
        var topUp = PanelOf<GetCoinByADPanel>();
        Click(topUp.BtnWatchAD);
        Seconds(5);
        Assert.False(IsShown<GetCoinByADPanel>(), "the coin top-up stays up after its ad has paid");
        var topped = Player.CurCoin;
        Assert.Equal(cost - Short + GetCoinByADPanel.Coins, topped);
        Assert.True(CanClick(button), $"{button.Owner.Path} is out of reach once the top-up has paid");
        Click(button);
        // The price is taken as the draw starts or the building is done; a draw's coins come in with it.
        Until(() => Player.CurCoin != topped || IsShown<GetCoinByADPanel>(), withinSeconds: 10);
        Assert.False(IsShown<GetCoinByADPanel>(), $"a press of {button.Owner.Path} with enough coins is refused");
        Assert.True(done(topped - cost), $"a press of {button.Owner.Path} with enough coins does not go through");
    }

    private (Button, int, Func<int, bool>) LotteryDraw()
    {
        Player.CurCoin = LotteryPageData.DrawPrice - Short;
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(2);
        // The coins that a draw wins come in with the draw, so the draw itself is counted.
        var draws = Player.LotteryCnt;
        return (panel.LotteryCoinBtn, LotteryPageData.DrawPrice, _ => Player.LotteryCnt == draws + 1);
    }

    private (Button, int, Func<int, bool>) Buy()
    {
        var panel = Run.Panels.Open<WeaponPanel>();
        Seconds(1.5f);
        var page = panel.mediator!.PageData;
        var item = page.WeaponItemDic.Values
            .Where(item => !item.UnLocked && item.ApproachList.Contains(ApproachEnum.Gold) && item.Price > Short)
            .MinBy(item => item.Price)!;
        Player.CurCoin = item.Price - Short;
        panel.SwitchSelectWeaponType(page.TypeOf(item.WeaponType)!);
        panel.SwitchSelectWeapon(item);
        Seconds(0.5f);
        return (panel.WeaponParameter.BuyGoldBtn, item.Price, left => item.UnLocked && Player.CurCoin == left);
    }

    private (Button, int, Func<int, bool>) Upgrade()
    {
        var (panel, item) = ArsenalOnFirstRifle();
        Player.CurCoin = item.UpGradePrice() - Short;
        var level = item.Lv;
        return (panel.WeaponParameter.UpGradeBtn, item.UpGradePrice(), left => item.Lv == level + 1 && Player.CurCoin == left);
    }

    private static (Button, int, Func<int, bool>) Build()
    {
        var slot = CampsiteController.Instance!.PurchaseAreasList[0];
        Player.CurCoin = slot.UnlockNeedCoin - Short;
        return (PanelOf<HomePanel>().BuildingDic[slot.UIPoint].Button, slot.UnlockNeedCoin, left => slot.IsUnlock && Player.CurCoin == left);
    }
}
