using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.UI;

/// <summary>The way in which a partly filled picture is cut.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,

    /// <summary>Clockwise from twelve.</summary>
    Around,
}

/// <summary>A tinted sprite, or without one a plain rectangle. It blocks what lies below it, even when it is clear.</summary>
public class Picture : Widget
{
    public Picture(string name = "")
        : base(name) => Blocks = true;

    private Sprite[] _expected = [];

    public Sprite? Sprite { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The alpha of its own colour; <see cref="Widget.Opacity"/> fades its children too.</summary>
    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    /// <summary>The share of it that shows.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    public FillFrom FillFrom { get; set; }

    /// <summary>How a sprite without border or tiling meets a rectangle of another shape.</summary>
    public SpriteFit Fit { get; set; }

    /// <summary>Slides a tiling sprite, in tiles.</summary>
    public Vector2 TileOffset { get; set; }

    /// <summary>Shows the sprite of that path. A missing one is a fault.</summary>
    public void Show(string spritePath) => Sprite = Run.Assets.Load<Sprite>(spritePath);

    /// <summary>
    /// Also paints, whenever it is prepared, the sprites of these paths at the size it would show them, such as the
    /// icons of the weapons that it may come to show. A missing one is a fault.
    /// </summary>
    public void Expect(IEnumerable<string> spritePaths) =>
        _expected = [.. spritePaths.Distinct().Select(path => Run.Assets.Load<Sprite>(path)).OfType<Sprite>()];

    // Off the frame's thread: a sprite can take longer to paint than a frame lasts.
    internal override void Prepare()
    {
        foreach (var sprite in _expected.Append(Sprite))
        {
            sprite?.PaintAhead(Frame(sprite).Zoom * Run.Canvas.PixelsPerUnit);
        }
    }

    internal override void Draw(ICanvasSurface surface, in Placement placement)
    {
        if (Colour.A <= 0 || Fill <= 0)
        {
            return;
        }

        var (area, source, zoom) = Frame(Sprite);
        var texture = Sprite?.TextureAt(zoom * Run.Canvas.PixelsPerUnit) ?? Texture.White;
        surface.Use(texture, placement.Clip);
        var brush = new Brush(surface, placement, Colour);
        if (FillFrom == FillFrom.Around && Fill < 1)
        {
            brush.Sector(area, Fill);
        }
        else if (Sprite is { Border: > 0 })
        {
            brush.NineSlices(area.Part(FilledPart()), Sprite);
        }
        else
        {
            brush.Rectangle(area.Part(FilledPart()), source.Part(FilledPart()), texture.Clear);
        }
    }

    /// <summary>The part of its rectangle that it paints, in its own space: a sprite fitted inside leaves the rest bare.</summary>
    internal Area Painted => Colour.A <= 0 || Fill <= 0 ? default
        : FillFrom == FillFrom.Around ? Frame(Sprite).Area : Frame(Sprite).Area.Part(FilledPart());

    /// <summary>Where the sprite goes, the part of it that goes there, and how much larger than its own size that is.</summary>
    private (Area Area, Area Source, float Zoom) Frame(Sprite? sprite)
    {
        if (sprite is null or { Border: > 0 } or { Tiles: true })
        {
            return (Bounds, sprite is { Tiles: true } ? Area.Sized(TileOffset, Bounds.Size / sprite.Size) : Area.Unit, 1);
        }

        var fit = Bounds.Size / sprite.Size;
        var zoom = Fit == SpriteFit.Inside ? MathF.Min(fit.X, fit.Y) : MathF.Max(fit.X, fit.Y);
        var shown = Fit == SpriteFit.Cover ? fit / zoom : Vector2.One;
        var size = Fit == SpriteFit.Inside ? sprite.Size * zoom : Bounds.Size;
        // In steps of a quarter octave, or a picture that changes size would be painted anew in every frame.
        var step = MathF.Pow(2, MathF.Ceiling((MathF.Log2(zoom) * 4) - 0.01f) / 4);
        return (Area.Sized(Bounds.Centre - (size / 2), size), Area.Sized(Anchor.Centre - (shown / 2), shown), step);
    }

    private Area FilledPart() => FillFrom switch
    {
        FillFrom.Right => new Area(new Vector2(1 - Fill, 0), Vector2.One),
        FillFrom.Bottom => new Area(Vector2.Zero, new Vector2(1, Fill)),
        FillFrom.Top => new Area(new Vector2(0, 1 - Fill), Vector2.One),
        _ => new Area(Vector2.Zero, new Vector2(Fill, 1)),
    };
}
