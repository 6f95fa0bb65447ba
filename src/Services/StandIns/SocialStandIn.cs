/*
 * Journals social calls, of which only Start answers. It calls done on success and failure alike,
 * so the caller learns which from IsStarted, set just before.
 */
namespace Skirmish.Services.StandIns;

internal sealed class SocialStandIn(LocalServices services) : StandIn(services, "social"), ISocial
{
    public bool IsStarted { get; private set; }

    public void Start(Action done)
    {
        Record("start");
        Answer(Script.Social, worked =>
        {
            IsStarted = worked;
            done();
        });
    }

    public void RecordActivation() => Record("activation");

    public void EnableAdvertiserTracking() => Record("advertiser-tracking");

    public void Send(string name) => Record("event", name);
}
