namespace Skirmish.Content.Maps;

/// <summary>The battle maps, as scenes by their names.</summary>
public static class MapAssets
{
    /// <summary>Each map once: the scene's name, the plan that lays it out and the menu's picture of it.</summary>
    private static readonly (string Name, Func<MapPlan> Plan, MapPicture Picture)[] Maps =
    [
        (Brick.Name, Brick.Plan, Brick.Picture),
        (SmallTown.Name, SmallTown.Plan, SmallTown.Picture),
        (SnowMountain.Name, SnowMountain.Plan, SnowMountain.Picture),
        (StoreHouse.Name, StoreHouse.Plan, StoreHouse.Picture),
        (SnowBase.Name, SnowBase.Plan, SnowBase.Picture),
        (SnowNight.Name, SnowNight.Plan, SnowNight.Picture),
        (DustBase.Name, DustBase.Plan, DustBase.Picture),
        (Transfer.Name, Transfer.Plan, Transfer.Picture),
    ];

    /// <summary>Every map's plan by the scene's name; each call lays the map out afresh.</summary>
    public static IReadOnlyDictionary<string, Func<MapPlan>> Plans { get; } = Maps.ToDictionary(map => map.Name, map => map.Plan);

    /// <summary>Every map's picture by the scene's name.</summary>
    public static IReadOnlyDictionary<string, MapPicture> Pictures { get; } = Maps.ToDictionary(map => map.Name, map => map.Picture);

    /// <summary>Each map as a battle scene, which starts its match in the mode that the menu chose.</summary>
    internal static void AddTo(AssetCatalog assets)
    {
        foreach (var (name, plan) in Plans)
        {
            var alone = Alone(plan);
            assets.AddScene(name, load =>
            {
                var scene = alone(load);
                scene.AddChild("LevelManager").With(new LevelManager());
                return scene;
            });
        }
    }

    /// <summary>The map by itself, with no match on it: what benchmarks and pictures of the place want.</summary>
    public static SceneBuilder Alone(Func<MapPlan> plan) => load => plan().Build(load.Options, share =>
    {
        load.Report(share);
        return !load.IsAbandoned;
    });
}
