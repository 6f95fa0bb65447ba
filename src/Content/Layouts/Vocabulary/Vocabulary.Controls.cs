namespace Skirmish.Content.Layouts;

public abstract partial class Vocabulary
{
    /// <summary>A button with one label, of the second name.</summary>
    public static Button Button(string name, ButtonStyle style, string labelName) => Button(name, style, Caption(labelName));

    /// <summary>
    /// A button with a centred row on it. White labels and icons of that row take the style's colour, also within a
    /// column or row of it, as a caption over a smaller line: only a picture of its own ground keeps its own colours.
    /// </summary>
    public static Button Button(string name, ButtonStyle style, params ReadOnlySpan<Widget> content)
    {
        foreach (var widget in content)
        {
            TakeColour(widget, style.Text);
        }

        return new Button(name) { Sprite = style.Face }
            .Across(10).Gather(0.5f).Pad(18, 2, 18, style == Theme.Quiet ? 2 : 6).Tall(Theme.ButtonHeight).Holding(content);
    }

    private static void TakeColour(Widget widget, Colour colour)
    {
        if (widget is Label label && label.Colour == Theme.White)
        {
            label.Colour = colour;
        }
        else if (widget is Picture { Sprite: { } sprite } icon && icon.Colour == Colour.White && Glyphs.Includes(sprite))
        {
            icon.Colour = colour;
        }
        else if (widget is not Picture { Sprite: not null } && widget is not Label)
        {
            foreach (var child in widget.Owner.Children)
            {
                if (child.Find<Widget>() is { } inner)
                {
                    TakeColour(inner, colour);
                }
            }
        }
    }

    /// <summary>The label of a button.</summary>
    public static Label Caption(string name = "") => Strong(name, 20).Centred();

    public static Button IconButton(string name, Sprite glyph, float size = 44, ButtonStyle? style = null) =>
        Button(name, style ?? Theme.Quiet, Icon(glyph, size / 2)).Pad(0).Sized(size);

    /// <summary>The cross in a window's corner. Esc presses it.</summary>
    public static Button CloseButton(string name) =>
        IconButton(name, Glyphs.Close, 38).At(Anchor.TopRight, 12, 12).Floating().Back();

    /// <summary>The arrow that leaves a page. Esc presses it.</summary>
    public static Button BackButton(string name) => IconButton(name, Glyphs.Back).Back();

    /// <summary>A green button with the video mark, and the hidden cover "ImgNoLoadAd" for when no ad is ready.</summary>
    public static Button AdButton(string name, params ReadOnlySpan<Widget> content) =>
        Button(name, Theme.Reward, [Icon(Glyphs.Video, 26), .. content, NoAdCover()]);

    public static Picture NoAdCover() => Box("ImgNoLoadAd", Theme.Night.WithAlpha(0.55f), radius: 11).Floating().Hidden();

    /// <summary>A list entry or card that can be clicked. Its children lie over each other.</summary>
    public static Button TileButton(string name, params ReadOnlySpan<Widget> children) =>
        new Button(name) { Sprite = Theme.Tile }.Holding(children);

    /// <summary>A button that is all picture, or without a sprite only its children.</summary>
    public static Button ImageButton(string name, Sprite? sprite = null) => new(name) { Sprite = sprite ?? Shapes.Nothing };

    /// <summary>A word in a row of tabs, with an amber line of the third name under it for when it is chosen.</summary>
    public static Button Tab(string name, string labelName, string markName) => ImageButton(name).Pad(14, 0).Holding(
        Strong(labelName).Centred(),
        Box(markName, Theme.Amber, radius: 2.5f).AlongBottom(5).Floating());

    public static Toggle Toggle(string name)
    {
        return new Toggle(name, Look(Theme.Green.Shade(0.85f), Anchor.Right), Look(Theme.Track, Anchor.Left)).Sized(60, 32);

        static Widget Look(Colour colour, Vector2 side) =>
            Box("", colour, radius: 16).Holding(Icon(Shapes.Disc, 24).Tint(Theme.White).At(side, 4, 0));
    }

    public static Slider Slider(string name)
    {
        var track = Bar("Fill", Theme.Amber, height: 8);
        var knob = Icon(Shapes.Disc, 24).Tint(Theme.White);
        return new Slider(name, track.Child<Picture>("Fill"), knob) { Value = 0 }.Pad(12, 0).Tall(36).Holding(track, knob);
    }

    public static TextField Field(string name, int maxLength) =>
        new TextField(name, Strong("Text", 20), Box("Caret", Theme.Amber, radius: 0))
        {
            Sprite = Shapes.Plate(Theme.Night, Theme.Steel, 10),
            MaxLength = maxLength,
        }.Pad(14, 0).Tall(48);

    /// <summary>Its list shows up to six options at a time, and scrolls through the others.</summary>
    public static Dropdown Dropdown(string name)
    {
        // The gap is that of every list.
        const float optionHeight = 36, optionGap = 8;
        var option = Pattern(() => new Button("Option") { Sprite = Shapes.Rounded(6), Colour = Theme.Slate }
            .Pad(10, 0).Tall(optionHeight).Holding(Text()));
        var options = List("", "", option).Set(list => list.MaxHeight = (6 * (optionHeight + optionGap)) - optionGap);
        var list = Image("List", Shapes.Plate(Theme.Night, Theme.Steel, 10)).Pad(6, 6, 2, 6).Margin(0, 4).Holding(options);
        return new Dropdown(name, Strong().Margin(14, 0, 40, 0), list, option)
        {
            Sprite = Theme.Quiet.Face,
            ChosenColour = Theme.Steel,
        }.Tall(44).Holding(Icon(Glyphs.Down, 18).At(Anchor.Right, 14, 0));
    }
}
