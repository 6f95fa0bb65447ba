/*
 * Checks what the game's start leaves behind: one application, commands and systems registered
 * once, or a refusal when a data table is unusable. Tests start the game through Boot or by
 * loading StartScene and running frames, then look at the run's scenes, cover layer and log. Those
 * about faulty tables hand the altered text to TestTables first, so that the start or
 * GameTables.Check reads it in place of the shipped file.
 */
using Korvel;
using Skirmish.Game.Tests.data;
using Skirmish.Harness;
using ZelFramework.ECS;
using ZelFramework.MVC;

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

        // One award of 100 on a starting 1000; a command registered twice would pay twice and give
        // 1200.
        Assert.Equal(1100, PlayerModelProxy.Player.CurCoin);
        Assert.Single(Run.Scenes.FindAll<ZelMVCApplication>());
    }

    [Fact]
    public void A_new_game_application_drops_the_systems_of_the_one_before_and_systems_hear_their_label_in_order()
    {
        List<string> heard = [];
        _ = new Systems(heard);
        Boot();
        // Had the first set of systems survived, each kill would be heard four times instead of
        // twice.
        _ = new Systems(heard);

        GameDispatcher.Instance.Dispatch(SystemEnum.KillRecord, "kill");
        // Both probes carry the KillRecord label, so this dispatch must add nothing to the list.
        GameDispatcher.Instance.Dispatch(SystemEnum.GameOver, true);

        Assert.Equal(["first kill", "second kill"], heard);
    }

    [Fact]
    public void A_broken_table_stops_the_start_with_a_message_that_names_the_file_and_line()
    {
        TestTables.Use(("Weapon.txt", "[0]\nName=M1911\nDamage=forty"));

        Run.Scenes.Load("StartScene");
        Frames(2);

        // Single also fails the test if the cover layer shows no label or more than one.
        var label = Run.Canvas.Layer(CanvasLayer.Cover).Children.Select(child => child.Find<Label>()).OfType<Label>().Single();
        var message = label.Text;
        Assert.StartsWith("Weapon.txt, line ", message);
        Assert.EndsWith("The game's own files are damaged or incomplete: install the game anew.", message);
        Assert.False(label.Overflows);
        Assert.Contains(message, Logged);
        Assert.Empty(Run.Scenes.FindAll<ZelMVCApplication>());
    }

    /// <summary>Tables that read well, yet leave the screens without what they count on.</summary>
    [Theory]
    [InlineData("Lottery.txt", "", "Lottery.txt has no row whose RewardItems is Gold")]
    [InlineData("LevelData.txt", "rows 0-19", "LevelData.txt has no row [20]")]
    [InlineData("Weapon.txt", "[3] WeaponType=99", "row [3], column WeaponType: 99 is no WeaponType.")]
    [InlineData("Weapon.txt", "[12] Price=-3000", "row [12], column Price: -3000 is below 0.")]
    [InlineData("Language.txt", "without [Team]", "Language.txt has no row [Team]")]
    [InlineData("Language.txt", "without [Annihilate]", "Language.txt has no row [Annihilate]")]
    public void A_table_that_the_screens_cannot_do_with_stops_the_start_naming_its_row_and_column(string file, string edit, string message)
    {
        // Starting from the shipped table keeps the edit as the only difference, so the refusal
        // can come from nothing else.
        var shipped = File.ReadAllText(Path.Combine(Run.Options.AssetFolder, "Datas", file));
        TestTables.Use((file, Edited(shipped, edit)));

        var refusal = GameTables.Check();
        Assert.StartsWith(file, refusal);
        Assert.Contains(message, refusal);
    }

    /// <summary>
    /// The shipped text with one value changed ("[row] Column=value"), cut to its first rows ("rows 0-N"), without one
    /// row ("without [row]") or emptied.
    /// </summary>
    private static string Edited(string shipped, string edit)
    {
        if (edit is "")
        {
            return "";
        }

        var lines = shipped.Split('\n');
        if (edit.StartsWith("without ", StringComparison.Ordinal))
        {
            // The text after "without " is the row's header with its brackets, as in "[Team]".
            var start = Array.FindIndex(lines, line => line.Trim() == edit[8..]);
            // The row ends where the next header begins; for the last row there is none (-1), and
            // nothing follows the cut.
            var next = Array.FindIndex(lines, start + 1, line => line.StartsWith('['));
            return string.Join('\n', lines[..start].Concat(next < 0 ? [] : lines[next..]));
        }

        if (edit.StartsWith("rows 0-", StringComparison.Ordinal))
        {
            // "rows 0-19" cuts just before the header "[20]", so the table must have a row after
            // the last one kept.
            var end = Array.FindIndex(lines, line => line.Trim() == $"[{int.Parse(edit[7..]) + 1}]");
            return string.Join('\n', lines[..end]);
        }

        var (row, cell) = (edit[..edit.IndexOf(' ')], edit[(edit.IndexOf(' ') + 1)..]);
        // The equals sign stays in the prefix, "WeaponType=" for "WeaponType=99", so that a column
        // whose longer name begins alike does not match.
        var column = cell[..(cell.IndexOf('=') + 1)];
        // The search starts at the row's header and does not stop at the next one, so the row must
        // hold the column itself.
        var at = Array.FindIndex(lines, Array.FindIndex(lines, line => line.Trim() == row), line => line.StartsWith(column, StringComparison.Ordinal));
        lines[at] = cell;
        return string.Join('\n', lines);
    }

    [Fact]
    public void A_sound_installation_starts_its_application_objects()
    {
        Run.Scenes.Load("StartScene");
        Frames(2);

        Assert.Single(Run.Scenes.FindAll<ZelMVCApplication>());
        Assert.Single(Run.Scenes.FindAll<GameAudioControl>());
        Assert.DoesNotContain(Run.Canvas.Layer(CanvasLayer.Cover).Children, shown => shown.Name == InitGame.TableFaultName);
        Assert.True(Run.Panels.Find<ZelSDK.GameLoadPanel>() is { IsShown: true });
    }

    private sealed class Systems(List<string> heard) : SystemManagerBase
    {
        public override void Init()
        {
            // The order of adding is the order the test expects the kill to be heard in.
            AddSystem(new Probe("first", heard));
            AddSystem(new Probe("second", heard));
        }
    }

    private sealed class Probe(string name, List<string> heard) : SystemBase<SystemEnum>
    {
        public override SystemEnum Label { get; set; } = SystemEnum.KillRecord;

        public override void SystemHandler(object? obj) => heard.Add($"{name} {obj}");
    }
}
