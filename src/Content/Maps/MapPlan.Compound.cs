/*
 * Builds two pieces of map furniture, and each gets its shape twice: as plain solids for physics
 * and as finer boxes drawn into the mesh. Both methods first turn their map points into places on
 * the ground, then register solids in world coordinates, turning offsets by hand, and last draw
 * inside a Mesh frame where the piece lies along its own axes. Nothing ties the two descriptions
 * together, so a change of size or place has to be made in both. Each method returns the plan, so
 * that calls can be chained.
 */
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>What a depot of any kind is furnished with: site cabins and blast walls.</summary>
public sealed partial class MapPlan
{
    private const float BarrierCell = 1.1f;

    /// <summary>
    /// Counts the cabins built so far, so the order of calls decides which siding each one gets.
    /// </summary>
    private int _cabins;

    /// <summary>
    /// A site cabin of ribbed steel on blocks, with windows, a door up two steps on <paramref name="facing"/> and a unit
    /// humming on its side; a lamp over the door.
    /// </summary>
    public MapPlan Cabin((float X, float Z) at, (float Width, float Depth) size, Compass facing, float height = 2.8f)
    {
        var foot = Ground(at);
        var (width, depth) = size;
        // Block is given no yaw, so for a cabin facing east or west width and depth change places
        // here: 6 by 3 becomes 3 along X and 6 along Z.
        var turned = facing is Compass.East or Compass.West;
        // It stands on a base a little narrower than itself, so only the box over the base is matter down to the ground.
        Block(foot + (Vector3.UnitY * (height + 0.3f) / 2), turned ? new Vector3(depth, height + 0.3f, width) : new Vector3(width, height + 0.3f, depth), Tags.Metal,
            Square(foot, facing.Yaw, new Vector3(0, (height + 0.3f) / 2, 0), new Vector3(width - 0.3f, height + 0.3f, depth - 0.3f)));
        // The steps before the door, and the unit on the back wall.
        Solid(Convex.Box(new Vector3(1.3f, 0.3f, 0.8f)), foot + Turned(new Vector3(0, 0.15f, (depth / 2) + 0.4f), facing.Yaw), Tags.Metal, facing.Yaw);
        Solid(Convex.Box(new Vector3(0.8f, 0.6f, 0.5f)), foot + Turned(new Vector3((width / 2) - 0.7f, 1.2f, -(depth / 2) - 0.25f), facing.Yaw), Tags.Metal, facing.Yaw);
        var siding = Palette.Plasters[_cabins++ % Palette.Plasters.Length].Shade(1.06f);
        using (Mesh.At(foot, new Vector3(0, facing.Yaw, 0)))
        {
            // These stack without gaps: at a height of 2.8 the base ends at 0.3, the walls at 3.1,
            // the roof slab at 3.22 and the deck at 3.24.
            Mesh.Box(new Vector3(0, 0.15f, 0), new Vector3(width - 0.3f, 0.3f, depth - 0.3f), Palette.Stone.Shade(0.8f))
                .Box(new Vector3(0, 0.3f + (height / 2), 0), new Vector3(width, height, depth), siding)
                .Box(new Vector3(0, height + 0.36f, 0), new Vector3(width + 0.2f, 0.12f, depth + 0.2f), Palette.Trim)
                .Box(new Vector3(0, height + 0.43f, 0), new Vector3(width - 0.2f, 0.02f, depth - 0.2f), Palette.Deck);
            foreach (var side in Enum.GetValues<Compass>())
            {
                var (along, half) = side is Compass.North or Compass.South ? (width, depth / 2) : (depth, width / 2);
                // Within this second frame x runs along the wall and z points out of it from its
                // face, so the same numbers serve all four walls.
                using (Mesh.At(side.Outward * half, new Vector3(0, side.Yaw, 0)))
                {
                    for (var x = (-along / 2) + 0.3f; x < along / 2; x += 0.6f)
                    {
                        Mesh.Box(new Vector3(x, 0.3f + (height / 2), 0.01f), new Vector3(0.08f, height - 0.1f, 0.04f), siding.Shade(0.86f));
                    }

                    var windows = Math.Max((int)(along / 3), 1);
                    for (var window = 0; window < windows; window++)
                    {
                        var x = (-along / 2) + ((window + 0.5f) * along / windows);
                        // The door is in the middle of the north wall of the cabin's own frame,
                        // whatever way the cabin faces. Only a middle window can fall here: a
                        // width of 9 gives windows at -3, 0 and 3 and loses the one at 0, while 6
                        // gives -1.5 and 1.5 and keeps both.
                        if (side == Compass.North && MathF.Abs(x) < 1)
                        {
                            continue;
                        }

                        Inlay(new Vector3(x, 1.9f, 0.04f), new Vector3(1.1f, 0.8f, 0.05f), Tags.Glass);
                        Mesh.Box(new Vector3(x, 1.9f, 0.04f), new Vector3(1.1f, 0.8f, 0.05f), Palette.Glass)
                            .Box(new Vector3(x, 1.46f, 0.08f), new Vector3(1.25f, 0.08f, 0.12f), Palette.Trim)
                            .Box(new Vector3(x, 2.34f, 0.06f), new Vector3(1.25f, 0.08f, 0.08f), Palette.Trim);
                    }
                }
            }

            // The door in the front, its steps, and the lamp over it.
            Mesh.Box(new Vector3(0, 1.35f, (depth / 2) + 0.04f), new Vector3(0.95f, 2.05f, 0.06f), Palette.Accent.Shade(0.9f))
                .Box(new Vector3(0.3f, 1.3f, (depth / 2) + 0.08f), new Vector3(0.08f, 0.08f, 0.05f), Palette.Metal)
                .Box(new Vector3(0, 0.1f, (depth / 2) + 0.4f), new Vector3(1.3f, 0.2f, 0.8f), Palette.Metal.Shade(1.2f))
                .Box(new Vector3(0, 0.25f, (depth / 2) + 0.2f), new Vector3(1.3f, 0.1f, 0.4f), Palette.Metal.Shade(1.2f))
                .Box(new Vector3((width / 2) - 0.7f, 1.2f, -(depth / 2) - 0.25f), new Vector3(0.8f, 0.6f, 0.45f), Palette.Trim.Shade(0.9f), bevel: 0.04f);
            using (Mesh.Glowing())
            {
                Mesh.Box(new Vector3(0, 2.6f, (depth / 2) + 0.07f), new Vector3(0.3f, 0.14f, 0.14f), Colour.Hex(0xFFE6B0));
            }
        }

        // The frame is closed by now, so the lamp's place is turned into world coordinates by
        // hand.
        return Light(foot + Turned(new Vector3(0, 2.5f, (depth / 2) + 0.8f), facing.Yaw), new Colour(0.4f, 0.32f, 0.2f), 4);
    }

