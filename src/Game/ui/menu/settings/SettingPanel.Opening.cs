namespace Korvel;

public sealed partial class SettingPanel
{
    /// <summary>Opens the settings over a menu page, which makes way for the home screen when Home is chosen there.</summary>
    public static SettingPanel OpenOver(Action leavePage) => Run.Panels.Open<SettingPanel>(CanvasLayer.PopUp,
        TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>.Create(OPEN_SETTING_POS.Other, choice =>
        {
            if (choice == SETTING_BTN.Home)
            {
                leavePage();
                Run.Panels.Open<HomePanel>();
            }
        }));
}
