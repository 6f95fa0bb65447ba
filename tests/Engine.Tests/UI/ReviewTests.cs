/*
 * Builds small layouts with one flaw among sound neighbours and checks that the canvas's Review
 * names the flaw and nothing else. Each test reads one list of the review, such as cut words,
 * overlaps, strays or empty frames, and compares widget names. The sound widgets matter as much as
 * the flawed one, because they fix the exceptions that the review has to make. Positions are
 * offsets from the middle of the parent unless a flow sets them in a line, and most expectations
 * follow from adding half a width to an offset.
 */
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Tests.UI;

public sealed class ReviewTests : CanvasTest
{
    [Theory]
    [InlineData("Abgeholt", 42, true)]
    [InlineData("Noch nicht", 42, false)]
    [InlineData("Abgeholt", 120, false)]
    public void A_word_too_wide_for_its_box_at_the_smallest_size_is_seen_cut(string text, float width, bool cut)
    {
        // The text may shrink from 14 to 11 and may wrap, but a single word cannot wrap:
        // "Abgeholt" is cut at 42, while "Noch nicht" breaks into two lines that fit.
        Show(new Label("Pill") { Text = text, Style = new TextStyle(14) { MinSize = 11, Wrap = true }, Width = width, Height = 36 });

        Assert.Equal(cut, Run.Canvas.Review().CutWords.Any(label => label.Name == "Pill"));
    }

    [Fact]
    public void Texts_and_controls_of_one_panel_overlap_unless_one_holds_the_other_or_is_meant_to()
    {
        // The labels share one place and size, so Left and Right stay out of the list only because
        // the drawn text is measured and not the box.
        Show(new Widget("Panel").Holding(
            Word("Countdown", "Zombies in: 7", Anchor.Centre),
            Word("Attack", "0%", Anchor.Centre),
            Word("Left", "Ready", Anchor.Left),
            Word("Right", "Done", Anchor.Right),
            new Button("Card") { Width = 200, Height = 100 }.Holding(Word("Caption", "Play", Anchor.Centre)),
            Word("Badge", "New", Anchor.Centre, mayOverlap: true)));
        // Lies over the same spot but in another panel, so it must give no pair.
        Show(new Widget("Dialog").Holding(Word("Question", "Quit?", Anchor.Centre)), CanvasLayer.PopUp);

        var overlaps = Run.Canvas.Review().Overlaps.Select(pair => $"{pair.Lower.Name}/{pair.Upper.Name}").ToList();

        // Lower comes first in each pair. Card/Caption is missing because the card holds its
        // caption, and Badge because it may overlap.
        Assert.Equal(["Countdown/Attack", "Countdown/Card", "Attack/Card", "Countdown/Caption", "Attack/Caption"], overlaps);

        // Only the X of the side is read: 0 aligns left, 1 right and anything else to the centre.
        static Label Word(string name, string text, Vector2 side, bool mayOverlap = false) => new(name)
        {
            Text = text,
            Style = new TextStyle(20) { Align = side.X switch { 0 => TextAlign.Left, 1 => TextAlign.Right, _ => TextAlign.Centre } },
            Width = 400,
            Height = 40,
            MayOverlap = mayOverlap,
        };
    }

    [Theory]
    [InlineData(null, 400, true)]
    [InlineData(0.6f, 400, true)]
    [InlineData(1f, 400, false)]
    [InlineData(1f, 20, true)]
    public void A_window_s_text_over_a_text_beneath_is_seen_unless_a_solid_surface_of_it_lies_between(float? surface, float width, bool seen)
    {
        // The heading lands on this title, both in boxes of 300 by 40, so only what lies between
        // them decides whether the title reads through.
        Show(new Widget("Page").Holding(new Label("Title") { Text = "Supplies", Style = new TextStyle(20), Width = 300, Height = 40 }));
        var window = new Widget("Window");
        if (surface is { } alpha)
        {
            // At 400 wide and fully opaque it covers the title; at alpha 0.6 the title shows
            // through it, and at 20 wide it leaves most of the title bare.
            window.Holding(new Picture("Surface") { Width = width, Height = 200, Colour = Colour.White.WithAlpha(alpha) });
        }

        Show(window.Holding(new Label("Heading") { Text = "Well done", Style = new TextStyle(20), Width = 300, Height = 40 }), CanvasLayer.PopUp);

        Assert.Equal(seen ? ["Title/Heading"] : [], Run.Canvas.Review().ReadThrough.Select(pair => $"{pair.Lower.Name}/{pair.Upper.Name}"));
    }

