namespace Skirmish.Services.StandIns;

/// <summary>What every stand-in does: it records what it is asked, and answers as the script says.</summary>
public abstract class StandIn(LocalServices services, string name)
{
    protected LocalServices Services => services;

    protected ServiceScript Script => services.Script;

    protected void Record(string call, string? subject = null, params EventParameter[] details) =>
        services.Journal.Record(name, call, subject, details);

    /// <summary>Tells <paramref name="answer"/>, in a later frame, whether the request worked.</summary>
    protected void Answer(Reply reply, Action<bool> answer)
    {
        if (reply.Outcome != Outcome.Silence)
        {
            services.Host.After(Wait.RealSeconds(reply.Seconds), () => answer(reply.Outcome == Outcome.Success));
        }
    }
}
