/*
 * Holds the fixed list of sniper chapters and the saved index of the one chosen last.
 */
namespace Korvel;

public sealed class MountainSnipeChapterProxy : Singleton<MountainSnipeChapterProxy>
{
    private readonly Saved<int> m_LastChapterId;

    /// <summary>
    /// ChapterList's initializer runs before this body, so its last index, now 1, can be passed
    /// here.
    /// </summary>
    public MountainSnipeChapterProxy() => m_LastChapterId = Saved.Int("MountainSnipeLastChapterID", 0, 0, ChapterList.Count - 1);

    public List<MountainSnipeChapterModel> ChapterList { get; } = [new(0, "SnowMountain"), new(1, "Transfer")];

    /// <summary>The chapter chosen last.</summary>
    public int LastChapterId { get => m_LastChapterId.Value; set => m_LastChapterId.Value = value; }

    public MountainSnipeChapterModel GetLastChapter() => ChapterList[LastChapterId];
}
