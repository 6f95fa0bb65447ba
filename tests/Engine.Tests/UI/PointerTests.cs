/*
 * Plays pointer and key input against widgets on several layers and checks which of them hear it.
 * Buttons from the base class add their name to Heard when clicked, so that list shows who was
 * clicked and in what order. The tests cover what blocks or passes a click, hover and press over
 * several frames, keys that stand for buttons, and dragging a slider. Input fed in takes effect
 * when frames run, so feeding and frames have to alternate.
 */
using Skirmish.Engine.Input;

namespace Skirmish.Engine.Tests.UI;

public sealed class PointerTests : CanvasTest
{
    [Theory]
    [InlineData("as it is", "Over")]
    [InlineData("unusable", null)]
    [InlineData("disabled", "Under")]
    [InlineData("switched off", "Under")]
    [InlineData("passive", "Under")]
    [InlineData("shrunk away", "Under")]
    [InlineData("clipped away", "Under")]
    [InlineData("behind a clear picture", null)]
    [InlineData("behind its own icon", "Over")]
    public void A_click_goes_to_the_topmost_widget_that_can_take_it(string state, string? heard)
    {
        var over = NewButton("Over");
        // Under is shown later but on a lower layer, so Over wins by its layer and not by the
        // order of showing.
        var frame = Show(new Widget().Holding(over), CanvasLayer.PopUp);
        Show(NewButton("Under"));
        // An unusable button still stops the click, so nobody hears it, whereas a disabled one
        // lets it through to Under.
        over.Usable = state != "unusable";
        over.Enabled = state != "disabled";
        over.Active = state != "switched off";
        over.Scale = state == "shrunk away" ? 0 : 1;
        frame.PassesPointer = state == "passive";
        (frame.Clips, frame.Width) = state == "clipped away" ? (true, 10) : (false, 1280);
        // Comes after the button in the same frame and so lies over it; being clear does not stop
        // it from taking the click.
        frame.Holding(new Picture { Colour = Colour.Clear, Active = state == "behind a clear picture" });
        over.Holding(new Picture { Active = state == "behind its own icon" });

        // Clipped to a width of 10, the frame reaches 5 to either side of the middle, so a click
        // 40 to the right falls outside it.
        Click(Middle + new Vector2(40, 0));

        // SingleOrDefault throws when both buttons have heard the click, so that fails the test
        // too.
        Assert.Equal(heard, Heard.SingleOrDefault());
    }

    [Fact]
    public void Hover_and_press_follow_the_pointer_and_what_comes_over_a_resting_one()
    {
        var button = Show(NewButton("Button"));
        Run.Input.Feed.PointAt(Middle);
        Frames();
        Assert.True(button.IsHovered);

        Run.Input.Feed.Press(Key.MouseLeft);
        Frames();
        Assert.True(button is { IsHovered: true, IsPressed: true });

        Run.Input.Feed.Release(Key.MouseLeft);
        Frames();
        // The pointer does not move here. Hover has to be worked out anew because something came
        // over it, even something clear.
        Show(new Picture { Colour = Colour.Clear }, CanvasLayer.PopUp);
        Seconds(0.5f);
        Assert.True(button is { IsHovered: false, IsPressed: false });
        Assert.Equal(["Button"], Heard);
    }

    [Fact]
    public void A_pointer_that_leaves_the_window_leaves_no_button_lit_and_lights_it_again_as_it_comes_back()
    {
        var button = Show(NewButton("Button"));
        Run.Input.Feed.PointAt(Middle);
        Frames();
        Assert.True(button.IsHovered);

        Run.Input.PointerInWindow = false;
        Frames();
        Assert.False(button.IsHovered);

        // No new position is fed in, so the button must light up from the pointer's last place.
        Run.Input.PointerInWindow = true;
        Seconds(0.5f);
        Assert.True(button.IsHovered);
    }

    [Fact]
    public void A_press_that_leaves_the_button_or_loses_the_window_is_no_click_but_is_released()
    {
        var button = Show(NewButton("Button"));
        button.Released += _ => Heard.Add("released");

        // The first press ends 300 to the right, off the button; the second stays on it but ends
        // through ReleaseAll. Both must report a release and neither a click.
        Drag(Middle, new Vector2(300, 0));
        Drag(Middle, Vector2.Zero, release: false);
        Run.Input.Feed.ReleaseAll();
        Frames();

        Assert.Equal(["released", "released"], Heard);
    }

