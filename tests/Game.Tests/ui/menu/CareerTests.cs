namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// A player's career in one save, played through the game's own results, pages and buttons: the campaign in order,
/// every mission won, the arsenal bought and upgraded to the top with what play pays, both camps built, the lottery
/// drawn and the sign-in signed day after day. Each step checks that the road goes on (the next level open and
/// current, a map open once the campaign reaches it, a box offered once its stars are there) and that what the screen
/// said it paid is what the save gained; at each road's end its page is opened again and must offer nothing that
/// cannot be had.
/// </summary>
public sealed class CareerTests : MenuTest
{
    /// <summary>What a won campaign level's match scores: enough kills and head shots for all three stars.</summary>
    private const int Kills = 6, HeadShots = 3;

    /// <summary>Each round of the mission map's three boxes asks for this many stars more than the last.</summary>
    private const int StarsPerBoxRound = 90;

    private readonly List<string> wrong = [];

    [Fact]
    public void A_career_played_to_the_end_of_every_road_never_stalls_and_every_total_agrees()
    {
        ToHome();
        PlayTheCampaign();
        WinEveryMission();
        FillTheArsenal();
        BuildBothCamps();
        DrawTheLottery();
        OpenTheChapterBoxes();
        WinEveryMapsBox();
        SignInForThreeWeeks();
        PlayBothSniperChapters();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        EveryPageAtTheEnd();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Every campaign level in turn, each won with all its stars, then the campaign page's chapter boxes.</summary>
    private void PlayTheCampaign()
    {
        var levels = MixPVEProxy.Instance.LeveList;
        foreach (var level in levels)
        {
            Expect(Player.CurPVELevelId == level.LeveId && level.Unlocked, $"campaign level {level.LeveId} is not the one open to play");
            var before = Holdings.Now();
            var shown = BotLevelResults(level.GameMode);
            Expect((Holdings.Now() - before).Equals(shown), $"campaign level {level.LeveId}'s results showed {shown}, the save gained {Holdings.Now() - before}");
            Expect(level.PassLevelCnt == 1 && level.StarCnt == 3, $"campaign level {level.LeveId} won with every star is kept as {level.PassLevelCnt} clears, {level.StarCnt} stars");
            foreach (var map in (IEnumerable<MapModel>)[.. PVPMapProxy.Instance.MapList, .. ZombieMapProxy.Instance.MapList])
            {
                Expect(map.Unlocked == (map.MapUnlockLevel <= Math.Max(level.LeveId + 1, 2) || map.Unlocked),
                    $"the map {map.MapName}, opened by level {map.MapUnlockLevel}, is locked after level {level.LeveId}");
            }
        }

        Expect(Player.PVEUnLockMaxLevelId == levels.Count, $"the campaign ends with level {Player.PVEUnLockMaxLevelId} the highest open");
    }

    /// <summary>Every mission in turn, each won in time with its head shots, its coins and the star boxes taken on the map.</summary>
    private void WinEveryMission()
    {
        var missions = PVELevelProxy.Instance.LeveList;
        foreach (var mission in missions)
        {
            BackHome();
            CommandDispatcher.Instance.Dispatch(CmdEnum.PVESwitchLevel, mission.LeveId);
            GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = GameMode.Mission;
            CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVEAndCreatePVE);
            var pve = GameInfoProxy.Instance.PVEInfo;
            (pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance) = (pve.EnemyNum, pve.EnemyNum, 45, true);
            var before = Player.CurCoin;
            Run.Panels.Open<ADX5RewardPanel>();
            Frames(2);
            Run.Panels.Close<RatePanel>();
            var results = PanelOf<SettlementPanel>();
            Until(() =>
            {
                SkipAd();
                return results.BtnNextRoot.Active || results.BtnNextRootAd.Active;
            });
            if (!results.BtnNextRoot.Active)
            {
                // The fragments that complete the weapon come with an ad, which this player watches.
                Seconds(1);
                Click(results.BtnNextAd);
                Until(() => results.BtnNextRoot.Active && StandIns.Ads.Showing is null);
                Run.Panels.Find<GetNewWeaponPanel>()?.Close();
            }

            Settle();
            var shown = CountIn(results.TxtTotalCoin.Text);
            Expect(Player.CurCoin - before == shown, $"mission {mission.LeveId}'s results showed {shown} coins, the save gained {Player.CurCoin - before}");
            Expect(mission.StarCnt == 3 && mission.PassLevelCnt == 1, $"mission {mission.LeveId} won with every star is kept as {mission.PassLevelCnt} clears, {mission.StarCnt} stars");
            if (mission.LeveId % 15 == 0 || mission.LeveId == missions.Count)
            {
                TakeTheMissionMap();
            }
        }
    }

