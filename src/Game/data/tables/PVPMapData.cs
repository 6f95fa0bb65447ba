/// <summary>The maps of team matches, in the order they unlock.</summary>
public sealed class PVPMapData() : BaseData("PVPMap.txt")
{
    public int GetMapId(string key) => GetInt(key, "MapId");

    public string GetMapName(string key) => GetText(key, "MapName");

    /// <summary>How many MVP awards open which gift box.</summary>
    public (int Awards, string GiftBoxName) GetMVPReward(string key) => Get(key, "MVPReward", text =>
        StringUtil.ReplaceWhitespace(text, "").Split(',') is [var awards, var box, ..]
            ? (ParseInt(awards), box)
            : throw new FormatException($"\"{text}\" is not count,box"));

    public int GetMapUnlockLevel(string key) => GetInt(key, "MapUnlockLevel");
}