    [Fact]
    public void A_picture_with_a_sprite_and_no_room_is_seen_and_a_plain_or_sized_one_is_not()
    {
        var sprite = new Sprite(50, 50, _ => { });
        // The row gives Collapsed no width, since it asks for none, and so its sprite cannot be
        // seen. Plain has no room either, but no sprite to lose.
        Show(new Widget { Width = 300, Height = 100, Flow = new LineFlow(vertical: false) }.Holding(
            new Picture("Collapsed") { Sprite = sprite },
            new Picture("Sized") { Sprite = sprite, Width = 50 },
            new Picture("Plain")));

        Assert.Equal("Collapsed", Assert.Single(Run.Canvas.Review().ImagesWithoutArea).Name);
    }

    [Fact]
    public void What_is_drawn_past_the_window_is_seen_unless_a_parent_clips_it()
    {
        // The canvas is 1280 wide and reaches 640 from its middle. Centred at 620 with a width of
        // 100 this picture ends at 670, 30 past the edge.
        var beyond = Show(new Picture("Beyond") { Width = 100, Height = 100, Offset = new Vector2(620, 0) });
        // The clipped picture lies past the window as well, but its parent ends 100 from the
        // middle and so nothing of it is drawn out there.
        Show(new Widget { Width = 200, Height = 200, Clips = true }.Holding(
            new Picture("Clipped") { Width = 100, Height = 100, Offset = new Vector2(640, 0) }));
        // Half of it lies outside, but a clear colour leaves nothing to be seen.
        Show(new Picture("Clear") { Width = 100, Height = 100, Offset = new Vector2(640, 0), Colour = Colour.Clear });

        Assert.Equal("Beyond", Assert.Single(Run.Canvas.Review().OutsideWindow).Name);
        // Now it ends at 630, inside the window, and the same review must come out empty.
        beyond.Offset = new Vector2(580, 0);
        Assert.Empty(Run.Canvas.Review().OutsideWindow);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(40, true)]
    [InlineData(316, false)]
    [InlineData(980, false)]
    public void A_card_cut_by_the_left_edge_of_a_sideways_list_at_rest_is_seen_unless_the_list_is_at_its_end(float scrolled, bool cut)
    {
        // The name is 280 wide on a card of 300, so it starts 10 in from the card's edge and a
        // scroll of 40 cuts into it.
        static Widget Card(int index) => new Picture($"Card{index}") { Width = 300, Height = 100 }.Holding(
            new Label($"Name{index}") { Text = $"Chapter {index}", Style = new TextStyle(18), Width = 280, Height = 30 });
        // Cards start every 316 pixels and six take 6 * 300 + 5 * 16 = 1880, so a list 900 wide
        // can scroll to 980 at most. At 316 the second card stands flush with the edge. At 980 the
        // fourth, which starts at 948, is cut, but the list can go no further.
        var cards = new Widget { Flow = new LineFlow(vertical: false) { Gap = 16 } }.Holding([.. Enumerable.Range(0, 6).Select(Card)]);
        var list = Show(new ScrollView("List", cards, vertical: false) { Width = 900, Height = 120 });
        Frames();
        list.Position = scrolled;
        Frames();

        // The right edge cuts whatever card it comes to, which says that more follow.
        Assert.Equal(cut, Run.Canvas.Review().CutAtListStart.Any(label => label.Name == "Name0"));
        // The count is checked as well, so that no other card's name is reported in place of the
        // first.
        Assert.Equal(cut ? 1 : 0, Run.Canvas.Review().CutAtListStart.Count);
    }

