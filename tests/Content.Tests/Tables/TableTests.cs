/*
 * Checks the shipped tables on two levels: as raw rows, read through their data classes by row
 * number, and as the models that the proxies give. Rows produces the row numbers as strings, which
 * is valid only because the first test holds those tables to numbers without gaps; the language
 * table is keyed by name and walked through RowNames instead. The language test collects its
 * faults over all texts and reports them together, using the lists of excused words, the script
 * tests and the patterns at the end of the class. The other tests stop at their first failed
 * assertion.
 */
using System.Text.RegularExpressions;
using Korvel;
using Skirmish.Content.Maps;
using Skirmish.Content.Sounds;
using Skirmish.Engine.Audio;
using Skirmish.Harness;
using ZelSDK;

namespace Skirmish.Content.Tests.Tables;

/// <summary>The shipped tables, read through the game's own loader, against the rules that the game relies on.</summary>
public sealed partial class TableTests : GameTest
{
    private static readonly string[] Languages =
    [
        "Chinese", "English", "Japanese", "Korean", "ChineseTraditional", "Spanish", "Portuguese", "German", "Russian",
        "French", "Arabic", "Vietnamese", "Thai",
    ];

    private static readonly PropEnum[] BoxProps =
        [PropEnum.Gold, PropEnum.Grenade, PropEnum.BloodPack, PropEnum.Helmet, PropEnum.Boots, PropEnum.RPGbullet];

    [Fact]
    public void Every_table_loads_whole_and_numbers_its_rows_from_0_without_gaps()
    {
        Assert.Null(GameTables.Check());
        // The language table's rows are named by text and not by number, so it is left out here.
        // Rows relies on what this proves.
        Assert.All(GameTables.LoadAll().Where(table => table is not LanguageData), table =>
            Assert.Equal(Enumerable.Range(0, table.GetDataNum()).Select(row => row.ToString()), table.RowNames));
    }

    [Fact]
    public void Every_name_in_a_table_is_known_to_the_game()
    {
        // The instances are thrown away: the test counts on each proxy to read its table on first
        // use, and on Logged to hold any complaint about it.
        _ = WeaponProxy.Instance;
        _ = LotteryItemModelProxy.Instance;
        _ = LotteryGiftBoxModelProxy.Instance;
        _ = DailyRewardModelProxy.Instance;
        _ = WatchADRewardBoxModelProxy.Instance;
        _ = PVELevelProxy.Instance;
        _ = PVPMapProxy.Instance;
        Assert.Empty(Logged);
    }

    [Fact]
    public void The_weapon_table_has_each_weapon_once_with_a_default_of_every_type_and_the_starter_in_row_1()
    {
        var table = new WeaponData();
        var names = Rows(table).Select(table.GetName).ToList();
        // Comparing the sorted lists whole catches a missing weapon, an unknown one and a doubled
        // one alike, as a second row of the same name makes the lists differ in length.
        Assert.Equal(Enum.GetNames<WeaponEnum>().Where(name => name != nameof(WeaponEnum.None)).Order(), names.Order());

        var weapons = WeaponProxy.Instance.WeaponList;
        // Row 1 of the table and index 1 of the list are taken as the same weapon, so a row
        // inserted above the starter breaks this.
        Assert.Equal(1, SDKImp.GetFirstWeapon());
        Assert.Contains(ApproachEnum.Default, weapons[1].ApproachEnumList);
        foreach (var type in (WeaponType[])[WeaponType.Pistol, WeaponType.Assault, WeaponType.Sniper, WeaponType.RPG, WeaponType.Knife])
        {
            Assert.Contains(weapons, weapon => weapon.WeaponType == type && weapon.ApproachEnumList.Contains(ApproachEnum.Default));
        }

        foreach (var type in (WeaponType[])[WeaponType.Pistol, WeaponType.Assault, WeaponType.Sniper])
        {
            Assert.True(weapons.Count(weapon => weapon.WeaponType == type) >= 5, $"{type} has fewer than five weapons");
        }

        var fragments = WeaponProxy.Instance.FragmentWeaponList;
        Assert.All(fragments, weapon => Assert.True(weapon.FragmentsNumber > 0, weapon.Name));
        Assert.Equal(fragments.Count, fragments.Select(weapon => weapon.UnlockSequence).Distinct().Count());

        var props = weapons.Where(weapon => weapon.WeaponType == WeaponType.Prop).ToList();
        Assert.Equal("RPGbullet", props.Single(prop => prop.PropType == PropEnum.RPGbullet).DisplayName);
        Assert.NotEqual(PropEnum.RPGbullet, props[0].PropType);
    }

