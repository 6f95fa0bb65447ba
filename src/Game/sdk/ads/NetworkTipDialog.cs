namespace ZelSDK.Ad;

/// <summary>Says that the device is offline. One at a time.</summary>
public sealed class NetworkTipDialog : Panel
{
    public required Button m_BtnClose;

    public static NetworkTipDialog? Instance => Run.Panels.Find<NetworkTipDialog>();

    public static new void Show()
    {
        if (Instance is null)
        {
            Run.Panels.Open<NetworkTipDialog>(CanvasLayer.Overlay);
        }
    }

    protected override void OnInitialise(PanelData? data) => m_BtnClose.Clicked += Close;
}
