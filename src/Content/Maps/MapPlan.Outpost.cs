using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>The pieces of a military outpost: trenches, round-roofed huts of sheet iron and a radar mast.</summary>
public sealed partial class MapPlan
{
    /// <summary>A standing soldier looks over a trench's parapet; a crouching one is hidden by it.</summary>
    private const float ParapetHeight = 1.3f;
    private const float ParapetBase = 1.8f;
    private const int ArchRibs = 10;

    /// <summary>
    /// A stretch of trench from one point to the other: a channel <paramref name="width"/> wide between two parapets of
    /// snow-covered earth, lined inside with planks on posts. Its ends are open, to walk in and out of.
    /// </summary>
    public MapPlan Trench((float X, float Z) from, (float X, float Z) to, float width = 2.2f)
    {
        var (start, end) = (Ground(from), Ground(to));
        var (yaw, length) = (Quaternion.Facing(end - start).Angles.Y, Vector3.Distance(start, end));
        var across = Vector3.Cross(Vector3.UnitY, Vector3.Normalize(end - start));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The parapet's profile across it, from the lined face out to where its slope meets the snow.
            var (inner, outer) = (side * width / 2, side * ((width / 2) + ParapetBase));
            var middle = ((start + end) / 2) + (across * ((inner + outer) / 2));
            Vector3[] hull =
            [
                new(-ParapetBase / 2, 0, -length / 2), new(ParapetBase / 2, 0, -length / 2), new(-ParapetBase / 2, 0, length / 2), new(ParapetBase / 2, 0, length / 2),
                new(-side * ParapetBase / 2, ParapetHeight, -length / 2), new(-side * ParapetBase * 0.1f, ParapetHeight, -length / 2),
                new(-side * ParapetBase / 2, ParapetHeight, length / 2), new(-side * ParapetBase * 0.1f, ParapetHeight, length / 2),
            ];
            Solid(Convex.Hull(hull), middle, Tags.Snow, yaw);
            using (Mesh.At(start, new Vector3(0, yaw, 0)))
            {
                // In this frame the trench runs along Z from the origin and X crosses it. The parapet is a bank of
                // snow, its inner face held up by planks on posts.
                using (Mesh.At(new Vector3(0, 0, length / 2), new Vector3(0, 90, 0)))
                {
                    (float, float)[] bank = [(inner, 0), (inner, ParapetHeight), (inner + (side * 0.5f), ParapetHeight + 0.08f), (outer, 0)];
                    Mesh.Extrude(bank, length, Palette.Trim.Shade(Random.Float(0.96f, 1.01f)), x: 0);
                }

                Mesh.Box(new Vector3(side * ((width / 2) - 0.02f), ParapetHeight / 2, length / 2), new Vector3(0.05f, ParapetHeight, length), Palette.Wood.Shade(0.85f));
                Inlay(new Vector3(side * ((width / 2) - 0.02f), ParapetHeight / 2, length / 2), new Vector3(0.05f, ParapetHeight, length), Tags.Wood);
                for (var post = 0; post <= (int)(length / 1.6f); post++)
                {
                    var z = Math.Clamp(post * 1.6f, 0.1f, length - 0.1f);
                    Mesh.Box(new Vector3(side * ((width / 2) - 0.08f), (ParapetHeight + 0.1f) / 2, z), new Vector3(0.14f, ParapetHeight + 0.1f, 0.14f), Palette.DarkWood);
                }

                foreach (var y in (ReadOnlySpan<float>)[0.45f, 0.9f])
                {
                    Mesh.Box(new Vector3(side * ((width / 2) - 0.05f), y, length / 2), new Vector3(0.02f, 0.04f, length - 0.1f), Palette.DarkWood.Shade(0.7f));
                }
            }
        }

