using ZelSDK;

namespace Korvel;

/// <summary>
/// What the scoreboards of the bot-match and zombie results share: both camps' rows, the result, the coins with an ad
/// for twice as many, the ways on, and the likes that the player's own row collects by itself.
/// </summary>
public abstract class SettleMentAllPlayerInfo<TRow> : Element where TRow : SettleMentInfoItem
{
    private const float LikeGapMin = 0.5f, LikeGapMax = 2, LikeShowDelay = 0.2f;

    public required Widget ResultImgBg, WinImg, LoseImg, RedCampRoot, BlueCampRoot, CoinImg;
    public required Label AllBlueCampKillNumText, AllRedCampKillNumText, CoinCntText, TxtGetCoinX3, TxtGetCoin, TxtHome, TxtNext;
    public required Label TxtContinue2, TxtRestart;
    public required Button BtnRewardX2, ContinueBtn, ShareBtn, BtnNext, RateBtn, ReturnBtn, BtnRestart;

    public List<TRow> BlueCampItemUIList { get; } = [];

    public List<TRow> RedCampItemUIList { get; } = [];

    public TRow? PlayerUIItem { get; private set; }

    /// <summary>The id of the likes' sequence.</summary>
    protected abstract string LikesId { get; }

    /// <summary>How many likes the player's row collects by itself: more the better its place.</summary>
    public static int LikesFor(int teamOrder) => teamOrder switch
    {
        0 => Run.Random.Int(3, 7),
        1 => Run.Random.Int(1, 5),
        _ => Run.Random.Int(0, 4),
    };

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

    protected static void Click(Action action)
    {
        AudioControl.PlayRSSound(UIPanel<PVPSettleMentPanelData>.ClickSound);
        action();
    }

    /// <summary>Shows both camps best first, each row on the widget of its place, and hides the rows left over.</summary>
    protected void FillCamps(PVPSettleMentPageData page, Action<TRow, AIPVPSettleMentData> show)
    {
        BlueCampItemUIList.AddRange(BlueCampRoot.Owner.AllInTree<TRow>());
        RedCampItemUIList.AddRange(RedCampRoot.Owner.AllInTree<TRow>());
        foreach (var (widgets, rows) in (ReadOnlySpan<(List<TRow>, List<AIPVPSettleMentData>)>)
            [(BlueCampItemUIList, page.BlueCampList), (RedCampItemUIList, page.RedCampList)])
        {
            for (var index = 0; index < widgets.Count; index++)
            {
                if (rows.ElementAtOrDefault(index) is not { } row)
                {
                    widgets[index].Active = false;
                    continue;
                }

                show(widgets[index], row);
                if (row.IsPlayer)
                {
                    PlayerUIItem = widgets[index];
                }
            }
        }

        var me = page.PlayerPVPData;
        WinImg.Active = me.IsWin;
        LoseImg.Active = !me.IsWin;
        AllBlueCampKillNumText.Text = $"{page.BlueCampList.Sum(row => row.KillNumber)}";
        AllRedCampKillNumText.Text = $"{page.RedCampList.Sum(row => row.KillNumber)}";
    }

    /// <summary>The rewarded ad that adds twice the reward, shown counting up from the balance before the match.</summary>
    protected void OfferTwiceTheReward(Func<int> reward, string placement) => BtnRewardX2.Clicked += () =>
        SDKMgr.Instance.ShowReward(() =>
        {
            var coins = reward();
            CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, 2 * coins);
            // Counted from the balance before the match's coins, so that it ends on the balance the player has.
            var now = PlayerModelProxy.Player.CurCoin;
            FlyCoinManager.Instance.FlyCoin(CoinCntText, CoinImg, now - (3 * coins), 3 * coins);
            BtnRewardX2.Active = false;
        }, placement, false, Language.GetLanguage(LanguageKey.ADFail));
}
