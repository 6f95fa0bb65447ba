using ZelSDK;

namespace Korvel;

/// <summary>
/// The player's own card after a bot match: the portrait, the result, and the kills, deaths and coins counted up; with
/// a rewarded trial of one of the best locked weapons, coins for an ad, the settings, sharing and the way home.
/// </summary>
public sealed class PvpSettleMentPlayerInfo : Element
{
    public const string Placement = "SettlementTryWeapon";
    public const string CardId = "PvpSettleMentPlayerInfo";

    /// <summary>The trial is offered from among this many of the locked weapons, the dearest when there are more.</summary>
    public const int TrialChoice = 5;

    private const float OffScreen = 1400, EntranceSeconds = 0.4f, GrowSeconds = 0.3f, TrialScale = 0.8f, CountSeconds = 1;

    public required Picture ImgBg, PortraitImg, FlagImg, MVPImg, WinImg, LoseImg, CoinImg, ImgTryWeapon;
    public required Label NameText, CoinCntText, KillNumText, DieNumText, GetCoinText;
    public required Label TxtKills, TxtDeaths, TxtGetGold, TxtContinue, TxtWatchAd, TxtTryNow, TxtShare;
    public required Widget InfoRoot, ResultRoot, ButtonRoot;
    public required Button ContinueBtn, SettingBtn, AdObtainCoinBtn, BtnTryWeapon, ShareBtn;

    private PVPSettleMentPanel? panel;
    private AIPVPSettleMentData data = new();
    private int coins;

    /// <summary>The weapon offered for a trial; none when every weapon is the player's.</summary>
    public WeaponModel? TrialWeapon { get; private set; }

    /// <summary>The weapons a trial is drawn from: the locked ones in catalogue order, the five dearest of more.</summary>
    public static List<WeaponModel> TrialCandidates(IEnumerable<WeaponModel> weapons)
    {
        var locked = weapons.Where(weapon => !weapon.UnLocked).ToList();
        return locked.Count > TrialChoice ? [.. locked.OrderByDescending(weapon => weapon.Price).Take(TrialChoice)] : locked;
    }

    public void InitUI(PVPSettleMentPanel owner, AIPVPSettleMentData player, int coinsBefore)
    {
        (panel, data, coins) = (owner, player, coinsBefore);
        PortraitImg.Show(ResourceConstPath.GetPlayerUpterPartImgPath(player.HeadId));
        FlagImg.Show(ResourceConstPath.CountryFlagBasePath + player.FlagLocalPath);
        MVPImg.Active = player.IsMvp;
        NameText.Text = player.Name;
        CoinCntText.Text = $"{coinsBefore}";
        KillNumText.Text = DieNumText.Text = GetCoinText.Text = "0";
        WinImg.Active = player.IsWin;
        LoseImg.Active = !player.IsWin;
        foreach (var block in (ReadOnlySpan<Widget>)[InfoRoot, ResultRoot])
        {
            block.Offset = new Vector2(OffScreen, 0);
        }

        ImgBg.Scale = 0;
        foreach (var button in ButtonRoot.Owner.Children)
        {
            button.Get<Widget>().Scale = 0;
        }

        BtnTryWeapon.ScaleTo(TrialScale, GrowSeconds);
        TxtKills.Text = Language.GetLanguage(LanguageKey.Kills);
        TxtDeaths.Text = Language.GetLanguage(LanguageKey.Deaths);
        TxtGetGold.Text = Language.GetLanguage(LanguageKey.GetGold);
        TxtContinue.Text = Language.GetLanguage(LanguageKey.Continue);
        TxtWatchAd.Text = Language.GetLanguage(LanguageKey.WatchAd);
        TxtTryNow.Text = Language.GetLanguage(LanguageKey.TryNow);
        TxtShare.Text = Language.GetLanguage(LanguageKey.Share);
        Bind(ContinueBtn, owner.PlayerInfoViewOnContinueOption);
        Bind(SettingBtn, () => Run.Panels.Open<SettingPanel>(CanvasLayer.PopUp,
            TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>.Create(OPEN_SETTING_POS.Other, _ => { })));
        Bind(AdObtainCoinBtn, () => GetCoinByADPanel.Offer(PlayerModelProxy.Player.CurCoin, OnCoinsWon));
        Bind(ShareBtn, SDKMgr.ShareOther);
        Bind(BtnTryWeapon, OfferTrial);
        ChooseTrial();
    }

    /// <summary>Brings the card in and counts the match up from nothing.</summary>
    public void ShowAni()
    {
        Active = true;
        var sequence = new Sequence().Named(CardId)
            .Then(ImgBg.ScaleTo(1, GrowSeconds))
            .Then(InfoRoot.SlideTo(Vector2.Zero, EntranceSeconds))
            .With(ResultRoot.SlideTo(Vector2.Zero, EntranceSeconds));
        foreach (var button in ButtonRoot.Owner.Children)
        {
            sequence.With(button.Get<Widget>().ScaleTo(button == BtnTryWeapon.Owner ? TrialScale : 1, GrowSeconds).Eased(Ease.OutBack));
        }

        sequence.Then(CountUp(KillNumText, data.KillNumber)).With(CountUp(DieNumText, data.DieNumber))
            .With(CountUp(GetCoinText, data.GetCoinNumber)).With(CountUp(CoinCntText, PlayerModelProxy.CoinsAfter(coins, data.GetCoinNumber), coins));
    }

    protected override void OnDisable() => Run.Tweens.Kill(CardId);

    private static Tween CountUp(Label label, int to, int from = 0)
    {
        var shown = (float)from;
        return Tween.To(() => shown, value =>
        {
            shown = value;
            label.Text = $"{(int)MathF.Round(value)}";
        }, to, CountSeconds).On(label);
    }

    private static void Bind(Button button, Action action) => button.Clicked += () =>
    {
        AudioControl.PlayRSSound(UIPanel<PVPSettleMentPanelData>.ClickSound);
        action();
    };

    private void ChooseTrial()
    {
        AudioControl.PlayRSSound(UIPanel<PVPSettleMentPanelData>.ClickSound);
        var candidates = TrialCandidates(WeaponProxy.Instance.WeaponList);
        BtnTryWeapon.Active = candidates.Count > 0;
        if (candidates.Count > 0)
        {
            TrialWeapon = candidates[Run.Random.Int(0, candidates.Count)];
            ImgTryWeapon.Show(ResourceConstPath.WeaponSpriteBasePath + TrialWeapon.Name);
        }
    }

    private void OfferTrial()
    {
        if (TrialWeapon is not { } weapon)
        {
            return;
        }

        SDKMgr.Instance.ShowReward(() =>
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.TryUseWeapon, weapon.Id);
            BtnTryWeapon.Active = false;
        }, Placement, false, Language.GetLanguage(LanguageKey.ADFail));
    }

    /// <summary>The coins won are granted here, then fly in from the balance they were added to.</summary>
    private void OnCoinsWon(int won)
    {
        if (won <= 0)
        {
            return;
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, won);
        FlyCoinManager.Instance.FlyCoin(CoinCntText, CoinImg, PlayerModelProxy.Player.CurCoin - won, won);
    }
}
