/*
 * Drives the battle HUD and the store by the notifications and calls that a match makes, and reads
 * back the texts, the active flags, the clock's scale, the cursor and the canvas's count of
 * paintings. Most tests begin with the fixture's OpenMatch; the count-down test opens its match by
 * hand, because it has to watch from before the weapon choice. State is shared through the run and
 * the HUD, so a test puts the mode, the preference or the window it depends on in place before the
 * step under test. Where a window or the cursor is to be read after a notification, frames pass
 * first.
 */
using Dumari;
using Skirmish.Content;
using Skirmish.Content.Player;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Ui.Battle;

public sealed class GamePanelTests : HudFixture
{
    [Theory]
    [InlineData(1920, 1080, 720f / 1080, 720f / 1080)]
    [InlineData(2400, 1080, 720f / 1080, 720f / 1080)]
    [InlineData(1024, 768, 1280f / 1024, 1280f / 1024)]
    public void Screen_pixels_become_canvas_units_by_the_height_on_wide_screens_and_by_the_width_otherwise(float width, float height, float x, float y)
    {
        // The canvas is 16 to 9. At 1920 by 1080 and at the wider 2400 by 1080 the height rules,
        // giving 720 / 1080, about 0.667; 1024 by 768 is narrower, so the width rules, giving 1280
        // / 1024 = 1.25. Both axes get the same factor, so nothing is stretched.
        var (across, up) = GamePanel.Proportions(new Vector2(1280, 720), new Vector2(width, height));

        Assert.Equal(x, across, 5);
        Assert.Equal(y, up, 5);
    }

    [Fact]
    public void The_HUD_opens_over_a_match_shows_what_the_battle_reports_and_once_closed_is_gone_for_the_battle_and_frees_the_cursor()
    {
        OpenMatch();

        Assert.Same(Hud, GamePanelMediator.GamePanelExpan);
        Notify(Dumari.ViewEnum.RefreshBlueScore, 7);
        Notify(Dumari.ViewEnum.RefreshPveKillNum, "3/10");
        // 276 seconds are 4 whole minutes and 36 seconds, hence 04:36 with the minutes padded to
        // two digits.
        GamePanelMediator.GamePanelExpan?.RefreshGameTime(276);
        Assert.Equal(("7", "3/10", "04:36"), (Hud.TxtBlueKillNum.Text, Hud.TxtPveKillNum.Text, Hud.TxtTimePvp.Text));

        Frames();
        Assert.True(Run.Input.CursorCaptured);
        Notify(Dumari.ViewEnum.HideGamePanel);
        Frames();
        Assert.Null(GamePanelMediator.GamePanelExpan);
        Assert.False(Run.Input.CursorCaptured);
        // No assertion follows: a score that arrives after the HUD has closed passes as long as
        // nothing throws.
        Notify(Dumari.ViewEnum.RefreshBlueScore, 9);
    }

    /// <summary>The results come two seconds of match time after the outcome: a window left stopping time would keep them away for ever.</summary>
    [Theory]
    [InlineData("store", false)]
    [InlineData("ammo", false)]
    [InlineData("store", true)]
    public void The_end_of_the_match_or_an_infection_closes_a_window_that_stopped_time_and_lets_time_run(string window, bool infection)
    {
        OpenMatch();
        if (window == "store")
        {
            Hud.NewOpenChangeWeapon();
        }
        else
        {
            Notify(Dumari.ViewEnum.OpenSupplyAmmoPanel, 90);
        }

        Frames();
        // Proves that the window did stop time; without it the check for a scale of 1 below could
        // pass with nothing ever stopped.
        Assert.Equal(0, Run.Clock.Scale);

        Notify(infection ? Dumari.ViewEnum.ChangeZombieUI : Dumari.ViewEnum.WinTip, infection ? null : true);
        Frames();

        Assert.Equal(1, Run.Clock.Scale);
        // Both windows are checked whichever was opened, so each row also shows that the ending
        // opens neither.
        Assert.Null(Run.Panels.Find<GameStorePanel>());
        Assert.False(Hud.ImgAmmoOut.Active);
    }

    [Fact]
    public void The_start_count_down_hides_the_controls_until_it_reaches_zero()
    {
        OpenMatch();

        Hud.PVPStartCountDown(3);
        Assert.False(Hud.GameUI.Active);
        Assert.Equal("3", Hud.TxtPVPCountDown.Text);

        Hud.PVPStartCountDown(0);
        Assert.True(Hud.GameUI.Active);
        // The text's parent goes with it. A missing parent fails here too, since Assert.False does
        // not accept null.
        Assert.False(Hud.TxtPVPCountDown.Owner.Parent?.Active);
    }

