/*
 * Plays a store review in two steps, ticket then launch. Script.Review decides both, and its
 * failure gives a null ticket.
 */
namespace Skirmish.Services.StandIns;

internal sealed class ReviewStandIn(LocalServices services) : StandIn(services, "review"), IReview
{
    public void RequestTicket(Action<string?> answer)
    {
        Record("request");
        Answer(Script.Review, worked => answer(worked ? "ticket" : null));
    }

    public void Launch(string ticket, Action<bool> answer)
    {
        Record("launch");
        Answer(Script.Review, answer);
    }
}
