namespace Skirmish.Content.Maps;

/// <summary>The battle maps, as scenes by their names.</summary>
internal static class MapAssets
{
    public static void AddTo(AssetCatalog assets) => AddBattle(assets, Brick.Name, Brick.Plan);

    /// <summary>A map as a battle scene, which starts its match in the mode that the menu chose.</summary>
    private static void AddBattle(AssetCatalog assets, string name, Func<MapPlan> plan) => assets.AddScene(name, load =>
    {
        var scene = plan().Build(load.Options, share =>
        {
            load.Report(share);
            return !load.IsAbandoned;
        });
        scene.AddChild("LevelManager").With(new LevelManager());
        return scene;
    });
}
