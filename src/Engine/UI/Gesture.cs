using Skirmish.Engine.Input;

namespace Skirmish.Engine.UI;

/// <summary>One touch from down to up. It is a click until it has moved far enough to be a drag of something else.</summary>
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

    public void End(Touch touch, Widget? under)
    {
        _pressed.IfAlive()?.OnRelease(touch);
        if (_dragging && _dragged is { IsRunning: true })
        {
            _dragged.OnDragEnd(touch);
        }
        else if (_pressed is { IsRunning: true } && _pressed == under)
        {
            Run.Preferences.Together(_pressed.Click);
        }
    }

    private static Widget? DragTaker(Widget? widget) =>
        widget is null or { TakesDrags: true, Enabled: true, Usable: true } ? widget : DragTaker(widget.Parent);
}
