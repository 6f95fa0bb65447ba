using Dumari;
using Skirmish.Engine.Physics;

/// <summary>
/// Moves the player's body by force in every physics step: walking, strafing, crouching, jumping, climbing, falling
/// and what slows it down or speeds it up. Input arrives through <see cref="InputControl"/>.
/// </summary>
public sealed class FPSRigidBodyWalker : Behaviour, IContactListener
{
    public const float StandingHalfHeight = 1;

    /// <summary>Force per unit of velocity change: the body gets there in a few steps, not at once.</summary>
    private const float Responsiveness = 10;

    private const float MovingThreshold = 0.15f;
    private const float LandingSettle = 0.5f;
    private const float AirControl = 0.45f;
    private const float LoudLanding = 2;
    private const float StarGrowth = 100;
    private const float StarCap = 20;
    private const float BootsSpeed = 1.2f;
    private const float ZombieSprint = 1.2f;
    private const float FactorRate = 1;
    private const float SpeedRate = 16;
    private const float GroundSkin = 0.12f;
    private const float ClimbStrideMetres = 0.5f;
    private const float DipSeconds = 0.35f;
    private const float DipDepth = 0.05f;
    private const float StandUpRoom = 0.75f;

    /// <summary>
    /// The body's grip: next to none while it walks, so that it slides along a wall it brushes rather than sticking to
    /// it, and a firm one while it stands, so that it stays where it stopped on a slope.
    /// </summary>
    private const float WalkingFriction = 0.01f;
    private const float StandingFriction = 1;

    /// <summary>
    /// The highest edge, as a share of the capsule's radius, that its round rides up by itself at the walking pace;
    /// above it the body creeps up a door's step for a second and halts at one of a third of a metre, so it is lifted.
    /// </summary>
    private const float RidesOver = 0.4f;

    /// <summary>A run survives a drop of less than this, in metres: a step down does not end it.</summary>
    private const float SprintFallLimit = 0.75f;

    /// <summary>How far in from the capsule's skin its core lies, as a share of its radius.</summary>
    private const float CoreInset = 0.5f;

    /// <summary>Farther than this from where it last stood clear, in metres, the body has been put somewhere, not shoved.</summary>
    private const float ShoveReach = 1;

    public float walkSpeed = 4;
    public float moveSpeedMult = 1;
    public float InputLerpSpeed = 12;
    public float jumpSpeed = 4;
    public float backwardSpeedPercentage = 0.6f;
    public float crouchSpeedPercentage = 0.55f;
    public float strafeSpeedPercentage = 0.8f;
    public float zoomSpeedPercentage = 0.6f;
    public float diagonalStrafeAmt = 0.7071f;
    public int maxVelocityChange = 5;
    public float verticalSpeedLimit = 9;
    public float fallDamageThreshold = 5.5f;
    public float fallDamageMultiplier = 2;
    public float antiBunnyHopFactor = 0.35f;
    public float crouchDelay = 0.57f;
    public float climbSpeed = 4;
    public bool lowerGunForClimb = true;
    public float standingCapsuleheight = 2;
    public float crouchingCapsuleHeight = 1.25f;
    public float standingCamHeight = 0.89f;
    public float crouchingCamHeight = 0.45f;
    public float capsuleRadius = 0.4f;
    public float maxStepHeight = 0.8f;
    public int slopeLimit = 40;
    public bool rayTooSteep;
    public bool capsuleTooSteep;
    public float stepDelay = 0.1f;
    public double lastStepTime = -10;
    public LayerSet clipMask = Layers.Scenery;

    public bool grounded;
    public bool jumping;
    public double jumpTimer;
    public bool jumpBtn = true;
    public bool jumpfxstate = true;
    public double landStartTime = -10;
    public double airTime;
    public bool falling;
    public float fallStartLevel;
    public bool crouchState;
    public double lastCrouchTime = -10;
    public float speed;
    public float speedAmtX = 1;
    public float speedAmtY = 1;
    public float crouchSpeedAmt = 1;
    public float zoomSpeedAmt = 1;

