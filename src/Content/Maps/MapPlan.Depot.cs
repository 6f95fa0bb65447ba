using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>The pieces of a rail depot: track, wagons, storage tanks, a water tower and windows lit from inside.</summary>
public sealed partial class MapPlan
{
    private const float SleeperSpacing = 0.65f;
    private const float Gauge = 1.45f;
    private const float WagonLength = 8.4f;
    private const float WagonWidth = 2.8f;
    private const float WagonFloor = 1.15f;
    private const float WagonHeight = 2.5f;

    /// <summary>How far out the bogies stand from a wagon's middle, in wagon lengths.</summary>
    private const float BogieSpread = 0.32f;

    /// <summary>How far a wagon's buffers stand out from its ends.</summary>
    private const float BufferReach = 0.45f;

    /// <summary>
    /// A line of track between two points: sleepers and rails on a bed of <paramref name="ballast"/>, the ground's
    /// grout where none is given, low enough to be walked over.
    /// </summary>
    public MapPlan Track((float X, float Z) from, (float X, float Z) to, Colour? ballast = null)
    {
        var (start, end) = (Ground(from), Ground(to));
        var (yaw, length) = (Quaternion.Facing(end - start).Angles.Y, Vector3.Distance(start, end));
        using (Mesh.At(start, new Vector3(0, yaw, 0)))
        {
            Mesh.Box(new Vector3(0, 0.03f, length / 2), new Vector3(Ballast * 2, 0.06f, length), ballast ?? Palette.Grout.Shade(0.8f));
            for (var sleeper = 0; sleeper < (int)(length / SleeperSpacing); sleeper++)
            {
                Mesh.Box(new Vector3(0, 0.09f, (sleeper + 0.5f) * SleeperSpacing), new Vector3(2.5f, 0.08f, 0.25f), Palette.DarkWood.Shade(Random.Float(0.85f, 1.08f)));
            }

            foreach (var x in (ReadOnlySpan<float>)[-1, 1])
            {
                Mesh.Box(new Vector3(x * Gauge / 2, 0.18f, length / 2), new Vector3(0.08f, 0.1f, length), Palette.Metal.Shade(1.55f));
            }
        }

        return this;
    }

