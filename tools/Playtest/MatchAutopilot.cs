using Dumari;
using Korvel;
using Skirmish.Engine.Input;
using Skirmish.Services.StandIns;

namespace Skirmish.Playtest;

/// <summary>
/// Plays the player's side through the keys and the mouse alone, as a player at the window would. It reads the scene
/// to decide what to press, and fights with what is in hand: a gun at the nearest enemy in sight, a sniper rifle
/// through the scope and still, a blade or a zombie's arm by closing in. It backs away from zombies while it is
/// human, arms itself at the pick-ups where a match starts with a blade, turns down trial weapons, takes a level's
/// second chance when an ad is there to pay for it, and otherwise walks the map toward the nearest enemy.
/// </summary>
internal sealed class MatchAutopilot
{
    /// <summary>Of the angle still to turn, the share turned in one frame: a hand that eases onto the target.</summary>
    private const float TurnShare = 0.35f;

    private const float MaxTurnDegrees = 12;
    private const float ChestHeight = 1.2f;

    /// <summary>Half a body's width, in metres: the shot goes once the aim is this near the chest.</summary>
    private const float HalfBody = 0.22f;

    private const float LeastOnTargetDegrees = 0.25f;
    private const float MostOnTargetDegrees = 3;

    /// <summary>Nearer than this an enemy in sight is fought standing; further away the pilot closes in.</summary>
    private const float FightMetres = 14;

    /// <summary>A zombie nearer than this is backed away from, still shooting.</summary>
    private const float ZombieKeepAwayMetres = 9;

    /// <summary>A zombie nearer than this is run from: it walks slower than the player runs, and faster than one backs off.</summary>
    private const float ZombieRunMetres = 5;

    /// <summary>A place to run to is kept this long before another is chosen, so the run does not dither.</summary>
    private const float RunToSeconds = 2;

    /// <summary>Within this of its reach a blade is swung.</summary>
    private const float SwingSpareMetres = 0.6f;

    /// <summary>An enemy this near is fought with the blade in hand, rather than run past on the way to a gun.</summary>
    private const float TooNearToArmMetres = 4;

    /// <summary>The scope is held this long on target before the shot, for the sight to settle.</summary>
    private const float ScopeSettleSeconds = 0.35f;

    private readonly List<Vector3> _path = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _wanted = [];
    private float _onTargetSince = -1;
    private Vector3 _runTo;
    private float _runToChosen = float.NegativeInfinity;

    /// <summary>Once a frame: decides what is held in the next one, and feeds the presses and releases that differ.</summary>
    public void Steer()
    {
        _wanted.Clear();
        Decide();
        var feed = Run.Input.Feed;
        foreach (var key in _held.Where(key => !_wanted.Contains(key)).ToList())
        {
            feed.Release(key);
            _held.Remove(key);
        }

        foreach (var key in _wanted.Where(_held.Add))
        {
            feed.Press(key);
        }
    }

    private void Decide()
    {
        // An ad plays to its end by itself; a key pressed now would close it early.
        if (Run.Instances.Find<LocalServices>()?.Ads.Showing is not null)
        {
            return;
        }

        if (Run.Panels.Find<ContinueGameByWatchAdPanel>() is { IsShown: true })
        {
            Tap(ZelSDK.SDKMgr.Instance.IsRewardLoaded() ? Key.Enter : Key.Escape);
            return;
        }

        if (FPSPlayer.Instance is not { } player || GameManager.Instance is { IsGameOver: true } or { IsGameStart: false })
        {
            return;
        }

        if (AnswerWindows())
        {
            return;
        }

        if (!player.IsLiving || player.MouseLookComponent?.CameraObj is not { } eye || player.WeaponBehaviorComponent is not { } weapon)
        {
            _onTargetSince = -1;
            return;
        }

        var feet = player.Owner.Position - (Vector3.UnitY * player.feetBelowOrigin);
        var enemies = Enemies().ToList();
        var nearest = enemies.MinBy(enemy => Vector3.DistanceSquared(enemy.Owner.Position, feet));
        var seen = enemies.Where(enemy => CanSee(eye.Position, enemy)).MinBy(enemy => Vector3.DistanceSquared(enemy.Owner.Position, feet));
        if (weapon.IsMelee || weapon.IsBareHands)
        {
            Close(eye, feet, weapon, seen ?? nearest);
        }
        else if (weapon.WeaponType == WeaponType.Sniper)
        {
            Snipe(eye, feet, seen, nearest);
        }
        else
        {
            Shoot(eye, feet, seen, nearest);
        }

        if (weapon is { bulletsLeft: 0, IsReloading: false, IsMelee: false, IsBareHands: false })
        {
            Tap(Key.R);
        }
    }

