namespace Korvel;

public sealed class Banner2PanelData : PanelData;

/// <summary>
/// The strip that a second banner stands on along the bottom of the screen, laid out on the plain 1280 x 720 canvas
/// with no room kept for the first banner. It is made the first time it is asked for and lives until the panels close.
/// </summary>
public sealed class Banner2Panel : UIPanel<Banner2PanelData>
{
    public required Widget BannerRoot;

    public static Banner2Panel Instance =>
        Run.Instances.Find<Banner2Panel>() is { IsClosed: false } panel
            ? panel
            : Run.Instances.Set(Run.Panels.Open<Banner2Panel>(CanvasLayer.Overlay));

    public static new void Show() => Instance.BannerRoot.Active = true;

    public static new void Hide() => Instance.BannerRoot.Active = false;
}
