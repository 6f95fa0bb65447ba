namespace Korvel;

/// <summary>One zombie map of the page.</summary>
public sealed class ZombiePageMapData
{
    public int MapId { get; init; }

    /// <summary>Also the name of its battle scene, its picture and its caption; one map is "Random".</summary>
    public string Name { get; init; } = "";

    public bool UnLocked { get; set; }

    public int MapUnlockLevel { get; init; }
}

public sealed class ZombiePageData
{
    public int CurCoin { get; set; }

    public int CurZombieMapId { get; set; }

    public List<ZombiePageMapData> MapList { get; } = [];
}

public sealed class ZombiePanelMediator(ZombiePanel panel) : PanelMediator<ZombiePanel, ZombiePageData>(panel)
{
    public const string RandomMap = "Random";

    public void InitPageData()
    {
        var player = PlayerModelProxy.Player;
        (PageData.CurCoin, PageData.CurZombieMapId) = (player.CurCoin, player.CurZombieMapId);
        PageData.MapList.Clear();
        PageData.MapList.AddRange(ZombieMapProxy.Instance.MapList.Select(map => new ZombiePageMapData
        {
            MapId = map.MapId,
            Name = map.MapName,
            UnLocked = map.Unlocked,
            MapUnlockLevel = map.MapUnlockLevel,
        }));
    }

    /// <summary>The scene of the current map; "Random" draws one of the other maps, never the first.</summary>
    public static string GetCurMapName()
    {
        var maps = ZombieMapProxy.Instance.MapList;
        var map = ZombieMapProxy.Instance.FndCurMap();
        return map.MapName == RandomMap ? maps[Run.Random.Int(1, maps.Count)].MapName : map.MapName;
    }

    public override void OnRegister()
    {
        AddEventListener<int>(ViewEnum.PlayerZombieMapIdModified, mapId =>
        {
            PageData.CurZombieMapId = mapId;
            Panel?.InitOrRelashMapUI();
        });
        AddEventListener<int>(ViewEnum.ZombieMapUnlock, mapId =>
        {
            PageData.MapList.ElementAtOrDefault(mapId - 1)?.UnLocked = true;
            Panel?.RefreshCard(mapId);
        });
    }
}
