using System.Globalization;
using System.Text.RegularExpressions;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every way that coins, consumables, fragments, weapons and upgrades change hands, played through its screen: what
/// the screen says the player gets or pays (a price, a count, a total, the cells of the reward pop-up) must be what
/// his save gains or loses, no more, no less and in the same kind. A new way of paying goes into the table.
/// </summary>
public sealed partial class PaidAsShownTests : MenuTest
{
    private static readonly Dictionary<string, Func<PaidAsShownTests, Holdings?>> Grants = new()
    {
        ["the sign-in's day"] = test => test.SignIn(1, doubled: false),
        ["the sign-in's day, doubled by an ad"] = test => test.SignIn(1, doubled: true),
        ["the sign-in's weapon of the second day"] = test => test.SignIn(2, doubled: false),
        ["the sign-in's weapon that is owned"] = test => test.SignIn(2, doubled: false, owned: true),
        ["the sign-in's fragments, doubled by an ad"] = test => test.SignIn(6, doubled: true),
        ["the sign-in's weapon"] = test => test.SignIn(7, doubled: false),
        ["the sign-in's rockets, doubled by an ad"] = test => test.SignIn(12, doubled: true),
        ["the sign-in's day of three, doubled by an ad"] = test => test.SignIn(14, doubled: true),
        ["a supply by an ad"] = test => test.Supply(PropEnum.Grenade),
        ["the supplies' rockets by an ad"] = test => test.Supply(PropEnum.RPGbullet),
        ["a supply box by an ad"] = test => test.Supply(GiftBoxEnum.IronBox),
        ["a chapter's star box"] = test => test.ChapterBox(),
        ["the mission map's star box"] = test => test.MissionMapBox(),
        ["a passed mission level's coins"] = test => test.LevelCoins(),
        ["a map's box for its MVPs"] = test => test.MapBox(),
        ["the arsenal's consumable by an ad"] = test => test.ConsumableByAd(),
        ["a weapon bought in the arsenal"] = test => test.Buy(),
        ["an upgrade in the arsenal"] = test => test.Upgrade(),
        ["a weapon tried once by an ad in the arsenal"] = test => test.TryOnce(),
        ["the offline reward"] = test => test.Offline(tripled: false),
        ["the offline reward, tripled by an ad"] = test => test.Offline(tripled: true),
        ["the top bar's coins for an ad"] = test => test.CoinsForAd(),
        ["the lottery's coins for an ad"] = test => test.CoinsForAd(() => Run.Panels.Open<LotteryPanel>()),
        ["the arsenal's coins for an ad"] = test => test.CoinsForAd(() => Run.Panels.Open<WeaponPanel>()),
        ["the home screen's coins for an ad"] = test => test.HomeAdCoins(),
        ["a building of the camp"] = test => test.Build(),
        ["a coin draw of the lottery"] = test => test.Draw(),
        ["five coin draws of the lottery"] = test => test.Draw(draws: 5),
        ["a draw of the lottery by an ad"] = test => test.Draw(byAd: true),
        ["a box of the lottery's draws"] = test => test.LotteryBox(),
        ["a team match's results"] = test => test.BotMatchResults(GameMode.Team, doubled: false),
        ["a team match's results, doubled by an ad"] = test => test.BotMatchResults(GameMode.Team, doubled: true),
        ["a zombie match's results, doubled by an ad"] = test => test.BotMatchResults(GameMode.Zombie, doubled: true),
        ["a mission's first clear"] = test => test.MissionResults(doubled: false),
        ["a mission's first clear, doubled by an ad"] = test => test.MissionResults(doubled: true),
        ["the mission results' coins for an ad"] = test =>
            test.MissionResults(doubled: false) + test.CoinsForAd(() => PanelOf<SettlementPanel>()),
    };

    public static TheoryData<string> Ways => [.. Grants.Keys];

    [Theory]
    [MemberData(nameof(Ways))]
    public void What_a_screen_says_is_what_the_save_gains_or_loses(string way)
    {
        ToClearHome();
        Ready();
        var said = Grants[way](this);
        Seconds(3);
        var gained = Holdings.Now() - before;

        // What the reward pop-ups showed, cell by cell, is granted; and it is what the screen promised, where it did.
        var popUps = Holdings.Sum(seenInPopUps);
        if (seenInPopUps.Count > 0)
        {
            Assert.Equal(popUps.ToString(), (gained - (said is null ? Holdings.None : said - popUps)).ToString());
        }

        Assert.Equal((said ?? popUps).ToString(), gained.ToString());

        // Every coin counter in sight has caught up with the balance, the top bar's and the screen's own alike.
        var counters = Run.Canvas.Shown().Select(item => item.Widget).OfType<Label>().Where(label => label.Name == "CoinCntText").ToList();
        Assert.All(counters, counter =>
            Assert.True($"{Player.CurCoin}" == counter.Text, $"{counter.Owner.Path} shows {counter.Text} of {Player.CurCoin} coins."));
    }

