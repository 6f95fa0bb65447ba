namespace Korvel;

/// <summary>The two teams of a match's roster.</summary>
public enum PVPCamp
{
    RED = 0,
    BLUE = 1,
}
