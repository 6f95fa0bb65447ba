namespace Skirmish.Engine.UI;

/// <summary>Where and how a widget shows, once all its ancestors have had their say.</summary>
/// <param name="Widget">The widget.</param>
/// <param name="ToScreen">From the widget's own space to pixels.</param>
/// <param name="Clip">The pixels that it may cover.</param>
/// <param name="Opacity">Its own times its ancestors'.</param>
/// <param name="Glow">The share of its colours that is added again, while a button around it is hovered.</param>
/// <param name="PassesPointer">Whether it or an ancestor lets the pointer through.</param>
internal readonly record struct Placement(
    Widget Widget, Matrix3x2 ToScreen, Area Clip, float Opacity, float Glow, bool PassesPointer)
{
    /// <summary>The pixels that it does cover.</summary>
    public Area Visible => Widget.Bounds.Transformed(ToScreen).Overlap(Clip);

    public bool Catches(Vector2 pixel) =>
        !PassesPointer && Widget.TakesPointer && Clip.Contains(pixel) && Matrix3x2.Invert(ToScreen, out var toLocal)
        && Widget.Bounds.Contains(Vector2.Transform(pixel, toLocal));

    public Placement Of(Widget child) => new(
        child,
        child.ToParent() * ToScreen,
        Widget.Clips ? Visible : Clip,
        Opacity * child.Opacity * (child is Button button ? button.Dimming : 1),
        child is Button glowing ? glowing.Glow : Glow,
        PassesPointer || child.PassesPointer);
}
