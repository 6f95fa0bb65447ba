/*
 * Builds the rifles and sub-machine guns as Blueprints and files them by name in Weapons(). The M4
 * family starts from Carbine and the two AKMS from StampedRifle, which leave barrel and sights to
 * their callers; the others are drawn whole. All use Handling.Rifle, which falls to the default
 * case of Carry.Of, where the left hand shares the weapon, so each model also gets a SupportedAt
 * point.
 */
using static Skirmish.Content.Weapons.Finish;

namespace Skirmish.Content.Weapons;

internal static class Rifles
{
    /// <summary>The rifles and sub-machine guns, under the names by which the tables and the game ask for them.</summary>
    public static Dictionary<string, Blueprint> Weapons() => new()
    {
        ["AKMS"] = Akms(),
        ["AKMSPRO"] = AkmsPro(),
        ["M4"] = M4(),
        ["M4A1"] = M4A1(),
        ["M4PRO"] = M4Pro(),
        ["SCAR"] = Scar(),
        ["AUG"] = Aug(),
        ["MK14"] = Mk14(),
        ["MP5"] = Mp5(),
        ["UMP"] = Ump(),
        ["P90"] = P90(),
        ["PDW"] = Pdw(),
    };

    /// <summary>
    /// The rod leaves the receiver at x -10, loops back to -36 and returns to -10, which makes an
    /// open stock. The disc is 6 wide against the receiver's 5, so it stands 0.5 proud on either
    /// side.
    /// </summary>
    public static Blueprint Akms() => StampedRifle(Steel, Beech, Copper)
        .Rod(Alloy, 1.3, (-10, -1), (-35, -2.5), (-36, -11), (-33, -10), (-10, -3.6))
        .Disc(Polymer, 6, (-9.5, -2.4), 1.4)
        .Barrel(34, 57, 1.1, brake: 3);

    /// <summary>
    /// The tube overlaps the receiver's back at -11 by 1 and the stock's front at -18 by 2, so the
    /// three parts join without gaps.
    /// </summary>
    public static Blueprint AkmsPro() => StampedRifle(Polymer, Crimson, Crimson)
        .Tube(Steel, 1.6, -20, -10, -0.5).Stock(Crimson, -18, -33, drop: 9)
        .Rail(-7, 12, 3).RedDot(2, 3.8)
        .Barrel(34, 66, 1.3, brake: 13);

    /// <summary>
    /// The barrel starts where the handguard ends, at 38, and the rail stops 1 short of it. Change
    /// guard and these numbers together.
    /// </summary>
    public static Blueprint M4A1() => Carbine(Steel, Sand, guard: 38)
        .Rail(-8, 37, 3.2).RedDot(2, 4.2).Post(35, 4, 4)
        .Barrel(38, 57, brake: 5.5);

    /// <summary>
    /// The rod begins and ends at y 3, just under the receiver's top at 3.2, so its ends are
    /// buried. The rear post stands on it at 7.4, and the front post at x 37 stands on the barrel
    /// beyond the handguard.
    /// </summary>
    public static Blueprint M4() => Carbine(Steel, Moss, guard: 33)
        .Rod(Polymer, 1.5, (-7, 3), (-6.5, 7.4), (9, 6.6), (12, 3)).Post(-6, 7.4, 1.6)
        .Post(37, 1, 7.5)
        .Barrel(33, 53, 1.1, brake: 4);

    /// <summary>
    /// The orange foregrip's top edge at -3 touches the handguard's underside, which ends at guard
    /// - 1.6 = 41.4. The foregrip reaches x 41, so a shorter guard would leave its front hanging
    /// free.
    /// </summary>
    public static Blueprint M4Pro() => Carbine(Polymer, Ivory, guard: 43)
        .Rail(-8, 42, 3.2).Scope(3, 7.6, 20, 4, Orange)
        .Slab(Orange, 3, (32, -3), (41, -3), (39, -8), (37, -8))
        .Barrel(43, 64, 1.5, brake: 17);

