/*
 * Tests the path from a string to its picture: finding fonts, reading colour tags, breaking and
 * shrinking lines, ordering runs of both directions, placing carets and painting. A test lays a
 * text with Lay and then asks the layout for its lines, size, carets or pixels; Ink reduces a
 * painted layout to the set of its solid colours. Results are remembered between calls, so some
 * tests check which object comes back and not what it holds.
 */
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Tests.Text;

public class TypesetterTests : EngineTest
{
    /// <summary>
    /// At size 20, a width given in ems below is multiplied by 20.
    /// </summary>
    private static readonly TextStyle Plain = new(20);

    [Theory]
    [InlineData("zh-CN", "选择武器，开始战斗")]
    [InlineData("zh-TW", "選擇武器，開始戰鬥")]
    [InlineData("ja", "武器を選んでスタート")]
    [InlineData("ko", "무기를 선택하세요")]
    [InlineData("ru", "Выберите оружие")]
    [InlineData("vi", "Chọn vũ khí để chiến đấu")]
    [InlineData("th", "เลือกอาวุธที่นี่เพื่อต่อสู้")]
    [InlineData("ar", "اشترِ سلاح M9 بسعر 2500 عملة")]
    [InlineData("vi", "Ánh 🎯")]
    [InlineData("en", "1\uFE0F\u20E3 a\u20DD")]
    public void Every_script_finds_a_font_and_leaves_ink(string language, string text)
    {
        Run.Text.Language = language;
        var layout = Run.Text.Lay(text, Plain, Typesetter.Unbounded);
        Assert.NotEmpty(Ink(layout));
        Assert.Empty(layout.ScriptFaults());
        // A box drawn for a missing character would leave ink too, so the count has to be zero as
        // well.
        Assert.Equal(0, Run.Text.MissingGlyphs);
    }

    [Fact]
    public void Shared_characters_take_the_form_of_the_language_or_of_the_style_that_names_one()
    {
        Assert.NotEqual(Bone("zh-CN"), Bone("ja"));
        Assert.Equal(Bone("ja"), Bone("zh-CN", Plain with { Language = "ja" }));

        // Text and style can be the same from call to call, so a layout remembered from another
        // language would show up here as an equal picture.
        static byte[] Bone(string language, TextStyle? style = null)
        {
            Run.Text.Language = language;
            return Run.Text.Lay("骨", style ?? Plain, Typesetter.Unbounded).Paint(1, Colour.White).Pixels;
        }
    }

    /// <summary>
    /// At 4 ems 选择武器 would fill the first line, but the comma may not begin the next one, so 器 goes
    /// down with it. A word with no place to break, such as mmmmmm, is cut where the line is full.
    /// </summary>
    [Theory]
    [InlineData("one two three\nfour", 4, "one two|three|four")]
    [InlineData("选择武器，开始战斗", 4, "选择武|器，开始|战斗")]
    [InlineData("mmmmmm", 3, "mmm|mmm")]
    [InlineData("เลือกเกมใหม่", 2.6f, "เลือก|เกม|ใหม่")]
    [InlineData("“选择武器”，开始战斗。", 3, "“选择|武|器”，|开始战|斗。")]
    [InlineData("On va « jouer » ?", 5, "On va|« jouer » ?")]
    public void Lines_break_where_the_script_allows(string text, float ems, string lines)
    {
        var layout = Run.Text.Lay(text, Plain with { Wrap = true }, new Vector2(ems * Plain.Size, 500));
        Assert.Equal(lines, string.Join('|', layout.Lines));
        Assert.False(layout.Overflows);
    }

    /// <summary>
    /// The size goes down from 20 only as far as the width asks, and not below MinSize: at width 40
    /// it stops at 10 and the text overflows. The ranges allow for fonts of different widths.
    /// </summary>
    [Theory]
    [InlineData(400, false, 20, 20, false)]
    [InlineData(120, false, 11, 15, false)]
    [InlineData(120, true, 11, 15, false)]
    [InlineData(40, false, 10, 10, true)]
    public void A_text_shrinks_to_fit_rather_than_cut_a_word(float width, bool wrap, int least, int most, bool overflows)
    {
        var layout = Run.Text.Lay("Waffenverbesserung", Plain with { MinSize = 10, Wrap = wrap }, new Vector2(width, 99));
        Assert.InRange(layout.FontSize, least, most);
        Assert.Equal((1, overflows), (layout.Lines.Count(), layout.Overflows));
    }

    [Fact]
    public void A_thai_word_shrinks_to_fit_rather_than_break_inside_a_syllable()
    {
        // The room is 1.5 × 20 = 30 wide, too little at full size, and the word has no place to
        // break, so the size gives way.
        var layout = Run.Text.Lay("ภารกิจ", Plain with { MinSize = 10, Wrap = true }, new Vector2(1.5f * Plain.Size, 99));
        Assert.Equal(("ภารกิจ", false), (string.Join('|', layout.Lines), layout.CutsWord));
        Assert.True(layout.FontSize < Plain.Size);
    }

