namespace Skirmish.Engine.Input;

/// <summary>
/// Keys, mouse and touches as this frame sees them. Whoever drives the run writes to <see cref="Feed"/>. A press is
/// held for at least one frame, however short it was.
/// </summary>
public sealed class InputState
{
    private const float AxisPerPixel = 0.1f;

    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _changed = [];
    private readonly HashSet<Key> _repeated = [];
    private readonly List<Touch> _touches = [];
    private bool _focusChanged;

    public InputFeed Feed { get; } = new();

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize => Feed.ScreenSize;

    /// <summary>In pixels from the bottom left.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>False while the free cursor is outside the window, where nothing of the game lies under it.</summary>
    public bool PointerInWindow { get; set; } = true;

    /// <summary>The mouse's movement in this frame, in pixels with Y up, captured or not.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary><see cref="MouseDelta"/> as a pair of axes: about 1 for a brisk movement.</summary>
    public Vector2 MouseAxes => MouseDelta * AxisPerPixel;

    /// <summary>W A S D and the arrows as -1, 0 or 1 to the right and forwards.</summary>
    public Vector2 MoveAxes => new(
        Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        Either(Key.W, Key.Up) - Either(Key.S, Key.Down));

    /// <summary>Notches turned in this frame; positive away from the player.</summary>
    public float Wheel { get; private set; }

    public string TypedText { get; private set; } = "";

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Set by the game to hide the cursor and keep it in the window. There is no mouse touch meanwhile.</summary>
    public bool CursorCaptured { get; set; }

    public string Clipboard => Feed.ReadClipboard();

    /// <summary>
    /// Whether the window has the keyboard and the mouse. Without it the pointer still moves over the window, but that
    /// is someone passing over it on the way to another window, and nothing is held.
    /// </summary>
    public bool HasFocus { get; private set; } = true;

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _changed.Contains(key) && IsHeld(key);

    public bool WasReleased(Key key) => _changed.Contains(key) && !IsHeld(key);

    /// <summary>Pressed, or repeating because it is held: for editing text.</summary>
    public bool WasStruck(Key key) => WasPressed(key) || _repeated.Contains(key);

    /// <summary>Takes a press for oneself: the key stays held, but later readers in this frame see no press.</summary>
    public bool TakePress(Key key) => WasPressed(key) && _changed.Remove(key);

    internal void BeginFrame()
    {
        _changed.Clear();
        _repeated.Clear();
        _focusChanged = false;
        (MouseDelta, Wheel, TypedText) = (Vector2.Zero, 0, "");
        AgeTouches();
        while (Feed.Events.TryPeek(out var next) && TryApply(next))
        {
            Feed.Events.Dequeue();
        }

        FollowMouseWithTouch();
    }

    /// <summary>
    /// Drops what has come in since the last frame but what lets go: a key let go of is up at the next frame, while a
    /// press, a touch, a turn of the wheel or a text never happened. A key pressed and still down is held from the next
    /// frame on, as the hand holds it, but was never pressed there, so that a walk goes on and no button or key answers
    /// it. The pointer and the focus are where they are now.
    /// </summary>
    internal void ForgetPresses()
    {
        var kept = new List<InputEvent>();
        var down = new HashSet<Key>();
        foreach (var input in Feed.Events)
        {
            switch (input.Kind)
            {
                case InputKind.Press or InputKind.Hold:
                    // Down again after it was let go: as far as the next frame knows, it never was.
                    kept.RemoveAll(earlier => earlier.Kind == InputKind.Release && earlier.Key == input.Key);
                    down.Add(input.Key);
                    break;
                case InputKind.Release when down.Remove(input.Key):
                    break;
                case InputKind.ReleaseAll:
                    down.Clear();
                    kept.Add(input);
                    break;
                case InputKind.Release or InputKind.FocusLost or InputKind.FocusGained or InputKind.Lift:
                    kept.Add(input);
                    break;
                case InputKind.Pointer:
                    Pointer = input.Amount;
                    break;
            }
        }

        Feed.Events.Clear();
        kept.ForEach(Feed.Events.Enqueue);
        foreach (var key in down)
        {
            Feed.Events.Enqueue(new InputEvent(InputKind.Hold, key));
        }
    }

    private int Either(Key key, Key other) => IsHeld(key) || IsHeld(other) ? 1 : 0;

    /// <summary>False when the event would undo one of this frame's, and so has to wait for the next.</summary>
    private bool TryApply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Press or InputKind.Release or InputKind.Hold when _changed.Contains(input.Key):
            case InputKind.Pointer when _changed.Contains(Key.MouseLeft) && !CursorCaptured:
            case InputKind.ReleaseAll when _changed.Count > 0:
            case InputKind.FocusLost or InputKind.FocusGained when _focusChanged:
                return false;
            case InputKind.Press when _held.Add(input.Key):
            case InputKind.Release when _held.Remove(input.Key):
                _changed.Add(input.Key);
                break;
            case InputKind.Press:
                _repeated.Add(input.Key);
                break;
            case InputKind.Hold:
                _held.Add(input.Key);
                break;
            case InputKind.ReleaseAll:
                _changed.UnionWith(_held);
                _held.Clear();
                CancelTouches();
                break;
            case InputKind.FocusLost or InputKind.FocusGained:
                HasFocus = input.Kind == InputKind.FocusGained;
                _focusChanged = true;
                break;
            case InputKind.Pointer:
                MouseDelta += input.Amount - Pointer;
                Pointer = input.Amount;
                break;
            case InputKind.Motion:
                MouseDelta += input.Amount;
                break;
            case InputKind.Wheel:
                Wheel += input.Amount.Y;
                break;
            case InputKind.Text:
                TypedText += input.Text;
                break;
            case InputKind.Touch or InputKind.Lift:
                return TrySetTouch(input.Finger, input.Amount, down: input.Kind == InputKind.Touch);
        }

        return true;
    }

    private void AgeTouches()
    {
        _touches.RemoveAll(static touch => touch.IsLifted);
        for (var index = 0; index < _touches.Count; index++)
        {
            _touches[index] = _touches[index] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
        }
    }

    private void CancelTouches()
    {
        for (var index = 0; index < _touches.Count; index++)
        {
            _touches[index] = _touches[index] with { Phase = TouchPhase.Cancelled };
        }
    }

    private void FollowMouseWithTouch()
    {
        var index = IndexOf(Touch.MouseFinger);
        if (index >= 0 && CursorCaptured)
        {
            _touches[index] = _touches[index] with { Phase = TouchPhase.Cancelled };
        }
        else if (index >= 0 || (WasPressed(Key.MouseLeft) && !CursorCaptured))
        {
            TrySetTouch(Touch.MouseFinger, Pointer, IsHeld(Key.MouseLeft));
        }
    }

    private bool TrySetTouch(int finger, Vector2 position, bool down)
    {
        var index = IndexOf(finger);
        if (index < 0)
        {
            if (down)
            {
                _touches.Add(new Touch(finger, position, Vector2.Zero, TouchPhase.Began));
            }

            return true;
        }

        if (_touches[index].Phase != TouchPhase.Stationary)
        {
            return false;
        }

        var delta = position - _touches[index].Position;
        var phase = !down ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        _touches[index] = new Touch(finger, position, delta, phase);
        return true;
    }

    private int IndexOf(int finger)
    {
        var index = _touches.Count - 1;
        while (index >= 0 && _touches[index].Finger != finger)
        {
            index--;
        }

        return index;
    }
}
