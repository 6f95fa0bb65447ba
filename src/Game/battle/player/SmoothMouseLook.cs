using Dumari;
using Skirmish.Engine.Physics;

/// <summary>
/// Turns the view by the look input and the weapons' recoil, within the pitch limits, and assists the aim: it tells the
/// HUD when an enemy is under the crosshair, fires for the player where the settings ask it to, and can lock onto the
/// nearest enemy in view.
/// </summary>
public sealed class SmoothMouseLook : Behaviour
{
    public const float NormalRange = 50;
    public const float SniperRange = 100;

    private const float LockCone = 30;
    private const float FirePulse = 0.02f;
    private const float SniperScopeDelay = 0.3f;
    private const float LockRate = 10;
    private const float SniperLockRate = 20;
    private const float NeckDrop = 0.15f;
    private const float SniperNeckDrop = 0.1f;
    private const string Neck = "Bip001 Neck";

    private bool m_HasEnemy;

    /// <summary>The shots' climb that the view was last turned by, on top of the look.</summary>
    private Vector2 _shownRecoil;
    private double m_CurAutoShootInterval = double.NegativeInfinity;
    private double m_CurInterval;
    private Routine? _stopFire;

    public float sensitivity = 4;
    public float sensitivityAmt = 4;
    public float minimumX = -360;
    public float maximumX = 360;
    public float minimumY = -85;
    public float maximumY = 85;
    public float rotationX;
    public float rotationY;
    public float inputY;
    public float horizontalDelta;
    public float recoilX;
    public float recoilY;
    public bool dzAiming;
    public bool invertVerticalLook;
    public bool thirdPerson;
    public LayerSet m_EnemyLayerMask;
    public float m_PlayerRange = NormalRange;
    public float m_AutoShootInterval = 0.1f;
    public float m_SearchInterval = 0.4f;
    public SceneObject? m_AniTarget;
    public SceneObject? m_AniBody;
    public Vector3 SniperPos;
    public float m_FireDelay;

    public static SmoothMouseLook? Instance => Run.Instances.Find<SmoothMouseLook>().IfAlive();

    public List<SceneObject>? NpcList { get; set; }

    /// <summary>The camera under the look object, which takes the camera kicks.</summary>
    public SceneObject? CameraObj => Owner.Children.Count > 0 ? Owner.Children[0] : null;

    public bool HasEnemy
    {
        get => m_HasEnemy;
        set
        {
            if (!GameManager.Instance.IsGameOver)
            {
                GamePanelMediator.GamePanelExpan?.ChangeStarColor(value);
            }

            m_HasEnemy = value;
        }
    }

    private static FPSPlayer? Player => FPSPlayer.Instance;

    public static float ClampAngle(float angle, float min, float max) => Math.Clamp(angle % 360, min, max);

    public void SetNpcList(List<SceneObject> npcList, LayerSet layerMask)
    {
        NpcList = npcList;
        m_EnemyLayerMask = layerMask;
    }

    /// <summary>
    /// Lets go of the trigger that the aim assist pulled. A trigger that the player holds down himself stays down: he fires
    /// at his own weapon's rate, and goes on firing once the bot has left the crosshair or fallen.
    /// </summary>
    public void StopFire()
    {
        if (InputControl.Instance is { fireTouch: false } input)
        {
            input.fireHold = false;
        }
    }

    /// <summary>Turns the view to face the way <paramref name="rotation"/> does, from <paramref name="playerPosition"/>.</summary>
    public void Face(Quaternion rotation, Vector3 playerPosition)
    {
        var angles = rotation.Angles;
        rotationX = angles.Y;
        rotationY = -Maths.WrapDegrees(angles.X + 180) + 180;
        rotationY = rotationY > 180 ? rotationY - 360 : rotationY;
        (recoilX, recoilY) = (0, 0);
        Owner.Position = playerPosition + (Vector3.UnitY * FPSRigidBodyWalker.StandingHalfHeight * 0.89f);
        Apply();
    }

    protected override void OnCreate() => Run.Instances.Set(this);

    protected override void OnDestroy() => Run.Instances.Forget(this);

