namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every level played from its own row of the level table, as a player starts it. A campaign level from the campaign
/// page: the card names its level and map and asks for kills and head shots, the match is the row's mode on the row's
/// map with that mode's crowd, and a match that meets exactly what the card asked, and no more, earns every star and
/// the coins the card names and opens the next level, which the page then offers; one short of a target costs its star, and a loss keeps none. A
/// mission from the mission map: its card asks for the row's kills, the match on the row's map sends that many, and
/// meeting the card earns every star, the next mission and the fifth missions' coins, while a head shot short of it
/// or a second past it costs that star. A sniper chapter from its page:
/// the level its grid marks is the one played, and only a win moves the chapter on.
/// </summary>
public sealed class LevelRowsTests : MenuTest
{
    /// <summary>What each mode's match is: the bots' weapons as they come in, and whether they fight in two camps.</summary>
    private static readonly Dictionary<GameMode, (NpcWeapon[] Weapons, bool Camps)> Crowds = new()
    {
        [GameMode.Team] = ([NpcWeapon.AKMS, NpcWeapon.AWM, NpcWeapon.M9], true),
        [GameMode.Annihilate] = ([NpcWeapon.Dagger], true),
        [GameMode.Knife] = ([NpcWeapon.Dagger, NpcWeapon.Katana], true),
        [GameMode.Sniper] = ([NpcWeapon.AWM], true),
        [GameMode.Personal] = ([NpcWeapon.AKMS, NpcWeapon.AWM, NpcWeapon.M9], false),
    };

    private static string PlayerName => Player.CurName;

