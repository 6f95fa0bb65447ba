using Skirmish.Engine.Input;

namespace Dumari;

// The battle is played by touch here; DesktopControls plays the same buttons from the keyboard and mouse.
public sealed partial class GamePanel
{
    /// <summary>The share of the screen's width, from the left, in which a finger takes the move stick.</summary>
    private const float MoveArea = 0.35f;

    private const float SniperMoveArea = 0.1f;
    private const float FireButtonReach = 56;
    private const float FireRockerReach = 80;
    private const float SlowestLook = 0.1f;

    public int m_MoveRockerId = -1;
    public int m_LookRockerId = -1;
    public Vector2 m_RockerOriginPos;
    public float m_RockerMaxDir = 100;
    public bool isFireDown;

    private readonly DesktopControls m_Controls;

    /// <summary>What the fire buttons' press sent, so that their release takes back that and not what the slot says now.</summary>
    private CmdEnum? m_FirePressed;

    public GamePanel() => m_Controls = new DesktopControls(this);

    public required Picture ImgRockerBg;
    public required Picture ImgRocker;
    public required Picture BtnFireL;
    public required Picture BtnFireR;
    public required Widget ImgFireL;
    public required Widget ImgAimL;
    public required Widget ImgFireR;
    public required Widget ImgAimR;
    public required Picture FireRocker;
    public required Slider SldAimFov;
    public required Button BtnAim;
    public required Button BtnSquat;
    public required Button BtnJump;
    public required Button BtnGrenade;
    public required Button BtnMedkit;
    public required Label TxtGrenadeNum;
    public required Label TxtMedkitNum;
    public required Button btnPause;
    public required Button BtnPickupWeapon;
    public required Picture ImgPickupWeapon;
    public required Label TxtPickUp;
    public required Button BtnChangeWeapon;
    public required Button BtnChangeWeapon2;
    public required Label TxtShop;

    /// <summary>How much of a finger's or the mouse's movement turns the view: less the further the zoom slider goes.</summary>
    internal float LookScale => MathF.Max(1 - SldAimFov.Value, SlowestLook);

    /// <summary>Whether the fire buttons aim: the sniper rifle is in hand.</summary>
    public bool FireButtonsAim => ImgAimR.Owner.IsActive;

    public void TouchUpdate()
    {
        if (ImgSwitchWeapon.Owner.IsActive)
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
        Send(m_FirePressed.Value, true);
        isFireDown = true;
    }

    /// <summary>Takes back what the press sent, even when the slot has changed between the two.</summary>
    public void FireOver(Touch touch)
    {
        if (m_FirePressed is { } pressed)
        {
            Send(pressed, false);
        }

        m_FirePressed = null;
        isFireDown = false;
    }

    public void Aim() => Send(CmdEnum.Aim, !(FPSPlayer.Instance?.zoomed ?? false));

    public void Reload() => Clicked(CmdEnum.Reload);

    public void Squat() => Clicked(CmdEnum.Squat);

    public void Jump() => Clicked(CmdEnum.Jump);

    public void Grenade() => Clicked(CmdEnum.Grenade);

    public void Medkit() => Clicked(CmdEnum.Medkit);

    public void OpenSetting() => Clicked(CmdEnum.GamePause);

    public void OpenZombieBuff() => Send(CmdEnum.OpenZombieBuff);

    public void PickUpWeapon(string weaponName) => Send(CmdEnum.PickUpWeapon, weaponName);

    public void NewOpenChangeWeapon()
    {
        Run.Clock.Scale = 0;
        Run.Panels.Open<GameStorePanel>(CanvasLayer.Common);
    }

    /// <summary>Out of ammunition: on to the next slot.</summary>
    public void SwitchNextWeapon()
    {
        Run.Clock.Scale = 1;
        ImgAmmoOut.Active = false;
        var next = WeaponCorner.m_UIWeaponType + 1 >= 4 ? 0 : WeaponCorner.m_UIWeaponType + 1;
        SwitchWeaponType(ChosenMode == GameMode.Annihilate ? HudSlot.Knife : next);
    }

    public void RefreshGrenadeNum(int num) => TxtGrenadeNum.Text = $"{num}";

    public void RefreshMedkitNum(int num) => TxtMedkitNum.Text = $"{num}";

    public void SetSquat(bool isSquat)
    {
        BtnSquat.Owner.Children[0].Active = !isSquat;
        BtnSquat.Owner.Children[1].Active = isSquat;
    }

