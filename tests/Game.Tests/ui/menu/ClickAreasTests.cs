using Skirmish.Services;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every window over the home screen, and the home screen, in every language, its long words and all: a click goes to
/// the control drawn on top under the pointer, and to nothing where nothing of one shows.
/// </summary>
public sealed class ClickAreasTests : MenuTest
{
    /// <summary>Long enough for a window's entrance to end.</summary>
    private const int EntranceFrames = 90;

    public static TheoryData<DeviceLanguage> Languages => [.. Language.Supported];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_window_answers_a_click_where_its_controls_are_drawn_on_top_and_nowhere_else(DeviceLanguage language)
    {
        Language.MySystemLanguage = language;
        ToHome();
        var faults = Faults("the home screen", Run.Panels.Find<HomePanel>()!);
        foreach (var name in Reopening.AllWindows().Where(name => name is not (nameof(HomePanel) or nameof(TopPanel) or nameof(Dumari.GamePanel))))
        {
            var panel = Run.Panels.Open(name, CanvasLayer.PopUp);
            Frames(EntranceFrames);
            if (!panel.IsClosed)
            {
                faults.AddRange(Faults(name, panel));
            }

            // Some throw where they are out of their place, as the loading panel with no scene to load does.
            TakeFaults();
            CloseToHome();

            Frames(2);
            TakeFaults();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// What the window's own controls answer otherwise than they show. Opened out of its place, as a page is here over
    /// the home screen, which the game puts away first, it may cover what lies beneath: that is no fault of its own.
    /// </summary>
    private static List<string> Faults(string window, Panel panel)
    {
        var found = Run.Canvas.ReviewClicks();
        var review = found with
        {
            Undrawn = [.. found.Undrawn.Where(entry => entry.Control.Owner.IsWithin(panel.Owner))],
            Unanswered = [.. found.Unanswered.Where(entry => entry.Control.Owner.IsWithin(panel.Owner))],
            Beneath = [.. found.Beneath.Where(entry => entry.Control.Owner.IsWithin(panel.Owner))],
        };
        return
        [
            .. review.Undrawn.Select(found => $"{window}: {found.Control.Owner.Path} answers where {found.Shown?.Owner.Path ?? "nothing"} is drawn"),
            .. review.Unanswered.Select(found => $"{window}: {found.Control.Owner.Path} is drawn on top, but a click goes to {found.Taker?.Owner.Path ?? "nothing"}"),
            .. review.Beneath.Select(found => $"{window}: {found.Control.Owner.Path} answers under {found.Over.Owner.Path}"),
        ];
    }
}
