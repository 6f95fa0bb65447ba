namespace Skirmish.Content.Maps;

/// <summary>The battle maps, as scenes by their names.</summary>
internal static class MapAssets
{
    public static void AddTo(AssetCatalog assets) => assets.AddScene(Brick.Name, load =>
        Brick.Plan().Build(load.Options, share =>
        {
            load.Report(share);
            return !load.IsAbandoned;
        }));
}
