/*
 * Describes every figure as data: colours, build, and the Heads and Kits methods that draw its
 * gear. Figures asks Of for an outfit and uses it as the key to its cached meshes. Of returns the
 * same instance each time, so a second bot of a kind reuses the first one's meshes.
 */
namespace Skirmish.Content.Characters;

/// <summary>The nine figures. A camp's colour covers head, chest and arms, which are what shows over cover.</summary>
internal static class Outfits
{
    /// <summary>
    /// Static fields are set in the order they are written, so these colours must stay above
    /// BySide, which would otherwise copy them while still unset.
    /// </summary>
    private static readonly Colour Blue = Colour.Hex(0x2C73E6);
    private static readonly Colour Red = Colour.Hex(0xE2352B);
    private static readonly Colour Fair = Colour.Hex(0xEDB48A);
    private static readonly Colour Tanned = Colour.Hex(0xCC8E5E);
    private static readonly Colour Dark = Colour.Hex(0x8F5C3C);
    private static readonly Colour Canvas = Colour.Hex(0xA88B5E);

    /// <summary>
    /// Rows follow the numbers of Side, and places in a row are variants. Each row needs
    /// Figures.Variants entries: Bots registers that many templates, and a missing one would throw
    /// only when it is built. Webbing is left out where the kit does not read it, as with Armour,
    /// whose pouches are Polymer.
    /// </summary>
    private static readonly Outfit[][] BySide =
    [
        [
            new(Tanned, Red, Colour.Hex(0x8E6152)) { Head = Heads.Helmeted, Kit = Kits.Pack, Webbing = Canvas },
            new(Fair, Red, Colour.Hex(0x7A6A55))
            {
                Head = Heads.Bandanna, Kit = Kits.Bandolier, Webbing = Canvas, RolledSleeves = true,
            },
            new(Dark, Red.Shade(0.92f), Colour.Hex(0x5C4A4A)) { Head = Heads.Balaclava, Kit = Kits.Armour, Bulk = 1.06f },
        ],
        [
            new(Fair, Blue, Colour.Hex(0x4F6591)) { Head = Heads.Helmeted, Kit = Kits.Pack },
            new(Dark, Blue, Colour.Hex(0x66748C)) { Head = Heads.Capped, Kit = Kits.Radio, RolledSleeves = true },
            new(Tanned, Blue.Shade(0.92f), Colour.Hex(0x3E4C70)) { Head = Heads.Visored, Kit = Kits.Armour, Bulk = 1.06f },
        ],
        [
            new(Colour.Hex(0x8DB85C), Colour.Hex(0xCFC6AE), Colour.Hex(0x5E4B3C))
            {
                Head = Heads.Straggly, Kit = Kits.Ribs, Undead = true, Bulk = 0.92f,
            },
            new(Colour.Hex(0xA58CB8), Colour.Hex(0x5A5048), Colour.Hex(0x49566B))
            {
                Head = Heads.Horned, Kit = Kits.Hump, Undead = true, Bulk = 1.22f,
            },
            new(Colour.Hex(0x76B5A0), Colour.Hex(0xE8B02E), Colour.Hex(0xC4922A))
            {
                Head = Heads.Hooded, Kit = Kits.Tank, Undead = true,
            },
        ],
    ];

    /// <summary>
    /// A side or variant outside the table throws IndexOutOfRangeException.
    /// </summary>
    public static Outfit Of(Side side, int variant) => BySide[(int)side][variant];
}
