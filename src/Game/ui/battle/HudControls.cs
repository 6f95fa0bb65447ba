using Skirmish.Engine.Input;

namespace Dumari;

/// <summary>
/// The touch controls: a move stick where a finger lands on the left, a look area on the right, and two fire buttons
/// that aim instead while the sniper rifle is in hand. DesktopControls plays the same commands from the keyboard and
/// mouse.
/// </summary>
public sealed class HudControls : HudElement
{
    /// <summary>The share of the screen's width, from the left, in which a finger takes the move stick.</summary>
    private const float MoveArea = 0.35f;

    private const float SniperMoveArea = 0.1f;
    private const float FireButtonReach = 56;
    private const float FireRockerReach = 80;

    public int m_MoveRockerId = -1;
    public int m_LookRockerId = -1;
    public Vector2 m_RockerOriginPos;
    public float m_RockerMaxDir = 100;
    public bool isFireDown;

    /// <summary>What the fire buttons' press sent, so that their release takes back that and not what the slot says now.</summary>
    private CmdEnum? m_FirePressed;

    public required Picture ImgRockerBg;
    public required Picture ImgRocker;
    public required Picture BtnFireL;
    public required Picture BtnFireR;
    public required Widget ImgFireL;
    public required Widget ImgAimL;
    public required Widget ImgFireR;
    public required Widget ImgAimR;
    public required Picture FireRocker;

    /// <summary>Whether the fire buttons aim: the sniper rifle is in hand.</summary>
    public bool FireButtonsAim => ImgAimR.Owner.IsActive;

    public void Wire()
    {
        m_RockerOriginPos = ImgRockerBg.Offset;
        BtnFireL.Pressed += Fire;
        BtnFireL.Released += FireOver;
        BtnFireR.Pressed += Fire;
        BtnFireR.Released += FireOver;
    }

    /// <summary>The fire buttons aim with the sniper rifle in hand, except in the long-range mode, whose aim has a tile of its own.</summary>
    public void ShowFireButtons(bool sniper, bool mountain)
    {
        ImgAimL.Active = sniper;
        ImgFireL.Active = !sniper;
        ImgAimR.Active = !mountain && sniper;
        ImgFireR.Active = mountain || !sniper;
    }

    public void TouchUpdate()
    {
        if (Hud.ImgSwitchWeapon.Owner.IsActive)
        {
            return;
        }

        var screen = Run.Input.ScreenSize;
        foreach (var touch in Run.Input.Touches)
        {
            // The mouse plays through the desktop controls; as a finger it only reaches the windows' buttons.
            if (touch.Finger == Touch.MouseFinger)
            {
                continue;
            }

            switch (touch.Phase)
            {
                case TouchPhase.Moved or TouchPhase.Stationary:
                    FollowFinger(touch, screen);
                    break;
                case TouchPhase.Ended or TouchPhase.Cancelled:
                    LiftFinger(touch);
                    break;
                case TouchPhase.Began when !LandFinger(touch, screen):
                    return;
            }
        }
    }

    /// <summary>Both fire buttons press here.</summary>
    public void Fire(Touch touch)
    {
        m_FirePressed = FireButtonsAim ? CmdEnum.Aim : CmdEnum.Fire;
        GamePanel.Send(m_FirePressed.Value, true);
        isFireDown = true;
    }

    /// <summary>Takes back what the press sent, even when the slot has changed between the two.</summary>
    public void FireOver(Touch touch)
    {
        if (m_FirePressed is { } pressed)
        {
            GamePanel.Send(pressed, false);
        }

        m_FirePressed = null;
        isFireDown = false;
    }

    /// <summary>Lets go of both sticks and the fire buttons, as when a window comes up over the battle.</summary>
    public void DropFingers()
    {
        if (m_MoveRockerId != -1 || ImgRockerBg.Active)
        {
            ResetMoveStick();
        }

        GamePanel.Send(CmdEnum.PlayerMove, Vector3.Zero);
        GamePanel.Send(CmdEnum.PlayerRotate, Vector2.Zero);
        m_MoveRockerId = -1;
        m_LookRockerId = -1;
        FireRocker.CanvasPosition = BtnFireR.CanvasPosition;
        FireOver(default);
    }

    private void FollowFinger(in Touch touch, Vector2 screen)
    {
        var hud = Hud;
        if (touch.Finger == m_MoveRockerId)
        {
            var origin = ImgRockerBg.CanvasPosition;
            var offset = Clamp((touch.Position * hud.m_XProportion) - origin, m_RockerMaxDir);
            ImgRocker.CanvasPosition = origin + offset;
            GamePanel.Send(CmdEnum.PlayerMove, new Vector3(offset / m_RockerMaxDir, 0));
        }
        else if (touch.Finger == m_LookRockerId)
        {
            GamePanel.Send(CmdEnum.PlayerRotate, touch.Delta * hud.LookScale);
            if (isFireDown)
            {
                var home = BtnFireR.CanvasPosition;
                var at = new Vector2((touch.Position.X - screen.X) * hud.m_XProportion, touch.Position.Y * hud.m_YProportion) + new Vector2(Run.Canvas.Size.X, 0);
                FireRocker.CanvasPosition = home + Clamp(at - home, FireRockerReach);
            }
        }
    }

    private void LiftFinger(in Touch touch)
    {
        if (touch.Finger == m_MoveRockerId)
        {
            ResetMoveStick();
            GamePanel.Send(CmdEnum.PlayerMove, Vector3.Zero);
            m_MoveRockerId = -1;
        }
        else if (touch.Finger == m_LookRockerId)
        {
            GamePanel.Send(CmdEnum.PlayerRotate, Vector2.Zero);
            m_LookRockerId = -1;
            FireRocker.CanvasPosition = BtnFireR.CanvasPosition;
        }
    }

    /// <summary>False when the rest of this frame's touches must wait for the next.</summary>
    private bool LandFinger(in Touch touch, Vector2 screen)
    {
        var hud = Hud;
        var sniper = GamePanel.ChosenMode == GameMode.MountainSniper;
        if (touch.Position.X >= screen.X * (sniper ? SniperMoveArea : MoveArea))
        {
            m_LookRockerId = touch.Finger;
            return true;
        }

        if (sniper)
        {
            return false;
        }

        var point = touch.Position * hud.m_XProportion;
        if (Vector2.DistanceSquared(point, BtnFireL.CanvasPosition) > FireButtonReach * FireButtonReach)
        {
            var at = new Vector2(touch.Position.X * hud.m_XProportion, touch.Position.Y * hud.m_YProportion);
            (ImgRockerBg.Active, ImgRocker.Active) = (true, true);
            ImgRockerBg.CanvasPosition = at;
            ImgRocker.CanvasPosition = at;
            m_MoveRockerId = touch.Finger;
        }

        return true;
    }

    private void ResetMoveStick()
    {
        ImgRockerBg.Offset = m_RockerOriginPos;
        ImgRocker.Offset = Vector2.Zero;
        (ImgRockerBg.Active, ImgRocker.Active) = (false, false);
    }

    private static Vector2 Clamp(Vector2 offset, float reach) =>
        offset.LengthSquared() <= reach * reach ? offset
        : offset.Length() <= 1e-5f ? Vector2.Zero
        : Vector2.Normalize(offset) * reach;
}
