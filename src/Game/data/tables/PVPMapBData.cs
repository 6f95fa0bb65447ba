/// <summary>A second order of the team-match maps, which no screen offers.</summary>
public sealed class PVPMapBData() : BaseData("PVPMapB.txt")
{
    public int GetMapId(string key) => GetInt(key, "MapId");

    public string GetMapName(string key) => GetText(key, "MapName");

    public string GetMVPReward(string key) => GetText(key, "MVPReward");

    public int GetMapUnlockLevel(string key) => GetInt(key, "MapUnlockLevel");
}
