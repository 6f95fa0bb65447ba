/*
 * Builds the street furniture of a map: crates, a barrel, a sandbag wall, a cart, a lamp and
 * bunting. A prop that blocks is made twice, once as a plain convex shape through Solid and once
 * as detailed geometry through Mesh, and nothing ties the two together, so a change of size has to
 * be made in both. Solid takes a world position and a yaw, while the turned props draw inside a
 * Mesh.At frame that ends with its using block. Footings come from Ground, at height zero, and the
 * methods return the plan so that calls can be chained.
 */
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

public sealed partial class MapPlan
{
    private const float CrateSize = 1.1f;
    private const float BarrelRadius = 0.36f;
    private const float BarrelHeight = 1.05f;
    /// <summary>
    /// The spacing of bags along a row; a bag is drawn 0.02 shorter, which leaves a seam between
    /// neighbours.
    /// </summary>
    private const float BagLength = 0.62f;
    private const float BagHeight = 0.22f;

    /// <summary>Wooden crates with dark corner posts and braces, <paramref name="stacked"/> high.</summary>
    public MapPlan Crate((float X, float Z) at, float yaw = 0, int stacked = 1, float size = CrateSize)
    {
        for (var level = 0; level < stacked; level++)
        {
            // The offset is multiplied by the level, so the bottom crate keeps the yaw it was
            // given, the second strays up to 12 degrees from it and the third up to 24.
            var turn = yaw + (level * Random.Float(-12, 12));
            // Shapes are placed by their centre, hence the half: with a size of 1.1 the centres
            // lie at 0.55, 1.65 and so on.
            var centre = Ground(at) + (Vector3.UnitY * (size * (level + 0.5f)));
            Solid(Convex.Box(new Vector3(size)), centre, Tags.Wood, turn);
            var wood = Colour.Mix(Palette.Wood, Palette.Sand, Random.Float(0.1f, 0.5f));
            using (Mesh.At(centre, new Vector3(0, turn, 0)))
            {
                // The planks are 0.02 short of the full size on every side, so that the posts and
                // bands stand out from them.
                Mesh.Box(Vector3.Zero, new Vector3(size - 0.04f), wood);
                var edge = size / 2;
                foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
                {
                    // The posts reach 0.005 past the crate's edge, which keeps their outer faces
                    // from coinciding with those of the bands below.
                    Mesh.Box(new Vector3(x * (edge - 0.06f), 0, z * (edge - 0.06f)), new Vector3(0.13f, size, 0.13f), Palette.DarkWood);
                }

                foreach (var y in (ReadOnlySpan<float>)[-1, 1])
                {
                    Mesh.Box(new Vector3(0, y * (edge - 0.06f), 0), new Vector3(size, 0.12f, size), Palette.DarkWood);
                }

                foreach (var side in Enum.GetValues<Compass>())
                {
                    // Half the brace's span, so that it runs from a lower corner of the face to
                    // the opposite upper one: for a size of 1.1, from -0.45 to 0.45 both across
                    // and up.
                    var (face, across) = (side.Outward * (edge - 0.01f), Vector3.Cross(Vector3.UnitY, side.Outward) * (edge - 0.1f));
                    Mesh.Beam(face - across - (Vector3.UnitY * (edge - 0.1f)), face + across + (Vector3.UnitY * (edge - 0.1f)), 0.1f, 0.04f, Palette.DarkWood);
                }
            }
        }

        return this;
    }