    /// <summary>
    /// A goods wagon on two bogies, standing on a track along <paramref name="yaw"/>: a <paramref name="covered"/> van
    /// with a sliding door in the middle of each side and a walkway of the flat roofs' colour on top, or a flat wagon
    /// with a container on it. It takes the next container colour unless given a <paramref name="paint"/>. A skirt
    /// hides the gap under it and its buffers are solid, so that it is as solid as it looks.
    /// </summary>
    public MapPlan Wagon((float X, float Z) at, float yaw = 90, bool covered = true, float length = WagonLength, Colour? paint = null)
    {
        var foot = Ground(at);
        var top = WagonFloor + (covered ? WagonHeight : ContainerHeight);
        Solid(Convex.Box(new Vector3(WagonWidth, top, length)), foot + (Vector3.UnitY * top / 2), Tags.Metal, yaw);
        // The body over the frame, and down to the ground only the skirt between the bogies: over the wheels the eye
        // sees under it. A container on a flat wagon is narrower and shorter than the wagon.
        var (hull, skirt) = (covered ? new Vector2(WagonWidth - 0.06f, length - 0.06f) : new Vector2(ContainerWidth, MathF.Min(length - 0.6f, 12.2f)), (2 * length * BogieSpread) - 2.2f);
        Occlude(foot + (Vector3.UnitY * (top + WagonFloor - 0.2f) / 2), new Vector3(hull.X, top - WagonFloor + 0.2f, hull.Y), yaw);
        Occlude(foot + (Vector3.UnitY * (top + 0.1f) / 2), new Vector3(WagonWidth - 0.5f, top - 0.1f, skirt), yaw);
        var body = paint ?? NextContainerPaint();
        using (Mesh.At(foot, new Vector3(0, yaw, 0)))
        {
            foreach (var z in (ReadOnlySpan<float>)[-1, 1])
            {
                var bogie = new Vector3(0, 0.45f, z * length * BogieSpread);
                Mesh.Box(bogie, new Vector3(WagonWidth - 0.4f, 0.45f, 2.2f), Palette.Metal.Shade(0.8f));
                foreach (var (x, w) in (ReadOnlySpan<(float, float)>)[(-1, -0.6f), (-1, 0.6f), (1, -0.6f), (1, 0.6f)])
                {
                    Mesh.Cylinder(bogie + new Vector3(x * ((Gauge / 2) + 0.02f), -0.05f, w), bogie + new Vector3(x * ((Gauge / 2) + 0.14f), -0.05f, w), 0.42f, Palette.Metal, sides: 10);
                }

                // The buffers and their beam, which stand out from the wagon's end.
                Solid(Convex.Box(new Vector3(WagonWidth - 0.3f, 0.5f, BufferReach)), foot + Turned(new Vector3(0, WagonFloor - 0.2f, z * (length + BufferReach) / 2), yaw), Tags.Metal, yaw);
                Mesh.Box(new Vector3(0, WagonFloor - 0.2f, z * ((length / 2) + 0.15f)), new Vector3(WagonWidth - 0.3f, 0.25f, 0.3f), Palette.Metal);
                foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
                {
                    Mesh.Cylinder(new Vector3(x, WagonFloor - 0.2f, z * ((length / 2) + 0.3f)), new Vector3(x, WagonFloor - 0.2f, z * ((length / 2) + BufferReach)), 0.16f, Palette.Metal.Shade(1.4f), sides: 6);
                }
            }

            Mesh.Box(new Vector3(0, (WagonFloor / 2) + 0.1f, 0), new Vector3(WagonWidth - 0.5f, WagonFloor - 0.1f, (2 * length * BogieSpread) - 2.2f), Palette.Metal.Shade(0.6f))
                .Box(new Vector3(0, WagonFloor - 0.1f, 0), new Vector3(WagonWidth, 0.2f, length), Palette.Metal.Shade(0.7f));
            if (!covered)
            {
                using (Mesh.At(new Vector3(0, WagonFloor + (ContainerHeight / 2), 0), Vector3.Zero))
                {
                    ContainerBody(MathF.Min(length - 0.6f, 12.2f), body);
                }

                return this;
            }

            Mesh.Box(new Vector3(0, WagonFloor + (WagonHeight / 2), 0), new Vector3(WagonWidth - 0.06f, WagonHeight, length - 0.06f), body);
            var ribs = (int)MathF.Round((length - 0.6f) / 0.975f) + 1;
            for (var rib = 0; rib < ribs; rib++)
            {
                var z = (-length / 2) + 0.3f + (rib * (length - 0.6f) / (ribs - 1));
                Mesh.Box(new Vector3(0, WagonFloor + (WagonHeight / 2), z), new Vector3(WagonWidth + 0.04f, WagonHeight - 0.1f, 0.12f), body.Shade(0.82f));
            }

            foreach (var x in (ReadOnlySpan<float>)[-1, 1])
            {
                Mesh.Box(new Vector3(x * ((WagonWidth / 2) + 0.05f), WagonFloor + (WagonHeight / 2) - 0.05f, 0), new Vector3(0.06f, WagonHeight - 0.2f, 1.9f), body.Shade(0.92f))
                    .Box(new Vector3(x * ((WagonWidth / 2) + 0.09f), WagonFloor + (WagonHeight / 2), 0.7f), new Vector3(0.04f, 0.5f, 0.06f), Palette.Metal)
                    .Box(new Vector3(x * ((WagonWidth / 2) + 0.07f), WagonFloor + WagonHeight - 0.1f, 0), new Vector3(0.06f, 0.1f, 2.4f), Palette.Metal)
                    .Box(new Vector3(x * ((WagonWidth / 2) + 0.04f), WagonFloor + WagonHeight - 0.5f, -2.6f), new Vector3(0.02f, 0.3f, 1.8f), Palette.AccentLight);
            }

            Mesh.Taper(new Vector3(0, WagonFloor + WagonHeight + 0.1f, 0), new Vector3(WagonWidth + 0.1f, 0.2f, length + 0.05f), new Vector2(WagonWidth * 0.6f, length), Palette.Roof)
                .Taper(new Vector3(0, WagonFloor + WagonHeight + 0.24f, 0), new Vector3(WagonWidth * 0.8f, 0.12f, length - 0.3f), new Vector2(WagonWidth * 0.5f, length - 0.5f), Palette.Deck);
        }

        return this;
    }

