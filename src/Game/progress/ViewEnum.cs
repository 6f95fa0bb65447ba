namespace Korvel;

/// <summary>The menu's ids on <see cref="ViewDispatcher"/>. Those without a remark carry no argument.</summary>
public enum ViewEnum
{
    /// <summary>With the new balance.</summary>
    PlayerCoinChanged = 1000,

    /// <summary>With the map's id.</summary>
    PlayerPVPMapIdModified = 1001,

    /// <summary>With the map's id.</summary>
    PlayerZombieMapIdModified = 1002,

    /// <summary>With the level's number.</summary>
    PlayerPVECurLevelModified = 1003,

    /// <summary>With today's number of draws.</summary>
    PlayerCurLotteryCntChanged = 1004,

    /// <summary>With the weapon's id.</summary>
    WeaponUnLock = 1005,

    /// <summary>With the weapon's id.</summary>
    WeaponUpGrade = 1006,

    /// <summary>With the weapon's id.</summary>
    WeaponEquip = 1007,

    /// <summary>With the <see cref="WeaponModel"/>.</summary>
    WeaponTryUse = 1008,

    /// <summary>With the <see cref="WeaponModel"/>.</summary>
    WeaponObtainCntChanged = 1010,

    /// <summary>With a list of the three <see cref="LotteryItemModel"/> drawn.</summary>
    StartLottery = 1011,

    /// <summary>With a <see cref="GiftBoxEnum"/>.</summary>
    LotteryGiftBoxIsOpenChanged = 1012,

    /// <summary>With the <see cref="IWatchAdRewardModel"/>.</summary>
    AdRewardCurDayEnableObtainCntChange = 1013,

    /// <summary>With the time in Unix seconds.</summary>
    AdRewardLastObtainRewardTimeChanged = 1014,

    /// <summary>With the map's id.</summary>
    PVPPanelMapGiftBoxOpenChanged = 1015,

    /// <summary>With the <see cref="PVPMapModel"/>.</summary>
    PVPMapMVPCntModified = 1016,

    /// <summary>With the map's id.</summary>
    PVPMapUnlock = 1017,

    /// <summary>With the map's id.</summary>
    ZombieMapUnlock = 1018,

    /// <summary>With the <see cref="PVEGiftBoxModel"/>.</summary>
    PVEPanelGiftBoxModifyed = 1019,

    /// <summary>With a <see cref="MixPVEModel"/> or a <see cref="PVELevelModel"/>: both lists raise it.</summary>
    PVELevelModified = 1020,

    ModifiedPlayerBaseInfo = 1021,
    DailyRewardSinged = 1024,
}
