namespace Skirmish.Game.Tests.Ui;

/// <summary>
/// Reads what the canvas shows after each frame, widget by widget, and names each frame in which a widget stands out from
/// both its neighbours far more than they differ from each other: one that shows for a single frame, or for a single frame
/// leaves its place, takes another size or another text, and comes back. A player sees that as a flicker: a window a
/// frame at its full size before it grows from nothing, a text a frame in the wrong language, a label a frame behind.
/// </summary>
public sealed class CanvasFrames
{
    /// <summary>A widget that moves or grows by more than this many pixels into and out of a frame stands out...</summary>
    private const float OutstandingPixels = 6;

    /// <summary>...when the frames either side of it differ by less than this part of that.</summary>
    private const float NeighboursAlike = 0.25f;

    private readonly List<string> _faults = [];
    /// <summary>A widget less of which than this share shows within its clip is on its way past the clip's edge.</summary>
    private const float ClippedShare = 0.5f;

    /// <summary>A widget that shows less than this many pixels across or up is not seen.</summary>
    private const float LeastSeenPixels = 2;

    private Dictionary<Widget, (Area Area, string Text)>? _before, _middle;
    private string _middleMoment = "";

    /// <summary>What is going on, for naming the frames found.</summary>
    public string Moment { get; set; } = "";

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>Once after each frame.</summary>
    public void Look()
    {
        var after = new Dictionary<Widget, (Area Area, string Text)>();
        foreach (var (widget, area) in Run.Canvas.Shown())
        {
            // What scrolls in or out past a clip, as a strip's cells do, comes and goes by a sliver: its whole width
            // or height shows, and little of the other; so does what slides in or out past the window's edge.
            var (shown, whole) = (area.Size, widget.ScreenArea.Size);
            var screen = Run.Input.ScreenSize;
            var atEdge = area.Min.X <= 0 || area.Min.Y <= 0 || area.Max.X >= screen.X || area.Max.Y >= screen.Y;
            var sliver = (MathF.Abs(shown.X - whole.X) < 1 && shown.Y < ClippedShare * whole.Y)
                || (MathF.Abs(shown.Y - whole.Y) < 1 && shown.X < ClippedShare * whole.X)
                || (atEdge && MathF.Min(shown.X, shown.Y) < OutstandingPixels);
            if (!sliver && shown.X >= LeastSeenPixels && shown.Y >= LeastSeenPixels)
            {
                after.TryAdd(widget, (area, widget is Label label ? label.Text : ""));
            }
        }

        // A cut from what the screen showed to one colour across it, as a widget that comes in over everything at once
        // at a size that covers the screen, and with nothing over it yet, reads as a flash of nothing.
        if (Covering() is { } cover && _middle is { } shownBefore && !shownBefore.ContainsKey(cover))
        {
            _faults.Add($"{Moment}: {Path(cover)} covers the screen in one colour as it comes");
        }

        if (_before is { } before && _middle is { } middle)
        {
            foreach (var widget in before.Keys.Union(middle.Keys).Union(after.Keys))
            {
                var (was, shown, next) = (State(before, widget), State(middle, widget), State(after, widget));
                var (into, outOf, across) = (Apart(was, shown), Apart(shown, next), Apart(was, next));
                if (into > OutstandingPixels && outOf > OutstandingPixels && across < NeighboursAlike * MathF.Min(into, outOf))
                {
                    _faults.Add($"{_middleMoment}: {Path(widget)} {Describe(was)} -> {Describe(shown)} -> {Describe(next)}");
                }
                else if (was?.Text is { } text && next?.Text == text && shown is { } odd && odd.Text != text && Apart(was, next) < 1)
                {
                    _faults.Add($"{_middleMoment}: {Path(widget)} reads \"{odd.Text}\" for a frame between \"{text}\"s");
                }
            }
        }

        (_before, _middle, _middleMoment) = (_middle, after, Moment);
    }

    /// <summary>The picture drawn last, when it covers the whole screen unfaded: then the screen shows its colour alone.</summary>
    private static Picture? Covering()
    {
        var shown = Run.Canvas.Shown();
        if (shown.Count == 0 || shown[^1] is not (Picture { Colour.A: >= 0.99f } picture, var area))
        {
            return null;
        }

        var screen = Run.Input.ScreenSize;
        var opacity = 1f;
        for (var widget = (Widget?)picture; widget is not null; widget = widget.Parent)
        {
            opacity *= widget.Opacity;
        }

        return opacity >= 0.99f && area.Min.X <= 0 && area.Min.Y <= 0 && area.Max.X >= screen.X && area.Max.Y >= screen.Y
            ? picture : null;
    }

    /// <summary>Forgets the frames seen, as across a jump that is not a frame's.</summary>
    public void Gap() => (_before, _middle) = (null, null);

    private static (Area Area, string Text)? State(Dictionary<Widget, (Area Area, string Text)> frame, Widget widget) =>
        frame.TryGetValue(widget, out var state) ? state : null;

    /// <summary>How far apart two states of a widget lie, in pixels: the largest move of an edge, or the size of one not shown in the other.</summary>
    private static float Apart((Area Area, string Text)? one, (Area Area, string Text)? other) => (one, other) switch
    {
        (null, null) => 0,
        ({ } shown, null) => MathF.Max(shown.Area.Size.X, shown.Area.Size.Y),
        (null, { } shown) => MathF.Max(shown.Area.Size.X, shown.Area.Size.Y),
        ({ } a, { } b) => MathF.Max(
            MathF.Max(MathF.Abs(a.Area.Min.X - b.Area.Min.X), MathF.Abs(a.Area.Min.Y - b.Area.Min.Y)),
            MathF.Max(MathF.Abs(a.Area.Max.X - b.Area.Max.X), MathF.Abs(a.Area.Max.Y - b.Area.Max.Y))),
    };

    private static string Describe((Area Area, string Text)? state) =>
        state is { } shown ? $"({shown.Area.Min.X:0},{shown.Area.Min.Y:0} {shown.Area.Size.X:0}x{shown.Area.Size.Y:0})" : "(none)";

    private static string Path(Widget widget)
    {
        var names = new List<string>();
        for (var owner = widget.Owner; owner is not null && names.Count < 4; owner = owner.Parent)
        {
            names.Add(owner.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
