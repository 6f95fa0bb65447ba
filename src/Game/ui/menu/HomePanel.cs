/// <summary>The home screen.</summary>
public sealed class HomePanel
{
    /// <summary>Set when the player starts a quick match from the home screen, cleared when they choose a mode.</summary>
    public static bool isPVP { get; set; }
}
