/// <summary>Where the screens find pictures and models.</summary>
public static class ResourceConstPath
{
    public const string Weapon3DBasePath = "Weapon3D/";
    public const string Prop3DBasePath = "Props3D/";
    public const string WeaponSpriteBasePath = "WeaponUI/";
    public const string CountryFlagBasePath = "Flag/";
    /// <summary>
    /// Unlike the folder paths above, this ends in a file name's stem, to which the head's
    /// two-digit number is joined directly.
    /// </summary>
    public const string PlayerHeadImgBasePath = "Portrait/Head/Avatar";
    public const string PlayerUpterPartImgBasePath = "Portrait/UpperPart/Avatar";
    public const string ChapterIconBasePath = "ChapterIcon/";
    public const string WeaponTypeSelectBasePath = "WeaponType/Select/";
    public const string WeaponTypeUnSelectBasePath = "WeaponType/UnSelect/";
    /// <summary>
    /// Upper bound handed to the draw in RandomHeadImgId. Raising it calls for a matching head and
    /// upper-part picture for each added id.
    /// </summary>
    public const int HeadCount = 11;

    /// <summary>
    /// GrenadeMore shares the picture of Grenade. A prop without an entry makes the indexer throw,
    /// so use TryGetValue where the prop may be unlisted.
    /// </summary>
    public static IReadOnlyDictionary<PropEnum, string> PropSpritePathDic { get; } = new Dictionary<PropEnum, string>
    {
        [PropEnum.Grenade] = "Props/Grenade",
        [PropEnum.Fragments] = "Props/Fragments",
        [PropEnum.BloodPack] = "Props/BloodPack",
        [PropEnum.Gold] = "Props/Gold",
        [PropEnum.LargeGold] = "Props/LargeGold",
        [PropEnum.RPGbullet] = "Props/RPGBullet",
        [PropEnum.Helmet] = "Props/Helmet",
        [PropEnum.Boots] = "Props/Boots",
        [PropEnum.Bullet] = "Props/Bullet",
        [PropEnum.GrenadeMore] = "Props/Grenade",
    };

    public static IReadOnlyDictionary<GiftBoxEnum, string> GiftBoxOpenSpritePathDic { get; } =
        ByBox("GiftBox/jinkai", "GiftBox/yinkai", "GiftBox/tongkai");

    public static IReadOnlyDictionary<GiftBoxEnum, string> GiftBoxCloseSpritePathDic { get; } =
        ByBox("Props/GoldBox", "Props/SilverBox", "Props/IronBox");

    /// <summary>The English name of each prop from <see cref="PropEnum.Grenade"/> to <see cref="PropEnum.Bullet"/>.</summary>
    public static IReadOnlyDictionary<PropEnum, string> PropNameDic { get; } = Enum.GetValues<PropEnum>()
        .Where(static prop => prop is >= PropEnum.Grenade and <= PropEnum.Bullet)
        .ToDictionary(static prop => prop, static prop => prop.ToString());

    public static IReadOnlyDictionary<GiftBoxEnum, string> GiftBoxNameDic { get; } = ByBox("Gold Box", "Silver Box", "Iron Box");

    /// <summary>
    /// Ids count from 0 but picture numbers from 1, padded to two digits: id 0 gives
    /// "Portrait/Head/Avatar01" and id 10 gives "Portrait/Head/Avatar11".
    /// </summary>
    public static string GetPlayerHeadImgPath(int headId) => $"{PlayerHeadImgBasePath}{headId + 1:00}";

    /// <summary>
    /// Numbered in the same way as the head picture, so one id yields a matching pair.
    /// </summary>
    public static string GetPlayerUpterPartImgPath(int headId) => $"{PlayerUpterPartImgBasePath}{headId + 1:00}";

    public static int RandomHeadImgId() => Run.Random.Int(0, HeadCount);

    /// <summary>
    /// The arguments are matched to boxes by position alone, so swapping two strings compiles and
    /// silently gives a box the other's picture or name.
    /// </summary>
    private static Dictionary<GiftBoxEnum, string> ByBox(string gold, string silver, string iron) =>
        new() { [GiftBoxEnum.GoldBox] = gold, [GiftBoxEnum.SilverBox] = silver, [GiftBoxEnum.IronBox] = iron };
}
