using ZelSDK;

namespace Korvel;

public sealed class PVPSettleMentPanelData : PanelData;

/// <summary>
/// The results of a bot match: the scoreboard of both camps, best first, with the MVP and likes; the match's coins,
/// granted as the screen is built, and an ad that adds twice as many; home, or the next match.
/// </summary>
public sealed class PVPSettleMentPanel : UIPanel<PVPSettleMentPanelData>
{
    public const string SequenceId = "PVPSettleMentPanel";
    public const string Placement = "ZombieSettlementRewardX2";

    private const float CampsSeconds = 0.5f, BannerSeconds = 0.3f, OffScreen = 1400;

    public required PvpSettleMentAllPlayerInfo AllPlayerView;
    public required PvpSettleMentPlayerInfo PlayerInfoRoot;

    public PVPSettleMentPanelMediator? mediator { get; private set; }

    /// <summary>Leaves for home.</summary>
    public void PlayerInfoViewOnContinueOption()
    {
        Close();
        UIController.LoadUIScene();
    }

    /// <summary>
    /// Leaves for the next match: a sniper chapter again, the same map on the match entry, else the current campaign
    /// level.
    /// </summary>
    public void PlayerInfoViewOnNextOption()
    {
        Close();
        if (GameInfoProxy.Instance.GameMode == GameMode.MountainSniper)
        {
            UIController.LoadMountainSnipeScene(MountainSnipeChapterProxy.Instance.GetLastChapter().MapName);
            CommandDispatcher.Instance.Dispatch(CmdEnum.ReduceEquippedWeaponTryUseCnt);
            return;
        }

        if (HomePanel.isPVP)
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
            UIController.LoadPVPScene(PVPMapProxy.Instance.FndCurMap().MapName);
            return;
        }

        var level = MixPVEProxy.Instance.GetCurSelectedLevel();
        GameInfoProxy.Instance.GameMode = level.GameMode;
        GameModePanel.StartLevel(level, reLoadPve: false);
    }

    /// <summary>Swaps the scoreboard for the player's own card. The results open on the scoreboard and stay on it.</summary>
    public void AllPlayerViewContinueOption()
    {
        AllPlayerView.StopGiveLikePlayerAni();
        AllPlayerView.HideAni(new Sequence().Named(SequenceId)).Call(() =>
        {
            AllPlayerView.Active = false;
            PlayerInfoRoot.ShowAni();
        });
    }

    public void ShowAni()
    {
        AllPlayerView.Active = true;
        var view = AllPlayerView;
        view.BlueCampRoot.Offset = view.RedCampRoot.Offset = new Vector2(OffScreen, 0);
        view.ResultImgBg.Offset = new Vector2(0, OffScreen / 2);
        new Sequence().Named(SequenceId)
            .Then(view.BlueCampRoot.SlideTo(Vector2.Zero, CampsSeconds))
            .With(view.RedCampRoot.SlideTo(Vector2.Zero, CampsSeconds))
            .Then(view.ResultImgBg.SlideTo(Vector2.Zero, BannerSeconds))
            .Call(view.GiveLikePlayerAni);
    }

    protected override void Initialise()
    {
        mediator = new PVPSettleMentPanelMediator(this);
        mediator.Register();
        PlayerInfoRoot.InitUI(this, mediator.PageData.PlayerPVPData, mediator.PageData.CurCoinCnt);
        AllPlayerView.InitUI(this, mediator.PageData);
        PlayerInfoRoot.Active = AllPlayerView.Active = false;
    }

    protected override void OnShow()
    {
        Run.Panels.Open<InsertAdPanel>(CanvasLayer.Common, TkCommonUIData.Create(ShowAni));
        var step = Run.Preferences.GetInt(HomePanel.GuideStep);
        if (step <= 2)
        {
            Run.Preferences.SetInt(HomePanel.GuideStep, step + 1);
        }

        UIUtil.ShowBanner2("PVPSettlement");
    }

    protected override void OnHide()
    {
        base.OnHide();
        Run.Tweens.Kill(SequenceId);
        UIUtil.HideBanner2();
    }

    protected override void OnClose()
    {
        mediator?.Remove();
        SDKMgr.Instance.HideBanner();
        UIUtil.HideBanner2();
    }
}
