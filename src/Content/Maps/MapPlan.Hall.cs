/*
 * Builds two structures that maps are furnished with: a walk-in hall and a run of pallet racking.
 * What a player collides with (Solid, Block) and what is drawn (Mesh) are laid separately, so a
 * change to a size usually has to be made to both. Hall goes round its four sides, has HallWall
 * fill the stretches beside and above each opening and Bay dress the opening, then lays the roof
 * and the interior over the same centre and size. Rack stands alone and draws in a frame whose
 * origin is its starting point. Both public methods return the plan, so that calls can be chained.
 */
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>The pieces of a store: a hall to walk into and the racks that fill it.</summary>
public sealed partial class MapPlan
{
    /// <summary>
    /// Thickness of the walls. It is taken inward from the hall's size, and HallInside subtracts it
    /// to find the inner faces.
    /// </summary>
    private const float HallSheet = 0.3f;
    /// <summary>
    /// Top of each door opening, and the lower edge of the wall above it. Hall and Bay share it so
    /// that frame and wall meet, and a side with a bay needs a hall higher than this.
    /// </summary>
    private const float BayHeight = 4;
    private const float CladdingRib = 0.6f;
    /// <summary>
    /// The spacing aimed at, not the one used: roof sheets, frames and lamps each round their count
    /// to a whole number and then divide the length evenly.
    /// </summary>
    private const float SkylightEvery = 6;
    private const float RackDepth = 1.1f;
    private const float RackLevel = 1.75f;
    private const float RackBay = 2.7f;

    /// <summary>
    /// A steel-framed hall clad in ribbed sheet on a concrete plinth, under a shallow roof with skylights, entered
    /// through open roller-door bays, with lamps hung inside. Each bay names its side, the offset of its middle from the
    /// side's middle (along X on the north and south walls, along Z on the east and west ones) and its width.
    /// </summary>
    public MapPlan Hall((float X, float Z) at, (float X, float Z) size, float height, Colour cladding, params ReadOnlySpan<(Compass Side, float Along, float Width)> bays)
    {
        var centre = Ground(at);
        // Copied to an array because a span cannot be fed to the LINQ query below.
        var openings = bays.ToArray();
        foreach (var side in Enum.GetValues<Compass>())
        {
            var length = side is Compass.North or Compass.South ? size.X : size.Z;
            // Marks how far along the side the wall is built. With a side 20 long and a bay 4 wide
            // at its middle, the stretches are -10 to -2 at full height, -2 to 2 above the door
            // only, and 2 to 10 at full height.
            var from = -length / 2;
            // The order matters: each stretch starts where the last bay ended, so an unsorted bay
            // would send the mark backwards and let a later stretch wall up an opening.
            foreach (var (_, along, width) in openings.Where(bay => bay.Side == side).OrderBy(bay => bay.Along))
            {
                HallWall(centre, size, side, from, along - (width / 2), 0, height, cladding);
                HallWall(centre, size, side, along - (width / 2), along + (width / 2), BayHeight, height, cladding);
                Bay(centre, size, side, along, width);
                from = along + (width / 2);
            }

            HallWall(centre, size, side, from, length / 2, 0, height, cladding);
        }

        // No occluder: the roof is pitched over open trusses, so a flat box under it would hide its own sheets from within.
        Solid(Convex.Box(new Vector3(size.X + 0.3f, 0.3f, size.Z + 0.3f)), centre + (Vector3.UnitY * (height + 0.15f)), Tags.Metal);
        // The minus before the vector turns -height into +height, so these bounds hold just the
        // roof slab, from height to height + 0.3, and not the room below it.
        _footprints.Add(new Bounds(centre - new Vector3((size.X + 0.3f) / 2, -height, (size.Z + 0.3f) / 2), centre + new Vector3((size.X + 0.3f) / 2, height + 0.3f, (size.Z + 0.3f) / 2)));
        HallRoof(centre, size, height, cladding);
        HallInside(centre, size, height);
        return this;
    }

