using Dumari;

namespace Korvel;

/// <summary>
/// The second chance of the campaign: a ten-second dial and the choice between an ad and giving up. Whoever opened
/// it hears once, when it hides, whether the player earned the continue.
/// </summary>
public sealed class ContinueGameByWatchAdPanel : Panel
{
    public const float DialSeconds = 10;
    private const float SpinDegreesPerSecond = 90;

    public TkCommonUIData<object?, bool>? TkCommonUIData;
    public bool isContinueGame;

    public required Widget ImgBG;
    public required Label TitleText;
    public required Button BtnWatchAD;
    public required Label TxtWatchAd;
    public required Label TxtContinue;
    public required Button CloseBtn;
    public required Label TxtCancel;
    public required Picture ImgCountDownRoot;
    public required Widget ImgCountDown;
    public required Label TxtCountDownNum;

    private bool _closing;

    protected override void OnInitialise(PanelData? data)
    {
        CloseBtn.Clicked += Cancel;
        BtnWatchAD.Clicked += Watch;
        TitleText.Text = Language.GetLanguage(LanguageKey.Watchadscontinue);
        TxtContinue.Text = Language.GetLanguage(LanguageKey.Continue);
        TxtWatchAd.Text = Language.GetLanguage(LanguageKey.WatchAd);
        TxtCancel.Text = Language.GetLanguage(LanguageKey.Cancel);
    }

    protected override void OnOpen(PanelData? data)
    {
        TkCommonUIData = data as TkCommonUIData<object?, bool>;
        isContinueGame = false;
        _closing = false;
    }

    protected override void OnShow()
    {
        ImgBG.ScaleFrom(0, 0.4f).Eased(Ease.OutBack).InRealTime().Named(this);
        ImgCountDown.Angle = 0;
        ImgCountDownRoot.Fill = 1;
        BtnWatchAD.Child("ImgNoLoadAd").Active = !BattleOffers.RewardLoaded;
    }

    protected override void OnUpdate()
    {
        var step = Run.Clock.RealDelta;
        ImgCountDownRoot.Fill = MathF.Max(0, ImgCountDownRoot.Fill - (step / DialSeconds));
        TxtCountDownNum.Text = $"{(int)MathF.Ceiling(ImgCountDownRoot.Fill * DialSeconds)}";
        ImgCountDown.Angle += SpinDegreesPerSecond * step;
    }

    protected override void OnHide()
    {
        Run.Tweens.Kill(this);
        var given = TkCommonUIData;
        TkCommonUIData = null;
        given?.OnPanelHideCallBack?.Invoke(isContinueGame);
    }

    private void Cancel()
    {
        AudioControl.PlayRSSound("btn");
        CloseCard();
    }

    /// <summary>The ad, unless the card is folding already: the offer answered then is lost with it.</summary>
    private void Watch()
    {
        AudioControl.PlayRSSound("btn");
        if (_closing)
        {
            return;
        }

        BattleOffers.Reward("PVERevive", () =>
        {
            Run.Log.Info("Get Self Ad Reward");
            isContinueGame = true;
            CloseCard();
        });
    }

    /// <summary>One way out at a time: a second press while the card folds would report twice.</summary>
    private void CloseCard()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        ImgBG.ScaleTo(0, 0.3f).Eased(Ease.InBack).InRealTime().Named(this).WhenDone(Hide);
    }
}
