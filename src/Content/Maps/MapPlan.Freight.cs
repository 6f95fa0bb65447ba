using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>A railway goods yard: ground laid with tracks on ballast, a shunting engine, a portal crane, a brick warehouse and chimneys.</summary>
public sealed partial class MapPlan
{
    /// <summary>Half the width of the ballast under a track.</summary>
    private const float Ballast = 1.7f;

    /// <summary>
    /// The ground of a yard: concrete in slabs, and a bed of ballast under each track, which runs along X across the
    /// whole map at each of <paramref name="tracks"/> and on past the fence.
    /// </summary>
    public MapPlan Railyard(params ReadOnlySpan<float> tracks)
    {
        var reach = Half.X + FloorMargin;
        var lines = tracks.ToArray();
        Enclose(Tags.Stone, [.. lines.Select(z => new GroundPatch((-reach, z - Ballast), (reach, z + Ballast), Tags.Gravel))]);
        Outland(400, Palette.Grout);
        for (var x = -Half.X; x < Half.X - 0.01f; x += SlabSize)
        {
            for (var z = -Half.Y; z < Half.Y - 0.01f; z += SlabSize)
            {
                var (near, far) = (z, MathF.Min(z + SlabSize, Half.Y));
                if (Array.Exists(lines, line => far > line - Ballast && near < line + Ballast))
                {
                    continue;
                }

                var concrete = Colour.Mix(Palette.Paving, Palette.Grout, Random.Float(0, 0.3f)).Shade(Random.Float(0.96f, 1.03f));
                Mesh.Polygon([new(x + 0.05f, 0.012f, far - 0.05f), new(x + SlabSize - 0.05f, 0.012f, far - 0.05f), new(x + SlabSize - 0.05f, 0.012f, near + 0.05f), new(x + 0.05f, 0.012f, near + 0.05f)], concrete);
            }
        }

        Mesh.Polygon([new(-Half.X, 0.005f, Half.Y), new(Half.X, 0.005f, Half.Y), new(Half.X, 0.005f, -Half.Y), new(-Half.X, 0.005f, -Half.Y)], Palette.Grout);
        // Each track runs on past the fence, out of sight.
        var beyond = Half.X + 40;
        foreach (var line in lines)
        {
            Track(from: (-beyond, line), to: (beyond, line), ballast: Palette.Sand);
        }

        return this;
    }

