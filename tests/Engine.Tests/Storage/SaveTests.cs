/*
 * Tests that saved values survive what can happen to them: a damaged file, a killed game, two
 * games at once, a full disk and a change that breaks half way. Tests of SaveFile work on real
 * files in a temporary folder made for each test and deleted after it, and they close a save and
 * open it again to see what was kept. Tests of Preferences put FlakyStore under it instead, which
 * can be told to refuse writes and remembers each commit.
 */
using Skirmish.Engine.Storage;

namespace Skirmish.Engine.Tests.Storage;

public sealed class SaveTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("skirmish-test-");

    private string SavePath => Path.Combine(_folder.FullName, "save.db");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Values_come_back_with_their_types()
    {
        using (var save = SaveFile.Open(SavePath))
        {
            var written = new Preferences(save);
            written.SetInt("coins", int.MaxValue);
            // A float with a whole value must come back as a float, since 2 and 2f are not equal
            // as objects. In the same way "007" must stay text and not become 7.
            written.SetFloat("whole", 2);
            written.SetFloat("volume", 0.1f);
            // This key holds a quote, which would end the string early in a statement put together
            // as text.
            written.SetString("name'; --", "007");
            written.SetInt("gone", 1);
            written.Delete("gone");
        }

        using var reopened = SaveFile.Open(SavePath);
        Assert.Equal(
            new Dictionary<string, object> { ["coins"] = int.MaxValue, ["whole"] = 2f, ["volume"] = 0.1f, ["name'; --"] = "007" },
            reopened.ReadAll());
    }

    /// <summary>
    /// 200 bytes from 0 destroy the SQLite header; from 4096 the header stays whole and the damage
    /// lies further in, where it must be noticed too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_save_is_kept_aside_and_a_fresh_one_starts(int damagedFrom)
    {
        using (var save = SaveFile.Open(SavePath))
        {
            save.Write("coins", 5);
        }

        var damaged = File.ReadAllBytes(SavePath);
        Array.Fill(damaged, (byte)0xAB, damagedFrom, 200);
        File.WriteAllBytes(SavePath, damaged);

        using var fresh = SaveFile.Open(SavePath);
        fresh.Write("lives", 1);
        Assert.Equal(["lives"], fresh.ReadAll().Keys);
        // The copy is the damaged file byte for byte, so nothing was written into it before it was
        // set aside.
        Assert.Equal(damaged, File.ReadAllBytes(fresh.DamagedCopy!));
    }

    /// <summary>
    /// A killed game leaves its latest commits in the log beside the save until the next launch. SQLite drops a log
    /// without a word when its header is not a log's, and deletes it when the save beside it is empty or gone. A log
    /// as the kill left it is read.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("log zeroed")]
    [InlineData("log overwritten")]
    [InlineData("save emptied")]
    [InlineData("save gone")]
    public void A_log_of_commits_that_would_be_dropped_is_kept_aside_with_its_save(string damage)
    {
        var log = SavePath + "-wal";
        using (var save = SaveFile.Open(SavePath))
        {
            save.Write("coins", 5);
            // What a kill leaves: the files as they stand while the game runs.
            File.Copy(SavePath, SavePath + ".killed");
            // Copied while the save is open: when its last connection closes, SQLite folds the log
            // into the save and deletes it.
            File.Copy(log, log + ".killed");
        }

        File.Move(SavePath + ".killed", SavePath, overwrite: true);
        File.Move(log + ".killed", log, overwrite: true);
        var length = (int)new FileInfo(log).Length;
        switch (damage)
        {
            case "log zeroed":
                File.WriteAllBytes(log, new byte[length]);
                break;
            case "log overwritten":
                // The bytes run 0, 7, 14 up to 252 and then 3, so the log is full of data but does
                // not begin as a log does.
                File.WriteAllBytes(log, [.. Enumerable.Range(0, length).Select(index => (byte)(index * 7))]);
                break;
            case "save emptied":
                File.WriteAllBytes(SavePath, []);
                break;
            case "save gone":
                File.Delete(SavePath);
                break;
            // Without damage the commit comes back and nothing is set aside, so the checks after
            // the switch do not apply.
            default:
                using (var killed = SaveFile.Open(SavePath))
                {
                    Assert.Equal((5, null), (killed.ReadAll()["coins"], killed.DamagedCopy));
                }

                return;
        }

        // Read before the save is opened, because opening moves the log away.
        var damagedLog = File.ReadAllBytes(log);
        using var fresh = SaveFile.Open(SavePath);
        Assert.Empty(fresh.ReadAll());
        Assert.Equal(damagedLog, File.ReadAllBytes(SavePath + ".damaged-1-wal"));
        // Only the start is compared: with the save gone, the copy that is named can be the log's,
        // which has a longer name.
        Assert.StartsWith(SavePath + ".damaged-1", fresh.DamagedCopy);
        Assert.True(File.Exists(fresh.DamagedCopy));
    }

    /// <summary>
    /// A player who double-clicks starts two games at once: one of them plays, on the save as it was, and the other is
    /// told that the game is running, rather than both. Each round starts them on a folder of its own, new or saved in.
    /// </summary>
    [Fact]
    public void Of_two_games_started_at_once_on_one_save_one_plays()
    {
        foreach (var (round, kept) in Enumerable.Range(0, 3).Select(round => (round, round == 1)))
        {
            var path = Path.Combine(_folder.FullName, $"{round}", "save.db");
            if (kept)
            {
                using var save = SaveFile.Open(path);
                save.Write("coins", 5);
            }

            // Lets both tasks go at the same moment, so that their openings overlap.
            using var start = new Barrier(2);
            var games = Enumerable.Range(0, 2).Select(_ => Task.Run(() =>
            {
                start.SignalAndWait();
                try
                {
                    return SaveFile.Open(path);
                }
                catch (IOException refused) when (refused.Message.Contains("in use"))
                {
                    // Only a refusal that says the save is in use counts as the other game being
                    // told; a different exception comes out at Result and fails the test.
                    return null;
                }
            })).ToArray();
            // The winner stays open until both tasks have ended, so the other cannot get in simply
            // because the first has closed.
            var opened = games.Select(game => game.Result).OfType<SaveFile>().ToList();
            var found = opened.Select(save => string.Join(", ", save.ReadAll().Select(kept => $"{kept.Key} = {kept.Value}")))
                .ToList();
            opened.ForEach(save => save.Dispose());
            // One entry means one game opened the save: two would mean that both play, and none
            // that both were refused.
            Assert.Equal([kept ? "coins = 5" : ""], found);
        }
    }

    [Fact]
    public void Failed_writes_are_told_once_and_made_up_for()
    {
        var disk = new FlakyStore { Full = true };
        var preferences = new Preferences(disk);
        var told = 0;
        preferences.WriteFailed += _ => told++;
        using var runtime = new Runtime(new RuntimeOptions { Preferences = preferences });

        preferences.SetInt("coins", 1);
        preferences.SetInt("coins", 2);
        preferences.SetInt("level", 3);
        PlayFor(seconds: 5);
        // Three changes fail but are told once, reading gives the newest value all the same, and
        // nothing has reached the disk.
        Assert.Equal((1, 2, 0), (told, preferences.GetInt("coins"), disk.Values.Count));
        Assert.Contains("The disk is full", runtime.Notice);

        disk.Full = false;
        // Frames alone bring the writing about: both keys arrive with their last values though
        // nothing sets them again.
        PlayFor(seconds: 5);
        Assert.Equal(new Dictionary<string, object?> { ["coins"] = 2, ["level"] = 3 }, disk.Values);
        Assert.Null(runtime.Notice);

        List<string> logged = [];
        runtime.Log.Written += entry => logged.Add(entry.Message);
        disk.Full = true;
        preferences.SetInt("coins", 4);
        // Only "coins" is outstanding, as "level" was written above, hence the 1 in the message.
        // The using declaration disposes the runtime a second time at the end, which it has to
        // bear.
        runtime.Dispose();
        Assert.Contains("without having saved 1 of its values", logged.Last());

        void PlayFor(int seconds) => Enumerable.Range(0, seconds * 10).ToList().ForEach(_ => runtime.Frame(0.1));
    }

    [Fact]
    public void A_change_made_together_is_one_commit_even_when_it_fails_half_way()
    {
        var disk = new FlakyStore();
        var preferences = new Preferences(disk);
        preferences.Together(() =>
        {
            preferences.SetInt("coins", 100);
            // The inner call joins the outer one, so there is no commit until the outer one ends.
            preferences.Together(() => preferences.SetFlag("rifle", true));
            Assert.Empty(disk.Commits);
        });
        // The exception reaches the caller, yet what was set before it is still committed: this is
        // the lone "coins" in the list below.
        Assert.Throws<InvalidOperationException>(() => preferences.Together(() =>
        {
            preferences.SetInt("coins", 40);
            throw new InvalidOperationException("the grant broke");
        }));

        disk.Full = true;
        // A full disk throws nothing here. Both keys wait, and Save later writes them as one
        // commit and not as one each.
        preferences.Together(() =>
        {
            preferences.SetInt("coins", 10);
            preferences.SetInt("level", 2);
        });
        disk.Full = false;
        preferences.Save();
        Assert.Equal(["coins rifle", "coins", "coins level"], disk.Commits.Select(keys => string.Join(" ", keys.Order())));
        Assert.Equal(new Dictionary<string, object?> { ["coins"] = 10, ["rifle"] = 1, ["level"] = 2 }, disk.Values);
    }

    [Fact]
    public void A_bounded_file_keeps_the_newest_lines()
    {
        using (var file = new BoundedFile(SavePath, limitBytes: 100))
        {
            Assert.All(Enumerable.Range(0, 1000), line => Assert.True(file.TryAppend($"line {line}")));
        }

        // A thousand lines come to more than 7,000 bytes, so old ones must go. Up to 200 bytes
        // leaves room for two full files, and at least 100 shows that starting a new file does not
        // drop all the lines before it.
        Assert.InRange(_folder.GetFiles().Sum(file => file.Length), 100, 200);
        Assert.All(_folder.GetFiles(), file => Assert.InRange(file.Length, 1, 100));
        Assert.Equal("line 999", File.ReadLines(SavePath).Last());
    }

    /// <summary>
    /// Keeps in memory what a save would hold. A write that succeeds adds one entry to Commits,
    /// however many keys it has; a full disk throws before anything is touched, so a failed write
    /// leaves no half of itself.
    /// </summary>
    private sealed class FlakyStore : IPreferenceStore
    {
        public Dictionary<string, object?> Values { get; } = [];

        public List<string[]> Commits { get; } = [];

        public bool Full { get; set; }

        public Dictionary<string, object> ReadAll() => [];

        public void Write(IReadOnlyList<KeyValuePair<string, object?>> changes)
        {
            if (Full)
            {
                throw new IOException("The disk is full.");
            }

            // A null is stored under its key like any other value; the key is not removed.
            changes.ToList().ForEach(change => Values[change.Key] = change.Value);
            Commits.Add([.. changes.Select(change => change.Key)]);
        }
    }
}
