/*
 * Checks the menu's tab bar and the pages it swaps: home, the campsite page, the weapons and the
 * map. A test starts with ToTabBar, which opens the bar over home, then presses tabs or feeds
 * touches and lets a few frames pass before it reads the widgets. The page shown is held in the
 * static MenuPanel.CurMenuUIPanel, and the statics HomePanel.isPVP and MapPanel.m_GameMode are set
 * where a test needs a certain match. The last two tests use the bar just to reach the campsite
 * page, then check its overlays, gate lock and movement stick.
 */
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu.Campsite;

public sealed class BuildingPanelTests : MenuTest
{
    private MenuPanel ToTabBar()
    {
        ToHome();
        Run.Panels.Find<DailyRewardPanel>()?.Close();
        Run.Panels.Find<OffLineRewardPanel>()?.Close();
        // The bar takes the page shown from this static, so it must name home before the bar opens
        // and marks a tab.
        MenuPanel.CurMenuUIPanel = PanelOf<HomePanel>();
        var bar = Run.Panels.Open<MenuPanel>(CanvasLayer.PopUp);
        Frames(2);
        return bar;
    }

    /// <summary>
    /// Follows one swap there and back: a tab press must close the old page, open the new one and
    /// move both the mark and the text colour to the pressed tab.
    /// </summary>
    [Fact]
    public void The_tabs_mark_the_page_shown_and_the_build_tab_swaps_home_for_the_campsite_and_back()
    {
        var bar = ToTabBar();
        Assert.True(bar.BtnHome.Child(MenuPanel.Selected).Active);
        Assert.Equal(MenuPanel.SelectedColour, bar.TxtHome.Colour);

        Click(bar.BtnBuild);
        Frames(2);
        Assert.Null(Run.Panels.Find<HomePanel>());
        var building = PanelOf<BuildingPanel>();
        // Two statics hold the page, and both must be this very instance. On the way back
        // BuildingPanelExpan must be null again, or it would keep hold of a closed panel.
        Assert.Same(building, MenuPanel.CurMenuUIPanel);
        Assert.Same(building, BuildingPanelMediator.BuildingPanelExpan);
        Assert.True(bar.BtnBuild.Child(MenuPanel.Selected).Active);
        Assert.False(bar.BtnHome.Child(MenuPanel.Selected).Active);
        Assert.Equal(Colour.White, bar.TxtHome.Colour);
        Assert.Equal($"{Player.CurCoin}", building.CoinCntText.Text);

        Click(bar.BtnHome);
        Frames(2);
        Assert.True(building.IsClosed);
        Assert.Null(BuildingPanelMediator.BuildingPanelExpan);
        Assert.True(IsShown<HomePanel>());
        Assert.True(bar.BtnHome.Child(MenuPanel.Selected).Active);
    }

    /// <summary>
    /// Heights count from the bottom of the canvas: a button stands on the bar when its lower edge
    /// is at BarHeight or above, and is back down when that edge is below it.
    /// </summary>
    [Fact]
    public void The_home_screens_bottom_buttons_stand_on_the_bar_while_it_shows_and_go_back_down_without_it()
    {
        var bar = ToTabBar();
        var home = PanelOf<HomePanel>();
        Widget[] bottom = [home.MainBtn, home.PVPBtn, home.WeaponBtn];
        Assert.All(bottom, button => Assert.True(button.CanvasArea.Min.Y >= MenuPanel.BarHeight, button.Name));

        bar.Close();
        Frames(2);
        Assert.All([home.MainBtn, home.WeaponBtn], button => Assert.True(button.CanvasArea.Min.Y < MenuPanel.BarHeight, button.Name));
    }

    /// <summary>
    /// Home is closed directly here, not by a tab. RefreshPanel must notice that the page it knew
    /// is closed and unmark its tab; if that page still counted as shown, a press on the tab would
    /// have nothing to change to.
    /// </summary>
    [Fact]
    public void A_page_closed_behind_the_bars_back_counts_as_none_so_its_tab_still_opens_it()
    {
        var bar = ToTabBar();
        PanelOf<HomePanel>().Close();
        Frames();
        bar.RefreshPanel();
        Assert.False(bar.BtnHome.Child(MenuPanel.Selected).Active);
        Click(bar.BtnHome);
        Frames(2);
        Assert.True(IsShown<HomePanel>());
    }

    /// <summary>
    /// Where Start leads depends on the page shown, so the same button is pressed twice: home gives
    /// the weapons, the weapons give the map. The set of tabs depends on the page as well.
    /// </summary>
    [Fact]
    public void Start_leads_from_home_to_the_weapons_and_from_there_to_the_map()
    {
        var bar = ToTabBar();
        Click(bar.BtnStart);
        Frames(2);
        Assert.IsType<WeaponPanel>(MenuPanel.CurMenuUIPanel);
        Assert.Null(Run.Panels.Find<HomePanel>());
        Assert.True(bar.BtnStart.Active);
        Assert.True(bar.BtnMap.Active);
        Assert.False(bar.BtnBuild.Active);
        Assert.False(bar.BtnDay7.Active);
        Assert.True(bar.BtnWeapon.Child(MenuPanel.Selected).Active);

        Click(bar.BtnStart);
        Frames(2);
        Assert.Same(PanelOf<MapPanel>(), MenuPanel.CurMenuUIPanel);
        Assert.True(bar.BtnMap.Child(MenuPanel.Selected).Active);
        Assert.Null(Run.Panels.Find<WeaponPanel>());
    }

