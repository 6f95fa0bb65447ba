using Dumari;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// A key whose stock has run out in a match of any mode (the grenade, the medkit), pressed as a player would: the store
/// must open in front on the page that offers a pack, nothing used or given, its ad must give the pack and close the
/// store, and the same key must then work.
/// </summary>
public sealed class OutOfStockTests : HudFixture
{
    public sealed record Stock(Key Key, Func<GameStorePanel, Widget> Page, Func<GameStorePanel, Button> Ad, Func<int> Count, Action Empty);

    private static FPSPlayer Player => FPSPlayer.Instance ?? throw new InvalidOperationException("No player.");

    private static readonly Dictionary<string, Stock> Stocks = new()
    {
        ["grenade"] = new(Key.G, store => store.ImgGrenadeWindow, store => store.ImgAdGrenade.BtnBuy, () => Player.PlayerEntity.GrenadeNum, () =>
        {
            Player.PlayerEntity.GrenadeNum = 0;
            Player.PlayerWeaponsComponent!.FirstGrenade!.ammo = 0;
        }),
        ["medkit"] = new(Key.H, store => store.ImgBloodPackWindow, store => store.ImgAdBloodPack.BtnBuy, () => Player.PlayerEntity.MedkitNum, () =>
        {
            Player.PlayerEntity.MedkitNum = 0;
            Player.hitPoints = 50;
        }),
    };

    public static TheoryData<string, GameMode> Names()
    {
        var rows = new TheoryData<string, GameMode>();
        foreach (var name in Stocks.Keys)
        {
            // The mountain sniper carries no grenade: his HUD has no grenade tile and its key has nothing to do.
            foreach (var mode in Enum.GetValues<GameMode>().Where(mode => (name, mode) is not ("grenade", GameMode.MountainSniper)))
            {
                rows.Add(name, mode);
            }
        }

        return rows;
    }

    private static GameStorePanel? Store => Run.Panels.Find<GameStorePanel>() is { IsShown: true } store ? store : null;

    [Theory]
    [MemberData(nameof(Names))]
    public void A_key_with_nothing_left_offers_a_pack_in_front_and_works_once_it_has_come(string name, GameMode mode)
    {
        var stock = Stocks[name];
        OpenMatch(mode);
        WithAds();
        // The offers that a mode opens with are answered, as a player does before he plays.
        Seconds(1);
        foreach (var window in (string[])["BtnCloseTest", "BtnCloseAmmo", "ImgSwitchWeapon/BtnStart"])
        {
            if (CanClick(window))
            {
                Click(window);
                Seconds(1);
            }
        }

        stock.Empty();
        Frames(2);
        var health = Player.hitPoints;

        Tap(stock.Key);
        Frames(2);
        Assert.True(Store is { } store && stock.Page(store).Active, $"the {name} key with none left says nothing");
        Assert.True(CanClick(stock.Ad(Store!)), $"the {name} offer's ad button is not in front");
        Assert.Equal(0, stock.Count());
        Assert.Equal(health, Player.hitPoints);

        Click(stock.Ad(Store!));
        WatchTheAd();
        Seconds(1);
        Assert.Null(Store);
        Run.Panels.Find<Korvel.GiftBoxObtainItemsPanel>()?.Close();
        Frames(2);
        Assert.Equal(5, stock.Count());

        // The same key now draws the grenade, which a shot throws, or spends a medkit on the wound.
        Tap(stock.Key);
        Seconds(1.5f);
        if (name == "grenade")
        {
            CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.Fire, true);
            Frames();
            CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.Fire, false);
            Seconds(1.5f);
        }

        Assert.True(Store is null, $"the {name} key offers a pack with five in stock");
        Assert.Equal(4, stock.Count());
    }
}