    /// <summary>
    /// The lower body's top at -2 overlaps the upper body's underside at -2.4, which hides the
    /// seam. SupportedAt's -3.2 matches the handguard's underside at x 25, about -3.24, because
    /// Arms.Cradle is modelled with that underside at its origin.
    /// </summary>
    public static Blueprint Scar() => new Blueprint(Handling.Rifle)
        .Slab(Sand.Shade(0.8f), 4.8, (-9, -2), (14, -2), (13, -7), (4, -7.4), (3.6, -5.6), (-8, -5.5))
        .Slab(Sand, 5.6, (-11, -2.4), (-11, 4), (36, 4), (37, -3), (17, -3.4), (15, -2.4))
        .Inlay(Black, (2, 0.2), (10, 2)).Inlay(Polymer, (20, -2.2), (35, -0.8)).Vents(20, 34, 4, 1.2, 2.4)
        .Slab(Sand, 4.6, (-11, 3.6), (-20, 3.6), (-22, 5), (-33, 5), (-33, -10), (-28, -10), (-25, -4), (-11, -3))
        .Inlay(Sand.Shade(0.75f), (-31, 1.4), (-21, 2.2)).ButtPad(-33, 4.4, -10.4)
        .PistolGrip(Polymer).BoxMagazine(Polymer, 5, -7, 7.6, 13, 1.5)
        .Rail(-10, 35, 4).Post(-7, 5, 3).Post(33, 5, 3.4)
        .Barrel(36, 56, brake: 6).SupportedAt(25, -3.2)
        .Cracks(2700, 125, 0.24f);

    /// <summary>
    /// The magazine hangs from the underside at -6.6, behind the grip. The steel slab's outline
    /// runs forward along y 6 and comes back along 4.4, which leaves an open space beneath a thin
    /// bridge for the scope.
    /// </summary>
    public static Blueprint Aug() => new Blueprint(Handling.Rifle)
        .Slab(Olive, 5.6, (-35, 2.6), (8, 2.6), (14, 0), (13, -4), (-10, -4.6), (-14, -6.6), (-24, -6.6), (-29, -10.6), (-35, -10.6))
        .Inlay(Black, (-23, -0.8), (-15, 1)).Inlay(Orange, (-8, -2.4), (-3, -1.6)).ButtPad(-35, 2.8, -11)
        .PistolGrip(Olive, -4.2).Rod(Olive, 1.2, (7, -4), (3.6, -14.6), (-6, -15.6))
        .BoxMagazine(Walnut, -22, -6.6, 6.6, 14, 3.5)
        .Slab(Steel, 2.4, (-6, 2), (-3, 6), (12, 6), (18, 0), (13, 0), (9, 4.4), (0, 4.4), (-1, 2))
        .Scope(4, 7.6, 22, 6, Steel)
        .Tube(Steel, 2, 10, 24).Slab(Olive, 3.2, (19, -1), (23, -1), (24.4, -12), (20.6, -12.4))
        .Barrel(24, 45, brake: 5).SupportedAt(16, -2.6)
        .Cracks(3900, 150, 0.19f);

    /// <summary>
    /// Two parallel rods carry the stock and end at -34, inside the butt slab, so they have no
    /// loose ends. The post at x 61 needs the barrel to reach past it.
    /// </summary>
    public static Blueprint Mk14() => new Blueprint(Handling.Rifle)
        .Slab(Alloy, 5, (-12, -1), (-10, 2.6), (16, 2.6), (16, -5.6), (-9, -5.5)).Markings(Cobalt)
        .Block(Sand, 5.6, (16, -4), (46, 2.6)).Vents(19, 44, 7, 0, 1.3).Vents(21, 42, 4, -2.8, -1.8)
        .Rod(Chrome, 1.1, (-10, 0.6), (-34, 0.6)).Rod(Chrome, 1.1, (-10, -2.4), (-34, -2.4))
        .Block(Sand, 4, (-31, 1), (-19, 4.4))
        .Slab(Polymer, 4.6, (-36, 3), (-33, 3), (-32, -4), (-34, -10), (-36, -10))
        .PistolGrip(Polymer).BoxMagazine(Steel, 5, -5.6, 8.4, 12, 1.6)
        .Rail(-8, 45, 2.6).RedDot(6, 3.6)
        .Barrel(46, 68, 1.1, brake: 8).Post(61, 1.5, 3.4).SupportedAt(27, -4)
        .Cracks(2500, 105, 0.34f);