    /// <summary>An oil drum with two painted bands; <paramref name="accent"/> paints it in the map's accent.</summary>
    public MapPlan Barrel((float X, float Z) at, bool accent = false)
    {
        var foot = Ground(at);
        var paint = accent ? Palette.Accent : Palette.Brick.Shade(0.95f);
        // A straight-sided cylinder stands in for the drum, whose drawn profile narrows to 0.33 at
        // both ends and swells 0.015 beyond this radius in the middle.
        Solid(Convex.Cylinder(BarrelHeight, BarrelRadius), foot + (Vector3.UnitY * BarrelHeight / 2), Tags.Metal);
        Mesh.Lathe(foot, [(0.33f, 0), (BarrelRadius, 0.08f), (BarrelRadius + 0.015f, 0.34f), (BarrelRadius + 0.015f, 0.71f), (BarrelRadius, 0.97f), (0.33f, BarrelHeight)], paint, sides: 12)
            .Lathe(foot + (Vector3.UnitY * 0.44f), [(BarrelRadius + 0.005f, 0), (BarrelRadius + 0.005f, 0.17f)], Palette.AccentLight, sides: 12, capped: false);
        return this;
    }

    /// <summary>A low wall of sandbags, laid like bricks, that a crouching soldier hides behind.</summary>
    public MapPlan Sandbags((float X, float Z) from, (float X, float Z) to, int rows = 3)
    {
        var (start, end) = (Ground(from), Ground(to));
        var (yaw, length) = (Quaternion.Facing(end - start).Angles.Y, Vector3.Distance(start, end));
        // The end bags of even rows are centred on the wall's two ends and overhang them, so the
        // solid is lengthened by 0.15 at either end.
        Solid(Convex.Box(new Vector3(0.5f, rows * BagHeight, length + 0.3f)), ((start + end) / 2) + (Vector3.UnitY * rows * BagHeight / 2), Tags.Sand, yaw);
        using (Mesh.At(start, new Vector3(0, yaw, 0)))
        {
            for (var row = 0; row < rows; row++)
            {
                // Even rows hold one bag more, as odd rows start half a bag in. A wall 3.1 long
                // gets 6 bags from 0 to 3.1, then 5 from 0.31 to 2.79. Bags are not stretched, so
                // at other lengths a row ends up to about half a bag short or long.
                var count = (int)MathF.Round(length / BagLength) + (row % 2 == 0 ? 1 : 0);
                for (var bag = 0; bag < count; bag++)
                {
                    var z = (bag * BagLength) + (row % 2 == 0 ? 0 : BagLength / 2);
                    var colour = Colour.Mix(Palette.Burlap, Palette.Sand, Random.Float(0, 0.45f));
                    Mesh.Taper(new Vector3(Random.Float(-0.03f, 0.03f), (row + 0.5f) * BagHeight, z), new Vector3(0.48f, BagHeight, BagLength - 0.02f), new Vector2(0.42f, BagLength - 0.08f), colour, bevel: 0.07f);
                }
            }
        }

        return this;
    }

    /// <summary>A two-wheeled hand cart, its shafts resting on the ground.</summary>
    public MapPlan Cart((float X, float Z) at, float yaw)
    {
        var foot = Ground(at);
        // Covers the bed and wheels but not the shafts, which reach 1.75 forward while the solid
        // ends at 1.2.
        Solid(Convex.Box(new Vector3(1.6f, 1.2f, 2.4f)), foot + (Vector3.UnitY * 0.6f), Tags.Wood, yaw);
        using (Mesh.At(foot, new Vector3(0, yaw, 0)))
        {
            var bed = Palette.Wood;
            Mesh.Box(new Vector3(0, 0.75f, 0), new Vector3(1.4f, 0.1f, 2), bed)
                .Box(new Vector3(0, 0.98f, 0.97f), new Vector3(1.4f, 0.4f, 0.06f), bed.Shade(0.9f))
                .Box(new Vector3(0, 0.98f, -0.97f), new Vector3(1.4f, 0.4f, 0.06f), bed.Shade(0.9f));
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                Mesh.Box(new Vector3(side * 0.67f, 0.98f, 0), new Vector3(0.06f, 0.4f, 2), bed.Shade(0.85f))
                    .Cylinder(new Vector3(side * 0.8f, 0.5f, -0.2f), new Vector3(side * 0.68f, 0.5f, -0.2f), 0.5f, Palette.DarkWood, sides: 10)
                    .Cylinder(new Vector3(side * 0.83f, 0.5f, -0.2f), new Vector3(side * 0.65f, 0.5f, -0.2f), 0.12f, Palette.Metal, sides: 6)
                    .Beam(new Vector3(side * 0.45f, 0.7f, 0.9f), new Vector3(side * 0.4f, 0.08f, 1.15f + 0.6f), 0.08f, 0.08f, Palette.DarkWood);
            }

            // Both pieces of the load have their underside at 0.8, the top of the bed; a change of
            // height must move the centre by half as much.
            Mesh.Box(new Vector3(0.2f, 1.05f, 0.3f), new Vector3(0.6f, 0.5f, 0.6f), Palette.Sand, bevel: 0.08f)
                .Box(new Vector3(-0.25f, 0.98f, -0.4f), new Vector3(0.55f, 0.36f, 0.5f), Palette.Leaf.Shade(0.8f), bevel: 0.06f);
        }

