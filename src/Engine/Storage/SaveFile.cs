using Microsoft.Data.Sqlite;

namespace Skirmish.Engine.Storage;

/// <summary>
/// Preferences in an SQLite file. Each write is one transaction in the write-ahead log, so that the death of the
/// process at any moment keeps all of its values or none. The file is held exclusively: two games would overwrite each other's progress.
/// </summary>
public sealed class SaveFile : IPreferenceStore, IDisposable
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _put;
    private readonly SqliteCommand _delete;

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

    /// <exception cref="IOException">The file is in use or cannot be written. It has been left as it was.</exception>
    public static SaveFile Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return OpenOrReplace(path);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Busy or Locked)
        {
            throw new IOException($"The save {path} is in use. Is the game already running?", failure);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The save {path} cannot be written: {failure.Message}", failure);
        }
    }

    public Dictionary<string, object> ReadAll()
    {
        Dictionary<string, object> values = [];
        using var select = Command("SELECT key, value FROM preferences");
        using var rows = select.ExecuteReader();
        while (rows.Read())
        {
            values[rows.GetString(0)] = rows.GetValue(1) switch
            {
                long whole => (int)whole,
                double real => (float)real,
                var other => other,
            };
        }

        return values;
    }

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

    private static SaveFile OpenOrReplace(string path)
    {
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

    private static string SetAside(string path)
    {
        var copy = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        foreach (var suffix in (string[])["-wal", ""])
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, copy + suffix);
            }
        }

        return copy;
    }

    private void Prepare()
    {
        using var setUp = Command("PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        setUp.ExecuteNonQuery();

        using var check = Command("PRAGMA quick_check(1)");
        if (check.ExecuteScalar() is not "ok")
        {
            throw new SqliteException("The file failed its check.", Corrupt);
        }

        // The version is written every time: it proves at launch, not in mid-play, that the file takes writes.
        using var create = Command(
            "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL) WITHOUT ROWID; PRAGMA user_version = 1");
        create.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = new SqliteCommand(sql, _connection);
        command.Parameters.AddRange(parameters.Select(name => new SqliteParameter(name, null)));
        return command;
    }
}
