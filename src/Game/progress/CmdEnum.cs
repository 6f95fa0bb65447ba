namespace Korvel;

/// <summary>The menu's ids on <see cref="CommandDispatcher"/>. Those without a remark take no argument.</summary>
public enum CmdEnum
{
    /// <summary>With the weapon's id.</summary>
    EquipWeapon = 1000,

    /// <summary>With a <see cref="WeaponEnum"/>.</summary>
    EquipWeaponByWeaponEnum = 1001,

    /// <summary>With the weapon's id.</summary>
    TryUseWeapon = 1002,

    /// <summary>With the weapon's id.</summary>
    UnLockWeapon = 1003,

    /// <summary>With a <see cref="WeaponEnum"/>.</summary>
    UnLockWeaponByWeaponEnum = 1004,

    /// <summary>With the weapon's id.</summary>
    UpGradeWeapon = 1005,

    ReduceEquippedWeaponTryUseCnt = 1007,
    UnEquipTryUseWeapon = 1008,

    /// <summary>With the map's id.</summary>
    PVPSwitchMap = 1009,

    /// <summary>With the map's id.</summary>
    ZombieSwitchMap = 1010,

    /// <summary>With the level's number.</summary>
    PVESwitchLevel = 1011,

    /// <summary>With a <see cref="GiftBoxEnum"/>.</summary>
    PVEPanelOpenMapGiftBox = 1012,

    /// <summary>With the level's number.</summary>
    PVELevelIsReceiveCoin = 1013,

    /// <summary>With the map's id.</summary>
    PVPMapUnLock = 1014,

    /// <summary>With the map's id.</summary>
    ZombieMapUnLock = 1015,

    /// <summary>With the map's id.</summary>
    PVPMapObtainMVP = 1016,

    QuitApplication = 1017,

    /// <summary>With the map's id.</summary>
    PVPPanelOpenMapGiftBox = 1018,

    /// <summary>With the coins to add.</summary>
    PlayerObtainCoin = 1019,

    /// <summary>With the coins to take; the sender checks the balance.</summary>
    PlayerCostCoin = 1020,

    StartLottery = 1021,

    /// <summary>With a <see cref="GiftBoxEnum"/>.</summary>
    LotteryOpenGiftBox = 1022,

    PlayerClearLotteryCnt = 1023,

    /// <summary>With a <see cref="RewardItemCarrier"/>.</summary>
    ObtainRewardItemCmd = 1024,

    /// <summary>With a list of <see cref="RewardItemCarrier"/>.</summary>
    ObtainRewardItemListCmd = 1025,

    AdRewardResetAllCurDayEnableObtainCnt = 1026,

    /// <summary>With the entry's id.</summary>
    AdRewardObtainReward = 1027,

    DailyRewardSinged = 1028,

    /// <summary>With an array of two ints: the weapon's id and the count.</summary>
    WeaponObtainFragment = 1029,

    /// <summary>With whether the match was won.</summary>
    SetPlayerWinsStreak = 1030,

    /// <summary>With an <see cref="IPlayerBaseInfo"/>.</summary>
    ModifyPlayerBaseInfo = 1031,

    /// <summary>With a float from 0 to 1.</summary>
    ModifySensitivity = 1032,

    /// <summary>With a float from 0 to 1.</summary>
    ModifySniperSensitivity = 1033,

    /// <summary>With a float from 0 to 1.</summary>
    ModifySoundEffect = 1034,

    /// <summary>With a float from 0 to 1.</summary>
    ModifyMusic = 1035,

    /// <summary>With a bool.</summary>
    ModifyAutomaticLocking = 1036,

    /// <summary>With a bool.</summary>
    ModifyAutoShot = 1037,

    ResetSetting = 1038,
    GameInfoGameModeToPVPAndCreatePVP = 1041,
    GameInfoGameModeToZombieAndCreateZombie = 1042,
    GameInfoGameModeToPVEAndCreatePVE = 1043,
    GameInfoGameModeToMountainSnipe = 1044,
}