    /// <summary>Opens the mission map and takes what it offers: every passed fifth level's coins and each box its stars open.</summary>
    private void TakeTheMissionMap()
    {
        BackHome();
        var panel = Run.Panels.Open<PVEPanel>();
        Seconds(2);
        TakeDueCoins(panel);

        // A box opened starts a new round once all three are, which the map sets out when it is built again.
        for (var opened = true; opened;)
        {
            opened = false;
            foreach (var box in (PVEGiftBox[])[panel.IronGiftBox, panel.SilverGiftBox, panel.GoldGiftBox])
            {
                if (box.Active && box.BoxBtn.Usable)
                {
                    var before = Holdings.Now();
                    Click(box.BoxBtn);
                    var said = ReadThePopUp();
                    Expect((Holdings.Now() - before).Equals(said), $"the mission map's {box.boxData?.GiftBoxEnum} box said {said}, the save gained {Holdings.Now() - before}");
                    opened = true;
                }
            }

            if (opened)
            {
                BackHome();
                panel = Run.Panels.Open<PVEPanel>();
                Seconds(2);
            }
        }

        var stars = PVELevelProxy.Instance.LeveList.Sum(level => level.StarCnt);
        Expect(Player.PVEGiftBoxObtainRound == stars / StarsPerBoxRound, $"{stars} stars have opened {Player.PVEGiftBoxObtainRound} rounds of the mission map's boxes");
        foreach (var box in (PVEGiftBox[])[panel.IronGiftBox, panel.SilverGiftBox, panel.GoldGiftBox])
        {
            Expect(box.boxData is { } data && (data.IsOpened || data.OpenStarCnt > stars), $"the mission map's {box.boxData?.GiftBoxEnum} box, for {box.boxData?.OpenStarCnt} stars, stays closed at {stars} stars");
        }

        BackHome();
    }

    /// <summary>Pages through the map from its first page and takes the coins of every passed level that has them.</summary>
    private void TakeDueCoins(PVEPanel panel)
    {
        while (panel.CurPage > 0)
        {
            Click(panel.BtnLast);
            Settle();
        }

        while (true)
        {
            var onPage = panel.Owner.AllInTree<PVELevelButton>(activeOnly: true)
                .Where(button => button.levelData is { CoinDue: true } level && (level.LevelId - 1) / PVEPanel.LevelsPerPage == panel.CurPage);
            foreach (var button in onPage.ToList())
            {
                // The highest open level's coin does not take a tap of its own, but the level does.
                if ((CanClick(button.RewardCoinRoot) ? button.RewardCoinRoot : CanClick(button.SwitchBtn) ? button.SwitchBtn : null) is { } tap)
                {
                    var before = Holdings.Now();
                    var said = Holdings.Of("coins", CountIn(button.CoinText.Text));
                    Click(tap);
                    Settle();
                    Expect((Holdings.Now() - before).Equals(said), $"mission {button.levelData!.LevelId}'s coins said {said}, the save gained {Holdings.Now() - before}");
                }
            }

            if (panel.CurPage == panel.PageCount - 1)
            {
                break;
            }

            Click(panel.BtnNext);
            Settle();
        }

        foreach (var level in PVELevelProxy.Instance.LeveList.Where(level => level is { IsReceiveCoin: false, PassLevelCnt: > 0 }))
        {
            Expect(false, $"mission {level.LeveId}'s {level.CoinCnt} coins cannot be taken on the map");
        }
    }

