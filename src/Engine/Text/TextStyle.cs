namespace Skirmish.Engine.Text;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}

public enum TextVertical
{
    Middle,
    Top,
    Bottom,
}

/// <summary>How a text is set. Lengths are in the units of the box that it is set in.</summary>
/// <param name="Size">The height of the font's em square.</param>
public readonly record struct TextStyle(float Size)
{
    public bool Bold { get; init; }

    public TextAlign Align { get; init; }

    public TextVertical Vertical { get; init; }

    /// <summary>Breaks lines at the box's width; without it only a line feed does.</summary>
    public bool Wrap { get; init; }

    /// <summary>How small the text may get in order to fit its box; 0 keeps its size.</summary>
    public float MinSize { get; init; }

    /// <summary>The distance from line to line, in ems.</summary>
    public float LineSpacing { get; init; } = 1.25f;

    /// <summary>The width of a dark rim that keeps the text legible over a picture.</summary>
    public float Outline { get; init; }

    /// <summary>A soft shadow below the text.</summary>
    public bool Shadow { get; init; }

    /// <summary>Shows colour tags as they are written: for what a player has typed.</summary>
    public bool Literal { get; init; }

    /// <summary>Sets the text in the forms of this language rather than the player's: for a language's own name.</summary>
    public string? Language { get; init; }
}
