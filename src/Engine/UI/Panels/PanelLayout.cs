namespace Skirmish.Engine.UI;

/// <summary>The asset that a panel is made from, kept under the full name of the panel's class.</summary>
public sealed class PanelLayout(Type panel, Func<Widget> build)
{
    /// <summary>A new panel on a new copy of the layout, offstage and named after its class.</summary>
    public Panel Build() => (Panel)Element.Attach(panel, new Widget(panel.Name).Holding(build()));
}
