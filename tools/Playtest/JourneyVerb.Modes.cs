using System.Text.Json.Nodes;
using Dumari;
using Korvel;

namespace Skirmish.Playtest;

/// <summary>
/// Every mode from the home screen: the first five campaign levels, one of each of their modes, then a zombie match,
/// a mission and a sniper level, each chosen by clicks, played by the autopilot and left through its results. A
/// level that is lost is played again, as a player would, and a loss is reported as one: only a fault fails the run.
/// </summary>
internal sealed partial class JourneyVerb
{
    private const int CampaignLevels = 5, TriesPerLevel = 5;

    private readonly JsonArray _matches = [];
    private MatchAutopilot? _pilot;
    private ScreenWatch? _screen;

    private void Modes(Session session, JsonObject report)
    {
        session.Stepped += () => _pilot?.Steer();
        var won = 0;
        for (var level = 1; level <= CampaignLevels; level++)
        {
            var cleared = false;
            for (var attempt = 1; attempt <= TriesPerLevel && !cleared; attempt++)
            {
                cleared = CampaignLevel(session, level);
            }

            if (!cleared)
            {
                Console.Error.WriteLine($"The autopilot lost campaign level {level} {TriesPerLevel} times; the campaign stops there.");
                break;
            }

            won++;
        }

        report["campaignLevelsWon"] = won;
        ZombieMatch(session);
        Mission(session);
        SniperLevel(session);
        report["matches"] = _matches;
    }

    /// <summary>The campaign's current level from its page; true when it was won and the next one is current.</summary>
    private bool CampaignLevel(Session session, int level)
    {
        var selected = MixPVEProxy.Instance.GetCurSelectedLevel();
        if (selected.LeveId != level)
        {
            throw new PlaytestException($"The campaign offers level {selected.LeveId} where level {level} is next.");
        }

        session.Click("MainBtn");
        session.Seconds(1);
        session.Click("BtnStart");
        var won = Play<PVPSettleMentPanel>(session, $"level {level}", selected.GameMode,
            () => GameInfoProxy.Instance.PVEInfo.IsClearance);
        if (won != (PlayerModelProxy.Player.CurPVELevelId == level + 1))
        {
            throw new PlaytestException($"Level {level} was {(won ? "won" : "lost")}, yet level {PlayerModelProxy.Player.CurPVELevelId} is current.");
        }

        LeaveFor(session, "BtnNext");
        return won;
    }

    private void ZombieMatch(Session session)
    {
        OpenModePage(session, "BtnZombie");
        session.Click("BtnStart");
        session.Seconds(1);
        session.Click("CampSelectPanel/BtnStart");
        Play<ZombieSettleMentPanel>(session, "zombie match", GameMode.Zombie, () => GameInfoProxy.Instance.PVPInfo.PlayerInfo.IsWin);
        LeaveFor(session, "BtnNext");
    }

    private void Mission(Session session)
    {
        OpenModePage(session, "BtnPve");
        session.Click("BtnStart");
        Play<SettlementPanel>(session, "mission", GameMode.Mission, () => GameInfoProxy.Instance.PVEInfo.IsClearance);
        var results = Run.Panels.Find<SettlementPanel>()!;
        session.Until("the ways on from the mission", () => results.BtnNextRoot.Owner.IsActive || results.BtnNextRootAd.Owner.IsActive, 20);
        session.Seconds(1);
        var played = results.PageData.LevelData;
        // Home is the bottom row's own button after a mission from its map, and always the one in the corner.
        LeaveFor(session, Session.CanClick("SettlementPanel/BtnCancel") ? "SettlementPanel/BtnCancel" : "SettlementPanel/HomeBtn");
        MissionMapAgrees(session, played);
    }

    /// <summary>
    /// The mission map, opened again after a mission, shows what the mission's results gave: the level's stars kept
    /// and drawn, the box bar's total, and after a win its clear and the next level open.
    /// </summary>
    private void MissionMapAgrees(Session session, GameLevelData played)
    {
        OpenModePage(session, "BtnPve");
        var map = Run.Panels.Find<PVEPanel>() ?? throw new PlaytestException("The mission map did not open again after the mission.");
        Step(session, "mission map");
        var page = map.mediator!.PageData;
        var (shown, button) = (page.LevelList[played.CurrentLevelId - 1], map.LevelButtons[played.CurrentLevelId - 1]);
        var drawn = new[] { button.StarImg0, button.StarImg1, button.StarImg2 }.Count(star => star.Active);
        List<string> faults = [];
        if (shown.StarCnt < played.GetStartNum || drawn != shown.StarCnt)
        {
            faults.Add($"{drawn} stars drawn and {shown.StarCnt} kept where its results gave {played.GetStartNum}");
        }

        if (map.TotalStarCntText.Text != $"{page.LevelList.Sum(level => level.StarCnt)}")
        {
            faults.Add($"a total of {map.TotalStarCntText.Text} stars");
        }

        if (played.IsLevelWin && shown.PassLevelCnt < 1)
        {
            faults.Add("no clear");
        }

        if (played.IsLevelWin && map.LevelButtons.ElementAtOrDefault(played.CurrentLevelId) is { LockRoot.Active: true })
        {
            faults.Add("the next level locked");
        }

        if (faults.Count > 0)
        {
            throw new PlaytestException($"After mission level {played.CurrentLevelId} was {(played.IsLevelWin ? "won" : "lost")}, its map shows {string.Join(", ", faults)}.");
        }

        session.Click("BtnReturn");
        UntilHome(session, "home after the mission map");
    }

