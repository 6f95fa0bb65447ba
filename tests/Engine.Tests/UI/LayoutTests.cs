/*
 * Checks widget layout: anchoring and scaling with the window, sharing a row's width, positions
 * set through transformed parents, and labels that overflow. Areas are read straight after a
 * change, with no frame run in between, so layout must be up to date whenever it is asked for. Y
 * grows upwards, so an area's Max is its top right corner.
 */
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Tests.UI;

public sealed class LayoutTests : CanvasTest
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720: 1024 x 768 gives 0.8 and 1.07, so
    /// 0.8.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(2560, 1080, 1.5f)]
    public void A_corner_widget_stays_in_its_corner_and_scales_with_the_tighter_axis(int width, int height, float scale)
    {
        var corner = Show(new Widget
        {
            Anchors = new Area(Anchor.TopRight, Anchor.TopRight),
            Alignment = Anchor.TopRight,
            Margin = new Insets(20, 10),
            Width = 100,
            Height = 50,
        });

        var window = Run.Input.Feed.ScreenSize = new Vector2(width, height);

        Assert.True(Vector2.Distance(window - (new Vector2(20, 10) * scale), corner.ScreenArea.Max) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(100, 50) * scale, corner.ScreenArea.Size) < 0.01f);
    }

    /// <summary>
    /// Two gaps take 20, as the inactive cell gets neither width nor gap. A row of 620 leaves 50 to
    /// spare, which goes to the grower: 250 + 50 = 300. At 420 the two flexible cells share 300,
    /// and the grower ends at 120, below the other's 180, though it wished for more.
    /// </summary>
    [Theory]
    [InlineData(620, 100, 200, 300)]
    [InlineData(420, 100, 180, 120)]
    [InlineData(220, 100, 60, 40)]
    public void In_a_row_growers_give_way_first_and_fixed_widths_never(float row, params int[] widths)
    {
        Widget[] cells = [new Widget { Width = 100 }, Wishing(200), Wishing(250), new Widget { Width = 999, Active = false }];
        cells[2].Growth = 1;
        Show(new Widget { Width = row, Flow = new LineFlow(vertical: false) { Gap = 10 } }.Holding(cells));

        Assert.Equal(widths, cells[..3].Select(cell => (int)MathF.Round(cell.Size.X)));

        // Its width comes from its child, which makes it a wish that can shrink, unlike a Width of
        // its own.
        static Widget Wishing(float width) => new Widget().Holding(new Widget { Width = width });
    }

    [Fact]
    public void A_canvas_position_can_be_set_through_turned_and_scaled_parents()
    {
        var child = new Widget { Width = 10, Height = 10 };
        Show(new Widget { Width = 300, Angle = 30, Scale = 2, Offset = new Vector2(50, -20) }.Holding(child));

        // The setter has to undo the parent's offset, turn and scale to find the child's own
        // place.
        child.CanvasPosition = new Vector2(100, 600);

        Assert.True(Vector2.Distance(new Vector2(100, 600), child.CanvasArea.Centre) < 0.01f);
    }

    [Fact]
    public void Only_a_text_that_cannot_shrink_wrap_or_be_cut_to_fit_is_reported()
    {
        // The last two have the same text and size, so only Abridges keeps the fourth from being
        // reported.
        Show(new Widget().Holding(
            Sized("shrinks", 150, 30), Sized("wraps", 90, 70), Sized("overflows", 90, 20), Sized("abridged", 90, 20)));

        Assert.Equal("overflows", Assert.Single(Run.Canvas.OverflowingLabels()).Name);

        static Label Sized(string name, float width, float height) => new(name)
        {
            Text = "Watch a short film",
            Style = new TextStyle(24) { MinSize = 14 },
            Width = width,
            Height = height,
            Abridges = name == "abridged",
        };
    }
}
