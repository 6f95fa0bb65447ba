using System.Numerics;

namespace Korvel;

/// <summary>
/// The three-reel lottery. A draw costs coins or an ad and is paid as it is drawn; the reels then stop one after the
/// other on what was drawn, and the page shows three of a consumable in the gift-box pop-up, or the coins on the reels
/// flying in. The day's draws open three boxes. Until the draw has been shown the page takes no input, and leaving
/// shows it at once.
/// </summary>
public sealed class LotteryPanel : Panel
{
    private const float MaskAlpha = 0.8f;

    public required Widget TitleRoot, CoinImg, LotteryPanelGiftBoxRoot, LotteryPanelScrollWIndow;
    public required Widget LottoryCoinParticle, LottorySuccessParticle, LotteryCoinRoot;
    public required Button CloseBtn, AdObtainCoinBtn, SettingBtn, LotteryRuleBtn, LotteryCoinBtn, LotteryVideoBtn;
    public required Label TxtHome, CoinCntText, TxtLotteryRules, LotteryCoinBtnText, TxtWatch, GiftBoxLotteryCntText;
    public required Label TxtAccumulated, LotteryCoinCntText;
    public required LotteryGiftBox GiftBoxOne, GiftBoxTwo, GiftBoxThree;
    public required Picture LotteryGiftBpxProcess, MaskPanelImg;
    public required LotteryScrollView LotteryScrollViewOne, LotteryScrollViewTwo, LotteryScrollViewThree;
    public required LotteryItem LotteryItem;
    public required LotteryRuleIntruducePop LotteryRuleIntruducePop;

    private LotteryWin? drawn;
    private Action? payout;

    // Coins won by the draw under way, which the counter holds back until the reels have shown them.
    private int unshownCoins;
    private bool coversTopBar;

    public LotteryPanelMediator? Mediator { get; private set; }

    public LotteryPageData LotteryPageData { get; private set; } = new();

    /// <summary>From the moment a draw starts until what it won has been shown.</summary>
    public bool IsDrawing => drawn is not null;

    private LotteryScrollView[] Reels => [LotteryScrollViewOne, LotteryScrollViewTwo, LotteryScrollViewThree];

    private LotteryGiftBox[] GiftBoxes => [GiftBoxOne, GiftBoxTwo, GiftBoxThree];

    /// <summary>
    /// The fill of the draw bar, whose boxes sit at 0.22, 0.578 and 0.958 of it for 5, 10 and 15 draws; a draw more
    /// fills it.
    /// </summary>
    public static float GetGiftBoxProcessFillAmount(int cnt) => MarkedBar.Fill(cnt, (5, 0.22f), (10, 0.578f), (15, 0.958f), (16, 1));

    /// <summary>A reel's speed over the seconds of its roll: it reaches full speed in half a second.</summary>
    public static float RollingStartCurve(float seconds) => Math.Clamp(seconds / 0.5f, 0.1f, 1);

    /// <summary>A reel's speed over the share of its stop: slower and slower, but never still.</summary>
    public static float RollingStopCurve(float share) => Math.Clamp(1 - share, 0.04f, 1);

    /// <summary>Rolls the reels towards a draw that has been paid already.</summary>
    public void StartLottery(List<RewardItemCarrier> reels, LotteryWin won)
    {
        if (drawn is not null)
        {
            SettleNow();
        }

        drawn = won;
        unshownCoins = won.Prop is null ? won.Coins : 0;
        PlayerCoinChanged(PlayerModelProxy.Player.CurCoin);
        MaskPanelImg.Active = true;
        MaskPanelImg.Opacity = 0;
        new Sequence().Named(GetType())
            .Then(MaskPanelImg.FadeTo(MaskAlpha, 0.2f))
            .With(LotteryPanelScrollWIndow.ScaleTo(1.05f, 0.3f).Eased(Ease.OutBack))
            .At(0.3f, () =>
            {
                LottorySuccessParticle.Active = false;
                LotteryScrollViewOne.StartRollAni(2, reels[0].Id, 0, null);
                LotteryScrollViewTwo.StartRollAni(3.5f, reels[1].Id, 0.1f, null);
                LotteryScrollViewThree.StartRollAni(5, reels[2].Id, 0.2f, () => Mediator?.OnLotteryCommplete(won));
            });
    }

