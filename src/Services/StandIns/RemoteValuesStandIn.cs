/*
 * Plays a store of remote values that must be activated before it is read. Fetch only reports the
 * scripted status; it loads nothing, as the values already lie in the script.
 */
namespace Skirmish.Services.StandIns;

internal sealed class RemoteValuesStandIn(LocalServices services) : StandIn(services, "remote"), IRemoteValues
{
    private bool _activated;

    public void Fetch(TimeSpan cacheAge, Action<FetchResult> answer)
    {
        Record("fetch");
        Answer(Script.Fetch, worked => answer(new FetchResult(worked ? FetchStatus.Success : FetchStatus.Failure)));
    }

    public void Activate(Action done)
    {
        Record("activate");
        // Takes effect at once, before done is called.
        _activated = true;
        Answer(new Reply(), _ => done());
    }

    public string? Read(string key)
    {
        Record("read", key);
        return _activated ? Script.RemoteValues.GetValueOrDefault(key) : null;
    }
}
