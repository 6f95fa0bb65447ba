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
    /// Reads every table and every value in it as its column's type. Null when all are sound; otherwise what is wrong
    /// and where, in words fit to show a player.
    /// </summary>
    public static string? Check()
    {
        try
        {
            foreach (var table in LoadAll())
            {
                ReadEveryValue(table);
            }

            return null;
        }
        catch (TableException failure)
        {
            return failure.Message;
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