    /// <summary>
    /// Buys every weapon that coins buy and upgrades every one owned to the top in the arsenal, playing missions again
    /// for the coins whenever they fall short, and fails where what play pays cannot get there.
    /// </summary>
    private void FillTheArsenal()
    {
        const int MostReplays = 3000;
        var replays = 0;
        while (NextPurchase() is { } purchase)
        {
            while (Player.CurCoin < purchase.Price && replays < MostReplays)
            {
                ReplayMission();
                replays++;
            }

            if (replays >= MostReplays)
            {
                wrong.Add($"{MostReplays} missions played again did not pay for {purchase.What}");
                return;
            }

            BackHome();
            var panel = Run.Panels.Open<WeaponPanel>();
            Seconds(1.5f);
            var page = panel.mediator!.PageData;
            var item = page.WeaponItemDic[purchase.Id];
            panel.SwitchSelectWeaponType(page.TypeOf(item.WeaponType)!);
            panel.SwitchSelectWeapon(item);
            Seconds(0.5f);
            var before = Holdings.Now();
            var parameter = panel.WeaponParameter;
            var (button, price, got) = item.UnLocked
                ? (parameter.UpGradeBtn, parameter.UpGradeGoldCntText, Holdings.Of($"{item.WeaponEnum} level", 1))
                : (parameter.BuyGoldBtn, parameter.BuyGoldCntText, Holdings.Owned(item.WeaponEnum));
            var said = Holdings.Of("coins", -CountIn(price.Text)) + got;
            Expect(button.Owner.IsActive && button.Usable, $"the arsenal offers no way to {purchase.What}");
            Click(button);
            Seconds(2);
            Run.Panels.Find<GetNewWeaponPanel>()?.Close();
            Expect((Holdings.Now() - before).Equals(said), $"{purchase.What} said {said}, the save gained {Holdings.Now() - before}");
        }
    }

    /// <summary>Both camps built up building by building from the home screen, the coins played for as they fall short.</summary>
    private void BuildBothCamps()
    {
        var camps = CampsiteProxy.Instance.CampsiteList;
        foreach (var camp in camps)
        {
            BackHome();
            if (camp.ID != CampsiteProxy.Instance.CurSceneId)
            {
                Click(camp.ID == 0 ? PanelOf<HomePanel>().BtnSwitchMap0 : PanelOf<HomePanel>().BtnSwitchMap1);
                Until(() => CampsiteController.Instance is { } built && Run.Scenes.Loading is null && CampsiteProxy.Instance.CurSceneId == camp.ID && IsShown<HomePanel>());
                Seconds(1);
            }

            Expect(CampsiteProxy.Instance.CurSceneId == camp.ID, $"camp {camp.ID} cannot be entered");
            foreach (var building in camp.BuildingList)
            {
                while (Player.CurCoin < building.UnlockNeedCoin)
                {
                    ReplayMission();
                }

                BackHome();
                var slot = CampsiteController.Instance!.PurchaseAreasList[building.ID];
                if (!PanelOf<HomePanel>().BuildingDic.TryGetValue(slot.UIPoint, out var overlay))
                {
                    wrong.Add($"camp {camp.ID}'s building {building.ID} is not offered for sale");
                    return;
                }

                var coins = Player.CurCoin;
                var said = CountIn(overlay.TxtCoin.Text);
                Click(overlay.Button);
                Until(() => building.Unlock, withinSeconds: 10);
                Seconds(1);
                Expect(coins - Player.CurCoin == said && said == building.UnlockNeedCoin,
                    $"camp {camp.ID}'s building {building.ID} said {said} coins and took {coins - Player.CurCoin}");
            }

            Expect(camp.FullUnlock() && PanelOf<HomePanel>().BuildingDic.Count == 0, $"camp {camp.ID} built whole still offers a building");
        }
    }

    /// <summary>
    /// Draws the lottery day after day, opening its boxes as the draws reach them, until every weapon that fragments
    /// complete is whole, and then a day more: past that, fragments come as coins.
    /// </summary>
    private void DrawTheLottery()
    {
        const int MostDays = 60;
        for (var day = 0; day < MostDays && WeaponProxy.Instance.IsExistFragmentLockedWeapon(); day++)
        {
            DrawADay();
            WallClock.Advance(TimeSpan.FromDays(1));
        }

        Expect(!WeaponProxy.Instance.IsExistFragmentLockedWeapon(), $"{MostDays} days of the lottery leave weapons that fragments complete locked");
        DrawADay();
    }

