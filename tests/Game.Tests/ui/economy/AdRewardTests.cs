/*
 * Watches rewarded ads through to their payout, from a launched and booted game with an ad already
 * loaded. Each test opens a panel, clicks its ad button and waits for the announcement, the
 * callback or the stopped save that marks the payout, then compares the player's holdings with
 * those before.
 */
using Korvel;
using Skirmish.Game.Tests.Sdk;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.ui.economy;

/// <summary>The rewards that an ad pays, with the ad layer started as the game starts it.</summary>
public sealed class AdRewardTests : SdkTest
{
    public AdRewardTests() => AnswerChoosers();

    [Fact]
    public void A_weapon_tried_after_an_ad_is_lent_once_and_announced_once()
    {
        LaunchToHome();
        Boot();
        Until(() => Sdk.IsRewardLoaded());
        var announced = new List<RewardItemCarrier>();
        ViewInteractionDispacher.Instance.AddEventListener(ViewInteractionEnum.OpenGetWeaponPopPanel, data =>
            announced.Add(((TkCommonUIData<RewardItemCarrier>)data!).Data));
        var panel = Run.Panels.Open<WeaponPanel>();
        Seconds(1);
        var item = panel.mediator!.PageData.SelectedItem!;
        Assert.True(panel.AdTryBtn.Active);

        Click(panel.AdTryBtn);
        // The wait ends at the first announcement; settling afterwards leaves time for a second
        // one, which Assert.Single would catch.
        Until(() => StandIns.Ads.Showing is null && announced.Count > 0, withinSeconds: 40);
        Settle();

        Assert.Equal(1, WeaponProxy.Instance.GetWeapon(item.Id)!.TryUseCnt);
        Assert.Equal(item.WeaponEnum, Assert.Single(announced).WeaponNameEnum);
    }

    [Fact]
    public void The_offline_ad_pays_three_times_the_coins_in_all_and_tells_the_opener_so()
    {
        LaunchToHome();
        Boot();
        Until(() => Sdk.IsRewardLoaded());
        PlayerModelProxy.Player.QuitApplicationTime = DateTimeUtil.NowTimeStamp - 7200;
        var coins = PlayerModelProxy.Player.CurCoin;
        var told = new List<int>();
        var panel = Run.Panels.Open<OffLineRewardPanel>(CanvasLayer.PopUp, TkCommonUIData<int, int>.Create(0, told.Add));
        Seconds(1);

        Click(panel.BtnDouble);
        Until(() => told.Count > 0, withinSeconds: 40);

        // The total is 3 * 1020 = 3060, and the opener must hear it in one call: 1020 followed by
        // 2040 would fail.
        Assert.Equal(coins + (3 * 1020), PlayerModelProxy.Player.CurCoin);
        Assert.Equal([3 * 1020], told);
    }

    [Fact]
    public void What_an_ads_reward_pays_is_one_commit_with_what_it_settles()
    {
        LaunchToHome();
        Boot();
        Until(() => Sdk.IsRewardLoaded());
        PlayerModelProxy.Player.QuitApplicationTime = DateTimeUtil.NowTimeStamp - 7200;
        var coins = PlayerModelProxy.Player.CurCoin;
        var panel = Run.Panels.Open<OffLineRewardPanel>(CanvasLayer.PopUp, TkCommonUIData<int, int>.Create(0, _ => { }));
        Seconds(1);

        // The save stops at the commit that carries the coins, so whatever would be settled in a
        // later commit is missing after the crash.
        Kept.DieAfter(commit => commit.Any(change => change.Key == "PlayerModel_CurCoin"));
        Click(panel.BtnDouble);
        Until(() => Kept.IsDead, withinSeconds: 40);
        Crash();
        Assert.Equal(coins + (3 * 1020), PlayerModelProxy.Player.CurCoin);
        // A value still near 7200 would mean that the coins were kept while the time they pay for
        // stayed open to be paid again.
        Assert.InRange(PlayerModelProxy.Instance.GetOfflineTime(), 0, 40);
    }
}
