/// <summary>
/// The two ways the tables list rewards. Entries are separated by ";" and their fields by ","; white space is ignored.
/// A malformed entry is a <see cref="FormatException"/>.
/// </summary>
public static class RewardStrings
{
    /// <summary>Reads "Grenade,5,0;M4A1,1,1": name, count, type. An unknown name is reported and left out.</summary>
    public static List<DailyRewardItemModel> ParseDaily(string text, Action unknownName)
    {
        List<DailyRewardItemModel> items = [];
        foreach (var entry in Entries(text))
        {
            if (entry.Split(',') is not [var name, var countText, var typeText, ..])
            {
                throw new FormatException($"\"{entry}\" is not name,count,type");
            }

            var (count, type) = (BaseData.ParseInt(countText), (RewardItemTypeEnum)BaseData.ParseInt(typeText));
            if (type == RewardItemTypeEnum.Prop && StringUtil.ParseName<PropEnum>(name) is { } prop)
            {
                items.Add(new DailyRewardItemModel(type, prop, WeaponEnum.None, count));
            }
            else if (type == RewardItemTypeEnum.Weapon && StringUtil.ParseName<WeaponEnum>(name) is { } weapon)
            {
                items.Add(new DailyRewardItemModel(type, PropEnum.None, weapon, count));
            }
            else
            {
                unknownName();
            }
        }

        return items;
    }

    /// <summary>Reads "Gold,100:300,1,0": prop, count range, chance, quality. An unknown name ends the list.</summary>
    public static List<GiftBoxRewardItemModel> ParseGiftBox(string text, Action? unknownName = null)
    {
        List<GiftBoxRewardItemModel> items = [];
        foreach (var entry in Entries(text))
        {
            var fields = entry.Split(',');
            if (StringUtil.ParseName<PropEnum>(fields[0]) is not { } prop)
            {
                unknownName?.Invoke();
                break;
            }

            if (fields is not [_, var range, var chance, var quality, ..] || range.Split(':') is not [var low, var high, ..])
            {
                throw new FormatException($"\"{entry}\" is not prop,least:most,chance,quality");
            }

            items.Add(new GiftBoxRewardItemModel(
                prop, BaseData.ParseInt(low), BaseData.ParseInt(high), BaseData.ParseFloat(chance), BaseData.ParseInt(quality)));
        }

        return items;
    }

    internal static void LogUnknownName(object reader) =>
        Run.Log.Error(reader.GetType().FullName + "AnalysisProps()/ init Error name not find in PropEnum");

    private static string[] Entries(string text) => StringUtil.ReplaceWhitespace(text, "").Split(';');
}
