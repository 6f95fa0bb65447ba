using Skirmish.Engine.Input;

namespace Skirmish.Engine.Raylib;

/// <summary>Turns the window's keys and mouse into the run's input, and captures the cursor when the game asks.</summary>
internal sealed class WindowInput
{
    private readonly InputState _state;
    private readonly HashSet<KeyboardKey> _heldKeys = [];
    private readonly bool[] _heldButtons = new bool[KeyMap.MouseButtons.Length];
    private Vector2? _lastMouse;
    private bool _captured;
    private bool _focused = true;

    public WindowInput(InputState state)
    {
        _state = state;
        ClickWatch.Install();
        GrabWatch.Install();
        WheelWatch.Install();
        Feed.ScreenSize = GameWindow.Size;
        Feed.ReadClipboard = () => GetClipboardText_() ?? "";
    }

    public bool CloseRequested { get; private set; }

    private InputFeed Feed => _state.Feed;

    public void Poll()
    {
        PollInputEvents();
        Collect();
    }

    /// <summary>Must follow every poll, including the one that ends a drawn frame: the next poll forgets this one.</summary>
    public void Collect()
    {
        CloseRequested |= WindowShouldClose();
        Feed.ScreenSize = Vector2.Max(GameWindow.Size, Vector2.One);
        FollowFocus();
        CollectKeys();
        CollectMovement();
        CollectButtons();
        FollowCapture();
    }

    private void FollowFocus()
    {
        if (_focused == IsWindowFocused())
        {
            return;
        }

        _focused = !_focused;
        if (_focused)
        {
            Feed.GainFocus();
        }
        else
        {
            // Keys let go of in another window would otherwise stay held here.
            Feed.LoseFocus();
            _heldKeys.Clear();
            Array.Clear(_heldButtons);
        }

        Run.Log.Info(_focused
            ? "The window has the focus again."
            : "The window lost the focus: the cursor is free and nothing is held.");
    }

    private void FollowCapture()
    {
        if (_captured == (_state.CursorCaptured && _focused))
        {
            return;
        }

        _captured = !_captured;
        _lastMouse = null;
        if (_captured)
        {
            DisableCursor();
        }
        else
        {
            EnableCursor();
        }
    }

    private void CollectKeys()
    {
        // A key tapped between two polls shows only in this queue.
        for (KeyboardKey native; (native = (KeyboardKey)GetKeyPressed()) != KeyboardKey.Null;)
        {
            if (native == KeyboardKey.F11)
            {
                ToggleBorderlessWindowed();
                _lastMouse = null;
            }
            else if (KeyMap.Keys.TryGetValue(native, out var key))
            {
                if (!_heldKeys.Add(native))
                {
                    Feed.Release(key);
                }

                Feed.Press(key);
            }
        }

        foreach (var native in _heldKeys)
        {
            if (!IsKeyDown(native))
            {
                _heldKeys.Remove(native);
                Feed.Release(KeyMap.Keys[native]);
            }
            else if (IsKeyPressedRepeat(native))
            {
                Feed.Press(KeyMap.Keys[native]);
            }
        }

        for (int codePoint; (codePoint = GetCharPressed()) != 0;)
        {
            Feed.Type(char.ConvertFromUtf32(codePoint));
        }
    }

    private void CollectMovement()
    {
        _state.PointerInWindow = _captured || IsCursorOnScreen();
        var mouse = new Vector2(GetMouseX(), GameWindow.Size.Y - GetMouseY());
        if (!_captured && mouse != _lastMouse)
        {
            Feed.PointAt(mouse);
            _lastMouse = mouse;
        }
        else if (_captured && GetMouseDelta() is var moved && moved != Vector2.Zero)
        {
            // Capturing centres the cursor without a movement of its own, so the first one is the player's too.
            Feed.MoveMouse(moved with { Y = -moved.Y });
        }

        if (TakeWheel() is var notches and not 0)
        {
            Feed.TurnWheel(notches);
        }
    }

    /// <summary>The wheel's turn since the last poll: every notch where they are counted as they come.</summary>
    private static float TakeWheel()
    {
        var notches = WheelWatch.TakeNotches();
        return WheelWatch.Counting ? notches : GetMouseWheelMoveV().Y;
    }

    /// <summary>
    /// What one button did since the last poll, in order, true for a press and false for a release: down or up now, as
    /// it was then, and how often it came up in between, each time after a press of its own where it was up, as taps
    /// between two polls are. A release without the focus is of a press that the focus loss let go of already, as when
    /// another window opens under a held button: it makes no click.
    /// </summary>
    internal static List<bool> ButtonChanges(bool wasHeld, bool held, int timesUp, bool focused)
    {
        List<bool> changes = [];
        var down = wasHeld;
        for (var up = 0; up < (focused ? timesUp : 0); up++)
        {
            if (!down)
            {
                changes.Add(true);
            }

            changes.Add(false);
            down = false;
        }

        if (held != down)
        {
            changes.Add(held);
        }

        return changes;
    }

    private void CollectButtons()
    {
        for (var button = 0; button < _heldButtons.Length; button++)
        {
            var (key, wasHeld) = (KeyMap.MouseButtons[button], _heldButtons[button]);
            var held = _heldButtons[button] = IsMouseButtonDown((MouseButton)button);
            foreach (var pressed in ButtonChanges(wasHeld, held, ClickWatch.TakeReleases(button), _focused))
            {
                if (pressed)
                {
                    Feed.Press(key);
                }
                else
                {
                    Feed.Release(key);
                }
            }
        }
    }
}
