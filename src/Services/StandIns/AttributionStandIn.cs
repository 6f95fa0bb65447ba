/*
 * Journals attribution calls and answers none of them. A revenue entry has the ad unit as its
 * subject and the rest as details, with absent values kept as null.
 */
namespace Skirmish.Services.StandIns;

internal sealed class AttributionStandIn(LocalServices services) : StandIn(services, "attribution"), IAttribution
{
    public void Start() => Record("start");

    public void Send(string name) => Record("event", name);

    public void ReportRevenue(
        string platform, string currency, double value, string? unitId, string? network, string? placement) =>
        Record("revenue", unitId,
            new("platform", platform), new("currency", currency), new("value", value),
            new("network", network), new("placement", placement));
}
