using ZelSDK;

namespace Korvel;

public sealed class ZombieSettleMentPanelData : PanelData;

/// <summary>
/// The results of a zombie match: both camps with their ranks, scores and gold, and likes; the match's coins, granted
/// as the screen is built, and an ad that adds twice as many; then home.
/// </summary>
public sealed class ZombieSettleMentPanel : UIPanel<ZombieSettleMentPanelData>
{
    public const string SequenceId = "ZombieSettleMentPanel";
    public const string Placement = "ZombieSettlementRewardX2";

    private const float CampsSeconds = 0.5f, BannerSeconds = 0.3f, OffScreen = 1400;

    public required ZombieSettleMentAllPlayerInfo AllPlayerView;

    public ZombieSettleMentPanelMediator? mediator { get; private set; }

    /// <summary>The match's coins as this screen shows and grants them.</summary>
    public int rewardCoin { get; set; }

    public void GoHome()
    {
        Close();
        UIController.LoadUIScene();
    }

    public void ShowAni()
    {
        AllPlayerView.Active = true;
        var view = AllPlayerView;
        view.BlueCampRoot.Offset = view.RedCampRoot.Offset = view.ResultImgBg.Offset = new Vector2(OffScreen, 0);
        new Sequence().Named(SequenceId)
            .Then(view.BlueCampRoot.SlideTo(Vector2.Zero, CampsSeconds))
            .With(view.RedCampRoot.SlideTo(Vector2.Zero, CampsSeconds))
            .Then(view.ResultImgBg.SlideTo(Vector2.Zero, BannerSeconds))
            .Call(view.GiveLikePlayerAni);
    }

    protected override void Initialise()
    {
        // The side choice marks every match it starts; a zombie match has no use for the mark, and the next
        // mission's results would otherwise offer a restart in place of the way home.
        GameManager.ReLoadPve = false;
        mediator = new ZombieSettleMentPanelMediator(this);
        mediator.Register();
        AllPlayerView.InitUI(this, mediator.PageData);
        AllPlayerView.Active = false;
    }

    protected override void OnShow()
    {
        Run.Panels.Open<InsertAdPanel>(CanvasLayer.Common, TkCommonUIData.Create(() =>
        {
            ShowAni();
            UIUtil.ShowBanner2("ZombieSettlement");
        }));
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Its own entrance as well as the tweens it shares its id with the bot-match results.
        Run.Tweens.Kill(SequenceId);
        Run.Tweens.Kill(PVPSettleMentPanel.SequenceId);
        UIUtil.HideBanner2();
    }

    protected override void OnClose()
    {
        mediator?.Remove();
        SDKMgr.Instance.HideBanner();
        UIUtil.HideBanner2();
    }
}
