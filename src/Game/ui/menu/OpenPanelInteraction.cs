namespace Korvel;

/// <summary>Opens the shared panels on request, so that neither the battle nor other panels need to know them.</summary>
public sealed class OpenPanelInteraction : ViewInteractionBase
{
    public override void AddInteraction()
    {
    }
}
