using ZelSDK;

namespace Korvel;

/// <summary>The scoreboard of a zombie match: both camps with every row's overall rank by kills, the coins, and home.</summary>
public sealed class ZombieSettleMentAllPlayerInfo : SettleMentAllPlayerInfo<ZombieSettleMentInfoItem>
{
    public required Label TxtShare, RedScoreTxt, RedGoldTxt, BlueScoreTxt, BlueGoldTxt;

    public ZombieSettleMentPanel? panel { get; private set; }

    protected override string LikesId => "ZombieSettleMentAllPlayerInfo_Likes";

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
        panel = owner;
        RankByKills(page);
        FillCamps(page, (widget, row) => widget.InitUI(row));
        // The coins that the mediator granted as it built the page.
        owner.rewardCoin = ADX5RewardPanel.GetCoin;

        RedScoreTxt.Text = BlueScoreTxt.Text = Language.GetLanguage(LanguageKey.Score);
        RedGoldTxt.Text = BlueGoldTxt.Text = Language.GetLanguage(LanguageKey.Gold);
        CoinCntText.Text = $"{PlayerModelProxy.CoinsAfter(page.CurCoinCnt, owner.rewardCoin)}";
        TxtShare.Text = Language.GetLanguage(LanguageKey.Share);
        TxtGetCoin.Text = $"{owner.rewardCoin}";
        TxtGetCoinX3.Text = $"{3 * owner.rewardCoin}";
        OfferTwiceTheReward(() => owner.rewardCoin, ZombieSettleMentPanel.Placement);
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
}
