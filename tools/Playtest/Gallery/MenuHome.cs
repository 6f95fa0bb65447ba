using Korvel;

namespace Skirmish.Playtest.Gallery;

/// <summary>The home screen on a fresh save, the first-launch questions answered and a pocket of coins.</summary>
internal static class MenuHome
{
    public const int Coins = 12480;

    public static void Open(Session session, string language)
    {
        session.Launch(newSave: true);
        Run.Preferences.SetString("MySystemLanguage", language);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseLanguage, true);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseCY, true);
        Run.Preferences.SetInt(HomePanel.FirstPlayMode, 1);
        Run.Preferences.SetString(HomePanel.FirstDaily, "");
        InitGame.CreateApplicationObjects();
        PlayerModelProxy.Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp;
        PlayerModelProxy.Player.CurCoin = Coins;
        Run.Scenes.Load(UIController.UIScene);
        session.Until("the home screen", () => Run.Panels.Find<HomePanel>() is { IsShown: true } home && home.UI.Active, withinSeconds: 40);
        session.Seconds(1.5f);
    }
}
