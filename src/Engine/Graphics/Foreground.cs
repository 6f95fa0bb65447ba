namespace Skirmish.Engine.Graphics;

/// <summary>
/// Everything on and below this object is drawn in front of the world, so that what a first-person camera holds never
/// pokes into a wall and is never cut by the near plane.
/// </summary>
public sealed class Foreground : Component
{
    /// <summary>A field of view of its own, in degrees; null follows the camera's.</summary>
    public float? FieldOfView { get; set; }
}