    /// <summary>A run of pallet racking <paramref name="levels"/> high between two points, full of goods on every shelf.</summary>
    public MapPlan Rack((float X, float Z) from, (float X, float Z) to, int levels = 3)
    {
        var (start, end) = (Ground(from), Ground(to));
        // The yaw turns both the solid box, placed by its middle, and the drawn frame, placed by
        // its start; the two must keep the same angle to coincide.
        var (yaw, length) = (Quaternion.Facing(end - start).Angles.Y, Vector3.Distance(start, end));
        var size = new Vector3(RackDepth, levels * RackLevel, length);
        var middle = ((start + end) / 2) + (Vector3.UnitY * size.Y / 2);
        // No occluder: between its shelves and over its goods the racking shows what stands behind it.
        Solid(Convex.Box(size), middle, Tags.Wood, yaw);
        // Fits whole bays to the run: 10 m over 2.7 rounds to 4 bays of 2.5 m. The minimum of one
        // keeps a short run from dividing by zero.
        var bays = Math.Max((int)MathF.Round(length / RackBay), 1);
        var bay = length / bays;
        var upright = Palette.Metal.Shade(1.7f);
        using (Mesh.At(start, new Vector3(0, yaw, 0)))
        {
            for (var frame = 0; frame <= bays; frame++)
            {
                // Draws the end posts inward so that their 0.09 width stays within the run. Clamp
                // throws if its limits cross, so a run must be at least 0.1 long.
                var z = Math.Clamp(frame * bay, 0.05f, length - 0.05f);
                foreach (var x in (ReadOnlySpan<float>)[-1, 1])
                {
                    Mesh.Box(new Vector3(x * ((RackDepth / 2) - 0.05f), size.Y / 2, z), new Vector3(0.09f, size.Y, 0.09f), upright);
                }

                for (var brace = 0; brace < levels * 2; brace++)
                {
                    var (low, high) = (brace * RackLevel / 2, (brace + 1) * RackLevel / 2);
                    // Swapping the side at each step joins the braces into one zigzag, two to a
                    // level.
                    var x = brace % 2 == 0 ? 1 : -1;
                    Mesh.Beam(new Vector3(x * 0.45f, low + 0.05f, z), new Vector3(-x * 0.45f, high, z), 0.04f, 0.04f, upright);
                }
            }

            for (var level = 0; level < levels; level++)
            {
                // Underside of the shelf beams, which are 0.12 thick. On the lowest level their
                // top is at 0.24 and the next beams start at 1.87; goods 1.43 high leave 0.2 of
                // that gap free.
                var y = (level * RackLevel) + 0.12f;
                foreach (var x in (ReadOnlySpan<float>)[-1, 1])
                {
                    Mesh.Box(new Vector3(x * ((RackDepth / 2) - 0.02f), y + 0.06f, length / 2), new Vector3(0.06f, 0.12f, length - 0.1f), Palette.Accent);
                }

                for (var place = 0; place < bays * 2; place++)
                {
                    // Two loads share a bay, centred at a quarter and three quarters of it, so
                    // that none sits across an upright.
                    var z = (place + 0.5f) * bay / 2;
                    Goods(new Vector3(0, y + 0.12f, z), new Vector3(RackDepth - 0.06f, RackLevel - 0.32f, (bay / 2) - 0.08f));
                }
            }

            Mesh.Box(new Vector3(0, size.Y + 0.04f, length / 2), new Vector3(RackDepth, 0.08f, length), Palette.Accent);
        }

        return this;
    }

