namespace Korvel;

/// <summary>A level of the campaign, whose modes take turns.</summary>
public sealed class MixPVEModel(LevelDataData table, int id, MixPVEChapter chapter, int chapterLvId)
    : LevelModel(nameof(MixPVEModel), table, id)
{
    public int ChapterID => chapter.ChapterID;

    /// <summary>The index within its chapter.</summary>
    public int ChapterLvID => chapterLvId;

    public override string MapName => chapter.SceneName;

    public GameMode GameMode => MixPVEProxy.GetGameMode(Id % MixPVEProxy.ModeCycle.Count);
}
