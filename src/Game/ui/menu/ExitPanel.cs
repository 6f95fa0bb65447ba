using ZelSDK;

namespace Korvel;

public sealed class ExitPanelData : PanelData;

/// <summary>Asks before the game quits.</summary>
public sealed class ExitPanel : UIPanel<ExitPanelData>
{
    public required Button BtnYes, BtnNo;
    public required Label TxtExit, TxtYes, TxtNo;
    public required Widget Root;

    protected override void Initialise()
    {
        TxtExit.Text = Text(LanguageKey.ExitGame);
        TxtNo.Text = Text(LanguageKey.No);
        TxtYes.Text = Text(LanguageKey.Yes);
        Bind(BtnNo, Close);
        Bind(BtnYes, Run.RequestQuit);
    }

    protected override void OnShow() => SDKMgr.Instance.ShowBanner("");

    protected override void OnClose() => SDKMgr.Instance.HideBanner();

    protected override void OnUpdate() => KeepBannerRoom(Root);
}
