/*
 * Builds the sniper rifles as Blueprints and files them by name in Weapons(). BoltAction gives
 * five of them their receiver, barrel, bolt handle, scope and support point; the AWM and AWP reach
 * it through Thumbhole, which adds a stock. Beretta and Qbu88 are drawn whole with Handling.Rifle
 * and have no bolt handle. Both handlings get the same resting place from Carry.Of.
 */
using static Skirmish.Content.Weapons.Finish;

namespace Skirmish.Content.Weapons;

internal static class SniperRifles
{
    /// <summary>The sniper rifles, under the names by which the tables and the game ask for them.</summary>
    public static Dictionary<string, Blueprint> Weapons() => new()
    {
        ["M40A5"] = M40A5(),
        ["AWM"] = Awm(),
        ["AWP"] = Awp(),
        ["TRG42"] = Trg42(),
        ["M200"] = M200(),
        ["Beretta"] = Beretta(),
        ["QBU88"] = Qbu88(),
    };

    /// <summary>
    /// The stock's outline includes the grip, so Trigger and HeldAt are set directly, with the
    /// hand's point inside that grip. The butt pad runs 0.4 past the stock's edges at 0 and -11,
    /// covering its end.
    /// </summary>
    public static Blueprint M40A5() => BoltAction(Polymer, barrel: 72, brake: 5)
        .Slab(
            Moss, 5.2, (42, -0.4), (41, -3.6), (10, -5.6), (-2.6, -5.2), (-5, -13), (-10.6, -13), (-12, -8.4), (-22, -10.6),
            (-37, -11), (-37, 0), (-15, 0), (-11.6, -3), (-8, -0.4))
        .Inlay(Olive, (14, -1.2), (22, -1.2), (27, -3.8), (18, -4.2)).Inlay(Sand, (30, -1.2), (38, -1.2), (35, -3.2))
        .Inlay(Olive, (-34, -2), (-26, -3), (-22, -8), (-31, -7))
        .Block(Polymer, 4.2, (-31, 0), (-17, 2)).ButtPad(-37, 0.4, -11.4)
        .Trigger(-5.2).HeldAt(-6.4, -8.6).BoxMagazine(Polymer, 4.6, -5.4, 7.6, 4.6)
        .Cracks(3400, 90, 0.7f);

    /// <summary>
    /// The bipod's -4.4 lies just inside the stock, whose underside at x 38 is about -4.85, so its
    /// mount is buried.
    /// </summary>
    public static Blueprint Awm() => Thumbhole(Olive, Polymer, barrel: 80).Bipod(38, -4.4);

    public static Blueprint Awp() => Thumbhole(Ivory, Cobalt, barrel: 74);

    /// <summary>
    /// The fore-end and the narrower rear stock overlap between x -9 and -8, so they read as one
    /// piece.
    /// </summary>
    public static Blueprint Trg42() => BoltAction(Steel, barrel: 78, brake: 7)
        .Slab(Sand, 5.6, (-9, -0.4), (44, 0.6), (45, -2), (41, -4.6), (13, -6), (-8, -5.5)).Vents(22, 41, 4, -2, -0.8)
        .Slab(Sand, 4.6, (-8, -1), (-16, -1), (-17, 2.4), (-37, 2.4), (-37, -11), (-31, -11), (-29, -7), (-21, -6), (-8, -5))
        .Inlay(Polymer, (-33, -0.6), (-19, 1.4)).ButtPad(-37, 2.8, -11.6)
        .PistolGrip(Sand).BoxMagazine(Polymer, 4.6, -6, 9, 6.6).Bipod(39, -4.4)
        .Cracks(3100, 82, 0.8f);

    /// <summary>
    /// The two bands have radius 3.3 against the tube's 3.1, so they stand 0.2 proud. The front one
    /// runs to 46.4, past the tube's end at 46, and caps it.
    /// </summary>
    public static Blueprint M200() => BoltAction(Alloy, barrel: 88, brake: 9)
        .Slab(Sand.Shade(0.85f), 5.8, (-12, -5.5), (-12, 0.4), (20, 0.4), (20, -5.5)).Inlay(Orange, (-8, -2.6), (-2, -1.8))
        .Tube(Sand.Shade(0.85f), 3.1, 18, 46).Tube(Polymer, 3.3, 30, 32).Tube(Polymer, 3.3, 44, 46.4)
        .Rod(Polymer, 1.4, (22, -3), (24, -8.4), (38, -8.4))
        .Rod(Chrome, 1.2, (-11, -0.6), (-36, -0.6)).Rod(Chrome, 1.2, (-11, -4), (-36, -4))
        .Block(Polymer, 4, (-29, -0.4), (-18, 2.4)).ButtPad(-35, 2, -11).Rod(Polymer, 1.4, (-33, -4), (-30, -13))
        .PistolGrip(Polymer).BoxMagazine(Polymer, 5, -5.5, 12, 10).Bipod(45, -3.4, 22)
        .Cracks(2200, 60, 1.1f);