    /// <summary>
    /// The receiver's outline drops to -6 between x 5 and 10 to form a well. The magazine starts at
    /// 5.6 and is 3.8 long, ending at 9.4, so it fits inside.
    /// </summary>
    public static Blueprint Mp5() => new Blueprint(Handling.Rifle)
        .Slab(Steel, 4.8, (-11, -2.6), (-10, 3.4), (17, 3.4), (17, -2.6), (10, -3), (10, -6), (5, -6), (3, -5.4), (-9, -5.4))
        .Markings(Crimson, z: -1)
        .Slab(Polymer, 5.4, (15, 1.2), (30, 1.2), (30, -2.2), (27, -3.4), (15, -4.4)).Vents(17, 28, 5, -2.4, -0.2)
        .Tube(Steel, 1.2, 17, 31, 2.2).Post(31, 0, 5.8).Disc(Polymer, 2.4, (-7, 4.4), 1.4)
        .Slab(Polymer, 4.2, (-10, 2.6), (-18, 1), (-31, 1.4), (-31, -9.6), (-27, -9), (-17, -3.6), (-10, -3.4)).ButtPad(-31, 1.6, -10)
        .PistolGrip(Polymer, -5.2).BoxMagazine(Alloy, 5.6, -6, 3.8, 18, 6.5)
        .Barrel(30, 36, 1, brake: 2.5).SupportedAt(22, -3.8)
        .Cracks(3600, 210, 0.11f);

    /// <summary>
    /// The stock is one rod path that starts and ends on the receiver's back at x -11, leaving its
    /// middle open.
    /// </summary>
    public static Blueprint Ump() => new Blueprint(Handling.Rifle)
        .Slab(Cobalt, 5.2, (-11, -2.6), (-11, 3.6), (28, 3.6), (29, -3), (16, -3.6), (14, -2.6))
        .Inlay(Black, (3, 0), (10, 1.8)).Vents(17, 27, 3, 0.8, 2).Inlay(Polymer, (18, -2.4), (27, -1.2))
        .Slab(Polymer, 4.6, (-10, -2.4), (14, -2.4), (13, -7.6), (6, -8), (4, -5.4), (-8, -5.4))
        .Rod(Polymer, 2, (-11, 2), (-32, 1.4), (-32, -9), (-24, -3.4), (-11, -1.4)).ButtPad(-32, 2.6, -10)
        .PistolGrip(Polymer, -5.2).BoxMagazine(Steel, 7, -7.6, 4.8, 18, 2)
        .Rail(-6, 14, 3.6).RedDot(3, 4.6).Post(26.5, 3.5, 2.8)
        .Barrel(28, 35, 1.1).SupportedAt(22, -3.4)
        .Cracks(2800, 180, 0.13f);

    /// <summary>
    /// One outline of twenty points draws the body with its grips. The magazine lies flat on top,
    /// filling the step cut at y 0 from x -17, and the sight bridge clears it at 2.8. There is no
    /// PistolGrip call, so Trigger and HeldAt are set by hand, the latter within the rear grip.
    /// </summary>
    public static Blueprint P90() => new Blueprint(Handling.Rifle)
        .Slab(
            Sand, 5.8, (-30, 2.4), (-18, 2.4), (-17, 0), (15, 0), (16, -9), (13.6, -9), (12.6, -4), (10, -4), (9, -12), (4, -13.4),
            (2.6, -12), (4.4, -4.4), (-1.6, -4.4), (-3, -11), (-7, -11), (-7, -5.4), (-10.6, -4.6), (-13, -7), (-12, -10.6), (-30, -10.6))
        .Inlay(Sand.Shade(0.75f), (-27, -6), (-17, -5)).Inlay(Polymer, (-14, -2.6), (9, -1.6))
        .Rod(Sand, 2.2, (-15, -10), (-9, -12.6), (5, -12.6)).ButtPad(-30, 2.6, -11).Trigger(-4.4).HeldAt(-4.6, -8)
        .Magazine(magazine => magazine.Block(Copper, 4.6, (-17, 0), (10, 2.8)).Vents(-13, 8, 12, 0.7, 2.1, Gold))
        .Slab(Polymer, 3, (15, 0), (14, 7), (-1, 7), (-3, 2.8), (0, 2.8), (1, 5), (10.4, 5), (11, 0))
        .Rail(0, 13, 7).Barrel(14, 22, 1, brake: 4).SupportedAt(10, -6)
        .Cracks(5200, 220, 0.1f);

