using Skirmish.Content.Characters;
using Skirmish.Content.Layouts;
using Skirmish.Content.Sounds;
using Skirmish.Content.Weapons;

namespace Skirmish.Content;

/// <summary>Everything the game can ask for by name.</summary>
public static class GameContent
{
    public static AssetCatalog Assets { get; } = Assemble();

    private static AssetCatalog Assemble()
    {
        var assets = new AssetCatalog();
        Bots.AddTo(assets);
        Layout.AddAllTo(assets);
        SoundShelf.AddTo(assets);
        StartUp.AddTo(assets);
        WeaponAssets.AddTo(assets);
        return assets;
    }
}
