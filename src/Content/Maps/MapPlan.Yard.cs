using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>The pieces of a freight yard: containers, pallets, concrete barriers and walls, and floodlights.</summary>
public sealed partial class MapPlan
{
    public const float ContainerLength = 6.06f;
    public const float ContainerWidth = 2.44f;
    public const float ContainerHeight = 2.59f;

    private const float ContainerRibSpacing = 0.65f;
    private const float BarrierHeight = 0.85f;
    private const float PanelWidth = 4;

    private int _containers;

    /// <summary>
    /// A steel shipping container lying along <paramref name="yaw"/>, ribbed down its sides, its doors at the end it
    /// faces, standing on <paramref name="level"/> others; <paramref name="stacked"/> stands as many more on it, each
    /// a little askew. Its colour is the next of the palette's container colours.
    /// </summary>
    public MapPlan Container((float X, float Z) at, float yaw = 0, int level = 0, int stacked = 1)
    {
        var size = new Vector3(ContainerWidth, ContainerHeight, ContainerLength);
        for (var above = 0; above < stacked; above++)
        {
            var turn = yaw + (above == 0 ? 0 : Random.Float(-4, 4));
            var centre = Ground(at) + (Vector3.UnitY * ContainerHeight * (level + above + 0.5f));
            Solid(Convex.Box(size), centre, Tags.Metal, turn);
            if (above == 0)
            {
                Occlude(centre + (Vector3.UnitY * ContainerHeight * (stacked - 1) / 2), size + (Vector3.UnitY * ContainerHeight * (stacked - 1)), yaw);
            }

            using (Mesh.At(centre, new Vector3(0, turn, 0)))
            {
                ContainerBody(ContainerLength, NextContainerPaint());
            }
        }

        return this;
    }

    /// <summary>A wooden pallet with a load on it, cartons under film or a stack of sacks: it stops a bullet.</summary>
    public MapPlan Pallet((float X, float Z) at, float yaw = 0, float load = 1.1f)
    {
        var foot = Ground(at);
        Solid(Convex.Box(new Vector3(1.2f, load + 0.15f, 1.2f)), foot + (Vector3.UnitY * (load + 0.15f) / 2), Tags.Wood, yaw);
        using (Mesh.At(foot, new Vector3(0, yaw, 0)))
        {
            Goods(new Vector3(0, 0, 0), new Vector3(1.2f, load, 1.2f));
        }

        return this;
    }

    /// <summary>A row of concrete road barriers, waist high, that a crouching soldier hides behind.</summary>
    public MapPlan Barrier((float X, float Z) from, (float X, float Z) to)
    {
        var (start, end) = (Ground(from), Ground(to));
        var (yaw, length) = (Quaternion.Facing(end - start).Angles.Y, Vector3.Distance(start, end));
        Solid(Convex.Box(new Vector3(0.6f, BarrierHeight, length)), ((start + end) / 2) + (Vector3.UnitY * BarrierHeight / 2), Tags.Stone, yaw);
        var count = Math.Max((int)MathF.Round(length / 2.4f), 1);
        var piece = length / count;
        using (Mesh.At(start, new Vector3(0, yaw, 0)))
        {
            for (var index = 0; index < count; index++)
            {
                var z = (index + 0.5f) * piece;
                var concrete = Palette.Stone.Shade(Random.Float(0.95f, 1.05f));
                // Turned so that the profile lies across the row and each piece runs along it.
                using (Mesh.At(new Vector3(0, 0, z), new Vector3(0, 90, 0)))
                {
                    Mesh.Extrude([(-0.3f, 0), (0.3f, 0), (0.12f, 0.3f), (0.09f, BarrierHeight), (-0.09f, BarrierHeight), (-0.12f, 0.3f)], piece - 0.06f, concrete, x: 0);
                    foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                    {
                        Mesh.Box(new Vector3(0, 0.6f, side * 0.105f), new Vector3((piece * 0.6f) - 0.1f, 0.1f, 0.01f), index % 2 == 0 ? Palette.Accent : Palette.AccentLight);
                    }
                }
            }
        }

        return this;
    }

