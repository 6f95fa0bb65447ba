namespace Korvel;

/// <summary>The campaign: six chapters, each five levels longer than the one before.</summary>
public sealed class MixPVEProxy : LevelListProxy<MixPVEProxy, MixPVEModel>
{
    private const int FirstChapterLevels = 15;
    private const int MoreLevelsPerChapter = 5;

    /// <summary>Selects the highest unlocked level, whichever was selected in the last run.</summary>
    public MixPVEProxy()
    {
        var table = new LevelDataData();
        foreach (var (chapterId, scene) in ChapterScene.Index())
        {
            var chapter = new MixPVEChapter(chapterId, scene);
            for (var index = 0; index < LevelsIn(chapterId); index++)
            {
                chapter.LeveList.Add(new MixPVEModel(table, LeveList.Count + index, chapter, index));
            }

            ChapterList.Add(chapter);
            LeveList.AddRange(chapter.LeveList);
        }

        Selected = LeveList.Last(level => level.Unlocked).LeveId;
    }

    /// <summary>Each chapter's scene: the map that the level table names for the chapter's first level.</summary>
    public static IReadOnlyList<string> ChapterScene { get; } = ReadChapterScenes();

    public static IReadOnlyList<GameMode> ModeCycle { get; } =
        [GameMode.Team, GameMode.Annihilate, GameMode.Knife, GameMode.Sniper, GameMode.Personal];

    public List<MixPVEChapter> ChapterList { get; } = [];

    /// <summary>The rows of the level table that the chapters read, from the first.</summary>
    public static int LevelCount => Enumerable.Range(0, ChapterScene.Count).Sum(LevelsIn);

    private static int LevelsIn(int chapterId) => FirstChapterLevels + (MoreLevelsPerChapter * chapterId);

    /// <summary>As many chapters as the level table has rows for.</summary>
    private static List<string> ReadChapterScenes()
    {
        var table = new LevelDataData();
        List<string> scenes = [];
        for (var first = 0; first + LevelsIn(scenes.Count) <= table.GetDataNum(); first += LevelsIn(scenes.Count - 1))
        {
            scenes.Add(table.GetMap(first.ToString()));
        }

        return scenes;
    }

    public static GameMode GetGameMode(int index) =>
        index >= 0 && index < ModeCycle.Count ? ModeCycle[index] : GameMode.Mission;

    /// <summary>Also selects the next level, whether or not it was locked.</summary>
    public override void UnLockNextLevelLevel()
    {
        base.UnLockNextLevelLevel();
        if (CheckLevelExist(Selected))
        {
            Selected++;
        }
    }

    /// <summary>The last of the levels that are unlocked without a gap from the first.</summary>
    public MixPVEModel GetMaxUnlockLevel() => LeveList.TakeWhile(level => level.Unlocked).LastOrDefault(LeveList[0]);
}
