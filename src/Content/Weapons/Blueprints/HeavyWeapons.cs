/*
 * Builds the machine guns, shotguns and launchers, each as one chain of calls on a new Blueprint.
 * The order matters where Vents, Inlay or Markings follow a slab, because they take their width
 * from the last Slab or Block before them. Pieces added inside Magazine or Action join that moving
 * assembly, and the rest stay in the frame. Rotary makes both miniguns, and Belt draws the
 * cartridges for them and for Hk121.
 */
using Skirmish.Engine.Audio.Synthesis;
using static Skirmish.Content.Sounds.Foley;
using static Skirmish.Content.Weapons.Finish;
using static Skirmish.Engine.Audio.Synthesis.Layer;

namespace Skirmish.Content.Weapons;

/// <summary>Machine guns, shotguns and launchers.</summary>
internal static class HeavyWeapons
{
    /// <summary>The machine guns, shotguns and launchers, under the names by which the tables and the game ask for them.</summary>
    public static Dictionary<string, Blueprint> Weapons() => new()
    {
        ["RPD"] = Rpd(),
        ["HK121"] = Hk121(),
        ["M134"] = M134(),
        ["M134GOLD"] = M134Gold(),
        ["M870"] = M870(),
        ["XM1014"] = Xm1014(),
        ["MGL140"] = Mgl140(),
        ["RPG"] = Rpg(),
    };

    /// <summary>
    /// The bipod's negative length folds its legs backward, from the hinge at 52 to feet at 38. The
    /// drum's discs grow wider as their radius shrinks (8, 8.6, 9.2), so each one stands 0.3 out of
    /// the last on both sides.
    /// </summary>
    public static Blueprint Rpd() => new Blueprint(Handling.Rifle)
        .Slab(Steel, 5.6, (-12, -5), (-12, 1), (-8, 3.4), (20, 3.4), (20, -3.6), (6, -5.4)).Markings(Brass)
        .Slab(Beech, 6.2, (20, 2), (36, 2), (36, -4), (20, -4.6)).Vents(23, 34, 3, -2.8, 0.6, Walnut)
        .Slab(Beech, 4.4, (-12, 0.6), (-20, -1), (-37, 0), (-37, -12), (-29, -12), (-22, -6), (-12, -4.8)).ButtPad(-36.5, 0.2, -12.2)
        .PistolGrip(Walnut, -5.2).Tube(Steel, 1, 36, 54, -2.8).Post(17, 3.2, 2).Post(61, 0.6, 5).Bipod(52, -2.4, -14)
        .Magazine(drum => drum.Disc(Moss, 8, (12, -12), 8).Disc(Olive, 8.6, (12, -12), 5.4).Disc(Black, 9.2, (12, -12), 1.4))
        .Barrel(36, 66, 1.2, brake: 3).SupportedAt(28, -4.3)
        .Cracks(1900, 100, 0.24f);

    /// <summary>
    /// The belt is marked Fine inside Magazine, and Fine keeps the current assembly, so it moves
    /// with the box yet is left out of the coarse model. The sight line ends up at 9.8, from the
    /// red dot, since the highest sight wins over the rail's 7.
    /// </summary>
    public static Blueprint Hk121() => new Blueprint(Handling.Rifle)
        .Slab(Sand, 6.4, (-12, -5.5), (-12, 3), (38, 3), (40, -1), (38, -4.6), (18, -5.5))
        .Vents(21, 37, 4, -0.4, 1.6).Inlay(Black, (5, -1.6), (15, 1.2)).Inlay(Polymer, (-9, -3), (1, -2))
        .Slab(Polymer, 5.4, (-6, 3), (-5, 5), (16, 5), (19, 3)).Rail(-4, 14, 5).RedDot(3, 6)
        .Rod(Polymer, 1.6, (32, 3), (30, 8.6), (20, 9.2))
        .Tube(Polymer, 2, -18, -11).Stock(Sand, -16, -33).PistolGrip(Polymer).Bipod(39, -3.6)
        .Magazine(box => box
            .Block(Moss, 10, (5, -18), (17, -6)).Inlay(Gold, (8, -12.4), (14, -11)).Block(Olive, 10.6, (4.6, -8), (17.4, -5.6))
            .Fine(belt => belt.Solid(mesh => Belt(mesh, 7.5f))))
        .Barrel(39, 66, 1.4, brake: 6).SupportedAt(27, -5)
        .Cracks(2300, 92, 0.22f);

