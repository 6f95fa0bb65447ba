using SkiaSharp;
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Tests.UI;

/// <summary>Where a click goes, held against what the player sees under the pointer.</summary>
public sealed class ClickReviewTests : CanvasTest
{
    public enum Case
    {
        /// <summary>A button with its caption, alone on a window.</summary>
        Plain,

        /// <summary>A figure that buys more, laid on a pill wider than its digits.</summary>
        WordOnPill,

        /// <summary>A frame of the button's card laid over it that lets the pointer through.</summary>
        FrameOver,

        /// <summary>A square icon fitted inside a wide button, whose ends show nothing of it.</summary>
        FittedIcon,

        /// <summary>A button faded out that still takes clicks.</summary>
        FadedOut,

        /// <summary>A clear catcher of its panel laid over a button.</summary>
        ClearOver,

        /// <summary>A strip of another panel drawn over a button that lets the pointer through.</summary>
        StripOver,
    }

    [Theory]
    [InlineData(Case.Plain, "")]
    [InlineData(Case.WordOnPill, "")]
    [InlineData(Case.FrameOver, "")]
    [InlineData(Case.FittedIcon, "undrawn Icon")]
    [InlineData(Case.FadedOut, "undrawn Gone")]
    [InlineData(Case.ClearOver, "unanswered Buy")]
    [InlineData(Case.StripOver, "beneath Buy Strip")]
    public void A_click_goes_to_the_control_drawn_on_top_under_the_pointer_and_nowhere_else(Case shown, string found)
    {
        var window = Show(new Picture("Window") { Width = 800, Height = 500, Colour = Colour.Black });
        var buy = Caption(new Button("Buy") { Width = 240, Height = 80, Colour = Colour.White }, "Buy");
        buy.Clicked += () => { };
        switch (shown)
        {
            case Case.Plain:
                window.Holding(buy);
                break;
            case Case.WordOnPill:
                var coins = Caption(new Label("Coins") { Width = 200, Height = 60 }, "12");
                coins.Clicked += () => { };
                window.Holding(new Picture("Pill") { Width = 240, Height = 70, Colour = Colour.White }.Holding(coins));
                break;
            case Case.FrameOver:
                window.Holding(buy, new Picture("Frame") { Width = 250, Height = 90, Colour = Colour.White, PassesPointer = true });
                break;
            case Case.FittedIcon:
                var icon = new Button("Icon") { Width = 300, Height = 60, Fit = SpriteFit.Inside, Sprite = new Sprite(50, 50, canvas => canvas.Clear(SKColors.White)) };
                icon.Clicked += () => { };
                window.Holding(icon);
                break;
            case Case.FadedOut:
                var gone = new Button("Gone") { Width = 240, Height = 80, Opacity = 0 };
                gone.Clicked += () => { };
                window.Holding(gone);
                break;
            case Case.ClearOver:
                window.Holding(buy, new Picture("Catcher") { Width = 240, Height = 80, Colour = Colour.Clear });
                break;
            case Case.StripOver:
                window.Holding(buy);
                Show(new Picture("Strip") { Height = 60, Colour = Colour.White, PassesPointer = true }.Holding(), CanvasLayer.Overlay);
                break;
        }

        var review = Run.Canvas.ReviewClicks();

        Assert.Equal(found, string.Join("; ", [
            .. review.Undrawn.Select(entry => $"undrawn {entry.Control.Name}"),
            .. review.Unanswered.Select(entry => $"unanswered {entry.Control.Name}"),
            .. review.Beneath.Select(entry => $"beneath {entry.Control.Name} {entry.Over.Name}"),
        ]));
    }

    private static T Caption<T>(T control, string text) where T : Widget
    {
        if (control is Label label)
        {
            (label.Text, label.Style) = (text, new TextStyle(20));
            return control;
        }

        return control.Holding(new Label($"{control.Name}Caption") { Text = text, Style = new TextStyle(20), Width = 100, Height = 40 });
    }
}
