using Dumari;
using Korvel;
using Skirmish.Engine.Input;

namespace Skirmish.Playtest;

/// <summary>
/// Plays the player's side through the keys and the mouse alone, as a player at the window would: it starts with the
/// weapon offered, turns down second chances, turns toward the nearest enemy in sight and fires once on target, reloads
/// an empty gun, and otherwise walks the map toward the nearest enemy.
/// </summary>
internal sealed class MatchAutopilot
{
    /// <summary>Of the angle still to turn, the share turned in one frame: a hand that eases onto the target.</summary>
    private const float TurnShare = 0.35f;

    private const float MaxTurnDegrees = 12;
    private const float OnTargetDegrees = 2.5f;
    private const float ChestHeight = 1.2f;

    /// <summary>Nearer than this an enemy in sight is fought standing; further away the pilot closes in.</summary>
    private const float FightMetres = 14;

    private readonly List<Vector3> _path = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _wanted = [];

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
        if (Run.Panels.Find<ContinueGameByWatchAdPanel>() is { IsShown: true })
        {
            Tap(Key.Escape);
            return;
        }

        if (FPSPlayer.Instance is not { } player || GameManager.Instance is { IsGameOver: true } or { IsGameStart: false })
        {
            return;
        }

        if (Run.Panels.Find<GamePanel>() is { ImgSwitchWeapon.Owner.IsActive: true })
        {
            Tap(Key.Enter);
            return;
        }

        if (!player.IsLiving || player.MouseLookComponent?.CameraObj is not { } eye)
        {
            return;
        }

        var feet = player.Owner.Position - (Vector3.UnitY * player.feetBelowOrigin);
        var enemies = Enemies().ToList();
        var seen = enemies.Where(enemy => CanSee(eye.Position, enemy)).MinBy(enemy => Vector3.DistanceSquared(enemy.Owner.Position, feet));
        if (seen is not null)
        {
            var error = Aim(eye, seen.Owner.Position + (Vector3.UnitY * ChestHeight));
            Hold(Key.MouseLeft, MathF.Abs(error.X) < OnTargetDegrees && MathF.Abs(error.Y) < OnTargetDegrees);
            Hold(Key.W, Vector3.Distance(seen.Owner.Position, feet) > FightMetres);
        }
        else
        {
            Walk(eye, feet, enemies.MinBy(enemy => Vector3.DistanceSquared(enemy.Owner.Position, feet)));
        }

        if (player.WeaponBehaviorComponent is { bulletsLeft: 0, IsReloading: false })
        {
            Tap(Key.R);
        }
    }

    private static IEnumerable<Npc> Enemies() =>
        GameManager.Instance.NpcManager?.NpcList.Where(npc => npc.IsAlive && npc.Hp > 0 && npc.m_IsEnemy) ?? [];

    private static bool CanSee(Vector3 eye, Npc enemy) =>
        !Run.Physics.IsBlocked(eye, enemy.Owner.Position + (Vector3.UnitY * ChestHeight), Layers.SightBlockers);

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
        if (toward is null || !Run.Navigation.FindPath(feet, toward.Owner.Position, _path) || _path.Count < 2)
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
