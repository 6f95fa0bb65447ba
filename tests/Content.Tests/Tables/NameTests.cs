using Korvel;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Tables;

/// <summary>
/// The names by which one part of the game finds a picture, a model or a text of another: every one that the tables,
/// the lists and the screens build must be there, and every picture and model that the content files under a folder
/// that the game looks in by name must be named, or it is a misspelling on one side that leaves the other blank.
/// </summary>
public sealed class NameTests : GameTest
{
    /// <summary>The folders that the game finds its pictures in by name.</summary>
    private static readonly string[] PictureFolders =
    [
        ResourceConstPath.WeaponSpriteBasePath, "Props/", "GiftBox/", ResourceConstPath.CountryFlagBasePath, "Portrait/",
        ResourceConstPath.ChapterIconBasePath, "GameMode/", "WeaponType/", ZombieSettleMentInfoItem.RankSpritePath,
    ];

    /// <summary>The folders that the game finds its models in by name.</summary>
    private static readonly string[] ModelFolders =
    [
        ResourceConstPath.Weapon3DBasePath, ResourceConstPath.Prop3DBasePath, PlayerWeapons.weaponPath, "Npc/",
    ];

    [Fact]
    public void Every_picture_and_model_that_the_game_names_is_there_and_every_one_in_its_folders_is_named()
    {
        var pictures = PictureNames().ToList();
        var models = ModelNames().ToList();
        var faults = Missing<Sprite>(pictures).Concat(Missing<Template>(models))
            .Concat(Unnamed<Sprite>(PictureFolders, pictures)).Concat(Unnamed<Template>(ModelFolders, models)).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_text_that_a_table_or_a_list_names_is_a_row_of_the_language_table()
    {
        var texts = new LanguageData();
        IEnumerable<(string Key, string By)> named = Enum.GetNames<GameMode>().Select(mode => (mode, "the mode cards and records"))
            .Concat(MixPVEProxy.ChapterScene.Select(scene => (scene, "a campaign chapter's card")))
            .Concat(MountainSnipeChapterProxy.Instance.ChapterList.Select(chapter => (chapter.MapName, "a sniper chapter's card")))
            .Concat(PVPMapProxy.Instance.MapList.Select(map => (map.MapName, "a team map's card")))
            .Concat(ZombieMapProxy.Instance.MapList.Select(map => (map.MapName, "a zombie map's card")))
            .Concat(WatchADRewardBoxModelProxy.Instance.RewardList.Select(reward => (reward.DisplayName, "a supply's card")));
        var faults = named.Where(name => !texts.HasKey(name.Key)).Select(name => $"{name.By} names the text [{name.Key}], which there is no row of").ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The menu's and the battle's messages share two buses by number: one number for two messages would hand each
    /// message's listeners the other's too.
    /// </summary>
    [Fact]
    public void No_two_messages_that_share_a_bus_share_a_number()
    {
        Type[][] buses = [[typeof(ViewEnum), typeof(Dumari.ViewEnum)], [typeof(CmdEnum), typeof(Dumari.CmdEnum)]];
        var faults = buses.SelectMany(bus => bus.SelectMany(type => Enum.GetValues(type).Cast<Enum>())
                .GroupBy(Convert.ToInt32).Where(number => number.Count() > 1)
                .Select(number => $"{string.Join(" and ", number.Select(id => $"{id.GetType().FullName}.{id}"))} are both {number.Key}"))
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Each picture by the name that the screens show it under, with what names it.</summary>
    private static IEnumerable<(string Path, string By)> PictureNames()
    {
        var weapons = WeaponProxy.Instance;
        foreach (var weapon in weapons.WeaponList)
        {
            yield return (ResourceConstPath.WeaponSpriteBasePath + weapon.WeaponNameEnum, $"the arsenal's {weapon.Name}");
        }

        // The kill feed and the pick-up button show what a bot holds, and a bite as the first zombie arm.
        foreach (var held in Enum.GetNames<NpcWeapon>().Append("ZombieArm0"))
        {
            yield return (Dumari.GamePanel.weaponPath + held, $"the kill feed's {held}");
        }

        foreach (var type in weapons.WeaponTypeList.Select(slot => slot.WeaponType))
        {
            yield return (ResourceConstPath.WeaponTypeSelectBasePath + type, $"the arsenal's {type} tab");
            yield return (ResourceConstPath.WeaponTypeUnSelectBasePath + type, $"the arsenal's {type} tab");
        }

        foreach (var (prop, path) in ResourceConstPath.PropSpritePathDic)
        {
            yield return (path, $"the {prop} reward");
        }

        foreach (var (box, path) in ResourceConstPath.GiftBoxCloseSpritePathDic.Concat(ResourceConstPath.GiftBoxOpenSpritePathDic))
        {
            yield return (path, $"the {box}");
        }

        foreach (var country in PVPCountryProxy.Instance.CourtryList)
        {
            yield return (ResourceConstPath.CountryFlagBasePath + country.Flag, $"the country {country.CountryId}");
        }

        for (var head = 0; head < ResourceConstPath.HeadCount; head++)
        {
            yield return (ResourceConstPath.GetPlayerHeadImgPath(head), $"head {head}");
            yield return (ResourceConstPath.GetPlayerUpterPartImgPath(head), $"head {head}");
        }

        var maps = MixPVEProxy.ChapterScene.Select(scene => (scene, "a campaign chapter"))
            .Concat(MountainSnipeChapterProxy.Instance.ChapterList.Select(chapter => (chapter.MapName, "a sniper chapter")))
            .Concat(PVPMapProxy.Instance.MapList.Select(map => (map.MapName, "the team maps")))
            .Concat(ZombieMapProxy.Instance.MapList.Select(map => (map.MapName, "the zombie maps")));
        foreach (var (map, by) in maps)
        {
            yield return (ResourceConstPath.ChapterIconBasePath + map, by);
        }

        foreach (var mode in Enum.GetValues<GameMode>())
        {
            yield return ($"GameMode/{mode}", $"the {mode} mode");
        }

        for (var rank = 1; rank <= 2 * PVPInfoModel.CampSize; rank++)
        {
            yield return (ZombieSettleMentInfoItem.RankSpritePath + rank, $"the zombie results' rank {rank}");
        }
    }

    /// <summary>Each model by the name that the battle and the arsenal build it from, with what names it.</summary>
    private static IEnumerable<(string Path, string By)> ModelNames()
    {
        foreach (var weapon in WeaponProxy.Instance.WeaponList)
        {
            if (weapon.WeaponType == WeaponType.Prop)
            {
                yield return (ResourceConstPath.Prop3DBasePath + weapon.PropType, $"the arsenal's {weapon.Name}");
            }
            else
            {
                yield return (ResourceConstPath.Weapon3DBasePath + weapon.WeaponNameEnum, $"the arsenal's {weapon.Name}");
                yield return (PlayerWeapons.weaponPath + weapon.WeaponNameEnum, $"the player's {weapon.Name}");
            }
        }

        foreach (var held in Enum.GetNames<NpcWeapon>())
        {
            yield return (AIConfig.weaponPath + held, $"a bot's {held}");
        }

        yield return (PlayerWeapons.weaponPath + WeaponEnum.Grenade, "the player's hand with a grenade");
        yield return (PlayerWeapons.weaponPath + WeaponBehavior.BareHands, "the player's bare hands");
        for (var arm = 0; arm < 3; arm++)
        {
            yield return (PlayerWeapons.weaponPath + WeaponBehavior.ZombieArm + arm, "a bitten player's arm");
        }

        yield return (BulletCloseUp.BulletPath, "the close-up of a finishing shot");
        yield return (BulletCloseUp.PelletPath, "the close-up of a finishing shotgun blast");

        foreach (var side in (string[])[nameof(NpcCamp.Police), nameof(NpcCamp.Terrorist), "Zombie"])
        {
            for (var look = 0; look < 3; look++)
            {
                yield return ($"Npc/{side}/{look}", $"a bot of {side}");
            }
        }
    }

    private static IEnumerable<string> Missing<T>(IEnumerable<(string Path, string By)> names) where T : class =>
        names.Where(name => Run.Assets.Find<T>(name.Path) is null)
            .Select(name => $"{name.By} names the {typeof(T).Name} \"{name.Path}\", which there is none of");

    private static IEnumerable<string> Unnamed<T>(IEnumerable<string> folders, IEnumerable<(string Path, string By)> names) where T : class
    {
        var named = names.Select(name => name.Path).ToHashSet();
        return folders.SelectMany(folder => Run.Assets.Paths<T>(folder)).Distinct().Where(path => !named.Contains(path))
            .Select(path => $"nothing names the {typeof(T).Name} \"{path}\"");
    }
}
