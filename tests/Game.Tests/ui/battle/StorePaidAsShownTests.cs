using Dumari;
using Skirmish.Game.Tests.Ui.Menu;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// The battle store's cells, bought as a player buys them: what a cell says it gives is what the save gains, and the
/// HUD's counts follow the stock.
/// </summary>
public sealed class StorePaidAsShownTests : HudFixture
{
    [Theory]
    [InlineData(StoreWindowType.Weapon, "coins")]
    [InlineData(StoreWindowType.Grenade, "Grenade count")]
    [InlineData(StoreWindowType.BloodPack, "BloodPack count")]
    public void A_store_cell_gives_what_it_says(StoreWindowType page, string kind)
    {
        OpenMatch();
        WithAds();
        Hud.NewOpenChangeWeapon();
        Frames();
        var store = Run.Panels.Find<GameStorePanel>() ?? throw new InvalidOperationException("No store.");
        store.SwitchStoreWindow(page);
        Frames();
        var button = page switch
        {
            StoreWindowType.Grenade => store.ImgAdGrenade.BtnBuy,
            StoreWindowType.BloodPack => store.ImgAdBloodPack.BtnBuy,
            _ => store.BtnAdGold,
        };
        var cell = page == StoreWindowType.Weapon ? button.Owner : button.Owner.Parent!;
        var said = Holdings.Of(kind, cell.AllInTree<Label>(activeOnly: true).Select(label => Amount(label.Text)).Max());
        var before = Holdings.Now();

        Click(button);
        WatchTheAd();
        Seconds(3);

        Assert.Equal(said.ToString(), (Holdings.Now() - before).ToString());
        Assert.Equal($"{WeaponProxy.Instance.FindWeaponByWeaponNameEnum(WeaponEnum.Grenade)!.ObtainCount}", Hud.TxtGrenadeNum.Text);
        Assert.Equal($"{WeaponProxy.Instance.FindWeaponByWeaponNameEnum(WeaponEnum.BloodPack)!.ObtainCount}", Hud.TxtMedkitNum.Text);
    }

    /// <summary>The number in a cell's text, as "x5" or "1200"; none counts as 0.</summary>
    private static int Amount(string text) => int.TryParse(new string([.. text.Where(char.IsDigit)]), out var number) ? number : 0;
}
