/// <summary>The ids of <see cref="GameDispatcher"/>.</summary>
public enum SystemEnum
{
    /// <summary>With whether the player won.</summary>
    GameOver = 0,

    /// <summary>With the killer's name, the victim's name and whether it was a head shot.</summary>
    KillRecord = 1,
}
