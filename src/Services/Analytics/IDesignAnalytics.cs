namespace Skirmish.Services;

/// <summary>The analytics that designers read: design, progression and ad events. It has remote values of its own.</summary>
public interface IDesignAnalytics
{
    event Action? RemoteValuesUpdated;

    bool IsStarted { get; }

    bool HasRemoteValues { get; }

    void Start();

    void SendDesign(string name, float? value = null, params EventParameter[] fields);

    void SendProgression(Progression status, params string[] parts);

    void SendAdShown(AdFormat format, string source, string? placement);

    string ReadRemoteValue(string key, string fallback);
}

public enum Progression
{
    Start,
    Complete,
    Fail,
}
