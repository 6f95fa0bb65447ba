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
    }

    public string FullPath { get; }

    public Preferences Preferences { get; }

    public Log Log { get; } = new();

    /// <summary>Where a damaged save was set aside at this launch, if one was.</summary>
    public string? DamagedSave => _save.DamagedCopy;

    public void Dispose()
    {
        _save.Dispose();
        _logFile.Dispose();
    }
}
