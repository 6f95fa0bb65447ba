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

    /// <summary>
    /// A save made before a map came into the tables already stands past the level that opens it: the map is open at
    /// the next launch, not only once the campaign goes a level further.
    /// </summary>
    [Fact]
    public void A_map_added_after_the_player_passed_its_level_is_open_at_the_next_launch()
    {
        TestTables.Use(("PVPMap.txt", Maps(0, 0, 5)), ("ZombieMap.txt", Maps(0, 0, 5)));
        PlayerModelProxy.Player.PVEUnLockMaxLevelId = 20;

        Restart();
        TestTables.Use(("PVPMap.txt", Maps(0, 0, 5, 12, 30)), ("ZombieMap.txt", Maps(0, 0, 5, 12, 30)));

        Assert.Equal([true, true, true, true, false], PVPMapProxy.Instance.MapList.Select(map => map.Unlocked));
        Assert.Equal([true, true, true, true, false], ZombieMapProxy.Instance.MapList.Select(map => map.Unlocked));

        static string Maps(params int[] levels) => string.Concat(levels.Select((level, row) =>
            $"[{row}]\nMapId={row + 1}\nMapName=Brick\nMVPReward=3,IronBox\nMapUnlockLevel={level}\n\n"));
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