        // Duckboards along the floor, so that the channel reads as a trench from above.
        using (Mesh.At(start, new Vector3(0, yaw, 0)))
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.35f, 0.35f])
            {
                Mesh.Box(new Vector3(x, 0.02f, length / 2), new Vector3(0.1f, 0.04f, length - 0.2f), Palette.DarkWood);
            }

            for (var slat = 0; slat < (int)(length / 0.45f); slat++)
            {
                Mesh.Box(new Vector3(0, 0.055f, 0.25f + (slat * 0.45f)), new Vector3(1, 0.03f, 0.2f), Palette.Wood.Shade(Random.Float(0.85f, 1)));
            }
        }

        return this;
    }

    /// <summary>
    /// A round-roofed hut of corrugated iron lying along <paramref name="facing"/>, with a timber end wall, a door and
    /// windows at the end it faces, and snow along its crown.
    /// </summary>
    public MapPlan ArchHut((float X, float Z) at, Compass facing, float length = 9, float radius = 2.8f)
    {
        var foot = Ground(at);
        // A half cylinder is convex, so its hull is exactly the arch; the renderer is told of a box inside it.
        List<Vector3> arch = [];
        for (var point = 0; point <= 12; point++)
        {
            var (sine, cosine) = MathF.SinCos(MathF.PI * point / 12);
            arch.Add(new Vector3(cosine * radius, sine * radius, -length / 2));
            arch.Add(new Vector3(cosine * radius, sine * radius, length / 2));
        }

        Solid(Convex.Hull(arch), foot, Tags.Metal, facing.Yaw);
        // The timber walls that close its ends, a little proud of the iron.
        foreach (var end in (ReadOnlySpan<float>)[-1, 1])
        {
            List<Vector3> wall = [];
            for (var point = 0; point <= 12; point++)
            {
                var (sine, cosine) = MathF.SinCos(MathF.PI * point / 12);
                wall.Add(new Vector3(cosine * (radius - 0.05f), sine * (radius - 0.05f), end * ((length / 2) - 0.1f)));
                wall.Add(new Vector3(cosine * (radius - 0.05f), sine * (radius - 0.05f), end * ((length / 2) + 0.01f)));
            }

            Solid(Convex.Hull(wall), foot, Tags.Wood, facing.Yaw);
        }
        Occlude(foot + (Vector3.UnitY * radius * 0.35f), new Vector3(radius * 1.4f, radius * 0.7f, length), facing.Yaw);
        var iron = Palette.Plasters[_huts++ % Palette.Plasters.Length];
        using (Mesh.At(foot, new Vector3(0, facing.Yaw, 0)))
        {
            // Across the hut and up, as the arch is seen from its end; extruded along the hut's length.
            (float, float)[] Ring(float inner, float outer, float from = 0, float to = MathF.PI)
            {
                const int Segments = 10;
                var ring = new (float, float)[(Segments + 1) * 2];
                for (var point = 0; point <= Segments; point++)
                {
                    var angle = float.Lerp(from, to, point / (float)Segments);
                    ring[point] = (MathF.Cos(angle) * outer, MathF.Sin(angle) * outer);
                    ring[^(point + 1)] = (MathF.Cos(angle) * inner, MathF.Sin(angle) * inner);
                }

                return ring;
            }

            using (Mesh.At(Vector3.Zero, new Vector3(0, 90, 0)))
            {
                Mesh.Extrude(Ring(radius - 0.1f, radius), length, iron, x: 0)
                    .Extrude(Ring(radius - 0.02f, radius + 0.16f, MathF.PI * 0.36f, MathF.PI * 0.64f), length + 0.2f, Palette.Trim, x: 0);
                for (var rib = 0; rib <= ArchRibs; rib++)
                {
                    Mesh.Extrude(Ring(radius - 0.02f, radius + 0.05f), 0.09f, iron.Shade(0.82f), x: (-length / 2) + 0.05f + (rib * (length - 0.1f) / ArchRibs));
                }

                foreach (var end in (ReadOnlySpan<float>)[-1, 1])
                {
                    Mesh.Extrude(Ring(radius - 0.05f, radius - 0.05f).AsSpan(0, 11), 0.1f, Palette.Wood.Shade(end > 0 ? 1 : 0.9f), x: end * ((length / 2) - 0.05f));
                }
            }

            var front = (length / 2) + 0.02f;
            Mesh.Box(new Vector3(0, 1.05f, front), new Vector3(1.2f, 2.1f, 0.06f), Palette.Accent)
                .Box(new Vector3(0, 2.2f, front + 0.03f), new Vector3(1.5f, 0.14f, 0.1f), Palette.DarkWood)
                .Box(new Vector3(0.4f, 1.05f, front + 0.05f), new Vector3(0.08f, 0.08f, 0.05f), Palette.Metal)
                .Box(new Vector3(0, 0.12f, front + 0.3f), new Vector3(1.6f, 0.24f, 0.6f), Palette.Stone, bevel: 0.03f);
            foreach (var x in (ReadOnlySpan<float>)[-1, 1])
            {
                Inlay(new Vector3(x * radius * 0.55f, 1.5f, front), new Vector3(0.8f, 0.7f, 0.05f), Tags.Glass);
                Mesh.Box(new Vector3(x * radius * 0.55f, 1.5f, front), new Vector3(0.8f, 0.7f, 0.05f), Palette.Glass)
                    .Box(new Vector3(x * radius * 0.55f, 1.1f, front + 0.05f), new Vector3(1, 0.1f, 0.12f), Palette.Trim);
            }

            // A stove pipe through the crown, near the back.
            Mesh.Cylinder(new Vector3(0.8f, radius - 0.2f, -length * 0.3f), new Vector3(0.8f, radius + 1, -length * 0.3f), 0.12f, Palette.Metal, sides: 6)
                .Cone(new Vector3(0.8f, radius + 1, -length * 0.3f), new Vector3(0.8f, radius + 1.25f, -length * 0.3f), 0.22f, 0.05f, Palette.Metal, sides: 6);
        }

        return this;
    }

    /// <summary>
    /// A lattice mast in red and white bands on four concrete footings, braced on every face, with a railed platform
    /// near its top that carries a dish turned to the sky and a beacon above; its legs stop bullets, the gaps do not.
    /// </summary>
    public MapPlan RadarMast((float X, float Z) at, float height = 20, float foot = 4.4f)
    {
        var centre = Ground(at);
        const float Top = 1.4f;
        const int Sections = 6;
        Vector3 Leg(float x, float z, float share) => centre + new Vector3(x * float.Lerp(foot, Top, share) / 2, share * height, z * float.Lerp(foot, Top, share) / 2);
        (float, float)[] corners = [(-1, -1), (1, -1), (1, 1), (-1, 1)];
        foreach (var (x, z) in corners)
        {
            Solid(Convex.Box(new Vector3(0.9f, 0.6f, 0.9f)), Leg(x, z, 0) + (Vector3.UnitY * 0.3f), Tags.Stone);
            Solid(Convex.Box(new Vector3(0.3f, height * 0.4f, 0.3f)), Leg(x, z, 0.2f), Tags.Metal);
            Mesh.Box(Leg(x, z, 0) + (Vector3.UnitY * 0.3f), new Vector3(0.9f, 0.6f, 0.9f), Palette.Stone, bevel: 0.05f);
            for (var section = 0; section < Sections; section++)
            {
                var (low, high) = (section / (float)Sections, (section + 1) / (float)Sections);
                Mesh.Beam(Leg(x, z, low), Leg(x, z, high), 0.22f, 0.22f, section % 2 == 0 ? Palette.Accent : Palette.AccentLight);
            }
        }

        for (var section = 0; section < Sections; section++)
        {
            var (low, high) = (section / (float)Sections, (section + 1) / (float)Sections);
            for (var corner = 0; corner < corners.Length; corner++)
            {
                var (a, b) = (corners[corner], corners[(corner + 1) % corners.Length]);
                var colour = Palette.Metal.Shade(1.5f);
                Mesh.Beam(Leg(a.Item1, a.Item2, high), Leg(b.Item1, b.Item2, high), 0.1f, 0.1f, colour)
                    .Beam(Leg(a.Item1, a.Item2, low), Leg(b.Item1, b.Item2, high), 0.07f, 0.07f, colour)
                    .Beam(Leg(b.Item1, b.Item2, low), Leg(a.Item1, a.Item2, high), 0.07f, 0.07f, colour);
            }
        }

        // The platform, its railing, and the dish on its turntable.
        var deck = centre + (Vector3.UnitY * height);
        Mesh.Box(deck, new Vector3(3.2f, 0.2f, 3.2f), Palette.Metal)
            .Box(deck + (Vector3.UnitY * 0.9f), new Vector3(3.2f, 0.06f, 3.2f), Palette.AccentLight)
            .Cylinder(deck, deck + (Vector3.UnitY * 1.4f), 0.35f, Palette.Metal.Shade(1.3f), sides: 8);
        foreach (var (x, z) in corners)
        {
            Mesh.Box(deck + new Vector3(x * 1.55f, 0.45f, z * 1.55f), new Vector3(0.06f, 0.9f, 0.06f), Palette.AccentLight);
        }

        var dish = deck + new Vector3(0, 2.6f, 0);
        using (Mesh.At(dish, new Vector3(-35, 40, 0)))
        {
            Mesh.Lathe(Vector3.Zero, Vector3.UnitZ, [(0.2f, -0.2f), (1.6f, 0.25f), (2.6f, 0.9f), (2.7f, 1.0f), (2.5f, 0.95f), (1.5f, 0.4f), (0, 0.15f)], Palette.Trim, sides: 14)
                .Cylinder(new Vector3(0, 0, -0.6f), new Vector3(0, 0, 0.2f), 0.45f, Palette.Metal, sides: 8)
                .Cylinder(new Vector3(0, 0, 0.2f), new Vector3(0, 0, 1.9f), 0.05f, Palette.Metal, sides: 4)
                .Sphere(new Vector3(0, 0, 1.95f), 0.16f, Palette.Accent, sides: 6);
        }

        Mesh.Cylinder(deck + (Vector3.UnitY * 1.4f), dish, 0.12f, Palette.Metal, sides: 6)
            .Cylinder(deck + new Vector3(1.2f, 0, 1.2f), deck + new Vector3(1.2f, 5.2f, 1.2f), 0.05f, Palette.Metal, sides: 4);
        using (Mesh.Glowing())
        {
            Mesh.Sphere(deck + new Vector3(1.2f, 5.35f, 1.2f), 0.18f, Colour.Hex(0xFF5A40), sides: 6);
        }

        return this;
    }
}
