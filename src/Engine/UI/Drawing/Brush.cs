using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.UI;

/// <summary>Cuts a widget's sprite into quads for the surface.</summary>
internal readonly struct Brush
{
    /// <summary>
    /// Pixels of the screen from which a rectangle leaves out where its sprite is clear. A smaller one saves little, and
    /// the corners that cutting adds within it sample the sprite a hair apart from where the whole quad would: now and
    /// then a pixel one step in 256 otherwise.
    /// </summary>
    private const float SmallestCut = 256 * 256;

    private readonly ICanvasSurface _surface;
    private readonly Matrix3x2 _toScreen;
    private readonly Colour _tint;
    private readonly float _glow;
    private readonly bool _snaps;

    public Brush(ICanvasSurface surface, in Placement placement, Colour colour)
    {
        var alpha = colour.A * placement.Opacity;
        (_surface, _toScreen, _glow) = (surface, placement.ToScreen, placement.Glow);
        _tint = colour.Shade(alpha).WithAlpha(alpha);
        // Edges that fall between pixels blur; but snapping what turns or swells would make it tremble.
        _snaps = _toScreen.M12 == 0 && MathF.Abs(_toScreen.M11 - Run.Canvas.PixelsPerUnit) < 1e-4f;
    }

    /// <param name="clear">Where the sprite is clear: those of its cells are left out of a large rectangle.</param>
    public void Rectangle(Area area, Area source, ClearCells? clear = null)
    {
        if (area.IsEmpty)
        {
            return;
        }

        Span<QuadCorner> whole = stackalloc QuadCorner[4];
        Place(area, source, whole, Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.TopLeft);
        if (clear is null || PixelsCovered(whole) < SmallestCut)
        {
            Send(whole);
            return;
        }

        Span<float> across = stackalloc float[clear.Across + 1];
        Span<float> up = stackalloc float[clear.Down + 1];
        // The sprite's own cuts within the part shown, its columns from the left and its rows from the top, Y up.
        across = Cuts(source.Min.X, source.Max.X, clear.Across, across);
        up = Cuts(source.Min.Y, source.Max.Y, clear.Down, up);
        for (var band = 0; band + 1 < up.Length; band++)
        {
            var row = Math.Clamp((int)((1 - ((up[band] + up[band + 1]) / 2)) * clear.Down), 0, clear.Down - 1);
            var from = -1;
            for (var cut = 0; cut + 1 < across.Length; cut++)
            {
                var column = Math.Clamp((int)((across[cut] + across[cut + 1]) / 2 * clear.Across), 0, clear.Across - 1);
                if (!clear.IsClear(column, row))
                {
                    from = from < 0 ? cut : from;
                    continue;
                }

                if (from >= 0)
                {
                    Part(whole, source, (across[from], across[cut]), (up[band], up[band + 1]));
                    from = -1;
                }
            }

            if (from >= 0)
            {
                Part(whole, source, (across[from], across[^1]), (up[band], up[band + 1]));
            }
        }
    }

    /// <summary>Stretches the middle of a sprite and keeps its border, which shrinks only where it has no room.</summary>
    public void NineSlices(Area area, Sprite sprite)
    {
        var border = new Vector2(MathF.Min(sprite.Border, MathF.Min(area.Size.X, area.Size.Y) / 2));
        var share = new Vector2(sprite.Border) / sprite.Size;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + border, area.Max - border, area.Max];
        ReadOnlySpan<Vector2> sources = [Vector2.Zero, share, Vector2.One - share, Vector2.One];
        for (var slice = 0; slice < 9; slice++)
        {
            var (row, column) = Math.DivRem(slice, 3);
            Rectangle(Slice(cuts, column, row), Slice(sources, column, row));
        }
    }

    /// <summary>The share of a sprite that a hand sweeps going clockwise from twelve.</summary>
    public void Sector(Area area, float share)
    {
        for (var eighth = 0; eighth < share * 8; eighth++)
        {
            var from = OnRim(eighth / 8f);
            Quad(area, Area.Unit, Anchor.Centre, OnRim(MathF.Min((eighth + 1) / 8f, share)), from, from);
        }
    }

    private static Area Slice(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    private static Vector2 OnRim(float turns)
    {
        var (x, y) = MathF.SinCos(turns * MathF.Tau);
        return Anchor.Centre + (new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y))));
    }

    /// <summary>The cuts of a sprite's side into its cells that fall within a part of it, with the part's own ends.</summary>
    private static Span<float> Cuts(float from, float to, int cells, Span<float> cuts)
    {
        var count = 0;
        cuts[count++] = from;
        for (var cell = 1; cell < cells; cell++)
        {
            var cut = (float)cell / cells;
            if (cut > from && cut < to && count < cuts.Length - 1)
            {
                cuts[count++] = cut;
            }
        }

        cuts[count++] = to;
        return cuts[..count];
    }

    /// <summary>The pixels that a quad's corners enclose, which make a parallelogram.</summary>
    private static float PixelsCovered(ReadOnlySpan<QuadCorner> corners)
    {
        var (along, up) = (corners[1].Position - corners[0].Position, corners[3].Position - corners[0].Position);
        return MathF.Abs((along.X * up.Y) - (along.Y * up.X));
    }

    /// <summary>
    /// Sends the part of a rectangle that shows the given stretch of its source, its corners where the whole's would
    /// place them: at the whole's own corners, exactly, and in between on the lines that join them.
    /// </summary>
    private void Part(ReadOnlySpan<QuadCorner> whole, Area source, (float From, float To) across, (float From, float To) up)
    {
        Span<QuadCorner> corners = stackalloc QuadCorner[4];
        ReadOnlySpan<(float X, float Y)> picks = [(across.From, up.From), (across.To, up.From), (across.To, up.To), (across.From, up.To)];
        for (var index = 0; index < corners.Length; index++)
        {
            var (x, y) = picks[index];
            var (shareX, shareY) = ((x - source.Min.X) / source.Size.X, (y - source.Min.Y) / source.Size.Y);
            (shareX, shareY) = (x == source.Max.X ? 1 : shareX, y == source.Max.Y ? 1 : shareY);
            var position = ((1 - shareY) * (((1 - shareX) * whole[0].Position) + (shareX * whole[1].Position)))
                + (shareY * (((1 - shareX) * whole[3].Position) + (shareX * whole[2].Position)));
            var place = new Vector2(
                x == source.Min.X ? whole[0].Source.X : x == source.Max.X ? whole[2].Source.X : x,
                y == source.Min.Y ? whole[0].Source.Y : y == source.Max.Y ? whole[2].Source.Y : y);
            corners[index] = new QuadCorner(position, place);
        }

        Send(corners);
    }

    private void Quad(Area area, Area source, params ReadOnlySpan<Vector2> shares)
    {
        Span<QuadCorner> corners = stackalloc QuadCorner[4];
        Place(area, source, corners, shares);
        Send(corners);
    }

    private void Place(Area area, Area source, Span<QuadCorner> corners, params ReadOnlySpan<Vector2> shares)
    {
        for (var index = 0; index < corners.Length; index++)
        {
            var position = Vector2.Transform(area.At(shares[index]), _toScreen);
            // The nudge sends both edges of a rectangle that lies exactly between pixels the same way.
            corners[index] = new QuadCorner(_snaps ? Vector2.Round(position + new Vector2(0.01f)) : position, source.At(shares[index]));
        }
    }

    private void Send(ReadOnlySpan<QuadCorner> corners)
    {
        _surface.Quad(corners, _tint);
        if (_glow > 0)
        {
            _surface.Quad(corners, _tint.Shade(_glow).WithAlpha(0));
        }
    }
}
