using Skirmish.Engine.Text;

namespace Skirmish.Content.Layouts;

// Each takes the widget's name. The panel's code sets the text, or the layout does with Says.
public abstract partial class Vocabulary
{
    public static Label Text(string name = "", float size = Theme.Body) => new(name)
    {
        Colour = Theme.White,
        Style = new TextStyle(size) { Vertical = TextVertical.Middle, MinSize = MathF.Max(size / 2, Theme.SmallestText) },
    };

    public static Label Strong(string name = "", float size = Theme.Body) => Text(name, size).Bold();

    /// <summary>The title of a dialog.</summary>
    public static Label Heading(string name = "") => Strong(name, Theme.Title).Centred().Margin(28, 0);

    /// <summary>Centred text that takes as many lines as it needs.</summary>
    public static Label Paragraph(string name = "") => Text(name).Centred().Wrapped();

    /// <summary>Small and grey.</summary>
    public static Label Note(string name = "") => Text(name, Theme.Small).Tint(Theme.Muted);

    /// <summary>Small and amber, above what it introduces.</summary>
    public static Label Kicker(string name = "") => Strong(name, Theme.Small).Tint(Theme.Amber);

    /// <summary>A sum of coins.</summary>
    public static Label Amount(string name = "", float size = Theme.Body) => Strong(name, size).Tint(Theme.Amber);

    /// <summary>A name that a player chose: shown as it was typed, and cut short if it must be.</summary>
    public static Label PlayerName(string name, float size = Theme.Body)
    {
        var label = Strong(name, size);
        (label.Style, label.Abridges) = (label.Style with { Literal = true, MinSize = size * 0.75f }, true);
        return label;
    }
}
