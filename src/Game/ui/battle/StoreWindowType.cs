namespace Dumari;

/// <summary>The pages of the battle store.</summary>
public enum StoreWindowType
{
    Weapon = 0,
    Grenade = 2,
    BloodPack = 3,
}
