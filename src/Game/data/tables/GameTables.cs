using System.Reflection;

/// <summary>Every table that the game reads, for checking them all at once.</summary>
public static class GameTables
{
    private const BindingFlags Getters = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public static BaseData[] LoadAll() =>
    [
        new ADRewardData(), new CampsiteData(), new DailyRewardData(), new LanguageData(), new LevelDataData(),
        new LotteryData(), new PVPMapData(), new PVPNameData(), new WeaponData(), new ZombieMapData(),
    ];

    /// <summary>
    /// Reads every table and every value in it as its column's type, and checks that the tables hold the rows that
    /// the screens rely on. Null when all are sound; otherwise what is wrong and where, in words fit to show a player.
    /// </summary>
    public static string? Check()
    {
        try
        {
            var tables = LoadAll();
            foreach (var table in tables)
            {
                ReadEveryValue(table);
            }

            CheckTexts(tables.OfType<LanguageData>().Single());
            CheckCampaign(tables.OfType<LevelDataData>().Single());
            CheckLottery(tables.OfType<LotteryData>().Single());
            return null;
        }
        catch (TableException failure)
        {
            return failure.Message;
        }
    }

    /// <summary>The screens ask for their texts by key, and for the modes' names by the modes.</summary>
    private static void CheckTexts(LanguageData texts)
    {
        foreach (var key in Enum.GetNames<LanguageKey>().Concat(Enum.GetNames<GameMode>()))
        {
            if (!texts.HasKey(key))
            {
                throw new TableException($"Language.txt has no row [{key}].");
            }
        }
    }

    private static void CheckCampaign(LevelDataData levels)
    {
        if (levels.GetDataNum() < MixPVEProxy.LevelCount)
        {
            throw new TableException(
                $"LevelData.txt has no row [{levels.GetDataNum()}]: the campaign's chapters need {MixPVEProxy.LevelCount} levels.");
        }
    }

    /// <summary>The reels fall back on coins and fragments, and draw by the weights of the props that the game knows.</summary>
    private static void CheckLottery(LotteryData lottery)
    {
        var symbols = lottery.ReadRows((_, row) => (Name: lottery.GetRewardItems(row), Weight: lottery.GetProbability(row)));
        foreach (var needed in (PropEnum[])[PropEnum.Gold, PropEnum.LargeGold, PropEnum.Fragments])
        {
            if (!symbols.Exists(symbol => StringUtil.ParseName<PropEnum>(symbol.Name) == needed))
            {
                throw new TableException($"Lottery.txt has no row whose RewardItems is {needed}.");
            }
        }

        if (symbols.Where(symbol => StringUtil.ParseName<PropEnum>(symbol.Name) is not null).Sum(symbol => symbol.Weight) <= 0)
        {
            throw new TableException("Lottery.txt has no row with a Probability above 0.");
        }
    }

    private static void ReadEveryValue(BaseData table)
    {
        // Numbered tables are read by number, so a gap in the numbers shows here as a missing row.
        var rows = table is LanguageData ? [.. table.RowNames] : table.ReadRows((_, row) => row);
        var getters = table.GetType().GetMethods(Getters)
            .Where(method => method.Name.StartsWith("Get") && method.GetParameters() is [{ ParameterType: var type }] && type == typeof(string))
            .ToList();
        foreach (var row in rows)
        {
            foreach (var getter in getters)
            {
                getter.Invoke(table, BindingFlags.DoNotWrapExceptions, null, [row], null);
            }

            // Unknown names are the readers' business; here only the form counts.
            _ = (table as ADRewardData)?.GetProps(row, text => RewardStrings.ParseGiftBox(text));
            _ = (table as DailyRewardData)?.GetProp(row, text => RewardStrings.ParseDaily(text, static () => { }));
        }
    }
}
