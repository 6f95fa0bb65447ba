using Skirmish.Harness;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>A run that has come up to the home screen as a player's would, the first-launch choosers answered before.</summary>
public abstract class MenuTest : GameTest
{
    protected static PlayerModel Player => PlayerModelProxy.Player;

    /// <summary>Launches into the menu's scene and waits until the home screen can be used.</summary>
    protected void ToHome(bool firstRun = false)
    {
        Boot();
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseLanguage, true);
        Run.Preferences.SetFlag(ZelSDK.Ad.AdMgr.ChooseCY, true);
        if (!firstRun)
        {
            Run.Preferences.SetInt(HomePanel.FirstPlayMode, 1);
            Run.Preferences.SetString(HomePanel.FirstDaily, "");
        }

        Run.Scenes.Load(UIController.UIScene);
        Until(() => IsShown<HomePanel>() && IsShown<TopPanel>() && PanelOf<HomePanel>().UI.Active, withinSeconds: 40);
        Seconds(1);
    }
}
