/*
 * Checks how the menu's entries, tabs and lists choose a game mode and a map, and what the pages
 * then show or start. Most tests go home, click an entry, let the panels settle and read the open
 * panels through PanelOf, comparing them with the mode held in GameInfoProxy. That mode and the
 * saved preferences are shared state, so several tests set them first, to prove that a page
 * follows or overrides them. Steps that must be caught in the middle of a start advance a few
 * frames in place of settling.
 */
namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class ModeChoiceTests : MenuTest
{
    /// <summary>
    /// A cool-down of 2 gives one ad and then two starts without. A first-start value of 0 holds
    /// back the first ad only, and a negative cool-down acts like 0, with an ad at every start.
    /// </summary>
    [Theory]
    [InlineData(2, 1, new[] { true, false, false, true, false, false })]
    [InlineData(0, 0, new[] { false, true, true, true, true, true })]
    [InlineData(-3, 1, new[] { true, true, true, true, true, true })]
    public void The_interstitial_cadence_skips_the_cool_down_after_each_ad(int coolDown, int firstStart, bool[] expected)
    {
        Boot();
        Run.Preferences.SetInt(GameModePanel.ShowAdCdKey, coolDown);
        Run.Preferences.SetInt(GameModePanel.FristPlayADKey, firstStart);
        // Reading PlayAD moves the cadence on, so it is read exactly once for each expected answer
        // and the answers are kept in a list.
        bool[] asked = [.. expected.Select(_ => GameModePanel.PlayAD)];
        Assert.Equal(expected, asked);
    }

    [Fact]
    public void The_developers_cadence_keys_change_nothing_in_a_players_game()
    {
        ToHome();
        Click("MainBtn");
        Settle();
        Run.Input.Feed.Press(Skirmish.Engine.Input.Key.D3);
        Run.Input.Feed.Press(Skirmish.Engine.Input.Key.Q);
        Seconds(0.5f);
        Assert.False(Run.Preferences.Has(GameModePanel.FristPlayADKey));
        // The default of -1 lets a key that was never written pass.
        Assert.NotEqual(2, Run.Preferences.GetInt(GameModePanel.ShowAdCdKey, -1));
    }

    [Fact]
    public void A_campaign_start_shows_the_levels_targets_and_starts_it_at_once()
    {
        ToHome();
        Click("MainBtn");
        Settle();
        Click("BtnStart");
        // Two frames and no settling, so that the matchmaking panel and the scene still being
        // loaded can be seen.
        Frames(2);
        var level = MixPVEProxy.Instance.GetCurSelectedLevel();
        // Six kills at 100 coins each are what meeting the card pays.
        Assert.Equal((6, 90, 3, 600), GameModePanel.Targets(level));
        Assert.True(IsShown<PVPMatchPanel>());
        Assert.Equal(level.GameMode, GameInfoProxy.Instance.GameMode);
        Assert.Equal(level.MapName, Run.Scenes.Loading?.Name);
    }

    [Fact]
    public void The_campaign_entry_opens_the_campaign_page_whatever_mode_was_saved_and_marks_no_tab()
    {
        ToHome();
        // Another mode is saved on purpose: the entry has to open the campaign page in spite of
        // it.
        GameInfoProxy.Instance.GameMode = GameMode.Zombie;
        Click("MainBtn");
        Settle();
        Assert.IsType<MixPVEPanel>(MapPanel.CurMapUIPanel);
        var tabs = PanelOf<MapPanel>();
        Assert.False(tabs.BtnPvp.Child("ImgSelected").Active);
        Assert.False(PanelOf<GameModePanel>().ModeSV.Active);
    }

    [Fact]
    public void The_match_entry_opens_the_match_page_marks_its_tab_and_records_the_mode_as_opened()
    {
        ToHome();
        Click("PVPBtn");
        Settle();
        Assert.IsType<PVPPanel>(MapPanel.CurMapUIPanel);
        Assert.True(PanelOf<MapPanel>().BtnPvp.Child("ImgSelected").Active);
        Assert.True(Run.Preferences.Has(GameModePanel.PlayModeKey((int)GameMode.Team)));

        Click("BtnKnife");
        Settle();
        Assert.Equal(GameMode.Knife, GameInfoProxy.Instance.GameMode);
        Assert.IsType<PVPPanel>(MapPanel.CurMapUIPanel);
        // Team and knife matches share one page, so changing between them must not leave a second
        // one open.
        Assert.Single(Run.Panels.All, panel => panel is PVPPanel);
    }

    [Fact]
    public void A_tab_of_the_match_entry_moves_the_mark_of_the_mode_list_to_the_mode_it_starts()
    {
        ToHome();
        Click("PVPBtn");
        Settle();
        var modes = PanelOf<GameModePanel>();
        var tabs = PanelOf<MapPanel>();
        // The match tab comes last because its page is the one open at the start; this way every
        // click is a real change.
        foreach (var (tab, marked) in new[] { (tabs.BtnPve, modes.BtnPve), (tabs.BtnZombie, modes.BtnZombie), (tabs.BtnPvp, modes.BtnPvp) })
        {
            Click(tab);
            Settle();
            Button[] list = [modes.BtnPve, modes.BtnPvp, modes.BtnZombie, modes.BtnKnife];
            // Whole rows of flags are compared, so a mark left behind on the previous mode fails
            // as well as a missing one.
            Assert.Equal(list.Select(button => button == marked), list.Select(button => button.Child("Selected").Active));
        }
    }

    /// <summary>The arsenal's play opens the mode list on the mode chosen last, which must be marked where it can be seen.</summary>
    [Theory]
    [InlineData(GameMode.MountainSniper)]
    [InlineData(GameMode.Annihilate)]
    [InlineData(GameMode.Team)]
    public void The_mode_list_opens_scrolled_to_the_mode_chosen_last(GameMode mode)
    {
        ToHome();
        Click("PVPBtn");
        Settle();
        PanelOf<GameModePanel>().OpenGameMode((int)mode);
        Settle();
        // Closing everything makes the arsenal's play button open the mode list anew, so its
        // scroll position cannot be left over from the choice above.
        Run.Panels.CloseAll();
        UIController.OpenHome();
        Settle();
        Click("WeaponBtn");
        Settle();
        Click("WeaponPanel/PlayBtn");
        Settle();

        var modes = PanelOf<GameModePanel>();
        // Single also fails when no button or more than one is marked.
        var marked = modes.BtnGrid.Owner.Children.Select(child => child.Get<Widget>()).Single(button => button.Child("Selected").Active);
        Assert.Equal(Language.GetLanguage($"{mode}"), marked.Child<Label>("Txt").Text);
        var (view, button) = (modes.ModeSV.ScreenArea, marked.ScreenArea);
        // Half a pixel either way for the rounding of a strip scrolled to its end.
        Assert.True(button.Min.X >= view.Min.X - 0.5f && button.Max.X <= view.Max.X + 0.5f, $"{marked.Name} at {button} lies outside the strip's {view}.");
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(2160, 1080)]
    [InlineData(1280, 720)]
    public void On_a_wide_screen_both_map_lists_keep_clear_of_their_arrows(int width, int height)
    {
        Boot();
        // The size is set before the home screen opens, so the pages are laid out for it from the
        // start.
        Run.Input.Feed.ScreenSize = new(width, height);
        ToHome();
        Click("PVPBtn");
        Settle();
        var match = PanelOf<PVPPanel>();
        AssertClear(match.MapSV, match.LeftArrowBtn, match.RightArrowBtn);
        Click("GameModePanel/BtnZombie");
        Settle();
        var zombies = PanelOf<ZombiePanel>();
        AssertClear(zombies.MapSV, zombies.LeftArrowBtn, zombies.RightArrowBtn);

        static void AssertClear(Widget list, params Widget[] arrows) =>
            Assert.All(arrows, arrow => Assert.True(list.ScreenArea.Overlap(arrow.ScreenArea).IsEmpty, arrow.Name));
    }

    /// <summary>The arrows beside a map row slide it their way, the right one on to the later maps, the left one back.</summary>
    [Fact]
    public void A_map_rows_arrows_slide_it_the_way_they_point()
    {
        ToHome();
        Click("PVPBtn");
        Settle();
        var page = PanelOf<PVPPanel>();
        // Without room to scroll the arrows could not move the row, and the checks below would say
        // nothing about their direction.
        Assert.True(page.MapSV.Range > 0, "The row of maps is wider than the page.");

        var moves = new List<float>();
        foreach (var arrow in (Button[])[page.RightArrowBtn, page.RightArrowBtn, page.LeftArrowBtn, page.LeftArrowBtn])
        {
            var before = page.MapSV.Position;
            arrow.Click();
            Settle();
            moves.Add(page.MapSV.Position - before);
        }

        // The first press each way must move the row. The second may find it at its end already,
        // so no movement is allowed there, but none the wrong way.
        Assert.True(moves[0] > 0 && moves[1] >= 0 && moves[2] < 0 && moves[3] <= 0, string.Join(", ", moves));
        Assert.Equal(0, page.MapSV.Position, 1f);
    }

    [Fact]
    public void A_map_card_counts_every_mvp_title_against_the_target_and_its_box_opens_from_the_target_on()
    {
        ToHome();
        var map = PVPMapProxy.Instance.MapList[0];
        // Two above the target shows that the count is not capped: with a target of 10 the card
        // would read 12/10.
        map.MVPCnt = map.MVPTopCnt + 2;
        Click("PVPBtn");
        Settle();
        var card = PanelOf<PVPPanel>().Owner.AllInTree<SwitchMapButton>().Single(card => card.mapData?.MapId == map.MapId);
        Assert.Equal($"<color=#FFFFFF>{map.MVPTopCnt + 2}</color>/{map.MVPTopCnt}", card.ProgressText.Text);
        Assert.True(card.GiftBoxBtn.Usable);
    }

    [Theory]
    [InlineData(GameMode.Mission, GameMode.Team)]
    [InlineData(GameMode.Zombie, GameMode.Team)]
    [InlineData(GameMode.Sniper, GameMode.Sniper)]
    public void The_match_page_plays_its_own_mode_whichever_way_it_was_reached(GameMode chosen, GameMode played)
    {
        ToHome();
        Click("PVPBtn");
        Settle();
        // The mode changes behind the open page. Mission and Zombie are not match modes and give
        // way to Team when play is pressed, while Sniper is one and stays.
        GameInfoProxy.Instance.GameMode = chosen;
        PanelOf<PVPPanel>().OnPlayBtnClick();
        Assert.Equal(played, GameInfoProxy.Instance.GameMode);
    }
}
