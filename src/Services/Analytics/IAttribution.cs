namespace Skirmish.Services;

/// <summary>Tells which campaign brought a player, and what that player earns.</summary>
public interface IAttribution
{
    void Start();

    void Send(string name);

    void ReportRevenue(string platform, string currency, double value, string? unitId, string? network, string? placement);
}