    /// <summary>A rate's figures and the mark between them stay one run, read left to right, before its word.</summary>
    [Theory]
    [InlineData("سلاح M9 بسعر 25", "سM9ب25", "25بM9س")]
    [InlineData("17/2د", "7/د", "د7/")]
    public void Arabic_runs_from_the_right_around_its_numbers_and_latin_words(string text, string letters, string order)
    {
        var layout = Run.Text.Lay(text, Plain, Typesetter.Unbounded);
        // Sorting the letters by the x of their carets spells what the eye meets from left to
        // right. IndexOf finds the first of each letter, so a case must name letters that first
        // occur in the stretch it is about.
        Assert.Equal(order, string.Concat(letters.OrderBy(letter => layout.CaretAt(text.IndexOf(letter)).X)));
    }

    [Theory]
    [InlineData("ar", "يEsc")]
    [InlineData("en", "Escي")]
    public void A_text_that_begins_with_a_latin_word_still_runs_from_the_right_in_a_right_to_left_language(string language, string order)
    {
        const string text = "Esc يغلقه";
        Run.Text.Language = language;
        // With Arabic set, the language decides the direction although the first letter is Latin;
        // in English the same text runs from the left.
        var layout = Run.Text.Lay(text, Plain, Typesetter.Unbounded);
        Assert.Equal(order, string.Concat("Escي".OrderBy(letter => layout.CaretAt(text.IndexOf(letter)).X)));
    }

    [Fact]
    public void A_click_finds_the_caret_position_and_skips_accents()
    {
        var layout = Run.Text.Lay("aที่b", Plain with { Align = TextAlign.Centre }, new Vector2(200, 40));
        // The marks at 2 and 3 sit on the letter at 1, so the caret has no place of its own until
        // 4, and asking for 2 gives that of 4.
        Assert.All([0, 1, 4, 5], index => Assert.Equal(index, layout.IndexAt(layout.CaretAt(index))));
        Assert.Equal(layout.CaretAt(4), layout.CaretAt(2));
        // The middle between the first caret and the last is the middle of the box, 200 / 2 = 100
        // across.
        Assert.Equal(new Vector2(100, 7.5f), (layout.CaretAt(0) + layout.CaretAt(5)) / 2);
    }

    /// <summary>
    /// A tag is taken as one only if its colour can be read or, for a closing tag, if one is open;
    /// otherwise it stays as text.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>a</color>b", "ab")]
    [InlineData("<color=red>a<color=#00FF0080>b</color></color>", "ab")]
    [InlineData("a</color><color=nope>b<3", "a</color><color=nope>b<3")]
    public void Colour_tags_vanish_and_anything_else_stays(string markup, string text) =>
        Assert.Equal(text, Run.Text.Lay(markup, Plain, Typesetter.Unbounded).Text);

    [Fact]
    public void A_tag_colours_its_own_stretch_and_a_name_cannot_close_it()
    {
        var text = Markup.Tint(Markup.Literal("H</color>H"), new Colour(1, 0, 0));
        var layout = Run.Text.Lay(text + " H", Plain, Typesetter.Unbounded);
        // A literal style reads no tags, so equal widths show that the name is drawn whole and
        // that nothing of the tint takes up room.
        Assert.Equal(Run.Text.Measure("H</color>H H", Plain with { Literal = true }).X, layout.Size.X, 0.5f);
        // Sorted because a set has no order: red is the tinted stretch, white the letter after it.
        Assert.Equal([(255, 0, 0), (255, 255, 255)], Ink(layout).Order());
    }

    [Fact]
    public void An_unchanged_text_is_neither_set_nor_painted_again()
    {
        var picture = Run.Text.Lay("24", Plain, Vector2.One).Paint(2, Colour.White);
        // The colour is not part of what is remembered: asked for in another one, the same picture
        // object comes back.
        Assert.Same(picture, Run.Text.Lay("24", Plain, Vector2.One).Paint(2, Colour.Black.WithAlpha(0.5f)));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_text_that_has_gone_from_the_screen_for_a_minute_is_let_go_and_one_still_shown_is_kept(bool shownMeanwhile, bool kept)
    {
        var clock = Run.Text.Lay("0:59", Plain, Typesetter.Unbounded);
        // 65 seconds go past the minute, and laying the text once a second counts as showing it.
        for (var second = 0; second < 65; second++)
        {
            Seconds(1);
            if (shownMeanwhile)
            {
                Run.Text.Lay("0:59", Plain, Typesetter.Unbounded);
            }
        }

        Assert.Equal(kept, ReferenceEquals(clock, Run.Text.Lay("0:59", Plain, Typesetter.Unbounded)));
    }

    [Fact]
    public void Without_fonts_texts_still_take_room_and_each_missing_character_is_logged_once()
    {
        var warnings = 0;
        Run.Log.Written += _ => warnings++;
        var typesetter = new Typesetter(new FontShelf(null), Run.Log);
        var layout = typesetter.Lay("abba\ud83d", Plain, Typesetter.Unbounded);
        typesetter.Measure("ab", Plain);
        Assert.Empty(Ink(layout));
        Assert.True(layout.Size.X > 0);
        // The three are a, b and the lone half of a surrogate pair; the repeated letters and the
        // later Measure add none.
        Assert.Equal((3, 3), (typesetter.MissingGlyphs, warnings));
    }

    /// <summary>
    /// A pixel is four bytes: red, green, blue and alpha. Only full alpha counts, which leaves out
    /// the soft edges of letters.
    /// </summary>
    private static HashSet<(int R, int G, int B)> Ink(TextLayout layout) => [.. layout.Paint(2, Colour.White).Pixels
        .Chunk(4).Where(pixel => pixel[3] == 255).Select(pixel => (pixel[0], pixel[1], pixel[2]))];
}
