/*
 * Builds the grenade, the projectiles and the pieces that other weapons load. Warhead and Shaft
 * add to the blueprint they are given and return that same one, so they serve both for a model of
 * its own, as in Rocket and Arrow, and inside the Magazine of a launcher or bow. Their pieces join
 * whatever assembly is current at the call.
 */
using static Skirmish.Content.Weapons.Finish;

namespace Skirmish.Content.Weapons;

/// <summary>Everything that is thrown or fired. All of it points forward.</summary>
internal static class Ordnance
{
    /// <summary>What is thrown by hand, under the names by which the tables and the game ask for them.</summary>
    public static Dictionary<string, Blueprint> Weapons() => new()
    {
        ["Grenade"] = Grenade(),
    };

    /// <summary>
    /// The plain sphere remains in the coarse model; the studs and the ring are Fine and drop out
    /// of it.
    /// </summary>
    public static Blueprint Grenade() => new Blueprint(Handling.Thrown)
        .Solid(mesh => mesh.Sphere(Vector3.Zero, new Vector3(3.6f, 4.5f, 3.6f), Moss))
        .Fine(segments => segments.Solid(mesh => mesh.Around(Vector3.UnitY, 8, column =>
        {
            foreach (var row in (float[])[-1, 0, 1])
            {
                // The outer rows sit further in, at 3.4 - 0.6 = 2.8, and tilt by 26 up or down to
                // follow the curve of the body.
                using (column.At(new Vector3(0, 2.25f * row, 3.4f - (0.6f * row * row)), new Vector3(-26 * row, 0, 0)))
                {
                    // Outer studs are narrower, 1.9 against 2.3, because the columns draw together
                    // towards the poles.
                    column.Box(Vector3.Zero, new Vector3(2.3f - (0.4f * row * row), 1.9f, 1), Olive);
                }
            }
        })))
        .Block(Alloy, 2.4, (-1.3, 4), (1.5, 6.8))
        .Rod(Chrome, 0.9, (1.4, 7), (-1.8, 7), (-4.4, 3.4), (-4.8, -2))
        .Fine(pin => pin.Solid(mesh => mesh.Torus(new Vector3(0, 5, 3), Vector3.UnitX, 1.7f, 0.5f, Gold)));

    /// <summary>
    /// The fins' roots at 1 lie inside the tube's radius of 1.5, so they show no gap.
    /// </summary>
    public static Blueprint Rocket() => Warhead(new Blueprint(Handling.Thrown) { IconAngles = new Vector3(-18, 0, 0) }, 0)
        .Tube(Sand, 1.5, -18, 0)
        .Solid(mesh => mesh.Around(Vector3.UnitZ, 4, fin => fin.Extrude([(-10, 1), (-16, 5), (-20, 5), (-18, 1)], 0.4f, Steel)));

    public static Blueprint LauncherShell() => new Blueprint(Handling.Thrown)
        .Tube(Moss, 2.2, -4, 1).Turned(Gold, 0, (1, 2.2), (3, 1.9), (4.4, 1), (4.8, 0));

    public static Blueprint Arrow() => Shaft(new Blueprint(Handling.Thrown), -30, 30);

    public static Blueprint Bullet() => new Blueprint(Handling.Thrown)
        .Turned(Copper, 0, (-2.2, 0.45), (-1.6, 0.62), (0.2, 0.62), (1.3, 0.44), (2.1, 0.18), (2.4, 0))
        .Tube(Gold, 0.65, -0.9, -0.6);

    /// <summary>
    /// Each of the four turns draws two pellets, which with the single one in front makes nine.
    /// </summary>
    public static Blueprint Buckshot() => new Blueprint(Handling.Thrown)
        .Turned(Crimson, 0, (-2.6, 0.8), (-1, 0.8), (0, 1.1)).Tube(Gold, 0.9, -3.2, -2.4)
        .Solid(mesh => mesh.Sphere(new Vector3(0, 0, 2.6f), 0.4f, Alloy).Around(Vector3.UnitZ, 4, pellets => pellets
            .Sphere(new Vector3(0, 0.7f, 0.6f), 0.4f, Alloy).Sphere(new Vector3(0.7f, 0.7f, 1.7f), 0.4f, Alloy)));

    /// <summary>
    /// The base is at z and the tip at z + 33.6. The gold band is 0.1 proud of the widest part, so
    /// it must stay between z + 13 and z + 18.
    /// </summary>
    public static Blueprint Warhead(Blueprint weapon, double z) => weapon
        .Turned(Olive, 0, (z, 1.7), (z + 5, 1.7), (z + 13, 4.6), (z + 18, 4.6), (z + 30, 1.2))
        .Tube(Gold, 4.7, z + 14.6, z + 16.2).Turned(Alloy, 0, (z + 30, 1.2), (z + 33, 1), (z + 33.6, 0));

    /// <summary>
    /// The head begins 1 behind the end of the wood and slightly thinner than it, which hides the
    /// joint. For the arrow from -30 to 30 the wood ends at 25 and the head starts at 24.
    /// </summary>
    public static Blueprint Shaft(Blueprint weapon, float nock, float point) => weapon
        .Tube(Sand, 0.45, nock, point - 5)
        .Turned(Chrome, 0, (point - 6, 0.4), (point - 4.6, 1.3), (point, 0))
        .Solid(mesh => mesh.Around(Vector3.UnitZ, 3, vane => vane
            .Extrude([(nock + 2, 0.3f), (nock + 1.4f, 2), (nock + 6, 1.8f), (nock + 9, 0.3f)], 0.2f, Orange)));
}
