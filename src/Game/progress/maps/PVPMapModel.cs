namespace Korvel;

/// <summary>A map for team matches, with a gift box for being the best player on it often enough.</summary>
public sealed class PVPMapModel(int id, int mapId) : MapModel(nameof(PVPMapModel), ViewEnum.PVPMapUnlock, id, mapId)
{
    private readonly Saved<int> m_MVPCnt = Saved.Int($"PVPMapModel_MVPCnt{mapId}");

    /// <summary>The MVP awards that open the box.</summary>
    public int MVPTopCnt { get; init; }

    public string GiftBoxName { get; init; } = "";

    /// <summary>Null when the reward table has no box of that name.</summary>
    public PVPMapGiftBoxModel? GiftBox { get; init; }

    public int MVPCnt { get => m_MVPCnt.Value; set => m_MVPCnt.Set(value, ViewEnum.PVPMapMVPCntModified, this); }
}
