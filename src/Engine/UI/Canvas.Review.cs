using Skirmish.Engine.Text;

namespace Skirmish.Engine.UI;

/// <summary>What a reader would find wrong with the screen as it stands.</summary>
/// <param name="Texts">The texts that show, with the pixels that their letters cover.</param>
/// <param name="Shown">The same texts, with where and how strongly each is drawn, to be looked at in a picture of the screen.</param>
/// <param name="CutWords">Texts that break a line inside a word.</param>
/// <param name="Overlaps">
/// Texts and controls of one panel that lie over each other, though neither is meant to: see <see cref="Widget.MayOverlap"/>.
/// </param>
/// <param name="ImagesWithoutArea">Pictures with a sprite that were laid out with no room to show it.</param>
/// <param name="OutsideWindow">What is drawn, wholly or partly, beyond the window's edge.</param>
/// <param name="CutAtListStart">
/// Texts of a sideways list that its left edge cuts: the list at rest starts on a card that it shows in part, where
/// only its right edge may cut a card, to say that more follow, or its left edge once it is scrolled to its end.
/// </param>
/// <param name="EmptyTiles">Pictures drawn to hold others, all of which have been shrunk to nothing.</param>
/// <param name="Strays">
/// Texts and controls that reach beyond a picture that holds them, such as the card or the tile they are laid out on,
/// and pictures that reach beyond the cell of a row or column that they belong to, into its neighbours, with that
/// picture or cell. What is raised over the rest may lie anywhere, and a badge over an edge: see
/// <see cref="Widget.MayOverlap"/>.
/// </param>
/// <param name="CoveredByIcons">
/// Texts and controls with an icon of their panel drawn over them: a picture of a sprite that holds nothing, does not
/// belong to them and does not surround them, as a mark laid on the wrong tile. See <see cref="Widget.MayOverlap"/>.
/// </param>
/// <param name="ReadThrough">
/// Texts of one panel that lie over a text of another drawn before them, with nothing solid drawn between: through the
/// dimming under a window, the lower one reads into the upper one, word over word.
/// </param>
/// <param name="EmptyFrames">
/// Cards, tiles, wells and buttons laid out to hold something, of which nothing shows: no letter, no picture and no
/// control, as a list with no rows and no word to say why, or a cell whose text and picture are both missing. A text
/// field is not one: empty, it waits for what is typed; nor is one that says it may stand empty, see
/// <see cref="Widget.MayStandEmpty"/>.
/// </param>
public sealed record ScreenReview(
    List<(Label Label, Area Pixels)> Texts,
    List<ShownText> Shown,
    List<Label> CutWords,
    List<(Widget Lower, Widget Upper)> Overlaps,
    List<Picture> ImagesWithoutArea,
    List<Widget> OutsideWindow,
    List<Label> CutAtListStart,
    List<Picture> EmptyTiles,
    List<(Widget Widget, Widget Holder)> Strays,
    List<(Widget Lower, Picture Icon)> CoveredByIcons,
    List<(Label Lower, Label Upper)> ReadThrough,
    List<Picture> EmptyFrames);

/// <summary>A text as it is drawn on the screen.</summary>
/// <param name="ToScreen">From the label's own space to pixels, rows counted from the bottom up.</param>
/// <param name="Clip">The pixels that it may cover.</param>
/// <param name="Opacity">How strongly its letters are laid over what lies behind them.</param>
public sealed record ShownText(Label Label, Matrix3x2 ToScreen, Area Clip, float Opacity)
{
    /// <summary>
    /// The opacity of the strongest picture drawn after the text over half its letters or more, of its own panel or
    /// another's: a veil that greys it, or, solid, a cover that hides it. 0 where nothing lies over it.
    /// </summary>
    public float Veil { get; set; }

    /// <summary>
    /// Its letters alone, white on nothing, with the pixels of the screen that the picture covers and the height of the
    /// font's em square in pixels.
    /// </summary>
    public (TextPicture Letters, Area Pixels, float EmPixels) Letters()
    {
        var (letters, at) = Label.Letters();
        var pixels = at.Transformed(ToScreen);
        return (letters, pixels, Label.ShownSize * pixels.Size.Y / at.Size.Y);
    }
}

public sealed partial class Canvas
{
    /// <summary>Less than this, in pixels, is a rounding error rather than something a reader sees.</summary>
    private const float Tolerance = 2;

    /// <summary>A picture at least this opaque hides what is drawn before it.</summary>
    private const float Solid = 0.9f;

