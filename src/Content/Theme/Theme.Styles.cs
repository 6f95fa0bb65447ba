namespace Skirmish.Content;

public static partial class Theme
{
    /// <summary>The one thing that the screen is for.</summary>
    public static ButtonStyle Primary { get; } = new(Shapes.Raised(0xFFD45E, 0xFFAA28, 0xB0700F), Ink);

    public static ButtonStyle Quiet { get; } = new(Shapes.Plate(Colour.Hex(0x2E3F5A), Colour.Hex(0x5F7392), 10), Colour.White);

    /// <summary>For what an ad pays for.</summary>
    public static ButtonStyle Reward { get; } = new(Shapes.Raised(0x93E887, 0x52C45C, 0x2C8339), Ink);

    /// <summary>Its top is no lighter than white letters read on.</summary>
    public static ButtonStyle Accent { get; } = new(Shapes.Raised(0x3F8AEB, 0x2667CC, 0x1C4C96), Colour.White);

    public static ButtonStyle Danger { get; } = new(Shapes.Raised(0xF56A5C, 0xD63C34, 0x8C221F), Colour.White);

    /// <summary>A large surface, through which the scene shows a little.</summary>
    public static Sprite Card { get; } = Shapes.Plate(Navy.WithAlpha(0.94f), Track, 12);

    public static Sprite Window { get; } = Shapes.Plate(Navy, Steel, 16);

    /// <summary>An entry of a list, or a box on a card.</summary>
    public static Sprite Tile { get; } = Shapes.Plate(Slate.WithAlpha(0.94f), Colour.Hex(0x41536F), 12);

    /// <summary>Sunk into a card: behind lists, fields and figures.</summary>
    public static Sprite Well { get; } = Shapes.Plate(Night.WithAlpha(0.75f), Colour.Clear, 10);
}