    /// <summary>An upright storage tank on a concrete ring, banded in the accent colour, with a railed top and a caged ladder.</summary>
    public MapPlan StorageTank((float X, float Z) at, float radius = 2.6f, float height = 6)
    {
        var foot = Ground(at);
        Solid(Convex.Cylinder(height + 0.3f, radius), foot + (Vector3.UnitY * (height + 0.3f) / 2), Tags.Metal);
        Mesh.Lathe(foot, [(radius + 0.3f, 0), (radius + 0.3f, 0.4f), (radius, 0.4f)], Palette.Stone, sides: 16)
            .Lathe(foot + (Vector3.UnitY * 0.4f), [(radius, 0), (radius, height - 0.4f), (radius * 0.96f, height - 0.2f), (radius * 0.2f, height + 0.5f), (0, height + 0.55f)], Palette.Trim.Shade(0.9f), sides: 16)
            .Lathe(foot + (Vector3.UnitY * height * 0.55f), [(radius + 0.01f, 0), (radius + 0.01f, 0.7f)], Palette.Accent, sides: 16, capped: false)
            .Lathe(foot + (Vector3.UnitY * ((height * 0.55f) + 0.75f)), [(radius + 0.01f, 0), (radius + 0.01f, 0.2f)], Palette.Metal, sides: 16, capped: false)
            .Lathe(foot + (Vector3.UnitY * (height - 0.1f)), [(radius * 0.9f, 0.25f), (radius + 0.1f, 0.25f), (radius + 0.1f, 0.3f), (radius * 0.9f, 0.3f)], Palette.Trim, sides: 16);
        var ladder = foot + new Vector3(0, 0, -radius - 0.2f);
        foreach (var x in (ReadOnlySpan<float>)[-0.3f, 0.3f])
        {
            Mesh.Box(ladder + new Vector3(x, (height + 0.4f) / 2, 0), new Vector3(0.05f, height + 0.4f, 0.05f), Palette.Metal.Shade(1.4f));
        }

        for (var hoop = 2.4f; hoop < height; hoop += 0.8f)
        {
            Mesh.Torus(ladder + new Vector3(0, hoop, -0.2f), Vector3.UnitY, 0.4f, 0.02f, Palette.Metal.Shade(1.4f), sides: 8);
        }

        return this;
    }

