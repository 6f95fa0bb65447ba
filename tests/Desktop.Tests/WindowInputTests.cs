using Skirmish.Engine.Raylib;

namespace Skirmish.Desktop.Tests;

public sealed class WindowInputTests
{
    /// <summary>
    /// A button's changes between two polls, as the window sees it: held then and now, and how often a release came in
    /// between, each a tap of its own, however many fall between two polls (P a press, R a release). Without the focus,
    /// a release is of a press that the focus loss let go of, and clicks nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, true, "P")]
    [InlineData(true, true, 0, true, "")]
    [InlineData(true, false, 1, true, "R")]
    [InlineData(false, false, 1, true, "PR")]
    [InlineData(false, true, 1, true, "PRP")]
    [InlineData(false, false, 1, false, "")]
    [InlineData(false, false, 0, false, "")]
    [InlineData(false, true, 0, false, "P")]
    [InlineData(false, false, 3, true, "PRPRPR")]
    [InlineData(true, false, 2, true, "RPR")]
    [InlineData(true, true, 1, true, "RP")]
    [InlineData(true, false, 0, false, "R")]
    public void Every_tap_between_two_polls_clicks_once_while_the_window_has_the_focus(
        bool wasHeld, bool held, int timesUp, bool focused, string changes) =>
        Assert.Equal(changes, string.Concat(WindowInput.ButtonChanges(wasHeld, held, timesUp, focused).Select(pressed => pressed ? 'P' : 'R')));

    /// <summary>
    /// A focus event as it comes over the connection (type, mode) and the mode that the windowing library is told: a
    /// screen locker's or a shortcut's grab of the keyboard takes the focus as any other window would, so that the keys
    /// held then are let go of, and its end gives it back. Other modes, and other events, are left as they came.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0)]
    [InlineData(10 | 0x80, 1, 0)]
    [InlineData(9, 2, 0)]
    [InlineData(10, 0, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(10, 3, 3)]
    [InlineData(9, 3, 3)]
    [InlineData(9, 1, 1)]
    [InlineData(10, 2, 2)]
    [InlineData(5, 1, 1)]
    public void A_grab_of_the_keyboard_is_told_as_the_focus_lost_and_its_end_as_the_focus_back(byte type, byte mode, byte told)
    {
        var wire = new byte[WireHooks.EventSize];
        (wire[0], wire[1], wire[8], wire[9]) = (type, 3, mode, 0x5a);
        GrabWatch.Retell(wire);
        Assert.Equal((type, (byte)3, told, (byte)0x5a), (wire[0], wire[1], wire[8], wire[9]));
    }

    /// <summary>
    /// Each press of a wheel's button that comes over the connection is a notch, away from the player or towards him,
    /// and a quick spin's are all counted, however few polls they fall between; another button's press is none.
    /// </summary>
    [Fact]
    public void Every_notch_of_a_quick_spin_is_counted_as_it_comes()
    {
        WheelWatch.TakeNotches();
        foreach (var button in (byte[])[5, 5, 5, 1, 4, 3, 5])
        {
            var wire = new byte[WireHooks.EventSize];
            (wire[0], wire[1]) = (4, button);
            WheelWatch.Note(wire);
        }

        Assert.Equal(-3, WheelWatch.TakeNotches());
        Assert.Equal(0, WheelWatch.TakeNotches());
    }
}
