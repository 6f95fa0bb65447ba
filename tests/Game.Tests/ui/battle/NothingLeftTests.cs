using Dumari;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// The battle's screens when there is nothing to count: no grenade, medkit, helmet or boots in the save, every gun
/// emptied and no kill made, in a match of every mode, with each page of its store over it.
/// </summary>
public sealed class NothingLeftTests : HudFixture
{
    public static TheoryData<GameMode> Modes() => [.. Enum.GetValues<GameMode>()];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_part_of_the_HUD_and_the_store_shows_a_word_or_a_figure_with_nothing_left(GameMode mode)
    {
        EmptyHanded(mode);
        List<string> faults = [.. Nothing.Faults($"the {mode} HUD")];
        Hud.NewOpenChangeWeapon();
        Frames(2);
        var store = Run.Panels.Find<GameStorePanel>() ?? throw new InvalidOperationException("No store.");
        foreach (var page in Enum.GetValues<StoreWindowType>())
        {
            store.SwitchStoreWindow(page);
            Frames(2);
            faults.AddRange(Nothing.Faults($"the {mode} store's {page} page"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_reload_tile_is_greyed_while_the_gun_in_hand_has_no_round_left_to_load()
    {
        OpenMatch();
        var gun = FPSPlayer.Instance!.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent!;
        gun.bulletsLeft -= 1;
        Frames();
        Assert.True(Hud.WeaponCorner.BtnReload.Usable);

        gun.ammo = 0;
        gun.bulletsLeft -= 1;
        Frames();
        Assert.False(Hud.WeaponCorner.BtnReload.Usable);
        Tap(Key.R);
        Assert.Empty(SentOf(Dumari.CmdEnum.Reload));

        // Each slot keeps its own count: the pistol, with rounds to load, has the tile back.
        Hud.SwitchWeaponType(HudSlot.Pistol);
        Until(() => FPSPlayer.Instance.PlayerWeaponsComponent.CurrentWeaponBehaviorComponent?.WeaponType == WeaponType.Pistol);
        Assert.True(Hud.WeaponCorner.BtnReload.Usable);
    }

    /// <summary>A match of the mode on a save with no consumable, every gun's rounds gone.</summary>
    private void EmptyHanded(GameMode mode)
    {
        foreach (var prop in WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType == WeaponType.Prop))
        {
            prop.ObtainCount = 0;
        }

        CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        OpenMatch(mode);
        foreach (var gun in FPSPlayer.Instance!.PlayerWeaponsComponent!.weaponOrder.Select(slot => slot?.Find<WeaponBehavior>()).OfType<WeaponBehavior>())
        {
            (gun.ammo, gun.bulletsLeft) = (0, 0);
        }

        Seconds(1);
    }
}