    /// <summary>Pixels each way from which a picture that holds others is a frame that a reader looks into, not a bar or a line.</summary>
    private const float FrameSize = 40;

    /// <summary>Looks at everything that shows, as a reader would.</summary>
    public ScreenReview Review()
    {
        var window = new Area(default, Run.Input.ScreenSize);
        var everywhere = new Area(new Vector2(float.MinValue / 4), new Vector2(float.MaxValue / 4));
        var review = new ScreenReview([], [], [], [], [], [], [], [], [], [], [], []);
        var frames = new List<Picture>();
        var holding = new HashSet<Widget>();
        var readable = new List<(Widget Widget, Area Pixels)>();
        var icons = new List<(Picture Icon, Area Pixels, int Below)>();
        var holders = new Dictionary<Widget, Area>();
        var cells = new Dictionary<Widget, Area>();
        var layers = new List<(Widget Widget, Area Pixels)>();
        var veils = new List<(ShownText Text, Area Pixels)>();
        foreach (var placement in Place(everywhere).ToArray())
        {
            if (placement is not { Opacity: > 0.02f, Widget.Enabled: true })
            {
                continue;
            }

            var widget = placement.Widget;
            if (!widget.Floats && widget.Parent?.Flow is LineFlow)
            {
                cells[widget] = widget.Bounds.Transformed(placement.ToScreen);
            }

            var visible = widget is Label label ? label.Ink.Transformed(placement.ToScreen).Overlap(placement.Clip) : placement.Visible;
            if (widget is Picture { Sprite: not null, Colour.A: > 0 } picture && picture.Bounds.Size is { X: < 1 } or { Y: < 1 }
                && placement.Clip.Contains(Vector2.Transform(picture.Bounds.Centre, placement.ToScreen)))
            {
                review.ImagesWithoutArea.Add(picture);
            }

            // What a scroll view holds beyond its edge is still held: scrolled to, it shows.
            var drawn = (widget is Label ink ? ink.Ink : widget.Bounds).Transformed(placement.ToScreen);
            if ((IsDrawn(widget) || widget is ModelView or VideoPlayer) && drawn.Size is { X: > 0, Y: > 0 })
            {
                Holds(widget, holding);
            }

            if (!IsDrawn(widget) || visible.IsEmpty)
            {
                continue;
            }

            // What lies beneath a page or a dialog is not there to be read while it is up, nor what a picture of
            // another panel hides wholly, as a screen that fills the window over another.
            if (widget is Modal)
            {
                review.Shown.Clear();
                veils.Clear();
            }
            else if (widget is Picture { Colour.A: > 0 } veil && placement.Opacity > 0.02f)
            {
                Veils(veils, veil, visible, veil.Colour.A * veil.Fill * placement.Opacity, review.Shown, window);
            }

            // A field is where one types: empty, it waits for the text.
            if (widget is Picture { Sprite: not null, MayStandEmpty: false } frame and not TextField && visible.Size is { X: >= FrameSize, Y: >= FrameSize }
                && LaidOutToHold(frame))
            {
                frames.Add(frame);
            }

            if (widget is Picture { Sprite: not null } tile)
            {
                if (tile.Floats && !MayOverlap(tile) && CellLeft(tile, visible, cells) is { } cell)
                {
                    review.Strays.Add((tile, cell));
                }

                // Ancestors come before their children.
                holders[tile] = tile.Bounds.Transformed(placement.ToScreen);
                if (IsEmptied(tile))
                {
                    review.EmptyTiles.Add(tile);
                }

                // Everything read so far lies under it.
                if (IsIcon(tile))
                {
                    icons.Add((tile, visible.Overlap(window), readable.Count));
                }
            }

            if (!Loosely(window).Holds(visible))
            {
                review.OutsideWindow.Add(widget);
            }

            if (widget is Label || (widget is Picture { Colour.A: >= Solid, Fill: >= 1 } && placement.Opacity >= Solid))
            {
                layers.Add((widget, visible.Overlap(window)));
            }

            if (widget is Label text)
            {
                if (CutByListStart(text, placement))
                {
                    review.CutAtListStart.Add(text);
                }

                review.Texts.Add((text, visible));
                var shown = new ShownText(text, placement.ToScreen, placement.Clip, placement.Opacity * text.Colour.A);
                review.Shown.Add(shown);
                veils.Add((shown, visible));
                if (text.CutsWord)
                {
                    review.CutWords.Add(text);
                }
            }

            // A control that lets the pointer through is only a look.
            if (widget is Label || (widget is Button or Slider && !placement.PassesPointer))
            {
                readable.Add((widget, visible.Overlap(window)));
                if (!MayOverlap(widget) && HolderLeft(widget, visible, holders) is { } holder)
                {
                    review.Strays.Add((widget, holder));
                }
            }
        }

        review.EmptyFrames.AddRange(frames.Where(frame => !holding.Contains(frame)));
        FindOverlaps(readable, review.Overlaps);
        FindCoveringIcons(icons, readable, review.CoveredByIcons);
        FindReadThrough(layers, review.ReadThrough);
        return review;
    }

