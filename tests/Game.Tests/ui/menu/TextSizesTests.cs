using Skirmish.Services;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>What every window over the home screen writes, read in the smallest window that the game allows.</summary>
public sealed class TextSizesTests : MenuTest
{
    /// <summary>The height of letters, in pixels, below which a word is a smudge.</summary>
    private const float SmallestPixels = 7.5f;

    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.German)]
    public void Every_text_of_every_window_can_be_read_in_the_smallest_window(DeviceLanguage language)
    {
        Language.MySystemLanguage = language;
        ToHome();
        var reference = Run.Canvas.ReferenceSize;
        var smallest = MathF.Min(Canvas.SmallestScreen.X / reference.X, Canvas.SmallestScreen.Y / reference.Y);
        var faults = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var windows = Reopening.AllWindows().Where(name => name is not (nameof(HomePanel) or nameof(TopPanel) or nameof(Dumari.GamePanel)));
        foreach (var name in windows.Prepend(nameof(HomePanel)))
        {
            if (name != nameof(HomePanel))
            {
                Run.Panels.Open(name, WindowLayers.Of(name));
            }

            // Past every entrance: a text that grows in is read where it stops.
            Seconds(3);
            foreach (var label in Run.Panels.All.Where(panel => panel.IsShown)
                .SelectMany(panel => panel.Owner.AllInTree<Label>(activeOnly: true))
                .Where(label => label.Text.Trim().Length > 0 && label.Colour.A > 0 && label.Size.Y > 0))
            {
                var pixels = label.ShownSize * (label.CanvasArea.Size.Y / label.Size.Y) * smallest;
                if (pixels < SmallestPixels - 0.05f)
                {
                    faults[label.Owner.Path] = $"{label.Owner.Path} writes \"{label.Text}\" {pixels:0.0} pixels high";
                }
            }

            foreach (var row in Run.Panels.All.Where(panel => panel.IsShown).SelectMany(panel => panel.Owner.AllInTree<Widget>(activeOnly: true)))
            {
                RowFaults(row, faults);
            }

            // Some throw where they are out of their place, as the loading panel with no scene to load does.
            Run.Panels.CloseAll();
            UIController.OpenHome();
            Frames(2);
            TakeFaults();
        }

        Assert.True(faults.Count == 0, $"In a window of {Canvas.SmallestScreen}:\n" + string.Join('\n', faults.Values));
    }

    /// <summary>
    /// Buttons side by side are read as one row: a caption of one style drawn smaller than its neighbour's, as one
    /// squeezed by a lock beside it, looks like a lesser choice.
    /// </summary>
    private static void RowFaults(Widget row, SortedDictionary<string, string> faults)
    {
        var captions = row.Owner.Children.Where(child => child.Active && child.Find<Button>() is not null)
            .SelectMany(button => button.AllInTree<Label>(activeOnly: true).Where(label => label.Text.Trim().Length > 0 && label.Size.Y > 0))
            .GroupBy(label => label.Style.Size)
            .Where(style => style.Count() > 1);
        foreach (var style in captions)
        {
            var (least, most) = (style.MinBy(label => label.ShownSize)!, style.MaxBy(label => label.ShownSize)!);
            if (least.ShownSize < most.ShownSize * 0.95f)
            {
                faults[least.Owner.Path] = $"{least.Owner.Path} writes \"{least.Text}\" at {least.ShownSize:0.0} beside \"{most.Text}\" at {most.ShownSize:0.0}";
            }
        }
    }
}
