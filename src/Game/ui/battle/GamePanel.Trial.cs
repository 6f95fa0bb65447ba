namespace Dumari;

// The trial offer: a weapon drawn for the match, lent for an ad, drawn again once taken or turned down.
public sealed partial class GamePanel
{
    public required Widget ImgPveTestWeapon;
    public required Picture ImgTestWeapon;
    public required Label TxtTestWeaponName;
    public required Label TxtWeaponLv;
    public required Button BtnTestWeapon;
    public required Label TxtWatchAd2;
    public required Label TxtTryNow2;
    public required Button BtnCloseTest;
    public required Button BtnCancelTest;
    public required Label TxtCancelTest;
    public required Button BtnOpenTestWeapon;
    public required Picture ImgOpenTestWeaponIcon;
    public required Label TxtTrial;

    /// <summary>Fills the trial offer, and opens it where the mode offers it at once.</summary>
    public IEnumerator<Wait> OpenPveTestWeapon(bool isOpen)
    {
        yield return Wait.RealSeconds(0.2f);
        if (!DrawTrialWeapon())
        {
            ImgPveTestWeapon.Active = false;
            BattleOffers.HideBanners();
            yield break;
        }

        if (isOpen)
        {
            ImgPveTestWeapon.Active = true;
            if (MatchMode is GameMode.Mission or GameMode.MountainSniper)
            {
                Run.Clock.Scale = 0;
            }

            BattleOffers.ShowBanners();
        }

        ShowTrialWeapon();
        TxtWeaponLv.Active = MatchMode is GameMode.Mission or GameMode.MountainSniper;
        BtnTestWeapon.RemoveClickListeners();
        BtnTestWeapon.Clicked += AcceptTrialWeapon;
        BtnCloseTest.RemoveClickListeners();
        BtnCloseTest.Clicked += DeclineTrialWeapon;
        BtnCancelTest.RemoveClickListeners();
        BtnCancelTest.Clicked += DeclineTrialWeapon;
        TxtCancelTest.Text = Language.GetLanguage(LanguageKey.Cancel);
        BtnOpenTestWeapon.Active = true;
        BtnOpenTestWeapon.RemoveClickListeners();
        BtnOpenTestWeapon.Clicked += AcceptTrialWeapon;
    }

    private bool DrawTrialWeapon()
    {
        if (gamePanelMediator is not { } mediator)
        {
            return false;
        }

        mediator.InitWeaponList();
        return gamePageData.PveRandomWeapon();
    }

    /// <summary>What the offer shows is what it grants: the weapon of the draw that stands.</summary>
    private void ShowTrialWeapon()
    {
        if (GamePageData.PveTestWeapon is not { } weapon)
        {
            return;
        }

        ImgTestWeapon.Show(weaponPath + weapon.Name);
        TxtTestWeaponName.Text = weapon.Name;
        TxtWeaponLv.Text = $"Lv:{weapon.WeaponLv}";
        ImgOpenTestWeaponIcon.Show(weaponPath + weapon.Name);
    }

    private void AcceptTrialWeapon() => BattleOffers.Reward("PveTryWeapon", () =>
    {
        if (GamePageData.PveTestWeapon is not { } weapon)
        {
            return;
        }

        var type = gamePageData.PveTestWeaponType;
        BattleOffers.Equip(type, weapon.ID);
        SwitchWeaponType(BattleOffers.SlotOf(type));
        HideSwitchWeaponPanle();
        ImgPveTestWeapon.Active = false;
        BattleOffers.HideBanners();
        Run.Clock.Scale = 1;
        DrawTrialWeapon();
        ShowTrialWeapon();
        BattleOffers.Click();
    });

    private void DeclineTrialWeapon()
    {
        Run.Clock.Scale = 1;
        DrawTrialWeapon();
        ShowTrialWeapon();
        ImgPveTestWeapon.Active = false;
        BattleOffers.Click();
        BattleOffers.HideBanners();
    }
}
