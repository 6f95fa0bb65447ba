/*
 * Lays a box collider over a native banner's call-to-action area and tests touches against it with
 * a physics ray. UpdateCalltoActionRect has to run first, since it finds the target object and
 * gives it the shape and layer that the ray looks for. UpdateClick then logs, for touches that
 * began this frame, whether CheckRayCastBox hit it.
 */
using Skirmish.Engine.Input;
using Skirmish.Engine.Physics;

namespace ZelSDK.Debug;

/// <summary>
/// Tries out a native banner's call-to-action by hand: it lays an invisible box over the button's rectangle and
/// reports whether a touch hits it.
/// </summary>
public sealed class ADTest : Behaviour
{
    /// <summary>The layer of the canvas's 3D hit boxes.</summary>
    private const int UiLayer = 5;
    private const float BoxDepth = 2, RayStart = -5, RayLength = 5;

    public static ADTest? Instance => Run.Instances.Find<ADTest>().IfAlive();

    public SceneObject? m_NativeBannerTran { get; set; }

    public SceneObject? m_CanvasTran { get; set; }

    public SceneObject? CalltoActionTran { get; private set; }

    public void UpdateCalltoActionRect(Widget rectTran)
    {
        CalltoActionTran = m_NativeBannerTran?.FindChild("ImgCallToAction");
        if (CalltoActionTran is null)
        {
            return;
        }

        var area = rectTran.CanvasArea;
        CalltoActionTran.Position = new Vector3(area.Centre, 0);
        // An owner scale of 2 under a canvas scale of 4 gives 0.5 on all axes; without a canvas
        // the divisor is 1.
        CalltoActionTran.LocalScale = new Vector3(rectTran.Owner.Scale.X / (m_CanvasTran?.LocalScale.X ?? 1));
        var box = Convex.Box(new Vector3(area.Size, BoxDepth));
        if (CalltoActionTran.Find<Collider>() is { } collider)
        {
            collider.Shape = box;
        }
        else
        {
            CalltoActionTran.Add(new Collider(box));
        }

        CalltoActionTran.Layer = UiLayer;
    }

    public void UpdateClick()
    {
        foreach (var touch in Run.Input.Touches.Where(touch => touch.Phase == TouchPhase.Began))
        {
            Run.Log.Info($"Call to action hit: {CheckRayCastBox(touch.Position.X, touch.Position.Y)}");
        }
    }

    /// <summary>
    /// The ray runs from z -5 to z 0, the plane the target is centred on; x and y go in
    /// unconverted, so they must share CanvasArea's units.
    /// </summary>
    public bool CheckRayCastBox(float x, float y) =>
        Run.Physics.Ray(new Vector3(x, y, RayStart), Vector3.UnitZ, RayLength, LayerSet.Of(UiLayer), out var hit)
        && hit.Object == CalltoActionTran;

    protected override void OnCreate() => Run.Instances.Set(this);

    protected override void OnDestroy() => Run.Instances.Forget(this);
}
