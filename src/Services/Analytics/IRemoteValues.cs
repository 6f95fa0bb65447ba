namespace Skirmish.Services;

/// <summary>Settings that can be changed without a new build. Answers come on the main thread.</summary>
public interface IRemoteValues
{
    void Fetch(TimeSpan cacheAge, Action<FetchResult> answer);

    /// <summary>Makes the fetched values the ones that <see cref="Read"/> gives.</summary>
    void Activate(Action done);

    string? Read(string key);
}

public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}

public readonly record struct FetchResult(FetchStatus Status, DateTimeOffset? ThrottledUntil = null);
