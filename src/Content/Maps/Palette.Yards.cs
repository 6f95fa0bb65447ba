namespace Skirmish.Content.Maps;

public sealed partial record Palette
{
    /// <summary>The colours of containers on the move, brighter than any yard: rust, blue, ochre, green, grey, plum and white.</summary>
    private static readonly Colour[] FreightPaints =
        [Colour.Hex(0xB5452E), Colour.Hex(0x2F6FA8), Colour.Hex(0xD9962A), Colour.Hex(0x3F7F5A), Colour.Hex(0x8A8F96), Colour.Hex(0x7A4A6E), Colour.Hex(0xDDD6C8)];

    /// <summary>
    /// An airbase in the desert, with a safety yellow accent that alternates with black on hazard stripes: khaki steel,
    /// pale concrete, dark asphalt and sand wherever nothing is built.
    /// </summary>
    public static Palette Desert { get; } = new()
    {
        Accent = Colour.Hex(0xF2B200),
        AccentLight = Colour.Hex(0x34312C),
        Plasters = [Colour.Hex(0xD9C29A), Colour.Hex(0xB9A57C), Colour.Hex(0xC8B48A), Colour.Hex(0x9FA07A), Colour.Hex(0xE0D2B4)],
        Stone = Colour.Hex(0xCFC6B4),
        Trim = Colour.Hex(0xF0E9DA),
        Roof = Colour.Hex(0x8C8E76),
        Deck = Colour.Hex(0xB8AE9A),
        Wood = Colour.Hex(0xB08050),
        DarkWood = Colour.Hex(0x5E4630),
        Glass = Colour.Hex(0x36586A),
        Brick = Colour.Hex(0xA95F3C),
        Paving = Colour.Hex(0xC9C1B0),
        Grout = Colour.Hex(0xA9A294),
        Sand = Colour.Hex(0xE0BF8A),
        Burlap = Colour.Hex(0xB08F62),
        Leaf = Colour.Hex(0x6E8E3A),
        Metal = Colour.Hex(0x5A6068),
        Containers = FreightPaints,
    };

    /// <summary>
    /// A freight yard of soot-dark brick and grey concrete in the evening, containers in every colour and a crane in
    /// signal green, the accent.
    /// </summary>
    public static Palette Freight { get; } = new()
    {
        Accent = Colour.Hex(0x2FA05A),
        AccentLight = Colour.Hex(0xF2EFE6),
        Plasters = [Colour.Hex(0xA9553C), Colour.Hex(0x9A6A50), Colour.Hex(0xC4875E), Colour.Hex(0x8E8C86), Colour.Hex(0xB0473A)],
        Stone = Colour.Hex(0xB6B0A6),
        Trim = Colour.Hex(0xE4DACA),
        Roof = Colour.Hex(0x5C6068),
        Deck = Colour.Hex(0x6E6A66),
        Wood = Colour.Hex(0x9A6A40),
        DarkWood = Colour.Hex(0x4E3A2A),
        Glass = Colour.Hex(0x2E4656),
        Brick = Colour.Hex(0xA04A36),
        Paving = Colour.Hex(0xBAB4A8),
        Grout = Colour.Hex(0x8A857C),
        Sand = Colour.Hex(0x9A9288),
        Burlap = Colour.Hex(0x8C7A58),
        Leaf = Colour.Hex(0x5E7E3A),
        Metal = Colour.Hex(0x474C54),
        Containers = FreightPaints,
    };
}