    /// <summary>One stretch of a hall's wall, between two offsets along its side and two heights.</summary>
    private void HallWall(Vector3 centre, (float X, float Z) size, Compass side, float from, float to, float bottom, float top, Colour cladding)
    {
        // Drops empty stretches, such as one beside a bay that reaches the corner, and negative
        // ones, where two bays overlap.
        if (to - from < 0.05f)
        {
            return;
        }

        var northSouth = side is Compass.North or Compass.South;
        // The axis points the same way on opposite walls, so a positive offset means the same
        // direction on north and south, or on east and west.
        var (along, depth) = northSouth ? (Vector3.UnitX, size.Z / 2) : (Vector3.UnitZ, size.X / 2);
        // Set in by half the sheet, so that the outer face lies exactly on the hall's size.
        var middle = centre + (side.Outward * (depth - (HallSheet / 2))) + (along * (from + to) / 2) + (Vector3.UnitY * (bottom + top) / 2);
        var extent = northSouth ? new Vector3(to - from, top - bottom, HallSheet) : new Vector3(HallSheet, top - bottom, to - from);
        Block(middle, extent, Tags.Metal);
        Mesh.Box(middle, extent, cladding);
        // Lies 0.02 outside the sheet, so the ribs, 0.04 deep, rest their backs on it. Heights set
        // on it below by "with" are absolute, which counts on the hall's floor being at zero.
        var face = middle + (side.Outward * ((HallSheet / 2) + 0.02f));
        if (bottom < 0.01f)
        {
            // Moving out by 0.04 while growing by 0.08 leaves the inner face flush and lets the
            // plinth stand out only on the outside. Abs keeps the growth positive on sides whose
            // outward direction is negative.
            Mesh.Box((middle with { Y = 0.45f }) + (side.Outward * 0.04f), (extent with { Y = 0.9f }) + (Vector3.Abs(side.Outward) * 0.08f), Palette.Stone);
        }

        // Ribs begin above the plinth, or at the lower edge of a stretch over a door.
        var low = MathF.Max(bottom, 0.9f);
        for (var rib = from + (CladdingRib / 2); rib < to; rib += CladdingRib)
        {
            // Takes the stretch's own middle back out of the face, then moves to the rib's offset
            // along the side.
            var at = (face - (along * (from + to) / 2) + (along * rib)) with { Y = (low + top) / 2 };
            Mesh.Box(at, (northSouth ? new Vector3(0.12f, top - low, 0.04f) : new Vector3(0.04f, top - low, 0.12f)), cladding.Shade(0.86f));
        }

        Mesh.Box(face with { Y = top - 0.15f }, (northSouth ? new Vector3(to - from, 0.3f, 0.06f) : new Vector3(0.06f, 0.3f, to - from)), Palette.Trim);

        // A row of windows high on a long wall, above the racks inside, to break up the sheeting.
        if (bottom < 0.01f && to - from > 6 && top > 4.5f)
        {
            // Over 6 m of wall gives at least two panes, so the division below is sound. A stretch
            // of 10 m gets 4, spaced 2.25 apart, and the spacing cannot fall below 2.2, which
            // clears the 1.7 wide sills.
            var panes = (int)((to - from - 1) / 2.2f);
            for (var pane = 0; pane < panes; pane++)
            {
                var offset = from + 0.5f + ((pane + 0.5f) * (to - from - 1) / panes);
                var at = (face - (along * (from + to) / 2) + (along * offset)) with { Y = top - 1.4f };
                // The wall is not cut: the glass is a thin solid on its outer face, with the metal
                // still behind it.
                Solid(Convex.Box(northSouth ? new Vector3(1.5f, 0.8f, 0.08f) : new Vector3(0.08f, 0.8f, 1.5f)), at, Tags.Glass);
                Mesh.Box(at, northSouth ? new Vector3(1.5f, 0.8f, 0.08f) : new Vector3(0.08f, 0.8f, 1.5f), Palette.Glass)
                    .Box(at + (side.Outward * 0.04f) - (Vector3.UnitY * 0.45f), northSouth ? new Vector3(1.7f, 0.08f, 0.12f) : new Vector3(0.12f, 0.08f, 1.7f), Palette.Trim)
                    .Box(at + (side.Outward * 0.05f), northSouth ? new Vector3(0.06f, 0.8f, 0.04f) : new Vector3(0.04f, 0.8f, 0.06f), Palette.Metal);
            }
        }
    }

