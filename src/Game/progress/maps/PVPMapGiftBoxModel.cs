/*
 * Joins a map to a box of the reward table: name, kind and contents come from the shared box, the
 * opened flag is the map's own.
 */
namespace Korvel;

/// <summary>A map's MVP box, which opens once.</summary>
public sealed class PVPMapGiftBoxModel(int id, int mapId, GiftBoxData box)
{
    /// <summary>
    /// Keyed by the map and not by the box, so two maps that share a box open it separately.
    /// </summary>
    private readonly Saved<bool> m_IsOpened = Saved.Flag($"PVPMapModel_PVPMapGiftBoxModel_IsOpened_{mapId}");

    /// <summary>The index in <see cref="WatchADRewardBoxModelProxy.GiftBoxDataList"/>.</summary>
    public int Id => id;

    public int MapId => mapId;

    public string Name => box.Name;

    public GiftBoxEnum GiftBoxEnum => box.BoxEnum;

    public List<GiftBoxRewardItemModel> ItemList => box.ItemList;

    public bool IsOpened
    {
        get => m_IsOpened.Value;
        set => m_IsOpened.Set(value, ViewEnum.PVPPanelMapGiftBoxOpenChanged, MapId);
    }
}
