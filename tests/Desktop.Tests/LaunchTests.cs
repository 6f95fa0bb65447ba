/*
 * Runs the game, and this test assembly as a program that keeps saving, in child processes over a
 * temporary folder, and checks what they print, how they exit and what they leave on disk. Start
 * launches a child without a display, and AssertRefused builds on it to check that the game turned
 * a start down with one plain line. Saves are prepared and read back in this process through
 * DataFolder, which has to be disposed before another opens the same folder.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;

namespace Skirmish.Desktop.Tests;

/// <summary>These start real processes.</summary>
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// Made anew for each test, since xUnit constructs the class once per test.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("skirmish-test-");

    /// <summary>
    /// Deletes everything below the folder, so a test has to give back permissions and unmount
    /// disks before it ends.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_killed_process_loses_no_write_and_keeps_a_change_together()
    {
        // The rounds share one folder, so each later child opens the save that the kill before it
        // left.
        foreach (var writes in new[] { 1, 40, 1500 })
        {
            using var child = Start("Skirmish.Desktop.Tests", _folder.FullName);
            // Each ReadLine waits for the child, so the kill comes only after that many lines,
            // each the number of a write that it calls saved.
            var printed = string.Join('\n', Enumerable.Range(0, writes).Select(_ => child.StandardOutput.ReadLine())) + '\n';
            child.Kill();
            // Lines printed before the kill but not yet read are still in the pipe, and count as
            // confirmed too.
            printed += child.StandardOutput.ReadToEnd();
            child.WaitForExit();

            // What follows the last line break is empty or a line cut short by the kill, so the
            // last whole line is the second from the end: both "1\n2\n" and "1\n2\n3" give 2.
            var lastConfirmed = int.Parse(printed.Split('\n')[^2]);
            using var data = new DataFolder(_folder.FullName);
            Assert.Null(data.DamagedSave);
            var count = data.Preferences.GetInt("count");
            // The kill may fall between a commit and the printing of its number, so the save may
            // be one ahead of the last line, but never behind it.
            Assert.InRange(count, lastConfirmed, lastConfirmed + 1);
            // The child changes both values together, so a save with only half of a change would
            // break this equality.
            Assert.Equal(-count, data.Preferences.GetInt("twin"));
        }
    }

    /// <summary>
    /// A power cut keeps what the disk was told to keep: every commit must have reached it by the time the game calls
    /// the value saved, which the commits' log shows by a sync of its own for each.
    /// </summary>
    [Fact]
    public void Every_commit_is_on_the_disk_before_it_is_called_saved()
    {
        // Asking strace for its version shows whether it is installed; without it the test passes
        // with nothing checked.
        if (!OperatingSystem.IsLinux() || !Succeeds("strace", "-V"))
        {
            return;
        }

        const int Commits = 30;
        var trace = Path.Combine(_folder.FullName, "syncs");
        var saving = Path.Combine(AppContext.BaseDirectory, "Skirmish.Desktop.Tests.dll");
        // -f follows the threads and processes that dotnet starts, and -y writes each descriptor
        // with its file's path, which the count below looks for.
        string[] traced = ["-f", "-y", "-e", "trace=fsync,fdatasync", "-o", trace, "dotnet", saving, _folder.FullName];
        using (var child = Process.Start(new ProcessStartInfo("strace", traced) { RedirectStandardOutput = true })!)
        {
            Enumerable.Range(0, Commits).ToList().ForEach(_ => child.StandardOutput.ReadLine());
            // Killing strace alone would leave the traced program running and writing in the
            // folder.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        // Counts only syncs of the write-ahead log that succeeded. There may be more than 30,
        // since the child goes on committing until it is killed.
        var logSyncs = File.ReadLines(trace).Count(line => line.Contains("save.db-wal>) = 0"));
        Assert.True(logSyncs >= Commits, $"{Commits} commits were called saved, and their log was synced {logSyncs} times.");
    }

    [Fact]
    public void A_second_game_is_turned_away_from_a_save_in_use()
    {
        using (var first = new DataFolder(_folder.FullName))
        {
            first.Preferences.SetInt("coins", 7);
            // Has to stay inside the block, while the first holder still has the save open.
            AssertRefused("in use", "--data-dir", _folder.FullName);
        }

        using var reopened = new DataFolder(_folder.FullName);
        // The refused start must neither have changed the save nor set it aside as damaged.
        Assert.Equal((7, null), (reopened.Preferences.GetInt("coins"), reopened.DamagedSave));
    }

    /// <summary>Bytes that are no database, and databases that SQLite opens without complaint yet are no save of the game's.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("CREATE TABLE preferences (name TEXT, setting, changed INTEGER); INSERT INTO preferences VALUES ('coins', 5, 0)")]
    [InlineData("CREATE TABLE preferences (key TEXT PRIMARY KEY, value NOT NULL); INSERT INTO preferences VALUES (NULL, 5)")]
    [InlineData("CREATE TABLE preferences (key TEXT PRIMARY KEY, value NOT NULL); INSERT INTO preferences VALUES (7, 5)")]
    [InlineData("CREATE TABLE photos (taken TEXT, picture BLOB); INSERT INTO photos VALUES ('today', x'00ff')")]
    public void A_save_that_is_damaged_or_of_another_shape_is_kept_and_both_the_window_and_the_log_say_so(string? database)
    {
        var save = Path.Combine(_folder.FullName, "save.db");
        if (database is null)
        {
            File.WriteAllBytes(save, [.. Enumerable.Range(0, 8192).Select(index => (byte)(index * 7))]);
        }
        else
        {
            // Without pooling, the file is closed along with the connection, and is not held open
            // while the test reads it and DataFolder opens it.
            using var other = new SqliteConnection($"Data Source={save};Pooling=False");
            other.Open();
            using var fill = new SqliteCommand(database, other);
            fill.ExecuteNonQuery();
        }

        // Taken before the game's code sees the file, so that the copy set aside can be compared
        // byte for byte.
        var damaged = File.ReadAllBytes(save);
        using (var data = new DataFolder(_folder.FullName))
        using (var runtime = Application.Wire(data, new RuntimeOptions()))
        {
            Assert.Equal(damaged, File.ReadAllBytes(save + ".damaged-1"));
            Assert.Contains(save + ".damaged-1", runtime.Notice);
            Assert.Empty(runtime.Preferences.All);
            // The fresh save that takes the damaged one's place must be usable: this value is read
            // back below, from a save no longer reported as damaged.
            runtime.Preferences.SetInt("coins", 3);
        }

        Assert.Contains("Your save was damaged", File.ReadAllText(Path.Combine(_folder.FullName, "game.log")));
        using var reopened = new DataFolder(_folder.FullName);
        Assert.Equal((3, null), (reopened.Preferences.GetInt("coins"), reopened.DamagedSave));
    }

    [Fact]
    public void Saved_numbers_out_of_range_read_as_their_defaults_and_are_logged()
    {
        using (var first = new DataFolder(_folder.FullName))
        {
            // Two good values, of which only the first is spoilt below: the other must come
            // through, so that one bad row does not cost the whole save.
            first.Preferences.SetInt("PlayerModel_CurCoin", 1);
            first.Preferences.SetInt("level", 3);
        }

        using (var edit = new SqliteConnection($"Data Source={Path.Combine(_folder.FullName, "save.db")};Pooling=False"))
        {
            edit.Open();
            // 4294967295 is past the largest int, 2147483647, and 1e300 past the largest float,
            // while x'01' is a blob and no number or text.
            using var grow = new SqliteCommand(
                "UPDATE preferences SET value = 4294967295 WHERE key = 'PlayerModel_CurCoin'; INSERT INTO preferences VALUES ('volume', 1e300), ('face', x'01')",
                edit);
            grow.ExecuteNonQuery();
        }

        using (var reopened = new DataFolder(_folder.FullName))
        {
            // The spoilt rows are missing from the loaded values altogether, which is why a read
            // of them falls back to its default.
            Assert.Equal(new Dictionary<string, object> { ["level"] = 3 }, reopened.Preferences.All);
        }

        var log = File.ReadAllText(Path.Combine(_folder.FullName, "game.log"));
        Assert.All((string[])["PlayerModel_CurCoin is out of range at 4294967295,", "volume is out of range at 1E+300,", "face holds raw bytes,"], value => Assert.Contains(value, log));
    }

    [Theory]
    [InlineData("--version", "1.0.0")]
    [InlineData("--help", "--data-dir <DIR>")]
    public void The_game_answers_questions_about_itself_without_opening_a_window(string option, string answer)
    {
        using var game = Start("Skirmish", option);
        // Read to the end before waiting: a child whose pipe is full would block and never exit.
        var printed = game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        Assert.Equal(0, game.ExitCode);
        Assert.Contains(answer, printed);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_named_and_nothing_of_it_is_left()
    {
        // A file stands where the path needs a folder, so nothing can be made below it.
        var obstacle = Path.Combine(_folder.FullName, "a file");
        File.WriteAllText(obstacle, "");
        AssertRefused("cannot be written", "--data-dir", Path.Combine(obstacle, "saves"));

        // A name of 300 characters is longer than common file systems allow, while "new" and
        // "deeper" could be made before it fails. The check that only the obstacle is left shows
        // that neither stays behind.
        AssertRefused("cannot be written", "--data-dir", Path.Combine(_folder.FullName, "new", "deeper", new string('n', 300)));
        Assert.Equal([obstacle], Directory.GetFileSystemEntries(_folder.FullName));
    }

    [Fact]
    public void A_folder_that_the_player_may_not_write_in_is_told_as_such()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var locked = Directory.CreateDirectory(Path.Combine(_folder.FullName, "locked")).FullName;
        using (var first = new DataFolder(locked))
        {
            first.Preferences.SetInt("coins", 7);
        }

        // One folder holds a save already, and in the other it would have to be made: both must
        // give the same reason.
        foreach (var data in (string[])[locked, Directory.CreateDirectory(Path.Combine(_folder.FullName, "empty")).FullName])
        {
            // Write permission comes back at the end of the block, which the deletion of the
            // temporary folder needs.
            using (ReadOnly(data))
            {
                AssertRefused($"you may not write in the folder {data}", "--data-dir", data);
            }
        }
    }

    /// <summary>A disk mounted read-only, as a system does with one that shows errors: SQLite calls it an error of the disk.</summary>
    [Fact]
    public void A_folder_on_a_read_only_file_system_is_told_as_such()
    {
        var disk = Directory.CreateDirectory(Path.Combine(_folder.FullName, "disk")).FullName;
        // Mounting comes last in the condition, so it is tried only by a privileged process on
        // Linux; where even that is refused, the test passes unchecked.
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess || !Mount("-t", "tmpfs", "-o", "size=1m", "tmpfs", disk))
        {
            return;
        }

        try
        {
            // Both folders and the save are made while the disk can still be written, before the
            // remount.
            var saved = Directory.CreateDirectory(Path.Combine(disk, "saved")).FullName;
            var empty = Directory.CreateDirectory(Path.Combine(disk, "empty")).FullName;
            using (var first = new DataFolder(saved))
            {
                first.Preferences.SetInt("coins", 7);
            }

            Assert.True(Mount("-o", "remount,ro", disk));
            foreach (var data in (string[])[saved, empty])
            {
                AssertRefused($"the folder {data} is on a read-only file system", "--data-dir", data);
            }
        }
        finally
        {
            // Unmounted even when a check fails, since the temporary folder cannot be deleted with
            // a read-only disk mounted in it.
            Assert.True(Umount(disk));
        }

        static bool Mount(params string[] arguments) => Succeeds("mount", arguments);

        static bool Umount(string disk) => Succeeds("umount", disk);
    }

    /// <summary>
    /// True only if the program ran and exited with 0. Its output is captured but not read, so this
    /// suits programs that print little.
    /// </summary>
    private static bool Succeeds(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var run = Process.Start(start)!;
            run.WaitForExit();
            return run.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program is not found, which counts as a failure
            // like any other.
            return false;
        }
    }

    /// <summary>
    /// The first string of a row is what the complaint must contain, and the rest is the command
    /// line. The empty string after --data-dir is an argument that is there but empty, not one left
    /// out.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("many", "--seed", "many")]
    [InlineData("--data-dir takes the path of a folder", "--data-dir", "")]
    [InlineData("needs --developer", "--open", "TestSDK")]
    [InlineData("Panels: ", "--developer", "--open", "NoSuchPanel")]
    [InlineData("LoadTestScene", "--developer", "--open", "TestSdk")]
    public void A_bad_option_is_named(string named, params string[] arguments) => AssertRefused(named, arguments);

    [Fact]
    public void Without_a_display_the_game_says_so()
    {
        if (OperatingSystem.IsLinux())
        {
            // The folder is a good one, so that the missing display is the only thing to complain
            // of.
            AssertRefused("no display", "--data-dir", _folder.FullName);
        }
    }

    /// <summary>Without a font for its letters, the game would show a window without a word in it.</summary>
    [Fact]
    public void Without_fonts_the_game_says_what_it_needs_and_leaves_no_folder()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Points fontconfig at a folder that does not exist, so that it finds no font whatever the
        // machine has installed.
        var fonts = Path.Combine(_folder.FullName, "fonts.conf");
        File.WriteAllText(fonts, $"<fontconfig><dir>{_folder.FullName}/none</dir><cachedir>{_folder.FullName}/cache</cachedir></fontconfig>");
        var data = Path.Combine(_folder.FullName, "data");
        // The child has no display either, and only one line of complaint is accepted, so the
        // fonts have to be reported ahead of the display.
        AssertRefused("fonts-noto-core", new Dictionary<string, string> { ["FONTCONFIG_FILE"] = fonts }, "--data-dir", data);
        Assert.False(Directory.Exists(data));
    }

    private static void AssertRefused(string reason, params string[] arguments) => AssertRefused(reason, new Dictionary<string, string>(), arguments);

    private static void AssertRefused(string reason, Dictionary<string, string> environment, params string[] arguments)
    {
        using var game = Start("Skirmish", environment, arguments);
        var complaint = game.StandardError.ReadToEnd().Trim();
        game.WaitForExit();
        // A refusal exits with 1 or 2; a process ended by a signal gives a higher code and fails
        // here.
        Assert.InRange(game.ExitCode, 1, 2);
        Assert.Contains(reason, Assert.Single(complaint.Split('\n')));
        // The name of an exception's type or a stack trace would bring "System." into the text, so
        // this demands a message written for the player.
        Assert.DoesNotContain("System.", complaint);
    }

    /// <summary>Takes the right to write in a folder, from the owner as from anyone else, until disposed.</summary>
    [UnsupportedOSPlatform("windows")]
    private static Restore ReadOnly(string folder)
    {
        var mode = File.GetUnixFileMode(folder);
        // Reading and entering stay allowed, so the game can still find a save there; making,
        // renaming or removing files in the folder is what stops.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Permissions do not bind the superuser; an immutable folder does.
        var immutable = Environment.IsPrivilegedProcess && Attribute("+i");
        return new Restore(() =>
        {
            // The flag has to go first, since the mode of an immutable folder cannot be changed.
            _ = immutable && Attribute("-i");
            File.SetUnixFileMode(folder, mode);
        });

        bool Attribute(string change)
        {
            using var chattr = Process.Start("chattr", [change, folder]);
            chattr.WaitForExit();
            // Throws instead of returning false: a superuser could otherwise still write, and the
            // test would fail later for a reason hard to trace.
            return chattr.ExitCode == 0 ? true : throw new InvalidOperationException($"chattr {change} {folder} failed.");
        }
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private static Process Start(string program, params string[] arguments) => Start(program, new Dictionary<string, string>(), arguments);

    private static Process Start(string program, Dictionary<string, string> environment, params string[] arguments)
    {
        // Runs an assembly from the tests' own output folder. A null value takes DISPLAY out of
        // the child's environment, so that no window opens on the screen of whoever runs the
        // tests.
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, program + ".dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null },
        };
        // Applied after the defaults, so a caller's value wins over them, even for DISPLAY.
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return Process.Start(start)!;
    }
}
