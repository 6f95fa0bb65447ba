/*
 * Checks the campaign page, from the text and height helpers of its chapters and levels to the
 * page as opened from the home screen. Tests that need a certain save call Boot, write to the
 * level models, and only then go to the home screen and click MainBtn, so the page opens on that
 * state. Settle follows the click, before positions or flags are read.
 */
namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class CampaignPageTests : MenuTest
{
    /// <summary>
    /// 0.125 is exact in binary, so 12.5 is a true half and goes to the even 12, not 13; 2/45 is
    /// about 4.4 and simply rounds down.
    /// </summary>
    [Theory]
    [InlineData(2f / 45, "4%")]
    [InlineData(9f / 60, "15%")]
    [InlineData(0.125f, "12%")]
    [InlineData(1f, "100%")]
    public void Completion_shows_a_whole_percentage_with_halves_to_the_even_neighbour(float degree, string shown) =>
        Assert.Equal(shown, ChapterUI.CompletionText(degree));

    /// <summary>
    /// The pattern repeats by the remainder of four: index 9 leaves 1, so it has the height of
    /// index 1.
    /// </summary>
    [Theory]
    [InlineData(0, -20)]
    [InlineData(1, 0)]
    [InlineData(2, 20)]
    [InlineData(3, 0)]
    [InlineData(9, 0)]
    public void Levels_rise_and_fall_in_groups_of_four(int index, float height) => Assert.Equal(height, LevelUI.WaveHeight(index));

    [Fact]
    public void The_page_selects_the_highest_unlocked_level_and_opens_its_chapter_scrolled_to_it()
    {
        Boot();
        var levels = MixPVEProxy.Instance.LeveList;
        for (var level = 0; level < 7; level++)
        {
            levels[level].Unlocked = true;
        }

        ToHome();
        Click("MainBtn");
        Settle();
        var page = PanelOf<MixPVEPanel>();
        // Level ids count from one and the lists from zero, so id 7 is the card at index 6 and the
        // first locked card is at index 7.
        Assert.Equal(7, Player.CurPVELevelId);
        Assert.True(page.ChapterList[0].ExpandFrame.Active);
        Assert.False(page.ChapterList[1].ExpandFrame.Active);
        Assert.True(page.ChapterList[0].LevelList[6].ImgSelected.Active);

        var cards = page.ChapterList[0].LevelList;
        foreach (var (left, right) in cards.Zip(cards.Skip(1)))
        {
            Assert.True(left.BtnBg.CanvasArea.Max.X <= right.BtnBg.CanvasArea.Min.X, $"{left.TxtLevel.Text} overlaps the next");
        }

        var locked = cards[7];
        Assert.True(locked.ImgLcoked.Active);
        var lockIcon = locked.ImgLcoked.Owner.Children[0].Get<Widget>().CanvasArea;
        Assert.True(lockIcon.Max.Y <= locked.ImgIcon.CanvasArea.Min.Y, "the lock covers the level's number or mode");
    }

    /// <summary>
    /// The page opens scrolled towards the level the player is at: however far along that is, at every window size and
    /// on every opening, the chapter's card stands whole in the list or has gone from it, never cut at the edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_chapter_card_stands_whole_or_scrolled_away_at_every_level_reached(int width, int height)
    {
        Boot();
        Run.Input.Feed.ScreenSize = new(width, height);
        var levels = MixPVEProxy.Instance.LeveList;
        // Going three levels past the first chapter's count takes the check beyond that chapter's
        // last card.
        var reached = MixPVEProxy.Instance.ChapterList[0].LeveList.Count + 3;
        ToHome();
        List<string> cut = [];
        for (var level = 0; level < reached; level++)
        {
            // Unlocks add up, so each pass moves the highest open level one further along.
            levels[level].Unlocked = true;
            for (var opening = 1; opening <= 2; opening++)
            {
                UIController.OpenHome();
                Frames(2);
                Click("MainBtn");
                Settle();
                var page = PanelOf<MixPVEPanel>();
                var list = page.SvChapter.ScreenArea;
                var chapter = page.ChapterList[MixPVEProxy.Instance.GetCurSelectedLevel().ChapterID];
                foreach (var part in new Widget[] { chapter.BtnIcon, chapter.TxtName, chapter.TxtCompletion, chapter.IronGiftBox, chapter.GoldGiftBox })
                {
                    var area = part.ScreenArea;
                    // The negative inset widens the list by 2 on each side as tolerance. With a
                    // list from 0 to 1000, a part from -1 to 80 passes, one from -10 to 80 is cut,
                    // and one wholly outside passes as scrolled away.
                    if (!list.Overlap(area).IsEmpty && !list.Inset(new Insets(-2, -2)).Holds(area))
                    {
                        cut.Add($"level {level + 1}, opening {opening}: {part.Name} at {area.Min.X:0} to {area.Max.X:0}");
                    }
                }

                var chosen = chapter.LevelList[MixPVEProxy.Instance.GetCurSelectedLevel().ChapterLvID].BtnBg.ScreenArea;
                // Unlike the chapter's card, the chosen level may not be scrolled away: it must
                // lie inside the list.
                if (!list.Inset(new Insets(-2, -2)).Holds(chosen))
                {
                    cut.Add($"level {level + 1}, opening {opening}: the level chosen lies at {chosen.Min.X:0} to {chosen.Max.X:0}");
                }

                cut.AddRange(Run.Canvas.Review().CutAtListStart.Select(label => $"level {level + 1}, opening {opening}: \"{label.Text}\" cut by the list"));
            }
        }

        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    [Theory]
    [InlineData("chapter")]
    [InlineData("level")]
    public void A_tap_on_a_chapter_or_a_level_clicks_as_every_menu_button_does(string tapped)
    {
        ToHome();
        Click("MainBtn");
        Settle();
        var chapter = PanelOf<MixPVEPanel>().ChapterList[0];
        var speaker = GameAudioControl.Instance.AudioSource;
        // The click on MainBtn may still be sounding, and would let the last assertion pass
        // without any sound from the tap.
        speaker.Stop();
        Click(tapped == "chapter" ? chapter.BtnIcon : chapter.LevelList[0].BtnBg);
        Assert.True(speaker.IsPlaying);
    }

    /// <summary>The iron, silver and gold boxes ask one, two and three stars a level.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_star_box_opens_once_its_stars_are_reached_and_grants_once(int stars)
    {
        Boot();
        var chapter = MixPVEProxy.Instance.ChapterList[0];
        foreach (var level in chapter.LeveList)
        {
            level.StarCnt = stars;
        }

        ToHome();
        Click("MainBtn");
        Settle();
        var widget = PanelOf<MixPVEPanel>().ChapterList[0];
        // Every level holds the same number of stars, so with 2 the iron and silver boxes are
        // usable and the gold one is not.
        Assert.Equal(
            (true, stars >= 2, stars >= 3),
            (widget.IronGiftBox.Usable, widget.SilverGiftBox.Usable, widget.GoldGiftBox.Usable));

        // The second click must do nothing: another gift panel would fail the Single check below.
        widget.IronGiftBox.Click();
        widget.IronGiftBox.Click();
        Assert.True(chapter.GetGiftBox1);
        Assert.Single(Run.Panels.All, panel => panel is GiftBoxObtainItemsPanel);
        Assert.True(widget.IronGiftBox.Child("Opened").Active);
    }
}
