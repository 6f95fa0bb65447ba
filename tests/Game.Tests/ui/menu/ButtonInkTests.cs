/*
 * Builds each panel layout in the game's assets, away from any open window, and searches the whole
 * tree below its bright buttons for white labels. Faults are gathered across the layouts and
 * asserted once at the end, so a single run names every offender by its path.
 */
using Skirmish.Content;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>What the bright buttons of every window write on themselves.</summary>
public sealed class ButtonInkTests : MenuTest
{
    [Fact]
    public void Every_caption_of_an_amber_or_green_button_is_written_in_dark_ink_however_deep_it_lies()
    {
        ToHome();
        var faults = new List<string>();
        foreach (var path in Run.Assets.Paths<PanelLayout>())
        {
            var panel = Run.Assets.Get<PanelLayout>(path).Build();
            foreach (var button in panel.Widget.Owner.AllInTree<Button>())
            {
                if (button.Sprite != Theme.Primary.Face && button.Sprite != Theme.Reward.Face)
                {
                    continue;
                }

                // A label on a picture of its own ground, as a badge, keeps its own colours.
                faults.AddRange(button.Owner.AllInTree<Label>()
                    .Where(label => label.Colour == Theme.White && !OnOwnGround(label, button))
                    .Select(label => $"{label.Owner.Path} is white on a bright button"));
            }

            // Each panel is built for this check alone, so it is destroyed before the next one is
            // built.
            panel.Widget.Owner.Destroy();
        }

        Assert.Empty(faults);
    }

    private static bool OnOwnGround(Label label, Button button)
    {
        // The climb stops short of the button, so the button's own face never counts as the
        // label's ground.
        for (var above = label.Parent; above is not null && above != button; above = above.Parent)
        {
            if (above is Picture { Sprite: not null })
            {
                return true;
            }
        }

        return false;
    }
}
