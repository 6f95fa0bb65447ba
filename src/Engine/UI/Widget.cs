namespace Skirmish.Engine.UI;

/// <summary>
/// A rectangle on the canvas, and the base of everything shown there. It makes its own scene object, whose children
/// are its children and whose local position, turn and scale move it from where the layout puts it. A widget that is
/// not <see cref="Component.Enabled"/> neither shows nor takes the pointer, but its children still do.
/// </summary>
public partial class Widget : Behaviour
{
    public Widget(string name = "") => new SceneObject(name) { Widget = this }.Add(this);

    public string Name => Owner.Name;

    public Widget? Parent => Owner.Parent?.Widget;

    /// <summary>Switches the widget on or off with everything in it.</summary>
    public bool Active
    {
        get => Owner.Active;
        set => Owner.Active = value;
    }

    /// <summary>Fades the widget with everything in it.</summary>
    public float Opacity
    {
        get;
        set
        {
            NoteLateTouch("faded");
            field = Maths.Clamp01(value);
        }
    } = 1;

    /// <summary>Children neither show nor take the pointer outside this rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>
    /// Meant to lie over or under other texts and controls of its panel, or over the edge of what it is laid out on, as
    /// a badge on a card does.
    /// </summary>
    public bool MayOverlap { get; set; }

    /// <summary>A frame that is meant to stand empty at times, as a card of what is in hand does while nothing is.</summary>
    public bool MayStandEmpty { get; set; }

    /// <summary>Shown above the rest of its panel, wherever it stands in the tree.</summary>
    public bool Raised { get; set; }

    /// <summary>The widget of that name at any depth, or at a path such as "Card/Title". It has to be there.</summary>
    public T Child<T>(string name) where T : class =>
        (name.Contains('/') ? Owner.FindChild(name) : Owner.FindChild(name) ?? Owner.FindInTree(name))?.Find<T>()
        ?? throw new InvalidOperationException($"{Owner.Path} has no {typeof(T).Name} \"{name}\".");

    /// <inheritdoc cref="Child{T}"/>
    public Widget Child(string name) => Child<Widget>(name);

    /// <summary>Takes on ahead what switching it on would give it, before it is laid out to be prepared.</summary>
    internal virtual void Anticipate()
    {
    }

    /// <summary>Paints now, as it stands, what drawing it would paint on first showing it.</summary>
    internal virtual void Prepare()
    {
    }

    internal virtual void Draw(ICanvasSurface surface, in Placement placement)
    {
    }
}