    /// <summary>
    /// A blast wall of wire-mesh baskets filled with sand, <paramref name="height"/> high: each basket bulges a
    /// little, and the wire shows as dark lines on its faces.
    /// </summary>
    public MapPlan BlastWall((float X, float Z) from, (float X, float Z) to, float height = 2.2f)
    {
        var (start, end) = (Ground(from), Ground(to));
        var (yaw, length) = (Quaternion.Facing(end - start).Angles.Y, Vector3.Distance(start, end));
        var middle = ((start + end) / 2) + (Vector3.UnitY * height / 2);
        var size = new Vector3(BarrierCell, height, length);
        Solid(Convex.Box(size), middle, Tags.Sand, yaw);
        // Turning can make a side negative, hence Abs. A wall 10 long and 2.2 high along X gives
        // half sides of 4.95, 1.05 and 0.5, which keeps the occluder 0.05 inside each face of the
        // solid.
        var half = Vector3.Abs(Turned(size - new Vector3(0.1f), yaw)) / 2;
        _occluders.Add(new Bounds(middle - half, middle + half));
        // Baskets stretch or shrink to fill the run exactly: a length of 10 gives 9 of about 1.11
        // each. At least one is kept, as the length is divided by this count below.
        var cells = Math.Max((int)MathF.Round(length / BarrierCell), 1);
        using (Mesh.At(start, new Vector3(0, yaw, 0)))
        {
            for (var cell = 0; cell < cells; cell++)
            {
                var z = (cell + 0.5f) * length / cells;
                var fill = Colour.Mix(Palette.Sand, Palette.Burlap, Random.Float(0.1f, 0.5f));
                Mesh.Box(new Vector3(0, height / 2, z), new Vector3(BarrierCell, height, (length / cells) - 0.04f), fill, bevel: 0.08f);
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    Mesh.Box(new Vector3(side * ((BarrierCell / 2) + 0.005f), height / 2, z - (length / cells / 2) + 0.04f), new Vector3(0.03f, height, 0.06f), Palette.Metal);
                }
            }

            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                foreach (var y in (ReadOnlySpan<float>)[0.05f, 0.5f, 0.95f])
                {
                    // Centred 0.005 further out than the upright wires, so that the faces of the
                    // two do not coincide where they cross.
                    Mesh.Box(new Vector3(side * ((BarrierCell / 2) + 0.01f), height * y, length / 2), new Vector3(0.03f, 0.05f, length), Palette.Metal);
                }
            }

            Mesh.Box(new Vector3(0, height + 0.005f, length / 2), new Vector3(BarrierCell - 0.2f, 0.02f, length - 0.1f), Palette.Sand.Shade(1.05f));
        }

        return this;
    }
}
