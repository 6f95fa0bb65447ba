namespace Korvel;

/// <summary>
/// Whether a level of a sniper chapter is open; the first of each chapter is open from the start. The game itself goes
/// by a chapter's <see cref="MountainSnipeChapterModel.LastLevelId"/> and keeps no level of its own.
/// </summary>
public sealed class MountainSnipeLevelModel(int id, int chapterId)
{
    private readonly Saved<bool> m_Unlock = Saved.Flag($"MountainSnipeChapter{chapterId}_Lv{id}_Unlock", fallback: id == 0);

    public int Id => id;

    public int ChapterId => chapterId;

    public bool Unlock { get => m_Unlock.Value; set => m_Unlock.Value = value; }
}
