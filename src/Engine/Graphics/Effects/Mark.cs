namespace Skirmish.Engine.Graphics;

/// <summary>
/// A flat picture across its object's forward, seen from both sides: a bullet hole, a scorch, a flash. It shows on a
/// surface that it lies in.
/// </summary>
public sealed class Mark : Visual
{
    /// <summary>In metres, before its object's scale.</summary>
    public Vector2 Size { get; set; } = new(0.1f);

    /// <summary>Turns to the camera, keeping only its object's roll.</summary>
    public bool FacesCamera { get; set; }
}
