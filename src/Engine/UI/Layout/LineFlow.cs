namespace Skirmish.Engine.UI;

/// <summary>
/// A row from the left or a column from the top. Spare room goes to the children that grow. When room is short they
/// give way first, and then those without a fixed length do, in proportion.
/// </summary>
public sealed class LineFlow(bool vertical) : Flow
{
    private const float GrowersLeastShare = 0.4f;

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
        if (IsFixed(child))
        {
            return child.WishedLength;
        }

        var flexible = MathF.Max(room - (line.Total - line.Growing - line.Yielding), 0);
        var yielded = MathF.Min(line.Yielding, flexible - MathF.Min(line.Growing, flexible * GrowersLeastShare));
        return child.Growth > 0
            ? (flexible - yielded) * child.Growth / line.Growth
            : child.WishedLength * Maths.ShareOf(yielded, 0, line.Yielding);
    }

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
            line.Yielding += IsFixed(child) || child.Growth > 0 ? 0 : length;
        }

        return line with { Total = MathF.Max(line.Total, 0) };
    }

    private record struct Line(float Total, float Growth, float Growing, float Yielding);
}
