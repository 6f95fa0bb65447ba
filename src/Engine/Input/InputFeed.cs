namespace Skirmish.Engine.Input;

/// <summary>Raw input on its way in, from the window or from a test. The next frames see it, in order.</summary>
public sealed class InputFeed
{
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public Func<string> ReadClipboard { get; set; } = () => "";

    internal Queue<InputEvent> Events { get; } = [];

    /// <summary>Pressing a key that is held counts as its repeat.</summary>
    public void Press(Key key) => Events.Enqueue(new InputEvent(InputKind.Press, key));

    public void Release(Key key) => Events.Enqueue(new InputEvent(InputKind.Release, key));

    /// <summary>Takes two frames: one pressed, one released.</summary>
    public void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    /// <summary>Lets go of every key and cancels every touch, as when the window loses the focus.</summary>
    public void ReleaseAll() => Events.Enqueue(new InputEvent(InputKind.ReleaseAll));

    /// <summary>Another window took the keyboard and the mouse: everything is let go of until the focus is back.</summary>
    public void LoseFocus()
    {
        ReleaseAll();
        Events.Enqueue(new InputEvent(InputKind.FocusLost));
    }

    public void GainFocus() => Events.Enqueue(new InputEvent(InputKind.FocusGained));

    /// <summary>Puts the free cursor somewhere, in pixels from the bottom left.</summary>
    public void PointAt(Vector2 position) => Events.Enqueue(new InputEvent(InputKind.Pointer, Amount: position));

    /// <summary>Moves the mouse while the cursor is captured.</summary>
    public void MoveMouse(Vector2 pixels) => Events.Enqueue(new InputEvent(InputKind.Motion, Amount: pixels));

    public void TurnWheel(float notches) => Events.Enqueue(new InputEvent(InputKind.Wheel, Amount: new Vector2(0, notches)));

    public void Type(string text) => Events.Enqueue(new InputEvent(InputKind.Text, Text: text));

    /// <summary>Puts a finger down, or moves one that is.</summary>
    public void Touch(int finger, Vector2 position) =>
        Events.Enqueue(new InputEvent(InputKind.Touch, Amount: position, Finger: finger));

    public void Lift(int finger, Vector2 position) =>
        Events.Enqueue(new InputEvent(InputKind.Lift, Amount: position, Finger: finger));
}

internal enum InputKind
{
    Press,
    Release,

    /// <summary>Down since a moment that no screen saw: held from now on, with no press to answer.</summary>
    Hold,
    ReleaseAll,
    FocusLost,
    FocusGained,
    Pointer,
    Motion,
    Wheel,
    Text,
    Touch,
    Lift,
}

internal readonly record struct InputEvent(InputKind Kind, Key Key = default, Vector2 Amount = default, string Text = "", int Finger = 0);