    public static Blueprint Pdw() => new Blueprint(Handling.Rifle)
        .Slab(Polymer, 5, (-11, -2), (-9, 3), (13, 3), (13, -6), (4, -6), (-7, -5.5)).Markings(Lens)
        .Slab(Cobalt, 5.8, (13, 3), (33, 3), (35, -3), (13, -3.6)).Vents(15, 31, 4)
        .Rod(Chrome, 1, (-10, 0), (-27, 0)).Slab(Cobalt, 4.2, (-24, 2.4), (-29, 2.4), (-29, -8), (-26.6, -8), (-24, -2))
        .PistolGrip(Cobalt).BoxMagazine(Steel, 5, -6, 6.4, 10, 1.5)
        .Rail(-8, 32, 3).Scope(3, 7.4, 24, 4)
        .Barrel(33, 52, 1.5, brake: 17).SupportedAt(23, -3.4)
        .Cracks(3900, 105, 0.55f);

    /// <summary>
    /// The handguard grows with guard, and so does its number of vents: (38 - 14) / 4.5 = 5.33 is
    /// cut to 5, while 33 gives 4 and 43 gives 6. Below 18.5 the count would be 0. Only the small
    /// block at the back is an Action part. Callers must start their barrel at guard.
    /// </summary>
    private static Blueprint Carbine(Colour metal, Colour furniture, double guard) => new Blueprint(Handling.Rifle)
        .Slab(metal, 5.2, (-11, -2), (-9, 3.2), (14, 3.2), (13.4, -7), (4.2, -7), (3.6, -5.6), (-7, -5.5)).Markings(Orange)
        .Slab(furniture, 5.8, (14, 3), (guard, 3), (guard, -1.8), (guard - 1.6, -3), (14, -3.4))
        .Vents(16, guard - 2, (int)((guard - 14) / 4.5))
        .Action(handle => handle.Block(Polymer, 5.6, (-11.6, 2), (-9.4, 3.2)))
        .Tube(Polymer, 1.7, -19, -10).Stock(furniture, -18, -33)
        .PistolGrip(furniture).BoxMagazine(furniture, 5.4, -7, 7, 16, 3.6)
        .SupportedAt(25, -3.3)
        .Cracks(3300, 140, 0.2f);

    /// <summary>
    /// The front post at x 51.5 and the rod ending at 45 rest on a barrel that the caller adds, so
    /// that barrel must start near 34 and run past 51.5. The vents are a darker shade of the
    /// furniture, so they follow whatever colour is passed.
    /// </summary>
    private static Blueprint StampedRifle(Colour metal, Colour furniture, Colour magazine) => new Blueprint(Handling.Rifle)
        .Slab(metal, 5, (-11, -4.6), (-11, 0), (-8, 3), (17, 3), (17, -3.6), (-6, -5.4)).Markings(Chrome)
        .Slab(furniture, 5.6, (17, 0.6), (33, 0.6), (33, -2.6), (21, -3.4), (17, -4.4)).Vents(21, 30, 2, -1.4, -0.6, furniture.Shade(0.6f))
        .Tube(furniture, 1.8, 20, 32, 2.2).Block(Polymer, 4, (32.6, -2.6), (34.2, 3.8))
        .Rod(metal, 1.6, (34, 2.6), (42, 2.6), (45, 0))
        .Slab(Polymer, 2.6, (13, 2.6), (13, 4.8), (20, 4), (20, 0)).Post(51.5, 0.6, 5)
        .PistolGrip(furniture.Shade(0.8f), -5.2).BoxMagazine(magazine, 5, -5, 6.8, 20, 10)
        .SupportedAt(25, -3.2)
        .Cracks(2200, 115, 0.26f);
}
