namespace Skirmish.Engine.Storage;

/// <summary>Where preferences outlast the process. Values are <see cref="int"/>, <see cref="float"/> or <see cref="string"/>.</summary>
public interface IPreferenceStore
{
    Dictionary<string, object> ReadAll();

    /// <summary>Commits one value, or with null its removal.</summary>
    /// <exception cref="IOException">The value was not stored.</exception>
    void Write(string key, object? value);
}
