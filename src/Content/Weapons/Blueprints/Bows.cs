/*
 * Builds the bow and the crossbow as blueprints whose arrow or bolt is added by Ordnance.Shaft
 * inside Magazine, so that it can be meshed apart from the frame. The string belongs to the frame
 * and ends at the nock, so the two positions must change together.
 */
using Skirmish.Engine.Audio.Synthesis;
using static Skirmish.Content.Sounds.Foley;
using static Skirmish.Content.Weapons.Finish;
using static Skirmish.Engine.Audio.Synthesis.Layer;

namespace Skirmish.Content.Weapons;

internal static class Bows
{
    /// <summary>The bows, under the names by which the tables and the game ask for them.</summary>
    public static Dictionary<string, Blueprint> Weapons() => new()
    {
        ["BOW"] = Bow(),
        ["CROSSBOW"] = Crossbow(),
    };

    /// <summary>
    /// The limbs mirror each other about a height of -3, so 38 above pairs with -44 below. Both
    /// halves of the string meet at (-27, 0), which is also the arrow's nock and the place of the
    /// other hand.
    /// </summary>
    public static Blueprint Bow() => new Blueprint(Handling.Bow) { IconAngles = new Vector3(-62, 0, 0) }
        .Slab(Crimson, 2.6, (-3, 16), (1, 16), (3.4, 6), (2, -2), (2, -12), (1, -22), (-3, -22), (-2, -12), (-2, -1), (0, 6))
        .Inlay(Black, (-0.8, 10), (0.8, 14)).Inlay(Black, (-1.4, -20), (0.2, -15))
        .Block(Polymer, 3.4, (-2.4, -12), (2.4, -2))
        .Rod(Polymer, 2, (-1, 15), (-3, 25), (-9, 34), (-15, 38)).Rod(Polymer, 2, (-1, -21), (-3, -31), (-9, -40), (-15, -44))
        .Disc(Gold, 1.4, (-15, 38), 2.8).Disc(Gold, 1.4, (-15, -44), 2.8)
        .Rod(Ivory, 0.3, (-17, 38), (-27, 0)).Rod(Ivory, 0.3, (-27, 0), (-17, -44))
        .Magazine(arrow => Ordnance.Shaft(arrow, -27, 28))
        .HeldAt(0, -7).SupportedAt(-27, 0).FiresFrom(20)
        .Sounds(new(0.5f, Glide(190, 140, 0.25f, Wave.Triangle), Whoosh(2600, 900, 0.22f).Times(0.4f)));

    /// <summary>
    /// The limbs spread sideways, which a side profile cannot draw, so they are solids with points
    /// in (x, y, z) order instead of (z, y). One limb is built at positive x and mirrored; its
    /// string ends at z = 3, the bolt's nock.
    /// </summary>
    public static Blueprint Crossbow() => new Blueprint(Handling.Crossbow) { IconAngles = new Vector3(0, 0, -32) }
        .Slab(Moss, 4.6, (-12, -1), (42, -1), (42, -3.4), (32, -5.4), (-10, -5.5)).Vents(12, 30, 4, -3.8, -2.6)
        .Block(Polymer, 3.6, (-9, -1), (3, 2)).RedDot(-3, 2).Stock(Moss, -12, -31).PistolGrip(Polymer)
        .Solid(mesh => mesh.Mirrored(limb => limb
            .Tube([new(0, -1, 41), new(11, -1, 39), new(21, -1, 33), new(27, -1, 26)], 1.7f, Polymer, 4, endRadius: 1)
            .Cylinder(new Vector3(27, -2, 26), new Vector3(27, 0.4f, 26), 2.2f, Orange)
            .Cylinder(new Vector3(27, 0, 26), new Vector3(0, 0, 3), 0.22f, Ivory, 4)
            .Tube([new(2, -2, 42), new(5, -2, 47), new(4, -2, 52), new(0, -2, 52)], 0.6f, Alloy, 4)))
        .Magazine(bolt => Ordnance.Shaft(bolt, 3, 47)).FiresFrom(44).SupportedAt(2, -5.4)
        .Sounds(new(0.55f, [.. Clack(0, 1500), Glide(260, 170, 0.16f, Wave.Triangle), Whoosh(3200, 1200, 0.16f).Times(0.4f)]));
}
