namespace Skirmish.Services;

/// <summary>A second ad network, which is only told what impressions have earned.</summary>
public interface IRevenueNetwork
{
    void Report(IReadOnlyDictionary<string, object?> record);
}
