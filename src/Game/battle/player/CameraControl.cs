using Skirmish.Engine.Graphics;

/// <summary>
/// Keeps the view at the player's eye, which glides as the player crouches and stands, sways with the stride, nods
/// with the view's movements and rolls a little into strafes and turns.
/// </summary>
public sealed class CameraControl : Behaviour
{
    private const float EyeDamping = 0.1f;

    /// <summary>How the eye rises after the body onto a ledge, and for how long after the step it does so.</summary>
    private const float StepDamping = 0.12f;
    private const float StepSeconds = 0.3f;

    /// <summary>Rolls settle this fast while the level is coming in, so that the first frames show a level view.</summary>
    private const float SettlingRollReturn = 32;

    private const float LookRollPerSway = -100;

    /// <summary>Degrees of roll for a full lean, against the side leant to.</summary>
    private const float LeanRoll = -3;

    /// <summary>How fast the sway's scale follows the stance, per second.</summary>
    private const float BobEase = 16;

    private float _eye = 0.89f;
    private float _eyeSpeed;
    private Quaternion _offset = Quaternion.Identity;
    private float _bobScale;
    private double _steppedAt = double.NegativeInfinity;

    public required SceneObject playerObj { get; init; }

    public required SceneObject weaponObj { get; init; }

    /// <summary>The view's movements; without them the view neither nods nor sways.</summary>
    public CamAndWeapAnims? Anims { get; init; }

    /// <summary>How fast the camera settles back from a hit's or a shot's kick, per second.</summary>
    public float returnSpeedAmt = 4;

    public float walkStrafeRoll = 1;
    public float sprintStrafeRoll = 2;
    public float lookRoll = 1;
    public float rollReturnSpeed = 4;
    public float rollReturnSpeedSwim = 2;

    /// <summary>The stride's sway of the eye in metres per metre, and its nod as a share of a degree.</summary>
    public Vector3 camPositionBobAmt = new(0.012f, 0.014f, 0);
    public float camAngleBobAmt = 0.4f;

    /// <summary>The current roll in degrees, into strafes and turns.</summary>
    public float rollAmt { get; private set; }

    public bool thirdPersonActive => false;

    public Camera? Camera => Owner.Find<Camera>();

    /// <summary>The player's camera, for those that nod it.</summary>
    public static CameraControl? Main => FPSPlayer.Instance?.MouseLookComponent?.CameraObj?.Find<CameraControl>();

    /// <summary>Starts one of the view's movements, if the view has it.</summary>
    public void PlayCameraAnim(string state, float speed = 1) => Anims?.CameraAnimator.Play(state, speed);

    /// <summary>Plays a movement of the view once over the time of what it goes with, such as a reload.</summary>
    public void PlayCameraAnimOver(string state, float seconds) => Anims?.CameraAnimator.PlayOver(state, seconds);

    /// <summary>
    /// The body was lifted at once onto a ledge: the eye stays where it was and rises after it over a moment, rather
    /// than jumping up with it in one frame.
    /// </summary>
    public void StepUp(float rise)
    {
        _eye -= rise;
        _steppedAt = Run.Clock.PreciseTime;
    }

    protected override void OnLateUpdate()
    {
        if (!playerObj.IsAlive || Owner.Parent is not { } look)
        {
            return;
        }

        var delta = Run.Clock.Delta;
        var walker = playerObj.Find<FPSRigidBodyWalker>();
        var damping = Run.Clock.PreciseTime < _steppedAt + StepSeconds ? StepDamping : EyeDamping;
        _eye = Maths.Damp(_eye, walker?.EyeHeight ?? 0.89f, ref _eyeSpeed, damping, delta);
        _bobScale = Maths.Approach(_bobScale, FPSPlayer.Instance is { zoomed: true } ? 0.3f : 1, BobEase * delta);
        var sway = Anims?.camPosAnim * _bobScale ?? Vector3.Zero;
        look.Position = playerObj.Position + (Vector3.UnitY * (_eye - (walker?.LandingDip ?? 0) + (sway.Y * camPositionBobAmt.Y)))
            + (look.Right * ((sway.X * camPositionBobAmt.X) + (walker?.leanPos ?? 0)));

        var settle = Run.Clock.SceneTime < 1 ? SettlingRollReturn : walker is { inWater: true } ? rollReturnSpeedSwim : rollReturnSpeed;
        var strafe = walker is null ? 0 : (-(walker.Sprinting ? sprintStrafeRoll : walkStrafeRoll) * walker.inputX) + (LeanRoll * walker.leanAmt);
        var turn = (playerObj.Find<FPSPlayer>()?.PlayerWeaponsComponent?.pivotVBot?.Find<GunSway>()?.side ?? 0) * lookRoll * LookRollPerSway;
        rollAmt = float.Lerp(rollAmt, strafe + turn, Maths.EaseShare(settle, delta));

        // Kicks turn the camera away from where the view's movements hold it; they settle back on their own.
        var offset = (Anims?.camAngleAnim ?? Quaternion.Identity)
            * Quaternion.Slerp(Quaternion.Identity, Anims?.bobAngles ?? Quaternion.Identity, camAngleBobAmt * _bobScale)
            * Quaternion.About(Vector3.UnitZ, rollAmt);
        var kick = Quaternion.Inverse(_offset) * Owner.LocalRotation;
        _offset = offset;
        Owner.LocalRotation = offset * Quaternion.Slerp(kick, Quaternion.Identity, Maths.EaseShare(returnSpeedAmt, delta));
    }
}
