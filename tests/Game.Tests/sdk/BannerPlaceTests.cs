/*
 * Checks that banner cards keep off whatever the player uses or reads. A test fixes the screen at
 * 1280 by 720, puts widgets on the Common layer, opens a card on the Cover layer above them and
 * lets a frame pass for the card to find its place. Where turns the result into words, and
 * AssertClear then compares the card's strip with the controls on the canvas. The medium rectangle
 * tries other spots before it hides, while the bottom banner is either at its one place or hidden.
 */
using Skirmish.Services.StandIns;

namespace Skirmish.Game.Tests.Sdk;

public sealed class BannerPlaceTests : SdkTest
{
    private const float Width = 1280;
    private const float Height = 720;

    /// <summary>Controls as shares of the screen (left, bottom, right, top), and where the rectangle should go.</summary>
    public static TheoryData<string, float[][], string> Screens => new()
    {
        { "an empty screen", [], "right, top" },
        { "a list along the right", [[0.7f, 0, 1, 1]], "left, top" },
        { "a button at the top right", [[0.6f, 0.6f, 1, 1]], "right, lower" },
        { "buttons over both edges", [[0, 0, 0.4f, 1], [0.6f, 0, 1, 1]], "hidden" },
        { "a dialog's buttons in the middle", [[0.3f, 0.2f, 0.7f, 0.4f]], "right, top" },
        { "a list dimmed by a dialog's shade", [[0.7f, 0, 1, 1], [0, 0, 1, 1]], "left, top" },
    };

