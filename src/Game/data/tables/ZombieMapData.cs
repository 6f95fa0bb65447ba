/// <summary>The maps of zombie matches, in the order they unlock.</summary>
public sealed class ZombieMapData() : BaseData("ZombieMap.txt")
{
    public int GetMapId(string key) => GetInt(key, "MapId");

    public string GetMapName(string key) => GetText(key, "MapName");

    public int GetMapUnlockLevel(string key) => GetInt(key, "MapUnlockLevel");
}
