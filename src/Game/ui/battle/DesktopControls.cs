using Skirmish.Engine.Input;

namespace Dumari;

/// <summary>
/// Plays the HUD from the keyboard and mouse: it sends the commands that the sticks and fire buttons would send and
/// clicks the tiles that the keys stand for. The cursor is the battle's while the match runs; a window, an offer, an
/// ad or a held Alt gives it back, and clicks then reach the windows instead of the gun.
/// </summary>
internal sealed class DesktopControls(GamePanel hud)
{
    /// <summary>
    /// Each key and the tile it clicks. A key does nothing while its tile is hidden or out of use, nor while the player
    /// lies dead.
    /// </summary>
    public static readonly (Key Key, string Tile)[] Keys =
    [
        (Key.R, nameof(HudWeapons.BtnReload)),
        (Key.Space, nameof(GamePanel.BtnJump)),
        (Key.C, nameof(GamePanel.BtnSquat)),
        (Key.G, nameof(GamePanel.BtnGrenade)),
        (Key.H, nameof(GamePanel.BtnMedkit)),
        (Key.D1, nameof(HudWeapons.BtnAutomatic)),
        (Key.D2, nameof(HudWeapons.BtnSniper)),
        (Key.D3, nameof(HudWeapons.BtnBlasting)),
        (Key.D4, nameof(HudWeapons.BtnPistol)),
        (Key.E, nameof(GamePanel.BtnPickupWeapon)),
        (Key.B, nameof(GamePanel.BtnChangeWeapon)),
        (Key.B, nameof(GamePanel.BtnChangeWeapon2)),
        (Key.T, nameof(GamePanel.BtnOpenTestWeapon)),
        (Key.Q, nameof(HudZombie.BtnZombieSkill)),
    ];

    /// <summary>One notch of the wheel moves the zoom slider of the long-range mode this far.</summary>
    private const float ZoomPerNotch = 0.1f;

    private bool _captured;
    private bool _firing;
    private bool _aiming;
    private bool _moving;
    private bool _looking;

    /// <summary>What the wheel has turned short of a whole notch, as a touchpad's finer steps come.</summary>
    private float _notches;

    /// <summary>The battle has the cursor: a match runs, no window is up and Alt is not held.</summary>
    public bool Playing =>
        hud.IsShown && hud.GameUI.Owner.IsActive && GameManager.Instance is { IsGameStart: true, IsGameOver: false }
        && !Run.Canvas.HasModal && !Run.Input.IsHeld(Key.Alt) && Run.Clock.Scale > 0;

    /// <summary>Once a frame, while the match has started.</summary>
    public void Update()
    {
        // The focus may have gone since the last frame, and the pointer then crosses the window on its way elsewhere.
        // Everything held is let go for the player then, as behind a window: a grenade or a bow drawn is no throw.
        var input = Run.Input;
        if (!Playing || !input.HasFocus)
        {
            Release();
            return;
        }

        var move = input.MoveAxes;
        if (move != Vector2.Zero || _moving)
        {
            GamePanel.Send(CmdEnum.PlayerMove, new Vector3(move, 0));
            _moving = move != Vector2.Zero;
        }

        // Until the cursor is caught the mouse moves a pointer over the windows, not the view. A mouse at rest says so
        // once and then leaves the view to a finger.
        var look = _captured ? input.MouseDelta * hud.LookScale : Vector2.Zero;
        if (look != Vector2.Zero || _looking)
        {
            GamePanel.Send(CmdEnum.PlayerRotate, look);
            _looking = look != Vector2.Zero;
        }

        FollowButtons(input);
        // The fallen body waits for its revive: it neither crouches nor changes weapon, nor does the HUD's slot.
        if (FPSPlayer.Instance is not { IsLiving: true })
        {
            return;
        }

        foreach (var (key, tile) in Keys)
        {
            if (input.WasPressed(key) && hud.Widget.Child<Button>(tile) is { Usable: true, Enabled: true } button && button.Owner.IsActive)
            {
                button.Click();
            }
        }

        if (input.Wheel != 0)
        {
            TurnWheel(input.Wheel);
        }
    }

