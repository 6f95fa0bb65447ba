using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skirmish.Engine.UI;

/// <summary>
/// The run's one tree of widgets, which outlives scene loads. It always shows at least <see cref="ReferenceSize"/>
/// units and expands along one axis to fill the window.
/// </summary>
public sealed partial class Canvas
{
    /// <summary>What <see cref="Prepare"/> may spend of a drawn frame.</summary>
    private static readonly TimeSpan PreparingPerFrame = TimeSpan.FromMilliseconds(1);

    private readonly List<Placement> _placements = [];
    private readonly Queue<Placement> _raised = [];
    private readonly Stack<(Widget Widget, bool Placed, bool WithHiddenParts)> _unprepared = [];
    private readonly Queue<(Label Label, string Text)> _unpainted = [];
    private readonly HashSet<(Label Label, string Text)> _awaitingPaint = [];
    private Widget? _root;

    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>The smallest window allowed: the smallest text that the game writes is still 7.5 pixels high in it.</summary>
    public static Vector2 SmallestScreen { get; } = new(960, 540);

    public float PixelsPerUnit
    {
        get
        {
            var fit = Run.Input.ScreenSize / ReferenceSize;
            return MathF.Max(MathF.Min(fit.X, fit.Y), 1e-3f);
        }
    }

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 Size => Run.Input.ScreenSize / PixelsPerUnit;

    /// <summary>Whether a page, window or dialog is up: the player then needs the cursor.</summary>
    public bool HasModal => OpenModals > 0;

    internal int OpenModals { get; set; }

    /// <summary>The parent for what is spawned on a layer. It has to be destroyed by whoever spawned it.</summary>
    public SceneObject Layer(CanvasLayer layer) => (_root ??= SpawnRoot()).Owner.Children[(int)layer];

    /// <summary>Puts a widget on top of a layer.</summary>
    public T Add<T>(T widget, CanvasLayer layer) where T : Widget
    {
        Layer(layer).AddChild(widget.Owner);
        return widget;
    }

    public void Draw(ICanvasSurface surface)
    {
        foreach (ref readonly var placement in Place())
        {
            if (placement is { Opacity: > 0, Widget.Enabled: true } && !placement.Visible.IsEmpty)
            {
                placement.Widget.Draw(surface, placement);
            }
        }

        PrepareSome();
    }

    /// <summary>
    /// Paints the texts and sprites of a widget that is about to be shown, a few in each drawn frame, so that showing
    /// it at once does not stall a frame. It is laid out as it stands when its turn comes.
    /// </summary>
    /// <param name="withHiddenParts">Also its parts that are switched off: for a widget that switches on those it
    /// needs only as it opens.</param>
    public void Prepare(Widget widget, bool withHiddenParts = false)
    {
        MainThread.Expect();
        ForgetTheGone();
        if (!_unprepared.Contains((widget, false, withHiddenParts)))
        {
            _unprepared.Push((widget, false, withHiddenParts));
        }
    }

    /// <summary>
    /// Paints the texts that a label will show, such as a clock's coming seconds, soonest first and a few in each drawn
    /// frame once the widgets to prepare are done: then changing its text paints nothing.
    /// </summary>
    public void PaintAhead(Label label, IEnumerable<string> texts)
    {
        MainThread.Expect();
        ForgetTheGone();
        foreach (var text in texts)
        {
            if (_awaitingPaint.Add((label, text)))
            {
                _unpainted.Enqueue((label, text));
            }
        }
    }

    // What went before its turn came is not waited for: a run that draws nothing would otherwise keep it, and through it
    // the scene it was part of, for good.
    private void ForgetTheGone()
    {
        if (_unprepared.Any(static waiting => !waiting.Widget.Owner.IsAlive))
        {
            var alive = _unprepared.Where(static waiting => waiting.Widget.Owner.IsAlive).Reverse().ToArray();
            _unprepared.Clear();
            foreach (var waiting in alive)
            {
                _unprepared.Push(waiting);
            }
        }

        if (_unpainted.Any(static waiting => !waiting.Label.Owner.IsAlive))
        {
            var alive = _unpainted.Where(static waiting => waiting.Label.Owner.IsAlive).ToArray();
            _unpainted.Clear();
            _awaitingPaint.Clear();
            foreach (var waiting in alive)
            {
                _unpainted.Enqueue(waiting);
                _awaitingPaint.Add(waiting);
            }
        }
    }

