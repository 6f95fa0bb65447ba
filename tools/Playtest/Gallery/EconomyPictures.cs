using Korvel;

namespace Skirmish.Playtest.Gallery;

/// <summary>Every screen that spends or earns coins, on a save that has played a while.</summary>
internal sealed class EconomyPictures : IPictureSet
{
    public void Take(Session session)
    {
        Arsenal(session);
        Lottery(session);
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
        session.Until("the draw is paid", () => !panel.IsDrawing, withinSeconds: 12);
        panel.LotteryRuleIntruducePop.Show();
        session.Seconds(0.5f);
        session.Shot("LotteryRules");
    }

    private static void Fresh(Session session)
    {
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
        rifles[1].UnLocked = true;
        rifles[1].Lv = 3;
        var panel = Run.Panels.Open<WeaponPanel>();
        var page = panel.mediator!.PageData;
        panel.SwitchSelectWeaponType(page.TypeOf(WeaponType.Assault)!);
        panel.SwitchSelectWeapon(page.WeaponItemDic[rifles[1].Id]);
        session.Seconds(2.5f);
        session.Shot("WeaponPanel");

        panel.SwitchSelectWeapon(page.TypeOf(WeaponType.Assault)!.WeaponItemList.First(item => !item.UnLocked));
        session.Seconds(2.5f);
        session.Shot("WeaponPanelLocked");

        panel.SwitchSelectWeaponType(page.TypeOf(WeaponType.Prop)!);
        session.Seconds(2.5f);
        session.Shot("WeaponPanelProps");
    }
}
