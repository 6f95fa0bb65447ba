/*
 * Covers how weapons grow with their level and how a player comes to own, borrow and lose them.
 * The growth tests build a bare WeaponModel and read its computed figures, with no game started.
 * The others send commands and look at the shared WeaponProxy, in some cases also at the events
 * the views would receive. A trial runs in a fixed order: TryUseWeapon lends, EquipWeapon puts the
 * weapon in its slot, ReduceEquippedWeaponTryUseCnt uses the trial up, and UnEquipTryUseWeapon
 * then hands the slot back.
 */
using Korvel;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.progress;

public sealed class WeaponProgressTests : GameTest
{
    private const int AKMS = 5;
    private const int M4A1 = 6;
    private const int P90 = 7;
    private const int DesertEagle = 3;

    private static WeaponProxy Weapons => WeaponProxy.Instance;

    /// <summary>
    /// 31 at level 5 is 31 * 1.5 = 46.5 and goes down to the even 46; 45 at level 1 is 49.5 and
    /// goes up to the even 50. Rounding halves upwards would break the first row.
    /// </summary>
    [Theory]
    [InlineData(31, 5, 46)]
    [InlineData(45, 1, 50)]
    [InlineData(44, 0, 44)]
    public void Damage_grows_a_tenth_a_level_rounded_half_to_even(int damage, int level, float expected) =>
        Assert.Equal(expected, new WeaponModel(0, WeaponEnum.M9) { InitDamage = damage, Lv = level }.Damage);

    /// <summary>
    /// 30 at level 5 is exactly 37.5 and rounds to the even 38. 30 at level 1 would be 31.5 on
    /// paper and round to 32, but the single-precision product falls just below the half and gives
    /// 31, so a change to double or decimal arithmetic shows up here.
    /// </summary>
    [Theory]
    [InlineData(30, 5, 38)]
    [InlineData(30, 1, 31)]
    [InlineData(10, 1, 10)]
    [InlineData(90, 1, 94)]
    public void Magazines_grow_a_twentieth_a_level_from_the_single_precision_product(int magazine, int level, int expected)
    {
        var weapon = new WeaponModel(0, WeaponEnum.M9) { InitMagazineCapacity = magazine, InitAmmo = magazine, InitRange = magazine, Lv = level };
        Assert.Equal((expected, expected, expected), (weapon.MagazineCapacity, weapon.Ammo, weapon.Range));
    }

    /// <summary>
    /// Both rows fit a growth of a twentieth a level: 0.333 * 1.1 = 0.3663 becomes 0.37, and 0.1 *
    /// 1.05 = 0.105 stays at 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.333f, 2, 0.37f)]
    [InlineData(0.1f, 1, 0.1f)]
    public void Fire_rate_keeps_two_decimals(float rate, int level, float expected) =>
        Assert.Equal(expected, new WeaponModel(0, WeaponEnum.M9) { InitFireRate = rate, Lv = level }.FireRate);

    [Fact]
    public void A_trial_that_has_ended_gives_the_slot_back_to_a_weapon_the_player_owns()
    {
        // An installation whose first weapon is an assault rifle keeps the default one locked.
        Run.Preferences.SetInt("FirstWeapon", M4A1);
        Boot();
        Assert.Equal((false, true), (Weapons.GetWeapon(AKMS)!.UnLocked, Weapons.GetWeapon(M4A1)!.UnLocked));

        Send(CmdEnum.TryUseWeapon, P90);
        Send(CmdEnum.EquipWeapon, P90);
        // Brings the single use down to zero; with a use left, the next command would leave P90 in
        // the slot.
        Send(CmdEnum.ReduceEquippedWeaponTryUseCnt);
        Send(CmdEnum.UnEquipTryUseWeapon);

        // AKMS is locked in this installation, so falling back to a fixed default would equip a
        // weapon the player does not own.
        Assert.Equal(M4A1, Weapons.GetWeaponType(WeaponType.Assault)!.EquipWeaponId);
        Assert.Equal(WeaponType.Assault, PlayerModelProxy.Player.LastEquipWeaponType);
    }