    /// <summary>
    /// A shunting engine on the track at <paramref name="at"/>, along X: a long bonnet with its radiator grille towards
    /// <paramref name="ahead"/>, the driver's cab at the other end, handrails, and a broad stripe in the accent colour.
    /// </summary>
    public MapPlan Locomotive((float X, float Z) at, float ahead = 1, float length = 11)
    {
        var foot = Ground(at);
        // Under its footplate the eye sees between the bogies, so only the cab and the bonnet on it hide things.
        var (bonnet, cab) = (length - 3.4f, 3);
        var back = ahead > 0 ? 0 : 180;
        Block(foot + (Vector3.UnitY * 2.1f), new Vector3(length, 4.2f, 3), Tags.Metal,
            Square(foot, back, new Vector3((-length / 2) + (cab / 2) + 0.2f, 2.9f, 0), new Vector3(cab - 0.1f, 2.8f, 2.8f)),
            Square(foot, back, new Vector3((-length / 2) + cab + (bonnet / 2), 2.5f, 0), new Vector3(bonnet - 0.2f, 2, 2.0f)));
        var paint = Palette.Plasters[2].Shade(1.05f);
        foreach (var end in (ReadOnlySpan<float>)[-1, 1])
        {
            var bogie = foot + new Vector3(end * ((length / 2) - 2.2f), 0, 0);
            Mesh.Box(bogie + new Vector3(0, 0.6f, 0), new Vector3(3, 0.7f, 2.3f), Palette.Metal.Shade(0.6f));
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.9f, -1), (0.9f, -1), (-0.9f, 1), (0.9f, 1)])
            {
                Mesh.Cylinder(bogie + new Vector3(x, 0.5f, z * Gauge / 2 * 0.9f), bogie + new Vector3(x, 0.5f, z * ((Gauge / 2) + 0.15f)), 0.5f, Palette.Metal.Shade(0.5f), sides: 10);
            }

            Mesh.Box(foot + new Vector3(end * (length / 2), 1.05f, 0), new Vector3(0.3f, 0.5f, 3), Palette.Metal.Shade(0.8f));
            using (Mesh.At(foot + new Vector3(end * ((length / 2) + 0.16f), 1.05f, 0), new Vector3(0, end * 90, 0)))
            {
                HazardStripes(Vector3.Zero, 2.9f, 0.45f);
            }
        }

        Mesh.Box(foot + (Vector3.UnitY * 1.35f), new Vector3(length, 0.3f, 3), Palette.Metal.Shade(0.75f));
        using (Mesh.At(foot, new Vector3(0, back, 0)))
        {
            Mesh.Box(new Vector3(((-length / 2) + cab) + (bonnet / 2), 2.5f, 0), new Vector3(bonnet, 2, 2.2f), paint, bevel: 0.15f)
                .Box(new Vector3((-length / 2) + (cab / 2) + 0.2f, 2.9f, 0), new Vector3(cab, 2.8f, 2.9f), paint, bevel: 0.08f)
                .Box(new Vector3((-length / 2) + (cab / 2) + 0.2f, 4.38f, 0), new Vector3(cab + 0.3f, 0.16f, 3.1f), Palette.Roof)
                .Box(new Vector3((length / 2) - 0.35f, 2.5f, 0), new Vector3(0.06f, 1.4f, 1.8f), Palette.Metal.Shade(0.5f));
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                // The cab's glass, out to the face of the locomotive's solid.
                Inlay(new Vector3((-length / 2) + (cab / 2) + 0.2f, 3.4f, side * 1.47f), new Vector3(cab - 0.6f, 0.9f, 0.08f), Tags.Glass);
                Mesh.Box(new Vector3((-length / 2) + (cab / 2) + 0.2f, 3.4f, side * 1.46f), new Vector3(cab - 0.6f, 0.9f, 0.04f), Palette.Glass)
                    .Box(new Vector3(0, 1.9f, side * 1.46f), new Vector3(length - 0.3f, 0.35f, 0.04f), Palette.Accent)
                    .Box(new Vector3(1.2f, 2.55f, side * 1.4f), new Vector3(bonnet - 0.6f, 0.05f, 0.05f), Palette.Trim);
                // The handrail stands on stanchions from the footplate.
                for (var post = 0; post < 4; post++)
                {
                    var x = 1.2f - ((bonnet - 0.7f) / 2) + (post * (bonnet - 0.7f) / 3);
                    Mesh.Box(new Vector3(x, 2.025f, side * 1.4f), new Vector3(0.04f, 1.05f, 0.04f), Palette.Trim);
                }
            }

            Mesh.Cylinder(new Vector3(1.5f, 3.5f, 0), new Vector3(1.5f, 4.1f, 0), 0.2f, Palette.Metal.Shade(0.5f), sides: 6);
            using (Mesh.Glowing())
            {
                Mesh.Box(new Vector3((length / 2) - 0.3f, 3.3f, 0), new Vector3(0.08f, 0.3f, 0.3f), Colour.Hex(0xFFF0C0));
            }
        }

        return this;
    }

    /// <summary>
    /// A portal crane that straddles the yard across X on two A-frames of legs, its box girder <paramref name="height"/>
    /// up carrying a trolley and the driver's cab, all in the accent colour with stripes on its sills: the landmark
    /// that the whole yard can be seen against.
    /// </summary>
    public MapPlan PortalCrane((float X, float Z) at, float span, float height = 15)
    {
        var foot = Ground(at);
        const float Spread = 3.2f;
        const float Leg = 0.8f;
        var paint = Palette.Accent;
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var x = side * span / 2;
            Solid(Convex.Box(new Vector3(1.2f, 1.2f, (Spread * 2) + 2)), foot + new Vector3(x, 0.6f, 0), Tags.Metal);
            Mesh.Box(foot + new Vector3(x, 0.6f, 0), new Vector3(1.2f, 1.2f, (Spread * 2) + 2), paint.Shade(0.85f));
            using (Mesh.At(foot + new Vector3(x + (side * 0.61f), 0.6f, 0), new Vector3(0, side * 90, 0)))
            {
                HazardStripes(Vector3.Zero, (Spread * 2) + 1.6f, 0.5f);
            }

            foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            {
                var (low, high) = (foot + new Vector3(x, 1.2f, end * Spread), foot + new Vector3(x, height - 0.8f, end * 0.6f));
                Solid(Convex.Hull([.. Corners(low - foot, Leg), .. Corners(high - foot, Leg)]), foot, Tags.Metal);
                Mesh.Beam(low, high, Leg, Leg, paint);
                foreach (var wheel in (ReadOnlySpan<float>)[-0.6f, 0.6f])
                {
                    Mesh.Cylinder(foot + new Vector3(x - 0.65f, 0.4f, (end * (Spread + 0.4f)) + wheel), foot + new Vector3(x + 0.65f, 0.4f, (end * (Spread + 0.4f)) + wheel), 0.38f, Palette.Metal, sides: 8);
                }
            }

            // Braces across each A-frame.
            Mesh.Beam(foot + new Vector3(x, height * 0.35f, -Spread * 0.66f), foot + new Vector3(x, height * 0.35f, Spread * 0.66f), 0.35f, 0.35f, paint.Shade(0.9f))
                .Beam(foot + new Vector3(x, height * 0.35f, -Spread * 0.66f), foot + new Vector3(x, height * 0.7f, Spread * 0.3f), 0.25f, 0.25f, paint.Shade(0.9f));
        }

        var girder = foot + (Vector3.UnitY * height);
        Solid(Convex.Box(new Vector3(span + 8, 1.6f, 2)), girder, Tags.Metal);
        Mesh.Box(girder, new Vector3(span + 8, 1.6f, 2), paint, bevel: 0.05f)
            .Box(girder + (Vector3.UnitY * 0.85f), new Vector3(span + 8.2f, 0.1f, 2.2f), Palette.AccentLight)
            .Box(girder - (Vector3.UnitY * 0.85f), new Vector3(span + 8.2f, 0.1f, 2.2f), Palette.Metal);
        for (var panel = 0; panel < (int)((span + 8) / 2.5f); panel++)
        {
            var x = (-(span + 8) / 2) + 1.25f + (panel * 2.5f);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                Mesh.Box(girder + new Vector3(x, 0, side * 1.02f), new Vector3(0.12f, 1.5f, 0.04f), paint.Shade(0.8f));
            }
        }

        // The trolley over the middle, its hook block hung on cables, and the cab under the girder at one end.
        var trolley = girder + new Vector3(span * 0.15f, 1.3f, 0);
        Mesh.Box(trolley, new Vector3(3, 1, 2.6f), Palette.Trim.Shade(0.9f), bevel: 0.05f);
        foreach (var cable in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            Mesh.Beam(trolley + new Vector3(cable, -0.5f, 0), trolley + new Vector3(cable * 0.4f, -8, 0), 0.05f, 0.05f, Palette.Metal);
        }

        Mesh.Box(trolley - (Vector3.UnitY * 8.3f), new Vector3(1.4f, 0.7f, 0.8f), Palette.Accent.Shade(0.8f))
            .Box(trolley - (Vector3.UnitY * 8.9f), new Vector3(0.25f, 0.6f, 0.25f), Palette.AccentLight);
        var cab = girder + new Vector3((-span / 2) + 3, -2, 1.6f);
        Mesh.Box(cab, new Vector3(2.4f, 2.2f, 2), Palette.Trim, bevel: 0.05f)
            .Box(cab + new Vector3(0, 0.2f, 1.01f), new Vector3(2, 1, 0.04f), Palette.Glass)
            .Box(cab + new Vector3(1.21f, 0.2f, 0), new Vector3(0.04f, 1, 1.6f), Palette.Glass);
        using (Mesh.Glowing())
        {
            Mesh.Sphere(girder + new Vector3(0, 1.1f, 0), 0.2f, Colour.Hex(0xFF7A3C), sides: 6);
        }

        return Light(girder - (Vector3.UnitY * 1.4f), new Colour(0.5f, 0.45f, 0.35f), 8);
    }

    /// <summary>
    /// A warehouse of brick with pilasters, tall arched windows and roller doors on <paramref name="facing"/>, and a
    /// flat roof <paramref name="height"/> up with skylights, vents and a water tank. The parapet on the facing side is
    /// low enough to shoot over and high enough to crouch behind; on the other sides it comes to the waist.
    /// </summary>
    public MapPlan Warehouse((float X, float Z) at, (float Width, float Depth) size, float height, Compass facing)
    {
        var foot = Ground(at);
        var (width, depth) = size;
        var turned = facing is Compass.East or Compass.West;
        Block(foot + (Vector3.UnitY * height / 2), turned ? new Vector3(depth, height, width) : new Vector3(width, height, depth), Tags.Stone);
        var brick = Palette.Plasters[0];
        using (Mesh.At(foot, new Vector3(0, facing.Yaw, 0)))
        {
            Mesh.Box(new Vector3(0, height / 2, 0), new Vector3(width, height, depth), brick)
                .Box(new Vector3(0, 0.5f, 0), new Vector3(width + 0.2f, 1, depth + 0.2f), Palette.Stone)
                .Box(new Vector3(0, height - 0.35f, 0), new Vector3(width + 0.4f, 0.3f, depth + 0.4f), Palette.Trim, bevel: 0.04f)
                .Box(new Vector3(0, height + 0.01f, 0), new Vector3(width - 0.3f, 0.02f, depth - 0.3f), Palette.Deck);
            foreach (var side in Enum.GetValues<Compass>())
            {
                var (along, half) = side is Compass.North or Compass.South ? (width, depth / 2) : (depth, width / 2);
                using (Mesh.At(side.Outward * half, new Vector3(0, side.Yaw, 0)))
                {
                    Facade(along, height, side == Compass.North, brick);
                }
            }

            // The parapet: a low rim of brick along the front, and a higher one round the rest.
            foreach (var side in Enum.GetValues<Compass>())
            {
                var (along, half) = side is Compass.North or Compass.South ? (width, depth / 2) : (depth, width / 2);
                var rim = side == Compass.North ? RimHeight : 1.05f;
                var centre = (side.Outward * (half - 0.2f)) + (Vector3.UnitY * (height + (rim / 2)));
                Mesh.Beam(centre - (Vector3.Cross(Vector3.UnitY, side.Outward) * along / 2), centre + (Vector3.Cross(Vector3.UnitY, side.Outward) * along / 2), 0.4f, rim, brick.Shade(0.95f))
                    .Beam(centre + (Vector3.UnitY * ((rim / 2) + 0.05f)) - (Vector3.Cross(Vector3.UnitY, side.Outward) * ((along / 2) + 0.05f)), centre + (Vector3.UnitY * ((rim / 2) + 0.05f)) + (Vector3.Cross(Vector3.UnitY, side.Outward) * ((along / 2) + 0.05f)), 0.55f, 0.1f, Palette.Stone);
            }

            // On the roof: a row of ridged skylights, vents, and the water tank on its legs at the back, all solid.
            for (var light = 0; light < (int)(width / 6); light++)
            {
                var x = (-width / 2) + 3 + (light * 6);
                Mesh.Box(new Vector3(x, height + 0.2f, -depth * 0.1f), new Vector3(2.4f, 0.4f, depth * 0.4f), Palette.Trim.Shade(0.9f))
                    .Taper(new Vector3(x, height + 0.75f, -depth * 0.1f), new Vector3(2.2f, 0.7f, depth * 0.38f), new Vector2(0.2f, depth * 0.38f), Palette.Glass.Shade(1.3f));
            }

            foreach (var x in (ReadOnlySpan<float>)[-width * 0.3f, width * 0.12f])
            {
                Mesh.Cylinder(new Vector3(x, height, depth * 0.25f), new Vector3(x, height + 0.9f, depth * 0.25f), 0.35f, Palette.Metal.Shade(1.4f), sides: 8)
                    .Cone(new Vector3(x, height + 0.9f, depth * 0.25f), new Vector3(x, height + 1.2f, depth * 0.25f), 0.5f, 0.1f, Palette.Metal.Shade(1.3f), sides: 8);
            }

            var tank = new Vector3(width * 0.32f, height, -depth * 0.3f);
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
            {
                Mesh.Box(tank + new Vector3(x * 0.9f, 1.5f, z * 0.9f), new Vector3(0.15f, 3, 0.15f), Palette.Metal);
            }

            Mesh.Cylinder(tank + (Vector3.UnitY * 3), tank + (Vector3.UnitY * 5.2f), 1.4f, Palette.Wood.Shade(0.9f), sides: 12)
                .Cone(tank + (Vector3.UnitY * 5.2f), tank + (Vector3.UnitY * 6), 1.5f, 0.1f, Palette.Roof, sides: 12)
                .Lathe(tank + (Vector3.UnitY * 3.6f), [(1.42f, 0), (1.42f, 0.12f)], Palette.Metal, sides: 12, capped: false)
                .Lathe(tank + (Vector3.UnitY * 4.6f), [(1.42f, 0), (1.42f, 0.12f)], Palette.Metal, sides: 12, capped: false);
        }

        // A skylight's solid follows its glass up to the ridge, so that a shot at its slope marks the glass, not the air.
        var (curb, ridge) = (depth * 0.2f, depth * 0.19f);
        Vector3[] skylight =
        [
            new(-1.2f, 0.4f, -curb), new(1.2f, 0.4f, -curb), new(-1.2f, 0.4f, curb), new(1.2f, 0.4f, curb),
            new(-0.1f, 1.1f, -ridge), new(0.1f, 1.1f, -ridge), new(-0.1f, 1.1f, ridge), new(0.1f, 1.1f, ridge),
        ];
        for (var light = 0; light < (int)(width / 6); light++)
        {
            // The glass on its concrete curb.
            var place = new Vector3((-width / 2) + 3 + (light * 6), height, -depth * 0.1f);
            Solid(Convex.Box(new Vector3(2.4f, 0.4f, curb * 2)), foot + Turned(place + (Vector3.UnitY * 0.2f), facing.Yaw), Tags.Stone, facing.Yaw);
            Solid(Convex.Hull(skylight), foot + Turned(place, facing.Yaw), Tags.Glass, facing.Yaw);
        }

        foreach (var x in (ReadOnlySpan<float>)[-width * 0.3f, width * 0.12f])
        {
            RoofSolid(new Vector3(x, height + 0.6f, depth * 0.25f), new Vector3(1, 1.2f, 1));
        }

        // The tank is of staves under a roof of its own.
        Solid(Convex.Box(new Vector3(3, 3, 3)), foot + Turned(new Vector3(width * 0.32f, height + 4.5f, -depth * 0.3f), facing.Yaw), Tags.Wood, facing.Yaw);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            RoofSolid(new Vector3((width * 0.32f) + (x * 0.9f), height + 1.5f, (-depth * 0.3f) + (z * 0.9f)), new Vector3(0.15f, 3, 0.15f));
        }

        void RoofSolid(Vector3 centre, Vector3 extent) => Solid(Convex.Box(extent), foot + Turned(centre, facing.Yaw), Tags.Metal, facing.Yaw);

        foreach (var side in Enum.GetValues<Compass>())
        {
            var rim = side == Compass.North ? RimHeight : 1.05f;
            var (reach, along) = side is Compass.North or Compass.South ? (depth / 2, width) : (width / 2, depth);
            var extent = side is Compass.North or Compass.South ? new Vector3(along, rim, 0.4f) : new Vector3(0.4f, rim, along);
            var centre = (side.Outward * (reach - 0.2f)) + (Vector3.UnitY * (height + (rim / 2)));
            Solid(Convex.Box(extent), foot + Turned(centre, facing.Yaw), Tags.Stone, facing.Yaw);
        }

        return this;
    }

    /// <summary>One side of a warehouse in its own frame: pilasters, arched windows, and on the front, roller doors under a sign.</summary>
    private void Facade(float along, float height, bool front, Colour brick)
    {
        const float Bay = 4.5f;
        var bays = Math.Max((int)(along / Bay), 1);
        var step = along / bays;
        for (var pier = 0; pier <= bays; pier++)
        {
            // As proud of the wall as the plinth, so that the plain solid of the walls holds them.
            Mesh.Box(new Vector3((-along / 2) + (pier * step), (height / 2) - 0.2f, 0.05f), new Vector3(0.6f, height - 0.4f, 0.1f), brick.Shade(0.9f));
        }

        for (var bay = 0; bay < bays; bay++)
        {
            var x = (-along / 2) + ((bay + 0.5f) * step);
            Arch(new Vector3(x, height * 0.45f, 0), step * 0.5f, height * 0.42f, Palette.Glass, Palette.Trim);
            var (radius, spring) = (step * 0.25f, (height * 0.42f) - (step * 0.25f));
            Inlay(new Vector3(x, (height * 0.45f) + (spring / 2), 0), new Vector3(step * 0.5f, spring, 0.03f), Tags.Glass)
                .Inlay(new Vector3(x, (height * 0.45f) + spring + (radius * 0.35f), 0), new Vector3(radius * 1.4f, radius * 0.7f, 0.03f), Tags.Glass);
            if (front && bay % 2 == 1)
            {
                Mesh.Box(new Vector3(x, 1.9f, 0.06f), new Vector3(step * 0.62f, 3.8f, 0.1f), Palette.Metal.Shade(1.25f));
                Inlay(new Vector3(x, 1.9f, 0.06f), new Vector3(step * 0.62f, 3.8f, 0.1f), Tags.Metal);
                for (var slat = 0; slat < 10; slat++)
                {
                    Mesh.Box(new Vector3(x, 0.2f + (slat * 0.37f), 0.12f), new Vector3(step * 0.62f, 0.05f, 0.03f), Palette.Metal.Shade(0.95f));
                }

                Mesh.Box(new Vector3(x, 4.05f, 0.5f), new Vector3(step * 0.7f, 0.12f, 1), Palette.Metal);
            }
            else
            {
                Mesh.Box(new Vector3(x, 1.6f, 0.04f), new Vector3(step * 0.4f, 1.4f, 0.06f), Palette.Glass)
                    .Box(new Vector3(x, 0.86f, 0.1f), new Vector3(step * 0.46f, 0.1f, 0.16f), Palette.Trim);
                // Its foot is hidden behind the plinth.
                Inlay(new Vector3(x, 1.65f, 0.04f), new Vector3(step * 0.4f, 1.3f, 0.06f), Tags.Glass);
            }
        }

        if (front)
        {
            Mesh.Box(new Vector3(0, height - 1.3f, 0.1f), new Vector3(along * 0.5f, 1, 0.1f), Palette.Accent)
                .Box(new Vector3(0, height - 1.3f, 0.16f), new Vector3(along * 0.46f, 0.3f, 0.03f), Palette.AccentLight);
        }
    }

    /// <summary>A factory chimney of brick, tapering, with dark bands near its top and a lamp for aircraft on its rim.</summary>
    public MapPlan Chimney((float X, float Z) at, float height = 30)
    {
        var foot = Ground(at);
        Solid(Convex.Cylinder(height, 1.4f), foot + (Vector3.UnitY * height / 2), Tags.Stone);
        Mesh.Box(foot + (Vector3.UnitY * 1.5f), new Vector3(4, 3, 4), Palette.Stone, bevel: 0.05f)
            .Lathe(foot + (Vector3.UnitY * 3), [(1.6f, 0), (1.0f, height - 3), (1.15f, height - 2.6f), (1.15f, height - 2.3f), (0.8f, height - 2.3f)], Palette.Plasters[0].Shade(0.92f), sides: 10);
        foreach (var band in (ReadOnlySpan<float>)[0.7f, 0.82f])
        {
            var radius = 1.6f - (0.6f * band) + 0.03f;
            Mesh.Lathe(foot + (Vector3.UnitY * (3 + ((height - 3) * band))), [(radius, 0), (radius - 0.02f, 0.6f)], Palette.Brick.Shade(0.6f), sides: 10, capped: false);
        }

        using (Mesh.Glowing())
        {
            Mesh.Sphere(foot + (Vector3.UnitY * (height + 0.2f)) + (Vector3.UnitX * 1), 0.16f, Colour.Hex(0xFF4A30), sides: 6);
        }

        return this;
    }

    /// <summary>The four corners of a level square about a point.</summary>
    private static Vector3[] Corners(Vector3 centre, float size) =>
        [centre + new Vector3(-size / 2, 0, -size / 2), centre + new Vector3(size / 2, 0, -size / 2), centre + new Vector3(size / 2, 0, size / 2), centre + new Vector3(-size / 2, 0, size / 2)];
}
