namespace Korvel;

/// <summary>The ways to come by a weapon.</summary>
public enum ApproachEnum
{
    Fragments = 0,
    Gold = 1,
    SignIn = 3,

    /// <summary>Owned from the start.</summary>
    Default = 5,
}