    /// <summary>Fifteen draws, each paid with coins and each checked against what its reels and pop-up said.</summary>
    private void DrawADay()
    {
        BackHome();
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(2);
        for (var draw = 0; draw < 15; draw++)
        {
            while (Player.CurCoin < LotteryPageData.DrawPrice)
            {
                ReplayMission();
                BackHome();
                panel = Run.Panels.Open<LotteryPanel>();
                Seconds(2);
            }

            var before = Holdings.Now();
            var said = Holdings.Of("coins", -CountIn(panel.LotteryCoinBtnText.Text));
            var drawsShown = CountIn(panel.GiftBoxLotteryCntText.Text);
            Click(panel.LotteryCoinBtn);
            Until(() => panel.MaskPanelImg.Active);
            var won = Holdings.None;
            while (panel.MaskPanelImg.Active && !IsShown<GiftBoxObtainItemsPanel>())
            {
                Frames();
                if (panel.LotteryCoinRoot.Active && won.Equals(Holdings.None))
                {
                    won = Holdings.Of("coins", CountIn(panel.LotteryCoinCntText.Text));
                }
            }

            if (IsShown<GiftBoxObtainItemsPanel>())
            {
                won = ReadThePopUp();
            }

            Settle();
            said += Holdings.Of("lottery draws", CountIn(panel.GiftBoxLotteryCntText.Text) - drawsShown);
            Expect((Holdings.Now() - before).Equals(said + won), $"a draw said {said + won}, the save gained {Holdings.Now() - before}");
        }

        foreach (var box in (LotteryGiftBox[])[panel.GiftBoxOne, panel.GiftBoxTwo, panel.GiftBoxThree])
        {
            if (CanClick(box.BoxBtn))
            {
                var before = Holdings.Now();
                Click(box.BoxBtn);
                var said = ReadThePopUp();
                Expect((Holdings.Now() - before).Equals(said), $"a lottery box said {said}, the save gained {Holdings.Now() - before}");
            }
        }

        Expect(!LotteryGiftBoxModelProxy.Instance.CheckGiftBoxEnableOpen(), "a day of fifteen draws leaves a lottery box unopened");
    }

    /// <summary>Every box of every chapter on the campaign page, each chapter opened as its icon opens it.</summary>
    private void OpenTheChapterBoxes()
    {
        BackHome();
        Click("MainBtn");
        Settle();
        var page = PanelOf<MixPVEPanel>();
        foreach (var chapter in page.ChapterList)
        {
            page.OpenChapter(chapter.ChapterID);
            Settle();
            if (!CanClick(chapter.IronGiftBox))
            {
                // The chapter that holds the level selected opens on that level: its card lies back along the list.
                for (var step = 0; step < 100 && !CanClick(chapter.IronGiftBox) && page.SvChapter.Position > 0; step++)
                {
                    page.SvChapter.Position -= 200;
                    Settle();
                }
            }

            foreach (var box in (Button[])[chapter.IronGiftBox, chapter.SilverGiftBox, chapter.GoldGiftBox])
            {
                if (!CanClick(box))
                {
                    wrong.Add($"chapter {chapter.ChapterID}'s {box.Name} cannot be opened with every star of the chapter won");
                    continue;
                }

                var before = Holdings.Now();
                Click(box);
                var said = ReadThePopUp();
                Expect((Holdings.Now() - before).Equals(said), $"chapter {chapter.ChapterID}'s {box.Name} said {said}, the save gained {Holdings.Now() - before}");
            }
        }

        BackHome();
    }

    /// <summary>Team matches on each team map, each won as its best player, until the map's box opens.</summary>
    private void WinEveryMapsBox()
    {
        foreach (var map in PVPMapProxy.Instance.MapList.Where(map => map.GiftBox is not null))
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.PVPSwitchMap, map.MapId);
            for (var match = 0; match < map.MVPTopCnt; match++)
            {
                BotLevelResults(GameMode.Team);
            }

            BackHome();
            var panel = Run.Panels.Open<PVPPanel>();
            Seconds(1.5f);
            var card = panel.Owner.AllInTree<SwitchMapButton>(activeOnly: true).First(card => card.mapData?.MapId == map.MapId);
            Expect(card.ProgressText.Text.Contains($"{map.MVPCnt}", StringComparison.Ordinal), $"the map {map.MapName}'s card reads {card.ProgressText.Text} after {map.MVPCnt} MVPs");
            // The row of cards goes on to the right as a drag takes it.
            for (var step = 0; step < 20 && !CanClick(card.GiftBoxBtn) && panel.MapSV.Share < 1; step++)
            {
                panel.MapSV.Position += 200;
                Settle();
            }