    [Fact]
    public void The_count_down_paints_after_its_view_over_the_map_the_weapon_choice_that_it_ends_in_the_weapon_icons_and_the_clock_s_every_second()
    {
        // The mode is set in both of its holders before the panel opens, and the panel is open
        // before the scene loads, so the HUD is there for the count from its first frame.
        var window = new Nowhere();
        GameInfoProxy.Instance.GameMode = GameManager.Instance.CurGameMode = GameMode.Team;
        UIController.OpenGamePanel();
        Run.Scenes.Load(TestGameScene.Name);
        Frames();
        Assert.NotNull(GameManager.Instance.PvpCamera);
        // The first turns true once the map's camera is gone and stays true; the second sums the
        // paintings of the draws made before that.
        var (overThePlayer, overTheMap) = (false, 0);
        for (var frame = 0; !Hud.ImgSwitchWeapon.Active; frame++)
        {
            // Ten seconds' worth of frames bounds the wait, so a choice that never opens fails
            // instead of hanging the run.
            Assert.True(frame < 10 * FramesPerSecond, "The weapon choice never opened.");
            Run.Canvas.Draw(window);
            Sprite.AwaitPaintingAhead();
            // Read before the sum below, so that the draw which finds the camera gone is already
            // left out of it.
            overThePlayer |= GameManager.Instance.PvpCamera is null;
            overTheMap += overThePlayer ? 0 : Run.Profile.Paintings;
            Frames();
        }

        // The view over the map takes every core: the count's own numbers are about all that is painted meanwhile.
        Assert.InRange(overTheMap, 0, 4);
        // The loop ends right after the frame that opened the choice, before any draw of it, so
        // this is the choice's first drawing and bears its whole cost.
        Run.Canvas.Draw(window);
        // Each weapon drawn has its name painted, and so has the choice's clock; its picture was painted ahead.
        var drawn = Hud.ImgSwitchWeapon.ReviveCards.Count(card => card.Active);
        // One painting for each active card's name and one for the clock: with three cards
        // showing, at most 4.
        Assert.InRange(Run.Profile.Paintings, 0, drawn + 1);

        // The match's clock ticks on without painting.
        Hud.HideSwitchWeaponPanle();
        var ticks = 0;
        for (var frame = 0; frame < 3 * FramesPerSecond; frame++)
        {
            var shown = Hud.TxtTimePvp.Text;
            Frames();
            Run.Canvas.Draw(window);
            ticks += Hud.TxtTimePvp.Text == shown ? 0 : 1;
            // Only a frame whose text has changed is held to zero paintings; the others pass
            // whatever they painted.
            Assert.True(Hud.TxtTimePvp.Text == shown || Run.Profile.Paintings == 0, $"The clock painted {Hud.TxtTimePvp.Text}.");
        }

        // Three seconds of frames hold two or three changes of text, depending on where within a
        // second they begin. The lower bound also keeps the check above from passing on a clock
        // that stands still.
        Assert.InRange(ticks, 2, 3);

        // A kill with any weapon of the match paints its names at most, not its icon.
        Hud.AddKillTips("Killer", "Victim", true, Hud.gamePageData.WeaponList[^1].Name, false);
        // Drawn with no frame in between, so the count belongs to the first drawing of the new
        // row.
        Run.Canvas.Draw(window);
        Assert.InRange(Run.Profile.Paintings, 0, 2);
    }

