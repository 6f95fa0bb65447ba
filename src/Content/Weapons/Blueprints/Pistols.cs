/*
 * Builds the pistol models as Blueprints, each a chain of parts placed by (x, y) points with x
 * running towards the muzzle and y upwards. Weapons() calls every builder and files the results by
 * name. All but Mac10 start from Frame, which lays down the grip, trigger and magazine; the two
 * Desert Eagles reach it through HandCannon. Parts made inside an Action or Magazine callback are
 * kept apart from the fixed body, so a part's place in the chain matters.
 */
using static Skirmish.Content.Weapons.Finish;

namespace Skirmish.Content.Weapons;

/// <summary>
/// Weapons() builds new models on each call, so keep its result rather than calling it for each
/// lookup. Keys are case-sensitive, and a repeated key would silently replace the earlier entry.
/// </summary>
internal static class Pistols
{
    /// <summary>The pistols, under the names by which the tables and the game ask for them.</summary>
    public static Dictionary<string, Blueprint> Weapons() => new()
    {
        ["M1911"] = M1911(),
        ["M9"] = M9(),
        ["CZ83"] = CZ83(),
        ["DesertEagle"] = DesertEagle(),
        ["DesertEagleGOLD"] = DesertEagleGold(),
        ["MAC10"] = Mac10(),
    };

    /// <summary>
    /// The slide's underside follows the frame top at -1.4 and drops to -2.4 only at x 9, the
    /// frame's front, so change both together. The barrel shows 0.5 beyond the slide's end at 14.
    /// </summary>
    public static Blueprint M1911() => Frame(Steel, Walnut, front: 9)
        .Action(slide => slide
            .Slab(Alloy, 3, (-7.5, -1.4), (-7, 1.6), (14, 1.6), (14, -2.4), (9, -2.4), (9, -1.4))
            .Vents(-6, -2.6, 4, -0.8, 0.9, Polymer).Inlay(Black, (1, 0.2), (4.6, 1.1))
            .Post(13, 1.5, 0.8).Post(-5.6, 1.5, 0.9))
        .Slab(Polymer, 1, (-7.2, -1), (-9.2, 1), (-8.2, 1.6), (-6.8, 0.4))
        .Barrel(10, 14.5, 0.8, colour: Chrome)
        .Cracks(3000, 170, 0.22f);

    /// <summary>
    /// The slide's top dips to 0 between x 3.4 and 11.6, and the barrel starts back at 0 so that it
    /// fills the gap.
    /// </summary>
    public static Blueprint M9() => Frame(Polymer, Sand, front: 12)
        .Barrel(0, 16, 0.95, colour: Chrome)
        .Action(slide => slide
            .Slab(Steel, 3.2, (-7.6, -1.4), (-6.6, 1.7), (2, 1.7), (3.4, 0), (11.6, 0), (12.2, 1.6), (14.4, 1.6), (14.4, -1.4))
            .Vents(-4.4, -1, 4, -0.8, 1).Inlay(Crimson, (-6.2, -0.4), (-5.3, 0.4))
            .Post(13.4, 1.5, 0.8).Post(-5.2, 1.6, 0.9))
        .Disc(Polymer, 1, (-8, 0.6), 0.9)
        .Cracks(3800, 200, 0.18f);

    public static Blueprint CZ83() => Frame(Chrome, Crimson.Shade(0.75f), front: 7.5)
        .Action(slide => slide
            .Slab(Polymer, 3, (-7.4, -1.4), (-6.2, 1.7), (10.4, 1.5), (10.4, -0.8), (8, -2.6), (6, -1.4))
            .Vents(-5.4, -1.6, 5, -0.8, 0.9, Alloy).Inlay(Chrome, (0.6, 0), (3.8, 1))
            .Post(9.4, 1.4, 0.7).Post(-4.8, 1.6, 0.8))
        .Disc(Chrome, 1, (-7.8, 0.4), 0.8)
        .Barrel(8, 10.9, 0.75, colour: Chrome)
        .Cracks(4400, 230, 0.16f);

