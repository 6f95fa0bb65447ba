using Skirmish.Engine.Input;
using Skirmish.Engine.Text;

namespace Skirmish.Content.Layouts;

/// <summary>Adjusts a widget in a layout and hands it on.</summary>
public static class Modifiers
{
    extension<T>(T widget) where T : Widget
    {
        public T Named(string name) => widget.Set(it => it.Owner.Name = name);

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float? width) => widget.Set(it => it.Width = width);

        public T Tall(float? height) => widget.Set(it => it.Height = height);

        /// <summary>
        /// Pins it to a point of its parent (or cell), as large as its size or what it holds. The distances run
        /// inwards from an edge, and right and up from the middle.
        /// </summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => widget.Set(it =>
        {
            (it.Anchors, it.Alignment) = (new Area(anchor, anchor), anchor);
            var (left, right) = anchor.X switch { 0 => (x, 0f), 1 => (0, x), _ => (x, -x) };
            var (bottom, top) = anchor.Y switch { 0 => (y, 0f), 1 => (0, y), _ => (y, -y) };
            it.Margin = new Insets(left, top, right, bottom);
        });

        /// <summary>Spans a part of its parent, in shares from the bottom left.</summary>
        public T Spanning(float left, float bottom, float right, float top) =>
            widget.Set(it => it.Anchors = new Area(new Vector2(left, bottom), new Vector2(right, top)));

        /// <summary>A strip along the parent's whole edge; without a thickness, as thick as what it holds.</summary>
        public T AlongTop(float? height = null) => widget.Spanning(0, 1, 1, 1).Aligned(Anchor.Top).Tall(height);

        public T AlongBottom(float? height = null) => widget.Spanning(0, 0, 1, 0).Aligned(Anchor.Bottom).Tall(height);

        public T AlongLeft(float? width = null) => widget.Spanning(0, 0, 0, 1).Aligned(Anchor.Left).Wide(width);

        public T AlongRight(float? width = null) => widget.Spanning(1, 0, 1, 1).Aligned(Anchor.Right).Wide(width);

        /// <summary>Where it goes when its size leaves room, in place of the middle.</summary>
        public T Aligned(Vector2 anchor) => widget.Set(it => it.Alignment = anchor);

        public T Pivoted(Vector2 anchor) => widget.Set(it => it.Pivot = anchor);

        public T Margin(float left, float top, float right, float bottom) =>
            widget.Set(it => it.Margin = new Insets(left, top, right, bottom));

        public T Margin(float across, float down) => widget.Margin(across, down, across, down);

        public T Margin(float all) => widget.Margin(all, all);

        public T Pad(float left, float top, float right, float bottom) =>
            widget.Set(it => it.Padding = new Insets(left, top, right, bottom));

        public T Pad(float across, float down) => widget.Pad(across, down, across, down);

        public T Pad(float all) => widget.Pad(all, all);

        /// <summary>Sets its children out in a row.</summary>
        public T Across(float gap = Theme.Gap) => widget.Set(it => it.Flow = new LineFlow(vertical: false) { Gap = gap });

        /// <summary>Sets its children out in a column.</summary>
        public T Down(float gap = Theme.Gap) => widget.Set(it => it.Flow = new LineFlow(vertical: true) { Gap = gap });

        /// <summary>Lays its children over each other.</summary>
        public T Layered() => widget.Set(it => it.Flow = null);

        public T Gap(float gap) => widget.Set(it => it.Flow?.Gap = gap);

        /// <inheritdoc cref="Flow.Gather"/>
        public T Gather(float where = 0.5f) => widget.Set(it => it.Flow?.Gather = where);

        /// <inheritdoc cref="Widget.Growth"/>
        public T Grow(float share = 1) => widget.Set(it => it.Growth = share);

        /// <inheritdoc cref="Widget.Floats"/>
        public T Floating() => widget.Set(it => it.Floats = true);

        public T Clipped() => widget.Set(it => it.Clips = true);

        /// <inheritdoc cref="Widget.MayOverlap"/>
        public T Overlapping() => widget.Set(it => it.MayOverlap = true);

        /// <inheritdoc cref="Widget.MayStandEmpty"/>
        public T MayStandEmpty() => widget.Set(it => it.MayStandEmpty = true);

        public T Hidden() => widget.Set(it => it.Active = false);

        public T Faded(float opacity) => widget.Set(it => it.Opacity = opacity);

        public T Turned(float degrees) => widget.Set(it => it.Angle = degrees);

        /// <inheritdoc cref="Widget.PassesPointer"/>
        public T Passive() => widget.Set(it => it.PassesPointer = true);

        /// <summary>Esc clicks it, as well as any key it already answers.</summary>
        public T Back() => widget.Set(it => it.Shortcuts = [.. it.Shortcuts, Key.Escape]);

        /// <summary>Enter clicks it, as well as any key it already answers.</summary>
        public T Main() => widget.Set(it => it.Shortcuts = [.. it.Shortcuts, Key.Enter]);

        /// <summary>For whatever has no word of its own.</summary>
        public T Set(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }

    extension(Label label)
    {
        /// <summary>Shows a row of the language table.</summary>
        public Label Says(string row) => label.Set(it => it.Source = () => Language.GetLanguage(row));

        /// <inheritdoc cref="Says(Label, string)"/>
        public Label Says(LanguageKey key) => label.Says($"{key}");

        /// <summary>For signs and figures, which are the same in every language.</summary>
        public Label Showing(string text) => label.Set(it => it.Text = text);

        public Label Tint(Colour colour) => label.Set(it => it.Colour = colour);

        public Label Bold() => label.Styled(label.Style with { Bold = true });

        public Label Centred() => label.Styled(label.Style with { Align = TextAlign.Centre });

        public Label RightAligned() => label.Styled(label.Style with { Align = TextAlign.Right });

        public Label Wrapped() => label.Styled(label.Style with { Wrap = true });

        /// <summary>Keeps it legible over the 3D world or a picture.</summary>
        public Label Outlined(float width = 2) => label.Styled(label.Style with { Outline = width });

        /// <summary>Sets it in the forms of that language, such as "zh-TW", whatever the player's: for a language's own name.</summary>
        public Label InLanguage(string tag) => label.Styled(label.Style with { Language = tag });

        public Label Styled(TextStyle style) => label.Set(it => it.Style = style);
    }

    public static T Tint<T>(this T picture, Colour colour) where T : Picture => picture.Set(it => it.Colour = colour);

    public static T Fitted<T>(this T picture, SpriteFit fit) where T : Picture => picture.Set(it => it.Fit = fit);

    public static T Filled<T>(this T picture, float share, FillFrom from = FillFrom.Left) where T : Picture =>
        picture.Set(it => (it.Fill, it.FillFrom) = (share, from));
}
