/*
 * Builds the team maps from their table, ties each to its MVP gift box and opens those that the
 * saved campaign level has reached. Later unlocks come through CheckOrUnLockMap as the campaign
 * rises, or through UnLockPVPMap for a single map. Methods that take a map id index MapList with
 * id - 1, so the table's ids must follow its row order from 1.
 */
using ZelSDK;

namespace Korvel;

public sealed class PVPMapProxy : Singleton<PVPMapProxy>
{
    public PVPMapProxy()
    {
        var table = new PVPMapData();
        var boxes = WatchADRewardBoxModelProxy.Instance.GiftBoxDataList;
        MapList = table.ReadRows((id, row) =>
        {
            var mapId = table.GetMapId(row);
            var (awards, boxName) = table.GetMVPReward(row);
            // The last box wins if two share a name; -1 means none has it and leaves GiftBox null.
            var boxId = boxes.FindLastIndex(box => box.Name == boxName);
            return new PVPMapModel(id, mapId)
            {
                MapName = table.GetMapName(row),
                MapUnlockLevel = table.GetMapUnlockLevel(row),
                MVPTopCnt = awards,
                GiftBoxName = boxName,
                GiftBox = boxId < 0 ? null : new PVPMapGiftBoxModel(boxId, mapId, boxes[boxId]),
            };
        });
        // Needs the finished list, since unlocking walks the maps in order and stops at the first
        // whose level is too high.
        MapModel.UnlockReachedBySave(MapList);
    }

    public List<PVPMapModel> MapList { get; }

    /// <summary>Whether <see cref="InitAB"/> has had its effect in this run.</summary>
    public bool SwitchOver { get; private set; }

    public void CheckOrUnLockMap(int level) => MapModel.UnlockReached(MapList, level);

    public void UnLockPVPMap(int mapId) => MapList[mapId - 1].Unlocked = true;

    public void OpenGiftBox(int mapId) => MapList[mapId - 1].GiftBox?.IsOpened = true;

    public void PVPMapObtainMVP(int mapId) => MapList[mapId - 1].MVPCnt = Tally.Plus(MapList[mapId - 1].MVPCnt, 1);

    /// <summary>The chosen map, or the first where a save names one that is locked.</summary>
    public PVPMapModel FndCurMap() => MapList[PlayerModelProxy.Player.CurPVPMapId - 1] is { Unlocked: true } map ? map : MapList[0];

    /// <summary>Lets the installation's first map change scenes with the first entry.</summary>
    public void InitAB()
    {
        // Swapping twice would undo the swap, so a run does it once. A null or negative choice
        // returns before SwitchOver is set, which lets a later call try again.
        if (SwitchOver || Saved.FixedChoice("FirstMapKey", SDKImp.GetMap) is not (>= 0 and var index))
        {
            return;
        }

        // Index 2 swaps the names of the first and third maps, while ids, unlock levels and saves
        // stay in place. An index past the list swaps nothing but still counts as done.
        if (index < MapList.Count)
        {
            (MapList[0].MapName, MapList[index].MapName) = (MapList[index].MapName, MapList[0].MapName);
        }

        SwitchOver = true;
    }
}
