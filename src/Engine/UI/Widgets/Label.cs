using Skirmish.Engine.Text;

namespace Skirmish.Engine.UI;

/// <summary>A text, with colour tags. It shrinks to fit its rectangle, and breaks its line if that keeps it larger.</summary>
public sealed class Label(string name = "") : Widget(name)
{
    private Remembered _whole;
    private Remembered _narrowed;
    private Remembered _boxed;

    public string Text
    {
        get;
        set
        {
            if (field != value)
            {
                NoteLateTouch($"given the text \"{value}\"");
                field = value;
                Forget();
            }
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            field = value;
            Forget();
        }
    } = new(20);

    public Colour Colour { get; set; } = Colour.White;

    /// <inheritdoc cref="Picture.Alpha"/>
    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    /// <summary>Asked for the text each time the label is switched on: for captions that no code sets.</summary>
    public Func<string>? Source { get; set; }

    /// <summary>Cuts a text that will not fit short with an ellipsis: for names that players choose.</summary>
    public bool Abridges { get; set; }

    /// <summary>Whether the text sticks out of its rectangle even at its smallest size.</summary>
    public bool Overflows => Text.Length > 0 && LayIn(Size - Padding.Sum).Overflows;

    /// <summary>Whether a line of it ends inside a word, even at its smallest size.</summary>
    public bool CutsWord => Text.Length > 0 && LayIn(Size - Padding.Sum).CutsWord;

    /// <summary>What a reader of its script would find wrong in how it is set: see <see cref="TextLayout.ScriptFaults"/>.</summary>
    public IEnumerable<string> ScriptFaults => Text.Length > 0 ? LayIn(Size - Padding.Sum).ScriptFaults() : [];

    /// <summary>The size that its letters are drawn at, in canvas units, once shrunk to fit.</summary>
    public float ShownSize => Text.Length > 0 ? LayIn(Bounds.Inset(Padding).Size).FontSize : 0;

    /// <summary>Where its letters lie, in its own space.</summary>
    internal Area Ink
    {
        get
        {
            var inside = Bounds.Inset(Padding);
            var (corner, size) = LayIn(inside.Size).Ink();
            var topLeft = inside.At(Anchor.TopLeft) + (corner * new Vector2(1, -1));
            return new Area(topLeft - (size * Vector2.UnitY), topLeft + (size * Vector2.UnitX));
        }
    }

    /// <summary>
    /// Its letters alone, painted white without their rim or shadow, and the area of its own space that the picture
    /// covers as <see cref="Draw"/> places it.
    /// </summary>
    internal (TextPicture Letters, Area At) Letters()
    {
        var (inside, scale) = (Bounds.Inset(Padding), Run.Canvas.PixelsPerUnit);
        var letters = LayIn(inside.Size).PaintLetters(scale);
        var size = new Vector2(letters.Width, letters.Height) / scale;
        var corner = inside.At(Anchor.TopLeft) + (letters.Offset * new Vector2(1, -1) / scale) - (size * Vector2.UnitY);
        return (letters, Area.Sized(corner, size));
    }

    internal TextLayout LayIn(Vector2 box) => _boxed.For(box) ?? (_boxed = Remembered.Of(box, Fit(box))).Layout;

    internal override void Anticipate() => Text = Source?.Invoke() ?? Text;

    internal override void Prepare()
    {
        if (Text.Length > 0)
        {
            LayIn(Bounds.Inset(Padding).Size).Paint(Run.Canvas.PixelsPerUnit, Colour);
        }
    }

    internal override void Draw(ICanvasSurface surface, in Placement placement)
    {
        if (Text.Length == 0 || Colour.A <= 0)
        {
            return;
        }

        var (inside, scale) = (Bounds.Inset(Padding), Run.Canvas.PixelsPerUnit);
        var layout = LayIn(inside.Size);
        var picture = layout.Paint(scale, Colour);
        var size = new Vector2(picture.Width, picture.Height) / scale;
        var corner = inside.At(Anchor.TopLeft) + (picture.Offset * new Vector2(1, -1) / scale) - (size * Vector2.UnitY);
        surface.Use(picture, placement.Clip);
        new Brush(surface, placement, layout.TintFor(Colour)).Rectangle(Area.Sized(corner, size), Area.Unit);
    }

    protected override void OnEnable() => Text = Source?.Invoke() ?? Text;

    /// <summary>Paints <paramref name="text"/> as the label would show it, and leaves it showing what it did.</summary>
    internal void PaintAhead(string text)
    {
        var shown = Text;
        Text = text;
        Settle();
        Prepare();
        Text = shown;
        Settle();
    }

    private protected override float ContentWidth() => Whole().Size.X;

    private protected override float ContentHeight(float width)
    {
        var box = Typesetter.Unbounded with { X = width };
        return !Style.Wrap
            ? Whole().Size.Y
            : (_narrowed.For(box) ?? (_narrowed = Remembered.Of(box, Run.Text.Lay(Text, Style, box))).Layout).Size.Y;
    }

    private TextLayout Whole() =>
        _whole.For(default) ?? (_whole = Remembered.Of(default, Run.Text.Lay(Text, Style, Typesetter.Unbounded))).Layout;

    private TextLayout Fit(Vector2 box)
    {
        var layout = Run.Text.Lay(Text, Style, box);
        if (Abridges)
        {
            var starts = layout.Overflows ? System.Globalization.StringInfo.ParseCombiningCharacters(Text) : [];
            for (var kept = starts.Length - 1; kept > 0 && layout.Overflows; kept--)
            {
                layout = Run.Text.Lay($"{Text[..starts[kept]]}…", Style, box);
            }
        }
        else if (!Style.Wrap && Style.MinSize > 0 && layout.FontSize < Style.Size)
        {
            var broken = Run.Text.Lay(Text, Style with { Wrap = true, LineSpacing = 1.1f }, box);
            return !broken.Overflows && (layout.Overflows || broken.FontSize > layout.FontSize * 1.15f) ? broken : layout;
        }

        return layout;
    }

    private void Forget() => _whole = _narrowed = _boxed = default;

    /// <summary>Saves looking the layout up again in every frame.</summary>
    private readonly record struct Remembered(Vector2 Box, int Version, TextLayout Layout)
    {
        public static Remembered Of(Vector2 box, TextLayout layout) => new(box, Run.Text.Version, layout);

        // A moving parent's rounding errors must not make it a different box.
        public TextLayout? For(Vector2 box) =>
            (box == Box || (MathF.Abs(box.X - Box.X) < 0.005f && !(MathF.Abs(box.Y - Box.Y) > 0.005f))) && Version == Run.Text.Version
                ? Layout
                : null;
    }
}
