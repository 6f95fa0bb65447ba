/*
 * Draws the interface's icons as white sprites from SVG path strings. Each property calls Glyph
 * once, when the class is initialised, and Glyph returns a sprite whose drawing callback parses
 * the strings and paints the fill first and the line over it. Circle writes a circle as path text,
 * so that it can be joined to other paths and serve as a solid, a hole or an outline. Painting
 * goes through Shapes.Draw, which lends a paint for the length of one call.
 */
using SkiaSharp;

namespace Skirmish.Content;

/// <summary>White icons, there to be tinted. Each is drawn on a 24-unit square from a filled path, a line, or both.</summary>
public static class Glyphs
{
    /// <summary>
    /// Path coordinates run from 0 to this on both axes; a line also spreads half its width to each
    /// side, so its points must keep that far from the edge.
    /// </summary>
    private const float Side = 24;

    public static Sprite Back { get; } = Glyph(line: "M11 5 4 12 11 19M4.5 12H20");

    public static Sprite Left { get; } = Glyph(line: "M15 4.5 7.5 12 15 19.5");

    public static Sprite Right { get; } = Glyph(line: "M9 4.5 16.5 12 9 19.5");

    public static Sprite Up { get; } = Glyph(line: "M4.5 15 12 7.5 19.5 15");

    public static Sprite Down { get; } = Glyph(line: "M4.5 9 12 16.5 19.5 9");

    public static Sprite Close { get; } = Glyph(line: "M5.5 5.5 18.5 18.5M18.5 5.5 5.5 18.5");

    public static Sprite Check { get; } = Glyph(line: "M4 13 9.5 18.5 20 6.5", width: 3.6f);

    public static Sprite Plus { get; } = Glyph(line: "M12 4.5V19.5M4.5 12H19.5", width: 3.8f);

    public static Sprite Minus { get; } = Glyph(line: "M4.5 12H19.5", width: 3.8f);

    /// <summary>
    /// The same triangle is filled and stroked, so the line's round joins soften its corners and
    /// add 1.5 units all round.
    /// </summary>
    public static Sprite Play { get; } = Glyph("M7 4.5 19.5 12 7 19.5Z", "M7 4.5 19.5 12 7 19.5Z");

    public static Sprite Pause { get; } = Glyph(line: "M7.5 5.5V18.5M16.5 5.5V18.5", width: 4.6f);

    public static Sprite Replay { get; } = Glyph("M2 3V11H10Z", "M6 8A7.8 7.8 0 1 1 5.5 16");

    public static Sprite Swap { get; } = Glyph(line: "M4 8H19M15.5 4 19.5 8 15.5 12M20 16H5M8.5 12 4.5 16 8.5 20", width: 2.4f);

    public static Sprite Upgrade { get; } = Glyph("M12 2 21.5 12.5H16V21.5H8V12.5H2.5Z");

    public static Sprite Home { get; } = Glyph("M12 2 23 12H20V21.5H14.5V15H9.5V21.5H4V12H1Z");

    public static Sprite Power { get; } = Glyph(line: "M12 3V11.5M7 6.2A8.2 8.2 0 1 0 17 6.2");

    /// <summary>
    /// The inner circle cuts a hole of radius 3.4 out of the disc, and eight short, thick strokes
    /// across its rim make the teeth.
    /// </summary>
    public static Sprite Gear { get; } = Glyph(
        Circle(12, 12, 8) + Circle(12, 12, 3.4f),
        "M12 3.2V5M12 19V20.8M3.2 12H5M19 12H20.8M5.8 5.8 7 7M17 17 18.2 18.2M18.2 5.8 17 7M7 17 5.8 18.2",
        width: 4);

    /// <summary>
    /// The circle falls inside the body and so becomes the keyhole; the shackle is a line that ends
    /// on the body's top edge at 10.
    /// </summary>
    public static Sprite Lock { get; } = Glyph(
        "M6.5 10H17.5Q20 10 20 12.5V19.5Q20 22 17.5 22H6.5Q4 22 4 19.5V12.5Q4 10 6.5 10Z" + Circle(12, 16, 1.9f),
        "M7.8 10V7.5A4.2 4.2 0 0 1 16.2 7.5V10",
        width: 2.6f);

