using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>The pieces of an airfield: sand, concrete and a runway, hangars, a control tower, a parked aircraft.</summary>
public sealed partial class MapPlan
{
    private const float SlabSize = 4;
    private const float SandTile = 4;
    private const float HangarPlinth = 1.2f;
    private const int HangarSegments = 10;

    private static readonly Colour Asphalt = Colour.Hex(0x56585B);

    private int _hangars;

    /// <summary>
    /// The ground of a desert airfield: a runway of asphalt along X, <paramref name="runway"/> metres either side of its
    /// middle and running on past the fence, concrete <paramref name="aprons"/> in slabs, and sand everywhere else.
    /// </summary>
    public MapPlan Airstrip(float runway, params ReadOnlySpan<((float X, float Z) Min, (float X, float Z) Max)> aprons)
    {
        var reach = Half.X + FloorMargin;
        List<GroundPatch> patches = [new((-reach, -runway), (reach, runway), Tags.Stone)];
        patches.AddRange(aprons.ToArray().Select(apron => new GroundPatch(apron.Min, apron.Max, Tags.Stone)));
        Enclose(Tags.Sand, [.. patches]);
        Outland(400, Palette.Sand.Shade(0.97f));

        // The runway, its edge lines, the dashes down its middle and the bars at its threshold.
        const float Length = 300;
        Mesh.Polygon([new(-Length / 2, 0.02f, runway), new(Length / 2, 0.02f, runway), new(Length / 2, 0.02f, -runway), new(-Length / 2, 0.02f, -runway)], Asphalt);
        foreach (var edge in (ReadOnlySpan<float>)[-1, 1])
        {
            Flat(new Vector3(0, 0.03f, edge * (runway - 0.5f)), new Vector2(Length, 0.3f), Palette.Trim.Shade(0.95f));
        }

        for (var x = -Length / 2; x < Length / 2; x += 9)
        {
            Flat(new Vector3(x, 0.03f, 0), new Vector2(4.5f, 0.35f), Palette.Trim.Shade(0.95f));
        }

        for (var bar = 0; bar < 6; bar++)
        {
            var z = (bar - 2.5f) * (runway * 1.6f / 6);
            Flat(new Vector3(Half.X + 4, 0.03f, z), new Vector2(6, 0.9f), Palette.Trim.Shade(0.95f));
            Flat(new Vector3(-Half.X - 4, 0.03f, z), new Vector2(6, 0.9f), Palette.Trim.Shade(0.95f));
        }

        // Edge lights, low enough to step over, glowing along both sides of the runway.
        using (Mesh.Glowing())
        {
            for (var x = -Half.X + 2; x < Half.X; x += 8)
            {
                foreach (var edge in (ReadOnlySpan<float>)[-1, 1])
                {
                    Mesh.Box(new Vector3(x, 0.08f, edge * (runway + 0.35f)), new Vector3(0.16f, 0.16f, 0.16f), edge > 0 ? Palette.Accent : Colour.Hex(0xFFF4D8));
                }
            }
        }

        foreach (var (min, max) in aprons)
        {
            for (var x = min.X; x < max.X - 0.01f; x += SlabSize)
            {
                for (var z = min.Z; z < max.Z - 0.01f; z += SlabSize)
                {
                    var (right, far) = (MathF.Min(x + SlabSize, max.X) - 0.06f, MathF.Min(z + SlabSize, max.Z) - 0.06f);
                    var concrete = Palette.Paving.Shade(Random.Float(0.95f, 1.04f));
                    Mesh.Polygon([new(x + 0.06f, 0.015f, far), new(right, 0.015f, far), new(right, 0.015f, z + 0.06f), new(x + 0.06f, 0.015f, z + 0.06f)], concrete);
                }
            }

            // The grout under the whole apron, once, showing in the joints between the slabs.
            Mesh.Polygon([new(min.X, 0.01f, max.Z), new(max.X, 0.01f, max.Z), new(max.X, 0.01f, min.Z), new(min.X, 0.01f, min.Z)], Palette.Grout);
        }

        // Sand in broad patches of a lighter and a darker tone, so that the open ground is not one flat colour.
        for (var x = -Half.X; x < Half.X - 0.01f; x += SandTile)
        {
            for (var z = -Half.Y; z < Half.Y - 0.01f; z += SandTile)
            {
                var middle = new Vector2(x + (SandTile / 2), z + (SandTile / 2));
                if (MathF.Abs(middle.Y) < runway || aprons.ToArray().Any(apron => middle.X > apron.Min.X && middle.X < apron.Max.X && middle.Y > apron.Min.Z && middle.Y < apron.Max.Z))
                {
                    continue;
                }

                var sand = Colour.Mix(Palette.Sand, Palette.Burlap, Random.Float(0, 0.35f)).Shade(Random.Float(0.97f, 1.03f));
                Mesh.Polygon([new(x, 0.01f, z + SandTile), new(x + SandTile, 0.01f, z + SandTile), new(x + SandTile, 0.01f, z), new(x, 0.01f, z)], sand);
            }
        }

        return this;
    }