    /// <summary>
    /// A wall of precast concrete panels between steel posts, too high to see over, along a straight line; a wall that
    /// bounds the map is <paramref name="wired"/> along its top, which tells the player that it cannot be crossed.
    /// </summary>
    public MapPlan PanelWall((float X, float Z) from, (float X, float Z) to, float height = 3.2f, bool wired = false)
    {
        var (start, end) = (Ground(from), Ground(to));
        var (yaw, length) = (Quaternion.Facing(end - start).Angles.Y, Vector3.Distance(start, end));
        var size = new Vector3(0.3f, height, length);
        var middle = ((start + end) / 2) + (Vector3.UnitY * height / 2);
        Solid(Convex.Box(size), middle, Tags.Stone, yaw);
        Occlude(middle, size, yaw);
        var panels = Math.Max((int)MathF.Round(length / PanelWidth), 1);
        using (Mesh.At(start, new Vector3(0, yaw, 0)))
        {
            for (var panel = 0; panel < panels; panel++)
            {
                var z = (panel + 0.5f) * length / panels;
                var concrete = Palette.Stone.Shade(Random.Float(0.93f, 1.04f));
                Mesh.Box(new Vector3(0, height / 2, z), new Vector3(0.24f, height - 0.05f, (length / panels) - 0.04f), concrete)
                    .Box(new Vector3(0, 0.5f, z), new Vector3(0.28f, 0.06f, (length / panels) - 0.1f), concrete.Shade(0.85f));
            }

            for (var post = 0; post <= panels; post++)
            {
                var z = Math.Clamp(post * length / panels, 0.15f, length - 0.15f);
                Mesh.Box(new Vector3(0, (height + 0.2f) / 2, z), new Vector3(0.36f, height + 0.2f, 0.22f), Palette.Metal);
                Inlay(new Vector3(0, (height + 0.2f) / 2, z), new Vector3(0.36f, height + 0.2f, 0.22f), Tags.Metal);
            }

            Mesh.Box(new Vector3(0, height + 0.05f, length / 2), new Vector3(0.32f, 0.1f, length), Palette.Trim);
            if (wired)
            {
                for (var arm = 0; arm <= (int)(length / 2.5f); arm++)
                {
                    var z = Math.Clamp(arm * 2.5f, 0.1f, length - 0.1f);
                    Mesh.Beam(new Vector3(0, height, z), new Vector3(0, height + 0.7f, z), 0.05f, 0.05f, Palette.Metal);
                }

                foreach (var y in (ReadOnlySpan<float>)[0.25f, 0.45f, 0.65f])
                {
                    Mesh.Box(new Vector3(0, height + y, length / 2), new Vector3(0.02f, 0.02f, length), Palette.Metal.Shade(1.4f));
                }
            }
        }

        return this;
    }

