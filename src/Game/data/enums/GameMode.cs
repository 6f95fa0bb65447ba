namespace Korvel;

/// <summary>The kind of match. Saves hold both the numbers and the names.</summary>
public enum GameMode
{
    Mission = 0,
    Team = 1,
    Zombie = 2,
    Knife = 3,
    Sniper = 4,
    Personal = 5,
    Annihilate = 6,
    MountainSniper = 7,
}
