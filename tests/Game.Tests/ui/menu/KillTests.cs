namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>What a kill of the game, at the moments that matter for the player's coins, leaves for the next launch.</summary>
public sealed class KillTests : MenuTest
{
    private const string QuitTimeKey = "PlayerModel_QuitApplicationTime";
    private const string CoinKey = "PlayerModel_CurCoin";

    [Fact]
    public void After_a_kill_the_time_away_counts_from_the_last_moment_the_game_ran_or_was_paused()
    {
        ToHome();
        Restart();
        ToHomeTurningDownTheOffer();

        // Two hours of play, a kill, and a launch at once: that is no time away.
        WallClock.Advance(TimeSpan.FromHours(2));
        Seconds(6);
        Crash();
        Assert.InRange(PlayerModelProxy.Instance.GetOfflineTime(), 0, 6);

        ToHomeTurningDownTheOffer();
        Seconds(2);
        Run.Pause();
        Frames();
        Assert.Equal(DateTimeUtil.NowTimeStamp, Kept.Committed[QuitTimeKey]);
    }

    [Fact]
    public void A_weapon_lent_for_a_match_that_a_kill_ended_is_taken_back_at_the_next_launch()
    {
        ToHome();
        var lent = WeaponProxy.Instance.WeaponList.First(weapon => weapon is { WeaponType: WeaponType.Assault, UnLocked: false }).Id;
        WeaponProxy.Instance.TryUseWeapon(lent);
        WeaponProxy.Instance.EquipWeapon(lent);
        StartFromMatchEntry(GameMode.Team);
        Assert.Equal(0, WeaponProxy.Instance.GetWeapon(lent)!.TryUseCnt);

        // Killed in the match, the way home that takes the weapon back never comes.
        Crash();
        ToHome();
        Assert.NotEqual(lent, WeaponProxy.Instance.GetWeaponType(WeaponType.Assault)!.EquipWeaponId);
    }

    /// <summary>The seconds that a launch takes are time away as well, which the home screen may offer.</summary>
    private void ToHomeTurningDownTheOffer()
    {
        ToHome();
        if (Run.Panels.Find<OffLineRewardPanel>() is not null)
        {
            Click("OffLineRewardPanel/BtnCancel");
            Settle();
        }
    }

    [Fact]
    public void The_time_away_ends_as_the_sign_in_pop_up_opens_ahead_of_the_offer()
    {
        ToHome();
        Restart();

        // Into the small hours of the next day, with the sign-in of yesterday behind.
        WallClock.Advance(TimeSpan.FromHours(16));
        ToHome(signedIn: false);
        var away = PlayerModelProxy.Instance.GetOfflineTime();
        Until(() => Run.Panels.Find<DailyRewardPanel>() is { IsShown: true });

        // Half an hour over the sign-in pop-up, with the game open, is no time away.
        WallClock.Advance(TimeSpan.FromMinutes(30));
        Click("DailyRewardPanel/BtnCancel");
        Until(() => Run.Panels.Find<OffLineRewardPanel>() is { IsShown: true });
        Assert.InRange(PanelOf<OffLineRewardPanel>().OffLineRewardPageData.OffLineTime, away, away + 2);
    }

    [Fact]
    public void The_time_away_ends_with_the_launch_whose_first_home_screen_only_marks_its_showing()
    {
        ToHome();
        Restart();
        WallClock.Advance(TimeSpan.FromHours(2));
        // The first showing after the first run: it opens nothing, and the offer waits for the next home screen.
        Run.Preferences.Delete(HomePanel.FirstDaily);
        ToHome(firstRun: true);
        var away = PlayerModelProxy.Instance.GetOfflineTime();
        Assert.Null(Run.Panels.Find<OffLineRewardPanel>());

        // Half an hour of play before the home screen comes again is no time away.
        WallClock.Advance(TimeSpan.FromMinutes(30));
        Click("PVPBtn");
        Settle();
        Click("TopPanel/BtnReturn");
        Until(() => Run.Panels.Find<OffLineRewardPanel>() is { IsShown: true });
        Assert.InRange(PanelOf<OffLineRewardPanel>().OffLineRewardPageData.OffLineTime, away, away + 2);
    }

    [Fact]
    public void The_quit_time_waits_while_this_launchs_time_away_is_on_offer_and_moves_with_its_payment()
    {
        ToHome();
        Restart();
        WallClock.Advance(TimeSpan.FromHours(2));
        var coins = Player.CurCoin;
        ToHome();
        var offer = PanelOf<OffLineRewardPanel>();
        Seconds(10);
        Assert.True(offer.IsShown);

        Kept.DieAfter(commit => commit.Any(change => change.Key == QuitTimeKey));
        Click("OffLineRewardPanel/BtnGet");
        Crash();
        Assert.Equal(coins + offer.OffLineRewardPageData.RewardCoinCnt, Player.CurCoin);
        Assert.InRange(PlayerModelProxy.Instance.GetOfflineTime(), 0, 2);
    }

