using Skirmish.Engine.Storage;

namespace Skirmish.Harness;

/// <summary>
/// The save as a disk would keep it, in memory: only what was committed, one commit at a time. Once it has died, as
/// the process would at a kill, it takes nothing more.
/// </summary>
public sealed class KeptSave : IPreferenceStore
{
    private readonly Dictionary<string, object> _committed = [];
    private Func<IReadOnlyList<KeyValuePair<string, object?>>, bool>? _lastCommit;

    public bool IsDead { get; private set; }

    public IReadOnlyDictionary<string, object> Committed => _committed;

    public Dictionary<string, object> ReadAll() => new(_committed);

    public void Write(IReadOnlyList<KeyValuePair<string, object?>> changes)
    {
        if (IsDead)
        {
            return;
        }

        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                _committed.Remove(key);
            }
            else
            {
                _committed[key] = value;
            }
        }

        IsDead = _lastCommit?.Invoke(changes) == true;
    }

    /// <summary>Dies right after the first commit that <paramref name="commit"/> picks out.</summary>
    public void DieAfter(Func<IReadOnlyList<KeyValuePair<string, object?>>, bool> commit) => _lastCommit = commit;

    public void Die() => IsDead = true;

    /// <summary>Puts back what was committed at an earlier moment, as a copy of the file taken then would.</summary>
    public void Restore(IReadOnlyDictionary<string, object> committed)
    {
        _committed.Clear();
        foreach (var (key, value) in committed)
        {
            _committed[key] = value;
        }
    }

    /// <summary>A launch after the death: it reads what was committed.</summary>
    public void Revive() => (IsDead, _lastCommit) = (false, null);
}