    [Fact]
    public void A_text_or_control_beyond_the_picture_it_lies_on_is_seen_unless_it_is_a_badge_or_raised()
    {
        // The card reaches 150 to each side and 100 up and down. Out spans 110 to 210 and so
        // leaves it. Item also leaves it, but in a raised menu, and Badge may overlap. Wide is
        // broader than its Row, yet stays on the card, and Row is no picture.
        var card = Show(new Picture("Card") { Sprite = new Sprite(50, 50, _ => { }), Width = 300, Height = 200 }.Holding(
            new Label("Title") { Text = "Supplies", Style = new TextStyle(20), Width = 200, Height = 40, Offset = new Vector2(0, -60) },
            new Button("Out") { Width = 100, Height = 40, Offset = new Vector2(160, 0) },
            new Button("Badge") { Width = 60, Height = 30, Offset = new Vector2(150, 90), MayOverlap = true },
            new Widget("Menu") { Raised = true }.Holding(new Button("Item") { Width = 100, Height = 40, Offset = new Vector2(0, 140) }),
            new Widget("Row") { Width = 40, Height = 40 }.Holding(new Button("Wide") { Width = 120, Height = 40 })));

        var (stray, holder) = Assert.Single(Run.Canvas.Review().Strays);
        // The holder named is the picture that the button left, not merely some parent of it.
        Assert.Equal(("Out", card), (stray.Name, holder));
    }

    [Fact]
    public void A_picture_floating_out_of_its_cell_of_a_row_into_the_next_is_seen_unless_it_is_a_badge()
    {
        var sprite = new Sprite(50, 50, _ => { });
        // Cells are 200 wide. Peek at 280 reaches 140 from its cell's middle, 40 into the next
        // one. Badge spans 85 to 105 and goes over by 5, but may overlap; Inside stays within its
        // own cell.
        Show(new Widget { Width = 600, Height = 200, Flow = new LineFlow(vertical: false) }.Holding(
            new Widget("Entry") { Width = 200, Height = 200 }.Holding(
                new Picture("Peek") { Sprite = sprite, Width = 280, Height = 60, Floats = true },
                new Picture("Badge") { Sprite = sprite, Width = 20, Height = 20, Offset = new Vector2(95, -95), Floats = true, MayOverlap = true }),
            new Widget("Next") { Width = 200, Height = 200 }.Holding(
                new Picture("Inside") { Sprite = sprite, Width = 180, Height = 60, Floats = true })));

        // Here the holder is a plain widget without a sprite: as a cell of a row it counts all the
        // same.
        var (stray, cell) = Assert.Single(Run.Canvas.Review().Strays);
        Assert.Equal(("Peek", "Entry"), (stray.Name, cell.Name));
    }

    [Fact]
    public void A_tile_whose_contents_are_all_shrunk_away_is_seen_bare_and_one_shrunk_with_them_is_not()
    {
        var sprite = new Sprite(50, 50, _ => { });
        // Bare still shows its sprite while its only content has scale 0. Shrunk has scale 0
        // itself, so no bare tile is left to see, and Plain never held anything.
        Show(new Widget { Width = 600, Height = 200, Flow = new LineFlow(vertical: false) }.Holding(
            new Picture("Bare") { Sprite = sprite, Width = 100, Height = 100 }.Holding(new Label("Gone") { Text = "x5", Scale = 0 }),
            new Picture("Full") { Sprite = sprite, Width = 100, Height = 100 }.Holding(new Label("Shown") { Text = "x5" }),
            new Widget { Width = 100, Height = 100 }.Holding(
                new Picture("Shrunk") { Sprite = sprite, Width = 100, Height = 100, Scale = 0 }.Holding(new Label { Text = "x5", Scale = 0 })),
            new Picture("Plain") { Sprite = sprite, Width = 100, Height = 100 }));

        Assert.Equal("Bare", Assert.Single(Run.Canvas.Review().EmptyTiles).Name);
    }

