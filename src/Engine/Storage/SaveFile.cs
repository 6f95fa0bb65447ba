using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Skirmish.Engine.Storage;

/// <summary>
/// Preferences in an SQLite file. Each write is one transaction in the write-ahead log, so that the death of the
/// process at any moment keeps all of its values or none, and it is on the disk before the write returns, so that a
/// power cut keeps every value that the game has called saved. The file is held exclusively: two games would overwrite
/// each other's progress.
/// </summary>
public sealed class SaveFile : IPreferenceStore, IDisposable
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Corrupt = 11;
    private const int ReadOnly = 8;
    private const int DiskError = 10;
    private const int CannotOpen = 14;
    private const int NotADatabase = 26;

    /// <summary>How often an open is tried before the save is called in use.</summary>
    private const int OpeningTries = 3;

    // How the system tells of a disk that takes no writes at all: EROFS on Linux and macOS, a write-protected medium
    // on Windows.
    private const int ReadOnlyFileSystem = 30;
    private const int WriteProtected = unchecked((int)0x80070013);

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _put;
    private readonly SqliteCommand _delete;
    private readonly List<string> _dropped = [];

    private SaveFile(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        _connection = new SqliteConnection(settings.ToString());
        _put = Command("INSERT OR REPLACE INTO preferences VALUES ($key, $value)", "$key", "$value");
        _delete = Command("DELETE FROM preferences WHERE key = $key", "$key");
        try
        {
            _connection.Open();
            Prepare();
        }
        catch (SqliteException)
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Where a damaged save was moved to make way for this one; null when there was none.</summary>
    public string? DamagedCopy { get; private init; }

    /// <summary>The values that the last read found and did not take, one line for each, fit for the log.</summary>
    public IReadOnlyList<string> Dropped => _dropped;

    /// <exception cref="IOException">The file is in use or cannot be written. It has been left as it was.</exception>
    public static SaveFile Open(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var firstMade = FirstMissing(folder);
        try
        {
            Directory.CreateDirectory(folder);
            return OpenWhenFree(path);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Busy or Locked)
        {
            throw new IOException($"The save {path} is in use. Is the game already running?", failure);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            var reason = Reason(path, failure);
            if (firstMade is not null && Directory.Exists(firstMade))
            {
                Directory.Delete(firstMade, recursive: true);
            }

            throw new IOException($"The save {path} cannot be written: {reason}", failure);
        }
    }

    /// <summary>Every value of the save that fits its type; <see cref="Dropped"/> tells of the others.</summary>
    public Dictionary<string, object> ReadAll() => Read(_dropped);

    /// <summary>Commits one value, or with null its removal.</summary>
    public void Write(string key, object? value) => Write([KeyValuePair.Create(key, value)]);

    public void Write(IReadOnlyList<KeyValuePair<string, object?>> changes)
    {
        try
        {
            using var transaction = _connection.BeginTransaction();
            (_put.Transaction, _delete.Transaction) = (transaction, transaction);
            foreach (var (key, value) in changes)
            {
                // SQLite has no NaN. Such a value is dropped, and reads as its default next time.
                var command = value is null or float.NaN ? _delete : _put;
                command.Parameters[0].Value = key;
                _put.Parameters[1].Value = value;
                command.ExecuteNonQuery();
            }

            transaction.Commit();
        }
        catch (SqliteException failure)
        {
            throw new IOException(failure.Message, failure);
        }
    }

    public void Dispose()
    {
        _put.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    /// <summary>The outermost folder on the way to <paramref name="folder"/> that is not there yet, to be made for the save.</summary>
    private static string? FirstMissing(string folder)
    {
        string? missing = null;
        for (var step = folder; step is not null && !Directory.Exists(step) && !File.Exists(step); step = Path.GetDirectoryName(step))
        {
            missing = step;
        }

        return missing;
    }

    /// <summary>
    /// Two games started at the same moment each take the file for reading and then wait for the other to let go of it
    /// before either may write, until both give up. So each lets go and tries again after a wait of its own length: the
    /// first back takes the file, and a save that a running game holds stays in use through every try.
    /// </summary>
    private static SaveFile OpenWhenFree(string path)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                return OpenOrReplace(path);
            }
            catch (SqliteException failure) when (failure.SqliteErrorCode is Busy or Locked && tries < OpeningTries)
            {
                // Tried again: the last try's failure goes on to the caller, as the save in use.
                Thread.Sleep(Random.Shared.Next(100, 600));
            }
        }
    }

    private static SaveFile OpenOrReplace(string path)
    {
        if (HoldsDroppedLog(path))
        {
            var dropped = SetAside(path);
            return new SaveFile(path) { DamagedCopy = dropped };
        }

        try
        {
            return new SaveFile(path);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase)
        {
            var copy = SetAside(path);
            return new SaveFile(path) { DamagedCopy = copy };
        }
    }

    /// <summary>
    /// Why the save cannot be opened, in words that a player can act on: SQLite tells a folder that refuses files only
    /// as an error of the disk.
    /// </summary>
    private static string Reason(string path, Exception failure)
    {
        if (failure is SqliteException { SqliteErrorCode: not (ReadOnly or DiskError or CannotOpen) })
        {
            return failure.Message;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        switch (Probe(() => File.Create(Path.Combine(folder, $".probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose)))
        {
            case Access.Denied:
                return $"you may not write in the folder {folder}.";
            case Access.ReadOnlyDisk:
                return $"the folder {folder} is on a read-only file system.";
        }

        return File.Exists(path) && Probe(() => File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite)) is Access.Denied
            ? "you may not change the file."
            : failure.Message;

        // Any other trouble with the probe leaves the question to SQLite's words.
        static Access Probe(Func<IDisposable> open)
        {
            try
            {
                open().Dispose();
                return Access.Allowed;
            }
            catch (UnauthorizedAccessException)
            {
                return Access.Denied;
            }
            catch (IOException trouble)
            {
                return trouble.HResult is ReadOnlyFileSystem or WriteProtected ? Access.ReadOnlyDisk : Access.Allowed;
            }
        }
    }

    /// <summary>
    /// Whether the write-ahead log beside the save, which holds the commits that a killed game made since its last
    /// checkpoint, would be lost without a word: SQLite ignores a log whose header is not a log's, and deletes one
    /// beside a save that is empty or gone. A header that the game beside it rewrites this very moment can read as
    /// torn, so it must fail twice.
    /// </summary>
    private static bool HoldsDroppedLog(string path)
    {
        var log = new FileInfo(path + "-wal");
        if (!log.Exists || log.Length == 0)
        {
            return false;
        }

        var save = new FileInfo(path);
        return !save.Exists || save.Length == 0 || (!IsLogHeader(log) && !IsLogHeader(log));
    }

    /// <summary>The magic number and the checksum of a write-ahead log's header.</summary>
    private static bool IsLogHeader(FileInfo log)
    {
        var header = new byte[32];
        using (var file = log.OpenRead())
        {
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            {
                return false;
            }
        }

        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (magic is not (0x377f0682 or 0x377f0683))
        {
            return false;
        }

        // The checksum runs over the first 24 bytes in pairs of words, read in the byte order that the magic names.
        uint first = 0, second = 0;
        for (var at = 0; at < 24; at += 8)
        {
            first += Word(at) + second;
            second += Word(at + 4) + first;
        }

        return first == BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24)) && second == BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28));

        uint Word(int at) => (magic & 1) == 1
            ? BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(at))
            : BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(at));
    }

    /// <summary>Renames the save and its log to the first free name, and returns the name of what was kept.</summary>
    private static string SetAside(string path)
    {
        string[] suffixes = ["-wal", ""];
        var copy = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}")
            .First(name => !suffixes.Any(suffix => File.Exists(name + suffix)));
        foreach (var suffix in suffixes.Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + suffix, copy + suffix);
        }

        // A log whose save has gone is all that there is to keep.
        return File.Exists(copy) ? copy : copy + "-wal";
    }

    /// <summary>Checks the whole file and reads it before anything is written, so that a file that is no save is set aside as found.</summary>
    private void Prepare()
    {
        using var exclusive = Command("PRAGMA locking_mode = EXCLUSIVE");
        exclusive.ExecuteNonQuery();

        using var check = Command("PRAGMA quick_check(1)");
        if (check.ExecuteScalar() is not "ok")
        {
            throw Unfit("The file failed its check.");
        }

        if (HoldsPreferences())
        {
            Read(_dropped);
        }

        // The version is written every time: it proves at launch, not in mid-play, that the file takes writes.
        using var create = Command(
            """
            PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID; PRAGMA user_version = 1
            """);
        create.ExecuteNonQuery();
    }

    /// <summary>Whether the file has the game's table; false when it is empty. Anything else in it is no save of the game's.</summary>
    private bool HoldsPreferences()
    {
        using var schema = Command("SELECT type || ' ' || name FROM sqlite_schema");
        using var objects = schema.ExecuteReader();
        var found = false;
        while (objects.Read())
        {
            found = objects.GetString(0) is "table preferences" ? true : throw Unfit($"The file holds a {objects.GetString(0)}.");
        }

        if (!found)
        {
            return false;
        }

        using var columns = Command("SELECT group_concat(name || ':' || pk, ' ') FROM pragma_table_info('preferences')");
        return columns.ExecuteScalar() is "key:1 value:0" ? true : throw Unfit("The preferences have other columns.");
    }

    /// <exception cref="SqliteException">A value has no name: the file is no save of the game's.</exception>
    private Dictionary<string, object> Read(List<string> dropped)
    {
        dropped.Clear();
        Dictionary<string, object> values = [];
        using var select = Command("SELECT key, value FROM preferences");
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            var key = rows.GetValue(0) as string ?? throw Unfit("A preference has no name.");
            object? value = rows.GetValue(1) switch
            {
                long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
                double real and >= float.MinValue and <= float.MaxValue => (float)real,
                string text => text,
                _ => null,
            };
            if (value is null)
            {
                dropped.Add($"The saved {key} {Shown(rows.GetValue(1))}, so it reads as its default.");
            }
            else
            {
                values[key] = value;
            }
        }

        return values;
    }

    private static string Shown(object value) => value switch
    {
        DBNull => "is empty",
        byte[] => "holds raw bytes",
        _ => $"is out of range at {Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)}",
    };

    private static SqliteException Unfit(string reason) => new(reason, Corrupt);

    private enum Access
    {
        Allowed,
        Denied,
        ReadOnlyDisk,
    }

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = new SqliteCommand(sql, _connection);
        command.Parameters.AddRange(parameters.Select(name => new SqliteParameter(name, null)));
        return command;
    }
}