    private void PrepareSome()
    {
        var began = Stopwatch.GetTimestamp();
        PrepareWidgets(began);
        while (_unprepared.Count == 0 && Stopwatch.GetElapsedTime(began) < PreparingPerFrame && _unpainted.TryDequeue(out var next))
        {
            _awaitingPaint.Remove(next);
            if (next.Label.Owner.IsAlive)
            {
                next.Label.PaintAhead(next.Text);
            }
        }
    }

    private void PrepareWidgets(long began)
    {
        while (Stopwatch.GetElapsedTime(began) < PreparingPerFrame && _unprepared.TryPop(out var next))
        {
            var (widget, placed, withHiddenParts) = next;
            if (!widget.Owner.IsAlive)
            {
                continue;
            }

            // Laid out as it is shown, with the texts that showing gives it: a parent places what it holds.
            if (!placed)
            {
                foreach (var part in widget.Owner.Tree())
                {
                    part.Find<Widget>()?.Anticipate();
                }

                widget.Settle();
            }

            widget.ArrangeChildren();
            foreach (var child in widget.ShownChildren)
            {
                _unprepared.Push((child, true, withHiddenParts));
            }

            // A part that is switched off is laid out where it would be shown.
            foreach (var child in withHiddenParts ? widget.Owner.Children : [])
            {
                if (child.Find<Widget>() is { Active: false } part)
                {
                    _unprepared.Push((part, false, true));
                }
            }

            widget.Prepare();
        }
    }

    /// <summary>The shown labels whose text does not fit even at its smallest.</summary>
    public List<Label> OverflowingLabels() =>
    [
        .. Place().ToArray()
            .Where(placement => placement.Opacity > 0)
            .Select(placement => placement.Widget)
            .OfType<Label>()
            .Where(label => label is { Enabled: true, Overflows: true }),
    ];

    private static Widget SpawnRoot()
    {
        var root = new Widget("Canvas").Holding([.. Enum.GetNames<CanvasLayer>().Select(name => new Widget(name))]);
        Run.Scenes.KeepAcrossLoads(Run.Scenes.Spawn(root.Owner));
        return root;
    }

    /// <summary>Lays out everything that is switched on and lists it from the bottom up.</summary>
    private ReadOnlySpan<Placement> Place() => Place(new Area(default, Run.Input.ScreenSize));

    /// <inheritdoc cref="Place()"/>
    /// <param name="clip">The pixels that anything may cover.</param>
    private ReadOnlySpan<Placement> Place(Area clip)
    {
        _placements.Clear();
        if (_root is not { Active: true })
        {
            return [];
        }

        _root.PlaceIn(new Area(Vector2.Zero, Size));
        _root.ArrangeChildren();
        var whole = new Placement(_root, Matrix3x2.CreateScale(PixelsPerUnit), clip, 1, 0, false);
        foreach (var layer in _root.ShownChildren)
        {
            layer.ArrangeChildren();
            foreach (var branch in layer.ShownChildren)
            {
                _raised.Enqueue(whole.Of(layer).Of(branch));
                while (_raised.TryDequeue(out var next))
                {
                    PlaceTree(next);
                }
            }
        }

        return CollectionsMarshal.AsSpan(_placements);
    }

    private void PlaceTree(in Placement placement)
    {
        _placements.Add(placement);
        if (placement.Widget.Owner.Children.Count == 0)
        {
            return;
        }

        placement.Widget.ArrangeChildren();
        foreach (var child in placement.Widget.ShownChildren)
        {
            if (child.Raised)
            {
                _raised.Enqueue(placement.Of(child));
            }
            else
            {
                PlaceTree(placement.Of(child));
            }
        }
    }
}
