/*
 * Adds a balcony to the caller's mesh, measured from a point on the wall at floor level, with X
 * along the wall and Z out from it. Draw lays the slab and the door, then the bracket, rail and
 * balusters of each end, and last the front rails with the balusters between the ends.
 */
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>A wooden balcony with turned-looking balusters, brackets underneath and a door behind, in a wall's frame.</summary>
internal static class Balconies
{
    public const float Depth = 1.1f;

    /// <summary>The width of the door onto the balcony.</summary>
    public const float DoorWidth = 1.1f;

    private const float RailHeight = 1;
    private const float BalusterSpacing = 0.28f;

    /// <param name="floor">The middle of the balcony's floor, on the wall.</param>
    public static void Draw(MeshBuilder mesh, Vector3 floor, float width, Palette palette)
    {
        var (wood, dark) = (palette.Wood, palette.DarkWood);
        // Sunk by half its thickness, so that its top lies at the floor's height.
        mesh.Box(floor + new Vector3(0, -0.08f, Depth / 2), new Vector3(width, 0.16f, Depth), dark);
        Windows.Door(mesh, floor, DoorWidth, palette);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var x = side * ((width / 2) - 0.3f);
            mesh.Beam(floor + new Vector3(x, -0.9f, 0.02f), floor + new Vector3(x, -0.16f, Depth - 0.15f), 0.12f, 0.14f, dark);
            mesh.Beam(floor + new Vector3(side * width / 2, RailHeight, 0.05f), floor + new Vector3(side * width / 2, RailHeight, Depth), 0.1f, 0.08f, wood);
            // Starts clear of the wall; the depth of 1.1 m gives balusters at 0.3, 0.58 and 0.86.
            for (var z = 0.3f; z < Depth; z += BalusterSpacing)
            {
                mesh.Box(floor + new Vector3(side * ((width / 2) - 0.03f), RailHeight / 2, z), new Vector3(0.05f, RailHeight, 0.05f), wood);
            }
        }

        mesh.Box(floor + new Vector3(0, RailHeight, Depth - 0.03f), new Vector3(width + 0.06f, 0.08f, 0.1f), wood)
            .Box(floor + new Vector3(0, 0.14f, Depth - 0.03f), new Vector3(width, 0.06f, 0.06f), wood);
        // The spacing is fixed and the remainder falls at the right end: a width of 3 m gives ten
        // balusters, the last 0.2 m from the corner.
        for (var x = (-width / 2) + BalusterSpacing; x < width / 2; x += BalusterSpacing)
        {
            mesh.Box(floor + new Vector3(x, RailHeight / 2, Depth - 0.03f), new Vector3(0.05f, RailHeight - 0.1f, 0.05f), wood);
        }
    }
}
