namespace Skirmish.Engine.UI;

// Nothing here is cached between frames, so no change can be missed: drawing lays the tree out from the top, and a
// question about one widget lays out just the path that leads to it.
public partial class Widget
{
    private Area _slot;

    /// <summary>The part of the parent (or of its cell in the parent's flow) that it belongs in, as shares.</summary>
    public Area Anchors { get; set; } = Area.Unit;

    /// <summary>Kept free inside the <see cref="Anchors"/>.</summary>
    public Insets Margin { get; set; }

    /// <summary>Kept free of children.</summary>
    public Insets Padding { get; set; }

    /// <summary>Without one, the widget spans its anchors, or where they meet is as wide as what it holds.</summary>
    public float? Width { get; set; }

    /// <summary>Without one, the widget spans its anchors, or where they meet is as tall as what it holds.</summary>
    public float? Height { get; set; }

    /// <summary>Without a <see cref="Height"/>, it grows with what it holds up to this; a scroll view then scrolls.</summary>
    public float? MaxHeight { get; set; }

    /// <summary>The point of the widget that lies on the same point of its anchors.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    /// <summary>The point that it turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Centre;

    /// <summary>How its children are set out. Without one they all lie over each other.</summary>
    public Flow? Flow { get; set; }

    /// <summary>Its share of the room that the others in its row or column leave.</summary>
    public float Growth { get; set; }

    /// <summary>Anchored to the parent's whole rectangle, outside its flow and padding, and adding nothing to its size.</summary>
    public bool Floats { get; set; }

    /// <summary>How far it is moved from where the layout puts it.</summary>
    public Vector2 Offset
    {
        get => Owner.LocalPosition.AsVector2();
        set => Owner.LocalPosition = new Vector3(value, 0);
    }

    public float Scale
    {
        get => Owner.LocalScale.X;
        set => Owner.LocalScale = new Vector3(value);
    }

    /// <summary>In degrees, anticlockwise.</summary>
    public float Angle
    {
        get => Owner.LocalAngles.Z;
        set => Owner.LocalAngles = new Vector3(0, 0, value);
    }

    /// <summary>As laid out, in canvas units and before any scale.</summary>
    public Vector2 Size
    {
        get
        {
            Parent?.Settle(this);
            return _slot.Size;
        }
    }

    /// <summary>Where its pivot is, in canvas units from the canvas's bottom left.</summary>
    public Vector2 CanvasPosition
    {
        get => Vector2.Transform(Size * Pivot, ToCanvas());
        set
        {
            Parent?.Settle(this);
            if (Matrix3x2.Invert(Parent?.ToCanvas() ?? Matrix3x2.Identity, out var toParent))
            {
                Offset = Vector2.Transform(value, toParent) - _slot.At(Pivot);
            }
        }
    }

    /// <summary>Its bounds in canvas units.</summary>
    public Area CanvasArea => new Area(Vector2.Zero, Size).Transformed(ToCanvas());

    /// <summary>Its bounds in pixels from the window's bottom left.</summary>
    public Area ScreenArea => CanvasArea.Transformed(Matrix3x2.CreateScale(Run.Canvas.PixelsPerUnit));

    internal ChildWidgets ShownChildren => new(this, withFloating: true);

    internal ChildWidgets FlowingChildren => new(this, withFloating: false);

    /// <summary>Its rectangle in its own space, as last laid out.</summary>
    internal Area Bounds => new(Vector2.Zero, _slot.Size);

    /// <summary>Scratch space of the flow that is measuring it.</summary>
    internal float WishedLength { get; set; }

    /// <summary>A scale that is part of the widget's look, on top of the one that its owner sets.</summary>
    private protected virtual float Swell => 1;

    /// <summary>A point of the window in the widget's own units, from its bottom left.</summary>
    public Vector2 FromScreen(Vector2 pixel)
    {
        Parent?.Settle(this);
        return Matrix3x2.Invert(ToCanvas(), out var toLocal)
            ? Vector2.Transform(pixel / Run.Canvas.PixelsPerUnit, toLocal)
            : Vector2.Zero;
    }

