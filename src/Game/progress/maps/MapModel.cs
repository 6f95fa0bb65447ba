namespace Korvel;

/// <summary>A map that the campaign unlocks. The first two are open from the start.</summary>
public abstract class MapModel(string keyPrefix, ViewEnum unlockNotification, int id, int mapId)
{
    private readonly Saved<bool> m_Unlocked = UnlockedFlag(keyPrefix, mapId);

    /// <summary>The row in the table.</summary>
    public int Id => id;

    /// <summary>What commands and saves know the map by: its row plus one.</summary>
    public int MapId => mapId;

    public required string MapName { get; set; }

    /// <summary>The campaign level that opens it.</summary>
    public required int MapUnlockLevel { get; init; }

    public bool Unlocked { get => m_Unlocked.Value; set => m_Unlocked.Set(value, unlockNotification, MapId); }

    /// <summary>Unlocks maps in their order, up to the first that asks for a higher level.</summary>
    internal static void UnlockReached(IEnumerable<MapModel> maps, int level)
    {
        foreach (var map in maps.TakeWhile(map => map.MapUnlockLevel <= level).Where(map => !map.Unlocked))
        {
            map.Unlocked = true;
        }
    }

    /// <summary>
    /// Opens the maps that the saved campaign level has reached already. A map opens as the campaign rises to its
    /// level, so a map that came into the tables after the player passed that level would otherwise wait, locked
    /// under a key he holds, for the next level he wins.
    /// </summary>
    internal static void UnlockReachedBySave(IEnumerable<MapModel> maps) =>
        UnlockReached(maps, PlayerModelProxy.Player.PVEUnLockMaxLevelId);

    private static Saved<bool> UnlockedFlag(string keyPrefix, int mapId)
    {
        var flag = Saved.Flag($"{keyPrefix}_Unlocked_{mapId}");
        return mapId is 1 or 2 ? flag.StartingAt(true) : flag;
    }
}