    protected override void OnStart()
    {
        sensitivityAmt = sensitivity;

        // The look starts the way the player was set down facing, not the way the world's axes run.
        var angles = Owner.Rotation.Angles;
        rotationX = angles.Y;
        rotationY = angles.X > 180 ? 360 - angles.X : -angles.X;
    }

    protected override void OnUpdate()
    {
        if (GameManager.Instance.IsGameOver || Player?.WeaponBehaviorComponent is not { } weapon || InputControl.Instance is not { } input)
        {
            return;
        }

        var now = Run.Clock.PreciseTime;
        m_FireDelay = Player.IsShowSight ? m_FireDelay + Run.Clock.Delta : 0;
        // A window over the match, such as the pause that lets a team match run on, has the player: the assist neither
        // fires nor turns the view behind it.
        var covered = Run.Canvas.HasModal;
        if (now - m_CurAutoShootInterval >= m_AutoShootInterval)
        {
            if (covered)
            {
                StopFire();
                HasEnemy = false;
            }
            else
            {
                AutoFire(input, weapon);
            }

            m_CurAutoShootInterval = now;
        }

        if (SettingProxy.Instance.Setting.AutomaticLocking && input.lookX == 0 && input.lookY == 0 && !covered)
        {
            AutoLock(weapon);
        }
        else
        {
            (m_CurInterval, m_AniTarget, m_AniBody) = (now, null, null);
        }

        if (Run.Clock.Scale <= 0 || Run.Clock.SmoothDelta <= 0)
        {
            return;
        }

        var old = rotationX;
        var scale = sensitivityAmt * Run.Clock.Scale;
        if (!dzAiming)
        {
            rotationX += input.lookX * scale;
            rotationY += (invertVerticalLook ? -input.lookY : input.lookY) * scale;
        }

        if (recoilY > maximumY - (input.lookY * scale))
        {
            rotationY += recoilY;
            recoilY = 0;
        }

        if (recoilX > maximumX - (input.lookX * scale))
        {
            rotationX += recoilX;
            recoilX = 0;
        }

        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        rotationY = ClampAngle(rotationY, minimumY - recoilY, maximumY - recoilY);
        inputY = rotationY + recoilY;
        var turn = rotationX - old;
        turn -= MathF.Floor(turn / 360) * 360;
        horizontalDelta = turn > 180 ? turn - 360 : turn;
        if (!thirdPerson)
        {
            Apply();
        }
    }

    private void Apply()
    {
        Owner.Rotation = Quaternion.FromAngles(-(rotationY + recoilY), rotationX + recoilX, 0);
        _shownRecoil = new Vector2(recoilX, recoilY);
    }

    private void AutoFire(InputControl input, WeaponBehavior weapon)
    {
        var origin = Owner.Position;
        var forward = Owner.Forward;
        if (LiveBotAlong(origin, forward, m_EnemyLayerMask) is not null)
        {
            var sniper = weapon.WeaponType == WeaponType.Sniper;
            var scoped = Player is { zoomed: true } && sniper && GameManager.Instance.CurGameMode != GameMode.MountainSniper
                && m_FireDelay >= SniperScopeDelay;
            // The trigger is pulled only for a player who can pull it himself: not before the start count-down is
            // over, and not for a fallen player, whose eye stays on the enemy it last saw.
            if (((SettingProxy.Instance.Setting.AutoShot && !sniper) || scoped) && Player is { IsLiving: true }
                && GameManager.Instance.IsGameStart)
            {
                input.fireHold = true;
                input.firePress = true;
                _stopFire?.Stop();
                _stopFire = After(FirePulse, StopFire);
            }

            HasEnemy = true;
        }
        else
        {
            if (!input.fireTouch)
            {
                input.fireHold = false;
            }

            HasEnemy = false;
        }

        LiveBotAlong(origin, forward, LayerSet.Of(Layers.RedBody, Layers.BlueBody, Layers.World))?.ShowHp();
    }

    private Npc? LiveBotAlong(Vector3 origin, Vector3 forward, LayerSet layers) =>
        Run.Physics.Ray(origin, forward, m_PlayerRange, layers, out var hit)
        && hit.Object.Layer != Layers.World && hit.Object.FindInParents<Npc>() is { m_Hp: > 0 } npc ? npc : null;

