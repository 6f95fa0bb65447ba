namespace Skirmish.Engine.Storage;

/// <summary>
/// The player's saved values. Reads come from memory and every write is committed at once. A key read as another
/// type than it was written with gives the caller's default. Changes made <see cref="Together"/> are committed as one,
/// so that a payment and what it buys are kept or lost with each other. Without a store, values last as long as this
/// object.
/// </summary>
public sealed class Preferences(IPreferenceStore? store = null)
{
    private const float RetrySeconds = 2;

    private readonly Dictionary<string, object> _values = store?.ReadAll() ?? [];
    private readonly HashSet<string> _unwritten = [];
    private float _sinceRetry;
    private int _depth;
    private bool _failing;

    /// <summary>Raised for each value once the store has taken it, with null for a key that was removed.</summary>
    public event Action<string, object?>? Committed;

    /// <summary>Raised once when writing begins to fail, and not again until it has worked in between.</summary>
    public event Action<IOException>? WriteFailed;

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
        MainThread.Expect();
        if (_values.Remove(key))
        {
            Commit(key);
        }
    }

    /// <summary>
    /// Runs <paramref name="change"/> and then commits everything that it wrote in one go, even when it throws. Inside
    /// another such change, its writes join that one's commit.
    /// </summary>
    public void Together(Action change)
    {
        MainThread.Expect();
        _depth++;
        try
        {
            change();
        }
        finally
        {
            if (--_depth == 0)
            {
                Save();
            }
        }
    }

    /// <summary>Writes whatever earlier failures have left unwritten.</summary>
    public void Save()
    {
        MainThread.Expect();
        if (_unwritten.Count == 0)
        {
            return;
        }

        try
        {
            List<KeyValuePair<string, object?>> changes = [.. _unwritten.Select(key => KeyValuePair.Create(key, _values.GetValueOrDefault(key)))];
            store?.Write(changes);
            _unwritten.Clear();
            _failing = false;
            foreach (var (key, value) in changes)
            {
                Committed?.Invoke(key, value);
            }
        }
        catch (IOException failure)
        {
            if (!_failing)
            {
                _failing = true;
                WriteFailed?.Invoke(failure);
            }
        }
    }

    internal void RetryFailedWrites(float seconds)
    {
        if (_unwritten.Count > 0 && _depth == 0 && (_sinceRetry += seconds) >= RetrySeconds)
        {
            _sinceRetry = 0;
            Save();
        }
    }

    private T Get<T>(string key, T fallback)
    {
        MainThread.Expect();
        return _values.GetValueOrDefault(key) is T value ? value : fallback;
    }

    private void Set(string key, object value)
    {
        MainThread.Expect();
        if (!value.Equals(_values.GetValueOrDefault(key)))
        {
            _values[key] = value;
            Commit(key);
        }
    }

    private void Commit(string key)
    {
        _unwritten.Add(key);
        if (_depth == 0)
        {
            Save();
        }
    }
}
