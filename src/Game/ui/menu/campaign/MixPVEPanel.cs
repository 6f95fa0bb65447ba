namespace Korvel;

public sealed class MixPVEPanelData : PanelData;

/// <summary>
/// The campaign: its chapters side by side, each opening into its strip of levels, with the chapter's completion and
/// three star gift boxes. Choosing a level only makes it the current one; the mode panel starts it.
/// </summary>
public sealed class MixPVEPanel : UIPanel<MixPVEPanelData>
{
    /// <summary>
    /// The list's measures: a chapter's card and the gap after it, a level and the gap after it, and how far into its
    /// chapter the first level stands.
    /// </summary>
    public const float ChapterStride = 316, ChapterGap = 16, LevelStride = 130, LevelGap = 20, FirstLevelAt = 326;

    /// <summary>The levels shown whole before the chosen one, when it lies so far along that the card scrolls away.</summary>
    public const int LevelsBefore = 2;

    private const float ScrollSeconds = 0.3f;

    public required Widget Bg;
    public required ScrollView SvChapter;
    public required Widget GridChapter;
    public required ChapterUI ChapterUI;
    public required LevelUI LevelUI;

    public List<ChapterUI> ChapterList { get; } = [];

    public int SelectedChapter { get; private set; }

    /// <summary>
    /// Where the list is scrolled to for a chapter, past the padding before the first one: to its card, or further
    /// along to the chosen level in its chapter, with two levels before it. Either way the list's left edge comes to
    /// rest in a gap, so that it cuts no card; a level so near the start that the card would be cut shows beside it.
    /// </summary>
    public static float ScrollTarget(int chapterId, MixPVEModel selected, float pad)
    {
        var card = pad + (ChapterStride * chapterId);
        var first = chapterId == selected.ChapterID ? selected.ChapterLvID - LevelsBefore : 0;
        return first > 0
            ? card + FirstLevelAt + (LevelStride * first) - (LevelGap / 2)
            : chapterId == 0 ? 0 : card - (ChapterGap / 2);
    }

    public void CreateAllChapter()
    {
        ChapterList.Clear();
        var maxUnlocked = MixPVEProxy.Instance.GetMaxUnlockLevel();
        foreach (var chapter in MixPVEProxy.Instance.ChapterList)
        {
            var widget = ChapterUI.Clone(GridChapter);
            widget.MixPanel = this;
            widget.Init(chapter.ChapterID);
            widget.Show(chapter, maxUnlocked.ChapterID);
            Bind(widget.BtnIcon, () => OpenChapter(chapter.ChapterID));
            ChapterList.Add(widget);
        }
    }

    /// <summary>Opens a chapter's strip and closes the others; a chapter that is open already closes.</summary>
    public void OpenChapter(int id)
    {
        var selected = MixPVEProxy.Instance.GetCurSelectedLevel();
        foreach (var chapter in ChapterList)
        {
            var expand = chapter.ChapterID == id && !chapter.ExpandFrame.Active;
            chapter.OpenExpandFrame(expand);
            if (expand)
            {
                var target = ScrollTarget(id, selected, GridChapter.Padding.Left);
                Tween.To(() => SvChapter.Position, value => SvChapter.Position = value, target, ScrollSeconds).On(SvChapter).Named(TweenId);
            }
        }

        SelectedChapter = id;
    }

    /// <summary>The tap on a level: makes it the current one and marks it.</summary>
    public void SelectLevel(LevelUI level)
    {
        AudioControl.PlayRSSound(ClickSound);
        var current = MixPVEProxy.Instance.GetCurSelectedLevel();
        ChapterList.ElementAtOrDefault(current.ChapterID)?.LevelList.ElementAtOrDefault(current.ChapterLvID)?.Select(false);
        PlayerModelProxy.Player.CurPVELevelId = level.LevelID;
        level.Select(true);
    }

    protected override void Initialise() => CreateAllChapter();

    protected override void OnOpen(PanelData? data) => MapPanel.CurMapUIPanel = this;

    protected override void OnShow()
    {
        PlayerModelProxy.Player.CurPVELevelId = MixPVEProxy.Instance.GetMaxUnlockLevel().LeveId;
        OpenChapter(MixPVEProxy.Instance.GetCurSelectedLevel().ChapterID);
    }

    protected override void OnUpdate() => KeepBannerRoom(Bg);
}
