/*
 * Opens a dropdown by a click, checks the height and side of its list, then picks an option and
 * checks that the choice is told and the list closes.
 */
namespace Skirmish.Engine.Tests.UI;

public sealed class DropdownTests : CanvasTest
{
    /// <summary>
    /// Options are 32 high with gaps of 4: three take 3 * 32 + 2 * 4 = 104, while twenty would take
    /// 716 and are held to 200. With its top at 100 the dropdown has only 60 below it, so the list
    /// opens above.
    /// </summary>
    [Theory]
    [InlineData(600, 3, 104, "below")]
    [InlineData(600, 20, 200, "below")]
    [InlineData(100, 20, 200, "above")]
    public void The_list_fits_its_options_up_to_its_largest_and_opens_where_the_window_has_room(
        float top, int options, float height, string side)
    {
        var option = WidgetTrees.Pattern(() => new Button("Option") { Height = 32 }.Holding(new Label()));
        var rows = new Widget { Flow = new LineFlow(vertical: true) { Gap = 4 } }.Holding(option);
        var list = new Picture("List") { MaxHeight = 200 }.Holding(new ScrollView("", rows, vertical: true));
        var dropdown = Show(new Dropdown("", new Label(), list, option)
        {
            Width = 300,
            Height = 40,
            Anchors = new Area(Anchor.BottomLeft, Anchor.BottomLeft),
            Alignment = Anchor.BottomLeft,
            Margin = new Insets(0, 0, 0, top - 40),
            Options = [.. Enumerable.Range(1, options).Select(number => $"{number}")],
        });
        dropdown.Changed += choice => Heard.Add($"{choice}");

        Click(dropdown.ScreenArea.Centre);
        Assert.Equal(height, list.Size.Y, 0.01f);
        Assert.Equal(side == "below", list.CanvasArea.Max.Y <= dropdown.CanvasArea.Min.Y);
        // Child 0 is the pattern, so child 2 is the second option, told as the zero-based choice
        // 1.
        Click(rows.Owner.Children[2].Widget!.ScreenArea.Centre);

        Assert.Equal(["1"], Heard);
        Assert.False(list.Owner.IsActive);
    }
}
