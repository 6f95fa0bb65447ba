namespace Skirmish.Engine.Graphics;

/// <summary>
/// Where a view is surely covered by the scenery's solid parts, in cells of a grid over it: a cell is covered where one
/// occluder holds the ray through each of its corners. What the eye sees of a box of matter is convex, so it then holds
/// the ray through every point of the cell, and whatever lies beyond the box there is hidden from the eye; and so is a
/// level ground under the box's bottom, which a ray down from an eye over it meets only after the box.
/// </summary>
internal sealed class Cover
{
    /// <summary>Strips side by side across a view; each a draw of its own, so not too many.</summary>
    public const int Strips = 16;

    /// <summary>Rows from the bottom of a view to its top, each some two degrees of a wide view.</summary>
    public const int Rows = 36;

    /// <summary>
    /// How near an occluder the eye may be and still be outside what is drawn round it: matter stands out of an
    /// occluder by as much as this, and from within matter its faces are turned away and hide nothing.
    /// </summary>
    public const float Clear = 1;

    private const int Columns = Strips + 1;
    private const int Lines = Rows + 1;

    private readonly Vector3[] _inverse = new Vector3[Columns * Lines];
    private readonly bool[] _holds = new bool[Columns * Lines];
    /// <summary>For each cell, the highest bottom in the world of an occluder that covers it; -∞ where none does.</summary>
    private readonly float[] _feet = new float[Strips * Rows];

    /// <summary>Looks at what the occluders cover of a view in perspective.</summary>
    /// <param name="occluders">Each as seen from the eye, with the eye's position taken off, and none holding it.</param>
    public void Find(in Viewpoint view, ReadOnlySpan<Bounds> occluders)
    {
        Array.Fill(_feet, float.NegativeInfinity);
        for (var line = 0; line < Lines; line++)
        {
            for (var column = 0; column < Columns; column++)
            {
                _inverse[(line * Columns) + column] = Vector3.One / view.DirectionThrough(new Vector2(column / (float)Strips, line / (float)Rows));
            }
        }

        var toView = Quaternion.Conjugate(view.Rotation);
        var spread = view.Spread;
        foreach (var occluder in occluders)
        {
            if (occluder.DistanceTo(Vector3.Zero) < Clear || !Reaches(occluder, toView, spread, out var from, out var to))
            {
                continue;
            }

            // Only the lines about what it may cover of the view are looked at: most occluders are small in it.
            var (firstColumn, lastColumn) = ((int)MathF.Floor(from.X * Strips), (int)MathF.Ceiling(to.X * Strips));
            var (firstLine, lastLine) = ((int)MathF.Floor(from.Y * Rows), (int)MathF.Ceiling(to.Y * Rows));
            (firstColumn, lastColumn) = (Math.Clamp(firstColumn, 0, Strips), Math.Clamp(lastColumn, 0, Strips));
            (firstLine, lastLine) = (Math.Clamp(firstLine, 0, Rows), Math.Clamp(lastLine, 0, Rows));
            for (var line = firstLine; line <= lastLine; line++)
            {
                for (var column = firstColumn; column <= lastColumn; column++)
                {
                    _holds[(line * Columns) + column] = Holds(occluder, _inverse[(line * Columns) + column]);
                }
            }

            var foot = occluder.Min.Y + view.Position.Y;
            for (var row = firstLine; row < lastLine; row++)
            {
                for (var strip = firstColumn; strip < lastColumn; strip++)
                {
                    var corner = (row * Columns) + strip;
                    if (_holds[corner] && _holds[corner + 1] && _holds[corner + Columns] && _holds[corner + Columns + 1])
                    {
                        _feet[(row * Strips) + strip] = MathF.Max(_feet[(row * Strips) + strip], foot);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The part of <paramref name="within"/> in each strip that is not surely covered, as rows covered from its bottom up
    /// (<paramref name="upwards"/>) or from its top down take it; strips side by side left alike go together.
    /// </summary>
    /// <param name="above">Only occluders whose bottom lies at this height or higher in the world count.</param>
    /// <returns>How many areas it wrote, none of them empty.</returns>
    public int Uncovered(ViewArea within, bool upwards, float above, Span<ViewArea> areas)
    {
        bool Covered(int row, int strip) => _feet[(row * Strips) + strip] is var foot && foot != float.NegativeInfinity && foot >= above;

        var count = 0;
        for (var strip = 0; strip < Strips; strip++)
        {
            var (left, right) = (MathF.Max(within.Min.X, strip / (float)Strips), MathF.Min(within.Max.X, (strip + 1) / (float)Strips));
            if (left >= right)
            {
                continue;
            }

            var (bottom, top) = (within.Min.Y, within.Max.Y);
            if (upwards)
            {
                for (var row = Math.Max(0, (int)MathF.Floor(bottom * Rows)); row < Rows && bottom < top && Covered(row, strip); row++)
                {
                    bottom = (row + 1) / (float)Rows;
                }
            }
            else
            {
                for (var row = Math.Min(Rows, (int)MathF.Ceiling(top * Rows)) - 1; row >= 0 && bottom < top && Covered(row, strip); row--)
                {
                    top = row / (float)Rows;
                }
            }

            var area = new ViewArea(new Vector2(left, bottom), new Vector2(right, top));
            if (area.IsEmpty)
            {
                continue;
            }

            if (count > 0 && areas[count - 1] is var last && last.Max.X == left && last.Min.Y == bottom && last.Max.Y == top)
            {
                areas[count - 1] = last with { Max = new Vector2(right, top) };
            }
            else
            {
                areas[count++] = area;
            }
        }

        return count;
    }

    /// <summary>Whether the ray from the eye along the direction whose inverse is given meets the box ahead of the eye.</summary>
    private static bool Holds(in Bounds occluder, Vector3 inverse)
    {
        var (first, second) = (occluder.Min * inverse, occluder.Max * inverse);
        var (enter, leave) = (Vector3.Min(first, second), Vector3.Max(first, second));
        return MathF.Max(MathF.Max(enter.X, enter.Y), MathF.Max(enter.Z, 0)) < MathF.Min(MathF.Min(leave.X, leave.Y), leave.Z);
    }

    /// <summary>The box of the view that holds what the occluder may cover of it: the whole view where it reaches behind the eye.</summary>
    private static bool Reaches(in Bounds occluder, Quaternion toView, Vector2 spread, out Vector2 from, out Vector2 to)
    {
        (from, to) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var local = toView * occluder.Corner(corner);
            if (local.Z <= 0)
            {
                (from, to) = (Vector2.Zero, Vector2.One);
                return true;
            }

            var point = ((local.AsVector2() / (spread * local.Z)) + Vector2.One) / 2;
            (from, to) = (Vector2.Min(from, point), Vector2.Max(to, point));
        }

        return from.X < 1 && from.Y < 1 && to.X > 0 && to.Y > 0;
    }
}