    /// <summary>Dunes and flat-topped buttes beyond the fence, so that the desert goes on in every view.</summary>
    public MapPlan Dunes(int count)
    {
        for (var dune = 0; dune < count; dune++)
        {
            var angle = (dune + Random.Float(-0.3f, 0.3f)) * MathF.Tau / count;
            var direction = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var square = direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Z));
            var foot = (square * MathF.Max(Half.X, Half.Y)) + (direction * Random.Float(25, 70));
            if (dune % 3 == 0)
            {
                var (wide, tall) = (Random.Float(14, 26), Random.Float(10, 22));
                Mesh.Prism(Jagged(foot, (wide, wide * 0.7f), 3), 0, tall * 0.7f, Palette.Brick.Shade(0.95f))
                    .Prism(Jagged(foot, (wide * 0.8f, wide * 0.55f), 2), tall * 0.7f, tall, Palette.Brick.Shade(1.08f));
                continue;
            }

            var (length, height) = (Random.Float(30, 55), Random.Float(4, 9));
            var turn = Quaternion.FromAngles(0, (angle * 180 / MathF.PI) + 90, 0);
            Vector3[] Ring(float share, float scale)
            {
                var ring = new Vector3[8];
                for (var point = 0; point < ring.Length; point++)
                {
                    var (sine, cosine) = MathF.SinCos(point * MathF.Tau / ring.Length);
                    ring[point] = foot + (turn * new Vector3(cosine * length / 2 * scale, height * share, sine * length / 5 * scale));
                }

                return ring;
            }