    /// <summary>
    /// Differs from M134Gold in the colours of body, barrels and ammunition box alone; a change of
    /// shape in Rotary reaches both.
    /// </summary>
    public static Blueprint M134() => Rotary(Steel, Alloy, Olive);

    public static Blueprint M134Gold() => Rotary(Brass, Gold, Crimson);

    /// <summary>
    /// The grip is part of the stock's slab, so Trigger and HeldAt are called directly where other
    /// guns use PistolGrip; without HeldAt the hand would stay at the origin. The pump's slots are
    /// added inside Action so that they slide with it.
    /// </summary>
    public static Blueprint M870() => new Blueprint(Handling.Pump)
        .Slab(Steel, 4.8, (-6, -4.6), (-6, 0), (-2, 2), (16, 2), (16, -4.6)).Inlay(Black, (5, -1.2), (13, 0.8)).Inlay(Brass, (0, -3.2), (1, -2.2))
        .Slab(Beech, 4.4, (-6, 0), (-13, -3), (-16, -1.8), (-38, -3.6), (-38, -15), (-16, -8), (-11, -10), (-6, -4.6)).ButtPad(-38, -3.4, -15.2)
        .Trigger(-4.6).HeldAt(-8, -6).Tube(Steel, 1.3, 16, 52, -3).Block(Polymer, 3, (48, -4.4), (50, 1.4))
        .Action(pump => pump.Block(Beech, 5.4, (23, -5.6), (41, -0.8)).Vents(25, 39, 8, -4.6, -1.8, Walnut))
        .Barrel(16, 60, 1.35).Post(58, 1, 1.4).SupportedAt(30, -5.4)
        .Cracks(1200, 75, 0.5f);

    /// <summary>
    /// The two rows of Vents share their range and count, so every crimson slot gets a gold foot
    /// and reads as a shell. Both posts give the same sight line, 3 + 2 + 0.3 and 1 + 4 + 0.3,
    /// which is 5.3; move one and the other must follow.
    /// </summary>
    public static Blueprint Xm1014() => new Blueprint(Handling.Shells)
        .Slab(Polymer, 5, (-9, -5), (-9, 0), (-5, 2.4), (17, 2.4), (17, -5)).Vents(0, 13, 4, -4, 1, Crimson).Vents(0, 13, 4, -4.2, -2.8, Gold)
        .Slab(Alloy, 5.8, (17, 0.4), (41, 0.4), (42, -2), (40, -5), (17, -5.6)).Vents(20, 38, 3, -3, -2)
        .Rod(Steel, 2.8, (-8, -2), (-30, -4))
        .Slab(Alloy, 4.4, (-20, 0.6), (-34, 0.6), (-34, -12), (-31, -12), (-28, -5.6), (-20, -4.6)).ButtPad(-34, 0.8, -12.2)
        .PistolGrip(Polymer, -5).Tube(Steel, 1.4, 41, 54, -3).Rail(-3, 14, 2.4).Post(-3, 3, 2).Post(55, 1, 4)
        .Barrel(17, 59, 1.35).SupportedAt(28, -5.3)
        .Cracks(1500, 85, 0.38f);

    /// <summary>
    /// The frame's outline leaves an opening from 4 to 19 under its top strap, and the drum, from
    /// 4.4 to 18.6, sits in it with 0.4 to spare at each end.
    /// </summary>
    public static Blueprint Mgl140() => new Blueprint(Handling.Launcher)
        .Slab(Sand, 4.4, (-9, -6.5), (-9, 2), (-4, 4.4), (22, 4.4), (22, -13), (19, -13), (19, 2.4), (4, 2.4), (4, -6.5))
        .Magazine(drum => drum.Tube(Polymer, 5.6, 4.4, 18.6, -4.6).Solid(mesh =>
        {
            // Moves the origin to the drum's axis, so that the chambers are spread around it and
            // not around the bore.
            using (mesh.At(new Vector3(0, -4.6f, 0)))
            {
                // The radius of 4.6 equals the drop of the axis, which puts the top chamber at
                // height 0, in line with the barrel.
                mesh.Around(Vector3.UnitZ, 6, chamber => chamber
                    .Cylinder(new Vector3(0, 4.6f, 5), new Vector3(0, 4.6f, 18), 2.5f, Steel)
                    .Cylinder(new Vector3(0, 4.6f, 4.2f), new Vector3(0, 4.6f, 5), 2, Gold));
            }
        }))
        .Block(Sand, 6.6, (22, -3.3), (36, 3.3)).Vents(24, 34, 3)
        .Slab(Polymer, 3.2, (31, -3), (35, -3), (35.6, -13), (31.6, -13))
        .Tube(Polymer, 1.7, -18, -8, -1).Stock(Sand, -16, -30, drop: 9).PistolGrip(Polymer, -6.5)
        .Rail(-3, 20, 4.4).RedDot(6, 5.4).Barrel(36, 46, 2.6).SupportedAt(27, -3.4)
        .Sounds(new(0.65f, [Thump(130, 0.2f), Hiss(420, 260, 0.2f, 6), .. Clack(0.16f, 1900, 0.25f)]) { Drive = 1.5f });

