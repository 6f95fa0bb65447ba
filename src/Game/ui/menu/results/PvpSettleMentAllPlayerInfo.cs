using ZelSDK;

namespace Korvel;

/// <summary>The scoreboard of a bot match: both camps best first, the result, the coins and the ways on.</summary>
public sealed class PvpSettleMentAllPlayerInfo : SettleMentAllPlayerInfo<PVPSettleMentInfoItem>
{
    private const float HideSeconds = 0.5f, OffScreen = 1400;

    public required Label TxtBlueCamp, TxtRedCamp;

    public PVPSettleMentPanel? panel { get; private set; }

    protected override string LikesId => "PvpSettleMentAllPlayerInfo_Likes";

    public void InitUI(PVPSettleMentPanel owner, PVPSettleMentPageData page)
    {
        panel = owner;
        FillCamps(page, (widget, row) => widget.InitUI(owner, row));
        // A sniper level has no other side.
        RedCampRoot.Active = page.RedCampList.Count > 0;
        var me = page.PlayerPVPData;
        TxtGetCoin.Text = $"{me.GetCoinNumber}";
        TxtGetCoinX3.Text = $"{3 * me.GetCoinNumber}";
        CoinCntText.Text = $"{PlayerModelProxy.CoinsAfter(page.CurCoinCnt, me.GetCoinNumber)}";
        ShowCamps(GameManager.HasCamps(GameManager.Instance.CurGameMode));
        OfferTwiceTheReward(() => me.GetCoinNumber, PVPSettleMentPanel.Placement);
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
        // After the campaign's last level a win, too, plays that level again.
        var last = !MixPVEProxy.Instance.CheckLevelExist(GameInfoProxy.Instance.PVEInfo.CurrentLevelId);
        TxtRestart.Text = Language.GetLanguage(HomePanel.isPVP || !me.IsWin || sniper || last ? LanguageKey.Replay : LanguageKey.Next);
        TxtHome.Text = Language.GetLanguage(LanguageKey.Home);
        TxtNext.Text = Language.GetLanguage(LanguageKey.Next);
        TxtContinue2.Text = Language.GetLanguage(LanguageKey.Continue);
        BtnRewardX2.Child("ImgNoLoadAd").Active = !SDKMgr.Instance.IsRewardLoaded();
        ResultImgBg.Active = GameManager.Instance.CurGameMode != GameMode.Personal;
    }

    /// <summary>
    /// Names both camps over their columns with their kill totals; a match of no camps shows its name over the
    /// ranking and no totals, as the two columns are one list.
    /// </summary>
    private void ShowCamps(bool camps)
    {
        TxtBlueCamp.Text = camps ? Language.GetLanguage(LanguageKey.Police) : Language.GetLanguage(GameManager.Instance.CurGameMode.ToString());
        TxtRedCamp.Text = camps ? Language.GetLanguage(LanguageKey.Terrorist) : "";
        AllBlueCampKillNumText.Active = camps;
        AllRedCampKillNumText.Active = camps;
        // The second column goes on with the same list, under no heading of its own.
        TxtRedCamp.Parent?.Opacity = camps ? 1 : 0;
    }

    /// <summary>Moves both camps, the result and the way home off the screen.</summary>
    public Sequence HideAni(Sequence sequence) => sequence
        .Then(BlueCampRoot.SlideTo(new Vector2(-OffScreen, 0), HideSeconds))
        .With(RedCampRoot.SlideTo(new Vector2(OffScreen, 0), HideSeconds))
        .With(ResultImgBg.SlideTo(new Vector2(0, OffScreen / 2), HideSeconds))
        .With(ContinueBtn.SlideTo(new Vector2(0, -OffScreen / 2), HideSeconds));
}
