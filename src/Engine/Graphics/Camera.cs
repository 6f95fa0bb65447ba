namespace Skirmish.Engine.Graphics;

/// <summary>Looks along its object's forward. Running cameras draw in the order of their depth, lowest first.</summary>
public sealed class Camera : Component
{
    /// <summary>From the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Draws straight ahead without perspective, showing this many metres from the middle to the top.</summary>
    public float? OrthographicSize { get; set; }

    public bool Orthographic => OrthographicSize is not null;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 800;

    /// <summary>One bit for each layer that it shows.</summary>
    public int Mask { get; set; } = ~0;

    public float Depth { get; set; }

    /// <summary>
    /// A plain colour behind everything, in place of the sky. <see cref="Colour.Clear"/> leaves what is already there:
    /// an earlier camera's view, or the widgets behind an <see cref="Embedded"/> one.
    /// </summary>
    public Colour? Background { get; set; }

    /// <summary>Light of its own, in place of the scene's.</summary>
    public Atmosphere? Atmosphere { get; set; }

    /// <summary>Does not fill the window by itself, but is drawn by a widget into that widget's rectangle.</summary>
    public bool Embedded { get; set; }

    /// <summary>Its view when it fills the window.</summary>
    public Viewpoint Viewpoint =>
        new(Owner.Position, Owner.Rotation, FieldOfView, ViewSize.X / MathF.Max(ViewSize.Y, 1), Near, Far, OrthographicSize);

    private static Vector2 ViewSize => Run.Input.ScreenSize;

    public bool Shows(int layer) => (Mask & (1 << layer)) != 0;

    /// <inheritdoc cref="Viewpoint.ToViewport"/>
    public Vector3 WorldToViewport(Vector3 point) => Viewpoint.ToViewport(point);

    /// <summary>X and Y in pixels from the bottom left; Z in metres ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(ViewSize, 1);

    /// <summary>Where a ray through a pixel starts: the camera, or the pixel itself on an orthographic view.</summary>
    public Vector3 OriginThrough(Vector2 pixel) => Viewpoint.OriginThrough(pixel / ViewSize);

    /// <summary>The direction from the camera through a pixel.</summary>
    public Vector3 DirectionThrough(Vector2 pixel) => Viewpoint.DirectionThrough(pixel / ViewSize);

    protected override void OnEnable() => Run.Graphics.Cameras.Add(this);

    protected override void OnDisable() => Run.Graphics.Cameras.Remove(this);
}
