/*
 * Wraps a web request in a routine that waits for the reply and passes the bytes on.
 */
using Skirmish.Services;

namespace ZelSDK.Tools;

public sealed class HttpDownload
{
    /// <summary>Downloads the bytes at <paramref name="uri"/>, and hands over null when that fails.</summary>
    public IEnumerator<Wait> GetData(string uri, Action<byte[]?> callback)
    {
        WebReply? reply = null;
        // The request starts only when the routine is first advanced, not when GetData is called.
        // The answer is merely stored here; the callback runs later, from the routine itself.
        Service.Web.Get(uri, answer => reply = answer);
        yield return Wait.Until(() => reply is not null);
        // Only missing bytes count as failure, so an empty body is handed over as a success.
        if (reply?.Bytes is { } bytes)
        {
            callback(bytes);
            Analytics.Analytics.Event([nameof(EventType.HttpDownload), nameof(HttpDownloadEnum.Success)]);
        }
        else
        {
            callback(null);
            Run.Log.Error("HttpDownload Error: " + reply?.Error);
            Analytics.Analytics.Event([nameof(EventType.HttpDownload), nameof(HttpDownloadEnum.Failed), reply?.Error ?? ""]);
        }
    }
}
