namespace Skirmish.Content.Maps;

/// <summary>
/// The colours of one map. A map has a single <see cref="Accent"/>, which is what the eye finds first: doors,
/// shutters, awnings, banners and the landmark's crown.
/// </summary>
public sealed record Palette
{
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

    public required Colour Accent { get; init; }

    /// <summary>What the accent alternates with, on stripes and flags.</summary>
    public required Colour AccentLight { get; init; }

    /// <summary>The house colours, taken in turn.</summary>
    public required Colour[] Plasters { get; init; }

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
