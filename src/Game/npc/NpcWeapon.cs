/// <summary>What a bot can hold.</summary>
public enum NpcWeapon
{
    M9,
    AKMS,
    AWM,
    Grenade,
    Dagger,
    Katana,
}
