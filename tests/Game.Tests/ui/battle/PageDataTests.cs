/*
 * Checks which weapons are offered and how the store is laid out by calling the page data and the
 * store's static helpers directly, with no match opened.
 */
using Dumari;

namespace Skirmish.Game.Tests.Ui.Battle;

public sealed class PageDataTests : Harness.GameTest
{
    /// <summary>
    /// The id comes from the name, so two weapons built with one name share an id within a run, as
    /// the equipped M4A1 and its listed twin do.
    /// </summary>
    private static ReviveWeapon Weapon(string name, bool owned) => new(name.GetHashCode(StringComparison.Ordinal), name, owned, 0, 1);

    [Fact]
    public void The_revive_offer_shows_weapons_not_owned_first_then_owned_ones_never_the_equipped_one_and_none_twice()
    {
        var data = new GamePageData { CurEquipAutomatic = Weapon("M4A1", true) };
        data.LockAutomaticList.AddRange([Weapon("SCAR", false), Weapon("AUG", false)]);
        data.UnLockAutomaticList.AddRange([Weapon("M4A1", true), Weapon("AKMS", true), Weapon("MP5", true), Weapon("P90", true), Weapon("UMP", true)]);

        data.RandomReviveWeapon();

        var offers = data.ReviveAutomatics.Select(offer => offer?.Name).ToList();
        // Sorted because the two unowned weapons may come in either order.
        Assert.Equal(["AUG", "SCAR"], offers.Take(2).Order());
        Assert.All(offers.Skip(2), name => Assert.Contains(name, (string[])["AKMS", "MP5", "P90", "UMP"]));
        Assert.Equal(4, offers.Distinct().Count());
        // The draw takes the unowned weapons out of the list it is given.
        Assert.Empty(data.LockAutomaticList);
    }

    [Theory]
    [InlineData(GameMode.Knife, WeaponType.Knife)]
    [InlineData(GameMode.Sniper, WeaponType.Sniper)]
    public void A_knife_or_sniper_match_offers_only_its_own_class(GameMode mode, WeaponType only)
    {
        // The mode is shared state and has to be set before the weapons are added.
        GameInfoProxy.Instance.GameMode = mode;
        var data = new GamePageData();
        WeaponProxy.Instance.WeaponList.ForEach(data.AddToChangeWeaponList);

        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(data.WeaponList);
        Assert.All(data.WeaponList, weapon => Assert.Equal(only, weapon.WeaponType));
    }

    [Fact]
    public void The_store_puts_the_dearest_first_and_sizes_its_grid_by_rows_of_two()
    {
        // A copy, so that sorting leaves the shared list in its order.
        var weapons = WeaponProxy.Instance.WeaponList.ToList();

        GameStorePanel.SortByPrice(weapons);

        Assert.Equal(weapons.Select(weapon => weapon.Price).OrderDescending(), weapons.Select(weapon => weapon.Price));
        // Eight cells give 4 rows, 4 × 135 + 10 = 550; seven give 3 × 135 + 10 = 415, so halving
        // rounds down.
        Assert.Equal(550, GameStorePanel.GridHeight(8, 135));
        Assert.Equal(415, GameStorePanel.GridHeight(7, 135));
    }
}
