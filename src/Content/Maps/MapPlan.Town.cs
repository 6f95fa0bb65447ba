/*
 * Adds the pieces of a town to a map plan: walls, stairs, terraces, towers, gates, stalls, paving
 * and a skyline. Placing a piece usually takes two separate steps: Solid or Block enters a simple
 * shape that stops bodies and shots, and Mesh receives the detailed geometry that is seen. Nothing
 * ties the two together, so a changed dimension must be changed in both. Mesh.At opens a local
 * frame that lasts until its using block ends. Apart from House, the public methods return the
 * plan so that calls can be chained. Paving reads the footprints recorded so far, so what should
 * suppress slabs has to be placed first.
 */
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

public sealed partial class MapPlan
{
    /// <summary>
    /// Both the step of the paving grid and the side of a slab, so the slabs meet without gaps or
    /// overlap.
    /// </summary>
    private const float PavingSize = 2;
    /// <summary>
    /// How high the fence round a map stands, in metres: above the top of a crossbow bolt's flight shot straight up from
    /// the highest roof (55 m/s climbs some 155 m), so that nothing shot or thrown from the map comes down outside it.
    /// </summary>
    private const float BoundaryHeight = 200;

    /// <summary>
    /// Its count picks the next house's plaster, so the order in which houses are added decides
    /// their colours.
    /// </summary>
    private readonly List<House> _houses = [];

    /// <summary>A house whose footprint is centred on <paramref name="at"/>; its colour is the next of the palette's.</summary>
    public House House((float X, float Z) at, (float X, float Z) size, int floors, bool tiled = false)
    {
        // The count is read before the house is added, so the first house takes plaster 0, and the
        // palette starts again once its last plaster is used.
        var house = new House(this, new Vector2(at.X, at.Z), new Vector2(size.X, size.Z), floors, Palette.Plasters[_houses.Count % Palette.Plasters.Length], tiled);
        _houses.Add(house);
        return house;
    }

    /// <summary>A rendered wall with a stone plinth and a coping, from one end to the other.</summary>
    /// <param name="on">The height of what it stands on.</param>
    public MapPlan Wall((float X, float Z) from, (float X, float Z) to, float height = 2.6f, float thickness = 0.5f, float on = 0)
    {
        var (start, end) = (Ground(from) + (Vector3.UnitY * on), Ground(to) + (Vector3.UnitY * on));
        // Length runs along local Z from here on: the yaw turns that axis from the start towards
        // the end, so the two points must differ.
        var yaw = Quaternion.Facing(end - start).Angles.Y;
        var length = Vector3.Distance(start, end);
        var middle = (start + end) / 2;
        Solid(Convex.Box(new Vector3(thickness, height, length)), middle + (Vector3.UnitY * height / 2), Tags.Stone, yaw);
        // An occluder is a box square to the map's axes. The box round a slanting wall would be
        // far larger than the wall and would hide things that are in plain view, so only walls
        // that run along X or Z, to within a centimetre, hide what is behind them.
        if (MathF.Abs(start.X - end.X) < 0.01f || MathF.Abs(start.Z - end.Z) < 0.01f)
        {
            // Turning the size and dropping its signs swaps X and Z where needed: a wall 0.5
            // thick, 2.6 high and 10 long that runs along X gives (10, 2.6, 0.5), halved to (5,
            // 1.3, 0.25).
            var half = Vector3.Abs(Quaternion.FromAngles(0, yaw, 0) * new Vector3(thickness, height, length)) / 2;
            Occlude(new Bounds(middle + (Vector3.UnitY * height / 2) - half, middle + (Vector3.UnitY * height / 2) + half));
        }

        using (Mesh.At(middle, new Vector3(0, yaw, 0)))
        {
            // Plinth and coping are a little wider than the wall, so that their faces do not
            // coincide with its own and flicker. The solid leaves out these few centimetres.
            Mesh.Box(new Vector3(0, height / 2, 0), new Vector3(thickness, height, length), Palette.Plasters[0])
                .Box(new Vector3(0, 0.25f, 0), new Vector3(thickness + 0.1f, 0.5f, length + 0.02f), Palette.Stone)
                .Box(new Vector3(0, height + 0.06f, 0), new Vector3(thickness + 0.16f, 0.12f, length + 0.16f), Palette.Trim, bevel: 0.03f);
            // One pier more than the whole number of three-metre bays. A wall of 10 m has 3 bays
            // and 4 piers, at -4.8, -1.6, 1.6 and 4.8 from its middle. A wall under 3 m has a
            // single pier at its start, and the Max below keeps the division from being by zero.
            for (var pier = 0; pier <= (int)(length / 3); pier++)
            {
                // Inside the wall's ends, so that no pier stands out into a gateway beside it.
                var z = (0.2f - (length / 2)) + (pier * (length - 0.4f) / MathF.Max((int)(length / 3), 1));
                Mesh.Box(new Vector3(0, (height / 2) + 0.05f, z), new Vector3(thickness + 0.14f, height + 0.1f, 0.4f), Palette.Stone);
            }
        }

        return this;
    }