    [Fact]
    public void Every_gun_in_the_weapon_table_has_a_shot_of_its_own()
    {
        var sounds = GameContent.Assets.Paths<Sound>().ToHashSet();
        var table = new WeaponData();
        var guns = Rows(table).Where(row => (WeaponType)table.GetWeaponType(row) is WeaponType.Pistol or WeaponType.Assault or WeaponType.Sniper or WeaponType.RPG).ToList();
        // Assert.All passes on an empty list, so a filter that found no guns would let the next
        // check succeed without checking anything.
        Assert.NotEmpty(guns);
        Assert.All(guns, row => Assert.Contains($"{SoundShelf.Folder}Weapon/{table.GetName(row)}_shoot", sounds));
    }

    [Fact]
    public void Weapons_for_coins_cost_from_a_few_matches_to_a_long_campaign_and_fire_at_believable_rates()
    {
        var weapons = WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType != WeaponType.Prop).ToList();
        // InRange counts both ends, so prices of 3,000 and of 60,000 pass. A weapon is judged by
        // its ApproachEnumList, and one that lists both Gold and Default could not meet both
        // rules.
        Assert.All(weapons.Where(weapon => weapon.ApproachEnumList.Contains(ApproachEnum.Gold)), weapon =>
            Assert.InRange(weapon.Price, 3_000, 60_000));
        Assert.All(weapons.Where(weapon => weapon.ApproachEnumList.Contains(ApproachEnum.Default)), weapon =>
            Assert.Equal(0, weapon.Price));

        // Shots a second: from a bolt action's one in a second and a half to a rotary gun's thousand a minute.
        Assert.All(weapons, weapon => Assert.InRange(weapon.InitFireRate, 0.5f, 17f));

