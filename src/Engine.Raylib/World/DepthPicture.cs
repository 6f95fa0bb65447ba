using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// Depths of a view's pixels drawn on the processor from triangles that the driver draws too, so that another triangle
/// can be told never to show in it. Both err only one way, however the driver rounds corners to its grid and depths to
/// its bits: a depth is drawn only where the triangle surely covers a pixel centre and no nearer than the driver would
/// hold it, and a triangle called hidden covers no pixel centre where its depth could pass against them.
/// </summary>
/// <remarks>
/// Its loops are compiled at their best from the first call: a busy view's first frames would otherwise run them as
/// first compiled, several times slower, for a tenth of a second or more.
/// </remarks>
internal sealed class DepthPicture
{
    /// <summary>Pixels a tile, either way: a tile keeps the farthest depth in it, so that most of a hidden triangle is
    /// passed over a tile at a time.</summary>
    private const int Tile = 8;

    /// <summary>Tiles a block, either way: a block keeps the farthest depth of its tiles, so that a triangle wholly
    /// behind what its blocks hold is passed over at once.</summary>
    private const int Block = 8;

    /// <summary>How far, in pixels, a corner may move when the driver rounds it to its grid, with room to spare.</summary>
    private const double Grid = 1.0 / 64;

    /// <summary>Nearer than this to the eye, or behind it, the driver clips, and where a triangle's parts then go is not
    /// worth following.</summary>
    private const float Nearest = 1e-4f;

    /// <summary>Added before a depth is held to fewer bits, which then never rounds it nearer.</summary>
    private const double RoundingUp = 1.0 / (1 << 23);

    private float[] _depths = [];
    private float[] _farthest = [];
    private float[] _blocks = [];
    private int _tilesAcross;
    private int _blocksAcross;

    /// <summary>How many bits the depth buffer keeps: its depths are compared within one step of them.</summary>
    public int Bits { get; private set; } = 24;

    public int Width { get; private set; }

    /// <summary>
    /// Whether a box is told by the pixels that it may cover, not only by the whole tiles they lie in, which calls more
    /// hidden and never one that shows: off only to measure what that saves.
    /// </summary>
    internal bool ByPixel { get; set; } = true;

    public int Height { get; private set; }

    /// <summary>Makes room for a picture of the given size, to be drawn by <see cref="Draw"/>.</summary>
    public void Resize(int width, int height, int bits)
    {
        (Width, Height, Bits) = (width, height, bits);
        if (_depths.Length < width * height)
        {
            _depths = new float[width * height];
        }

        _tilesAcross = (width + Tile - 1) / Tile;
        var tiles = _tilesAcross * ((height + Tile - 1) / Tile);
        if (_farthest.Length < tiles)
        {
            _farthest = new float[tiles];
        }

        _blocksAcross = (_tilesAcross + Block - 1) / Block;
        if (_blocks.Length < _blocksAcross * RowsOfBlocks)
        {
            _blocks = new float[_blocksAcross * RowsOfBlocks];
        }
    }

    /// <summary>
    /// Clears the given rows of tiles, draws into them the depths of the triangles readied by <see cref="Flatten"/>, and
    /// finds the farthest depth of each of their tiles. Rows of tiles apart may be drawn at once, on threads of their own.
    /// </summary>
    public void Draw(ReadOnlySpan<Flat> flats, int firstRowOfTiles, int rowsOfTiles)
    {
        var (firstRow, nextRow) = (firstRowOfTiles * Tile, Math.Min((firstRowOfTiles + rowsOfTiles) * Tile, Height));
        Occlude(flats, firstRow, nextRow - firstRow);
        Summarise(firstRowOfTiles, rowsOfTiles);
    }

    /// <summary>Finds the farthest depth of each block, once <see cref="Draw"/> has drawn every row of tiles.</summary>
    public void SummariseBlocks()
    {
        for (var rowOfBlocks = 0; rowOfBlocks < RowsOfBlocks; rowOfBlocks++)
        {
            var (firstRow, rows) = (rowOfBlocks * Block, Math.Min(Block, RowsOfTiles - (rowOfBlocks * Block)));
            for (var across = 0; across < _blocksAcross; across++)
            {
                var (first, columns) = (across * Block, Math.Min(Block, _tilesAcross - (across * Block)));
                var farthest = 0f;
                for (var row = firstRow; row < firstRow + rows; row++)
                {
                    foreach (var tile in _farthest.AsSpan((row * _tilesAcross) + first, columns))
                    {
                        farthest = Math.Max(farthest, tile);
                    }
                }

                _blocks[(rowOfBlocks * _blocksAcross) + across] = farthest;
            }
        }
    }

