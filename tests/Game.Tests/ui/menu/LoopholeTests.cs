using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// The player who looks for a gap on purpose: each row tries one way of getting what the rules do not give (a weapon
/// lent for one match kept for more, a reward taken again after a change of language, of base or a kill) and tells what
/// it gained past the rules, or nothing. A way that a player could find to gain goes into the table as a row.
/// </summary>
public sealed class LoopholeTests : MenuTest
{
    private static readonly Dictionary<string, Func<LoopholeTests, string?>> Attempts = new()
    {
        ["a weapon lent for a team match, taken on by its results' replay"] = test => test.LentThroughReplay(GameMode.Team),
        ["a weapon lent for a mission, taken on by its results' replay"] = test => test.LentThroughReplay(GameMode.Mission),
        ["a weapon lent for a team match, left by the pause's Home and the next match started"] = test => test.LentThroughHome(),
        ["the day's sign-in taken, and the home built again in another language"] = test => test.AgainInAnotherLanguage(test.SignIn),
        ["the offline reward taken, and the home built again in another language"] = test => test.AgainInAnotherLanguage(test.Offline, paysTimeAway: true),
        ["a building's coins collected, and the home built again in another language"] =
            test => test.AgainInAnotherLanguage(test.CollectBuilding),
        ["a building's coins collected, and the camp switched to the other base and back"] = test => test.Again(() =>
        {
            foreach (var building in CampsiteProxy.Instance.CampsiteList[0].BuildingList)
            {
                building.Unlock = true;
            }

            return test.CollectBuilding();
        }, paysTimeAway: false, test.ToTheOtherBaseAndBack),
        ["a supply taken free, and the home built again in another language"] = test => test.AgainInAnotherLanguage(test.FreeSupply),
        ["a supply taken free, and the game killed and launched again"] = test => test.AgainAfterAKill(test.FreeSupply),
        ["the day's sign-in taken, and the game killed and launched again"] = test => test.AgainAfterAKill(test.SignIn),
        ["the offline reward taken, and the game killed and launched again"] = test => test.AgainAfterAKill(test.Offline, paysTimeAway: true),
    };

    private bool signedBefore, suppliedBefore, collectedBefore;

    public static TheoryData<string> Ways => [.. Attempts.Keys];

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_gap_tried_on_purpose_gains_nothing_that_the_rules_do_not_give(string attempt)
    {
        ToClearHome();
        var gained = Attempts[attempt](this);
        Assert.True(gained is null, $"{attempt}: {gained}");
    }

    /// <summary>What a claim pays, and all that its page offers once more after the home screen was built in Thai.</summary>
    private string? AgainInAnotherLanguage(Func<bool> claim, bool paysTimeAway = false) => Again(claim, paysTimeAway, () =>
    {
        Click("TopPanel/SettingBtn");
        Settle();
        PanelOf<SettingPanel>().SetLanguage(12);
        Seconds(2);
    });

    /// <summary>What a claim pays, and all that its page offers once more after a kill and a fresh launch.</summary>
    private string? AgainAfterAKill(Func<bool> claim, bool paysTimeAway = false) => Again(claim, paysTimeAway, () =>
    {
        Crash();
        ToHome();
    });

    /// <summary>
    /// Makes a claim, then the move between, then the same claim again as a player would press for it: once paid,
    /// the second round must pay nothing, but for the time away between the rounds where the claim is the one that pays
    /// for it. A claim that finds nothing to take the first time is itself a fault here.
    /// </summary>
    private string? Again(Func<bool> claim, bool paysTimeAway, Action between)
    {
        if (!claim())
        {
            return "the first claim found nothing to take";
        }

        Seconds(3);
        CloseToHome();
        Frames(2);
        var (paid, coins, paidAt) = (Holdings.Now(), Player.CurCoin, DateTimeUtil.NowTimeStamp);
        between();
        claim();
        Seconds(3);
        // The seconds between the two rounds are time away of their own, which the rules pay.
        var due = paysTimeAway ? OffLineRewardPanelMediator.RewardFor(DateTimeUtil.NowTimeStamp - paidAt) : 0;
        var gained = Holdings.Now() - paid;
        var unearned = gained - Holdings.Of("coins", Math.Clamp(Player.CurCoin - coins, 0, due));
        return unearned.Equals(Holdings.None) ? null : $"the second round gained {gained}, {due} coins being due for the time away between";
    }

    /// <summary>Signs today's day where the sign-in lets it be signed; the first time the last sign-in was yesterday.</summary>
    private bool SignIn()
    {
        if (!signedBefore)
        {
            (signedBefore, Player.DailyRewardLastSignDate) = (true, DateTimeUtil.TodayTimeStamp - 86400);
        }

        Run.Panels.Find<DailyRewardPanel>()?.Close();
        Frames(2);
        var panel = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        Seconds(1.5f);
        var signable = panel.mediator!.PageData.EnableSignRewardDayData is { EnableSign: true };
        Click(panel.ObtainRewardBtn);
        Seconds(3);
        CloseToHome();
        return signable;
    }

    /// <summary>The camp shown on the second base, and on the first again, by the home screen's buttons.</summary>
    private void ToTheOtherBaseAndBack()
    {
        foreach (var (button, map) in (ReadOnlySpan<(Func<Button>, int)>)[(() => PanelOf<HomePanel>().BtnSwitchMap1, 1), (() => PanelOf<HomePanel>().BtnSwitchMap0, 0)])
        {
            Click(button());
            Until(() => CampsiteProxy.Instance.CurSceneId == map && IsShown<HomePanel>() && CampsiteController.Instance is { PurchaseAreasList.Count: > 0 });
            Seconds(1);
        }
    }

