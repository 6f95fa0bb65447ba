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
