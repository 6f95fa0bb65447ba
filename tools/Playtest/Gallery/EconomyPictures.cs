/*
 * Takes the pictures of the coin and reward screens, writing the player's data directly to bring
 * each screen into the state wanted. Shot covers the screens that need only an opener and a wait,
 * while Arsenal and Lottery walk through several states of one panel. All of these begin with
 * Fresh, so nothing set for one picture reaches the next through the save. Multiplier instead goes
 * through the home screen and a team match's set-up, and changes a static setting that it has to
 * put back.
 */
using Korvel;
using ZelFramework.MVC;

namespace Skirmish.Playtest.Gallery;

/// <summary>Every screen that spends or earns coins, on a save that has played a while.</summary>
internal sealed class EconomyPictures : IPictureSet
{
    public void Take(Session session)
    {
        Arsenal(session);
        Lottery(session);
        Multiplier(session);
        Shot(session, "WatchADRewardPanel", () => Run.Panels.Open<WatchADRewardPanel>(), 2);
        Shot(session, "WatchADRewardPanelPreview", () =>
        {
            var panel = Run.Panels.Open<WatchADRewardPanel>();
            session.Seconds(2);
            session.Click(panel.Entries[0].ItemImgBtn);
        }, 0.5f);
        // A box from the supplies comes out over them, as full as a box can be.
        Shot(session, "WatchADRewardPanelGiftBox", () =>
        {
            Run.Panels.Open<WatchADRewardPanel>();
            session.Seconds(2);
            // The five props are numbered from 1, so Gold is given 1 and Boots 5, which makes each
            // entry's figure tell it apart from the others.
            EconomyUI.OpenGiftBox(new GiftBoxRewardCarrier
            {
                GiftBoxEnum = GiftBoxEnum.SilverBox,
                ItemList = [.. new[] { PropEnum.Gold, PropEnum.Grenade, PropEnum.BloodPack, PropEnum.Helmet, PropEnum.Boots }.Select((prop, index) => EconomyUI.PropCarrier(prop, index + 1))],
            });
        }, 5);
        Shot(session, "DailyRewardPanel", () =>
        {
            PlayerModelProxy.Player.DailyRewardSignDays = 3;
            // The stamps are in seconds, and 86400 of them make a day: the last sign-in falls on
            // yesterday, so the three days already signed lead straight up to today.
            PlayerModelProxy.Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp - 86400;
            Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        }, 1.5f);
        Shot(session, "DailyRewardPanelLaterRound", () =>
        {
            (PlayerModelProxy.Player.DailyRewardSignRoundNumber, PlayerModelProxy.Player.DailyRewardSignDays) = (1, 6);
            // Round number 1 with six days signed, the last of them yesterday, leaves the panel in
            // a round after the first.
            PlayerModelProxy.Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp - 86400;
            Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        }, 1.5f);
        Shot(session, "DailyRewardPanelGiftBox", () =>
        {
            // Five days are signed up to yesterday, so the click below claims the reward that
            // follows them, and the long wait lets the box come out.
            PlayerModelProxy.Player.DailyRewardSignDays = 5;
            PlayerModelProxy.Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp - 86400;
            Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
            session.Seconds(1.5f);
            session.Click("ObtainRewardBtn");
        }, 6);
        Shot(session, "OffLineRewardPanel", () =>
        {
            // 7200 seconds put the last quit two hours ago, which gives the panel an absence to
            // reward.
            PlayerModelProxy.Player.QuitApplicationTime = DateTimeUtil.NowTimeStamp - 7200;
            Run.Panels.Open<OffLineRewardPanel>(CanvasLayer.PopUp);
        }, 1.5f);
        Shot(session, "PlayerInfoPanel", () =>
        {
            var records = PlayerRecordProxy.Instance.PlayerRecordList;
            (records[0].Kill, records[0].Death, records[0].HeadShot, records[0].WinNum) = (148, 37, 52, 12);
            (records[1].Kill, records[1].Death, records[1].HeadShot, records[1].Sessions, records[1].WinNum, records[1].MaximumKill) = (7, 2, 1, 4, 3, 5);
            // The name is a hard case for the layout: it carries colour markup, runs long and ends
            // in characters outside the Latin alphabet.
            PlayerModelProxy.Player.CurName = "<color=#FF0000>Marrow</color> the Unbreakable of the Northern Ridge 山田";
            Run.Panels.Open<TopPanel>(CanvasLayer.PopUp);
            Run.Panels.Open<PlayerInfoPanel>();
        }, 2);
        Shot(session, "GiftBoxPreviewShowPanel", () => Run.Panels.Open<GiftBoxPreviewShowPanel>(CanvasLayer.PopUp, TkCommonUIData<List<RewardItemCarrier>>.Create(
            [.. new[] { PropEnum.Grenade, PropEnum.BloodPack, PropEnum.Helmet, PropEnum.Boots, PropEnum.Fragments }.Select(prop => EconomyUI.PropCarrier(prop, 0))])), 1.5f);
        Shot(session, "ObtainItemPopPanel", () => Run.Panels.Open<ObtainItemPopPanel>(CanvasLayer.PopUp,
            TkCommonUIData<RewardItemCarrier>.Create(EconomyUI.PropCarrier(PropEnum.Grenade, 5))), 2.5f);
        Shot(session, "ObtainItemPopPanelFragments", () =>
        {
            var fragments = EconomyUI.PropCarrier(PropEnum.Fragments, 6);
            // The fragments are aimed before the panel opens, because the panel is handed this
            // same carrier.
            EconomyUI.AimFragments(fragments);
            Run.Panels.Open<ObtainItemPopPanel>(CanvasLayer.PopUp, TkCommonUIData<RewardItemCarrier>.Create(fragments));
        }, 2.5f);
    }

