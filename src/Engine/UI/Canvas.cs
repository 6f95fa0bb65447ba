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
    private readonly Stack<(Widget Widget, bool Placed)> _unprepared = [];
    private Widget? _root;

    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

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
    public void Prepare(Widget widget)
    {
        // What went before its turn came is not waited for: a run that draws nothing would otherwise keep it, and
        // through it the scene it was part of, for good.
        if (_unprepared.Any(static waiting => !waiting.Widget.Owner.IsAlive))
        {
            var alive = _unprepared.Where(static waiting => waiting.Widget.Owner.IsAlive).Reverse().ToArray();
            _unprepared.Clear();
            foreach (var waiting in alive)
            {
                _unprepared.Push(waiting);
            }
        }

        if (!_unprepared.Contains((widget, false)))
        {
            _unprepared.Push((widget, false));
        }
    }

    private void PrepareSome()
    {
        var began = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(began) < PreparingPerFrame && _unprepared.TryPop(out var next))
        {
            var (widget, placed) = next;
            if (!widget.Owner.IsAlive)
            {
                continue;
            }

            // Laid out as it is shown: a parent places what it holds.
            if (!placed)
            {
                widget.Settle();
            }

            widget.ArrangeChildren();
            foreach (var child in widget.ShownChildren)
            {
                _unprepared.Push((child, true));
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