    public void LotteryIsProp(RewardItemCarrier item)
    {
        var box = new GiftBoxRewardCarrier { GiftBoxEnum = GiftBoxEnum.GoldBox, ItemList = [item], IsGranted = true };
        Pay(() => EconomyUI.OpenGiftBox(box), settleAt: 1.8f, sequence =>
        {
            AudioControl.PlayRSSound("Lottory3");
            Array.ForEach(Reels, reel => reel.ShowStopUIItemCanvas());
            LottorySuccessParticle.Active = true;
            Array.ForEach(Reels, reel => sequence.At(0, reel.PlayLotterySuccessAni()));
            WindowReset(sequence, 1.5f);
        });
    }

    public void LotteryIsGold(int coinCnt) => Pay(() => EconomyUI.FlyGrantedCoins(coinCnt, CoinCntText, CoinImg), settleAt: 2.2f, sequence =>
    {
        AudioControl.PlayRSSound("LottoryGetCoin");
        // The banner drops from a size that covers the screen: it fades in as it comes, or the frame in which it comes,
        // drawn before it has moved, would show nothing but its dark.
        LotteryCoinRoot.Scale = 15;
        LotteryCoinCntText.Text = $"X{coinCnt}";
        LotteryCoinRoot.Opacity = 0;
        LotteryCoinRoot.Active = true;
        sequence.At(0, LotteryCoinRoot.ScaleTo(1, 0.2f)).With(LotteryCoinRoot.FadeTo(1, 0.2f))
            .At(0.2f, () => LottoryCoinParticle.Active = true)
            .At(1.4f, LotteryCoinRoot.ScaleTo(0, 0.3f))
            .At(1.7f, () => LottoryCoinParticle.Active = LotteryCoinRoot.Active = false);
        WindowReset(sequence, 1.9f);
    });

    public void LotteryFail(string reason) => Pay(() => { }, settleAt: 1.3f, sequence => WindowReset(sequence, 1));

    public void LotteryCntChanged(int cnt)
    {
        GiftBoxLotteryCntText.Text = $"{cnt}";
        RefreshBoxes();
        LotteryGiftBpxProcess.FillTo(GetGiftBoxProcessFillAmount(cnt), 0.1f).Named("LotteryPanel");
    }

    public void RefreshBoxes() => Array.ForEach(GiftBoxes, box => box.ReflashUI());

    public void PlayerCoinChanged(int coins) => CoinCntText.Text = $"{coins - unshownCoins}";

    protected override void OnInitialise(PanelData? data)
    {
        Keep<LotteryPanelData>(data);
        LotteryPageData = new LotteryPageData();
        Mediator = new LotteryPanelMediator(this);
        ZelApplicationBasse.Instance.RegisterMediator(Mediator);
        LotteryCoinBtn.Clicked += OnLotteryCoinBtn;
        LotteryVideoBtn.Clicked += OnLotteryVideoBtn;
        LotteryRuleBtn.Clicked += () =>
        {
            EconomyUI.Click();
            LotteryRuleIntruducePop.Show();
        };
        CloseBtn.Clicked += OnCloseBtn;
        AdObtainCoinBtn.Clicked += () =>
        {
            EconomyUI.Click();
            EconomyUI.OpenCoinForAd(PlayerModelProxy.Player.CurCoin, GetCoinByAdCallBack);
        };

        SettingBtn.Clicked += () =>
        {
            EconomyUI.Click();
            SettingPanel.OpenOver(Hide);
        };
        var page = LotteryPageData;
        List<LotteryGiftBoxData?> boxes = [page.CopperGiftBoxData, page.SilverBoxGiftBoxData, page.GoldBoxGiftBoxData];
        for (var index = 0; index < GiftBoxes.Length; index++)
        {
            GiftBoxes[index].Active = boxes[index] is not null;
            if (boxes[index] is { } box)
            {
                GiftBoxes[index].OnInit(box, this);
            }
        }

        GiftBoxLotteryCntText.Text = $"{page.CurrLotteryCnt}";
        LotteryCoinBtnText.Text = $"{page.LotteryCostCoin}";
        for (var reel = 0; reel < Reels.Length; reel++)
        {
            Reels[reel].OnInit(reel, LotteryItem, page.LotteryItemList, RollingStartCurve, RollingStopCurve);
        }

        LotteryCntChanged(page.CurrLotteryCnt);
        PlayerCoinChanged(page.PlayerCoinCnt);
        TxtAccumulated.Text = Language.GetLanguage(LanguageKey.Accumulated);
        TxtHome.Text = Language.GetLanguage(LanguageKey.Home);
        TxtLotteryRules.Text = Language.GetLanguage(LanguageKey.LotteryRules);
        TxtWatch.Text = Language.GetLanguage(LanguageKey.WatchAd);
    }

