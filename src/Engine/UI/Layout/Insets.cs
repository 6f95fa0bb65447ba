namespace Skirmish.Engine.UI;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float across, float down)
        : this(across, down, across, down)
    {
    }

    public Vector2 Sum => new(Left + Right, Top + Bottom);
}
