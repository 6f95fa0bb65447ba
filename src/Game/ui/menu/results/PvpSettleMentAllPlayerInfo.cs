using ZelSDK;

namespace Korvel;

/// <summary>The scoreboard of a bot match: both camps best first, the result, the coins and the ways on.</summary>
public sealed class PvpSettleMentAllPlayerInfo : Element
{
    public const string LikesId = "PvpSettleMentAllPlayerInfo_Likes";

    private const float LikeGapMin = 0.5f, LikeGapMax = 2, LikeShowDelay = 0.2f;

    public required Widget ResultImgBg, WinImg, LoseImg, RedCampRoot, BlueCampRoot, CoinImg;
    public required Label AllBlueCampKillNumText, AllRedCampKillNumText, CoinCntText, TxtGetCoinX3, TxtGetCoin, TxtHome, TxtNext;
    public required Label TxtContinue2, TxtRestart, TxtBlueCamp, TxtRedCamp;
    public required Button BtnRewardX2, ContinueBtn, ShareBtn, BtnNext, RateBtn, ReturnBtn, BtnRestart;

    private PVPSettleMentPageData? pageData;

    public PVPSettleMentPanel? panel { get; private set; }

    public List<PVPSettleMentInfoItem> BlueCampItemUIList { get; } = [];

    public List<PVPSettleMentInfoItem> RedCampItemUIList { get; } = [];

    public PVPSettleMentInfoItem? PlayerUIItem { get; private set; }

    /// <summary>How many likes the player's row collects by itself: more the better the place in the camp.</summary>
    public static int LikesFor(int teamOrder) => teamOrder switch
    {
        0 => Run.Random.Int(3, 7),
        1 => Run.Random.Int(1, 5),
        _ => Run.Random.Int(0, 4),
    };

    public void InitUI(PVPSettleMentPanel owner, PVPSettleMentPageData page)
    {
        (panel, pageData) = (owner, page);
        BlueCampItemUIList.AddRange(BlueCampRoot.Owner.AllInTree<PVPSettleMentInfoItem>());
        RedCampItemUIList.AddRange(RedCampRoot.Owner.AllInTree<PVPSettleMentInfoItem>());
        Fill(BlueCampItemUIList, page.BlueCampList);
        Fill(RedCampItemUIList, page.RedCampList);
        // A sniper level has no other side.
        RedCampRoot.Active = page.RedCampList.Count > 0;
        var me = page.PlayerPVPData;
        WinImg.Active = me.IsWin;
        LoseImg.Active = !me.IsWin;
        AllBlueCampKillNumText.Text = $"{page.BlueCampList.Sum(row => row.KillNumber)}";
        AllRedCampKillNumText.Text = $"{page.RedCampList.Sum(row => row.KillNumber)}";
        TxtGetCoin.Text = $"{me.GetCoinNumber}";
        TxtGetCoinX3.Text = $"{3 * me.GetCoinNumber}";
        CoinCntText.Text = $"{page.CurCoinCnt + me.GetCoinNumber}";
        TxtBlueCamp.Text = Language.GetLanguage(LanguageKey.Police);
        TxtRedCamp.Text = Language.GetLanguage(LanguageKey.Terrorist);
        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, me.GetCoinNumber);
        BtnRewardX2.Clicked += WatchForMore;
        ShareBtn.Clicked += SDKMgr.ShareOther;
        RateBtn.Clicked += () => Click(() => ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenRatePanel));
        ContinueBtn.Clicked += () => Click(owner.PlayerInfoViewOnContinueOption);
        BtnNext.Clicked += () => Click(owner.PlayerInfoViewOnContinueOption);
        ReturnBtn.Clicked += () => Click(owner.PlayerInfoViewOnNextOption);
        BtnRestart.Clicked += () => Click(owner.PlayerInfoViewOnNextOption);
        ReturnBtn.Active = false;
        // A sniper chapter is always offered again.
        var sniper = GameInfoProxy.Instance.GameMode == GameMode.MountainSniper;
        var campaign = GameManager.ReLoadPve || sniper;
        GameManager.ReLoadPve = false;
        ContinueBtn.Active = !campaign;
        BtnRestart.Active = campaign;
        TxtRestart.Text = Language.GetLanguage(HomePanel.isPVP || !me.IsWin || sniper ? LanguageKey.Replay : LanguageKey.Next);
        TxtHome.Text = Language.GetLanguage(LanguageKey.Home);
        TxtNext.Text = Language.GetLanguage(LanguageKey.Next);
        TxtContinue2.Text = Language.GetLanguage(LanguageKey.Continue);
        BtnRewardX2.Child("ImgNoLoadAd").Active = !SDKMgr.Instance.IsRewardLoaded();
        ResultImgBg.Active = GameManager.Instance.CurGameMode != GameMode.Personal;
    }

    /// <summary>Lets the player's own row collect a few likes, one now and then.</summary>
    public void GiveLikePlayerAni()
    {
        if (PlayerUIItem is not { data: { } me } row)
        {
            return;
        }

        var likes = LikesFor(me.TeamOrder);
        if (likes == 0)
        {
            return;
        }

        var sequence = new Sequence().Named(LikesId);
        for (var like = 0; like < likes; like++)
        {
            sequence.Pause(Run.Random.Float(LikeGapMin, LikeGapMax)).Call(row.TakeLike).Pause(LikeShowDelay).Call(row.ShowLikes);
        }
    }

    public void StopGiveLikePlayerAni() => Run.Tweens.Kill(LikesId);

    protected override void OnDisable() => StopGiveLikePlayerAni();

    protected override void OnUpdate()
    {
        UIUtil.SetBannerSize(Widget, 0);
        UIController.SetCanvasScaler(UIUtil.CanSetBannerSize);
    }

    private static void Click(Action action)
    {
        AudioControl.PlayRSSound(UIPanel<PVPSettleMentPanelData>.ClickSound);
        action();
    }

    private void Fill(List<PVPSettleMentInfoItem> widgets, List<AIPVPSettleMentData> rows)
    {
        for (var index = 0; index < widgets.Count; index++)
        {
            if (rows.ElementAtOrDefault(index) is not { } row)
            {
                widgets[index].Active = false;
                continue;
            }

            widgets[index].InitUI(panel!, row);
            if (row.IsPlayer)
            {
                PlayerUIItem = widgets[index];
            }
        }
    }

    private void WatchForMore()
    {
        var me = pageData!.PlayerPVPData;
        SDKMgr.Instance.ShowReward(() =>
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, 2 * me.GetCoinNumber);
            // Counted from the balance before the match's coins, so that it ends on the balance the player has.
            var now = PlayerModelProxy.Player.CurCoin;
            FlyCoinManager.Instance.FlyCoin(CoinCntText, CoinImg, now - (3 * me.GetCoinNumber), 3 * me.GetCoinNumber);
            BtnRewardX2.Active = false;
        }, PVPSettleMentPanel.Placement, false, Language.GetLanguage(LanguageKey.ADFail));
    }
}
