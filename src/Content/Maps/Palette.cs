namespace Skirmish.Content.Maps;

/// <summary>
/// The colours of one map. A map has a single <see cref="Accent"/>, which is what the eye finds first: doors,
/// shutters, awnings, banners and the landmark's crown.
/// </summary>
public sealed partial record Palette
{
    private readonly Colour[]? _containers;

    /// <summary>The warm stone town of the first chapter, with a teal accent.</summary>
    public static Palette Sandstone { get; } = new()
    {
        Accent = Colour.Hex(0x1E9C98),
        AccentLight = Colour.Hex(0xF1E6CC),
        Plasters = [Colour.Hex(0xF0C08A), Colour.Hex(0xE89A68), Colour.Hex(0xEFD9B0), Colour.Hex(0xE7B27C), Colour.Hex(0xF3E2C2)],
        Stone = Colour.Hex(0xE4CFA3),
        Trim = Colour.Hex(0xF4E8CE),
        Roof = Colour.Hex(0xC8643E),
        Deck = Colour.Hex(0xB89C7A),
        Wood = Colour.Hex(0xA8683A),
        DarkWood = Colour.Hex(0x6E4328),
        Glass = Colour.Hex(0x35566B),
        Brick = Colour.Hex(0xC46A45),
        Paving = Colour.Hex(0xE2C596),
        Grout = Colour.Hex(0xC9AC80),
        Sand = Colour.Hex(0xD9B98A),
        Burlap = Colour.Hex(0xB89467),
        Leaf = Colour.Hex(0x5E9E3A),
        Metal = Colour.Hex(0x4B5563),
    };

    /// <summary>
    /// A mountain camp in fresh snow, with a signal orange accent: timber huts, olive canvas, grey granite, and snow
    /// where the town has paving and trim.
    /// </summary>
    public static Palette Alpine { get; } = new()
    {
        Accent = Colour.Hex(0xF0642A),
        AccentLight = Colour.Hex(0xFBF3E4),
        Plasters = [Colour.Hex(0x9A6A44), Colour.Hex(0xB5453A), Colour.Hex(0x8C7356), Colour.Hex(0xA87F52), Colour.Hex(0x6F8A8E)],
        Stone = Colour.Hex(0x8A929C),
        Trim = Colour.Hex(0xF4F8FC),
        Roof = Colour.Hex(0x4D5A66),
        Deck = Colour.Hex(0xD8E2EC),
        Wood = Colour.Hex(0x9C6B42),
        DarkWood = Colour.Hex(0x5A3D28),
        Glass = Colour.Hex(0x2F4E66),
        Brick = Colour.Hex(0x7E4A3A),
        Paving = Colour.Hex(0xEEF3F8),
        Grout = Colour.Hex(0xD4DEEA),
        Sand = Colour.Hex(0xC9D5E2),
        Burlap = Colour.Hex(0x6E7350),
        Leaf = Colour.Hex(0x2F5A44),
        Metal = Colour.Hex(0x3F4852),
    };

    /// <summary>A harbour town of pastel plaster and grey cobbles, with cobalt shutters and awnings.</summary>
    public static Palette Harbour { get; } = new()
    {
        Accent = Colour.Hex(0x2A5BC0),
        AccentLight = Colour.Hex(0xF6F4EE),
        Plasters = [Colour.Hex(0xF2D98A), Colour.Hex(0xE9A9A0), Colour.Hex(0xB8DCC8), Colour.Hex(0xF4EEDD), Colour.Hex(0xA9C8E4), Colour.Hex(0xF0BE84)],
        Stone = Colour.Hex(0xD6D2C8),
        Trim = Colour.Hex(0xFAF7F0),
        Roof = Colour.Hex(0xB4553A),
        Deck = Colour.Hex(0xA8A49A),
        Wood = Colour.Hex(0x8E6A4A),
        DarkWood = Colour.Hex(0x4E3A2C),
        Glass = Colour.Hex(0x2F4A60),
        Brick = Colour.Hex(0xB0604A),
        Paving = Colour.Hex(0xBDB8AC),
        Grout = Colour.Hex(0x8E897E),
        Sand = Colour.Hex(0xCFC6B2),
        Burlap = Colour.Hex(0x9C8460),
        Leaf = Colour.Hex(0x4F8E3A),
        Metal = Colour.Hex(0x3E4650),
    };

    public required Colour Accent { get; init; }

    /// <summary>What the accent alternates with, on stripes and flags.</summary>
    public required Colour AccentLight { get; init; }

    /// <summary>The house colours, taken in turn.</summary>
    public required Colour[] Plasters { get; init; }

    /// <summary>The colours that containers and wagons come in, taken in turn: the house colours where a map names none.</summary>
    public Colour[] Containers { get => _containers ?? Plasters; init => _containers = value; }

    public required Colour Stone { get; init; }

    public required Colour Trim { get; init; }

    public required Colour Roof { get; init; }

    /// <summary>Flat roofs, which must not glare when seen from above.</summary>
    public required Colour Deck { get; init; }

    public required Colour Wood { get; init; }

    public required Colour DarkWood { get; init; }

    public required Colour Glass { get; init; }

    public required Colour Brick { get; init; }

    public required Colour Paving { get; init; }

    public required Colour Grout { get; init; }

    public required Colour Sand { get; init; }

    /// <summary>Sacking, darker than the ground so that a wall of sandbags stands out from it.</summary>
    public required Colour Burlap { get; init; }

    public required Colour Leaf { get; init; }

    public required Colour Metal { get; init; }
}
