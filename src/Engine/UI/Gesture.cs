using Skirmish.Engine.Input;

namespace Skirmish.Engine.UI;

/// <summary>
/// One touch from down to up. It is a click until it has moved far enough to be a drag of something else, or until it
/// is let go off what it pressed. A window still growing, sliding or popping in moves its buttons under a pointer that
/// the player holds still: a press and release that stay where they were pressed go to the button pressed, as long as
/// the release lands on that button's window or beneath it, rather than on another window that has come over it.
/// </summary>
internal sealed class Gesture(Widget? hit, Vector2 start)
{
    private const float DragPixels = 8;

    private readonly Widget? _dragged = DragTaker(hit);
    private Widget? _pressed = Canvas.PressTaker(hit);
    private bool _dragging;

    public void Begin(Touch touch) => _pressed?.OnPress(touch);

    public void Move(Touch touch)
    {
        if (_dragged is not { IsRunning: true })
        {
            return;
        }

        if (!_dragging && Vector2.Distance(touch.Position, start) >= DragPixels)
        {
            _dragging = true;
            if (_pressed != _dragged)
            {
                _pressed.IfAlive()?.OnRelease(touch);
                _pressed = null;
            }

            _dragged.OnDragBegin(touch);
        }

        if (_dragging)
        {
            _dragged.OnDrag(touch);
        }
    }

    /// <summary>
    /// Ends the touch where <paramref name="hit"/> takes the pointer, or nowhere when the touch was cancelled.
    /// </summary>
    public void End(Touch touch, Widget? hit, bool cancelled)
    {
        _pressed.IfAlive()?.OnRelease(touch);
        if (_dragging && _dragged is { IsRunning: true })
        {
            _dragged.OnDragEnd(touch);
        }
        else if (!cancelled && _pressed is { IsRunning: true, Enabled: true, Usable: true } && Lands(touch, hit))
        {
            Run.Preferences.Together(_pressed.Click);
        }
    }

    private bool Lands(Touch touch, Widget? hit) =>
        Canvas.PressTaker(hit) == _pressed
        || (Vector2.Distance(touch.Position, start) < DragPixels && !(hit is not null && Above(WindowOf(hit), WindowOf(_pressed!))));

    /// <summary>What stands on a layer of the canvas with the widget in it: its panel, or a widget shown alone.</summary>
    private static SceneObject WindowOf(Widget widget)
    {
        var node = widget.Owner;
        while (node.Parent?.Parent?.Parent is not null)
        {
            node = node.Parent;
        }

        return node;
    }

    /// <summary>Whether one window is drawn over the other: on a higher layer, or later on the same one.</summary>
    private static bool Above(SceneObject window, SceneObject other) =>
        (window.Parent?.SiblingIndex ?? 0, window.SiblingIndex).CompareTo((other.Parent?.SiblingIndex ?? 0, other.SiblingIndex)) > 0;

    private static Widget? DragTaker(Widget? widget) =>
        widget is null or { TakesDrags: true, Enabled: true, Usable: true } ? widget : DragTaker(widget.Parent);
}