    /// <summary>
    /// A button from 0.6 of the width and height starts at x 768 and y 432: it takes the top right,
    /// and the card moves down on the same side. The shade in the last row covers the whole screen
    /// and is passed over; counted as an obstacle, it would hide the card everywhere.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_medium_rectangle_lies_where_no_control_does_and_hides_where_it_would(
        string screen, float[][] controls, string expected)
    {
        // The description serves to tell the rows apart and plays no part in the placement.
        Assert.NotEmpty(screen);
        Run.Input.Feed.ScreenSize = new(Width, Height);
        foreach (var share in controls)
        {
            AddButton(share);
        }

        var card = Run.Panels.Open<MediumRectangleCard>(CanvasLayer.Cover);
        Frames();

        Assert.Equal(expected, Where(card));
        AssertClear(card);
    }

    /// <summary>
    /// Neither widget is a button, yet both count as obstacles. The table leaves strips of about 26
    /// units at the sides and 72 above and below, too narrow for the rectangle.
    /// </summary>
    [Theory]
    [InlineData("a name at the top right", "right, lower")]
    [InlineData("a table over most of the screen", "hidden")]
    public void The_medium_rectangle_keeps_clear_of_what_the_player_reads_too(string screen, string expected)
    {
        Run.Input.Feed.ScreenSize = new(Width, Height);
        Widget shown = screen.StartsWith("a name", StringComparison.Ordinal)
            ? new Label("TxtName") { Text = "Player", Anchors = new Area(new(0.6f, 0.6f), new(1, 1)) }
            : new Picture("ImgTable") { Anchors = new Area(new(0.02f, 0.1f), new(0.98f, 0.9f)) };
        Run.Canvas.Add(shown, CanvasLayer.Common);

        var card = Run.Panels.Open<MediumRectangleCard>(CanvasLayer.Cover);
        Frames();

        Assert.Equal(expected, Where(card));
        if (card.IsPlaced)
        {
            // Compares with the widget directly, because AssertClear goes through the canvas's
            // controls.
            Assert.True(shown.ScreenArea.Overlap(Strip(card).ScreenArea).IsEmpty);
        }
    }

    [Fact]
    public void A_control_that_comes_later_moves_the_card_and_one_that_goes_brings_it_back()
    {
        Run.Input.Feed.ScreenSize = new(Width, Height);
        var card = Run.Panels.Open<MediumRectangleCard>(CanvasLayer.Cover);
        Frames();
        Assert.Equal("right, top", Where(card));

        var list = AddButton([0.7f, 0, 1, 1]);
        // An open card looks again by itself from time to time, so a single frame may not be
        // enough; 0.2 s is.
        Seconds(0.2f);
        Assert.Equal("left, top", Where(card));
        AssertClear(card);

        list.Active = false;
        Seconds(0.2f);
        Assert.Equal("right, top", Where(card));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_bottom_banner_shows_only_while_nothing_takes_a_click_under_it(bool buttonsAtTheBottom, bool shown)
    {
        Run.Input.Feed.ScreenSize = new(Width, Height);
        // A button in the middle of the screen must not affect the bottom banner in either case.
        AddButton([0.3f, 0.4f, 0.7f, 0.6f]);
        if (buttonsAtTheBottom)
        {
            // Covers x 256 to 576 and the lowest 72 units. The banner is centred on x 640 and
            // hides instead of moving aside.
            AddButton([0.2f, 0, 0.45f, 0.1f]);
        }

        var card = Run.Panels.Open<BannerCard>(CanvasLayer.Cover);
        Frames();

        Assert.Equal(shown, card.IsPlaced);
        AssertClear(card);
        if (shown)
        {
            var area = Strip(card).CanvasArea;
            // The last argument is the number of decimals compared, not a tolerance.
            Assert.Equal(Width / 2, area.Centre.X, 1);
            Assert.True(area.Min.Y is > 0 and < 20);
        }
    }

    [Theory]
    [InlineData(typeof(BannerCard))]
    [InlineData(typeof(NativeBannerCard))]
    [InlineData(typeof(MediumRectangleCard))]
    public void A_click_on_a_banner_taps_the_banner_and_not_the_shade_under_it(Type kind)
    {
        Run.Input.Feed.ScreenSize = new(Width, Height);
        // Being as large as the screen, the shade does not keep the card from being placed, so
        // card and shade lie under the same click.
        var shade = AddButton([0, 0, 1, 1]);
        var shadeClicks = 0;
        shade.Clicked += () => shadeClicks++;
        // Panels are opened by name here, and the name has to be that of the card's class.
        var card = (BannerCardBase)Run.Panels.Open(kind.Name, CanvasLayer.Cover);
        var taps = 0;
        card.Tapped += () => taps++;
        Frames();
        Assert.True(card.IsPlaced);

        Run.Input.Feed.PointAt(Strip(card).ScreenArea.Centre);
        Run.Input.Feed.Tap(Skirmish.Engine.Input.Key.MouseLeft);
        Frames(3);

        // One tap on the card and none on the shade: the upper layer takes the click and does not
        // pass it down.
        Assert.Equal((1, 0), (taps, shadeClicks));
    }

    /// <summary>
    /// The shares come as left, bottom, right, top and become the lower-left and upper-right
    /// anchors. The empty handler gives the button a click listener, as a control in use would
    /// have.
    /// </summary>
    private static Button AddButton(float[] share)
    {
        var button = new Button("BtnControl") { Anchors = new Area(new(share[0], share[1]), new(share[2], share[3])) };
        button.Clicked += () => { };
        return Run.Canvas.Add(button, CanvasLayer.Common);
    }

    /// <summary>
    /// The strip is the part that shows the ad and takes the tap, so positions are measured on it
    /// and not on the card's whole widget.
    /// </summary>
    private static Widget Strip(BannerCardBase card) => card.Widget.Child<Widget>("BtnAd");

    /// <summary>
    /// Heights grow upwards: a strip whose upper edge is at 620 or more counts as top, one ending
    /// at 432 as lower. Width and Height are compared with canvas units, which relies on the screen
    /// size the tests set.
    /// </summary>
    private static string Where(BannerCardBase card)
    {
        if (!card.IsPlaced)
        {
            return "hidden";
        }

        var area = Strip(card).CanvasArea;
        var side = area.Centre.X > Width / 2 ? "right" : "left";
        return $"{side}, {(area.Max.Y >= Height - 100 ? "top" : "lower")}";
    }

    private static void AssertClear(BannerCardBase card)
    {
        if (!card.IsPlaced)
        {
            return;
        }

        var area = Strip(card).ScreenArea;
        var screen = Run.Input.ScreenSize;
        // Leaves out controls exactly as large as the screen, which are shades, and the card's
        // own, which would overlap the strip by nature.
        Assert.All(Run.Canvas.Controls().Where(control => control.Area.Size != screen && !control.Widget.Owner.IsWithin(card.Owner)),
            control => Assert.True(control.Area.Overlap(area).IsEmpty, $"The card covers {control.Widget.Name}."));
    }
}