    /// <summary>Stone steps that climb <paramref name="rise"/> from one point to the other; they are walked as a ramp.</summary>
    public MapPlan Stairs((float X, float Z) foot, (float X, float Z) top, float rise, float width = 2.4f)
    {
        var (start, end) = (Ground(foot), Ground(top));
        var (yaw, run) = (Quaternion.Facing(end - start).Angles.Y, Vector3.Distance(start, end));
        // Steps are about 0.2 high, adjusted to fit the rise exactly: 1.25 gives 6 steps of some
        // 0.208. A rise that rounds to no steps skips the loop below, so its divisions by the
        // count are not reached.
        var steps = (int)MathF.Round(rise / 0.2f);
        // The extra 0.4 of width takes in the two sloping side pieces, 0.2 for each.
        Solid(Convex.Ramp(new Vector3(width + 0.4f, rise, run)), ((start + end) / 2) + (Vector3.UnitY * rise / 2), Tags.Stone, yaw);
        using (Mesh.At(start, new Vector3(0, yaw, 0)))
        {
            for (var step = 0; step < steps; step++)
            {
                // Each step is a block from the ground up to its own tread, so no gap shows
                // beneath it, and the last one's top comes out exactly at the rise.
                var (height, depth) = ((step + 1) * rise / steps, run / steps);
                Mesh.Box(new Vector3(0, height / 2, (step + 0.5f) * depth), new Vector3(width, height, depth + 0.02f), Palette.Stone.Shade(step % 2 == 0 ? 1 : 0.96f));
            }

            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                // The profile is 0.2 high at the foot and 0.2 above the rise at the top, which
                // keeps it a little proud of the ramp all the way.
                Mesh.Extrude([(0, 0), (run, 0), (run, rise + 0.2f), (0, 0.2f)], 0.2f, Palette.Trim, x: side * ((width / 2) + 0.1f));
            }
        }

