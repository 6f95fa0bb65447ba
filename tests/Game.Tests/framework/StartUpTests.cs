using Skirmish.Game.Tests.data;

namespace Skirmish.Game.Tests.framework;

public sealed class StartUpTests : GameTest
{
    [Fact]
    public void Starting_twice_registers_every_menu_command_once()
    {
        Boot();
        InitGame.CreateApplicationObjects();
        Frames();

        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, 100);

        Assert.Equal(1100, PlayerModelProxy.Player.CurCoin);
        Assert.Single(Run.Scenes.FindAll<ZelMVCApplication>());
    }

    [Fact]
    public void A_broken_table_stops_the_start_with_a_message_that_names_the_file_and_line()
    {
        TestTables.Use(("Weapon.txt", "[0]\nName=M1911\nDamage=forty"));

        Run.Scenes.Load("StartScene");
        Frames(2);

        var message = Run.Canvas.Layer(CanvasLayer.Cover).Children.Select(child => child.Find<Label>()).OfType<Label>().Single().Text;
        Assert.StartsWith("Weapon.txt, line ", message);
        Assert.Contains(message, Logged);
        Assert.Empty(Run.Scenes.FindAll<ZelMVCApplication>());
    }

    [Fact]
    public void A_sound_installation_starts_its_application_objects()
    {
        Run.Scenes.Load("StartScene");
        Frames(2);

        Assert.Single(Run.Scenes.FindAll<ZelMVCApplication>());
        Assert.Single(Run.Scenes.FindAll<GameAudioControl>());
        Assert.Empty(Run.Canvas.Layer(CanvasLayer.Cover).Children);
    }
}
