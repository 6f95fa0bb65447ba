/*
 * Opens two windows on chosen layers and checks whether the panels report a fault for a page that
 * came up beneath a dialog. The constructor registers a layout for each panel class, and the
 * theory then opens, closes or hides panels before it runs a frame and takes the faults. The order
 * matters: the verdict comes with the frame, so what happens between opening and the frame's end
 * still counts.
 */
namespace Skirmish.Engine.Tests.UI;

/// <summary>A window opened after another comes over it, unless the other stands above by its layer.</summary>
public sealed class PanelStackingTests : CanvasTest
{
    public PanelStackingTests()
    {
        // A layout is registered under the text of its panel's type. Page and Dialog hold a modal
        // ground and Bar only a label, which is why a Bar on PopUp above the page is no fault.
        Run.Assets.Add($"{typeof(Page)}", () => new PanelLayout(typeof(Page), () => new Widget().Holding(new Modal("Ground"))));
        Run.Assets.Add($"{typeof(Dialog)}", () => new PanelLayout(typeof(Dialog), () => new Widget().Holding(new Modal("Ground"))));
        Run.Assets.Add($"{typeof(Bar)}", () => new PanelLayout(typeof(Bar), () => new Widget().Holding(new Label("Title"))));
    }

    public static TheoryData<string, CanvasLayer, string, bool> Openings => new()
    {
        // What opened first and how it stands, then the page on Common after it in the same frame, and whether that faults.
        { "dialog", CanvasLayer.PopUp, "", true },
        { "dialog", CanvasLayer.PopUp, "closed", false },
        { "dialog", CanvasLayer.PopUp, "hidden", false },
        { "dialog", CanvasLayer.PopUp, "next frame", true },
        { "dialog", CanvasLayer.Common, "", false },
        { "dialog", CanvasLayer.Overlay, "", false },
        { "dialog", CanvasLayer.Cover, "", false },
        { "bar", CanvasLayer.PopUp, "", false },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_page_opened_under_a_window_that_was_open_before_it_is_a_fault(string first, CanvasLayer layer, string then, bool faults)
    {
        // The earlier window is on screen before the page exists; only a dialog on PopUp, a higher
        // layer than the page's Common, gives a fault.
        Panel earlier = first == "bar" ? Run.Panels.Open<Bar>(layer) : Run.Panels.Open<Dialog>(layer);
        if (then == "next frame")
        {
            Frames();
        }

        Run.Panels.Open<Page>(CanvasLayer.Common);
        // Closing or hiding comes after the page has opened but within the same frame, so a check
        // made inside Open would wrongly report these two cases.
        if (then == "closed")
        {
            earlier.Close();
        }
        else if (then == "hidden")
        {
            earlier.Hide();
        }

        Frames();

        var taken = TakeFaults();
        Assert.Equal(faults ? 1 : 0, taken.Length);
        // With no faults this passes without checking anything, so the count above is what proves
        // the quiet cases.
        Assert.All(taken, fault => Assert.StartsWith($"{nameof(Page)} opened on Common under {nameof(Dialog)} on PopUp", fault));
    }

    [Fact]
    public void A_window_opened_again_comes_to_the_top_and_over_what_opened_since()
    {
        Run.Panels.Open<Dialog>(CanvasLayer.PopUp);
        Run.Panels.Open<Page>(CanvasLayer.PopUp);
        Frames();
        // The dialog is already open below the page on the same layer; opening it again must raise
        // it, or it would stay covered.
        Run.Panels.Open<Dialog>(CanvasLayer.PopUp);
        Frames();

        Assert.Empty(TakeFaults());
    }

    private sealed class Page : Panel;

    private sealed class Dialog : Panel;

    private sealed class Bar : Panel;
}
