using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.UI;

/// <summary>
/// Shows 3D objects inside its rectangle, over the widgets behind it. What is put on its <see cref="Stand"/> is seen
/// from the stand's -Z side, and by this view alone.
/// </summary>
public sealed class ModelView : Widget
{
    private const float Depth = 40;
    private const float FieldOfView = 24;

    private static int _made;

    private readonly Camera _camera;
    private readonly float _height;

    // Each view has a spot of its own, out of the others' sight and far below any scene.
    private readonly Vector3 _spot = new(Interlocked.Increment(ref _made) % 32 * Depth * 2, -400, 0);

    /// <summary>Makes a view.</summary>
    /// <param name="name">Its name.</param>
    /// <param name="layer">The layer that its camera shows; whatever is on the stand is moved there.</param>
    /// <param name="height">The metres that fill its height at the stand.</param>
    public ModelView(string name, int layer, float height)
        : base(name)
    {
        _height = height;
        _camera = new Camera
        {
            Embedded = true,
            Background = Colour.Clear,
            Atmosphere = Atmosphere.Studio,
            Mask = 1 << layer,
            FieldOfView = FieldOfView,
            Far = Depth,
        };
        Stand = Owner.AddChild(new SceneObject("Stand") { Layer = layer });
        Stand.AddChild("Camera").Add(_camera);
    }

    public SceneObject Stand { get; }

    /// <summary>The metres that must also fit its width: the view then backs off as far as a narrow rectangle needs.</summary>
    public float? Across { get; set; }

    internal override void Draw(ICanvasSurface surface, in Placement placement)
    {
        // Models cannot fade, so they come and go halfway through a fade.
        if (placement.Opacity >= 0.5f)
        {
            OnLateUpdate();
            surface.View(_camera, Bounds.Transformed(placement.ToScreen), placement.Visible);
        }
    }

    // The widget's own pose is in canvas units and means nothing to the models.
    protected internal override void OnLateUpdate()
    {
        (Stand.Scale, Stand.Rotation, Stand.Position) = (Vector3.One, Quaternion.Identity, _spot);
        Stand.SetLayerOfTree(Stand.Layer);
        var shown = MathF.Max(_height, Across is { } across && Bounds.Size.X > 0 ? across * Bounds.Size.Y / Bounds.Size.X : 0);
        var distance = shown / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        // A near plane of its own keeps a bullet's worth of model from being cut away.
        (_camera.Owner.LocalPosition, _camera.Near) = (-Vector3.UnitZ * distance, MathF.Min(0.1f, distance / 4));
    }
}
