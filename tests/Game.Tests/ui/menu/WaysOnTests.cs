using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// The results' way on, from every level of every chapter: a won level leads to the one after it, in that level's own
/// mode and on its own map, and says so; a lost one, or the last of all, plays the same level again and says that.
/// </summary>
public sealed class WaysOnTests : MenuTest
{
    [Fact]
    public void Each_campaign_levels_results_go_on_to_the_level_after_it_and_the_last_to_itself_again()
    {
        ToHome();
        var levels = MixPVEProxy.Instance.LeveList;
        List<string> wrong = [];
        foreach (var level in levels)
        {
            level.Unlocked = true;
            var went = WinOrLose(level, won: true);
            var next = levels.ElementAtOrDefault(level.LeveId);
            var expected = next is null ? WayTo(level, LanguageKey.Replay) : WayTo(next, LanguageKey.Next);
            if (went != expected)
            {
                wrong.Add($"{level.LeveId}: {went}, not {expected}");
            }
        }

        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(165)]
    public void A_lost_campaign_levels_results_offer_it_again(int levelId)
    {
        ToHome();
        var level = MixPVEProxy.Instance.LeveList[levelId - 1];
        level.Unlocked = true;
        Assert.Equal(WayTo(level, LanguageKey.Replay), WinOrLose(level, won: false));
    }

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Knife)]
    [InlineData(GameMode.Sniper)]
    [InlineData(GameMode.Personal)]
    [InlineData(GameMode.Annihilate)]
    [InlineData(GameMode.MountainSniper)]
    public void A_match_of_the_match_entry_is_offered_again_on_its_own_map_in_its_own_mode(GameMode mode)
    {
        ToHome();
        HomePanel.isPVP = true;
        // On another map than the current campaign level's, and in another chapter than the first sniper one.
        Player.CurPVPMapId = 2;
        MountainSnipeChapterProxy.Instance.LastChapterId = 1;
        var level = MixPVEProxy.Instance.LeveList[0];
        var map = mode == GameMode.MountainSniper
            ? MountainSnipeChapterProxy.Instance.GetLastChapter().MapName
            : PVPMapProxy.Instance.FndCurMap().MapName;
        var went = WinOrLose(level, won: true, mode);
        Assert.Equal((Language.GetLanguage(LanguageKey.Replay), mode, UIController.SceneOrFallback(map)), (went.Label, went.Mode, went.Scene));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(15, true)]
    [InlineData(164, true)]
    [InlineData(165, true)]
    [InlineData(16, false)]
    public void A_missions_results_go_on_to_the_mission_after_it_when_won_and_to_the_same_one_when_lost_or_last(int levelId, bool won)
    {
        ToHome();
        var levels = PVELevelProxy.Instance.LeveList;
        var level = levels[levelId - 1];
        level.Unlocked = MixPVEProxy.Instance.LeveList[levelId - 1].Unlocked = true;
        Run.Panels.CloseAll();
        Player.CurPVELevelId = levelId;
        GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = GameMode.Mission;
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVEAndCreatePVE);
        (GameInfoProxy.Instance.PVEInfo.IsClearance, GameInfoProxy.Instance.PVEInfo.ClearanceTime) = (won, 45);
        Run.Panels.Open<ADX5RewardPanel>();
        Seconds(1);
        Run.Panels.Close<RatePanel>();
        var results = PanelOf<SettlementPanel>();
        Until(() => CanClick("SettlementPanel/ReturnBtn"));
        Click(results.ReturnBtn);

        var next = won ? levels.ElementAtOrDefault(levelId) ?? level : level;
        Assert.Equal(
            $"{next.LeveId} {GameMode.Mission} on {UIController.SceneOrFallback(next.MapName)}",
            $"{GameInfoProxy.Instance.PVEInfo.CurrentLevelId} {GameInfoProxy.Instance.GameMode} on {Run.Scenes.ActiveName}");
        Assert.True(IsShown<Dumari.GamePanel>());
    }

    [Fact]
    public void A_weapon_tried_on_a_missions_results_is_used_up_by_the_mission_that_Next_starts_and_taken_back_at_home()
    {
        ToHome();
        Run.Panels.CloseAll();
        GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = GameMode.Mission;
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVEAndCreatePVE);
        (GameInfoProxy.Instance.PVEInfo.IsClearance, GameInfoProxy.Instance.PVEInfo.ClearanceTime) = (true, 45);
        Run.Panels.Open<ADX5RewardPanel>();
        Seconds(1);
        Run.Panels.Close<RatePanel>();
        var results = PanelOf<SettlementPanel>();
        Until(() => CanClick("SettlementPanel/BtnTestWeapon"));
        Click(results.BtnTestWeapon);
        Until(() => StandIns.Ads.Showing is null && IsShown<GetNewWeaponPanel>());
        Click("GetNewWeaponPanel/BtnOk");
        var lent = WeaponProxy.Instance.WeaponTypeList.Select(slot => WeaponProxy.Instance.GetWeapon(slot.EquipWeaponId))
            .Single(weapon => weapon is { UnLocked: false, TryUseCnt: > 0 })!;

        Click(results.ReturnBtn);
        Until(() => GameManager.Instance.IsGameStart && FPSPlayer.Instance is not null);
        Assert.Equal(0, lent.TryUseCnt);
        GameManager.Instance.NpcManager!.GameOver(true);
        Until(() =>
        {
            if (StandIns.Ads.Showing is not null)
            {
                Tap(Key.Escape);
            }

            Run.Panels.Close<RatePanel>();
            return CanClick("SettlementPanel/HomeBtn");
        });
        Click("SettlementPanel/HomeBtn");
        Until(() => IsShown<HomePanel>());
        Assert.DoesNotContain(lent.Id, WeaponProxy.Instance.WeaponTypeList.Select(slot => slot.EquipWeaponId));
    }

    /// <summary>
    /// Ends a match of the level, or of the mode given, as the mode page or the side choice starts it, takes the
    /// results' way on and tells where it went: the button's words, the level then current, the mode of the match
    /// information made for it and the scene loading.
    /// </summary>
    private Way WinOrLose(MixPVEModel level, bool won, GameMode? mode = null)
    {
        Run.Panels.CloseAll();
        Player.CurPVELevelId = level.LeveId;
        GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = mode ?? level.GameMode;
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToMountainSnipe);
        var roster = GameInfoProxy.Instance.PVPInfo;
        roster.PlayerInfo.IsWin = GameInfoProxy.Instance.PVEInfo.IsClearance = GameInfoProxy.Instance.MountainSnipeInfo.IsClearance = won;
        // The scoreboard agrees with the match: the side with more kills won.
        foreach (var fighter in roster.PVPList)
        {
            fighter.KillNumber = (fighter.Camp == roster.PlayerInfo.Camp) == won ? 1 : 0;
        }

        GameManager.ReLoadPve = true;
        Run.Panels.Open<ADX5RewardPanel>();
        Seconds(1);
        Run.Panels.Close<RatePanel>();
        var view = PanelOf<PVPSettleMentPanel>().AllPlayerView;
        var label = view.TxtRestart.Text;
        Click(view.BtnRestart);
        Frames(2);
        return new Way(label, GameInfoProxy.Instance.PVEInfo.CurrentLevelId, GameInfoProxy.Instance.GameMode, Run.Scenes.Loading?.Name);
    }

    /// <summary>What the way on to a level should say and lead to.</summary>
    private static Way WayTo(MixPVEModel level, LanguageKey label) =>
        new(Language.GetLanguage(label), level.LeveId, level.GameMode, UIController.SceneOrFallback(level.MapName));

    /// <summary>A way on as a player meets it: the button's words, and the level, mode and scene it leads to.</summary>
    private sealed record Way(string Label, int Level, GameMode Mode, string? Scene);
}