    [Fact]
    public void The_win_banner_copies_the_scores_and_hides_the_controls()
    {
        OpenMatch();
        Notify(Dumari.ViewEnum.RefreshBlueScore, 27);
        Notify(Dumari.ViewEnum.RefreshRedScore, 24);

        // The flag picks the banner: false shows Lost and not Win. The two scores differ, so
        // copying them the wrong way round would show.
        Notify(Dumari.ViewEnum.WinTip, false);

        Assert.Equal((false, true, true), (Hud.Win.Active, Hud.Lost.Active, Hud.OverScore.Active));
        Assert.Equal(("27", "24"), (Hud.TxtOverPScore.Text, Hud.TxtOverTScore.Text));
        Assert.False(Hud.GameUI.Active);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Asking_for_a_grenade_with_none_left_opens_the_store_on_grenades_and_stops_only_a_campaign_match(bool campaign, float scale)
    {
        OpenMatch();
        // Must come before the grenade request, as the mode decides whether the store stops time:
        // a scale of 0 in a campaign, 1 otherwise.
        Notify(Dumari.ViewEnum.SetGameModeIsPve, campaign);

        Notify(Dumari.ViewEnum.NoMoreGrenade);
        Frames();

        var store = Run.Panels.Find<GameStorePanel>() ?? throw new InvalidOperationException("No store.");
        Assert.True(store.ImgGrenadeWindow.Active);
        Assert.False(store.ImgWeaponWindow.Active);
        Assert.Equal(scale, Run.Clock.Scale);
        Assert.Same(store, TopPanel.CurPanel);

        // Its grenade tab and cell show the grenade of the G tile, not some other mark; the tile's key cap is any tile's.
        var grenade = Assert.Single(IconsIn(Hud.BtnGrenade).Except(IconsIn(Hud.BtnSquat)));
        Assert.All([store.BtnGrenadeType, store.GrenadeGrid], widget => Assert.Contains(grenade, IconsIn(widget)));
        store.BtnClose.Click();
        // Tells something only in the campaign row, where the scale was 0; in the other it was 1
        // all along.
        Assert.Equal(1, Run.Clock.Scale);
    }

    [Theory]
    [InlineData(StoreWindowType.Weapon)]
    [InlineData(StoreWindowType.Grenade)]
    [InlineData(StoreWindowType.BloodPack)]
    public void Each_page_of_the_store_lies_on_its_card(StoreWindowType page)
    {
        OpenMatch();
        Hud.NewOpenChangeWeapon();
        Frames();
        var store = Run.Panels.Find<GameStorePanel>() ?? throw new InvalidOperationException("No store.");

        store.SwitchStoreWindow(page);
        Frames();

        Assert.Empty(Run.Canvas.Review().Strays);
    }

    [Fact]
    public void Each_tab_of_the_store_reads_against_its_ground_chosen_or_not()
    {
        OpenMatch();
        Hud.NewOpenChangeWeapon();
        Frames();
        var store = Run.Panels.Find<GameStorePanel>() ?? throw new InvalidOperationException("No store.");
        var tabs = new[] { (StoreWindowType.Weapon, store.BtnWeaponType, store.TxtWeapon), (StoreWindowType.Grenade, store.BtnGrenadeType, store.TxtGrenade), (StoreWindowType.BloodPack, store.BtnBloodPackType, store.TxtBloodPack) };
        // Collected rather than asserted one by one, so a single run names every unreadable
        // caption among the nine pairs of open page and tab.
        var faults = new List<string>();
        foreach (var (page, _, _) in tabs)
        {
            store.SwitchStoreWindow(page);
            Frames();
            foreach (var (_, tab, caption) in tabs)
            {
                // The chosen tab lies on its amber mark, the others on the slate of their plate.
                var chosen = tab.Child("ImgSelected").Active;
                var ground = chosen ? tab.Child<Picture>("ImgSelected").Colour : Theme.Slate;
                // The least contrast accepted is 3 to 1; a caption at exactly 3 passes.
                if (Contrast.Of(caption.Colour, ground) < 3)
                {
                    faults.Add($"{caption.Name} on the {(chosen ? "chosen" : "other")} tab of {page}: {Contrast.Of(caption.Colour, ground):0.00} to 1");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void A_modes_tip_is_offered_on_its_first_two_occasions_only()
    {
        OpenMatch();
        // Starts the count of occasions from zero, whatever an earlier match has stored.
        Run.Preferences.SetInt("Team_Tips", 0);
        var shown = new List<bool>();
        for (var occasion = 0; occasion < 3; occasion++)
        {
            // Hidden by hand before each occasion; otherwise the tip left up by the second would
            // be read as offered on the third.
            Hud.Tips.ImgModeTips.Active = false;
            Hud.ShowOperateTip();
            shown.Add(Hud.Tips.ImgModeTips.Active);
        }

        Assert.Equal([true, true, false], shown);
        Assert.Equal(Language.GetLanguage(LanguageKey.PVPTip), Hud.Tips.TxtModeTips.Text);
    }

    /// <summary>The pictures drawn over the widget's place.</summary>
    private static List<Sprite?> IconsIn(Widget widget) =>
    [
        .. Run.Canvas.Shown().Where(shown => shown.Widget is Picture && shown.Widget != widget && widget.ScreenArea.Holds(shown.Area))
            .Select(shown => ((Picture)shown.Widget).Sprite),
    ];

    /// <summary>
    /// Accepts each drawing call and discards it, so the canvas can be drawn and its paintings
    /// counted without a screen.
    /// </summary>
    private sealed class Nowhere : ICanvasSurface
    {
        public void Use(Texture texture, Area clip)
        {
        }

        public void Use(TextPicture text, Area clip)
        {
        }

        public void View(Camera camera, Area area, Area clip)
        {
        }

        public void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint)
        {
        }
    }
}
