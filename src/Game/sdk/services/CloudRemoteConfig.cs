/*
 * Fetches the remote values and hands them out as text with a fallback. FetchDataAsync keeps the
 * caller's callback and starts the fetch; FetchComplete then turns the service's status into one
 * of three codes for that callback. On success the values are activated first, so a caller should
 * wait for the Fetched code before it relies on GetValue for fresh values.
 */
using Skirmish.Services;

namespace ZelSDK.RemoteConfig;

/// <summary>Fetches the remote values once, and reads them as text.</summary>
public sealed class CloudRemoteConfig
{
    public const int Fetched = 0;
    public const int NotFetched = 1;
    public const int StillPending = 2;

    /// <summary>
    /// There is one slot, so a second FetchDataAsync replaces the first caller's callback, and
    /// whichever fetch completes next calls the newer one.
    /// </summary>
    private Action<int>? m_RemoteConfigFetchCallBack;

    public string? m_Key { get; private set; }

    /// <summary>Always from the server: the values are not cached between starts.</summary>
    public void FetchDataAsync(Action<int> callBack)
    {
        Run.Log.Info("Cloud: fetching remote values");
        Analytics.Analytics.Event([nameof(EventType.Cloud), nameof(CloudEnum.FetchData)]);
        // Stored before the fetch starts, so that the callback is in place however soon
        // FetchComplete runs.
        m_RemoteConfigFetchCallBack = callBack;
        Service.RemoteValues.Fetch(TimeSpan.Zero, FetchComplete);
    }

    /// <summary>The fetched value, or <paramref name="defaultValue"/> where it is absent or empty.</summary>
    public string GetValue(string key, string defaultValue)
    {
        Analytics.Analytics.Event([nameof(EventType.Cloud), nameof(CloudEnum.GetValue), key], [1]);
        m_Key = key;
        // Null and empty both give the default: a value of "" with the default "5" returns "5",
        // while "0" is returned as it is.
        var value = Service.RemoteValues.Read(key) is { Length: > 0 } read ? read : defaultValue;
        Run.Log.Info($"Cloud: {key} = {value}");
        return value;
    }

    private void FetchComplete(FetchResult result)
    {
        Run.Log.Info($"Cloud: fetch completed: {result.Status}");
        Analytics.Analytics.Event(
            [nameof(EventType.Cloud), nameof(CloudEnum.FetchData), nameof(CloudEnum.FetchComplete), $"{result.Status}"], [2]);
        switch (result.Status)
        {
            case FetchStatus.Success:
                // Success is reported from inside the activation's own callback, not straight
                // after the fetch, so the receiver is not told before the new values are in use.
                Service.RemoteValues.Activate(() =>
                {
                    Run.Log.Info($"Cloud: remote values loaded at {Run.WallClock.GetUtcNow():u}");
                    m_RemoteConfigFetchCallBack?.Invoke(Fetched);
                });
                break;
            case FetchStatus.Failure:
                Run.Log.Info(result.ThrottledUntil is { } until ? $"Cloud: fetching is throttled until {until:u}" : "Cloud: fetch failed");
                m_RemoteConfigFetchCallBack?.Invoke(NotFetched);
                break;
            // Any status other than success or failure is reported as still pending.
            default:
                Run.Log.Info("Cloud: the latest fetch is still pending");
                m_RemoteConfigFetchCallBack?.Invoke(StillPending);
                break;
        }
    }
}
