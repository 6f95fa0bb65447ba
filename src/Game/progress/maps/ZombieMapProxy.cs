/*
 * Builds the zombie maps from their table and opens those already reached, then unlocks more as
 * the campaign rises.
 */
namespace Korvel;

public sealed class ZombieMapProxy : Singleton<ZombieMapProxy>
{
    public ZombieMapProxy()
    {
        var table = new ZombieMapData();
        MapList = table.ReadRows((id, row) => new ZombieMapModel(id, table.GetMapId(row))
        {
            MapName = table.GetMapName(row),
            MapUnlockLevel = table.GetMapUnlockLevel(row),
        });
        // Runs after the list is complete, because the walk over it follows table order.
        MapModel.UnlockReachedBySave(MapList);
    }

    public List<ZombieMapModel> MapList { get; }

    /// <summary>
    /// With unlock levels 1, 1, 10 and 20, level 12 opens the first three.
    /// </summary>
    public void CheckOrUnLockMap(int level) => MapModel.UnlockReached(MapList, level);

    /// <summary>
    /// Opens the map whatever its unlock level; an id outside 1 to Count throws.
    /// </summary>
    public void UnLockZombieMap(int mapId) => MapList[mapId - 1].Unlocked = true;

    /// <summary>The chosen map, or the first where a save names one that is locked.</summary>
    public ZombieMapModel FndCurMap() => MapList[PlayerModelProxy.Player.CurZombieMapId - 1] is { Unlocked: true } map ? map : MapList[0];
}
