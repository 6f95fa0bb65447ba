using Korvel;

namespace Skirmish.Playtest.Gallery;

/// <summary>The home screen on a fresh save, the first-launch questions answered and a pocket of coins.</summary>
internal static class MenuHome
{
    public const int Coins = 12480;

    public static void Open(Session session, string language)
    {
        Prepare(session, language);
        PlayerModelProxy.Player.DailyRewardLastSignDate = DateTimeUtil.TodayTimeStamp;
        PlayerModelProxy.Player.CurCoin = Coins;
        Enter(session, withinSeconds: 40);
    }

    /// <summary>A fresh save in the language with the first-launch questions answered, its objects made, no scene loaded.</summary>
    public static void Prepare(Session session, string language)
    {
        session.Launch(newSave: true);
        Run.Preferences.SetString("MySystemLanguage", language);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseLanguage, true);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseCY, true);
        Run.Preferences.SetInt(HomePanel.FirstPlayMode, 1);
        Run.Preferences.SetString(HomePanel.FirstDaily, "");
        InitGame.CreateApplicationObjects();
    }

    /// <summary>Loads the menu and waits until the home screen stands.</summary>
    public static void Enter(Session session, int withinSeconds)
    {
        Run.Scenes.Load(UIController.UIScene);
        session.Until("the home screen", () => Run.Panels.Find<HomePanel>() is { IsShown: true, UI.Active: true }, withinSeconds);
        session.Seconds(1.5f);
    }
}