        return this;
    }

    /// <summary>A street lamp on an iron post, whose glass glows and lights what is near.</summary>
    public MapPlan StreetLamp((float X, float Z) at)
    {
        var foot = Ground(at);
        // Wider than the post, whose radius is 0.07, to match the lamp's head.
        Solid(Convex.Box(new Vector3(0.3f, 3.4f, 0.3f)), foot + (Vector3.UnitY * 1.7f), Tags.Metal);
        Mesh.Box(foot + (Vector3.UnitY * 0.2f), new Vector3(0.4f, 0.4f, 0.4f), Palette.Metal, bevel: 0.05f)
            .Cylinder(foot, foot + (Vector3.UnitY * 3.2f), 0.07f, Palette.Metal, sides: 6)
            .Taper(foot + (Vector3.UnitY * 3.55f), new Vector3(0.32f, 0.12f, 0.32f), new Vector2(0.06f), Palette.Metal)
            .Box(foot + (Vector3.UnitY * 3.22f), new Vector3(0.3f, 0.06f, 0.3f), Palette.Metal);
        // Only the glass is drawn in this scope, so the ironwork does not glow.
        using (Mesh.Glowing())
        {
            Mesh.Box(foot + (Vector3.UnitY * 3.37f), new Vector3(0.24f, 0.26f, 0.24f), Colour.Hex(0xFFE2A0));
        }

        // The light is set just beneath the plate that carries the glass.
        return Light(foot + (Vector3.UnitY * 3.1f), new Colour(0.5f, 0.38f, 0.2f), 4);
    }

    /// <summary>A line of little flags hung across a street, sagging in the middle; it stops nothing.</summary>
    public MapPlan Bunting(Vector3 from, Vector3 to, float sag = 0.8f)
    {
        const int Flags = 14;
        Colour[] colours = [Palette.Accent, Palette.AccentLight, Palette.Roof, Palette.Plasters[0]];
        // A parabola that is zero at both ends; the 4 makes the drop at the middle equal to the
        // sag, as 4 * 0.5 * 0.5 is 1.
        Vector3 At(float share) => Vector3.Lerp(from, to, share) - (Vector3.UnitY * sag * 4 * share * (1 - share));
        // Half a flag's width, along the straight line between the ends: over 14 m flags are
        // spaced 1 m apart, each 0.72 wide with a gap of 0.28.
        var across = Vector3.Normalize(to - from) * (Vector3.Distance(from, to) / Flags * 0.36f);
        for (var flag = 0; flag < Flags; flag++)
        {
            var (share, next) = ((flag + 0.15f) / Flags, (flag + 1f) / Flags);
            // Each piece of string starts where the last one ended, so the straight beams join
            // into a curve.
            Mesh.Beam(At(flag / (float)Flags), At(next), 0.02f, 0.02f, Palette.DarkWood);
            var hang = At(share + (0.5f / Flags));
            Mesh.Polygon([hang - across, hang + across, hang - (Vector3.UnitY * 0.42f)], colours[flag % colours.Length], twoSided: true);
        }

        return this;
    }
}
