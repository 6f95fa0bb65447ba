/*
 * Checks what of the player's progress outlives a restart. Commands go through the dispatcher as
 * the menu would send them, Restart ends the run, and the proxies are then read again. The models
 * are fetched after Restart, so the assertions see loaded values and not objects of the earlier
 * run. The fresh-save test gives the starting figures from which the sums in the first test are
 * reckoned, and the last test moves the wall clock between quitting and restarting.
 */
using Korvel;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.progress;

public sealed class ProgressTests : GameTest
{
    private const int M4A1 = 6;
    private const int P90 = 7;
    private const int DesertEagle = 3;

    /// <summary>
    /// The payload is an untyped object, so the compiler does not check it against the command: an
    /// int, a float, an int array or a carrier has to be matched by hand.
    /// </summary>
    private static void Send(CmdEnum command, object? payload = null) => CommandDispatcher.Instance.Dispatch(command, payload);

    [Fact]
    public void What_the_menu_changes_is_there_after_a_restart()
    {
        Boot();
        Send(CmdEnum.PlayerObtainCoin, 2500);
        Send(CmdEnum.PlayerCostCoin, 1000);
        Send(CmdEnum.UnLockWeapon, M4A1);
        Send(CmdEnum.UpGradeWeapon, M4A1);
        Send(CmdEnum.UpGradeWeapon, M4A1);
        Send(CmdEnum.EquipWeapon, M4A1);
        // The trial is begun but P90 is not equipped, so the assault slot must still hold M4A1
        // afterwards.
        Send(CmdEnum.TryUseWeapon, P90);
        // The array is weapon id, then count. These 5 fragments and the 10 from the reward list
        // below make the 15 expected after the restart.
        Send(CmdEnum.WeaponObtainFragment, new[] { DesertEagle, 5 });
        Send(CmdEnum.ObtainRewardItemListCmd, new List<RewardItemCarrier>
        {
            new() { RewardType = RewardItemTypeEnum.Prop, PropType = PropEnum.GrenadeMore, RewardCnt = 3 },
            new() { RewardType = RewardItemTypeEnum.Prop, PropType = PropEnum.Fragments, WeaponNameEnum = WeaponEnum.DesertEagle, RewardCnt = 10 },
            new() { RewardType = RewardItemTypeEnum.Prop, PropType = PropEnum.LargeGold, RewardCnt = 700 },
        });
        Send(CmdEnum.PVPSwitchMap, 3);
        Send(CmdEnum.ZombieSwitchMap, 2);
        Send(CmdEnum.PVPMapObtainMVP, 1);
        Send(CmdEnum.ModifyMusic, 0.4f);
        Send(CmdEnum.ModifySensitivity, 0.5f);
        Send(CmdEnum.ModifyAutoShot, true);
        Send(CmdEnum.DailyRewardSinged, 0);
        Send(CmdEnum.StartLottery);
        Send(CmdEnum.LotteryOpenGiftBox, GiftBoxEnum.IronBox);
        Send(CmdEnum.AdRewardObtainReward, 0);
        Send(CmdEnum.SetPlayerWinsStreak, true);
        Send(CmdEnum.ModifyPlayerBaseInfo, new Profile("Ace", 4, 12));
        // Mode and camp are set straight on their holders, with no command, and must be kept all
        // the same.
        GameInfoProxy.Instance.GameMode = GameMode.Zombie;
        PVPInfoModel.CurPvpCamp = PVPCamp.RED;

        Restart();

        var player = PlayerModelProxy.Player;
        var weapons = WeaponProxy.Instance;
        // 1000 from the fresh save + 2500 - 1000 + 700 from the gold reward = 3200; the other
        // commands leave the balance as it was.
        Assert.Equal(3200, player.CurCoin);
        Assert.Equal((true, 2, M4A1), (weapons.GetWeapon(M4A1)!.UnLocked, weapons.GetWeapon(M4A1)!.Lv, weapons.GetWeaponType(WeaponType.Assault)!.EquipWeaponId));
        Assert.Equal(1, weapons.GetWeapon(P90)!.TryUseCnt);
        Assert.Equal(15, weapons.GetWeapon(DesertEagle)!.CurFragment);
        // A fresh save holds 5 grenades, and the reward adds 3.
        Assert.Equal(8, weapons.FindWeaponByWeaponNameEnum(WeaponEnum.Grenade)!.ObtainCount);
        Assert.Equal((3, 2), (player.CurPVPMapId, player.CurZombieMapId));
        Assert.Equal(1, PVPMapProxy.Instance.MapList[0].MVPCnt);
        var setting = SettingProxy.Instance.Setting;
        Assert.Equal((0.4f, 0.5f, true), (setting.Music, setting.Sensitivity, setting.AutoShot));
        Assert.Equal((1, DateTimeUtil.TodayTimeStamp), (player.DailyRewardSignDays, player.DailyRewardLastSignDate));
        Assert.Equal(1, player.LotteryCnt);
        Assert.True(LotteryGiftBoxModelProxy.Instance.CopperLotterBoxModel!.IsOpen);
        Assert.Equal(2, WatchADRewardBoxModelProxy.Instance.RewardList[0].CurDayEnableObtainCnt);
        Assert.Equal(1, player.CurWinningStreak);
        Assert.Equal(("Ace", 4, 12), (player.CurName, player.CurHeadId, player.CurCountryId));
        Assert.Equal(GameMode.Zombie, GameInfoProxy.Instance.GameMode);
        Assert.Equal(PVPCamp.RED, PVPInfoModel.CurPvpCamp);
        Assert.False(player.IsNewPlayer);
    }

    /// <summary>
    /// Nothing is booted or sent here, so these are the values the proxies give to an empty save.
    /// </summary>
    [Fact]
    public void A_fresh_save_starts_the_player_with_a_thousand_coins_a_starter_in_every_slot_and_the_default_country()
    {
        var player = PlayerModelProxy.Player;
        Assert.Equal((1000, 1, 1, 1), (player.CurCoin, player.CurPVPMapId, player.CurZombieMapId, player.CurPVELevelId));
        Assert.Equal(("Player", 56, true), (player.CurName, player.CurCountryId, player.IsNewPlayer));
        Assert.Equal(WeaponType.Assault, player.LastEquipWeaponType);
        Assert.Equal(200, player.BloodVolume);
        Assert.All(WeaponProxy.Instance.WeaponTypeList, slot => Assert.True(slot.EquipWeapon is { UnLocked: true }, $"{slot.WeaponType} starts empty"));
    }

    /// <summary>
    /// The cap works on one side: 90000 s is 25 hours and is cut to 86400, while a clock set back
    /// by ten minutes gives -600 and is not raised to zero.
    /// </summary>
    [Theory]
    [InlineData(3600, 3600)]
    [InlineData(90000, 86400)]
    [InlineData(-600, -600)]
    public void Time_away_counts_up_to_a_day_and_a_clock_set_back_reads_as_less_than_nothing(int awaySeconds, int counted)
    {
        Boot();
        CommandDispatcher.Instance.Dispatch(CmdEnum.QuitApplication);
        // The clock has to move after the quit and before the restart, since the absence is
        // measured between those two.
        WallClock.Advance(TimeSpan.FromSeconds(awaySeconds));
        Restart();

        Assert.Equal(counted, PlayerModelProxy.Instance.GetOfflineTime());
    }

    /// <summary>
    /// FlagId is what the player model gives back as CurCountryId.
    /// </summary>
    private sealed record Profile(string Name, int HeadId, int FlagId) : IPlayerBaseInfo;
}
