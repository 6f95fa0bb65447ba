using Dumari;
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// What the player carries into a match, used from the keys to nothing and past it, across a death and a change of
/// weapon, in every mode: the HUD's figures, the loadout, the grenade in hand, the item models and the save must tell
/// the same count at every step, none of them below zero, and each use must take one, or nothing once none is left.
/// </summary>
public sealed class CarriedTests : MenuTest
{
    public static TheoryData<GameMode> Modes() => [.. Enum.GetValues<GameMode>()];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_grenade_and_medkit_is_counted_alike_by_the_HUD_the_loadout_and_the_save_down_to_none(GameMode mode)
    {
        ToHome();
        Stock(WeaponEnum.Grenade).ObtainCount = 1;
        Stock(WeaponEnum.BloodPack).ObtainCount = 1;
        Stock(WeaponEnum.Helmet).ObtainCount = 1;
        Stock(WeaponEnum.Boots).ObtainCount = 1;
        PlayFromMatchEntry(mode);
        Seconds(1);
        var player = FPSPlayer.Instance!;
        List<string> faults = [];
        Agree("the start", faults);

        // A mission puts on a helmet and a pair of boots from the stock as it starts, full; no other mode touches them.
        var worn = mode == GameMode.Mission ? 1 : 0;
        var wear = (Stock(WeaponEnum.Helmet).ObtainCount, Stock(WeaponEnum.Boots).ObtainCount, player.PlayerEntity.HelmetDurability, player.PlayerEntity.ShoesDurability);
        if (wear != (1 - worn, 1 - worn, worn * 100, worn * 100f))
        {
            faults.Add($"the start: helmets, boots and their points {wear}");
        }

        // Two throws with one grenade: the first takes it, the second finds none.
        var throws = Hud?.BtnGrenade is { Active: true, Usable: true };
        for (var left = 1; left >= 0; left--)
        {
            Use(Throw, $"a throw with {left} left", refused: throws && left == 0, faults);
        }

        if (throws)
        {
            Expect(0, player.PlayerEntity.GrenadeNum, "grenades after two throws with one", faults);
        }

        // Two medkits wanted with one: the first heals, the second is refused.
        for (var left = 1; left >= 0; left--)
        {
            player.ApplyDamage(30, null, false);
            Use(() => Tap(Key.H), $"a medkit with {left} left", refused: left == 0, faults);
        }

        Expect(0, player.PlayerEntity.MedkitNum, "medkits after two uses with one", faults);

        // Two more of each, as the store's packs give them, then a death and a revive, a change of weapon and a throw.
        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.GetGrenade, 2);
        CommandDispatcher.Instance.Dispatch((int)Dumari.CmdEnum.GetMedkit, 2);
        Frames(2);
        Agree("the packs", faults);
        player.ApplyDamage(player.hitPoints + 1, null, false);
        Seconds(1);
        Agree("the death", faults);

        // The mode brings him back, by its own clock or by the continue offer's ad.
        Seconds(2);
        Answer("ContinueGameByWatchAdPanel/BtnWatchAD");
        Until(() => player.IsLiving && !IsShown<ContinueGameByWatchAdPanel>(), withinSeconds: 40);
        // A revive may offer the weapons again or a trial, which the player answers as at the start.
        string[] offers = ["BtnCloseTest", "BtnCloseAmmo", "ImgSwitchWeapon/BtnStart"];
        for (var wait = 0; wait < 10 && !offers.Any(CanClick); wait++)
        {
            Seconds(0.5f);
        }

        foreach (var offer in offers)
        {
            Answer(offer);
        }

        Agree("the revive", faults);
        Tap(Key.D4);
        Seconds(1);
        Agree("a change of weapon", faults);
        Use(Throw, "a throw after the revive", refused: false, faults);
        if (throws)
        {
            Expect(1, player.PlayerEntity.GrenadeNum, "grenades after two granted and one thrown", faults);
        }

        // What the match's end leaves is what the next launch finds.
        var kept = (player.PlayerEntity.GrenadeNum, player.PlayerEntity.MedkitNum);
        GameManager.Instance.GameOver(false);
        Seconds(2);
        Agree("the match's end", faults);
        Restart();
        var found = (Stock(WeaponEnum.Grenade).ObtainCount, Stock(WeaponEnum.BloodPack).ObtainCount);
        if (found != kept)
        {
            faults.Add($"the next launch: {found} grenades and medkits, not the {kept} that the match left");
        }