    /// <summary>
    /// The muzzle slab reaches x 83, 1 beyond the barrel's end, so FiresFrom moves the firing point
    /// to the slab's front.
    /// </summary>
    public static Blueprint Beretta() => new Blueprint(Handling.Rifle)
        .Slab(Steel, 6, (-34, 3.4), (46, 3.4), (48, 0), (46, -2.6), (-34, -2.6))
        .Vents(22, 44, 6, -0.2, 1.6).Inlay(Black, (4, 0), (16, 1.8)).Inlay(Orange, (-10, 0.2), (-3, 1.1))
        .Slab(Sand, 5.2, (-34, -2.4), (22, -2.4), (18, -6), (-17, -5.5), (-22, -9.6), (-34, -10.4))
        .Inlay(Black, (-30, -7.6), (-23, -7.2), (-20, -4.4), (-30, -4.4)).ButtPad(-34, 3.6, -11)
        .PistolGrip(Polymer).BoxMagazine(Polymer, 5, -6, 12, 10, 1)
        .Rail(-10, 24, 3.4).Scope(3, 8.4, 30, 4).Bipod(40, -2.6)
        .Barrel(46, 82, 1.5).Slab(Black, 6, (74, -1.6), (76, -2.6), (83, -2), (83, 2), (76, 2.6), (74, 1.6)).Vents(76.4, 82, 2, -1.2, 1.2, Alloy)
        .FiresFrom(83).SupportedAt(27, -2.8)
        .Cracks(2200, 60, 1.1f);

    public static Blueprint Qbu88() => new Blueprint(Handling.Rifle)
        .Slab(Steel, 5.2, (-34, 2.6), (8, 2.6), (8, -4.6), (-12, -4.6), (-14, -6), (-25, -6), (-28, -9.6), (-34, -9.6))
        .Inlay(Black, (-23, -0.6), (-14, 1.2)).Inlay(Crimson, (-8, -0.2), (-2, 0.6)).ButtPad(-34, 2.8, -10)
        .Slab(Moss, 5.8, (6, 2.8), (30, 2.4), (32, 0), (30, -3), (6, -4.8)).Vents(10, 28, 5, 0.2, 1.2)
        .PistolGrip(Moss, -4.6).BoxMagazine(Polymer, -23, -6, 7.4, 9, 2)
        .Scope(0, 7, 24, 2.6).Post(34, 0.6, 5).Bipod(38, -0.6, 14)
        .Barrel(30, 66, 1.1, brake: 9).SupportedAt(20, -3.8)
        .Cracks(3900, 105, 0.55f);

    /// <summary>
    /// The stock's outline is open behind the grip. The rod, in the same colour, runs from the butt
    /// to the grip's foot and closes it into a hole.
    /// </summary>
    private static Blueprint Thumbhole(Colour stock, Colour scope, double barrel) => BoltAction(scope, barrel, brake: 7)
        .Slab(
            stock, 5.6, (42, -0.2), (42, -3), (39, -4.8), (14, -6), (-2.4, -5.5), (-5, -14.6), (-9.6, -14.6), (-8, -5), (-13, -4.4),
            (-17, -7), (-16, -11.6), (-24, -9.6), (-28, -12), (-37, -12), (-37, 0), (-12, -0.2))
        .Inlay(stock.Shade(0.7f), (16, -3), (36, -2.2)).Inlay(Black, (-33, -5), (-32, -4)).Inlay(Black, (8, -3.4), (9, -2.4))
        .Rod(stock, 2.6, (-20, -9), (-14, -13), (-6, -13.6))
        .Block(Polymer, 4.4, (-32, 0), (-17, 2.4)).ButtPad(-37, 0.6, -12.4)
        .Trigger(-5.5).HeldAt(-5.8, -9.4).BoxMagazine(Polymer, 4.6, -6, 9, 5.6)
        .Cracks(2800, 72, 0.95f);

    /// <summary>
    /// The barrel starts at 18, where the receiver tube ends, so barrel must be larger than that.
    /// Callers add the stock, trigger, magazine and Cracks. The support height is fixed at -4.8, so
    /// a new stock's underside should be near that at x 26; M40A5's is about -4.6.
    /// </summary>
    private static Blueprint BoltAction(Colour scope, double barrel, double brake) => new Blueprint(Handling.BoltAction)
        .Tube(Steel, 2.2, -8, 18).Barrel(18, barrel, 1.25, brake).BoltHandle(-6)
        .Scope(5, 6.4, 32, 2, scope).SupportedAt(26, -4.8);
}
