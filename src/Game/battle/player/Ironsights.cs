using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

/// <summary>
/// Aiming down the sights: the field of view, the scope overlay, the slower look and walk while aiming, and when the
/// weapon is ready for it.
/// </summary>
public sealed class Ironsights : Behaviour
{
    public const float ZoomSmoothing = 0.09f;
    public const float UnzoomSmoothing = 0.18f;

    private const float PatienceWhileNotReady = 0.5f;
    private const float StrideEase = 3.5f;
    private const float StrideSpeedEase = 16;

    /// <summary>Metres a second over the ground at which the stride's sway plays at its own pace, a full walk's.</summary>
    private const float StridePaceSpeed = 4;

    private float _fovSpeed;
    private float _stride;

    /// <summary>The zoomed field of view in degrees, which the HUD's slider sets from 30 down to 5.</summary>
    public static float CameraFov { get => Current.CameraFov; set => Current.CameraFov = value; }

    public float defaultFov = 75;

    /// <summary>The wider view of a run.</summary>
    public float sprintFov = 85;
    public float nextFov = 75;
    public float FovSmoothSpeed = 0.15f;
    public bool reloading;
    public float waitHideAim;

    /// <summary>Heard as the weapon comes up to the eye and goes down again.</summary>
    public Sound? sightsUpSnd;
    public Sound? sightsDownSnd;
    public bool zoomSfxState;

    public required Camera MainCamera { get; init; }

    /// <summary>The view's sway, whose stride follows the walk.</summary>
    public CamAndWeapAnims? CamAndWeapAnims { get; init; }

    public void PlayIdleAnim() => CamAndWeapAnims?.PlayStance(CamAndWeapAnims.Idle);

    public void PlayWalkingAnim() => CamAndWeapAnims?.PlayStance(CamAndWeapAnims.Walking);

    public void PlaySprintingAnim() => CamAndWeapAnims?.PlayStance(CamAndWeapAnims.Sprinting);

    private FPSPlayer? Player => field ??= Owner.Find<FPSPlayer>();

    protected override void OnUpdate()
    {
        if (Run.Clock.Scale == 0 || Run.Clock.Delta == 0 || Player is not { } player || player.PlayerWeaponsComponent is not { } weapons)
        {
            return;
        }

        MainCamera.FieldOfView = Maths.Damp(MainCamera.FieldOfView, nextFov, ref _fovSpeed, FovSmoothSpeed, Run.Clock.Delta * 5);
        var weapon = weapons.CurrentWeaponBehaviorComponent;
        var walker = player.FPSWalkerComponent;
        var look = player.MouseLookComponent;
        Stride(walker);
        if (player.zoomed && weapon is not null && IsReady(player, weapons, weapon))
        {
            player.ShowSight(true);
            SightsSound(weapon, up: true);
            waitHideAim = 0;
            nextFov = CameraFov;
            FovSmoothSpeed = ZoomSmoothing;
            walker?.zoomSpeed = true;
            look?.sensitivityAmt = look.sensitivity * weapon.zoomSensitivity;
            return;
        }

        if (player.zoomed && waitHideAim < PatienceWhileNotReady)
        {
            waitHideAim += Run.Clock.Delta;
            return;
        }

        player.ShowSight(false);
        SightsSound(weapon, up: false);
        nextFov = walker is { Sprinting: true } && !reloading ? sprintFov : defaultFov;
        FovSmoothSpeed = UnzoomSmoothing;
        walker?.zoomSpeed = false;
        look?.sensitivityAmt = look.sensitivity;
    }

    /// <summary>Once as the sights come up and once as they go down; blades and bare hands have no sights to raise.</summary>
    private void SightsSound(WeaponBehavior? weapon, bool up)
    {
        if (zoomSfxState == up)
        {
            return;
        }

        zoomSfxState = up;
        if (weapon is { IsMelee: false, IsBareHands: false })
        {
            Owner.Find<Speaker>()?.PlayOnce(up ? sightsUpSnd : sightsDownSnd);
        }
    }

    /// <summary>
    /// The view sways with the stride on the ground, at the pace that the body goes over it, so that a crouched or
    /// slowed walk takes its steps slower rather than a full walk's steps on the spot; it holds still otherwise.
    /// </summary>
    private void Stride(FPSRigidBodyWalker? walker)
    {
        if (walker is { Sprinting: true, grounded: true })
        {
            PlaySprintingAnim();
        }
        else if (walker is { moving: true, grounded: true })
        {
            PlayWalkingAnim();
        }
        else
        {
            PlayIdleAnim();
        }

        var pace = walker is { moving: true } && Owner.Find<Body>() is { } body ? body.Velocity.Flat.Length() / StridePaceSpeed : 0;
        _stride = Maths.Approach(_stride, pace, StrideEase * Run.Clock.Delta);
        if (CamAndWeapAnims is { } anims)
        {
            anims.BobAnimator.Speed = Maths.Approach(anims.BobAnimator.Speed, MathF.Max(_stride, 0.01f), StrideSpeedEase * Run.Clock.Delta);
        }
    }

    private bool IsReady(FPSPlayer player, PlayerWeapons weapons, WeaponBehavior weapon)
    {
        var now = Run.Clock.PreciseTime;
        return player.IsLiving
            && now > weapons.switchTime + weapon.readyTimeAmt
            && !reloading
            && weapons.currentWeapon != 0
            && now > weapon.reloadStartTime + weapon.reloadLastDuration
            && (weapon.fireRate < 1 || now - weapon.shootStartTime > weapon.fireRate - 0.1f);
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>This run's field of view when aiming.</summary>
    private sealed class RunState
    {
        public float CameraFov = 30;
    }
}