    public static Sprite Star { get; } =
        Glyph("M12 1.2 15.3 8.4 23.2 9.3 17.3 14.7 18.9 22.5 12 18.6 5.1 22.5 6.7 14.7 .8 9.3 8.7 8.4Z");

    public static Sprite Heart { get; } = Glyph("M12 21.5C-6 9.5 6-3 12 6.5 18-3 30 9.5 12 21.5Z");

    public static Sprite Shield { get; } = Glyph("M12 1.5 21 5V11C21 16.5 17.5 20.5 12 22.8 6.5 20.5 3 16.5 3 11V5Z");

    public static Sprite Crown { get; } = Glyph("M1.5 6.5 7.5 11 12 3.5 16.5 11 22.5 6.5 20 17H4ZM4 18.5H20V21H4Z");

    public static Sprite Trophy { get; } = Glyph(
        "M6.5 2.5H17.5V9.5Q17.5 14 13.3 15V18.5H17V21.5H7V18.5H10.7V15Q6.5 14 6.5 9.5Z",
        "M6.5 5H3Q3 11 7.5 11.5M17.5 5H21Q21 11 16.5 11.5",
        width: 1.8f);

    /// <summary>The mark of what an ad pays for.</summary>
    public static Sprite Video { get; } =
        Glyph("M5 4H19Q23 4 23 8V16Q23 20 19 20H5Q1 20 1 16V8Q1 4 5 4ZM9.3 7.6V16.4L16.6 12Z");

    /// <summary>
    /// Four separate boxes: the gaps between them, 2 units across and 1.5 down, read as the ribbon,
    /// and the line ties the bow.
    /// </summary>
    public static Sprite Gift { get; } = Glyph(
        "M2.5 8H11V12.5H2.5ZM13 8H21.5V12.5H13ZM4 14H11V22H4ZM13 14H20V22H13Z",
        "M12 7C10 0 3 4 8 7H16C21 4 14 0 12 7",
        width: 1.8f);

    /// <summary>
    /// The inner rectangle cuts the page out below the header, which leaves clear space for the
    /// tick to show in.
    /// </summary>
    public static Sprite Calendar { get; } = Glyph(
        "M5 4H19Q21.5 4 21.5 6.5V19.5Q21.5 22 19 22H5Q2.5 22 2.5 19.5V6.5Q2.5 4 5 4ZM5 10V19.5H19V10Z",
        "M7.5 2.5V5M16.5 2.5V5M8.5 14.8 11 17 15.5 12.5",
        width: 2.2f);

    /// <summary>
    /// Circle closes its path, so text that begins with M can follow it directly as a new part.
    /// </summary>
    public static Sprite Clock { get; } = Glyph(line: Circle(12, 12, 9.2f) + "M12 7V12L15.5 14", width: 2.4f);

    public static Sprite Help { get; } = Glyph(Circle(12, 20, 2), "M7.5 7.5C7.5 2 16.5 2 16.5 7.5 16.5 11 12 11 12 14.5");

    public static Sprite Info { get; } = Glyph(Circle(12, 4.5f, 2.3f), "M12 10.5V20", width: 3.6f);

    /// <summary>
    /// The exclamation mark is a hole in the triangle, so it shows what lies behind the icon
    /// whatever the tint.
    /// </summary>
    public static Sprite Warning { get; } = Glyph("M12 1.5 23.5 21.5H.5ZM10.7 8.5V15H13.3V8.5ZM10.7 16.6V19.2H13.3V16.6Z");

    /// <summary>
    /// The line's three points are the centres of the three discs, so move them together.
    /// </summary>
    public static Sprite Share { get; } =
        Glyph(Circle(5.5f, 12, 3.6f) + Circle(18, 5, 3.6f) + Circle(18, 19, 3.6f), "M18 5 5.5 12 18 19", width: 2);

    public static Sprite Person { get; } = Glyph(Circle(12, 7, 4.8f) + "M3 22C3 10.5 21 10.5 21 22Z");

