/*
 * Checks the pages behind the mode list: paging and coins on the mission map, sniper chapters,
 * zombie maps, and the way from a page into its match with its ad and HUD. Tests seed the level
 * proxies, the player or the preferences before the page opens, because a page picks its starting
 * position when it is opened. They then drive it through clicks, raw pointer input or direct calls
 * and read the panel back. OpenModePage, StartZombieMatchFromItsPage and Fling hold the shared
 * steps, and all expect the game to be on the right screen already.
 */
using Skirmish.Engine.Input;

namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class ModePagesTests : MenuTest
{
    [Theory]
    [InlineData("BtnPve", typeof(PVEPanel), GameMode.Mission)]
    [InlineData("BtnZombie", typeof(ZombiePanel), GameMode.Zombie)]
    [InlineData("BtnMountainSnipe", typeof(MountainSnipePanel), GameMode.MountainSniper)]
    public void Each_mode_opens_its_page_from_the_mode_list_and_the_page_starts_its_own_mode(string button, Type page, GameMode mode)
    {
        ToHome();
        OpenModePage(button);
        Assert.IsType(page, MapPanel.CurMapUIPanel);

        // As when another mode was chosen last, on another tab or in another run.
        GameInfoProxy.Instance.GameMode = GameMode.Knife;
        // The mode is looked at only once a scene is loading, by which time the page must have
        // replaced the knife mode set above.
        PanelOf<GameModePanel>().QuickStart();
        Until(() => Run.Scenes.Loading is not null, withinSeconds: 3);
        Assert.Equal(mode, GameInfoProxy.Instance.GameMode);
    }

    [Theory]
    [InlineData("BtnPve")]
    [InlineData("BtnZombie")]
    [InlineData("BtnMountainSnipe")]
    public void A_match_started_from_its_page_uses_up_the_trial_of_the_weapon_lent_for_it(string button)
    {
        ToHome();
        // A locked weapon is needed, since the test is about the use lent by TryUseWeapon and not
        // about one the player owns.
        var lent = WeaponProxy.Instance.WeaponList.First(weapon => weapon is { WeaponType: WeaponType.Assault, UnLocked: false });
        WeaponProxy.Instance.TryUseWeapon(lent.Id);
        WeaponProxy.Instance.EquipWeapon(lent.Id);
        OpenModePage(button);
        // Opening the page must leave the trial untouched; only the start of the match may use it
        // up.
        Assert.Equal(1, lent.TryUseCnt);

        PanelOf<GameModePanel>().QuickStart();
        Until(() => lent.TryUseCnt == 0, withinSeconds: 30);
    }

    /// <summary>Opens a mode's page from the mode list of the home screen's mode button, scrolled to where it stands.</summary>
    private void OpenModePage(string button)
    {
        Click("PVPBtn");
        Settle();
        ((ScrollView)PanelOf<GameModePanel>().ModeSV).Share = button == "BtnMountainSnipe" ? 1 : 0;
        // The click goes to where the button stands on screen, so the strip gets two frames to
        // take up its new position first. Only the sniper button needs the far end of the strip.
        Frames(2);
        Click(button);
        Settle();
    }

    [Fact]
    public void The_mission_maps_arrows_are_grey_at_either_end_and_step_on_from_where_a_drag_left_the_strip()
    {
        ToHome();
        OpenModePage("BtnPve");
        var map = PanelOf<PVEPanel>();
        Assert.Equal((0, false, true), (map.CurPage, map.BtnLast.Usable, map.BtnNext.Usable));

        // A drag of a page and a half leftwards brings the second page, from which the arrows go either way.
        var from = map.LevelSV.ScreenArea.Centre;
        // The pointer is put in place before the press, so the drag starts from the strip's
        // centre. Twenty steps of 0.06 then take it 1.2 strip widths to the left.
        Run.Input.Feed.PointAt(from);
        Run.Input.Feed.Press(Key.MouseLeft);
        Frames(2);
        for (var step = 1; step <= 20; step++)
        {
            Run.Input.Feed.PointAt(from - new Vector2(map.LevelSV.ScreenArea.Size.X * 0.06f * step, 0));
            Frames();
        }

        Run.Input.Feed.Release(Key.MouseLeft);
        Settle();
        Assert.Equal((1, true, true), (map.CurPage, map.BtnLast.Usable, map.BtnNext.Usable));
        Click(map.BtnLast);
        Settle();
        Assert.Equal((0, false), (map.CurPage, map.BtnLast.Usable));

        // The loop ends only when the arrow greys, so it also proves that the last page is reached
        // by stepping.
        while (map.BtnNext.Usable)
        {
            Click(map.BtnNext);
            Settle();
        }

        Assert.Equal((map.PageCount - 1, true), (map.CurPage, map.BtnLast.Usable));
    }

    [Fact]
    public void The_mission_map_opens_on_the_page_of_the_highest_unlocked_level_and_a_passed_fifth_level_pays_its_coins_once()
    {
        ToHome();
        var levels = PVELevelProxy.Instance.LeveList;
        // The levels are passed but their coins are left uncollected, which is what makes the
        // first tap on the tenth level pay.
        foreach (var level in levels.Take(14))
        {
            (level.Unlocked, level.PassLevelCnt) = (true, 1);
        }

        Player.PVEUnLockMaxLevelId = 14;
        Click("PVPBtn");
        Settle();
        Click("BtnPve");
        Settle();
        var map = PanelOf<PVEPanel>();
        // Fourteen levels fill a page and the division rounds up: 14 levels need one page, 15 need
        // two. Level 14 is therefore still on page 0, and level 15 opens page 1.
        Assert.Equal((levels.Count + 13) / 14, map.PageCount);
        Assert.Equal(0, map.CurPage);
        Assert.Equal(14, map.mediator!.PageData.CurLevelId);
        var firstOnPage = map.LevelButtons[0].Widget.ScreenArea.Centre;
        // The campaign's levels tell of their changes the same way, and are not this map's.
        MixPVEProxy.Instance.LeveList[0].StarCnt = 3;
        Assert.Equal(0, map.mediator.PageData.LevelList[0].StarCnt);

        // The first tap collects the coins, and only the second selects the level.
        var coins = Player.CurCoin;
        Click(map.LevelButtons[9].SwitchBtn);
        Settle();
        // The balance has grown by 1000 while level 14 is still the chosen one. After the next tap
        // the balance is unchanged and level 10 is chosen.
        Assert.Equal((coins + 1000, 14), (Player.CurCoin, map.mediator.PageData.CurLevelId));
        Click(map.LevelButtons[9].SwitchBtn);
        Settle();
        Assert.Equal((coins + 1000, 10), (Player.CurCoin, map.mediator.PageData.CurLevelId));
        Assert.True(levels[9].IsReceiveCoin);

        Player.PVEUnLockMaxLevelId = 15;
        // The page is closed and reached again by way of the match page, so that it works out its
        // opening position from the new highest level.
        map.Close();
        Click("BtnPvp");
        Settle();
        Click("BtnPve");
        Settle();
        Assert.Equal(1, PanelOf<PVEPanel>().CurPage);
        // Each page lies exactly where the one before it was.
        Assert.Equal(firstOnPage.X, PanelOf<PVEPanel>().LevelButtons[14].Widget.ScreenArea.Centre.X, 1f);
    }

    [Fact]
    public void The_mission_maps_arrows_page_on_from_where_the_wheel_left_the_strip_and_grey_at_its_ends()
    {
        ToHome();
        foreach (var level in PVELevelProxy.Instance.LeveList)
        {
            (level.Unlocked, level.PassLevelCnt) = (true, 1);
        }

        // With the highest level unlocked the map opens on its last page, where only the backward
        // arrow is usable.
        Player.PVEUnLockMaxLevelId = PVELevelProxy.Instance.LeveList.Count;
        OpenModePage("BtnPve");
        var map = PanelOf<PVEPanel>();
        Assert.Equal((true, false), (map.BtnLast.Usable, map.BtnNext.Usable));

        // From the last page back to some three pages from the start.
        Run.Input.Feed.PointAt(map.LevelSV.ScreenArea.Centre);
        // The wheel takes the strip back by the page count less four. With 12 pages it goes from
        // page index 11 back eight, to about 3, and the arrow then has to land on 2, not one short
        // of the page the map opened on.
        Run.Input.Feed.TurnWheel((map.PageCount - 4) * PVEPanel.PageWidth / 110);
        Settle();
        Click(map.BtnLast);
        Settle();
        Assert.Equal(2 * PVEPanel.PageWidth, map.LevelSV.Position, 1f);

        Click(map.BtnLast);
        Settle();
        Click(map.BtnLast);
        Settle();
        Assert.Equal((0, false, true), (map.LevelSV.Position, map.BtnLast.Usable, map.BtnNext.Usable));
    }

    [Fact]
    public void Levels_up_to_the_highest_unlocked_one_that_the_campaign_reached_show_open_and_the_chosen_one_marked()
    {
        ToHome();
        // Winning the campaign's first level raises the highest unlocked level that the mission map opens on.
        MixPVEProxy.Instance.LeveList[1].Unlocked = true;
        Click("PVPBtn");
        Settle();
        Click("BtnPve");
        Settle();
        var map = PanelOf<PVEPanel>();
        Assert.Equal(2, map.mediator!.PageData.CurLevelId);
        // The second level counts as reached and the third does not, though neither was unlocked
        // in the mission map's own list.
        var (reached, beyond) = (map.LevelButtons[1], map.LevelButtons[2]);
        Assert.Equal((false, true, true), (reached.LockRoot.Active, reached.MaxUnLockSelectImg.Active, reached.SwitchBtn.Usable));
        Assert.Equal((true, false), (beyond.LockRoot.Active, beyond.SwitchBtn.Usable));
    }

    /// <summary>
    /// Each of the first three star counts lies halfway to a box: 15 between 0 and 30, 45 between
    /// 30 and 60, 75 between 60 and 90. In round 1 the boxes stand 90 higher, so 105 stars fill the
    /// bar just as 15 do in round 0.
    /// </summary>
    [Theory]
    [InlineData(45, 0, 30, 60, 90, 0.3655f)]
    [InlineData(15, 0, 30, 60, 90, 0.0945f)]
    [InlineData(75, 0, 30, 60, 90, 0.7315f)]
    [InlineData(105, 1, 120, 150, 180, 0.0945f)]
    public void The_box_bar_fills_toward_each_box_in_turn_within_the_round(int stars, int round, int iron, int silver, int gold, float fill) =>
        Assert.Equal(fill, PVEPanel.BoxBarFill(stars, round, iron, silver, gold), 0.0001f);

    [Fact]
    public void The_sniper_chapter_shows_every_page_up_to_the_next_level_and_makes_more_past_the_last()
    {
        ToHome();
        // Sixteen levels make a page. With the sixteenth as the last one passed, the next to play
        // is the first of page 1, so two pages, or 32 levels, are built.
        MountainSnipeChapterProxy.Instance.ChapterList[0].LastLevelId = 16;
        Click("PVPBtn");
        Settle();
        ((ScrollView)PanelOf<GameModePanel>().ModeSV).Share = 1;
        Frames(2);
        Click("BtnMountainSnipe");
        Settle();
        var page = PanelOf<MountainSnipePanel>();
        Assert.Equal(32, page.LevelUIList.Count);
        Assert.Equal(1, page.LevelPage);
        Assert.Equal(-MountainSnipePanel.PageWidth, page.LevelGrid.Offset.X);
        Assert.All(page.LevelUIList.Take(16), level => Assert.True(level.ImgPass.Active));
        Assert.True(page.LevelUIList[16].ImgSelected.Active);
        var firstOnPage = page.LevelUIList[16].Widget.ScreenArea.Centre;

        page.NextPage();
        // The grid slides to the new page, so its offset is read only after half a second and with
        // a small tolerance.
        Seconds(0.5f);
        Assert.Equal(48, page.LevelUIList.Count);
        Assert.DoesNotContain(page.LevelUIList.Skip(32), level => level.ImgPass.Active || level.ImgSelected.Active);
        Assert.Equal(-2 * MountainSnipePanel.PageWidth, page.LevelGrid.Offset.X, 0.5f);
        // Each page lies exactly where the one before it was, whole within the grid's window.
        Assert.Equal(firstOnPage.X, page.LevelUIList[32].Widget.ScreenArea.Centre.X, 1f);
        var window = page.LevelGrid.Owner.Parent!.Get<Widget>().ScreenArea;
        Assert.All(page.LevelUIList.Skip(32), level =>
            Assert.True(level.Widget.ScreenArea.Min.X >= window.Min.X && level.Widget.ScreenArea.Max.X <= window.Max.X, $"level {level.TxtID.Text} is cut off"));

        page.SeleictChapter(1);
        Assert.Equal(16, page.LevelUIList.Count);
        Assert.Equal(1, MountainSnipeChapterProxy.Instance.LastChapterId);
        // A chapter of sixteen levels has page 0 alone, so there is nothing to step back to.
        page.LastPage();
        Assert.Equal(0, page.LevelPage);
    }

    [Fact]
    public void A_random_zombie_map_is_one_of_the_others_never_the_first()
    {
        Boot();
        var maps = ZombieMapProxy.Instance.MapList;
        Assert.Equal(ZombiePanelMediator.RandomMap, maps[0].MapName);
        Player.CurZombieMapId = 1;
        // Comparing sets asks for two things: the first entry is never drawn, and every other map
        // comes up at least once. Sixty draws make a miss very unlikely while the list is short;
        // with five maps drawn evenly it is under one in a hundred thousand. A much longer list
        // would need more draws.
        var drawn = Enumerable.Range(0, 60).Select(_ => ZombiePanelMediator.GetCurMapName()).ToHashSet();
        Assert.Equal(maps.Skip(1).Select(map => map.MapName).ToHashSet(), drawn);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void Every_row_runs_the_same_way_in_every_language(string language)
    {
        // A language that reads from the right mirrors no row, so that no screen is mirrored by half.
        Language.MySystemLanguage = Enum.Parse<Skirmish.Services.DeviceLanguage>(language);
        ToHome();
        Click("PVPBtn");
        Settle();
        var (tabs, modes) = (PanelOf<MapPanel>(), PanelOf<GameModePanel>());
        AssertLeftToRight(tabs.BtnPve, tabs.BtnPvp, tabs.BtnZombie);
        AssertLeftToRight(modes.BtnGrid.Child("BtnPve"), modes.BtnGrid.Child("BtnPvp"), modes.BtnGrid.Child("BtnKnife"));

        var settings = Run.Panels.Open<SettingPanel>(CanvasLayer.PopUp);
        Seconds(1);
        AssertLeftToRight(settings.TxtSensitivity, settings.SensitivitySlider, settings.TxtSensitivityValue);

        // The row is given in its expected order and must equal itself sorted by the centres'
        // horizontal position.
        static void AssertLeftToRight(params Widget[] row) =>
            Assert.Equal(row, row.OrderBy(widget => widget.CanvasArea.Centre.X));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_zombie_maps_stay_inside_the_window_between_their_arrows_on_a_wide_screen(int width, int height)
    {
        Run.Input.Feed.ScreenSize = new Vector2(width, height);
        ToHome();
        Click("PVPBtn");
        Settle();
        Click("BtnZombie");
        Settle();

        var review = Run.Canvas.Review();
        // The review covers the whole canvas, so its findings are narrowed to widgets under the
        // zombie page.
        Assert.DoesNotContain(review.OutsideWindow, widget => widget.Owner.Path.Contains("ZombiePanel"));
        Assert.DoesNotContain(review.Overlaps, pair => pair.Upper.Owner.Path.Contains("ZombiePanel"));
    }

    [Fact]
    public void The_first_zombie_start_of_an_installation_shows_no_interstitial()
    {
        ToHome();
        StartZombieMatchFromItsPage();
        // The default of -1 tells a key that was never written from the 0 that the first start
        // leaves behind.
        Assert.Equal(0, Run.Preferences.GetInt(PVPPanel.StartInterstitialKey, -1));
        // An interstitial would hold the game, and the load, until it closed.
        Assert.False(Run.IsPaused);
        Assert.NotNull(Run.Scenes.Loading);
    }

    /// <summary>The HUD opens a frame before its match comes in, so that it hears the match being built.</summary>
    [Fact]
    public void The_HUD_shows_nothing_until_its_match_has_come_in()
    {
        ToHome();
        StartZombieMatchFromItsPage();
        Until(() => IsShown<Dumari.GamePanel>(), withinSeconds: 60);
        var hud = PanelOf<Dumari.GamePanel>();
        // The menu's scene is still the active one at this point, though the HUD's panel already
        // counts as shown. One frame later the scene must have changed and the HUD must be drawn,
        // with its time already filled in.
        var menuScene = Run.Scenes.ActiveName;

        Assert.DoesNotContain(Run.Canvas.Shown(), shown => shown.Widget.Owner.IsWithin(hud.Owner));
        Frames();
        Assert.NotEqual(menuScene, Run.Scenes.ActiveName);
        Assert.Contains(Run.Canvas.Shown(), shown => shown.Widget.Owner.IsWithin(hud.Owner));
        Assert.NotEqual("00:00", hud.TxtTimePvp.Text);
    }

    /// <summary>The start clears the menu's panels for the matchmaking screen; the ad over it is not the menu's.</summary>
    [Fact]
    public void A_later_zombie_start_shows_its_interstitial_saying_what_it_is_and_how_to_leave_it()
    {
        ToHome();
        // The 0 is what a first zombie start leaves behind, so this one counts as a later start.
        // The 1 below lets the cadence grant an ad at its first asking, and the wait makes sure
        // that one is loaded.
        Run.Preferences.SetInt(PVPPanel.StartInterstitialKey, 0);
        Run.Preferences.SetInt(GameModePanel.FristPlayADKey, 1);
        Until(() => ZelSDK.Ad.AdMgr.Instance.InterstitialManager!.IsLoaded);
        StartZombieMatchFromItsPage();
        Until(() => StandIns.Ads.Showing is { IsPlaying: true });
        Frames(3);

        var card = Run.Panels.Find<Skirmish.Services.StandIns.InterstitialCard>();
        Assert.True(card is { IsShown: true });
        // Widgets that are not labels give null here, which does no harm to the searches for the
        // two texts.
        var read = Run.Canvas.Shown().Where(shown => shown.Widget.Owner.IsWithin(card.Owner)).Select(shown => (shown.Widget as Label)?.Text).ToList();
        Assert.Contains("PLACEHOLDER AD", read);
        Assert.Contains("Click, Enter or Esc closes it", read);

        Tap(Skirmish.Engine.Input.Key.Escape);
        // The pause must end with the ad, or the load behind it could not go on to the match.
        Until(() => StandIns.Ads.Showing is null && !Run.IsPaused, withinSeconds: 2);
        Until(() => IsShown<Dumari.GamePanel>(), withinSeconds: 60);
    }

    [Fact]
    public void The_level_strip_tells_of_each_drag_and_comes_to_rest_once_after_the_last_unless_it_is_hidden()
    {
        ToHome();
        // Level 60 puts the strip on its fifth page, which leaves room to glide back toward the
        // first levels.
        Player.PVEUnLockMaxLevelId = 60;
        Click("PVPBtn");
        Settle();
        Click("BtnPve");
        Settle();
        var strip = PanelOf<PVEPanel>().LevelSV;
        var heard = new List<string>();
        strip.onBeginDrag += () => heard.Add("begin");
        strip.onEndDrag += () => heard.Add("end");
        strip.onStopMove += () => heard.Add("stop");

        // Past the page of the highest unlocked level no fling carries on.
        Fling(strip.ScreenArea.Centre, toward: -1);
        Assert.Equal(0, strip.Velocity);
        Until(() => heard.Count == 3, withinSeconds: 2);
        heard.Clear();

        Fling(strip.ScreenArea.Centre);
        Frames(3);
        Assert.NotEqual(0, strip.Velocity);
        // A second drag while the strip still glides.
        Fling(strip.ScreenArea.Centre);
        // Five events and not six: the second drag cuts the first glide short, so only the last
        // glide reports a stop.
        Until(() => heard.Count == 5, withinSeconds: 10);
        Assert.Equal(["begin", "end", "begin", "end", "stop"], heard);

        heard.Clear();
        Fling(strip.ScreenArea.Centre);
        PanelOf<PVEPanel>().Hide();
        // Three seconds give a late stop the time to show up, if hiding the page had not silenced
        // it.
        Seconds(3);
        Assert.Equal(["begin", "end"], heard);
    }

    /// <summary>A quick swipe, by default to the right and back toward the first levels, let go while it still moves.</summary>
    private void StartZombieMatchFromItsPage()
    {
        Click("PVPBtn");
        Settle();
        Click("BtnZombie");
        Settle();
        // The page's handler is called directly and nothing is waited for, so callers can look at
        // the very first moments of the start.
        PanelOf<ZombiePanel>().OnPlayBtnClick();
    }

    private void Fling(Vector2 from, int toward = 1)
    {
        Run.Input.Feed.Touch(0, from);
        Frames(2);
        for (var step = 1; step <= 4; step++)
        {
            Run.Input.Feed.Touch(0, from + new Vector2(toward * step * 40, 0));
            Frames();
        }

        // The finger lifts where the fourth step of 40 left it, at 160, with no pause before it. A
        // rest here would let the swipe lose its speed, and the strip would not glide on.
        Run.Input.Feed.Lift(0, from + new Vector2(toward * 160, 0));
        Frames();
    }
}
