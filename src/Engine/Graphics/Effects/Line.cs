namespace Skirmish.Engine.Graphics;

/// <summary>A ribbon through some points. A texture runs along it from left to right.</summary>
public sealed class Line : Visual
{
    public List<Vector3> Points { get; init; } = [];

    /// <summary>Whether the points are in its object's space instead of the world's.</summary>
    public bool Local { get; set; }

    /// <summary>In metres.</summary>
    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    public Colour StartColour { get; set; } = Colour.White;

    public Colour EndColour { get; set; } = Colour.White;

    /// <summary>Lies level, like a road marking, instead of turning to the camera.</summary>
    public bool Level { get; set; }
}
