namespace Korvel;

/// <summary>
/// Keeps a backdrop's aspect and makes it cover the whole screen, cropped along one axis and never letterboxed.
/// </summary>
public sealed class AutoAdaptationSize : Behaviour
{
    protected override void OnStart()
    {
        var widget = Owner.Get<Widget>();
        var size = widget.Size;
        if (size.Y <= 0)
        {
            return;
        }

        var aspect = size.X / size.Y;
        var screen = Run.Input.ScreenSize;
        var parent = widget.Parent?.Size ?? Run.Canvas.Size;
        (widget.Anchors, widget.Margin) = (Area.Unit, default);
        (widget.Width, widget.Height) = screen.X / screen.Y < aspect ? (parent.Y * aspect, parent.Y) : (parent.X, parent.X / aspect);
    }
}