    /// <summary>Lays a picture over the texts drawn before it that it covers by half or more.</summary>
    private static void Veils(List<(ShownText Text, Area Pixels)> texts, Picture veil, Area pixels, float opacity, List<ShownText> shown, Area window)
    {
        var seen = pixels.Overlap(window);
        var fills = !seen.IsEmpty && seen.Size.X * seen.Size.Y >= window.Size.X * window.Size.Y * 0.9f;
        foreach (var (text, letters) in texts)
        {
            var over = letters.Overlap(pixels);
            if (over.IsEmpty || over.Size.X * over.Size.Y < letters.Size.X * letters.Size.Y / 2 || IsWithin(text.Label, veil))
            {
                continue;
            }

            // A list opened over its own window, or a screen that fills the window over another, hides on purpose.
            text.Veil = MathF.Max(text.Veil, opacity);
            var own = PanelOf(veil) == PanelOf(text.Label);
            if (opacity >= Solid && ((own && Loosely(pixels).Holds(letters)) || (fills && !own)))
            {
                shown.Remove(text);
            }
        }
    }

    /// <summary>Whether the layout gives the picture widgets to hold, shown or switched off.</summary>
    private static bool LaidOutToHold(Widget widget) => widget.Owner.Children.Any(child => child.Widget is not null);

    /// <summary>Marks every ancestor of a widget that shows something as holding something.</summary>
    private static void Holds(Widget widget, HashSet<Widget> holding)
    {
        // An ancestor already marked has its own ancestors marked.
        var above = widget.Parent;
        while (above is not null && holding.Add(above))
        {
            above = above.Parent;
        }
    }

    private static bool CutByListStart(Label label, Placement placement)
    {
        var list = label.Parent;
        while (list is not null and not ScrollView)
        {
            list = list.Parent;
        }

        // Scrolled to its end, the list cuts what it must at its left to say that more came before.
        if (list is not ScrollView { IsVertical: false, Velocity: 0 } sideways || sideways.Position >= sideways.Range - Tolerance)
        {
            return false;
        }

        var ink = label.Ink.Transformed(placement.ToScreen);
        var start = list.ScreenArea.Min.X;
        return ink.Min.X < start - Tolerance && ink.Max.X > start + Tolerance;
    }

    /// <summary>The area grown by what counts as a rounding error.</summary>
    private static Area Loosely(Area area) => area.Inset(new Insets(-Tolerance, -Tolerance));

    /// <summary>The nearest drawn picture around the widget that does not hold all of what it shows, up to one raised.</summary>
    private static Picture? HolderLeft(Widget widget, Area visible, Dictionary<Widget, Area> holders)
    {
        for (var above = widget; !above.Raised && above.Parent is { } parent; above = parent)
        {
            if (holders.TryGetValue(parent, out var area) && !Loosely(area).Holds(visible))
            {
                return (Picture)parent;
            }
        }

        return null;
    }

    /// <summary>The row's or column's cell that the picture belongs to, when it reaches out of it, up to one raised.</summary>
    private static Widget? CellLeft(Widget widget, Area visible, Dictionary<Widget, Area> cells)
    {
        for (var above = widget; !above.Raised && above.Parent is { } parent; above = parent)
        {
            if (cells.TryGetValue(above, out var area))
            {
                return Loosely(area).Holds(visible) ? null : above;
            }
        }

        return null;
    }

    /// <summary>Whether all that the picture holds has been scaled away, leaving it bare where it held something.</summary>
    private static bool IsEmptied(Picture picture)
    {
        var (held, shrunk) = (0, 0);
        foreach (var child in picture.ShownChildren)
        {
            (held, shrunk) = (held + 1, shrunk + (child.Scale == 0 ? 1 : 0));
        }

        return held > 0 && shrunk == held;
    }

    private static bool IsDrawn(Widget widget) => widget switch
    {
        Label label => label.Text.Length > 0 && label.Colour.A > 0,
        Picture picture => picture.Colour.A > 0 && picture.Fill > 0,
        _ => widget is Slider,
    };

