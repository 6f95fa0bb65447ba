namespace Skirmish.Engine.Storage;

/// <summary>Where preferences outlast the process. Values are <see cref="int"/>, <see cref="float"/> or <see cref="string"/>.</summary>
public interface IPreferenceStore
{
    Dictionary<string, object> ReadAll();

    /// <summary>Commits the values together, all of them or none; a null value removes its key.</summary>
    /// <exception cref="IOException">Nothing was stored.</exception>
    void Write(IReadOnlyList<KeyValuePair<string, object?>> changes);
}
