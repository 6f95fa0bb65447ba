namespace Skirmish.Content.Layouts;

/// <summary>
/// The words that layouts are written in; <see cref="Modifiers"/> adjusts what they make. A widget fills its parent,
/// or its cell of a row, column or grid, unless it is given a size or a place.
/// </summary>
public abstract partial class Vocabulary
{
    /// <summary>Its children lie over each other.</summary>
    public static Widget Group(string name, params ReadOnlySpan<Widget> children) => new Widget(name).Holding(children);

    /// <inheritdoc cref="Group(string, ReadOnlySpan{Widget})"/>
    public static Widget Group(params ReadOnlySpan<Widget> children) => Group("", children);

    public static Widget Row(string name, params ReadOnlySpan<Widget> children) => Group(name, children).Across();

    public static Widget Row(params ReadOnlySpan<Widget> children) => Row("", children);

    public static Widget Column(string name, params ReadOnlySpan<Widget> children) => Group(name, children).Down();

    public static Widget Column(params ReadOnlySpan<Widget> children) => Column("", children);

    /// <summary>A row whose children are equally wide.</summary>
    public static Widget Split(params Widget[] children) => Row([.. children.Select(child => child.Grow())]);

    /// <summary>As many cells to a row as fit.</summary>
    public static Widget Grid(string name, float cellWidth, float cellHeight, params ReadOnlySpan<Widget> children) =>
        new Widget(name) { Flow = new GridFlow(new Vector2(cellWidth, cellHeight)) { Gap = Theme.Gap } }.Holding(children);

    /// <summary>A fixed number of columns that share the width.</summary>
    public static Widget Table(string name, int columns, float rowHeight, params ReadOnlySpan<Widget> children) =>
        new Widget(name) { Flow = new GridFlow(new Vector2(0, rowHeight)) { Columns = columns, Gap = Theme.Gap } }.Holding(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Widget Spacer() => Group().Grow();

    /// <inheritdoc cref="WidgetTrees.Pattern"/>
    public static Widget Pattern(Func<Widget> build) => WidgetTrees.Pattern(build);

    /// <summary>A column that scrolls. Give it a height, or let it grow.</summary>
    public static ScrollView List(string name, string contentName, params ReadOnlySpan<Widget> items) =>
        Scrolling(new ScrollView(name, Column(contentName, items).Gap(8), vertical: true));

    /// <summary>Scrolls any content.</summary>
    public static ScrollView Scroll(string name, Widget content, bool vertical = true) =>
        Scrolling(new ScrollView(name, content, vertical));

    /// <summary>Gives a scroll view its thumb, in a gutter beside the content.</summary>
    public static T Scrolling<T>(T view) where T : ScrollView
    {
        const float gutter = 10;
        view.Thumb = Box("Thumb", Theme.Steel, radius: 2);
        view.Padding = view.IsVertical ? new Insets(0, 0, gutter, 0) : new Insets(0, 0, 0, gutter);
        var rail = Group(view.Thumb).Floating().Passive();
        return view.Holding(view.IsVertical ? rail.AlongRight(4) : rail.AlongBottom(4));
    }
}
