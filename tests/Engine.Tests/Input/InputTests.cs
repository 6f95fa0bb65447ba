/*
 * Feeds raw key, pointer and focus events in between frames and checks what Run.Input reports
 * frame by frame. Events are queued first; Watch then runs a frame before each reading, so its
 * first entry is the state after one frame.
 */
using Skirmish.Engine.Input;

namespace Skirmish.Engine.Tests.Input;

public class InputTests : EngineTest
{
    private static InputFeed Feed => Run.Input.Feed;

    [Fact]
    public void Taps_shorter_than_a_frame_are_each_held_for_one()
    {
        Feed.Tap(Key.R);
        Feed.Tap(Key.R);
        // The second tap needs a released frame before it, or the two would read as one long
        // press.
        Assert.Equal([true, false, true, false, false], Watch(5, () => Run.Input.IsHeld(Key.R)));
    }

    [Fact]
    public void The_free_mouse_is_a_touch_that_begins_where_the_button_went_down()
    {
        Feed.PointAt(new Vector2(10, 10));
        Feed.Press(Key.MouseLeft);
        Feed.PointAt(new Vector2(30, 10));
        Assert.Equal(
            [(TouchPhase.Began, 10f), (TouchPhase.Moved, 30f), (TouchPhase.Stationary, 30f)],
            Watch(3, () => (Run.Input.Touches[0].Phase, Run.Input.Touches[0].Position.X)));

        Run.Input.CursorCaptured = true;
        // The touch is cancelled for one frame and then gone, which the list pattern turns into
        // null.
        Assert.Equal([TouchPhase.Cancelled, null], Watch(2, () => Run.Input.Touches is [var touch] ? touch.Phase : (TouchPhase?)null));
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_everything()
    {
        Feed.Press(Key.W);
        Feed.Press(Key.MouseLeft);
        Feed.LoseFocus();
        // The first frame takes the presses and the second the release; a third would be too late
        // to see the cancelled touch.
        Frames(2);
        Assert.True(Run.Input.WasReleased(Key.W));
        Assert.Equal(TouchPhase.Cancelled, Assert.Single(Run.Input.Touches).Phase);
    }

    /// <summary>A focus gone and back between two frames still shows as gone for one, as readers of it rely on.</summary>
    [Fact]
    public void The_focus_lost_and_gained_within_a_frame_is_lost_for_a_frame()
    {
        Feed.LoseFocus();
        Feed.GainFocus();
        Assert.Equal([false, true, true], Watch(3, () => Run.Input.HasFocus));
    }

    private static List<T> Watch<T>(int frames, Func<T> read) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            Frames();
            return read();
        }),
    ];
}
