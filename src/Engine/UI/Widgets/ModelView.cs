using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.UI;

/// <summary>
/// Shows 3D objects inside its rectangle, over the widgets behind it. What is put on its <see cref="Stand"/> is seen
/// from the stand's -Z side, and by this view alone.
/// </summary>
public sealed class ModelView : Widget
{
    private const float Depth = 40;

    private static int _made;

    private readonly Camera _camera;

    // Each view has a spot of its own, out of the others' sight and far below any scene.
    private readonly Vector3 _spot = new(Interlocked.Increment(ref _made) % 32 * Depth * 2, -400, 0);

    /// <summary>Makes a view.</summary>
    /// <param name="name">Its name.</param>
    /// <param name="layer">The layer that its camera shows; whatever is on the stand is moved there.</param>
    /// <param name="height">The metres that fill its height at the stand.</param>
    public ModelView(string name, int layer, float height)
        : base(name)
    {
        const float fieldOfView = 24;
        _camera = new Camera
        {
            Embedded = true,
            Background = Colour.Clear,
            Atmosphere = Atmosphere.Studio,
            Mask = 1 << layer,
            FieldOfView = fieldOfView,
            Far = Depth,
        };
        Stand = Owner.AddChild(new SceneObject("Stand") { Layer = layer });
        Stand.AddChild("Camera", -Vector3.UnitZ * height / 2 / MathF.Tan(float.DegreesToRadians(fieldOfView / 2))).Add(_camera);
    }

    public SceneObject Stand { get; }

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
    }
}