    /// <summary>
    /// After the frame's updates: whether the cursor is caught follows what is on the screen. The battle asks for it
    /// while another window has the focus too, so that the window catches it as the focus comes back; until then the
    /// mouse passing over is no look, and the click that brings the focus back no shot.
    /// </summary>
    public void FollowCursor()
    {
        var playing = Playing;
        if (!playing)
        {
            Release();
        }

        Run.Input.CursorCaptured = playing;
        _captured = playing && Run.Input.HasFocus;
    }

    /// <summary>Lets go of everything that is held, so that nothing fires or walks on behind a window.</summary>
    public void Release()
    {
        if (_firing)
        {
            GamePanel.Send(CmdEnum.Fire, false);
            // The button let go for the player is no throw: a grenade or a bow drawn stays in hand, undrawn.
            FPSPlayer.Instance?.WeaponBehaviorComponent?.CancelWeaponPull(true);
        }

        if (_aiming)
        {
            GamePanel.Send(CmdEnum.Aim, false);
        }

        if (_moving)
        {
            GamePanel.Send(CmdEnum.PlayerMove, Vector3.Zero);
        }

        if (_captured)
        {
            GamePanel.Send(CmdEnum.PlayerRotate, Vector2.Zero);
        }

        (_firing, _aiming, _moving, _looking, _captured, _notches) = (false, false, false, false, false, 0);
    }

    // A press and its release in one frame still count: the press shows for a frame of its own. Only a press made with
    // the cursor caught is the battle's: one made with it free went to a window, which may have closed on it, and a
    // button still down from then fires nothing until it is pressed again.
    private void FollowButtons(InputState input)
    {
        if (input.WasPressed(Key.MouseLeft) && _captured)
        {
            GamePanel.Send(CmdEnum.Fire, true);
            _firing = true;
        }
        else if (_firing && !input.IsHeld(Key.MouseLeft))
        {
            GamePanel.Send(CmdEnum.Fire, false);
            _firing = false;
        }

        if (input.WasPressed(Key.MouseRight) && _captured && SniperInHand)
        {
            GamePanel.Send(CmdEnum.Aim, true);
            _aiming = true;
        }
        else if (_aiming && !input.IsHeld(Key.MouseRight))
        {
            GamePanel.Send(CmdEnum.Aim, false);
            _aiming = false;
        }
        else if (_aiming && SightsLoweredUnderTheButton)
        {
            GamePanel.Send(CmdEnum.Aim, true);
        }
    }

    /// <summary>
    /// A reload or a change of weapon lowers the sights while the right button stays down: once the rifle in hand is
    /// ready again, the button held aims again, as a fresh press would.
    /// </summary>
    private bool SightsLoweredUnderTheButton =>
        SniperInHand && FPSPlayer.Instance is { zoomed: false, IsLiving: true } player
        && player.WeaponBehaviorComponent is { IsReloading: false } && player.PlayerWeaponsComponent is { switching: false };

    private bool SniperInHand => FPSPlayer.Instance?.WeaponBehaviorComponent?.WeaponType == WeaponType.Sniper;

    private void TurnWheel(float notches)
    {
        if (GameInfoProxy.Instance.GameMode == GameMode.MountainSniper)
        {
            hud.SldAimFov.Value += notches * ZoomPerNotch;
            return;
        }

        // Each whole notch is one slot on, however many of them one frame brings: a quick spin goes as far as a slow one.
        _notches += notches;
        var whole = (int)MathF.Truncate(_notches);
        _notches -= whole;
        var slots = hud.WeaponCorner.SlotButtons.Where(button => button.Owner.IsActive && button.Usable).ToList();
        if (whole == 0 || slots.Count == 0)
        {
            return;
        }

        // Away from the player is back along the slots. From a slot that is not among them, the first notch lands on
        // the first one.
        var steps = -whole;
        var now = slots.FindIndex(button => hud.WeaponCorner.SlotOf(button) == hud.WeaponCorner.m_UIWeaponType);
        var next = now < 0 ? steps - Math.Sign(steps) : now + steps;
        next = ((next % slots.Count) + slots.Count) % slots.Count;
        if (next != now)
        {
            slots[next].Click();
        }
    }
}
