/*
 * Keeps the chosen game mode between runs and holds the enemy and roster models of the current
 * match. The GameModeTo methods do not set GameMode, so the caller picks the one that suits it
 * before the battle. They swap in fresh models, so the last match's scores go with the old objects
 * and a reference taken earlier goes stale.
 */
namespace Korvel;

/// <summary>What the menu decides about a match, the battle fills in and the results read.</summary>
public sealed class GameInfoProxy : Singleton<GameInfoProxy>
{
    private const float MountainSnipeEnemyDamage = 0.1f;

    private readonly Saved<int> m_GameMode = Saved.Int("CurGameMode", (int)GameMode.Team, (int)GameMode.Mission, (int)GameMode.MountainSniper);

    public GameMode GameMode { get => (GameMode)m_GameMode.Value; set => m_GameMode.Value = (int)value; }

    public PVEInfoModel PVEInfo { get; private set; } = new();

    /// <summary>The roster, which holds nobody but the player before the first match against bots.</summary>
    public PVPInfoModel PVPInfo { get; private set; } = new();

    public PVEInfoModel MountainSnipeInfo { get; private set; } = new();

    public void GameModeToPVEAndCreatePVE()
    {
        var level = MixPVEProxy.Instance.GetCurSelectedLevel();
        PVEInfo = new PVEInfoModel
        {
            CurrentLevelId = level.LeveId,
            EnemyNum = level.EnemyNum,
            EnemyHP = level.EnemyHP,
            EnemyDamage = level.EnemyDamage,
        };
    }

    public void GameModeToPVPAndCreatePVP()
    {
        // Only the level id is carried over and the enemy figures stay 0, as the opponents come
        // from CreateCamp below.
        PVEInfo = new PVEInfoModel { CurrentLevelId = MixPVEProxy.Instance.GetCurSelectedLevel().LeveId };
        PVPInfo = new PVPInfoModel();
        PVPInfo.CreateCamp();
    }

    public void GameModeToZombieAndCreateZombie() => GameModeToPVPAndCreatePVP();

    public void GameModeToMountainSnipe()
    {
        // Whole division adds an enemy every third chapter: chapter 2 gives 0 + 2 = 2, chapter 7
        // gives 2 + 2 = 4. EnemyHP is left at 0.
        var chapterId = MountainSnipeChapterProxy.Instance.GetLastChapter().Id;
        MountainSnipeInfo = new PVEInfoModel
        {
            CurrentLevelId = chapterId,
            EnemyNum = (chapterId / 3) + 2,
            EnemyDamage = MountainSnipeEnemyDamage,
        };
    }
}
