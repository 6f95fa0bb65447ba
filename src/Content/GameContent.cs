/*
 * Gathers the game's named assets into one catalogue. Assemble creates it and hands it to each
 * group of content in turn, which adds its own entries, and Assets keeps the result. A new group
 * can be asked for by name only once its AddTo is called here.
 */
using Skirmish.Content.Characters;
using Skirmish.Content.Effects;
using Skirmish.Content.Layouts;
using Skirmish.Content.Layouts.Menu;
using Skirmish.Content.Maps;
using Skirmish.Content.Player;
using Skirmish.Content.Scenes;
using Skirmish.Content.Sounds;
using Skirmish.Content.Weapons;

namespace Skirmish.Content;

/// <summary>Everything the game can ask for by name.</summary>
public static class GameContent
{
    /// <summary>
    /// Built once, by the static initialiser, and shared by every reader. An exception in one of
    /// the AddTo calls surfaces as a TypeInitializationException, with the real cause inside it.
    /// </summary>
    public static AssetCatalog Assets { get; } = Assemble();

    private static AssetCatalog Assemble()
    {
        var assets = new AssetCatalog();
        Bots.AddTo(assets);
        Layout.AddAllTo(assets);
        MapAssets.AddTo(assets);
        SoundShelf.AddTo(assets);
        StartUp.AddTo(assets);
        WeaponAssets.AddTo(assets);
        WeaponPrefabs.AddTo(assets);
        BattleEffects.AddTo(assets);
        PlayerTemplate.AddTo(assets);
        TestGameScene.AddTo(assets);
        MenuSprites.AddTo(assets);
        ModeSprites.AddTo(assets);
        HomeScene.AddTo(assets);
        Maps.Campsite.CampsiteEffects.AddTo(assets);
        Layouts.Menu.Campsite.CampsiteWidgets.AddTo(assets);
        Layouts.Economy.EconomySprites.AddTo(assets);
        Layouts.Sdk.SelfAdsCanvases.AddTo(assets);
        Layouts.Menu.GuideFilms.AddTo(assets);
        Scenes.TestScenes.AddTo(assets);
        return assets;
    }
}
