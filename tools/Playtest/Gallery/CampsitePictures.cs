using Korvel;

namespace Skirmish.Playtest.Gallery;

/// <summary>Both camps behind the home screen: on a new save with nothing built, and with every building standing.</summary>
internal sealed class CampsitePictures : IPictureSet
{
    public void Take(Session session)
    {
        Camp(session, "CampsiteDustEmpty", map: 0, built: 0);
        Camp(session, "CampsiteDustHalf", map: 0, built: 4);
        Camp(session, "CampsiteDustComplete", map: 0, built: 8);
        Camp(session, "CampsiteSnowEmpty", map: 1, built: 0);
        Camp(session, "CampsiteSnowComplete", map: 1, built: 8);
    }

    private static void Camp(Session session, string name, int map, int built)
    {
        var language = Run.Preferences.GetString("MySystemLanguage");
        session.Launch(newSave: true);
        Run.Preferences.SetString("MySystemLanguage", language);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseLanguage, true);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseCY, true);
        Run.Preferences.SetInt(HomePanel.FirstPlayMode, 1);
        Run.Preferences.SetString(HomePanel.FirstDaily, "");
        InitGame.CreateApplicationObjects();
        var campsites = CampsiteProxy.Instance;
        foreach (var (index, building) in campsites.CampsiteList.SelectMany(site => site.BuildingList.Index()))
        {
            building.Unlock = building.CampsiteID < map || index < built;
        }

        campsites.CurSceneId = map;
        Run.Scenes.Load(UIController.UIScene);
        session.Until("the home screen", () => Run.Panels.Find<HomePanel>() is { IsShown: true, UI.Active: true }, withinSeconds: 60);
        session.Seconds(1.5f);
        Run.Panels.Find<DailyRewardPanel>()?.Close();
        Run.Panels.Find<OffLineRewardPanel>()?.Close();
        session.Seconds(1.5f);
        session.Shot(name);
    }
}