    public void GetDrowWweapon(string weaponName)
    {
        ImgPickupWeapon.Show(weaponPath + weaponName);
        BtnPickupWeapon.RemoveClickListeners();
        BtnPickupWeapon.Clicked += () => PickUpWeapon(weaponName);
        BtnPickupWeapon.Active = true;
    }

    public void LeaveDrowWweapon(string weaponName)
    {
        BtnPickupWeapon.Active = false;
        BtnPickupWeapon.RemoveClickListeners();
    }

    /// <summary>Lets go of both sticks and the fire buttons, as when a window comes up over the battle.</summary>
    internal void DropFingers()
    {
        if (m_MoveRockerId != -1 || ImgRockerBg.Active)
        {
            ResetMoveStick();
        }

        Send(CmdEnum.PlayerMove, Vector3.Zero);
        Send(CmdEnum.PlayerRotate, Vector2.Zero);
        m_MoveRockerId = -1;
        m_LookRockerId = -1;
        FireRocker.CanvasPosition = BtnFireR.CanvasPosition;
        FireOver(default);
    }

    internal static void Send(CmdEnum id, object? payload = null) => CommandDispatcher.Instance.Dispatch(id, payload);

    private static void Clicked(CmdEnum id)
    {
        Send(id);
        GameAudioControl.PlaySound("btn");
    }

    private void WireControls()
    {
        BtnFireL.Pressed += Fire;
        BtnFireL.Released += FireOver;
        BtnFireR.Pressed += Fire;
        BtnFireR.Released += FireOver;
        BtnAim.Clicked += Aim;
        WeaponCorner.BtnReload.Clicked += Reload;
        BtnSquat.Clicked += Squat;
        BtnJump.Clicked += Jump;
        BtnGrenade.Clicked += Grenade;
        BtnMedkit.Clicked += Medkit;
        btnPause.Clicked += OpenSetting;
        ZombieCorner.BtnZombieSkill.Clicked += OpenZombieBuff;
        BtnChangeWeapon.Clicked += NewOpenChangeWeapon;
        BtnChangeWeapon2.Clicked += NewOpenChangeWeapon;
        var slot = 0;
        foreach (var button in WeaponCorner.SlotButtons)
        {
            var chosen = slot++;
            button.Clicked += () => SwitchWeaponType(chosen);
        }

        TxtPickUp.Text = Language.GetLanguage(LanguageKey.PickUp);
        TxtShop.Text = Language.GetLanguage(LanguageKey.Shop);
        BtnPickupWeapon.Active = false;
    }

    private void FollowFinger(in Touch touch, Vector2 screen)
    {
        if (touch.Finger == m_MoveRockerId)
        {
            var origin = ImgRockerBg.CanvasPosition;
            var offset = Clamp((touch.Position * m_XProportion) - origin, m_RockerMaxDir);
            ImgRocker.CanvasPosition = origin + offset;
            Send(CmdEnum.PlayerMove, new Vector3(offset / m_RockerMaxDir, 0));
        }
        else if (touch.Finger == m_LookRockerId)
        {
            Send(CmdEnum.PlayerRotate, touch.Delta * LookScale);
            if (isFireDown)
            {
                var home = BtnFireR.CanvasPosition;
                var at = new Vector2((touch.Position.X - screen.X) * m_XProportion, touch.Position.Y * m_YProportion) + new Vector2(Run.Canvas.Size.X, 0);
                FireRocker.CanvasPosition = home + Clamp(at - home, FireRockerReach);
            }
        }
    }

    private void LiftFinger(in Touch touch)
    {
        if (touch.Finger == m_MoveRockerId)
        {
            ResetMoveStick();
            Send(CmdEnum.PlayerMove, Vector3.Zero);
            m_MoveRockerId = -1;
        }
        else if (touch.Finger == m_LookRockerId)
        {
            Send(CmdEnum.PlayerRotate, Vector2.Zero);
            m_LookRockerId = -1;
            FireRocker.CanvasPosition = BtnFireR.CanvasPosition;
        }
    }

    /// <summary>False when the rest of this frame's touches must wait for the next.</summary>
    private bool LandFinger(in Touch touch, Vector2 screen)
    {
        var sniper = ChosenMode == GameMode.MountainSniper;
        if (touch.Position.X >= screen.X * (sniper ? SniperMoveArea : MoveArea))
        {
            m_LookRockerId = touch.Finger;
            return true;
        }

        if (sniper)
        {
            return false;
        }

        var point = touch.Position * m_XProportion;
        if (Vector2.DistanceSquared(point, BtnFireL.CanvasPosition) > FireButtonReach * FireButtonReach)
        {
            var at = new Vector2(touch.Position.X * m_XProportion, touch.Position.Y * m_YProportion);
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