        // Within a type, the dearest weapon is worth its price against the one that comes free.
        foreach (var type in weapons.GroupBy(weapon => weapon.WeaponType))
        {
            var free = type.First(weapon => weapon.Price == 0);
            var dearest = type.MaxBy(weapon => weapon.Price)!;
            // Damage times fire rate gives damage a second: 20 at 5 shots makes 100 and beats 60
            // at 1.5, which makes 90. The comparison is strict, so a type with nothing but free
            // weapons fails.
            Assert.True(dearest.InitDamage * dearest.InitFireRate > free.InitDamage * free.InitFireRate, $"{dearest.Name} against {free.Name}");
        }
    }

    [Fact]
    public void The_campaign_has_165_levels_on_their_chapter_scenes_with_gently_rising_enemies()
    {
        var table = new LevelDataData();
        var levels = MixPVEProxy.Instance.LeveList;
        Assert.Equal(165, table.GetDataNum());
        Assert.All(levels, level => Assert.Equal(level.MapName, table.GetMap(level.Id.ToString())));

        var enemies = Rows(table).Select(table.GetEnemyNum).ToList();
        // From one level to the next the count may stay or grow by one: 3, 3, 4 passes, while 3, 5
        // and 4, 3 fail.
        Assert.All(enemies.Zip(enemies.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.InRange(enemies[0], 2, 5);
    }

    [Fact]
    public void The_map_tables_list_scenes_in_unlock_order_and_every_chapter_scene_is_a_team_map()
    {
        var pvp = new PVPMapData();
        var rows = Rows(pvp).ToList();
        Assert.All(rows, row => Assert.Contains(pvp.GetMapName(row), MapAssets.Plans.Keys));
        // Assert.Subset takes the larger set first: each chapter scene must be among the team
        // maps, while a team map need not be a chapter scene.
        Assert.Subset(rows.Select(pvp.GetMapName).ToHashSet(), MixPVEProxy.ChapterScene.ToHashSet());
        // Map ids count from 1 and rows from 0, so row 0 holds map 1.
        Assert.All(rows, row => Assert.Equal(int.Parse(row) + 1, pvp.GetMapId(row)));
        // The levels must equal themselves sorted, which allows equal neighbours but no fall.
        Assert.Equal(rows.Select(pvp.GetMapUnlockLevel).Order(), rows.Select(pvp.GetMapUnlockLevel));
        var boxes = Rows(new ADRewardData()).Select(new ADRewardData().GetName).ToList();
        Assert.All(rows, row => Assert.Contains(pvp.GetMVPReward(row).GiftBoxName, boxes));
        Assert.All(rows, row => Assert.True(Enum.IsDefined(typeof(GiftBoxEnum), pvp.GetMVPReward(row).GiftBoxName)));

        var zombie = new ZombieMapData();
        var scenes = Rows(zombie).Select(zombie.GetMapName).ToList();
        Assert.Equal("Random", scenes[0]);
        Assert.True(scenes.Skip(1).Count() >= 3);
        Assert.All(scenes.Skip(1), scene => Assert.Contains(scene, MapAssets.Plans.Keys));
        Assert.All(Rows(zombie), row => Assert.Equal(int.Parse(row) + 1, zombie.GetMapId(row)));
    }

    [Fact]
    public void Every_country_has_its_own_flag_code_and_ten_names_and_row_56_exists()
    {
        var table = new PVPNameData();
        var rows = Rows(table).ToList();
        Assert.True(rows.Count >= 57);
        Assert.All(rows, row => Assert.Matches(FlagCode(), table.GetFlags(row)));
        Assert.Equal(rows.Count, rows.Select(table.GetFlags).Distinct().Count());
        Assert.All(rows, row => Assert.NotNull(Run.Assets.Find<Sprite>(ResourceConstPath.CountryFlagBasePath + table.GetFlags(row))));
        Assert.All(rows, row =>
        {
            // One cell holds all of a country's names and GetStringArray splits it. Repeats do not
            // count toward the ten, though each name is still checked for stray spaces at its
            // ends.
            var names = BaseData.GetStringArray(table.GetName(row));
            Assert.True(names.Distinct().Count() >= 10, table.GetCountryNameEN(row));
            Assert.All(names, name => Assert.Matches(BotName(), name));
        });
    }

    [Fact]
    public void The_lottery_weighs_its_props_as_its_rules_say_and_pays_back_less_than_a_draw_costs()
    {
        var symbols = LotteryItemModelProxy.Instance.LotteryItemList;
        Dictionary<PropEnum, int> weights = new()
        {
            [PropEnum.Gold] = 21,
            [PropEnum.Grenade] = 12,
            [PropEnum.BloodPack] = 12,
            [PropEnum.RPGbullet] = 12,
            [PropEnum.Helmet] = 11,
            [PropEnum.Boots] = 11,
            [PropEnum.Fragments] = 6,
            [PropEnum.LargeGold] = 15,
        };
        // Dictionaries are compared by content and not by order, and ToDictionary throws if a prop
        // has two symbols. The weights add up to 100.
        Assert.Equal(weights, symbols.ToDictionary(symbol => symbol.ItemType, symbol => symbol.Probability));

        const int DrawCost = 1000;
        // The average coins of one reel: each coin symbol's count times its weight, over
        // MaxProbability. The cast to double keeps the division from dropping the fraction. With
        // 100 coins at weight 21 and 500 at 15 out of 100, it is (2100 + 7500) / 100 = 96, and
        // three reels give 288, within the 250 to 999 asked for below.
        var coinsPerReel = symbols.Where(symbol => symbol.ItemType is PropEnum.Gold or PropEnum.LargeGold)
            .Sum(symbol => (double)symbol.Count * symbol.Probability) / LotteryItemModelProxy.Instance.MaxProbability;
        Assert.InRange(3 * coinsPerReel, DrawCost / 4, DrawCost - 1);
    }

    [Fact]
    public void Sign_in_days_and_reward_boxes_give_only_what_the_screens_can_show()
    {
        var days = DailyRewardModelProxy.Instance.DailyRewardList;
        Assert.Equal(14, days.Count);
        // Only days with several rewards are held to BoxProps; a day with a single reward may give
        // something else.
        Assert.All(days.Where(day => day.RewardItemList.Count > 1).SelectMany(day => day.RewardItemList), item =>
            Assert.Contains(item.PropType, BoxProps));

        var table = new ADRewardData();
        var boxes = Rows(table).Take(4).Where(row => Enum.IsDefined(typeof(GiftBoxEnum), table.GetName(row))).ToList();
        Assert.Equal(3, boxes.Select(table.GetName).Distinct().Count());
        Assert.All(boxes, row =>
        {
            var items = table.GetProps(row, text => RewardStrings.ParseGiftBox(text));
            Assert.Contains(items, item => item.Probability >= 1 && item.PropType != PropEnum.Fragments);
            Assert.True(items.Count(item => item.PropType == PropEnum.Fragments) <= 1);
            Assert.All(items, item => Assert.Contains(item.PropType, BoxProps.Append(PropEnum.Fragments)));
        });
        Assert.Equal(2, new CampsiteData().GetDataNum());
    }

    /// <summary>
    /// Translations that are rightly the English word or write a figure that the English spells out: a loanword, a word
    /// the two languages share, "OK", and "1回" for "once" and "星3" for "three stars".
    /// </summary>
    private static readonly Dictionary<string, string[]> AsInEnglish = new()
    {
        ["Mission"] = ["German", "French"],
        ["Grenade"] = ["French"],
        ["min"] = ["Spanish", "Portuguese", "French"],
        ["Minute"] = ["Spanish", "Portuguese", "French"],
        ["India"] = ["Spanish"],
        ["Kills"] = ["German"],
        ["Total"] = ["Spanish", "Portuguese", "French"],
        ["Fragments"] = ["French"],
        ["Invincible"] = ["French"],
        ["OK"] = ["Japanese", "Portuguese", "German", "French"],
        ["VideoTutorial"] = ["Spanish", "Portuguese"],
        ["Arena"] = ["Spanish", "Portuguese", "German"],
        ["Score"] = ["French"],
        ["ZombieAppear"] = ["German"],
        ["Police"] = ["French"],
        ["No"] = ["Spanish"],
    };

    /// <summary>
    /// Excuses a difference in figures and nothing else: a language missing from a key's list here
    /// still fails when it writes 1 or 3 where the English has a word.
    /// </summary>
    private static readonly Dictionary<string, string[]> FiguresForWords = new()
    {
        ["TryOnce"] = ["Japanese", "Korean"],
        ["ThreeStars"] = ["Japanese", "Korean"],
    };

    /// <summary>The languages whose own script a text must be written in, by the test that tells their letters.</summary>
    private static readonly Dictionary<string, Func<char, bool>> OwnScripts = new()
    {
        ["Chinese"] = IsHan,
        ["ChineseTraditional"] = IsHan,
        ["Japanese"] = letter => IsHan(letter) || letter is >= '\u3040' and <= '\u30FF',
        ["Korean"] = letter => letter is >= '\uAC00' and <= '\uD7A3',
        ["Russian"] = letter => letter is >= '\u0400' and <= '\u04FF',
        ["Arabic"] = letter => letter is >= '\u0600' and <= '\u06FF',
        ["Thai"] = letter => letter is >= '\u0E00' and <= '\u0E7F',
    };

    /// <summary>
    /// Every row of the language table read against its English: there in all thirteen languages and in no other column,
    /// with the same placeholders, markup and line breaks, the same figures, and in the language's own words.
    /// </summary>
    [Fact]
    public void Every_text_says_in_each_language_what_its_english_says_with_its_blanks_marks_and_figures()
    {
        var table = new LanguageData();
        // These count as the keys that the code asks for. They are compared with the rows in both
        // directions, so a new LanguageKey or map plan needs a row, and a row needs one of them.
        string[] keys =
        [
            .. Enum.GetNames<LanguageKey>(), nameof(GameMode.Knife), nameof(GameMode.Sniper), nameof(GameMode.Personal),
            nameof(GameMode.Annihilate), nameof(GameMode.MountainSniper), .. MapAssets.Plans.Keys,
        ];
        var faults = new List<string>();
        faults.AddRange(keys.Where(key => !table.HasKey(key)).Select(key => $"[{key}] is asked for and the table has no such row"));
        faults.AddRange(table.RowNames.Except(keys).Select(key => $"[{key}] is a row that nothing asks for"));
        foreach (var key in table.RowNames)
        {
            faults.AddRange(table.ColumnsOf(key).Except(Languages).Select(column => $"[{key}] has a column {column}, which is no language of the game"));
            var english = table.GetEnglish(key);
            foreach (var language in Languages.Where(language => table.ColumnsOf(key).Contains(language)))
            {
                var text = table.GetText(key, language);
                // Blanks are sorted because a translation may reorder them: {1} before {0} passes,
                // but one left out or repeated does not.
                var blanks = Placeholders().Matches(text).Select(match => match.Value).Order().ToList();
                // A text gets one fault at most, the first that applies, so mending it may bring a
                // later one to light.
                if (string.IsNullOrWhiteSpace(text))
                {
                    faults.Add($"[{key}] is empty in {language}");
                }
                else if (!blanks.SequenceEqual(Placeholders().Matches(english).Select(match => match.Value).Order()))
                {
                    faults.Add($"[{key}] in {language} has the blanks {string.Join(' ', blanks)}, where the English has others: {text}");
                }
                else if (!Marks(text).SequenceEqual(Marks(english)))
                {
                    faults.Add($"[{key}] in {language} marks up or breaks its lines otherwise than the English: {text}");
                }
                else if (!Figures(text).SequenceEqual(Figures(english)) && !FiguresForWords.GetValueOrDefault(key, []).Contains(language))
                {
                    faults.Add($"[{key}] in {language} writes the figures {string.Join(' ', Figures(text))}, where the English writes {(Figures(english).Any() ? string.Join(' ', Figures(english)) : "none")}: {text}");
                }
                else if (language != "English" && text == english && english.Any(char.IsLetter) && !AsInEnglish.GetValueOrDefault(key, []).Contains(language))
                {
                    faults.Add($"[{key}] is left in English in {language}: {text}");
                }
                else if (OwnScripts.TryGetValue(language, out var own) && text.Any(char.IsLetter) && !text.Any(own) && !AsInEnglish.GetValueOrDefault(key, []).Contains(language))
                {
                    // One letter of the script is enough, so a foreign name or abbreviation may
                    // stand in the text.
                    faults.Add($"[{key}] in {language} is not written in its script: {text}");
                }
                else if (text.Length > (2 * english.Length) + 12)
                {
                    // The limit is twice the English and 12 more, so a 4-letter word may take 20
                    // characters; the 12 keep very short words from failing at once.
                    faults.Add($"[{key}] in {language} is long: {text}");
                }
            }

            // The code fills a text with as many values as its English has blanks, numbered from {0}.
            var numbers = Placeholders().Matches(english).Select(match => int.Parse(match.Value[1..^1])).Distinct().Order().ToList();
            // An English text with {0} and {2} fails, since two different blanks should be 0 and
            // 1; a repeated {0} counts once. Checking the English is enough, as translations with
            // other blanks have been noted above.
            if (!numbers.SequenceEqual(Enumerable.Range(0, numbers.Count)))
            {
                faults.Add($"[{key}]'s blanks are not numbered from {{0}} on: {english}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static bool IsHan(char letter) => letter is >= '\u4E00' and <= '\u9FFF';

    /// <summary>A text's markup and line breaks, in order, its tags' values aside.</summary>
    private static IEnumerable<string> Marks(string text) =>
        Markup().Matches(text).Select(match => match.Value.StartsWith('<') ? Regex.Replace(match.Value, "=[^>]*", "") : match.Value);

    /// <summary>
    /// Placeholders are removed first, or the 0 of {0} would count as a figure. Sorting lets a
    /// translation put its figures in another order.
    /// </summary>
    private static IEnumerable<string> Figures(string text) =>
        Figure().Matches(Placeholders().Replace(text, "")).Select(match => match.Value).Order();

    private static IEnumerable<string> Rows(BaseData table) => Enumerable.Range(0, table.GetDataNum()).Select(row => row.ToString());

    [GeneratedRegex("^[A-Z]{2}$")]
    private static partial Regex FlagCode();

    /// <summary>
    /// One character or more, with no space at either end; spaces inside a name are allowed.
    /// </summary>
    [GeneratedRegex(@"^\S(.*\S)?$")]
    private static partial Regex BotName();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholders();

    /// <summary>
    /// Matches a tag with or without a value, a backslash followed by n, and a real line break; the
    /// last two count as different marks.
    /// </summary>
    [GeneratedRegex(@"</?\w+(=[^>]*)?>|\\n|\n")]
    private static partial Regex Markup();

    /// <summary>
    /// In .NET \d takes in the digits of other scripts, so a figure written in them is found, but
    /// does not equal the same number in Western digits.
    /// </summary>
    [GeneratedRegex(@"\d+")]
    private static partial Regex Figure();
}
