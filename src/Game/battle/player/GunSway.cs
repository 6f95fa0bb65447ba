/// <summary>
/// Makes the weapon in hand feel held: it lags behind the turning view, bobs with the stride, kicks back with a shot,
/// dips on landing and comes up to the eye when aimed.
/// </summary>
public sealed class GunSway : Behaviour
{
    /// <summary>Metres of lag for each degree the view turns in a sixtieth of a second.</summary>
    private const float SwayPerDegree = 0.0016f;
    private const float MaxSway = 0.035f;

    /// <summary>A running player's weapon is held tighter, and does not roll with the turn.</summary>
    private const float RunningMaxSway = 0.02f;
    private const float SwayDamping = 0.08f;
    private const float AimDamping = 0.07f;
    private const float StrideMetres = 1.15f;
    private const float BobSide = 0.011f;
    private const float BobDrop = 0.008f;
    private const float KickBack = 0.045f;
    private const float KickSeconds = 0.09f;
    private const float RollPerSway = 220;
    private const float KickRollDamping = 0.06f;

    private Vector3 _sway;
    private Vector3 _swaySpeed;
    private Vector3 _aim;
    private Vector3 _aimSpeed;
    private float _lastPitch;
    private float _phase;
    private float _bobWeight;
    private float _kickRoll;
    private float _kickRollSpeed;

    private static FPSPlayer? Player => FPSPlayer.Instance;

    /// <summary>The jolts of take-off and landing.</summary>
    public WeaponPivot? Pivot { get; init; }

    /// <summary>How far the weapon lags sideways behind the turning view, in metres; the camera rolls with it.</summary>
    public float side => _sway.X;

    /// <summary>A slow drift of the weapon while the player stands still, as breath moves the hands.</summary>
    private static Vector3 IdleSway(WeaponBehavior? weapon, FPSRigidBodyWalker? walker, bool zoomed)
    {
        if (weapon is null || walker is { moving: true })
        {
            return Vector3.Zero;
        }

        var amount = walker is { inWater: true } ? 0.003f * weapon.swimIdleSwayAmt
            : zoomed && !weapon.IsMelee ? 0.0005f * weapon.zoomIdleSwayAmt
            : 0.0012f * weapon.idleSwayAmt;
        var time = Run.Clock.PreciseTime;
        return new Vector3((float)Math.Sin(1.25 * time) * amount, (float)Math.Sin(1.5 * time) * amount, 0);
    }

    protected override void OnLateUpdate()
    {
        if (Player is not { } player || player.MouseLookComponent is not { } look || Run.Clock.Delta <= 0)
        {
            return;
        }

        var delta = Run.Clock.Delta;
        var weapon = player.WeaponBehaviorComponent;
        var walker = player.FPSWalkerComponent;
        var scale = player.zoomed ? 0.3f : 1;
        var running = walker is { canRun: true };
        var limit = running ? RunningMaxSway : MaxSway;
        var pitchTurn = look.inputY - _lastPitch;
        _lastPitch = look.inputY;

        // The lag follows how fast the view turns, not how far it turned in this frame, which would swing the weapon
        // the harder the fewer frames the display gives.
        var perFrame = Dumari.PlayerRotateCmd.LookFrameTime / delta;
        var wanted = new Vector3(
            Math.Clamp(-look.horizontalDelta * perFrame * SwayPerDegree * scale, -limit, limit),
            Math.Clamp(-pitchTurn * perFrame * SwayPerDegree * scale, -limit, limit),
            0);
        _sway = Maths.Damp(_sway, wanted, ref _swaySpeed, SwayDamping, delta);

        var walking = walker is { moving: true, grounded: true };
        _bobWeight = Maths.Approach(_bobWeight, walking ? (player.zoomed ? 0.25f : 1) : 0, 4 * delta);
        _phase += (walker?.speed ?? 0) * delta / StrideMetres * MathF.PI;
        var bob = new Vector3(MathF.Sin(_phase) * BobSide, -MathF.Abs(MathF.Cos(_phase)) * BobDrop, 0) * _bobWeight;

        var aimed = player.zoomed && weapon is { WeaponType: not WeaponType.Sniper } ? weapon.zoomPosition : Vector3.Zero;
        _aim = Maths.Damp(_aim, aimed, ref _aimSpeed, AimDamping, delta);

        var sinceShot = weapon is null ? float.PositiveInfinity : (float)(Run.Clock.PreciseTime - weapon.shootStartTime);
        var kick = sinceShot < KickSeconds && weapon is { IsMelee: false } ? -KickBack * scale * (1 - (sinceShot / KickSeconds)) : 0;
        var kickRoll = sinceShot < KickSeconds && weapon is { IsMelee: false } ? weapon.randZkick : 0;
        _kickRoll = Maths.Damp(_kickRoll, kickRoll, ref _kickRollSpeed, KickRollDamping, delta);
        var dip = walker?.LandingDip ?? 0;
        Owner.LocalPosition = _aim + _sway + bob + IdleSway(weapon, walker, player.zoomed) + new Vector3(0, -dip, kick) + (Pivot?.jolt ?? Vector3.Zero);
        Owner.LocalRotation = Quaternion.FromAngles(0, 0, (running ? 0 : -_sway.X * RollPerSway) + _kickRoll) * (Pivot?.joltTurn ?? Quaternion.Identity);
    }
}
