/*
 * Journals cloud calls and sends nothing on. Only the dependency check answers, as Script.Cloud
 * says; a scripted Silence leaves its caller without a status.
 */
namespace Skirmish.Services.StandIns;

internal sealed class CloudStandIn(LocalServices services) : StandIn(services, "cloud"), ICloud
{
    public void CheckDependencies(Action<CloudStatus> answer)
    {
        Record("check");
        Answer(Script.Cloud, worked => answer(worked ? CloudStatus.Available : CloudStatus.Unavailable));
    }

    public void EnableCollection(TimeSpan sessionTimeOut) => Record("collect", $"{sessionTimeOut}");

    public void Send(string name, params EventParameter[] parameters) => Record("event", name, parameters);
}
