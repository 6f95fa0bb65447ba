/*
 * Groups a stretch of campaign levels and sums their stars anew on each read, so the totals and
 * thresholds count the levels that MixPVEProxy has added to LeveList so far. The gift flags are
 * saved under keys built from the chapter id, so renumbering chapters would detach them from their
 * saves.
 */
namespace Korvel;

/// <summary>A run of levels on one map, with a gift for one, two and three stars a level.</summary>
public sealed class MixPVEChapter(int chapterId, string sceneName)
{
    private readonly Saved<bool> m_GetGiftBox1 = Saved.Flag($"Chapter{chapterId}_GetGiftBox1");
    private readonly Saved<bool> m_GetGiftBox2 = Saved.Flag($"Chapter{chapterId}_GetGiftBox2");
    private readonly Saved<bool> m_GetGiftBox3 = Saved.Flag($"Chapter{chapterId}_GetGiftBox3");

    public int ChapterID => chapterId;

    public string SceneName => sceneName;

    public List<MixPVEModel> LeveList { get; } = [];

    public int MaxStar => Gift3Star;

    public int Gift1Star => LeveList.Count;

    public int Gift2Star => 2 * LeveList.Count;

    public int Gift3Star => 3 * LeveList.Count;

    public bool GetGiftBox1 { get => m_GetGiftBox1.Value; set => m_GetGiftBox1.Value = value; }

    public bool GetGiftBox2 { get => m_GetGiftBox2.Value; set => m_GetGiftBox2.Value = value; }

    public bool GetGiftBox3 { get => m_GetGiftBox3.Value; set => m_GetGiftBox3.Value = value; }

    public int GetCompletionStar() => LeveList.Sum(level => level.StarCnt);

    /// <summary>
    /// The cast comes before the division, so 9 stars of 45 give 0.2 and not 0; an empty LeveList
    /// would give NaN.
    /// </summary>
    public float GetCompletionDegree() => (float)GetCompletionStar() / MaxStar;
}