    /// <summary>Set by the sights while they are up: aiming held while they cannot come up, as in a reload, walks on.</summary>
    public bool zoomSpeed;
    public float inputX;
    public float inputY;
    public float inputXSmoothed;
    public float inputYSmoothed;
    public bool moving;
    public float m_ShoesSpeed = 1;
    public float m_StarExpand;
    public bool climbing;

    /// <summary>
    /// Water states, which a scene's water volume keeps up to date: wading, swimming, the head below the surface, the
    /// breath held there, and running out of it.
    /// </summary>
    public bool inWater;
    public bool swimming;
    public bool belowWater;
    public bool holdingBreath;
    public bool drowning;
    public bool lowerGunForSwim = true;

    /// <summary>The weapon and the view jolt as the player takes off and lands.</summary>
    public bool jumpingAnims = true;
    public bool noClimbingSfx;
    public float verticalSpeedAmt;
    public bool hideWeapon;
    public bool hideState;
    public bool cancelSprint;

    /// <summary>
    /// The kit's other stances, which no control of this game raises: running, lying prone and leaning round a corner.
    /// The view, the sights, the weapon and its shells answer to them.
    /// </summary>
    public bool canRun;
    public bool prone;

    /// <summary>How far the player leans, from -1 to the left to 1 to the right, and how far that moves the eye sideways.</summary>
    public float leanAmt;
    public float leanPos;

    private bool m_crouched;
    private bool _crouchSeen;
    private bool _wasAirborne;
    private float _stride;
    private double _landedAt = -10;
    private Vector3? _clear;

