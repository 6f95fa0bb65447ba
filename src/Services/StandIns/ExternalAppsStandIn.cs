/*
 * Journals links and shares instead of opening anything. A link for a named application succeeds
 * only while Script.HasStore is true; other links and shares succeed regardless.
 */
namespace Skirmish.Services.StandIns;

internal sealed class ExternalAppsStandIn(LocalServices services) : StandIn(services, "apps"), IExternalApps
{
    public bool TryOpen(string link, string? application = null)
    {
        Record("open", link, new EventParameter("application", application));
        return application is null || Script.HasStore;
    }

    public bool TryShare(string title, string subject, string text)
    {
        Record("share", text, new("title", title), new("subject", subject));
        return true;
    }
}