    /// <summary>
    /// A floodlight: a steel pole, or a taller <paramref name="lattice"/> mast, up to a bank of lamps tipped down
    /// towards <paramref name="yaw"/>, which glow and light the ground before them; it stops a bullet.
    /// </summary>
    public MapPlan Floodlight((float X, float Z) at, float yaw, float height = 7, Colour? light = null, float range = 11, bool lattice = false)
    {
        var foot = Ground(at);
        var girth = lattice ? 0.5f : 0.4f;
        Solid(Convex.Box(new Vector3(girth, height, girth)), foot + (Vector3.UnitY * height / 2), Tags.Metal);
        Mesh.Box(foot + (Vector3.UnitY * 0.275f), new Vector3(girth + 0.35f, 0.55f, girth + 0.35f), Palette.Stone, bevel: 0.05f);
        if (lattice)
        {
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
            {
                Mesh.Beam(foot + new Vector3(x * 0.28f, 0.4f, z * 0.28f), foot + new Vector3(x * 0.12f, height, z * 0.12f), 0.06f, 0.06f, Palette.Metal);
            }

            for (var y = 1.2f; y < height - 0.5f; y += 1.4f)
            {
                var reach = 0.28f - (0.16f * y / height);
                Mesh.Beam(foot + new Vector3(-reach, y, -reach), foot + new Vector3(reach, y + 0.7f, reach), 0.04f, 0.04f, Palette.Metal)
                    .Beam(foot + new Vector3(reach, y, -reach), foot + new Vector3(-reach, y + 0.7f, reach), 0.04f, 0.04f, Palette.Metal);
            }
        }
        else
        {
            Mesh.Cone(foot + (Vector3.UnitY * 0.55f), foot + (Vector3.UnitY * height), 0.16f, 0.09f, Palette.Metal, sides: 6);
        }

        using (Mesh.At(foot + (Vector3.UnitY * height), new Vector3(20, yaw, 0)))
        {
            Mesh.Box(new Vector3(0, 0.3f, 0), new Vector3(1.8f, 0.9f, 0.3f), Palette.Metal);
            using (Mesh.Glowing())
            {
                foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.45f, 0.1f), (0.45f, 0.1f), (-0.45f, 0.52f), (0.45f, 0.52f)])
                {
                    Mesh.Box(new Vector3(x, y, 0.17f), new Vector3(0.7f, 0.32f, 0.05f), Colour.Hex(0xFFF4D8));
                }
            }
        }

        var beam = foot + (Vector3.UnitY * (height - 1.5f)) + (Quaternion.FromAngles(0, yaw, 0) * new Vector3(0, 0, 2.5f));
        return Light(beam, light ?? new Colour(0.55f, 0.5f, 0.38f), range);
    }

    /// <summary>
    /// Works beyond the map's edge, in every view over its walls: sheds under shallow roofs, pairs of silos and a
    /// chimney banded in the accent colour.
    /// </summary>
    public MapPlan Outskirts(int count)
    {
        for (var index = 0; index < count; index++)
        {
            var (foot, direction) = Beyond((index + Random.Float(-0.2f, 0.2f)) * MathF.Tau / count, Random.Float(14, 30));
            var colour = Palette.Plasters[index % Palette.Plasters.Length].Shade(0.9f);
            switch (index % 3)
            {
                case 0:
                    var size = new Vector3(Random.Float(10, 18), Random.Float(5, 8), Random.Float(8, 12));
                    Mesh.Box(foot + (Vector3.UnitY * size.Y / 2), size, Colour.Mix(colour, Palette.Stone, 0.6f))
                        .Taper(foot + (Vector3.UnitY * (size.Y + 0.7f)), new Vector3(size.X + 0.4f, 1.4f, size.Z + 0.4f), new Vector2(size.X + 0.4f, 0.3f), Palette.Roof)
                        .Box(foot + (Vector3.UnitY * 0.6f), size + new Vector3(0.1f, 1.2f - size.Y, 0.1f), Palette.Stone);
                    break;
                case 1:
                    foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                    {
                        var silo = foot + (Vector3.Cross(Vector3.UnitY, direction) * side * 3.2f);
                        var tall = Random.Float(9, 13);
                        Mesh.Cylinder(silo, silo + (Vector3.UnitY * tall), 2.8f, Palette.Trim.Shade(0.92f), sides: 12)
                            .Cone(silo + (Vector3.UnitY * tall), silo + (Vector3.UnitY * (tall + 1.6f)), 2.9f, 0.3f, Palette.Roof, sides: 12)
                            .Lathe(silo + (Vector3.UnitY * tall * 0.7f), [(2.82f, 0), (2.82f, 0.6f)], colour, sides: 12, capped: false);
                    }

                    break;
                default:
                    Mesh.Box(foot + (Vector3.UnitY * 3), new Vector3(8, 6, 8), Colour.Mix(colour, Palette.Stone, 0.5f))
                        .Cylinder(foot + new Vector3(2, 0, 2), foot + new Vector3(2, 24, 2), 0.9f, Palette.Brick, sides: 8)
                        .Lathe(foot + new Vector3(2, 20, 2), [(0.92f, 0), (0.92f, 1.2f)], Palette.Accent, sides: 8, capped: false)
                        .Lathe(foot + new Vector3(2, 22.4f, 2), [(0.92f, 0), (0.92f, 1.2f)], Palette.AccentLight, sides: 8, capped: false);
                    break;
            }
        }

        return this;
    }

    /// <summary>
    /// A place on the ground <paramref name="distance"/> beyond the map's edge, out from its middle along
    /// <paramref name="angle"/>, and that way out; for what is seen over the walls and never reached.
    /// </summary>
    private (Vector3 Foot, Vector3 Outward) Beyond(float angle, float distance)
    {
        var outward = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
        var square = outward / MathF.Max(MathF.Abs(outward.X), MathF.Abs(outward.Z));
        return (new Vector3(square.X * Half.X, 0, square.Z * Half.Y) + (outward * distance), outward);
    }

    /// <summary>
    /// A board fixed to a wall whose face looks along <paramref name="facing"/>: a number in block figures, big enough
    /// to be read across a yard, over a band of warning chevrons, so that a player knows which lot is whose.
    /// </summary>
    public MapPlan Sign(Vector3 foot, Compass facing, int number, float width = 4, float height = 2.2f)
    {
        const float Raised = 0.9f;
        Solid(Convex.Box(new Vector3(width, height, 0.12f)), foot + Turned(new Vector3(0, Raised + (height / 2), 0.06f), facing.Yaw), Tags.Metal, facing.Yaw);
        using (Mesh.At(foot, new Vector3(0, facing.Yaw, 0)))
        {
            Mesh.Box(new Vector3(0, Raised + (height / 2), 0.06f), new Vector3(width, height, 0.1f), Palette.Accent);
            foreach (var y in (ReadOnlySpan<float>)[Raised, Raised + height])
            {
                Mesh.Box(new Vector3(0, y, 0.1f), new Vector3(width + 0.1f, 0.1f, 0.06f), Palette.Metal);
            }

            foreach (var x in (ReadOnlySpan<float>)[-1, 1])
            {
                Mesh.Box(new Vector3(x * width / 2, Raised + (height / 2), 0.1f), new Vector3(0.1f, height + 0.1f, 0.06f), Palette.Metal);
            }

            var chevrons = (int)(width / 0.5f);
            for (var chevron = 0; chevron < chevrons; chevron++)
            {
                var x = (-width / 2) + 0.1f + (chevron * (width - 0.2f) / chevrons);
                var (low, high) = (Raised + 0.12f, Raised + 0.52f);
                Mesh.Polygon([new(-x, low, 0.115f), new(-x - 0.2f, low, 0.115f), new(-x - 0.4f, high, 0.115f), new(-x - 0.2f, high, 0.115f)], Palette.Metal.Shade(0.5f), twoSided: true);
            }

            // The figure in seven strokes, any of which may be lit: top, upper right, lower right, bottom, lower left,
            // upper left and middle.
            int[] strokes = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];
            var (tall, wide, thick) = (height - 0.9f, (height - 0.9f) * 0.55f, 0.18f);
            var middle = new Vector3(0, Raised + 0.65f + (tall / 2), 0.115f);
            (Vector3, Vector3)[] places =
            [
                (new(0, tall / 2, 0), new(wide, thick, 0.02f)), (new(-wide / 2, tall / 4, 0), new(thick, tall / 2, 0.02f)),
                (new(-wide / 2, -tall / 4, 0), new(thick, tall / 2, 0.02f)), (new(0, -tall / 2, 0), new(wide, thick, 0.02f)),
                (new(wide / 2, -tall / 4, 0), new(thick, tall / 2, 0.02f)), (new(wide / 2, tall / 4, 0), new(thick, tall / 2, 0.02f)),
                (new(0, 0, 0), new(wide, thick, 0.02f)),
            ];
            for (var stroke = 0; stroke < places.Length; stroke++)
            {
                if ((strokes[Math.Abs(number) % 10] & (1 << stroke)) != 0)
                {
                    Mesh.Box(middle + places[stroke].Item1, places[stroke].Item2, Palette.AccentLight);
                }
            }
        }

        return this;
    }

    /// <summary>A line painted on the ground, such as the edge of a lane or a bay.</summary>
    public MapPlan Line((float X, float Z) from, (float X, float Z) to, float width = 0.15f)
    {
        var (start, end) = (Ground(from) + (Vector3.UnitY * 0.02f), Ground(to) + (Vector3.UnitY * 0.02f));
        var side = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(end - start)) * width / 2;
        Mesh.Polygon([start - side, start + side, end + side, end - side], Palette.AccentLight, twoSided: true);
        return this;
    }

    /// <summary>The next of the palette's container colours, which containers and wagons take in turn.</summary>
    private Colour NextContainerPaint() => Palette.Containers[_containers++ % Palette.Containers.Length];

    /// <summary>A container <paramref name="length"/> long in the current frame, its length along Z about the origin.</summary>
    private void ContainerBody(float length, Colour paint)
    {
        var (w, h, l) = (ContainerWidth / 2, ContainerHeight / 2, length / 2);
        Mesh.Box(Vector3.Zero, new Vector3(ContainerWidth - 0.08f, ContainerHeight - 0.04f, length - 0.06f), paint);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            Mesh.Box(new Vector3(x * (w - 0.08f), 0, z * (l - 0.08f)), new Vector3(0.17f, ContainerHeight, 0.17f), paint.Shade(0.78f));
        }

        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            Mesh.Box(new Vector3(x * (w - 0.05f), y * (h - 0.07f), 0), new Vector3(0.12f, 0.14f, length - 0.2f), paint.Shade(0.82f));
        }

        // The corrugations, which catch the light, and the band where the owner's name is painted.
        var ribs = Math.Max((int)(length / ContainerRibSpacing), 2);
        for (var rib = 0; rib < ribs; rib++)
        {
            var z = -l + 0.5f + (rib * (length - 1) / (ribs - 1));
            foreach (var x in (ReadOnlySpan<float>)[-1, 1])
            {
                Mesh.Box(new Vector3(x * w, 0, z), new Vector3(0.06f, ContainerHeight - 0.34f, 0.26f), paint.Shade(0.88f));
            }
        }

        foreach (var x in (ReadOnlySpan<float>)[-1, 1])
        {
            Mesh.Box(new Vector3(x * (w + 0.02f), h - 0.55f, -0.4f), new Vector3(0.02f, 0.32f, length * 0.45f), Palette.AccentLight);
        }

        // The doors: two leaves, each held by two lock rods.
        Mesh.Box(new Vector3(0, 0, l), new Vector3(0.04f, ContainerHeight - 0.3f, 0.04f), paint.Shade(0.6f));
        foreach (var x in (ReadOnlySpan<float>)[-0.78f, -0.32f, 0.32f, 0.78f])
        {
            Mesh.Box(new Vector3(x * w, 0, l - 0.005f), new Vector3(0.05f, ContainerHeight - 0.36f, 0.05f), Palette.Metal)
                .Box(new Vector3((x * w) + 0.07f, -0.25f, l + 0.025f), new Vector3(0.16f, 0.05f, 0.05f), Palette.Metal);
        }
    }

    /// <summary>A load on a pallet, in the frame of the pallet's foot: cartons under film, sacks or a crate.</summary>
    private void Goods(Vector3 foot, Vector3 size)
    {
        Mesh.Box(foot + new Vector3(0, 0.07f, 0), new Vector3(size.X, 0.14f, size.Z), Palette.Wood.Shade(0.9f));
        foreach (var x in (ReadOnlySpan<float>)[-1, 0, 1])
        {
            Mesh.Box(foot + new Vector3(x * ((size.X / 2) - 0.08f), 0.04f, 0), new Vector3(0.14f, 0.08f, size.Z + 0.01f), Palette.DarkWood);
        }

        var (load, bed) = (size.Y, foot + (Vector3.UnitY * 0.14f));
        switch (Random.Int(0, 3))
        {
            case 0:
                // Cartons, wrapped in film that leaves their joints showing.
                var carton = Colour.Mix(Palette.Sand, Palette.Burlap, Random.Float(0.2f, 0.7f));
                Mesh.Box(bed + (Vector3.UnitY * load / 2), new Vector3(size.X - 0.06f, load, size.Z - 0.06f), carton);
                for (var layer = 1; layer < 3; layer++)
                {
                    Mesh.Box(bed + (Vector3.UnitY * layer * load / 3), new Vector3(size.X - 0.04f, 0.03f, size.Z - 0.04f), carton.Shade(0.8f));
                }

                Mesh.Box(bed + (Vector3.UnitY * load * 0.5f), new Vector3(size.X - 0.02f, load * 0.4f, 0.2f), Palette.Trim.Shade(0.95f));
                break;
            case 1:
                for (var layer = 0; layer < (int)(load / 0.25f); layer++)
                {
                    foreach (var z in (ReadOnlySpan<float>)[-0.25f, 0.25f])
                    {
                        Mesh.Box(bed + new Vector3(0, (layer + 0.5f) * 0.25f, z * size.Z), new Vector3(size.X - 0.1f, 0.24f, (size.Z / 2) - 0.04f), Colour.Mix(Palette.Burlap, Palette.Trim, Random.Float(0, 0.3f)), bevel: 0.07f);
                    }
                }

                break;
            default:
                Mesh.Box(bed + (Vector3.UnitY * load / 2), new Vector3(size.X - 0.08f, load, size.Z - 0.08f), Palette.Wood)
                    .Box(bed + (Vector3.UnitY * (load - 0.05f)), new Vector3(size.X - 0.02f, 0.1f, size.Z - 0.02f), Palette.DarkWood)
                    .Box(bed + (Vector3.UnitY * 0.05f), new Vector3(size.X - 0.02f, 0.1f, size.Z - 0.02f), Palette.DarkWood)
                    .Box(bed + new Vector3(0, load / 2, (size.Z / 2) - 0.03f), new Vector3(size.X * 0.5f, load * 0.3f, 0.02f), Palette.Accent);
                break;
        }
    }

    /// <summary>Hides from the renderer what lies behind a solid that is square to the map.</summary>
    private void Occlude(Vector3 centre, Vector3 size, float yaw)
    {
        if (MathF.Abs(yaw % 90) > 0.01f)
        {
            return;
        }

        var half = Vector3.Abs(Turned(size, yaw)) / 2;
        _occluders.Add(new Bounds(centre - half + new Vector3(0.05f), centre + half - new Vector3(0.05f)));
    }
}