    private void SniperLevel(Session session)
    {
        var chapter = MountainSnipeChapterProxy.Instance.GetLastChapter();
        var reached = chapter.LastLevelId;
        OpenModePage(session, "BtnMountainSnipe");
        session.Click("BtnStart");
        var won = Play<PVPSettleMentPanel>(session, "sniper level", GameMode.MountainSniper, () => GameInfoProxy.Instance.MountainSnipeInfo.IsClearance);
        if (chapter.LastLevelId != reached + (won ? 1 : 0))
        {
            throw new PlaytestException($"The sniper chapter stands at level {chapter.LastLevelId} after level {reached + 1} was {(won ? "won" : "lost")}.");
        }

        LeaveFor(session, "BtnNext");
    }

    /// <summary>From the home screen to a mode's page, by the match entry and the mode's button.</summary>
    private static void OpenModePage(Session session, string button)
    {
        session.Click("PVPBtn");
        session.Seconds(1.5f);
        var modes = Run.Panels.Find<GameModePanel>()!.ModeSV;
        session.Wheel(modes, button == "BtnMountainSnipe" ? -10 : 10);
        session.Click(button);
        session.Seconds(1.5f);
    }

    /// <summary>
    /// Lets the autopilot play the match that is loading, waits for the results of its mode and tells whether it was
    /// won. A match that never begins, never ends, or ends on other results is a fault.
    /// </summary>
    private bool Play<TResults>(Session session, string what, GameMode mode, Func<bool> won) where TResults : Panel
    {
        session.Until($"the {what} begins", () =>
        {
            SkipAd(session);
            return GameManager.Instance is { NpcManager: not null, IsGameStart: true, IsGameOver: false } && Run.Panels.Find<GamePanel>() is { IsShown: true }
                && Run.Panels.Find<PVPMatchPanel>() is null && Run.Panels.Find<LoadingPanel>() is null;
        }, 60);
        if (GameManager.Instance.CurGameMode != mode)
        {
            throw new PlaytestException($"The {what} is played as {GameManager.Instance.CurGameMode}, not {mode}.");
        }

        // The view is pictured once the level's fade from black is over, as a player first sees it.
        session.Until($"the {what} has faded in", () => FPSPlayer.Instance?.Owner.FindInTree<LevelLoadFade>() is not { Opacity: > 0 }, 10);
        Step(session, what);
        _pilot = new MatchAutopilot(_screen);
        session.Until($"the {what} is over", () =>
        {
            TurnDownOffers(session);
            return GameManager.Instance.IsSettlement;
        }, LongestMatchSeconds);
        _pilot = null;
        session.Until($"the results of the {what}", () =>
        {
            SkipAd(session);
            return Run.Panels.Find<TResults>() is { IsShown: true } && !Run.IsPaused;
        }, 30);
        session.Seconds(2);
        Dismiss<RatePanel>(session, "CloseBtn");
        var outcome = won();
        Console.Error.WriteLine($"{what}: {(outcome ? "won" : "lost")} at {Run.Clock.Time:0} s of game time");
        _matches.Add(new JsonObject { ["match"] = what, ["mode"] = $"{mode}", ["won"] = outcome, ["coins"] = ADX5RewardPanel.GetCoin });
        Step(session, $"{what} results");
        return outcome;
    }

    /// <summary>
    /// Turns down, as a player keen to play would, the offer that greets a player back in the game; the autopilot
    /// answers the battle's own windows.
    /// </summary>
    private static void TurnDownOffers(Session session)
    {
        if (Session.CanClick("BackHomeADPanel/BtnCloseTest"))
        {
            session.Click("BackHomeADPanel/BtnCloseTest");
        }
    }

    private static void LeaveFor(Session session, string button)
    {
        session.Click(button);
        UntilHome(session, $"home after {button}");
    }
}