    [Fact]
    public void Every_campaign_level_plays_as_its_row_says_and_the_card_asks_for_what_its_stars_pay()
    {
        ToHome();
        var levels = MixPVEProxy.Instance.LeveList;
        List<string> wrong = [];
        foreach (var level in levels)
        {
            var card = StartFromTheCampaignPage();
            if (Player.CurPVELevelId != level.LeveId)
            {
                wrong.Add($"level {level.LeveId}: the page started level {Player.CurPVELevelId}");
                break;
            }

            wrong.AddRange(DiffersFromItsRow(level, card).Select(fault => $"level {level.LeveId}: {fault}"));
            Play(card.Kills, card.Headshots, won: true);
            HomeFromResults();
            if (ADX5RewardPanel.GetCoin != card.Reward)
            {
                wrong.Add($"level {level.LeveId}: won with the card's {card.Kills} kills, it paid {ADX5RewardPanel.GetCoin} coins of the card's {card.Reward}");
            }

            if ((level.StarCnt, level.PassLevelCnt) != (3, 1))
            {
                wrong.Add($"level {level.LeveId}: won with the card's {card.Kills} kills and {card.Headshots} head shots, kept as {level.StarCnt} stars and {level.PassLevelCnt} clears");
            }

            var next = levels.ElementAtOrDefault(level.LeveId);
            if (next is { Unlocked: false })
            {
                wrong.Add($"level {level.LeveId}: won, and level {next.LeveId} is still locked");
            }

            if (next is not null && levels.Skip(next.LeveId).FirstOrDefault(later => later.Unlocked) is { } beyond)
            {
                wrong.Add($"level {level.LeveId}: won, and it opened level {beyond.LeveId} as well");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Each target of the card is what earns its star: one short of it costs that star, and a loss keeps none.</summary>
    [Theory]
    [InlineData(1, -1, 0, true, 2)]
    [InlineData(2, 0, -1, true, 2)]
    [InlineData(3, -1, -1, true, 1)]
    [InlineData(4, 0, 0, false, 0)]
    [InlineData(5, -6, -3, true, 1)]
    public void A_target_missed_by_one_costs_its_star_and_a_loss_opens_nothing(int levelId, int fewerKills, int fewerHeads, bool won, int stars)
    {
        ToHome();
        var level = MixPVEProxy.Instance.LeveList[levelId - 1];
        foreach (var before in MixPVEProxy.Instance.LeveList.Take(levelId))
        {
            before.Unlocked = true;
        }

        var card = StartFromTheCampaignPage();
        Assert.Equal(levelId, Player.CurPVELevelId);
        Play(card.Kills + fewerKills, card.Headshots + fewerHeads, won);
        HomeFromResults();

        var next = MixPVEProxy.Instance.LeveList[levelId];
        Assert.Equal((stars, won ? 1 : 0, won), (level.StarCnt, level.PassLevelCnt, next.Unlocked));
        Assert.Equal(won ? levelId + 1 : levelId, Player.CurPVELevelId);
    }

    [Fact]
    public void Every_mission_plays_as_its_row_says_and_its_map_card_asks_for_what_its_stars_pay()
    {
        ToHome();
        var missions = PVELevelProxy.Instance.LeveList;
        var table = new LevelDataData();
        List<string> wrong = [];
        foreach (var mission in missions)
        {
            var card = StartFromTheMissionMap();
            var row = mission.Id.ToString();
            var (map, enemies) = (table.GetMap(row), table.GetEnemyNum(row));
            var manager = GameManager.Instance.NpcManager as PveNpcManager;
            var seen = $"mission {Player.CurPVELevelId} ({GameInfoProxy.Instance.PVEInfo.CurrentLevelId}) of {manager?.NeedKillNum} kills, {GameManager.Instance.CurGameMode} on {Run.Scenes.ActiveName}";
            if (seen != $"mission {mission.LeveId} ({mission.LeveId}) of {enemies} kills, {GameMode.Mission} on {map}")
            {
                wrong.Add($"mission {mission.LeveId} of {enemies} kills on {map} plays {seen}");
                break;
            }

            if (card.Kills != enemies)
            {
                wrong.Add($"mission {mission.LeveId}: its card asks for {card.Kills} kills of {enemies}");
            }

            var (kills, heads, seconds) = PlayTheMission(card.Headshots, card.Seconds);
            // A weapon whose last fragments the mission pays comes with an ad; this player goes on without it.
            Until(() =>
            {
                SkipAd();
                Run.Panels.Close<RatePanel>();
                return CanClick("SettlementPanel/BtnNextContinue") || CanClick("SettlementPanel/BtnCancel");
            });
            Click(CanClick("SettlementPanel/BtnCancel") ? "SettlementPanel/BtnCancel" : "SettlementPanel/BtnNextContinue");
            HomeFromResults();
            if ((mission.StarCnt, mission.PassLevelCnt, kills, heads) != (3, 1, enemies, card.Headshots) || seconds > card.Seconds)
            {
                wrong.Add($"mission {mission.LeveId}: {kills} kills and {heads} head shots of the card's {card.Kills} and {card.Headshots} in {seconds} s of its {card.Seconds}, kept as {mission.StarCnt} stars and {mission.PassLevelCnt} clears");
            }

            if (missions.ElementAtOrDefault(mission.LeveId) is { Unlocked: false } next)
            {
                wrong.Add($"mission {mission.LeveId}: won, and mission {next.LeveId} is still locked");
            }

            if (mission.IsReceiveCoin != (mission.CoinCnt == 0))
            {
                wrong.Add($"mission {mission.LeveId}: won, its {mission.CoinCnt} coins {(mission.IsReceiveCoin ? "already taken" : "still due")}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Every mission's card against the results that count its stars: meeting each of its figures exactly earns every
    /// star, and one head shot fewer or one second more costs that star, so that a card asks for no more than a star
    /// needs, nor for less.
    /// </summary>
    [Fact]
    public void Every_missions_card_asks_for_the_least_that_earns_each_of_its_stars()
    {
        ToHome();
        var missions = PVELevelProxy.Instance.LeveList;
        foreach (var mission in missions)
        {
            mission.Unlocked = true;
        }

        Click("PVPBtn");
        Settle();
        Click("BtnPve");
        Settle();
        var map = PanelOf<PVEPanel>();
        List<string> wrong = [];
        foreach (var mission in missions)
        {
            map.OnLevelBtnClick(mission.LeveId);
            Assert.Equal(mission.LeveId, Player.CurPVELevelId);
            var card = (Kills: CountIn(map.KillCntText.Text), Heads: CountIn(map.KillHeadCntText.Text), Seconds: CountIn(map.PassTimeText.Text));
            var stars = (
                Met: StarsOf(map, mission.LeveId, card.Kills, card.Heads, card.Seconds),
                HeadShort: StarsOf(map, mission.LeveId, card.Kills, card.Heads - 1, card.Seconds),
                SecondLate: StarsOf(map, mission.LeveId, card.Kills, card.Heads, card.Seconds + 1));
            if (card.Kills != mission.EnemyNum || stars != (3, 2, 2))
            {
                wrong.Add($"mission {mission.LeveId} of {mission.EnemyNum} enemies asks for {card}: its stars met, a head shot short and a second late are {stars}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The stars that a mission chosen on the map earns by its results, cleared with these figures. A clear moves the
    /// choice on to the next mission, so it is chosen again each time.
    /// </summary>
    private static int StarsOf(PVEPanel map, int levelId, int kills, int heads, int seconds)
    {
        map.OnLevelBtnClick(levelId);
        GameInfoProxy.Instance.GameModeToPVEAndCreatePVE();
        var match = GameInfoProxy.Instance.PVEInfo;
        (match.KillNumber, match.HeadKillNumber, match.ClearanceTime, match.IsClearance) = (kills, heads, seconds, true);
        var page = new SettlementPageData();
        SettlementPanelMediator.Evaluate(page);
        return page.LevelData.GetStartNum;
    }

    /// <summary>
    /// Each sniper chapter played level after level from its page, past the first page of its grid, with a loss among
    /// them: the page marks the level that it will play, the match is the chapter's map with its two enemies, as strong
    /// as the levels behind the player make them, and a win, and only a win, moves the chapter on by one.
    /// </summary>
    [Fact]
    public void Every_sniper_chapter_plays_its_next_level_as_its_page_shows_and_moves_on_by_a_win()
    {
        ToHome();
        var chapters = MountainSnipeChapterProxy.Instance;
        List<string> wrong = [];
        foreach (var chapter in chapters.ChapterList)
        {
            for (var played = 0; played < MountainSnipePanel.LevelsPerPage + 2; played++)
            {
                var won = played != 3;
                var passed = chapter.LastLevelId;
                var marked = StartFromTheSniperPage(chapter.Id);
                var manager = GameManager.Instance.NpcManager as MountainSnipeNpcManager;
                var seen = $"{GameManager.Instance.CurGameMode} on {Run.Scenes.ActiveName}, {manager?.NeedKillNum} kills, marked {marked}";
                var expected = $"{GameMode.MountainSniper} on {chapter.MapName}, {(chapter.Id / 3) + 2} kills, marked {passed + 1}";
                if (seen != expected)
                {
                    wrong.Add($"{chapter.MapName} after {passed} levels: {seen}, not {expected}");
                    break;
                }

                Until(() => manager!.NpcList.Any(npc => npc.Hp > 0), withinSeconds: 10);
                if (manager!.NpcList.Select(npc => npc.MaxHp).Distinct().ToList() is var health && !health.SequenceEqual([MountainSnipeNpcManager.HitPoints(passed)]))
                {
                    wrong.Add($"{chapter.MapName} after {passed} levels: enemies of {string.Join(", ", health)} health");
                }

                if (won)
                {
                    PlayTheMission(0, GameManager.PveGameTime);
                }
                else
                {
                    // The player falls and turns down the offer to go on.
                    FPSPlayer.Instance!.ApplyDamage(Vector3.UnitZ, "BOT", nameof(WeaponEnum.AKMS), 10_000, false);
                    Until(() => CanClick("ContinueGameByWatchAdPanel/CloseBtn"), withinSeconds: 10);
                    Click("ContinueGameByWatchAdPanel/CloseBtn");
                }

                Until(() => GameManager.Instance.IsGameOver, withinSeconds: 20);
                HomeFromResults();
                if (chapter.LastLevelId != passed + (won ? 1 : 0))
                {
                    wrong.Add($"{chapter.MapName} after {passed} levels, {(won ? "won" : "lost")}: on to level {chapter.LastLevelId + 1}");
                }
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Chooses the chapter on the sniper page, reads which level its grid marks as next, and starts it.</summary>
    private string StartFromTheSniperPage(int chapterId)
    {
        if (!IsShown<HomePanel>())
        {
            UIController.OpenHome();
            Frames(2);
        }

        Click("PVPBtn");
        Settle();
        // Its button is the last of the row of modes, further along than the row shows at first.
        PanelOf<GameModePanel>().OpenGameMode((int)GameMode.MountainSniper);
        Settle();
        var page = PanelOf<MountainSnipePanel>();
        Click(page.ChapterUIList[chapterId].BtnIcon);
        Settle();
        var marked = string.Join(", ", page.LevelUIList.Where(level => level.ImgSelected.Active).Select(level => level.TxtID.Text));
        StartAndTurnDownTheTrial();
        return marked;
    }

    /// <summary>Presses the page's start and waits, past any ad, for the match to begin with the player in it.</summary>
    private void Start()
    {
        Click("GameModePanel/BtnStart");
        Until(() =>
        {
            SkipAd();
            return Run.Panels.Find<Dumari.GamePanel>() is { IsShown: true } && GameManager.Instance.IsGameStart && FPSPlayer.Instance is not null;
        }, withinSeconds: 60);
    }

    /// <summary>
    /// Starts the match and turns down the weapon to try that it opens on, which holds the match until it is answered.
    /// </summary>
    private void StartAndTurnDownTheTrial()
    {
        Start();
        Until(() => CanClick("BtnCloseTest"), withinSeconds: 5);
        Click("BtnCloseTest");
        Seconds(1);
    }

    /// <summary>Opens the mission map from the match entry, reads its card for the selected mission and starts it.</summary>
    private Card StartFromTheMissionMap()
    {
        if (!IsShown<HomePanel>())
        {
            UIController.OpenHome();
            Frames(2);
        }

        Click("PVPBtn");
        Settle();
        Click("BtnPve");
        Settle();
        var map = PanelOf<PVEPanel>();
        var marked = map.Owner.AllInTree<PVELevelButton>(activeOnly: true).Where(button => button.MaxUnLockRoot.Active).Select(button => button.levelData!.LevelId);
        var card = new Card("", "", CountIn(map.KillCntText.Text), CountIn(map.KillHeadCntText.Text), CountIn(map.PassTimeText.Text))
        {
            Page = $"page {map.CurPage}, marker on {string.Join(", ", marked)}",
        };
        StartAndTurnDownTheTrial();
        return card;
    }

    /// <summary>Drops each enemy of the mission as it comes, the first ones by head shots, until the mission ends.</summary>
    private (int Kills, int Heads, int Seconds) PlayTheMission(int headShots, int seconds)
    {
        var level = (LevelNpcManager)GameManager.Instance.NpcManager!;
        var pve = GameInfoProxy.Instance.PVEInfo;
        for (var frame = 0; !level.IsGameOver && frame < 2 * seconds * FramesPerSecond; frame++)
        {
            FPSPlayer.Instance!.InvincibleTime = 1;
            foreach (var npc in level.NpcList.Where(npc => npc.Hp > 0).ToList())
            {
                npc.InvincibleTime = 0;
                npc.Hit(PlayerName, nameof(WeaponEnum.AKMS), npc.MaxHp, pve.KillNumber < headShots, Vector3.UnitZ, null);
            }

            Frames();
        }

        return (pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime);
    }

    /// <summary>Opens the campaign page, which selects the level the player is at, presses its start and reads the card.</summary>
    private Card StartFromTheCampaignPage()
    {
        if (!IsShown<HomePanel>())
        {
            UIController.OpenHome();
            Frames(2);
        }

        Click("MainBtn");
        Settle();
        var strip = PanelOf<MixPVEPanel>().ChapterList.Where(chapter => chapter.ExpandFrame.Active).SelectMany(chapter => chapter.LevelList).ToList();
        var chosen = strip.Where(button => button.ImgSelected.Active).Select(button => button.LevelID).ToList();
        var page = $"{string.Join(", ", chosen)} chosen";
        if (strip.FirstOrDefault(button => button.LevelID == Player.CurPVELevelId) is { } current)
        {
            var level = MixPVEProxy.Instance.LeveList[current.LevelID - 1];
            var behind = strip.Where(button => button.LevelID < current.LevelID).Select(button => StarsOn(button)).ToList();
            page += $", showing {current.TxtLevel.Text}{(current.ImgIcon.Sprite == Run.Assets.Load<Sprite>("GameMode/" + level.GameMode) ? "" : " with another mode's icon")}" +
                $"{(current.ImgLcoked.Active ? ", locked" : "")}, those before with {string.Join("", behind.Distinct())} stars";
        }

        var panel = PanelOf<GameModePanel>();
        // The card is filled as the start is pressed and goes with the panels as the match loads.
        Label[] texts = [panel.TxtLevel, panel.TxtName, panel.TxtMission0, panel.TxtMission1, panel.TxtMission2, panel.TxtRewardValue];
        Start();
        Seconds(1);
        foreach (var window in (string[])["BtnCloseTest", "BtnCloseAmmo", "ImgSwitchWeapon/BtnStart"])
        {
            Answer(window);
        }

        return new Card(texts[0].Text, texts[1].Text, CountIn(texts[2].Text), CountIn(texts[4].Text), CountIn(texts[3].Text)) { Page = page, Reward = CountIn(texts[5].Text) };
    }

    /// <summary>How the card and the match that it started differ from the level's row.</summary>
    private static IEnumerable<string> DiffersFromItsRow(MixPVEModel level, Card card)
    {
        var chapter = MixPVEProxy.Instance.ChapterList[level.ChapterID];
        var table = new LevelDataData();
        var map = table.GetMap(level.Id.ToString());
        var label = $"{chapter.ChapterID + 1}-{chapter.LeveList.IndexOf(level) + 1}";
        if ((card.Level, card.Map) != (label, Language.GetLanguage(map)))
        {
            yield return $"the card reads {card.Level} on {card.Map}, not {label} on {Language.GetLanguage(map)}";
        }

        // The levels before it in its chapter were each won with every star.
        var page = $"{level.LeveId} chosen, showing {label}, those before with {(level.ChapterLvID > 0 ? "3" : "")} stars";
        if (card.Page != page)
        {
            yield return $"the page showed {card.Page}, not {page}";
        }

        var mode = MixPVEProxy.ModeCycle[level.Id % MixPVEProxy.ModeCycle.Count];
        var game = GameManager.Instance;
        if ((Run.Scenes.ActiveName, game.CurGameMode, GameInfoProxy.Instance.PVEInfo.CurrentLevelId) != (map, mode, level.LeveId))
        {
            yield return $"plays {game.CurGameMode} on {Run.Scenes.ActiveName} for level {GameInfoProxy.Instance.PVEInfo.CurrentLevelId}, not {mode} on {map}";
        }

        var bots = game.NpcManager!.NpcList;
        var (weapons, camps) = Crowds[mode];
        var sides = bots.GroupBy(bot => bot.CurCamp).Select(side => side.Count()).Order().ToList();
        var player = FPSPlayer.Instance!.Camp;
        if (bots.Count != 2 * PVPInfoModel.CampSize - 1 || (camps ? sides.SequenceEqual([4, 5]) && player != NpcCamp.None : sides.SequenceEqual([9]) && player == NpcCamp.None) is false)
        {
            yield return $"a crowd of {bots.Count} bots in camps of {string.Join(" and ", sides)}, the player {player}";
        }

        if (bots.Select(bot => bot.EquipWeapon).Distinct().Except(weapons).ToList() is [_, ..] others)
        {
            yield return $"bots come in with {string.Join(", ", others)}";
        }
    }

    /// <summary>
    /// The player drops enemies as they come, the given number of them by head shots; the match then runs out its
    /// clock, won by the player's camp or lost to the other's kills.
    /// </summary>
    private void Play(int kills, int headShots, bool won)
    {
        var manager = GameManager.Instance.NpcManager!;
        for (var kill = 0; kill < kills; kill++)
        {
            // The fallen come back after a while: the next one is the first enemy standing.
            Until(() => manager.NpcList.Any(npc => npc.Hp > 0 && npc.m_IsEnemy), withinSeconds: 20);
            var enemy = manager.NpcList.First(npc => npc.Hp > 0 && npc.m_IsEnemy);
            enemy.InvincibleTime = 0;
            enemy.Hit(PlayerName, nameof(WeaponEnum.AKMS), enemy.MaxHp, kill < headShots, Vector3.UnitZ, null);
            Frames(2);
        }

        if (!won && manager is TeamNpcManager team)
        {
            // The other camp's bots have scored one more than the player's camp when the clock runs out.
            if (GameInfoProxy.Instance.PVPInfo.PlayerInfo.Camp == PVPCamp.BLUE)
            {
                team.RedScore = team.BlueScore + 1;
            }
            else
            {
                team.BlueScore = team.RedScore + 1;
            }
        }

        manager.EndAtFrameEnd(byClock: true);
        Frames(2);
    }

    /// <summary>What the start card showed: the level, the map, and the targets it asked for.</summary>
    /// <summary>The number that a target's line reads.</summary>
    private static int CountIn(string text) =>
        System.Text.RegularExpressions.Regex.Match(text, "[0-9]+") is { Success: true } number ? int.Parse(number.Value, System.Globalization.CultureInfo.InvariantCulture) : -1;

    private sealed record Card(string Level, string Map, int Kills, int Headshots, int Seconds)
    {
        /// <summary>What the campaign page showed of the levels as the start was pressed.</summary>
        public string Page { get; init; } = "";

        /// <summary>The coins that the card says the level pays.</summary>
        public int Reward { get; init; }
    }

    private static int StarsOn(LevelUI button) => ((Widget[])[button.ImgStar0, button.ImgStar1, button.ImgStar2]).Count(star => star.Active && button.Star.Active);
}
