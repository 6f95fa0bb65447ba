namespace Skirmish.Content.Weapons;

/// <summary>The blueprints, under the names by which the game asks for them.</summary>
internal static class Armoury
{
    /// <summary>Everything that can be taken in hand.</summary>
    public static IReadOnlyDictionary<string, Blueprint> Weapons { get; } = new Dictionary<string, Blueprint>(
    [
        .. Pistols.Weapons(), .. Rifles.Weapons(), .. SniperRifles.Weapons(), .. HeavyWeapons.Weapons(), .. Bows.Weapons(),
        .. Blades.Weapons(), .. Ordnance.Weapons(),
    ]);

    /// <summary>The rows of the weapon table that are used up rather than held.</summary>
    public static IReadOnlyDictionary<string, Blueprint> Consumables { get; } = new Dictionary<string, Blueprint>
    {
        ["Helmet"] = Supplies.Helmet(),
        ["Boots"] = Supplies.Boots(),
        ["BloodPack"] = Supplies.Medkit(),
        ["RPGbullet"] = Ordnance.Rocket(),
    };

    /// <summary>What is shown as a model by itself besides the weapons: the consumables and the bullets that the kill camera follows.</summary>
    public static IReadOnlyDictionary<string, Blueprint> PropModels { get; } = new Dictionary<string, Blueprint>(Consumables)
    {
        ["Grenade"] = Weapons["Grenade"],
        ["Bullet"] = Ordnance.Bullet(),
        ["Shotgun_bullet"] = Ordnance.Buckshot(),
    };

    /// <summary>What the rewards' pictures are painted from: those models, and the rewards that are only ever pictures.</summary>
    public static IReadOnlyDictionary<string, Blueprint> Props { get; } = new Dictionary<string, Blueprint>(PropModels)
    {
        ["GrenadeMore"] = Weapons["Grenade"],
        ["Fragments"] = Supplies.Fragment(),
        ["Gold"] = Supplies.Coins(5, 2),
        ["LargeGold"] = Supplies.Coins(10, 7, 4, 6),
    };
}