        var spare = (Stock(WeaponEnum.Helmet).ObtainCount, Stock(WeaponEnum.Boots).ObtainCount);
        if (spare != (1 - worn, 1 - worn))
        {
            faults.Add($"the next launch: {spare} helmets and boots");
        }

        Assert.True(faults.Count == 0, $"{mode}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_zombie_skill_is_used_once_and_refused_until_its_cool_down_is_over_across_a_death()
    {
        ToHome();
        PlayFromMatchEntry(GameMode.Zombie);
        Seconds(1);
        var player = FPSPlayer.Instance!;
        player.Infected();
        Seconds(1);
        Tap(Key.Q);
        var cooling = player.zombieBuffCD;
        Assert.InRange(cooling, 29, 30);
        Seconds(2);
        Tap(Key.Q);
        Assert.True(player.zombieBuffCD < cooling - 1.5f, $"a second press set the cool-down back to {player.zombieBuffCD}");
        Assert.False(Hud!.ZombieCorner.BtnZombieSkill.Usable);
        player.ApplyDamage(player.hitPoints + 1, null, false);
        Until(() => player.IsLiving, withinSeconds: 20);
        Seconds(1);
        Tap(Key.Q);
        Assert.True(player.zombieBuffCD is > 0 and < 28, $"the cool-down {player.zombieBuffCD} after a revive");
    }

    private static GamePanel? Hud => Run.Panels.Find<GamePanel>();

    private static WeaponModel Stock(WeaponEnum item) =>
        WeaponProxy.Instance.FindWeaponByWeaponNameEnum(item) ?? throw new InvalidOperationException($"No {item}.");

    private static void Expect(int want, int got, string what, List<string> faults)
    {
        if (want != got)
        {
            faults.Add($"{what}: {got}, not {want}");
        }
    }

    /// <summary>
    /// A use from the keys. One refused for want of the item says so by opening the store on its page, which the player
    /// then closes; one that is not refused opens nothing.
    /// </summary>
    private void Use(Action press, string at, bool refused, List<string> faults)
    {
        press();
        var store = IsShown<GameStorePanel>();
        if (store != refused)
        {
            faults.Add($"{at}: the store {(store ? "opened" : "did not open")}");
        }

        if (store)
        {
            Tap(Key.Escape);
            Seconds(1);
        }

        Agree(at, faults);
    }

    /// <summary>Takes out a grenade by its key and throws it at once, then waits for the hands to come back.</summary>
    private void Throw()
    {
        Tap(Key.G);
        if (IsShown<GameStorePanel>())
        {
            return;
        }

        Seconds(PlayerWeapons.SwitchSeconds + 0.1f);
        Run.Input.Feed.Press(Key.MouseLeft);
        Frames(2);
        Run.Input.Feed.Release(Key.MouseLeft);
        Seconds(2);
    }

    /// <summary>The HUD, the loadout, the grenade in hand, the item models and the save, each against the loadout.</summary>
    private static void Agree(string at, List<string> faults)
    {
        var player = FPSPlayer.Instance!;
        var loadout = player.PlayerEntity;
        foreach (var (item, count, figure) in new[]
        {
            (WeaponEnum.Grenade, loadout.GrenadeNum, Hud?.TxtGrenadeNum.Text),
            (WeaponEnum.BloodPack, loadout.MedkitNum, Hud?.TxtMedkitNum.Text),
        })
        {
            var model = Stock(item);
            var saved = Run.Preferences.GetInt($"Weapon_ObtainCount_{model.Id}", -100);
            if (count < 0 || (Hud is { IsShown: true } && figure != $"{count}") || model.ObtainCount != count || saved != count)
            {
                faults.Add($"{at}: {item} {count} in the loadout, \"{figure}\" on the HUD, {model.ObtainCount} in the model, {saved} saved");
            }
        }

        if (player.PlayerWeaponsComponent?.FirstGrenade is { } grenade && grenade.ammo != loadout.GrenadeNum)
        {
            faults.Add($"{at}: {grenade.ammo} grenades in hand with {loadout.GrenadeNum} in the loadout");
        }
    }
}
