namespace Skirmish.Engine.UI;

/// <summary>Cuts a widget's sprite into quads for the surface.</summary>
internal readonly struct Brush
{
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

    public void Rectangle(Area area, Area source)
    {
        if (!area.IsEmpty)
        {
            Quad(area, source, Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.TopLeft);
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

    private void Quad(Area area, Area source, params ReadOnlySpan<Vector2> shares)
    {
        Span<QuadCorner> corners = stackalloc QuadCorner[4];
        for (var index = 0; index < corners.Length; index++)
        {
            var position = Vector2.Transform(area.At(shares[index]), _toScreen);
            // The nudge sends both edges of a rectangle that lies exactly between pixels the same way.
            corners[index] = new QuadCorner(_snaps ? Vector2.Round(position + new Vector2(0.01f)) : position, source.At(shares[index]));
        }

        _surface.Quad(corners, _tint);
        if (_glow > 0)
        {
            _surface.Quad(corners, _tint.Shade(_glow).WithAlpha(0));
        }
    }
}