    /// <summary>A roller-door bay: a steel frame in the accent colour, the rolled shutter over it, and a stripe on its sill.</summary>
    private void Bay(Vector3 centre, (float X, float Z) size, Compass side, float along, float width)
    {
        var depth = side is Compass.North or Compass.South ? size.Z / 2 : size.X / 2;
        var axis = side is Compass.North or Compass.South ? Vector3.UnitX : Vector3.UnitZ;
        var foot = centre + (side.Outward * depth) + (axis * along);
        // Everything here is only drawn, with no solid, so the opening stays free to walk through.
        // The frame's origin is at the foot of the opening, in the plane of the wall's outer face.
        using (Mesh.At(foot, new Vector3(0, side.Yaw, 0)))
        {
            foreach (var x in (ReadOnlySpan<float>)[-1, 1])
            {
                Mesh.Box(new Vector3(x * ((width / 2) + 0.1f), BayHeight / 2, 0.05f), new Vector3(0.22f, BayHeight, 0.22f), Palette.Accent);
            }

            Mesh.Box(new Vector3(0, BayHeight + 0.12f, 0.05f), new Vector3(width + 0.44f, 0.24f, 0.22f), Palette.Accent)
                .Cylinder(new Vector3(-width / 2, BayHeight - 0.25f, -0.45f), new Vector3(width / 2, BayHeight - 0.25f, -0.45f), 0.3f, Palette.Metal.Shade(1.3f), sides: 8)
                .Box(new Vector3(0, 0.01f, 0), new Vector3(width, 0.02f, 0.5f), Palette.AccentLight);
            // Dark bars every half metre, their tops 0.01 above the light sill. A width that is
            // not a multiple of 0.5 leaves the remainder plain at one end.
            for (var stripe = 0; stripe < (int)(width / 0.5f); stripe++)
            {
                Mesh.Box(new Vector3((-width / 2) + 0.25f + (stripe * 0.5f), 0.025f, 0), new Vector3(0.22f, 0.01f, 0.5f), Palette.DarkWood.Shade(0.6f));
            }
        }
    }