    public static Blueprint DesertEagle() => HandCannon(Chrome, Alloy, Polymer);

    /// <summary>
    /// The extra barrel starts at 18, inside the first one's 17 to 18.6, so no gap shows.
    /// </summary>
    public static Blueprint DesertEagleGold() => HandCannon(Gold, Brass, Ivory).Barrel(18, 22, 1.3, brake: 3.6);

    /// <summary>
    /// Handling.Pair makes Carry.Of leave the left hand off the weapon. Only the small knob is an
    /// Action part here.
    /// </summary>
    public static Blueprint Mac10() => new Blueprint(Handling.Pair)
        .Block(Steel, 4.6, (-14, -4), (9, 2.6)).Inlay(Black, (-6, -0.2), (1, 1.5)).Inlay(Orange, (3, -2.6), (7, -1.8))
        .Slab(Polymer, 3.8, (-2.4, -3.5), (-7.4, -3.5), (-8.8, -12), (-7, -13.6), (-2.4, -13.6))
        .Trigger(-4).HeldAt(-5, -8.4)
        .BoxMagazine(Alloy, -6.4, -13, 3.6, 11)
        .Rod(Alloy, 0.9, (-13, -3), (-17, -3), (-17, 3.6), (-8, 3.6))
        .Post(8, 2.5, 1.8)
        .Action(knob => knob.Block(Chrome, 1.6, (1, 2.4), (3, 4)))
        .Barrel(9, 24, 1.2, brake: 12)
        .Tube(Sand, 2.1, 14, 21)
        .Cracks(4800, 240, 0.1f);

    private static Blueprint HandCannon(Colour bright, Colour dull, Colour grip) => Frame(dull, grip, front: 13)
        .Slab(bright, 3.4, (4, -1.4), (4, 2.3), (18.4, 2.3), (18.4, -1), (16.6, -3.2), (12, -3.2), (12, -1.4))
        .Inlay(dull, (6, 0.7), (17, 1.4)).Post(17.2, 2.2, 0.9)
        .Action(slide => slide
            .Slab(bright, 3.8, (-8.6, -1.4), (-6.8, 2.3), (4, 2.3), (4, -0.2), (14, -0.2), (14, -1.4))
            .Vents(-5.6, -0.6, 5, -0.7, 1.3, dull.Shade(0.6f)).Post(-5.4, 2.2, 1))
        .Slab(Polymer, 1, (-8, -1), (-10, 0.6), (-9.2, 1.4), (-7.4, 0.4))
        .Barrel(17, 18.6, 1)
        .Cracks(2400, 120, 0.4f);

    /// <summary>
    /// Keep front well beyond -1.8, or the outline crosses itself.
    /// </summary>
    private static Blueprint Frame(Colour metal, Colour grip, double front) => new Blueprint(Handling.Pistol)
        .Slab(metal, 2.8, (-9, -1.4), (front, -1.4), (front, -3.2), (-1.8, -3.4), (-4, -12.6), (-9.8, -12.2), (-7, -3.6))
        .Inlay(Chrome, (-1, -2.6), (1.6, -1.9))
        .Slab(grip, 3.6, (-6.4, -3.6), (-2.7, -3.8), (-4.6, -11.6), (-8.8, -11.3))
        .Inlay(Chrome, (-5.3, -5.2), (-4.7, -4.6)).Inlay(Chrome, (-6.7, -10.4), (-6.1, -9.8))
        .Trigger(-3.2).HeldAt(-5.4, -7.6)
        .Magazine(magazine => magazine
            .Fine(body => body.Slab(Alloy, 2, (-6.6, -4), (-2.8, -4), (-4.6, -12.6), (-9, -12.3)))
            .Slab(Black, 3, (-9.8, -12.2), (-3.6, -12.6), (-3.7, -13.6), (-9.9, -13.2)));
}