    [Fact]
    public void A_frame_laid_out_to_hold_something_that_shows_nothing_is_seen_empty_and_a_bar_a_field_a_plain_card_or_one_meant_to_stand_empty_are_not()
    {
        var sprite = new Sprite(50, 50, _ => { });
        // NoRows holds only a switched-off label, one level down, and Blank a label without text.
        // Bar is a low strip whose fill may stand at nothing, the text field may be waiting for
        // input, and Plain has no contents to miss.
        Show(new Widget { Width = 1200, Height = 200, Flow = new LineFlow(vertical: false) }.Holding(
            new Picture("NoRows") { Sprite = sprite, Width = 100, Height = 100 }.Holding(new Widget("Rows").Holding(new Label("Row") { Text = "Day 1", Active = false })),
            new Picture("Blank") { Sprite = sprite, Width = 100, Height = 100 }.Holding(new Label("Count") { Text = "" }),
            new Picture("Word") { Sprite = sprite, Width = 100, Height = 100 }.Holding(new Label("Why") { Text = "Come back tomorrow" }),
            new Picture("Pictured") { Sprite = sprite, Width = 100, Height = 100 }.Holding(new Picture("Icon") { Sprite = sprite }),
            new Picture("Bar") { Sprite = sprite, Width = 300, Height = 20 }.Holding(new Picture("Fill") { Sprite = sprite, Fill = 0 }),
            new TextField("Name", new Label("Typed") { Text = "" }, new Picture("Caret")) { Sprite = sprite, Width = 200, Height = 60 },
            new Picture("Plain") { Sprite = sprite, Width = 100, Height = 100 },
            new Picture("Meant") { Sprite = sprite, Width = 100, Height = 100, MayStandEmpty = true }.Holding(new Label("InHand") { Text = "" }),
            new Widget("Strip") { Width = 100, Height = 100, Clips = true }.Holding(
                new Picture("ScrolledAway") { Sprite = sprite, Width = 100, Height = 100, Offset = new Vector2(60, 0) }.Holding(
                    new Label("Beyond") { Text = "Annihilate", Width = 40, Height = 30, Offset = new Vector2(30, 0) }))));

        // ScrolledAway is not listed. Its strip shows up to 50 from the middle, while its label
        // spans 70 to 110: the label has a text and is only clipped from view.
        Assert.Equal(["NoRows", "Blank"], Run.Canvas.Review().EmptyFrames.Select(frame => frame.Name));
    }

    [Fact]
    public void An_icon_drawn_over_a_text_or_control_it_does_not_belong_to_is_seen_and_one_under_around_or_on_it_is_not()
    {
        var sprite = new Sprite(50, 50, _ => { });
        // Trial spans -200 to 0 across and -50 to 50 down. Skull, centred at (-10, 10) and 40
        // wide, covers its last 30 pixels. Ground is drawn before it, Frame is larger and
        // surrounds it, Own is its child, and Badge overlaps its corner but may do so.
        Show(new Widget("Panel").Holding(
            new Picture("Ground") { Sprite = sprite, Width = 400, Height = 300 },
            new Button("Trial") { Width = 200, Height = 100, Offset = new Vector2(-100, 0) }.Holding(
                new Picture("Own") { Sprite = sprite, Width = 30, Height = 30, Offset = new Vector2(80, 30) }),
            new Label("Title") { Text = "Supplies", Style = new TextStyle(20), Width = 200, Height = 40, Offset = new Vector2(0, 100) },
            new Picture("Skull") { Sprite = sprite, Width = 40, Height = 40, Offset = new Vector2(-10, 10) },
            new Picture("Frame") { Sprite = sprite, Width = 220, Height = 120, Offset = new Vector2(-100, 0) },
            new Picture("Badge") { Sprite = sprite, Width = 20, Height = 20, Offset = new Vector2(0, 50), MayOverlap = true },
            new Picture("Tile") { Sprite = sprite, Width = 60, Height = 60, Offset = new Vector2(150, -100) }.Holding(
                new Label("Count") { Text = "x5", Style = new TextStyle(20) })));

        // Tile under Count gives no pair, because the label belongs to the tile and is drawn over
        // it.
        Assert.Equal(["Trial/Skull"], Run.Canvas.Review().CoveredByIcons.Select(pair => $"{pair.Lower.Name}/{pair.Icon.Name}"));
    }
}
