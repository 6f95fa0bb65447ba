using Dumari;
using Korvel;
using CmdEnum = Dumari.CmdEnum;
using ZelFramework.MVC;

namespace Skirmish.Playtest;

/// <summary>
/// Plays the player's side through the battle commands alone, as the HUD would send them: it picks a weapon when
/// offered one, turns toward the nearest enemy in sight and fires once on target, reloads an empty gun, and otherwise
/// walks the map toward the nearest enemy.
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
    private bool _firing;
    private Vector3 _lastMove;

    public void Steer()
    {
        if (FPSPlayer.Instance is not { } player || GameManager.Instance is { IsGameOver: true } or { IsGameStart: false })
        {
            Fire(false);
            return;
        }

        if (!player.isReviveOver)
        {
            Send(CmdEnum.SwitchWeapon, 0);
            Send(CmdEnum.ReviveOver);
        }

        if (!player.IsLiving || player.MouseLookComponent?.CameraObj is not { } eye)
        {
            Fire(false);
            Move(Vector3.Zero);
            return;
        }

        var feet = player.Owner.Position - (Vector3.UnitY * player.feetBelowOrigin);
        var enemies = Enemies().ToList();
        var seen = enemies.Where(enemy => CanSee(eye.Position, enemy)).MinBy(enemy => Vector3.DistanceSquared(enemy.Owner.Position, feet));
        if (seen is not null)
        {
            var error = Aim(eye, seen.Owner.Position + (Vector3.UnitY * ChestHeight));
            Fire(MathF.Abs(error.X) < OnTargetDegrees && MathF.Abs(error.Y) < OnTargetDegrees);
            var far = Vector3.Distance(seen.Owner.Position, feet) > FightMetres;
            Move(far ? new Vector3(0, 1, 0) : Vector3.Zero);
        }
        else
        {
            Fire(false);
            Walk(eye, feet, enemies.MinBy(enemy => Vector3.DistanceSquared(enemy.Owner.Position, feet)));
        }

        if (player.WeaponBehaviorComponent is { bulletsLeft: 0, IsReloading: false })
        {
            Send(CmdEnum.Reload);
        }
    }

    /// <summary>
    /// Turns down a second chance a frame after it was offered: on the offer's own panel where one opened, else straight
    /// to whoever offered it, so that a level's match ends on its second death either way.
    /// </summary>
    public static TkCommonUIData<object?, bool>? Decline(TkCommonUIData<object?, bool>? offer)
    {
        if (offer is null)
        {
            return null;
        }

        if (Run.Panels.Find<ContinueGameByWatchAdPanel>() is { } panel)
        {
            panel.CloseBtn.Click();
        }
        else
        {
            offer.OnPanelHideCallBack?.Invoke(false);
        }

        return null;
    }

    private static IEnumerable<Npc> Enemies() =>
        GameManager.Instance.NpcManager?.NpcList.Where(npc => npc.IsAlive && npc.Hp > 0 && npc.m_IsEnemy) ?? [];

    private static bool CanSee(Vector3 eye, Npc enemy) =>
        !Run.Physics.IsBlocked(eye, enemy.Owner.Position + (Vector3.UnitY * ChestHeight), Layers.SightBlockers);

    private static void Send(CmdEnum command, object? payload = null) => CommandDispatcher.Instance.Dispatch((int)command, payload);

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
        Send(CmdEnum.PlayerRotate, turn / DegreesPerUnit());
        return new Vector2(yaw, pitch);
    }

    /// <summary>How far the view turns in one frame for one unit of look movement, with the player's own settings.</summary>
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
            Move(Vector3.Zero);
            return;
        }

        var next = _path.Count > 2 && Vector3.DistanceSquared(_path[1] with { Y = feet.Y }, feet) < 0.25f ? _path[2] : _path[1];
        var error = Aim(eye, next + (Vector3.UnitY * (eye.Position.Y - feet.Y)));
        Move(MathF.Abs(error.X) < 45 ? new Vector3(0, 1, 0) : Vector3.Zero);
    }

    private void Move(Vector3 stick)
    {
        if (stick != _lastMove)
        {
            Send(CmdEnum.PlayerMove, stick);
            _lastMove = stick;
        }
    }

    private void Fire(bool down)
    {
        if (down != _firing)
        {
            Send(CmdEnum.Fire, down);
            _firing = down;
        }
    }
}
