namespace Dumari;

/// <summary>The battle's notifications to its HUD on <see cref="ViewDispatcher"/>. The remark names the argument.</summary>
public enum ViewEnum
{
    /// <summary>A list: the bot's object and whether it is an enemy.</summary>
    AddNpcToRader = 0,

    /// <summary>The bot's object.</summary>
    RemoveNpcToRader = 1,

    /// <summary>The player's object.</summary>
    SetPlayer = 2,

    /// <summary>Health as a share of the maximum.</summary>
    RefreshHp = 3,

    /// <summary>An int.</summary>
    RefreshRedScore = 4,

    /// <summary>An int.</summary>
    RefreshBlueScore = 5,

    /// <summary>"kills/needed".</summary>
    RefreshPveKillNum = 6,

    /// <summary>A list: killer, victim, whether an enemy died, weapon, head shot.</summary>
    AddKillTips = 7,

    /// <summary>Whether the mode is a campaign level.</summary>
    SetGameModeIsPve = 8,

    OpenSwitchWeaponPanle = 9,

    /// <summary>A list: class, id, name, owned, trial count and level of the weapon.</summary>
    SwitchEquipWeapon = 10,

    /// <summary>Whether the scope is up.</summary>
    ShowSight = 11,

    GameOver = 12,
    HeadShoot = 13,

    /// <summary>An int.</summary>
    RefreshGrenadeNum = 14,

    /// <summary>An int.</summary>
    RefreshMedkitNum = 15,

    /// <summary>A list: the grenade's object and its fuse in seconds.</summary>
    AddGrebadeTip = 16,

    /// <summary>The attacker's forward direction.</summary>
    AddHitTip = 17,

    /// <summary>A list: the sniper's object and its aim time.</summary>
    AddPveSniperTip = 18,

    /// <summary>The sniper's object.</summary>
    RemovePveSniperTip = 19,

    HideGamePanel = 20,

    /// <summary>The weapon's full reserve.</summary>
    OpenSupplyAmmoPanel = 21,

    /// <summary>The weapon's name.</summary>
    GetDrowWweapon = 22,

    /// <summary>The weapon's name.</summary>
    LeaveDrowWweapon = 23,

    /// <summary>Whether the player crouches.</summary>
    SetSquat = 24,

    /// <summary>The HUD slot.</summary>
    SwitchWeaponType = 25,

    /// <summary>Whether the player won.</summary>
    WinTip = 26,

    NoMoreGrenade = 27,
    NoMoreMedkit = 28,
    NoMoreAmmo = 29,

    /// <summary>The HUD slot of the weapon in hand.</summary>
    RefreshWeaponType = 30,

    /// <summary>Whether the trial offer opens.</summary>
    OpenTestWeaponPanle = 31,

    ChangeZombieUI = 32,
    ShowWaitAd = 33,

    /// <summary>Seconds left.</summary>
    PVPStartCountDown = 34,
}