    /// <summary>
    /// A shallow gable over the longer side, in sheets with a skylight between every two, which lets the sky's light
    /// into the hall; the gable ends are clad down to the eaves.
    /// </summary>
    private void HallRoof(Vector3 centre, (float X, float Z) size, float height, Colour cladding)
    {
        var alongX = size.X >= size.Z;
        // Full measures, with an overhang of 0.3 on every side. The slopes are drawn only; the
        // solid roof is the flat slab that Hall lays.
        var (length, span) = alongX ? (size.X + 0.6f, size.Z + 0.6f) : (size.Z + 0.6f, size.X + 0.6f);
        var rise = span * 0.12f;
        using (Mesh.At(centre + (Vector3.UnitY * height), new Vector3(0, alongX ? 90 : 0, 0)))
        {
            // In this frame the ridge runs along Z and the slopes fall along X.
            var sheets = Math.Max((int)MathF.Round(length / SkylightEvery), 1);
            var piece = length / sheets;
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var (eave, ridge) = (new Vector3(side * span / 2, 0, 0), new Vector3(0, rise, 0));
                for (var sheet = 0; sheet < sheets; sheet++)
                {
                    var z = (-length / 2) + (sheet * piece);
                    // Leaves 0.6 free at both ends of each piece. Two neighbours thus open a gap
                    // of 1.2 for a skylight, and the outermost gaps are closed by the narrow
                    // sheets below.
                    var (near, far) = (z + 0.6f, z + piece - 0.6f);
                    Mesh.Beam(eave + (Vector3.UnitZ * (near + far) / 2), ridge + (Vector3.UnitZ * (near + far) / 2), far - near, 0.14f, Palette.Roof);
                    using (Mesh.Glowing())
                    {
                        var (first, second) = (z - 0.6f + 0.02f, z + 0.6f - 0.02f);
                        // Each skylight is centred on the joint with the sheet before, and the
                        // first sheet has none before it.
                        if (sheet > 0)
                        {
                            // The same corner order winds opposite ways on the two slopes, and the
                            // pane is seen from inside and outside, so it needs both faces.
                            Mesh.Polygon([eave + (Vector3.UnitZ * first), ridge + (Vector3.UnitZ * first), ridge + (Vector3.UnitZ * second), eave + (Vector3.UnitZ * second)], Colour.Hex(0xDCEAF2), twoSided: true);
                        }
                    }

                    if (sheet == 0)
                    {
                        Mesh.Beam(eave + (Vector3.UnitZ * (z + 0.3f)), ridge + (Vector3.UnitZ * (z + 0.3f)), 0.6f, 0.14f, Palette.Roof);
                    }

                    if (sheet == sheets - 1)
                    {
                        Mesh.Beam(eave + (Vector3.UnitZ * (z + piece - 0.3f)), ridge + (Vector3.UnitZ * (z + piece - 0.3f)), 0.6f, 0.14f, Palette.Roof);
                    }
                }

                Mesh.Beam(eave + (Vector3.UnitY * 0.05f) - (Vector3.UnitZ * length / 2), eave + (Vector3.UnitY * 0.05f) + (Vector3.UnitZ * length / 2), 0.2f, 0.25f, Palette.Trim);
            }

            Mesh.Box(new Vector3(0, rise + 0.05f, 0), new Vector3(0.4f, 0.14f, length), Palette.Trim);
            foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            {
                // The overhang of 0.3 plus half the wall's thickness makes 0.45, which sets the
                // gable over the middle of the end wall. The quarter turn lays its profile across
                // the span.
                using (Mesh.At(new Vector3(0, 0, end * ((length / 2) - 0.45f)), new Vector3(0, 90, 0)))
                {
                    Mesh.Extrude([(-span / 2, -0.05f), (span / 2, -0.05f), (0, rise)], 0.2f, cladding.Shade(0.92f), x: 0);
                }
            }
        }
    }

    /// <summary>The hall's painted floor with its walkway lines, its frames, and the lamps hung from them.</summary>
    private void HallInside(Vector3 centre, (float X, float Z) size, float height)
    {
        var (hx, hz) = ((size.X / 2) - HallSheet, (size.Z / 2) - HallSheet);
        Mesh.Polygon([centre + new Vector3(-hx, 0.012f, hz), centre + new Vector3(hx, 0.012f, hz), centre + new Vector3(hx, 0.012f, -hz), centre + new Vector3(-hx, 0.012f, -hz)], Palette.Grout);
        var alongX = size.X >= size.Z;
        // Half measures here, unlike in HallRoof: positions run from -length to length, and counts
        // use length * 2.
        var (length, span) = alongX ? (hx, hz) : (hz, hx);
        using (Mesh.At(centre, new Vector3(0, alongX ? 90 : 0, 0)))
        {
            foreach (var x in (ReadOnlySpan<float>)[-1, 1])
            {
                // Its top lies a little above the painted floor, so that the two surfaces do not
                // flicker through each other.
                Mesh.Box(new Vector3(x * span * 0.45f, 0.016f, 0), new Vector3(0.12f, 0.01f, (length * 2) - 1), Palette.AccentLight);
            }

            var frames = Math.Max((int)MathF.Round(length * 2 / SkylightEvery), 1);
            for (var frame = 0; frame <= frames; frame++)
            {
                // Holds the first and last frames 0.2 inside the end walls, so that their columns
                // do not sink into the sheet.
                var z = Math.Clamp(-length + (frame * length * 2 / frames), 0.2f - length, length - 0.2f);
                foreach (var x in (ReadOnlySpan<float>)[-1, 1])
                {
                    Mesh.Box(new Vector3(x * (span - 0.15f), height / 2, z), new Vector3(0.3f, height, 0.25f), Palette.Metal);
                }

                Mesh.Beam(new Vector3(-span, height - 0.3f, z), new Vector3(span, height - 0.3f, z), 0.18f, 0.35f, Palette.Metal);
                if (frame < frames)
                {
                    // Half a frame spacing further on, which hangs the lamp between two frames;
                    // the last frame has no next one and gets no lamp.
                    var lamp = new Vector3(0, height - 1.2f, z + (length / frames));
                    Mesh.Cylinder(lamp, lamp + (Vector3.UnitY * 0.9f), 0.02f, Palette.Metal, sides: 4)
                        .Cone(lamp + (Vector3.UnitY * 0.05f), lamp + (Vector3.UnitY * 0.35f), 0.42f, 0.12f, Palette.Accent, sides: 8);
                    using (Mesh.Glowing())
                    {
                        Mesh.Cylinder(lamp, lamp + (Vector3.UnitY * 0.05f), 0.3f, Colour.Hex(0xFFF0C8), sides: 8);
                    }
                }
            }
        }

        // Must stay the same sum as the frame count above, so that each drawn lamp has its light.
        // A hall 20 m long has 19.4 inside, hence 3 lamps about 6.5 apart.
        var lamps = Math.Max((int)MathF.Round(length * 2 / SkylightEvery), 1);
        for (var lamp = 0; lamp < lamps; lamp++)
        {
            var offset = -length + ((lamp + 0.5f) * length * 2 / lamps);
            // Placed outside the turned mesh frame, so the long axis is chosen by hand. The light
            // sits 0.3 below the drawn lamp, clear of its shade.
            Light(centre + (alongX ? new Vector3(offset, height - 1.5f, 0) : new Vector3(0, height - 1.5f, offset)), new Colour(0.55f, 0.5f, 0.4f), 8);
        }
    }
}
