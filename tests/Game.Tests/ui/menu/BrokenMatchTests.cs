using Skirmish.Content;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// A match whose scene cannot be built: the menu's scene stays, and so must the menus over it, and the player is told.
/// </summary>
public sealed class BrokenMatchTests : MenuTest
{
    private const string Broken = "BrokenTestScene";

    // Laid over the game's content, so that the scene is this test's alone.
    private static readonly AssetCatalog WithBroken = Assemble();

    protected override AssetCatalog Assets => WithBroken;

    [Theory]
    [InlineData(GameMode.Team)]
    [InlineData(GameMode.Mission)]
    public void A_match_whose_scene_cannot_be_built_brings_the_player_home_rather_than_into_a_hud_with_no_match(GameMode mode)
    {
        ToHome();
        if (mode == GameMode.Mission)
        {
            UIController.LoadPVEScene(Broken);
        }
        else
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
            UIController.LoadPVPScene(Broken);
        }

        Until(() => Run.Notice is not null, withinSeconds: 15);
        Assert.StartsWith($"\"{Broken}\" could not be loaded", Run.Notice);
        Seconds(15);
        Assert.Contains("No floor", Assert.Single(TakeFaults()));
        Assert.NotEqual(Broken, Run.Scenes.ActiveName);
        Assert.Null(Run.Panels.Find<Dumari.GamePanel>());
        Assert.True(IsShown<HomePanel>() && IsShown<TopPanel>());
    }

    private static AssetCatalog Assemble()
    {
        var catalog = new AssetCatalog(GameContent.Assets);
        catalog.AddScene(Broken, _ => throw new InvalidDataException("No floor"));
        return catalog;
    }
}
