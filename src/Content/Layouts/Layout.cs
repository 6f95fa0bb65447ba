/*
 * Registers a builder for each concrete layout under its panel type's name, so that Build runs
 * only when that builder is called.
 */
namespace Skirmish.Content.Layouts;

/// <summary>How one panel looks. Every class that derives from <see cref="Layout{TPanel}"/> is found by itself.</summary>
public abstract class Layout : Vocabulary
{
    private protected abstract Type PanelType { get; }

    public static void AddAllTo(AssetCatalog assets)
    {
        // Each type is made through its public parameterless constructor, so a layout without one
        // fails here.
        var layouts = typeof(Layout).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Layout)))
            .Select(Activator.CreateInstance)
            .OfType<Layout>();
        foreach (var layout in layouts)
        {
            assets.Add($"{layout.PanelType}", () => new PanelLayout(layout.PanelType, layout.Build));
        }
    }

    protected abstract Widget Build();
}

public abstract class Layout<TPanel> : Layout where TPanel : Panel
{
    private protected override Type PanelType => typeof(TPanel);
}