        return this;
    }

    /// <summary>A raised stone terrace with a paved top, blind arches along its sides and a coping round its edge.</summary>
    public MapPlan Terrace((float X, float Z) at, (float X, float Z) size, float height)
    {
        var centre = Ground(at);
        var extent = new Vector3(size.X, height, size.Z);
        Block(centre + (Vector3.UnitY * height / 2), extent, Tags.Stone);
        Mesh.Box(centre + (Vector3.UnitY * height / 2), extent, Palette.Stone)
            .Box(centre + (Vector3.UnitY * (height + 0.05f)), extent with { X = size.X + 0.2f, Y = 0.1f, Z = size.Z + 0.2f }, Palette.Trim, bevel: 0.03f);
        foreach (var side in (ReadOnlySpan<Compass>)[Compass.East, Compass.West, Compass.North, Compass.South])
        {
            // North and south faces lie half the Z size from the centre and are as long as the X
            // size; the other two are the reverse. For a terrace of 12 by 8, north has half 4 and
            // length 12, east has half 6 and length 8.
            var half = (side is Compass.North or Compass.South ? size.Z : size.X) / 2;
            var length = side is Compass.North or Compass.South ? size.X : size.Z;
            // Tests a point one metre out from the face, so a side that stands against the map's
            // edge gets no arches.
            if (!IsInside(centre + (side.Outward * (half + 1)), 0.5f))
            {
                continue;
            }

            using (Mesh.At(centre + (side.Outward * half), new Vector3(0, side.Yaw, 0)))
            {
                // A face of 8 m gets 2 arches, centred at -2 and 2, each 4 - 0.9 = 3.1 wide; a
                // face shorter than 3 m still gets one.
                var arches = Math.Max((int)(length / 3), 1);
                for (var arch = 0; arch < arches; arch++)
                {
                    var x = (-length / 2) + ((arch + 0.5f) * length / arches);
                    Arch(new Vector3(x, 0, 0), (length / arches) - 0.9f, height - 0.7f, Palette.Stone.Shade(0.72f), Palette.Trim);
                }
            }
        }

        return this;
    }

    /// <summary>A tall stone tower with a clock on each side, an open belfry and a dome in the accent colour.</summary>
    public MapPlan Tower((float X, float Z) at, float width, float height)
    {
        var foot = Ground(at);
        // One block stands for shaft, belfry and roof slab together, so the belfry looks open but
        // cannot be entered.
        Block(foot + (Vector3.UnitY * height / 2), new Vector3(width, height, width), Tags.Stone);
        // Leaves 3 for the belfry and 0.4 for the roof slab, so the slab's top is exactly at the
        // full height, where the block ends. The dome and its spike rise above that and are only
        // drawn.
        var shaft = height - 3.4f;
        Mesh.Box(foot + (Vector3.UnitY * shaft / 2), new Vector3(width, shaft, width), Palette.Stone)
            .Box(foot + (Vector3.UnitY * 0.5f), new Vector3(width + 0.5f, 1, width + 0.5f), Palette.Trim, bevel: 0.06f);
        for (var band = 1; band < 4; band++)
        {
            Mesh.Box(foot + (Vector3.UnitY * (band * shaft / 4)), new Vector3(width + 0.16f, 0.22f, width + 0.16f), Palette.Trim);
        }

        var belfry = foot + (Vector3.UnitY * shaft);
        Mesh.Box(belfry, new Vector3(width + 0.5f, 0.35f, width + 0.5f), Palette.Trim, bevel: 0.05f)
            .Box(belfry + (Vector3.UnitY * 1.5f), new Vector3(width - 0.8f, 3, width - 0.8f), Palette.Glass.Shade(0.6f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            Mesh.Box(belfry + new Vector3(x * ((width / 2) - 0.3f), 1.5f, z * ((width / 2) - 0.3f)), new Vector3(0.6f, 3, 0.6f), Palette.Stone, bevel: 0.04f);
        }

        foreach (var side in Enum.GetValues<Compass>())
        {
            using (Mesh.At(foot + (side.Outward * width / 2), new Vector3(0, side.Yaw, 0)))
            {
                // 0.175 is half the thickness of the belfry's floor slab, which is centred on the
                // shaft's top, so the arch stands on the slab and not inside it.
                Arch(new Vector3(0, shaft + 0.175f, 0), width - 1.5f, 2.6f, Palette.Glass.Shade(0.5f), Palette.Trim);
                // The belfry's glazed arch takes a shot as glass, not as the stone it is set in.
                Inlay(new Vector3(0, shaft + 0.175f + 1.3f, 0), new Vector3(width - 1.5f, 2.6f, 0.08f), Tags.Glass);
                // The lathe's axis points out of the wall, so each pair is a radius and a distance
                // outwards. Rim, dial and the two hands lie at growing distances, up to 0.21, so
                // that each shows in front of the one before.
                Mesh.Lathe(new Vector3(0, shaft - 2, 0), Vector3.UnitZ, [(0.85f, 0), (0.85f, 0.12f), (0.7f, 0.16f)], Palette.Trim, sides: 16)
                    .Lathe(new Vector3(0, shaft - 2, 0.16f), Vector3.UnitZ, [(0.6f, 0), (0.6f, 0.02f)], Colour.Hex(0xF8F4E8), sides: 16)
                    .Beam(new Vector3(0, shaft - 2, 0.2f), new Vector3(0, shaft - 1.55f, 0.2f), 0.08f, 0.03f, Palette.DarkWood)
                    .Beam(new Vector3(0, shaft - 2, 0.21f), new Vector3(0.3f, shaft - 2.1f, 0.21f), 0.07f, 0.03f, Palette.DarkWood);
                Mesh.Box(new Vector3(0, shaft * 0.45f, 0.08f), new Vector3(1.2f, shaft * 0.25f, 0.05f), Palette.Accent)
                    .Box(new Vector3(0, shaft * 0.45f, 0.11f), new Vector3(0.45f, 0.45f, 0.03f), Palette.AccentLight);
            }
        }

        var roof = belfry + (Vector3.UnitY * 3);
        Mesh.Box(roof + (Vector3.UnitY * 0.2f), new Vector3(width + 0.6f, 0.4f, width + 0.6f), Palette.Trim, bevel: 0.06f)
            .Dome(roof + (Vector3.UnitY * 0.4f), new Vector3((width / 2) - 0.2f, 2.2f, (width / 2) - 0.2f), Palette.Accent, sides: 16)
            .Cylinder(roof + (Vector3.UnitY * 2.5f), roof + (Vector3.UnitY * 3.4f), 0.06f, Palette.Metal, sides: 6)
            .Sphere(roof + (Vector3.UnitY * 2.7f), 0.18f, Colour.Hex(0xE8B84A), sides: 8);
        return this;
    }

    /// <summary>
    /// The ground: paving in slabs of two metres with the joints between them showing, sand beyond the edge, one slab
    /// of solid ground under all, and a tall fence around the map behind its outermost walls.
    /// </summary>
    public MapPlan Paving()
    {
        Enclose();
        // Half holds half the map's size, its Y being the extent along Z. The ground reaches 0.1
        // past the map on each side.
        var floor = new Vector3((Half.X * 2) + 0.2f, 1, (Half.Y * 2) + 0.2f);
        // Centred half its thickness down, so its top is at height zero; its colour is what shows
        // in the joints between the slabs.
        Mesh.Box(new Vector3(0, -0.5f, 0), floor, Palette.Grout);
        _paved.Add(new Bounds(new Vector3(-floor.X / 2, -floor.Y, -floor.Z / 2), new Vector3(floor.X / 2, 0, floor.Z / 2)));
        Outland(320, Palette.Sand);
        // The 0.01 absorbs rounding in the repeated additions, which could otherwise start one
        // more row at the far edge.
        for (var x = -Half.X; x < Half.X - 0.01f; x += PavingSize)
        {
            for (var z = -Half.Y; z < Half.Y - 0.01f; z += PavingSize)
            {
                var slab = new Bounds(new Vector3(x, 0, z), new Vector3(x + PavingSize, 0.02f, z + PavingSize));
                // A slab is left out only when a single footprint covers it entirely. One that is
                // partly covered, or covered by two footprints between them, is still laid.
                if (_footprints.Exists(footprint => footprint.Min.X <= slab.Min.X && footprint.Max.X >= slab.Max.X && footprint.Min.Z <= slab.Min.Z && footprint.Max.Z >= slab.Max.Z))
                {
                    continue;
                }

                // Taking 0.05 off each side leaves a joint of 0.1 between neighbours.
                var (low, high) = (slab.Min + new Vector3(0.05f, 0, 0.05f), slab.Max - new Vector3(0.05f, 0, 0.05f));
                // Raised 0.01 so that it does not flicker against the ground's top. The corners
                // run anticlockwise seen from above, so the face looks up; keep that order, as the
                // polygon is not made two-sided.
                Mesh.Polygon(
                    [new(low.X, 0.01f, high.Z), new(high.X, 0.01f, high.Z), new(high.X, 0.01f, low.Z), new(low.X, 0.01f, low.Z)],
                    Colour.Mix(Palette.Paving, Palette.Sand, Random.Float(0, 0.6f)).Shade(Random.Float(0.95f, 1.04f)));
            }
        }

        return this;
    }

    /// <summary>
    /// A fountain: a round stone basin of water with a column rising from it that carries a bowl and a figure, the
    /// column banded in the accent colour so that it can be found from every street.
    /// </summary>
    public MapPlan Fountain((float X, float Z) at, float radius)
    {
        const float Rim = 0.75f;
        const float Column = 5.2f;
        var foot = Ground(at);
        // Solid right up to the rim, so the water is only drawn and nobody wades in it.
        Solid(Convex.Cylinder(Rim, radius), foot + (Vector3.UnitY * Rim / 2), Tags.Stone);
        Solid(Convex.Cylinder(Column, 0.55f), foot + (Vector3.UnitY * Column / 2), Tags.Stone);
        // Each pair is a radius and a height. The basin's profile climbs the outside, crosses the
        // rim and drops inside to a bed 0.15 below it; the water's surface lies 0.05 above that
        // bed. The last profile widens near its top into the bowl, which reaches beyond the
        // column's solid.
        Mesh.Lathe(foot, [(radius, 0), (radius, Rim - 0.1f), (radius + 0.12f, Rim - 0.05f), (radius + 0.12f, Rim), (radius - 0.3f, Rim), (radius - 0.3f, Rim - 0.15f), (0, Rim - 0.15f)], Palette.Stone, sides: 16)
            .Lathe(foot + (Vector3.UnitY * (Rim - 0.12f)), [(radius - 0.32f, 0), (radius - 0.32f, 0.02f), (0, 0.02f)], Palette.Glass.Shade(1.5f), sides: 16)
            .Lathe(foot, [(0.7f, 0), (0.7f, 0.9f), (0.5f, 1.1f), (0.45f, Column - 1.4f), (0.55f, Column - 1.2f), (1.3f, Column - 0.9f), (1.35f, Column - 0.75f), (0, Column - 0.75f)], Palette.Stone.Shade(1.03f), sides: 12);
        foreach (var band in (ReadOnlySpan<float>)[1.8f, 2.6f])
        {
            // At these heights the column has narrowed to just under 0.5, so the bands stand
            // slightly proud of it. They need no caps because the column fills them.
            Mesh.Lathe(foot + (Vector3.UnitY * band), [(0.5f, 0), (0.5f, 0.3f)], Palette.Accent, sides: 12, capped: false);
        }

        Mesh.Cylinder(foot + (Vector3.UnitY * (Column - 0.75f)), foot + (Vector3.UnitY * (Column + 0.4f)), 0.22f, Palette.Metal.Shade(1.3f), sides: 8)
            .Sphere(foot + (Vector3.UnitY * (Column + 0.6f)), 0.28f, Palette.Metal.Shade(1.3f), sides: 8)
            .Cone(foot + (Vector3.UnitY * (Column + 0.85f)), foot + (Vector3.UnitY * (Column + 1.6f)), 0.12f, 0.02f, Colour.Hex(0xE8B84A), sides: 6);
        return this;
    }

    /// <summary>A gateway: two stone piers joined by an arch high enough to see the street through, with a banner.</summary>
    public MapPlan Gate((float X, float Z) at, float width, Compass facing, float height = 4.6f)
    {
        var middle = Ground(at);
        // The level direction along the opening, at right angles to the way the gate faces.
        var across = Vector3.Cross(Vector3.UnitY, facing.Outward);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The pier is 0.8 wide and centred 0.4 beyond half the width, so the whole of the
            // given width stays clear between the piers. Abs keeps the extents positive whichever
            // way the gate faces.
            Block(middle + (across * side * ((width / 2) + 0.4f)) + (Vector3.UnitY * height / 2), Vector3.Abs((across * 0.8f) + (facing.Outward * 0.9f)) + (Vector3.UnitY * height), Tags.Stone);
        }

        // The beam spans the opening and both piers and starts at the full height, so the arch
        // stones and the banner, which hang lower, do not block a shot.
        Solid(Convex.Box(new Vector3(width + 1.6f, 0.9f, 0.9f)), middle + (Vector3.UnitY * (height + 0.45f)), Tags.Stone, facing.Yaw);
        using (Mesh.At(middle, new Vector3(0, facing.Yaw, 0)))
        {
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var x = side * ((width / 2) + 0.4f);
                Mesh.Box(new Vector3(x, height / 2, 0), new Vector3(0.8f, height, 0.9f), Palette.Stone, bevel: 0.04f)
                    .Box(new Vector3(x, 0.3f, 0), new Vector3(1, 0.6f, 1.1f), Palette.Trim, bevel: 0.05f)
                    .Box(new Vector3(x, height - 0.3f, 0), new Vector3(0.95f, 0.2f, 1.05f), Palette.Trim);
            }

            Mesh.Box(new Vector3(0, height + 0.45f, 0), new Vector3(width + 1.6f, 0.9f, 0.9f), Palette.Stone)
                .Box(new Vector3(0, height + 0.95f, 0), new Vector3(width + 1.8f, 0.16f, 1.05f), Palette.Trim, bevel: 0.03f);
            for (var merlon = 0; merlon < 4; merlon++)
            {
                // Offsets of -1.5 to 1.5 place the four evenly about the middle: for a width of 4
                // they stand at about -2.23, -0.74, 0.74 and 2.23.
                Mesh.Box(new Vector3(((merlon - 1.5f) * (width + 1.2f) / 3.5f), height + 1.25f, 0), new Vector3(0.5f, 0.45f, 0.8f), Palette.Stone, bevel: 0.03f);
            }

            // An odd count puts a single stone at the crown, and with alternating colours gives
            // both end stones the same one.
            const int Voussoirs = 7;
            for (var stone = 0; stone < Voussoirs; stone++)
            {
                var (from, to) = (MathF.PI * stone / Voussoirs, MathF.PI * (stone + 1) / Voussoirs);
                // Half an ellipse from pier to pier: it starts 0.9 below the full height, at minus
                // half the width, and reaches the full height at the crown.
                Vector3 On(float angle) => new(-MathF.Cos(angle) * width / 2, height - 0.9f + (MathF.Sin(angle) * 0.9f), 0);
                Mesh.Beam(On(from), On(to), 1.0f, 0.3f, stone % 2 == 0 ? Palette.Trim : Palette.Brick);
            }

            foreach (var face in (ReadOnlySpan<float>)[-1, 1])
            {
                Mesh.Box(new Vector3(0, height + 0.1f, face * 0.5f), new Vector3(0.9f, 1.4f, 0.04f), Palette.Accent)
                    .Box(new Vector3(0, height + 0.15f, face * 0.53f), new Vector3(0.32f, 0.32f, 0.02f), Palette.AccentLight);
            }
        }

        return this;
    }

    /// <summary>A market stall: a counter of goods under a striped canopy on four posts. The counter stops bullets.</summary>
    public MapPlan Stall((float X, float Z) at, Compass facing, float width = 2.6f)
    {
        var foot = Ground(at);
        // Covers the counter alone; the posts, the goods above it and the canopy are only drawn,
        // so shots pass through them.
        Solid(Convex.Box(new Vector3(width, 1, 0.9f)), foot + (Vector3.UnitY * 0.5f), Tags.Wood, facing.Yaw);
        using (Mesh.At(foot, new Vector3(0, facing.Yaw, 0)))
        {
            Mesh.Box(new Vector3(0, 0.45f, 0), new Vector3(width, 0.9f, 0.9f), Palette.Wood)
                .Box(new Vector3(0, 0.93f, 0), new Vector3(width + 0.1f, 0.06f, 1), Palette.DarkWood);
            for (var crate = 0; crate < 3; crate++)
            {
                var x = (crate - 1) * width / 3;
                Colour[] goods = [Palette.Roof, Palette.Leaf, Colour.Hex(0xE8B84A)];
                Mesh.Box(new Vector3(x, 1.06f, 0), new Vector3((width / 3) - 0.12f, 0.2f, 0.7f), Palette.Sand.Shade(0.9f))
                    .Box(new Vector3(x, 1.19f, 0), new Vector3((width / 3) - 0.25f, 0.08f, 0.55f), goods[crate]);
            }

            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
            {
                Mesh.Box(new Vector3(x * width / 2, 1.2f, z * 0.55f), new Vector3(0.08f, 2.4f, 0.08f), Palette.DarkWood);
            }

            // The width is shared evenly between whole stripes: 2.6 gives 5 of 0.52 each.
            var stripes = (int)(width / 0.45f);
            for (var stripe = 0; stripe < stripes; stripe++)
            {
                var (left, right) = ((-width / 2) + (stripe * width / stripes), (-width / 2) + ((stripe + 1) * width / stripes));
                // Slopes from 2.6 at the back to 2.3 over the side that the stall faces, and is
                // two-sided because it is also seen from below.
                Mesh.Polygon([new(left, 2.6f, -0.7f), new(right, 2.6f, -0.7f), new(right, 2.3f, 0.8f), new(left, 2.3f, 0.8f)], stripe % 2 == 0 ? Palette.Accent : Palette.AccentLight, twoSided: true);
            }
        }

        return this;
    }

    /// <summary>Roofs beyond the map's edge, so that the town goes on in every view over its outer walls.</summary>
    public MapPlan Skyline(int count)
    {
        for (var house = 0; house < count; house++)
        {
            // Directions are spaced evenly round the full circle, and Beyond measures the random
            // distance outwards from the map's rectangular edge. No solids are entered for these
            // houses.
            var (centre, _) = Beyond(house * MathF.Tau / count, Random.Float(6, 16));
            var size = new Vector3(Random.Float(5, 9), Random.Float(7, 14), Random.Float(5, 9));
            var plaster = Palette.Plasters[house % Palette.Plasters.Length].Shade(0.95f);
            // Adding -size.Y + 0.2 to the height cancels it, which leaves a slab 0.2 thick just
            // under the top of the walls.
            Mesh.Box(centre + (Vector3.UnitY * size.Y / 2), size, plaster)
                .Box(centre + (Vector3.UnitY * (size.Y - 0.2f)), size + new Vector3(0.3f, -size.Y + 0.2f, 0.3f), Palette.Trim);
            if (house % 3 == 0)
            {
                Mesh.Taper(centre + (Vector3.UnitY * (size.Y + 0.7f)), new Vector3(size.X + 0.4f, 1.4f, size.Z + 0.4f), new Vector2(0.2f, size.Z * 0.5f), Palette.Roof);
            }
        }

        return this;
    }

    /// <summary>A round-headed arch set into a wall, in the wall's frame; its opening is dark.</summary>
    private void Arch(Vector3 foot, float width, float height, Colour opening, Colour surround)
    {
        const int Segments = 6;
        // The spring is the height at which the straight sides end and the half circle begins: 2
        // wide and 3 high gives a radius of 1 and a spring of 2. The height must be at least half
        // the width, or the spring falls below the foot.
        var (radius, spring) = (width / 2, height - (width / 2));
        List<(float, float)> outline = [(-radius, 0)];
        for (var segment = 0; segment <= Segments; segment++)
        {
            // The cosine is negated below so that the curve runs from left to right, joining the
            // left foot already in the list to the right foot added after it.
            var (sine, cosine) = MathF.SinCos(MathF.PI * segment / Segments);
            outline.Add((-cosine * radius, spring + (sine * radius)));
        }

        outline.Add((radius, 0));
        // Set 0.015 in front of the wall's face, so that the opening does not flicker against it.
        Mesh.Polygon([.. outline.Select(point => foot + new Vector3(point.Item1, point.Item2, 0.015f))], opening, twoSided: true);

        for (var segment = 0; segment < Segments; segment++)
        {
            // Entry 0 is the left foot, so the curve's seven points are entries 1 to 7, and six
            // beams join them in pairs; the straight sides are boxes.
            var (first, second) = (outline[segment + 1], outline[segment + 2]);
            Mesh.Beam(foot + new Vector3(first.Item1, first.Item2, 0.06f), foot + new Vector3(second.Item1, second.Item2, 0.06f), 0.26f, 0.12f, surround);
        }

        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            Mesh.Box(foot + new Vector3(side * (radius + 0.1f), spring / 2, 0.05f), new Vector3(0.2f, spring, 0.1f), surround);
        }
    }
}
