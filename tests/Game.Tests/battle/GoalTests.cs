using Korvel;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// What a level asks of the player, played in the battle's own loop: the kills that it counts come from bots that the
/// player's hits kill, its time from the match's clock, and its stars from the results that read them. Each star comes
/// for its own condition and for nothing else.
/// </summary>
public sealed class GoalTests : BattleFixture
{
    private static string PlayerName => PlayerModelProxy.Player.CurName;

    /// <summary>
    /// The first level asks for three kills, one of them a head shot, within the minute. The last kill comes after
    /// the given seconds; a clear on the minute's last second still meets it, and one that takes longer does not,
    /// however long the clock, which stops at 0, has shown that.
    /// </summary>
    [Theory]
    [InlineData(20, true, 3)]
    [InlineData(58, true, 3)]
    [InlineData(62, true, 2)]
    [InlineData(150, true, 2)]
    [InlineData(20, false, 2)]
    [InlineData(150, false, 1)]
    public void A_missions_stars_come_each_for_what_the_player_did(float lastKillAfter, bool headShot, int stars)
    {
        MatchInfo(GameMode.Mission);
        StartMatch(settle: 0);
        var level = (LevelNpcManager)GameManager.Instance.NpcManager!;
        level.NeedKillNum = GameInfoProxy.Instance.PVEInfo.EnemyNum;
        Assert.Equal(3, level.NeedKillNum);

        Kill(headShot);
        Kill(false);
        Seconds(lastKillAfter);
        Assert.False(level.IsGameOver);
        Kill(false);
        Frames(2);

        var pve = GameInfoProxy.Instance.PVEInfo;
        Assert.True(level.IsWin);
        Assert.Equal((3, headShot ? 1 : 0), (pve.KillNumber, pve.HeadKillNumber));
        Assert.InRange(pve.ClearanceTime, lastKillAfter, lastKillAfter + 1);
        var page = new SettlementPageData();
        SettlementPanelMediator.Evaluate(page);
        Assert.Equal(stars, page.LevelData.GetStartNum);
        Assert.Equal(SettlementPanelMediator.MetTime(pve.ClearanceTime) ? 100 : 0, page.LevelData.GetTimeCoinNum);
    }

    /// <summary>
    /// On its own map, a mission sends enough enemies for every kill and head shot that it asks, fast enough for a
    /// player who drops each one as it comes to clear it within the minute, and ends at its last kill with all three
    /// stars: none short of it is held back, and none beyond it is asked. Each map's first and last mission are
    /// played: the fewest enemies and the weakest, the most and the strongest.
    /// </summary>
    [Fact]
    public void Every_mission_sends_the_enemies_that_its_stars_ask_within_the_minute()
    {
        List<string> wrong = [];
        foreach (var map in PVELevelProxy.Instance.LeveList.GroupBy(level => level.MapName))
        {
            foreach (var levelId in (int[])[map.First().LeveId, map.Last().LeveId])
            {
                var (kills, heads, seconds, stars, won) = PlayWithEveryEnemyDroppedAsItComes(levelId);
                var enemies = PVELevelProxy.Instance.LeveList[levelId - 1].EnemyNum;
                if (!won || (kills, heads) != (enemies, enemies) || !SettlementPanelMediator.MetTime(seconds) || stars != 3)
                {
                    wrong.Add($"level {levelId} on {map.Key}: {(won ? "won" : "not won")} with {kills} kills and {heads} head shots of {enemies} in {seconds} s, {stars} stars");
                }
            }
        }

        Assert.Empty(wrong);
    }

    /// <summary>
    /// A sniper chapter's level, a few levels in and once its enemies are at their strongest, sends the enemies that
    /// it asks to where the player's shots reach them, and a clear moves the chapter on by one level.
    /// </summary>
    [Fact]
    public void Every_sniper_chapter_sends_the_enemies_that_it_asks_and_moves_on_once_cleared()
    {
        List<string> wrong = [];
        var chapters = MountainSnipeChapterProxy.Instance;
        foreach (var chapter in chapters.ChapterList)
        {
            foreach (var passed in (int[])[0, 30])
            {
                (chapters.LastChapterId, chapter.LastLevelId) = (chapter.Id, passed);
                MatchInfo(GameMode.MountainSniper);
                var pve = GameInfoProxy.Instance.MountainSnipeInfo;
                var won = PlayWithEveryEnemyDroppedAsItComes(GameMode.MountainSniper, chapter.MapName);
                PVPSettleMentPanelMediator.BuildSniperResult(new PVPSettleMentPageData());
                if (!won || pve.KillNumber != pve.EnemyNum || chapter.LastLevelId != passed + 1)
                {
                    wrong.Add($"{chapter.MapName} after {passed} levels: {(won ? "won" : "not won")} with {pve.KillNumber} kills of {pve.EnemyNum}, on to level {chapter.LastLevelId + 1}");
                }
            }
        }

        Assert.Empty(wrong);
    }

    private (int Kills, int Heads, int Seconds, int Stars, bool Won) PlayWithEveryEnemyDroppedAsItComes(int levelId)
    {
        _ = MixPVEProxy.Instance;
        PlayerModelProxy.Player.CurPVELevelId = levelId;
        MatchInfo(GameMode.Mission);
        var pve = GameInfoProxy.Instance.PVEInfo;
        Assert.Equal(levelId, pve.CurrentLevelId);
        var won = PlayWithEveryEnemyDroppedAsItComes(GameMode.Mission, PVELevelProxy.Instance.LeveList[levelId - 1].MapName);
        var page = new SettlementPageData();
        SettlementPanelMediator.Evaluate(page);
        return (pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, page.LevelData.GetStartNum, won);
    }

    /// <summary>Plays the level on its map, a player who cannot fall dropping each enemy by a head shot as it comes.</summary>
    private bool PlayWithEveryEnemyDroppedAsItComes(GameMode mode, string map)
    {
        GameInfoProxy.Instance.GameMode = mode;
        Run.Scenes.Load(map);
        Frames();
        var level = (LevelNpcManager)GameManager.Instance.NpcManager!;
        Assert.Equal(level.m_PveInfoModel.EnemyNum, level.NeedKillNum);

        var began = Run.Clock.Time;
        while (!level.IsGameOver && Run.Clock.Time - began < 3 * SettlementPanelMediator.TimeLimitSeconds)
        {
            Player.InvincibleTime = 1;
            foreach (var npc in level.NpcList.Where(npc => npc.Hp > 0).ToList())
            {
                npc.InvincibleTime = 0;
                npc.Hit(PlayerName, nameof(WeaponEnum.AKMS), npc.MaxHp, true, Vector3.UnitZ, null);
            }

            Frames();
        }

        return level.IsWin;
    }

    /// <summary>A bot that the player's hit kills, as a level counts it.</summary>
    private static void Kill(bool headShot)
    {
        var bot = Target(new Vector3(0, 0, 6), health: 1);
        bot.Hit(PlayerName, nameof(WeaponEnum.AKMS), 50, headShot, Vector3.UnitZ, null);
        Assert.True(bot.Hp <= 0);
    }
}
