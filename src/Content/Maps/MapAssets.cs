namespace Skirmish.Content.Maps;

/// <summary>The battle maps, as scenes by their names.</summary>
public static class MapAssets
{
    /// <summary>Every map's plan by the scene's name; each call lays the map out afresh.</summary>
    public static IReadOnlyDictionary<string, Func<MapPlan>> Plans { get; } = new Dictionary<string, Func<MapPlan>>
    {
        [Brick.Name] = Brick.Plan,
        [SmallTown.Name] = SmallTown.Plan,
        [SnowMountain.Name] = SnowMountain.Plan,
        [StoreHouse.Name] = StoreHouse.Plan,
        [SnowBase.Name] = SnowBase.Plan,
        [SnowNight.Name] = SnowNight.Plan,
        [DustBase.Name] = DustBase.Plan,
        [Transfer.Name] = Transfer.Plan,
    };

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