    /// <summary>
    /// A water tower: a banded tank under a cone roof, on four braced legs that can be walked between, with a ring of
    /// lamps under its gallery that lights the ground all round and a beacon on top, to be found from anywhere.
    /// </summary>
    public MapPlan WaterTower((float X, float Z) at, float height = 10, float radius = 3.2f, Colour? light = null)
    {
        var foot = Ground(at);
        var reach = radius - 0.7f;
        (float, float)[] corners = [(-1, -1), (1, -1), (1, 1), (-1, 1)];
        foreach (var (x, z) in corners)
        {
            var leg = foot + new Vector3(x * reach, 0, z * reach);
            Solid(Convex.Box(new Vector3(0.5f, height, 0.5f)), leg + (Vector3.UnitY * height / 2), Tags.Metal);
            Mesh.Box(leg + (Vector3.UnitY * 0.3f), new Vector3(0.9f, 0.6f, 0.9f), Palette.Stone, bevel: 0.05f)
                .Box(leg + (Vector3.UnitY * height / 2), new Vector3(0.4f, height, 0.4f), Palette.Metal.Shade(1.3f), bevel: 0.03f);
        }

        for (var corner = 0; corner < corners.Length; corner++)
        {
            var (a, b) = (corners[corner], corners[(corner + 1) % corners.Length]);
            Vector3 Leg((float X, float Z) c, float y) => foot + new Vector3(c.X * reach, y, c.Z * reach);
            foreach (var (low, high) in (ReadOnlySpan<(float, float)>)[(2.6f, height * 0.6f), (height * 0.6f, height)])
            {
                Mesh.Beam(Leg(a, low), Leg(b, high), 0.1f, 0.1f, Palette.Metal.Shade(1.2f))
                    .Beam(Leg(b, low), Leg(a, high), 0.1f, 0.1f, Palette.Metal.Shade(1.2f))
                    .Beam(Leg(a, high), Leg(b, high), 0.16f, 0.16f, Palette.Metal.Shade(1.2f));
            }
        }

        var tank = foot + (Vector3.UnitY * height);
        Solid(Convex.Cylinder(4.4f, radius), tank + (Vector3.UnitY * 2.2f), Tags.Metal);
        Mesh.Lathe(tank, [(radius * 0.7f, -0.6f), (radius, 0), (radius, 4), (radius + 0.15f, 4.1f), (radius * 0.15f, 5.8f), (0, 5.9f)], Palette.Brick, sides: 16)
            .Lathe(tank + (Vector3.UnitY * 1.4f), [(radius + 0.01f, 0), (radius + 0.01f, 1.1f)], Palette.Accent, sides: 16, capped: false)
            .Lathe(tank + (Vector3.UnitY * 2.6f), [(radius + 0.01f, 0), (radius + 0.01f, 0.2f)], Palette.AccentLight, sides: 16, capped: false)
            .Lathe(tank - (Vector3.UnitY * 0.1f), [(radius + 0.9f, 0), (radius + 0.9f, 0.12f), (radius * 0.6f, 0.12f)], Palette.Metal, sides: 16)
            .Lathe(tank + (Vector3.UnitY * 0.9f), [(radius + 0.85f, 0), (radius + 0.85f, 0.06f)], Palette.Metal.Shade(1.4f), sides: 16, capped: false);
        for (var lamp = 0; lamp < 8; lamp++)
        {
            var direction = Quaternion.FromAngles(0, (lamp * 45) + 22.5f, 0) * Vector3.UnitZ;
            var head = tank + (direction * (radius + 0.7f)) - (Vector3.UnitY * 0.23f);
            Mesh.Box(head, new Vector3(0.34f, 0.26f, 0.34f), Palette.Metal, bevel: 0.03f);
            using (Mesh.Glowing())
            {
                Mesh.Box(head - (Vector3.UnitY * 0.14f), new Vector3(0.26f, 0.03f, 0.26f), Colour.Hex(0xFFE4A8));
            }

            if (lamp % 2 == 0)
            {
                Light(foot + (direction * (radius + 3)) + (Vector3.UnitY * 3.5f), light ?? new Colour(0.62f, 0.48f, 0.26f), 12);
            }
        }

        Mesh.Cylinder(tank + (Vector3.UnitY * 5.8f), tank + (Vector3.UnitY * 6.6f), 0.05f, Palette.Metal, sides: 4);
        using (Mesh.Glowing())
        {
            Mesh.Sphere(tank + (Vector3.UnitY * 6.7f), 0.2f, Colour.Hex(0xFF4A3A), sides: 6);
        }

        return this;
    }

    /// <summary>A window lit from within, set in a face that looks along <paramref name="facing"/>; it lights the ground before it.</summary>
    public MapPlan LitWindow(Vector3 centre, Compass facing, float width = 1.4f, float height = 1)
    {
        using (Mesh.At(centre, new Vector3(0, facing.Yaw, 0)))
        {
            Mesh.Box(new Vector3(0, 0, 0.04f), new Vector3(width + 0.2f, height + 0.2f, 0.08f), Palette.Metal)
                .Box(new Vector3(0, (-height / 2) - 0.12f, 0.1f), new Vector3(width + 0.3f, 0.08f, 0.2f), Palette.Trim);
            using (Mesh.Glowing())
            {
                Mesh.Box(new Vector3(0, 0, 0.085f), new Vector3(width, height, 0.02f), Colour.Hex(0xFFD98E));
            }

            Mesh.Box(new Vector3(0, 0, 0.1f), new Vector3(0.05f, height, 0.02f), Palette.Metal)
                .Box(new Vector3(0, 0, 0.1f), new Vector3(width, 0.05f, 0.02f), Palette.Metal);
        }

        return Light(centre + (facing.Outward * 1.6f), new Colour(0.5f, 0.38f, 0.2f), 5);
    }
}
