namespace Skirmish.Services;

/// <summary>Something that happened to the ad of one unit.</summary>
public sealed record AdNotice(AdFormat Format, string UnitId, AdEvent Event)
{
    /// <summary>Why a load or a show failed.</summary>
    public string Error { get; init; } = "";

    /// <summary>In US dollars.</summary>
    public double Revenue { get; init; }

    public string? Network { get; init; }

    public string? Placement { get; init; }

    public string? NetworkPlacement { get; init; }
}

public enum AdEvent
{
    Loaded,
    LoadFailed,

    /// <summary>A full-screen ad is displayed, or a banner has expanded.</summary>
    Opened,

    /// <summary>A full-screen ad is gone, or a banner has collapsed.</summary>
    Closed,
    ShowFailed,
    Clicked,
    Paid,
    Rewarded,
}