    /// <summary>
    /// The same ways, each press of a row's own button made three times with no pause between, as an impatient
    /// player's: what a press pays it pays once, whatever the presses after it land on while its window answers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void A_press_made_three_times_pays_what_the_screen_says_once(string way)
    {
        presses = 3;
        What_a_screen_says_is_what_the_save_gains_or_loses(way);
    }

    /// <summary>
    /// The ledger of a career: one save plays every way in turn and is killed after each, as a player who quits the
    /// moment a screen has paid, and launched again. What the save comes back with must be what the screen said, to the
    /// unit: a pay held only in memory, one that a launch pays again, or a balance that the top bar does not show
    /// after the launch fails it.
    /// </summary>
    [Fact]
    public void A_career_of_every_way_killed_after_each_keeps_what_the_screens_said_to_the_unit() => PlayCareer(closedAtOnce: false);

    /// <summary>
    /// The same career closed by the window the moment each screen has paid, while what follows the pay (a count, a
    /// burst of coins, a window shrinking away) is still under way: the close gives the game its last word, which must
    /// neither drop what was paid nor pay it again.
    /// </summary>
    [Fact]
    public void A_career_of_every_way_closed_at_once_after_each_keeps_what_the_screens_said_to_the_unit() => PlayCareer(closedAtOnce: true);

    /// <summary>
    /// Ways whose price is paid in over a few seconds after the press: a close before the end takes nothing and gives
    /// nothing, so the launch finds the save as it was before the press or with the whole purchase.
    /// </summary>
    private static readonly HashSet<string> PaidOverTime = ["a building of the camp"];

