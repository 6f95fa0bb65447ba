namespace Skirmish.Services;

/// <summary>The service behind the analytics stream and <see cref="IRemoteValues"/>.</summary>
public interface ICloud
{
    /// <summary>Answers on the main thread. Nothing else may be asked until it has answered "available".</summary>
    void CheckDependencies(Action<CloudStatus> answer);

    void EnableCollection(TimeSpan sessionTimeOut);

    void Send(string name, params EventParameter[] parameters);
}

public enum CloudStatus
{
    Available,
    Unavailable,
}

/// <summary>A named text or number.</summary>
public readonly record struct EventParameter(string Name, object? Value);
