namespace Skirmish.Engine.Graphics;

/// <summary>Shows a mesh at its object's pose.</summary>
public sealed class Model(Mesh mesh) : Visual
{
    public Mesh Mesh { get; set; } = mesh;

    /// <summary>Shows its colours as they are, whatever the light.</summary>
    public bool Unlit { get; set; }

    /// <summary>Shows faces from behind as well.</summary>
    public bool TwoSided { get; set; }
}
