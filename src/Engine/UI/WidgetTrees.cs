namespace Skirmish.Engine.UI;

/// <summary>Putting widgets together, and copying them for lists.</summary>
public static class WidgetTrees
{
    /// <summary>Adds children, each above the one before.</summary>
    public static T Holding<T>(this T parent, params ReadOnlySpan<Widget> children) where T : Widget
    {
        foreach (var child in children)
        {
            parent.Owner.AddChild(child.Owner);
        }

        return parent;
    }

    /// <summary>Puts an element on a widget whose children are all in place, and binds its fields to them.</summary>
    public static Widget As<TElement>(this Widget widget) where TElement : Element =>
        Element.Attach(typeof(TElement), widget).Widget;

    /// <summary>A switched-off widget that is there to be cloned.</summary>
    public static Widget Pattern(Func<Widget> build)
    {
        var pattern = new Template(() => build().Owner).Build();
        pattern.Active = false;
        return pattern.Get<Widget>();
    }

    /// <summary>
    /// A fresh, switched-on copy of a <see cref="Pattern"/> as its layout describes it, as the last child of the
    /// pattern's parent or of <paramref name="parent"/>.
    /// </summary>
    public static T Clone<T>(this T pattern, Widget? parent = null) where T : Component
    {
        var copy = pattern.Owner.Template?.Build() ?? throw new InvalidOperationException($"{pattern.Owner} is no pattern.");
        copy.Active = true;
        (parent?.Owner ?? pattern.Owner.Parent)?.AddChild(copy);
        return copy.Get<T>();
    }

    public static void AddSprite(this AssetCatalog assets, string path, float width, float height, Action<SkiaSharp.SKCanvas> paint) =>
        assets.Add(path, () => new Sprite(width, height, paint));
}
