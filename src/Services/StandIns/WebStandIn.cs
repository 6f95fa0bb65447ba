/*
 * Serves the script's pages as if from the web. Get looks its page up when called and only
 * delivers it later, so going offline in between does not change the reply.
 */
namespace Skirmish.Services.StandIns;

internal sealed class WebStandIn(LocalServices services) : StandIn(services, "web"), IWeb
{
    public void Get(string address, Action<WebReply> answer)
    {
        var reply = GetNow(address);
        Answer(new Reply(), _ => answer(reply));
    }

    public WebReply GetNow(string address)
    {
        Record("get", address);
        if (!Script.Online)
        {
            return new WebReply(null, "No connection");
        }

        return Script.Pages.GetValueOrDefault(address) is { } page ? new WebReply(page) : new WebReply(null, "Not found");
    }
}
