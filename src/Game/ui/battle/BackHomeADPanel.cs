using Dumari;
using ZelSDK;

namespace Korvel;

/// <summary>
/// The offer made on returning to the game: one weapon the player does not own, for an ad. In a battle it serves the
/// match; in the menu it is one saved trial.
/// </summary>
public sealed class BackHomeADPanel : Panel
{
    public const string weaponPath = "WeaponUI/";

    private const float CardSeconds = 0.3f;

    private static readonly Type[] PanelsWithOwnBanner =
        [typeof(SettlementPanel), typeof(PVPSettleMentPanel), typeof(DailyRewardPanel), typeof(OffLineRewardPanel)];

    public List<WeaponModel> UnLockList = [];
    public List<WeaponModel> LockList = [];
    public List<WeaponModel> WeaponList = [];
    public bool HidedBanner;

    public required Widget PanelBg;
    public required Widget ImgBg;
    public required Picture ImgTestWeapon;
    public required Label TxtTestWeaponName;
    public required Button BtnTestWeapon;
    public required Button BtnCloseTest;
    public required Widget ImgTestTip;
    public required Label TxtTestTip;

    public WeaponType TestWeaponType { get; set; }

    /// <summary>Set as the card shrinks away on No: the offer is gone, though its button is still under the pointer.</summary>
    private bool declined;

    /// <summary>The weapon offered last, kept across openings.</summary>
    public static ReviveWeapon? TestWeapon
    {
        get => Run.Instances.GetOrCreate<Offered>().Weapon;
        set => Run.Instances.GetOrCreate<Offered>().Weapon = value;
    }

    public void InitChangeWeaponList()
    {
        UnLockList.Clear();
        LockList.Clear();
        WeaponList.Clear();
        foreach (var weapon in WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType != WeaponType.Prop))
        {
            AddToChangeWeaponList(weapon);
        }
    }

    public void AddToChangeWeaponList(WeaponModel weapon)
    {
        (weapon.UnLocked ? UnLockList : LockList).Add(weapon);
        WeaponList.Add(weapon);
    }

    protected override void OnInitialise(PanelData? data)
    {
        InitChangeWeaponList();
        if (LockList.Count == 0)
        {
            Close();
            return;
        }

        var drawn = LockList[Run.Random.Int(0, LockList.Count)];
        TestWeapon = ReviveWeapon.Of(drawn);
        TestWeaponType = drawn.WeaponType;
        TxtTestTip.Text = Language.GetLanguage(LanguageKey.TrailEquipped);
        ImgTestWeapon.Show(weaponPath + drawn.Name);
        TxtTestWeaponName.Text = drawn.DisplayName;
        BtnTestWeapon.Clicked += Accept;
        BtnCloseTest.Clicked += Decline;
    }

    protected override void OnShow()
    {
        declined = false;
        ImgBg.ScaleFrom(0, CardSeconds).Eased(Ease.OutBack).InRealTime();
        if (Run.Panels.Find<GamePanel>() is { ImgSwitchWeapon.Active: true } hud)
        {
            hud.HideSwitchWeaponPanle();
        }

        if (Run.Panels.All.Any(panel => PanelsWithOwnBanner.Contains(panel.GetType())))
        {
            HidedBanner = true;
        }
        else
        {
            UIUtil.ShowBanner2("homeback");
        }
    }

    protected override void OnHide()
    {
        if (!HidedBanner)
        {
            UIUtil.HideBanner2();
        }
    }

    private void Decline()
    {
        BattleOffers.Click();
        declined = true;
        ImgBg.ScaleTo(0, CardSeconds).Eased(Ease.InBack).InRealTime().WhenDone(Close);
    }

    private void Accept()
    {
        BattleOffers.Click();
        if (declined)
        {
            return;
        }

        BattleOffers.Reward("homeback", () =>
        {
            if (TestWeapon is not { } weapon)
            {
                return;
            }

            if (Run.Panels.Find<GamePanel>() is { } hud)
            {
                LendForTheMatch(hud, weapon);
            }
            else
            {
                GiveOneTrial(weapon);
            }
        });
    }

    /// <summary>The weapon serves this match; a knife goes to the knife's place, not to the rifle's.</summary>
    private void LendForTheMatch(GamePanel hud, ReviveWeapon weapon)
    {
        BattleOffers.Equip(TestWeaponType, weapon.ID);
        hud.SwitchWeaponType(BattleOffers.SlotOf(TestWeaponType));
        SDKMgr.Instance.HideBanner();
        UIUtil.HideBanner2();
        hud.gamePanelMediator?.InitWeaponList();
        if (hud.gamePageData.PveRandomWeapon(weapon.Name) && GamePageData.PveTestWeapon is { } next)
        {
            hud.ImgOpenTestWeaponIcon.Show(weaponPath + next.Name);
        }

        Close();
    }

    private void GiveOneTrial(ReviveWeapon weapon)
    {
        CommandDispatcher.Instance.Dispatch(CmdEnum.TryUseWeapon, weapon.ID);
        if (WeaponProxy.Instance.GetWeapon(weapon.ID) is { } model)
        {
            // The new-weapon pop-up equips the weapon as it opens; the notice below says so in its place.
            var carrier = new RewardItemCarrier
            {
                SpritePath = weaponPath + model.WeaponNameEnum,
                RewardCnt = 1,
                DisplayName = model.DisplayName,
                RewardType = RewardItemTypeEnum.Weapon,
                WeaponNameEnum = model.WeaponNameEnum,
            };
            ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenGetWeaponPopPanel, TkCommonUIData<RewardItemCarrier>.Create(carrier));
            Run.Panels.Close<GetNewWeaponPanel>();
        }

        // The reward may come after the offer went, with the match: the weapon is granted all the same.
        if (IsClosed)
        {
            return;
        }

        PanelBg.Active = false;
        ImgBg.Active = false;
        ImgTestTip.Active = true;
        ImgTestTip.Owner.LocalScale = new Vector3(1, 0, 1);
        new Sequence()
            .Then(ImgTestTip.Owner.ScaleTo(1, 0.2f).On(ImgTestTip))
            .Pause(2)
            .Then(Tween.To(() => ImgTestTip.Owner.LocalScale, scale => ImgTestTip.Owner.LocalScale = scale, new Vector3(1, 0, 1), 0.2f).On(ImgTestTip))
            .Call(Close)
            .InRealTime()
            .On(ImgTestTip);
        if (!HidedBanner)
        {
            UIUtil.HideBanner2();
        }

        HidedBanner = true;
    }

    /// <summary>Kept by the run, so that each run starts without one.</summary>
    private sealed class Offered
    {
        public ReviveWeapon? Weapon { get; set; }
    }
}