            if (!CanClick(card.GiftBoxBtn))
            {
                wrong.Add($"the map {map.MapName}'s box cannot be opened after {map.MVPCnt} MVPs of {map.MVPTopCnt}");
                continue;
            }

            var before = Holdings.Now();
            Click(card.GiftBoxBtn);
            var said = ReadThePopUp();
            Expect((Holdings.Now() - before).Equals(said), $"the map {map.MapName}'s box said {said}, the save gained {Holdings.Now() - before}");
        }
    }

    /// <summary>Three rounds of the sign-in, a day at a time, each day's rewards checked against its pop-up.</summary>
    private void SignInForThreeWeeks()
    {
        for (var day = 0; day < 3 * PlayerModel.DaysPerSignRound; day++)
        {
            WallClock.Advance(TimeSpan.FromDays(1));
            BackHome();
            var signed = Player.DailyRewardSignDays % PlayerModel.DaysPerSignRound;
            ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenDailyRewardPanel);
            Seconds(1.5f);
            var panel = PanelOf<DailyRewardPanel>();
            if (!CanClick(panel.ObtainRewardBtn))
            {
                wrong.Add($"day {day + 1} of signing in offers nothing to sign");
                continue;
            }

            var before = Holdings.Now();
            Click(panel.ObtainRewardBtn);
            Seconds(1);
            var said = IsShown<GiftBoxObtainItemsPanel>() ? ReadThePopUp() : Holdings.None;
            Run.Panels.Find<GetNewWeaponPanel>()?.Close();
            Expect(!(Holdings.Now() - before).Equals(Holdings.None) && (Holdings.Now() - before).Equals(said),
                $"day {day + 1} of signing in said {said}, the save gained {Holdings.Now() - before}");
            Expect(Player.DailyRewardSignDays == signed + 1, $"day {day + 1} of signing in counts {Player.DailyRewardSignDays} days signed");
        }

        Expect(Player.DailyRewardSignRoundNumber == 3, $"three weeks of signing in count {Player.DailyRewardSignRoundNumber} rounds");
    }

    /// <summary>
    /// Twenty levels of each sniper chapter won and every fifth lost on the way: the chapter's page must stand on the
    /// level after the last one won, with those before it passed and none after.
    /// </summary>
    private void PlayBothSniperChapters()
    {
        const int Won = 20;
        var chapters = MountainSnipeChapterProxy.Instance;
        foreach (var chapter in chapters.ChapterList)
        {
            chapters.LastChapterId = chapter.Id;
            for (var played = 0; chapter.LastLevelId < Won; played++)
            {
                var level = chapter.LastLevelId;
                var cleared = played % 5 != 4;
                BackHome();
                GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = GameMode.MountainSniper;
                CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToMountainSnipe);
                (GameInfoProxy.Instance.MountainSnipeInfo.KillNumber, GameInfoProxy.Instance.MountainSnipeInfo.IsClearance) = (cleared ? 3 : 1, cleared);
                Run.Panels.Open<ADX5RewardPanel>();
                Frames(2);
                Run.Panels.Close<RatePanel>();
                Settle();
                Expect(chapter.LastLevelId == level + (cleared ? 1 : 0),
                    $"sniper chapter {chapter.Id}'s level {level + 1}, {(cleared ? "won" : "lost")}, leaves the chapter on level {chapter.LastLevelId + 1}");
            }

            BackHome();
            var page = Run.Panels.Open<MountainSnipePanel>();
            Seconds(1);
            var levels = page.LevelUIList;
            Expect(levels.Count(level => level.ImgPass.Active) == Won && levels.FindIndex(level => level.ImgSelected.Active) == Won,
                $"sniper chapter {chapter.Id}'s page, {Won} levels won, marks {levels.Count(level => level.ImgPass.Active)} passed and level {levels.FindIndex(level => level.ImgSelected.Active) + 1} to play");
        }
    }

    /// <summary>
    /// The pages of a player who has it all, opened as the player opens them: none may fault, and none may offer
    /// something that there is no more of.
    /// </summary>
    private void EveryPageAtTheEnd()
    {
        BackHome();
        OverEveryArsenalWeapon((arsenal, item) =>
        {
            var parameter = arsenal.WeaponParameter;
            Expect(!parameter.BuyGoldBtn.Owner.IsActive && !parameter.UpGradeBtn.Owner.IsActive && !arsenal.AdTryBtn.Owner.IsActive && parameter.ImgLvMax.Owner.IsActive,
                $"the arsenal still offers {item.DisplayName} for sale, an upgrade or a try, or does not show it at the top level");
        });
        BackHome();
        var map = Run.Panels.Open<PVEPanel>();
        Seconds(2);
        Expect(map.WeaponNotRoot.Active && !map.WeaponExistRoot.Active, "the mission map still shows a weapon to collect fragments for");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Reads the reward pop-up that is up, as the player reads it, confirms it and tells what it showed.</summary>
    private Holdings ReadThePopUp()
    {
        Until(() => IsShown<GiftBoxObtainItemsPanel>() && PanelOf<GiftBoxObtainItemsPanel>().ConfirmBtn.Usable);
        var popUp = PanelOf<GiftBoxObtainItemsPanel>();
        var shown = PaidAsShownTests.ShownIn(popUp);
        Click(popUp.ConfirmBtn);
        Settle();
        return shown;
    }

    /// <summary>The cheapest step left: a weapon to buy, or an upgrade of a weapon owned below the top.</summary>
    private static (int Id, int Price, string What)? NextPurchase()
    {
        var steps = WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType != WeaponType.Prop).Select(weapon => weapon switch
        {
            { UnLocked: false } when weapon.ApproachEnumList.Contains(ApproachEnum.Gold) => (weapon.Id, weapon.Price, $"buy {weapon.Name}"),
            { UnLocked: true, Lv: < WeaponParameter.MaxLevel } => (weapon.Id, new WeaponItemData { Lv = weapon.Lv }.UpGradePrice(), $"upgrade {weapon.Name} from level {weapon.Lv}"),
            _ => ((int, int, string)?)null,
        }).OfType<(int Id, int Price, string What)>();
        return steps.Any() ? steps.MinBy(step => step.Price) : null;
    }

    /// <summary>Plays the last mission again, won, and leaves its results.</summary>
    private void ReplayMission()
    {
        BackHome();
        GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = GameMode.Mission;
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVEAndCreatePVE);
        var pve = GameInfoProxy.Instance.PVEInfo;
        (pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance) = (pve.EnemyNum, pve.EnemyNum, 45, true);
        Run.Panels.Open<ADX5RewardPanel>();
        Frames(2);
        Run.Panels.Close<RatePanel>();
    }

    /// <summary>Ends a match of the current campaign level, won with every star, and reads the coins its results show.</summary>
    private Holdings BotLevelResults(GameMode mode)
    {
        BackHome();
        GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = mode;
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        var roster = GameInfoProxy.Instance.PVPInfo;
        roster.PlayerInfo.IsWin = GameInfoProxy.Instance.PVEInfo.IsClearance = true;
        foreach (var fighter in roster.PVPList)
        {
            fighter.KillNumber = fighter.Camp == roster.PlayerInfo.Camp ? 1 : 0;
        }

        (roster.PlayerInfo.KillNumber, roster.PlayerInfo.HeadKillNumber) = (Kills, HeadShots);
        Run.Panels.Open<ADX5RewardPanel>();
        Frames(2);
        Run.Panels.Close<RatePanel>();
        Settle();
        return Holdings.Of("coins", CountIn(PanelOf<PVPSettleMentPanel>().AllPlayerView.TxtGetCoin.Text));
    }

    /// <summary>Closes whatever is open over the home screen and its top bar, as the way home does.</summary>
    private void BackHome()
    {
        Run.Panels.CloseAll();
        UIController.OpenHome();
        Frames(2);
    }

    private void Expect(bool holds, string fault)
    {
        if (!holds && wrong.Count < 40)
        {
            wrong.Add(fault);
        }
    }

    private static int CountIn(string text) => PaidAsShownTests.CountIn(text);
}
