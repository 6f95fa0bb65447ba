using ZelSDK;

namespace Korvel;

public sealed class SettlementPanelData : PanelData;

/// <summary>
/// The results of a mission: the stars, the bill of coins, the coins granted as the reveal ends, the fragments toward
/// the next weapon, and ads for twice the coins, for completing the weapon and for trying a locked one; then home, or
/// on to the current campaign level.
/// </summary>
public sealed partial class SettlementPanel : UIPanel<SettlementPanelData>
{
    public const string RewardX2Placement = "PveSettlementPlaneRewardX2";
    public const string GetWeaponPlacement = "PveSettlementPanelGetWeapon";
    public const string TryWeaponPlacement = "PveSettlementPanelTryWeapon";

    /// <summary>The weapon that is completed without an ad.</summary>
    public const string FreeWeapon = "M1911";

    private const int TryCandidates = 5;

    public required Widget TopRoot, Starts, FallingStarts, VictoryAndDefeatRoot, Victory, Defeat, VictoryGoldlight, VictoryParticleRoot;
    public required Widget DefeatGoldlight, DefeatParticleRoot, BillingInfoBg, KillNumber, HeadKillNumber, ClearanceTime, ClearanceReward, Total;
    public required Widget ImgClearanceHide, ImgDebrisBG, ButtomRoot, BtnNextRoot, BtnNextRootAd, ShareRoot, RateRoot;
    public required Picture CoinImg, ImgWeapon, ImgSliderDebrisProcess, ImgTestWeapon, ImgFallingStart_BG, ImgFallingStart1_BG, ImgFallingStart2_BG;
    public required Button HomeBtn, AdObtainCoinBtn, BtnRewardX2, BtnCancel, BtnRestart, ReturnBtn, BtnNextAd, BtnNextContinue, ReturnBtn2;
    public required Button BtnTestWeapon, ShareBtn, RateBtn;
    public required Label CoinCntText, TxtKillNumber, TxtKillCoin, TxtHeadKillNumber, TxtHeadKillCoin, TxtClearanceTime, TxtTimeCoin;
    public required Label TxtClearanceRewardCoin, TxtTotal, TxtTotalCoin, TxtDebrisNum, TxtGetCoinX3, TxtCancel, TxtReStart, TxtNext;
    public required Label TxtGetNow, TxtWeaponName, TxtContinue, TxtWatchAd2, TxtTryNow, TxtTestWeaponName, TxtShare;

    private bool coinsFlown;

    public SettlementPanelMediator? mediator { get; private set; }

    /// <summary>The locked weapon offered for a try, if any.</summary>
    public WeaponModel? m_TestWeapon { get; private set; }

    public SettlementPageData PageData => mediator!.PageData;

    /// <summary>
    /// The weapons a try may offer: those still locked, in catalogue order; of more than five, the five dearest,
    /// as bubble passes that also swap equal prices leave them.
    /// </summary>
    public static List<WeaponModel> TryCandidatesOf(IEnumerable<WeaponModel> weapons)
    {
        var locked = weapons.Where(weapon => !weapon.UnLocked).ToList();
        if (locked.Count > TryCandidates)
        {
            for (var i = 0; i < locked.Count; i++)
            {
                for (var j = locked.Count - 1; j > i; j--)
                {
                    if (locked[j].Price >= locked[j - 1].Price)
                    {
                        (locked[j], locked[j - 1]) = (locked[j - 1], locked[j]);
                    }
                }
            }
        }

        return locked.Take(TryCandidates).ToList();
    }

    /// <summary>Whether this match's fragments complete the weapon, so that they wait for its offer.</summary>
    public bool FragmentsCompleteWeapon => PageData.FragmentsCompleteWeapon;

    protected override void Initialise()
    {
        mediator = new SettlementPanelMediator(this);
        mediator.Register();
        BindButtons();
        SetTexts();
        LayOutForReveal();
        ChooseTryWeapon();
        var fromModePage = GameManager.ReLoadPve;
        GameManager.ReLoadPve = false;
        BtnRestart.Active = ReturnBtn2.Active = fromModePage;
        BtnCancel.Active = BtnNextContinue.Active = !fromModePage;
    }

