/*
 * Feeds drags, wheel turns and clicks to a ScrollView and checks where its content comes to rest.
 * The constructor shows twenty buttons in a view too short for them and runs frames, so the rows
 * are laid out before a test acts. Buttons that take a click add their names to Heard, which is
 * how a drag is told from a click.
 */
namespace Skirmish.Engine.Tests.UI;

public sealed class ScrollTests : CanvasTest
{
    private readonly ScrollView _view;

    public ScrollTests()
    {
        var rows = new Widget { Flow = new LineFlow(vertical: true) }.Holding([.. Enumerable.Range(0, 20).Select(row => NewButton($"{row}"))]);
        _view = Show(new ScrollView("", rows, vertical: true) { Width = 200, Height = 300 });
        Frames();
    }

    [Fact]
    public void A_drag_scrolls_in_place_of_clicking_and_glides_to_rest_even_while_game_time_stands()
    {
        // With game time stopped, the glide below can come to rest only if it runs on another
        // clock.
        Run.Clock.Scale = 0;

        Drag(Middle, new Vector2(0, 100));
        var released = _view.Position;
        Seconds(3);

        Assert.Empty(Heard);
        Assert.InRange(released, 90, 115);
        Assert.InRange(_view.Position, released + 100, released + 250);
        Assert.Equal(0, _view.Velocity);
    }

    [Fact]
    public void Content_dragged_past_its_end_resists_and_springs_back()
    {
        Drag(Middle, new Vector2(0, -140));
        // Past the end the content follows by less than the pointer's 140, which is the
        // resistance.
        Assert.InRange(_view.Position, -90, -20);

        Seconds(1);
        Assert.Equal((0, 0), (_view.Position, _view.Velocity));
    }

    [Fact]
    public void The_wheel_stops_at_the_end_and_rows_take_clicks_only_inside_the_view()
    {
        Run.Input.Feed.PointAt(Middle);
        Run.Input.Feed.TurnWheel(-50);
        Seconds(1);
        Click(Middle);
        Click(Middle + new Vector2(0, 200));

        // Twenty rows of 100 make 2000, less the view's 300 leaves 1700. Its middle then shows
        // 1700 + 150 = 1850, inside row 18, while the second click, 200 away, is beyond the 150
        // from middle to edge.
        Assert.Equal(1700, _view.Position, tolerance: 0.01);
        Assert.Equal(["18"], Heard);
        // PositionOf gives the position that centres the row: 500 + 50 - 150 = 400.
        Assert.Equal(400, _view.PositionOf(_view.Child("5")), tolerance: 0.01);
    }

    [Fact]
    public void The_wheel_steps_a_short_view_notch_by_notch_past_no_row_unseen()
    {
        // A row of 40 lies wholly inside the view of 96 for 56 of scrolling, so a longer step
        // could pass one unseen.
        var rows = new Widget { Flow = new LineFlow(vertical: true) { Gap = 6 } }.Holding([.. Enumerable.Range(0, 12).Select(Row)]);
        var view = Show(new ScrollView("", rows, vertical: true) { Width = 200, Height = 96 });
        Frames();
        HashSet<string> seen = [];
        Run.Input.Feed.PointAt(view.ScreenArea.Centre);
        for (var notch = 0; notch < 40; notch++)
        {
            seen.UnionWith(rows.Owner.Children.Select(row => row.Get<Widget>()).Where(row => view.ScreenArea.Holds(row.ScreenArea)).Select(row => row.Name));
            Run.Input.Feed.TurnWheel(-1);
            Seconds(0.5f);
        }

        Assert.Equal(view.Range, view.Position, tolerance: 0.01);
        Assert.Equal(Enumerable.Range(0, 12).Select(row => $"{row}"), seen.Order(Comparer<string>.Create((a, b) => int.Parse(a) - int.Parse(b))));
    }

    private Widget Row(int row)
    {
        var button = NewButton($"{row}");
        button.Height = 40;
        return button;
    }
}
