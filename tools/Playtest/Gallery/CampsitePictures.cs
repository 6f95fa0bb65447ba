/*
 * Takes each camp through MenuHome in two steps, with the buildings' unlock flags and the current
 * camp set between Prepare and Enter, so that the home screen opens on them.
 */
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
        MenuHome.Prepare(session, Run.Preferences.GetString("MySystemLanguage"));
        var campsites = CampsiteProxy.Instance;
        foreach (var (index, building) in campsites.CampsiteList.SelectMany(site => site.BuildingList.Index()))
        {
            // The index restarts at each camp. With map 1 and built 0, camp 0 is complete and camp
            // 1 empty; with map 0 and built 4, buildings 0 to 3 are unlocked.
            building.Unlock = building.CampsiteID < map || index < built;
        }

        campsites.CurSceneId = map;
        MenuHome.Enter(session, withinSeconds: 60);
        Run.Panels.Find<DailyRewardPanel>()?.Close();
        Run.Panels.Find<OffLineRewardPanel>()?.Close();
        session.Seconds(1.5f);
        session.Shot(name);
    }
}
