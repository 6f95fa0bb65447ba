namespace Skirmish.Content.Layouts;

public abstract partial class Vocabulary
{
    /// <summary>The layer of the models in 3D views.</summary>
    public const int ModelLayer = 22;

    /// <summary>A full screen below the top bar, over the dimmed scene. Its children lie over each other.</summary>
    public static Modal Page(string name, params ReadOnlySpan<Widget> children) =>
        new Modal(name) { Colour = Theme.Night.WithAlpha(0.6f) }
            .Pad(Theme.Edge, Theme.TopBarHeight + 20, Theme.Edge, 24)
            .Holding(children);

    /// <summary>Dims and blocks the whole screen behind its children.</summary>
    public static Modal Scrim(string name, params ReadOnlySpan<Widget> children) =>
        new Modal(name) { Colour = Theme.Scrim }.Holding(children);

    /// <summary>A <see cref="Window"/> of that name on a scrim called "Scrim".</summary>
    public static Modal Dialog(string name, float width, params ReadOnlySpan<Widget> children) =>
        Scrim("Scrim", Window(name, width, children));

    /// <summary>A column in the middle of its parent, as tall as what it holds.</summary>
    public static Picture Window(string name, float width, params ReadOnlySpan<Widget> children) =>
        Image(name, Theme.Window).Down(18).Pad(32, 28).At(Anchor.Centre).Wide(width).Holding(children);

    /// <summary>A padded column on a large navy surface.</summary>
    public static Picture Card(string name, params ReadOnlySpan<Widget> children) =>
        Image(name, Theme.Card).Down().Pad(20).Holding(children);

    /// <summary>A padded column on a lighter box.</summary>
    public static Picture Tile(string name, params ReadOnlySpan<Widget> children) =>
        Image(name, Theme.Tile).Down(6).Pad(12).Holding(children);

    /// <summary>A padded column sunk into its card.</summary>
    public static Picture Well(string name, params ReadOnlySpan<Widget> children) =>
        Image(name, Theme.Well).Down(6).Pad(12).Holding(children);

    /// <summary>A message near the top of the screen that blocks nothing around it.</summary>
    public static Picture Toast(string name, params ReadOnlySpan<Widget> children) =>
        Image(name, Shapes.Plate(Theme.Night, Theme.Amber, 14, 2))
            .Across().Pad(28, 16).At(Anchor.Top, 0, 140).Holding(children);

    /// <summary>A small dark row with round ends, such as a coin and a sum.</summary>
    public static Picture Pill(string name, params ReadOnlySpan<Widget> children) =>
        Box(name, Theme.Night, radius: 18).Across(6).Pad(8, 0, 14, 0).Tall(36).Holding(children);

    public static Picture Box(string name, Colour colour, float radius = 8) =>
        new(name) { Colour = colour, Sprite = radius > 0 ? Shapes.Rounded(radius) : null };

    /// <summary>The mark of the chosen entry, around its parent.</summary>
    public static Picture Frame(string name, float radius = 12) =>
        Image(name, Shapes.Outline(radius, 2.5f)).Tint(Theme.Amber).Floating().Passive();

    public static Picture Divider() => Box("", Theme.Track, radius: 0).Tall(1);

    /// <summary>Invisible, and takes every click that meets it.</summary>
    public static Picture Blocker(string name) => Box(name, Colour.Clear, radius: 0).Floating();

    /// <summary>A picture as large as its rectangle allows. Without a sprite it waits for its code to give it one.</summary>
    public static Picture Image(string name, Sprite? sprite = null) => new(name) { Sprite = sprite ?? Shapes.Nothing };

    public static Picture Image(string name, string spritePath) => Image(name, GameContent.Assets.Get<Sprite>(spritePath));

    public static Picture Icon(Sprite sprite, float size = 24) => Icon("", sprite, size);

    public static Picture Icon(string name, Sprite sprite, float size = 24) => Image(name, sprite).Sized(size);

    public static Picture Coin(string name = "", float size = 24) => Icon(name, Shapes.Coin, size);

    /// <summary>Soft light that fills its parent.</summary>
    public static Picture Glow(string name, Colour colour) =>
        Image(name, Shapes.Glow).Fitted(SpriteFit.Stretch).Tint(colour).Passive();

    /// <summary>A red dot on its parent's top right corner: there is something to take.</summary>
    public static Picture Badge(string name) =>
        Image(name, Shapes.Plate(Colour.Hex(0xF0453A), Theme.White, 9, 2)).Sized(18).At(Anchor.TopRight, -5, -5).Floating().Overlapping();

    /// <summary>A track with a filled picture of that name on it.</summary>
    public static Picture Bar(string fillName, Colour colour, float height = 10) =>
        Box("", Theme.Track, height / 2).Tall(height).Holding(Box(fillName, colour, height / 2));

    /// <summary>
    /// A track with two fills: the one of the first name over the one of the second, which shows how far a change
    /// would take it. Tint the second red where the change is a loss.
    /// </summary>
    public static Picture StatBar(string fillName, string changeName, float height = 10) =>
        Box("", Theme.Track, height / 2).Tall(height).Holding(Box(changeName, Theme.Green, height / 2), Box(fillName, Theme.White, height / 2));

    /// <summary>A row of amber stars; the code switches off those that are not earned.</summary>
    public static Widget Stars(string name, int count, float size = 22) =>
        Row(name, [.. Enumerable.Range(0, count).Select(_ => Icon(Glyphs.Star, size).Tint(Theme.Amber))]).Gap(size / 5);

    /// <summary>A small coloured mark and a word in capitals, such as a tick and "EQUIPPED".</summary>
    public static Widget Tag(string name, Sprite glyph, Colour colour, string labelName = "") =>
        Row(name, Icon(glyph, 14).Tint(colour), Strong(labelName, Theme.Tiny).Tint(colour)).Gap(5);

    /// <summary>A 3D view in which <paramref name="metres"/> fill the height, and <paramref name="across"/> fit the width.</summary>
    public static ModelView View(string name, float metres, float? across = null) => new(name, ModelLayer, metres) { Across = across };
}