    internal float OuterWidth() => (Width ?? NaturalWidth()) + Margin.Sum.X;

    internal float OuterHeight(float cellWidth) => (Height ?? NaturalHeight(WidthIn(cellWidth))) + Margin.Sum.Y;

    internal float WidestChild()
    {
        var widest = 0f;
        foreach (var child in FlowingChildren)
        {
            widest = MathF.Max(widest, child.OuterWidth());
        }

        return widest;
    }

    internal void PlaceIn(Area cell)
    {
        var room = cell.Part(Anchors).Inset(Margin);
        var width = WidthIn(cell.Size.X);
        var size = new Vector2(width, Height ?? (Anchors.Size.Y > 0 ? MathF.Max(room.Size.Y, 0) : NaturalHeight(width)));
        _slot = Area.Sized(room.At(Alignment) - (size * Alignment), size);
    }

    internal void ArrangeChildren()
    {
        var inside = Bounds.Inset(Padding);
        Flow?.Arrange(this, inside);
        foreach (var child in ShownChildren)
        {
            if (child.Floats || Flow is null)
            {
                child.PlaceIn(child.Floats ? Bounds : inside);
            }
        }
    }

    internal Matrix3x2 ToParent()
    {
        var (scale, turn) = (Owner.LocalScale.AsVector2() * Swell, Owner.LocalRotation);
        // The upper left of the rotation's matrix: a turn about X or Y shows as a flat card's flip does.
        var across = new Vector2(1 - (2 * ((turn.Y * turn.Y) + (turn.Z * turn.Z))), 2 * ((turn.X * turn.Y) + (turn.Z * turn.W)));
        var up = new Vector2(2 * ((turn.X * turn.Y) - (turn.Z * turn.W)), 1 - (2 * ((turn.X * turn.X) + (turn.Z * turn.Z))));
        (across, up) = (across * scale.X, up * scale.Y);
        var pivot = _slot.Size * Pivot;
        var origin = _slot.Min + pivot + Offset - (across * pivot.X) - (up * pivot.Y);
        return new Matrix3x2(across.X, across.Y, up.X, up.Y, origin.X, origin.Y);
    }

    private protected virtual float ContentWidth() => Flow?.WishedWidth(this) ?? WidestChild();

    private protected virtual float ContentHeight(float width)
    {
        if (Flow is not null)
        {
            return Flow.WishedHeight(this, width);
        }

        var tallest = 0f;
        foreach (var child in FlowingChildren)
        {
            tallest = MathF.Max(tallest, child.OuterHeight(width));
        }

        return tallest;
    }

    private float NaturalWidth() => ContentWidth() + Padding.Sum.X;

    private float NaturalHeight(float width) =>
        MathF.Min(ContentHeight(width - Padding.Sum.X) + Padding.Sum.Y, MaxHeight ?? float.PositiveInfinity);

    private float WidthIn(float cellWidth) =>
        Width ?? (Anchors.Size.X > 0 ? MathF.Max((cellWidth * Anchors.Size.X) - Margin.Sum.X, 0) : NaturalWidth());

    private Matrix3x2 ToCanvas() => Parent is null ? ToParent() : ToParent() * Parent.ToCanvas();

    /// <summary>Lays it out where it would be shown, switched on or not, with what inside it is switched on.</summary>
    internal void Settle()
    {
        if (Parent is { } parent)
        {
            parent.Settle(this);
        }
        else
        {
            PlaceIn(new Area(Vector2.Zero, Run.Canvas.Size));
        }
    }

    private void Settle(Widget child)
    {
        if (Parent is null)
        {
            PlaceIn(new Area(Vector2.Zero, Run.Canvas.Size));
        }

        Parent?.Settle(this);
        if (child.Active)
        {
            ArrangeChildren();
        }
        else
        {
            // It has no cell while it is switched off, but its size may be asked for all the same.
            child.PlaceIn(child.Floats ? Bounds : Bounds.Inset(Padding));
        }
    }
}