    [Fact]
    public void A_trial_lasts_one_match_and_lends_one_weapon_of_a_type_at_a_time()
    {
        Boot();
        Send(CmdEnum.TryUseWeapon, M4A1);
        Send(CmdEnum.TryUseWeapon, P90);
        Send(CmdEnum.EquipWeapon, P90);
        // Lending P90 has taken back the trial of M4A1, as both are assault weapons.
        Assert.Equal((0, 1), (Weapons.GetWeapon(M4A1)!.TryUseCnt, Weapons.GetWeapon(P90)!.TryUseCnt));

        // One use is still left, so this changes nothing.
        Send(CmdEnum.UnEquipTryUseWeapon);
        Assert.Equal(P90, Weapons.GetWeaponType(WeaponType.Assault)!.EquipWeaponId);

        Send(CmdEnum.ReduceEquippedWeaponTryUseCnt);
        // A second reduction finds the count at zero and must not take it to -1.
        Send(CmdEnum.ReduceEquippedWeaponTryUseCnt);
        Send(CmdEnum.UnEquipTryUseWeapon);
        Assert.Equal((0, AKMS), (Weapons.GetWeapon(P90)!.TryUseCnt, Weapons.GetWeaponType(WeaponType.Assault)!.EquipWeaponId));
    }

    [Fact]
    public void A_trial_that_has_ended_gives_back_the_weapon_the_player_had_equipped_before_it_even_after_a_relaunch()
    {
        const int MK14 = 8;
        Boot();
        Send(CmdEnum.UnLockWeapon, M4A1);
        Send(CmdEnum.EquipWeapon, M4A1);
        // Two trials one after the other: the second stands in for the first, and the rifle chosen before both comes back.
        foreach (var lent in (int[])[P90, MK14])
        {
            Send(CmdEnum.TryUseWeapon, lent);
            Send(CmdEnum.EquipWeapon, lent);
        }

        Send(CmdEnum.ReduceEquippedWeaponTryUseCnt);
        // The rifle to give back has to be stored with the save, since the trial is handed back in
        // the next run.
        Restart();
        Boot();
        Send(CmdEnum.UnEquipTryUseWeapon);

        Assert.Equal(M4A1, Weapons.GetWeaponType(WeaponType.Assault)!.EquipWeaponId);
    }

    [Fact]
    public void Fragments_unlock_their_weapon_once_there_are_enough_and_keep_counting()
    {
        Boot();
        var eagle = Weapons.GetWeapon(DesertEagle)!;
        List<object?> unlocked = [];
        ViewDispatcher.Instance.AddEventListener(ViewEnum.WeaponUnLock, unlocked.Add);

        // One short of the threshold: no unlock and no event yet. The next single fragment reaches
        // it.
        Send(CmdEnum.WeaponObtainFragment, new[] { DesertEagle, eagle.FragmentsNumber - 1 });
        Assert.False(eagle.UnLocked);
        Assert.Empty(unlocked);
        Send(CmdEnum.WeaponObtainFragment, new[] { DesertEagle, 1 });
        Assert.Equal([DesertEagle], unlocked);
        // An id without a weapon is passed over without an exception.
        Send(CmdEnum.WeaponObtainFragment, new[] { 999, 1 });
        Send(CmdEnum.WeaponObtainFragment, new[] { DesertEagle, 2 });

        // Unlocking does not use fragments up: (N - 1) + 1 + 2 = N + 2.
        Assert.Equal((true, eagle.FragmentsNumber + 2), (eagle.UnLocked, eagle.CurFragment));
    }

    [Fact]
    public void A_weapon_reward_unlocks_and_equips_and_one_already_owned_changes_nothing()
    {
        Boot();
        // Only the access matters: it reaches the proxy before the listener is added and the
        // rewards are sent.
        _ = Weapons;
        List<object?> equipped = [];
        ViewDispatcher.Instance.AddEventListener(ViewEnum.WeaponEquip, equipped.Add);
        var reward = new RewardItemCarrier { RewardType = RewardItemTypeEnum.Weapon, WeaponNameEnum = WeaponEnum.M4A1 };

        Send(CmdEnum.ObtainRewardItemCmd, reward);
        Send(CmdEnum.ObtainRewardItemCmd, reward);
        Send(CmdEnum.EquipWeaponByWeaponEnum, WeaponEnum.M4A1);

        Assert.True(Weapons.GetWeapon(M4A1)!.UnLocked);
        // Three commands ask for the same rifle, yet one event comes, from the first; a repeated
        // reward or equip stays silent.
        Assert.Equal([M4A1], equipped);
    }

    [Fact]
    public void A_consumable_count_never_goes_below_nothing()
    {
        var grenade = Weapons.FindWeaponByWeaponNameEnum(WeaponEnum.Grenade)!;
        Assert.Equal(5, grenade.ObtainCount);
        // The negative count is written on the model itself, and the check comes after a restart,
        // so it is the reloaded value that must be zero.
        grenade.ObtainCount = -3;
        Restart();
        Assert.Equal(0, Weapons.FindWeaponByWeaponNameEnum(WeaponEnum.Grenade)!.ObtainCount);
    }

    private static void Send(CmdEnum command, object? payload = null) => CommandDispatcher.Instance.Dispatch(command, payload);
}
