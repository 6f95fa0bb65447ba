/*
 * Checks how the menu's screens follow one another: coming up, opening a screen and going back,
 * returning from a match, and reloading after a country or language choice. Most tests start with
 * ToHome, which answers the first-launch choosers beforehand and waits until the home screen and
 * top bar can be used. They then press buttons by name, let the panels settle, and look at which
 * panels exist, which are shown, and what the top bar's LastPanelList holds. That list names the
 * screens to go back to, so it must be empty again once home is reached.
 */
namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class MenuFlowTests : MenuTest
{
    [Fact]
    public void The_menu_comes_up_with_the_top_bar_over_the_home_screen_and_only_the_exit_to_leave_it()
    {
        ToHome();
        var bar = PanelOf<TopPanel>();
        Assert.True(UIController.IsInit);
        Assert.Equal($"{Player.CurCoin}", bar.CoinCntText.Text);
        Assert.Same(PanelOf<HomePanel>(), TopPanel.CurPanel);
        Assert.True(bar.BtnExit.Active);
        Assert.False(bar.BtnReturn.Active);
        // The home screen stands without a level, so no level manager may have come up with it.
        Assert.Empty(Run.Scenes.FindAll<LevelManager>());
    }

    [Fact]
    public void A_click_on_the_strip_of_the_second_banner_presses_no_button_that_it_covers()
    {
        ToHome();
        Banner2Panel.Show();
        Frames(2);
        var home = PanelOf<HomePanel>();
        var strip = Banner2Panel.Instance.BannerRoot.Child("ImgBg").ScreenArea;
        var panels = Run.Panels.All.Count;
        foreach (var button in new[] { home.MainBtn, home.WeaponBtn })
        {
            var covered = button.ScreenArea.Overlap(strip);
            // Without an overlap the click below would miss the strip and the test would prove
            // nothing.
            Assert.False(covered.IsEmpty, $"the strip covers nothing of {button.Name}");

            ClickAt(covered.Centre);
            Seconds(1);

            // A press that got through would open another panel or take the home screen away, so
            // both the count and the home screen are checked.
            Assert.Equal(panels, Run.Panels.All.Count);
            Assert.True(IsShown<HomePanel>());
        }
    }

    /// <summary>
    /// The growth is the screen's shape over the canvas's 16:9: 2340/1080 ÷ 1280/720 = 1.21875. The
    /// top right group shrinks by three tenths of the excess: 1 / (1 + 0.3 × 0.21875) = 1 /
    /// 1.065625. 1024 × 768 is narrower than the canvas, so nothing changes.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, 4 / 3f, 1 / 1.1f)]
    [InlineData(2340, 1080, 1.21875f, 1 / 1.065625f)]
    [InlineData(1280, 720, 1, 1)]
    [InlineData(1024, 768, 1, 1)]
    public void On_a_screen_wider_than_the_canvas_the_corner_groups_grow_with_it_and_the_top_right_one_shrinks(
        int width, int height, float grown, float shrunk)
    {
        // Booting first gives a run whose screen size can be set before the home screen is laid
        // out; ToHome finds the game already up and does not boot again.
        Boot();
        Run.Input.Feed.ScreenSize = new(width, height);
        ToHome();
        var home = PanelOf<HomePanel>();
        Assert.All([home.RightDown, home.MiddleDown], group => Assert.Equal(grown, group.Scale, 1e-4f));
        Assert.Equal(shrunk, home.RightUp.Scale, 1e-4f);

        // The tall left column grows as far as the bottom edge lets it.
        Assert.InRange(home.LeftDown.Scale, MathF.Min(grown, 1.1f), grown);
        // The group's upper edge must stay on the canvas, which is what limits its growth to
        // somewhere between 1.1 and the full factor on the wide screens.
        Assert.InRange(home.LeftDown.CanvasArea.Min.Y, 0, Run.Canvas.Size.Y);

        // A window brought back to the canvas's own shape puts every group back at its own size.
        Run.Input.Feed.ScreenSize = new(1280, 720);
        Frames(2);
        Assert.All([home.LeftDown, home.RightDown, home.MiddleDown, home.RightUp], group => Assert.Equal(1, group.Scale, 1e-4f));
    }

    [Fact]
    public void A_second_menu_root_removes_itself_and_the_first_stays()
    {
        ToHome();
        var first = UIController.Instance;
        // Loading the menu's scene again brings a second UIController with it, which has to give
        // way to the one already there.
        Run.Scenes.Load(UIController.UIScene);
        Frames(3);
        Assert.Same(first, UIController.Instance);
        Assert.Single(Run.Scenes.FindAll<UIController>());
    }

    [Fact]
    public void Going_back_from_the_mode_panel_reopens_home_and_empties_the_back_stack()
    {
        ToHome();
        Click("MainBtn");
        Settle();
        Assert.True(IsShown<GameModePanel>());
        // Home is closed, not hidden, when the mode panel replaces it; the top bar keeps only its
        // name and opens it anew on the way back.
        Assert.Null(Run.Panels.Find<HomePanel>());
        var bar = PanelOf<TopPanel>();
        Assert.Equal(["HomePanel"], bar.LastPanelList);

        Click("BtnReturn");
        Settle();
        Assert.True(IsShown<HomePanel>());
        Assert.Null(Run.Panels.Find<GameModePanel>());
        Assert.Empty(bar.LastPanelList);
        Assert.True(bar.BtnExit.Active);
    }

    [Fact]
    public void The_first_run_covers_the_home_screen_until_the_first_play_mode_is_known_and_opens_no_pop_up()
    {
        // With firstRun, ToHome leaves the first play mode and daily keys unset, so the values
        // checked below come from the game itself.
        ToHome(firstRun: true);
        Assert.Equal(HomePanel.FirstRunGuideStep, Run.Preferences.GetInt(HomePanel.GuideStep));
        Assert.Equal(1, Run.Preferences.GetInt(HomePanel.FirstPlayMode));
        Assert.Equal(GameMode.Team, GameInfoProxy.Instance.GameMode);
        Assert.False(PanelOf<HomePanel>().ImgLoading.Active);
        Assert.True(IsShown<TopPanel>());
        Assert.False(Run.Preferences.Has(HomePanel.FirstDaily));
    }

    [Fact]
    public void Returning_home_after_a_battle_opens_the_top_bar_and_home_once()
    {
        ToHome();
        // A match left from its pause menu never reaches the results that clear its mark.
        GameManager.ReLoadPve = true;
        UIController.LoadUIScene();
        Seconds(1);
        Assert.False(GameManager.ReLoadPve);
        Assert.Equal(UIController.HomeScene, Run.Scenes.ActiveName);
        // Counts panels that exist, shown or not, so a second copy hidden beneath the first would
        // fail too.
        Assert.Single(Run.Panels.All, panel => panel is HomePanel);
        Assert.Single(Run.Panels.All, panel => panel is TopPanel);
    }

    [Theory]
    [InlineData("battle")]
    [InlineData("country")]
    [InlineData("language")]
    public void Each_way_back_to_the_home_screen_prices_only_the_buildings_of_the_campsite_now_loaded(string way)
    {
        ToHome();
        switch (way)
        {
            case "battle":
                // A battle's results or pause menu leave with every menu panel closed.
                Run.Panels.CloseAll();
                UIController.LoadUIScene();
                break;
            case "country":
                // ToHome marked the country as chosen; without that mark the reload brings the
                // chooser up again.
                Run.Preferences.Delete(ZelSDK.Ad.AdMgr.ChooseCY);
                UIController.LoadUIScene();
                Until(() => IsShown<ZelSDK.Ad.ChooseCYCanvas>());
                Click("CYItemBR");
                Click("BtnClose");
                // The mark is written again once the choice is taken, so the flag is checked only
                // from then on.
                Until(() => Run.Preferences.Has(ZelSDK.Ad.AdMgr.ChooseCY));
                Assert.Equal("BR", PVPCountryProxy.Instance.GetFlagByCountryId(Player.CurCountryId));
                break;
            case "language":
                Click("TopPanel/SettingBtn");
                Settle();
                PanelOf<SettingPanel>().SetLanguage(12);
                break;
        }

        Seconds(1.5f);
        Assert.True(IsShown<HomePanel>());
        var offers = PanelOf<HomePanel>().BuildingDic.Keys;
        Assert.Equal(CampsiteController.OfferedAtOnce, offers.Count);
        // A point left over from the campsite that was unloaded would no longer be alive, even if
        // the number of offers were right.
        Assert.All(offers, point => Assert.True(point.IsAlive));
    }

    [Theory]
    [InlineData("nothing picked")]
    [InlineData("the language in use")]
    public void A_chooser_that_changes_nothing_leaves_the_home_screen_standing_rather_than_load_it_again(string answer)
    {
        ToHome();
        var language = answer == "the language in use";
        // Only one of the two marks is removed, so only the chooser under test comes up.
        Run.Preferences.Delete(language ? ZelSDK.Ad.AdMgr.ChooseLanguage : ZelSDK.Ad.AdMgr.ChooseCY);
        UIController.LoadUIScene();
        Until(() => IsShown<ZelSDK.Ad.ChooseLanguageCanvas>() || IsShown<ZelSDK.Ad.ChooseCYCanvas>());
        // Counted once the chooser is up, so that the load which brought it there is not taken for
        // a second one.
        var switches = Run.Scenes.Switches;
        if (language)
        {
            Click(ZelSDK.Ad.ChooseLanguageCanvas.ItemPrefix + Language.MySystemLanguage);
            // The close button cannot be relied on at once after the pick, so it is waited for.
            Until(() => CanClick("BtnClose"), withinSeconds: 5);
            Click("BtnClose");
        }

        // In the case where nothing is picked the test presses nothing at all, and the country
        // chooser has to go away by itself within the 20 seconds.
        Until(() => !IsShown<ZelSDK.Ad.ChooseLanguageCanvas>() && !IsShown<ZelSDK.Ad.ChooseCYCanvas>(), withinSeconds: 20);
        Seconds(2);
        Assert.Equal(switches, Run.Scenes.Switches);
        Assert.True(IsShown<HomePanel>() && IsShown<TopPanel>());
    }

    [Fact]
    public void Going_home_behind_the_loading_panel_lets_the_campsite_in_when_the_bar_is_full_and_then_calls_back()
    {
        ToHome();
        Run.Scenes.Load(UIController.UIScene);
        Frames();
        var calls = 0;
        UIController.LoadUISceneOther(() => calls++);
        Frames();
        var panel = PanelOf<LoadingPanel>();
        Assert.True(panel.IsShown);
        Until(() => calls > 0, withinSeconds: 10);
        // Read as soon as the callback has run, which ties the callback to a full bar.
        Assert.Equal("100%", panel.ProgressText.Text);
        Frames(2);
        Assert.Equal(UIController.HomeScene, Run.Scenes.ActiveName);
        // Checked again after two more frames, so a callback repeated on a later frame would show
        // up.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_weapons_opened_to_start_a_match_leave_the_home_screen_hidden_beneath()
    {
        ToHome();
        var home = PanelOf<HomePanel>();
        // Calls the handler directly, without a press on the button.
        home.OnPVEBtnClick();
        Frames(2);
        Assert.NotNull(Run.Panels.Find<WeaponPanel>());
        Assert.False(home.IsShown);
        // Hidden but still open, unlike the screens opened from the top bar, which close home and
        // put its name on the back list.
        Assert.False(home.IsClosed);
        Assert.False(home.ImgGuide.Active);
    }

    [Fact]
    public void A_screen_that_a_top_bar_button_opened_goes_back_to_the_one_it_replaced()
    {
        ToHome();
        Click("TopPanel/SettingBtn");
        Settle();
        Assert.True(IsShown<SettingPanel>());
        Assert.Null(Run.Panels.Find<HomePanel>());
        Assert.Equal(["HomePanel"], PanelOf<TopPanel>().LastPanelList);

        Click("TopPanel/BtnReturn");
        Settle();
        Assert.Null(Run.Panels.Find<SettingPanel>());
        Assert.True(IsShown<HomePanel>());
        Assert.Empty(PanelOf<TopPanel>().LastPanelList);
    }

    /// <summary>
    /// The player's page has two ways out, its cross and SumitBtn, and both must go back as the top
    /// bar's own return button does.
    /// </summary>
    [Theory]
    [InlineData("TopPanel/SettingBtn", "SettingPanel/CloseBtn")]
    [InlineData("TopPanel/PlayerIconBtn", "PlayerInfoPanel/CloseBtn")]
    [InlineData("TopPanel/PlayerIconBtn", "PlayerInfoPanel/SumitBtn")]
    public void A_screen_that_a_top_bar_button_opened_goes_back_on_its_own_cross_too(string button, string cross)
    {
        ToHome();
        Click(button);
        Settle();
        Click(cross);
        Settle();

        Assert.True(IsShown<HomePanel>());
        Assert.Same(PanelOf<HomePanel>(), TopPanel.CurPanel);
        Assert.Empty(PanelOf<TopPanel>().LastPanelList);
        // The type pattern is tested first and IsShown applies to both types, so a panel that is
        // listed but hidden passes.
        Assert.DoesNotContain(Run.Panels.All, panel => panel is SettingPanel or PlayerInfoPanel && panel.IsShown);
    }

    [Theory]
    [InlineData("TopPanel/SettingBtn")]
    [InlineData("TopPanel/PlayerIconBtn")]
    public void A_top_bar_button_pressed_on_the_screen_that_it_opened_leaves_that_screen_as_it_stands(string button)
    {
        ToHome();
        Click(button);
        Settle();
        List<string> opened = [];
        void Opened(Panel window) => opened.Add(window.Name);
        // Subscribed only after the first press has settled, so the list holds just what the
        // second press opens.
        Run.Panels.Opened += Opened;
        Click(button);
        Settle();
        Run.Panels.Opened -= Opened;

        Assert.Empty(opened);
        // A second entry here would make the player press return twice to get home.
        Assert.Equal(["HomePanel"], PanelOf<TopPanel>().LastPanelList);
    }
}
