namespace Korvel;

/// <summary>A gate of the campsite scene, with the level it once opened at; the game only keeps the two values.</summary>
public sealed class Gate : Behaviour
{
    public int UnlcokLv { get; init; }

    public bool Unlcok { get; init; }
}
