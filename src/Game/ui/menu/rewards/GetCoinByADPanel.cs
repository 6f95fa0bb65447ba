using ZelSDK;

namespace Korvel;

public sealed class GetCoinByADPanelData : PanelData;

/// <summary>
/// The menu's coin top-up: 1200 coins for one rewarded ad. It grants nothing itself; once the ad has paid and the
/// pop-up has gone, it hands the coins to its opener.
/// </summary>
public sealed class GetCoinByADPanel : UIPanel<GetCoinByADPanelData>
{
    public const int Coins = 1200;
    public const string Placement = "GetGoldInspire";

    private const float DropHeight = 200, DropSeconds = 0.8f, FadeDelay = 0.1f, FadeSeconds = 0.8f, ShrinkSeconds = 0.3f;

    public required Picture ImgBG;
    public required Label TitleText, TxtCoinNum, TxtWatchAd, TxtGetNow, TxtCancel;
    public required Button CloseBtn, BtnWatchAD, BtnCancel;
    public required Widget OfflineRewardParticle;

    private TkCommonUIData<int, int>? tkData;

    /// <summary>Set as the window starts to shrink away.</summary>
    private bool leaving;

    /// <summary>Offers the coins to an opener that has <paramref name="coins"/> now; it grants what it is handed.</summary>
    public static GetCoinByADPanel Offer(int coins, PanelHideCallBack<int> onCoinsWon) =>
        Run.Panels.Open<GetCoinByADPanel>(CanvasLayer.PopUp, TkCommonUIData<int, int>.Create(coins, onCoinsWon));

    protected override void Initialise()
    {
        Bind(CloseBtn, () => Shrink(null));
        Bind(BtnCancel, () => Shrink(null));
        Bind(BtnWatchAD, () =>
        {
            // Declined already: the window shrinks away with the offer.
            if (!leaving)
            {
                SDKMgr.Instance.ShowReward(OnRewarded, Placement, false, Text(LanguageKey.ADFail));
            }
        });
        OfflineRewardParticle.Active = false;
        TxtCoinNum.Text = $"+{Coins}";
        TitleText.Text = Text(LanguageKey.WatchAdToGetGold);
        TxtGetNow.Text = Text(LanguageKey.GetNow);
        TxtWatchAd.Text = Text(LanguageKey.WatchAd);
        TxtCancel.Text = Text(LanguageKey.Cancel);
    }

    protected override void OnOpen(PanelData? data) => tkData = data as TkCommonUIData<int, int>;

    protected override void OnShow()
    {
        leaving = false;
        BtnWatchAD.Child("ImgNoLoadAd").Active = !SDKMgr.Instance.IsRewardLoaded();
        ImgBG.Scale = 1;
        ImgBG.Opacity = 0;
        ImgBG.SlideFrom(new Vector2(0, DropHeight), DropSeconds).Named(TweenId);
        NewSequence().Pause(FadeDelay).Then(ImgBG.FadeTo(1, FadeSeconds));
    }

    private void OnRewarded()
    {
        Run.Log.Info("Get Self Ad Reward");
        var callBack = tkData?.OnPanelHideCallBack;
        Shrink(() => callBack?.Invoke(Coins));
    }

    private void Shrink(Action? then)
    {
        leaving = true;
        OfflineRewardParticle.Active = false;
        ImgBG.ScaleTo(0.5f, ShrinkSeconds).Eased(Ease.InBack).Named(TweenId).WhenDone(() =>
        {
            Hide();
            then?.Invoke();
        });
    }
}
