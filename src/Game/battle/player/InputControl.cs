/// <summary>
/// The player's input as the battle commands leave it. Levels (stick, look) keep the last value sent; latches stay
/// set until the component that acts on them has seen them, however many frames or physics steps that takes.
/// </summary>
public sealed class InputControl : Behaviour
{
    /// <summary>Stick values below this count as none.</summary>
    public const float deadzone = 0.2f;

    public bool fireHold;
    public bool fireTouch;

    /// <summary>Latched by a press of fire, so that a tap released within one frame still fires once.</summary>
    public bool firePress;

    public bool reloadPress;
    public bool jumpPress;
    public bool crouchHold;
    public bool selectGrenPress;
    public float moveX;
    public float moveY;
    public float lookX;
    public float lookY;

    public static InputControl? Instance => Run.Instances.Find<InputControl>().IfAlive();

    public FPSPlayer? FPSPlayerComponent { get; private set; }

    /// <summary>A squared response curve for stick values; kept for tuning, nothing calls it.</summary>
    public static float AccelerateInput(float input) => input * 0.125f * (MathF.Abs(input) * 8) * Run.Clock.SmoothDelta * 60;

    protected override void OnCreate() => Run.Instances.Set(this);

    protected override void OnDestroy() => Run.Instances.Forget(this);

    protected override void OnStart() => FPSPlayerComponent = Owner.Find<FPSPlayer>();
}