    /// <summary>
    /// A window that stopped the match or asks for a choice: the weapon choice starts with what is offered, and
    /// anything else (a trial weapon, the store, ammunition for an ad) is turned down.
    /// </summary>
    private bool AnswerWindows()
    {
        if (Run.Panels.Find<GamePanel>() is not { } hud)
        {
            return false;
        }

        if (hud.ImgSwitchWeapon.Owner.IsActive)
        {
            Tap(Key.Enter);
            return true;
        }

        if (hud.ImgPveTestWeapon.Active || Run.Panels.Find<GameStorePanel>() is { IsShown: true } || Run.Canvas.HasModal)
        {
            Tap(Key.Escape);
            return true;
        }

        return false;
    }

    private static IEnumerable<Npc> Enemies() =>
        GameManager.Instance.NpcManager?.NpcList.Where(npc => npc.IsAlive && npc.Hp > 0 && npc.m_IsEnemy) ?? [];

    private static bool IsZombieMatch => GameManager.Instance.CurGameMode == GameMode.Zombie;

    private static bool CanSee(Vector3 eye, Npc enemy) =>
        !Run.Physics.IsBlocked(eye, Chest(enemy), Layers.SightBlockers);

    private static Vector3 Chest(Npc enemy) => enemy.Owner.Position + (Vector3.UnitY * ChestHeight);

    /// <summary>How near the aim must be, in degrees, for a shot to land on a body this far away.</summary>
    private static float OnTargetDegrees(float metres) =>
        Math.Clamp(MathF.Atan2(HalfBody, MathF.Max(metres, 0.1f)) * 180 / MathF.PI, LeastOnTargetDegrees, MostOnTargetDegrees);

    /// <summary>
    /// A gun: shoots the nearest enemy in sight, closing in on far ones. Zombies are not gone after: the pilot backs
    /// away from them while it shoots, and runs once one comes close.
    /// </summary>
    private void Shoot(SceneObject eye, Vector3 feet, Npc? seen, Npc? nearest)
    {
        var near = nearest is null ? float.PositiveInfinity : Vector3.Distance(nearest.Owner.Position, feet);
        if (IsZombieMatch && near < ZombieRunMetres)
        {
            RunFromZombies(eye, feet);
            return;
        }

        var zombie = IsZombieMatch && near < ZombieKeepAwayMetres;
        if (seen is null)
        {
            if (zombie)
            {
                Hold(Key.S, true);
            }
            else if (!IsZombieMatch)
            {
                Walk(eye, feet, nearest);
            }

            return;
        }

        var distance = Vector3.Distance(seen.Owner.Position, feet);
        var error = Aim(eye, Chest(seen));
        Hold(Key.MouseLeft, OnTarget(error, distance));
        if (zombie)
        {
            Hold(Key.S, true);
        }
        else if (!IsZombieMatch)
        {
            Hold(Key.W, distance > FightMetres);
        }
    }

    /// <summary>
    /// A sniper rifle: scopes an enemy in sight, stands still, and fires once the sight has settled on it; with no
    /// enemy in sight the scope comes down and the pilot walks.
    /// </summary>
    private void Snipe(SceneObject eye, Vector3 feet, Npc? seen, Npc? nearest)
    {
        if (seen is null)
        {
            _onTargetSince = -1;
            Walk(eye, feet, nearest);
            return;
        }

        Hold(Key.MouseRight, true);
        var error = Aim(eye, Chest(seen));
        if (!OnTarget(error, Vector3.Distance(seen.Owner.Position, feet)) || FPSPlayer.Instance is not { zoomed: true })
        {
            _onTargetSince = -1;
            return;
        }

        var now = Run.Clock.Time;
        _onTargetSince = _onTargetSince < 0 ? now : _onTargetSince;
        Hold(Key.MouseLeft, now - _onTargetSince >= ScopeSettleSeconds);
    }

    /// <summary>
    /// Runs, for the next seconds, to the cover point furthest from every zombie, counting a long way there against
    /// it, and looks where it runs.
    /// </summary>
    private void RunFromZombies(SceneObject eye, Vector3 feet)
    {
        var now = Run.Clock.Time;
        if (now - _runToChosen > RunToSeconds && GameManager.Instance.NpcManager is { } manager)
        {
            var zombies = Enemies().Select(zombie => zombie.Owner.Position).ToList();
            float Safety(Vector3 point) =>
                zombies.Min(zombie => Vector3.Distance(zombie, point)) - (0.5f * Vector3.Distance(point, feet));
            if (manager.AvoidPointList.Count > 0 && zombies.Count > 0)
            {
                _runTo = manager.AvoidPointList.Select(point => point.Position).MaxBy(Safety);
                _runToChosen = now;
            }
        }

        WalkTo(eye, feet, _runTo);
    }