    private void AutoLock(WeaponBehavior weapon)
    {
        if (weapon.WeaponType == WeaponType.Sniper)
        {
            if (Player is { IsShowSight: true })
            {
                SniperSelectAimTarget();
                if (m_AniTarget is not null)
                {
                    TurnToward(SniperPos, SniperLockRate);
                }
            }
        }
        else
        {
            SelectAimTarget();
            if (m_AniBody is { } neck)
            {
                TurnToward(neck.Position - (Vector3.UnitY * NeckDrop), LockRate);
            }
        }

        // Manual look goes on from wherever the lock left the view. The view stands where the look and the shots' climb
        // put it together when it was last turned, so that climb is taken out again: left in, it would be added once
        // more each frame, raising a still view to the sky and holding a lock above its target by many times the climb.
        var angles = Owner.Rotation.Angles;
        rotationX = angles.Y - _shownRecoil.X;
        rotationY = (angles.X > 180 ? 360 - angles.X : -angles.X) - _shownRecoil.Y;
    }

    /// <summary>
    /// Turns the view the rate times the frame's length of the way toward the point in each sixtieth of a second, and as
    /// far in a second at any other frame rate: a slow display would otherwise snap onto the bot and a fast one lag.
    /// </summary>
    private void TurnToward(Vector3 point, float rate) =>
        Owner.Rotation = Quaternion.Slerp(Owner.Rotation, Quaternion.Facing(point - Owner.Position), Maths.EaseShare(rate, Run.Clock.Delta));

    public void SelectAimTarget()
    {
        // The bot held is let go of in the frame that it falls or goes behind a wall: held until the next search, the
        // view went on turning after the body as it fell, or into the wall. The next search still waits its interval.
        var now = Run.Clock.PreciseTime;
        if (m_AniTarget is { } target)
        {
            if (!target.IsAlive || target.Find<Npc>() is not { m_Hp: > 0 } || !InSight(target))
            {
                (m_AniTarget, m_AniBody, m_CurInterval) = (null, null, now);
            }

            return;
        }

        if (now - m_CurInterval < m_SearchInterval)
        {
            return;
        }

        m_CurInterval = now;
        if (Nearest() is { } chosen)
        {
            (m_AniTarget, m_AniBody) = (chosen, chosen.FindAllChild(Neck));
        }
    }

    public void SniperSelectAimTarget()
    {
        if (GameManager.Instance.CurGameMode == GameMode.MountainSniper)
        {
            return;
        }

        m_CurInterval = Run.Clock.PreciseTime;
        if (m_AniTarget is { } target)
        {
            SniperPos = NeckOf(target) - (Vector3.UnitY * SniperNeckDrop);
            if (!target.IsAlive || !InSight(target)
                || target.Find<Npc>() is not { m_Hp: > 0 })
            {
                m_AniTarget = null;
            }

            return;
        }

        if (Nearest() is { } chosen)
        {
            m_AniTarget = chosen;
            SniperPos = NeckOf(chosen) - (Vector3.UnitY * SniperNeckDrop);
        }
    }

    /// <summary>Whether the bot's raised point can be seen; a line to its feet would graze the floor.</summary>
    private bool InSight(SceneObject bot) =>
        !Run.Physics.IsBlocked(Owner.Position, bot.Position + (Vector3.UnitY * AIConfig.CharacterHight), Layers.SightBlockers);

    private static Vector3 NeckOf(SceneObject bot) => (bot.FindAllChild(Neck) ?? bot).Position;

    private SceneObject? Nearest()
    {
        SceneObject? best = null;
        var bestDistance = float.PositiveInfinity;
        var eye = Owner.Position;
        foreach (var candidate in NpcList ?? [])
        {
            if (!candidate.IsAlive || candidate.Find<Npc>() is not { m_Hp: > 0 })
            {
                continue;
            }

            var aim = candidate.Position + (Vector3.UnitY * AIConfig.CharacterHight);
            var toward = aim - eye;
            var distance = toward.LengthSquared();
            if (distance <= m_PlayerRange * m_PlayerRange && Owner.Forward.DegreesTo(toward) <= LockCone
                && InSight(candidate)
                && (best is null || distance < bestDistance))
            {
                (best, bestDistance) = (candidate, (candidate.Position - eye).LengthSquared());
            }
        }

        return best;
    }
}
