namespace Dumari;

/// <summary>The battle's commands on <see cref="CommandDispatcher"/>, from the HUD to the player. The remark names the argument.</summary>
public enum CmdEnum
{
    /// <summary>The move stick's deflection as a <see cref="Vector3"/>, x and y in -1..1.</summary>
    PlayerMove = 0,

    /// <summary>The look finger's movement since the last frame as a <see cref="Vector2"/>.</summary>
    PlayerRotate = 1,

    /// <summary>The weapon id: 0 assault, 1 sniper, 2 RPG, 3 pistol; -1 the hands in Annihilate.</summary>
    SwitchWeapon = 2,

    /// <summary>Whether the button is down.</summary>
    Fire = 3,

    Reload = 4,
    Squat = 5,
    Jump = 6,
    Grenade = 7,
    Medkit = 8,

    /// <summary>Whether to aim.</summary>
    Aim = 9,

    /// <summary>A list: the <see cref="WeaponType"/> and the weapon's id.</summary>
    SwitchEquipWeapon = 10,

    GamePause = 11,
    SupplyAmmo = 12,

    /// <summary>The weapon's name.</summary>
    PickUpWeapon = 13,

    SwitchNextWeapon = 14,
    ReviveOver = 15,

    /// <summary>How many grenades.</summary>
    GetGrenade = 16,

    /// <summary>How many medkits.</summary>
    GetMedkit = 17,

    OpenZombieBuff = 18,
}
