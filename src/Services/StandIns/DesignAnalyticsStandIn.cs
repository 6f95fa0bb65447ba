/*
 * Journals design events and plays the fetch of remote values that Start sets off. IsStarted turns
 * true at once, while HasRemoteValues waits for the scripted answer.
 */
namespace Skirmish.Services.StandIns;

internal sealed class DesignAnalyticsStandIn(LocalServices services) : StandIn(services, "design"), IDesignAnalytics
{
    public event Action? RemoteValuesUpdated;

    public bool IsStarted { get; private set; }

    public bool HasRemoteValues { get; private set; }

    public void Start()
    {
        Record("start");
        IsStarted = true;
        Answer(Script.Fetch, worked =>
        {
            // Set before the event is raised, so that a handler that looks at it already sees
            // true.
            HasRemoteValues = worked;
            if (worked)
            {
                RemoteValuesUpdated?.Invoke();
            }
        });
    }

    /// <summary>
    /// A value goes in as a detail named "value" ahead of the fields, so no field may use that
    /// name: the journal's dictionary rejects duplicates.
    /// </summary>
    public void SendDesign(string name, float? value = null, params EventParameter[] fields) =>
        Record("event", name, value is null ? fields : [new("value", value), .. fields]);

    public void SendProgression(Progression status, params string[] parts) =>
        Record("progression", string.Join(':', [$"{status}", .. parts]));

    public void SendAdShown(AdFormat format, string source, string? placement) =>
        Record("ad-shown", $"{format}", new("source", source), new("placement", placement));

    public string ReadRemoteValue(string key, string fallback) => Script.RemoteValues.GetValueOrDefault(key) ?? fallback;
}
