namespace Skirmish.Engine.UI;

/// <summary>
/// A row from the left or a column from the top. Spare room goes to the children that grow; when room is short, those
/// without a fixed length give way in proportion.
/// </summary>
public sealed class LineFlow(bool vertical) : Flow
{
    internal override float WishedWidth(Widget parent) => vertical ? parent.WidestChild() : Measure(parent, 0).Total;

    internal override float WishedHeight(Widget parent, float width)
    {
        if (vertical)
        {
            return Measure(parent, width).Total;
        }

        var line = Measure(parent, 0);
        var tallest = 0f;
        foreach (var child in parent.FlowingChildren)
        {
            tallest = MathF.Max(tallest, child.OuterHeight(LengthOf(child, line, width)));
        }

        return tallest;
    }

    internal override void Arrange(Widget parent, Area inside)
    {
        var room = vertical ? inside.Size.Y : inside.Size.X;
        var line = Measure(parent, inside.Size.X);
        var at = line.Growth > 0 ? 0 : MathF.Max(room - line.Total, 0) * Gather;
        foreach (var child in parent.FlowingChildren)
        {
            var length = LengthOf(child, line, room);
            child.PlaceIn(vertical
                ? new Area(inside.Min with { Y = inside.Max.Y - at - length }, inside.Max with { Y = inside.Max.Y - at })
                : new Area(inside.Min with { X = inside.Min.X + at }, inside.Max with { X = inside.Min.X + at + length }));
            at += length + Gap;
        }
    }

    private float LengthOf(Widget child, Line line, float room)
    {
        if (child.Growth > 0)
        {
            // Growers keep what they wished for only as far as the others leave it.
            var left = MathF.Max(room - (line.Total - line.Growing), line.Growing * Squeeze(line, room));
            return left * child.Growth / line.Growth;
        }

        return IsFixed(child) ? child.WishedLength : child.WishedLength * Squeeze(line, room);
    }

    private static float Squeeze(Line line, float room) =>
        line.Yielding > 0 ? Maths.Clamp01(1 - ((line.Total - room) / line.Yielding)) : 1;

    private bool IsFixed(Widget child) => child.Growth == 0 && (vertical ? child.Height : child.Width) is not null;

    private Line Measure(Widget parent, float width)
    {
        var line = new Line { Total = -Gap };
        foreach (var child in parent.FlowingChildren)
        {
            // A column's grower takes what is left, however much it holds: that is how a list gets its height.
            var length = !vertical ? child.OuterWidth()
                : child is { Growth: > 0, Clips: true } ? 0
                : child.OuterHeight(width);
            child.WishedLength = length;
            line.Total += length + Gap;
            line.Growth += child.Growth;
            line.Growing += child.Growth > 0 ? length : 0;
            line.Yielding += IsFixed(child) ? 0 : length;
        }

        return line with { Total = MathF.Max(line.Total, 0) };
    }

    private record struct Line(float Total, float Growth, float Growing, float Yielding);
}