    /// <summary>
    /// A blade, bare hands or a zombie's arm: runs at the enemy and swings once within reach. Where guns lie on the
    /// map, the pilot first goes to the nearest: bare hands always, a blade unless an enemy is already upon it.
    /// </summary>
    private void Close(SceneObject eye, Vector3 feet, WeaponBehavior weapon, Npc? enemy)
    {
        var near = enemy is not null && Vector3.Distance(enemy.Owner.Position, feet) < TooNearToArmMetres && !weapon.IsBareHands;
        if (!near && GameManager.Instance.NpcManager is AnnihilateNpcManager { DropWeaponList: { Count: > 0 } pickUps })
        {
            Arm(eye, feet, pickUps);
            return;
        }

        if (enemy is null)
        {
            return;
        }

        var distance = Vector3.Distance(enemy.Owner.Position, feet);
        if (!CanSee(eye.Position, enemy))
        {
            Walk(eye, feet, enemy);
            return;
        }

        var error = Aim(eye, Chest(enemy) - (Vector3.UnitY * 0.2f));
        Hold(Key.W, distance > weapon.range * 0.5f && MathF.Abs(error.X) < 45);
        Hold(Key.MouseLeft, distance < weapon.range + SwingSpareMetres && MathF.Abs(error.X) < 20);
        if (FPSPlayer.Instance is { isInfected: true })
        {
            Tap(Key.Q);
        }
    }

    /// <summary>Walks to the nearest pick-up, and takes the gun once the HUD offers it.</summary>
    private void Arm(SceneObject eye, Vector3 feet, List<SceneObject> pickUps)
    {
        if (Run.Panels.Find<GamePanel>() is { BtnPickupWeapon.Owner.IsActive: true })
        {
            Tap(Key.E);
            return;
        }

        var pickUp = pickUps.MinBy(point => Vector3.DistanceSquared(point.Position, feet))!;
        WalkTo(eye, feet, pickUp.Position);
    }

    private static bool OnTarget(Vector2 error, float metres)
    {
        var within = OnTargetDegrees(metres);
        return MathF.Abs(error.X) < within && MathF.Abs(error.Y) < within * 1.5f;
    }

    /// <summary>Turns toward the point, and tells how far off it still is, in degrees of yaw and pitch.</summary>
    private static Vector2 Aim(SceneObject eye, Vector3 point)
    {
        var wanted = point - eye.Position;
        var forward = eye.Forward;
        var yaw = Maths.WrapDegrees(Yaw(wanted) - Yaw(forward));
        var pitch = Pitch(wanted) - Pitch(forward);
        var turn = new Vector2(
            Math.Clamp(yaw * TurnShare, -MaxTurnDegrees, MaxTurnDegrees),
            Math.Clamp(pitch * TurnShare, -MaxTurnDegrees, MaxTurnDegrees));
        Run.Input.Feed.MoveMouse(turn / DegreesPerUnit());
        return new Vector2(yaw, pitch);
    }

    /// <summary>How far the view turns in one frame for one pixel of mouse movement, with the player's own settings.</summary>
    private static float DegreesPerUnit()
    {
        var sensitivity = SettingProxy.Instance.Setting.Sensitivity;
        var look = SmoothMouseLook.Instance?.sensitivityAmt ?? 4;
        return PlayerRotateCmd.LookFrameTime * (PlayerRotateCmd.m_MinSensitivity + (PlayerRotateCmd.m_MaxSensitivity * sensitivity)) * look;
    }

    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180 / MathF.PI;

    private static float Pitch(Vector3 direction) =>
        MathF.Atan2(direction.Y, MathF.Sqrt((direction.X * direction.X) + (direction.Z * direction.Z))) * 180 / MathF.PI;

    /// <summary>Follows the walk map's path toward the enemy, looking where it goes.</summary>
    private void Walk(SceneObject eye, Vector3 feet, Npc? toward)
    {
        if (toward is not null)
        {
            WalkTo(eye, feet, toward.Owner.Position);
        }
    }

    private void WalkTo(SceneObject eye, Vector3 feet, Vector3 goal)
    {
        if (!Run.Navigation.FindPath(feet, goal, _path) || _path.Count < 2)
        {
            return;
        }

        var next = _path.Count > 2 && Vector3.DistanceSquared(_path[1] with { Y = feet.Y }, feet) < 0.25f ? _path[2] : _path[1];
        var error = Aim(eye, next + (Vector3.UnitY * (eye.Position.Y - feet.Y)));
        Hold(Key.W, MathF.Abs(error.X) < 45);
    }

    private void Hold(Key key, bool down)
    {
        if (down)
        {
            _wanted.Add(key);
        }
    }

    /// <summary>Holds the key for one frame, and lets it go in the next, so that a need that lasts presses it again.</summary>
    private void Tap(Key key) => Hold(key, !_held.Contains(key));
}
