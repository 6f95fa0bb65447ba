namespace Skirmish.Playtest;

internal sealed partial class Session
{
    /// <summary>Turns the mouse wheel over a list, as a player reaching for its far end does; negative notches go forward.</summary>
    public void Wheel(Widget over, float notches)
    {
        Run.Input.Feed.PointAt(over.ScreenArea.Centre);
        Frames(1);
        Run.Input.Feed.TurnWheel(notches);
        Seconds(0.6f);
    }
}
