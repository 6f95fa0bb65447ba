namespace Skirmish.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>One finger in one frame, in pixels from the bottom left.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>The finger that the left mouse button stands for while the cursor is free.</summary>
    public const int MouseFinger = -1;

    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
