/*
 * Types, pastes and taps keys into a focused TextField and compares its text afterwards. The
 * constructor gives it three visible characters held in five UTF-16 units, records ended edits in
 * Heard and clicks the field to begin editing. A typed letter serves to show where the caret
 * stands.
 */
using Skirmish.Engine.Input;

namespace Skirmish.Engine.Tests.UI;

public sealed class TextFieldTests : CanvasTest
{
    private readonly TextField _field;

    public TextFieldTests()
    {
        _field = Show(new TextField("", new Label(), new Picture()) { Width = 400, Height = 40, MaxLength = 8, Text = "ae\u0301😀" });
        _field.EditEnded += Heard.Add;
        Click(Middle);
    }

    /// <summary>
    /// The caret starts at the end. Left then Backspace, for example, steps over the emoji's two
    /// units and removes the e with its accent, leaving a, x and the emoji. Left at the start, and
    /// Right or Delete at the end, change nothing.
    /// </summary>
    [Theory]
    [InlineData("ae\u0301x", Key.Backspace)]
    [InlineData("ax😀", Key.Left, Key.Backspace)]
    [InlineData("xe\u0301😀", Key.Home, Key.Left, Key.Delete)]
    [InlineData("ae\u0301😀x", Key.Home, Key.End, Key.Right, Key.Delete)]
    public void Editing_keys_move_by_whole_characters(string expected, params Key[] keys)
    {
        Tap(keys);
        Run.Input.Feed.Type("x");
        Frames();

        Assert.Equal(expected, _field.Text);
    }

    /// <summary>
    /// In such a text the start lies on the right, so Left moves on through it and Right moves
    /// back; at either end the outward arrow does nothing.
    /// </summary>
    [Theory]
    [InlineData("سلاxم", Key.End, Key.Right)]
    [InlineData("سxلام", Key.Home, Key.Left)]
    [InlineData("xسلام", Key.Home, Key.Right, Key.Right)]
    [InlineData("سلامx", Key.End, Key.Left)]
    public void The_arrows_move_the_caret_the_way_they_point_through_a_text_read_from_the_right(string expected, params Key[] keys)
    {
        _field.Text = "سلام";
        Tap(keys);
        Run.Input.Feed.Type("x");
        Frames();

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void A_paste_over_everything_drops_line_breaks_and_never_cuts_a_character_at_the_limit()
    {
        Run.Input.Feed.ReadClipboard = () => "1234\n567😀";
        Run.Input.Feed.Press(Key.Control);
        // Control is still down, so A selects everything and V replaces it. Without the line break
        // there are 7 + 2 = 9 units for a limit of 8, so the emoji is dropped whole and 7 remain.
        Tap(Key.A, Key.V);

        Assert.Equal("1234567", _field.Text);
    }

    [Theory]
    [InlineData(Key.Enter, "ae\u0301😀x")]
    [InlineData(Key.Escape, "ae\u0301😀")]
    public void Enter_keeps_what_was_typed_and_Esc_puts_back_the_text_as_the_edit_found_it(Key key, string kept)
    {
        Run.Input.Feed.Type("x");
        Frames();
        Tap(key);
        Click(Middle);
        Run.Input.Feed.Type("y");
        Frames();

        // One entry, because the second edit is still open; its text shows what the first one left
        // behind.
        Assert.Equal([kept], Heard);
        Assert.Equal(kept + "y", _field.Text);
    }

    [Fact]
    public void The_key_that_ends_the_edit_does_not_also_close_the_window()
    {
        Show(NewButton("Close", Key.Escape)).Offset = new Vector2(0, 200);

        Tap(Key.Escape, Key.Escape);

        Assert.Equal([_field.Text, "Close"], Heard);
    }
}
