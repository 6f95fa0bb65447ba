namespace Korvel;

/// <summary>A sniper chapter. Its map's name is also its title's key and its icon's name.</summary>
public sealed class MountainSnipeChapterModel(int id, string mapName)
{
    private readonly Saved<int> m_LastLevelId = Saved.Int($"MountainSnipeChapterLastLv_{id}");

    public int Id => id;

    public string MapName => mapName;

    /// <summary>The levels passed.</summary>
    public int LastLevelId { get => m_LastLevelId.Value; set => m_LastLevelId.Value = value; }
}