    /// <summary>Rows of tiles, for <see cref="Draw"/> to be shared out.</summary>
    public int RowsOfTiles => (Height + Tile - 1) / Tile;

    private int RowsOfBlocks => (RowsOfTiles + Block - 1) / Block;

    /// <summary>Finds the farthest depth of each tile in the given rows of them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Summarise(int firstRowOfTiles, int rowsOfTiles)
    {
        for (var row = firstRowOfTiles; row < firstRowOfTiles + rowsOfTiles; row++)
        {
            var (bottom, top) = (row * Tile, Math.Min((row + 1) * Tile, Height));
            for (var across = 0; across < _tilesAcross; across++)
            {
                var (left, right) = (across * Tile, Math.Min((across + 1) * Tile, Width));
                var farthest = 0f;
                if (right - left == Vector256<float>.Count && Tile == Vector256<float>.Count && Vector256.IsHardwareAccelerated)
                {
                    var rows = Vector256<float>.Zero;
                    for (var y = bottom; y < top; y++)
                    {
                        rows = Vector256.Max(rows, Vector256.Create<float>(_depths.AsSpan((y * Width) + left, Tile)));
                    }

                    for (var lane = 0; lane < Tile; lane++)
                    {
                        farthest = Math.Max(farthest, rows[lane]);
                    }
                }
                else
                {
                    for (var y = bottom; y < top; y++)
                    {
                        foreach (var depth in _depths.AsSpan((y * Width) + left, right - left))
                        {
                            farthest = Math.Max(farthest, depth);
                        }
                    }
                }

                _farthest[(row * _tilesAcross) + across] = farthest;
            }
        }
    }

