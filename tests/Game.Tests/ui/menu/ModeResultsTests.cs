namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class ModeResultsTests : MenuTest
{
    /// <summary>A first clear of mission level 1 in 45 s, with 3 of its enemies killed, one by a head shot.</summary>
    private static void MissionPlayed()
    {
        var info = GameInfoProxy.Instance;
        info.GameMode = GameManager.Instance.CurGameMode = GameMode.Mission;
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVEAndCreatePVE);
        var pve = info.PVEInfo;
        (pve.CurrentLevelId, pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance) = (1, 3, 1, 45, true);
    }

    private void OpenResults()
    {
        Run.Panels.CloseAll();
        Run.Panels.Open<ADX5RewardPanel>();
        Frames(2);
        Run.Panels.Close<RatePanel>();
    }

    [Theory]
    [InlineData(0.6f, 0, 20, false)]
    [InlineData(12, 0, 20, false)]
    [InlineData(0.6f, 50, 50, false)]
    [InlineData(12, 50, 50, false)]
    [InlineData(0.6f, 0, 20, true)]
    [InlineData(4, 0, 20, true)]
    [InlineData(4, 50, 50, true)]
    public void A_mission_left_or_killed_at_any_point_of_its_results_pays_its_coins_once_and_fragments_that_need_no_ad(
        float leaveAfter, int heldFragments, int fragmentsAfter, bool killed)
    {
        ToHome();
        var weapon = WeaponProxy.Instance.GetMainPlotUnlockWeapon()!;
        weapon.CurFragment = heldFragments;
        Assert.True(weapon.FragmentsNumber is > 20 and <= 70);
        MissionPlayed();
        var coins = Player.CurCoin;
        OpenResults();
        var results = PanelOf<SettlementPanel>();
        var earned = results.PageData.LevelData.GetCoinNum;
        Seconds(leaveAfter);
        if (killed)
        {
            Crash();
            weapon = WeaponProxy.Instance.GetWeapon(weapon.Id)!;
        }
        else
        {
            Click("HomeBtn");
            Settle();
        }

        Assert.Equal(coins + earned, Player.CurCoin);
        Assert.Equal(fragmentsAfter, weapon.CurFragment);
        Assert.Equal(1, PVELevelProxy.Instance.LeveList[0].PassLevelCnt);
        Assert.Equal(2, Player.CurPVELevelId);
    }

    /// <summary>
    /// The bill's four lines add up to the total that it counts to, and that is what the player is paid: a head shot
    /// short of a third of the enemies, a clear on the minute's last second, every enemy killed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90, false)]
    [InlineData(1, 1, 90, false)]
    [InlineData(3, 1, 45, true)]
    [InlineData(3, 2, 45, true)]
    [InlineData(3, 1, 60, true)]
    [InlineData(2, 0, 59, true)]
    public void A_mission_bill_adds_up_to_the_coins_it_pays(int kills, int heads, int seconds, bool cleared)
    {
        ToHome();
        MissionPlayed();
        var pve = GameInfoProxy.Instance.PVEInfo;
        (pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance) = (kills, heads, seconds, cleared);
        var coins = Player.CurCoin;
        OpenResults();
        var results = PanelOf<SettlementPanel>();
        Seconds(12);

        var lines = new[] { results.TxtKillCoin, results.TxtHeadKillCoin, results.TxtTimeCoin, results.TxtClearanceRewardCoin };
        var bill = string.Join(" + ", lines.Select(line => line.Text));
        Assert.Equal($"{bill} = {lines.Sum(line => int.Parse(line.Text))}", $"{bill} = {results.TxtTotalCoin.Text}");
        Assert.Equal(results.TxtTotalCoin.Text, $"{Player.CurCoin - coins}");
    }

    /// <summary>The bar stops where the weapon is whole, however few fragments it lacked, and the ad gives it those.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_first_clear_that_completes_the_weapon_fills_its_bar_to_the_weapon_and_no_further(int lacking)
    {
        ToHome();
        var weapon = WeaponProxy.Instance.GetMainPlotUnlockWeapon()!;
        weapon.CurFragment = weapon.FragmentsNumber - lacking;
        MissionPlayed();
        OpenResults();
        var results = PanelOf<SettlementPanel>();
        Seconds(12);

        Assert.Equal($"{weapon.FragmentsNumber}/{weapon.FragmentsNumber}", results.TxtDebrisNum.Text);
        Assert.Equal(1, results.ImgSliderDebrisProcess.Fill);
        Assert.True(results.BtnNextAd.Owner.IsActive);
        Click(results.BtnNextAd);
        Seconds(5);
        Assert.Equal((weapon.FragmentsNumber, true), (weapon.CurFragment, weapon.UnLocked));
    }

    /// <summary>
    /// While the results offer the rest of the weapon for an ad, Esc declines it and goes on home, or Enter plays the
    /// level again where the results came from its map.
    /// </summary>
    [Theory]
    [InlineData(false, Skirmish.Engine.Input.Key.Escape)]
    [InlineData(true, Skirmish.Engine.Input.Key.Enter)]
    public void Esc_or_Enter_answers_the_offer_of_a_weapon_for_an_ad_as_the_button_beside_it_does(bool fromMap, Skirmish.Engine.Input.Key key)
    {
        ToHome();
        var weapon = WeaponProxy.Instance.GetMainPlotUnlockWeapon()!;
        weapon.CurFragment = weapon.FragmentsNumber - 1;
        MissionPlayed();
        GameManager.ReLoadPve = fromMap;
        OpenResults();
        var results = PanelOf<SettlementPanel>();
        Seconds(12);
        Assert.True((fromMap ? results.ReturnBtn2 : results.BtnNextContinue).Owner.IsActive);

        Tap(key);
        Frames(30);

        Assert.True(results.IsClosed);
        Assert.False(weapon.UnLocked);
        Assert.Equal(fromMap ? MixPVEProxy.Instance.GetCurLevelName() : UIController.HomeScene, Run.Scenes.Loading?.Name ?? Run.Scenes.ActiveName);
        Assert.Equal(!fromMap, IsShown<HomePanel>());
    }

    /// <summary>The last weapon locked is offered for a try, and the same results' fragments then make it the player's.</summary>
    [Fact]
    public void The_results_take_back_their_trial_offer_of_a_weapon_that_their_fragments_make_the_players()
    {
        ToHome();
        var last = WeaponProxy.Instance.GetMainPlotUnlockWeapon()!;
        foreach (var weapon in WeaponProxy.Instance.WeaponList.Where(weapon => weapon != last))
        {
            weapon.UnLocked = true;
        }

        last.CurFragment = last.FragmentsNumber - 1;
        MissionPlayed();
        OpenResults();
        var results = PanelOf<SettlementPanel>();
        Seconds(12);
        Assert.Equal(last.DisplayName, results.TxtTestWeaponName.Text);
        Assert.True(results.BtnTestWeapon.Owner.IsActive);

        Click(results.BtnNextAd);
        Seconds(5);
        Assert.True(last.UnLocked);
        Assert.False(results.BtnTestWeapon.Owner.IsActive);
    }

    /// <summary>The most coins the save keeps, in the longest words beside them, on the narrowest window.</summary>
    [Theory]
    [InlineData(GameMode.Zombie)]
    [InlineData(GameMode.Team)]
    public void A_results_coin_counter_holds_the_most_coins_kept_in_its_pill_in_a_crowded_row(GameMode mode)
    {
        Run.Input.Feed.ScreenSize = new Vector2(1024, 768);
        Language.MySystemLanguage = Skirmish.Services.DeviceLanguage.German;
        ToHome();
        Player.CurCoin = int.MaxValue;
        var info = GameInfoProxy.Instance;
        info.GameMode = GameManager.Instance.CurGameMode = mode;
        CommandDispatcher.Instance.Dispatch(mode == GameMode.Zombie ? CmdEnum.GameInfoGameModeToZombieAndCreateZombie : CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        (info.PVPInfo.PlayerInfo.KillNumber, info.PVPInfo.PlayerInfo.IsWin) = (9999, true);
        OpenResults();
        Seconds(3);

        var counter = mode == GameMode.Zombie ? PanelOf<ZombieSettleMentPanel>().AllPlayerView.CoinCntText : PanelOf<PVPSettleMentPanel>().AllPlayerView.CoinCntText;
        Assert.Equal($"{int.MaxValue}", counter.Text);
        Assert.DoesNotContain(Run.Canvas.Review().Strays, stray => stray.Widget == counter);
    }

    /// <summary>Six enemies ask for two head shots, as the level's start said, and the time row says what it counts.</summary>
    [Fact]
    public void A_mission_bill_unfolds_row_by_row_from_flat_lines_at_full_width()
    {
        ToHome();
        MissionPlayed();
        OpenResults();
        var results = PanelOf<SettlementPanel>();
        Widget[] bill = [results.BillingInfoBg, results.KillNumber, results.HeadKillNumber, results.ClearanceTime, results.ClearanceReward, results.Total];
        var (flat, narrowed) = (0, 0);
        for (var frame = 0; frame < 8 * FramesPerSecond; frame++)
        {
            Frames();
            var shown = results.BillingInfoBg.Active ? bill : [];
            flat += shown.Count(row => row.Owner.LocalScale.Y == 0);
            narrowed += shown.Count(row => row.Owner.LocalScale.X != 1);
        }

        Assert.True(flat > 0);
        Assert.Equal(0, narrowed);
        Assert.All(bill, row => Assert.Equal(System.Numerics.Vector3.One, row.Owner.LocalScale));
    }

    [Fact]
    public void A_mission_bill_counts_head_shots_and_time_against_the_missions_own_targets()
    {
        ToHome();
        MissionPlayed();
        GameInfoProxy.Instance.PVEInfo.EnemyNum = 6;
        OpenResults();

        var results = PanelOf<SettlementPanel>();
        Assert.Equal("1/2", results.TxtHeadKillNumber.Text);
        Assert.Equal(Language.Format(LanguageKey.CompleteTime, SettlementPanelMediator.TimeLimitSeconds), results.TxtClearanceTime.Text);
    }

    [Fact]
    public void A_mission_results_evaluate_the_clear_into_stars_lines_and_first_clear_fragments()
    {
        Boot();
        MissionPlayed();
        var pve = GameInfoProxy.Instance.PVEInfo;
        (pve.EnemyNum, pve.KillNumber, pve.HeadKillNumber) = (12, 12, 4);
        var page = new SettlementPageData();
        SettlementPanelMediator.Evaluate(page);
        var level = page.LevelData;
        Assert.Equal((320, 180, 100, 1000, 3, 20),
            (level.GetKillCoinNum, level.GetHeadKillCoinNum, level.GetTimeCoinNum, level.GetWinCoinNum, level.GetStartNum, level.GetFragmentNumber));

        // Cleared again, slowly and with just the head shots asked: two stars and no fragments, and the level keeps its three.
        (pve.HeadKillNumber, pve.ClearanceTime) = (3, 90);
        var again = new SettlementPageData();
        SettlementPanelMediator.Evaluate(again);
        Assert.Equal((3, 2, 0), (again.LevelData.HeadKillTarget, again.LevelData.GetStartNum, again.LevelData.GetFragmentNumber));
        Assert.Equal(3, PVELevelProxy.Instance.LeveList[pve.CurrentLevelId - 1].StarCnt);
    }

    /// <summary>
    /// The minute is one bound for the time's coins, the time's row and its star: a clear on its last second meets it
    /// for all three, a second later for none.
    /// </summary>
    [Theory]
    [InlineData(59, 100, 3)]
    [InlineData(60, 100, 3)]
    [InlineData(61, 0, 2)]
    public void A_clear_on_the_minutes_bound_is_paid_shown_and_starred_alike(int seconds, int timeCoins, int stars)
    {
        ToHome();
        MissionPlayed();
        var pve = GameInfoProxy.Instance.PVEInfo;
        (pve.EnemyNum, pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime) = (12, 12, 4, seconds);
        var coins = Player.CurCoin;
        OpenResults();
        var results = PanelOf<SettlementPanel>();
        Seconds(12);

        var level = results.mediator!.PageData.LevelData;
        Assert.Equal((timeCoins, stars), (level.GetTimeCoinNum, level.GetStartNum));
        Assert.Equal((timeCoins > 0, $"{timeCoins}"), (!results.ImgClearanceHide.Active, results.TxtTimeCoin.Text));
        Assert.Equal(results.TxtTotalCoin.Text, $"{Player.CurCoin - coins}");
    }

    [Fact]
    public void A_sniper_level_pays_for_its_kills_shows_the_player_alone_moves_its_chapter_on_and_plays_it_again()
    {
        ToHome();
        var info = GameInfoProxy.Instance;
        info.GameMode = GameManager.Instance.CurGameMode = GameMode.MountainSniper;
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToMountainSnipe);
        (info.MountainSnipeInfo.KillNumber, info.MountainSnipeInfo.IsClearance) = (3, true);
        var campaign = MixPVEProxy.Instance.GetCurSelectedLevel();
        var mvps = PVPMapProxy.Instance.FndCurMap().MVPCnt;
        var coins = Player.CurCoin;
        OpenResults();
        Seconds(1);

        var page = PanelOf<PVPSettleMentPanel>().mediator!.PageData;
        Assert.Equal(coins + 300, Player.CurCoin);
        Assert.Equal([page.PlayerPVPData], page.BlueCampList.Concat(page.RedCampList));
        Assert.True(page.PlayerPVPData.IsWin);
        Assert.Equal(1, MountainSnipeChapterProxy.Instance.GetLastChapter().LastLevelId);
        Assert.Equal((0, campaign.LeveId, mvps), (campaign.PassLevelCnt, Player.CurPVELevelId, PVPMapProxy.Instance.FndCurMap().MVPCnt));

        Click("BtnRestart");
        Seconds(0.5f);
        Assert.Equal(UIController.SceneOrFallback(MountainSnipeChapterProxy.Instance.GetLastChapter().MapName), Run.Scenes.Loading?.Name);
    }

    /// <summary>
    /// A match of two camps names them over their columns with their totals; a free-for-all ranks all ten as one list
    /// down the first column and on down the second, and a sniper level shows the player alone, each under the mode's
    /// name with no camp's total.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Team, "Police", "Terrorists", true)]
    [InlineData(GameMode.Personal, "Free-for-All", "", false)]
    [InlineData(GameMode.MountainSniper, "Mountain Sniper", "", false)]
    public void The_results_show_the_camps_that_the_match_had_and_no_other(GameMode mode, string left, string right, bool totals)
    {
        ToHome();
        var info = GameInfoProxy.Instance;
        info.GameMode = GameManager.Instance.CurGameMode = mode;
        if (mode == GameMode.MountainSniper)
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToMountainSnipe);
        }
        else
        {
            info.GameModeToPVPAndCreatePVP();
            foreach (var (bot, index) in info.PVPInfo.AIList.Select((bot, index) => (bot, index)))
            {
                bot.KillNumber = (index * 7 % 10) + 1;
            }

            info.PVPInfo.PlayerInfo.KillNumber = 6;
        }

        OpenResults();

        var view = PanelOf<PVPSettleMentPanel>().AllPlayerView;
        Assert.Equal((left, right), (view.TxtBlueCamp.Text, view.TxtRedCamp.Text));
        Assert.Equal((totals, totals), (view.AllBlueCampKillNumText.Active, view.AllRedCampKillNumText.Active));
        if (mode == GameMode.Personal)
        {
            var page = PanelOf<PVPSettleMentPanel>().mediator!.PageData;
            var ranking = page.BlueCampList.Concat(page.RedCampList).ToList();
            Assert.Equal(ranking.Select(row => row.KillNumber).OrderDescending(), ranking.Select(row => row.KillNumber));
            Assert.Equal(Enumerable.Range(0, 10), ranking.Select(row => row.TeamOrder));
        }
    }

    [Fact]
    public void The_zombie_results_rank_every_row_by_kills_grant_the_coins_and_stop_their_entrance_when_hidden()
    {
        ToHome();
        // Set by the side choice before a zombie match; the next mission's results must not read it.
        GameManager.ReLoadPve = true;
        var info = GameInfoProxy.Instance;
        info.GameMode = GameManager.Instance.CurGameMode = GameMode.Zombie;
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToZombieAndCreateZombie);
        foreach (var (bot, index) in info.PVPInfo.AIList.Select((bot, index) => (bot, index)))
        {
            bot.KillNumber = index % 4;
        }

        (info.PVPInfo.PlayerInfo.KillNumber, info.PVPInfo.PlayerInfo.IsWin) = (5, true);
        var coins = Player.CurCoin;
        OpenResults();
        var results = PanelOf<ZombieSettleMentPanel>();
        var page = results.mediator!.PageData;
        Assert.False(GameManager.ReLoadPve);
        Assert.Equal(coins + 500, Player.CurCoin);
        Assert.Equal(1, page.PlayerPVPData.TeamOrder);
        var rows = page.BlueCampList.Concat(page.RedCampList).ToList();
        Assert.Equal(Enumerable.Range(1, 10), rows.Select(row => row.TeamOrder).Order());
        var kills = rows.OrderBy(row => row.TeamOrder).Select(row => row.KillNumber).ToList();
        Assert.Equal(kills.OrderDescending(), kills);

        Until(() => results.AllPlayerView.Active, withinSeconds: 2);
        Frames(3);
        results.Hide();
        var resting = results.AllPlayerView.BlueCampRoot.Offset;
        Seconds(1);
        Assert.Equal(resting, results.AllPlayerView.BlueCampRoot.Offset);
        Assert.False(resting == Vector2.Zero);
    }

    /// <summary>
    /// A results screen lies over the world where the match ended, under no more than a thin veil: a text set on no
    /// surface of its own has a rim, or it reads only as well as the world behind it allows, and dense characters, as
    /// "評分" over a grey wall, not at all.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Mission)]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Zombie)]
    public void Each_text_of_a_results_screen_that_lies_on_the_world_has_a_rim(GameMode mode)
    {
        ToHome();
        if (mode == GameMode.Mission)
        {
            MissionPlayed();
        }
        else
        {
            var info = GameInfoProxy.Instance;
            info.GameMode = GameManager.Instance.CurGameMode = mode;
            CommandDispatcher.Instance.Dispatch(mode == GameMode.Zombie ? CmdEnum.GameInfoGameModeToZombieAndCreateZombie : CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
            info.PVPInfo.PlayerInfo.IsWin = true;
        }

        OpenResults();
        Seconds(8);
        Panel results = mode switch
        {
            GameMode.Mission => PanelOf<SettlementPanel>(),
            GameMode.Zombie => PanelOf<ZombieSettleMentPanel>(),
            _ => PanelOf<PVPSettleMentPanel>(),
        };
        var bare = Run.Canvas.Review().Shown.Select(shown => shown.Label)
            .Where(label => label.Owner.IsWithin(results.Owner) && label.Style is { Outline: 0, Shadow: false } && !OnASurface(label, results))
            .Select(label => $"\"{label.Text}\" at {label.Owner.Path}").ToList();
        Assert.True(bare.Count == 0, $"Set on the world with no rim: {string.Join(", ", bare)}");
    }

    /// <summary>Whether something solid of its window lies under the widget: a card, a tile, a button's face.</summary>
    private static bool OnASurface(Widget widget, Panel panel)
    {
        for (var above = widget.Parent; above is not null && above.Owner.IsWithin(panel.Owner); above = above.Parent)
        {
            if (above is Picture { Sprite.IsBlank: false, Colour.A: >= 0.9f } and not Modal)
            {
                return true;
            }
        }

        return false;
    }
}