    /// <summary>
    /// The save dies with the first commit that touches the coins or the goods, as a kill between two commits would
    /// leave it: the next launch finds the price paid and the goods granted, or neither.
    /// </summary>
    [Theory]
    [InlineData("buy")]
    [InlineData("upgrade")]
    [InlineData("build")]
    public void A_kill_after_the_first_commit_of_a_purchase_keeps_the_price_and_the_goods_together(string purchase)
    {
        ToHomeTurningDownTheOffer();
        Run.Panels.Find<DailyRewardPanel>()?.Close();
        Player.CurCoin = 100_000;
        var arsenal = Run.Panels.Open<WeaponPanel>();
        var item = arsenal.mediator!.PageData.WeaponItemDic.Values.First(weapon => !weapon.UnLocked && weapon.ApproachList.Contains(ApproachEnum.Gold) && weapon.Price > 0);
        (int Price, string GoodsKey, Func<bool> Granted) bought = purchase switch
        {
            "buy" => (item.Price, "Weapon_UnLocked_" + item.Id, () => WeaponProxy.Instance.GetWeapon(item.Id)!.UnLocked),
            "upgrade" => (1000, "Weapon_Lv_" + item.Id, () => WeaponProxy.Instance.GetWeapon(item.Id)!.Lv == 1),
            _ => (CampsiteController.Instance!.PurchaseAreasList[0].UnlockNeedCoin, Building.UnlockKeyOf(0, 0),
                () => CampsiteProxy.Instance.CampsiteList[0].BuildingList[0].Unlock),
        };
        if (purchase == "upgrade")
        {
            WeaponProxy.Instance.GetWeapon(item.Id)!.UnLocked = true;
        }

        Kept.DieAfter(commit => commit.Any(change => change.Key == CoinKey || change.Key == bought.GoodsKey));
        if (purchase == "build")
        {
            arsenal.Close();
            Frames(2);
            Click(PanelOf<HomePanel>().BuildingDic[CampsiteController.Instance!.PurchaseAreasList[0].UIPoint].Button);
            Seconds(4);
        }
        else if (purchase == "buy")
        {
            arsenal.BuyWeaponByGold(item);
        }
        else
        {
            arsenal.UpGradeWeaponByGold(item);
        }

        Assert.True(Kept.IsDead);
        Crash();
        Assert.Equal((100_000 - bought.Price, true), (Player.CurCoin, bought.Granted()));
    }

    [Theory]
    [InlineData("sign-in")]
    [InlineData("ad box")]
    public void A_kill_after_the_first_commit_of_a_reward_keeps_the_claim_and_the_goods_together(string reward)
    {
        ToHomeTurningDownTheOffer();
        Run.Panels.Find<DailyRewardPanel>()?.Close();
        Frames(2);
        var before = Holdings();
        string claimKey;
        if (reward == "sign-in")
        {
            Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp - 86400;
            var signIn = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
            Seconds(1.5f);
            claimKey = "PlayerModel_DailyRewardSignDays";
            Kept.DieAfter(commit => commit.Any(change => change.Key == claimKey || change.Key.StartsWith("Weapon_") || change.Key == CoinKey));
            signIn.ObtainRewardBtn.Click();
        }
        else
        {
            Player.AdRewardLastObtainTime = DateTimeUtil.NowTimeStamp - 86400;
            var boxes = Run.Panels.Open<WatchADRewardPanel>();
            Seconds(1.5f);
            var free = boxes.Entries.First(entry => entry.FreeObtainBtn.Owner.IsActive && entry.rewardData is not null);
            claimKey = $"WatchAdRewardModel_{WatchADRewardBoxModelProxy.Instance.RewardList.First(entry => entry.Id == free.rewardData!.Id).Name}_CurDayEnableObtainCnt";
            Kept.DieAfter(commit => commit.Any(change => change.Key == claimKey || change.Key.StartsWith("Weapon_") || change.Key == CoinKey));
            free.FreeObtainBtn.Click();
        }

        Assert.True(Kept.IsDead);
        Crash();
        Assert.True(Kept.Committed.ContainsKey(claimKey));
        Assert.NotEqual(before, Holdings());
    }

    /// <summary>The coins, what every weapon row holds, and the weapons owned.</summary>
    private static (int Coins, int Goods, int Owned) Holdings() => (Player.CurCoin,
        WeaponProxy.Instance.WeaponList.Sum(weapon => weapon.ObtainCount + weapon.CurFragment),
        WeaponProxy.Instance.WeaponList.Count(weapon => weapon.UnLocked));
}
