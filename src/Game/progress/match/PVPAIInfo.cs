namespace Korvel;

/// <summary>A bot in the roster.</summary>
public sealed class PVPAIInfo : PVPBaseInfo
{
    public int AIId { get; init; }

    public int HeadId { get; init; }

    /// <summary>The row of its country.</summary>
    public int FlagId { get; init; }

    public string Name { get; init; } = "";
}