    private void PlayCareer(bool closedAtOnce)
    {
        var wrong = new List<string>();
        foreach (var (way, play) in Grants)
        {
            ToClearHome();
            Ready();
            var said = play(this);
            if (!closedAtOnce)
            {
                Seconds(3);
            }

            var owed = before + (said ?? Holdings.Sum(seenInPopUps));
            if (!closedAtOnce && !Holdings.Now().Equals(owed))
            {
                wrong.Add($"{way}: the screen said {owed - before}, the save gained {Holdings.Now() - before}");
            }

            if (closedAtOnce)
            {
                Restart();
            }
            else
            {
                Crash();
            }

            ToClearHome();
            var kept = Holdings.Now();
            if (!kept.Equals(owed) && !(closedAtOnce && PaidOverTime.Contains(way) && kept.Equals(before)))
            {
                wrong.Add($"{way}: the screen said {owed - before}, the launch after {(closedAtOnce ? "a close" : "a kill")} finds {kept - before}");
            }

            if (PanelOf<TopPanel>().CoinCntText.Text != $"{Player.CurCoin}")
            {
                wrong.Add($"{way}: the top bar shows {PanelOf<TopPanel>().CoinCntText.Text} of {Player.CurCoin} coins after the launch");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private readonly List<Holdings> seenInPopUps = [];
    private int presses = 1;
    private Holdings before = Holdings.None;

    /// <summary>From here on the save's changes count: what a row sets up before it is not paid by the screen.</summary>
    private void Ready()
    {
        Frames(2);
        before = Holdings.Now();
        seenInPopUps.Clear();
    }

    /// <summary>A row's press, made as often as the test asks, the later ones where the first went.</summary>
    private new void Click(Widget widget) => Pressed(() => base.Click(widget));

    private new void Click(string path) => Pressed(() => base.Click(path));

    private void Pressed(Action press)
    {
        press();
        ClickAt(Run.Input.Pointer, presses - 1);
    }

    /// <summary>Reads the reward pop-up that is open now, as the player reads it, and closes it.</summary>
    private void ReadPopUp()
    {
        Until(() => IsShown<GiftBoxObtainItemsPanel>() && PanelOf<GiftBoxObtainItemsPanel>().ConfirmBtn.Usable);
        var popUp = PanelOf<GiftBoxObtainItemsPanel>();
        seenInPopUps.Add(ShownIn(popUp));
        base.Click(popUp.ConfirmBtn);
        Settle();
    }

    /// <summary>What a reward pop-up shows, as the player reads its cells, with a weapon that the fragments complete.</summary>
    internal static Holdings ShownIn(GiftBoxObtainItemsPanel popUp)
    {
        var items = popUp.mediator!.PageData.RewardCarrier.ItemList;
        var texts = items.Count == 1
            ? [popUp.RewardSingleItem.ItemCntText.Text]
            : popUp.RewardItemList.Where(cell => cell.Active).Select(cell => cell.ItemCntText.Text).ToList();
        Assert.Equal(items.Count, texts.Count);
        var shown = Holdings.None;
        foreach (var (item, text) in items.Zip(texts))
        {
            shown += Holdings.Of(item, CountIn(text));
        }

        // A weapon that the fragments complete is announced at the end, and is had with them.
        foreach (var weapon in popUp.mediator.PageData.RewardWeaponCarrierList)
        {
            shown += Holdings.Owned(weapon.WeaponNameEnum);
        }

        return shown;
    }

    /// <summary>Signs day <paramref name="row"/> of the table (1 to 14) and reads what its card promised.</summary>
    private Holdings? SignIn(int row, bool doubled, bool owned = false)
    {
        (Player.DailyRewardLastSignDate, Player.DailyRewardSignDays) = (0, (row - 1) % 7);
        Player.DailyRewardSignRoundNumber = row > 7 ? 1 : 0;
        var table = DailyRewardModelProxy.Instance.DailyRewardList[row - 1].RewardItemList;
        foreach (var weapon in table.Where(item => item.RewardItemType == RewardItemTypeEnum.Weapon))
        {
            WeaponProxy.Instance.FindWeaponByWeaponNameEnum(weapon.WeaponNameEnum)!.UnLocked = owned;
        }

        var panel = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        Seconds(1.5f);
        var day = panel.mediator!.PageData.EnableSignRewardDayData!;
        var cell = (row > 7 ? panel.SecondRound : panel.FirstRound).RewardItemUIList[day.Day];
        Ready();
        var said = Holdings.None;
        var fragments = 0;
        foreach (var (item, text) in day.RewardItemList.Zip(cell.RewardCntText.Text.Split(" + ")))
        {
            var count = CountIn(text) * (doubled && item.RewardItemType != RewardItemTypeEnum.Weapon ? 2 : 1);
            said += (item.RewardItemType, item.PropType) switch
            {
                // A weapon that the player has already is paid as coins, by the sign-in's rule.
                (RewardItemTypeEnum.Weapon, _) => owned ? Holdings.Of("coins", 1000) : Holdings.Owned(item.WeaponNameEnum),
                (_, PropEnum.Gold) => Holdings.Of("coins", count),
                (_, PropEnum.Fragments) => Holdings.None,
                _ => Holdings.Of($"{item.PropType} count", count),
            };
            fragments += item.PropType == PropEnum.Fragments ? count : 0;
        }

        Click(doubled ? panel.AdObtainRewardBtn : panel.ObtainRewardBtn);
        if (day.RewardItemList is [{ RewardItemType: RewardItemTypeEnum.Weapon }] && !owned)
        {
            Until(() => IsShown<GetNewWeaponPanel>());
            return said;
        }

        ReadPopUp();
        if (fragments == 0)
        {
            return said;
        }

        // Which weapon the fragments go to is drawn as they are given: the card promised only how many.
        Assert.True(fragments == seenInPopUps[0].Fragments, $"{fragments} promised, {seenInPopUps[0]} shown");
        return null;
    }

    private Holdings ChapterBox()
    {
        foreach (var level in MixPVEProxy.Instance.ChapterList[0].LeveList)
        {
            level.StarCnt = 1;
        }

        Click("MainBtn");
        Settle();
        Ready();
        Click(PanelOf<MixPVEPanel>().ChapterList[0].IronGiftBox);
        ReadPopUp();
        return seenInPopUps[0];
    }

    private Holdings MapBox()
    {
        var map = PVPMapProxy.Instance.MapList[0];
        map.MVPCnt = map.MVPTopCnt;
        var panel = Run.Panels.Open<PVPPanel>();
        Seconds(1.5f);
        Ready();
        Click(panel.Owner.AllInTree<SwitchMapButton>(activeOnly: true).First(card => card.mapData?.MapId == map.MapId).GiftBoxBtn);
        ReadPopUp();
        return seenInPopUps[0];
    }

    private Holdings LotteryBox()
    {
        Player.LastLotteryDateTime = DateTimeUtil.TodayTimeStamp;
        Player.LotteryCnt = 5;
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(2);
        Ready();
        Click(panel.GiftBoxOne.BoxBtn);
        ReadPopUp();
        return seenInPopUps[0];
    }

    private Holdings? Supply(object entry)
    {
        var panel = Run.Panels.Open<WatchADRewardPanel>();
        Seconds(2);
        var widget = panel.Entries.First(item => item.rewardData switch
        {
            WatchADRewardSingleData single => entry is PropEnum prop && single.PropType == prop,
            WatchADRewardBoxData box => entry is GiftBoxEnum kind && box.GiftBoxEnum == kind,
            _ => false,
        });
        var said = widget.rewardData is WatchADRewardSingleData one
            ? Holdings.Of($"{one.PropType} count", CountIn(widget.ItemCountTxt.Text))
            : null;
        var scroll = (ScrollView)panel.BoxScrollView;
        scroll.Position = panel.Entries.ToList().IndexOf(widget) < 3 ? 0 : scroll.Range;
        Frames(2);
        var takesShown = TakesIn(widget.FreeCntText.Text);
        Click(widget.WatchAdBtn.Active ? widget.WatchAdBtn : widget.FreeObtainBtn);
        ReadPopUp();

        // The entry's count of takes left for the day goes down by the one taken.
        var takes = Holdings.Of(Holdings.TakesKind(widget.rewardData!.Id), TakesIn(widget.FreeCntText.Text) - takesShown);
        return (said ?? seenInPopUps[^1]) + takes;
    }

    /// <summary>The takes left in a supply's "2/3".</summary>
    private static int TakesIn(string text) => int.Parse(text.Split('/')[0], CultureInfo.InvariantCulture);

    private Holdings ConsumableByAd()
    {
        var panel = Run.Panels.Open<WeaponPanel>();
        Seconds(1.5f);
        var page = panel.mediator!.PageData;
        panel.SwitchSelectWeaponType(page.TypeOf(WeaponType.Prop)!);
        panel.SwitchSelectWeapon(page.TypeOf(WeaponType.Prop)!.WeaponItemList.First(item => item.PropType == PropEnum.Grenade));
        Seconds(0.5f);
        var said = Holdings.Of("Grenade count", CountIn(panel.AdObtainPropBtnDesc.Text));
        Click(panel.AdObtainPropBtn);
        ReadPopUp();
        return said;
    }

    private Holdings Buy()
    {
        var panel = Run.Panels.Open<WeaponPanel>();
        Seconds(1.5f);
        var page = panel.mediator!.PageData;
        var item = page.WeaponItemDic.Values
            .Where(item => !item.UnLocked && item.ApproachList.Contains(ApproachEnum.Gold) && item.Price > 0)
            .MinBy(item => item.Price)!;
        Player.CurCoin = item.Price + 700;
        panel.SwitchSelectWeaponType(page.TypeOf(item.WeaponType)!);
        panel.SwitchSelectWeapon(item);
        Seconds(0.5f);
        Ready();
        var said = Holdings.Of("coins", -CountIn(panel.WeaponParameter.BuyGoldCntText.Text)) + Holdings.Owned(item.WeaponEnum);
        Click(panel.WeaponParameter.BuyGoldBtn);
        return said;
    }

    private Holdings Upgrade()
    {
        var (panel, item) = ArsenalOnFirstRifle();
        // Coins for this step and not the next.
        Player.CurCoin = CountIn(panel.WeaponParameter.UpGradeGoldCntText.Text) + 300;
        Frames(2);
        Ready();
        var said = Holdings.Of("coins", -CountIn(panel.WeaponParameter.UpGradeGoldCntText.Text))
            + Holdings.Of($"{item.WeaponEnum} level", 1);
        Click(panel.WeaponParameter.UpGradeBtn);
        return said;
    }

    private Holdings Offline(bool tripled)
    {
        Player.QuitApplicationTime = DateTimeUtil.NowTimeStamp - 7200;
        var panel = Run.Panels.Open<OffLineRewardPanel>(CanvasLayer.PopUp, TkCommonUIData<int, int>.Create(0, _ => { }));
        Seconds(1.5f);
        var said = Holdings.Of("coins", CountIn(panel.TxtGetCoinNum.Text) * (tripled ? OffLineRewardPanel.AdMultiplier : 1));
        Click(tripled ? panel.BtnDouble : panel.BtnGet);
        Seconds(5);
        return said;
    }

    /// <summary>The coin top-up of a page, by its plus button: the top bar's, or the page's own where it hides the bar.</summary>
    private Holdings CoinsForAd(Func<Panel>? page = null)
    {
        var opener = page?.Invoke();
        Seconds(2);
        Click(opener is null ? "TopPanel/AdObtainCoinBtn" : $"{opener.GetType().Name}/AdObtainCoinBtn");
        Settle();
        var said = Holdings.Of("coins", CountIn(PanelOf<GetCoinByADPanel>().TxtCoinNum.Text));
        Click("BtnWatchAD");
        Seconds(5);
        return said;
    }

    private Holdings HomeAdCoins()
    {
        var button = PanelOf<HomePanel>().BtnAdGetCoin;
        var labels = button.Owner.AllInTree<Label>(activeOnly: true);
        var said = Holdings.Of("coins", labels.Select(label => CountIn(label.Text)).Single(coins => coins > 1));
        Click(button);
        Seconds(5);
        return said;
    }

    private Holdings Build()
    {
        var slot = CampsiteController.Instance!.PurchaseAreasList[0];
        Player.CurCoin = slot.UnlockNeedCoin + 300;
        Ready();
        var overlay = PanelOf<HomePanel>().BuildingDic[slot.UIPoint];
        // The building that its overlay stands over is what the coins buy.
        var said = Holdings.Of("coins", -CountIn(overlay.TxtCoin.Text)) + Holdings.Of(Holdings.BuiltKind(slot.CampsiteID, slot.BulidingID), 1);
        Click(overlay.Button);
        return said;
    }

    /// <summary>Draws as often as asked; the fifth draw of a run without a triple is one.</summary>
    private Holdings Draw(bool byAd = false, int draws = 1)
    {
        Player.CurCoin = draws * LotteryPageData.DrawPrice;
        var panel = Run.Panels.Open<LotteryPanel>();
        Seconds(2);
        Ready();
        var drawsShown = CountIn(panel.GiftBoxLotteryCntText.Text);
        var said = Holdings.None;
        for (var draw = 0; draw < draws; draw++)
        {
            said += byAd ? Holdings.None : Holdings.Of("coins", -CountIn(panel.LotteryCoinBtnText.Text));
            Click(byAd ? panel.LotteryVideoBtn : panel.LotteryCoinBtn);
            Until(() => panel.MaskPanelImg.Active);

            // The coins that a draw wins are shown on the reels' banner; a consumable, in the pop-up.
            var won = Holdings.None;
            while (panel.MaskPanelImg.Active && !IsShown<GiftBoxObtainItemsPanel>())
            {
                Frames();
                if (panel.LotteryCoinRoot.Active && won == Holdings.None)
                {
                    won = Holdings.Of("coins", CountIn(panel.LotteryCoinCntText.Text));
                }
            }

            if (IsShown<GiftBoxObtainItemsPanel>())
            {
                ReadPopUp();
                won = seenInPopUps[^1];
            }

            said += won;
            Settle();
        }

        // The draws of the day count on the boxes' bar, which the boxes open by.
        said += Holdings.Of("lottery draws", CountIn(panel.GiftBoxLotteryCntText.Text) - drawsShown);

        return said;
    }

    private Holdings BotMatchResults(GameMode mode, bool doubled)
    {
        var roster = mode == GameMode.Zombie ? CmdEnum.GameInfoGameModeToZombieAndCreateZombie : CmdEnum.GameInfoGameModeToPVPAndCreatePVP;
        CommandDispatcher.Instance.Dispatch(roster);
        GameManager.Instance.CurGameMode = mode;
        GameInfoProxy.Instance.GameMode = mode;
        var info = GameInfoProxy.Instance.PVPInfo;
        (info.PlayerInfo.KillNumber, info.PlayerInfo.IsWin) = (4, false);
        Run.Panels.CloseAll();
        Run.Panels.Open<ADX5RewardPanel>();
        Seconds(2);
        Run.Panels.Find<RatePanel>()?.Close();
        Settle();
        var (coins, total, x2) = mode == GameMode.Zombie
            ? (PanelOf<ZombieSettleMentPanel>().AllPlayerView is var zombie ? (zombie.TxtGetCoin, zombie.TxtGetCoinX3, zombie.BtnRewardX2) : default)
            : (PanelOf<PVPSettleMentPanel>().AllPlayerView is var team ? (team.TxtGetCoin, team.TxtGetCoinX3, team.BtnRewardX2) : default);
        if (!doubled)
        {
            return Holdings.Of("coins", CountIn(coins.Text));
        }

        // The ad's button tells what the match pays in all once it has been watched.
        var said = Holdings.Of("coins", CountIn(total.Text));
        Click(x2);
        Seconds(5);
        return said;
    }

    private Holdings TryOnce()
    {
        var panel = Run.Panels.Open<WeaponPanel>();
        Seconds(1.5f);
        var page = panel.mediator!.PageData;
        var item = page.TypeOf(WeaponType.Assault)!.WeaponItemList.First(item => !item.UnLocked && item.TryUseCnt <= 0);
        panel.SwitchSelectWeapon(item);
        Seconds(0.5f);
        Ready();
        var said = Holdings.Of($"{item.WeaponEnum} trials", CountIn(panel.TxtTryOnce.Text));
        Click(panel.AdTryBtn);
        Seconds(5);
        return said;
    }

    private Holdings MissionMapBox()
    {
        foreach (var level in PVELevelProxy.Instance.LeveList.Take(10))
        {
            level.StarCnt = 3;
        }

        var panel = Run.Panels.Open<PVEPanel>();
        Seconds(2);
        Ready();
        Click(panel.IronGiftBox.BoxBtn);
        ReadPopUp();
        return seenInPopUps[0];
    }

    private Holdings LevelCoins()
    {
        var levels = PVELevelProxy.Instance.LeveList;
        foreach (var level in levels.Take(6))
        {
            level.Unlocked = true;
        }

        levels[4].PassLevelCnt = 1;
        var panel = Run.Panels.Open<PVEPanel>();
        Seconds(2);
        Ready();
        var button = panel.Owner.AllInTree<PVELevelButton>(activeOnly: true).First(button => button.levelData?.LevelId == 5);
        var said = Holdings.Of("coins", CountIn(button.CoinText.Text));
        Click(button.RewardCoinRoot);
        return said;
    }

    private Holdings MissionResults(bool doubled)
    {
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVEAndCreatePVE);
        var pve = GameInfoProxy.Instance.PVEInfo;
        (pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance) = (pve.EnemyNum, 2, 50, true);
        var weapon = WeaponProxy.Instance.GetMainPlotUnlockWeapon()!;
        var held = weapon.CurFragment;
        Run.Panels.CloseAll();
        Run.Panels.Open<ADX5RewardPanel>();
        Seconds(2);
        Run.Panels.Find<RatePanel>()?.Close();
        var results = PanelOf<SettlementPanel>();
        Seconds(12);

        // The bar counts the fragments up from those held to those held now.
        var bar = int.Parse(Numbers().Match(results.TxtDebrisNum.Text).Value, CultureInfo.InvariantCulture);
        // Fragments that complete the weapon are offered for an ad, which this player does not watch.
        var fragments = results.FragmentsCompleteWeapon && !results.BtnNextRoot.Active
            ? Holdings.None
            : Holdings.Of($"{weapon.WeaponNameEnum} fragments", bar - held);
        if (!doubled)
        {
            return Holdings.Of("coins", CountIn(results.TxtTotalCoin.Text)) + fragments;
        }

        // The ad's button tells what the match pays in all once it has been watched.
        var said = Holdings.Of("coins", CountIn(results.TxtGetCoinX3.Text)) + fragments;
        Click(results.BtnRewardX2);
        Seconds(5);
        return said;
    }

    /// <summary>The amount in a text as the player reads it: "Grenade X5", "+1200", "1.02K", "Count +3".</summary>
    internal static int CountIn(string text)
    {
        var plain = Tags().Replace(text, "").Trim();
        var match = Amount().Matches(plain) is { Count: > 0 } counted ? counted[^1] : Plain().Match(plain);
        if (!match.Success)
        {
            // A name alone stands for one.
            return 1;
        }

        var number = decimal.Parse(match.Groups["number"].Value, CultureInfo.InvariantCulture);
        return (int)(match.Groups["thousands"].Success ? number * 1000 : number);
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"[X+]\s*(?<number>\d+(\.\d+)?)(?<thousands>K)?")]
    private static partial Regex Amount();

    [GeneratedRegex(@"^(?<number>\d+(\.\d+)?)(?<thousands>K)?$")]
    private static partial Regex Plain();

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();
}
