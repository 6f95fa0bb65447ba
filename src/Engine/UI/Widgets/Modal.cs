namespace Skirmish.Engine.UI;

/// <summary>The ground of a page or dialog. It blocks all below it, and the canvas knows while one is up.</summary>
public sealed class Modal(string name = "") : Picture(name)
{
    protected override void OnEnable() => Run.Canvas.OpenModals++;

    protected override void OnDisable() => Run.Canvas.OpenModals--;
}
