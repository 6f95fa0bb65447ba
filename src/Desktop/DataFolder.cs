using Skirmish.Engine.Storage;

namespace Skirmish.Desktop;

/// <summary>A player's save and log, open for one run.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly SaveFile _save;
    private readonly BoundedFile _logFile;

    /// <exception cref="IOException">The save is in use or cannot be written.</exception>
    public DataFolder(string path)
    {
        FullPath = Path.GetFullPath(path);
        _save = SaveFile.Open(Path.Combine(FullPath, "save.db"));
        _logFile = new BoundedFile(Path.Combine(FullPath, "game.log"));
        Preferences = new Preferences(_save);
        Log.Written += entry => _logFile.TryAppend($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {entry.Level}: {entry.Message}");
        foreach (var value in _save.Dropped)
        {
            Log.Warning(value);
        }

        // What is in the save at any moment can be told from the log, whenever the game stops.
        Preferences.Committed += (key, value) => Log.Info(value is null ? $"Saved: {key} removed" : $"Saved: {key} = {Shown(value)}");
    }

    public string FullPath { get; }

    public Preferences Preferences { get; }

    public Log Log { get; } = new();

    /// <summary>Where a damaged save was set aside at this launch, if one was.</summary>
    public string? DamagedSave => _save.DamagedCopy;

    private static string Shown(object value) => value is float number
        ? number.ToString("R", System.Globalization.CultureInfo.InvariantCulture)
        : $"{value}";

    public void Dispose()
    {
        _save.Dispose();
        _logFile.Dispose();
    }
}
