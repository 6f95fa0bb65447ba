namespace Skirmish.Engine.UI;

/// <summary>Cells of one size, row by row from the top left, as many to a row as fit.</summary>
public sealed class GridFlow(Vector2 cell) : Flow
{
    /// <summary>Fixes the number of columns, which then share the whole width.</summary>
    public int? Columns { get; init; }

    internal override float WishedWidth(Widget parent) => Span(Columns ?? Count(parent), cell.X);

    internal override float WishedHeight(Widget parent, float width) =>
        Span((Count(parent) + ColumnsIn(width) - 1) / ColumnsIn(width), cell.Y);

    internal override void Arrange(Widget parent, Area inside)
    {
        var columns = ColumnsIn(inside.Size.X);
        var size = Columns is null ? cell : cell with { X = ((inside.Size.X + Gap) / columns) - Gap };
        var (index, count) = (0, Count(parent));
        var left = inside.Min.X + ((inside.Size.X - Span(Math.Min(columns, count), size.X)) * Gather);
        foreach (var child in parent.FlowingChildren)
        {
            var (row, column) = Math.DivRem(index++, columns);
            var corner = new Vector2(left + (column * (size.X + Gap)), inside.Max.Y - Span(row + 1, size.Y));
            child.PlaceIn(Area.Sized(corner, size));
        }
    }

    private static int Count(Widget parent)
    {
        var count = 0;
        foreach (var _ in parent.FlowingChildren)
        {
            count++;
        }

        return count;
    }

    // Half a unit of slack, or rounding would drop the last column of a grid that is exactly as wide as it wished.
    private int ColumnsIn(float width) => Columns ?? Math.Max((int)((width + Gap + 0.5f) / (cell.X + Gap)), 1);

    private float Span(int cells, float length) => MathF.Max((cells * (length + Gap)) - Gap, 0);
}
