/*
 * Closes on no and requests the quit on yes, showing a banner from OnShow until OnClose while each
 * update keeps room for it in Root.
 */
using ZelSDK;

namespace Korvel;

public sealed class ExitPanelData : PanelData;

/// <summary>Asks before the game quits.</summary>
public sealed class ExitPanel : UIPanel<ExitPanelData>
{
    public required Button BtnYes, BtnNo;
    public required Widget Root;

    protected override void Initialise()
    {
        Bind(BtnNo, Close);
        Bind(BtnYes, Run.RequestQuit);
    }

    protected override void OnShow() => SDKMgr.Instance.ShowBanner("");

    protected override void OnClose() => SDKMgr.Instance.HideBanner();

    protected override void OnUpdate() => KeepBannerRoom(Root);
}