    public static Sprite Crosshair { get; } =
        Glyph(Circle(12, 12, 1.8f), Circle(12, 12, 7.6f) + "M12 1.8V7M12 17V22.2M1.8 12H7M17 12H22.2", width: 2.2f);

    /// <summary>
    /// The nose and the two eyes lie inside the outline and come out as holes.
    /// </summary>
    public static Sprite Skull { get; } = Glyph(
        "M12 2C23 2 24 14 17.5 17V21.5H14.8V19H13.3V21.5H10.7V19H9.2V21.5H6.5V17C0 14 1 2 12 2ZM12 13.8 10.6 16.5H13.4Z"
        + Circle(8.2f, 11.3f, 2.4f) + Circle(15.8f, 11.3f, 2.4f));

    public static Sprite Flag { get; } = Glyph("M5 3.5H21L17.5 8.5 21 13.5H5Z", "M5 3V21.5", width: 2.4f);

    public static Sprite Hammer { get; } = Glyph("M8.5 5 13 1.5 22.5 11 18.2 15.2Z", "M13.5 10.5 4 20", width: 3.6f);

    public static Sprite Dice { get; } = Glyph(
        "M7 2.5H17Q21.5 2.5 21.5 7V17Q21.5 21.5 17 21.5H7Q2.5 21.5 2.5 17V7Q2.5 2.5 7 2.5Z"
        + Circle(7.7f, 7.7f, 1.9f) + Circle(12, 12, 1.9f) + Circle(16.3f, 16.3f, 1.9f));

    public static Sprite Globe { get; } =
        Glyph(line: Circle(12, 12, 9.5f) + "M2.5 12H21.5M12 2.5C6 8 6 16 12 21.5 18 16 18 8 12 2.5", width: 1.9f);

    public static Sprite Sound { get; } =
        Glyph("M2 8.5H6.5L12.5 3.5V20.5L6.5 15.5H2Z", "M15.8 9Q18 12 15.8 15M18.8 5.5Q24 12 18.8 18.5", width: 2);

    /// <summary>
    /// Each stem's outer side meets its note's: 8.6 plus half the width of 2.2 is 9.7, as is 6.2
    /// plus the radius of 3.5.
    /// </summary>
    public static Sprite Music { get; } = Glyph(Circle(6.2f, 18, 3.5f) + Circle(17.2f, 16, 3.5f), "M8.6 18V5.5L19.6 3.5V16", width: 2.2f);

    /// <summary>Makes an icon from paths in SVG notation. Where parts of the filled path overlap they cut holes.</summary>
    public static Sprite Glyph(string? fill = null, string? line = null, float width = 3) => new(Side, Side, canvas =>
    {
        if (fill is not null)
        {
            // The string must be valid path data, as ParseSvgPathData returns null for anything
            // else.
            using var path = SKPath.ParseSvgPathData(fill);
            // A point inside two parts counts as outside and one inside three as filled, whichever
            // way the parts are drawn. Without this the path's default winding rule would make
            // holes depend on direction.
            path.FillType = SKPathFillType.EvenOdd;
            Shapes.Draw(Colour.White, paint => canvas.DrawPath(path, paint));
        }

        if (line is not null)
        {
            // Fill type does not matter here, since only the outline is stroked; that is why a
            // circle in a line never cuts a hole.
            using var path = SKPath.ParseSvgPathData(line);
            Shapes.Draw(Colour.White, paint => canvas.DrawPath(path, paint.Stroked(width)));
        }
    });

    /// <summary>
    /// Tells an icon by its shape alone: 24 by 24 with no border. It therefore accepts icons made
    /// by outside calls to Glyph, and any other sprite of that form. A plate of radius 10 is also
    /// 24 wide, but its border of 10 rules it out.
    /// </summary>
    internal static bool Includes(Sprite sprite) => sprite.Size == new Vector2(Side) && sprite.Border == 0;

    /// <summary>
    /// Two half-turns from the leftmost point, because an SVG arc that ends where it began draws
    /// nothing. Circle(12, 12, 8) gives M4 12, an arc 16 to the right and an arc 16 back.
    /// </summary>
    private static string Circle(float x, float y, float radius) =>
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z";
}
