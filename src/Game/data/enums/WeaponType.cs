namespace Korvel;

/// <summary>The slot that a weapon belongs to. The weapon table holds the numbers, saves the names.</summary>
public enum WeaponType
{
    Pistol = 0,
    Assault = 1,
    Sniper = 2,
    RPG = 3,
    Prop = 4,
    Zombie = 5,
    Knife = 6,
}
