namespace Skirmish.Engine.Storage;

/// <summary>
/// The player's saved values. Reads come from memory and every write is committed at once. A key read as another
/// type than it was written with gives the caller's default. Without a store, values last as long as this object.
/// </summary>
public sealed class Preferences(IPreferenceStore? store = null)
{
    private const float RetrySeconds = 2;

    private readonly Dictionary<string, object> _values = store?.ReadAll() ?? [];
    private readonly HashSet<string> _unwritten = [];
    private float _sinceRetry;

    /// <summary>Raised once when writing begins to fail, and not again until it has worked in between.</summary>
    public event Action<IOException>? WriteFailed;

    /// <summary>Raised for each value once the store has taken it, with null for a key that was removed.</summary>
    public event Action<string, object?>? Committed;

    public IReadOnlyDictionary<string, object> All => _values;

    /// <summary>How many keys have changed since the store last took a write.</summary>
    public int Unsaved => _unwritten.Count;

    public bool Has(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    /// <summary>A flag is stored as 1 or 0.</summary>
    public bool GetFlag(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void SetFlag(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void Delete(string key)
    {
        if (_values.Remove(key))
        {
            Commit(key);
        }
    }

    /// <summary>Writes whatever earlier failures have left unwritten.</summary>
    public void Save() => WriteUnwritten(alreadyFailing: _unwritten.Count > 0);

    internal void RetryFailedWrites(float seconds)
    {
        if (_unwritten.Count > 0 && (_sinceRetry += seconds) >= RetrySeconds)
        {
            _sinceRetry = 0;
            Save();
        }
    }

    private T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    private void Set(string key, object value)
    {
        if (!value.Equals(_values.GetValueOrDefault(key)))
        {
            _values[key] = value;
            Commit(key);
        }
    }

    private void Commit(string key)
    {
        var alreadyFailing = _unwritten.Count > 0;
        _unwritten.Add(key);
        WriteUnwritten(alreadyFailing);
    }

    private void WriteUnwritten(bool alreadyFailing)
    {
        try
        {
            foreach (var key in _unwritten)
            {
                var value = _values.GetValueOrDefault(key);
                store?.Write(key, value);
                _unwritten.Remove(key);
                Committed?.Invoke(key, value);
            }
        }
        catch (IOException failure)
        {
            if (!alreadyFailing)
            {
                WriteFailed?.Invoke(failure);
            }
        }
    }
}
