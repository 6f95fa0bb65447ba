using Skirmish.Engine.Graphics;

/// <summary>
/// Aiming down the sights: the field of view, the scope overlay, the slower look and walk while aiming, and when the
/// weapon is ready for it.
/// </summary>
public sealed class Ironsights : Behaviour
{
    public const float ZoomSmoothing = 0.09f;
    public const float UnzoomSmoothing = 0.18f;

    private const float PatienceWhileNotReady = 0.5f;
    private float _fovSpeed;

    /// <summary>The zoomed field of view in degrees, which the HUD's slider sets from 30 down to 5.</summary>
    public static float CameraFov { get; set; } = 30;

    public float defaultFov = 75;
    public float nextFov = 75;
    public float FovSmoothSpeed = 0.15f;
    public bool reloading;
    public float waitHideAim;

    public required Camera MainCamera { get; init; }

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
        if (player.zoomed && weapon is not null && IsReady(player, weapons, weapon))
        {
            player.ShowSight(weapon.WeaponType == WeaponType.Sniper);
            waitHideAim = 0;
            nextFov = weapon.WeaponType == WeaponType.Sniper ? CameraFov : weapon.zoomFov;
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
        nextFov = defaultFov;
        FovSmoothSpeed = UnzoomSmoothing;
        walker?.zoomSpeed = false;
        look?.sensitivityAmt = look.sensitivity;
    }

    private bool IsReady(FPSPlayer player, PlayerWeapons weapons, WeaponBehavior weapon)
    {
        var now = Run.Clock.Time;
        return player.IsLiving
            && now > weapons.switchTime + weapon.readyTimeAmt
            && !reloading
            && weapons.currentWeapon != 0
            && now > weapon.reloadStartTime + weapon.reloadLastDuration
            && (weapon.fireRate < 1 || now - weapon.shootStartTime > weapon.fireRate - 0.1f);
    }
}
