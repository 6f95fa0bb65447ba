/*
 * Journals each revenue record, its fields as details and no subject, and answers nothing.
 */
namespace Skirmish.Services.StandIns;

internal sealed class RevenueNetworkStandIn(LocalServices services) : StandIn(services, "revenue"), IRevenueNetwork
{
    public void Report(IReadOnlyDictionary<string, object?> record) =>
        Record("revenue", null, [.. record.Select(field => new EventParameter(field.Key, field.Value))]);
}
