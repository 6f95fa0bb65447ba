/*
 * Builds each melee weapon as a chain of calls that add pieces to one new Blueprint and return it.
 * Handle starts the chain for those with a wrapped grip, while the axe brings its own haft. None
 * sets a grip point or a sound, so Grip stays at zero, where the hand is, and Report stays null.
 */
using static Skirmish.Content.Weapons.Finish;

namespace Skirmish.Content.Weapons;

/// <summary>Melee weapons. The hand is at the origin, the point is forward and the edge is down.</summary>
internal static class Blades
{
    /// <summary>The blades, under the names by which the tables and the game ask for them.</summary>
    public static Dictionary<string, Blueprint> Weapons() => new()
    {
        ["Dagger"] = Dagger(),
        ["Knife"] = Knife(),
        ["Axe"] = Axe(),
        ["Baton"] = Baton(),
        ["Katana"] = Katana(),
    };

    /// <summary>
    /// The blade starts at 7, inside a guard that reaches 7.4, so no gap shows between them.
    /// </summary>
    public static Blueprint Dagger() => Handle(Polymer, Brass, back: -6, front: 5.5)
        .Slab(Brass, 2.4, (5.5, -4.4), (7.4, -3.6), (6.8, 0), (7.4, 3.6), (5.5, 4.4))
        .Slab(Chrome, 0.9, (7, -1.7), (17, -2.2), (28, 0), (17, 2.2), (7, 1.7)).Inlay(Alloy, (7.4, -0.4), (23, 0), (7.4, 0.4))
        .FiresFrom(28);

    /// <summary>
    /// Inlay and Vents take their width from the blade, 0.9 + 0.2 = 1.1, so they must follow its
    /// slab and not the wider guard.
    /// </summary>
    public static Blueprint Knife() => Handle(Moss, Steel, back: -6.5, front: 5.5)
        .Block(Steel, 2.6, (5.5, -3.6), (6.8, 3))
        .Slab(Steel, 0.9, (6.8, -2.2), (20, -2.4), (25, -1.2), (28.6, 1.4), (23, 1.2), (20, 2.2), (6.8, 2.2))
        .Inlay(Chrome, (8, -2.3), (20, -2.5), (25, -1.3), (28.6, 1.4), (24, -0.2), (20, -1), (8, -1))
        .Vents(8, 18, 6, 1.3, 2.3).FiresFrom(28);

    public static Blueprint Axe() => new Blueprint(Handling.Blade)
        .Slab(Beech, 2.8, (-11, -3), (-10, 1), (6, 1.8), (38, 1.5), (38, -1.5), (8, -1.4), (-6, -2))
        .Block(Polymer, 3.4, (-6, -2.2), (7, 2))
        .Slab(Crimson, 3.2, (29, 2.4), (32, 10), (36, 2.4), (36, -4), (39, -10), (24, -10), (29, -4))
        .Slab(Chrome, 1.2, (39, -9.6), (40, -12), (32, -13.6), (22.6, -12), (24, -9.6)).FiresFrom(38);

    public static Blueprint Baton() => Handle(Polymer, Steel, back: -8, front: 7)
        .Turned(Steel, 0, (7, 1.7), (42, 1.7), (43.4, 1)).Tube(Chrome, 1.9, 7, 8.6).Tube(Cobalt, 1.85, 33, 37)
        .Rod(Polymer, 2.4, (11, 0), (11, -10)).Disc(Steel, 3, (11, -10.6), 1.9).FiresFrom(43);

    /// <summary>
    /// The muzzle needs a height here because the curve lifts the blade's point to 7 above the
    /// handle's axis.
    /// </summary>
    public static Blueprint Katana() => Handle(Crimson, Gold, back: -15, front: 6)
        .Tube(Polymer, 4, 6, 6.8).Block(Gold, 1.4, (6.8, -1.7), (9.4, 1.7))
        .Slab(Alloy, 0.9, (9, -1.5), (30, -1), (50, 0.8), (67, 3.6), (72, 7), (50, 3.8), (30, 2), (9, 1.5))
        .Inlay(Ivory, (9, -1.6), (30, -1.1), (50, 0.7), (67, 3.5), (72, 7), (66, 4.8), (50, 2.2), (30, 0.4), (9, -0.1))
        .FiresFrom(70, 5);

    /// <summary>
    /// The slots must come before the pommel, whose Block would replace the slab width they use.
    /// Their count is cut to a whole number: on the dagger 11.5 / 2 gives 5.
    /// </summary>
    private static Blueprint Handle(Colour wrap, Colour pommel, double back, double front) => new Blueprint(Handling.Blade)
        .Slab(wrap, 2.8, (back, -1.5), (0, -1.9), (front, -1.5), (front, 1.5), (0, 1.8), (back, 1.5))
        .Vents(back + 1, front - 1, (int)((front - back) / 2), -1.1, 1.1, wrap.Shade(0.55f))
        .Block(pommel, 3.2, (back - 1.8, -1.9), (back, 1.9));
}