    /// <summary>
    /// The muzzle is the mouth of the tube at 27, where the warhead's base also sits, and not the
    /// tip of the round, which reaches 27 + 33.6 = 60.6. The round is in Magazine so that it can be
    /// drawn apart from the launcher.
    /// </summary>
    public static Blueprint Rpg() => new Blueprint(Handling.Launcher)
        .Turned(Steel, 0, (-46, 4.6), (-44, 4.6), (-35, 2.3), (24, 2.3), (24, 2.8), (27, 2.8))
        .Turned(Beech, 0, (-32, 2.4), (-29, 3.6), (-12, 3.6), (-10, 3), (-6, 3))
        .Tube(Black, 3.8, -27, -25.8).Tube(Black, 3.8, -15, -13.8)
        .Block(Polymer, 2.8, (-7, -4), (5, -1.6)).PistolGrip(Walnut, -3.6)
        .Slab(Walnut, 3.2, (17, -2), (21, -2), (21, -11), (17, -11)).Post(22, 2, 4.4).Post(2, 2, 4.4)
        .Magazine(round => Ordnance.Warhead(round, 27)).FiresFrom(27).SupportedAt(13, -2.6)
        .Sounds(new(0.7f, Thump(70, 0.35f), Rumble(3000, 300, 0.3f), Whoosh(500, 2200, 0.9f).Times(0.7f)) { Drive = 2, Room = 0.3f });

    /// <summary>
    /// The barrels stand 2.8 from the bore, and six of them are therefore 2.8 apart, which leaves
    /// 0.7 between barrels 2.1 thick. They and their bands are in Action so that the cluster can
    /// turn by itself. Barrel is not used, so FiresFrom must set the muzzle.
    /// </summary>
    private static Blueprint Rotary(Colour body, Colour barrels, Colour box) => new Blueprint(Handling.Rotary)
        .Turned(body, 0, (-8, 3.6), (-6, 5.6), (16, 5.6), (18, 4.4), (24, 4.4)).Tube(Polymer, 5.9, 2, 4).Tube(Orange, 5.8, 12, 13)
        .Rod(Polymer, 1.8, (-3, 5), (0, 10), (13, 10), (15, 5))
        .Block(Polymer, 4, (-10, -6.5), (4, -4)).PistolGrip(Polymer, -6.2)
        .Magazine(ammunition => ammunition
            .Block(box, 11, (5, -17), (19, -5.4)).Inlay(Ivory, (8, -12), (16, -10.6))
            .Fine(belt => belt.Solid(mesh => Belt(mesh, 8))))
        .Action(cluster => cluster
            .Solid(mesh => mesh.Around(Vector3.UnitZ, 6, barrel => barrel
                .Cylinder(new Vector3(0, 2.8f, 24), new Vector3(0, 2.8f, 68), 1.05f, barrels, 6)))
            .Tube(Polymer, 4.3, 38, 40).Tube(Polymer, 4.3, 52, 54).Tube(body, 4.4, 61, 66))
        .FiresFrom(68).SupportedAt(22, -4.6)
        .Cracks(3000, 110, 0.09f);

    /// <summary>Cartridges that climb from a box to the feed on both sides.</summary>
    private static void Belt(Engine.Graphics.MeshBuilder mesh, float z) => mesh.Mirrored(side =>
    {
        for (var round = 0; round < 5; round++)
        {
            // The square of the index bends the belt inward ever faster as it climbs: x goes 6.4,
            // 6.28, 5.92, 5.32, 4.48 while y rises from -5 to 0.6. The step of 1.4 just clears a
            // cartridge 1.3 thick.
            var at = new Vector3(6.4f - (0.12f * round * round), -5 + (1.4f * round), z);
            side.Lathe(at, Vector3.UnitZ, [(0.65f, 0), (0.65f, 4.6f), (0, 7)], Gold, 5);
        }
    });
}