            Mesh.Loft([Ring(0, 1), Ring(0.6f, 0.7f), Ring(1, 0.25f)], Palette.Sand.Shade(Random.Float(0.95f, 1.05f)));
        }

        return this;
    }

    /// <summary>
    /// A hangar of corrugated steel on a concrete plinth, arched from side to side, its great doors painted in the
    /// accent colour on <paramref name="facing"/> and a small door at the back. It is shut, and solid throughout.
    /// </summary>
    public MapPlan Hangar((float X, float Z) at, (float Width, float Depth) size, Compass facing, float height = 7)
    {
        var foot = Ground(at);
        var (width, depth) = size;
        var arch = new (float X, float Y)[HangarSegments + 1];
        for (var point = 0; point <= HangarSegments; point++)
        {
            var (sine, cosine) = MathF.SinCos(MathF.PI * point / HangarSegments);
            arch[point] = (-cosine * width / 2, HangarPlinth + (sine * (height - HangarPlinth)));
        }

        List<Vector3> hull = [];
        foreach (var end in (ReadOnlySpan<float>)[-1, 1])
        {
            hull.AddRange(arch.Select(point => new Vector3(point.X, point.Y, end * depth / 2)));
            hull.Add(new Vector3(-width / 2, 0, end * depth / 2));
            hull.Add(new Vector3(width / 2, 0, end * depth / 2));
        }

        Solid(Convex.Hull(hull), foot, Tags.Metal, facing.Yaw);
        var inner = Vector3.Abs(Turned(new Vector3(width * 0.6f, 0, depth - 0.2f), facing.Yaw)) / 2;
        _footprints.Add(new Bounds(foot - inner, foot + inner));
        // The shell is hollow, so what hides things is a stack of boxes each near the sheeting on every side: broad and
        // low over the plinth, narrower and higher towards the crown.
        for (var half = (width / 2) - 0.8f; half > width / 8; half -= 0.8f)
        {
            var segment = Math.Min((int)(MathF.Acos(half / (width / 2)) * HangarSegments / MathF.PI), (HangarSegments / 2) - 1);
            var (low, high) = (arch[segment], arch[segment + 1]);
            var under = low.Y + ((high.Y - low.Y) * ((-half - low.X) / (high.X - low.X))) - 0.1f;
            var extent = Vector3.Abs(Turned(new Vector3(2 * half, 0, depth - 0.2f), facing.Yaw)) / 2;
            _occluders.Add(new Bounds(foot - extent, foot + extent + (Vector3.UnitY * under)));
        }

        var steel = Palette.Plasters[_hangars++ % Palette.Plasters.Length];
        using (Mesh.At(foot, new Vector3(0, facing.Yaw, 0)))
        {
            Mesh.Box(new Vector3(0, HangarPlinth / 2, 0), new Vector3(width + 0.2f, HangarPlinth, depth + 0.2f), Palette.Stone);
            // The sheeting in strips of alternate shade, which is how corrugations read from a distance.
            const float Strip = 0.7f;
            var strips = Math.Max((int)(depth / Strip), 1);
            for (var strip = 0; strip < strips; strip++)
            {
                var (near, far) = ((-depth / 2) + (strip * depth / strips), (-depth / 2) + ((strip + 1) * depth / strips));
                var colour = steel.Shade(strip % 2 == 0 ? 1 : 0.9f);
                for (var segment = 0; segment < HangarSegments; segment++)
                {
                    var (a, b) = (arch[segment], arch[segment + 1]);
                    Mesh.Polygon([new(a.X, a.Y, near), new(a.X, a.Y, far), new(b.X, b.Y, far), new(b.X, b.Y, near)], colour);
                }
            }

            foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            {
                var z = end * depth / 2;
                Mesh.Polygon([.. arch.Select(point => new Vector3(point.X * 0.999f, point.Y, z))], steel.Shade(0.94f), twoSided: true);
                for (var segment = 0; segment < HangarSegments; segment++)
                {
                    Mesh.Beam(new Vector3(arch[segment].X, arch[segment].Y, z), new Vector3(arch[segment + 1].X, arch[segment + 1].Y, z), 0.25f, 0.3f, Palette.Trim);
                }
            }

            // The great doors in leaves, each with a stripe, on a runner beam; a lamp over them.
            var (doorWidth, doorHeight) = (width * 0.72f, (height - HangarPlinth) * 0.72f);
            const int Leaves = 4;
            for (var leaf = 0; leaf < Leaves; leaf++)
            {
                var x = (-doorWidth / 2) + ((leaf + 0.5f) * doorWidth / Leaves);
                Mesh.Box(new Vector3(x, doorHeight / 2, (depth / 2) + 0.08f), new Vector3((doorWidth / Leaves) - 0.06f, doorHeight, 0.12f), Palette.Accent.Shade(leaf % 2 == 0 ? 1 : 0.94f))
                    .Box(new Vector3(x, doorHeight * 0.55f, (depth / 2) + 0.15f), new Vector3((doorWidth / Leaves) - 0.3f, 0.35f, 0.03f), Palette.AccentLight);
            }

            Mesh.Beam(new Vector3(-doorWidth / 2 - 0.4f, doorHeight + 0.15f, (depth / 2) + 0.2f), new Vector3((doorWidth / 2) + 0.4f, doorHeight + 0.15f, (depth / 2) + 0.2f), 0.3f, 0.25f, Palette.Metal);
            HazardStripes(new Vector3(0, 0.2f, (depth / 2) + 0.16f), doorWidth, 0.4f);
            Mesh.Box(new Vector3(0, 0.5f, -(depth / 2) - 0.03f) + new Vector3(width * 0.25f, 0.7f, 0), new Vector3(1.1f, 2.2f, 0.06f), Palette.Metal.Shade(1.3f));
            using (Mesh.Glowing())
            {
                Mesh.Box(new Vector3(0, doorHeight + 0.65f, (depth / 2) + 0.1f), new Vector3(0.6f, 0.2f, 0.2f), Colour.Hex(0xFFEFC0));
            }
        }

        return Light(foot + Turned(new Vector3(0, (height - HangarPlinth) * 0.72f, (depth / 2) + 1.5f), facing.Yaw), new Colour(0.45f, 0.4f, 0.3f), 6);
    }

    /// <summary>
    /// A control tower: a concrete shaft banded near its top in black and the accent colour, a glass cab that leans out
    /// over a walkway, and a radar and a beacon on its roof, to be seen from anywhere on the field.
    /// </summary>
    public MapPlan ControlTower((float X, float Z) at, float height = 15, float width = 3.6f)
    {
        var foot = Ground(at);
        var shaft = height - 3.6f;
        Block(foot + (Vector3.UnitY * shaft / 2), new Vector3(width, shaft, width), Tags.Stone);
        Solid(Convex.Box(new Vector3(width + 1.6f, 3.2f, width + 1.6f)), foot + (Vector3.UnitY * (shaft + 1.6f)), Tags.Glass);
        Mesh.Box(foot + (Vector3.UnitY * shaft / 2), new Vector3(width, shaft, width), Palette.Stone)
            .Box(foot + (Vector3.UnitY * 0.4f), new Vector3(width + 0.4f, 0.8f, width + 0.4f), Palette.Stone.Shade(0.9f), bevel: 0.05f);
        foreach (var side in Enum.GetValues<Compass>())
        {
            using (Mesh.At(foot + (side.Outward * width / 2), new Vector3(0, side.Yaw, 0)))
            {
                // Narrow windows up the stair, and a chequered band below the cab.
                for (var y = 2.5f; y < shaft - 2.5f; y += 2.6f)
                {
                    Mesh.Box(new Vector3(0, y, 0.02f), new Vector3(0.5f, 1.1f, 0.05f), Palette.Glass);
                    Inlay(new Vector3(0, y, 0.02f), new Vector3(0.5f, 1.1f, 0.05f), Tags.Glass);
                }

                const int Squares = 6;
                for (var square = 0; square < Squares * 2; square++)
                {
                    var (column, row) = (square % Squares, square / Squares);
                    var x = (-width / 2) + ((column + 0.5f) * width / Squares);
                    Mesh.Box(new Vector3(x, shaft - 1.6f + (row * 0.6f), 0.03f), new Vector3(width / Squares, 0.6f, 0.05f), (column + row) % 2 == 0 ? Palette.Accent : Palette.AccentLight);
                }
            }
        }

        var cab = foot + (Vector3.UnitY * shaft);
        Mesh.Box(cab + (Vector3.UnitY * 0.15f), new Vector3(width + 2.2f, 0.3f, width + 2.2f), Palette.Trim)
            .Taper(cab + (Vector3.UnitY * 1.6f), new Vector3(width + 1.2f, 2.6f, width + 1.2f), new Vector2(width + 1.8f), Palette.Glass.Shade(1.2f))
            .Box(cab + (Vector3.UnitY * 3.05f), new Vector3(width + 2.2f, 0.3f, width + 2.2f), Palette.Trim, bevel: 0.05f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            var (low, high) = (new Vector3(x * ((width / 2) + 0.6f), 0.3f, z * ((width / 2) + 0.6f)), new Vector3(x * ((width / 2) + 0.9f), 2.9f, z * ((width / 2) + 0.9f)));
            Mesh.Beam(cab + low, cab + high, 0.14f, 0.14f, Palette.Metal);
        }

        foreach (var side in Enum.GetValues<Compass>())
        {
            using (Mesh.At(cab + (side.Outward * ((width / 2) + 1.05f)), new Vector3(0, side.Yaw, 0)))
            {
                Mesh.Box(new Vector3(0, 0.85f, 0), new Vector3(width + 2.2f, 0.06f, 0.06f), Palette.Metal)
                    .Box(new Vector3(0, 1.55f, -0.25f), new Vector3(width + 1.5f, 0.08f, 0.05f), Palette.Metal);
                // The gallery's rail stands on posts from its floor.
                foreach (var x in (ReadOnlySpan<float>)[-(width / 2) - 0.6f, 0, (width / 2) + 0.6f])
                {
                    Mesh.Box(new Vector3(x, 0.56f, 0), new Vector3(0.05f, 0.52f, 0.05f), Palette.Metal);
                }
            }
        }

        // The roof: a turning radar bar on a post, and the beacon.
        var roof = cab + (Vector3.UnitY * 3.2f);
        Mesh.Cylinder(roof, roof + (Vector3.UnitY * 1.4f), 0.12f, Palette.Metal, sides: 6)
            .Box(roof + new Vector3(0, 1.5f, 0), new Vector3(2.8f, 0.4f, 0.25f), Palette.Trim, bevel: 0.05f)
            .Box(roof + new Vector3(0, 1.5f, 0.16f), new Vector3(2.6f, 0.25f, 0.06f), Palette.AccentLight)
            .Cylinder(roof + new Vector3(1.2f, 0, 1.2f), roof + new Vector3(1.2f, 2.4f, 1.2f), 0.04f, Palette.Metal, sides: 4);
        using (Mesh.Glowing())
        {
            Mesh.Sphere(roof + new Vector3(1.2f, 2.5f, 1.2f), 0.14f, Colour.Hex(0xFF5A3C), sides: 6);
        }

        return Light(cab + (Vector3.UnitY * 1.5f), new Colour(0.3f, 0.4f, 0.45f), 5);
    }

    /// <summary>
    /// A four-engined transport parked with its nose on <paramref name="facing"/>: a high wing that a soldier walks
    /// under, engines with their propellers, a tall fin, and the fuselage down to its wheels, which stops bullets.
    /// </summary>
    public MapPlan Airplane((float X, float Z) at, Compass facing, float length = 22)
    {
        var foot = Ground(at);
        const float Radius = 1.7f;
        const float Belly = 0.5f;
        var (span, wing, centre) = (length * 1.25f, Belly + (2 * Radius) + 0.15f, Belly + Radius);
        var yaw = facing.Yaw;
        Solid(Convex.Box(new Vector3((2 * Radius) + 0.6f, centre + Radius - 0.2f, length)), foot + (Vector3.UnitY * (centre + Radius + 0.2f) / 2), Tags.Metal, yaw);
        Solid(Convex.Box(new Vector3(span, 0.4f, 3.4f)), foot + (Vector3.UnitY * wing) + Turned(Vector3.UnitZ * 1.5f, yaw), Tags.Metal, yaw);
        Solid(Convex.Box(new Vector3(0.4f, 5, 4)), foot + Turned(new Vector3(0, wing + 2.2f, -(length / 2) + 2), yaw), Tags.Metal, yaw);
        Solid(Convex.Box(new Vector3(span * 0.42f, 0.3f, 2.6f)), foot + Turned(new Vector3(0, wing + 0.1f, -(length / 2) + 1.4f), yaw), Tags.Metal, yaw);
        foreach (var x in (ReadOnlySpan<float>)[-span * 0.36f, -span * 0.18f, span * 0.18f, span * 0.36f])
        {
            Solid(Convex.Box(new Vector3(1.2f, 1.2f, 4.4f)), foot + Turned(new Vector3(x, wing - 0.55f, 2), yaw), Tags.Metal, yaw);
        }

        var body = Colour.Mix(Palette.Metal, Palette.Trim, 0.62f);
        using (Mesh.At(foot, new Vector3(0, yaw, 0)))
        {
            // The fuselage from the tail to a rounded nose, with the tail swept up where the ramp folds.
            Mesh.Lathe(new Vector3(0, centre, -(length / 2) + 4), Vector3.UnitZ,
                [(0.01f, -0.2f), (Radius, 0), (Radius, length - 7), (Radius * 0.9f, length - 5.6f), (Radius * 0.55f, length - 4.4f), (0, length - 4)], body, sides: 12);
            Mesh.Taper(new Vector3(0, centre + (Radius * 0.45f), -(length / 2) + 2), new Vector3(Radius * 2, Radius * 1.1f, 4.1f), new Vector2(0.6f, 4.1f), body.Shade(0.95f))
                .Box(new Vector3(0, centre - 0.3f, -(length / 2) + 2.2f), new Vector3(Radius * 1.4f, Radius * 1.1f, 4), body.Shade(0.9f));
            Mesh.Box(new Vector3(0, centre + 0.35f, (length / 2) - 1.1f), new Vector3(1.9f, 0.45f, 0.9f), Palette.Glass, bevel: 0.1f);
            Mesh.Box(new Vector3(0, centre - 0.9f, 0.5f), new Vector3((Radius * 2) + 0.6f, 1.2f, 6), body.Shade(0.9f), bevel: 0.3f)
                .Box(new Vector3(0, centre - 0.1f, 4), new Vector3((Radius * 2) + 0.04f, 0.3f, length * 0.55f), Palette.Accent);

            // The wing, tapering to its tips, and four engines hung under it.
            Mesh.Prism([(-span / 2, 0.6f), (-span / 2, 2.4f), (0, 3.3f), (span / 2, 2.4f), (span / 2, 0.6f), (0, -0.3f)], wing - 0.2f, wing + 0.2f, body.Shade(1.03f), bevel: 0.08f);
            foreach (var x in (ReadOnlySpan<float>)[-span * 0.36f, -span * 0.18f, span * 0.18f, span * 0.36f])
            {
                var engine = new Vector3(x, wing - 0.55f, 2.4f);
                Mesh.Lathe(engine - (Vector3.UnitZ * 2.6f), Vector3.UnitZ, [(0.2f, 0), (0.55f, 1), (0.62f, 3.2f), (0.45f, 4.2f)], body.Shade(0.92f), sides: 10)
                    .Cone(engine + (Vector3.UnitZ * 1.6f), engine + (Vector3.UnitZ * 2.3f), 0.35f, 0.02f, Palette.Metal, sides: 8);
                foreach (var blade in (ReadOnlySpan<float>)[20, 110, 200, 290])
                {
                    var tip = new Vector3(MathF.Cos(blade * MathF.PI / 180), MathF.Sin(blade * MathF.PI / 180), 0) * 1.9f;
                    Mesh.Beam(engine + new Vector3(0, 0, 1.75f), engine + new Vector3(0, 0, 1.75f) + tip, 0.22f, 0.05f, Palette.Metal.Shade(0.8f))
                        .Beam(engine + new Vector3(0, 0, 1.76f) + (tip * 0.85f), engine + new Vector3(0, 0, 1.76f) + tip, 0.23f, 0.06f, Palette.Accent);
                }
            }

            // The tail: the fin with a band in the accent colour, and the tailplane.
            Mesh.Extrude([(-(length / 2) + 0.2f, wing - 0.2f), (-(length / 2) + 4.8f, wing - 0.2f), (-(length / 2) + 1.8f, wing + 4.6f), (-(length / 2), wing + 4.6f)], 0.3f, body.Shade(0.97f))
                .Extrude([(-(length / 2) + 0.6f, wing + 3.2f), (-(length / 2) + 2.6f, wing + 3.2f), (-(length / 2) + 2.1f, wing + 4.0f), (-(length / 2) + 0.3f, wing + 4.0f)], 0.34f, Palette.Accent)
                .Prism([(-span * 0.21f, -(length / 2) + 0.5f), (-span * 0.21f, -(length / 2) + 1.7f), (0, -(length / 2) + 2.7f), (span * 0.21f, -(length / 2) + 1.7f), (span * 0.21f, -(length / 2) + 0.5f)], wing - 0.02f, wing + 0.2f, body.Shade(1.03f));

            // Wheels under the sponsons and the nose.
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.9f, -0.8f), (1.9f, -0.8f), (-1.9f, 1.8f), (1.9f, 1.8f), (0, (length / 2) - 3)])
            {
                Mesh.Cylinder(new Vector3(x - 0.2f, 0.5f, z), new Vector3(x + 0.2f, 0.5f, z), 0.5f, Colour.Hex(0x2A2A2C), sides: 10);
            }
        }

        return this;
    }

    /// <summary>
    /// A fuel bowser parked with its cab on <paramref name="facing"/>: a tank on a long chassis, six wheels, and hazard
    /// stripes along its bumper. It is solid down to the ground, so nothing crawls under it.
    /// </summary>
    public MapPlan Bowser((float X, float Z) at, Compass facing)
    {
        var foot = Ground(at);
        const float Length = 8;
        // The eye sees between its wheels and round its tank: only a box within the tank and one within the cab hide things.
        Block(foot + (Vector3.UnitY * 1.45f), facing is Compass.East or Compass.West ? new Vector3(Length, 2.9f, 2.5f) : new Vector3(2.5f, 2.9f, Length), Tags.Metal,
            Square(foot, facing.Yaw, new Vector3(0, 1.9f, -(Length / 2) + 3.0f), new Vector3(1.6f, 1.6f, 4.6f)),
            Square(foot, facing.Yaw, new Vector3(0, 1.55f, (Length / 2) - 1.1f), new Vector3(2.2f, 1.7f, 1.8f)));
        using (Mesh.At(foot, new Vector3(0, facing.Yaw, 0)))
        {
            Mesh.Box(new Vector3(0, 0.85f, 0), new Vector3(2.2f, 0.35f, Length - 0.2f), Palette.Metal.Shade(0.7f));
            Mesh.Lathe(new Vector3(0, 1.9f, -(Length / 2) + 0.2f), Vector3.UnitZ, [(0.2f, 0), (1.1f, 0.15f), (1.15f, 0.4f), (1.15f, 5.2f), (1.1f, 5.45f), (0.2f, 5.6f)], Palette.Trim.Shade(0.96f), sides: 12)
                .Lathe(new Vector3(0, 1.9f, -(Length / 2) + 2.6f), Vector3.UnitZ, [(1.17f, 0), (1.17f, 0.3f)], Palette.Accent, sides: 12, capped: false);
            var cab = new Vector3(0, 1.55f, (Length / 2) - 1.1f);
            Mesh.Box(cab, new Vector3(2.4f, 1.9f, 2), Palette.Accent, bevel: 0.1f)
                .Box(cab + new Vector3(0, 0.45f, 0.98f), new Vector3(2.1f, 0.8f, 0.06f), Palette.Glass)
                .Box(cab + new Vector3(1.21f, 0.45f, 0.2f), new Vector3(0.04f, 0.7f, 1.1f), Palette.Glass)
                .Box(cab + new Vector3(-1.21f, 0.45f, 0.2f), new Vector3(0.04f, 0.7f, 1.1f), Palette.Glass)
                .Box(new Vector3(0, 0.55f, (Length / 2) - 0.025f), new Vector3(2.4f, 0.3f, 0.15f), Palette.Metal);
            // The cab's glass, out to the faces of the truck's solid, which stand a little proud of the cab.
            Inlay(cab + new Vector3(0, 0.45f, 1.03f), new Vector3(2.1f, 0.8f, 0.16f), Tags.Glass)
                .Inlay(cab + new Vector3(1.22f, 0.45f, 0.2f), new Vector3(0.08f, 0.7f, 1.1f), Tags.Glass)
                .Inlay(cab + new Vector3(-1.22f, 0.45f, 0.2f), new Vector3(0.08f, 0.7f, 1.1f), Tags.Glass);
            HazardStripes(new Vector3(0, 0.55f, (Length / 2) + 0.055f), 2.3f, 0.26f);
            foreach (var z in (ReadOnlySpan<float>)[-(Length / 2) + 1.2f, -(Length / 2) + 2.4f, (Length / 2) - 1.2f])
            {
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    Mesh.Cylinder(new Vector3(side * 0.95f, 0.5f, z), new Vector3(side * 1.25f, 0.5f, z), 0.5f, Colour.Hex(0x2A2A2C), sides: 10)
                        .Cylinder(new Vector3(side * 1.2f, 0.5f, z), new Vector3(side * 1.27f, 0.5f, z), 0.25f, Palette.Metal.Shade(1.4f), sides: 6);
                }
            }
        }

        return this;
    }

    /// <summary>A net of olive cloth strung over an emplacement on four poles; the poles stop bullets, the cloth does not.</summary>
    public MapPlan Netting((float X, float Z) at, (float Width, float Depth) size, float height = 2.6f)
    {
        var foot = Ground(at);
        var (hx, hz) = (size.Width / 2, size.Depth / 2);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            Solid(Convex.Box(new Vector3(0.12f, height, 0.12f)), foot + new Vector3(x * hx, height / 2, z * hz), Tags.Wood);
            Mesh.Box(foot + new Vector3(x * hx, height / 2, z * hz), new Vector3(0.1f, height, 0.1f), Palette.DarkWood);
        }

        // The cloth sags between the poles and hangs lower at the edges, in patches of two greens and a sand.
        Colour[] patches = [Palette.Leaf.Shade(0.8f), Palette.Roof, Palette.Burlap];
        const int Cells = 4;
        Vector3 At(int i, int j)
        {
            var (u, v) = ((i / (float)Cells * 2) - 1, (j / (float)Cells * 2) - 1);
            var sag = 0.35f * (1 - (u * u)) * (1 - (v * v));
            var edge = (MathF.Abs(u) == 1 || MathF.Abs(v) == 1) && !(MathF.Abs(u) == 1 && MathF.Abs(v) == 1) ? 0.25f : 0;
            return foot + new Vector3(u * hx * 1.08f, height - sag - edge, v * hz * 1.08f);
        }

        for (var i = 0; i < Cells; i++)
        {
            for (var j = 0; j < Cells; j++)
            {
                Mesh.Polygon([At(i, j + 1), At(i + 1, j + 1), At(i + 1, j), At(i, j)], patches[((i * 7) + (j * 3)) % patches.Length], twoSided: true);
            }
        }

        return this;
    }

    /// <summary>A windsock on a mast: a cone of cloth in rings of the accent and its alternate, blown out to one side.</summary>
    public MapPlan Windsock((float X, float Z) at, float yaw, float height = 6)
    {
        var foot = Ground(at);
        Solid(Convex.Box(new Vector3(0.2f, height, 0.2f)), foot + (Vector3.UnitY * height / 2), Tags.Metal);
        Mesh.Cylinder(foot, foot + (Vector3.UnitY * height), 0.07f, Palette.Metal, sides: 6)
            .Box(foot + (Vector3.UnitY * 0.2f), new Vector3(0.5f, 0.4f, 0.5f), Palette.Stone);
        using (Mesh.At(foot + (Vector3.UnitY * (height - 0.3f)), new Vector3(6, yaw, 0)))
        {
            for (var ring = 0; ring < 5; ring++)
            {
                var (from, to) = (ring * 0.6f, (ring + 1) * 0.6f);
                Mesh.Cone(new Vector3(0, 0, from), new Vector3(0, 0, to), 0.42f - (from * 0.06f), 0.42f - (to * 0.06f), ring % 2 == 0 ? Palette.Accent : Palette.Trim, sides: 8);
            }
        }

        return this;
    }

    /// <summary>Stripes of the accent and its alternate, leaning, along a strip in the current frame's X.</summary>
    private void HazardStripes(Vector3 centre, float width, float height)
    {
        var stripes = Math.Max((int)(width / 0.5f), 2);
        var step = width / stripes;
        for (var stripe = 0; stripe < stripes; stripe++)
        {
            var left = centre.X - (width / 2) + (stripe * step);
            var (low, high) = (centre.Y - (height / 2), centre.Y + (height / 2));
            Mesh.Polygon(
                [new(left + step, high, centre.Z), new(left + (step / 2), high, centre.Z), new(left, low, centre.Z), new(left + (step / 2), low, centre.Z)],
                stripe % 2 == 0 ? Palette.Accent : Palette.AccentLight);
        }
    }

    /// <summary>A rectangle lying on the ground, long along X.</summary>
    private void Flat(Vector3 centre, Vector2 size, Colour colour)
    {
        var (x, z) = (size.X / 2, size.Y / 2);
        Mesh.Polygon([centre + new Vector3(-x, 0, z), centre + new Vector3(x, 0, z), centre + new Vector3(x, 0, -z), centre + new Vector3(-x, 0, -z)], colour);
    }
}
