namespace Skirmish.Content.Weapons;

/// <summary>The blueprints, under the names by which the game asks for them.</summary>
internal static class Armoury
{
    /// <summary>Everything that can be taken in hand.</summary>
    public static IReadOnlyDictionary<string, Blueprint> Weapons { get; } = new Dictionary<string, Blueprint>
    {
        ["M1911"] = Pistols.M1911(),
        ["M9"] = Pistols.M9(),
        ["CZ83"] = Pistols.CZ83(),
        ["DesertEagle"] = Pistols.DesertEagle(),
        ["DesertEagleGOLD"] = Pistols.DesertEagleGold(),
        ["MAC10"] = Pistols.Mac10(),
        ["AKMS"] = Rifles.Akms(),
        ["AKMSPRO"] = Rifles.AkmsPro(),
        ["M4"] = Rifles.M4(),
        ["M4A1"] = Rifles.M4A1(),
        ["M4PRO"] = Rifles.M4Pro(),
        ["SCAR"] = Rifles.Scar(),
        ["AUG"] = Rifles.Aug(),
        ["MK14"] = Rifles.Mk14(),
        ["MP5"] = Rifles.Mp5(),
        ["UMP"] = Rifles.Ump(),
        ["P90"] = Rifles.P90(),
        ["PDW"] = Rifles.Pdw(),
        ["M40A5"] = SniperRifles.M40A5(),
        ["AWM"] = SniperRifles.Awm(),
        ["AWP"] = SniperRifles.Awp(),
        ["TRG42"] = SniperRifles.Trg42(),
        ["M200"] = SniperRifles.M200(),
        ["Beretta"] = SniperRifles.Beretta(),
        ["QBU88"] = SniperRifles.Qbu88(),
        ["RPD"] = HeavyWeapons.Rpd(),
        ["HK121"] = HeavyWeapons.Hk121(),
        ["M134"] = HeavyWeapons.M134(),
        ["M134GOLD"] = HeavyWeapons.M134Gold(),
        ["M870"] = HeavyWeapons.M870(),
        ["XM1014"] = HeavyWeapons.Xm1014(),
        ["MGL140"] = HeavyWeapons.Mgl140(),
        ["RPG"] = HeavyWeapons.Rpg(),
        ["BOW"] = Bows.Bow(),
        ["CROSSBOW"] = Bows.Crossbow(),
        ["Dagger"] = Blades.Dagger(),
        ["Knife"] = Blades.Knife(),
        ["Axe"] = Blades.Axe(),
        ["Baton"] = Blades.Baton(),
        ["Katana"] = Blades.Katana(),
        ["Grenade"] = Ordnance.Grenade(),
    };

    /// <summary>The rows of the weapon table that are used up rather than held.</summary>
    public static IReadOnlyDictionary<string, Blueprint> Consumables { get; } = new Dictionary<string, Blueprint>
    {
        ["Helmet"] = Supplies.Helmet(),
        ["Boots"] = Supplies.Boots(),
        ["BloodPack"] = Supplies.Medkit(),
        ["RPGbullet"] = Ordnance.Rocket(),
    };

    /// <summary>The consumables, the other rewards, and the bullets that the kill camera follows.</summary>
    public static IReadOnlyDictionary<string, Blueprint> Props { get; } = new Dictionary<string, Blueprint>(Consumables)
    {
        ["Grenade"] = Weapons["Grenade"],
        ["GrenadeMore"] = Weapons["Grenade"],
        ["Fragments"] = Supplies.Fragment(),
        ["Gold"] = Supplies.Coins(5, 2),
        ["LargeGold"] = Supplies.Coins(10, 7, 4, 6),
        ["Bullet"] = Ordnance.Bullet(),
        ["Shotgun_bullet"] = Ordnance.Buckshot(),
    };
}
