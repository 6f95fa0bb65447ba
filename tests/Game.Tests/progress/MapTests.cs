using System.Text;
using Korvel;
using Skirmish.Game.Tests.data;
using Skirmish.Harness;
using ZelSDK;

namespace Skirmish.Game.Tests.progress;

public sealed class MapTests : GameTest
{
    [Fact]
    public void Maps_open_in_table_order_up_to_the_first_that_asks_for_a_higher_level()
    {
        var maps = new StringBuilder();
        foreach (var (row, level) in new[] { 0, 0, 5, 12, 8 }.Index())
        {
            maps.Append($"[{row}]\nMapId={row + 1}\nMapName=Brick\nMVPReward=3,IronBox\nMapUnlockLevel={level}\n\n");
        }

        TestTables.Use(("PVPMap.txt", maps.ToString()));
        PVPMapProxy.Instance.CheckOrUnLockMap(10);

        Assert.Equal([true, true, true, false, false], PVPMapProxy.Instance.MapList.Select(map => map.Unlocked));
        Assert.Equal((false, 1), (Run.Preferences.Has("PVPMapModel_Unlocked_1"), Run.Preferences.GetInt("PVPMapModel_Unlocked_3")));
    }

    [Fact]
    public void The_installations_first_map_trades_scenes_with_the_first_entry_once_a_run()
    {
        var chosen = SDKImp.GetMap();
        var maps = PVPMapProxy.Instance.MapList;
        var (first, theirs) = (maps[0].MapName, maps[chosen].MapName);

        PVPMapProxy.Instance.InitAB();
        PVPMapProxy.Instance.InitAB();

        Assert.Equal((theirs, first), (maps[0].MapName, maps[chosen].MapName));
        Assert.Equal(chosen, Run.Preferences.GetInt("FirstMapKey"));

        // The trade is made in memory, so the save keeps the table's names.
        Restart();
        Assert.Equal(first, PVPMapProxy.Instance.MapList[0].MapName);
    }
}
