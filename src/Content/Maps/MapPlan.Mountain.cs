using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>The pieces of a mountain map: snow, rock, pines and the huts, tents and tower of a camp.</summary>
public sealed partial class MapPlan
{
    private const float SnowTile = 4;
    private const float LogHeight = 0.3f;
    private const float HutWalls = 2.7f;

    /// <summary>How deep the snow lies on flat rock.</summary>
    private const float SnowCap = 0.1f;

    /// <summary>How high a ledge's rim stands: a standing soldier sees over it, a crouching one does not.</summary>
    private const float RimHeight = 0.75f;

    private int _huts;

    /// <summary>
    /// The ground: fresh snow in broad patches, trodden paths of bluer snow where <paramref name="tracks"/> run, one slab
    /// of solid ground under all, and the fence around the map.
    /// </summary>
    public MapPlan Snowfield(params ReadOnlySpan<((float X, float Z) From, (float X, float Z) To)> tracks)
    {
        Enclose(Tags.Snow);
        Outland(320, Palette.Paving.Shade(0.97f));
        var trodden = tracks.ToArray();
        for (var x = -Half.X; x < Half.X - 0.01f; x += SnowTile)
        {
            for (var z = -Half.Y; z < Half.Y - 0.01f; z += SnowTile)
            {
                var middle = new Vector2(x + (SnowTile / 2), z + (SnowTile / 2));
                var near = trodden.Length == 0 ? float.MaxValue : trodden.Min(track => DistanceToSegment(middle, new Vector2(track.From.X, track.From.Z), new Vector2(track.To.X, track.To.Z)));
                var snow = Colour.Mix(Palette.Paving, Palette.Grout, MathF.Max(0, 1 - (near / 3)) + Random.Float(0, 0.25f));
                Mesh.Polygon([new(x, 0.01f, z + SnowTile), new(x + SnowTile, 0.01f, z + SnowTile), new(x + SnowTile, 0.01f, z), new(x, 0.01f, z)], snow.Shade(Random.Float(0.98f, 1.02f)));
            }
        }

        return this;
    }

    /// <summary>Snow-capped mountains beyond the map's edge, in every view over its outer trees and rocks.</summary>
    public MapPlan Peaks(int count, float height = 60)
    {
        for (var peak = 0; peak < count; peak++)
        {
            var angle = (peak + Random.Float(-0.3f, 0.3f)) * MathF.Tau / count;
            var direction = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var square = direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Z));
            var foot = (square * MathF.Max(Half.X, Half.Y)) + (direction * Random.Float(40, 90));
            var (tall, wide) = (height * Random.Float(0.6f, 1.3f), Random.Float(35, 60));
            Vector3[] Ring(float share, float radius)
            {
                var ring = new Vector3[7];
                for (var point = 0; point < ring.Length; point++)
                {
                    var turn = (point * MathF.Tau / ring.Length) + (peak * 0.7f);
                    var reach = radius * (0.8f + (0.35f * MathF.Abs(MathF.Sin((point * 2.3f) + peak))));
                    ring[point] = foot + new Vector3(MathF.Cos(turn) * reach, tall * share, MathF.Sin(turn) * reach);
                }

                return ring;
            }