    private static void FindOverlaps(List<(Widget Widget, Area Pixels)> readable, List<(Widget, Widget)> found)
    {
        for (var upper = 0; upper < readable.Count; upper++)
        {
            var (top, topPixels) = readable[upper];
            for (var lower = 0; lower < upper; lower++)
            {
                var (bottom, bottomPixels) = readable[lower];
                var shared = topPixels.Overlap(bottomPixels);
                if (shared.Size is { X: > Tolerance, Y: > Tolerance } && PanelOf(top) == PanelOf(bottom)
                    && !IsWithin(top, bottom) && !IsWithin(bottom, top) && !MayOverlap(top) && !MayOverlap(bottom)
                    && !Interrupts(top, bottom) && !Interrupts(bottom, top))
                {
                    found.Add((bottom, top));
                }
            }
        }
    }

    /// <summary>
    /// Each text of a panel over a text of another panel drawn before it, unless a solid picture drawn between the two
    /// hides the lower one where they meet.
    /// </summary>
    private static void FindReadThrough(List<(Widget Widget, Area Pixels)> layers, List<(Label, Label)> found)
    {
        for (var upper = 0; upper < layers.Count; upper++)
        {
            if (layers[upper] is not (Label top, var topPixels) || MayOverlap(top))
            {
                continue;
            }

            for (var lower = 0; lower < upper; lower++)
            {
                if (layers[lower] is not (Label bottom, var bottomPixels) || PanelOf(top) == PanelOf(bottom) || MayOverlap(bottom))
                {
                    continue;
                }

                var shared = topPixels.Overlap(bottomPixels);
                if (shared.Size is { X: > Tolerance, Y: > Tolerance } && !HiddenBetween(layers, lower, upper, shared))
                {
                    found.Add((bottom, top));
                }
            }
        }
    }

    private static bool HiddenBetween(List<(Widget Widget, Area Pixels)> layers, int lower, int upper, Area shared)
    {
        for (var between = lower + 1; between < upper; between++)
        {
            if (layers[between] is (Picture, var pixels) && Loosely(pixels).Holds(shared))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A picture drawn for its own sake rather than as the ground of others: a sprite, holding nothing, and no control.</summary>
    private static bool IsIcon(Picture picture)
    {
        foreach (var _ in picture.ShownChildren)
        {
            return false;
        }

        return picture is not (Button or Modal);
    }

    /// <summary>
    /// The texts and controls drawn before an icon that it covers in part. One that it surrounds whole is framed or lit
    /// by it, and one that holds it is what it marks.
    /// </summary>
    private static void FindCoveringIcons(List<(Picture Icon, Area Pixels, int Below)> icons, List<(Widget Widget, Area Pixels)> readable, List<(Widget, Picture)> found)
    {
        foreach (var (icon, iconPixels, below) in icons)
        {
            for (var lower = 0; lower < below; lower++)
            {
                var (bottom, bottomPixels) = readable[lower];
                var shared = iconPixels.Overlap(bottomPixels);
                if (shared.Size is { X: > Tolerance, Y: > Tolerance } && !Loosely(iconPixels).Holds(bottomPixels)
                    && PanelOf(icon) == PanelOf(bottom) && !IsWithin(icon, bottom) && !MayOverlap(icon) && !MayOverlap(bottom)
                    && !Interrupts(icon, bottom) && !Interrupts(bottom, icon))
                {
                    found.Add((bottom, icon));
                }
            }
        }
    }

    /// <summary>The branch of a layer that the widget belongs to.</summary>
    private static Widget PanelOf(Widget widget)
    {
        while (widget.Parent?.Parent?.Parent is not null)
        {
            widget = widget.Parent;
        }

        return widget;
    }

    private static bool IsWithin(Widget widget, Widget ancestor)
    {
        for (var above = widget.Parent; above is not null; above = above.Parent)
        {
            if (above == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the widget is on a dialog that lies over the other one.</summary>
    private static bool Interrupts(Widget widget, Widget other)
    {
        for (var above = widget.Parent; above is not null; above = above.Parent)
        {
            if (above is Modal)
            {
                return !IsWithin(other, above);
            }
        }

        return false;
    }

    private static bool MayOverlap(Widget widget)
    {
        for (Widget? above = widget; above is not null; above = above.Parent)
        {
            if (above.MayOverlap)
            {
                return true;
            }
        }

        return false;
    }
}
