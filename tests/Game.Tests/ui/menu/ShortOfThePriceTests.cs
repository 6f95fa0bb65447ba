namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every button that takes a price, pressed by a player who has less than it: the button stays as it always looks,
/// the press takes nothing from his save, and the coin top-up opens to say that coins are what he lacks. A new price
/// button goes into the table.
/// </summary>
public sealed class ShortOfThePriceTests : MenuTest
{
    private const int Short = 200;

    private static readonly Dictionary<string, Func<ShortOfThePriceTests, Button>> Buttons = new()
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
        var button = Buttons[price](this);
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
    }

    private Button LotteryDraw()
    {
        Player.CurCoin = LotteryPageData.DrawPrice - Short;
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(2);
        return panel.LotteryCoinBtn;
    }

    private Button Buy()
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
        return panel.WeaponParameter.BuyGoldBtn;
    }

    private Button Upgrade()
    {
        var (panel, item) = ArsenalOnFirstRifle();
        Player.CurCoin = item.UpGradePrice() - Short;
        return panel.WeaponParameter.UpGradeBtn;
    }

    private static Button Build()
    {
        var slot = CampsiteController.Instance!.PurchaseAreasList[0];
        Player.CurCoin = slot.UnlockNeedCoin - Short;
        return PanelOf<HomePanel>().BuildingDic[slot.UIPoint].Button;
    }
}