    public bool crouched
    {
        get => m_crouched;
        set
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.SetSquat, value);
            m_crouched = value;
        }
    }

    public float StarExpand
    {
        get => m_StarExpand;
        set
        {
            if (!GameManager.Instance.IsGameOver)
            {
                var weapon = Player?.WeaponBehaviorComponent;
                var share = weapon is null ? 20 : (20 * weapon.SpreadPerShot) + weapon.starExpand;
                GamePanelMediator.GamePanelExpan?.RefresbStar(value + 20 + share);
            }

            m_StarExpand = value;
        }
    }

    /// <summary>How high the eye stands above the body's centre, easing between standing and crouching.</summary>
    public float EyeHeight { get; private set; } = 0.89f;

    public float CapsuleHeight { get; private set; } = 2;

    /// <summary>The child whose shape bots' rounds meet, and its size against the capsule's.</summary>
    public const string HitShapeName = "HitShape";

    public const float HitShapeShare = 0.9f;

    /// <summary>
    /// How far the feet are below the body's centre. A crouch lowers the top of the capsule and keeps its bottom where
    /// it was, so this is the same at every height.
    /// </summary>
    private float FeetDepth => standingCapsuleheight / 2;

    /// <summary>How far the view and weapon dip just after a landing, in metres.</summary>
    public float LandingDip
    {
        get
        {
            var since = (float)(Run.Clock.PreciseTime - _landedAt);
            return since is >= 0 and < DipSeconds ? DipDepth * MathF.Sin(MathF.PI * since / DipSeconds) : 0;
        }
    }

    private FPSPlayer? Player => field ??= Owner.Find<FPSPlayer>();

    private WeaponPivot? Pivot => field ??= Player?.weaponObj.FindInTree<WeaponPivot>();

    private InputControl? Input => field ??= Owner.Find<InputControl>();

    private Body? Body => field ??= Owner.Find<Body>();

    private Collider? Capsule => field ??= Owner.Find<Collider>();

    private Collider? HitShape => field ??= Owner.FindChild(HitShapeName)?.Find<Collider>();

    private bool CanAct => Player is { IsLiving: true };

    /// <summary>Whether the player runs upright on the ground, as the view and the sights show it.</summary>
    public bool Sprinting => canRun && moving && !crouched && !cancelSprint && !prone && !jumping
        && !(falling && fallStartLevel - Owner.Position.Y >= SprintFallLimit) && Player is { zoomed: false };

    /// <summary>Stops the legs: the dead do not walk on.</summary>
    public void Stop()
    {
        (inputX, inputY, inputXSmoothed, inputYSmoothed) = (0, 0, 0, 0);
        cancelSprint = true;
    }

    /// <summary>Ground under the capsule that is steeper than the limit: together with the ray's finding, no walking up it.</summary>
    public void OnContact(in Contact contact)
    {
        if (contact.Other.IsTrigger || contact.Own.Owner != Owner || contact.Point.Y > Owner.Position.Y - (FeetDepth / 2))
        {
            return;
        }

        capsuleTooSteep = contact.Phase != ContactPhase.Ended && Vector3.UnitY.DegreesTo(contact.Normal) > slopeLimit;
    }

    public void CalculateFallingDamage(float height)
    {
        if (fallDamageMultiplier > 0)
        {
            Player?.ApplyDamage(height * fallDamageMultiplier, null, false);
        }
    }

    protected override void OnStart()
    {
        var playerHeightMod = standingCapsuleheight - 2.24f;
        jumpSpeed /= 1 - (playerHeightMod / standingCapsuleheight);
        moveSpeedMult = 1;
        CapsuleHeight = standingCapsuleheight;
        EyeHeight = standingCamHeight;
        if (Body is { } body)
        {
            body.KeepsRotation = true;
            body.HasGravity = true;
        }
    }

    protected override void OnUpdate()
    {
        if (Input is not { } input)
        {
            return;
        }

        // The body stands upright and turns with the view's yaw alone.
        if (SmoothMouseLook.Instance is { } look)
        {
            Owner.Rotation = Quaternion.FromAngles(0, look.Owner.Angles.Y, 0);
        }

        ToggleCrouch(input);
        moving = MathF.Abs(inputY) > MovingThreshold || MathF.Abs(inputX) > MovingThreshold;
        var now = Run.Clock.PreciseTime;
        if (grounded)
        {
            if (jumping && now - jumpTimer > LandingSettle)
            {
                Land();
                jumping = false;
                jumpBtn = false;
            }
            else if (!jumping && input.jumpPress && CanAct)
            {
                TryJump(now);
            }

            jumpBtn |= now - landStartTime > antiBunnyHopFactor;
        }

        input.jumpPress = false;
        // On a ladder the hands and feet go up a rung for every half metre or so climbed. On the ground the steps
        // are the footfalls of the view's sway, which goes at the pace of the walk.
        if (CanAct && Body is { } body && climbing)
        {
            _stride += MathF.Abs(body.Velocity.Y) * Run.Clock.Delta;
            if (_stride >= ClimbStrideMetres)
            {
                _stride = 0;
                Owner.Find<Footsteps>()?.FootstepSfx();
            }
        }
    }

    protected override void OnFixedStep()
    {
        if (Input is not { } input || Body is not { } body)
        {
            return;
        }

        if (Run.Clock.Scale > 0)
        {
            Step(input, body);
        }

        // The frame's update must have seen a squat before a step may forget it.
        if (_crouchSeen)
        {
            input.crouchHold = false;
            _crouchSeen = false;
        }
    }

    private void ToggleCrouch(InputControl input)
    {
        var now = Run.Clock.PreciseTime;
        _crouchSeen |= input.crouchHold;
        if (!input.crouchHold || climbing || swimming)
        {
            crouchState = false;
            if ((climbing || swimming) && crouched && !Blocked())
            {
                crouched = false;
            }

            return;
        }

        if (crouchState || now - lastCrouchTime <= crouchDelay)
        {
            return;
        }

        if (crouched)
        {
            if (!Blocked())
            {
                crouched = false;
                lastCrouchTime = now;
            }
        }
        else
        {
            crouched = true;
            lastCrouchTime = now;
        }

        crouchState = true;
    }

    /// <summary>Stands a crouched body up where there is room for it over its head, as the crouch key does.</summary>
    public void StandUpWhereThereIsRoom()
    {
        if (crouched && !Blocked())
        {
            crouched = false;
        }
    }

    /// <summary>
    /// Whether something above the body leaves no room to stand up. The body's middle stays where it is as the capsule
    /// grows, so the room wanted is from the middle to the standing head, which the ball reaches a little past.
    /// </summary>
    private bool Blocked() =>
        Run.Physics.Sweep(Convex.Ball(capsuleRadius * 0.8f), Owner.Position, Vector3.UnitY, StandUpRoom, clipMask, out _);

    private void TryJump(double now)
    {
        if (Player is { zoomed: true } && Player.WeaponBehaviorComponent is { canJumpZoom: false })
        {
            return;
        }

        if (!jumpBtn || crouched || climbing || belowWater || now - landStartTime <= antiBunnyHopFactor || Body is not { } body)
        {
            return;
        }

        jumpTimer = now;
        if (jumpfxstate)
        {
            Player?.otherfx?.PlayOnce(Player.jumpfx);
            jumpfxstate = false;
        }

        body.Velocity = body.Velocity with { Y = MathF.Sqrt(2 * jumpSpeed * PhysicsWorld.Gravity) };
        Pivot?.PlayJumpAnim();
        CameraControl.Main?.PlayCameraAnim("CamJump");
        jumping = true;
        grounded = false;
    }

    private void Land()
    {
        jumpfxstate = true;
        _landedAt = Run.Clock.PreciseTime;
        if (!inWater)
        {
            Owner.Find<Footsteps>()?.LandingSfx();
        }

        Pivot?.PlayLandAnim();
        CameraControl.Main?.PlayCameraAnim("CamLand");
    }

    private void Step(InputControl input, Body body)
    {
        var delta = Run.Clock.Delta;
        var now = Run.Clock.PreciseTime;
        if (CanAct)
        {
            inputY = MathF.Abs(input.moveY) > InputControl.deadzone ? input.moveY : 0;
            inputX = input.moveX;
            var rate = MathF.Min(delta * InputLerpSpeed, 1);
            inputXSmoothed += (inputX - inputXSmoothed) * rate;
            inputYSmoothed += (inputY - inputYSmoothed) * rate;
        }

        KeepOutOfScenery(body);
        // Set as soon as the stick is read, so that a walk does not set off against the grip of standing.
        body.Friction = MathF.Abs(inputY) > MovingThreshold || MathF.Abs(inputX) > MovingThreshold ? WalkingFriction : StandingFriction;
        LowerWeapon();
        StepUp(input, now);
        TrackFalls(body, now);
        var target = walkSpeed * moveSpeedMult * (Player is { ZombieSpeedUpTime: > 0 } ? ZombieSprint : 1);
        if (MathF.Abs(speed - target) > 0.1f)
        {
            speed = Maths.Approach(speed, target, SpeedRate * delta);
        }

        zoomSpeedAmt = Maths.Approach(zoomSpeedAmt, zoomSpeed ? zoomSpeedPercentage : 1, FactorRate * delta);
        crouchSpeedAmt = Maths.Approach(crouchSpeedAmt, crouched ? crouchSpeedPercentage : 1, FactorRate * delta);
        speedAmtY = Maths.Approach(speedAmtY, inputY < 0 ? backwardSpeedPercentage : 1, FactorRate * delta);
        speedAmtX = Maths.Approach(speedAmtX, inputY == 0 && inputX != 0 ? strafeSpeedPercentage : 1, FactorRate * delta);
        EaseHeight(delta);
        CheckGround(body);
        var limit = MathF.Abs(inputX) > 0.5f && MathF.Abs(inputY) > 0.5f ? diagonalStrafeAmt : 1;
        if ((grounded || climbing || now - airTime < AirControl) && CanAct)
        {
            Walk(input, body, limit, delta);
        }

        if (climbing)
        {
            body.HasGravity = false;
        }
        else
        {
            body.HasGravity = true;
            if (!inWater && !(crouched && grounded))
            {
                body.Push(-Vector3.UnitY * PhysicsWorld.Gravity * body.Mass);
            }
        }

        if (body.Velocity.Y > verticalSpeedLimit)
        {
            body.Velocity = body.Velocity with { Y = verticalSpeedLimit };
        }
    }

    /// <summary>
    /// A bot walks on through the player, as nothing holds it back, and so can shove him against the scenery and on into
    /// it, where no walk gets him out again. A body whose core the scenery has come into goes back to where it last
    /// stood clear of it.
    /// </summary>
    private void KeepOutOfScenery(Body body)
    {
        var position = Owner.Position;
        var inset = capsuleRadius * CoreInset;
        var core = Convex.Capsule(CapsuleHeight - (2 * inset), capsuleRadius - inset, new Vector3(0, (CapsuleHeight - standingCapsuleheight) / 2, 0));
        if (body.IsKinematic || !Run.Physics.Overlaps(core, position, clipMask))
        {
            _clear = position;
            return;
        }

        if (_clear is { } clear && Vector3.Distance(clear, position) < ShoveReach)
        {
            Owner.Position = clear;
            body.Velocity = Vector3.Zero;
        }
    }

    private void Walk(InputControl input, Body body, float limit, float delta)
    {
        var moveDirection = Owner.DirectionToWorld(new Vector3(inputXSmoothed * limit, 0, inputYSmoothed * limit)).Flat;
        if (moveDirection.LengthSquared() > 0.1f)
        {
            var loadout = Player?.PlayerEntity;
            if (loadout is { ShoesDurability: > 0 })
            {
                loadout.ShoesDurability -= delta;
                m_ShoesSpeed = BootsSpeed;
            }

            StarExpand = m_StarExpand < StarCap ? m_StarExpand + (StarGrowth * delta) : StarCap;
        }
        else
        {
            if (m_StarExpand > 0)
            {
                StarExpand = MathF.Max(m_StarExpand - (StarGrowth * delta), 0);
            }

            m_ShoesSpeed = 1;
        }

        var wanted = moveDirection * speed * speedAmtX * speedAmtY * crouchSpeedAmt * zoomSpeedAmt * m_ShoesSpeed;
        var change = wanted - body.Velocity;
        change = new Vector3(Math.Clamp(change.X, -maxVelocityChange, maxVelocityChange), 0, Math.Clamp(change.Z, -maxVelocityChange, maxVelocityChange));
        if (climbing && !jumping)
        {
            var climb = input.moveY > 0.1f
                ? Math.Clamp((0.25f * climbSpeed * (SmoothMouseLook.Instance?.inputY ?? 0) / 48) + 0.2f, -climbSpeed, climbSpeed)
                : input.crouchHold ? -0.75f * climbSpeed : 0;
            body.Velocity = body.Velocity with { Y = climb };
        }

        if (climbing || !(capsuleTooSteep && rayTooSteep))
        {
            body.Push(change * Responsiveness * body.Mass);
        }
    }

    /// <summary>Lifts the body onto a ledge it walks into that is too high for the round of the capsule.</summary>
    private void StepUp(InputControl input, double now)
    {
        if (crouched)
        {
            lastStepTime = now - 0.4f;
            return;
        }

        var direction = Owner.DirectionToWorld(new Vector3(input.moveX, 0, input.moveY)).Flat.Unit;
        if (!grounded || now - lastStepTime < stepDelay || direction == Vector3.Zero)
        {
            return;
        }

        var bottom = Owner.Position - (Vector3.UnitY * FeetDepth);
        // Only an edge that the body is about to touch: lifted further off, a body setting out from a standstill falls
        // back before its walk gets there.
        var reach = 1.25f * capsuleRadius;
        var low = bottom + (Vector3.UnitY * RidesOver * capsuleRadius);
        var high = bottom + (Vector3.UnitY * maxStepHeight);
        if (!Run.Physics.Ray(low, direction, reach, clipMask, out var face) || face.Body is not null
            || Run.Physics.Ray(high, direction, reach, clipMask, out _) || Vector3.UnitY.DegreesTo(face.Normal) <= 85)
        {
            return;
        }

        var top = Run.Physics.Ray(high + (direction * reach), -Vector3.UnitY, maxStepHeight, clipMask, out var tread) ? tread.Distance : 0;
        var rise = maxStepHeight - top;
        // Lifted the whole way: against a solid edge the round of the capsule does not ride up the rest by itself.
        if (rise > RidesOver * capsuleRadius)
        {
            Owner.Position += Vector3.UnitY * rise;
            CameraControl.Main?.StepUp(rise);
            lastStepTime = now;
        }
    }

    private void LowerWeapon()
    {
        if ((climbing && lowerGunForClimb) || (holdingBreath && lowerGunForSwim))
        {
            hideWeapon = true;
            if (!hideState && Player?.PlayerWeaponsComponent is { } weapons)
            {
                weapons.pullGrenadeState = weapons.grenadeThrownState = weapons.offhandThrowActive = false;
                weapons.CurrentWeaponBehaviorComponent?.CancelWeaponPull(true);
            }

            hideState = true;
        }
        else
        {
            hideState = hideWeapon = false;
        }
    }

    private void TrackFalls(Body body, double now)
    {
        var height = Owner.Position.Y;
        if (!grounded)
        {
            if (!_wasAirborne)
            {
                airTime = now;
                _wasAirborne = true;
            }

            if (!falling)
            {
                (falling, fallStartLevel) = (true, height);
            }

            return;
        }

        if (!falling)
        {
            _wasAirborne = false;
            return;
        }

        landStartTime = now;
        if (fallStartLevel - height > LoudLanding)
        {
            Land();
        }

        if (fallStartLevel - height > fallDamageThreshold && !inWater)
        {
            CalculateFallingDamage(fallStartLevel - height);
        }

        (falling, _wasAirborne) = (false, false);
        _ = body;
    }

    private void EaseHeight(float delta)
    {
        if (Run.Clock.SceneTime < LandingSettle)
        {
            return;
        }

        // The view heights are over the middle of the capsule at its height. The middle of the body, from which the
        // eye is placed, stays where the standing capsule has it, so a crouch's eye comes down by as much again as the
        // capsule's middle does: otherwise it would look out over the top of the crouched head.
        var (height, eye) = crouched
            ? (crouchingCapsuleHeight, crouchingCamHeight - ((standingCapsuleheight - crouchingCapsuleHeight) / 2))
            : (standingCapsuleheight, standingCamHeight);
        CapsuleHeight = Maths.Approach(CapsuleHeight, height, 4 * delta);
        EyeHeight = Maths.Approach(EyeHeight, eye, 4 * delta);
        if (Capsule is { } capsule)
        {
            var shape = Convex.Capsule(CapsuleHeight, capsuleRadius, new Vector3(0, (CapsuleHeight - standingCapsuleheight) / 2, 0));
            if (shape != capsule.Shape)
            {
                capsule.Shape = shape;
            }
        }

        // What bots' rounds meet is the body as it stands or crouches, a little inside the capsule that walks.
        if (HitShape is { } target)
        {
            var shape = Convex.Capsule(
                CapsuleHeight * HitShapeShare, capsuleRadius * HitShapeShare, new Vector3(0, (CapsuleHeight - standingCapsuleheight) / 2, 0));
            if (shape != target.Shape)
            {
                target.Shape = shape;
            }
        }
    }

    private void CheckGround(Body body)
    {
        var probe = capsuleRadius * 0.9f;
        var rising = body.Velocity.Y > 0.5f && jumping;
        Hit ground = default;
        var found = !rising && Run.Physics.Sweep(Convex.Ball(probe), Owner.Position, -Vector3.UnitY, FeetDepth - probe + GroundSkin, clipMask, out ground);
        if (found && Owner.Find<Footsteps>() is { } steps)
        {
            steps.materialType = ground.Object.Tag;
        }

        // The ground is lost as soon as the probe misses: a body in the air can neither jump nor walk.
        grounded = found || climbing;
        var ahead = Owner.DirectionToWorld(new Vector3(inputX, 0, inputY)).Flat;
        rayTooSteep = !climbing && !inWater && Run.Physics.Ray(Owner.Position, -Vector3.UnitY, CapsuleHeight * 1.3f, clipMask, out var slope)
            && Vector3.UnitY.DegreesTo(slope.Normal) > slopeLimit && Vector3.Dot(slope.Normal.Flat, ahead) < 0;
    }
}