    private static void Shot(Session session, string name, Action open, float seconds)
    {
        Fresh(session);
        open();
        session.Seconds(seconds);
        session.Shot(name);
    }

    private static void Lottery(Session session)
    {
        Fresh(session);
        PlayerModelProxy.Player.LotteryCnt = 7;
        PlayerModelProxy.Player.LastLotteryDateTime = DateTimeUtil.TodayTimeStamp;
        var panel = Run.Panels.Open<LotteryPanel>();
        session.Seconds(2);
        session.Shot("LotteryPanel");
        session.Click("LotteryCoinBtn");
        session.Seconds(4.8f);
        session.Shot("LotteryPanelDrawing");
        // The rules are shown only once IsDrawing has gone false, so the pop-up does not cover a
        // draw still running; a draw longer than 12 seconds exceeds the limit given here.
        session.Until("the draw is paid", () => !panel.IsDrawing, withinSeconds: 12);
        panel.LotteryRuleIntruducePop.Show();
        session.Seconds(0.5f);
        session.Shot("LotteryRules");
    }

    /// <summary>The reward multiplier after a won team match, as the setting that offers it leaves it.</summary>
    private static void Multiplier(Session session)
    {
        MenuHome.Open(session, Run.Preferences.GetString("MySystemLanguage", "English"));
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        // The mode is written to both the proxy and the manager, so the two agree before the
        // result is filled in.
        GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = GameMode.Team;
        var player = GameInfoProxy.Instance.PVPInfo.PlayerInfo;
        (player.KillNumber, player.IsWin) = (11, true);
        PlayerModelProxy.Player.IsRateFive = true;
        Run.Panels.CloseAll();
        // This setting is static and outlives the save, so the finally block returns it to 1 even
        // when the panel or the picture throws.
        UIUtil.ABSettlement = 2;
        try
        {
            Run.Panels.Open<ADX5RewardPanel>();
            session.Seconds(3.5f);
            session.Shot(nameof(ADX5RewardPanel));
        }
        finally
        {
            UIUtil.ABSettlement = 1;
        }
    }

    private static void Fresh(Session session)
    {
        // The language is read before the launch and written back after it, because a new save
        // does not carry it over. The coins come last, once the application objects exist.
        var language = Run.Preferences.GetString("MySystemLanguage");
        session.Launch(newSave: true);
        Run.Preferences.SetString("MySystemLanguage", language);
        InitGame.CreateApplicationObjects();
        PlayerModelProxy.Player.CurCoin = 12480;
    }

    private static void Arsenal(Session session)
    {
        Fresh(session);
        var rifles = WeaponProxy.Instance.GetWeaponType(WeaponType.Assault)!.WeaponList;
        // One rifle is unlocked and raised to level 3 before the panel opens, so that the page
        // data is built with it; the second picture then needs a rifle that is still locked.
        rifles[1].UnLocked = true;
        rifles[1].Lv = 3;
        var panel = Run.Panels.Open<WeaponPanel>();
        var page = panel.mediator!.PageData;
        panel.SwitchSelectWeaponType(page.TypeOf(WeaponType.Assault)!);
        panel.SwitchSelectWeapon(page.WeaponItemDic[rifles[1].Id]);
        session.Seconds(2.5f);
        session.Shot("WeaponPanel");

        session.Click("SettingBtn");
        session.Seconds(1.5f);
        session.Shot("WeaponPanelSettings");
        // The settings lie over the arsenal and must be closed before the next weapon is shown.
        Run.Panels.Close<SettingPanel>();

        panel.SwitchSelectWeapon(page.TypeOf(WeaponType.Assault)!.WeaponItemList.First(item => !item.UnLocked));
        session.Seconds(2.5f);
        session.Shot("WeaponPanelLocked");

        panel.SwitchSelectWeaponType(page.TypeOf(WeaponType.Prop)!);
        session.Seconds(2.5f);
        session.Shot("WeaponPanelProps");
    }
}