    protected override void OnOpen(PanelData? data) => Mediator?.OpenPanelOption();

    protected override void OnShow()
    {
        MaskPanelImg.Active = false;
        RefreshBoxes();
        PlayerCoinChanged(LotteryPageData.PlayerCoinCnt);
        LotteryCoinBtn.Scale = LotteryVideoBtn.Scale = 0;
        new Sequence().Named(GetType())
            .Then(TitleRoot.SlideFrom(new Vector2(0, 200), 0.3f))
            .With(LotteryPanelGiftBoxRoot.SlideFrom(new Vector2(0, -300), 0.3f))
            .Then(LotteryCoinBtn.ScaleTo(1, 0.3f).Eased(Ease.OutBack))
            .With(LotteryVideoBtn.ScaleTo(1, 0.3f).Eased(Ease.OutBack))
            .At(0.6f, () =>
            {
                for (var reel = 0; reel < Reels.Length; reel++)
                {
                    Reels[reel].ShowAni(0.2f * reel);
                }
            });
        EconomyUI.MarkNoAd(LotteryVideoBtn);
        coversTopBar |= EconomyUI.CoverTopBar();
    }

    protected override void OnHide()
    {
        // Whatever was drawn is shown, even when the page goes away before the reels have stopped.
        SettleNow();
        Run.Tweens.Kill(GetType());
        EconomyUI.UncoverTopBar(coversTopBar);
        coversTopBar = false;
    }

    protected override void OnClose()
    {
        if (Mediator is not null)
        {
            ZelApplicationBasse.Instance.RemoveMediator(Mediator.MediatorName);
        }
    }

    private void Pay(Action pay, float settleAt, Action<Sequence> show)
    {
        payout = pay;
        if (!IsShown)
        {
            Settle();
            return;
        }

        var sequence = new Sequence().Named(GetType());
        show(sequence);
        sequence.At(settleAt, Settle);
    }

    private void WindowReset(Sequence sequence, float at) => sequence
        .At(at, MaskPanelImg.FadeTo(0, 0.2f))
        .With(LotteryPanelScrollWIndow.ScaleTo(0.9f, 0.3f).Eased(Ease.InOutBack));

    /// <summary>Shows what the draw won and gives the page back to the player.</summary>
    private void Settle()
    {
        var pay = payout;
        (payout, drawn, unshownCoins) = (null, null, 0);
        LottorySuccessParticle.Active = LottoryCoinParticle.Active = LotteryCoinRoot.Active = false;
        MaskPanelImg.Active = false;
        LotteryPanelScrollWIndow.Scale = 1;
        Array.ForEach(Reels, reel => reel.HideStopUIItemCanvas());
        pay?.Invoke();
        if (IsShown)
        {
            Array.ForEach(Reels, reel => reel.ShowAni(0));
        }
    }

    private void SettleNow()
    {
        if (drawn is not { } won)
        {
            return;
        }

        Run.Tweens.Kill(GetType());
        if (payout is null)
        {
            Mediator?.OnLotteryCommplete(won);
        }

        Settle();
    }

    private void OnLotteryCoinBtn()
    {
        EconomyUI.Click();
        if (IsDrawing)
        {
            return;
        }

        if (PlayerModelProxy.Player.CurCoin < LotteryPageData.DrawPrice)
        {
            EconomyUI.OpenCoinForAd(PlayerModelProxy.Player.CurCoin, GetCoinByAdCallBack);
            return;
        }

        Run.Preferences.Together(() =>
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerCostCoin, LotteryPageData.DrawPrice);
            CommandDispatcher.Instance.Dispatch(CmdEnum.StartLottery);
        });
    }

    private void OnLotteryVideoBtn()
    {
        EconomyUI.Click();
        if (!IsDrawing)
        {
            EconomyUI.ShowReward("LotteryInspire", () => CommandDispatcher.Instance.Dispatch(CmdEnum.StartLottery));
        }
    }

    private void GetCoinByAdCallBack(int addCoinCnt) => EconomyUI.GrantCoins(addCoinCnt, CoinCntText, CoinImg);

    private void OnCloseBtn()
    {
        EconomyUI.Click();
        if (IsDrawing)
        {
            return;
        }

        Hide();
        Run.Panels.Open<HomePanel>(CanvasLayer.Common);
    }
}