    /// <summary>
    /// Zombie and Team go through the side choice to the matching panel, while Mission and
    /// MountainSniper go straight to loading. Either way the mode set on the map must reach
    /// GameInfoProxy and the map page must close.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Mission, false)]
    [InlineData(GameMode.MountainSniper, false)]
    [InlineData(GameMode.Zombie, true)]
    [InlineData(GameMode.Team, true)]
    public void Start_on_the_map_plays_the_page_shown_after_a_side_is_chosen_where_its_match_has_sides(GameMode mode, bool asksSide)
    {
        var bar = ToTabBar();
        (HomePanel.isPVP, MapPanel.m_GameMode) = (true, mode);
        Click(bar.BtnMap);
        Frames(2);
        Click(bar.BtnStart);
        Frames(2);
        if (asksSide)
        {
            Assert.True(IsShown<Dumari.CampSelectPanel>());
            Click("CampSelectPanel/BtnStart");
            Frames(2);
            Assert.True(IsShown<PVPMatchPanel>());
        }
        else
        {
            Assert.True(IsShown<LoadingPanel>());
        }

        Assert.Equal(mode, GameInfoProxy.Instance.GameMode);
        Assert.Null(Run.Panels.Find<MapPanel>());
    }

    /// <summary>
    /// The proportion is canvas units per pixel, the larger of 1280 / width and 720 / height. For
    /// 1024 x 768 that is 1.25 against 0.94, so 1.25, and the canvas becomes 1280 x 960; for 2340 x
    /// 1080 it is 0.67 against 0.55, so 0.67.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 720 / 1080f)]
    [InlineData(1024, 768, 1280 / 1024f)]
    [InlineData(1280, 720, 1)]
    public void Overlays_and_the_gate_lock_are_placed_by_the_window_as_it_is_now(int width, int height, float proportion)
    {
        var bar = ToTabBar();
        Click(bar.BtnBuild);
        Frames(2);
        var panel = PanelOf<BuildingPanel>();
        var point = CampsiteController.Instance!.PurchaseAreasList[0].UIPoint;
        panel.AddBuilding(point, 250, 1000);
        panel.ShowGateLock(point, 12);
        // The window changes after the overlays are placed, so a proportion worked out once on
        // opening would fail the checks below.
        Run.Input.Feed.ScreenSize = new(width, height);
        Frames(2);
        Assert.Equal(proportion, panel.m_XProportion, 4);
        Assert.Equal(proportion, panel.m_YProportion, 4);
        var screen = CameraController.Instance!.Camera.WorldToScreen(point.Position);
        var overlay = panel.BuildingDic[point];
        Assert.Equal(screen.X * proportion, overlay.Widget.CanvasPosition.X, 0.01f);
        Assert.Equal(screen.Y * proportion, overlay.Widget.CanvasPosition.Y, 0.01f);
        // With 250 of 1000 paid, the tag shows what is left, 1000 - 250 = 750, and the fill shows
        // the share paid, 0.25.
        Assert.Equal("750", overlay.TxtCoin.Text);
        Assert.Equal(0.25f, overlay.ImgSchedule.Fill);
        Assert.Equal("Level 12 Unlock", panel.TxtGateLv.Text);

        // The overload with a single fraction turns the same overlay from a coin price to an
        // advertisement; no second one is made for the point.
        panel.AddBuilding(point, 0.5f);
        Assert.False(overlay.TxtCoin.Active);
        Assert.True(overlay.TxtAd.Active);
        // The gate lock belongs to the point it was shown for, so removing the gate of another
        // point must leave it up.
        panel.RemoveGate(CampsiteController.Instance.PurchaseAreasList[1].UIPoint);
        Assert.True(panel.ImgGateLock.Active);
        panel.RemoveGate(point);
        Assert.False(panel.ImgGateLock.Active);
        panel.RemoveBuilding(point);
        Assert.Empty(panel.BuildingDic);
    }

    /// <summary>
    /// An m_MoveRockerId of -1 means that no finger holds the stick. A touch at height 110 is too
    /// near the edge to take it, one at 300 does, and the stick's base then moves to where the
    /// finger landed.
    /// </summary>
    [Fact]
    public void The_stick_takes_a_finger_away_from_the_edges_keeps_within_its_reach_and_hides_when_let_go()
    {
        var bar = ToTabBar();
        Click(bar.BtnBuild);
        Frames(2);
        var panel = PanelOf<BuildingPanel>();
        Run.Input.Feed.Touch(3, new Vector2(600, 110));
        Frames();
        Assert.Equal(-1, panel.m_MoveRockerId);
        Run.Input.Feed.Lift(3, new Vector2(600, 110));
        Frames();

        Run.Input.Feed.Touch(4, new Vector2(600, 300));
        Frames();
        Assert.Equal(4, panel.m_MoveRockerId);
        Assert.True(panel.ImgRocker.Active);
        Assert.Equal(new Vector2(600, 300), panel.ImgRockerBg.CanvasPosition);
        Run.Input.Feed.Touch(4, new Vector2(900, 300));
        Frames();
        // The finger is 300 to the right of the base, farther than the knob may go, so the knob
        // must stop at exactly m_RockerMaxDir from it.
        Assert.Equal(panel.m_RockerMaxDir, Vector2.Distance(panel.ImgRocker.CanvasPosition, panel.ImgRockerBg.CanvasPosition), 2);
        Run.Input.Feed.Lift(4, new Vector2(900, 300));
        Frames();
        Assert.Equal(-1, panel.m_MoveRockerId);
        Assert.False(panel.ImgRocker.Active);
        Assert.Equal(panel.m_RockerOriginPos, panel.ImgRocker.Offset);
    }
}
