using ZelSDK;

namespace Korvel;

/// <summary>The scoreboard of a zombie match: both camps with every row's overall rank by kills, the coins, and home.</summary>
public sealed class ZombieSettleMentAllPlayerInfo : Element
{
    public const string LikesId = "ZombieSettleMentAllPlayerInfo_Likes";

    private const float LikeGapMin = 0.5f, LikeGapMax = 2, LikeShowDelay = 0.2f;

    public required Widget ResultImgBg, WinImg, LoseImg, RedCampRoot, BlueCampRoot, CoinImg;
    public required Label AllBlueCampKillNumText, AllRedCampKillNumText, CoinCntText, TxtGetCoinX3, TxtGetCoin, TxtHome, TxtNext;
    public required Label TxtContinue2, TxtRestart, TxtShare, RedScoreTxt, RedGoldTxt, BlueScoreTxt, BlueGoldTxt;
    public required Button BtnRewardX2, ContinueBtn, ShareBtn, BtnNext, RateBtn, ReturnBtn, BtnRestart;

    private PVPSettleMentPageData? pageData;

    public ZombieSettleMentPanel? panel { get; private set; }

    public List<ZombieSettleMentInfoItem> BlueCampItemUIList { get; } = [];

    public List<ZombieSettleMentInfoItem> RedCampItemUIList { get; } = [];

    public ZombieSettleMentInfoItem? PlayerUIItem { get; private set; }

    /// <summary>
    /// Ranks every row by kills, from 1: blue rows then red, each camp best first, and a row moves up past every
    /// later one with more kills. Of equal highest counts the first in that order ranks first.
    /// </summary>
    public static void RankByKills(PVPSettleMentPageData page)
    {
        List<AIPVPSettleMentData> rows = [.. page.BlueCampList, .. page.RedCampList];
        for (var i = 0; i < rows.Count - 1; i++)
        {
            for (var j = i + 1; j < rows.Count; j++)
            {
                if (rows[i].KillNumber < rows[j].KillNumber)
                {
                    (rows[i], rows[j]) = (rows[j], rows[i]);
                }
            }
        }

        for (var index = 0; index < rows.Count; index++)
        {
            rows[index].TeamOrder = index + 1;
        }
    }

    public void InitUI(ZombieSettleMentPanel owner, PVPSettleMentPageData page)
    {
        (panel, pageData) = (owner, page);
        RankByKills(page);
        BlueCampItemUIList.AddRange(BlueCampRoot.Owner.AllInTree<ZombieSettleMentInfoItem>());
        RedCampItemUIList.AddRange(RedCampRoot.Owner.AllInTree<ZombieSettleMentInfoItem>());
        Fill(BlueCampItemUIList, page.BlueCampList);
        Fill(RedCampItemUIList, page.RedCampList);
        var me = page.PlayerPVPData;
        owner.rewardCoin = ADX5RewardPanel.GetCoin;
        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, owner.rewardCoin);
        if (PlayerRecordProxy.Instance.GetRecordModel(GameManager.Instance.CurGameMode) is { } record && record.MaximumKill < me.KillNumber)
        {
            record.MaximumKill = me.KillNumber;
        }

        WinImg.Active = me.IsWin;
        LoseImg.Active = !me.IsWin;
        AllBlueCampKillNumText.Text = $"{page.BlueCampList.Sum(row => row.KillNumber)}";
        AllRedCampKillNumText.Text = $"{page.RedCampList.Sum(row => row.KillNumber)}";
        RedScoreTxt.Text = BlueScoreTxt.Text = Language.GetLanguage(LanguageKey.Score);
        RedGoldTxt.Text = BlueGoldTxt.Text = Language.GetLanguage(LanguageKey.Gold);
        CoinCntText.Text = $"{page.CurCoinCnt + owner.rewardCoin}";
        TxtShare.Text = Language.GetLanguage(LanguageKey.Share);
        TxtGetCoin.Text = $"{owner.rewardCoin}";
        TxtGetCoinX3.Text = $"{3 * owner.rewardCoin}";
        BtnRewardX2.Clicked += WatchForMore;
        ShareBtn.Clicked += SDKMgr.ShareOther;
        RateBtn.Clicked += () => Click(() => ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenRatePanel));
        ContinueBtn.Clicked += () => Click(owner.GoHome);
        BtnNext.Clicked += () => Click(owner.GoHome);
        // A zombie match is left only for home.
        ReturnBtn.Active = BtnRestart.Active = false;
        ContinueBtn.Active = true;
        TxtHome.Text = Language.GetLanguage(LanguageKey.Home);
        TxtNext.Text = Language.GetLanguage(LanguageKey.Next);
        TxtRestart.Text = Language.GetLanguage(LanguageKey.Replay);
        TxtContinue2.Text = Language.GetLanguage(LanguageKey.Continue);
        BtnRewardX2.Child("ImgNoLoadAd").Active = !SDKMgr.Instance.IsRewardLoaded();
        ResultImgBg.Active = true;
    }

    /// <summary>Lets the player's own row collect a few likes, one now and then: more for the best rank.</summary>
    public void GiveLikePlayerAni()
    {
        if (PlayerUIItem is not { data: { } me } row)
        {
            return;
        }

        var likes = PvpSettleMentAllPlayerInfo.LikesFor(me.TeamOrder);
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
        AudioControl.PlayRSSound(UIPanel<ZombieSettleMentPanelData>.ClickSound);
        action();
    }

    private void Fill(List<ZombieSettleMentInfoItem> widgets, List<AIPVPSettleMentData> rows)
    {
        for (var index = 0; index < widgets.Count; index++)
        {
            if (rows.ElementAtOrDefault(index) is not { } row)
            {
                widgets[index].Active = false;
                continue;
            }

            widgets[index].InitUI(row);
            if (row.IsPlayer)
            {
                PlayerUIItem = widgets[index];
            }
        }
    }

    private void WatchForMore()
    {
        var reward = panel!.rewardCoin;
        SDKMgr.Instance.ShowReward(() =>
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, 2 * reward);
            // Counted from the balance before the match's coins, so that it ends on the balance the player has.
            var now = PlayerModelProxy.Player.CurCoin;
            FlyCoinManager.Instance.FlyCoin(CoinCntText, CoinImg, now - (3 * reward), 3 * reward);
            BtnRewardX2.Active = false;
        }, ZombieSettleMentPanel.Placement, false, Language.GetLanguage(LanguageKey.ADFail));
    }
}
