/*
 * Holds the match map page's own copy of the map data and keeps it in step with the game.
 * InitPageData takes the snapshot from the player and map proxies when the panel reloads; after
 * that, the listeners set up in OnRegister patch single values and tell the panel what to redraw.
 * The cards hold the same PVPPageMapData objects as the list, so a value written here is what a
 * card reads at its next refresh.
 */
namespace Korvel;

/// <summary>A map's gift box as the page shows it.</summary>
public sealed class MapGiftBoxData
{
    public int Id { get; init; }

    public string Name { get; init; } = "";

    public GiftBoxEnum GiftBoxEnum { get; init; }

    public List<GiftBoxRewardItemData> ItemList { get; init; } = [];

    public int MapId { get; init; }

    public bool IsOpened { get; set; }
}

/// <summary>One map of the page.</summary>
public sealed class PVPPageMapData
{
    public int MapId { get; init; }

    /// <summary>Also the name of its battle scene, its picture and its caption.</summary>
    public string Name { get; init; } = "";

    public bool UnLocked { get; set; }

    public int MVPCnt { get; init; }

    public int MVPTopCnt { get; init; }

    public int MapUnlockLevel { get; init; }

    /// <summary>
    /// Null for a map without a box; its card then falls back to the iron box pictures.
    /// </summary>
    public MapGiftBoxData? GiftBoxData { get; init; }
}

public sealed class PVPPageData
{
    public int CurCoin { get; set; }

    /// <summary>
    /// May name a locked or missing map, so the panel marks the result of ShownMapId, which falls
    /// back to 1.
    /// </summary>
    public int CurPVPMapId { get; set; }

    public List<PVPPageMapData> MapList { get; } = [];
}

public sealed class PVPPanelMediator(PVPPanel panel) : PanelMediator<PVPPanel, PVPPageData>(panel)
{
    public void InitPageData()
    {
        var player = PlayerModelProxy.Player;
        (PageData.CurCoin, PageData.CurPVPMapId) = (player.CurCoin, player.CurPVPMapId);
        // The list outlives each reload, so without this the maps would be added again.
        PageData.MapList.Clear();
        foreach (var map in PVPMapProxy.Instance.MapList)
        {
            PageData.MapList.Add(new PVPPageMapData
            {
                MapId = map.MapId,
                Name = map.MapName,
                UnLocked = map.Unlocked,
                MVPCnt = map.MVPCnt,
                MVPTopCnt = map.MVPTopCnt,
                MapUnlockLevel = map.MapUnlockLevel,
                GiftBoxData = map.GiftBox is { } box
                    ? new MapGiftBoxData
                    {
                        Id = box.Id,
                        Name = box.Name,
                        GiftBoxEnum = box.GiftBoxEnum,
                        MapId = box.MapId,
                        IsOpened = box.IsOpened,
                        ItemList = [.. box.ItemList.Select(GiftBoxRewardItemData.From)],
                    }
                    : null,
            });
        }
    }

    public string GetCurMapName() => PVPMapProxy.Instance.FndCurMap().MapName;

    /// <summary>The rolled rewards of a map's box; none for a map without one.</summary>
    public static GiftBoxRewardCarrier? GetChapterRewardCarriers(PVPPageMapData map) =>
        map.GiftBoxData is { } box ? GiftBoxRewardItemData.Roll(box.GiftBoxEnum, box.ItemList) : null;

    public override void OnRegister()
    {
        AddEventListener<int>(ViewEnum.PlayerPVPMapIdModified, mapId =>
        {
            PageData.CurPVPMapId = mapId;
            // The mark leaves one card and lands on another, so the whole row is redrawn.
            Panel?.InitOrRelashMapUI();
        });
        AddEventListener<int>(ViewEnum.PVPPanelMapGiftBoxOpenChanged, mapId =>
        {
            if (Find(mapId)?.GiftBoxData is { } box)
            {
                // Must come before the refresh, which reads this flag to swap the pictures and
                // stop the punch.
                box.IsOpened = true;
            }

            Panel?.RefreshGiftBox(mapId);
        });
        AddEventListener<int>(ViewEnum.PVPMapUnlock, mapId =>
        {
            Find(mapId)?.UnLocked = true;
            Panel?.RefreshCard(mapId);
        });
    }

    /// <summary>
    /// Takes the id as a one-based position: id 3 reads index 2. The list must therefore stay in id
    /// order without gaps; an id outside it gives null and the callers skip their write.
    /// </summary>
    private PVPPageMapData? Find(int mapId) => PageData.MapList.ElementAtOrDefault(mapId - 1);
}
