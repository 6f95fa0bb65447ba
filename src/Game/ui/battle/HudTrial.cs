namespace Dumari;

/// <summary>The trial offer: a weapon drawn for the match, lent for an ad, drawn again once taken or turned down.</summary>
public sealed class HudTrial : HudElement
{
    public required Picture ImgTestWeapon;
    public required Label TxtTestWeaponName;
    public required Label TxtWeaponLv;
    public required Button BtnTestWeapon;
    public required Label TxtWatchAd2;
    public required Label TxtTryNow2;
    public required Button BtnCloseTest;
    public required Button BtnCancelTest;
    public required Label TxtCancelTest;

    public void Wire()
    {
        TxtTryNow2.Text = Language.GetLanguage(LanguageKey.TryNow);
        TxtWatchAd2.Text = Language.GetLanguage(LanguageKey.WatchAd);
    }

    /// <summary>
    /// Fills the trial offer, and opens it where the mode offers it at once. A pause taken as the match appears comes
    /// first: the offer waits for it to close, as under it the pause's Continue would set going again the level that
    /// the offer stops; a match that ran out meanwhile offers nothing more.
    /// </summary>
    public IEnumerator<Wait> Open(bool isOpen)
    {
        yield return Wait.RealSeconds(0.2f);
        if (isOpen)
        {
            yield return Wait.Until(() => Run.Panels.Find<Korvel.SettingPanel>() is not { IsShown: true });
            if (GameManager.Instance.IsGameOver)
            {
                yield break;
            }
        }

        if (!Draw())
        {
            Active = false;
            BattleOffers.HideBanners();
            if (isOpen)
            {
                // Nothing left to lend: play is the player's now, as it would be with the offer turned down.
                Hud.OfferModeTip();
            }

            yield break;
        }

        if (isOpen)
        {
            Active = true;
            if (GamePanel.MatchMode is GameMode.Mission or GameMode.MountainSniper)
            {
                Run.Clock.Scale = 0;
            }

            BattleOffers.ShowBanners();
        }

        ShowWeapon();
        TxtWeaponLv.Active = GamePanel.MatchMode is GameMode.Mission or GameMode.MountainSniper;
        BtnTestWeapon.RemoveClickListeners();
        BtnTestWeapon.Clicked += Accept;
        BtnCloseTest.RemoveClickListeners();
        BtnCloseTest.Clicked += Decline;
        BtnCancelTest.RemoveClickListeners();
        BtnCancelTest.Clicked += Decline;
        TxtCancelTest.Text = Language.GetLanguage(LanguageKey.Cancel);
        var tile = Hud.BtnOpenTestWeapon;
        tile.Active = true;
        tile.RemoveClickListeners();
        tile.Clicked += Accept;
    }

    private bool Draw(string? lent = null)
    {
        if (Hud is not { gamePanelMediator: { } mediator } hud)
        {
            return false;
        }

        mediator.InitWeaponList();
        return hud.gamePageData.PveRandomWeapon(lent);
    }

    /// <summary>What the offer shows is what it grants: the weapon of the draw that stands.</summary>
    private void ShowWeapon()
    {
        if (GamePageData.PveTestWeapon is not { } weapon)
        {
            return;
        }

        ImgTestWeapon.Show(GamePanel.weaponPath + weapon.Name);
        TxtTestWeaponName.Text = weapon.ShownName;
        TxtWeaponLv.Text = $"Lv:{weapon.WeaponLv}";
        Hud.ImgOpenTestWeaponIcon.Show(GamePanel.weaponPath + weapon.Name);
    }

    private void Accept() => BattleOffers.Reward("PveTryWeapon", () =>
    {
        if (GamePageData.PveTestWeapon is not { } weapon)
        {
            return;
        }

        var hud = Hud;
        var type = hud.gamePageData.PveTestWeaponType;
        BattleOffers.Equip(type, weapon.ID);
        hud.SwitchWeaponType(BattleOffers.SlotOf(type));
        hud.HideSwitchWeaponPanle();
        Active = false;
        BattleOffers.HideBanners();
        Run.Clock.Scale = 1;
        Draw(weapon.Name);
        ShowWeapon();
        BattleOffers.Click();
    });

    private void Decline()
    {
        Run.Clock.Scale = 1;
        Draw();
        ShowWeapon();
        Active = false;
        BattleOffers.Click();
        BattleOffers.HideBanners();
        Hud.OfferModeTip();
    }
}
