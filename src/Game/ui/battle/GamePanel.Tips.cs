namespace Dumari;

// Short-lived news, and the store that an empty pocket opens.
public sealed partial class GamePanel
{
    public required HudTips Tips;

    public void AddKillTips(string killerName, string victimName, bool isEnemy, string weaponName, bool headShoot) =>
        Tips.AddKill(killerName, victimName, isEnemy, weaponName, headShoot);

    public void NoMoreAmmo() => Tips.NoMoreAmmo();

    public void NoMoreGrenade() => OpenGetGrenade();

    public void NoMoreMedkit() => OpenGetMedkit();

    public void OpenGetGrenade() => OpenStoreOn(StoreWindowType.Grenade);

    public void OpenGetMedkit() => OpenStoreOn(StoreWindowType.BloodPack);

    public void ShowOperateTip() => Tips.ShowModeTip();

    /// <summary>
    /// The mode's tip, once in a match, as play first becomes the player's: at the start of a level, or as the first
    /// window that the match opens with closes, the weapon choice or, in the modes that open with it, the trial offer.
    /// Offered at only one of these, it comes to every mode, and never twice over in one match.
    /// </summary>
    public void OfferModeTip()
    {
        if (!isShowed)
        {
            isShowed = true;
            ShowOperateTip();
        }
    }

    /// <summary>The first-play guide, when the tutorial is switched on and the first mission not yet won.</summary>
    public void RefreshInformation()
    {
        if (GuidePanel.isAddGuide && !Run.Preferences.Has(UIController.FirstGuide))
        {
            Run.Panels.Open<GuidePanel>(CanvasLayer.PopUp).first = true;
        }
    }

    public void ShowWaitAd() => StartRoutine(Tips.WaitForAd());

    private void OpenStoreOn(StoreWindowType window)
    {
        if (ImgLevelInformationPve.Owner.IsActive)
        {
            Run.Clock.Scale = 0;
        }

        Run.Panels.Open<GameStorePanel>(CanvasLayer.Common).SwitchStoreWindow(window);
    }
}
