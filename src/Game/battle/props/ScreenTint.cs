using Skirmish.Engine.UI;

/// <summary>A colour laid over the whole view, under every panel, that lets clicks through.</summary>
public sealed class ScreenTint
{
    private readonly Picture _picture;

    public ScreenTint(string name)
    {
        _picture = Run.Canvas.Add(new Picture(name) { Blocks = false, PassesPointer = true, Colour = Colour.Clear }, CanvasLayer.Backdrop);
    }

    public void Show(Colour colour, float alpha) => _picture.Colour = colour.WithAlpha(Maths.Clamp01(alpha));

    public void Remove() => _picture.Owner.Destroy();
}
