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
    };

    internal static void AddTo(AssetCatalog assets)
    {
        foreach (var (name, plan) in Plans)
        {
            assets.AddScene(name, load => plan().Build(load.Options, share =>
            {
                load.Report(share);
                return !load.IsAbandoned;
            }));
        }
    }
}