    protected override void OnShow()
    {
        if (!Run.Preferences.Has(UIController.FirstGuide))
        {
            Run.Preferences.SetString(UIController.FirstGuide, "");
        }

        var step = Run.Preferences.GetInt(HomePanel.GuideStep);
        if (step <= 0)
        {
            Run.Preferences.SetInt(HomePanel.GuideStep, step + 1);
        }

        var noAd = !SDKMgr.Instance.IsRewardLoaded();
        BtnNextAd.Child("ImgNoLoadAd").Active = BtnRewardX2.Child("ImgNoLoadAd").Active = noAd;
        Run.Panels.Open<InsertAdPanel>(CanvasLayer.Common, TkCommonUIData.Create(() =>
        {
            Reveal(PageData.LevelData.IsLevelWin);
            UIUtil.ShowBanner2("PVESettlement");
        }));
    }

    protected override void OnHide()
    {
        base.OnHide();
        coinsFlown = true;
        UIUtil.HideBanner2();
    }

    protected override void OnClose()
    {
        mediator?.Remove();
        SDKMgr.Instance.HideBanner();
        UIUtil.HideBanner2();
    }

    /// <summary>The match's coins, granted when the results were built, fly into the counter once.</summary>
    private void FlyCoins()
    {
        if (!coinsFlown)
        {
            coinsFlown = true;
            EconomyUI.FlyGrantedCoins(PageData.LevelData.GetCoinNum, CoinCntText, CoinImg);
        }
    }

    /// <summary>The buttons to go on, and with them the fragments, the first time they show.</summary>
    private void ShowBottomButtons()
    {
        if (BtnNextRoot.Active)
        {
            return;
        }

        BtnNextRoot.Active = true;
        PageData.GrantFragments();
    }

    private void PlayCurrentLevel()
    {
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVEAndCreatePVE);
        Run.Scenes.Load(UIController.SceneOrFallback(MixPVEProxy.Instance.GetCurLevelName()));
        // A mission started from here uses up a lent weapon's trial, as one started from its map does.
        CommandDispatcher.Instance.Dispatch(CmdEnum.ReduceEquippedWeaponTryUseCnt);
        Close();
        UIController.OpenGamePanel();
    }

    private void GoHome()
    {
        UIController.LoadUIScene();
        Close();
    }

    private void ChooseTryWeapon()
    {
        AudioControl.PlayRSSound(ClickSound);
        var candidates = TryCandidatesOf(WeaponProxy.Instance.WeaponList);
        if (candidates.Count == 0)
        {
            BtnTestWeapon.Active = false;
            return;
        }

        m_TestWeapon = candidates[Run.Random.Int(0, candidates.Count)];
        ImgTestWeapon.Show(ResourceConstPath.WeaponSpriteBasePath + m_TestWeapon.WeaponNameEnum);
        TxtTestWeaponName.Text = m_TestWeapon.DisplayName;
    }

    /// <summary>A weapon that has become the player's while the results are up is no longer offered for a try.</summary>
    public void WeaponOwned(int weaponId)
    {
        if (m_TestWeapon?.Id == weaponId)
        {
            BtnTestWeapon.Active = false;
        }
    }

    private void TryWeapon() => SDKMgr.Instance.ShowReward(() =>
    {
        var weapon = m_TestWeapon!;
        CommandDispatcher.Instance.Dispatch(CmdEnum.TryUseWeapon, weapon.Id);
        ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenGetWeaponPopPanel, TkCommonUIData<RewardItemCarrier>.Create(new RewardItemCarrier
        {
            SpritePath = ResourceConstPath.WeaponSpriteBasePath + weapon.WeaponNameEnum,
            RewardCnt = 1,
            DisplayName = weapon.Name,
            RewardType = RewardItemTypeEnum.Weapon,
            WeaponNameEnum = weapon.WeaponNameEnum,
        }));
        BtnTestWeapon.Active = false;
    }, TryWeaponPlacement, false, Text(LanguageKey.ADFail));
}
