using Skirmish.Engine.Input;

namespace Skirmish.Engine.UI;

public sealed partial class Canvas
{
    /// <summary>Widgets move under a resting pointer too, but looking every frame would cost more than it shows.</summary>
    private const double HoverSeconds = 0.15;

    /// <summary>How much of its size and opacity a button shows before Enter presses it.</summary>
    private const float InView = 0.5f;

    private static readonly Key[] ShortcutKeys = [Key.Escape, Key.Enter];
    private static readonly Vector2[] ProbePoints = [Anchor.Centre, new(0.15f, 0.85f), new(0.85f, 0.15f), new(0.03f, 0.03f)];

    private readonly Dictionary<int, Gesture> _gestures = [];
    private Widget? _hovered;
    private double _hoverDue;

    /// <summary>The text field that the keyboard writes to.</summary>
    public TextField? Focus { get; internal set; }

    /// <summary>The topmost widget that takes the pointer at a pixel, if any does.</summary>
    public Widget? WidgetAt(Vector2 pixel) => TopmostAt(Place(), pixel);

    /// <summary>Everything that a click would reach now, from the top down.</summary>
    public List<ClickTarget> ClickTargets()
    {
        List<ClickTarget> targets = [];
        var placements = Place();
        for (var index = placements.Length - 1; index >= 0; index--)
        {
            var (widget, area) = (placements[index].Widget, placements[index].Visible);
            if (widget is not { Enabled: true, Usable: true, TakesPresses: true } || area.IsEmpty)
            {
                continue;
            }

            foreach (var probe in ProbePoints)
            {
                if (PressTaker(TopmostAt(placements, area.At(probe))) == widget)
                {
                    targets.Add(new ClickTarget(widget, area, area.At(probe)));
                    break;
                }
            }
        }

        return targets;
    }

    /// <summary>
    /// Everything shown that a press or a drag would go to, with the pixels that it covers, whether or not something
    /// above keeps the pointer from it now: what a dialog dims is still on the screen.
    /// </summary>
    public List<(Widget Widget, Area Area)> Controls() =>
    [
        .. Place().ToArray()
            .Where(placement => placement is { PassesPointer: false, Opacity: > 0, Widget: { Enabled: true } widget }
                && (widget.TakesPresses || widget.TakesDrags) && !placement.Visible.IsEmpty)
            .Select(placement => (placement.Widget, placement.Visible)),
    ];

    /// <summary>
    /// Everything shown that a player reads or looks at, controls included, with the pixels that it covers: text,
    /// pictures and models that are drawn at all.
    /// </summary>
    public List<(Widget Widget, Area Area)> Shown() =>
    [
        .. Place().ToArray()
            .Where(placement => placement is { Opacity: > 0, Widget.Enabled: true } && !placement.Visible.IsEmpty
                && placement.Widget switch
                {
                    Label label => label.Text.Length > 0,
                    Picture picture => picture is { Colour.A: > 0, Fill: > 0 },
                    ModelView => true,
                    _ => placement.Widget.TakesPresses || placement.Widget.TakesDrags,
                })
            .Select(placement => (placement.Widget, placement.Visible)),
    ];

    /// <summary>The widget that a press on <paramref name="hit"/> goes to; none when that one is out of use.</summary>
    internal static Widget? PressTaker(Widget? hit)
    {
        while (hit is { TakesPresses: false })
        {
            hit = hit.Parent;
        }

        return hit is { Enabled: true, Usable: true } ? hit : null;
    }

    internal void ReadInput()
    {
        if (_root is null)
        {
            return;
        }

        var (input, log) = (Run.Input, Run.Log);
        if (Focus is not null)
        {
            log.Guard(Focus, static field => field.ReadKeys());
        }

        for (var index = 0; index < input.Touches.Count; index++)
        {
            log.Guard((Canvas: this, Touch: input.Touches[index]), static given => given.Canvas.Follow(given.Touch));
        }

        log.Guard(this, static canvas => canvas.FollowShortcuts());
        log.Guard(this, static canvas => canvas.FollowMouse());
    }

    private static Widget? TopmostAt(ReadOnlySpan<Placement> placements, Vector2 pixel)
    {
        for (var index = placements.Length - 1; index >= 0; index--)
        {
            if (placements[index].Catches(pixel))
            {
                return placements[index].Widget;
            }
        }

        return null;
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            if (Focus is { } field && PressTaker(WidgetAt(touch.Position)) != field)
            {
                field.EndEdit();
            }

            var gesture = _gestures[touch.Finger] = new Gesture(WidgetAt(touch.Position), touch.Position);
            gesture.Begin(touch);
        }
        else if (touch.IsLifted && _gestures.Remove(touch.Finger, out var ended))
        {
            _hoverDue = 0;
            ended.End(touch, WidgetAt(touch.Position), cancelled: touch.Phase != TouchPhase.Ended);
        }
        else if (touch.Phase == TouchPhase.Moved)
        {
            _gestures.GetValueOrDefault(touch.Finger)?.Move(touch);
        }
    }

    private void FollowShortcuts()
    {
        foreach (var key in ShortcutKeys)
        {
            if (Run.Input.WasPressed(key) && !Run.Input.IsHeld(Key.Alt) && ShortcutTaker(key) is { } widget)
            {
                Run.Input.TakePress(key);
                Run.Preferences.Together(widget.Click);
            }
        }
    }

    /// <summary>
    /// The topmost reachable widget that the key stands for, after one that takes its keys first. Enter takes a choice,
    /// and waits for it to be there to be seen: a button still growing or fading in, as a window's answers do after its
    /// question, has not been offered yet. Esc only declines, and answers a window that is still coming in.
    /// </summary>
    private Widget? ShortcutTaker(Key key)
    {
        var targets = ClickTargets();
        var taker = targets.Find(target => target.Widget.ShortcutsFirst && target.Widget.Shortcuts.Contains(key)).Widget
            ?? targets.Find(target => target.Widget.Shortcuts.Contains(key)).Widget;
        if (key != Key.Enter || taker is null)
        {
            return taker;
        }

        foreach (ref readonly var placement in Place())
        {
            if (placement.Widget == taker)
            {
                var drawn = taker.Bounds.Transformed(placement.ToScreen).Size;
                var laid = taker.Bounds.Size * PixelsPerUnit;
                return placement.Opacity >= InView && drawn.X >= laid.X * InView && drawn.Y >= laid.Y * InView ? taker : null;
            }
        }

        return null;
    }

    private void FollowMouse()
    {
        var input = Run.Input;
        // A cursor gone out of the window leaves nothing lit behind it, though its last place there is kept.
        if (input.CursorCaptured || !input.PointerInWindow)
        {
            Hover(null);
        }
        else if (input.MouseDelta != Vector2.Zero || input.Wheel != 0 || Run.Clock.PreciseRealTime >= _hoverDue)
        {
            _hoverDue = Run.Clock.PreciseRealTime + HoverSeconds;
            var hit = WidgetAt(input.Pointer);
            Hover(PressTaker(hit));
            if (input.Wheel != 0)
            {
                hit?.Owner.FindInParents<ScrollView>()?.TurnWheel(input.Wheel);
            }
        }
    }

    private void Hover(Widget? widget)
    {
        _hovered?.IsHovered = false;
        _hovered = widget;
        _hovered?.IsHovered = true;
    }
}
