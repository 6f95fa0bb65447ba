using Skirmish.Engine.Raylib;

namespace Skirmish.Desktop.Tests;

public sealed class WindowInputTests
{
    /// <summary>
    /// A button's change between two polls, as the window sees it: held then and now, and whether a release came in
    /// between. Without the focus, a release is of a press that the focus loss let go of, and clicks nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true, true, false)]
    [InlineData(true, true, false, true, false, false)]
    [InlineData(true, false, true, true, false, true)]
    [InlineData(false, false, true, true, true, true)]
    [InlineData(false, true, true, true, true, false)]
    [InlineData(false, false, true, false, false, false)]
    [InlineData(false, false, false, false, false, false)]
    [InlineData(false, true, false, false, true, false)]
    public void A_tap_between_two_polls_clicks_only_while_the_window_has_the_focus(
        bool wasHeld, bool held, bool cameUp, bool focused, bool pressed, bool released) =>
        Assert.Equal((pressed, released), WindowInput.ButtonChange(wasHeld, held, cameUp, focused));
}
