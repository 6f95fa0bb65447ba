using System.Diagnostics;

namespace Skirmish.Desktop.Tests;

/// <summary>These start real processes.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("skirmish-test-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_killed_process_loses_no_write_and_keeps_a_change_together()
    {
        foreach (var writes in new[] { 1, 40, 1500 })
        {
            using var child = Start("Skirmish.Desktop.Tests", _folder.FullName);
            var printed = string.Join('\n', Enumerable.Range(0, writes).Select(_ => child.StandardOutput.ReadLine())) + '\n';
            child.Kill();
            printed += child.StandardOutput.ReadToEnd();
            child.WaitForExit();

            var lastConfirmed = int.Parse(printed.Split('\n')[^2]);
            using var data = new DataFolder(_folder.FullName);
            Assert.Null(data.DamagedSave);
            var count = data.Preferences.GetInt("count");
            Assert.InRange(count, lastConfirmed, lastConfirmed + 1);
            Assert.Equal(-count, data.Preferences.GetInt("twin"));
        }
    }

    [Fact]
    public void A_second_game_is_turned_away_from_a_save_in_use()
    {
        using (var first = new DataFolder(_folder.FullName))
        {
            first.Preferences.SetInt("coins", 7);
            AssertRefused("in use", "--data-dir", _folder.FullName);
        }

        using var reopened = new DataFolder(_folder.FullName);
        Assert.Equal((7, null), (reopened.Preferences.GetInt("coins"), reopened.DamagedSave));
    }

    [Fact]
    public void A_damaged_save_is_kept_and_both_the_window_and_the_log_say_so()
    {
        var save = Path.Combine(_folder.FullName, "save.db");
        var damaged = Enumerable.Range(0, 8192).Select(index => (byte)(index * 7)).ToArray();
        File.WriteAllBytes(save, damaged);
        using (var data = new DataFolder(_folder.FullName))
        using (var runtime = Application.Wire(data, new RuntimeOptions()))
        {
            Assert.Equal(damaged, File.ReadAllBytes(save + ".damaged-1"));
            Assert.Contains(save + ".damaged-1", runtime.Notice);
            runtime.Preferences.SetInt("coins", 3);
        }

        Assert.Contains("Your save was damaged", File.ReadAllText(Path.Combine(_folder.FullName, "game.log")));
        using var reopened = new DataFolder(_folder.FullName);
        Assert.Equal((3, null), (reopened.Preferences.GetInt("coins"), reopened.DamagedSave));
    }

    [Theory]
    [InlineData("--version", "1.0.0")]
    [InlineData("--help", "--data-dir <DIR>")]
    public void The_game_answers_questions_about_itself_without_opening_a_window(string option, string answer)
    {
        using var game = Start("Skirmish", option);
        var printed = game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        Assert.Equal(0, game.ExitCode);
        Assert.Contains(answer, printed);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named()
    {
        var obstacle = Path.Combine(_folder.FullName, "a file");
        File.WriteAllText(obstacle, "");
        AssertRefused("cannot be written", "--data-dir", Path.Combine(obstacle, "saves"));
    }

    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("many", "--seed", "many")]
    [InlineData("needs --developer", "--open", "TestSDK")]
    [InlineData("Panels: ", "--developer", "--open", "NoSuchPanel")]
    [InlineData("LoadTestScene", "--developer", "--open", "TestSdk")]
    public void A_bad_option_is_named(string named, params string[] arguments) => AssertRefused(named, arguments);

    [Fact]
    public void Without_a_display_the_game_says_so()
    {
        if (OperatingSystem.IsLinux())
        {
            AssertRefused("no display", "--data-dir", _folder.FullName);
        }
    }

    private static void AssertRefused(string reason, params string[] arguments)
    {
        using var game = Start("Skirmish", arguments);
        var complaint = game.StandardError.ReadToEnd().Trim();
        game.WaitForExit();
        Assert.InRange(game.ExitCode, 1, 2);
        Assert.Contains(reason, Assert.Single(complaint.Split('\n')));
    }

    private static Process Start(string program, params string[] arguments) => Process.Start(
        new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, program + ".dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null },
        })!;
}
