/*
 * Builds models for the helmet, boots, medkit, coins and fragment, mixing flat Slab outlines with
 * Solid callbacks that draw straight into a mesh builder. All use Handling.Thrown, for which
 * Carry.Of keeps the left hand off the item.
 */
using static Skirmish.Content.Weapons.Finish;

namespace Skirmish.Content.Weapons;

/// <summary>Consumables and rewards that are not weapons.</summary>
internal static class Supplies
{
    /// <summary>
    /// The orange box reaches z 14.4 and its frame 13.9, so the orange stands 0.5 proud instead of
    /// being hidden.
    /// </summary>
    public static Blueprint Helmet() => new Blueprint(Handling.Thrown) { IconAngles = new Vector3(0, 25, 0) }
        .Solid(mesh => mesh
            .Dome(Vector3.Zero, new Vector3(11.5f, 12.5f, 13), Olive, 14)
            .Lathe(Vector3.Zero, [(13.4f, -1.4f), (12.4f, 0.4f)], Moss, 14))
        .Slab(Moss, 25, (-10, -1), (3, -1), (1, -6.4), (-8, -6.4)).Inlay(Chrome, (-4, -4), (-2.4, -2.4))
        .Rod(Polymer, 1.2, (-2, -6), (4, -12), (7, -11), (7, -1))
        .Solid(mesh => mesh
            .Lathe(Vector3.Zero, [(13, 2), (12.2f, 5)], Polymer, 14, capped: false)
            .Box(new Vector3(0, 4, 11.4f), new Vector3(17, 6, 5), Polymer, 1.4f)
            .Box(new Vector3(0, 4, 12.4f), new Vector3(14.4f, 3.8f, 4), Orange, 1));

    public static Blueprint Boots() => new Blueprint(Handling.Thrown) { IconAngles = new Vector3(0, 20, -8) }
        .Solid(mesh => Boot(mesh, new Vector3(-6, 0, 6)))
        .Solid(mesh => Boot(mesh, new Vector3(6, 0, -2)));

    public static Blueprint Medkit() => new Blueprint(Handling.Thrown)
        .Rod(Polymer, 1.6, (-5, 8), (-4, 12), (4, 12), (5, 8))
        .Slab(Crimson, 9, (-13, -7), (-11, -9), (11, -9), (13, -7), (13, 7), (11, 9), (-11, 9), (-13, 7))
        .Inlay(
            Ivory, (-1.8, 5), (1.8, 5), (1.8, 1.3), (5.5, 1.3), (5.5, -2.3), (1.8, -2.3), (1.8, -6), (-1.8, -6), (-1.8, -2.3),
            (-5.5, -2.3), (-5.5, 1.3), (-1.8, 1.3))
        .Block(Chrome, 9.8, (-10, 6), (-7.4, 9.4)).Block(Chrome, 9.8, (7.4, 6), (10, 9.4));

    /// <summary>Stacks of coins, one for each height given.</summary>
    public static Blueprint Coins(params int[] stacks) => new Blueprint(Handling.Thrown).Solid(mesh =>
    {
        // With no stacks given the mesh stays empty, and a height of zero leaves its place bare.
        for (var stack = 0; stack < stacks.Length; stack++)
        {
            // The first stack is central and the others stand 10 away, 100 degrees apart. Index 4
            // lands at 40 degrees, just touching index 1; a sixth stack, at 140, would cut into
            // it.
            var foot = stack == 0 ? Vector3.Zero : Quaternion.FromAngles(0, stack * 100, 0) * new Vector3(0, 0, 10);
            for (var coin = 0; coin < stacks[stack]; coin++)
            {
                // The step of 1.7 equals a coin's thickness. The sine shifts coins by up to 0.5,
                // the same way on each build.
                var at = foot + new Vector3(0, 1.7f * coin, 0.5f * MathF.Sin((coin * 2.4f) + stack));
                mesh.Lathe(at, [(4.4f, 0), (5, 0.4f), (5, 1.3f), (4.4f, 1.7f)], coin % 2 == 0 ? Gold : Gold.Shade(0.88f), 12);
            }
        }
    });

    /// <summary>
    /// The discs' near edges at 7 sink 1 into the square, which ends at 8.
    /// </summary>
    public static Blueprint Fragment() => new Blueprint(Handling.Thrown)
        .Slab(Cobalt, 3, (-8, -8), (-2.4, -8), (-3, -3.6), (3, -3.6), (2.4, -8), (8, -8), (8, 8), (-8, 8))
        .Disc(Cobalt, 3.1, (0, 10.4), 3.4).Disc(Cobalt, 3.1, (10.4, 0), 3.4);

    private static void Boot(Engine.Graphics.MeshBuilder mesh, Vector3 place)
    {
        // The offset lasts only for this block, so the second boot is not moved by the first one's
        // place.
        using (mesh.At(place))
        {
            mesh.Extrude([(-9, 3), (16, 3), (15, 7), (6, 10), (2, 14), (2, 23), (-9, 23), (-8, 12)], 9, Sand, 1.4f)
                .Extrude([(-9.4f, 0), (-2, 0), (-1, 1.2f), (3, 0), (16.4f, 0), (16.4f, 3), (-9.4f, 3)], 9.8f, Polymer, 0.5f)
                .Box(new Vector3(0, 23, -3.5f), new Vector3(10, 3, 12), Walnut, 0.8f);
            for (var lace = 0; lace < 4; lace++)
            {
                // The lowest lace sits 2.4 further forward because the boot's front slopes out
                // below y 14.
                mesh.Box(new Vector3(0, 11 + (2.8f * lace), 1.4f + (lace == 0 ? 2.4f : 0)), new Vector3(9.4f, 0.9f, 3), Walnut);
            }
        }
    }
}
