namespace Skirmish.Engine.UI;

/// <summary>Deals the inside of a widget out among its children: each gets a cell, and takes its place in that.</summary>
public abstract class Flow
{
    public float Gap { get; set; }

    /// <summary>Where the cells gather when they leave room: 0 at the left or top, 1 at the other end.</summary>
    public float Gather { get; set; }

    internal abstract float WishedWidth(Widget parent);

    internal abstract float WishedHeight(Widget parent, float width);

    internal abstract void Arrange(Widget parent, Area inside);
}