    /// <summary>Whether anything within a box of the world could cover a pixel whose depth passes, as for a triangle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool MayShow(in Bounds box, in Matrix4x4 toClip)
    {
        var (left, right, bottom, top, nearest) = (double.MaxValue, double.MinValue, double.MaxValue, double.MinValue, double.MaxValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var at = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(at, toClip);
            if (clip.W < Nearest)
            {
                return true;
            }

            // Depth grows with distance from the eye, which is least at a corner: no point of the box comes nearer.
            var (x, y, z) = OnScreen(clip);
            (left, right, bottom, top, nearest) = (Math.Min(left, x), Math.Max(right, x), Math.Min(bottom, y), Math.Max(top, y), Math.Min(nearest, z));
        }

        var (firstColumn, lastColumn) = ((int)Math.Max(Math.Ceiling(left - Grid - 0.5), 0), (int)Math.Min(Math.Floor(right + Grid - 0.5), Width - 1));
        var (firstRow, lastRow) = ((int)Math.Max(Math.Ceiling(bottom - Grid - 0.5), 0), (int)Math.Min(Math.Floor(top + Grid - 0.5), Height - 1));
        nearest -= Step(Bits);
        if (firstColumn > lastColumn || firstRow > lastRow || Behind(nearest, firstColumn, lastColumn, firstRow, lastRow))
        {
            return false;
        }

        for (var tileRow = firstRow / Tile; tileRow <= lastRow / Tile; tileRow++)
        {
            for (var tileColumn = firstColumn / Tile; tileColumn <= lastColumn / Tile; tileColumn++)
            {
                // A tile's farthest depth may be of a pixel that the box does not reach, as the sky beside a figure's
                // head: only the pixels that it may cover tell.
                if (nearest <= _farthest[(tileRow * _tilesAcross) + tileColumn]
                    && (!ByPixel || AnyBeyond(nearest, Math.Max(firstColumn, tileColumn * Tile), Math.Min(lastColumn, (tileColumn * Tile) + Tile - 1), Math.Max(firstRow, tileRow * Tile), Math.Min(lastRow, (tileRow * Tile) + Tile - 1))))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether a depth passes against any pixel of the given columns and rows, ends included.</summary>
    private bool AnyBeyond(double depth, int firstColumn, int lastColumn, int firstRow, int lastRow)
    {
        for (var row = firstRow; row <= lastRow; row++)
        {
            foreach (var held in _depths.AsSpan((row * Width) + firstColumn, lastColumn - firstColumn + 1))
            {
                if (depth <= held)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a triangle, given by its corners in clip space, could cover a pixel whose depth passes a test of
    /// less-or-equal against the picture's.
    /// </summary>
    /// <param name="culledWinding">The sign of the area on the screen of the triangles that the driver leaves out as turned
    /// away, counted anticlockwise with rows upward; zero if it leaves out none.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool MayShow(in Vector4 first, in Vector4 second, in Vector4 third, int culledWinding)
    {
        if (first.W < Nearest || second.W < Nearest || third.W < Nearest)
        {
            return true;
        }

        var ((ax, ay, az), (bx, by, bz), (cx, cy, cz), area, unsure) = OnScreen(first, second, third);
        if (!unsure && culledWinding != 0 && Turn(area) == culledWinding)
        {
            return false;
        }

        var (left, right) = (Math.Min(ax, Math.Min(bx, cx)) - Grid, Math.Max(ax, Math.Max(bx, cx)) + Grid);
        var (bottom, top) = (Math.Min(ay, Math.Min(by, cy)) - Grid, Math.Max(ay, Math.Max(by, cy)) + Grid);

        // Pixel centres lie at half a pixel: the first and last columns and rows whose centres the box takes in.
        var (firstColumn, lastColumn) = ((int)Math.Max(Math.Ceiling(left - 0.5), 0), (int)Math.Min(Math.Floor(right - 0.5), Width - 1));
        var (firstRow, lastRow) = ((int)Math.Max(Math.Ceiling(bottom - 0.5), 0), (int)Math.Min(Math.Floor(top - 0.5), Height - 1));
        if (firstColumn > lastColumn || firstRow > lastRow)
        {
            return false;
        }

        if (unsure)
        {
            // A triangle too thin to tell is tested as a band around its longest side, either way up.
            return MayShowAlong(ax, ay, az, bx, by, bz, cx, cy, cz, firstColumn, lastColumn, firstRow, lastRow);
        }

        // Edges as functions that are positive inside, whichever way the triangle winds, each over its own length so
        // that its value is a distance in pixels.
        var turn = Turn(area);
        var edges = (Edge(ax, ay, bx, by, turn), Edge(bx, by, cx, cy, turn), Edge(cx, cy, ax, ay, turn));

        // Depth as a plane over the screen, and how far the driver's own may lie from it.
        var (dzx, dzy) = ((((bz - az) * (cy - ay)) - ((cz - az) * (by - ay))) / area, (((cz - az) * (bx - ax)) - ((bz - az) * (cx - ax))) / area);
        var slack = ((Math.Abs(dzx) + Math.Abs(dzy)) * Grid * 4) + Step(Bits);
        var nearest = Math.Min(az, Math.Min(bz, cz)) - slack;
        if (Behind(nearest, firstColumn, lastColumn, firstRow, lastRow))
        {
            return false;
        }

        for (var tileRow = firstRow / Tile; tileRow <= lastRow / Tile; tileRow++)
        {
            for (var tileColumn = firstColumn / Tile; tileColumn <= lastColumn / Tile; tileColumn++)
            {
                var (rowFrom, rowTo) = (Math.Max(firstRow, tileRow * Tile), Math.Min(lastRow, (tileRow * Tile) + Tile - 1));
                var (columnFrom, columnTo) = (Math.Max(firstColumn, tileColumn * Tile), Math.Min(lastColumn, (tileColumn * Tile) + Tile - 1));
                var (x0, x1, y0, y1) = (columnFrom + 0.5, columnTo + 0.5, rowFrom + 0.5, rowTo + 0.5);

                // A tile that lies wholly outside a side, or wholly behind what is drawn there, is passed over at once.
                if (Outside(edges.Item1, x0, x1, y0, y1) || Outside(edges.Item2, x0, x1, y0, y1) || Outside(edges.Item3, x0, x1, y0, y1))
                {
                    continue;
                }

                var planeNearest = az + (((dzx < 0 ? x1 : x0) - ax) * dzx) + (((dzy < 0 ? y1 : y0) - ay) * dzy) - slack;
                if (Math.Max(nearest, planeNearest) > _farthest[(tileRow * _tilesAcross) + tileColumn])
                {
                    continue;
                }

                for (var row = rowFrom; row <= rowTo; row++)
                {
                    var y = row + 0.5;
                    var (one, two, three) = (edges.Item1.Across(x0, y), edges.Item2.Across(x0, y), edges.Item3.Across(x0, y));
                    var depth = az + ((x0 - ax) * dzx) + ((y - ay) * dzy) - slack;
                    var depths = _depths.AsSpan((row * Width) + columnFrom, columnTo - columnFrom + 1);
                    for (var column = 0; column < depths.Length; column++)
                    {
                        if (one >= -Grid && two >= -Grid && three >= -Grid && depth <= depths[column])
                        {
                            return true;
                        }

                        (one, two, three, depth) = (one + edges.Item1.X, two + edges.Item2.X, three + edges.Item3.X, depth + dzx);
                    }
                }
            }
        }

        return false;
    }

    /// <summary>Whether a depth lies beyond what every block that the given pixels fall in holds.</summary>
    private bool Behind(double depth, int firstColumn, int lastColumn, int firstRow, int lastRow)
    {
        const int Pixels = Tile * Block;
        for (var row = firstRow / Pixels; row <= lastRow / Pixels; row++)
        {
            foreach (var block in _blocks.AsSpan((row * _blocksAcross) + (firstColumn / Pixels), (lastColumn / Pixels) - (firstColumn / Pixels) + 1))
            {
                if (depth <= block)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Sets every depth to the farthest, as cleared.</summary>
    private void Clear(int firstRow, int rows) => _depths.AsSpan(firstRow * Width, rows * Width).Fill(float.PositiveInfinity);

    /// <summary>
    /// Readies a triangle, given by its corners in clip space, to be drawn into the picture by <see cref="Draw"/>: its
    /// depth is drawn only where it surely covers a pixel centre, and only as near as it surely comes there, so that what
    /// the picture then holds is never nearer than what the driver holds once it has drawn the triangle too.
    /// </summary>
    /// <returns>False if it may draw nothing: turned away, too thin to tell, or reaching nearer than the near plane,
    /// where the driver clips it and draws less than it would be taken to hide.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Flatten(in Vector4 first, in Vector4 second, in Vector4 third, int culledWinding, out Flat flat)
    {
        flat = Flat.None;
        if (first.W < Nearest || second.W < Nearest || third.W < Nearest)
        {
            return false;
        }

        var ((ax, ay, az), (bx, by, bz), (cx, cy, cz), area, unsure) = OnScreen(first, second, third);
        if (unsure || Turn(area) == culledWinding || Math.Min(az, Math.Min(bz, cz)) < 0)
        {
            return false;
        }

        var (left, right) = (Math.Min(ax, Math.Min(bx, cx)), Math.Max(ax, Math.Max(bx, cx)));
        var (bottom, top) = (Math.Min(ay, Math.Min(by, cy)), Math.Max(ay, Math.Max(by, cy)));
        var (firstColumn, lastColumn) = ((int)Math.Max(Math.Ceiling(left - 0.5), 0), (int)Math.Min(Math.Floor(right - 0.5), Width - 1));
        var (firstRow, lastRow) = ((int)Math.Max(Math.Ceiling(bottom - 0.5), 0), (int)Math.Min(Math.Floor(top - 0.5), Height - 1));
        if (firstColumn > lastColumn || firstRow > lastRow)
        {
            return false;
        }

        // Each side bounds a row's span from one end, at a column that moves along the rows at a steady rate; a level
        // side bounds the rows instead.
        var turn = Turn(area);
        ReadOnlySpan<Line> edges = [Edge(ax, ay, bx, by, turn), Edge(bx, by, cx, cy, turn), Edge(cx, cy, ax, ay, turn)];
        Span<double> fromStart = stackalloc double[2], fromStep = stackalloc double[2], toStart = stackalloc double[2], toStep = stackalloc double[2];
        var (froms, tos) = (0, 0);
        foreach (var side in edges)
        {
            // Inside where X * (x - FromX) + Y * (y - FromY) >= Grid: x against FromX + (Grid + Y * FromY - Y * y) / X.
            if (Math.Abs(side.X) < 1e-9)
            {
                // y against FromY + Grid / Y, rows of centres wholly inside.
                var bound = side.FromY + (Grid / side.Y);
                (firstRow, lastRow) = side.Y > 0 ? (Math.Max(firstRow, (int)Math.Ceiling(bound - 0.5)), lastRow) : (firstRow, Math.Min(lastRow, (int)Math.Floor(bound - 0.5)));
                continue;
            }

            var (start, step) = (side.FromX + ((Grid + (side.Y * side.FromY)) / side.X), -side.Y / side.X);
            if (side.X > 0)
            {
                (fromStart[froms], fromStep[froms]) = (start, step);
                froms++;
            }
            else
            {
                (toStart[tos], toStep[tos]) = (start, step);
                tos++;
            }
        }

        var (dzx, dzy) = ((((bz - az) * (cy - ay)) - ((cz - az) * (by - ay))) / area, (((cz - az) * (bx - ax)) - ((bz - az) * (cx - ax))) / area);
        var slack = ((Math.Abs(dzx) + Math.Abs(dzy)) * Grid * 4) + Step(Bits);
        flat = new Flat(
            new Bound(froms > 0 ? fromStart[0] : double.NegativeInfinity, froms > 0 ? fromStep[0] : 0),
            new Bound(froms > 1 ? fromStart[1] : double.NegativeInfinity, froms > 1 ? fromStep[1] : 0),
            new Bound(tos > 0 ? toStart[0] : double.PositiveInfinity, tos > 0 ? toStep[0] : 0),
            new Bound(tos > 1 ? toStart[1] : double.PositiveInfinity, tos > 1 ? toStep[1] : 0),
            az + slack - (ax * dzx) - (ay * dzy), dzx, dzy, Math.Max(az, Math.Max(bz, cz)) + slack,
            firstColumn, lastColumn, firstRow, lastRow);
        return firstRow <= lastRow;
    }

    /// <summary>Clears the given rows and draws into them the depths of the triangles readied by <see cref="Flatten"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Occlude(ReadOnlySpan<Flat> flats, int firstRow, int rows)
    {
        Clear(firstRow, rows);
        foreach (ref readonly var flat in flats)
        {
            if (flat.LastRow >= firstRow && flat.FirstRow < firstRow + rows)
            {
                Occlude(flat, firstRow, rows);
            }
        }
    }

    /// <summary>Draws the depth of a triangle readied by <see cref="Flatten"/> into the given rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Occlude(in Flat flat, int firstRow, int rows)
    {
        var (rowFrom, rowTo) = (Math.Max(flat.FirstRow, firstRow), Math.Min(flat.LastRow, firstRow + rows - 1));
        for (var row = rowFrom; row <= rowTo; row++)
        {
            var y = row + 0.5;
            var from = Math.Max(flat.FirstColumn + 0.5, Math.Max(flat.From.At(y), flat.AlsoFrom.At(y)));
            var to = Math.Min(flat.LastColumn + 0.5, Math.Min(flat.To.At(y), flat.AlsoTo.At(y)));
            var (x0, x1) = ((int)Math.Ceiling(from - 0.5), (int)Math.Floor(to - 0.5));
            if (x0 > x1)
            {
                continue;
            }

            var depths = _depths.AsSpan((row * Width) + x0, x1 - x0 + 1);
            var (depth, across, farthest) = (flat.Depth + ((x0 + 0.5) * flat.DepthAcross) + (y * flat.DepthUp), flat.DepthAcross, flat.Farthest);
            var column = Vector256.IsHardwareAccelerated ? Occlude(depths, depth, across, farthest) : 0;
            depth += column * across;
            for (; column < depths.Length; column++)
            {
                // Rounded up, and never beyond the farthest corner, where the plane runs on past a sharp one.
                var held = (float)((depth < farthest ? depth : farthest) + RoundingUp);
                if (held < depths[column])
                {
                    depths[column] = held;
                }

                depth += across;
            }
        }
    }

    /// <summary>Draws four depths at a time along a row, as <see cref="Occlude(in Flat, int, int)"/> does one.</summary>
    /// <returns>How many it drew.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Occlude(Span<float> depths, double depth, double across, double farthest)
    {
        var (step, cap, up) = (Vector256.Create(across * 4), Vector256.Create(farthest), Vector256.Create(RoundingUp));
        var next = Vector256.Create(depth) + (Vector256.Create(0.0, 1, 2, 3) * across);
        var column = 0;
        for (; column + 4 <= depths.Length; column += 4)
        {
            var held = Vector256.Min(next, cap) + up;
            var four = depths.Slice(column, 4);
            var now = Vector128.Create<float>(four);
            Vector128.Min(now, Vector256.Narrow(held, held).GetLower()).CopyTo(four);
            next += step;
        }

        return column;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool MayShowAlong(double ax, double ay, double az, double bx, double by, double bz, double cx, double cy, double cz,
        int firstColumn, int lastColumn, int firstRow, int lastRow)
    {
        // Within a pixel of the longest side, at a depth no farther than its nearest corner.
        var nearest = Math.Min(az, Math.Min(bz, cz)) - Step(Bits);
        var (fromX, fromY, toX, toY) = Length(bx - ax, by - ay) >= Math.Max(Length(cx - bx, cy - by), Length(ax - cx, ay - cy))
            ? (ax, ay, bx, by)
            : Length(cx - bx, cy - by) >= Length(ax - cx, ay - cy) ? (bx, by, cx, cy) : (cx, cy, ax, ay);
        var line = Edge(fromX, fromY, toX, toY, 1);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                if (Math.Abs(line.Across(column + 0.5, row + 0.5)) <= 1 && nearest <= _depths[(row * Width) + column])
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// A triangle's corners on the screen, its area there, anticlockwise with rows upward, and whether it is so thin that
    /// rounding its corners could turn it over, so that only a clear area tells which way it faces.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ((double X, double Y, double Z) A, (double X, double Y, double Z) B, (double X, double Y, double Z) C, double Area, bool Unsure) OnScreen(
        in Vector4 first, in Vector4 second, in Vector4 third)
    {
        var ((ax, ay, az), (bx, by, bz), (cx, cy, cz)) = (OnScreen(first), OnScreen(second), OnScreen(third));
        var area = ((bx - ax) * (cy - ay)) - ((by - ay) * (cx - ax));
        var sides = Length(bx - ax, by - ay) + Length(cx - bx, cy - by) + Length(ax - cx, ay - cy);
        return ((ax, ay, az), (bx, by, bz), (cx, cy, cz), area, Math.Abs(area) <= sides * 2 * Grid);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (double X, double Y, double Z) OnScreen(in Vector4 clip) =>
        ((((double)clip.X / clip.W) + 1) * 0.5 * Width, (((double)clip.Y / clip.W) + 1) * 0.5 * Height, (((double)clip.Z / clip.W) + 1) * 0.5);

    /// <summary>Which way a triangle of that area on the screen winds: 1 anticlockwise, -1 clockwise, 0 neither.</summary>
    private static int Turn(double area) => area > 0 ? 1 : area < 0 ? -1 : 0;

    /// <summary>
    /// Along both axes: never shorter than the true length, so that a distance over it never comes out longer, which
    /// errs the safe way both where a centre must lie inside a side by a margin and where it may lie outside by one.
    /// </summary>
    private static double Length(double x, double y) => Math.Abs(x) + Math.Abs(y);

    private static Line Edge(double fromX, double fromY, double toX, double toY, int turn)
    {
        var length = Math.Max(Length(toX - fromX, toY - fromY), 1e-12);
        return new Line(turn * -(toY - fromY) / length, turn * (toX - fromX) / length, fromX, fromY);
    }

    /// <summary>Whether every point of a rectangle lies outside the side, by more than a corner may move.</summary>
    private static bool Outside(in Line edge, double left, double right, double bottom, double top) =>
        edge.Across(edge.X > 0 ? right : left, edge.Y > 0 ? top : bottom) < -Grid;

    /// <summary>A step of the depth buffer's, and one more for the driver's rounding of its own depth to it.</summary>
    private static double Step(int bits) => 2.0 / ((1L << bits) - 1);

    /// <summary>A triangle on the screen as <see cref="Occlude"/> draws it: where its sides bound each row, its depth as a plane over the screen
    /// with the slack for rounding added, and the columns and rows of its box.</summary>
    internal readonly record struct Flat(
        Bound From, Bound AlsoFrom, Bound To, Bound AlsoTo, double Depth, double DepthAcross, double DepthUp, double Farthest,
        int FirstColumn, int LastColumn, int FirstRow, int LastRow)
    {
        /// <summary>Draws nothing.</summary>
        public static readonly Flat None = new(default, default, default, default, 0, 0, 0, 0, 0, -1, 0, -1);
    }

    /// <summary>Where a side bounds a row's span of pixel centres, as a column that moves along the rows.</summary>
    internal readonly record struct Bound(double Start, double Step)
    {
        public double At(double y) => Start + (Step * y);
    }

    /// <summary>A side of a triangle as the signed distance from it, positive on the triangle's side.</summary>
    internal readonly record struct Line(double X, double Y, double FromX, double FromY)
    {
        public double Across(double x, double y) => (X * (x - FromX)) + (Y * (y - FromY));
    }
}
