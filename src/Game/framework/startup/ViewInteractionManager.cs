/// <summary>
/// Construction runs Init, which builds an OpenPanelInteraction and keeps no reference.
/// </summary>
public sealed class ViewInteractionManager : ViewInteractionManagerBase
{
    public override void Init() => _ = new OpenPanelInteraction();
}