    /// <summary>
    /// A window popping in grows its buttons out from its middle, so one pressed near its edge has moved off the
    /// resting pointer by the release.
    /// </summary>
    [Theory]
    [InlineData("moves off the resting pointer", "Button")]
    [InlineData("moves off over a window beneath", "Button")]
    [InlineData("is covered by another window", null)]
    [InlineData("is made unusable", null)]
    public void A_button_pressed_as_its_window_moves_is_clicked_unless_it_is_out_of_reach_by_the_release(string between, string? heard)
    {
        if (between == "moves off over a window beneath")
        {
            // Fills the canvas, so the release point lies over this button once the pressed one
            // has moved away.
            var under = Show(NewButton("Under"));
            (under.Width, under.Height) = (1280, 720);
        }

        var button = NewButton("Button");
        var window = Show(new Widget().Holding(button), CanvasLayer.PopUp);
        Run.Input.Feed.PointAt(Middle + new Vector2(90, 0));
        Run.Input.Feed.Press(Key.MouseLeft);
        Frames();
        // The pointer rests 90 to the right of the middle and the button moves 150 to the left,
        // which leaves them 240 apart at the release.
        button.Offset = new Vector2(-150, 0);
        if (between == "is covered by another window")
        {
            // Covering the pointer cancels the click, although merely moving away from under it
            // does not.
            Show(new Widget { Blocks = true }, CanvasLayer.Overlay);
        }

        button.Usable = between != "is made unusable";
        Run.Input.Feed.Release(Key.MouseLeft);
        Frames();

        Assert.Equal(heard, Heard.SingleOrDefault());
        Assert.True(window.IsRunning);
    }

    [Fact]
    public void A_raised_widget_is_above_its_own_panel_but_not_the_next()
    {
        // The picture comes after the button and would take the click if the button were not
        // raised.
        Show(new Widget().Holding(NewButton("Raised"), new Picture())).Child("Raised").Raised = true;
        Click(Middle);
        // A second panel on the same layer covers even the raised button, so the second click adds
        // nothing to Heard.
        Show(new Picture());
        Click(Middle);

        Assert.Equal(["Raised"], Heard);
    }

    [Theory]
    [InlineData(0.2f, 1, false)]
    [InlineData(1, 0.2f, false)]
    [InlineData(0.6f, 0.6f, true)]
    [InlineData(1, 1, true)]
    public void Enter_waits_for_a_button_that_grows_or_fades_in_until_it_is_there_to_be_seen(float scale, float opacity, bool pressed)
    {
        var window = Show(new Modal().Holding(new Widget { Opacity = opacity }.Holding(NewButton("Five", Key.Enter))), CanvasLayer.PopUp);
        // Scale is set on the button itself but opacity on its parent, so the check has to count
        // what the button inherits. For either one, 0.2 is too little and 0.6 is enough.
        window.Child<Button>("Five")!.Scale = scale;

        Tap(Key.Enter);

        Assert.Equal(pressed ? ["Five"] : [], Heard);
    }

    [Fact]
    public void Esc_and_Enter_click_only_what_the_pointer_could_reach()
    {
        // Play stands 300 to the side so that Back does not cover it; only the dialog can keep
        // Enter from it.
        Show(new Widget().Holding(NewButton("Back", Key.Escape), new Widget { Offset = new Vector2(300, 0) }.Holding(NewButton("Play", Key.Enter))));
        var dialog = Show(new Modal().Holding(NewButton("Close", Key.Escape)), CanvasLayer.PopUp);
        Assert.True(Run.Canvas.HasModal);

        // Enter finds Play out of reach behind the modal and clicks nothing; Escape goes to Close
        // rather than to Back.
        Tap(Key.Enter, Key.Escape);
        dialog.Owner.Destroy();
        Tap(Key.Enter, Key.Escape);

        Assert.Equal(["Close", "Play", "Back"], Heard);
        Assert.False(Run.Canvas.HasModal);
    }

    [Fact]
    public void Clicks_work_while_paused_and_after_a_listener_has_thrown()
    {
        // The throwing listener is added after the one that notes the name, so each click gives
        // one entry in Heard and one fault.
        Show(NewButton("Button")).Clicked += () => throw new InvalidOperationException();
        Run.Pause();

        Click(Middle);
        Click(Middle);

        Assert.Equal((2, 2), (Heard.Count, TakeFaults().Length));
    }

    [Fact]
    public void A_slider_follows_the_pointer_beyond_its_ends_and_reports_only_the_players_changes()
    {
        var (fill, knob) = (new Picture(), new Widget());
        var slider = Show(new Slider("", fill, knob) { Width = 200, Height = 40, Value = 0 }.Holding(fill, knob));
        slider.Changed += value => Heard.Add($"{value:0.##}");

        // Set by code, so it must not appear among the reported values.
        slider.Value = 0.1f;
        // The slider is 200 wide about the middle. The press gives 0.5, then steps of 50 give 0.75
        // and 1; the last would be 1.25, is held at 1 and, being no change, is not reported.
        Drag(Middle, new Vector2(150, 0), frames: 3);

        Assert.Equal(["0.5", "0.75", "1"], Heard);
    }
}
