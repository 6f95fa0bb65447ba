/*
 * Holds the shared palette as 0xRRGGBB values. The blueprint builders import it with using static,
 * while Arms names it in full. Changing a colour here recolours all the parts that use it,
 * including tones derived with Shade.
 */
namespace Skirmish.Content.Weapons;

/// <summary>What weapons and kit are made of.</summary>
internal static class Finish
{
    public static readonly Colour Black = Colour.Hex(0x1D1F25);
    public static readonly Colour Polymer = Colour.Hex(0x343841);
    public static readonly Colour Steel = Colour.Hex(0x555B68);
    public static readonly Colour Alloy = Colour.Hex(0x7F8896);
    public static readonly Colour Chrome = Colour.Hex(0xC6CDD6);
    public static readonly Colour Ivory = Colour.Hex(0xEDE9DF);
    public static readonly Colour Gold = Colour.Hex(0xF4C040);
    public static readonly Colour Brass = Colour.Hex(0xC98F2C);
    public static readonly Colour Copper = Colour.Hex(0xC9703F);
    public static readonly Colour Sand = Colour.Hex(0xD2A866);
    public static readonly Colour Beech = Colour.Hex(0xC4763A);
    public static readonly Colour Walnut = Colour.Hex(0x87502E);
    public static readonly Colour Olive = Colour.Hex(0x82994F);
    public static readonly Colour Moss = Colour.Hex(0x566B3E);
    public static readonly Colour Cobalt = Colour.Hex(0x558CC2);
    public static readonly Colour Crimson = Colour.Hex(0xCC3A34);
    public static readonly Colour Orange = Colour.Hex(0xF58F25);
    /// <summary>
    /// Besides lenses, this colours the Pdw's markings and the watch face in Arms, so a change
    /// shows there too.
    /// </summary>
    public static readonly Colour Lens = Colour.Hex(0x4FC2C4);
}
