namespace Korvel;

public sealed class InsertAdPanelData : PanelData;

/// <summary>A short cover that fades away and closes itself, telling its opener when it goes.</summary>
public sealed class InsertAdPanel : UIPanel<InsertAdPanelData>
{
    private const float FadeSeconds = 0.3f;

    public required Picture BgImg;

    private TkCommonUIData? tkData;

    protected override void OnOpen(PanelData? data) => tkData = data as TkCommonUIData;

    protected override void OnShow() => BgImg.FadeTo(0, FadeSeconds).Named(TweenId).InRealTime().WhenDone(Close);

    protected override void OnHide()
    {
        base.OnHide();
        var callBack = tkData?.OnPanelHideCallBack;
        tkData = null;
        callBack?.Invoke();
    }
}
