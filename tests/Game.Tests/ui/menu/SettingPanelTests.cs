/*
 * Checks the settings window through the running game: its slider arithmetic, saving and
 * resetting, the pages and pauses it can open over, its language list and its switches. Two
 * theories call the window's static helpers alone; the other tests start with ToHome, open the
 * window by a button or directly through Run.Panels, and let time pass after each action before
 * reading the result. They compare what the window shows with SettingProxy's setting, and with
 * which panels are still open or shown. Tests of a pause stop the game clock themselves, with no
 * match running.
 */
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class SettingPanelTests : MenuTest
{
    /// <summary>
    /// A step is 0.05 and is cut off at 0 and 1: 0.98 up would be 1.03 and gives 1, 0.03 down would
    /// be -0.02 and gives 0, while 0.5 down lands on 0.45 untouched.
    /// </summary>
    [Theory]
    [InlineData(0.98f, true, 1f, "100%")]
    [InlineData(1f, true, 1f, "100%")]
    [InlineData(0.03f, false, 0f, "0%")]
    [InlineData(0.5f, false, 0.45f, "45%")]
    public void A_step_stays_inside_the_sliders_range(float value, bool up, float after, string shown)
    {
        Assert.Equal(after, SettingPanel.Step(value, up), 4);
        Assert.Equal(shown, SettingPanel.Percent(SettingPanel.Step(value, up)));
    }

    /// <summary>
    /// Both values fall exactly on a half, 12.5 and 37.5, and are exact as floats, so only the
    /// rounding rule decides: 12 is the even neighbour of the first and 38 of the second. Rounding
    /// halves up would show 13%.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    public void A_value_shows_its_nearest_percentage_with_halves_to_the_even_one(float value, string shown) =>
        Assert.Equal(shown, SettingPanel.Percent(value));

    [Fact]
    public void A_change_is_saved_at_once_and_reset_brings_every_default_back()
    {
        ToHome();
        Click("TopPanel/SettingBtn");
        Settle();
        Click("SensitivityAddBtn");
        Click("BtnAutoShotOnOffBtn");
        // Taken once and read again after the reset, so the reset has to write its defaults into
        // this same object.
        var setting = SettingProxy.Instance.Setting;
        Assert.Equal(SettingPanel.DefaultSensitivity + SettingPanel.SliderAddValue, setting.Sensitivity, 4);
        // Auto shot is off by default, so it must be seen on here for the reset to have something
        // to undo.
        Assert.True(setting.AutoShot);

        Click("OtherPanelResetBtn");
        var panel = PanelOf<SettingPanel>();
        Assert.False(panel.BtnGuide.Active);
        Assert.Equal(SettingPanel.DefaultSensitivity, setting.Sensitivity, 4);
        Assert.Equal(SettingPanel.DefaultSniperSensitivity, setting.SniperSensitivity, 4);
        Assert.Equal(1, setting.Music);
        Assert.False(setting.AutoShot);
        Assert.True(setting.AutomaticLocking);
        Assert.Equal("18%", panel.TxtSensitivityValue.Text);
        Assert.True(panel.AutoShotOffBlackText.Active);
        Assert.False(panel.AutoShotOnBlackText.Active);
    }

    [Theory]
    [InlineData("WeaponBtn", nameof(WeaponPanel))]
    [InlineData("LotteryBtn", nameof(LotteryPanel))]
    public void The_weapon_and_lottery_pages_open_the_menus_settings_over_themselves(string homeButton, string page)
    {
        ToHome();
        Click("HomePanel/" + homeButton);
        Settle();
        Click(page + "/SettingBtn");
        Settle();
        Assert.True(PanelOf<SettingPanel>().OtherBtnRoot.Active);
        Assert.Contains(Run.Panels.All, open => open.Name == page);
    }

    /// <summary>
    /// Each Esc takes off one layer: the first closes the settings and leaves the page shown, the
    /// second closes the page and uncovers the home screen.
    /// </summary>
    [Theory]
    [InlineData("HomePanel/WeaponBtn", nameof(WeaponPanel))]
    [InlineData("HomePanel/LotteryBtn", nameof(LotteryPanel))]
    [InlineData("TopPanel/BtnWeapon", nameof(WeaponPanel))]
    public void After_the_settings_over_a_page_the_pages_way_back_still_leads_home(string opener, string page)
    {
        ToHome();
        Click(opener);
        Settle();
        Click(page + "/SettingBtn");
        Settle();
        Tap(Skirmish.Engine.Input.Key.Escape);
        Settle();
        Assert.False(IsShown<SettingPanel>());
        Assert.Contains(Run.Panels.All, open => open.Name == page && open.IsShown);

        Tap(Skirmish.Engine.Input.Key.Escape);
        Settle();
        Assert.DoesNotContain(Run.Panels.All, open => open.Name == page && open.IsShown);
        Assert.True(IsShown<HomePanel>());
    }

    [Fact]
    public void The_pause_menu_hands_home_to_the_battle_after_it_has_closed()
    {
        ToHome();
        var chosen = new List<SETTING_BTN>();
        var panel = Run.Panels.Open<SettingPanel>(CanvasLayer.PopUp,
            TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>.Create(OPEN_SETTING_POS.PVP, chosen.Add));
        // The window opens while the clock still runs; the clock is stopped only afterwards.
        Seconds(1.5f);
        Assert.True(panel.PVPBtnRoot.Active);
        Assert.False(panel.OtherBtnRoot.Active);
        // With the scale at 0 the window must still finish closing within the half second below,
        // so its closing cannot depend on scaled game time.
        Run.Clock.Scale = 0;
        Click("PVPHomeBtn");
        Assert.False(panel.IsClosed);
        // The choice is held back until the window is closed, so the callback has not run yet.
        Assert.Empty(chosen);
        // Esc while the window shrinks away is no second choice.
        Tap(Skirmish.Engine.Input.Key.Escape);
        Seconds(0.5f);
        Assert.True(panel.IsClosed);
        // Comparing the whole list also proves that the callback ran once: a second call from Esc
        // would add an entry.
        Assert.Equal([SETTING_BTN.Home], chosen);
    }

    [Fact]
    public void Choosing_a_language_saves_it_and_builds_the_home_screen_again_in_it()
    {
        ToHome();
        Click("TopPanel/SettingBtn");
        Settle();
        PanelOf<SettingPanel>().SetLanguage(12);
        Seconds(1);
        Assert.Equal(Skirmish.Services.DeviceLanguage.Thai, Language.MySystemLanguage);
        Assert.True(IsShown<HomePanel>());
        // Rebuilding the home screen takes the settings window away, so it has to be opened again
        // below to read its list.
        Assert.Null(Run.Panels.Find<SettingPanel>());
        Assert.Equal(12, SettingPanel.LanguageIndex(Language.MySystemLanguage));

        Click("TopPanel/SettingBtn");
        Settle();
        var list = PanelOf<SettingPanel>().DdLanguage;
        // The chosen row is known only by its colour; comparing the indices with [12] demands that
        // no other row carries it.
        var marked = list.Rows.Select((row, index) => (row, index)).Where(row => ((Picture)row.row).Colour == list.ChosenColour);
        Assert.Equal([12], marked.Select(row => row.index));
    }

    [Fact]
    public void Esc_on_the_open_language_list_closes_the_list_and_leaves_the_settings_up()
    {
        ToHome();
        Click("TopPanel/SettingBtn");
        Settle();
        Click("DdLanguage");
        Frames(2);
        // The row is kept from before Esc, so the same widget shows the list open and then closed.
        var row = PanelOf<SettingPanel>().DdLanguage.Rows[0];
        Assert.True(row.Owner.IsActive);

        Tap(Key.Escape);
        Settle();
        Assert.True(IsShown<SettingPanel>());
        Assert.False(row.Owner.IsActive);

        Tap(Key.Escape);
        Settle();
        Assert.True(IsShown<HomePanel>());
    }

    [Fact]
    public void A_switch_slides_its_knob_onto_the_word_in_force_while_a_battle_is_paused()
    {
        ToHome();
        var panel = Run.Panels.Open<SettingPanel>(CanvasLayer.PopUp,
            TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>.Create(OPEN_SETTING_POS.PVE, _ => { }));
        Seconds(1.5f);
        // The knob is the switch button's first child; a child put before it would be measured in
        // its place.
        var knob = panel.BtnAutomaticLockingOnOffBtn.Owner.Children[0].Get<Widget>();
        Assert.Equal(panel.AutomaticLockingOnPos.CanvasArea.Centre, knob.CanvasArea.Centre);
        Assert.True(panel.AutomaticLockingOnBlackText.Active);

        // The slide has to finish with game time stopped, as it is in a paused battle.
        Run.Clock.Scale = 0;
        Click("BtnAutomaticLockingOnOffBtn");
        Settle();
        Assert.False(SettingProxy.Instance.Setting.AutomaticLocking);
        // After a slide only the horizontal place is compared, to one decimal, whereas the freshly
        // opened switch must match exactly.
        Assert.Equal(panel.AutomaticLockingOffPos.CanvasArea.Centre.X, knob.CanvasArea.Centre.X, 1);
        Assert.True(panel.AutomaticLockingOffBlackText.Active);
        Assert.False(panel.AutomaticLockingOnBlackText.Active);

        Click("BtnAutomaticLockingOnOffBtn");
        Settle();
        Assert.True(SettingProxy.Instance.Setting.AutomaticLocking);
        Assert.Equal(panel.AutomaticLockingOnPos.CanvasArea.Centre.X, knob.CanvasArea.Centre.X, 1);
    }
}
