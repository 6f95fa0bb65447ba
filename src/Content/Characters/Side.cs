namespace Skirmish.Content.Characters;

public enum Side
{
    /// <summary>The red camp.</summary>
    Terrorist,

    /// <summary>The blue camp.</summary>
    Police,
    Zombie,
}