            Mesh.Loft([Ring(0, wide), Ring(0.5f, wide * 0.55f)], Palette.Stone.Shade(0.92f), capped: false)
                .Loft([Ring(0.5f, wide * 0.55f), Ring(0.8f, wide * 0.22f), Ring(1, 0.5f)], Palette.Trim.Shade(0.97f));
        }

        return this;
    }

    /// <summary>
    /// A shelf of granite with a snowy top to stand on, sheer on the side it faces, with a rim of rock along that edge
    /// low enough to shoot down over and high enough to crouch behind.
    /// </summary>
    public MapPlan Ledge((float X, float Z) at, (float X, float Z) size, float height, Compass facing)
    {
        Crag(at, size, height);
        var centre = Ground(at);
        var (outward, across) = (facing.Outward, Vector3.Cross(Vector3.UnitY, facing.Outward));
        var depth = facing is Compass.North or Compass.South ? size.Z : size.X;
        var width = facing is Compass.North or Compass.South ? size.X : size.Z;
        var rim = centre + (outward * ((depth / 2) - 0.4f)) + (Vector3.UnitY * height);
        Solid(Convex.Box(new Vector3(width, RimHeight, 0.8f)), rim + (Vector3.UnitY * RimHeight / 2), Tags.Stone, facing.Yaw);
        for (var along = -width / 2; along < width / 2;)
        {
            var length = MathF.Min(Random.Float(1.2f, 2.6f), (width / 2) - along + 0.3f);
            var lump = new Vector3(length + 0.3f, RimHeight * Random.Float(0.9f, 1), Random.Float(0.85f, 1.1f));
            var place = rim + (across * (along + (length / 2))) + (outward * Random.Float(-0.1f, 0.1f));
            Rock(place, lump, facing.Yaw + 90 + Random.Float(-12, 12), Palette.Stone.Shade(Random.Float(0.86f, 1.06f)));
            along += length;
        }

        return this;
    }

    /// <summary>A block of granite in bands, sheer on every side and snow on its flat top.</summary>
    public MapPlan Crag((float X, float Z) at, (float X, float Z) size, float height)
    {
        var centre = Ground(at);
        // The snow on top is a slab of its own, so that steps on it crunch and shots into the face chip rock.
        var rock = height - SnowCap;
        Block(centre + (Vector3.UnitY * rock / 2), new Vector3(size.X, rock, size.Z), Tags.Stone);
        Solid(Convex.Box(new Vector3(size.X, SnowCap, size.Z)), centre + (Vector3.UnitY * (rock + (SnowCap / 2))), Tags.Snow);
        var strata = Math.Max((int)(height / 2.8f), 1);
        for (var stratum = 0; stratum < strata; stratum++)
        {
            var (bottom, top) = (stratum * height / strata, (stratum + 1) * height / strata);
            Mesh.Prism(Jagged(centre, size, 0.5f), bottom, top - 0.02f, Palette.Stone.Shade(stratum % 2 == 0 ? 0.94f : 1.02f));
        }

        Mesh.Prism(Jagged(centre, (size.X + 0.2f, size.Z + 0.2f), 0.2f), height - 0.05f, height + 0.08f, Palette.Trim, bevel: 0.05f);
        return this;
    }

    /// <summary>A granite boulder half sunk in the snow, snow lying on its top; it is as solid as it looks.</summary>
    public MapPlan Boulder((float X, float Z) at, float size, float yaw = 0)
    {
        var foot = Ground(at);
        var lump = new Vector3(size * Random.Float(1, 1.4f), size * Random.Float(0.6f, 0.9f), size);
        var points = Rock(foot, lump, yaw, Palette.Stone.Shade(Random.Float(0.88f, 1.04f)));
        Solid(Convex.Hull([.. points.Select(point => point - foot)]), foot, Tags.Stone);
        Mesh.Dome(foot + (Vector3.UnitY * lump.Y * 0.92f), new Vector3(lump.X * 0.3f, lump.Y * 0.12f, lump.Z * 0.3f), Palette.Trim, sides: 6);
        return this;
    }

    /// <summary>A fir in tiers of dark needles, snow on each tier; its trunk is what stops a bullet.</summary>
    public MapPlan Pine((float X, float Z) at, float height = 9)
    {
        var foot = Ground(at);
        Solid(Convex.Cylinder(3, 0.3f), foot + (Vector3.UnitY * 1.5f), Tags.Wood);
        Mesh.Cylinder(foot, foot + (Vector3.UnitY * height * 0.4f), 0.22f, Palette.DarkWood, sides: 6);
        const int Tiers = 4;
        for (var tier = 0; tier < Tiers; tier++)
        {
            var share = tier / (float)Tiers;
            var (low, radius) = (height * (0.22f + (share * 0.62f)), height * 0.3f * (1 - (share * 0.7f)));
            var high = low + (height * 0.34f);
            var needles = Colour.Mix(Palette.Leaf, Palette.Leaf.Shade(0.7f), Random.NextFloat());
            Mesh.Cone(foot + (Vector3.UnitY * low), foot + (Vector3.UnitY * high), radius, 0.05f, needles, sides: 7)
                .Cone(foot + (Vector3.UnitY * (low + (height * 0.12f))), foot + (Vector3.UnitY * (high + 0.05f)), radius * 0.62f, 0.05f, Palette.Trim, sides: 7);
        }

        return this;
    }

    /// <summary>
    /// A log cabin with its door on <paramref name="facing"/>, a shuttered window on each long side, a stone chimney and
    /// a pitched roof under snow.
    /// </summary>
    public MapPlan Hut((float X, float Z) at, (float Width, float Depth) size, Compass facing)
    {
        var foot = Ground(at);
        var (width, depth) = size;
        var turned = facing is Compass.East or Compass.West;
        // Between the top log and the roof the eaves are open, so only the logs hide what is behind the hut.
        var logTop = 0.4f + ((int)((HutWalls - 0.4f) / LogHeight) * LogHeight) - 0.015f;
        Block(foot + (Vector3.UnitY * HutWalls / 2), turned ? new Vector3(depth, HutWalls, width) : new Vector3(width, HutWalls, depth), Tags.Wood,
            Square(foot, facing.Yaw, new Vector3(0, logTop / 2, 0), new Vector3(width, logTop, depth)));
        var (eaves, ridge) = (HutWalls, HutWalls + (width * 0.38f));
        Vector3[] roof =
        [
            new(-(width / 2) - 0.4f, eaves - 0.2f, -(depth / 2) - 0.4f), new((width / 2) + 0.4f, eaves - 0.2f, -(depth / 2) - 0.4f),
            new(-(width / 2) - 0.4f, eaves - 0.2f, (depth / 2) + 0.4f), new((width / 2) + 0.4f, eaves - 0.2f, (depth / 2) + 0.4f),
            new(0, ridge, -(depth / 2) - 0.4f), new(0, ridge, (depth / 2) + 0.4f),
        ];
        Solid(Convex.Hull(roof), foot, Tags.Wood, facing.Yaw);
        var logs = Palette.Plasters[_huts++ % Palette.Plasters.Length];
        using (Mesh.At(foot, new Vector3(0, facing.Yaw, 0)))
        {
            Mesh.Box(new Vector3(0, 0.2f, 0), new Vector3(width + 0.2f, 0.4f, depth + 0.2f), Palette.Stone, bevel: 0.05f);
            for (var log = 0; log < (int)((HutWalls - 0.4f) / LogHeight); log++)
            {
                var y = 0.4f + ((log + 0.5f) * LogHeight);
                var colour = logs.Shade(log % 2 == 0 ? 1 : 0.9f);
                Mesh.Box(new Vector3(0, y, (depth / 2) - 0.12f), new Vector3(width + (log % 2 == 0 ? 0.5f : 0), LogHeight - 0.03f, 0.26f), colour, bevel: 0.06f)
                    .Box(new Vector3(0, y, -(depth / 2) + 0.12f), new Vector3(width + (log % 2 == 0 ? 0.5f : 0), LogHeight - 0.03f, 0.26f), colour, bevel: 0.06f)
                    .Box(new Vector3((width / 2) - 0.12f, y, 0), new Vector3(0.26f, LogHeight - 0.03f, depth + (log % 2 == 0 ? 0 : 0.5f)), colour, bevel: 0.06f)
                    .Box(new Vector3(-(width / 2) + 0.12f, y, 0), new Vector3(0.26f, LogHeight - 0.03f, depth + (log % 2 == 0 ? 0 : 0.5f)), colour, bevel: 0.06f);
            }

            // The door, in the middle of the front, and a window with open shutters either side of the hut.
            Mesh.Box(new Vector3(0, 1.35f, (depth / 2) + 0.02f), new Vector3(1.1f, 2, 0.06f), Palette.DarkWood)
                .Box(new Vector3(0, 2.42f, (depth / 2) + 0.04f), new Vector3(1.4f, 0.16f, 0.1f), Palette.Accent)
                .Box(new Vector3(0.35f, 1.3f, (depth / 2) + 0.06f), new Vector3(0.08f, 0.08f, 0.04f), Palette.Metal);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                using (Mesh.At(new Vector3(side * ((width / 2) + 0.01f), 1.6f, 0), new Vector3(0, side * 90, 0)))
                {
                    Inlay(Vector3.Zero, new Vector3(1, 0.8f, 0.05f), Tags.Glass);
                    Mesh.Box(Vector3.Zero, new Vector3(1, 0.8f, 0.05f), Palette.Glass)
                        .Box(new Vector3(0, -0.46f, 0.05f), new Vector3(1.2f, 0.1f, 0.14f), Palette.Trim)
                        .Box(new Vector3(-0.78f, 0, 0.04f), new Vector3(0.5f, 0.86f, 0.05f), Palette.Accent)
                        .Box(new Vector3(0.78f, 0, 0.04f), new Vector3(0.5f, 0.86f, 0.05f), Palette.Accent);
                }
            }

            // Eaves deep enough to shed snow; the snow lies in a thick layer on both slopes.
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var (low, high) = (new Vector3(side * ((width / 2) + 0.45f), eaves - 0.2f, 0), new Vector3(0, ridge, 0));
                Mesh.Beam(low, high, depth + 0.8f, 0.14f, Palette.Roof).Beam(low + (Vector3.UnitY * 0.14f), high + (Vector3.UnitY * 0.14f), depth + 0.7f, 0.16f, Palette.Trim);
                Mesh.Extrude([(0, eaves), (0, ridge - 0.05f), (side * ((width / 2) - 0.05f), eaves)], 0.2f, logs.Shade(0.85f), x: 0);
            }

            Mesh.Extrude([(-(width / 2), eaves), ((width / 2), eaves), (0, ridge - 0.1f)], 0.1f, logs.Shade(0.85f), x: 0);
            using (Mesh.At(new Vector3(0, 0, 0), new Vector3(0, 90, 0)))
            {
                foreach (var end in (ReadOnlySpan<float>)[-1, 1])
                {
                    Mesh.Extrude([(-(width / 2), eaves), ((width / 2), eaves), (0, ridge - 0.1f)], 0.12f, logs.Shade(0.85f), x: end * ((depth / 2) - 0.1f));
                }
            }

            var chimney = new Vector3((width / 2) - 0.9f, 0, -(depth / 2) + 0.9f);
            Mesh.Box(chimney + (Vector3.UnitY * (ridge + 0.2f) / 2), new Vector3(0.7f, ridge + 0.2f, 0.7f), Palette.Stone, bevel: 0.04f)
                .Box(chimney + (Vector3.UnitY * (ridge + 0.25f)), new Vector3(0.85f, 0.12f, 0.85f), Palette.Trim);
        }

        return this;
    }

    /// <summary>A split-rail fence of rough posts, with snow along its top rail; it stops bodies and bullets alike.</summary>
    public MapPlan Fence((float X, float Z) from, (float X, float Z) to)
    {
        var (start, end) = (Ground(from), Ground(to));
        var (yaw, length) = (Quaternion.Facing(end - start).Angles.Y, Vector3.Distance(start, end));
        Solid(Convex.Box(new Vector3(0.2f, 1.2f, length + 0.2f)), ((start + end) / 2) + (Vector3.UnitY * 0.6f), Tags.Wood, yaw);
        using (Mesh.At(start, new Vector3(0, yaw, 0)))
        {
            var posts = Math.Max((int)MathF.Round(length / 2.2f), 1);
            for (var post = 0; post <= posts; post++)
            {
                var z = post * length / posts;
                Mesh.Box(new Vector3(0, 0.65f, z), new Vector3(0.18f, 1.3f + Random.Float(-0.08f, 0.08f), 0.18f), Palette.DarkWood, bevel: 0.03f);
            }

            foreach (var y in (ReadOnlySpan<float>)[0.5f, 1.05f])
            {
                Mesh.Beam(new Vector3(0.06f, y, -0.1f), new Vector3(0.06f, y + Random.Float(-0.05f, 0.05f), length + 0.1f), 0.1f, 0.12f, Palette.Wood);
            }

            Mesh.Beam(new Vector3(0.06f, 1.15f, 0), new Vector3(0.06f, 1.15f, length), 0.14f, 0.05f, Palette.Trim);
        }

        return this;
    }

    /// <summary>An army ridge tent of olive canvas, its door flap tied back in the accent colour.</summary>
    public MapPlan Tent((float X, float Z) at, Compass facing, float length = 4)
    {
        var foot = Ground(at);
        const float Width = 3;
        const float Height = 2.2f;
        Vector3[] canvas =
        [
            new(-Width / 2, 0, -length / 2), new(Width / 2, 0, -length / 2), new(-Width / 2, 0, length / 2), new(Width / 2, 0, length / 2),
            new(0, Height, -length / 2), new(0, Height, length / 2),
        ];
        Solid(Convex.Hull(canvas), foot, Tags.Dirt, facing.Yaw);
        using (Mesh.At(foot, new Vector3(0, facing.Yaw, 0)))
        {
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                Mesh.Polygon([new(0, Height, -length / 2), new(0, Height, length / 2), new(side * Width / 2, 0, length / 2), new(side * Width / 2, 0, -length / 2)], Palette.Burlap.Shade(side > 0 ? 1 : 0.92f), twoSided: true);
                Mesh.Polygon([new(0, Height + 0.04f, -length / 2), new(0, Height + 0.04f, length / 2), new(side * Width * 0.28f, Height * 0.6f, length / 2), new(side * Width * 0.28f, Height * 0.6f, -length / 2)], Palette.Trim, twoSided: true);
            }

            foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            {
                Mesh.Polygon([new(-Width / 2, 0, end * length / 2), new(Width / 2, 0, end * length / 2), new(0, Height, end * length / 2)], Palette.Burlap.Shade(0.82f), twoSided: true);
            }

            Mesh.Polygon([new(-0.5f, 0, (length / 2) + 0.02f), new(0.5f, 0, (length / 2) + 0.02f), new(0, Height * 0.75f, (length / 2) + 0.02f)], Palette.DarkWood.Shade(0.6f), twoSided: true)
                .Polygon([new(0.5f, 0, (length / 2) + 0.03f), new(0.9f, 0, (length / 2) + 0.03f), new(0.05f, Height * 0.7f, (length / 2) + 0.03f)], Palette.Accent, twoSided: true)
                .Cylinder(new Vector3(0, 0, (length / 2) + 0.1f), new Vector3(0, Height + 0.3f, (length / 2) + 0.1f), 0.04f, Palette.DarkWood, sides: 4);
        }

        return this;
    }

    /// <summary>
    /// A timber watchtower: a boarded base, four legs braced across, a railed platform under a roof in the accent colour,
    /// a searchlight that glows and a pennant above it all, to be seen from anywhere on the map.
    /// </summary>
    public MapPlan Watchtower((float X, float Z) at, float height = 12)
    {
        var foot = Ground(at);
        const float Width = 3.4f;
        const float Base = 2.6f;
        // The top board ends a hand below the trim, which leaves a band open under it.
        var boarded = ((int)(Base / 0.35f) * 0.35f) - 0.015f;
        Block(foot + (Vector3.UnitY * Base / 2), new Vector3(Width, Base, Width), Tags.Wood, Square(foot, 0, new Vector3(0, boarded / 2, 0), new Vector3(Width, boarded, Width)));
        var deck = height - 3;
        Solid(Convex.Box(new Vector3(Width + 0.6f, 0.3f, Width + 0.6f)), foot + (Vector3.UnitY * deck), Tags.Wood);
        Solid(Convex.Box(new Vector3(Width + 0.6f, 1.1f, Width + 0.6f)), foot + (Vector3.UnitY * (deck + 0.7f)), Tags.Wood);
        Solid(Convex.Hull([new(-(Width / 2) - 0.7f, height - 0.4f, -(Width / 2) - 0.7f), new((Width / 2) + 0.7f, height - 0.4f, -(Width / 2) - 0.7f), new(-(Width / 2) - 0.7f, height - 0.4f, (Width / 2) + 0.7f), new((Width / 2) + 0.7f, height - 0.4f, (Width / 2) + 0.7f), new(0, height + 1.4f, 0)]), foot, Tags.Wood);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            var leg = new Vector3(x * Width / 2, 0, z * Width / 2);
            Solid(Convex.Box(new Vector3(0.3f, deck - Base, 0.3f)), foot + leg + (Vector3.UnitY * (Base + deck) / 2), Tags.Wood);
            Mesh.Box(foot + leg + (Vector3.UnitY * (height - 0.4f) / 2), new Vector3(0.3f, height - 0.4f, 0.3f), Palette.DarkWood, bevel: 0.03f);
        }

        for (var board = 0; board < (int)(Base / 0.35f); board++)
        {
            Mesh.Box(foot + (Vector3.UnitY * ((board + 0.5f) * 0.35f)), new Vector3(Width - 0.02f, 0.32f, Width - 0.02f), Palette.Wood.Shade(board % 2 == 0 ? 1 : 0.92f));
        }

        Mesh.Box(foot + new Vector3(0, 1.05f, (Width / 2) + 0.02f), new Vector3(1, 2, 0.06f), Palette.DarkWood);
        foreach (var side in Enum.GetValues<Compass>())
        {
            var (outward, across) = (side.Outward * Width / 2, Vector3.Cross(Vector3.UnitY, side.Outward) * Width / 2);
            foreach (var (low, high) in (ReadOnlySpan<(float, float)>)[(Base, (Base + deck) / 2), ((Base + deck) / 2, deck)])
            {
                Mesh.Beam(foot + outward - across + (Vector3.UnitY * low), foot + outward + across + (Vector3.UnitY * high), 0.14f, 0.12f, Palette.Wood)
                    .Beam(foot + outward + across + (Vector3.UnitY * low), foot + outward - across + (Vector3.UnitY * high), 0.14f, 0.12f, Palette.Wood);
            }

            // The railing's boards, with a gap at eye height for the lookout.
            using (Mesh.At(foot + (side.Outward * ((Width / 2) + 0.28f)) + (Vector3.UnitY * deck), new Vector3(0, side.Yaw, 0)))
            {
                Mesh.Box(new Vector3(0, 0.45f, 0), new Vector3(Width + 0.6f, 0.7f, 0.06f), Palette.Wood)
                    .Box(new Vector3(0, 1.2f, 0), new Vector3(Width + 0.7f, 0.1f, 0.12f), Palette.DarkWood)
                    .Box(new Vector3(-(Width / 2) - 0.25f, 0.975f, 0), new Vector3(0.1f, 0.35f, 0.06f), Palette.DarkWood)
                    .Box(new Vector3((Width / 2) + 0.25f, 0.975f, 0), new Vector3(0.1f, 0.35f, 0.06f), Palette.DarkWood)
                    .Box(new Vector3(0, 0.45f, 0.04f), new Vector3(Width * 0.5f, 0.3f, 0.03f), Palette.Accent);
            }
        }

        Mesh.Box(foot + (Vector3.UnitY * deck), new Vector3(Width + 0.7f, 0.3f, Width + 0.7f), Palette.DarkWood)
            .Box(foot + (Vector3.UnitY * (Base + 0.08f)), new Vector3(Width + 0.3f, 0.16f, Width + 0.3f), Palette.Trim)
            .Taper(foot + (Vector3.UnitY * (height + 0.5f)), new Vector3(Width + 1.4f, 1.8f, Width + 1.4f), new Vector2(0.2f), Palette.Accent)
            .Taper(foot + (Vector3.UnitY * (height + 0.62f)), new Vector3(Width + 0.9f, 1.2f, Width + 0.9f), new Vector2(0.2f), Palette.Trim, shift: default)
            .Cylinder(foot + (Vector3.UnitY * (height + 1.3f)), foot + (Vector3.UnitY * (height + 3.4f)), 0.05f, Palette.Metal, sides: 5)
            .Polygon([foot + new Vector3(0, height + 3.35f, 0), foot + new Vector3(1.4f, height + 3.1f, 0), foot + new Vector3(0, height + 2.8f, 0)], Palette.Accent, twoSided: true);
        var lamp = foot + new Vector3(0, deck + 1.5f, (Width / 2) + 0.34f);
        Mesh.Cylinder(lamp - (Vector3.UnitZ * 0.3f), lamp, 0.25f, Palette.Metal, sides: 8);
        using (Mesh.Glowing())
        {
            Mesh.Cylinder(lamp, lamp + (Vector3.UnitZ * 0.04f), 0.2f, Colour.Hex(0xFFF2C8), sides: 8);
        }

        return Light(lamp + (Vector3.UnitZ * 0.5f), new Colour(0.5f, 0.45f, 0.32f), 5);
    }

    /// <summary>A ground plan of a rectangle about <paramref name="centre"/>, its edges broken outward by up to <paramref name="jag"/>.</summary>
    private (float X, float Z)[] Jagged(Vector3 centre, (float X, float Z) size, float jag)
    {
        List<(float, float)> outline = [];
        var (hx, hz) = (size.X / 2, size.Z / 2);
        foreach (var (from, to) in (ReadOnlySpan<(Vector2, Vector2)>)[(new(-hx, -hz), new(hx, -hz)), (new(hx, -hz), new(hx, hz)), (new(hx, hz), new(-hx, hz)), (new(-hx, hz), new(-hx, -hz))])
        {
            var steps = Math.Max((int)(Vector2.Distance(from, to) / 2.5f), 1);
            var outward = new Vector2(to.Y - from.Y, from.X - to.X) / Vector2.Distance(from, to);
            for (var step = 0; step < steps; step++)
            {
                var point = Vector2.Lerp(from, to, step / (float)steps) + (outward * (step == 0 ? 0 : Random.Float(0, jag)));
                outline.Add((centre.X + point.X, centre.Z + point.Y));
            }
        }

        return [.. outline];
    }

    /// <summary>A faceted lump of rock standing on <paramref name="foot"/>; answers the corners of its facets.</summary>
    private List<Vector3> Rock(Vector3 foot, Vector3 size, float yaw, Colour colour)
    {
        const int Sides = 6;
        var turn = Quaternion.FromAngles(0, yaw, 0);
        Vector3[] Ring(float y, float scale)
        {
            var ring = new Vector3[Sides];
            for (var point = 0; point < Sides; point++)
            {
                var angle = point * MathF.Tau / Sides;
                var reach = scale * Random.Float(0.8f, 1.1f);
                ring[point] = foot + (turn * new Vector3(MathF.Cos(angle) * size.X / 2 * reach, y, MathF.Sin(angle) * size.Z / 2 * reach));
            }

            return ring;
        }

        Vector3[][] rings = [Ring(-0.1f, 0.9f), Ring(size.Y * 0.45f, 1), Ring(size.Y, 0.55f)];
        Mesh.Loft(rings, colour);
        return [.. rings.SelectMany(ring => ring)];
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Maths.Clamp01(Vector2.Dot(point - from, to - from) / MathF.Max(Vector2.DistanceSquared(from, to), 0.0001f));
        return Vector2.Distance(point, Vector2.Lerp(from, to, along));
    }

    /// <summary>
    /// The slab of solid ground under the map, of the given surface but for the patches, and the tall fence along its
    /// edges. Nothing of the fence is drawn, so a shot that meets it leaves no mark there, to hang in the air or on the sky.
    /// </summary>
    private void Enclose(string surface = Tags.Stone, params ReadOnlySpan<GroundPatch> patches)
    {
        Floor(surface, patches);
        foreach (var side in Enum.GetValues<Compass>())
        {
            var reach = side is Compass.North or Compass.South ? Half.Y : Half.X;
            var length = (side is Compass.North or Compass.South ? Half.X : Half.Y) * 2;
            var centre = (side.Outward * (reach + 0.5f)) + (Vector3.UnitY * BoundaryHeight / 2);
            Solid(Convex.Box(new Vector3(length + 2, BoundaryHeight, 1)), centre, Tags.NoHitMark, side.Yaw);
        }
    }
}