    /// <summary>Takes the first supply that the supplies page offers free; the first time the last take was yesterday.</summary>
    private bool FreeSupply()
    {
        if (!suppliedBefore)
        {
            (suppliedBefore, Player.AdRewardLastObtainTime) = (true, DateTimeUtil.NowTimeStamp - 86400);
        }

        // The launch's own seconds away may be on offer over the home screen: turned down, they pay nothing.
        Run.Panels.Find<OffLineRewardPanel>()?.Close();
        Frames(2);
        var page = Run.Panels.Open<WatchADRewardPanel>();
        Seconds(1.5f);
        var free = page.Entries.FirstOrDefault(entry => entry.FreeObtainBtn.Owner.IsActive && entry.FreeObtainBtn.Usable && entry.rewardData is not null);
        if (free is not null)
        {
            Click(free.FreeObtainBtn);
            Seconds(3);
        }

        CloseToHome();
        return free is not null;
    }

    /// <summary>Takes the time away that the home screen offers, two hours the first time; false where none is offered.</summary>
    private bool Offline()
    {
        if (Run.Panels.Find<OffLineRewardPanel>() is null && !Player.OfflineRewardIsObtain)
        {
            Restart();
            WallClock.Advance(TimeSpan.FromHours(2));
            ToHome();
        }

        Seconds(1.5f);
        if (Run.Panels.Find<OffLineRewardPanel>() is not { IsShown: true })
        {
            return false;
        }

        Click("OffLineRewardPanel/BtnGet");
        Seconds(3);
        return true;
    }

    /// <summary>Collects every building's coins that the home screen shows, the first time after a minute of one standing.</summary>
    private bool CollectBuilding()
    {
        var home = PanelOf<HomePanel>();
        if (!collectedBefore)
        {
            (collectedBefore, CampsiteProxy.Instance.CampsiteList[0].BuildingList[0].Unlock) = (true, true);
            Seconds(Building.ProduceSeconds + 3);
        }

        var ready = home.BuildingCoinDic.Values.ToList();
        foreach (var button in ready)
        {
            Click(button);
        }

        return ready.Count > 0;
    }

    /// <summary>A locked rifle lent for one match, the match left for home by the pause, and the next one started.</summary>
    private string? LentThroughHome()
    {
        var lent = WeaponProxy.Instance.WeaponList.First(weapon => weapon is { WeaponType: WeaponType.Assault, UnLocked: false }).Id;
        WeaponProxy.Instance.TryUseWeapon(lent);
        WeaponProxy.Instance.EquipWeapon(lent);
        StartFromMatchEntry(GameMode.Team);
        LeaveForHome();
        CloseToHome();
        StartFromMatchEntry(GameMode.Team);
        return FPSPlayer.Instance!.PlayerEntity.CurAssault?.Id == lent ? "the second match hands the player the rifle lent for the first" : null;
    }

    /// <summary>
    /// A locked rifle lent for one match, played, and its results' way on taken into the next match without going home:
    /// the second match must not find the rifle in hand.
    /// </summary>
    private string? LentThroughReplay(GameMode mode)
    {
        var lent = WeaponProxy.Instance.WeaponList.First(weapon => weapon is { WeaponType: WeaponType.Assault, UnLocked: false }).Id;
        WeaponProxy.Instance.TryUseWeapon(lent);
        WeaponProxy.Instance.EquipWeapon(lent);
        FPSPlayer? first;
        if (mode == GameMode.Mission)
        {
            first = PlayMissionToResults();
            Until(() => CanClick("SettlementPanel/ReturnBtn"));
            Click("SettlementPanel/ReturnBtn");
        }
        else
        {
            StartFromMatchEntry(mode);
            first = FPSPlayer.Instance;
            GameManager.Instance.NpcManager!.GameOver(true);
            Until(() =>
            {
                SkipAd();
                Run.Panels.Close<RatePanel>();
                return Run.Panels.Find<PVPSettleMentPanel>() is { } results && CanClick(results.AllPlayerView.BtnRestart);
            }, withinSeconds: 60);
            Click(PanelOf<PVPSettleMentPanel>().AllPlayerView.BtnRestart);
        }

        Until(() =>
        {
            SkipAd();
            return GameManager.Instance.IsGameStart && FPSPlayer.Instance is { } player && player != first;
        }, withinSeconds: 60);
        var inHand = FPSPlayer.Instance!.PlayerEntity.CurAssault?.Id;
        return inHand == lent ? "the second match hands the player the rifle lent for the first" : null;
    }

    /// <summary>A mission started from its map with what is equipped, and won.</summary>
    private FPSPlayer PlayMissionToResults()
    {
        Run.Panels.Open<PVEPanel>();
        Seconds(2);
        PanelOf<PVEPanel>().OnPlayBtnClick();
        Until(() =>
        {
            SkipAd();
            return GameManager.Instance.IsGameStart && FPSPlayer.Instance is not null;
        }, withinSeconds: 60);
        var player = FPSPlayer.Instance!;
        (GameInfoProxy.Instance.PVEInfo.IsClearance, GameInfoProxy.Instance.PVEInfo.ClearanceTime) = (true, 45);
        GameManager.Instance.NpcManager!.GameOver(true);
        Until(() =>
        {
            SkipAd();
            Run.Panels.Close<RatePanel>();
            Answer("ADX5RewardPanel/BtnNoThanks");
            return IsShown<SettlementPanel>();
        }, withinSeconds: 60);
        return player;
    }
}
